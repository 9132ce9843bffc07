using Lumora.Game.Gameplay.Tutorial;
using Lumora.Game.Shop.Offers;

namespace Lumora.Game.Lobby.Hub;

// The offers that greet the player at the lobby: the update notice, the super offer of diamonds, the big sale, the
// purchase bonuses and the sale of the event packs.
public sealed partial class UIMainMenuController
{
    /// <summary>The big sale, which lives in the lobby and shows itself.</summary>
    public BigSaleController? bigSaleController;

    /// <summary>The reached level from which the super offer greets the player.</summary>
    public const int SupperOfferLevel = 5;

    public SupperOfferDiamond? supperOfferDiamond => screens.Find<SupperOfferDiamond>(LobbyScreens.SupperOffer);

    public PopupBigUpdateSkillShip? bigUpdateSkillShip => screens.Find<PopupBigUpdateSkillShip>(LobbyScreens.BigUpdate);

    public BlackFridayController? blackfridayController =>
        screens.Find<BlackFridayController>(LobbyScreens.BlackFriday);

    public SalePanel? salePanel => screens.Find<SalePanel>(LobbyScreens.SalePanel);

    private static LobbyScreenSet DeclareOffers(LobbyScreenSet set) =>
        set.Declare<SupperOfferDiamond>(LobbyScreens.SupperOffer, close: CloseOwn<SupperOfferDiamond>(o => o.Close()))
            .Declare<PopupBigUpdateSkillShip>(
                LobbyScreens.BigUpdate,
                close: CloseOwn<PopupBigUpdateSkillShip>(o => o.Close())
            )
            .Declare<SalePanel>(LobbyScreens.SalePanel, close: CloseOwn<SalePanel>(o => o.OnClickBtnClose()));

    /// <summary>The back key takes the popup's own close, which also takes its action off the stack.</summary>
    private static Func<LobbyPanel<T>, bool> CloseOwn<T>(Action<T> close)
        where T : UICanvas =>
        panel =>
        {
            if (panel.Screen is not { isShow: true } screen)
                return false;
            close(screen);
            return true;
        };

    /// <summary>
    /// The popups of a lobby start that stand in front of everything else. They open a frame after the start, once
    /// every screen of the scene has started and pushed its close, so that the back key closes them first.
    /// </summary>
    private IEnumerator<Wait> ShowEntryOffers()
    {
        yield return Wait.Frame;
        if (!Manager.tutorialController.IsDone(StepTut.Go_MapLoader_Lvl_1) && SaveData.GetLevelReached() == 1)
            yield break;
        ShowPopupBigUpdateSkillShip();
        ShowSupperOfferDiamond();
    }

    /// <summary>The notice of the update, once ever, for a player past the lessons.</summary>
    public void ShowPopupBigUpdateSkillShip()
    {
        if (
            Manager.tutorialController.IsDone(StepTut.UpgradeAE)
            && Saves.Preferences.GetInt(PreferenceKeys.WatchedBigUpdatePopup) != 1
        )
            screens.Show<PopupBigUpdateSkillShip>(LobbyScreens.BigUpdate, true);
    }

    public void CloseBigUpdateSkillShip() => screens.Of<PopupBigUpdateSkillShip>(LobbyScreens.BigUpdate).Close();

    /// <summary>The super offer: once a run, not on a day it was declined, never after three refusals.</summary>
    public void ShowSupperOfferDiamond()
    {
        var preferences = Saves.Preferences;
        if (
            preferences.GetInt(PreferenceKeys.DontShowSupperOffToDay) != 1
            && preferences.GetInt(PreferenceKeys.Num_DontShowSupperOffToDay) < SupperOfferDiamond.MaxRefusals
            && !Manager.isShowSupperOffer
            && SaveData.GetLevelReached() >= SupperOfferLevel
            && Manager.tutorialController.IsDone(StepTut.UpgradeAE)
        )
            screens.Show<SupperOfferDiamond>(LobbyScreens.SupperOffer, true);
    }

    public void CloseSupperOfferDiamond() => screens.Of<SupperOfferDiamond>(LobbyScreens.SupperOffer).Close();

    /// <summary>The purchase bonuses' popup, as an offer or as a bonus claimed.</summary>
    public void ShowSalePanel(TypeSaleTop type, bool? isClaim = null) =>
        screens.Show<SalePanel>(
            LobbyScreens.SalePanel,
            true,
            panel =>
            {
                if (isClaim is { } claim)
                    panel.SetClaim(claim);
                panel.SetInfo(type);
            }
        );

    public void ShowSalePanel(bool isShow)
    {
        if (isShow)
            ShowSalePanel(salePanel?.type ?? TypeSaleTop.FirstPurchase);
        else
            screens.Show<SalePanel>(LobbyScreens.SalePanel, false);
    }

    /// <summary>On a day of the event sale: its popup once a run, and its button on every visit.</summary>
    public void CheckShowBigSaleBlackFriday()
    {
        bool isSale = User.CheckShowBigSaleBlackFriday();
        topUIMenuPanel.ShowBigSaleBlackFriday(isSale);
        if (!isSale || User.isShowBigSale)
            return;
        User.isShowBigSale = true;
        ShowPopupBigSaleBlackFriday(true);
    }

    public void ShowPopupBigSaleBlackFriday(bool isShow) =>
        screens.Show<BlackFridayController>(LobbyScreens.BlackFriday, isShow, sale => sale.ChangeTap(-1));
}
