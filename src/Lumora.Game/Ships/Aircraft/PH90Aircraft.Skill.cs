namespace Lumora.Game.Ships.Aircraft;

// The skill: the Phoenix spreads its burning wings, whose look grows with the skill's level.
public sealed partial class PH90Aircraft
{
    public required Animator skeletonSkillActive;

    private float time;

    /// <summary>The skill is running: the gun is silent and no hit counts.</summary>
    public bool isUsingSkill { get; private set; }
    public int lvlSkill { get; private set; }

    public override void InitSkillActive(int id)
    {
        base.InitSkillActive(id);
        lvlSkill = SaveData.GetLevelSkillActiveShip(id);
        var effect = skeletonSkillActive.Node;
        effect.SetActive(true);
        skeletonSkillActive.Play(ClipOf(lvlSkill), loop: true);
        effect.SetActive(false);
    }

    public override void ActiveSkill()
    {
        base.ActiveSkill();
        time = 0;
        isUsingSkill = true;
        skeletonSkillActive.Node.SetActive(true);
    }

    public override void DisActiveSkill()
    {
        base.DisActiveSkill();
        skeletonSkillActive.Node.SetActive(false);
    }

    private void UpdateSkill()
    {
        if (!isUsingSkill)
            return;
        time += Clock.Delta;
        if (time < timeLiveSkillActive)
            return;
        isUsingSkill = false;
        DisActiveSkill();
    }

    private static string ClipOf(int level) =>
        SkillTier.Of(level) switch
        {
            0 => "1",
            1 => "2",
            _ => "3",
        };
}
