using Lumora.Game.Hangar.Previews;

namespace Lumora.Game.Hangar.Showcase;

/// <summary>
/// An aircraft on show in the lobby, with the clips "Start" (it arrives), "Idle" (it hovers) and "moveUpOnUpgrade"
/// (it rises in the hangar and, at the clip's event, starts its preview). A preview fires for
/// <see cref="timeHoldShot"/> seconds, rests for <see cref="timeHoldStop"/> and repeats.
/// </summary>
public sealed class AnimationShip : Component
{
    private const string StartClip = "Start";
    private const string IdleClip = "Idle";
    private const string MoveUpClip = "moveUpOnUpgrade";

    public Animator? animator;

    /// <summary>Absent for an aircraft whose preview does not fire yet.</summary>
    public ShipLobby? ship;

    public TypeAircraft type;

    /// <summary>The glow in the level's colour, shown from level 2 on.</summary>
    public Particles? colorUpgade;

    /// <summary>Seconds of firing, then of rest.</summary>
    public float timeHoldShot = 5;
    public float timeHoldStop = 10;

    public bool isShot { get; private set; }
    public bool isHoldShot { get; private set; }
    public int currentAoe { get; private set; }
    public int currentLevl { get; private set; } = 1;
    public bool isActiveColor { get; private set; }

    private float tmpTimeShot;

    /// <summary>Plays its arrival.</summary>
    public void ShowAnimationShip() => Play(StartClip);

    /// <summary>Placed on the main view: it hovers and holds its fire.</summary>
    /// <param name="isStart">Goes on hovering after the arrival.</param>
    public void SetAnimation(bool isStart)
    {
        if (isStart)
            Play(IdleClip);
        SetShipUpgrade();
        isShot = false;
        ship?.RemoveBullet();
    }

    /// <summary>Shown in the hangar: it rises, and fires once the rise has ended.</summary>
    public void SetAniOnUpgrade()
    {
        Play(MoveUpClip);
        SetShipUpgrade();
    }

    /// <summary>Raised by the rise clip.</summary>
    public void EndAniUpgrade() => isShot = true;

    /// <summary>Applies the saved level's bullet count and colour.</summary>
    public void SetShipUpgrade()
    {
        currentLevl = Math.Max(1, SaveData.GetCurrentLevelShipUpgrade((int)type));
        currentAoe = Helper.GetAOE(currentLevl, (int)type);
        ship?.SetAoe(currentAoe);
        isActiveColor = currentLevl > 1;
        SetColorUpgade(isActiveColor, currentLevl);
    }

    /// <summary>Shows the glow in the colour of <paramref name="level"/>, or hides it.</summary>
    public void SetColorUpgade(bool isActive, int level)
    {
        if (colorUpgade is null)
            return;
        colorUpgade.Node.SetActive(isActive);
        if (isActive)
            colorUpgade.color = Helper.ToColor(Manager.GetColorUpgrade(level));
    }

    /// <summary>After a passive skill is raised, so that a spread passive is read again.</summary>
    public void UpSkillShip() => ship?.SetAoe(currentAoe);

    protected override void OnCreate() => ship?.InitInfor();

    protected override void OnEnable()
    {
        isHoldShot = true;
        tmpTimeShot = 0;
    }

    // Beams and bolts are no pooled bullets: a hidden model puts them away, and the bolts' crackle stops.
    protected override void OnDisable() => ship?.RemoveBullet();

    protected override void OnFrame()
    {
        if (!isShot || ship is null)
            return;
        tmpTimeShot += Clock.Delta;
        if (isHoldShot)
        {
            if (tmpTimeShot > timeHoldShot)
            {
                (tmpTimeShot, isHoldShot) = (0, false);
                ship.RemoveBullet();
                return;
            }
            ship.Shoot();
        }
        else if (tmpTimeShot > timeHoldStop)
        {
            (tmpTimeShot, isHoldShot) = (0, true);
            ship.Shoot();
        }
    }

    private void Play(string clip)
    {
        if (animator?.Has(clip) == true)
            animator.Play(clip);
    }
}
