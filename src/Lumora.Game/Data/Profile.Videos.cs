namespace Lumora.Game.Data;

// The videos that double a run's coins or materials.
public sealed partial class Profile
{
    private static readonly VideoLimit coinVideos = new(
        PreferenceKeys.CountVideoCoinEndgame,
        PreferenceKeys.TimeResetVideoCoinEndgame,
        RemoteKeys.MaxvideoCoinEndgame,
        RemoteKeys.TimeResetVideoCoinEndgame
    );

    private static readonly VideoLimit materialVideos = new(
        PreferenceKeys.CountVideoMaterialsEndgame,
        PreferenceKeys.TimeResetMaterialsCoinEndgame,
        RemoteKeys.MaxvideoMaterialsEndgame,
        RemoteKeys.TimeResetVideoMaterialsEndgame
    );

    /// <summary>Seconds between two doubling videos of coins.</summary>
    public int TimeResetVideoCoinEndgame => coinVideos.PauseSeconds;

    /// <inheritdoc cref="TimeResetVideoCoinEndgame"/>
    public int TimeResetVideoMaterialsEndgame => materialVideos.PauseSeconds;

    public bool IsShowVideoX2CoinEndGame() => coinVideos.MayOffer();

    /// <summary>Adds to today's watched videos.</summary>
    public void SetCountVideoCoinEndgame(int countBonus) => coinVideos.Add(countBonus);

    public bool IsShowVideoX2MaterialsEndGame() => materialVideos.MayOffer();

    /// <summary>Adds to today's watched videos.</summary>
    public void SetCountVideoMaterialsEndgame(int countBonus) => materialVideos.Add(countBonus);

    /// <summary>A daily maximum and a pause between two videos. They are kept on this device only.</summary>
    private sealed class VideoLimit(
        string countKey,
        string stampKey,
        RemoteValue<int> maximum,
        RemoteValue<int> pauseSeconds
    )
    {
        public static int FirstLevel => RemoteKeys.Levelshowvideoendgame.Value;

        public int Maximum => maximum.Value;

        public int PauseSeconds => pauseSeconds.Value;

        public int Count => Saves.Preferences.GetInt(countKey);

        public void Add(int videos)
        {
            Saves.Preferences.SetInt(countKey, Count + videos);
            Saves.Preferences.SetString(stampKey, SavedTime.Now);
        }

        public bool MayOffer()
        {
            if (SaveData.GetLevelReached() < FirstLevel)
                return false;

            string stamp = Saves.Preferences.GetString(stampKey);
            // Look for a new day first, or a count above the maximum would never be reset.
            if (SavedTime.Read(stamp)?.Date != Clock.Now.Date)
            {
                Saves.Preferences.SetInt(countKey, 0);
                return true;
            }
            return Count <= Maximum && Helper.GetSeconds(stamp) >= PauseSeconds;
        }
    }
}
