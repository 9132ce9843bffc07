namespace Lumora.Game.Enemies.Bosses.Boxing;

/// <summary>
/// Plays the boxer's clips: layer 0 carries the body, layer 1 the arms. The one-shot arm clips hand back to the
/// arms' idle, or to the beam's loop, as they end.
/// </summary>
public sealed class MinibossBoxingAnimation : Component, IValidated
{
    private const int BodyLayer = 0;
    private const int ArmLayer = 1;

    // The skill's charge plays at half speed.
    private const float SkillSpeed = 0.5f;

    public required Animator skeletonAnimation;

    public string ANI_BODY_IDLE = "BodyIdle";
    public string ANI_ARM_IDLE = "ArmIdle";
    public string ANI_PUNCH_LEFT = "PunchLeft";
    public string ANI_PUNCH_RIGHT = "PunchRight";
    public string ANI_SWORD_ATTACK = "SwordAttack";
    public string ANI_SWORD_IN = "SwordIn";
    public string ANI_START_LASER = "StartLaser";
    public string ANI_LASER = "Laser";
    public string ANI_HAND_IN = "HandIn";
    public string ANI_HAND_OUT = "HandOut";
    public string ANI_SKILL = "Skill";

    public void Validate(ContentCheck check)
    {
        string[] clips =
        [
            ANI_BODY_IDLE,
            ANI_ARM_IDLE,
            ANI_PUNCH_LEFT,
            ANI_PUNCH_RIGHT,
            ANI_SWORD_ATTACK,
            ANI_SWORD_IN,
            ANI_START_LASER,
            ANI_LASER,
            ANI_HAND_IN,
            ANI_HAND_OUT,
            ANI_SKILL,
        ];
        foreach (string clip in clips)
            check.Require(skeletonAnimation.Has(clip), $"the boxer has no clip '{clip}'", nameof(skeletonAnimation));
    }

    protected override void OnCreate()
    {
        skeletonAnimation.Completed += OnCompleted;
        StartAnim();
    }

    public void StartAnim()
    {
        SetAnimation(ANI_ARM_IDLE, true, ArmLayer, 1);
        SetAnimation(ANI_BODY_IDLE, true, BodyLayer, 1);
    }

    public void SetAnimation(string name, bool loop, int layer, float timeScale) =>
        skeletonAnimation.Play(name, layer, loop, timeScale);

    public void AnimPunchLeft() => PlayArm(ANI_PUNCH_LEFT);

    public void AnimPunchRight() => PlayArm(ANI_PUNCH_RIGHT);

    public void AnimSwordAttack() => PlayArm(ANI_SWORD_ATTACK);

    public void AnimHandIn() => PlayArm(ANI_HAND_IN);

    public void AnimHandOut() => PlayArm(ANI_HAND_OUT);

    /// <summary>The beams' warm-up, which hands over to their loop.</summary>
    public void AnimAttackByLaser() => PlayArm(ANI_START_LASER);

    public void AnimAttackBySkill() => SetAnimation(ANI_SKILL, false, ArmLayer, SkillSpeed);

    public void AnimArm() => SetAnimation(ANI_ARM_IDLE, true, ArmLayer, 1);

    private void PlayArm(string name) => SetAnimation(name, false, ArmLayer, 1);

    // The sword's clips hold their last pose until the next attack takes the arms.
    private void OnCompleted(string name)
    {
        if (name == ANI_SKILL || name == ANI_HAND_OUT)
            AnimArm();
        else if (name == ANI_START_LASER)
            SetAnimation(ANI_LASER, true, ArmLayer, 1);
    }
}
