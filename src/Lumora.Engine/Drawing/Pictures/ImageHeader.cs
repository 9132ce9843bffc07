using System.Buffers.Binary;

namespace Lumora.Engine.Drawing.Pictures;

/// <summary>Reads the size of a PNG or JPEG image without decoding it.</summary>
internal static class ImageHeader
{
    private static ReadOnlySpan<byte> PngSignature => [0x89, 0x50, 0x4e, 0x47, 0x0d, 0x0a, 0x1a, 0x0a];
    private static ReadOnlySpan<byte> JpegSignature => [0xff, 0xd8];

    /// <summary>In pixels; zero for anything else.</summary>
    public static Vector2 Size(ReadOnlySpan<byte> file)
    {
        if (file.StartsWith(PngSignature) && file.Length >= 24)
            return new Vector2(
                BinaryPrimitives.ReadInt32BigEndian(file[16..]),
                BinaryPrimitives.ReadInt32BigEndian(file[20..])
            );
        return file.StartsWith(JpegSignature) ? JpegSize(file) : Vector2.Zero;
    }

    private static Vector2 JpegSize(ReadOnlySpan<byte> file)
    {
        // Each segment is 0xff, its kind and its length. The frame header comes in three kinds.
        for (var at = 2; at + 9 <= file.Length && file[at] == 0xff; at += 2 + Number(file, at + 2))
        {
            if (file[at + 1] is 0xc0 or 0xc1 or 0xc2)
                return new Vector2(Number(file, at + 7), Number(file, at + 5));
        }
        return Vector2.Zero;
    }

    private static int Number(ReadOnlySpan<byte> file, int at) => BinaryPrimitives.ReadUInt16BigEndian(file[at..]);
}
