namespace Lumora.Game.Enemies.Bosses.Common;

/// <summary>
/// One missile strike from above: a mark warns of a random point of the lower screen, and after the warning a missile
/// drops from just above the screen onto it and bursts, hurting the aircraft within its radius by a share of its full
/// hit points. It runs by itself once set up and goes back to its pool.
/// </summary>
public sealed class RocketWarningZ9 : Component
{
    /// <summary>Seconds that the mark shows before the missile starts.</summary>
    [Range(0, 30)]
    public float timeWarning = 1.5f;

    /// <summary>The mark at the point, and the missile that falls on it.</summary>
    public required Node objWarning;
    public required Node objRocket;

    /// <summary>World units from the point within which the burst hurts.</summary>
    [Range(0, 12.8)]
    public float radiusExplosion = 0.9f;

    /// <summary>The share of the aircraft's full hit points that a strike takes: 0.1 is a tenth.</summary>
    [Range(0, 1)]
    public float ratioDmg = 0.1f;

    /// <summary>Units a second of the fall.</summary>
    [Range(0, 100, AboveMin = true)]
    public float moveSpeed = 12;

    public Vector2 target { get; private set; }

    /// <summary>The damage of this strike, fixed as it is set up.</summary>
    public float atk { get; private set; }

    public bool isMoveRocket { get; private set; }

    private readonly MoveLineAction mover = new(StrikePoint.Landed);

    public bool isMoveFinished => mover.isMoveFinished;
    public float distance => mover.distance;
    public Vector2 v3Distance => mover.v3Distance;

    private static readonly EventShakingCamera shake = new();

    /// <summary>Sets the strike up and starts its warning; the caller has just taken it from the pool.</summary>
    public void InitInfor()
    {
        atk = ratioDmg * (PlayerSide.Aircraft?.maxHp ?? 0);
        target = StrikePoint.Pick();
        isMoveRocket = false;
        StrikePoint.Arm(objWarning, objRocket, target);
        Run(WarningRocekt());
        SetupBeforMove();
    }

    private IEnumerator<Wait> WarningRocekt()
    {
        yield return Wait.Seconds(timeWarning);
        objWarning.SetActive(false);
        isMoveRocket = true;
    }

    public void SetupBeforMove() => mover.SetupBeforMove();

    protected override void OnFrame()
    {
        if (!isMoveRocket)
            return;
        mover.MoveToTargetWithSpeed(objRocket, target, moveSpeed, OnRocketMoveComplete);
        // A strike still falling when play stops goes without its burst.
        if (Node.ActiveSelf && GameController.Find() is { isActionIngame: false } game)
            game.poolController.DestroyRocketWarning(this);
    }

    /// <summary>The missile lands: the shake, the burst and its harm within the radius, and back to the pool.</summary>
    public void OnRocketMoveComplete()
    {
        EventManager.Instance.Raise(shake);
        FXExploision();
        if (PlayerSide.Aircraft is { } ship && Vector2.Distance(target, ship.Node.Position) <= radiusExplosion)
            ship.HP(atk);
        GameController.Instance.poolController.DestroyRocketWarning(this);
    }

    public void FXExploision() =>
        GameController.Instance.poolController.SpawnFXExloision(
            target,
            TypeEffectExploision.EffectE_xploision_Enemy_Sky3
        );
}
