using Lumora.Game.Bullets.Hostile;

namespace Lumora.Game.Enemies.Bosses.BigBoss7;

/// <summary>
/// A gun emplacement that rides big boss 7's body between doors 2 and 3. It belongs to no door: it can always be hit,
/// but fires only while it is inside its own band of the screen, which it crosses as the body slides down.
/// </summary>
public class EnemyBigBoss7Door2r5 : TowerBigBoss7
{
    public bool isInAreaShoot { get; private set; }

    /// <summary>World points whose y are the top and the bottom of the band.</summary>
    public Vector2 posCanShoot { get; protected set; }
    public Vector2 posEndShoot { get; protected set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        SetUpPosAreaShoot();
    }

    /// <summary>The band, as shares of the screen's height.</summary>
    public virtual void SetUpPosAreaShoot() => Band(0.95f, 0.2f);

    protected void Band(float top, float bottom) =>
        (posCanShoot, posEndShoot) = (ScreenPoint.At(0, top), ScreenPoint.At(0, bottom));

    // Counts the emplacement's lives, so that a band watched in one life is not watched in the next.
    private int lifeInBand;

    public override void InitInfor(InfoWave? infoWave)
    {
        base.InitInfor(infoWave);
        ActiveBox(true);
        isInAreaShoot = false;
        int now = ++lifeInBand;
        Run(
            Helper.StartAction(
                () =>
                {
                    isInAreaShoot = true;
                    // The first volley starts at once.
                    tmpTimePerShot = timePerShoting;
                },
                () => now != lifeInBand || Node.Position.Y <= posCanShoot.Y
            )
        );
        Run(
            Helper.StartAction(() => isInAreaShoot = false, () => now != lifeInBand || Node.Position.Y <= posEndShoot.Y)
        );
    }

    public override bool IsDoorAttack() => true;

    public override void Shoot()
    {
        if (isInAreaShoot)
            base.Shoot();
    }

    public override void ShootHandle(int turn)
    {
        if (isInAreaShoot)
            base.ShootHandle(turn);
        else
            isShottingOff();
    }

    // Out of its band a volley just ends, the gun where it is.
    private void isShottingOff() => isShotting = false;

    /// <summary>Leaves the level with the boss.</summary>
    public void DieEvent() => Game.RemoveEnemy(this, true);
}

/// <summary>An emplacement of homing rockets: it fires each launcher once, half a second apart, and never again.</summary>
public sealed class EnemyRocketFollow : EnemyBigBoss7Door2r5
{
    private const float LauncherGap = 0.5f;

    public List<MultiBulletController> posShoot = [];
    public bool isShooted { get; private set; }
    public float speedBulletFollow = 5;
    public float damageRocket = 10;

    /// <summary>Seconds that each of its rockets homes on the aircraft.</summary>
    public float timeFolowRocket = 3;

    /// <summary>The bottom edge of the screen, below which it burns out.</summary>
    public Vector2 posEndScreen { get; private set; }

    public override void SetUpPosAreaShoot()
    {
        Band(0.85f, 0.2f);
        posEndScreen = ScreenPoint.At(0, 0);
    }

    public override void InitInfor(InfoWave? infoWave)
    {
        base.InitInfor(infoWave);
        isShooted = false;
        foreach (var launcher in posShoot)
        {
            launcher.InitBullet(this, false);
            if (launcher.listWave.Count > 0)
                BigBoss7.ArmRockets(launcher.listWave[0], speedBulletFollow, damageRocket, timeFolowRocket);
        }
    }

    public override void Shoot()
    {
        if (!isInAreaShoot || isShooted || isDie)
            return;
        isShooted = true;
        Run(Salvo());
    }

    private IEnumerator<Wait> Salvo()
    {
        foreach (var launcher in posShoot)
        {
            if (isDie)
                yield break;
            launcher.Shoot();
            yield return Wait.Seconds(LauncherGap);
        }
    }

    protected override void OnFrame()
    {
        if (!isDie && boss is not null && Node.Position.Y <= posEndScreen.Y - 1)
            Die();
    }

    /// <summary>It burns out: no score, coins or signal.</summary>
    public override void Die()
    {
        if (isDie)
            return;
        BattleShip.SetEnabled(box, false);
        col?.Node.SetActive(false);
        ShowBar(false);
        isDie = true;
        PlaySoundDestroy();
        if (!isSpawnByEnemy)
        {
            Game.data.numEnemyDie++;
            CountKill();
        }
    }
}

/// <summary>A spinning emplacement: its gun turns all the while, and fires single shots outward along itself.</summary>
public sealed class EnemyUsung : EnemyBigBoss7Door2r5
{
    private const float Reach = 100;

    public required MultiBulletController mutiBullet;

    /// <summary>Degrees a second that the gun spins.</summary>
    public float speedRotation = 100;

    public WaveBulletStraightEnemy2? waveBulletStraightEnemy2 { get; private set; }

    public override void SetUpPosAreaShoot() =>
        (posCanShoot, posEndShoot) = (ScreenPoint.At(0, 0.95f), new(0, PlayArea.Bottom - 0.01f));

    public override void InitInfor(InfoWave? infoWave)
    {
        base.InitInfor(infoWave);
        mutiBullet.InitBullet(this, false);
        waveBulletStraightEnemy2 =
            mutiBullet.listWave.Count > 0 ? mutiBullet.listWave[0] as WaveBulletStraightEnemy2 : null;
        if (waveBulletStraightEnemy2 is { } wave)
            wave.m_bulletSpeed = speedBullet;
    }

    public override void Shoot()
    {
        if (!isInAreaShoot || isDie)
            return;
        transformEnemy.Angle += speedRotation * Clock.Delta;
        tmpTimePerShot += Clock.Delta;
        if (tmpTimePerShot < timePerShoting)
            return;
        tmpTimePerShot = 0;
        animator?.Trigger("Shoot");
        if (waveBulletStraightEnemy2 is { pos.Count: > 0 } wave)
        {
            var muzzle = wave.pos[0].Position;
            var d =
                Vector2.Distance(Node.Position, muzzle) < 0.00001f ? Vector2.Zero : (muzzle - Node.Position).Normalized;
            wave.posShoot = Helper.GetPointDistanceFromObject(Reach, d, muzzle);
        }
        mutiBullet.Shoot();
    }
}

/// <summary>A sound-wave emplacement: low on the screen it fires strings of waves along its turning gun.</summary>
public sealed class TowerSoundWave : EnemyBigBoss7Door2r5
{
    public WaveBulletTowerS1? waveBullet { get; private set; }

    public override void SetUpPosAreaShoot() => Band(0.3f, 0.2f);

    public override void InitInfor(InfoWave? infoWave)
    {
        base.InitInfor(infoWave);
        waveBullet = (bulletController as BulletController)?.bullet as WaveBulletTowerS1;
    }

    public override void ShootHandle(int turn)
    {
        if (!isInAreaShoot || isDie)
            return;
        if (turn < numTurnShoot && isCheckEnemyShoot())
        {
            if (waveBullet is { } wave)
                wave.posSpawn = transformEnemy.Position;
            bulletController.Shoot();
            ShootHandleAfter(timePerShot, turn + 1);
            return;
        }
        isShotting = false;
    }
}
