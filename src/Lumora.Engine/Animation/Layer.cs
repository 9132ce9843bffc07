/*
 * Picks the clip that plays and turns it into values laid over the pose below. Play and every
 * transition go through Switch, which makes the current playback the previous one and restarts the
 * fade; Advance then moves both on, and Apply mixes them by how far the fade has come.
 * TakeTransition tries the entry conditions first, then the queue, then the ways out of the
 * current clip.
 */
namespace Lumora.Engine.Animation;

/// <summary>One state machine of an animator: the clip it plays, the one it is fading from, and those waiting.</summary>
internal sealed class Layer(Clip[] entries, Clip? start)
{
    private readonly Queue<Playback> queue = [];

    // A condition leads into its clip once each time it comes true, not for as long as it holds.
    private readonly bool[] answered = new bool[entries.Length];
    /// <summary>
    /// Not readonly, because Advance changes the struct in place and would otherwise move a copy.
    /// </summary>
    private Playback current;
    private Playback previous;
    private float fadeSeconds;
    private float faded = 1;

    public float Weight { get; set; } = 1;

    public Clip? Clip => current.Clip;

    public bool IsMoving => current.IsMoving || faded < 1;

    /// <summary>Whether content decides what it plays, and not code alone.</summary>
    public bool RunsItself => start is not null || entries.Length > 0;

    public void Play(Playback playback, float fade)
    {
        queue.Clear();
        Switch(playback, fade);
    }

    public void Enqueue(Playback playback) => queue.Enqueue(playback);

    public void Rewind()
    {
        // Without this, a condition that held before and still holds would not lead into its clip
        // again.
        Array.Clear(answered);
        Play(PlaybackOf(start), fade: 0);
    }

    public void Advance(float seconds, Parameters parameters, List<Notice> notices)
    {
        if (faded < 1)
        {
            // Only a fade above zero brings faded below 1, so this never divides by zero. With a
            // fade of 0.2 s, a step of 0.05 s adds 0.25.
            faded = Math.Min(1, faded + seconds / fadeSeconds);
            previous.Advance(seconds, parameters, null, null);
        }
        // A layer without weight passes on no events but still reports ends; the clip being faded
        // out reports neither.
        current.Advance(seconds, parameters, Weight > 0 ? notices : null, notices);
    }

    /// <summary>Takes at most one transition, and says whether it did.</summary>
    public bool TakeTransition(Parameters parameters, float defaultFade)
    {
        if (!TryEnter(parameters, out var next) && !TryDequeue(out next) && !TryLeave(parameters, out next))
            return false;
        Switch(next, next.Clip?.Fade ?? defaultFade);
        return true;
    }

    public bool Drives(int target) => Weight > 0 && (current.Drives(target) || (faded < 1 && previous.Drives(target)));

    public TrackValue Apply(int target, Channel channel, TrackValue below)
    {
        var value = current.Sample(target, below);
        if (faded < 1)
            value = channel.Blend(previous.Sample(target, below), value, faded);
        return Weight < 1 ? channel.Blend(below, value, Weight) : value;
    }

    private static Playback PlaybackOf(Clip? clip) => new(clip, clip?.Loops ?? false, 1);

    private void Switch(Playback next, float fade)
    {
        (previous, current) = (current, next);
        fadeSeconds = fade;
        faded = fade > 0 ? 0 : 1;
    }

    private bool TryEnter(Parameters parameters, out Playback next)
    {
        Clip? entered = null;
        // Runs on after a match to reset the conditions that no longer hold. Others that hold stay
        // unanswered and can enter on a later call.
        for (var i = 0; i < entries.Length; i++)
        {
            var condition = entries[i].Entry!;
            if (!condition.Holds(parameters, current.HasEnded))
                answered[i] = false;
            else if (entered is null && !answered[i])
            {
                // A used trigger leaves the condition unanswered, so the next one can restart even
                // the clip that is playing.
                var triggered = condition.UseTriggers(parameters);
                answered[i] = !triggered;
                if (triggered || entries[i] != current.Clip)
                    entered = entries[i];
            }
        }

        next = PlaybackOf(entered);
        if (entered is not null)
            queue.Clear();
        return entered is not null;
    }

    private bool TryDequeue(out Playback next)
    {
        next = default;
        // A loop counts as ended after its first pass, so a queued playback cuts in there.
        return (current.Clip is null || current.HasEnded) && queue.TryDequeue(out next);
    }

    private bool TryLeave(Parameters parameters, out Playback next)
    {
        next = default;
        if (current.Clip is not { } clip)
            return false;

        foreach (var exit in clip.Exits)
        {
            if (!exit.Condition.Holds(parameters, current.HasEnded))
                continue;
            exit.Condition.UseTriggers(parameters);
            next = PlaybackOf(exit.To);
            return true;
        }

        next = PlaybackOf(start);
        return clip.LastsWhileEntryHolds && clip != start && !clip.Entry!.Holds(parameters, current.HasEnded);
    }
}
