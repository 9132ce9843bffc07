namespace Lumora.Game.Ships.Passives;

/// <summary>Three shields every so often; the value is the seconds between them.</summary>
public sealed class InfoPassiveSkill_Defence : BaseInfoPassiveSkill
{
    /// <summary>Untimed shields that it gives at each life.</summary>
    [Range(0, 100)]
    public int shields = 3;

    public float tmpTimePassiveSkillDefence { get; private set; }

    protected override void SetupSkill() => tmpTimePassiveSkillDefence = 0;

    public override void ActiveSkill()
    {
        if (!IsOpen || info <= 0)
            return;
        tmpTimePassiveSkillDefence += Clock.Delta;
        if (info > tmpTimePassiveSkillDefence)
            return;
        tmpTimePassiveSkillDefence = 0;
        ship.shipData.AddShieldUnTime(shields);
        Game.uiController.topUIPanel.gDefence.SetActive(true);
    }
}
