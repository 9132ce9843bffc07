namespace Lumora.Game.Ships.Aircraft.Lightning;

/// <summary>
/// The NT07's ball of lightning, which its passive lights around the aircraft now and then: it swells, crackles
/// while it lasts and burns what it touches, then dies down.
/// </summary>
public sealed class SkillLightningBall : Component
{
    public string ANI_START = "Start";
    public string ANI_IDLE = "Idle";
    public string ANI_END = "End";

    /// <summary>The hit box; its tag decides the damage.</summary>
    public required Collider box;
    public required Node fx;
    public required Node fxLightning;
    public required Animator skeletonAnimation;

    /// <summary>The collider off and both looks hidden.</summary>
    public void Init()
    {
        box.Enabled = false;
        fx.SetActive(false);
        fxLightning.SetActive(false);
    }

    public void SetStartSkill()
    {
        if (!fx.ActiveSelf)
            fx.SetActive(true);
        SetAnimation(ANI_START, false);
        box.Enabled = true;
    }

    public void SetEndSkill()
    {
        SetAnimation(ANI_END, false);
        fxLightning.SetActive(false);
    }

    public void SetAnimation(string name, bool loop) => skeletonAnimation.Play(name, 0, loop);

    protected override void OnStart() => skeletonAnimation.Completed += OnCompleted;

    private void OnCompleted(string clip)
    {
        if (clip == ANI_START)
        {
            fxLightning.SetActive(true);
            SetAnimation(ANI_IDLE, true);
        }
        else if (clip == ANI_END)
            box.Enabled = false;
    }
}
