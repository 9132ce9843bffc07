namespace Lumora.Game.Ships.Skills;

/// <summary>
/// The Linnet's skill: a wall of light that rises through everything. Its hit boxes carry the skill's tag, so every
/// enemy that they touch takes the skill's damage; which boxes are live depends on the skill's level.
/// </summary>
public sealed class BulletSkillActiveLinnet : Component
{
    public required Animator animationBullet;
    public List<Node> listBoxLvlLow = [];
    public List<Node> listBoxLvlNormal = [];
    public List<Node> listBoxLvlHight = [];

    /// <summary>Units a second, up the wall's own axis.</summary>
    public float speed { get; set; }

    /// <summary>Where the wall last touched something.</summary>
    public Vector2 posExploision { get; private set; }

    /// <summary>The Linnet's skill level when the wall was made.</summary>
    public int lvl { get; private set; }

    public void SetInfo(float speed) => this.speed = speed;

    /// <summary>Plays the look of the wall's level from its start.</summary>
    public void ResetAni() => animationBullet.Play(ClipOf(lvl), loop: true);

    /// <summary>One frame of rising.</summary>
    public void MoveSkill() => Node.Position += Node.Up * (speed * Clock.Delta);

    protected override void OnCreate()
    {
        lvl = SaveData.GetLevelSkillActiveShip((int)TypeAircraft.LinnetAircraft);
        ResetAni();
        var boxes = lvl switch
        {
            < 2 => listBoxLvlLow,
            < 5 => listBoxLvlNormal,
            _ => listBoxLvlHight,
        };
        foreach (var box in boxes)
            box.SetActive(true);
    }

    protected override void OnFrame() => MoveSkill();

    // The wall goes on through what it hits.
    protected override void OnContactEnter(Collider other)
    {
        posExploision = other.Node.Position;
        if (posExploision.IsNegligible)
            return;
        GameController.Instance.poolController.SpawnFXExloision(
            posExploision,
            TypeEffectExploision.Effect_Exploision_Bullet
        );
    }

    private static string ClipOf(int level) =>
        level switch
        {
            <= 1 => "1",
            < 5 => "2",
            _ => "3",
        };
}
