using Lumora.Server.Settings;
using Lumora.Server.Storage;
using Microsoft.Extensions.Options;

namespace Lumora.Server.Leaderboards;

public interface ILeaderboardGrain : IGrainWithStringKey
{
    /// <summary>
    /// Makes or changes a player's entry; a new one takes its name from the update, else the one given. A board
    /// without seasons makes no entry from an update without a score. Gives the player's place after it; the
    /// change is in storage once this returns.
    /// </summary>
    Task<BoardPlace?> Enter(string tarvekId, BoardUpdate update, string nameIfNew = "");

    /// <summary>
    /// Makes or changes several entries in turn, as <see cref="Enter"/> does each, with one write to storage for
    /// them all: the places answer the entries in their order, each as it stood after its own change.
    /// </summary>
    Task<IReadOnlyList<BoardPlace?>> EnterAll(IReadOnlyList<BoardEntering> entries);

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
/// <remarks>
/// The places are kept in rank order and moved in place when a score changes, so a change or a read costs a search
/// of the order, not a sort of the board. Reads interleave with the writes to storage, and the changes that arrive
/// while one write is under way all go out in the next: a change is answered once the write that holds it is done,
/// so an answered change is never lost, and a busy board writes itself once per write's time, not once per change.
/// Since a write copies the whole board, a big busy board also leaves a gap between the starts of its writes that
/// grows with its entries (<see cref="WriteGapPerEntry"/>), which bounds what it writes in a second.
/// </remarks>
[Orleans.Concurrency.Reentrant]
public sealed class LeaderboardGrain(
    [PersistentState("board", ServerHost.Storage)] IPersistentState<BoardState> board,
    IOptionsMonitor<ServerSettings> settings,
    SeasonClock clock
) : Grain, ILeaderboardGrain
{
    /// <summary>The entries in rank order: by score, then the earlier to reach it, then by id.</summary>
    private readonly List<string> order = [];

    /// <summary>The first places, as the last read made them, until a change reaches them.</summary>
    private BoardPlace[] top = [];

    /// <summary>
    /// The board as it stands, which changes while a write is under way: storage is handed a copy of it, which
    /// nothing changes while storage reads it.
    /// </summary>
    private BoardState State => live ??= board.State;
    private BoardState? live;

    private Dictionary<string, BoardEntry> Entries => State.Entries;

    public override Task OnActivateAsync(CancellationToken cancellationToken)
    {
        order.AddRange(Entries.Keys);
        order.Sort(Compare);
        return Task.CompletedTask;
    }

    public async Task<BoardPlace?> Enter(string tarvekId, BoardUpdate update, string nameIfNew = "")
    {
        await RollAsync();
        var (place, changed) = Apply(tarvekId, update, nameIfNew);
        if (changed)
            await StoreAsync();
        return place;
    }

    public async Task<IReadOnlyList<BoardPlace?>> EnterAll(IReadOnlyList<BoardEntering> entries)
    {
        await RollAsync();
        var places = new BoardPlace?[entries.Count];
        bool changed = false;
        for (int i = 0; i < entries.Count; i++)
        {
            var entering = entries[i];
            (places[i], bool one) = Apply(entering.TarvekId, entering.Update, entering.NameIfNew);
            changed |= one;
        }
        if (changed)
            await StoreAsync();
        return places;
    }

    // One entry's change in memory: its place after it, and whether storage must hear of it.
    private (BoardPlace? Place, bool Changed) Apply(string tarvekId, BoardUpdate update, string nameIfNew)
    {
        bool changed = !Entries.TryGetValue(tarvekId, out var entry);
        bool created = entry is null;
        if (entry is null)
        {
            if (update.Score is null && !IsSeasonal)
                return (null, false);
            Entries[tarvekId] = entry = new BoardEntry { SinceUtc = Now, DisplayName = nameIfNew };
            Moved(Insert(tarvekId));
        }
        if (update.Score is { } score && score != entry.Score && !(update.KeepHigher && score < entry.Score))
        {
            int from = IndexOf(tarvekId);
            order.RemoveAt(from);
            (entry.Score, entry.SinceUtc, changed) = (score, Now, true);
            int to = Insert(tarvekId);
            Moved(Math.Min(from, to));
        }
        bool shown = Set(update.DisplayName, entry.DisplayName, text => entry.DisplayName = text);
        shown |= Set(update.Avatar, entry.Avatar, text => entry.Avatar = text);
        shown |= Set(update.Country, entry.Country, text => entry.Country = text);
        if (shown)
            Moved(IndexOf(tarvekId));
        var place = shown || created ? PlaceOf(tarvekId)! with { FaceChanged = true } : PlaceOf(tarvekId);
        return (place, changed || shown);
    }

    public async Task<BoardView> Top(string tarvekId, int count)
    {
        await RollAsync();
        return new BoardView(First(count), PlaceOf(tarvekId));
    }

    public async Task<BoardView> Around(string tarvekId, int radius)
    {
        await RollAsync();
        if (!Entries.ContainsKey(tarvekId))
            return new BoardView(First(radius + 1), null);
        int index = IndexOf(tarvekId);
        int first = Math.Max(0, index - radius);
        int last = Math.Min(order.Count - 1, index + radius);
        var places = new BoardPlace[last - first + 1];
        for (int i = first; i <= last; i++)
            places[i - first] = Place(order[i], i);
        return new BoardView(places, places[index - first]);
    }

    public async Task<BoardPlace?> Place(string tarvekId)
    {
        await RollAsync();
        return PlaceOf(tarvekId);
    }

    public Task<bool> IsNameOfAnother(string name, string tarvekId) =>
        Task.FromResult(
            Entries.Any(entry =>
                entry.Key != tarvekId
                && string.Equals(entry.Value.DisplayName, name, StringComparison.OrdinalIgnoreCase)
            )
        );

    public async Task<BoardSeason> Season()
    {
        await RollAsync();
        return new BoardSeason(State.Version, State.SeasonEndUtc);
    }

    private DateTime Now => clock.UtcNow;

    private bool IsSeasonal => this.GetPrimaryKeyString() == LeaderboardSettings.Name;

    // A season that has ended gives way to the next, as many times as the server was away.
    private async Task RollAsync()
    {
        if (!IsSeasonal)
            return;
        var state = State;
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
        order.Sort(Compare);
        Moved(0);
        await StoreAsync();
    }

    /// <summary>
    /// The least time between the starts of two writes for each entry on the board: a write copies the whole board,
    /// so a busy board of many players writes itself less often, each write taking more changes, and a quiet board
    /// still writes at once.
    /// </summary>
    public static readonly TimeSpan WriteGapPerEntry = TimeSpan.FromMicroseconds(10);

    /// <summary>The longest that a change waits for the write that takes it, besides the write under way.</summary>
    public static readonly TimeSpan LongestWriteGap = TimeSpan.FromMilliseconds(50);

    private GatheredWrites Writes =>
        writes ??= new GatheredWrites(
            WriteAsync,
            () =>
                TimeSpan.FromMilliseconds(
                    Math.Min(Entries.Count * WriteGapPerEntry.TotalMilliseconds, LongestWriteGap.TotalMilliseconds)
                )
        );
    private GatheredWrites? writes;

    private Task StoreAsync() => Writes.StoreAsync();

    private Task WriteAsync()
    {
        board.State = new BoardState
        {
            Version = State.Version,
            SeasonEndUtc = State.SeasonEndUtc,
            Entries = Entries.ToDictionary(
                entry => entry.Key,
                entry => new BoardEntry
                {
                    Score = entry.Value.Score,
                    DisplayName = entry.Value.DisplayName,
                    Avatar = entry.Value.Avatar,
                    Country = entry.Value.Country,
                    SinceUtc = entry.Value.SinceUtc,
                }
            ),
        };
        return board.WriteStateAsync();
    }

    private int Compare(string a, string b)
    {
        var (one, two) = (Entries[a], Entries[b]);
        int by = two.Score.CompareTo(one.Score);
        if (by == 0)
            by = one.SinceUtc.CompareTo(two.SinceUtc);
        return by != 0 ? by : string.CompareOrdinal(a, b);
    }

    private IComparer<string>? byRank;

    private int IndexOf(string tarvekId) => order.BinarySearch(tarvekId, byRank ??= Comparer<string>.Create(Compare));

    private int Insert(string tarvekId)
    {
        int index = ~IndexOf(tarvekId);
        order.Insert(index, tarvekId);
        return index;
    }

    // A change at this place or above: the first places are made again when next asked for.
    private void Moved(int index)
    {
        if (index < top.Length)
            top = top[..index];
    }

    private BoardPlace[] First(int count)
    {
        count = Math.Min(count, order.Count);
        if (top.Length < count)
        {
            var places = new BoardPlace[count];
            top.CopyTo(places, 0);
            for (int i = top.Length; i < count; i++)
                places[i] = Place(order[i], i);
            top = places;
        }
        return top.Length == count ? top : top[..count];
    }

    private BoardPlace? PlaceOf(string tarvekId) =>
        Entries.ContainsKey(tarvekId) ? Place(tarvekId, IndexOf(tarvekId)) : null;

    private BoardPlace Place(string tarvekId, int index)
    {
        var entry = Entries[tarvekId];
        return new(tarvekId, index + 1, entry.Score, entry.DisplayName, entry.Avatar, entry.Country);
    }

    private static bool Set(string? given, string held, Action<string> store)
    {
        if (given is null || given == held)
            return false;
        store(given);
        return true;
    }
}
