using Lumora.Game.Bullets.Hostile;
using Lumora.Game.Bullets.Hostile.Bosses;

namespace Lumora.Game.Enemies.Bosses.G1;

/// <summary>
/// Mini-boss G1: a body with four parts that leave it, roam and attack together when it orders them. The body fires a
/// middle gun (a beam or sound waves), two small guns of splitting bullets and, once two parts are gone, rockets. It
/// cannot be hurt while more than two parts live.
/// </summary>
public sealed partial class MiniBossG1Controller : BossShip
{
    /// <summary>Parts that must fall before the body can be hurt and the rockets fire.</summary>
    [Range(0, 20)]
    public int partsShieldingBody = 2;

    // World units, in x and in y, within which a roaming destination counts as reached.
    private const float RoamReached = 0.5f;

    public enum StateMove
    {
        MoveAppear,
        MoveRandom,
    }

    public enum TypeAttack
    {
        None,
        LaserMiddle,
        SoundWaveMiddle,
        C_GunSmall,
        X_GunSmall,
    }

    public enum TypeGun
    {
        MiddleGun,
        SmallGuns,
    }

    public Animator? Anim;

    /// <summary>A second body collider, switched on with the others once the body can be hurt.</summary>
    public Collider? colBoss;

    public Node? positionShootMiddleGun;

    /// <summary>The charge of the middle gun, shown 1.5 s before it fires.</summary>
    public Node? middleGun_FX;
    public WaveBulletTowerS1? bulletSoundWave;

    /// <summary>The small guns' muzzles, "PosShot1" to "PosShot4". Their order is shuffled before each attack.</summary>
    public List<Node> posShootSmallGun = [];

    /// <summary>Two launchers of three waves each.</summary>
    public List<MultiBulletController> rockets = [];

    public StateMove stateMove { get; private set; }
    public bool isStopMove { get; private set; }
    public Vector2 halfCenter { get; private set; }
    public Vector2 destinationMove { get; private set; }

    /// <summary>The entry is over: the body fires, the parts attack and can be hit.</summary>
    public bool isStartTakeDamage { get; private set; }

    public override void InitInfor(InfoWave? infoWave)
    {
        base.InitInfor(infoWave);
        ResetInfo();
        SetUpRegionPercent();
        stateMove = StateMove.MoveAppear;
        halfCenter = ScreenPoint.At(0.5f, 0.45f);

        bool isLobby = false;
        if (bulletSoundWave is not null)
        {
            bulletSoundWave.Init(this, isLobby);
            bulletSoundWave.SetDamage(damageSoundWave);
        }
        foreach (var launcher in rockets)
        {
            launcher.InitBullet(this, isLobby);
            for (int wave = 0; wave < rocketVolleys && wave < launcher.listWave.Count; wave++)
                launcher.listWave[wave].SetDamage(damageRocketWhenAEDie);
        }

        RandomStateAttack(TypeGun.MiddleGun);
        RandomStateAttack(TypeGun.SmallGuns);
        numPartDownIsAlive = 2;
        numPartAttackDone = countGuns;
        BattleShip.SetEnabled(colBoss, false);
        tmpTimeAttackPart = timeDelayAttackPart;
    }

    private void ResetInfo()
    {
        isStopMove = isStartTakeDamage = false;
        isMiddleGunShooting = isSmallGunsShooting = isRocketsShooting = isPartAtting = false;
        (numPartAttackDone, numPartDownInPosition, numPartDownIsAlive, randomShootFirst) = (0, 0, 0, 0);
        isLaserWarningActiving = 0;
        countGuns = listGuns.Count;
        (tmpTimeShotMiddleGun, tmpTimeShotSmallGun, tmpTimeShotRocket, tmpTimeAttackPart) = (0, 0, 0, 0);
        middleGun_FX?.SetActive(false);
        // The finishing explosion is left behind where the body died.
        if (dataExplosion.objExploDieFinish is { } finish)
        {
            finish.SetParent(Node, keepWorldPose: false);
            finish.LocalPosition = finishPlace;
        }
        if (Anim is not null)
        {
            Anim.SetWeight(0, 1);
            Anim.SetWeight(1, 0);
            Anim.SetWeight(2, 0);
            Anim.SetWeight(4, 0);
            Anim.SetFlag(IdleFlag, false);
        }
    }

    public override void UpdateEnemy(Vector2 dir)
    {
        base.UpdateEnemy(dir);
        AttackPart();
    }

    public override void Move(Vector2 dir)
    {
        if (isStopMove)
            return;
        switch (stateMove)
        {
            case StateMove.MoveAppear:
                if (Node.Position.Y >= halfCenter.Y)
                {
                    Node.Position += new Vector2(0, -moveSpeed * Clock.Delta);
                    return;
                }
                EndG1Entry();
                break;
            case StateMove.MoveRandom:
                if (Steps.Within(Node.Position, destinationMove, RoamReached))
                    destinationMove = GetPositionRandom();
                Node.Position = Steps.Toward(Node.Position, destinationMove, moveSpeed * Clock.Delta);
                break;
        }
    }

    /// <summary>A point in the upper half: x between a quarter and nine tenths of the width, y up to 70 % of the height.</summary>
    public static Vector2 GetPositionRandom() =>
        new(
            Dice.Range(ScreenPoint.X(0.25f), ScreenPoint.X(0.9f)),
            Dice.Range(ScreenPoint.Y(0.5f), ScreenPoint.Y(0.7f))
        );

    // The entry ends half way down: the body roams and fires, and the drones can be hit.
    private void EndG1Entry()
    {
        stateMove = StateMove.MoveRandom;
        destinationMove = GetPositionRandom();
        isStartTakeDamage = true;
        EndEntry();
    }

    private const string IdleFlag = "IsIdle2Played";

    // Where the template puts the finishing explosion on the body.
    private Vector2 finishPlace;

    protected override void OnCreate()
    {
        base.OnCreate();
        finishPlace = dataExplosion.objExploDieFinish?.LocalPosition ?? Vector2.Zero;
    }
}
