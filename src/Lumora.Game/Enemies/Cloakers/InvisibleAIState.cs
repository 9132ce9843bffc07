namespace Lumora.Game.Enemies.Cloakers;

public enum InvisibleAIState
{
    StartMove = 0,
    Move = 1,
    Attack = 2,
}

/// <summary>The shots of a cloaker's gun, by index.</summary>
public enum TypeBulletEnemyInvisible
{
    Rocket = 0,
    Snake = 1,
}
