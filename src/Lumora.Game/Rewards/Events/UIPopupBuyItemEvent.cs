/*
 * Fills the popup with pictures and texts that its caller has prepared, then switches the button
 * between buying and counting down. Inits has to run before the popup is used, since it sets the
 * labels and click handlers; the purchase itself comes in as a callback. BuyAction works on the
 * record and configuration passed to it, takes the diamonds and lowers the record's remaining
 * allowance, which it also saves in the preferences. Once that allowance is spent, ActiveButtonBuy
 * closes the button and the base class writes the time to the reset on it.
 */
using Lumora.Game.Lobby.Hub;
using Lumora.Game.Online.Tracking;

namespace Lumora.Game.Rewards.Events;

/// <summary>Sells the event's currency for diamonds, a few times a day once the event has run for a while.</summary>
public sealed class UIPopupBuyItemEvent : EventPurchasePopup
{
    private static readonly PerRun<UIPopupBuyItemEvent?> instance = new();

    public required Image iconItemChange;
    public required Text valueItemChangeTxt;
    public required Image iconItemResult;
    public required Text valueItemResultTxt;
    public required Text availableText;
    public required Button exitButton;

    public static UIPopupBuyItemEvent? Instance => instance.Value.IfAlive;

    protected override void OnCreate()
    {
        base.OnCreate();
        instance.Value = this;
    }

    public void Inits(
        TypeEventGame typeActive,
        Picture iconItemChange,
        string valueItemChangeTxt,
        Picture iconItemResult,
        string valueItemResultTxt,
        string availableText,
        Action actionExchange,
        bool is1v1Item
    )
    {
        this.iconItemChange.image = iconItemChange;
        this.valueItemChangeTxt.Value = valueItemChangeTxt;
        this.iconItemResult.image = iconItemResult;
        this.valueItemResultTxt.Value = valueItemResultTxt;
        ActiveButtonBuy(true);
        this.availableText.Value = availableText;
        // The allowance is read back from the text before the slash: "0/3" closes the button,
        // "2/3" leaves it open. Callers must keep the form left/total.
        if (availableText.Split('/')[0] == "0")
            ActiveButtonBuy(false);
        // Inits can run again on the same popup, and a handler left from an earlier call would
        // make one click buy twice.
        exchangeButton.onClick.Clear();
        Helper.AddListenerWithSound(exchangeButton, actionExchange);
        exitButton.onClick.Clear();
        Helper.AddListenerWithSound(exitButton, () => UIMainMenuController.Instance.ClosePopupUIBuyItemEvent());
    }

    public void ActiveButtonBuy(bool isActive, float time = 0)
    {
        // Set before the countdown starts, because the countdown ends as soon as it finds the
        // button interactable.
        exchangeButton.Interactable = isActive;
        StopCountdown();
        if (isActive)
        {
            exchangeButton_Txt.Value = Texts.Get("lb_Exchange");
            return;
        }
        CountDownToReset(record => record.timeLeftResetBuyItem);
    }

    public void BuyAction(EventActiving eventAct, EventGameData dataConfig)
    {
        var rate = dataConfig.exchangeRate[0];
        if (eventAct.numChangedDiamod > 0)
        {
            // Checked before anything changes, so a refused purchase leaves the allowance, its
            // saved copy and the diamonds as they were.
            if (User.GetDiamond() < rate.rateObjsChange)
            {
                UIMainMenuController.Instance.ShowNotEnoughResourcesPanel(true, TypeNotEnough.Diamond);
                return;
            }
            var store = Saves.Preferences;
            eventAct.numChangedDiamod--;
            store.SetInt(
                EventSchedule.Key(eventAct.typeEvent, PreferenceKeys.TurnBoughtItem),
                eventAct.numChangedDiamod
            );
            store.SetString(EventSchedule.Key(eventAct.typeEvent, PreferenceKeys.Timebought), SavedTime.Now);
            availableText.Value = $"{eventAct.numChangedDiamod}/{eventAct.numTurnChangeDiamod}";
            User.AddDiamond(-rate.rateObjsChange, Analytics.BUY_PUMKIN_HALLOWEEN);
            if (
                rate.objsResult == TypeRewardEventGame.Punking
                && CanvasEventGame.Instance is { typeEventShowing: TypeEventGame.Halloween }
            )
            {
                SaveData.AddPunkin(rate.rateobjsResult);
                EventGameManager.Instance.MoveItemClaim("Punkin", Vector2.Zero, Vector2.Zero, 0);
            }
            // Every purchase (re)schedules the day's reset, which keeps one countdown: the first purchase of a day
            // made after start-up would otherwise leave the allowance unrenewed until the next launch.
            bool last = eventAct.numChangedDiamod <= 0;
            if (!last || exchangeButton.Interactable)
                EventGameManager.Instance.CheckResetTurnBuyItem(eventAct, true);
            if (!last)
                return;
        }
        // Reached after the last purchase, and also when the allowance was already spent, in which
        // case nothing is charged or saved.
        ActiveButtonBuy(false);
    }
}
