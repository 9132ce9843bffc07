namespace Lumora.Game.Ships;

/// <summary>Keeps a skin's model in step with the flight: level, banking, and in its power-up form.</summary>
public class AnimationShipController : Component, IValidated
{
    private const int BodyTrack = 0;
    private const int PowerTrack = 1;
    private const int TrailTrack = 2;

    /// <summary>The speeds of the clips that bank the aircraft and that bring it back level.</summary>
    [Range(0, 20, AboveMin = true)]
    public float bankSpeed = 1.5f;

    [Range(0, 20, AboveMin = true)]
    public float returnSpeed = 2;

    public required Animator skeletonAnimation;

    // Clip names. A bank is entered, then held (1), then left (2).
    public string ANI_START = "Start";
    public string ANI_START1 = "Ready";
    public string ANI_ATTACK = "Level";
    public string ANI_SKEW_LEFT = "BankLeft";
    public string ANI_SKEW_LEFT1 = "HoldLeft";
    public string ANI_SKEW_LEFT2 = "LeaveLeft";
    public string ANI_SKEW_RIGHT = "BankRight";
    public string ANI_SKEW_RIGHT1 = "HoldRight";
    public string ANI_SKEW_RIGHT2 = "LeaveRight";
    public string ANI_POW_ON = "PowerOn";
    public string ANI_POW_IDLE = "Powered";
    public string ANI_POW_OFF = "PowerOff";

    /// <summary>Empty for a model without a trail.</summary>
    public string ANI_TRAIL = "Trail";

    private Pose pose;

    private enum Pose
    {
        Level,
        Banking,
        Holding,
        Returning,
    }

    public bool isSkewLeft { get; private set; }
    public bool isSkewRight => pose != Pose.Level && !isSkewLeft;
    public bool isAttacking => pose == Pose.Level;

    public void SetAnimation(string name, int layer, bool loop) => skeletonAnimation.Play(name, layer, loop);

    public void SetAnimation(string name, bool loop, float timeScale = 1) =>
        skeletonAnimation.Play(name, BodyTrack, loop, timeScale);

    public void Appear() => Begin(Pose.Level, ANI_START);

    /// <summary>Ends the fly-in.</summary>
    public void EndStart() => Begin(Pose.Level, ANI_START1, loop: false);

    public void PowOn() => SetAnimation(ANI_POW_ON, PowerTrack, loop: false);

    public void PowOff() => SetAnimation(ANI_POW_OFF, PowerTrack, loop: false);

    /// <summary>Plays the power-up form's way in, or its way out.</summary>
    public void Pow(bool isOn)
    {
        if (isOn)
            PowOn();
        else
            PowOff();
    }

    public void SkewLeft() => Bank(left: true);

    public void SkewRight() => Bank(left: false);

    /// <summary>Returns to level flight, but only from a bank that has been fully entered.</summary>
    public void Attack()
    {
        if (pose == Pose.Holding)
            Begin(Pose.Returning, isSkewLeft ? ANI_SKEW_LEFT2 : ANI_SKEW_RIGHT2, loop: false, returnSpeed);
    }

    public void Validate(ContentCheck check)
    {
        string[] clips =
        [
            .. new[] { ANI_START, ANI_START1, ANI_ATTACK, ANI_POW_ON, ANI_POW_IDLE, ANI_POW_OFF, ANI_TRAIL },
            .. new[] { ANI_SKEW_LEFT, ANI_SKEW_LEFT1, ANI_SKEW_LEFT2 },
            .. new[] { ANI_SKEW_RIGHT, ANI_SKEW_RIGHT1, ANI_SKEW_RIGHT2 },
        ];
        foreach (string clip in clips.Where(clip => clip != ""))
            check.Require(skeletonAnimation.Has(clip), $"the model has no clip '{clip}'", nameof(skeletonAnimation));
    }

    protected override void OnCreate()
    {
        skeletonAnimation.Completed += OnClipCompleted;
        if (ANI_TRAIL != "")
            SetAnimation(ANI_TRAIL, TrailTrack, loop: true);
    }

    // A revived aircraft must not come back in the bank that it died in.
    protected override void OnEnable() => Begin(Pose.Level, ANI_ATTACK);

    private void Bank(bool left)
    {
        if (pose != Pose.Level)
            return;
        Begin(Pose.Banking, left ? ANI_SKEW_LEFT : ANI_SKEW_RIGHT, loop: false, bankSpeed);
        isSkewLeft = left;
    }

    private void Begin(Pose next, string clip, bool loop = true, float speed = 1)
    {
        pose = next;
        isSkewLeft &= next != Pose.Level;
        SetAnimation(clip, loop, speed);
    }

    private void OnClipCompleted(string clip)
    {
        if (clip == ANI_POW_ON)
            SetAnimation(ANI_POW_IDLE, PowerTrack, loop: true);
        else if (clip == ANI_SKEW_LEFT || clip == ANI_SKEW_RIGHT)
            Begin(Pose.Holding, isSkewLeft ? ANI_SKEW_LEFT1 : ANI_SKEW_RIGHT1);
        else if (clip == ANI_START1 || clip == ANI_SKEW_LEFT2 || clip == ANI_SKEW_RIGHT2)
            Begin(Pose.Level, ANI_ATTACK);
    }
}
