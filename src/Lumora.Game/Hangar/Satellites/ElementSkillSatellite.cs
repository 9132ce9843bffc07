using System.Globalization;

namespace Lumora.Game.Hangar.Satellites;

/// <summary>
/// The skill of one satellite on its hangar screen: the skill's picture and level, and a badge while the player can
/// raise it now.
/// </summary>
public sealed class ElementSkillSatellite : Component
{
    public required Text txtLevel;
    public required Image imgSkill;
    public required Node objNoti;

    /// <summary>The skill's picture, lit and dimmed.</summary>
    public required Picture imgEnableSkill;
    public required Picture imgDisableSkill;
    public TypeSkillSatellite type;

    public bool isUnlock { get; private set; }
    public int currentLvl { get; private set; }
    public int currentLvlSatellite { get; private set; }

    public void SetInfo(int idShip)
    {
        currentLvl = SaveData.GetCurrentLevelSkillSatellite((int)type);
        currentLvlSatellite = SaveData.GetCurrentLevelSatellite(idShip);
        txtLevel.Value = currentLvl.ToString(CultureInfo.InvariantCulture);
        isUnlock = currentLvl > 0;
        SetStageSkill(isUnlock);
        objNoti.SetActive(IsNoti());
    }

    public void SetStageSkill(bool isUnlock) => imgSkill.image = isUnlock ? imgEnableSkill : imgDisableSkill;

    /// <summary>The diamonds are there, unscaled by the server, and the satellite is high enough.</summary>
    public static bool CheckConditionUpgradeSkill(int lvlShip, int lvlSkill) =>
        User.GetDiamond() >= Helper.GetDiamondUpgradeSatellite(lvlSkill)
        && UpgradeSkillSatellitePanel.IsSatisfyCondition(lvlShip, lvlSkill);

    public void ActiveSkill(bool isActive) => Node.SetActive(isActive);

    public bool IsUnlock() => isUnlock;

    public bool IsNoti() =>
        currentLvlSatellite > 0
        && currentLvl < Helper.GetMaxLevelSkillSatellite(User.GetCurrentRareSatellite((int)type))
        && CheckConditionUpgradeSkill(currentLvlSatellite, currentLvl);
}
