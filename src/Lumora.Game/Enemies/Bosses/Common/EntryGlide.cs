namespace Lumora.Game.Enemies.Bosses.Common;

/// <summary>
/// The entry glide that several bosses share: the boss holds where its wave set it for <see cref="Delay"/> seconds,
/// then glides to its target and calls back once there.
/// </summary>
public sealed class EntryGlide
{
    /// <summary>Seconds from the set-up to the start of the glide.</summary>
    public const float Delay = 2;

    private float waited;
    private Action? arrived;

    public void Begin(MoveLineAction move)
    {
        waited = 0;
        move.SetupBeforMove();
    }

    /// <summary>One frame of the entry; <paramref name="onArrived"/> runs once the boss is there.</summary>
    public void Step(MoveLineAction move, Node boss, Vector2 target, Action onArrived)
    {
        if (waited < Delay)
        {
            waited += Clock.Delta;
            return;
        }
        move.MoveToTargetWithTime(boss, target, CycleMoveStart.SmoothTime, arrived ??= onArrived);
    }
}
