namespace Lumora.Game.Ships.Passives;

/// <summary>Every few seconds a volley of the aircraft's missile pattern, which hits with the passive's damage.</summary>
public sealed class InfoPassiveSkill_Missile_launch : BaseInfoPassiveSkill
{
    public required PyxBaseShot wave;

    /// <summary>Seconds between volleys.</summary>
    public float timeCoundownPassiveSkill = 5;

    public float tmpTimePassiveSkill { get; private set; }

    protected override void SetupSkill()
    {
        tmpTimePassiveSkill = 0;
        if (!IsOpen)
            return;
        ship.dameSkillPassive = info + ship.Damage;
        wave.Init(ship, false);
    }

    public override void ActiveSkill()
    {
        if (!IsOpen)
            return;
        tmpTimePassiveSkill += Clock.Delta;
        if (tmpTimePassiveSkill < timeCoundownPassiveSkill)
            return;
        tmpTimePassiveSkill = 0;
        wave.Shot();
    }
}
