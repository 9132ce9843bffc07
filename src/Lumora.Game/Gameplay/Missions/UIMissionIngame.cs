using System.Globalization;

namespace Lumora.Game.Gameplay.Missions;

/// <summary>
/// The level's three missions, and a progress line on the HUD for each of those that can be counted during play. A
/// line appears with the first progress and turns to its completed background once the count is reached.
/// </summary>
public sealed class UIMissionIngame : Component, IValidated
{
    public required Node recParent;
    public required Picture bgProgress;
    public required Picture bgComplete;

    /// <summary>The four lines, in <see cref="TypeUIMission"/> order.</summary>
    public required List<ElementUIMissionIngame> listUIMissionIngame;

    /// <summary>Where the lines sit in a duel.</summary>
    public Vector2 posPvp = new(0, 232);

    /// <summary>The line has been shown.</summary>
    public List<bool> listStateMissionIngame { get; private set; } = [];

    /// <summary>The line's mission is one of the level's.</summary>
    public List<bool> isShowMission { get; private set; } = [];

    /// <summary>The level's place in its zone; 0 for the last level of a zone.</summary>
    public int levelZone { get; private set; }

    /// <summary>The level's three missions.</summary>
    public List<TypeMissionMode> listMission { get; private set; } = [];

    private float tmpTime;

    private static readonly TypeMissionMode[] lineMissions =
    [
        TypeMissionMode.Kill_Enemy,
        TypeMissionMode.Kill_All_Enemy,
        TypeMissionMode.Repair_All_BaseStation,
        TypeMissionMode.Complete_Level_In_1_minute,
    ];

    private static IngameData Data => GameController.Instance.data;

    public void Validate(ContentCheck check) => check.Exactly(lineMissions.Length, listUIMissionIngame);

    public void Init()
    {
        listStateMissionIngame = [];
        isShowMission = [];
        int level = User.currentLevelSelect;
        levelZone = level % Manager.dataPlayer.MaxLevelZone;
        var rows = Manager.missionMode.listMissionMode;
        for (int i = 0; i < listUIMissionIngame.Count; i++)
        {
            var line = listUIMissionIngame[i];
            line.imgBG.image = bgProgress;
            line.Node.SetActive(false);
            line.imgIcon.image = rows[(int)lineMissions[i]].icon;
            listStateMissionIngame.Add(false);
            isShowMission.Add(false);
        }
        if (User.IsPlayingPvp1vs1OrWar())
            recParent.Position = posPvp;
        CheckShowMission(level);
    }

    /// <summary>The level's own missions, or those of its place in the zone.</summary>
    public void CheckShowMission(int level)
    {
        listMission = [.. Manager.missionMode.MissionsOf(level, Manager.dataPlayer.MaxLevelZone)];
        for (int i = 0; i < lineMissions.Length; i++)
            isShowMission[i] = listMission.Contains(lineMissions[i]);
    }

    /// <summary>Counts progress on a line. Endless and PvP runs show none.</summary>
    public void ShowMission(TypeUIMission typeUIMission, int quantity)
    {
        if (User.currentGameModeSelect == GameMode.Endless || User.IsPlayingPvp())
            return;
        switch (typeUIMission)
        {
            case TypeUIMission.Complete_Level_In_1_minute:
                ShowTime(quantity);
                break;
            case TypeUIMission.Repair_All_BaseStation:
                if (!isShowMission[(int)typeUIMission])
                    return;
                var line = Reveal(typeUIMission);
                int total = Data.TotalStation;
                if (quantity == total)
                    line.imgBG.image = bgComplete;
                line.txtContend.Value = Progress(quantity, total);
                break;
            case TypeUIMission.Kill_All_Enemy:
                if (levelZone == 0)
                    return;
                ShowMission_Kill_Enemy(quantity);
                ShowMission_Kill_All_Enemy(quantity);
                break;
        }
    }

    public void ShowMission_Kill_Enemy(int quantity) =>
        ShowCount(TypeUIMission.Kill_Enemy, quantity, Data.GetEnemeRequireByLevel());

    public void ShowMission_Kill_All_Enemy(int quantity) =>
        ShowCount(TypeUIMission.Kill_All_Enemy, quantity, Data.GetTotalEnemyMission());

    // A count reached at once completes its line without showing it, as the kill line with a requirement of one.
    private void ShowCount(TypeUIMission type, int quantity, int required)
    {
        if (!isShowMission[(int)type] || quantity > required)
            return;
        var line = listUIMissionIngame[(int)type];
        if (quantity == required)
            line.imgBG.image = bgComplete;
        else
            Reveal(type);
        line.txtContend.Value = Progress(quantity, required);
    }

    // The played time, at most once a second, on the last level of a zone.
    private void ShowTime(int seconds)
    {
        if (!isShowMission[(int)TypeUIMission.Complete_Level_In_1_minute] || levelZone != 0)
            return;
        tmpTime += Clock.Delta;
        if (tmpTime < 1)
            return;
        tmpTime = 0;
        Reveal(TypeUIMission.Complete_Level_In_1_minute).txtContend.Value = Helper.FormatTime(
            seconds / 60,
            seconds % 60,
            false
        );
    }

    private ElementUIMissionIngame Reveal(TypeUIMission type)
    {
        var line = listUIMissionIngame[(int)type];
        if (!listStateMissionIngame[(int)type])
        {
            listStateMissionIngame[(int)type] = true;
            line.Node.SetActive(true);
        }
        return line;
    }

    private static string Progress(int done, int required) =>
        $"{done.ToString(CultureInfo.InvariantCulture)}/{required.ToString(CultureInfo.InvariantCulture)}";
}
