/*
 * Shows one event as a banner whose picture, countdown and button follow the event's live record
 * in EventGameManager. For a coming or running event, Init starts two routines: one rewrites the
 * time left each second, the other waits for the record's next state and calls Init again, so the
 * banner walks from coming to running to ended. OnEnable repeats the last Init.
 */
namespace Lumora.Game.Rewards.Events;

/// <summary>One event on the lobby's event tab: its banner, its countdown and the button that opens it.</summary>
public sealed class ElementBannerEvent : Component
{
    private const float Tick = 1;

    public required Image BannerImg;
    public required Text timeTxt;
    public required Button buttonShowEvent;

    public TypeEventGame typeEvent { get; private set; } = TypeEventGame.None;

    // The last filling, made again whenever the banner shows again: its routines end while a screen hides the tab.
    private Action? refill;

    private static EventActiving? RecordOf(TypeEventGame type) =>
        EventGameManager.Instance.eventsActive.GetValueOrDefault(type);

    public void Init(
        StateEvenGame state,
        TypeEventGame typeEvent,
        Picture? iconBanner,
        Action action,
        Picture? iconBannerDisable
    )
    {
        this.typeEvent = typeEvent;
        refill = () => Init(state, typeEvent, iconBanner, action, iconBannerDisable);
        buttonShowEvent.onClick.Clear();
        Helper.AddListenerWithSound(buttonShowEvent, action);
        // Must come before the switch, which starts this filling's own routines; without it, each
        // refill would leave one more countdown writing to the same text.
        StopRoutines();
        // The live record's state wins over the argument, which the refill closures repeat
        // unchanged; the argument counts only while no record is found.
        switch (RecordOf(typeEvent)?.state ?? state)
        {
            case StateEvenGame.InComming:
                BannerImg.image = iconBanner;
                Run(CountDown("lb_event_coming", StateEvenGame.Activing));
                Run(
                    Helper.StartAction(
                        () => Init(state, typeEvent, iconBanner, action, iconBannerDisable),
                        () => IsIn(StateEvenGame.Activing)
                    )
                );
                break;
            case StateEvenGame.Activing:
                BannerImg.image = iconBanner;
                Run(CountDown("lb_event_end_in", StateEvenGame.End));
                Run(
                    Helper.StartAction(
                        () => Init(state, typeEvent, iconBanner, action, iconBannerDisable),
                        () => IsIn(StateEvenGame.End)
                    )
                );
                break;
            case StateEvenGame.End:
                BannerImg.image = iconBannerDisable;
                timeTxt.Show("lb_Ended");
                break;
        }
    }

    protected override void OnEnable() => refill?.Invoke();

    private bool IsIn(StateEvenGame state) => RecordOf(typeEvent)?.state == state;

    private IEnumerator<Wait> CountDown(string label, StateEvenGame until)
    {
        // Ends as well when the record is deleted. The floor of 0 is needed because Countdown's
        // last step can pass zero: 0.01 s left less a frame of 0.016 s is written as -0.006.
        while (!IsIn(until) && RecordOf(typeEvent) is { } record)
        {
            timeTxt.Show(label, TimeManager.ShowTimeOnlyDay((long)Math.Max(0, record.timeLeftEndEvent)));
            yield return Wait.RealSeconds(Tick);
        }
    }
}
