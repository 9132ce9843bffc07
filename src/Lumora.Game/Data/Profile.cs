namespace Lumora.Game.Data;

/// <summary>
/// The player's record: the rules that go with a change of the saved data, a cache of what is read often, and the
/// choices that the lobby hands to the next run. Writing a cached key past it leaves it stale until it is rebuilt.
/// </summary>
public sealed partial class Profile
{
    private readonly EventNotiUpgrade eventNotiupgrade = new();

    public Profile()
    {
        LoadVip();
        LoadSettings();
        LoadStanding();
        LoadDailyQuests();
        TotalStar();
        CheckCompleteTutorial();
        isMaxEnergy = GetEnergy() >= maxEnergy;
    }

    /// <summary>The equipment inventory, empty until it is initialised.</summary>
    public ProfileDevice profileDevice { get; } = new();

    /// <summary>The stars of all passed levels, as of the last <see cref="TotalStar"/>.</summary>
    public int totalStar { get; set; }

    /// <summary>Counts the stars again and reports them to the star quests.</summary>
    public void TotalStar()
    {
        totalStar = Balances.Total(
            Campaign.PassedLevels.SelectMany(level =>
                Campaign.Difficulties.Select(mode => SaveData.GetStarMode(level, mode))
            )
        );
        for (var quest = TypeProgressQuest.SuperStar1; quest <= TypeProgressQuest.SuperStar4; quest++)
            SaveData.SetProgressQuest(quest, totalStar);
    }

    private void NotifyUpgrade() => EventManager.Instance.Raise(eventNotiupgrade);

    private static IProfileReports? Reports => App.Current.FindService<IProfileReports>();

    /// <summary>Runs on the lobby's view while the lobby is up; elsewhere nothing happens.</summary>
    private static void InLobby(Action<ILobbyView> action)
    {
        if (App.Current.FindService<ILobbyView>() is { IsUp: true } lobby)
            action(lobby);
    }
}
