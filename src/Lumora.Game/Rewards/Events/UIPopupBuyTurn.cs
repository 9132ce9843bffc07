/*
 * Shows the price and the turns left of an event, and on a click trades diamonds for one play pass
 * and starts the event. Inits finds the record by the type it is given, while ActiveButtonBuy and
 * BuyAction use the event whose screen is showing, so the two need to be the same event. The
 * record holds the counters in memory and the preferences hold their saved copies; BuyAction
 * changes both together.
 */
using Lumora.Game.Lobby.Hub;
using Lumora.Game.Online.Tracking;

namespace Lumora.Game.Rewards.Events;

/// <summary>Sells one more turn of a running event for diamonds, dearer with every turn of the day.</summary>
public sealed class UIPopupBuyTurn : EventPurchasePopup
{
    private static readonly PerRun<UIPopupBuyTurn?> instance = new();

    // The label's place while the button buys, and while it counts down to the reset: pixels.
    public static readonly Vector2 posText_Buy = new(-19.37f, 5.2f);
    public static readonly Vector2 posText_Time = new(2.2f, 5.2f);

    private const float HalfOpaque = 0.5f;
    private const float PixelsPerUnit = 100;

    public required Text availableText;
    public required Node diamodIcon;
    public required Button exitButton;

    public static UIPopupBuyTurn? Instance => instance.Value.IfAlive;

    protected override void OnCreate()
    {
        base.OnCreate();
        instance.Value = this;
    }

    private static EventActiving? RecordOf(TypeEventGame type) =>
        EventGameManager.Instance.eventsActive.GetValueOrDefault(type);

    public void Inits(TypeEventGame typeActive)
    {
        if (RecordOf(typeActive) is not { } record)
            return;
        ActiveButtonBuy(true);
        // Writes the price from the record of the given type over the label, which ActiveButtonBuy
        // leaves untouched when no shown event has a record.
        exchangeButton_Txt.Value = $"{Texts.Get("btn_buy")} {EventGameManager.PriceTurn(record)}";
        availableText.Value = $"{record.numBuyTurnPlay}/{record.numMaxBuyTurnPlay}";
        if (record.numBuyTurnPlay <= 0)
            ActiveButtonBuy(false);
        exchangeButton.onClick.Clear();
        Helper.AddListenerWithSound(exchangeButton, BuyAction);
        exitButton.onClick.Clear();
        Helper.AddListenerWithSound(exitButton, () => UIMainMenuController.Instance.ClosePopupUIBuyTurnEvent());
    }

    public void ActiveButtonBuy(bool isActive, float time = 0)
    {
        exchangeButton.Interactable = isActive;
        diamodIcon.SetActive(isActive);
        exchangeButton.Node.Require<Image>().Alpha = isActive ? 1 : HalfOpaque;
        // Pixels become units here: the buying position (-19.37, 5.2) turns into (-0.1937, 0.052).
        exchangeButton_Txt.Node.LocalPosition = (isActive ? posText_Buy : posText_Time) / PixelsPerUnit;
        StopCountdown();
        if (isActive)
        {
            if (Shown is { } record)
                exchangeButton_Txt.Value = $"{Texts.Get("btn_buy")} {EventGameManager.PriceTurn(record)}";
            return;
        }
        CountDownToReset(record => record.timeLeftResetBuyTurn);
    }

    public void BuyAction()
    {
        if (Shown is not { } record)
            return;
        // Read before the counters change, so that the balance check and the charge further down
        // use the same amount.
        int price = EventGameManager.PriceTurn(record);
        var hub = UIMainMenuController.Instance;
        if (User.GetDiamond() < price)
        {
            hub.ShowNotEnoughResourcesPanel(true, TypeNotEnough.Diamond);
            return;
        }
        var store = Saves.Preferences;
        // Keeps a second click from buying again while the popup closes; Inits makes the button
        // interactable again if turns remain.
        exchangeButton.Interactable = false;
        hub.ClosePopupUIBuyTurnEvent();
        record.numBuyTurnPlay--;
        store.SetInt(EventSchedule.Key(record.typeEvent, PreferenceKeys.TurnBoughtTurnPlay), record.numBuyTurnPlay);
        record.numPlayPass++;
        store.SetInt(EventSchedule.Key(record.typeEvent, PreferenceKeys.PlayPass), record.numPlayPass);
        User.AddDiamond(-price, Analytics.BUY_TURN_HALLOWEEN);
        // Only the purchase that uses up the allowance asks for the reset here: going from 2 turns
        // to 1 skips this, going from 1 to 0 does not.
        if (record.numBuyTurnPlay <= 0)
        {
            ActiveButtonBuy(false);
            EventGameManager.Instance.CheckResetTurnBuyTurnPlay(record, true);
        }
        CanvasEventGame.Instance?.ShowPasses(record.numPlayPass, record.numMaxPlay);
        // Comes last, so the spent turn, the new pass and the charge are already booked when the
        // event starts.
        EventGameManager.Instance.PlayEvent(record);
    }
}
