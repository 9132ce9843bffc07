namespace Lumora.Game.Core;

/// <summary>The contact layers of content/data/Layers.yaml, which says which of them touch.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int PlayerBullet = 8;
    public const int EnemySky = 9;
    public const int Player = 10;
    public const int EnemyBullet = 11;
    public const int PlayerSupport = 12;
    public const int Item = 13;
    public const int DestroyArena = 14;
    public const int Enemy = 15;
    public const int FrenceBigBoss6 = 16;
    public const int EnemyWater = 17;
    public const int BulletEraser = 18;
    public const int EnemyDPS = 20;
    public const int PlayerDPS = 21;
}

/// <summary>Sets of layers for overlap queries and casts.</summary>
public static class LayerMasks
{
    public const int EnemySky = 1 << Layers.EnemySky;
    public const int EnemyWater = 1 << Layers.EnemyWater;
    public const int Player = 1 << Layers.Player;

    /// <summary>What our homing shots and beams seek.</summary>
    public const int Enemies = EnemySky | EnemyWater;
}
