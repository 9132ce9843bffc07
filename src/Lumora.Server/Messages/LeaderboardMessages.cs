using System.Globalization;
using System.Text.Json;
using Lumora.Protocol;
using Lumora.Server.Accounts;
using Lumora.Server.Leaderboards;
using Lumora.Server.Settings;
using Lumora.Server.Sockets;
using Microsoft.Extensions.Options;

namespace Lumora.Server.Messages;

/// <summary>The PvP leaderboard "WorldScore", its seasons, and what a player shows of themself on it.</summary>
public sealed class LeaderboardMessages(
    IGrainFactory grains,
    IOptionsMonitor<ServerSettings> settings,
    ILogger<LeaderboardMessages> log
)
{
    /// <summary>How many places the top list holds, and how many on each side of the player the list around it.</summary>
    public const int TopCount = 100;
    public const int AroundRadius = 10;

    /// <summary>The longest name and picture link that a player may show.</summary>
    public const int MaxNameLength = 64;
    public const int MaxAvatarLength = 512;

    private ILeaderboardGrain Board => grains.GetGrain<ILeaderboardGrain>(LeaderboardSettings.Name);

    private LeaderboardSettings Keys => settings.CurrentValue.Leaderboard;

    public Task<MessageResponse> TopAsync(Session session, LeaderBoardRequest request) =>
        ViewAsync(session, request.LeaderboardName, account => Board.Top(account, TopCount));

    public Task<MessageResponse> AroundAsync(Session session, LeaderBoardAroundMeRequest request) =>
        ViewAsync(session, request.LeaderboardName, account => Board.Around(account, AroundRadius));

    public async Task<MessageResponse> UpdateAsync(Session session, UpdateWorldScore request)
    {
        if (session.TarvekId is not { } account)
            return NotLoggedIn(session);
        if (
            request.LeaderboardName != LeaderboardSettings.Name
            || request.Score < 0
            || !IsShown(request.DisplayName, MaxNameLength)
            || !IsShown(request.Avatar, MaxAvatarLength)
        )
            return Refuse(session, "sent a score, a name or a picture out of bounds");
        await Board.Enter(account, new BoardUpdate(request.Score, request.DisplayName, request.Avatar, null));
        return MessageResponse.Success();
    }

    public async Task<MessageResponse> SeasonAsync(Session session, EndtimePVP request)
    {
        if (session.TarvekId is null)
            return NotLoggedIn(session);
        if (request.LeaderboardName != LeaderboardSettings.Name)
            return Refuse(session, "asked for a leaderboard that does not exist");
        var season = await Board.Season();
        return MessageResponse.Success(
            new DataEndTimePVP
            {
                EndTime = season.EndsUtc.ToString("O", CultureInfo.InvariantCulture),
                Version = season.Version,
            }
        );
    }

    public async Task<MessageResponse> OtherPlayerAsync(Session session, ProfileOtherPlayer request)
    {
        if (session.TarvekId is null)
            return NotLoggedIn(session);
        if (request.LeaderboardName != LeaderboardSettings.Name || !Checks.IsId(request.id))
            return Refuse(session, "asked for another player who cannot exist");
        var shown = await grains.GetGrain<IAccountGrain>(request.id!).Shown([Keys.ReachedLevelKey]);
        if (!shown.Exists)
            return Refuse(session, "asked for another player who does not exist");
        var place = await Board.Place(request.id!);
        string avatar = place?.Avatar ?? "";
        bool isIndex = int.TryParse(avatar, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int index);
        return MessageResponse.Success(
            new DataProfileOtherPlayer
            {
                Name = place?.DisplayName is { Length: > 0 } name ? name : shown.DisplayName,
                Score = place?.Score ?? 0,
                ReachedLevel = Int(shown.Values.GetValueOrDefault(Keys.ReachedLevelKey)) ?? 0,
                Avatar = isIndex ? index : -1,
                AvaFbLink = isIndex ? shown.AvatarUrl : avatar,
                ListShips = [],
                DevicesEquipped = [],
            }
        );
    }

    /// <summary>Whether the board shows a saved key of the player's: his score or his name.</summary>
    public bool Follows(string key) => key == Keys.ScoreKey || key == Keys.NameKey;

    /// <summary>
    /// Gives the account's entry what its save says of it: a logged-in player is on the board from the first login,
    /// under the name of the save or the account's own, and follows the save's score.
    /// </summary>
    public async Task ReflectAsync(string tarvekId)
    {
        var keys = Keys;
        var shown = await grains.GetGrain<IAccountGrain>(tarvekId).Shown([keys.ScoreKey, keys.NameKey]);
        var values = shown.Values;
        string? name = Text(values.GetValueOrDefault(keys.NameKey));
        int? score = Int(values.GetValueOrDefault(keys.ScoreKey));
        if (name is not null && !IsShown(name, MaxNameLength))
        {
            log.LogInformation("{Account} saved a name that the board cannot show; it keeps the last.", tarvekId);
            name = null;
        }
        // A name that the player gave on the board is kept until the save names another.
        await Board.Enter(tarvekId, new BoardUpdate(score is >= 0 ? score : null, name, null, null), shown.DisplayName);
    }

    private async Task<MessageResponse> ViewAsync(Session session, string? board, Func<string, Task<BoardView>> view)
    {
        if (session.TarvekId is not { } account)
            return NotLoggedIn(session);
        if (board != LeaderboardSettings.Name)
            return Refuse(session, "asked for a leaderboard that does not exist");
        var seen = await view(account);
        return MessageResponse.Success(
            new DataLeaderboardPVP
            {
                LeaderBoard =
                [
                    .. seen.Places.Select(place => new DataElementLeaderboard
                    {
                        UserId = place.TarvekId,
                        RankNumber = place.Rank,
                        Score = place.Score,
                        PlayerData = Shown(place),
                    }),
                ],
                MyData = seen.Mine is { } mine
                    ? new MyDataLeaderboard
                    {
                        Score = mine.Score,
                        RankNumber = mine.Rank,
                        PlayerData = Shown(mine),
                    }
                    : new MyDataLeaderboard { RankNumber = -1 },
            }
        );
    }

    private static PlayerDataLeaderboard Shown(BoardPlace place) =>
        new()
        {
            DisplayName = place.DisplayName,
            Avatar = place.Avatar,
            Country = place.Country,
            Title = "",
        };

    private static bool IsShown(string? text, int longest) =>
        text is null || (text.Length <= longest && !text.Any(char.IsControl));

    private static int? Int(SavedValue? value) =>
        value is { Kind: "INT" }
        && int.TryParse(value.Json, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n)
            ? n
            : null;

    private static string? Text(SavedValue? value) =>
        value is { Kind: "STR" } ? JsonSerializer.Deserialize<string>(value.Json) : null;

    private MessageResponse NotLoggedIn(Session session) =>
        Refusals.NotLoggedIn(log, session, "asked for the leaderboard");

    private MessageResponse Refuse(Session session, string what) => Refusals.Refuse(log, session, what);
}
