namespace Lumora.Game.Hangar.Skills;

/// <summary>One row of the browsed aircraft's passive skills. Its position in the list is the rarity that opens it.</summary>
public sealed class ElementSkillPassive : Component
{
    public required Button btn;
    public required Text txtLevel;
    public required Image imgSkill;
    public required Node objNoti;
    public required Node objEffSkill;

    /// <summary>The row's position, and the rarity at which its skill opens.</summary>
    public int index;

    public bool isUnlockShip { get; private set; }
    public bool isUnlockLevel { get; private set; }
    public bool isUnlockRare { get; private set; }
    public bool isNoti { get; private set; }

    public void SetInfo(int idShip, TypeSkillPassive type)
    {
        int level = SaveData.GetCurrentLevelSkillPassiveShip(idShip, type);
        int aircraftLevel = SaveData.GetCurrentLevelShipUpgrade(idShip);
        txtLevel.Value = SkillRules.Number(level);
        isUnlockRare = User.GetCurrentRareShip(idShip) >= index;
        isUnlockLevel = level > 0;
        isUnlockShip = aircraftLevel > 0;
        SetStageSkill(type);
        ActiveNoti(CheckConditionUpgradeSkill(aircraftLevel, level) && isUnlockRare);
    }

    public void SetStageSkill(TypeSkillPassive type)
    {
        imgSkill.image = Manager.dataUI.GetIconSkillShip(isUnlockRare && isUnlockShip, (int)type);
        objEffSkill.SetActive(isUnlockRare && isUnlockLevel);
    }

    public bool IsUnlock() => isUnlockRare && isUnlockLevel;

    /// <summary>The diamonds of the next level are there, and the aircraft's level asks no more.</summary>
    public bool CheckConditionUpgradeSkill(int lvlShip, int lvlSkill) =>
        User.GetDiamond() >= Helper.GetPriceUpgrade(lvlSkill) && lvlShip >= SkillRules.LevelNeeded(lvlSkill);

    public void ActiveNoti(bool isActive)
    {
        isNoti = isActive;
        objNoti.SetActive(isActive);
    }

    public bool IsNoti() => isNoti;
}
