/*
 * Shows one seasonal event and is refilled by InitEventUI, which sets the banner, buttons and
 * exchange list from the event's record and its configuration. While an event is coming or active,
 * a routine rereads the stored record each second to update the time left. The currency label is
 * set at once when the screen is filled, and counts up when a flying pumpkin lands. Exchange cells
 * are kept and reused between fills, and used-up ones are moved to the end.
 */
using Lumora.Game.Lobby.Hub;

namespace Lumora.Game.Rewards.Events;

/// <summary>
/// One seasonal event: its banner, the player's event currency, the time left, the play button with the day's
/// passes, the purchase of the currency for diamonds, and the exchange list where the currency buys rewards.
/// </summary>
public sealed class CanvasEventGame : UICanvas
{
    private static readonly PerRun<CanvasEventGame?> instance = new();

    // Seconds.
    private const float Tick = 1;
    private const float CountSeconds = 0.3f;

    public required Image bannerEvent;
    public required Image iconReward;
    public required Text timeText;
    public required Button buyItemReward;
    public required Button buttonPlay;
    public required Text numTurnPlayText;
    public required Text numItemText;
    public required Node contentExchange;
    public required Template elementExchange;
    public required Node botCanvas;
    public required Button backButton;

    /// <summary>The last one made.</summary>
    public static CanvasEventGame? Instance => instance.Value.IfAlive;

    /// <summary>The event shown, or <see cref="TypeEventGame.None"/>.</summary>
    public TypeEventGame typeEventShowing { get; set; } = TypeEventGame.None;

    /// <summary>The cells of the list, in the order shown.</summary>
    public List<ElementExchange> lisObjectExchange { get; } = [];

    /// <summary>
    /// Every cell made so far, indexed by offer and never shrunk; lisObjectExchange holds just
    /// those in use and is the list that gets reordered.
    /// </summary>
    private readonly List<ElementExchange> cells = [];
    private ValueTween<int>? tweenPunkin;
    private Routine? ticker;
    /// <summary>
    /// The count the label shows or is heading for, which is where the next count starts.
    /// </summary>
    private int shownPumpkins;

    protected override void OnCreate()
    {
        base.OnCreate();
        instance.Value = this;
        typeEventShowing = TypeEventGame.None;
    }

    protected override void OnStart() => EventManager.Instance.AddListener<EventAniItemMoveFinish>(OnIconArrived);

    /// <summary>
    /// Pairs with OnStart; without it the event manager would keep calling a destroyed canvas.
    /// </summary>
    protected override void OnDestroy() => EventManager.Instance.RemoveListener<EventAniItemMoveFinish>(OnIconArrived);

    private static EventGameManager Events => EventGameManager.Instance;

    /// <summary>
    /// May be called repeatedly, so it clears old click handlers, stops the old countdown and hides
    /// old cells before setting new ones. With isShopExchangeLife false it ends once the cells are
    /// hidden.
    /// </summary>
    public void InitEventUI(
        EventActiving eventAct,
        EventGameData dataConfig,
        Action actionPlay,
        bool isShopExchangeLife
    )
    {
        bannerEvent.Node.SetActive(true);
        botCanvas.SetActive(true);
        iconReward.image = dataConfig.iconItemReward;
        if (eventAct.typeEvent == TypeEventGame.Halloween)
            ShowPumpkins(SaveData.GetPunkin());

        backButton.onClick.Clear();
        backButton.onClick.Add(() => UIMainMenuController.Instance.ClosePanelBigEvent());
        // The list starts from its top.
        if (contentExchange.Parent?.Get<ScrollView>() is { } list)
            list.Offset = list.Offset with { Y = 0 };
        buyItemReward.onClick.Clear();
        Helper.AddListenerWithSound(buyItemReward, () => OpenBuyItem(eventAct, dataConfig));
        // Off by default; only an active event with isCanChangeDiamod turns it back on.
        ActiveButtonBuyItem(false);

        // Two countdowns would overwrite each other's text, and an old one would replace the
        // "ended" label.
        ticker?.Stop();
        buttonPlay.onClick.Clear();
        switch (eventAct.state)
        {
            case StateEvenGame.End:
                bannerEvent.image = dataConfig.bannerEventDisable;
                timeText.Value = Texts.Get("lb_Ended");
                numTurnPlayText.Value = Texts.Get("lb_PLAY");
                buttonPlay.Interactable = false;
                break;
            case StateEvenGame.Activing:
                bannerEvent.image = dataConfig.bannerEvent;
                // With no passes the label drops the figures, but the button stays clickable, so
                // actionPlay must handle that case.
                numTurnPlayText.Value =
                    eventAct.numPlayPass <= 0
                        ? Texts.Get("lb_PLAY")
                        : $"{Texts.Get("lb_PLAY")} {eventAct.numPlayPass}/{eventAct.numMaxPlay}";
                ticker = Run(CountDown(eventAct, "lb_event_end_in", StateEvenGame.End));
                buttonPlay.Interactable = true;
                Helper.AddListenerWithSound(buttonPlay, actionPlay);
                if (eventAct.isCanChangeDiamod)
                    ActiveButtonBuyItem(true);
                break;
            case StateEvenGame.InComming:
                bannerEvent.image = dataConfig.bannerEvent;
                // The event has not begun, so the full allowance is shown, such as 5/5.
                ShowPasses(eventAct.numMaxPlay, eventAct.numMaxPlay);
                buttonPlay.Interactable = false;
                ticker = Run(CountDown(eventAct, "lb_event_coming", StateEvenGame.Activing));
                break;
        }

        // The new event may have fewer offers: with eight cells and five offers, the last three
        // must stay hidden.
        foreach (var cell in cells)
            cell.Node.SetActive(false);
        if (!isShopExchangeLife)
            return;
        lisObjectExchange.Clear();
        for (int i = 0; i < dataConfig.exChanges.Count; i++)
        {
            if (i >= cells.Count)
                cells.Add(elementExchange.Instantiate<ElementExchange>(contentExchange));
            var cell = cells[i];
            cell.Node.SetActive(true);
            var offer = dataConfig.exChanges[i];
            cell.Init(eventAct.state, offer, offer.requires);
            lisObjectExchange.Add(cell);
        }
        // Walks a copy because MoveToEnd changes the list, which would make the loop throw.
        // Used-up cells keep their order: A, B, C, D with B and D used up becomes A, C, B, D.
        foreach (var cell in lisObjectExchange.ToList())
            if (cell.IsUsedUp)
                MoveToEnd(cell);
    }

    /// <summary>The play button's passes.</summary>
    public void ShowPasses(int left, int max) => numTurnPlayText.Value = $"{Texts.Get("lb_PLAY")} {left}/{max}";

    // The countdown of the stored record, once a second, until the record reaches the state that ends it.
    private IEnumerator<Wait> CountDown(EventActiving shown, string label, StateEvenGame until)
    {
        while (true)
        {
            // Looked up afresh each time so that a replaced record is noticed; the record passed
            // in serves when none is stored.
            var record = Events.eventsActive.GetValueOrDefault(shown.typeEvent, shown);
            if (record.state == until)
                yield break;
            // Never shows a negative time if the state changes late; the cast drops fractions, so
            // 59.9 gives 59.
            timeText.Show(label, TimeManager.ShowTimeOnlyDay((long)Math.Max(0, record.timeLeftEndEvent)));
            yield return Wait.RealSeconds(Tick);
        }
    }

    /// <summary>A cell that is used up goes to the bottom of the list, after those still open.</summary>
    public void MoveToEnd(ElementExchange cell)
    {
        // A cell outside the current list is left where it is.
        if (!lisObjectExchange.Remove(cell))
            return;
        lisObjectExchange.Add(cell);
        cell.Node.BringToFront();
    }

    public void ActiveButtonBuyItem(bool active) => buyItemReward.Node.SetActive(active);

    public void SetTextPunkin(int numStart, int numEnd)
    {
        tweenPunkin?.Kill();
        // Stored before the count finishes, so an arrival midway starts from the target: during 10
        // to 12, a new total of 13 counts from 12.
        shownPumpkins = numEnd;
        tweenPunkin = Tween
            .Count(numStart, numEnd, CountSeconds, count => numItemText.Value = Helper.Amount(count))
            .For(this);
    }

    public void UpdateUiPumpkin(int numStart, int numEnd) => SetTextPunkin(numStart, numEnd);

    /// <summary>Sets the count at once.</summary>
    public void ShowPumpkins(int count)
    {
        tweenPunkin?.Kill();
        shownPumpkins = count;
        numItemText.Value = Helper.Amount(count);
    }

    // Only a pumpkin that lands counts the currency up.
    private void OnIconArrived(EventAniItemMoveFinish arrived)
    {
        // The target is the saved total, not one more per icon, so the label agrees with the save
        // however many icons fly.
        if (arrived.idItem == (int)TypeMoveItem.Punkin)
            SetTextPunkin(shownPumpkins, SaveData.GetPunkin());
    }

    private static void OpenBuyItem(EventActiving record, EventGameData eventGameData)
    {
        // Only the first rate is used, so the configuration must hold at least one.
        var rate = eventGameData.exchangeRate[0];
        // Both sprite lists are indexed by enum number, so their order must follow the enums.
        var sprites = Events.lstSpriteIcon;
        // Must come before Inits, which relies on the popup's Instance being set.
        UIMainMenuController.Instance.ShowPopupUIBuyItemEvent();
        UIPopupBuyItemEvent.Instance!.Inits(
            record.typeEvent,
            sprites.lstIconItemResultExChange[(int)rate.objsChange],
            rate.rateObjsChange.ToString(System.Globalization.CultureInfo.InvariantCulture),
            sprites.lstIconItemEvent[(int)rate.objsResult],
            rate.rateobjsResult.ToString(System.Globalization.CultureInfo.InvariantCulture),
            $"{record.numChangedDiamod}/{record.numTurnChangeDiamod}",
            () => UIPopupBuyItemEvent.Instance!.BuyAction(record, eventGameData),
            false
        );
    }
}
