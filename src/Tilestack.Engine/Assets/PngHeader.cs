/*
 * Gets a picture's dimensions from the first 29 bytes of a PNG. The path overload reads just those
 * bytes and passes them to the span overload, which checks signature and IHDR before trusting the
 * numbers.
 */
using System.Buffers.Binary;

namespace Tilestack.Engine;

/// <summary>Reads a PNG's size from its IHDR chunk; the pixels are left to the drawing backend.</summary>
internal static class PngHeader
{
    private static ReadOnlySpan<byte> Signature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
    /// <summary>
    /// Signature, chunk length, chunk type and IHDR data: 29 bytes, without the chunk's CRC, which
    /// is not checked.
    /// </summary>
    private const int HeaderLength = 8 + 4 + 4 + 13;

    /// <exception cref="FormatException">The file is not a PNG.</exception>
    public static (int Width, int Height) ReadSize(string path)
    {
        Span<byte> header = stackalloc byte[HeaderLength];
        using (var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1))
        {
            // A single Read may return fewer bytes than asked; ReadAtLeast continues until the
            // header is full or the file ends.
            if (stream.ReadAtLeast(header, HeaderLength, throwOnEndOfStream: false) < HeaderLength)
                throw new FormatException("the file is too short to be a PNG.");
        }
        return ReadSize(header);
    }

    public static (int Width, int Height) ReadSize(ReadOnlySpan<byte> header)
    {
        // The length test comes first because the slices below would throw on a shorter span.
        if (header.Length < HeaderLength || !header[..8].SequenceEqual(Signature))
            throw new FormatException("the file does not start with the PNG signature.");
        if (BinaryPrimitives.ReadUInt32BigEndian(header[8..]) != 13 || !header[12..16].SequenceEqual("IHDR"u8))
            throw new FormatException("the PNG does not start with an IHDR chunk.");
        var width = BinaryPrimitives.ReadUInt32BigEndian(header[16..]);
        var height = BinaryPrimitives.ReadUInt32BigEndian(header[20..]);
        // PNG sizes are unsigned; 2147483648 would become negative in the int casts below.
        if (width is 0 or > int.MaxValue || height is 0 or > int.MaxValue)
            throw new FormatException($"the PNG claims a size of {width}x{height}.");
        return ((int)width, (int)height);
    }
}
