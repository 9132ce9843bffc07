/*
 * Builds a ClipSet from a map of clips in three passes: it creates each clip by name, fills them
 * in, then checks that no transition crosses layers. The order matters, since a clip may lead to
 * one written further down, whose layer is unknown until it has been read. Targets and method
 * calls are pooled over the clips, and tracks and events refer to them by index. The pools are not
 * cleared, so a reader serves for one Read.
 */
namespace Lumora.Engine.Animation;

/// <summary>Reads the clips of one animator. In a clip, a key with a dot is a track and any other is a setting.</summary>
internal sealed class ClipReader
{
    /// <summary>Stands for no clip at all where a transition names its goal.</summary>
    private const string Rest = "rest";

    private static readonly string[] Settings =
    [
        "length",
        "ease",
        "loop",
        "layer",
        "start",
        "speed",
        "fade",
        "on",
        "while",
        "to",
        "then",
        "events",
    ];

    /// <summary>
    /// In the order written, which the clip set keeps: where two clips start a layer, its search
    /// finds the first.
    /// </summary>
    private readonly OrderedDictionary<string, Clip> clips = [];
    private readonly List<Target> targets = [];
    private readonly List<MethodCall> methods = [];
    private readonly List<(Clip From, Clip To, ContentValue Place)> transitions = [];

    public ClipSet Read(ContentValue value)
    {
        var entries = Expanded(value).Entries;
        foreach (var (name, _) in entries)
            clips[name.Text] = new Clip(name.Text);
        foreach (var (name, clip) in entries)
            value.Library.Attempt(() => ReadClip(clips[name.Text], Expanded(clip)));

        foreach (var (from, to, place) in transitions.Where(each => each.From.Layer != each.To.Layer))
            throw place.Error($"{from.Name} is on layer {from.Layer}, but {to.Name} is on layer {to.Layer}");
        return new ClipSet([.. clips.Values], [.. targets], [.. methods]);
    }

    /// <summary>
    /// Follows text to the entry that it names, for the whole set and for each clip alike. Other
    /// values are used as they are.
    /// </summary>
    private static ContentValue Expanded(ContentValue value) =>
        value.IsText ? value.Named() ?? throw value.Error($"unknown entry '{value.Text}'") : value;

    private void ReadClip(Clip clip, ContentValue value)
    {
        var entries = value.Entries.ToLookup(entry => entry.Key.Text.Contains('.'));
        var settings = entries[false]
            .ToDictionary(entry => entry.Key.OneOf(Settings, "clip setting"), entry => entry.Value);
        foreach (var (key, setting) in settings)
            ReadSetting(clip, key, setting);

        // Events count as well as tracks. With track keys at 0 and 0.5 and an event at 0.8, the
        // length is 0.8 if none is given, while a given length of 0.6 is an error. Without keys it
        // is 0. The settings must be read before this, because the check uses the length that they
        // set.
        var times = entries[true].Select(track => track.Value).Append(settings.GetValueOrDefault("events"));
        var lastKey = times
            .Where(keys => keys is { IsMap: true })
            .SelectMany(keys => keys!.Entries)
            .Select(entry => TrackReader.ReadSeconds(entry.Key))
            .DefaultIfEmpty()
            .Max();
        if (!settings.TryGetValue("length", out var length))
            clip.Length = lastKey;
        else if (lastKey > clip.Length)
            throw length.Error($"{clip.Name} has a key at {lastKey} s, after its end");

        var ease = settings.TryGetValue("ease", out var named) ? TrackReader.ReadEase(named) : Ease.Linear;
        var reader = new TrackReader(clip.Length, ease);
        foreach (var (key, keys) in entries[true])
        {
            foreach (var (target, track) in reader.Read(key, keys))
                AddTrack(clip, target, track, key);
        }
    }

    private void ReadSetting(Clip clip, string key, ContentValue value)
    {
        switch (key)
        {
            case "length":
                clip.Length = TrackReader.ReadSeconds(value);
                break;
            case "loop":
                clip.Loops = value.As<bool>();
                break;
            case "layer":
                clip.Layer = value.As<byte>();
                break;
            case "start":
                clip.IsStart = value.As<bool>();
                break;
            // Text that begins with a letter names the number that gives the speed; anything else,
            // such as 1.5, must be the speed itself.
            case "speed" when value.Text is [var first, ..] && char.IsLetter(first):
                clip.SpeedParameter = value.Text;
                break;
            case "speed":
                clip.Speed = value.As<float>();
                break;
            case "fade":
                clip.Fade = TrackReader.ReadSeconds(value);
                break;
            case "on" or "while":
                // Both words fill Entry, so whichever comes second throws.
                clip.Entry = clip.Entry is null
                    ? Condition.Read(value)
                    : throw value.Error("give 'on' or 'while', not both");
                clip.LastsWhileEntryHolds = key == "while";
                break;
            case "to":
                // Ahead of `then`, wherever that is written.
                clip.Exits.InsertRange(
                    0,
                    value.Entries.Select(exit => ReadExit(clip, exit.Key, Condition.Read(exit.Value)))
                );
                break;
            case "then":
                clip.Exits.Add(ReadExit(clip, value, Condition.End));
                break;
            case "events":
                // The sort is stable, so calls at the same time stay in the order written. Each
                // event carries the index of its method, so sorting does not disturb the link.
                clip.Events = [.. value.Entries.SelectMany(ReadEvents).OrderBy(each => each.Time)];
                break;
        }
    }

    private Exit ReadExit(Clip from, ContentValue name, Condition condition)
    {
        // A goal that is no clip can only be the word for rest, which gives null and has no layer
        // to compare later.
        var to = clips.GetValueOrDefault(name.OneOf([.. clips.Keys, Rest], "clip"));
        if (to is not null)
            transitions.Add((from, to, name));
        return new Exit(to, condition);
    }

    private IEnumerable<ClipEvent> ReadEvents((ContentValue Time, ContentValue Calls) entry)
    {
        foreach (var call in entry.Calls.Items)
        {
            methods.Add(MethodCall.Read(call));
            yield return new ClipEvent(TrackReader.ReadSeconds(entry.Time), methods.Count - 1);
        }
    }

    private void AddTrack(Clip clip, Target target, Track track, ContentValue key)
    {
        if (!targets.Contains(target))
            targets.Add(target);
        var index = targets.IndexOf(target);
        // One key can yield several targets, so the clash is looked for by target and not by the
        // key's text.
        if (clip.TrackFor(index) is not null)
            throw key.Error($"another track of {clip.Name} drives '{key.Text}' already");
        // Makes the array as long as the targets known so far. If one clip drives targets 0 and 1
        // and the next only target 2, the second gets null, null and its track, while the first
        // keeps two entries and TrackFor answers null past their end.
        clip.Tracks =
        [
            .. Enumerable.Range(0, targets.Count).Select(each => each == index ? track : clip.TrackFor(each)),
        ];
    }
}
