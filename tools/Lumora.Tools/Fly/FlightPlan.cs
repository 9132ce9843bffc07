using Lumora.Engine.Hosting;

namespace Lumora.Tools.Fly;

/// <summary>What a flight plays, and the save that it starts from. The save lives only as long as the flight.</summary>
internal sealed class FlightPlan
{
    // The upgrade level that a player who keeps pace has reached at each level, until the campaign is balanced.
    private const float ExpectedLevelsPerCampaignLevel = 0.5f;

    private bool isApplied;
    private bool isSent;

    private FlightPlan(int level, GameMode mode, TypeMode difficulty, int ship, string loadout) =>
        (Level, Mode, Difficulty, Ship, Loadout) = (level, mode, difficulty, ship, loadout);

    public int Level { get; }
    public GameMode Mode { get; }
    public TypeMode Difficulty { get; }
    public int Ship { get; }
    public string Loadout { get; }

    public static FlightPlan Read(int level, string mode, string difficulty, int ship, string loadout)
    {
        var gameMode = mode switch
        {
            "campaign" => GameMode.Campain,
            "boss" => GameMode.BossMode,
            "endless" => GameMode.Endless,
            _ => throw new FormatException($"--mode must be campaign, boss or endless, not '{mode}'."),
        };
        var typeMode = difficulty switch
        {
            "easy" => TypeMode.Easy,
            "normal" => TypeMode.Normal,
            "heroic" => TypeMode.Heroeic,
            _ => throw new FormatException($"--difficulty must be easy, normal or heroic, not '{difficulty}'."),
        };
        if (loadout is not ("starter" or "expected" or "max"))
            throw new FormatException($"--loadout must be starter, expected or max, not '{loadout}'.");
        if (level < 1)
            throw new FormatException("--level counts from 1.");
        if (ship < 0 || ship >= Enum.GetValues<TypeAircraft>().Length)
            throw new FormatException($"There is no aircraft {ship}.");
        return new FlightPlan(level, gameMode, typeMode, ship, loadout);
    }

    /// <summary>Writes the save: the aircraft owned, selected and upgraded, and every earlier level passed.</summary>
    public void Prepare(AppSettings settings)
    {
        using var host = new HeadlessHost(settings);
        GameManager.Instance.Init();
        host.Step();
        if (Ship != 0 || Loadout != "starter")
            User.AddAircraft((TypeAircraft)Ship);
        SaveData.SaveCurrentPlayerSelect(Ship);
        int cap = Helper.GetMaxLevelShip(Ship);
        int upgrade = Loadout switch
        {
            "max" => cap,
            "expected" => Math.Clamp(1 + (int)((Level - 1) * ExpectedLevelsPerCampaignLevel), 1, cap),
            _ => 1,
        };
        if (Loadout != "starter")
            SaveData.SetCurrentLevelUpgradeShip(Ship, upgrade);
        if (Level > 1)
            SaveData.SaveLevelReached(Level);
        host.Step();
    }

    /// <summary>Picks the level once the managers run, and leaves the lobby for the fight if the title led there.</summary>
    public void Steer(HeadlessHost host)
    {
        if (!GameManager.Instantiated)
            return;
        if (!isApplied)
        {
            isApplied = true;
            User.SetCurrentLevelSelect(Level);
            User.SetCurrentModeSelect(Difficulty);
            User.SetModeSelect(Mode);
        }
        if (!isSent && Stage.Scene?.Index == GameScenes.Lobby)
        {
            isSent = true;
            LoadingManager.Instance.LoadLevelAsync(GameScenes.Game);
        }
    }
}
