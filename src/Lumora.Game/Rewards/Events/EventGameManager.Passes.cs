/*
 * Spends the passes of an event and renews its two daily allowances: turns with their passes, and
 * item purchases. PlayEvent takes a pass and saves the time; the two CheckReset methods load what
 * is left from the preferences and, once something has been used, hand the allowance to Schedule.
 * Schedule works out the time to the saved reset and, on a first check, starts a countdown and a
 * routine that at zero moves the saved reset on and renews the allowance. The counts live both in
 * the record and in the preferences, so a change must be written to both.
 */
using Lumora.Game.Lobby.Hub;
using Lumora.Game.Online.Tracking;

namespace Lumora.Game.Rewards.Events;

// The day's passes, bought turns and item purchases of a running event, and their daily resets.
public sealed partial class EventGameManager
{
    private const double SecondsPerDay = 86400;
    private const float BusyTimeout = 15;

    // One countdown and one reset routine for each event and allowance: a later check stops the earlier pair.
    private readonly Dictionary<(TypeEventGame, bool isItem), (Routine? ticker, Routine reset)> resets = [];

    /// <summary>The price of the next bought turn: each turn of a day costs one step more than the last.</summary>
    public static int PriceTurn(EventActiving record) =>
        record.numAddDiamod * (record.numMaxBuyTurnPlay - record.numBuyTurnPlay + 1);

    /// <summary>Spends a pass and starts the event's run; with none left, offers a bought turn.</summary>
    public void PlayEvent(EventActiving eventAc)
    {
        // Changes must land on the live record, which may be another object than the one passed
        // in.
        var record = Stored(eventAc);
        var type = record.typeEvent;
        if (record.numPlayPass <= 0)
        {
            UIMainMenuController.Instance.ShowPopupUIBuyTurnEvent();
            UIPopupBuyTurn.Instance?.Inits(type);
            return;
        }
        WaitingCanvas.Instance.Show("", null, BusyTimeout);
        // From here on IsShowing is false for the event, so a reset or change of state no longer
        // redraws its screen.
        CanvasEventGame.Instance?.typeEventShowing = TypeEventGame.None;
        record.numPlayPass--;
        Saves.Preferences.SetInt(EventSchedule.Key(type, PreferenceKeys.PlayPass), record.numPlayPass);
        // CheckResetTurnBuyTurnPlay looks for this time; without it no reset would be scheduled
        // and the spent pass would not come back.
        Saves.Preferences.SetString(EventSchedule.Key(type, PreferenceKeys.TimeboughtTurnPlay), SavedTime.Now);
        // Lets ReLoadEvent open this event's screen again once the lobby is back.
        eventPlayed = type;
        if (type != TypeEventGame.Halloween)
            return;
        // The run hangs under the manager, which outlasts the lobby scene, so a change of scene
        // does not destroy it.
        var run = new Node(nameof(HalloweenBigEvent)).Add<HalloweenBigEvent>();
        run.Node.SetParent(Node, keepWorldPose: false);
        run.StartEvent();
        int ship = (int)User.GetCurrentPlayerSelect();
        Analytics.LogPlayHalloween(ship, SaveData.GetCurrentLevelShipUpgrade(ship));
    }

    /// <summary>The last minute of the event's first day, and how many days the next reset lies after it.</summary>
    private static (DateTime dayStart, int dayPass) Window(EventActiving record)
    {
        EventSchedule.TryParse(record.timeStart, out var start);
        var dayStart = start.Date + new TimeSpan(23, 59, 59);
        // The cast drops the part of a day and the 1 moves on to the next boundary: a gap of
        // 216000 s is 2.5 days, giving 2 + 1 = 3, so the reset falls three days after dayStart.
        int dayPass = (int)(EventSchedule.Seconds(Clock.Now, dayStart) / SecondsPerDay) + 1;
        return (dayStart, dayPass);
    }

    /// <summary>
    /// Loads the turns still to be bought, the full number when none is saved, and schedules their
    /// reset. The number is read only for an event that has a live record.
    /// </summary>
    public void CheckResetTurnBuyTurnPlay(EventActiving eventAc, bool isFirst)
    {
        var type = eventAc.typeEvent;
        var window = Window(eventAc);
        var store = Saves.Preferences;
        if (eventsActive.ContainsKey(type))
            eventAc.numBuyTurnPlay = store.GetInt(
                EventSchedule.Key(type, PreferenceKeys.TurnBoughtTurnPlay),
                eventAc.numMaxBuyTurnPlay
            );
        // No pass spent yet: there is nothing to renew.
        if (SavedTime.Read(store.GetString(EventSchedule.Key(type, PreferenceKeys.TimeboughtTurnPlay))) is null)
            return;
        Schedule(
            eventAc,
            isItem: false,
            window,
            isFirst,
            () => eventAc.timeLeftResetBuyTurn,
            left => eventAc.timeLeftResetBuyTurn = left,
            () => ResetTurns(eventAc)
        );
    }

    /// <summary>
    /// The counterpart for item purchases; EventActiving and OpenItemPurchase call it only once
    /// isCanChangeDiamod is set. Unlike the turns, an untouched allowance is not just left alone:
    /// its reset time is saved anew and its count is written out in full.
    /// </summary>
    public void CheckResetTurnBuyItem(EventActiving eventAc, bool isFirst)
    {
        var type = eventAc.typeEvent;
        var window = Window(eventAc);
        var store = Saves.Preferences;
        if (eventsActive.ContainsKey(type))
            eventAc.numChangedDiamod = store.GetInt(
                EventSchedule.Key(type, PreferenceKeys.TurnBoughtItem),
                eventAc.numTurnChangeDiamod
            );
        if (SavedTime.Read(store.GetString(EventSchedule.Key(type, PreferenceKeys.Timebought))) is not null)
        {
            Schedule(
                eventAc,
                isItem: true,
                window,
                isFirst,
                () => eventAc.timeLeftResetBuyItem,
                left => eventAc.timeLeftResetBuyItem = left,
                () => ResetItems(eventAc)
            );
            return;
        }
        // Nothing bought yet: the day's purchases are whole, and renew from the next reset on.
        store.SetString(ResetKey(type, true), SavedTime.Write(window.dayStart.AddDays(window.dayPass)));
        RenewItems(eventAc);
    }

    /// <summary>
    /// Each allowance has a reset time of its own, which lets Schedule and MoveReset serve both
    /// through the key alone.
    /// </summary>
    private static string ResetKey(TypeEventGame type, bool isItem) =>
        EventSchedule.Key(type, isItem ? PreferenceKeys.TimeReset : PreferenceKeys.TimeResetTurnPlay);

    /// <summary>
    /// Sets the time left through write and, on a first check, starts the pair that waits for it to
    /// run out. A later check stops after setting the time: a countdown that is already running
    /// notices the new value and goes on from there.
    /// </summary>
    private void Schedule(
        EventActiving record,
        bool isItem,
        (DateTime dayStart, int dayPass) window,
        bool isFirst,
        Func<float> read,
        Action<float> write,
        Action renew
    )
    {
        var store = Saves.Preferences;
        string key = ResetKey(record.typeEvent, isItem);
        var now = Clock.Now;
        bool late = false;
        if (SavedTime.Read(store.GetString(key)) is { } reset)
        {
            if (now >= reset)
            {
                // A time left of 0 makes the routine below fire without a countdown. The lateness
                // is noted now because MoveReset needs it to choose the next reset.
                write(0);
                late = (now - reset).TotalSeconds > SecondsPerDay;
            }
            else
                write(EventSchedule.Seconds(now, reset));
        }
        else
        {
            // No readable reset is saved yet, so the first one comes from the window and is stored
            // for later checks.
            var first = window.dayStart.AddDays(window.dayPass);
            store.SetString(key, SavedTime.Write(first));
            write(EventSchedule.Seconds(now, first));
        }
        if (!isFirst)
            return;

        var slot = (record.typeEvent, isItem);
        // If the earlier pair kept running, its routine would renew as well and push the saved
        // reset on by a second day.
        if (resets.Remove(slot, out var earlier))
        {
            earlier.ticker?.Stop();
            earlier.reset.Stop();
        }
        // A reset that is already due needs no countdown, hence the null ticker.
        var ticker = read() > 0 ? Countdown.Start(this, read, write) : null;
        var routine = Run(
            Helper.StartAction(
                () =>
                {
                    resets.Remove(slot);
                    ticker?.Stop();
                    MoveReset(key, window, late);
                    renew();
                },
                () => read() <= 0
            )
        );
        resets[slot] = (ticker, routine);
    }

    // A reset more than a day late goes back onto the grid of whole days from the first day.
    private static void MoveReset(string key, (DateTime dayStart, int dayPass) window, bool late)
    {
        var store = Saves.Preferences;
        // A reset missed by ten hours moves on one day from its saved time. One missed by several
        // days would still lie in the past after that, so the window is used: first day the 1st,
        // now noon on the 4th, gives the 4th at 23:59:59.
        var next =
            !late && SavedTime.Read(store.GetString(key)) is { } saved
                ? saved.AddDays(1)
                : window.dayStart.AddDays(window.dayPass);
        store.SetString(key, SavedTime.Write(next));
    }

    /// <summary>
    /// Renews the bought turns and the play passes together, as both hang on the one reset time.
    /// </summary>
    private void ResetTurns(EventActiving record)
    {
        var store = Saves.Preferences;
        // The field holds the turns still to be bought, so filling it brings PriceTurn back to one
        // step: with a step of 10 and 3 turns, 3 left costs 10 and 1 left costs 30.
        record.numBuyTurnPlay = record.numMaxBuyTurnPlay;
        store.SetInt(EventSchedule.Key(record.typeEvent, PreferenceKeys.TurnBoughtTurnPlay), record.numBuyTurnPlay);
        record.numPlayPass = record.numMaxPlay;
        store.SetInt(EventSchedule.Key(record.typeEvent, PreferenceKeys.PlayPass), record.numPlayPass);
        if (IsShowing(record.typeEvent))
            CanvasEventGame.Instance!.ShowPasses(record.numMaxPlay, record.numMaxPlay);
        // The popup is offered when no pass is left; now that the passes are back, it is closed.
        if (UIPopupBuyTurn.Instance is { isShow: true })
            LobbyHub?.ClosePopupUIBuyTurnEvent();
    }

    private void ResetItems(EventActiving record) => RenewItems(record);

    /// <summary>
    /// Fills the day's purchases in the record and the preferences, both at a reset and when
    /// nothing has been bought yet. An open popup is refreshed only if this event is the one on
    /// screen, since the popup is shared by the events.
    /// </summary>
    private static void RenewItems(EventActiving record)
    {
        record.numChangedDiamod = record.numTurnChangeDiamod;
        Saves.Preferences.SetInt(
            EventSchedule.Key(record.typeEvent, PreferenceKeys.TurnBoughtItem),
            record.numChangedDiamod
        );
        if (IsShowing(record.typeEvent) && UIPopupBuyItemEvent.Instance is { isShow: true } popup)
        {
            popup.ActiveButtonBuy(true);
            popup.availableText.Value = $"{record.numTurnChangeDiamod}/{record.numTurnChangeDiamod}";
        }
    }
}
