using Lumora.Server.Settings;
using Microsoft.Extensions.Options;

namespace Lumora.Server.Leaderboards;

public interface ILeaderboardGrain : IGrainWithStringKey
{
    /// <summary>
    /// Makes or changes a player's entry; a new one takes its name from the update, else the one given. A board
    /// without seasons makes no entry from an update without a score.
    /// </summary>
    Task Enter(string tarvekId, BoardUpdate update, string nameIfNew = "");

    /// <summary>The first places, and the player's own.</summary>
    Task<BoardView> Top(string tarvekId, int count);

    /// <summary>The places around the player's own, which is among them; only the top while it has no entry.</summary>
    Task<BoardView> Around(string tarvekId, int radius);

    Task<BoardPlace?> Place(string tarvekId);

    /// <summary>Whether another player than the one given shows the name on the board, in any case of letters.</summary>
    Task<bool> IsNameOfAnother(string name, string tarvekId);

    Task<BoardSeason> Season();
}

/// <summary>
/// One leaderboard, by its scores. The PvP board has seasons: a season of the configured length follows the last,
/// and each new one starts every entry again from nought, keeping its name. The others rank what their players hold
/// or have reached, for good.
/// </summary>
public sealed class LeaderboardGrain(
    [PersistentState("board", ServerHost.Storage)] IPersistentState<BoardState> board,
    IOptionsMonitor<ServerSettings> settings,
    SeasonClock clock
) : Grain, ILeaderboardGrain
{
    /// <summary>The places in rank order, kept until an entry changes.</summary>
    private List<KeyValuePair<string, BoardEntry>>? ranked;

    public async Task Enter(string tarvekId, BoardUpdate update, string nameIfNew = "")
    {
        await RollAsync();
        var entries = board.State.Entries;
        bool changed = !entries.TryGetValue(tarvekId, out var entry);
        if (entry is null)
        {
            if (update.Score is null && !IsSeasonal)
                return;
            entries[tarvekId] = entry = new BoardEntry { SinceUtc = Now, DisplayName = nameIfNew };
        }
        if (update.Score is { } score && score != entry.Score && !(update.KeepHigher && score < entry.Score))
            (entry.Score, entry.SinceUtc, changed) = (score, Now, true);
        changed |= Set(update.DisplayName, entry.DisplayName, text => entry.DisplayName = text);
        changed |= Set(update.Avatar, entry.Avatar, text => entry.Avatar = text);
        changed |= Set(update.Country, entry.Country, text => entry.Country = text);
        if (!changed)
            return;
        ranked = null;
        await board.WriteStateAsync();
    }

    public async Task<BoardView> Top(string tarvekId, int count)
    {
        await RollAsync();
        var places = Ranked();
        return new BoardView([.. places.Take(count).Select(Place)], Mine(places, tarvekId));
    }

    public async Task<BoardView> Around(string tarvekId, int radius)
    {
        await RollAsync();
        var places = Ranked();
        int index = places.FindIndex(place => place.Key == tarvekId);
        if (index < 0)
            return new BoardView([.. places.Take(radius + 1).Select(Place)], null);
        int first = Math.Max(0, index - radius);
        return new BoardView(
            [.. places.Skip(first).Take(index - first + radius + 1).Select((place, i) => Place(place, first + i))],
            Place(places[index], index)
        );
    }

    public async Task<BoardPlace?> Place(string tarvekId)
    {
        await RollAsync();
        return Mine(Ranked(), tarvekId);
    }

    public Task<bool> IsNameOfAnother(string name, string tarvekId) =>
        Task.FromResult(
            board.State.Entries.Any(entry =>
                entry.Key != tarvekId
                && string.Equals(entry.Value.DisplayName, name, StringComparison.OrdinalIgnoreCase)
            )
        );

    public async Task<BoardSeason> Season()
    {
        await RollAsync();
        return new BoardSeason(board.State.Version, board.State.SeasonEndUtc);
    }

    private DateTime Now => clock.UtcNow;

    private bool IsSeasonal => this.GetPrimaryKeyString() == LeaderboardSettings.Name;

    // A season that has ended gives way to the next, as many times as the server was away.
    private async Task RollAsync()
    {
        if (!IsSeasonal)
            return;
        var state = board.State;
        var length = settings.CurrentValue.Leaderboard.Season;
        bool rolled = false;
        if (state.Version == 0)
            (state.Version, state.SeasonEndUtc, rolled) = (1, Now + length, true);
        while (Now >= state.SeasonEndUtc)
        {
            state.Version++;
            state.SeasonEndUtc += length;
            foreach (var entry in state.Entries.Values)
                (entry.Score, entry.SinceUtc) = (0, state.SeasonEndUtc - length);
            rolled = true;
        }
        if (!rolled)
            return;
        ranked = null;
        await board.WriteStateAsync();
    }

    private List<KeyValuePair<string, BoardEntry>> Ranked() =>
        ranked ??= [
            .. board
                .State.Entries.OrderByDescending(place => place.Value.Score)
                .ThenBy(place => place.Value.SinceUtc)
                .ThenBy(place => place.Key, StringComparer.Ordinal),
        ];

    private static BoardPlace? Mine(List<KeyValuePair<string, BoardEntry>> places, string tarvekId)
    {
        int index = places.FindIndex(place => place.Key == tarvekId);
        return index < 0 ? null : Place(places[index], index);
    }

    private static BoardPlace Place(KeyValuePair<string, BoardEntry> place, int index) =>
        new(place.Key, index + 1, place.Value.Score, place.Value.DisplayName, place.Value.Avatar, place.Value.Country);

    private static bool Set(string? given, string held, Action<string> store)
    {
        if (given is null || given == held)
            return false;
        store(given);
        return true;
    }
}
