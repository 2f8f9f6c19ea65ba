using System.Buffers.Binary;

namespace Tilestack.Engine.AssetLoading;

/// <summary>
/// Checks that a file is a whole PNG (signature, IHDR first, every chunk inside the file with a matching
/// CRC, image data, IEND) and reads its size; decoding the pixels is left to the drawing backend.
/// </summary>
internal static class PngFile
{
    private static ReadOnlySpan<byte> Signature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
    private const int HeaderLength = 8 + 4 + 4 + 13;
    private const int ChunkOverhead = 12; // length, type, CRC

    private static readonly uint[] CrcTable = MakeCrcTable();

    /// <exception cref="FormatException">The file is not a whole PNG; the message says what is wrong.</exception>
    public static (int Width, int Height) Check(string path) => Check(File.ReadAllBytes(path));

    public static (int Width, int Height) Check(ReadOnlySpan<byte> png)
    {
        var size = ReadSize(png);
        var sawImageData = false;
        for (var at = Signature.Length; ;)
        {
            if (png.Length - at < ChunkOverhead) throw new FormatException("the PNG is cut short before its IEND chunk.");
            var length = BinaryPrimitives.ReadUInt32BigEndian(png[at..]);
            if (length > png.Length - at - ChunkOverhead) throw new FormatException("the PNG is cut short inside a chunk.");
            var typeAndData = png.Slice(at + 4, 4 + (int)length);
            var stored = BinaryPrimitives.ReadUInt32BigEndian(png[(at + 8 + (int)length)..]);
            if (Crc(typeAndData) != stored)
                throw new FormatException($"the PNG's {System.Text.Encoding.ASCII.GetString(typeAndData[..4])} chunk is damaged (its CRC does not match).");
            var type = typeAndData[..4];
            if (type.SequenceEqual("IDAT"u8)) sawImageData = true;
            if (type.SequenceEqual("IEND"u8))
                return sawImageData ? size : throw new FormatException("the PNG holds no image data.");
            at += ChunkOverhead + (int)length;
        }
    }

    /// <summary>The size from the signature and IHDR chunk at the start of a PNG.</summary>
    public static (int Width, int Height) ReadSize(ReadOnlySpan<byte> header)
    {
        if (header.Length < HeaderLength || !header[..8].SequenceEqual(Signature))
            throw new FormatException("the file does not start with the PNG signature.");
        if (BinaryPrimitives.ReadUInt32BigEndian(header[8..]) != 13 || !header[12..16].SequenceEqual("IHDR"u8))
            throw new FormatException("the PNG does not start with an IHDR chunk.");
        var width = BinaryPrimitives.ReadUInt32BigEndian(header[16..]);
        var height = BinaryPrimitives.ReadUInt32BigEndian(header[20..]);
        if (width is 0 or > int.MaxValue || height is 0 or > int.MaxValue)
            throw new FormatException($"the PNG claims a size of {width}x{height}.");
        return ((int)width, (int)height);
    }

    /// <summary>The CRC-32 that PNG chunks carry over their type and data.</summary>
    internal static uint Crc(ReadOnlySpan<byte> bytes)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in bytes) crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc ^ 0xFFFFFFFFu;
    }

    private static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (var n = 0u; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
