namespace Lumora.Game.Ships.Aircraft;

// The skill: a bombardment that strikes every enemy on the screen ten times a second while the screen shakes.
public sealed partial class TR15Aircraff
{
    /// <summary>Seconds between two strikes of the bombardment on every enemy.</summary>
    [Range(0, 10, AboveMin = true)]
    public float tickSeconds = 0.1f;

    /// <summary>The bombardment's look, by tier of the skill's level: up to 2, 3 and 4, from 5.</summary>
    public List<Template> listSkillActive = [];

    private float time;
    private int index = 1;

    public Node? skillActive { get; private set; }
    public int indexSkill { get; private set; }

    /// <summary>The skill is running: the gun is silent and no hit counts.</summary>
    public bool isUsingSkill { get; private set; }
    public float timeAttack { get; private set; }

    public override void InitSkillActive(int id)
    {
        base.InitSkillActive(id);
        indexSkill = SaveData.GetLevelSkillActiveShip(id) switch
        {
            <= 2 => 0,
            <= 4 => 1,
            _ => 2,
        };
        timeAttack = 0;
    }

    public override void ActiveSkill()
    {
        base.ActiveSkill();
        (time, index) = (0, 1);
        isUsingSkill = true;
        if (skillActive.IfAlive is { } effect)
            effect.SetActive(true);
        else if (listSkillActive.Count > 0)
            skillActive = listSkillActive[Math.Min(indexSkill, listSkillActive.Count - 1)].Instantiate(Vector2.Zero);
        EventManager.Instance.Raise(new EventShakingCamera());
    }

    public override void DisActiveSkill()
    {
        base.DisActiveSkill();
        skillActive?.SetActive(false);
    }

    private void UpdateSkill()
    {
        if (!isUsingSkill)
            return;
        time += Clock.Delta;
        if (time > timeLiveSkillActive)
        {
            isUsingSkill = false;
            DisActiveSkill();
            return;
        }
        timeAttack += Clock.Delta;
        if (timeAttack <= tickSeconds)
            return;
        timeAttack = 0;
        var enemies = Game.listEnemy;
        for (int i = enemies.Count - 1; i >= 0; i--)
            enemies[i].IfAlive?.CollisionBomb(DamageSkillActive);
    }
}
