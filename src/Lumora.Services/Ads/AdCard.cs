using System.Globalization;

namespace Lumora.Services.Ads;

/// <summary>
/// What this version shows in place of an advertisement: a card that counts down three seconds. The run's game time
/// stands still behind it, so that no countdown of the game runs out while it shows.
/// </summary>
public sealed class AdCard : UICanvas
{
    /// <summary>Real seconds that the card shows.</summary>
    public float seconds = 3;

    public required Text txtCountdown;
    public required Image imgProgress;
    public required Text txtTitle;
    public required Text txtHint;
    public TextKey titleVideo = "ad_title_video";
    public TextKey titleBreak = "ad_title_break";
    public TextKey hintVideo = "ad_hint_video";
    public TextKey hintBreak = "ad_hint_break";

    private Action<bool>? onEnd;
    private float left;
    private float heldScale;
    private bool heldNoBack;
    private int shownSeconds;

    /// <summary>Shows the card. It ends by calling back once, with whether it was watched to the end.</summary>
    public void Play(bool isRewarded, Action<bool> onEnd)
    {
        this.onEnd = onEnd;
        left = seconds;
        shownSeconds = 0;
        txtTitle.Key = isRewarded ? titleVideo : titleBreak;
        txtHint.Key = isRewarded ? hintVideo : hintBreak;
        heldScale = Clock.Scale;
        Clock.Scale = 0;
        // The back key belongs to the card while it shows: it leaves early.
        heldNoBack = Manager.isNoBack;
        Manager.isNoBack = true;
        Refresh();
        Show(true);
    }

    /// <summary>Leaves before the end, which earns nothing.</summary>
    public void Leave() => End(false);

    protected override void OnFrame()
    {
        if (onEnd is null)
            return;
        if (Keyboard.BackPressed)
        {
            Leave();
            return;
        }
        left -= Clock.UnscaledDelta;
        Refresh();
        if (left <= 0)
            End(true);
    }

    protected override void OnDestroy() => End(false);

    private void Refresh()
    {
        // The text changes once a second, and only then is it written.
        int whole = Math.Max(1, (int)MathF.Ceiling(left));
        if (whole != shownSeconds)
            txtCountdown.Value = (shownSeconds = whole).ToString(CultureInfo.InvariantCulture);
        imgProgress.Fill = Math.Clamp(1 - left / seconds, 0, 1);
    }

    private void End(bool watched)
    {
        if (onEnd is not { } ended)
            return;
        onEnd = null;

        // Whoever changed the speed meanwhile has the last word.
        if (Clock.Scale == 0)
            Clock.Scale = heldScale;
        GameManager.Find()?.isNoBack = heldNoBack;
        if (Node.IsAlive)
            Node.Destroy();
        ended(watched);
    }
}
