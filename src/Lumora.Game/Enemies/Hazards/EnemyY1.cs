using Lumora.Game.Enemies.Bosses;

namespace Lumora.Game.Enemies.Hazards;

/// <summary>
/// A kamikaze mine that rides the scrolling ground and cannot be shot down. When the aircraft or the escorted unit
/// comes into its detection zone it warns, rushes at the aircraft for a moment and explodes, hurting whatever is
/// within its blast. It pays nothing and counts as no kill.
/// </summary>
public sealed class EnemyY1 : EnemyMoveStraight
{
    /// <summary>World units from the point of its trigger within which it may rush.</summary>
    [Range(0, 20)]
    public float radiusCheckCollisionPlayer = 10;

    /// <summary>World units of its blast, in x and y together.</summary>
    [Range(0, 20)]
    public float radiusDamage = 10;

    /// <summary>World units a second of its rush.</summary>
    [Range(0, 50)]
    public float speedRushPlayer = 10;

    /// <summary>Seconds from its trigger to its blast.</summary>
    [Range(0, 10)]
    public float timeDelayExloision = 1;

    /// <summary>The detection zone, with its picture.</summary>
    public Node? radiusCheckObj;

    public bool isRushToPlayer { get; private set; }
    public bool isCheckPlayer { get; private set; }
    public Vector2 rememberCenterPos { get; private set; }

    /// <summary>Blasts set off, for whoever follows the fight.</summary>
    public int Blasts { get; private set; }

    private const string WarningTrigger = "Warning";
    private Animator? animator;
    private readonly EventShakingCamera shakingCamera = new();

    protected override void OnStart() => animator = Node.GetInChildren<Animator>();

    public override void InitInfor(InfoWave? infoWave)
    {
        base.InitInfor(infoWave);
        moveSpeed = Game.mapController.moveSpeed;
        isRushToPlayer = false;
        isCheckPlayer = true;
        radiusCheckObj?.SetActive(true);
    }

    public override void UpdateEnemy(Vector2 dir)
    {
        Move(dir);
        Shoot();
        if (Node.Position.Y < PlayArea.Bottom - RemovalDepth)
            Game.RemoveEnemy(this, true);
    }

    public override void Move(Vector2 dir)
    {
        if (!isRushToPlayer)
        {
            base.Move(dir);
            return;
        }
        if (
            Vector2.Distance(Node.Position, rememberCenterPos) < radiusCheckCollisionPlayer
            && PlayerSide.Aircraft is { } ship
        )
            Node.Position = Steps.Toward(Node.Position, ship.Node.Position, speedRushPlayer * Clock.Delta);
        else
            // Beyond its reach it drifts with the ground again, and still goes off on time.
            isRushToPlayer = false;
    }

    // Only the aircraft or the escort sets it off, and only once; it takes no ram and no hit.
    protected override void OnContactEnter(Collider other)
    {
        if (!isCheckPlayer || isRushToPlayer || other.Node.Layer is not (Layers.Player or Layers.PlayerSupport))
            return;
        isRushToPlayer = true;
        isCheckPlayer = false;
        rememberCenterPos = Node.Position;
        animator?.Trigger(WarningTrigger);
        Run(ExplodeLater());
    }

    private IEnumerator<Wait> ExplodeLater()
    {
        yield return Wait.Seconds(timeDelayExloision);
        Exloision();
    }

    /// <summary>The blast: the aircraft takes the mine's attack, the escort the hit that the enemies' table gives.</summary>
    public void Exloision()
    {
        isRushToPlayer = false;
        radiusCheckObj?.SetActive(false);
        Explode(TypeEffectExploision.EffectE_xploision_Enemy_Sky3);
        Blasts++;
        if (PlayerSide.Aircraft is { } ship && Vector2.Distance(ship.Node.Position, Node.Position) <= radiusDamage)
            ship.HP(atk);
        if (PlayerSide.Escort is { } escort && Vector2.Distance(escort.Node.Position, Node.Position) <= radiusDamage)
            escort.HP(Manager.enemyConfig.dmgSupportPlayer);
        Die();
        EventManager.Instance.Raise(shakingCamera);
    }

    public override void Die()
    {
        isDie = true;
        PlaySoundDestroy();
        Game.RemoveEnemy(this, true);
    }

    public override void HP(float atk, bool isDamagePerSecond = false, Node? obj = null) { }

    public override void CollisionBomb(float atk) { }
}
