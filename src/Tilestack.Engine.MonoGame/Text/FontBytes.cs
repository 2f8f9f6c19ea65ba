using System.Buffers.Binary;

namespace Tilestack.Engine.MonoGame.Text;

/// <summary>Big-endian fields of a font, read only where they lie inside the span (the checks test that first).</summary>
internal static class FontBytes
{
    public static int U16(ReadOnlySpan<byte> bytes, long at) => BinaryPrimitives.ReadUInt16BigEndian(bytes[(int)at..]);

    public static short S16(ReadOnlySpan<byte> bytes, long at) => BinaryPrimitives.ReadInt16BigEndian(bytes[(int)at..]);

    public static long U32(ReadOnlySpan<byte> bytes, long at) => BinaryPrimitives.ReadUInt32BigEndian(bytes[(int)at..]);

    /// <summary>True when <paramref name="length"/> bytes from <paramref name="at"/> lie inside <paramref name="bytes"/>.</summary>
    public static bool Holds(ReadOnlySpan<byte> bytes, long at, long length) => at >= 0 && length >= 0 && at + length <= bytes.Length;
}
