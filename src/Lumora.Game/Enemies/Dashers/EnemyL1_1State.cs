namespace Lumora.Game.Enemies.Dashers;

public enum EnemyL1_1State
{
    Start = 0,
    Idle = 1,
    Attack_move = 2,
    Attack_explosion = 3,
    Attack_shoot = 4,
}

/// <summary>The attack that a dasher has chosen for its next turn.</summary>
public enum L1_Stage
{
    Attack_Move = 0,
    Attack_Explosion = 1,
    Attack_Shoot = 2,
}
