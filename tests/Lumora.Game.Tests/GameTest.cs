using Lumora.Engine.Hosting;
using Lumora.Services;

namespace Lumora.Game.Tests;

/// <summary>The whole game, launched on its real content and an empty save. Any logged error fails the test.</summary>
public abstract class GameTest : IDisposable
{
    /// <param name="withScenes">Opens the title screen and goes on from there. Without, only the managers run.</param>
    /// <param name="files">The content, when a test needs other files than those shipped.</param>
    /// <param name="services">Offers services before the game's own boot, as a host does (a game server, say).</param>
    /// <param name="dataFolder">A folder for the files that the game keeps beside its save, such as cached pictures.</param>
    protected GameTest(
        bool withScenes = false,
        ContentFiles? files = null,
        Action<App>? services = null,
        string? dataFolder = null
    )
    {
        var settings = Composition.Settings() with { Logger = new WarningLog(Warnings), DataFolder = dataFolder };
        if (files is not null)
            settings = settings with { Files = files };
        settings = settings with { Boot = services + settings.Boot };
        Host = new HeadlessHost(withScenes ? settings : settings with { Scenes = [] });
        StartManagers();
    }

    protected HeadlessHost Host { get; }

    protected List<string> Warnings { get; } = [];

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Quits, and launches again on the same save and clock.</summary>
    protected void Restart()
    {
        Host.Restart();
        StartManagers();
    }

    /// <summary>The player leaves the game minimised for a while: the wall clock moves on and no frame runs.</summary>
    protected void AwayFor(double seconds)
    {
        Host.App.SetPaused(true);
        Host.WallClock.Advance(TimeSpan.FromSeconds(seconds));
        Host.App.SetPaused(false);
    }

    /// <summary>The once-ever notices that a mode has opened: PvP's in the lobby, the others on the level map.</summary>
    protected static readonly string[] ModeNotices =
    [
        PreferenceKeys.NotiPVP,
        PreferenceKeys.NotiEndless,
        PreferenceKeys.NotiModeBoss,
        PreferenceKeys.NotiWarZone,
    ];

    /// <summary>Launches again as a player who has won every earlier level on easy, with one star.</summary>
    /// <param name="hadLessons">
    /// The player has also been through the first-play lessons, and has come to the lobby earlier today, so that the
    /// login bonus waits for tomorrow, and has seen the lobby's greeting popups.
    /// </param>
    protected void RestartAtLevel(int reached, bool hadLessons = true)
    {
        SaveData.SaveLevelReached(reached);
        foreach (int level in Campaign.PassedLevels)
            new Game.Data.Snapshots.DataLevelSync { starModeEasy = 1, missionModeEasy = [true] }.Write(level);
        if (hadLessons)
        {
            foreach (var step in Enum.GetValues<StepTut>())
                SaveData.SaveStateTutorial((int)step, (int)StageTut.Done);
            SaveData.SaveTimeLogin(SavedTime.Now);
            // Such a player has read the update notice and turned the super offer down for good, and has been told of
            // each mode as it opened.
            Saves.Preferences.SetInt(PreferenceKeys.WatchedBigUpdatePopup, 1);
            foreach (var notice in ModeNotices)
                Saves.Preferences.SetInt(notice, 1);
            Saves.Preferences.SetInt(
                PreferenceKeys.Num_DontShowSupperOffToDay,
                Game.Shop.Offers.SupperOfferDiamond.MaxRefusals
            );
        }
        Restart();
    }

    /// <summary>Lays out what shows in English and in Spanish, failing on any layout fault; leaves the game in English.</summary>
    protected void AssertLaidOutInBothLanguages()
    {
        foreach (var language in new[] { "en", "es" })
        {
            Texts.Language = language;
            Host.Step();
            var faults = Host.AuditLayout();
            Assert.True(faults.Count == 0, string.Join("\n", faults));
        }
        Texts.Language = "en";
    }

    private void StartManagers()
    {
        GameManager.Instance.Init();
        Host.Step();
    }
}
