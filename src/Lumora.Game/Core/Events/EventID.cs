/*
 * Numbers the dispatcher's signals implicitly from zero, so None is the default value and a member
 * inserted midway shifts the number of each one after it.
 */
namespace Lumora.Game.Core.Events;

/// <summary>The signals of the <see cref="EventDispatcher"/>.</summary>
public enum EventID
{
    None,
    SplineAnimatorChangePath_PauseMove,
    SplineAnimatorChangePath_ResumeMove,
    LuckyWheelSpining,
    LuckyWheelStopSpin,
    BigBoss5CommandAttack,
    ElectricPartC3_InPosition,
    GunNearBigBoss6_InPosition,
    EndPlayEvent,
    BossSpriderAppearDone,
    StackCleared,
    EnemyBigBoss7Die,
    BigBoss7Die,
    TowerLaserBigDie,
    TowerLaserSmallDie,
    ActiveWeb,
}
