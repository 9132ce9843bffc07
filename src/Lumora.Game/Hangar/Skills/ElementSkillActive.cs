namespace Lumora.Game.Hangar.Skills;

/// <summary>The aircraft hangar's row of the browsed aircraft's active skill, with a dot while its next step is in reach.</summary>
public sealed class ElementSkillActive : Component
{
    public required Button btn;
    public required Text txtLevel;
    public required Image imgSkill;
    public required Node objNoti;

    public bool isUnlockShip { get; private set; }
    public bool isUnlockRare { get; private set; }
    public bool isNoti { get; private set; }

    public void SetInfo(int idShip, TypeSkillActive type)
    {
        int level = SaveData.GetLevelSkillActiveShip(idShip);
        int aircraftLevel = SaveData.GetCurrentLevelShipUpgrade(idShip);
        txtLevel.Value = SkillRules.Number(level + 1);
        isUnlockRare = User.GetCurrentRareShip(idShip) >= Math.Min(level + 1, (int)TypeRare.Red);
        isUnlockShip = aircraftLevel > 0;
        imgSkill.image = isUnlockShip
            ? Manager.dataUI.GetIconActiveSkillShip((int)type)
            : Manager.dataUI.GetIconDisActiveSkillShip((int)type);
        ActiveNoti(CheckConditionUpgradeSkill(aircraftLevel, level + 1) && isUnlockRare);
    }

    /// <summary>The medals of the step to <paramref name="lvlSkill"/> are there, and the aircraft's level asks no more.</summary>
    public bool CheckConditionUpgradeSkill(int lvlShip, int lvlSkill) =>
        User.GetSoulMedal() >= Helper.GetPriceUpgradeActiveSkill(lvlSkill)
        && lvlShip >= SkillRules.LevelNeeded(lvlSkill);

    public void ActiveNoti(bool isActive)
    {
        isNoti = isActive;
        objNoti.SetActive(isActive);
    }

    public bool IsNoti() => isNoti;
}
