namespace Lumora.Game.Quenmar;

/// <summary>States of the escort carrier.</summary>
public enum MiniBossState
{
    StartMove = 0,
    SpawnEnemy = 1,
    Move = 2,
    MoveFinish = 3,
}

/// <summary>States of the F1 gunship.</summary>
public enum FSMEnemyF1State
{
    PrepareMove = 0,
    Move = 1,
    Attack1 = 2,
    Attack2 = 3,
    Attack3 = 4,
}

/// <summary>States of the hovering bomber.</summary>
public enum BombAIState
{
    StartMove = 0,
    Move = 1,
    Attack = 2,
    Idle = 3,
    Suicidal = 4,
}

/// <summary>States of the cloaker.</summary>
public enum InvisibleAIState
{
    StartMove = 0,
    Move = 1,
    Attack = 2,
}

/// <summary>The dasher's next attack.</summary>
public enum L1_Stage
{
    Attack_Move = 0,
    Attack_Explosion = 1,
    Attack_Shoot = 2,
}

/// <summary>States of the dasher.</summary>
public enum EnemyL1_1State
{
    Start = 0,
    Idle = 1,
    Attack_move = 2,
    Attack_explosion = 3,
    Attack_shoot = 4,
}

/// <summary>States of the dasher that makes a single run.</summary>
public enum EnemyL1_3State
{
    Start = 0,
    Idle = 1,
    Attack_move = 2,
    Attack_explosion = 3,
    Attack_shoot = 4,
}
