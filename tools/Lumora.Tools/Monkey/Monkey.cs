using Lumora.Engine.Hosting;
using Lumora.Engine.UI.Inspection;
using Lumora.Game.Data.Remote;
using Lumora.Game.Data.Server;
using Lumora.Game.Lobby.Hub;
using Lumora.Game.Lobby.Tabs;
using Lumora.Game.Rewards.Events;
using Lumora.Services;
using Lumora.Tools.Fly;
using Lumora.Tools.Saves;

namespace Lumora.Tools.Monkey;

/// <summary>
/// Random clicks, drags and back keys on the real game, headless and on real content, from a chosen save; in play the
/// fly verb's pilot takes the aircraft now and then, so that levels are won and what follows a win is reached. It stops
/// at the first fault: a logged error, a negative balance, or a screen that neither Escape nor clicks have left for
/// a long stretch.
/// </summary>
public sealed class Monkey(
    int seed,
    long frames,
    string save,
    bool listScreens = false,
    DateTime? clock = null,
    bool moveClock = false
)
{
    // A minute of play before midnight, and half a day into the event, when the clock is moved.
    private static readonly TimeSpan BeforeMidnight = TimeSpan.FromMinutes(1);
    private static readonly TimeSpan IntoEvent = TimeSpan.FromHours(12);

    // Frames: a screen that has not changed for this long, with back keys pressed on it, cannot be left.
    private const int StuckFrames = 90 * 60;
    private const int BacksBeforeStuck = 5;

    // The share of actions of each kind; the rest are clicks on random points.
    private const float BackShare = 0.1f;
    private const float DragShare = 0.1f;
    private const float WidgetShare = 0.55f;

    // The share of actions in play that hand the aircraft to the pilot.
    private const float FlyShare = 0.3f;

    private readonly Generator dice = new(seed);
    private readonly HashSet<string> screensSeen = [];
    private HeadlessHost host = null!;
    private long earlierFrames;
    private int actions;
    private int launches;
    private long longestStay;
    private (GameController Hub, Pilot Hands)? pilot;
    private int clockMoves;

    public MonkeyReport Run()
    {
        using var booted = new HeadlessHost(Composition.Settings() with { Seed = seed }, start: false)
        {
            FailOnError = false,
        };
        host = booted;
        if (clock is { } now)
            host.WallClock.Now = now;
        host.Start();
        launches = 1;
        host.Step();
        if (save != "new")
        {
            SaveKind.Prepare(save);
            Relaunch();
        }

        var fault = Play(out string where);
        return new MonkeyReport(seed, save, Frame, actions, screensSeen.Count, launches)
        {
            clock = host.WallClock.Now,
            longestStay = MathF.Round(longestStay / 60f, 1),
            screenNames = listScreens ? [.. screensSeen.Order(StringComparer.Ordinal)] : null,
            fault = fault,
            where = fault is null ? null : where,
            atFrame = fault is null ? null : Frame,
        };
    }

    private long Frame => earlierFrames + Clock.Frame;

    private string? Play(out string where)
    {
        where = ScreenOnTop();
        long lastChange = Frame;
        int backsSinceChange = 0;
        while (Frame < frames)
        {
            if (moveClock)
                MoveClock();
            if (host.App.QuitRequested)
                Relaunch();
            bool wasBack = Act();
            host.Step(Wait());

            if (host.TakeErrors() is [var first, ..])
                return $"an error was logged: {first}";
            // What is saved, not what the record reads: the record reads a negative balance as 0.
            foreach (var resource in Resource.All)
            {
                if (Lumora.Engine.Storage.Saves.Record.GetInt(resource.Key, resource.Default) is < 0 and var balance)
                    return $"the balance of {resource.Name} is {balance}";
            }

            string screen = ScreenOnTop();
            screensSeen.Add(screen);
            if (screen != where)
                (where, lastChange, backsSinceChange) = (screen, Frame, 0);
            else if (wasBack)
                backsSinceChange++;
            if (!IsLobbyHome())
                longestStay = Math.Max(longestStay, Frame - lastChange);
            if (!IsLobbyHome() && Frame - lastChange > StuckFrames && backsSinceChange >= BacksBeforeStuck)
                return $"the screen could not be left in {StuckFrames / 60} s, {backsSinceChange} back keys included; "
                    + $"a press reaches {string.Join(", ", host.ReachableControls().Select(control => control.Node.Path))}";
        }
        return null;
    }

    /// <summary>One action of a player's hands. True for the back key.</summary>
    private bool Act()
    {
        actions++;
        if (Stage.Find<GameController>() is { State: GameState.InGame } hub && dice.Range(0f, 1f) < FlyShare)
        {
            Fly(hub, dice.Range(60, 900));
            return false;
        }
        float roll = dice.Range(0f, 1f);
        if (roll < BackShare)
        {
            host.PressBack();
            return true;
        }
        if (roll < BackShare + DragShare)
            host.Drag(AnyPoint(), AnyPoint(), dice.Range(4, 24));
        else if (roll < BackShare + DragShare + WidgetShare && AnyWidget() is { } point)
            host.ClickAt(point);
        else
            host.ClickAt(AnyPoint());
        return false;
    }

    // The pilot of the fly verb takes the aircraft for a while, so that runs are won as well as lost.
    private void Fly(GameController hub, int stretch)
    {
        if (pilot?.Hub != hub)
            pilot = (hub, new Pilot(host, idle: false));
        var hands = pilot.Value.Hands;
        for (int frame = 0; frame < stretch && hub.State == GameState.InGame; frame++)
            hands.Plan(hub)();
        hands.LetGo();
    }

    /// <summary>
    /// After a third of the frames, the clock jumps to a minute before the next midnight, so that the day turns in
    /// play; after two thirds, it jumps into the next season of the first scheduled event, as a player who comes back
    /// weeks later finds it.
    /// </summary>
    private void MoveClock()
    {
        if (clockMoves < 2 && Frame >= frames * (clockMoves + 1) / 3)
        {
            var now = host.WallClock.Now;
            host.WallClock.Now = clockMoves == 0 ? now.Date.AddDays(1) - BeforeMidnight : InEvent(now);
            clockMoves++;
        }
    }

    // The schedule that the server announces, which the game takes up once it has checked in.
    private static DateTime InEvent(DateTime now)
    {
        if (!Json.TryRead(RemoteKeys.ServerConfig.Value, RemoteKeys.ServerConfig.Key, out ServerConfig? announced))
            return now.AddDays(1);
        foreach (var scheduled in announced.eventConfigServer.eventsActive)
        {
            // Resolving writes the season's dates into the record, so a copy is resolved.
            var record = new EventActiving
            {
                timeStart = scheduled.timeStart,
                timeEnd = scheduled.timeEnd,
                everyYear = scheduled.everyYear,
                timeLifeExchange = scheduled.timeLifeExchange,
            };
            if (EventSchedule.TryResolve(record, now, out var start, out var end) && now < end)
                return now >= start ? now.AddDays(1) : start + IntoEvent;
        }
        return now.AddDays(1);
    }

    // Mostly a few frames, as between taps; now and then long enough for a screen to finish what it shows.
    private int Wait() => dice.Range(0f, 1f) < 0.1f ? dice.Range(60, 300) : dice.Range(1, 30);

    private Vector2 AnyPoint() => new(dice.Range(0f, Screen.Width), dice.Range(0f, Screen.Height));

    /// <summary>A free spot on a control that a press can reach now, found by the same hit testing as a press.</summary>
    private Vector2? AnyWidget()
    {
        var controls = host.ReachableControls();
        if (controls.Count == 0)
            return null;
        var control = controls[dice.Range(0, controls.Count)];
        return WidgetFinder.Obstacle(control.Node, out var point) is null ? Screen.ToPixels(point) : null;
    }

    // The exit dialog's yes closes the game; a player would start it again on the same save.
    private void Relaunch()
    {
        earlierFrames += Clock.Frame;
        host.Restart();
        launches++;
        host.Step();
    }

    /// <summary>The scene, the lobby's page, the fight's mode and state and the frontmost screen, in words.</summary>
    internal static string ScreenOnTop()
    {
        var scene = Stage.Scene?.Name ?? "no scene";
        var tab = Stage.Find<TabViewController>() is { } tabs ? $", page {tabs.currentIndexChooser}" : "";
        // A fight is named by its mode too, so that a Halloween hunt reads apart from a campaign level.
        var fight = Stage.Find<GameController>() is { } hub ? $", {User.currentGameModeSelect} {hub.State}" : "";
        var top =
            Stage.Scene is null || !Manager.m_objectCloseStack.TryPeek(out var close)
                ? ""
                : $", {Manager.m_objectCloseStack.Count} open, on top {Owner(close)}";
        return scene + tab + fight + top;
    }

    // A close action is a method of its screen or of the lobby's handle on it, or a lambda that holds either.
    private static string Owner(Action close)
    {
        var target = close.Target;
        if (target is Component or null)
            return $"{target?.GetType().Name}.{close.Method.Name}";
        if (IsLobbyPanel(target.GetType(), out var screen))
            return screen;
        const System.Reflection.BindingFlags fields =
            System.Reflection.BindingFlags.Instance
            | System.Reflection.BindingFlags.Public
            | System.Reflection.BindingFlags.NonPublic;
        foreach (var held in target.GetType().GetFields(fields).Select(field => field.GetValue(target)))
        {
            if (held is Component component)
                return component.GetType().Name;
            if (held is not null && IsLobbyPanel(held.GetType(), out var kept))
                return kept;
        }
        return target.GetType().Name;
    }

    private static bool IsLobbyPanel(Type type, out string screen)
    {
        bool isPanel = type.IsGenericType && type.GetGenericTypeDefinition() == typeof(LobbyPanel<>);
        screen = isPanel ? type.GenericTypeArguments[0].Name : "";
        return isPanel;
    }

    // The store's sheet is the store's, not one of the game's screens, so the game's close stack does not hold it.
    internal static bool IsLobbyHome() =>
        Stage.Scene?.Index == GameScenes.Lobby
        && Manager.m_objectCloseStack.Count == 0
        && Stage.Find<TabViewController>() is { currentIndexChooser: TabViewController.HomePage }
        && Stage.Find<Lumora.Services.Store.PurchaseSheet>() is null;
}
