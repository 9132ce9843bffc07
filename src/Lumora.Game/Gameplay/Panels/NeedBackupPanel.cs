using System.Globalization;

namespace Lumora.Game.Gameplay.Panels;

/// <summary>
/// The offer to fly on after the aircraft is shot down. It stands while its countdown runs; declined or run out, it
/// ends the run. Paying for the revive comes with the diamond shop and the rewarded videos.
/// </summary>
public sealed class NeedBackupPanel : RunPanel
{
    public required Text txtTime;

    /// <summary>Seconds left, in whole seconds as shown.</summary>
    public float timeShow { get; private set; }

    /// <summary>An answer is under way, so the countdown no longer decides.</summary>
    public bool isClosed { get; private set; }

    private IDisposable? cancerResqawn;

    public override void Show(bool isShown, bool isShowAnimation = false)
    {
        base.Show(isShown);
        if (isShown)
            Init();
        else
            StopCountDown();
    }

    public void Init()
    {
        isClosed = false;
        timeShow = Manager.dataUI.timeBackup;
        ShowTime();
        StopCountDown();
        // The game is not paused under the offer, but the offer keeps its pace in real time all the same.
        cancerResqawn = Timers.Every(1, CountDown, TimerMode.Real);
    }

    /// <summary>Declined, or out of time.</summary>
    public void OnClosePanel()
    {
        var game = GameController.Instance;
        game.uiController.ShowNeedBackupPanel(false);
        game.uiController.ShowNeedBackupPercentPanel(false);
        game.isVictory = false;
        game.GameOver();
        SoundManager.Instance.PlayFxSound(Helper.FxSound_Button);
    }

    protected override void OnDestroy() => StopCountDown();

    private void CountDown()
    {
        if (isClosed)
            return;
        timeShow--;
        ShowTime();
        if (timeShow > 0)
            return;
        StopCountDown();
        isClosed = true;
        OnClosePanel();
    }

    private void ShowTime() => txtTime.Value = Math.Max(timeShow, 0).ToString(CultureInfo.InvariantCulture);

    private void StopCountDown()
    {
        cancerResqawn?.Dispose();
        cancerResqawn = null;
    }
}
