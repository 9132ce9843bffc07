namespace Lumora.Game.Bullets.Hostile.Hazards;

/// <summary>Pops its object in from nothing each time it is switched on.</summary>
public sealed class RiceD2Scale : Component
{
    /// <summary>Seconds in which it pops up to full size.</summary>
    [Range(0, 10)]
    public float popSeconds = 0.2f;

    protected override void OnEnable()
    {
        Node.LocalScale = Vector2.Zero;
        Node.TweenScale(1, popSeconds);
    }

    protected override void OnDisable() => Node.LocalScale = Vector2.Zero;
}
