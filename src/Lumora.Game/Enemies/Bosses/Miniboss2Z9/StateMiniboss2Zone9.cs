namespace Lumora.Game.Enemies.Bosses.Miniboss2Z9;

/// <summary>The states of the boss's machine and of its part ships' machines, by id.</summary>
public enum StateMiniboss2Zone9
{
    MoveStart = 0,
    Boss_Gun_3_Bullet = 1,
    Boss_Gun_Laze = 2,
    Boss_Gun_Rocket = 3,
    Boss_Gun_Laze_Hand = 4,
    Boss_Gun_Rocket_Warnig = 5,
    Boss_Move_Out = 6,
    Boss_Die = 7,
}
