using Lumora.Game.Core.StateMachines;

namespace Lumora.Game.Enemies.Bosses.BigBoss2;

// Big boss 2's stages, one action each.

/// <summary>The slide down into view.</summary>
public sealed class BigBoss2StartAction(FSMState owner, BigBoss2 boss) : FSMAction(owner)
{
    public override void OnEnter()
    {
        boss.fsm.attackAction.Reset();
        boss.StartEntry();
    }
}

/// <summary>The fight, which the boss's parts carry on by themselves.</summary>
public sealed class BigBoss2MoveAction(FSMState owner, BigBoss2 boss) : FSMAction(owner)
{
    public BigBoss2 boss { get; } = boss;
}

/// <summary>
/// The transformation: it waits for a volley of the middle gun to end, clears the screen and changes its look for
/// five seconds, and then the middle gun opens.
/// </summary>
public sealed class BigBoss2AttackAction(FSMState owner, BigBoss2 boss) : FSMAction(owner)
{
    public float tmpTime { get; private set; }

    /// <summary>Seconds that the transformation takes.</summary>
    public float timeStartState2 => boss.timeStartState2;

    public bool isTransform { get; private set; }

    public void Reset() => tmpTime = 0;

    public override void OnEnter() => isTransform = false;

    public override void OnUpdate()
    {
        tmpTime += Clock.Delta;
        if (!isTransform)
        {
            if (tmpTime <= boss.transformSettle || boss.isGunMidShooting)
                return;
            PyxBulletManager.instance.RemoveAllBulletAppear();
            GameController.Instance.poolController.RemoveBulletNotPyxEnemy();
            isTransform = true;
            boss.SetAnimTransform();
            boss.ActiveFXT2();
            tmpTime = 0;
            return;
        }
        if (tmpTime <= timeStartState2)
            return;
        tmpTime = 0;
        boss.EndTransform();
    }
}
