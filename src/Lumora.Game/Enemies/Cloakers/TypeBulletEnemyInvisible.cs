namespace Lumora.Game.Enemies.Cloakers;

/// <summary>The shots of a cloaker's gun, by index.</summary>
public enum TypeBulletEnemyInvisible
{
    Rocket = 0,
    Snake = 1,
}
