using System.Globalization;
using Lumora.Game.Online.Server;
using Lumora.Protocol;

namespace Lumora.Game.Pvp.Season;

/// <summary>
/// The requests about the PvP leaderboard "WorldScore" and its season. The four reads need a login and fail at once
/// with "not logged in" without one, so that a screen never waits for ever; only a score is kept for the next login.
/// </summary>
public sealed class PVP_API
{
    public const string LeaderboardName = "WorldScore";

    public void GetDataLeaderdoardTotal(Action<MessageResponse>? doneCallback, Action<TarvekError>? ErrorCallback) =>
        Read(new LeaderBoardRequest { LeaderboardName = LeaderboardName }, doneCallback, ErrorCallback);

    public void GetDataLeaderdoardMe(Action<MessageResponse>? doneCallback, Action<TarvekError>? ErrorCallback) =>
        Read(new LeaderBoardAroundMeRequest { LeaderboardName = LeaderboardName }, doneCallback, ErrorCallback);

    public void GetProfileOtherPlayer(
        string id,
        Action<MessageResponse>? doneCallback,
        Action<TarvekError>? ErrorCallback
    ) => Read(new ProfileOtherPlayer { LeaderboardName = LeaderboardName, id = id }, doneCallback, ErrorCallback);

    public void GetEndtime(Action<MessageResponse>? doneCallback, Action<TarvekError>? ErrorCallback) =>
        Read(new EndtimePVP { LeaderboardName = LeaderboardName }, doneCallback, ErrorCallback);

    /// <summary>
    /// Puts the player's points on the board under the name and picture that the game shows. A total above the
    /// remote cap is not sent, and nothing is called back.
    /// </summary>
    /// <returns>False when nothing was sent.</returns>
    public bool UpdateScore(int score, Action<MessageResponse>? doneCallback, Action<TarvekError>? ErrorCallback)
    {
        if (score > RemoteKeys.PvpPointHack.Value)
            return false;
        TarvekIO.Instance.SendMessageG(
            new UpdateWorldScore
            {
                LeaderboardName = LeaderboardName,
                Score = score,
                DisplayName = SaveData.GetUseName(),
                Avatar = AvatarText(SaveData.GetAvatar(), SaveData.GetAvaFbLink()),
            },
            doneCallback,
            ErrorCallback
        );
        return true;
    }

    /// <summary>A built-in avatar by its index; the social picture's link in place of a negative one, when known.</summary>
    public static string AvatarText(int avatar, string? socialLink) =>
        avatar < 0 && !string.IsNullOrEmpty(socialLink) ? socialLink : avatar.ToString(CultureInfo.InvariantCulture);

    private static void Read(
        MessageRequest request,
        Action<MessageResponse>? doneCallback,
        Action<TarvekError>? ErrorCallback
    ) => TarvekIO.Instance.SendMessage(request, doneCallback, ErrorCallback);
}
