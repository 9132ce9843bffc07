namespace Lumora.Game.Enemies.Bosses.BigBoss7;

/// <summary>One beam of a laser tower: its animator, whose node is the beam, and the collider that hurts.</summary>
public sealed record LaserTowerBoss7
{
    public Animator? animator;
    public Collider? collider;

    // Seconds from the switch to the collider's following it.
    private const float ColliderDelay = 0.1f;

    public void ActiveLaser(bool isActive)
    {
        if (isActive)
            animator?.Node.SetActive(true);
        else
            animator?.Trigger("End");
        Helper.StartActionNotUseCorutines(
            () =>
            {
                BattleShip.SetEnabled(collider, isActive);
                if (!isActive)
                    animator?.Node.SetActive(false);
            },
            ColliderDelay
        );
    }
}

/// <summary>
/// A door-2 laser tower: a second before each burst two aiming lines show straight down, then its beams burn for
/// <see cref="timeLifeLaser"/> seconds while the gun swings 45 degrees to one side and the other.
/// </summary>
public class TowerLaserBigBoss7 : TowerBigBoss7
{
    // Degrees of the sweep each way, its rate, and how far down the aiming lines reach.
    private const float SweepDegrees = 45;
    private const float SweepRate = 0.3f;
    private const float WarningReach = 100;
    private const float WarningSeconds = 1;

    /// <summary>Seconds that the beams stay on.</summary>
    [Range(0, 60)]
    public float timeLifeLaser = 10;

    public List<LaserTowerBoss7> lasers = [];

    /// <summary>Sweep direction: −1 or 1.</summary>
    public int isLeft = -1;

    /// <summary>The two aiming lines.</summary>
    public Line? posShoot_1;
    public Line? posShoot_2;

    /// <summary>Sweep phase while the beams are on.</summary>
    public float detalT { get; protected set; }

    public override void InitInfor(InfoWave? infoWave)
    {
        lifeOfTower++;
        base.InitInfor(infoWave);
        foreach (var laser in lasers)
            laser.ActiveLaser(false);
        ShowWarning(false);
    }

    public override void Shoot()
    {
        if (!IsDoorAttack() || isDie)
            return;
        if (isShotting)
        {
            transformEnemy.Angle = MathF.Sin(MathF.PI * detalT) * SweepDegrees * isLeft;
            detalT += SweepRate * Clock.Delta;
            return;
        }
        tmpTimePerShot += Clock.Delta;
        if (tmpTimePerShot >= timePerShoting - WarningSeconds)
        {
            ShowWarning(true);
            DrawLine(posShoot_1, Vector2.Down * WarningReach);
            DrawLine(posShoot_2, Vector2.Down * WarningReach);
        }
        if (tmpTimePerShot >= timePerShoting)
            Fire(sweeps: true);
    }

    /// <summary>The burst: the beams burn for their time, then go out.</summary>
    protected void Fire(bool sweeps)
    {
        isShotting = true;
        tmpTimePerShot = 0;
        detalT = 0;
        ShowWarning(false);
        animator?.Trigger("Shoot");
        foreach (var laser in lasers)
            laser.ActiveLaser(true);
        int now = lifeOfTower;
        Helper.StartActionNotUseCorutines(
            () =>
            {
                if (now != lifeOfTower || isDie)
                    return;
                foreach (var laser in lasers)
                    laser.ActiveLaser(false);
                isShotting = false;
                if (!sweeps)
                    animator?.Trigger("ShootEnd");
            },
            timeLifeLaser
        );
    }

    // Counts the tower's lives, so that a burst timed in one never ends one of the next.
    protected int lifeOfTower { get; private set; }

    protected void ShowWarning(bool isShown)
    {
        posShoot_1?.Node.SetActive(isShown);
        posShoot_2?.Node.SetActive(isShown);
    }

    protected static void DrawLine(Line? line, Vector2 offset)
    {
        if (line is null)
            return;
        line.local = false;
        var from = line.Node.Position;
        line.SetPoints(from, from + offset);
    }

    public override void Die()
    {
        base.Die();
        ShowWarning(false);
        foreach (var laser in lasers)
            laser.ActiveLaser(false);
        ActiveBox(false);
    }

    protected override void PostEventWhenDie() => this.PostEvent(EventID.TowerLaserBigDie, this);
}

/// <summary>
/// A small laser tower of door 2: hidden and immune until both big laser towers are down, then it rises, turns on
/// the aircraft with two aiming lines for a second, and burns its beams without sweeping.
/// </summary>
public sealed class TowerLaserSmall : TowerLaserBigBoss7
{
    private const float HideDelay = 2;
    private const float AppearDelay = 0.1f;
    private const float AimSeconds = 0.5f;
    private const float LineReach = 5000;
    private const float WarningSeconds = 1;

    public bool isWarning { get; private set; }
    public bool isAppeared { get; private set; }

    public Node? dirWarning_L;
    public Node? dirWarning_R;

    public override void InitInfor(InfoWave? infoWave)
    {
        base.InitInfor(infoWave);
        isWarning = false;
        isAppeared = false;
        int now = lifeOfTower;
        // The boss opens every door-2 tower's hit boxes at set-up; this one's close again until it rises.
        Helper.StartActionNotUseCorutines(
            () =>
            {
                if (now == lifeOfTower && !isAppeared)
                    ActiveBox(false);
            },
            HideDelay
        );
    }

    /// <summary>Rises from the body, and aims at once.</summary>
    public void EventAppear()
    {
        animator?.Trigger("Appear");
        int now = lifeOfTower;
        Helper.StartActionNotUseCorutines(
            () =>
            {
                if (now != lifeOfTower || isDie)
                    return;
                isAppeared = true;
                tmpTimePerShot = timePerShoting - WarningSeconds;
                ActiveBox(true);
            },
            AppearDelay
        );
    }

    public override void HP(float atk, bool isDamagePerSecond = false, Node? obj = null)
    {
        if (isAppeared)
            base.HP(atk, isDamagePerSecond, obj);
    }

    public override void Shoot()
    {
        if (!isAppeared || !IsDoorAttack() || isDie || isShotting)
            return;
        tmpTimePerShot += Clock.Delta;
        if (tmpTimePerShot >= timePerShoting - WarningSeconds && !isWarning)
        {
            var target = Game.shipController?.Node.Position ?? Node.Position + Vector2.Down;
            transformEnemy.TweenAngle((target - transformEnemy.Position).Angle + 90, AimSeconds);
            ShowWarning(true);
            isWarning = true;
        }
        if (isWarning)
        {
            Toward(posShoot_1, dirWarning_L);
            Toward(posShoot_2, dirWarning_R);
        }
        if (tmpTimePerShot < timePerShoting)
            return;
        isWarning = false;
        Fire(sweeps: false);
    }

    private static void Toward(Line? line, Node? marker)
    {
        if (line is null || marker is null)
            return;
        DrawLine(line, (marker.Position - line.Node.Position) * LineReach);
    }

    protected override void PostEventWhenDie() => this.PostEvent(EventID.TowerLaserSmallDie, this);
}
