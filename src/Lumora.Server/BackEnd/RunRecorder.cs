/*
 * Turns the traffic of rooms into LevelInfo runs. A room's record learns its level from calls, and
 * a player's record opens when he publishes the playing state after that; later properties and
 * calls append timed events to it. The ended state or a _Fail call closes the record, and Finish
 * judges whether the run is worth keeping. Both entry points change the shared room table under
 * one lock, and only after releasing it hand a finished run to Store, which passes it to the grain
 * of its level and difficulty.
 */
using System.Text.Json;
using Lumora.Server.Rooms;

namespace Lumora.Server.BackEnd;

/// <summary>
/// Follows every player of every room from the start of his play to its end, and keeps what he did as a recorded run
/// for others to race against later: his score, hit points, pick-ups and shields with their times, and who he was.
/// The level comes from the room's ready handshake. Whatever a peer publishes is outside input: a value of the wrong
/// kind or out of its range is skipped, and a run too short, too long or on no known level is not kept.
/// </summary>
public sealed class RunRecorder(IGrainFactory grains, ILogger<RunRecorder> log) : IRoomTraffic
{
    // The room's states and its players' states, as the game publishes them.
    private const int Playing = 3;
    private const int Ended = 4;
    /// <summary>
    /// Calls for this item pass the range check but are not added to the run, so they use up none
    /// of its MostEvents.
    /// </summary>
    private const int CoinItem = 5;

    /// <summary>A run must last this long, in seconds, unless it ends shot down, to be worth racing.</summary>
    public const float ShortestRun = 10;

    /// <summary>Bounds on what one run, and all the rooms together, may hold in memory.</summary>
    public const int MostEvents = 4000;

    /// <summary>
    /// A room beyond this number is not followed; rooms that already have a record go on as before.
    /// </summary>
    public const int MostRooms = 5000;

    /// <summary>
    /// Guards the room table and the room and player records in it; hold it for each read or change
    /// of them.
    /// </summary>
    private readonly object gate = new();
    private readonly Dictionary<string, RoomRecord> rooms = [];

    public void PropertiesPublished(
        string room,
        int actor,
        string nickName,
        IReadOnlyDictionary<string, object> changes,
        IReadOnlyDictionary<string, object> table,
        DateTimeOffset at
    )
    {
        LevelInfo? finished = null;
        lock (gate)
        {
            var record = Room(room);
            if (record is null)
                return;
            record.Players.TryGetValue(actor, out var player);
            int? state = changes.TryGetValue("State", out var stateValue) ? Whole(stateValue) : null;
            // The level must be agreed by now, as the player's record copies it here. Publishing
            // the playing state again does not restart a run under way.
            if (state == Playing && player is null && record.Level > 0)
                record.Players[actor] = player = new PlayerRecord(at, record.Level, record.Mode);
            if (player is null)
                return;
            float t = player.Since(at);
            // A missing or unreadable score is null and matches neither case. Only changes are
            // stored: 100, 100, 120 gives two events.
            switch (changes.TryGetValue("score", out var scoreValue) ? Whole(scoreValue) : null)
            {
                // A failed player publishes -1 before his end.
                case -1:
                    // The first sign of failure sets the time; a later -1 or _Fail leaves it
                    // alone.
                    player.Run.eFailed ??= new EventFailed { t = t };
                    break;
                case >= 0 and var score when player.Run.eScore.Count == 0 || player.Run.eScore[^1].s != score:
                    player.Add(player.Run.eScore, new EventScore { t = t, s = score });
                    break;
            }
            // Hit points are compared after rounding, so 0.501 followed by 0.499 adds nothing:
            // both are 0.5.
            if (
                changes.TryGetValue("hp", out var hpValue)
                && Real(hpValue) is >= 0 and <= 1 and var hp
                && (player.Run.eHP.Count == 0 || player.Run.eHP[^1].h != Round(hp))
            )
                player.Add(player.Run.eHP, new EventHP { t = t, h = Round(hp) });
            Describe(player.Run, nickName, table);
            // This comes after the score and hit points, so values published together with the
            // ended state still count. A state other than playing or ended drops the run, while a
            // change without a readable state leaves it open.
            if (state == Ended)
                finished = Finish(record, actor, player);
            else if (state is not null and not Playing)
                record.Players.Remove(actor);
        }
        Store(finished);
    }

    public void CallSent(string room, int actor, string method, IReadOnlyList<object> args, DateTimeOffset at)
    {
        LevelInfo? finished = null;
        lock (gate)
        {
            var record = Room(room);
            if (record is null)
                return;
            record.Players.TryGetValue(actor, out var player);
            switch (method)
            {
                case "_sendReady" when args.Count >= 3 && Whole(args[1]) is { } level && Whole(args[2]) is { } mode:
                    if (level != -1 && mode != -1)
                        record.Agree(level, mode);
                    break;
                // Taking the tuple apart fails on null, so a list that FirstLevel cannot read does
                // not reach Agree.
                case "_sendLevel"
                    when args.Count >= 2 && args[1] is string list && FirstLevel(list) is var (level, mode):
                    record.Agree(level, mode);
                    break;
                case "_updateItem"
                    when player is not null && args.Count >= 1 && Whole(args[0]) is >= 0 and <= 7 and var item:
                    if (item != CoinItem)
                        player.Add(player.Run.eItem, new EventItem { t = player.Since(at), i = item });
                    break;
                case "_updateShieldInfo"
                    when player is not null && args.Count >= 1 && Whole(args[0]) is >= 0 and <= 99 and var shields:
                    player.Add(player.Run.eShield, new EventShield { t = player.Since(at), i = shields });
                    break;
                case "_Fail" when player is not null:
                    player.Run.eFailed ??= new EventFailed { t = player.Since(at) };
                    // Finish removes the player, so an ended state published after this call finds
                    // no record and the run is not stored twice.
                    finished = Finish(record, actor, player);
                    break;
            }
        }
        Store(finished);
    }

    /// <summary>
    /// Actor 0 stands for the whole room: its record goes with the unfinished runs in it, which
    /// frees a place under MostRooms.
    /// </summary>
    public void PlayerLeft(string room, int actor, DateTimeOffset at)
    {
        lock (gate)
        {
            // A run given up half way is no run to race against.
            if (actor == 0)
                rooms.Remove(room);
            else if (rooms.TryGetValue(room, out var record))
                record.Players.Remove(actor);
        }
    }

    /// <summary>The players whose runs are being followed, for the tests.</summary>
    internal int Following
    {
        get
        {
            lock (gate)
                return rooms.Values.Sum(room => room.Players.Count);
        }
    }

    /// <summary>
    /// Call it with the lock held. It makes a record at a room's first traffic, or returns null
    /// when the table is full.
    /// </summary>
    private RoomRecord? Room(string room)
    {
        if (rooms.TryGetValue(room, out var record))
            return record;
        if (rooms.Count >= MostRooms)
            return null;
        return rooms[room] = new RoomRecord();
    }

    /// <summary>
    /// Call it with the lock held. Once the player is removed, later traffic cannot change his run,
    /// so Store may use it outside the lock.
    /// </summary>
    private static LevelInfo? Finish(RoomRecord room, int actor, PlayerRecord player)
    {
        room.Players.Remove(actor);
        var run = player.Run;
        // Without a failure, the length is the time of the later of the last score and hit point
        // events: 8.5 and 12.3 give 12.3, which is long enough. A run that failed at 4 seconds
        // needs only a score.
        float lasted = run.eFailed?.t ?? Math.Max(run.eScore.LastOrDefault()?.t ?? 0, run.eHP.LastOrDefault()?.t ?? 0);
        bool worth =
            run.eScore.Count > 0
            && (run.eFailed is not null || lasted >= ShortestRun)
            && !player.Overflowed
            && run.level is >= 1 and <= BackEndApi.HighestLevel
            && run.mode is >= 0 and <= 2;
        return worth ? run : null;
    }

    private void Store(LevelInfo? run)
    {
        if (run is null)
            return;
        var grain = grains.GetGrain<IRecordedRunsGrain>(RecordedRunsGrain.Key(run.level, run.mode));
        // The write is not awaited, so room traffic does not wait for storage; a failed write is
        // only logged and the run is lost. Level 12 at mode 0 goes to the grain "12/0".
        _ = grain
            .Keep(run)
            .ContinueWith(
                kept => log.LogWarning(kept.Exception, "A run of level {Level} could not be kept.", run.level),
                TaskContinuationOptions.OnlyOnFaulted
            );
    }

    /// <summary>Who flew the run, as his table says now; a value of the wrong kind keeps what was there.</summary>
    private static void Describe(LevelInfo run, string nickName, IReadOnlyDictionary<string, object> table)
    {
        run.name = Text(nickName, 64) ?? run.name;
        if (table.TryGetValue("avatarUrl", out var avatar) && Text(avatar, 512) is { } link)
            run.avatarUrl = link;
        if (table.TryGetValue("countryCode", out var country) && Text(country, 8) is { } code)
            run.countryCode = code;
        if (table.TryGetValue("rank", out var rank) && Whole(rank) is >= 0 and <= 99 and var r)
            run.pvpRank = r;
        if (table.TryGetValue("winRate", out var rate) && Real(rate) is >= 0 and <= 1 and var w)
            run.winRate = w;
        if (table.TryGetValue("shipType", out var ship) && Whole(ship) is >= 0 and <= 255 and var s)
            run.shipType = s;
        if (table.TryGetValue("shipLevel", out var level) && Whole(level) is >= 1 and <= 10000 and var l)
            run.levelShip = l;
        if (table.TryGetValue("skin", out var skin) && Whole(skin) is >= 0 and <= 255 and var k)
            run.skin = k;
        if (table.TryGetValue("rare", out var rare) && Whole(rare) is >= 0 and <= 255 and var q)
            run.rare = q;
    }

    /// <summary>The first level and difficulty of a level list such as [{"level":12,"mode":0}, …].</summary>
    private static (int Level, int Mode)? FirstLevel(string list)
    {
        if (list.Length is 0 or > 4096)
            return null;
        try
        {
            using var json = JsonDocument.Parse(list);
            if (json.RootElement is not { ValueKind: JsonValueKind.Array } levels || levels.GetArrayLength() == 0)
                return null;
            var first = levels[0];
            // The kinds are checked first because TryGetProperty and TryGetInt32 throw
            // InvalidOperationException on the wrong kind, which the catch below does not cover. A
            // number such as 1.5 gives null.
            return
                first.ValueKind == JsonValueKind.Object
                && first.TryGetProperty("level", out var level)
                && level.ValueKind == JsonValueKind.Number
                && level.TryGetInt32(out int l)
                && first.TryGetProperty("mode", out var mode)
                && mode.ValueKind == JsonValueKind.Number
                && mode.TryGetInt32(out int m)
                ? (l, m)
                : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>
    /// Floating-point values give null, even 3.0, and so does a long outside the range of int,
    /// rather than wrapping round.
    /// </summary>
    private static int? Whole(object? value) =>
        value switch
        {
            byte b => b,
            sbyte b => b,
            short s => s,
            ushort s => s,
            int i => i,
            long l when l is >= int.MinValue and <= int.MaxValue => (int)l,
            _ => null,
        };

    /// <summary>
    /// Whole numbers are accepted too, so hit points sent as the integer 1 read as 1. NaN and
    /// infinity fall through to Whole and give null.
    /// </summary>
    private static float? Real(object? value) =>
        value switch
        {
            float f when float.IsFinite(f) => f,
            double d when double.IsFinite(d) => (float)d,
            _ => Whole(value),
        };

    /// <summary>
    /// Text that is too long or holds control characters is refused whole, not cut.
    /// </summary>
    private static string? Text(object? value, int longest) =>
        value is string { Length: var length } text && length <= longest && !text.Any(char.IsControl) ? text : null;

    private static float Round(float value) => (float)Math.Round(value, 2, MidpointRounding.ToEven);

    private sealed class RoomRecord
    {
        public int Level { get; private set; }
        public int Mode { get; private set; }
        public Dictionary<int, PlayerRecord> Players { get; } = [];

        /// <summary>
        /// A pair out of range leaves the earlier agreement standing. Level stays 0 until a valid
        /// pair comes, and players already flying keep the level they started with.
        /// </summary>
        public void Agree(int level, int mode)
        {
            if (level is >= 1 and <= BackEndApi.HighestLevel && mode is >= 0 and <= 2)
                (Level, Mode) = (level, mode);
        }
    }

    private sealed class PlayerRecord(DateTimeOffset start, int level, int mode)
    {
        /// <summary>
        /// Counts the events of all the lists of one run together, including those not stored.
        /// </summary>
        private int events;

        public LevelInfo Run { get; } = new() { level = level, mode = mode };

        public bool Overflowed => events > MostEvents;

        /// <summary>
        /// Seconds since the start, to two decimals; a moment before the start gives 0.
        /// </summary>
        public float Since(DateTimeOffset at) => Round((float)Math.Max(0, (at - start).TotalSeconds));

        public void Add<T>(List<T> list, T item)
        {
            // The count goes on past the limit: event 4001 is not stored but makes Overflowed
            // true, and Finish then rejects the whole run rather than keeping a cut one.
            if (++events <= MostEvents)
                list.Add(item);
        }
    }
}
