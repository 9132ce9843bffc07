namespace Lumora.Engine.Animation;

/// <summary>A named movement, which is also a state of its layer. All copies of a template share it.</summary>
internal sealed class Clip(string name)
{
    public string Name => name;

    /// <summary>In seconds at speed 1.</summary>
    public float Length { get; set; }
    public bool Loops { get; set; }
    public int Layer { get; set; }

    /// <summary>Whether its layer begins with it.</summary>
    public bool IsStart { get; set; }
    public float Speed { get; set; } = 1;

    /// <summary>The number that gives the speed instead.</summary>
    public string? SpeedParameter { get; set; }

    /// <summary>Seconds of cross-fade into it.</summary>
    public float? Fade { get; set; }

    /// <summary>What leads into it from any clip of its layer.</summary>
    public Condition? Entry { get; set; }
    public bool LastsWhileEntryHolds { get; set; }
    public List<Exit> Exits { get; } = [];

    /// <summary>In order of time.</summary>
    public ClipEvent[] Events { get; set; } = [];

    /// <summary>By the index of the target in its clip set.</summary>
    public Track?[] Tracks { get; set; } = [];

    public Track? TrackFor(int target) => target < Tracks.Length ? Tracks[target] : null;
}

/// <param name="To">Null leaves the layer empty.</param>
internal sealed record Exit(Clip? To, Condition Condition);

/// <param name="Method">The index of the call in its clip set.</param>
internal sealed record ClipEvent(float Time, int Method);
