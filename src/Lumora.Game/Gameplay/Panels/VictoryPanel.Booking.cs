/*
 * Books a win in a fixed order: the run's coins, the missions, the quests, the win count and best
 * score, then the skin's bonus. Data.coin grows along the way, and each addition to it is paid to
 * the player at the same moment, so at the end it equals what was paid and can be shown as the
 * total. The exits share the Leave guard, so only the first click on any of them acts.
 */
using Lumora.Game.Online.Tracking;

namespace Lumora.Game.Gameplay.Panels;

// What a win credits, and the buttons and videos that come after. Every grant is saved before anything is shown.
public sealed partial class VictoryPanel
{
    private const int MinuteMission = 60;

    private void SetInfo()
    {
        int level = User.currentLevelSelect;
        var difficulty = User.currentModeSelect;
        SaveData.SetNumLose(level, 0);
        // Paid before the missions are graded, because they add their coins to Data.coin and pay
        // them separately; later, those would be paid twice.
        User.AddCoin(Data.coin, "win");
        ShowInfoMission(level);
        UpdateQuests(level, difficulty);

        int wins = Balances.Count(SaveData.GetNumberCompletedLevel(level, (int)difficulty), 1);
        SaveData.SaveNumberCompletedLevel(level, (int)difficulty, wins);
        SaveBestScore();
        // Read back after SaveBestScore, so it already includes this run.
        bestScore = SaveData.GetBestScore((int)User.currentGameModeSelect);
        foreach (var element in listElementRewad)
            element.SetInfo(wins, User.currentZoneSelect, level, (int)difficulty);

        if (RemoteKeys.HideVideoX2Material.Value)
        {
            btnX2Materials.Node.SetActive(false);
            objDisableX2Materials?.SetActive(false);
        }
        ShowUpgradeHint();
        Analytics.LogEndGameWin(level, (int)difficulty);
        // Comes after the missions so that the tenth covers their coins: 300 from the run and two
        // missions of 50 make 400, the bonus is 40, and 440 is shown.
        PaySkinBonus();
        tmpCoin = Data.coin;
        ShowCoin(tmpCoin);
    }

    /// <summary>Grades the level's three missions; each one met for the first time pays its coins and a star.</summary>
    private void ShowInfoMission(int level)
    {
        // Stops at the shorter of the two lists. The position is also the key of the saved
        // progress, so reordering a level's missions would pass old progress to different ones.
        var types = Manager.missionMode.MissionsOf(level, Manager.dataPlayer.MaxLevelZone);
        for (int i = 0; i < types.Count && i < listMission.Count; i++)
            MissionInfo(level, i, types[i]);
    }

    /// <summary>Grades mission <paramref name="index"/> of the level at the run's difficulty.</summary>
    private void MissionInfo(int level, int index, TypeMissionMode type)
    {
        var missions = Manager.missionMode;
        var difficulty = Game.mode;
        var line = listMission[index];
        line.SetupMissionInfo(type);
        // A mission met in an earlier win is ticked without grading this run, and adds neither
        // coins nor a star here.
        if (SaveData.GetProgesstMissionMode(level, difficulty, index))
        {
            line.MissionStatus(true);
            return;
        }
        if (!CheckCompleteMission(type))
        {
            line.MissionStatus(false);
            return;
        }
        numStarMode++;
        User.AddCoin(missions.coinReward, "mission");
        Data.coin += missions.coinReward;
        SaveData.SaveProgressMissionMode(level, difficulty, index, true);
        line.MissionStatus(true);
    }

    /// <summary>
    /// The time limit is inclusive: 60 passes, 61 does not. A level without stations passes the
    /// repair mission, as 0 equals 0; a missing ship passes FullHP, and a type without its own case
    /// counts as met.
    /// </summary>
    private static bool CheckCompleteMission(TypeMissionMode type) =>
        type switch
        {
            TypeMissionMode.Kill_All_Enemy => Data.numEnemyDie >= Data.GetTotalEnemyMission(),
            TypeMissionMode.Repair_All_BaseStation => Data.numStationsRepared == Data.numStations,
            TypeMissionMode.Complete_Level_In_1_minute => Data.timePlay <= MinuteMission,
            TypeMissionMode.FullHP => Game.shipController is not { } ship || ship.currentHp >= ship.maxHp,
            TypeMissionMode.Kill_Enemy => Data.numEnemyDie >= Data.GetEnemeRequireByLevel(),
            _ => true,
        };

    private static void UpdateQuests(int level, TypeMode difficulty)
    {
        if (difficulty == TypeMode.Normal)
            User.UpdateDailyQuest(TypeDailyQuest.Finish, 1);
        else if (difficulty == TypeMode.Easy)
            User.UpdateDailyQuest(TypeDailyQuest.Launch, 1);
        // Boss quests advance at any difficulty, unlike the daily ones above; a level not listed
        // advances none.
        TypeProgressQuest? bigBoss = level switch
        {
            7 => TypeProgressQuest.BigBoss1,
            14 => TypeProgressQuest.BigBoss2,
            21 => TypeProgressQuest.BigBoss3,
            28 => TypeProgressQuest.BigBoss4,
            _ => null,
        };
        if (bigBoss is { } quest)
            User.UpdateProgressQuest(quest, 1);
    }

    public void OnClickBtnNext()
    {
        if (!Leave())
            return;
        Manager.typeModeLobby = TypeModeLobby.ChooseMode;
        // Stands behind the Leave guard, so a double click moves on by one level, not two.
        User.currentLevelSelect += 1;
        LoadingManager.Instance.LoadLevelAsync(GameScenes.Lobby, isSync: true);
    }

    public void OnClickBtnHome() => GoToLobby(TypeModeLobby.UpgradeShip);

    public void OnClickBtnSelectLevel()
    {
        if (Leave())
            Game.BackToLobby();
    }

    /// <summary>Plays the level again at once; a replay from a win costs no energy.</summary>
    public void OnClickBtnReplay()
    {
        if (!Leave())
            return;
        User.idItemVideo = -1;
        LoadingManager.Instance.LoadLevelAsync(GameScenes.Game);
    }
}
