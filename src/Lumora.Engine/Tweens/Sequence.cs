namespace Lumora.Engine.Tweens;

/// <summary>
/// Tweens, pauses and calls, one after another. Each tween reads its start value when its turn comes, and from then on
/// belongs to the sequence: pause and kill the sequence, not its parts.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<List<Tween>> steps = [];
    private int current;

    internal Sequence()
        : base(null) { }

    internal override bool HasLostTarget => base.HasLostTarget || HasLostPart();

    /// <summary>Plays a tween after everything added so far.</summary>
    public Sequence Then(Tween tween)
    {
        steps.Add([]);
        return With(tween);
    }

    /// <summary>Plays a tween alongside the one added last.</summary>
    public Sequence With(Tween tween)
    {
        if (steps.Count == 0)
            steps.Add([]);
        tween.IsNested = true;
        steps[^1].Add(tween);
        return this;
    }

    public Sequence ThenWait(float seconds) => Then(Value(0, 0, seconds, static _ => { }));

    public Sequence ThenCall(Action action) => Then(Value(0, 0, 0, static _ => { }).OnComplete(action));

    private protected override bool PlayLoop(ref float seconds)
    {
        while (current < steps.Count)
        {
            if (!PlayStep(steps[current], ref seconds))
                return false;
            current++;
        }
        return true;
    }

    private protected override void RewindLoop()
    {
        current = 0;
        foreach (var step in steps)
        {
            foreach (var part in step)
                part.Rewind();
        }
    }

    private bool PlayStep(List<Tween> step, ref float seconds)
    {
        float given = seconds;
        foreach (var part in step)
        {
            if (!IsPlaying)
                return false;
            seconds = Math.Min(seconds, part.Advance(given));
        }
        return IsPlaying && step.TrueForAll(static part => part.IsDone);
    }

    private bool HasLostPart()
    {
        for (int i = current; i < steps.Count; i++)
        {
            if (steps[i].Exists(static part => part.HasLostTarget))
                return true;
        }
        return false;
    }
}
