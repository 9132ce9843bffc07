using System.Buffers.Binary;
using System.Security.Cryptography;

namespace Lumora.Engine.Storage;

/// <summary>
/// Tells whether the write-ahead log beside a database was written on top of that very file. SQLite would replay any
/// log that it finds, so a backup copied over a file after a crash would take on the state of the crashed run. The
/// mark, a small file beside the database, names what the file was when its log began, or, while the log is being moved
/// into the file, which log that is.
/// </summary>
internal sealed class LogMark(string database)
{
    public const string LogSuffix = "-wal";
    public const string MarkSuffix = "-mark";

    // A log's header is 32 bytes, with the two salts that every frame of that log repeats at bytes 16 to 23.
    private const int HeaderBytes = 32;
    private const int SaltsAt = 16;

    private const string Moving = "moving";
    private const string FileIs = "file";

    private string LogPath => database + LogSuffix;

    private string MarkPath => database + MarkSuffix;

    /// <summary>
    /// Whether SQLite may replay the log beside the file. A log without frames has nothing to replay, and a file whose
    /// mark is missing keeps its log as it is, as saves kept before there were marks.
    /// </summary>
    public bool LogBelongs()
    {
        if (ReadSalts() is not { } salts)
            return true;
        if (!File.Exists(database))
            return false;
        if (!File.Exists(MarkPath))
            return true;
        return File.ReadAllText(MarkPath).Split(' ') switch
        {
            [Moving, var written] => written == salts,
            [FileIs, var hash] => hash == Hash(),
            _ => false,
        };
    }

    /// <summary>Says, before a log with frames is moved into the file, which log it is: a crash meanwhile leaves both.</summary>
    public void WriteMoving()
    {
        if (ReadSalts() is { } salts)
            Write($"{Moving} {salts}");
    }

    /// <summary>Says what the file holds now that its log is empty, unless the mark says so already.</summary>
    public void WriteFile()
    {
        string mark = $"{FileIs} {Hash()}";
        if (!File.Exists(MarkPath) || File.ReadAllText(MarkPath) != mark)
            Write(mark);
    }

    /// <summary>The salts of the log, or null when it has no frames to replay.</summary>
    private string? ReadSalts()
    {
        if (new FileInfo(LogPath) is not { Exists: true, Length: > HeaderBytes })
            return null;
        Span<byte> header = stackalloc byte[HeaderBytes];
        using (var log = File.Open(LogPath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete))
            log.ReadExactly(header);
        var salts = header[SaltsAt..(SaltsAt + 8)];
        return $"{BinaryPrimitives.ReadUInt32BigEndian(salts):x8}{BinaryPrimitives.ReadUInt32BigEndian(salts[4..]):x8}";
    }

    private string Hash()
    {
        using var file = File.Open(database, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        return Convert.ToHexStringLower(SHA256.HashData(file));
    }

    /// <summary>Writes the whole mark beside the old one and then puts it in its place, so that it is never half made.</summary>
    private void Write(string mark)
    {
        string draft = MarkPath + ".new";
        try
        {
            using (var file = new FileStream(draft, FileMode.Create, FileAccess.Write))
            {
                file.Write(System.Text.Encoding.ASCII.GetBytes(mark));
                // On the disk before SQLite changes the file that it describes.
                file.Flush(flushToDisk: true);
            }
            File.Move(draft, MarkPath, overwrite: true);
        }
        catch
        {
            File.Delete(draft);
            throw;
        }
    }
}
