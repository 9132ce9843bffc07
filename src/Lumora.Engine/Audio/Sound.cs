using NVorbis;

namespace Lumora.Engine.Audio;

/// <summary>An Ogg Vorbis file under content/audio, named by its path without the extension.</summary>
public sealed class Sound : IContentValue<Sound>
{
    internal const string Folder = "audio";
    internal const string Extension = ".ogg";

    /// <summary>Seconds. Anything longer is decoded while it plays instead of being kept in memory.</summary>
    private const float LongestResident = 5;

    private readonly ContentFiles files;
    private readonly Lazy<OggHeader> header;
    private readonly Lazy<float[]> samples;

    internal Sound(ContentFiles files, string path)
    {
        (this.files, Path) = (files, path);
        header = new(ReadHeader);
        samples = new(Decode);
    }

    public string Path { get; }

    /// <summary>Seconds at normal pitch.</summary>
    public float Length => (float)Header.Frames / Header.SampleRate;

    public bool IsStreamed => Length > LongestResident;

    internal OggHeader Header => header.Value;

    /// <summary>The whole sound, its channels interleaved.</summary>
    internal float[] Samples => samples.Value;

    private string File => FileOf(Path);

    /// <summary>Throws a <see cref="ContentException"/> when there is no such file.</summary>
    public static Sound Load(string path) =>
        App.Current.Audio.Find(path) ?? throw new ContentException(new ContentError(FileOf(path), 0, "no such file"));

    public static Sound Read(ContentValue value) =>
        App.Current.Audio.Find(value.Text) ?? Load(value.OneOf(AllPaths(), "sound"));

    public override string ToString() => Path;

    internal static string FileOf(string path) => $"{Folder}/{path}{Extension}";

    internal static IEnumerable<string> AllPaths() =>
        Assets.Files.List(Folder, Extension).Select(file => file[(Folder.Length + 1)..^Extension.Length]);

    internal VorbisReader OpenDecoder() => new(files.Open(File), closeOnDispose: true);

    private OggHeader ReadHeader()
    {
        using var stream = files.Open(File);
        return OggHeader.Read(stream)
            ?? throw new ContentException(new ContentError(File, 0, "expected a whole mono or stereo Ogg Vorbis file"));
    }

    private float[] Decode()
    {
        using var decoder = OpenDecoder();
        float[] all = new float[Header.Frames * Header.Channels];
        decoder.ReadSamples(all);
        return all;
    }
}

/// <summary>Every file under content/audio can be played.</summary>
internal sealed class PlayableSoundsRule : IContentRule
{
    public IEnumerable<ContentError> Check() => Sound.AllPaths().SelectMany(ErrorsIn);

    private static IEnumerable<ContentError> ErrorsIn(string path)
    {
        try
        {
            _ = Sound.Load(path).Header;
            return [];
        }
        catch (ContentException exception)
        {
            return exception.Errors;
        }
    }
}
