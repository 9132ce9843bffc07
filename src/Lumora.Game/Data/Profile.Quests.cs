namespace Lumora.Game.Data;

// Daily quests and honours.
public sealed partial class Profile
{
    private const int ActivityChests = 3;

    public Dictionary<TypeDailyQuest, DataProfileDailyQuest> listStatisticDailyQuest { get; } = [];

    /// <summary>Counts toward a daily quest; the lobby, while it is up, shows the new count and the tab's badge.</summary>
    public void UpdateDailyQuest(TypeDailyQuest typeQuest, int _quantity)
    {
        var quest = listStatisticDailyQuest[typeQuest];
        SaveData.SetDailyQuest(typeQuest, quest.progress = Balances.Count(quest.progress, _quantity));
        InLobby(lobby => lobby.UpdateUIQuest());
    }

    /// <summary>Sets a daily quest's count and stage, saved and in memory alike, without telling the lobby.</summary>
    public void SetDailyQuest(TypeDailyQuest typeQuest, int progress, int stage)
    {
        var quest = listStatisticDailyQuest[typeQuest];
        SaveData.SetDailyQuest(typeQuest, quest.progress = Math.Max(0, progress));
        SaveData.SetProgressDailyQuest(typeQuest, quest.index = Math.Max(0, stage));
    }

    /// <summary>Moves a daily quest on to a stage, keeping its count.</summary>
    public void SetDailyQuestStage(TypeDailyQuest typeQuest, int stage) =>
        SaveData.SetProgressDailyQuest(typeQuest, listStatisticDailyQuest[typeQuest].index = Math.Max(0, stage));

    public void UpdateProgressQuest(TypeProgressQuest typeQuest, int _quantity) =>
        SaveData.SetProgressQuest(typeQuest, Balances.Count(SaveData.GetProgressQuest(typeQuest), _quantity));

    /// <summary>Starts a new quest day.</summary>
    public void ResetDailyQuest()
    {
        for (int chest = 0; chest < ActivityChests; chest++)
            SaveData.SetClamedGiftDailyQuest(chest, false);

        foreach (var (type, quest) in listStatisticDailyQuest)
        {
            SaveData.SetDailyQuest(type, quest.progress = 0);
            SaveData.SetProgressDailyQuest(type, quest.index = 0);
            SaveData.SetClamedDailyQuest(type, false);
        }
        Manager.isResetDailyQuest = true;
    }

    /// <summary>Appends a title, even one that is already held, and lists it on the lobby's profile screen.</summary>
    public void SaveListHonor(TypeHonor typeHonor)
    {
        SaveData.SaveListHonor([.. SaveData.GetListHonor(), (byte)typeHonor]);
        InLobby(lobby => lobby.AddHonor(typeHonor));
    }

    private void LoadDailyQuests()
    {
        foreach (var type in Enum.GetValues<TypeDailyQuest>())
        {
            listStatisticDailyQuest[type] = new DataProfileDailyQuest
            {
                progress = SaveData.GetDailyQuest(type),
                index = SaveData.GetProgressDailyQuest(type),
            };
        }
    }
}

/// <summary>Where one daily quest stands today.</summary>
public sealed class DataProfileDailyQuest
{
    public int progress;

    /// <summary>The stage, which picks the target in the quest's row.</summary>
    public int index;
}
