using Lumora.Game.Lobby.Hub;
using Lumora.Game.Shop.Purchases;

namespace Lumora.Game.Shop.Offers;

/// <summary>
/// The offer of diamonds that greets a player at the lobby, once a run, leading to the diamond store. Ticking its box
/// and closing it keeps it away for the day; after the third such close it never comes again.
/// </summary>
public sealed class SupperOfferDiamond : UIPopup
{
    /// <summary>Closes with its box ticked after which it never shows again.</summary>
    public const int MaxRefusals = 3;

    /// <summary>Seconds that the store's prices are waited for.</summary>
    private const float PriceWait = 3;

    public required Toggle tgDontShow;

    protected override void OnStart()
    {
        Manager.isShowSupperOffer = true;
        // Without the store's prices there is nothing to offer: the wait ends in a close.
        if (!Manager.iapController.isGetPriceSucess)
            WaitingCanvas.Instance.Show("", CloseWithoutPrices, PriceWait);
    }

    private void CloseWithoutPrices()
    {
        if (this.IsAlive && !Manager.iapController.isGetPriceSucess)
            Close();
    }

    /// <summary>The go button: the offer goes first, so that the store's close is the one left on the stack.</summary>
    public void OnClickGo()
    {
        Close();
        UIMainMenuController.Instance.OpenPanelIAP();
    }

    public void Close()
    {
        if (!this.IsAlive)
            return;
        var preferences = Saves.Preferences;
        if (tgDontShow.IsOn)
        {
            preferences.SetInt(PreferenceKeys.DontShowSupperOffToDay, 1);
            preferences.SetInt(
                PreferenceKeys.Num_DontShowSupperOffToDay,
                preferences.GetInt(PreferenceKeys.Num_DontShowSupperOffToDay) + 1
            );
        }
        else
            preferences.SetInt(PreferenceKeys.DontShowSupperOffToDay, 0);
        if (UIMainMenuController.Instantiated)
            UIMainMenuController.Instance.CloseSupperOfferDiamond();
        Node.Destroy();
    }
}
