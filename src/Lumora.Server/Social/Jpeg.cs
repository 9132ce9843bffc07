namespace Lumora.Server.Social;

/// <summary>Reads enough of a JPEG file to know that it is one, and its size, without decoding it.</summary>
public static class Jpeg
{
    /// <summary>The picture's size from its frame header; null when the bytes are not a whole JPEG.</summary>
    public static (int Width, int Height)? Size(ReadOnlySpan<byte> file)
    {
        // Starts with the start-of-image marker and ends with the end-of-image one.
        if (file.Length < 4 || file[0] != 0xFF || file[1] != 0xD8 || file[^2] != 0xFF || file[^1] != 0xD9)
            return null;
        int at = 2;
        while (at + 4 <= file.Length)
        {
            if (file[at] != 0xFF)
                return null;
            byte marker = file[at + 1];
            if (marker == 0xFF)
            {
                // Fill bytes before a marker.
                at++;
                continue;
            }
            int length = file[at + 2] << 8 | file[at + 3];
            if (length < 2 || at + 2 + length > file.Length)
                return null;
            // The frame headers: every SOFn but the Huffman tables (C4), the extension (C8) and arithmetic coding (CC).
            if (marker is >= 0xC0 and <= 0xCF and not 0xC4 and not 0xC8 and not 0xCC)
                return length >= 7 ? (file[at + 7] << 8 | file[at + 8], file[at + 5] << 8 | file[at + 6]) : null;
            // The image data begins before any frame header was met.
            if (marker == 0xDA)
                return null;
            at += 2 + length;
        }
        return null;
    }
}
