using System.Buffers.Binary;

namespace Lumora.Engine.Audio;

/// <summary>The format and length of an Ogg Vorbis file, read from its first and last page without a decoder.</summary>
internal sealed record OggHeader(int Channels, int SampleRate, int Frames)
{
    private const int LargestPage = 65_307;
    private const int PageHeaderSize = 27;
    private const int PositionInPage = 6;
    private const int FirstPacketAt = PageHeaderSize + 1;
    private const int ChannelsInPacket = 11;
    private const int RateInPacket = 12;

    /// <summary>Null when the file is something else, is cut short or has more than two channels.</summary>
    public static OggHeader? Read(Stream file)
    {
        Span<byte> start = stackalloc byte[FirstPacketAt + RateInPacket + sizeof(int)];
        file.ReadAtLeast(start, start.Length, throwOnEndOfStream: false);
        var packet = start[FirstPacketAt..];
        if (!start.StartsWith("OggS"u8) || !packet.StartsWith("\u0001vorbis"u8))
            return null;

        var header = new OggHeader(
            packet[ChannelsInPacket],
            BinaryPrimitives.ReadInt32LittleEndian(packet[RateInPacket..]),
            ReadFinalPosition(file)
        );
        return header is { Channels: 1 or 2, SampleRate: > 0, Frames: > 0 } ? header : null;
    }

    private static int ReadFinalPosition(Stream file)
    {
        byte[] end = new byte[Math.Min(file.Length, LargestPage)];
        file.Seek(-end.Length, SeekOrigin.End);
        file.ReadExactly(end);

        // The page mark, version 0, and the end-of-stream flag without or with the continuation flag.
        int page = Math.Max(end.LastIndexOf("OggS\0\u0004"u8), end.LastIndexOf("OggS\0\u0005"u8));
        return page >= 0 && page + PageHeaderSize <= end.Length
            ? BinaryPrimitives.ReadInt32LittleEndian(end.AsSpan(page + PositionInPage))
            : 0;
    }
}
