using System.Collections.Concurrent;
using System.Globalization;
using System.Text.Json;
using Lumora.Protocol;
using Lumora.Server.Accounts;
using Lumora.Server.Leaderboards;
using Lumora.Server.Settings;
using Lumora.Server.Sockets;
using Microsoft.Extensions.Options;

namespace Lumora.Server.Messages;

/// <summary>
/// The leaderboards: the PvP board "WorldScore" with its seasons, the boards of coins, diamonds and best scores that
/// follow the saves, and what a player shows of themself on them.
/// </summary>
public sealed class LeaderboardMessages(
    IGrainFactory grains,
    BoardEntries entries,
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

    /// <summary>
    /// How long this node shows the first places that it last read before it asks the board again; a change that
    /// this node makes to them shows at once.
    /// </summary>
    public static readonly TimeSpan TopFresh = TimeSpan.FromMilliseconds(500);

    // The first places of each board as this node last read them, and when.
    private readonly ConcurrentDictionary<string, (long At, Task<IReadOnlyList<BoardPlace>> Places)> tops = new();

    private ILeaderboardGrain Board => BoardNamed(LeaderboardSettings.Name);

    private ILeaderboardGrain BoardNamed(string name) => grains.GetGrain<ILeaderboardGrain>(name);

    private LeaderboardSettings Keys => settings.CurrentValue.Leaderboard;

    public Task<MessageResponse> TopAsync(Session session, LeaderBoardRequest request) =>
        ViewAsync(
            session,
            request.LeaderboardName,
            async (board, account) =>
            {
                var first = TopOf(request.LeaderboardName!, board);
                var mine = board.Place(account);
                return new BoardView(await first, await mine);
            }
        );

    public Task<MessageResponse> AroundAsync(Session session, LeaderBoardAroundMeRequest request) =>
        ViewAsync(session, request.LeaderboardName, (board, account) => board.Around(account, AroundRadius));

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
        var place = await entries.Enter(
            LeaderboardSettings.Name,
            account,
            new BoardUpdate(request.Score, request.DisplayName, request.Avatar, null)
        );
        Entered(LeaderboardSettings.Name, account, place);
        // The player shows the same name and picture on the other boards that have him: they already show those that
        // the PvP board kept.
        if (place is { FaceChanged: false })
            return MessageResponse.Success();
        await Task.WhenAll(
            Keys.Ranked.Select(async board =>
                Entered(
                    board.Board,
                    account,
                    await entries.Enter(
                        board.Board,
                        account,
                        new BoardUpdate(null, request.DisplayName, request.Avatar, null)
                    )
                )
            )
        );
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
        var shown = await grains
            .GetGrain<IAccountGrain>(request.id!)
            .Shown([Keys.ReachedLevelKey, .. PilotProfile.Keys]);
        if (!shown.Exists)
            return Refuse(session, "asked for another player who does not exist");
        var place = await Board.Place(request.id!);
        string avatar = place?.Avatar ?? "";
        bool isIndex = int.TryParse(avatar, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int index);
        var profile = new DataProfileOtherPlayer
        {
            Name = place?.DisplayName is { Length: > 0 } name ? name : shown.DisplayName,
            Score = place?.Score ?? 0,
            ReachedLevel = Int(shown.Values.GetValueOrDefault(Keys.ReachedLevelKey)) ?? 0,
            Avatar = isIndex ? index : -1,
            AvaFbLink = isIndex ? shown.AvatarUrl : avatar,
        };
        PilotProfile.Fill(profile, shown.Values);
        return MessageResponse.Success(profile);
    }

    /// <summary>
    /// Whether the boards show a saved key of the player's: his score, name or picture, or a value that a board ranks.
    /// </summary>
    public bool Follows(string key) => Followed.Contains(key);

    // The saved keys that the boards read.
    private string[] Followed
    {
        get
        {
            var keys = Keys;
            return
            [
                keys.ScoreKey,
                keys.NameKey,
                keys.AvatarKey,
                keys.AvatarLinkKey,
                .. keys.Ranked.Select(board => board.Value.Key),
            ];
        }
    }

    /// <summary>
    /// Gives the account's entry what its save says of it: a logged-in player is on the board from the first login,
    /// under the name of the save or the account's own, with the save's picture, and follows the save's score.
    /// </summary>
    /// <remarks>
    /// Given the keys that a save changed, only the boards that show one of them hear of it: the PvP board for the
    /// score, the name or the picture, each other board for its own value or the face that it shows. A login passes
    /// none and tells them all.
    /// </remarks>
    public async Task ReflectAsync(string tarvekId, IReadOnlyCollection<string>? changed = null)
    {
        var keys = Keys;
        string[] followed = Followed;
        bool face =
            changed is null
            || changed.Contains(keys.NameKey)
            || changed.Contains(keys.AvatarKey)
            || changed.Contains(keys.AvatarLinkKey);
        var ranked = keys.Ranked.Where(board => face || changed!.Contains(board.Value.Key)).ToList();
        bool pvp = face || changed!.Contains(keys.ScoreKey);
        if (!pvp && ranked.Count == 0)
            return;
        var shown = await grains.GetGrain<IAccountGrain>(tarvekId).Shown(followed);
        var values = shown.Values;
        if (!pvp)
        {
            // The PvP board's entry is untouched; the boards of the changed values are told with the face it shows.
            var place = await Board.Place(tarvekId);
            await Task.WhenAll(ranked.Select(board => RankAsync(tarvekId, board.Board, board.Value, values, place)));
            return;
        }
        string? name = Text(values.GetValueOrDefault(keys.NameKey));
        int? score = Int(values.GetValueOrDefault(keys.ScoreKey));
        if (name is not null && !IsShown(name, MaxNameLength))
        {
            log.LogInformation("{Account} saved a name that the board cannot show; it keeps the last.", tarvekId);
            name = null;
        }
        // A name that the player gave on the board is kept until the save names another.
        var self = await entries.Enter(
            LeaderboardSettings.Name,
            tarvekId,
            new BoardUpdate(score is >= 0 ? score : null, name, await AvatarAsync(tarvekId, values), null),
            shown.DisplayName
        );
        Entered(LeaderboardSettings.Name, tarvekId, self);

        // The other boards show the player as the PvP board does, and rank what the save holds, within reason.
        await Task.WhenAll(ranked.Select(board => RankAsync(tarvekId, board.Board, board.Value, values, self)));
    }

    // One board's entry: the saved value when the change holds one the board can take, and the player's face.
    private async Task RankAsync(
        string tarvekId,
        string board,
        RankedValue value,
        IReadOnlyDictionary<string, SavedValue> values,
        BoardPlace? self
    )
    {
        int? held = values.TryGetValue(value.Key, out var saved) ? Int(saved) : null;
        if (held is not null && (held < 0 || held > value.Most))
        {
            log.LogWarning(
                "{Account} saved {Value} under \"{Key}\", more than its board takes; the board keeps the last.",
                tarvekId,
                held,
                value.Key
            );
            held = null;
        }
        var place = await entries.Enter(
            board,
            tarvekId,
            new BoardUpdate(held, self?.DisplayName, self?.Avatar, self?.Country, value.Best),
            self?.DisplayName ?? ""
        );
        Entered(board, tarvekId, place);
    }

    // The first places of a board: as this node last read them, while they are fresh.
    private Task<IReadOnlyList<BoardPlace>> TopOf(string name, ILeaderboardGrain board)
    {
        long now = Environment.TickCount64;
        if (
            tops.TryGetValue(name, out var held)
            && now - held.At < TopFresh.TotalMilliseconds
            && !held.Places.IsFaulted
        )
            return held.Places;
        var places = ReadTopAsync(board);
        tops[name] = (now, places);
        return places;
    }

    private static async Task<IReadOnlyList<BoardPlace>> ReadTopAsync(ILeaderboardGrain board) =>
        (await board.Top("", TopCount)).Places;

    // A player whose entry is, or may have been, among the first places: this node reads them again next time.
    private void Entered(string board, string tarvekId, BoardPlace? place)
    {
        if (!tops.TryGetValue(board, out var held))
            return;
        if (
            place is { Rank: <= TopCount }
            || !held.Places.IsCompletedSuccessfully
            || held.Places.Result.Any(shown => shown.TarvekId == tarvekId)
        )
            tops.TryRemove(new(board, held));
    }

    // The save's picture as the board shows it: a built-in avatar's number, or with -1 the saved link of the social
    // picture; null leaves the board's as it is.
    private async Task<string?> AvatarAsync(string tarvekId, IReadOnlyDictionary<string, SavedValue> values)
    {
        var keys = Keys;
        if (!values.ContainsKey(keys.AvatarKey) && !values.ContainsKey(keys.AvatarLinkKey))
            return null;
        var saved = values.ContainsKey(keys.AvatarKey)
            ? values
            : (await grains.GetGrain<IAccountGrain>(tarvekId).Shown([keys.AvatarKey])).Values;
        switch (Int(saved.GetValueOrDefault(keys.AvatarKey)))
        {
            case >= 0 and var index:
                return index.ToString(CultureInfo.InvariantCulture);
            case -1:
                var link = values.ContainsKey(keys.AvatarLinkKey)
                    ? values
                    : (await grains.GetGrain<IAccountGrain>(tarvekId).Shown([keys.AvatarLinkKey])).Values;
                string? url = Text(link.GetValueOrDefault(keys.AvatarLinkKey));
                return
                    url is { Length: > 0 and <= MaxAvatarLength }
                    && Uri.TryCreate(url, UriKind.Absolute, out var uri)
                    && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
                    ? url
                    : null;
            default:
                return null;
        }
    }

    private async Task<MessageResponse> ViewAsync(
        Session session,
        string? board,
        Func<ILeaderboardGrain, string, Task<BoardView>> view
    )
    {
        if (session.TarvekId is not { } account)
            return NotLoggedIn(session);
        if (board is null || !LeaderboardNames.All.Contains(board))
            return Refuse(session, "asked for a leaderboard that does not exist");
        var seen = await view(BoardNamed(board), account);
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
