using System.Globalization;
using Lumora.Game.Hangar.Panels;
using Lumora.Game.Lobby.Hub;
using Lumora.Game.Online.Tracking;

namespace Lumora.Game.Hangar.Unlock;

/// <summary>
/// The small popup in which a locked unit is bought: its name, picture, price and unlock condition. While the
/// condition is not met a lock lies where the unlock button would be, so a press always has a met condition behind
/// it. This form serves aircraft; the subclasses serve the wing guns, support ships and satellites.
/// </summary>
public class UnlockShipPanel : UIPopup
{
    public required Button btnUnlock;
    public required Image imgShip;
    public required Text txtName;

    /// <summary>The price, in the layout for a met condition and in the one for an unmet condition.</summary>
    public required Text txtCoinUnlock;
    public required Text txtCoinLock;

    public required Text txtDesToUnlock;
    public required Text txtDesToUnlockWhenLock;

    /// <summary>Lies where the unlock button is while the condition is not met.</summary>
    public required Node objBtnLock;
    public required Node objSatisfyCondition;
    public required Node objNotSatisfyCondition;

    /// <summary>The unit shown, by the number of its kind's enumeration.</summary>
    public int idShipSelected { get; protected set; }

    /// <summary>The hangar panel that opened the popup, told of a success. The lobby sets it as it shows the popup.</summary>
    public BaseUpgrade? opener { get; set; }

    public virtual void OnClickClose() => UIMainMenuController.Instance.ShowUnlockShipPanel(false);

    public virtual void OnClickUnlock()
    {
        var row = Manager.dataLevelPlayer.listPlayerData[idShipSelected];
        if (Pay(row.coinUnlock, isCoin: false, Analytics.UNLOCK_AIRCRAFT))
        {
            OnClickClose();
            User.AddAircraft((TypeAircraft)idShipSelected);
            (opener ?? UIMainMenuController.Instance.aircraftSelectPanel)?.SetUnlockShipSuccessed();
        }
    }

    /// <summary>Fills the popup for a unit and shows the met or the unmet layout.</summary>
    public virtual void SetInforUnlockShip(int index)
    {
        idShipSelected = index;
        Fill(
            "tit_name_ship_" + Number(index),
            Manager.dataUI.GetIconShip(index),
            Manager.dataLevelPlayer.listPlayerData[index].coinUnlock,
            "tit_condition_unlock_ship_" + Number(index),
            SaveData.GetConditionUnlockShip(index)
        );
    }

    public void SetBtnLock(bool isSatisfy)
    {
        objBtnLock.SetActive(!isSatisfy);
        objSatisfyCondition.SetActive(isSatisfy);
        objNotSatisfyCondition.SetActive(!isSatisfy);
        btnUnlock.Node.SetActive(isSatisfy);
    }

    /// <summary>The steps that every kind shares, with the kind's values.</summary>
    protected void Fill(string nameKey, Picture? picture, int price, string conditionKey, bool isSatisfy)
    {
        txtName.Key = nameKey;
        imgShip.image = picture;
        string shown = Number(price);
        txtCoinLock.Value = shown;
        txtCoinUnlock.Value = shown;
        txtDesToUnlock.Key = conditionKey;
        txtDesToUnlockWhenLock.Key = conditionKey;
        SetBtnLock(isSatisfy);
    }

    /// <summary>
    /// Spends the price when the balance covers it; otherwise opens the shortage panel for that currency and
    /// spends nothing. A balance equal to the price is enough.
    /// </summary>
    protected static bool Pay(int price, bool isCoin, string tag)
    {
        int balance = isCoin ? User.GetCoin() : User.GetDiamond();
        if (balance < price)
        {
            UIMainMenuController.Instance.ShowNotEnoughResourcesPanel(
                true,
                isCoin ? TypeNotEnough.Coin : TypeNotEnough.Diamond
            );
            return false;
        }
        if (isCoin)
            User.AddCoin(-price, tag);
        else
            User.AddDiamond(-price, tag);
        return true;
    }

    /// <summary>Sets a price icon from the currency: plain beside the unlock button, dimmed beside the lock.</summary>
    protected static void SetPriceIcons(Image icon, Image iconLock, bool isCoin)
    {
        icon.image = isCoin ? Manager.dataUI.coin : Manager.dataUI.diamond;
        iconLock.image = isCoin ? Manager.dataUI.coinLock : Manager.dataUI.diamondLock;
    }

    /// <summary>The frame of a unit's base rarity, not of its evolved one.</summary>
    protected static Picture? RareFrame(TypeRare rare) =>
        Manager.dataUI.sprRareEnableShip.ElementAtOrDefault((int)rare);

    protected static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
