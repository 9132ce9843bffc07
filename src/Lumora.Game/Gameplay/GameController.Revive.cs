using Lumora.Game.Online.Tracking;

namespace Lumora.Game.Gameplay;

// Revives and the rewarded videos of a run.
public sealed partial class GameController
{
    /// <summary>Revives used so far.</summary>
    public int numberBackup { get; set; }

    /// <summary>Revives allowed in a run.</summary>
    public int numberBackupMax { get; set; }

    /// <summary>The first revive was asked for by video.</summary>
    public bool isWatchVideoFirst { get; set; }

    /// <summary>The video revive is no longer offered.</summary>
    public bool isDisableVideo { get; set; }

    /// <summary>The pending revive was paid with diamonds.</summary>
    public bool isReviveByDiamond { get; set; }

    /// <summary>A backup aircraft has been called in this run.</summary>
    public bool isCallback { get; set; }

    /// <summary>What the pending rewarded video pays.</summary>
    public TypeRewardVideoIngame typeRewardVideoIngame { get; set; }

    private bool isRest;

    /// <summary>An endless run continued from its save point keeps the revives that it has used.</summary>
    /// <param name="isReset">A backup aircraft enters and starts its count of revives afresh.</param>
    public void InitInfo(bool isReset)
    {
        bool isContinued = User.currentGameModeSelect == GameMode.Endless && SaveData.IsSavePointEndless();
        if (isReset || !isContinued)
        {
            SetupStart();
            return;
        }
        isVictory = false;
        numberBackup = SaveData.GetNumberBackupEndless();
        if (numberBackup > 0)
            isDisableVideo = true;
    }

    public void SetupStart()
    {
        isVictory = false;
        isWatchVideoFirst = false;
        isDisableVideo = false;
        numberBackup = 0;
        if (User.currentGameModeSelect == GameMode.Endless)
            SaveData.SetNumberBackupEndless(0);
    }

    /// <summary>Once a scene, for the backup aircraft.</summary>
    public void Reset()
    {
        if (isRest)
            return;
        isRest = true;
        InitInfo(true);
    }

    /// <summary>The rewarded video has paid; <paramref name="reward"/> is 0 or less when it has not.</summary>
    public void OnAdReward(int reward)
    {
        if (reward <= 0)
            return;
        switch (typeRewardVideoIngame)
        {
            case TypeRewardVideoIngame.X2_Coin:
                Analytics.LogClickVideo("endgamex2_coin");
                X2Coin();
                break;
            case TypeRewardVideoIngame.Rivive:
                Analytics.LogClickVideo("respawn");
                Rivive();
                break;
        }
    }

    /// <summary>The video revive: the revive offers close and the aircraft comes back.</summary>
    public void Rivive()
    {
        isDisableVideo = true;
        isReviveByDiamond = false;
        numberBackup++;
        if (User.currentGameModeSelect == GameMode.Endless)
            SaveData.SetNumberBackupEndless(numberBackup);
        uiController.ShowNeedBackupPanel(false);
        uiController.ShowNeedBackupPercentPanel(false);
        fsmController.ChangeState(GameState.PrepareRevive);
        Analytics.LogVideoRespawn();
    }

    /// <summary>Pays the level's coins a second time.</summary>
    public void X2Coin()
    {
        User.AddCoin(data.coin, "video");
        data.coin *= 2;
        EventManager.Instance.Raise(new EventX2CoinSuccess());
    }

    /// <summary>Pays the win's gears, nuts and gas a second time.</summary>
    public void X2Materials()
    {
        if (User.currentGameModeSelect == GameMode.BossMode)
            uiController.victoryModeBoss?.X2Materials();
        else
            uiController.victoryPanel?.X2Materials();
    }
}
