namespace Lumora.Game.Gameplay;

// How a level is won, and how a run ends.
public sealed partial class GameController
{
    private const float WinDelaySeconds = 3;

    /// <summary>Set by the result panels: the back key then keeps them on screen.</summary>
    public bool noBackHome { get; set; }

    /// <summary>Tells the revive offers how far the player got, in percent of the waves started; never quite 100.</summary>
    public float PercentPlayerCompleteZone() =>
        mapController.waveCount == 0 ? 98 : MathF.Min(mapController.currentWave * 100f / mapController.waveCount, 98);

    public static bool CheckShowAds() => SaveData.GetLevelReached() > RemoteKeys.LvlShowAds.Value;

    /// <summary>
    /// Wins the level once every counting enemy has died or left after the last wave began. It is tested only during
    /// play, so that a kill under the revive offer or after the end cannot start a second ending.
    /// </summary>
    public void CheckVictory()
    {
        if (isVictory || State != GameState.InGame || !mapController.isWaveEnd)
            return;
        for (int i = 0; i < listEnemy.Count; i++)
        {
            if (listEnemy[i].IfAlive is { isDie: false })
                return;
        }
        if (numEnemyDestroy + listEnemy.Count < data.TotalEnemy + data.numStations)
            return;

        // A campaign level that asks for a share of its enemies is lost without them.
        if (IsKillMissionMissed())
        {
            isVictory = false;
            GameOver();
            return;
        }
        isVictory = true;
        if (!User.IsPlayingPvp())
            uiController.topUIPanel.ShowNotiVictory();
        Run(SetBeforShowWin());
    }

    public bool IsKillMissionMissed() =>
        User.currentGameModeSelect == GameMode.Campain
        && uiController.uiMissionIngame.listMission.Contains(TypeMissionMode.Kill_Enemy)
        && data.numEnemyDie < data.GetEnemeRequireByLevel();

    /// <summary>Ends the run: the victory or defeat music, then the result.</summary>
    public void GameOver()
    {
        var gameMode = User.currentGameModeSelect;
        if (gameMode == GameMode.Endless)
        {
            if (!isVictory)
                SoundManager.Instance.PlayMusic(Helper.Music_Lose, true);
        }
        else if (!User.IsPlayingPvp())
            SoundManager.Instance.PlayMusic(isVictory ? Helper.Music_Win : Helper.Music_Lose, true);
        fsmController.ChangeState(GameState.GameOver);
    }

    public void Win() => fsmController.ChangeState(GameState.PreGameOver);

    private IEnumerator<Wait> SetBeforShowWin()
    {
        yield return Wait.Seconds(WinDelaySeconds);
        // The run may have ended meanwhile, when the escorted unit fell or a match clock ran out.
        if (State != GameState.GameOver)
            fsmController.ChangeState(GameState.PreGameOver);
    }
}
