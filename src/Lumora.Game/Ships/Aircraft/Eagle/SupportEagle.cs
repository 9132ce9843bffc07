using Lumora.Game.Bullets.Skills;

namespace Lumora.Game.Ships.Aircraft.Eagle;

/// <summary>
/// One of the Eagle's wingmen. It flies up from its corner to the bottom edge, fires slanted bursts across the screen
/// while the skill runs, and flies back out of sight.
/// </summary>
public sealed class SupportEagle : BaseShip
{
    /// <summary>Seconds that it flies in and out.</summary>
    [Range(0, 10)]
    public float flyInSeconds = 0.5f;

    [Range(0, 10)]
    public float flyOutSeconds = 1;

    /// <summary>Turns of its gun in a volley, and the seconds between two.</summary>
    [Range(0, 20)]
    public int turnsPerVolley = 2;

    [Range(0, 10)]
    public float turnGap = 0.02f;

    /// <summary>The firing place, this far in from the bottom corner, and the slant of each side.</summary>
    [Range(0, 3.6)]
    public float cornerInset = 1;

    [Range(0, 360)]
    public float leftSlant = 335;

    [Range(0, 360)]
    public float rightSlant = 25;

    /// <summary>Carries the wingman's animator.</summary>
    public required Node objAnimation;
    public required MultiBulletController bulletController;
    public List<WaveSupportEagle> listWaveSupport = [];

    /// <summary>Seconds between volleys; the skill's own.</summary>
    public float timeShoot = 1;

    private float time;

    public bool isSupportLeft { get; private set; }
    public Vector2 posGun { get; private set; }
    public Vector2 posInstance { get; private set; }
    public Animator? animator { get; private set; }
    public float angleMiniship { get; private set; }

    /// <summary>It has reached its firing place.</summary>
    public bool isStartShoot { get; private set; }
    public bool isStopGun { get; private set; }

    public void Setup(bool isLeft, Vector2 posInstance)
    {
        (isSupportLeft, this.posInstance) = (isLeft, posInstance);
        posGun = isLeft
            ? new(PlayArea.Left + cornerInset, PlayArea.Bottom + cornerInset)
            : new(PlayArea.Right - cornerInset, PlayArea.Bottom + cornerInset);
        float angle = isLeft ? leftSlant : rightSlant;
        Node.Angle = angle;
        angleMiniship = angle;
        isStartShoot = isStopGun = false;
        // The first volley comes at once when the skill's interval is shorter than a second.
        time = 1;
        Move();
        foreach (var wave in listWaveSupport)
            wave.m_angle = angle;
    }

    public void Move()
    {
        Node.KillTweens();
        Node.TweenMove(posGun, flyInSeconds)
            .OnComplete(() =>
            {
                animator?.Trigger("gun");
                isStartShoot = true;
            });
    }

    public void SetupDamage(float dmg, float timeShoot)
    {
        this.timeShoot = timeShoot;
        foreach (var wave in bulletController.listWave)
            wave.SetDamage(dmg);
    }

    public void StopSkill()
    {
        animator?.Trigger("stopGun");
        isStopGun = true;
        Node.KillTweens();
        Node.TweenMove(posInstance, flyOutSeconds).OnComplete(() => Node.SetActive(false));
    }

    public override void Shoot()
    {
        if (isStopGun)
            return;
        time += Clock.Delta;
        if (time <= timeShoot)
            return;
        time = 0;
        Run(Volley(turnsPerVolley));
    }

    public override void Move(Vector2 direction) => throw new NotSupportedException("A wingman flies its own way.");

    public override void ActiveFxShoot(bool isActive) =>
        throw new NotSupportedException("A wingman has no muzzle flash.");

    public override void SoundShoot() => throw new NotSupportedException("A wingman fires silently.");

    protected override void OnStart()
    {
        animator = objAnimation.Get<Animator>();
        bulletController.InitBullet(this);
    }

    protected override void OnFrame() => Shoot();

    private IEnumerator<Wait> Volley(int turns)
    {
        for (int turn = 0; turn < turns; turn++)
        {
            bulletController.Shoot();
            yield return Wait.Seconds(turnGap);
        }
    }
}
