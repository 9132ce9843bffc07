using System.Globalization;

namespace Lumora.Game.Gameplay.Panels;

/// <summary>What the victory and the defeat panel share: the run's score and coins, and the way back to the level map.</summary>
public abstract class ResultPanel : RunPanel
{
    public required Text txtCurrentScore;
    public required Text txtCurrentCoin;
    public required Text txtBestScore;

    /// <summary>The run is booked once, as the panel opens, before anything is shown.</summary>
    public override void Show(bool isShown, bool isShowAnimation = false)
    {
        bool opens = isShown && !isShow;
        base.Show(isShown, isShowAnimation);
        if (!opens)
            return;
        var data = GameController.Instance.data;
        SetInfo(data);
        int mode = (int)User.currentGameModeSelect;
        int best = Math.Max(SaveData.GetBestScore(mode), data.score);
        SaveData.SaveBestScore(mode, best);
        txtBestScore.Value = best.ToString(CultureInfo.InvariantCulture);
        txtCurrentScore.Value = data.score.ToString(CultureInfo.InvariantCulture);
        txtCurrentCoin.Value = $"+{data.coin.ToString(CultureInfo.InvariantCulture)}";
    }

    public void OnClickHome()
    {
        SoundManager.Instance.PlayFxSound(Helper.FxSound_Button);
        GameController.Instance.BackToLobby();
    }

    /// <summary>Credits the run.</summary>
    protected abstract void SetInfo(IngameData data);
}
