/*
 * Shows the finishing places of a match of four and passes its two buttons and the back key to
 * static actions bound by the caller. ShowResult opens the screen at once, but fills the rows only
 * after ResultScreens.SettleDelay, from a timer that a later call replaces and OnDestroy cancels.
 */
using Lumora.Game.Pvp.Cards;

namespace Lumora.Game.Pvp.Results;

/// <summary>The end of a match of four: a row a finishing place, best first.</summary>
[Singleton("Pvp/PVP_Result1vs3")]
public sealed class PVP_Result1vs3 : SingletonUICanvasAutoClose<PVP_Result1vs3>
{
    // Each run of the game binds its own.
    private static readonly PerRun<Action?> backButtonClickSlot = new();

    public static Action? backButtonClick
    {
        get => backButtonClickSlot.Value;
        set => backButtonClickSlot.Value = value;
    }
    private static readonly PerRun<Action?> quickPlayButtonClickSlot = new();

    public static Action? quickPlayButtonClick
    {
        get => quickPlayButtonClickSlot.Value;
        set => quickPlayButtonClickSlot.Value = value;
    }

    public required Button backButton;
    public required Button quickPlayButton;

    /// <summary>By finishing place.</summary>
    public List<PVP1vs3ResultItem> resultItem = [];

    private IDisposable? filling;

    protected override void OnCreate()
    {
        base.OnCreate();
        // Looked up at the click, so an action bound after the screen was made still runs.
        backButton.onClick.Add(() => backButtonClick?.Invoke());
        quickPlayButton.onClick.Add(() => quickPlayButtonClick?.Invoke());
        OnBackAndroid = () => backButtonClick?.Invoke();
    }

    protected override void OnDestroy() => filling?.Dispose();

    public void ShowResult(PVPResult1vs3Data data)
    {
        Show(true);
        ResultScreens.ShowTopBar();
        // Cancels a filling still pending, so that an older match's rows cannot land on this one.
        filling?.Dispose();
        filling = Timers.After(
            ResultScreens.SettleDelay,
            () =>
            {
                // Stops at the shorter list: three rows with four places fill only the first
                // three.
                for (int place = 0; place < resultItem.Count && place < data.items.Length; place++)
                    resultItem[place].setInfo(data.items[place]);
            }
        );
    }
}
