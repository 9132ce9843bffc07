using System.Buffers.Binary;
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;

namespace Lumora.Server.Social;

/// <summary>
/// A member's picture: a symmetric pattern of five by five tiles in a colour of its own, drawn from the hash of the
/// member's id, so that every member has one that stays the same and looks unlike the others. Written as a PNG.
/// </summary>
public static class Identicon
{
    public const int Smallest = 16;
    public const int Largest = 512;

    public static byte[] Png(string id, int size)
    {
        size = Math.Clamp(size, Smallest, Largest);
        byte[] hash = SHA256.HashData(Encoding.UTF8.GetBytes(id));
        var (r, g, b) = Colour(hash);
        bool[,] tiles = new bool[5, 5];
        for (int y = 0; y < 5; y++)
        for (int x = 0; x < 3; x++)
        {
            bool on = (hash[3 + y * 3 + x] & 1) == 1;
            tiles[x, y] = on;
            tiles[4 - x, y] = on;
        }

        // A margin of half a tile round the pattern, on a dark ground.
        int rowBytes = 1 + size * 3;
        var raw = new byte[rowBytes * size];
        for (int py = 0; py < size; py++)
        {
            raw[py * rowBytes] = 0;
            for (int px = 0; px < size; px++)
            {
                double fx = px * 6.0 / size - 0.5,
                    fy = py * 6.0 / size - 0.5;
                bool inside = fx >= 0 && fy >= 0 && fx < 5 && fy < 5 && tiles[(int)fx, (int)fy];
                int at = py * rowBytes + 1 + px * 3;
                (raw[at], raw[at + 1], raw[at + 2]) = inside ? (r, g, b) : ((byte)0x14, (byte)0x22, (byte)0x3a);
            }
        }

        using var file = new MemoryStream();
        file.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, size);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), size);
        header[8] = 8; // bits a channel
        header[9] = 2; // red, green and blue
        Chunk(file, "IHDR", header);
        using (var packed = new MemoryStream())
        {
            using (var zlib = new ZLibStream(packed, CompressionLevel.Fastest, leaveOpen: true))
                zlib.Write(raw);
            Chunk(file, "IDAT", packed.ToArray());
        }
        Chunk(file, "IEND", []);
        return file.ToArray();
    }

    // A bright colour of the hash's hue, so that the pattern stands out from the ground.
    private static (byte, byte, byte) Colour(byte[] hash)
    {
        double hue = (hash[0] | hash[1] << 8) % 360 / 60.0;
        double x = 1 - Math.Abs(hue % 2 - 1);
        (double r, double g, double b) = (int)hue switch
        {
            0 => (1.0, x, 0.0),
            1 => (x, 1.0, 0.0),
            2 => (0.0, 1.0, x),
            3 => (0.0, x, 1.0),
            4 => (x, 0.0, 1.0),
            _ => (1.0, 0.0, x),
        };
        static byte Light(double c) => (byte)(90 + c * 165);
        return (Light(r), Light(g), Light(b));
    }

    private static void Chunk(Stream file, string type, byte[] data)
    {
        Span<byte> number = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(number, data.Length);
        file.Write(number);
        byte[] typeBytes = Encoding.ASCII.GetBytes(type);
        file.Write(typeBytes);
        file.Write(data);
        uint crc = Crc(Crc(0xFFFFFFFF, typeBytes), data) ^ 0xFFFFFFFF;
        BinaryPrimitives.WriteUInt32BigEndian(number, crc);
        file.Write(number);
    }

    private static readonly uint[] CrcTable = Enumerable
        .Range(0, 256)
        .Select(n =>
        {
            uint c = (uint)n;
            for (int k = 0; k < 8; k++)
                c = (c & 1) != 0 ? 0xEDB88320 ^ (c >> 1) : c >> 1;
            return c;
        })
        .ToArray();

    private static uint Crc(uint crc, byte[] bytes)
    {
        foreach (byte value in bytes)
            crc = CrcTable[(crc ^ value) & 0xFF] ^ (crc >> 8);
        return crc;
    }
}
