namespace Lumora.Game.Enemies.Bosses.BigBoss7;

/// <summary>
/// A flying bomb parked in big boss 7's door 2. When the boss opens door 3 it takes off toward where the aircraft was,
/// and blows up on reaching that point, on coming close to the aircraft, or when its flight runs out.
/// </summary>
public sealed class FlyEnemyBoss7 : TowerBigBoss7
{
    // World units from the aircraft, and from the target point, at which it blows up.
    private const float NearAircraft = 0.75f;
    private const float NearTarget = 0.3f;

    public bool isAppeared { get; private set; }

    /// <summary>World units a second.</summary>
    public float speedMove = 2;

    /// <summary>Degrees that its gun turns each frame of the flight.</summary>
    public float speedRotation = -1;

    /// <summary>World units of the blast.</summary>
    public float rangeExplosion = 1.5f;

    public Vector2 directionMove { get; private set; }

    /// <summary>Where the aircraft was at launch.</summary>
    public Vector2 posExplo { get; private set; }

    /// <summary>Seconds of flight before it blows up by itself.</summary>
    public float timeLife = 5;

    private readonly EventShakingCamera shakingCamera = new();
    private Node? rememberParent;
    private Vector2 rememberLocalPos;

    public Node? fxWarning;

    public override void InitInfor(InfoWave? infoWave)
    {
        base.InitInfor(infoWave);
        isAppeared = false;
        tmpTimePerShot = 0;
        if (rememberParent is null && Node.Parent is { } parent)
            (rememberParent, rememberLocalPos) = (parent, Node.LocalPosition);
        if (rememberParent is not null)
        {
            Node.SetParent(rememberParent, keepWorldPose: false);
            Node.LocalPosition = rememberLocalPos;
        }
        ActiveBox(false);
        fxWarning?.SetActive(false);
    }

    /// <summary>Takes off toward the aircraft; the point given is not used.</summary>
    public void EventAppear(Vector2 position)
    {
        Node.SetParent(null);
        var aircraft = Game.shipController?.Node.Position ?? Node.Position + Vector2.Down;
        directionMove =
            Vector2.Distance(aircraft, Node.Position) < 0.00001f ? Vector2.Zero : (aircraft - Node.Position).Normalized;
        posExplo = aircraft;
        isAppeared = true;
        ActiveBox(true);
        fxWarning?.SetActive(true);
    }

    public override void HP(float atk, bool isDamagePerSecond = false, Node? obj = null)
    {
        if (isAppeared)
            base.HP(atk, isDamagePerSecond, obj);
    }

    public override void Move(Vector2 dir)
    {
        if (!isAppeared || !IsDoorAttack() || isDie)
            return;
        var here = Node.Position;
        bool isNear = Game.shipController is { } ship && Vector2.Distance(ship.Node.Position, here) <= NearAircraft;
        if (isNear || Vector2.Distance(posExplo, here) <= NearTarget)
        {
            HP(maxHP);
            return;
        }
        tmpTimePerShot += Clock.Delta;
        if (tmpTimePerShot >= timeLife)
        {
            HP(maxHP);
            return;
        }
        Node.Position += directionMove * (speedMove * Clock.Delta);
        transformEnemy.Angle += speedRotation;
    }

    public override void Shoot() { }

    public override void Die()
    {
        Explosion();
        Node.SetActive(false);
        // Dead before the level looks for a win: a bomb may be the last of the fortress to fall.
        isDie = true;
        Game.RemoveEnemy(this, false);
        base.Die();
    }

    private void Explosion()
    {
        if (!Node.ActiveSelf)
            return;
        Game.poolController.SpawnFXExloision(Node.Position, TypeEffectExploision.EffectE_xploision_Enemy_Sky3);
        if (PlayerSide.Aircraft is { } ship && Vector2.Distance(ship.Node.Position, Node.Position) <= rangeExplosion)
            ship.HP(atk);
        if (Game.playerSupport is { } unit && Vector2.Distance(unit.Node.Position, Node.Position) <= rangeExplosion)
            unit.HP(Manager.enemyConfig.dmgSupportPlayer);
        EventManager.Instance.Raise(shakingCamera);
    }
}
