namespace Lumora.Game.Enemies.Bosses.TankZone9;

/// <summary>
/// The tank's head: a small turret hidden in the hull until the body gun and both hands are down. Released at the
/// centre, it flies up to its point and alternates its cluster and its rockets while the tank sinks away; its fall
/// finishes the boss. It stays in sight, broken, when it falls.
/// </summary>
public sealed class BossSmallController : PartEnemy
{
    /// <summary>The head's gun, whose shots 0 and 1 are the rocket pair.</summary>
    public MultiBulletController? muiltiBulletController { get; private set; }

    public BigbossTankZone9? bossTankZone9 { get; private set; }

    /// <summary>Percent of the aircraft's full hit points that each of its rockets takes.</summary>
    [Range(0, 100)]
    public float damageBullet = 6;

    /// <summary>Muzzles of the cluster; the first two fire.</summary>
    public List<Node> listTransGunCluster = [];

    /// <summary>The head's own mover.</summary>
    public MoveLineAction move { get; } = new();

    /// <summary>The head's machine: 0 its flight out, 1 and 2 its attacks.</summary>
    public FSMBoss? fsm;

    /// <summary>Which attack comes next: state 1 while set, else state 2.</summary>
    public bool isChangeState { get; private set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        fsm?.Init(this);
    }

    public override void InitPartEnemy(EnemyController owner)
    {
        base.InitPartEnemy(owner);
        muiltiBulletController = bulletController as MultiBulletController;
        BigbossTankZone9.ArmShots(muiltiBulletController, damageBullet);
        bossTankZone9 = owner as BigbossTankZone9;
        isChangeState = true;
        isDisableWhenDie = false;
    }

    public override void Shoot() { }

    public override void RotationToShip() { }

    /// <summary>Stepped by the tank while the tank is on screen; a head still hidden in the hull does nothing.</summary>
    public override void UpdateEnemy(Vector2 dir)
    {
        base.UpdateEnemy(dir);
        if (Node.ActiveInHierarchy)
            fsm?.UpdateState();
    }

    public override void FXExploision()
    {
        Explode(TypeEffectExploision.EffectE_xploision_Enemy_Sky3);
        ShakeCamera();
    }

    /// <summary>The next attack: 1, 2, 1, 2, … from the first.</summary>
    public void ChangeRandomState()
    {
        fsm?.ChangeToStateId(isChangeState ? 1 : 2);
        isChangeState = !isChangeState;
    }
}
