using Lumora.Game.Bullets.Hostile;
using Lumora.Game.Bullets.Shots;

namespace Lumora.Game.Enemies.Bosses.Helicopter;

/// <summary>
/// One of the pair. It flies in, then takes its holder's orders: it moves, turns to the aircraft and fires one of three
/// patterns, and launches rockets on the holder's timer. It has the holder's full hit points.
/// </summary>
public sealed class EnemyHelicopter : EnemyController
{
    public const string strAnimGunStart = "IsStart";
    public const string strAnimGun1Shot = "IsGun1Shot";
    public const string strAnimGun23Shot = "IsGun2Shot";
    public const string strAnimGun4Shot = "IsGun4Shot";
    public const string strAnimIdle = "IsIdle";

    /// <summary>
    /// It flies in to this local height, in units, over so many seconds, and can be hit the shut seconds after.
    /// </summary>
    [Range(-12.8, 12.8)]
    public float flyInHeight = 2;

    [Range(0, 30)]
    public float flyInSeconds = 3;

    [Range(0, 30)]
    public float shutSeconds = 4;

    public Animator? animatorController;

    /// <summary>Seven shots: 0 and 1 lines, 2 and 3 swinging fans, 4 a sweeping fan, 5 and 6 rockets.</summary>
    public required MultiBulletController bulletController;

    /// <summary>The emitter that shot 2 turns with.</summary>
    public Node? tranBullet4;

    public Node? shadow;

    /// <summary>A second collider, switched with the main one.</summary>
    public Collider? box;

    private Vector2 startPosition;
    private Tween? flyIn;

    public PyxBaseShot? bulelt1 { get; private set; }
    public PyxBaseShot? bulelt2 { get; private set; }
    public PyxBaseShot? bulelt3 { get; private set; }
    public PyxBaseShot? bulelt4 { get; private set; }
    public PyxBaseShot? bulelt5 { get; private set; }

    public MiniBossHelicopter? miniboss { get; private set; }

    /// <summary>The smoothing velocity of its moves.</summary>
    public Vector2 velocity;

    protected override void OnCreate()
    {
        base.OnCreate();
        startPosition = Node.LocalPosition;
    }

    /// <summary>Takes its numbers from the holder, which has just been set up, and comes back into the fight.</summary>
    public void InitData(MiniBossHelicopter enemy)
    {
        isDie = false;
        // A call of an earlier life must not open this one's colliders early.
        CancelCalls();
        flyIn?.Kill();
        Node.LocalPosition = startPosition;
        Node.SetActive(true);
        if (rotationEnemy is not null)
            rotationEnemy.Angle = 0;
        if (shadow is not null)
            shadow.Angle = 0;
        scaleHp = Vector2.One;
        if (progressHp is not null)
            progressHp.LocalScale = scaleHp;
        ShowBar(false);
        miniboss = enemy;
        atk = enemy.atk;
        hp = hpMax = enemy.hpMax;
        // The shots take the speed of their owner as they are bound.
        bulletSpeed = enemy.bulletSpeed;
        bulletController.InitBullet(this);
        isDropItem = false;
        moveSpeed = enemy.moveSpeed;
        velocity = Vector2.Zero;
    }

    /// <summary>The entry: shut, it flies down to its height, and four seconds after it arrives it can be hit.</summary>
    public void Prepare()
    {
        if (isDie)
            return;
        SetColliders(false);
        var shots = bulletController.listWave;
        (bulelt1, bulelt2, bulelt3, bulelt4, bulelt5) = (Shot(4), Shot(0), Shot(1), Shot(2), Shot(3));
        flyIn = Node.TweenLocalMoveY(flyInHeight, flyInSeconds)
            .Ease(Ease.InOutQuad)
            .For(this)
            .OnComplete(() =>
            {
                animatorController?.Trigger(strAnimGunStart);
                CallAfter(shutSeconds, () => SetColliders(true));
            });

        PyxBaseShot? Shot(int index) => index < shots.Count ? shots[index] : null;
    }

    /// <summary>One of its three patterns, drawn afresh each time, along <paramref name="angle"/>.</summary>
    public void RandomBullet(float angle)
    {
        switch (Dice.Range(0, 3))
        {
            case 0:
                Gun23Shot(angle);
                break;
            case 1:
                Gun1Shot(angle);
                break;
            default:
                Gun4Shot(angle);
                break;
        }
    }

    /// <summary>Two lines along the angle.</summary>
    public void Gun23Shot(float angle)
    {
        animatorController?.Trigger(strAnimGun23Shot);
        FireAlong(bulelt2, angle);
        FireAlong(bulelt3, angle);
    }

    /// <summary>The sweeping fan, centred on the angle.</summary>
    public void Gun1Shot(float angle)
    {
        animatorController?.Trigger(strAnimGun1Shot);
        FireAlong(bulelt1, angle);
    }

    /// <summary>Two swinging fans, one along the angle and one mirrored about straight down.</summary>
    public void Gun4Shot(float angle)
    {
        animatorController?.Trigger(strAnimGun4Shot);
        if (tranBullet4 is not null)
            tranBullet4.Angle = -(180 - angle);
        float mirrored = (180 - angle) * 2 + angle;
        FireAlong(bulelt4, mirrored);
        FireAlong(bulelt5, angle);
    }

    /// <summary>Both rockets, with the chance of <paramref name="percent"/>.</summary>
    public void GunRocket(float percent)
    {
        if (isDie || Dice.Range(0, 100) >= percent)
            return;
        bulletController.Shoot(5);
        bulletController.Shoot(6);
    }

    public void AnimIdle() => animatorController?.Trigger(strAnimIdle);

    /// <summary>The heading from it to the aircraft, as a sprite's angle: 0 when the aircraft is straight below.</summary>
    public float AimAngle()
    {
        var to = PlayerSide.AimPoint - Node.Position;
        return MathF.Atan2(to.Y, to.X) * Maths.RadToDeg + 90;
    }

    /// <summary>Down for good: the holder learns of it, and the helicopter is hidden.</summary>
    public override void Die()
    {
        if (isDie)
            return;
        isDie = true;
        PlaySoundDestroy();
        flyIn?.Kill();
        miniboss?.CheckDie();
        Node.SetActive(false);
    }

    public override void FXExploision() => Explode(TypeEffectExploision.EffectE_xploision_Enemy_Sky3);

    public override void PlaySoundDestroy() => SoundManager.Instance.PlayFxSound(Helper.FxSound_ExploisionBattleShip);

    private void SetColliders(bool isEnabled)
    {
        if (col is not null)
            col.Enabled = isEnabled;
        if (box is not null)
            box.Enabled = isEnabled;
    }

    // The patterns take their heading from the shot itself.
    private static void FireAlong(PyxBaseShot? shot, float angle)
    {
        if (shot is null)
            return;
        switch (shot)
        {
            case WaveBulletEnemyBase1 line:
                line.m_angle = angle;
                break;
            case PyxSinWaveBulletNwayShot swinging:
                swinging.m_centerAngle = angle;
                break;
            case PyxWavingNwayShot sweeping:
                sweeping.m_waveCenterAngle = angle;
                break;
        }
        shot.Shot();
    }
}
