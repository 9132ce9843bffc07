namespace Lumora.Game.Enemies.Bombers;

/// <summary>The states of the hovering bomber. Nothing leads to <see cref="Suicidal"/> yet.</summary>
public enum BombAIState
{
    StartMove = 0,
    Move = 1,
    Attack = 2,
    Idle = 3,
    Suicidal = 4,
}
