/*
 * Fills the popup for one aircraft's active skill and sells the next level for soul medals.
 * SetInfo reads the saved levels and the rarity, then sets the texts, the medal bar and the lock.
 * It has to run before a button is pressed, because the handlers work from the ship and level it
 * stored. An upgrade pays, saves and runs SetInfo again, so the view follows the save, while a
 * medal purchase event refreshes only the stored levels and the medal count.
 */
using Lumora.Game.Lobby.Hub;

namespace Lumora.Game.Hangar.Skills;

/// <summary>
/// Raises an aircraft's active skill with soul medals. Each level needs a rarity of the aircraft; a lock covers the
/// button while the aircraft lacks it or is not owned, and at the last level.
/// </summary>
public sealed class UpgradeActiveSkillPanel : UIPopup
{
    public required Text imgTitle;
    public required Image imgSkill;
    public required Text txtLvlSkill;
    public required Text txtDes;
    public required Text txtQuantityPercent;
    public required Image imgProgressBar;
    public required Node btnLock;
    public required Text txtLock;
    public required Node txtConditionLock;
    public required Node txtConditionUnlock;
    public required Image imgRareLock;
    public required Image imgRareUnlock;

    /// <summary>The rarity badge of each rarity.</summary>
    public List<Picture> listIconRare = [];

    public int idActiveSkill { get; private set; } = -1;
    public int idShip { get; private set; } = -1;
    /// <summary>
    /// The saved level counts from 0 and the player sees it one higher, so a saved 0 reads as 1.
    /// </summary>
    public int currentLvlSkill { get; private set; }
    public int currentLvlShip { get; private set; }

    protected override void OnStart()
    {
        base.OnStart();
        EventManager.Instance.AddListener<EventPurchaseSoulMedalSuccess>(UpdateMedalCount);
    }

    protected override void OnDestroy()
    {
        EventManager.Instance.RemoveListener<EventPurchaseSoulMedalSuccess>(UpdateMedalCount);
        base.OnDestroy();
    }

    public void SetInfo(int idShip)
    {
        this.idShip = idShip;
        var skill = SkillRules.Active(idShip);
        idActiveSkill = (int)skill.typeSkill;
        currentLvlSkill = SaveData.GetLevelSkillActiveShip(idShip);
        currentLvlShip = SaveData.GetCurrentLevelShipUpgrade(idShip);
        int rare = User.GetCurrentRareShip(idShip);
        imgTitle.Key = skill.name;
        SkillRules.ShowActiveDescription(txtDes, skill, currentLvlSkill);
        imgSkill.image = Manager.dataUI.GetIconActiveSkillShip(idActiveSkill);
        txtLvlSkill.Value = SkillRules.Number(currentLvlSkill + 1);
        ShowMedals();

        int needed = (int)Helper.GetRareRequiredUpgradeActiveSkill(currentLvlSkill + 1);
        // An aircraft level of 0 means it is not owned, and that fails the condition whatever the
        // rarity.
        bool isMet = currentLvlShip > 0 && rare >= needed;
        txtConditionLock.SetActive(!isMet);
        txtConditionUnlock.SetActive(isMet);
        // A rarity with no badge in the list gives no picture instead of an exception.
        imgRareLock.image = listIconRare.ElementAtOrDefault(needed);
        imgRareUnlock.image = listIconRare.ElementAtOrDefault(needed);
        // Rows are indexed by the saved level: with 6 rows the last is 5, shown to the player as
        // 6.
        bool isLast = currentLvlSkill >= skill.listSkillLevelInfo.Count - 1;
        txtLock.Key = isLast ? "lb_max_level" : "btn_upgrade";
        btnLock.SetActive(isLast || !isMet);
    }

    public void BtnUpgradeClicked()
    {
        // Only the balance is tested here. Rarity, ownership and the last level are kept by the
        // lock that SetInfo lays over the button.
        int price = Helper.GetPriceUpgradeActiveSkill(currentLvlSkill + 1);
        if (User.GetSoulMedal() < price)
            UIMainMenuController.Instance.ShowNotEnoughResourcesPanel(true, TypeNotEnough.Soul_Medal);
        else
            UpgradeSuccessed();
    }

    /// <summary>Pays the medals of the next level and saves it.</summary>
    public void UpgradeSuccessed()
    {
        // The price has to come from the level before the step. currentLvlSkill keeps that old
        // value until SetInfo reads the save again, so SetInfo must stay after both the payment
        // and the save.
        User.AddSoulMedal(-Helper.GetPriceUpgradeActiveSkill(currentLvlSkill + 1));
        SaveData.SaveLevelSkillActiveShip(idShip, currentLvlSkill + 1);
        SetInfo(idShip);
        UIMainMenuController.Instance.aircraftSelectPanel?.SetAttributeForShip(idShip);
    }

    public void BtnDetailClicked()
    {
        var hub = UIMainMenuController.Instance;
        hub.ShowPreviewSoulMedalPanel(true);
        hub.previewSoulMedalPanel?.SetInfo(idShip);
    }

    public void BtnCloseClicked()
    {
        UIMainMenuController.Instance.ShowUpgradeActiveSkillPanel(false);
    }

    /// <summary>Medals changed somewhere: only the count and the bar follow.</summary>
    public void UpdateMedalCount(EventPurchaseSoulMedalSuccess data)
    {
        // No aircraft has been chosen yet, so there is no level to price.
        if (idShip < 0)
            return;
        currentLvlSkill = SaveData.GetLevelSkillActiveShip(idShip);
        currentLvlShip = SaveData.GetCurrentLevelShipUpgrade(idShip);
        ShowMedals();
    }

    private void ShowMedals()
    {
        int held = User.GetSoulMedal();
        int price = Helper.GetPriceUpgradeActiveSkill(currentLvlSkill + 1);
        txtQuantityPercent.Value = SkillRules.Medals(held, price);
        // The bar stops at full when more is held than needed, and a price of 0 or less fills it
        // without a division.
        imgProgressBar.Fill = price <= 0 ? 1 : Math.Min((float)held / price, 1);
    }
}
