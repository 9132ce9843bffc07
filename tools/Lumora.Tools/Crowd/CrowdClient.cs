using System.Diagnostics;
using Lumora.Game.Online.Platform;
using Lumora.Game.Online.Server;
using Lumora.Game.Online.Session;
using Lumora.Game.Pvp.Chat;
using Lumora.Game.Pvp.Matching;
using Lumora.Game.Pvp.Opponents;
using Lumora.Game.Pvp.Results;
using Lumora.Game.Pvp.Rooms;
using Lumora.Game.Pvp.Season;
using Lumora.Game.Pvp.Session;
using Lumora.Services;
using Lumora.Services.Online.Rooms;
using Lumora.Tools.Pvp;
using Microsoft.Extensions.Logging;

namespace Lumora.Tools.Crowd;

/// <summary>
/// One player of the crowd: the game itself, put together as the desktop puts it but with no scene and no window, so
/// that its own client of the game server, cloud save, leaderboard, world chat and PvP room client do the talking.
/// It logs in, wins a level and saves it, looks at the board, chats and plays duels, against another player of the
/// crowd when one comes and against a bot, as the matching screen seats one, when nobody does. Once in the run it
/// closes the game and starts it again on the same save, which must log back in to the same account with the
/// device's secret. Every step runs on the thread that calls <see cref="Tick"/>.
/// </summary>
public sealed class CrowdClient(int number, Uri server, int seed, CrowdStats stats, CrowdClient.Rules rules)
    : IChatClientListener
{
    /// <summary>The world chat's application and channel, as the chat panel names them.</summary>
    private const string ChatApplication = "lumora-world";
    private const string ChatChannel = "world";

    /// <summary>The stake of a crowd duel, in coins; the save starts with plenty.</summary>
    private const int Stake = 100;

    /// <summary>The seconds that a crowd player waits and plays.</summary>
    /// <param name="BotWait">Seconds alone before a bot takes the other seat (the game waits 27 to 28).</param>
    /// <param name="MatchSeconds">Seconds of play in a duel.</param>
    /// <param name="Pause">Longest pause between two things that a player does.</param>
    public sealed record Rules(double BotWait, double MatchSeconds, double Pause);

    private readonly Random dice = new(seed);
    private readonly MemorySave save = new();
    private readonly List<string> heard = [];
    private App? app;
    private IEnumerator<Wait>? script;
    private Wait? waiting;
    private long waitingSince;
    private long stopAt = long.MaxValue;
    private IChatClient? chat;
    private bool chatConnected;
    private bool chatSubscribed;
    private int posts;

    // When the room service's last report came off the wire.
    private long roomHeardAt;

    /// <summary>Nothing more to do: the run is over, or the client gave up.</summary>
    public bool Finished { get; private set; }

    public int Number => number;

    /// <summary>What the client is waiting for, for a report of those who did not finish.</summary>
    public string Doing => waiting?.What ?? "nothing";

    /// <summary>Boots the game, which starts connecting to the server at once.</summary>
    public void Start(long stopAtTimestamp)
    {
        stopAt = stopAtTimestamp;
        Boot();
        script = Play().GetEnumerator();
    }

    /// <summary>After this, the client starts nothing new and ends once what it is doing is over.</summary>
    public void StopAt(long timestamp) => stopAt = timestamp;

    /// <summary>One frame of the game, then as far along the script as the game allows.</summary>
    public void Tick()
    {
        if (Finished || app is null)
            return;
        try
        {
            app.Step();
            chat?.Service();
            Advance();
        }
        catch (Exception failure)
        {
            stats.Error("crash", $"player {number}: {failure.GetType().Name}: {failure.Message}");
            Close();
        }
    }

    /// <summary>Leaves the room and closes the game.</summary>
    public void Close()
    {
        if (app is null)
            return;
        try
        {
            app.MakeCurrent();
            chat?.Disconnect();
            chat?.Dispose();
            ClientRoom.cleanClientRoomIfNeeded();
            app.FindService<IRoomService>()?.Disconnect();
            app.Step();
            app.Dispose();
        }
        catch (Exception failure)
        {
            stats.Error("close", $"player {number}: {failure.Message}");
        }
        (app, chat, Finished) = (null, null, true);
    }

    private void Boot()
    {
        var settings = Composition.Settings() with { Seed = seed, Scenes = [], Save = save, Logger = new Heard(stats) };
        var address = Task.FromResult<Uri?>(server);
        Action<App> offer = booting =>
        {
            booting.Provide(new GameServerAddress(address, server.Authority));
            booting.Provide<IGameSocket>(new TimedGameSocket(booting, stats));
            booting.Provide<IRoomService>(
                new SocketIoRoomService(
                    () => address,
                    action => TimedGameSocket.Stamped(booting, action, at => roomHeardAt = at),
                    warning => stats.Warning($"rooms: {warning}")
                )
            );
        };
        app = new App(settings with { Boot = offer + settings.Boot });
        app.ErrorLogged += error => stats.Error("game", $"player {number}: {error}");
        app.Start();
        (chat, chatConnected, chatSubscribed) = (null, false, false);
    }

    private void Advance()
    {
        while (script is not null)
        {
            if (waiting is { } wait)
            {
                if (!wait.Done())
                {
                    if (Stopwatch.GetElapsedTime(waitingSince).TotalSeconds <= wait.Seconds)
                        return;
                    stats.Error("timeout", $"player {number}: no {wait.What} after {wait.Seconds:0} s");
                    waiting = null;
                    // What was under way is given up; the player goes back to the lobby and carries on. A match
                    // given up is lost, as the game settles a match whose connection is gone for good.
                    if (PvpSettlement.IsCharged)
                    {
                        PvpSettlement.UndoProvisional();
                        PvpSettlement.SettleFail();
                    }
                    ClientRoom.cleanClientRoomIfNeeded();
                    script = Play(loggedIn: TarvekIO.IsLogined).GetEnumerator();
                    continue;
                }
                waiting = null;
            }
            if (!script.MoveNext())
            {
                script = null;
                Close();
                return;
            }
            (waiting, waitingSince) = (script.Current, Stopwatch.GetTimestamp());
        }
    }

    private bool Stopping => Stopwatch.GetTimestamp() >= stopAt;

    private IEnumerable<Wait> Play(bool loggedIn = false)
    {
        if (!loggedIn)
            foreach (var step in LogIn())
                yield return step;
        bool restarted = false;
        long started = Stopwatch.GetTimestamp();
        // Each player closes its game at a moment of its own between a fifth and four fifths of the run, so that the
        // boots, which cost the crowd's own processor, do not all come at once.
        long restartAt = started + (long)((stopAt - started) * (0.2 + 0.6 * dice.NextDouble()));
        while (!Stopping)
        {
            foreach (var step in WinLevel())
                yield return step;
            yield return Pause();
            foreach (var step in LookAtBoard())
                yield return step;
            foreach (var step in Chat())
                yield return step;
            if (Stopping)
                break;
            foreach (var step in Duel())
                yield return step;
            yield return Pause();
            // Once: the game closes and starts again, and must prove the same account.
            if (!restarted && Stopwatch.GetTimestamp() >= restartAt)
            {
                restarted = true;
                foreach (var step in Restart())
                    yield return step;
            }
        }
        // A run too short for the moment chosen still proves the account once, at its end.
        if (!restarted)
            foreach (var step in Restart())
                yield return step;
        // The standing is read first: reading it reaches the player's record, and whatever that writes must be
        // uploaded before the save is taken as the player's own.
        var standing = PvpStanding.Read();
        // The game is closed once the server has acknowledged everything; what it then holds is the player's own.
        yield return Until(
            () =>
                TarvekIO.IsLogined
                && UserDataServices.Instance.PrivateDataQueueNew.Count == 0
                && TarvekIO.Instance.RequestQueue.Count == 0,
            60,
            "the last upload"
        );
        stats.End(new CrowdEnd(number, Faults.CloudIdentity.Read(), standing));
    }

    private IEnumerable<Wait> LogIn()
    {
        long asked = Stopwatch.GetTimestamp();
        yield return Until(() => TarvekIO.IsLogined && Context.profile?.TarvekId is { Length: > 0 }, 60, "login");
        stats.Step("login from the start", Stopwatch.GetElapsedTime(asked).TotalMilliseconds);
        // The lobby builds the player's record as the game starts, and the record counts the star quests again from
        // the saved levels; with no scene here it is built now, so that the recount goes out with this session.
        _ = User.totalStar;
        if (stats.CountOf("logins") == 0)
            PrepareSave();
        stats.Count("logins");
    }

    /// <summary>A player past PvP's unlock level, with coins for its stakes.</summary>
    private static void PrepareSave()
    {
        if (SaveData.GetLevelReached() < 20)
            SaveData.SaveLevelReached(20);
        if (SaveData.GetCoin() < 10 * Stake)
            SaveData.SaveCoin(50000);
    }

    private IEnumerable<Wait> Restart()
    {
        string account = Context.profile?.TarvekId ?? "";
        // The last changes reach the server first, as they do when a player closes the game.
        yield return Until(() => UserDataServices.Instance.PrivateDataQueueNew.Count == 0, 30, "upload before closing");
        Close();
        Finished = false;
        Boot();
        foreach (var step in LogIn())
            yield return step;
        if (Context.profile?.TarvekId != account)
            stats.Error(
                "account",
                $"player {number}: logged back in as {Context.profile?.TarvekId} instead of {account}"
            );
        stats.Count("restarts");
    }

    /// <summary>The result of a won level, written as the victory panel writes it; the cloud save uploads it.</summary>
    private IEnumerable<Wait> WinLevel()
    {
        PrepareSave();
        int level = Math.Min(SaveData.GetLevelReached(), Campaign.Levels);
        yield return Pause(brief: true);
        SaveData.SaveStarMode(level, TypeMode.Normal, Campaign.MissionsPerLevel);
        SaveData.SaveNumberCompletedLevel(level, (int)TypeMode.Normal, SaveData.GetNumberCompletedLevel(level, 0) + 1);
        SaveData.SaveCoin(SaveData.GetCoin() + 250);
        if (level < Campaign.Levels)
            SaveData.SaveLevelReached(level + 1);
        yield return Until(() => UserDataServices.Instance.PrivateDataQueueNew.Count == 0, 30, "the level's upload");
        stats.Count("levels saved");
    }

    private IEnumerable<Wait> LookAtBoard()
    {
        bool done = false;
        TarvekIO.Instance.pvpAPI.GetDataLeaderdoardTotal(_ => done = true, _ => done = true);
        yield return Until(() => done, 30, "the leaderboard");
        done = false;
        TarvekIO.Instance.pvpAPI.GetDataLeaderdoardMe(_ => done = true, _ => done = true);
        yield return Until(() => done, 30, "the player's place on the board");
    }

    private IEnumerable<Wait> Chat()
    {
        if (chat is null)
        {
            chat = App.Current.Service<IChatService>().CreateClient(this);
            long asked = Stopwatch.GetTimestamp();
            chat.Connect(ChatApplication, ChatController.AppVersion, User.username, ChatController.Account(bot: false));
            yield return Until(() => chatConnected, 30, "the chat's connection");
            chat.Subscribe([ChatChannel], 20);
            yield return Until(() => chatSubscribed, 30, "the chat's channel");
            stats.Step("chat connection and channel", Stopwatch.GetElapsedTime(asked).TotalMilliseconds);
        }
        string text = $"crowd {number}.{++posts}";
        heard.Clear();
        var post = new MessageInfo(User.idAvatar, SaveData.GetAvaFbLink(), (int)User.GetCurrentRank(), text, 0);
        long sent = Stopwatch.GetTimestamp();
        if (!chat.PublishMessage(ChatChannel, post.ToJson()))
        {
            stats.Error("chat", $"player {number}: the post could not be sent");
            yield break;
        }
        yield return Until(() => heard.Contains(text), 30, "the chat post's echo");
        stats.Reply("chat post", Stopwatch.GetElapsedTime(sent).TotalMilliseconds);
        stats.Count("chat posts");
    }

    /// <summary>A duel from the PvP lobby's Play, as its screens and the match in the game scene take it.</summary>
    private IEnumerable<Wait> Duel()
    {
        var rooms = App.Current.Service<IRoomService>();
        if (!rooms.IsConnected)
        {
            // As the lobby logs in to the room service: the public profile goes with the first join.
            long asked = Stopwatch.GetTimestamp();
            Helper.SyncPvpInfo();
            rooms.Connect(ClientRoom.GameVersion, autoJoinLobby: true);
            rooms.LocalPlayer.NickName = User.username;
            rooms.SetLocalProperties(
                new Dictionary<string, object>
                {
                    [Helper.PvPPlayer_Score] = 0,
                    [Helper.PvPPlayer_Hp] = 1f,
                    [Helper.PvPPlayer_State] = (byte)PlayerState.CONNECTED,
                }
            );
            yield return Until(() => rooms.InLobby, 30, "the PvP lobby");
            stats.Reply("room login", CrowdStats.Milliseconds(asked, roomHeardAt));
        }
        PVPRoomInfo.Set(TypeMoney.Coin, Stake);
        bool joined = false;
        bool refused = false;
        long joining = Stopwatch.GetTimestamp();
        ClientRoom? JoinRandom() =>
            ClientRoom.joinRandomRoom(
                2,
                Helper.RoomProperties(TypeMoney.Coin, Stake, true, Helper.GetCurrentLevelShip()),
                Helper.LobbyProperties,
                () => joined = true,
                () => refused = true
            );
        // A random join that was refused leaves its room client, as the matching screen leaves it; the next Play
        // clears it and tells the player that he could not join, and he presses Play again.
        var room = JoinRandom();
        if (room is null && refused)
        {
            refused = false;
            room = JoinRandom();
        }
        if (room is null)
        {
            stats.Error("pvp", $"player {number}: an earlier match's room was still there");
            yield break;
        }
        yield return Until(() => joined || refused, 30, "a seat in a PvP room");
        if (refused)
        {
            stats.Error(
                "room refused",
                $"player {number}: no room could be joined or made (the room service connected {rooms.IsConnected}, "
                    + $"in the lobby {rooms.InLobby}, in room {rooms.CurrentRoom?.Name ?? "none"})"
            );
            yield break;
        }
        stats.Reply("room join", CrowdStats.Milliseconds(joining, roomHeardAt));

        bool allReady = false;
        bool started = false;
        bool ended = false;
        bool drawn = false;
        room.PvpOnAllReady = (level, mode) =>
        {
            allReady = true;
            PvpResults.onAllReady(room, level, mode);
        };
        room.PvpOnAllPlayerLoadingDone = () => started = true;
        room.PvpOnAllEndGame = () => ended = true;
        room.PvpOnReceiveLuckyMoney = () => drawn = true;
        long alone = Stopwatch.GetTimestamp();
        yield return Until(
            () => room.IsFull() || Stopwatch.GetElapsedTime(alone).TotalSeconds >= rules.BotWait,
            rules.BotWait + 5,
            "an opponent"
        );
        room.LockRoom();
        bool againstBot = !room.IsFull();
        if (againstBot)
        {
            room.EnableBot1vs1();
            yield return Until(room.IsFull, 30, "a bot in the other seat");
            room.PlayerManager.browseAllBotPlayer(info =>
                (info.photonPlayer as BotPhotonPlayer)?.setWinRate(BotWinRate(), 0.8f)
            );
        }
        // The matching screen's count-down, shortened.
        yield return Pause(brief: true);
        // The purse and the match count before all-ready takes the stake, to check the settlement against.
        var charged = PvpStanding.Read();
        if (IsMaster(room))
            room.SendReady(ClientRoom.WriteLevels([Helper.GetLevelMode(), Helper.GetLevelMode()]));
        else
            room.SendReady("");
        yield return Until(() => allReady, 30, "every seat ready");
        // The game scene loads.
        yield return Pause(brief: true);
        room.SendPlayerLoadingDone();
        yield return Until(() => started, 30, "every seat in the game scene");

        int score = 0;
        long playing = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(playing).TotalSeconds < rules.MatchSeconds)
        {
            score += dice.Next(50, 500);
            room.updateScore(score);
            room.updateHp(Math.Max(0.1f, 1 - (float)(Stopwatch.GetElapsedTime(playing).TotalSeconds / 60)));
            yield return Seconds(1);
        }
        room.EndGame(score);
        yield return Until(() => ended, 30, "the others' end of the match");
        if (room.DoLuckyScoreIfNeeded())
            yield return Until(() => drawn, 30, "the tie-break's draw");
        var players = room.PlayerManager;
        if (PvpSettlement.CalculateResult1vs1Data(players.GetPlayerInfo(0), players.GetPlayerInfo(1)) is { } result)
        {
            // The match is paid once: its stake and payout are what the result says, and it counts one turn.
            var settled = PvpStanding.Read();
            if (settled.coins - charged.coins != result.playerMoney || settled.turns - charged.turns != 1)
                stats.Error(
                    "settlement",
                    $"player {number}: the match changed the coins by {settled.coins - charged.coins} and the "
                        + $"matches counted by {settled.turns - charged.turns}; the result said {result.playerMoney} "
                        + "and one"
                );
            PVP_API.SendStanding();
        }
        else
            stats.Error("pvp", $"player {number}: the match was settled before its end");
        stats.Count(againstBot ? "matches against bots" : "matches between players");
        bool left = false;
        room.LeaveRoom(() => left = true);
        yield return Until(() => left, 30, "leaving the room");
    }

    private float BotWinRate() =>
        dice.Next(100) < 70 ? Helper.randomWinrateBot_UserWin() : Helper.randomWinrateBot_UserFail();

    private static bool IsMaster(ClientRoom room) =>
        room.Service is { CurrentRoom: { } current } service && current.MasterClientId == service.LocalPlayer.ActorId;

    private Wait Pause(bool brief = false) => Seconds(dice.NextDouble() * rules.Pause * (brief ? 0.3 : 1));

    private static Wait Seconds(double seconds)
    {
        long until = Stopwatch.GetTimestamp() + (long)(seconds * Stopwatch.Frequency);
        return new Wait(() => Stopwatch.GetTimestamp() >= until, seconds + 5, "the end of a pause");
    }

    private static Wait Until(Func<bool> done, double seconds, string what) => new(done, seconds, what);

    public void OnConnected() => chatConnected = true;

    public void OnDisconnected() => chatConnected = chatSubscribed = false;

    public void OnSubscribed(IReadOnlyList<string> channels, IReadOnlyList<bool> results) =>
        chatSubscribed = results.All(result => result);

    public void OnGetMessages(string channelName, IReadOnlyList<string> senders, IReadOnlyList<string> messages)
    {
        foreach (string message in messages)
            if (MessageInfo.TryRead(message, out var info))
                heard.Add(info.msg);
    }

    /// <summary>A condition that the script waits for, and how long it may take.</summary>
    private sealed record Wait(Func<bool> Done, double Seconds, string What);

    /// <summary>The game's log: its warnings are kept with the crowd's measures.</summary>
    private sealed class Heard(CrowdStats stats) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state)
            where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => logLevel == LogLevel.Warning;

        public void Log<TState>(
            LogLevel logLevel,
            EventId eventId,
            TState state,
            Exception? exception,
            Func<TState, Exception?, string> formatter
        )
        {
            if (IsEnabled(logLevel))
                stats.Warning(formatter(state, exception));
        }
    }
}
