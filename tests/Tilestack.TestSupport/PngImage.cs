/*
 * Decodes PNG files into RGBA bytes and answers questions about their pixels. Read checks the
 * signature, gathers the IDAT chunks, inflates them, undoes the row filters and widens the result
 * to four channels, while ReadSize stops after the header. The constructor is private, so
 * instances come from Read with Rgba holding Width * Height * 4 bytes, row by row from the top
 * left. The pixel queries all index that array and leave it unchanged.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Tilestack.TestSupport;

/// <summary>
/// Just enough of a PNG reader for the tests (the game's content and the window's screenshots): 8-bit grey,
/// RGB and RGBA, not interlaced, as RGBA pixels.
/// </summary>
public sealed class PngImage
{
    private PngImage(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        Rgba = rgba;
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Rgba { get; }

    /// <summary>
    /// Takes the size from the first 24 bytes without decoding: 8 of signature, 4 of chunk length,
    /// 4 of type, then width and height as big-endian integers at 16 and 20. A shorter file makes
    /// ReadExactly throw.
    /// </summary>
    public static (int Width, int Height) ReadSize(string path)
    {
        Span<byte> head = stackalloc byte[24];
        using var file = File.OpenRead(path);
        file.ReadExactly(head);
        CheckSignature(head);
        return (BinaryPrimitives.ReadInt32BigEndian(head[16..]), BinaryPrimitives.ReadInt32BigEndian(head[20..]));
    }

    public static PngImage Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        CheckSignature(bytes);
        int width = 0, height = 0, colorType = 0;
        // The compressed data may be split over several IDAT chunks that form one zlib stream, so
        // they are joined before inflating.
        using var idat = new MemoryStream();
        for (var at = 8; at < bytes.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(at));
            var type = System.Text.Encoding.ASCII.GetString(bytes, at + 4, 4);
            var data = bytes.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                if (data[8] != 8 || data[12] != 0) throw new InvalidDataException($"{path}: only 8-bit, non-interlaced PNGs are read here.");
                colorType = data[9];
            }
            else if (type == "IDAT") idat.Write(data);
            else if (type == "IEND") break;
            // A chunk is 4 bytes of length, 4 of type, the data and a 4-byte CRC, hence 12 besides
            // the data; the CRC is skipped unchecked.
            at += 12 + length;
        }
        // Grey with alpha (type 4) is read too; a palette image (type 3) ends in the exception.
        var channels = colorType switch { 0 => 1, 2 => 3, 4 => 2, 6 => 4, _ => throw new InvalidDataException($"{path}: colour type {colorType}.") };
        idat.Position = 0;
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        var stride = width * channels;
        // Each row is preceded by one filter byte: a 2 x 2 RGB image has a stride of 6 and
        // inflates to (6 + 1) * 2 = 14 bytes.
        var raw = new byte[(stride + 1) * height];
        z.ReadExactly(raw);
        var pixels = Unfilter(raw, stride, height, channels);
        return new PngImage(width, height, ToRgba(pixels, width * height, channels));
    }

    /// <summary>The colour of a pixel, its alpha left out.</summary>
    public (byte R, byte G, byte B) this[int x, int y]
    {
        get
        {
            // Callers keep x below Width: an x equal to Width would land on the first pixel of the
            // next row.
            var i = (y * Width + x) * 4;
            return (Rgba[i], Rgba[i + 1], Rgba[i + 2]);
        }
    }

    /// <summary>True when the pixel is within <paramref name="tolerance"/> of the colour in every channel.</summary>
    public bool IsNear(int x, int y, (int R, int G, int B) colour, int tolerance = 6)
    {
        var p = this[x, y];
        return Math.Abs(p.R - colour.R) <= tolerance && Math.Abs(p.G - colour.G) <= tolerance && Math.Abs(p.B - colour.B) <= tolerance;
    }

    /// <summary>How many pixels of the rectangle <paramref name="match"/> takes.</summary>
    public int Count(int left, int top, int width, int height, Func<(byte R, byte G, byte B), bool> match)
    {
        var count = 0;
        for (var y = top; y < top + height; y++)
            for (var x = left; x < left + width; x++)
                if (match(this[x, y])) count++;
        return count;
    }

    /// <summary>A hash of a rectangle's pixels; identical crops give identical hashes.</summary>
    public string HashOf(int x, int y, int w, int h)
    {
        using var hash = System.Security.Cryptography.IncrementalHash.CreateHash(System.Security.Cryptography.HashAlgorithmName.SHA256);
        // Alpha is hashed as well, but the rectangle's position is not, so the same picture
        // elsewhere gives the same hash.
        for (var row = y; row < y + h; row++) hash.AppendData(Rgba, (row * Width + x) * 4, w * 4);
        return Convert.ToHexString(hash.GetHashAndReset());
    }

    /// <summary>How many pixels of the rectangle are not fully transparent.</summary>
    public int OpaqueCount(int x, int y, int w, int h)
    {
        var count = 0;
        for (var row = y; row < y + h; row++)
            for (var col = x; col < x + w; col++)
                if (Rgba[(row * Width + col) * 4 + 3] > 0) count++;
        return count;
    }

    private static void CheckSignature(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length < 8 || !bytes[..8].SequenceEqual(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 }))
            throw new InvalidDataException("Not a PNG file.");
    }

    /// <summary>
    /// Restores bytes from their differences to already restored neighbours, so rows must go top
    /// down and bytes left to right.
    /// </summary>
    private static byte[] Unfilter(byte[] raw, int stride, int height, int bpp)
    {
        var output = new byte[stride * height];
        for (var y = 0; y < height; y++)
        {
            var filter = raw[y * (stride + 1)];
            var src = y * (stride + 1) + 1;
            var dst = y * stride;
            for (var i = 0; i < stride; i++)
            {
                // a is the same channel one pixel to the left, b the byte above and c the one
                // above left; neighbours outside the image count as 0.
                int a = i >= bpp ? output[dst + i - bpp] : 0;
                int b = y > 0 ? output[dst - stride + i] : 0;
                int c = i >= bpp && y > 0 ? output[dst - stride + i - bpp] : 0;
                int x = raw[src + i];
                // The cast keeps the sum modulo 256, as the filters require: 200 + 100 gives 44.
                output[dst + i] = (byte)(filter switch
                {
                    0 => x,
                    1 => x + a,
                    2 => x + b,
                    3 => x + (a + b) / 2,
                    4 => x + Paeth(a, b, c),
                    _ => throw new InvalidDataException($"PNG filter {filter}."),
                });
            }
        }
        return output;
    }

    /// <summary>
    /// Picks the neighbour closest to a + b - c, ties going to a, then b. With a = 50, b = 60 and c
    /// = 50 the estimate is 60, so b is taken.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    /// <summary>
    /// Four-channel input is returned as the same array, not a copy. Grey is repeated into R, G and
    /// B, and a missing alpha becomes 255.
    /// </summary>
    private static byte[] ToRgba(byte[] pixels, int count, int channels)
    {
        if (channels == 4) return pixels;
        var rgba = new byte[count * 4];
        for (var i = 0; i < count; i++)
        {
            var s = i * channels;
            var (r, g, b, a) = channels switch
            {
                1 => (pixels[s], pixels[s], pixels[s], (byte)255),
                2 => (pixels[s], pixels[s], pixels[s], pixels[s + 1]),
                _ => (pixels[s], pixels[s + 1], pixels[s + 2], (byte)255),
            };
            rgba[i * 4] = r; rgba[i * 4 + 1] = g; rgba[i * 4 + 2] = b; rgba[i * 4 + 3] = a;
        }
        return rgba;
    }
}
