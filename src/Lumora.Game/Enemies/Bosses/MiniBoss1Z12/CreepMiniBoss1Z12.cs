using Lumora.Game.Enemies.Squads;

namespace Lumora.Game.Enemies.Bosses.MiniBoss1Z12;

/// <summary>
/// A creep of the nebula carrier's squad. It can be hit and attack only while it stands in its formation: the lancer
/// (<see cref="TypeEnemy.Creep1MiniBoss1Z12"/>) fires its gun, the seeker (<see cref="TypeEnemy.Creep2MiniBoss1Z12"/>)
/// keeps turning to the aircraft and fires, and the diver (<see cref="TypeEnemy.Creep3MiniBoss1Z12"/>) locks on and
/// dives at where the aircraft is, then flies back to its place. The carrier gives every order.
/// </summary>
public sealed class CreepMiniBoss1Z12 : Creep, IValidated
{
    // Seconds of a dive's lock-on, of the dive and of the way back, and of straightening up.
    private const float DiveLockOn = 0.2f;
    private const float DiveSeconds = 0.8f;
    private const float ReturnSeconds = 0.8f;
    private const float StraightenSeconds = 0.2f;

    // How fast the seeker turns to the aircraft, and the diver as it locks on.
    private const float SeekTurn = 5;
    private const float LockOnTurn = 50;

    // Seconds of real time from a burst at its carrier's death to its going.
    private const float BurstSeconds = 1.5f;

    /// <summary>A second collider that takes hits, switched with the main one.</summary>
    public Collider? colliderTakeDamage;

    /// <summary>Wave 0 is its gun.</summary>
    public MultiBulletController? bulletController;

    public DataExplosion _explosion = new();

    /// <summary>Units a second of a crash; kept for the designer, the dive's time sets its pace.</summary>
    [Range(0, 100)]
    public float crashSpeed = 8;

    /// <summary>It stands in its formation, and may attack and be hit.</summary>
    public bool isProcessAttack { get; private set; }

    /// <summary>Dives begun, for the fight's record.</summary>
    public int dives { get; private set; }

    private Tween? flight;
    private readonly EventShakingCamera burstShake = new();

    public override void InitInfor(InfoWave? infoWave)
    {
        base.InitInfor(infoWave);
        bulletController?.InitBullet(this, false);
        _explosion.Init();
        // Each squad flies in unhittable, whatever the last one left.
        CanAttack(false);
        flight?.Kill();
        flight = null;
    }

    public override void UpdateEnemy(Vector2 dir)
    {
        base.UpdateEnemy(dir);
        if (
            typeEnemy == TypeEnemy.Creep2MiniBoss1Z12
            && isProcessAttack
            && !isDie
            && Node.ActiveInHierarchy
            && rotationEnemy is { } turning
            && PlayerSide.Aircraft is { } ship
        )
            Helper.LookAtToPosition(ship.Node.Position, turning, SeekTurn);
    }

    /// <summary>Takes hits only while it stands in its formation.</summary>
    public override void HP(float atk, bool isDamagePerSecond = false, Node? obj = null)
    {
        if (isProcessAttack)
            base.HP(atk, isDamagePerSecond, obj);
    }

    /// <summary>Lets it attack and be hit, or not: its colliders follow, and its bar shows only if it has been hurt.</summary>
    public void CanAttack(bool processAttack)
    {
        isProcessAttack = processAttack;
        ShowBar(processAttack && hp > 0 && hp < hpMax);
        BattleShip.SetEnabled(col, processAttack);
        BattleShip.SetEnabled(colliderTakeDamage, processAttack);
    }

    /// <summary>Its attack, while it stands: a shot, or a dive.</summary>
    public void CreepAttack()
    {
        if (!isProcessAttack)
            return;
        if (typeEnemy == TypeEnemy.Creep3MiniBoss1Z12)
            HitSuicidalIntoPlayer();
        else
            LinearShotLockOn(false);
    }

    /// <summary>Fires its gun.</summary>
    public void LinearShotLockOn(bool isLockOnPlayer)
    {
        if (bulletController is { listWave.Count: > 0 } gun)
            gun.Shoot(0);
    }

    /// <summary>
    /// Locks on to where the aircraft is and, after a moment, dives there and flies back to its place: the hit is the
    /// ordinary touch of an enemy.
    /// </summary>
    public void HitSuicidalIntoPlayer()
    {
        var home = posInSquad;
        var aim = PlayerSide.AimPoint;
        if (rotationEnemy is { } turning)
            Helper.LookAtToPosition(aim, turning, LockOnTurn);
        dives++;
        StopMoves();
        flight = Node.TweenMove(aim, DiveSeconds)
            .Delay(DiveLockOn)
            .OnComplete(() =>
            {
                if (isDie)
                    return;
                flight = Node.TweenMove(home, ReturnSeconds).OnComplete(ResetRotation);
            });
    }

    /// <summary>Flies to a point, stopping any other move first, then runs <paramref name="arrived"/>.</summary>
    public void FlyTo(Vector2 to, float seconds, Action arrived)
    {
        StopMoves();
        flight = Node.TweenMove(to, seconds).Ease(Ease.OutQuart).OnComplete(arrived);
    }

    /// <summary>Straightens it and its turning picture.</summary>
    public void ResetRotation()
    {
        Node.TweenAngle(0, StraightenSeconds);
        rotationEnemy?.TweenLocalAngle(0, StraightenSeconds);
    }

    /// <summary>
    /// Its carrier's death: it bursts at once and stops counting, and goes back to its pool a moment later.
    /// </summary>
    public void CreepDie()
    {
        isDie = true;
        CanAttack(false);
        _explosion.ActiveExplosion();
        EventManager.Instance.Raise(burstShake);
        Game.RemoveEnemy(this, false);
        if (Node.ActiveSelf)
            Run(Helper.StartAction(base.Die, BurstSeconds));
    }

    public override void Die()
    {
        StopMoves();
        base.Die();
    }

    private void StopMoves()
    {
        tween?.Kill();
        flight?.Kill();
        flight = null;
    }

    void IValidated.Validate(ContentCheck check)
    {
        check.Require(
            Node.Find("animation")?.Get<Sprite>() is not null,
            "a creep needs its picture on a child named animation",
            "animation"
        );
        check.Require(
            typeEnemy == TypeEnemy.Creep3MiniBoss1Z12 || bulletController is { listWave.Count: > 0 },
            "a creep that fires needs its gun",
            nameof(bulletController)
        );
    }
}
