using System.Diagnostics;
using System.Text.Json;
using Lumora.Engine.Hosting;
using Lumora.Engine.Storage;
using Lumora.Game.Gameplay.Tutorial;
using Lumora.Game.Lobby.Hub;
using Lumora.Game.Online.Platform;
using Lumora.Game.Online.Server;
using Lumora.Game.Online.Session;
using Lumora.Game.Pvp.Ingame;
using Lumora.Game.Pvp.Lobby;
using Lumora.Game.Pvp.Matching;
using Lumora.Game.Pvp.Popups;
using Lumora.Game.Pvp.Results;
using Lumora.Game.Pvp.Rooms;
using Lumora.Game.Pvp.Session;
using Lumora.Services;
using Lumora.Tools.Fly;
using Lumora.Tools.Saves;

namespace Lumora.Tools.Pvp;

/// <summary>
/// One player of <c>pvp</c>, in a process of its own: the real game without a window, on a save in its own folder,
/// joined to the server that it is given. It walks from the home page through the PvP screens with pointer input,
/// flies its matches with the autopilot and tells the tools each step as a JSON line on its output.
/// </summary>
public sealed class PvpPlayer(PvpPlayer.Plan plan, string dataFolder, Uri server, int seed, TextWriter output)
{
    /// <summary>Real seconds that any one wait may take.</summary>
    private const double Patience = 90;

    /// <summary>Game seconds of play after which a player who leaves mid-match presses the back key.</summary>
    private const float LeaveAfter = 8;

    /// <summary>Real seconds that a player may wait for the others' games to start.</summary>
    private const double LongestWait = 240;

    private readonly List<string> errors = [];
    private HeadlessHost host = null!;

    /// <summary>What a player does: the kind of match, the way into it, the stake and what follows its result.</summary>
    /// <param name="Match">duel or four.</param>
    /// <param name="Way">play, create or join; poised plays too, but presses its stake only when told.</param>
    /// <param name="Bet">coins, diamonds or free.</param>
    /// <param name="Then">back, rematch or quick: the result screen's button; a second match follows the last two.</param>
    /// <param name="Leaves">Leaves the first match a few seconds into it.</param>
    public sealed record Plan(string Match, string Way, string Bet, string Room, string Then, bool Leaves);

    public int Run()
    {
        var settings = Composition.Settings() with { Seed = seed, DataFolder = dataFolder };
        // Offered before the game's own boot, as the desktop offers it, and again on every restart.
        Action<App> offer = app => app.Provide(new GameServerAddress(Task.FromResult<Uri?>(server), server.Authority));
        settings = settings with { Boot = offer + settings.Boot };
        using var save = new SaveFolder(dataFolder);
        using (host = new HeadlessHost(settings with { Save = save }, start: false) { FailOnError = false })
        {
            host.App.ErrorLogged += Heard;
            try
            {
                host.Start();
                Play();
            }
            catch (Exception failure)
            {
                // A wait that ran out, or a screen that was not there: the tools report it as this player's fault.
                Tell("fault", new { message = failure.Message });
                errors.Add(failure.Message);
            }
            try
            {
                App.Current.FindService<IRoomService>()?.Disconnect();
                host.StepSeconds(0.2f);
            }
            catch (Exception) when (errors.Count > 0)
            {
                // The game is already at fault; its report stands.
            }
        }
        Tell("exit", new { errors });
        return errors.Count == 0 ? 0 : 1;
    }

    private void Heard(string error)
    {
        errors.Add(error);
        Tell("error", new { message = error });
    }

    private void Play()
    {
        PrepareSave();
        WaitForHome();
        var before = PvpStanding.Read();
        Tell("home", new { standing = before });
        // The tools say when to go, so that the players of a room come in the order that it needs.
        var go = Task.Run(Console.In.ReadLine);
        WaitUntil(() => go.IsCompleted, patience: LongestWait);
        var shown = new List<PvpShown?>();
        EnterMatch();
        shown.Add(PlayMatch(plan.Leaves));
        if (!plan.Leaves && plan.Then != "back" && shown[^1] is not null)
        {
            NextMatch();
            shown.Add(PlayMatch(leaves: false));
        }
        if (!plan.Leaves && shown[^1] is not null)
            // A pilot shot down in a match of four is shown the defeat of a duel, not the list of four.
            Press(
                PVP_Result1vs3.Instantiated && PVP_Result1vs3.Instance.isShow
                    ? PVP_Result1vs3.Instance.backButton.Node
                    : PVP_Result1vs1.Instance.backButton.Node
            );
        WaitUntil(() => Stage.Scene?.Index == GameScenes.Lobby && Stage.Find<UIMainMenuController>() is not null);
        // Long enough for a second payment, had there been one, and for the board to hear the last points.
        StepSeconds(4);
        // Everything saved has reached the server and been acknowledged, after whatever befell the connection.
        try
        {
            WaitUntil(
                () =>
                    TarvekIO.IsLogined
                    && UserDataServices.Instance.PrivateDataQueueNew.Count == 0
                    && TarvekIO.Instance.RequestQueue.Count == 0,
                patience: Patience
            );
        }
        catch (TimeoutException)
        {
            throw new TimeoutException(
                $"The save never reached the server: logged in {TarvekIO.IsLogined}, connection "
                    + $"{TarvekIO.Instance.connectState}, {UserDataServices.Instance.PrivateDataQueueNew.Count} changes "
                    + $"and {TarvekIO.Instance.RequestQueue.Count} requests waiting."
            );
        }
        Tell(
            "done",
            new
            {
                before,
                after = PvpStanding.Read(),
                shown,
                cloud = Faults.CloudIdentity.Read(),
            }
        );
    }

    /// <summary>A player past PvP's unlock level who has had the lessons, starting from the home page.</summary>
    private void PrepareSave()
    {
        host.Step();
        SaveData.SaveLevelReached(20);
        SaveKind.PastTheWelcome();
        SaveKind.MarkModeNoticesSeen();
        // Enough for every stake, twice over.
        SaveData.SaveCoin(50000);
        User.AddDiamond(50, "pvp tool");
        host.Restart();
        host.App.ErrorLogged += Heard;
    }

    private void WaitForHome()
    {
        WaitUntil(() => Stage.Scene?.Index == GameScenes.Lobby && Stage.Find<UIMainMenuController>() is not null);
        // Logged in, so that the save and the board belong to an account of the server.
        WaitUntil(() => Context.profile?.TarvekId is { Length: > 0 });
        StepSeconds(1);
    }

    private void EnterMatch()
    {
        host.Click("btnPlayPvP");
        WaitUntil(() => PVP_Lobby.Instantiated && PVP_Lobby.Instance.isShow);
        StepSeconds(0.5f);
        if (plan.Match == "four" && plan.Way != "join")
        {
            host.Click(PVP_Lobby.Instance.tog1vs3.Node);
            StepSeconds(0.3f);
        }
        switch (plan.Way)
        {
            case "create":
                host.Click("frame/actions/btnCreate");
                // A room of four is made for a stake, chosen before its name.
                if (plan.Match == "four")
                {
                    WaitUntil(() => PVP_ChooseLevel1vs3.Instance.isShow);
                    StepSeconds(0.3f);
                    host.Click("stakes/" + plan.Bet);
                }
                WaitUntil(() => PVP_CreateRoom.Instance.isShow);
                PVP_CreateRoom.Instance.roomName.Value = plan.Room;
                host.Click(PVP_CreateRoom.Instance.createRoomButton);
                break;
            case "join":
                host.Click("frame/actions/btnJoin");
                WaitUntil(() => PVP_JoinRoom.Instance.isShow);
                WaitUntil(() => PVPControler.Instance.getRoomInfo(plan.Room) is not null);
                PVP_JoinRoom.Instance.roomName.Value = plan.Room;
                host.Click(PVP_JoinRoom.Instance.joinRoomButton);
                break;
            default:
                host.Click("frame/actions/btnPlay");
                WaitUntil(() =>
                    plan.Match == "four" ? PVP_ChooseLevel1vs3.Instance.isShow : PVP_ChooseLevel1vs1.Instance.isShow
                );
                StepSeconds(0.3f);
                if (plan.Way == "poised")
                {
                    // Waits on the stakes for a room that another player has just opened, so as to be in time
                    // for it before its empty seats are filled.
                    Tell("poised", new { });
                    var next = Task.Run(Console.In.ReadLine);
                    WaitUntil(() => next.IsCompleted, patience: LongestWait);
                }
                host.Click("stakes/" + plan.Bet);
                break;
        }
        WaitUntil(IsMatching);
        Tell("matching", new { });
    }

    private static bool IsMatching() =>
        (PVP_Matching1vs1.Instantiated && PVP_Matching1vs1.Instance.isShow)
        || (PVP_Matching1vs3.Instantiated && PVP_Matching1vs3.Instance.isShow);

    /// <summary>From the matching screen through the match to its result; null when it was left.</summary>
    private PvpShown? PlayMatch(bool leaves)
    {
        // Nobody may come for 28 s, after which bots or replays take the seats.
        WaitUntil(() => Stage.Scene?.Index == GameScenes.Game && GameController.Find() is { State: GameState.InGame });
        // The room tells whom the match was played with: another player may have taken the seat that was meant for
        // the other game.
        string room = App.Current.FindService<IRoomService>()?.CurrentRoom?.Name ?? "";
        Tell("playing", new { level = User.currentLevelSelect, room });
        var hub = GameController.Instance;
        var pilot = new Pilot(host, idle: false);
        float start = Clock.Time;
        var watch = Stopwatch.StartNew();
        while (!HasResult())
        {
            if (watch.Elapsed.TotalSeconds > Patience * 3)
                throw new TimeoutException($"The match found no end: {MatchState()}.");
            // A room that could not be reached again ends the match without a result: the player is told.
            if (Popup.Instantiated && Popup.Instance.isShow)
            {
                pilot.LetGo();
                return Disconnected();
            }
            if (leaves && Clock.Time - start > LeaveAfter)
            {
                // The aircraft's finger comes off the screen before it presses a button.
                pilot.LetGo();
                return Leave();
            }
            var act = GameController.Find() is { State: GameState.InGame } ? pilot.Plan(hub) : pilot.LetGo;
            act();
            Pace();
        }
        pilot.LetGo();
        // The rows of a match of four are filled a moment after the screen opens.
        StepSeconds(2);
        var shown = Shown();
        // The rank-up reward is paid as its screen opens; the screen shows the rank's row of the season's rewards.
        if (PVP_RankUp.Instantiated && PVP_RankUp.Instance.isShow)
        {
            var reward = ServerConfig.PvpConfig.rewardList[(int)PVP_RankUp.Instance.rank];
            shown = shown with
            {
                rewardCoins = reward.nCoin,
                rewardDiamonds = reward.nDiamond,
                rewardMedals = reward.nMedal,
            };
        }
        ClaimRankUp();
        float hull = GameController.Find()?.shipController is { maxHp: > 0 } ship ? ship.currentHp / ship.maxHp : 0;
        Tell(
            "result",
            new
            {
                shown,
                table = Table(),
                room,
                playSeconds = MathF.Round(Clock.Time - start, 1),
                hull = MathF.Round(hull, 2),
            }
        );
        return shown;
    }

    // Where the match stands, for a match that found no end: the room client's state and seats, the reconnect, the room
    // service's connection and room, and the game's own state.
    private static string MatchState()
    {
        var service = App.Current.FindService<IRoomService>();
        string seats = ClientRoom.instance is { } room
            ? $"room client {room.roomState}, seats "
                + string.Join(
                    ", ",
                    room.PlayerManager.GetPlayerInfos()
                        .Select(seat => $"{seat.photonPlayer?.ActorId.ToString() ?? "empty"} {seat.state} {seat.score}")
                )
            : "no room client";
        var game = GameController.Find();
        return $"{seats}; reconnecting {game?.pvpIngameController.isConnecting}; room service connected "
            + $"{service?.IsConnected}, in room {service?.CurrentRoom?.Name ?? "none"}; game {game?.State}";
    }

    /// <summary>The rows of a match of four, in place order, as the screen shows them; empty after a duel.</summary>
    private static PvpRow[] Table() =>
        PVP_Result1vs3.Instantiated && PVP_Result1vs3.Instance.isShow
            ?
            [
                .. PVP_Result1vs3.Instance.resultItem.Select(row => new PvpRow(
                    row.name.Value,
                    row.score.Value,
                    row.money.Value,
                    row.pvpPoint.Value
                )),
            ]
            : [];

    private static bool HasResult() =>
        (PVP_Result1vs1.Instantiated && PVP_Result1vs1.Instance.isShow)
        || (PVP_Result1vs3.Instantiated && PVP_Result1vs3.Instance.isShow);

    // A first win climbs a rank, whose reward screen comes over the result.
    private void ClaimRankUp()
    {
        if (PVP_RankUp.Instantiated && PVP_RankUp.Instance.isShow)
        {
            Press(PVP_RankUp.Instance.claimButton.Node);
            WaitUntil(() => !PVP_RankUp.Instance.isShow);
            StepSeconds(0.5f);
        }
    }

    private static PvpShown Shown()
    {
        if (PVP_Result1vs3.Instantiated && PVP_Result1vs3.Instance.isShow)
        {
            // The rows keep no record: the player's own row is the one drawn on his background.
            var rows = PVP_Result1vs3.Instance.resultItem;
            var pictures = Game.Pvp.Ui.PvpSprite.Instance;
            int place = rows.FindIndex(row => row.bg.image == pictures.meBg);
            if (place < 0)
                return new(false, 0, 0, 0, 0, true);
            var me = rows[place];
            var currency = me.moneyIcon.image == pictures.diamondSprite ? TypeMoney.Diamond : TypeMoney.Coin;
            // The first two places of four both count as a win.
            return new(place <= 1, Number(me.money), (int)currency, Number(me.pvpPoint), Number(me.medal), false);
        }
        return PVP_Result1vs1.Instance.data is { } data
            ? new(data.isPlayerWin, data.playerMoney, (int)data.typeMoney, data.playerPvpPoint, data.playerMedal, false)
            : new(false, 0, 0, 0, 0, true);
    }

    // As the rows write them: "+1,500", "0", "-20".
    private static int Number(Text text) =>
        int.Parse(
            text.Value.Replace("+", "").Replace(",", "").Replace('\u2212', '-'),
            System.Globalization.CultureInfo.InvariantCulture
        );

    private PvpShown? Disconnected()
    {
        Tell("disconnected", new { popup = Popup.Instance.content.Value });
        Press(Popup.Instance.confirmButton.Node);
        WaitUntil(() => Stage.Scene?.Index == GameScenes.Lobby && Stage.Find<UIMainMenuController>() is not null);
        return null;
    }

    private PvpShown? Leave()
    {
        Tell("leaving", new { });
        // The duel's HUD has an exit button; a match of four takes the back key.
        if (plan.Match == "duel")
            host.Click(PVP_CanvasIngame1vs1.Instance.exitButton);
        else
            host.PressBack();
        StepSeconds(0.5f);
        WaitUntil(() => OkCancelPopup.Instantiated && OkCancelPopup.Instance.isShow);
        Press(OkCancelPopup.Instance.okButton.Node);
        Tell("left", new { scene = Stage.Scene?.Name });
        return null;
    }

    /// <summary>Rematch or quick play from the result screen, to the next match's matching screen.</summary>
    private void NextMatch()
    {
        if (plan.Then == "quick")
        {
            Press(
                plan.Match == "four"
                    ? PVP_Result1vs3.Instance.quickPlayButton.Node
                    : PVP_Result1vs1.Instance.quickplayButton.Node
            );
            WaitUntil(() => IsMatching() || Stage.Scene?.Index == GameScenes.Game);
            Tell("matching", new { });
            return;
        }
        // Whoever hears the other's wish first agrees to it; the other asks.
        StepSeconds(1);
        var popup = PVP_RematchPopup.Instantiated ? PVP_RematchPopup.Instance : null;
        if (popup is { isShow: true } && popup.otherWantRematchContent.ActiveSelf)
            Press(popup.otherWantRematch_agreeButton.Node);
        else
            Press(PVP_Result1vs1.Instance.rematchButton.Node);
        Tell("rematch", new { });
        var watch = Stopwatch.StartNew();
        while (
            !(
                Stage.Scene?.Index == GameScenes.Game
                && GameController.Find() is { State: GameState.PrepareStartGame or GameState.InGame } hub
                && !HasResult()
            )
        )
        {
            if (watch.Elapsed.TotalSeconds > Patience)
                throw new TimeoutException("The rematch never began.");
            if (
                PVP_RematchPopup.Instantiated
                && PVP_RematchPopup.Instance is { isShow: true } asked
                && asked.otherWantRematchContent.ActiveInHierarchy
            )
                Press(asked.otherWantRematch_agreeButton.Node);
            host.Step();
            Pace();
        }
    }

    private void Press(Node widget)
    {
        host.Click(widget);
        StepSeconds(0.3f);
    }

    /// <summary>
    /// Steps no faster than three times real time, and no faster than real time while the game waits on a reply with a
    /// time-out of its own: a request to the server under its waiting cover, or the ready handshake behind a matching
    /// screen's locked exit. Those time-outs are meant as real seconds, and a server slowed by a busy machine, such as
    /// one that shares a test run's threads, may take a good part of them; at three times the pace it would seem to
    /// have failed.
    /// </summary>
    private static void Pace() =>
        Thread.Sleep(TimeSpan.FromSeconds(1.0 / Clock.FramesPerSecond / (WaitsOnReply() ? 1 : 3)));

    private static bool WaitsOnReply() =>
        (WaitingCanvasNetwork.Instantiated && WaitingCanvasNetwork.Instance.isShow)
        || (
            PVP_Matching1vs1.Instantiated
            && PVP_Matching1vs1.Instance is { isShow: true, exitButton.Interactable: false }
        )
        || (
            PVP_Matching1vs3.Instantiated
            && PVP_Matching1vs3.Instance is { isShow: true, exitButton.Interactable: false }
        );

    private void StepSeconds(float seconds)
    {
        for (int frame = 0; frame < seconds * Clock.FramesPerSecond; frame++)
        {
            host.Step();
            Pace();
        }
    }

    private void WaitUntil(
        Func<bool> condition,
        double patience = Patience,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string description = ""
    )
    {
        host.App.MakeCurrent();
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.Elapsed.TotalSeconds > patience)
                throw new TimeoutException(
                    $"Still false after {patience} real seconds in {Stage.Scene?.Name} ({GameController.Find()?.State.ToString() ?? "no play"}, room {ClientRoom.instance?.roomState.ToString() ?? "none"}{Seats()}{InTheWay()}): {description}"
                );
            host.Step();
            Pace();
        }
    }

    // The message or the waiting cover that stands in the way, if any.
    private static string InTheWay() =>
        (
            Popup.Instantiated && Popup.Instance.isShow
                ? $", message \"{Popup.Instance.title.Value}: {Popup.Instance.content.Value}\""
                : ""
        )
        + (
            WaitingCanvasNetwork.Instantiated && WaitingCanvasNetwork.Instance.isShow
                ? $", waiting on \"{WaitingCanvasNetwork.Instance.text.Value}\""
                : ""
        );

    // The seats' states as this game sees them, for a match that waits on them.
    private static string Seats() =>
        ClientRoom.instance is { } room
            ? ", seats "
                + string.Join(
                    " ",
                    Enumerable
                        .Range(0, room.PlayerManager.SIZE)
                        .Select(seat => room.PlayerManager.GetPlayerInfo(seat).state.ToString())
                )
            : "";

    private void Tell(string step, object what)
    {
        var line = JsonSerializer.SerializeToElement(what);
        var fields = new Dictionary<string, object?> { ["step"] = step };
        foreach (var field in line.EnumerateObject())
            fields[field.Name] = field.Value;
        lock (output)
        {
            output.WriteLine(JsonSerializer.Serialize(fields));
            output.Flush();
        }
    }
}
