using static Lumora.Game.Enemies.Bosses.Miniboss1Z9.Miniboss1Zone9Controller;

namespace Lumora.Game.Enemies.Bosses.Miniboss1Z9;

/// <summary>
/// The entry: down to the middle of the screen, then back up to two units under the top as the body unfolds; the
/// first attack, the sweep and the side guns' rounds start there.
/// </summary>
public sealed class Miniboss1MoveStartAction : Miniboss1Zone9Action
{
    public enum StateMove
    {
        MoveStart = 0,
        MoveBack = 1,
    }

    // World units under the top where the body stops.
    private const float RestBelowTop = 2;

    /// <summary>Seconds of smoothing of the drop to the middle, and of the climb back.</summary>
    [Range(0, 10, AboveMin = true)]
    public float timeMoveStart = 1;

    [Range(0, 10, AboveMin = true)]
    public float timeMoveBack = 0.6f;

    public Vector2 target { get; private set; }
    public StateMove state { get; private set; }

    private Action? onArrived;

    public override void OnEnter()
    {
        target = Vector2.Zero;
        state = StateMove.MoveStart;
    }

    public override void OnUpdate()
    {
        float smoothing = state == StateMove.MoveStart ? timeMoveStart : timeMoveBack;
        Boss.moveLine.MoveToTargetWithTime(Boss.Node, target, smoothing, onArrived ??= OnArrived);
    }

    private void OnArrived()
    {
        if (state == StateMove.MoveStart)
        {
            state = StateMove.MoveBack;
            Boss.moveLine.SetupBeforMove();
            target = new(0, PlayArea.Top - RestBelowTop);
            Boss.animatorBodyAttack.Trigger("transform");
            return;
        }
        Boss.ChangeStateBodyAttack();
        Boss.isMoveRandom = true;
        Boss.SetTargetMove();
        Boss.fsmGunSmallBoss.StartState(Miniboss1Zone9States.GunSmallStart);
    }

    public override void OnExit() => Boss.OpenParts();
}

/// <summary>A body attack that fires some parts once as it begins and hands over to the next attack a while later.</summary>
public abstract class Miniboss1Zone9Volley : Miniboss1Zone9Action
{
    /// <summary>Seconds from the volley to the next attack.</summary>
    [Range(0, 30)]
    public float timeNext = 3;

    public override void OnEnter()
    {
        if (IsInPlay)
            Fire();
        Run(NextAttack());
    }

    protected abstract void Fire();

    private IEnumerator<Wait> NextAttack()
    {
        yield return Wait.Seconds(timeNext);
        Boss.ChangeStateBodyAttack();
    }

    /// <summary>Fires the pair's standing guns and says whether the first of them fired.</summary>
    protected bool FirePair(int first, int second)
    {
        bool isFirstFired = Boss.IsPartAlive(first);
        if (isFirstFired)
            Boss.FirePart(first);
        if (Boss.IsPartAlive(second))
            Boss.FirePart(second);
        return isFirstFired;
    }
}

/// <summary>Attack 1: the outer guns fire their fans.</summary>
public sealed class GunOutAttackAction : Miniboss1Zone9Volley
{
    private const string AniGunShoot = "isGunShoot";

    protected override void Fire()
    {
        if (FirePair(PartOuterLeft, PartOuterRight))
            Boss.animatorBodyAttack.SetFlag(AniGunShoot, true);
    }

    public override void OnExit() => Boss.animatorBodyAttack.SetFlag(AniGunShoot, false);
}

/// <summary>Attack 2: the twin cannon fires.</summary>
public sealed class GunInAttackAction : Miniboss1Zone9Volley
{
    private const string AniCanonShoot = "isCanonShoot";

    protected override void Fire()
    {
        if (FirePair(PartInnerLeft, PartInnerRight))
            Boss.animatorBodyAttack.SetFlag(AniCanonShoot, true);
    }

    public override void OnExit() => Boss.animatorBodyAttack.SetFlag(AniCanonShoot, false);
}

/// <summary>Attack 3: the head gun fires.</summary>
public sealed class GunHeadAttackAction : Miniboss1Zone9Volley
{
    protected override void Fire()
    {
        if (Boss.IsPartAlive(PartHead))
            Boss.FirePart(PartHead);
    }
}

/// <summary>
/// The final phase, once no part stands: the shield drops, the body turns over, its underside beams warn and then
/// burn, and the head gun fires every two seconds. It lasts until the boss dies.
/// </summary>
public sealed class RotateHeadAttackAction : Miniboss1Zone9Action
{
    // The beams' animators burn on this trigger, having warned since the phase began.
    private const string AniBurn = "burn";

    /// <summary>Seconds from the start of the phase until the beams burn, and between two shots of the head gun.</summary>
    [Range(0, 30)]
    public float timeLaser = 3;

    [Range(0, 30, AboveMin = true)]
    public float timeShootHead = 2;

    /// <summary>The body's angle once turned over, and the share of the way it turns each second.</summary>
    public float angleTurned = 180;

    [Range(0, 50)]
    public float speedRotate = 3;

    public float time { get; private set; }
    public bool isShoot { get; private set; }

    public override void OnEnter()
    {
        Run(BurnLater());
        time = 0;
        isShoot = false;
        Boss.DropShield();
        // The beams show as thin warnings while the body turns; they hurt once they burn.
        foreach (var laser in Boss.listGunFire)
        {
            laser.ActiveBox(false);
            laser.Node.SetActive(true);
        }
    }

    private IEnumerator<Wait> BurnLater()
    {
        yield return Wait.Seconds(timeLaser);
        foreach (var laser in Boss.listGunFire)
        {
            laser.Node.SetActive(true);
            laser.ActiveBox(true);
            laser.Node.Get<Animator>()?.Trigger(AniBurn);
        }
        isShoot = true;
    }

    public override void OnUpdate()
    {
        if (Boss.isDie)
            return;
        RotationFollowTarget(angleTurned, Boss.animatorBodyAttack.Node, speedRotate);
        if (!isShoot)
            return;
        time += Clock.Delta;
        if (time <= timeShootHead)
            return;
        time = 0;
        Boss.listGuns[PartHead].bulletController?.Shoot();
    }
}
