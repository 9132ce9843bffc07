namespace Lumora.Game.Bullets.Hostile.Hazards;

/// <summary>Pops its object in from nothing each time it is switched on.</summary>
public sealed class RiceD2Scale : Component
{
    private const float PopSeconds = 0.2f;

    protected override void OnEnable()
    {
        Node.LocalScale = Vector2.Zero;
        Node.TweenScale(1, PopSeconds);
    }

    protected override void OnDisable() => Node.LocalScale = Vector2.Zero;
}
