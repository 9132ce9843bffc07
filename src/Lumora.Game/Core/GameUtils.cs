namespace Lumora.Game.Core;

/// <summary>What the game shares with its server.</summary>
public static class GameUtils
{
    private const string DifficultKey = PreferenceKeys.Current_Difficult;

    /// <summary>A difficulty preference that travels with the cloud save.</summary>
    public static int Difficult
    {
        get => PlayerPrefsC.GetInt(DifficultKey);
        set => PlayerPrefsC.SetInt(DifficultKey, value);
    }

    /// <summary>The scenes that the server's client asks about.</summary>
    public static class SceneName
    {
        public const string PLAY_SCENE = "Level";
        public const string PVP_PLAY_SCENE = "Online_WarOfScore";
        public const string PVP_2V2_SCENE = "2v2_Game";
        public const string LEVEL_TUTORIAL = "LevelTutorial";
        public const string START_LOADING = "StartLoading";
    }
}
