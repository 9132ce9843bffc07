namespace Lumora.Game.Quenmar;

/// <summary>States of big boss 1.</summary>
public enum BigBoss1State
{
    StartMove = 0,
    SpawnEnemy = 1,
    MoveAI = 2,
    Finish = 3,
}

/// <summary>States of big boss 2.</summary>
public enum BigBoss2State
{
    StartMove = 0,
    Move = 1,
    Attack = 2,
}

/// <summary>States of big boss 3.</summary>
public enum BigBoss3State
{
    StartMove = 0,
    Move = 1,
    Attack = 2,
}

/// <summary>States of big boss 4.</summary>
public enum BigBoss4State
{
    Appear = 0,
    Attack = 1,
}

/// <summary>States of mini-boss C1.</summary>
public enum MiniBossC1State
{
    StartMove = 0,
    Move = 1,
    Shoot = 2,
    SpawnEnemy = 3,
    MoveDie = 4,
}

/// <summary>Stages of the tank mini-boss.</summary>
public enum MinibossTankStage
{
    Start_Move = 0,
    Attack_Stage_1 = 1,
    Attack_Stage_2 = 2,
}

/// <summary>States of the helicopter pair.</summary>
public enum FSMMiniBossHelicopterState
{
    PrepareMove = 0,
    Move = 1,
    Attack = 2,
}

/// <summary>States of the invisible mini-boss.</summary>
public enum MinibossInvisibleState
{
    StartMove = 0,
    MoveAttack = 1,
    SqawnEnemy = 2,
    Idle = 3,
}

/// <summary>States of the round mini-boss with swinging arms.</summary>
public enum MinibossCircleDieState
{
    Idle = 0,
    MoveAttack = 1,
    MoveToPlayer = 2,
    Shoot = 3,
    SpawnBomb = 4,
    StartMove = 5,
}

/// <summary>States of the boxing mini-boss.</summary>
public enum MinibossBoxingState
{
    StartMove = 0,
    Move = 1,
    Attack = 2,
}

/// <summary>States of the first mini-boss of zone 8.</summary>
public enum StateMinibossZ8
{
    Move_Start = 0,
    Gun_Snake = 1,
    Gun_Saw = 2,
    Gun_Rocket = 3,
    Attack_Hand = 4,
    Attak_Straight = 5,
    Gun_Sword = 6,
}

/// <summary>The spider boss's attacks, which are also the states of its machine; the entry comes last.</summary>
public enum TypeAttackSpider
{
    Gird_Electric = 0,
    Gun_Bomb = 1,
    Gun_Laze = 2,
    Gun_Poison = 3,
    Gun_Rocket = 4,
    Spawn_Spider = 5,
    Move_Start = 6,
}

/// <summary>States of mini-boss Q1 of the Wild West, which are also its attack ids.</summary>
public enum StateAttackQ1
{
    Move_Start = 0,
    Hand1_Attack = 1,
    Hand2_Attack = 2,
    Hand3_Attack = 3,
    Gun_Small_Attack = 4,
    Body_Attack = 5,
}

/// <summary>States of big boss 8 of the Wild West: its entry, then its six attacks, whose ids these are.</summary>
public enum TypeAttackBigBoss8
{
    MoveStart = 0,
    Slash = 1,
    Spin = 2,
    Body_Gun = 3,
    Gun_Laze = 4,
    Hand_Gun = 5,
    Gun_Rocket = 6,
}
