namespace Lumora.Game.Gameplay.Map;

/// <summary>Slides the bank of clouds that a level opens in down and off the screen, while the aircraft flies in.</summary>
public sealed class MoveBgStartGame : Component
{
    /// <summary>In world units a second.</summary>
    [MainField]
    public float speed = 9;

    /// <summary>Every frame of the start of a level.</summary>
    public void UpdateMove() => Node.Position += Vector2.Down * (speed * Clock.Delta);
}
