using Lumora.Game.Ships.Skills;

namespace Lumora.Game.Ships.Aircraft;

// The skill: a wall of light rises from the bottom edge and reaches the top as the skill ends.
public sealed partial class LinnetAircraft
{
    /// <summary>The wall, made anew for each use.</summary>
    public required Template prefabBulletSkill;

    private BulletSkillActiveLinnet? bulletSkill;

    /// <summary>Seconds since the skill began.</summary>
    private float time;

    /// <summary>Units a second at which the wall rises.</summary>
    public float speedSkill { get; private set; }

    /// <summary>The skill is running: the gun is silent and no hit counts.</summary>
    public bool isUsingSkill { get; private set; }
    public bool isActiveSkill { get; private set; }

    public override void InitSkillActive(int id)
    {
        base.InitSkillActive(id);
        multiBulletController.listWave[WaveSkill].SetDamage(Damage * (1 + dameBonusSkillActive));
        speedSkill = (PlayArea.Top - PlayArea.Bottom) / timeLiveSkillActive;
    }

    public override void ActiveSkill()
    {
        base.ActiveSkill();
        time = 0;
        isActiveSkill = isUsingSkill = true;
        if (bulletSkill.IfAlive is not { } wall)
            bulletSkill = wall = prefabBulletSkill.Instantiate<BulletSkillActiveLinnet>(
                Manager.tranSideBottom.Position
            );
        wall.Node.Position = Manager.tranSideBottom.Position;
        wall.speed = speedSkill;
        wall.Node.SetActive(true);
    }

    public override void DisActiveSkill()
    {
        base.DisActiveSkill();
        bulletSkill.IfAlive?.Node.Destroy();
        bulletSkill = null;
    }

    private void UpdateSkill()
    {
        if (!isActiveSkill)
            return;
        time += Clock.Delta;
        if (time <= timeLiveSkillActive)
            return;
        isActiveSkill = isUsingSkill = false;
        DisActiveSkill();
    }
}
