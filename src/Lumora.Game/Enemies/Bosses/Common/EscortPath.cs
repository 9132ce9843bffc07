namespace Lumora.Game.Enemies.Bosses.Common;

/// <summary>The course of a boss's escort wave, beside its <see cref="InfoWave"/>: points relative to the boss.</summary>
public sealed class EscortPath : Component, IValidated
{
    public List<Vector2> points = [];

    public void Validate(ContentCheck check) =>
        check.Require(points.Count >= 2, "an escort course needs at least two points", nameof(points));
}
