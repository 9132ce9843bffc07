namespace Lumora.Game.Core;

/// <summary>What the game shares with its server.</summary>
public static class GameUtils
{
    private const string DifficultKey = PreferenceKeys.Current_Difficult;

    // The server's leaderboards.
    public const string LB_BATTLE_ROYALE = "BattleRoyale";
    public const string LB_ARENA = "Arena";
    public const string LB_WORLDBOSS = "WorldBoss";
    public const string LB_PVP = "PvPLeague";
    public const string LB_EVENT = "Event";

    /// <summary>A difficulty preference that travels with the cloud save.</summary>
    public static int Difficult
    {
        get => PlayerPrefsC.GetInt(DifficultKey);
        set => PlayerPrefsC.SetInt(DifficultKey, value);
    }

    /// <summary>The nearest canvas above a node, not counting the node itself.</summary>
    public static Canvas? GetParentCanvas(Node trans) => trans.Parent?.GetInParent<Canvas>();

    /// <summary>The leaderboards of the PvP season.</summary>
    public static class PvPLeaderboardName
    {
        public const string PVP_LEAGUE = LB_PVP;
    }

    /// <summary>The scenes that the server's client asks about, by the names it knows them by.</summary>
    public static class SceneName
    {
        public const string HOME_SCENE = "MainHome";
        public const string CHOOSE_SCENE = "Choose";
        public const string PLAY_SCENE = "Level";
        public const string SUPPORTER_SCENE = "Supporter";
        public const string PVP_PLAY_SCENE = "Online_WarOfScore";
        public const string PVP_2V2_SCENE = "2v2_Game";
        public const string PVP_ENTRY_SCENE = "PvPEntry";
        public const string PVP_BLANK_SCENE = "Blank";
        public const string COOP_LOBBY = "Coop_Loy";
        public const string COOP_GAME = "Coop_Game";
        public const string LEVEL_TUTORIAL = "LevelTutorial";
        public const string START_LOADING = "StartLoading";
    }
}
