/*
 * Fills the popup for one passive skill of an aircraft and sells its next level for diamonds.
 * SetInfo takes the aircraft and the skill's place in its list, loads the saved levels, works out
 * the conditions and then sets the texts, the lock and the badge. The click handler checks the
 * balance, and UpgradeSuccessed pays, saves, and calls SetInfo again before the lobby's own views
 * are told. The handlers rely on the state that SetInfo stored, so it has to run first.
 */
using Lumora.Game.Lobby.Hub;
using Lumora.Game.Online.Tracking;

namespace Lumora.Game.Hangar.Skills;

/// <summary>
/// Raises one passive skill of an aircraft with diamonds. The skill opens at the rarity of its place in the list,
/// and each level asks for an aircraft level; a lock covers the button while either fails, a badge at the cap.
/// </summary>
public sealed class UpgradePassiveSkillPanel : UIPopup
{
    public required Text txtDes;
    public required Text imgTitle;
    public required Image imgSkill;
    public required Node objEffSkill;
    public required Text txtLvl;
    public required Node objBtnlock;
    public required Node objBtUpgradeMax;
    public required Text txtUpgrade;
    public required Text txtUpgradeLock;
    public required Text txtDiamond;
    public required Text txtDiamondLock;
    public required Node objDesLock;
    public required Node objDesUnlock;
    public required Text txtDesLock;
    public required Text txtDesUnlock;

    public bool isSatisfyConditionRare { get; private set; }
    public bool isSatisfyConditionLevelShip { get; private set; }
    public bool isUnlock { get; private set; }
    public bool isUpgradeMax { get; private set; }
    public int currentLvl { get; private set; }
    public TypeSkillPassive idPassiveSkill { get; private set; }
    /// <summary>
    /// Serves both as the skill's place in the aircraft's list and as the lowest rarity number that
    /// opens it.
    /// </summary>
    public int indexSkill { get; private set; }
    public int idShip { get; private set; } = -1;
    public int currentLvlShip { get; private set; }

    public void SetInfo(int idShip, int indexSkill)
    {
        this.idShip = idShip;
        this.indexSkill = indexSkill;
        idPassiveSkill = SkillRules.Passive(idShip, indexSkill);
        var info = Manager.GetInfoPassiveSkill(idPassiveSkill);
        currentLvl = SaveData.GetCurrentLevelSkillPassiveShip(idShip, idPassiveSkill);
        currentLvlShip = SaveData.GetCurrentLevelShipUpgrade(idShip);
        // Both checks read the properties set above, so the ids and levels must be stored before
        // they are called.
        isSatisfyConditionRare = IsSatisfyConditionRare();
        isSatisfyConditionLevelShip = IsSatisfyConditionLevelShip();
        // The cap is a whole-number half, so a Red maximum of 101 would give 50.
        isUpgradeMax = currentLvl == SkillRules.PassiveCap;
        isUnlock = currentLvl > 0;

        imgTitle.Key = info.name;
        SetDes(currentLvl, idPassiveSkill);
        imgSkill.image = Manager.dataUI.GetIconSkillShip(isUnlock, (int)idPassiveSkill);
        objEffSkill.SetActive(isUnlock);
        txtLvl.Value = SkillRules.Number(isUnlock ? currentLvl : 0);

        bool isMet = isSatisfyConditionRare && isSatisfyConditionLevelShip;
        objBtnlock.SetActive(!isMet);
        string label = isUnlock ? "btn_upgrade" : "btn_unlock";
        txtUpgrade.Key = label;
        txtUpgradeLock.Key = label;
        // Both layouts get the same text, and only one of them is shown below. An unmet rarity is
        // named first; the aircraft level is mentioned only once the rarity is enough.
        foreach (var condition in new[] { txtDesLock, txtDesUnlock })
        {
            if (isSatisfyConditionRare)
                condition.Show(
                    "tit_condition_upgrade_passiveskill",
                    SkillRules.LevelNeeded(currentLvl),
                    Texts.Get(label).ToLowerInvariant()
                );
            else
                condition.Show("tit_condition_Rare_upgrade_passiveskill", Manager.dataUI.strRank[indexSkill].Text);
        }
        // The price is looked up by the current level, so unlocking a skill at level 0 uses the
        // price at 0.
        string price = SkillRules.Number(Helper.GetPriceUpgrade(currentLvl));
        txtDiamond.Value = price;
        txtDiamondLock.Value = price;
        objDesUnlock.SetActive(isMet);
        objDesLock.SetActive(!isMet);
        // This has to come last, since at the cap it overrides the condition layout and the text
        // set above.
        SetUpgradeMax(isUpgradeMax);
    }

    /// <summary>
    /// The skill at place 0 needs rarity 0, and the one at place 3 needs rarity 3 or higher.
    /// </summary>
    public bool IsSatisfyConditionRare() => User.GetCurrentRareShip(idShip) >= indexSkill;

    /// <summary>
    /// Unlocking from level 0 needs aircraft level 2, and going from level 4 to 5 needs aircraft
    /// level 10.
    /// </summary>
    public bool IsSatisfyConditionLevelShip() => currentLvlShip >= SkillRules.LevelNeeded(currentLvl);

    public void SetDes(int curLvl, TypeSkillPassive type) =>
        SkillRules.ShowPassiveDescription(txtDes, curLvl, type, curLvl == SkillRules.PassiveCap);

    /// <summary>At the cap the badge covers the button and the condition gives way to the finished text.</summary>
    public void SetUpgradeMax(bool isMax)
    {
        objBtUpgradeMax.SetActive(isMax);
        // Below the cap the condition layout chosen by SetInfo stays as it is.
        if (!isMax)
            return;
        objDesLock.SetActive(false);
        objDesUnlock.SetActive(true);
        txtDesUnlock.Key = "lb_upgrade_finish";
    }

    public void OnClickUpgrade()
    {
        // A balance equal to the price is enough. Rarity and aircraft level are not tested again
        // here, as the lock covers the button while either fails.
        if (User.GetDiamond() < Helper.GetPriceUpgrade(currentLvl))
            UIMainMenuController.Instance.ShowNotEnoughResourcesPanel(true, TypeNotEnough.Diamond);
        else
            UpgradeSuccessed();
    }

    /// <summary>Pays the diamonds of the next level and saves it.</summary>
    public void UpgradeSuccessed()
    {
        // The payment and the save both use the level from before the step, which changes only
        // when SetInfo reloads it.
        User.AddDiamond(-Helper.GetPriceUpgrade(currentLvl), Analytics.UP_SKILL_AIRCRAFT);
        SaveData.SetCurrentLevelSkillPassiveShip(idShip, idPassiveSkill, currentLvl + 1);
        SetInfo(idShip, indexSkill);
        var hub = UIMainMenuController.Instance;
        // The selection panel may be absent and is then skipped, while the lobby's ship is looked
        // up directly by the aircraft's number.
        hub.aircraftSelectPanel?.SetAttributeForShip(idShip);
        hub.listShipsMainMenu[idShip].UpSkillShip();
    }

    public void OnClickClose()
    {
        UIMainMenuController.Instance.ShowUpgradePassiveSkillPanel(false);
    }
}
