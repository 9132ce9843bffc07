namespace Lumora.Game.Rewards.Events;

/// <summary>
/// A popup that sells something of the event on show for diamonds: its button buys while the day's allowance lasts,
/// and otherwise counts down to the allowance's reset.
/// </summary>
public abstract class EventPurchasePopup : UIPopup
{
    private const float Tick = 0.01f;

    public required Button exchangeButton;
    public required Text exchangeButton_Txt;

    private Routine? countdown;

    /// <summary>The record of the event whose screen is showing.</summary>
    protected static EventActiving? Shown =>
        EventGameManager.Instance.eventsActive.GetValueOrDefault(
            CanvasEventGame.Instance?.typeEventShowing ?? TypeEventGame.None
        );

    /// <summary>Ends the countdown of an earlier closed allowance.</summary>
    protected void StopCountdown() => countdown?.Stop();

    /// <summary>Writes the time to the reset on the button until it buys again or the popup is put away.</summary>
    protected void CountDownToReset(Func<EventActiving, double> secondsLeft)
    {
        countdown?.Stop();
        countdown = Run(
            Helper.StartThread(
                () =>
                {
                    if (Shown is { } record)
                        exchangeButton_Txt.Value = TimeManager.ShowTimeOnlyDay((long)Math.Max(0, secondsLeft(record)));
                },
                () => exchangeButton.Interactable || !isShow,
                null,
                Tick
            )
        );
    }
}
