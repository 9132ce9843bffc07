using System.Globalization;
using Lumora.Game.Lobby.Hub;
using Lumora.Game.Online.Tracking;

namespace Lumora.Game.Hangar.Satellites;

/// <summary>
/// Raises a satellite's skill for diamonds. A skill at level S needs the satellite at level 2S + 2 at least, and stops
/// at half the satellite's level cap. The press tests neither: a lock covers the button below the level, and the
/// finished badge at the cap.
/// </summary>
public sealed class UpgradeSkillSatellitePanel : UIPopup
{
    public required Text imgTitle;
    public required Image imgSkill;

    /// <summary>The condition, unmet and met; at the cap the met one says the skill is finished.</summary>
    public required Node objDesLock;
    public required Node objDesUnlock;
    public required Text txtDesLock;
    public required Text txtDesUnlock;

    /// <summary>Covers the button below the satellite level needed, and at the cap.</summary>
    public required Node objBtnlock;
    public required Node objBtUpgradeMax;
    public required Text txtUpgrade;
    public required Text txtUpgradeLock;
    public required Text txtDiamond;
    public required Text txtDiamondLock;
    public required Text txtLvl;

    /// <summary>Entry n describes skill n.</summary>
    public List<ElementDesSkillSatellite> listElementSkillSatellite = [];

    /// <summary>Each skill's picture, lit and dimmed, by skill.</summary>
    public List<Picture> imgEnableSkill = [];
    public List<Picture> imgDisableSkill = [];

    public bool isSatisfyCondition { get; private set; }
    public bool isUnlock { get; private set; }
    public bool isUpgradeMax { get; private set; }
    public int currentLvl { get; private set; }
    public int idPassiveSkill { get; private set; }
    public int currentLvlShip { get; private set; }

    /// <summary>Description n is skill n's.</summary>
    protected override void OnCreate()
    {
        for (int index = 0; index < listElementSkillSatellite.Count; index++)
            listElementSkillSatellite[index].type = (TypeSkillSatellite)index;
        base.OnCreate();
    }

    /// <summary>The skill's diamonds at its level, scaled by the server's ratio.</summary>
    public static int GetPriceUpgrade(int currentLevel) =>
        (int)(
            (float)Helper.GetDiamondUpgradeSatellite(currentLevel)
            * ServerConfigManager.Instance.Config.genaralConfig.ratio5
        );

    public static bool IsSatisfyCondition(int lvlShip, int lvlSkill) => lvlShip >= NeededLevel(lvlSkill);

    private static int NeededLevel(int lvlSkill) => 2 * lvlSkill + 2;

    public void SetInfo(int idSkill)
    {
        int rare = User.GetCurrentRareSatellite(idSkill);
        idPassiveSkill = idSkill;
        currentLvl = SaveData.GetCurrentLevelSkillSatellite(idSkill);
        currentLvlShip = SaveData.GetCurrentLevelSatellite(idSkill);
        isSatisfyCondition = IsSatisfyCondition(currentLvlShip, currentLvl);
        isUnlock = currentLvl > 0;

        imgTitle.Key = "tit_name_Skill_passive_Sate_" + idSkill.ToString(CultureInfo.InvariantCulture);
        imgSkill.image = (isUnlock ? imgEnableSkill : imgDisableSkill).ElementAtOrDefault(idSkill);
        txtLvl.Value = (isUnlock ? currentLvl : 0).ToString(CultureInfo.InvariantCulture);
        objBtnlock.SetActive(!isSatisfyCondition);
        string button = isUnlock ? "btn_upgrade" : "btn_unlock";
        txtUpgrade.Key = button;
        txtUpgradeLock.Key = button;
        string verb = Texts.Get(button).ToLower(CultureInfo.InvariantCulture);
        txtDesLock.Show("tit_condition_upgrade_passiveskill_satellite", NeededLevel(currentLvl), verb);
        txtDesUnlock.Show("tit_condition_upgrade_passiveskill_satellite", NeededLevel(currentLvl), verb);
        string price = GetPriceUpgrade(currentLvl).ToString(CultureInfo.InvariantCulture);
        txtDiamond.Value = price;
        txtDiamondLock.Value = price;
        objDesUnlock.SetActive(isSatisfyCondition);
        objDesLock.SetActive(!isSatisfyCondition);
        for (int index = 0; index < listElementSkillSatellite.Count; index++)
            listElementSkillSatellite[index].Node.SetActive(index == idSkill);
        isUpgradeMax = currentLvl >= Helper.GetMaxLevelSkillSatellite(rare);
        SetUpgradeMax(isUpgradeMax);
        listElementSkillSatellite.ElementAtOrDefault(idSkill)?.SetInfo(isUpgradeMax);
    }

    public void SetUpgradeMax(bool isMax)
    {
        objBtUpgradeMax.SetActive(isMax);
        if (!isMax)
            return;
        objDesLock.SetActive(false);
        objDesUnlock.SetActive(true);
        txtDesUnlock.Key = "lb_upgrade_finish";
    }

    public void OnClickUpgrade()
    {
        if (User.GetDiamond() < GetPriceUpgrade(currentLvl))
            UIMainMenuController.Instance.ShowNotEnoughResourcesPanel(true, TypeNotEnough.Diamond);
        else
            UpgradeSuccessed();
    }

    /// <summary>Charges the price shown, then saves the next level.</summary>
    public void UpgradeSuccessed()
    {
        User.AddDiamond(-GetPriceUpgrade(currentLvl), Analytics.UP_SKILL_SATELLITE);
        SaveData.SaveCurrentLevelSkillSatellite(idPassiveSkill, currentLvl + 1);
        SetInfo(idPassiveSkill);
        UIMainMenuController.Instance.satelliteSelectPanel?.SetSkillSatellite(idPassiveSkill, idPassiveSkill);
    }

    public void OnClickClose()
    {
        UIMainMenuController.Instance.ShowUpgradeSkillSatellitePanel(false);
    }

    protected override void OnDisableCanvas()
    {
        base.OnDisableCanvas();
        listElementSkillSatellite.ElementAtOrDefault(idPassiveSkill)?.Node.SetActive(false);
    }
}
