namespace Lumora.Engine.Animation;

/// <summary>One run of a clip. The default value plays nothing and leaves the pose below it alone.</summary>
internal struct Playback(Clip? clip, bool loops, float speed)
{
    // Thirty steps of 1/60 s fall a hair short of 0.5 s; without a margin the end would come a frame late.
    private const float Margin = 1e-4f;

    private float time;
    private int nextEvent;

    public readonly Clip? Clip => clip;

    /// <summary>True once the end has been reached, for a loop too.</summary>
    public bool HasEnded { get; private set; }

    public readonly bool IsMoving => clip is not null && (!HasEnded || Repeats);

    private readonly bool Repeats => loops && clip?.Length > 0;

    /// <summary>Moves on, and adds the events and ends that it passes to the lists that are given.</summary>
    public void Advance(float seconds, Parameters parameters, List<Notice>? events, List<Notice>? ends)
    {
        if (clip is null || !IsMoving)
            return;

        time += Math.Max(0, seconds * speed * (clip.SpeedParameter is { } name ? parameters[name] : clip.Speed));
        while (true)
        {
            for (; nextEvent < clip.Events.Length && clip.Events[nextEvent].Time <= time + Margin; nextEvent++)
                events?.Add(new Notice(clip, clip.Events[nextEvent]));
            if (time + Margin < clip.Length)
                return;

            HasEnded = true;
            ends?.Add(new Notice(clip, null));
            if (!Repeats)
            {
                time = clip.Length;
                return;
            }
            time -= clip.Length;
            nextEvent = 0;
        }
    }

    public readonly bool Drives(int target) => clip?.TrackFor(target) is not null;

    public readonly TrackValue Sample(int target, TrackValue below) =>
        clip?.TrackFor(target)?.Sample(time + Margin >= clip.Length ? clip.Length : Math.Max(time, 0), below) ?? below;
}

/// <summary>An event that a clip has passed or, without one, its end.</summary>
internal readonly record struct Notice(Clip Clip, ClipEvent? Event);
