/*
 * Drives one game through its screens from the home page into PvP, against a real server, and
 * checks stakes, waiting for opponents, named rooms, refusals and lost connections. Most tests
 * begin with OpenPvpLobby, click through to the matching screen, then read ClientRoom.instance,
 * User and the screen's texts. Waits are given in game time by StepSeconds or by a condition where
 * a reply is needed. One test adds a CraftedPeer, a bare room client without a game behind it, and
 * uses StepWith to advance both. Disposal closes the room connection before the game and the
 * server go.
 */
using Lumora.Game.Online.Platform;
using Lumora.Game.Online.Server;
using Lumora.Game.Pvp;
using Lumora.Game.Pvp.Lobby;
using Lumora.Game.Pvp.Matching;
using Lumora.Game.Pvp.Opponents;
using Lumora.Game.Pvp.Popups;
using Lumora.Game.Pvp.Ranking;
using Lumora.Game.Pvp.Rooms;
using Lumora.Game.Pvp.Session;
using Lumora.Game.Tests.Lobby;
using Lumora.Game.Tests.Online.Server;
using Lumora.Game.Tests.Pvp.Rooms;
using Lumora.Services.Platform;

namespace Lumora.Game.Tests.Pvp.Session;

/// <summary>The way into a PvP match from the home page, through the real screens and a real server's room service.</summary>
public sealed class PvpLobbyTests : LobbyTest, IDisposable
{
    /// <summary>Past the unlock level of PvP, which is 11.</summary>
    private const int Reached = 20;

    private readonly TestServer server;

    /// <summary>
    /// The server has to exist before the base constructor runs, because its Offer is passed there;
    /// creating it here lets the private constructor both pass it on and keep it.
    /// </summary>
    public PvpLobbyTests()
        : this(new TestServer()) { }

    private PvpLobbyTests(TestServer server)
        : base(services: server.Offer) => this.server = server;

    /// <summary>
    /// The class names IDisposable again, so a call through the interface lands here. The Dispose()
    /// inside is the inherited one, which ends the game between leaving the room service and
    /// stopping the server.
    /// </summary>
    void IDisposable.Dispose()
    {
        LeaveRoomService(Host);
        Dispose();
        server.Dispose();
    }

    /// <summary>Closes a game's room connection and lets the server let go of it before the server stops.</summary>
    internal static void LeaveRoomService(Engine.Hosting.HeadlessHost host)
    {
        // The caller may have had another game current, and the service is looked up through
        // App.Current.
        host.App.MakeCurrent();
        var rooms = App.Current.Service<IRoomService>();
        rooms.Disconnect();
        host.StepUntil(() => !rooms.IsConnected);
        // IsConnected describes this side alone; the pause gives the server real time to handle
        // the departure.
        Thread.Sleep(300);
    }

    private static PVP_Matching1vs1 Matching => PVP_Matching1vs1.Instance;

    [Fact]
    public void A_random_duel_for_coins_waits_for_a_person_then_seats_a_bot_and_charges_the_stake_when_all_are_ready()
    {
        SaveData.SaveCoin(5000);
        OpenPvpLobby();
        AssertLaidOutInBothLanguages();
        Host.Click("frame/actions/btnPlay");
        Host.StepUntil(() => PVP_ChooseLevel1vs1.Instance.isShow);
        Assert.Equal("2,000", Host.TextOf("stakes/coins/amount"));
        Assert.Equal("2", Host.TextOf("stakes/diamonds/amount"));
        AssertLaidOutInBothLanguages();

        Host.Click("stakes/coins");
        // The screen and the connection are awaited together, because an open matching screen does
        // not by itself mean that the room has been joined.
        Host.StepUntilAnswered(() =>
            Matching.isShow && ClientRoom.instance is { roomState: ClientRoomState.CONNECTED }
        );
        Assert.Equal((TypeMoney.Coin, 2000), (PVPRoomInfo.typeMoney, PVPRoomInfo.n));
        Assert.False(User.isPlayPvpByCreateRoom);
        Assert.Equal("+5 pts", Host.TextOf("points/win/value"));
        Assert.Equal("-3 pts", Host.TextOf("points/loss/value"));

        // Nobody comes; the call for a simulated opponent waits 27 to 28 seconds from the opening.
        Host.StepSeconds(26.5f);
        // At 26.5 seconds the call, due at 27 at the earliest, has not yet come, so seat 1 is
        // still empty.
        Assert.Null(ClientRoom.instance!.PlayerManager.GetPhotonPlayer(1));
        Assert.Equal("27", Matching.txtTimeOut.Value);
        Host.StepUntilAnswered(() => ClientRoom.instance!.IsFull());
        Assert.IsType<BotPhotonPlayer>(ClientRoom.instance!.PlayerManager.GetPhotonPlayer(1));
        // A full room alone does not charge: the 5000 coins are intact until everyone is ready.
        Assert.Equal(5000, User.GetCoin());
        Host.StepSeconds(0.5f);
        AssertLaidOutInBothLanguages();
        // With the opponent seated, the player can no longer walk out.
        Assert.False(Host.CanClick(Matching.exitButton.Node));

        // The count-down runs three seconds, the ready goes out and the stake is taken once all are ready.
        Host.StepUntilAnswered(() => User.currentGameModeSelect == GameMode.PVP_1vs1);
        // 5000 less the stake of 2000.
        Assert.Equal(3000, User.GetCoin());
        Assert.Equal(1, User.GetPvpTotalTurn());
    }

    [Fact]
    public void Leaving_the_matching_screen_before_the_wait_ends_seats_nobody_later()
    {
        OpenPvpLobby();
        Host.Click("frame/actions/btnPlay");
        Host.StepUntil(() => PVP_ChooseLevel1vs1.Instance.isShow);
        Host.Click("stakes/free");
        Host.StepUntilAnswered(() =>
            Matching.isShow && ClientRoom.instance is { roomState: ClientRoomState.CONNECTED }
        );
        // Kept in a local because ClientRoom.instance may no longer give this room once the player
        // has left.
        var room = ClientRoom.instance!;

        // Twenty seconds is short of the 27 at which a bot may be called, so the exit is still
        // open.
        Host.StepSeconds(20);
        Host.Click(Matching.exitButton);
        Host.StepUntilAnswered(() => !Matching.isShow);
        Assert.True(PVP_Lobby.Instance.isShow);

        // Fifteen more make 35 seconds since the opening, past the latest moment at which the bot
        // would have come.
        Host.StepSeconds(15);
        Assert.False(Matching.IsBotCallPending);
        // Either outcome will do: the room is gone, or it lives on with seat 1 empty.
        Assert.True(!room.IsAlive || room.PlayerManager.GetPhotonPlayer(1) is null);
        Assert.Equal(GameMode.Campain, User.currentGameModeSelect);
    }

    /// <summary>
    /// One letter is too short and eleven are too many; a space and an underscore are neither
    /// letters nor digits. Each row names the text key of the message expected.
    /// </summary>
    [Theory]
    [InlineData("a", "must_contain_2_char")]
    [InlineData("abcdefghijk", "must_contain_10_char")]
    [InlineData("ab cd", "must_only_letter_number")]
    [InlineData("duel_1", "must_only_letter_number")]
    public void A_room_name_that_breaks_the_rule_is_refused_before_any_room_is_asked_for(string name, string fault)
    {
        OpenPvpLobby();
        Host.Click("frame/actions/btnCreate");
        Host.StepUntil(() => PVP_CreateRoom.Instance.isShow);
        AssertLaidOutInBothLanguages();
        PVP_CreateRoom.Instance.roomName.Value = name;
        Host.Click(PVP_CreateRoom.Instance.createRoomButton);
        Host.StepUntil(() => Popup.Instance.isShow);

        Assert.Equal(Texts.Get(fault), Popup.Instance.content.Value);
        // No room object exists, so the name was refused before anything was created or joined.
        Assert.Null(ClientRoom.instance);
    }

    [Fact]
    public void A_named_duel_is_friendly_and_its_room_waits_for_a_friend_instead_of_a_bot()
    {
        OpenPvpLobby();
        Host.Click("frame/actions/btnCreate");
        Host.StepUntil(() => PVP_CreateRoom.Instance.isShow);
        PVP_CreateRoom.Instance.roomName.Value = "Duel42";
        Host.Click(PVP_CreateRoom.Instance.createRoomButton);
        Host.StepUntilAnswered(() =>
            Matching.isShow && ClientRoom.instance is { roomState: ClientRoomState.CONNECTED }
        );

        Assert.True(User.isPlayPvpByCreateRoom);
        Assert.Equal("Duel42", Matching.roomName.Value);
        // A named duel is worth no points either way, where a random duel for coins offers +5 and
        // -3.
        Assert.Equal("0 pts", Host.TextOf("points/win/value"));
        Assert.Equal("0 pts", Host.TextOf("points/loss/value"));
        // Well past the 27 to 28 seconds after which a random duel would have been given a bot.
        Host.StepSeconds(40);
        Assert.Null(ClientRoom.instance!.PlayerManager.GetPhotonPlayer(1));
    }

    [Fact]
    public void A_stake_beyond_the_purse_opens_the_shortage_panel_and_joins_nothing()
    {
        // A thousand short of the 10,000 coins that a match of four costs, though enough for a
        // duel's 2,000.
        SaveData.SaveCoin(9000);
        OpenPvpLobby();
        PVP_Lobby.Instance.tog1vs3.IsOn = true;
        Host.Click("frame/actions/btnPlay");
        Host.StepUntil(() => PVP_ChooseLevel1vs3.Instance.isShow);
        Assert.Equal("10,000", Host.TextOf("stakes/coins/amount"));
        Assert.Equal("10", Host.TextOf("stakes/diamonds/amount"));

        Host.Click("stakes/coins");
        Host.StepSeconds(0.5f);
        Assert.True(Hub.notResourcesPanel.isShow);
        Assert.Null(ClientRoom.instance);
        Assert.Equal(9000, User.GetCoin());
    }

    [Fact]
    public void A_random_match_of_four_after_a_named_room_fills_with_replays_and_starts_without_a_duels_handicap()
    {
        SaveData.SaveCoin(25000);
        OpenPvpLobby();
        // What an earlier named duel left behind.
        User.isPlayPvpByCreateRoom = true;
        // Differing bonuses, both above zero, so that the zeros checked later prove a reset of
        // each seat.
        User.SetLvlPvpBonus(0, 7);
        User.SetLvlPvpBonus(1, 3);
        PVP_Lobby.Instance.tog1vs3.IsOn = true;
        Host.Click("frame/actions/btnPlay");
        Host.StepUntil(() => PVP_ChooseLevel1vs3.Instance.isShow);
        Host.Click("stakes/coins");
        Host.StepUntilAnswered(() => PVP_Matching1vs3.Instantiated && PVP_Matching1vs3.Instance.isShow);

        // Choosing a random match has to clear both leftovers: the named-room mark and the two
        // level bonuses.
        Assert.False(User.isPlayPvpByCreateRoom);
        Assert.Equal((0, 0), (User.GetLvlPvpBonus(0), User.GetLvlPvpBonus(1)));
        Assert.Equal("+6 pts", Host.TextOf("points/first/value"));
        Assert.Equal("-5 pts", Host.TextOf("points/fourth/value"));
        Host.StepUntilAnswered(() => ClientRoom.instance!.IsFull());
        Host.StepSeconds(0.5f);
        AssertLaidOutInBothLanguages();
        Host.StepUntilAnswered(() => User.currentGameModeSelect == GameMode.PVP_1vs3);
        // 25,000 less the 10,000 stake, taken by the time the match starts.
        Assert.Equal(15000, User.GetCoin());
    }

    /// <summary>
    /// A listing's properties come as plain objects that another player's game has set. A whole
    /// number held as a byte is accepted and so is a stake of zero; a negative amount, another kind
    /// of money, a text for the type or a fractional amount is refused.
    /// </summary>
    [Theory]
    [InlineData(TypeMoney.Coin, 2000, true)]
    [InlineData((byte)1, 10, true)]
    [InlineData(0, 0, true)]
    [InlineData(TypeMoney.Coin, -2000, false)]
    [InlineData(TypeMoney.War_Medals, 10, false)]
    [InlineData("Coin", 10, false)]
    [InlineData(TypeMoney.Diamond, 2.5f, false)]
    public void Another_players_listed_stake_is_taken_only_in_coins_or_diamonds_and_never_below_zero(
        object type,
        object n,
        bool taken
    )
    {
        var room = new RoomListing(
            "Room1",
            1,
            2,
            true,
            new Dictionary<string, object> { [Helper.PVPRoom_Type] = type, [Helper.PVPRoom_N] = n }
        );
        Assert.Equal(taken, PVPRoomInfo.TryRead(room, out _, out int amount));
        // Holds for the refused rows too: a listed -2000 must not come out as a negative amount,
        // even beside a false result.
        Assert.True(amount >= 0);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_quick_play_from_the_hub_logs_in_and_joins_a_random_room_at_the_last_stake(bool four)
    {
        EnterLobby(Reached);
        // Two diamonds is the duel's stake; the stake screen for four offers 10. Finding 2 again
        // in the match of four shows that the last stake was reused, not looked up anew.
        PVPRoomInfo.Set(TypeMoney.Diamond, 2);
        // As the hub does when a result screen's quick play brings the player back.
        if (four)
            PVPControler.Instance.ShowQuickPlay1vs3();
        else
            PVPControler.Instance.ShowQuickPlay1vs1();
        Host.StepUntilAnswered(() =>
            four
                ? PVP_Matching1vs3.Instantiated && PVP_Matching1vs3.Instance.isShow
                : PVP_Matching1vs1.Instantiated && PVP_Matching1vs1.Instance.isShow
        );

        Assert.Equal(four ? 4 : 2, ClientRoom.instance!.PlayerManager.SIZE);
        Assert.Equal((TypeMoney.Diamond, 2), (PVPRoomInfo.typeMoney, PVPRoomInfo.n));
        // Neither quick-play request may still be pending once its matching screen is up.
        Assert.False(PVPControler.Instance._willShowQuickPlay1vs1 || PVPControler.Instance._willShowQuickPlay1vs3);
    }

    /// <summary>
    /// Each row fails one condition alone: level 11 while online is too low, and level 12 while
    /// offline has no connection.
    /// </summary>
    [Theory]
    [InlineData(11, true)]
    [InlineData(12, false)]
    public void Short_of_the_unlock_level_or_offline_the_pvp_button_says_why_and_logs_in_to_nothing(
        int reached,
        bool online
    )
    {
        EnterLobby(reached);
        ((LocalPlatform)Host.App.Service<IReachability>()).IsReachable = online;
        Host.Click("btnPlayPvP");
        Host.StepSeconds(0.5f);

        // The online flag doubles as the expectation: the level dialog appears in the online row
        // and the network popup in the offline one.
        Assert.Equal(online, DialogAttentionController.Instance.isShow);
        Assert.Equal(!online, Popup.Instantiated && Popup.Instance.isShow);
        Assert.False(App.Current.Service<IRoomService>().IsConnected);
        Assert.False(PVP_Lobby.Instantiated && PVP_Lobby.Instance.isShow);
        // What follows concerns the offline popup, which the online row does not show.
        if (online)
            return;
        Assert.Equal(LocalizePvp.no_internet, Popup.Instance.title.Value);
        Host.Click(Popup.Instance.confirmButton);
        Host.StepSeconds(0.5f);
        // Confirming the message has to end the PvP session and leave no waiting cover over the
        // home page.
        Assert.Equal(PVPState.EXITED, PVPControler.Instance.state);
        Assert.False(WaitingCanvasNetwork.Instantiated && WaitingCanvasNetwork.Instance.isShow);
    }

    [Fact]
    public void A_room_service_that_drops_while_in_the_pvp_lobby_says_so_and_leads_back_home()
    {
        OpenPvpLobby();
        // The server stops beneath an open lobby, so the game has to notice the loss without any
        // click from the player.
        server.Stop();
        Host.StepUntilAnswered(() => Popup.Instantiated && Popup.Instance.isShow);
        Assert.Equal(LocalizePvp.disconnected, Popup.Instance.title.Value);

        Host.Click(Popup.Instance.confirmButton);
        Host.StepSeconds(0.5f);
        Assert.Equal(PVPState.EXITED, PVPControler.Instance.state);
        Assert.False(PVP_Lobby.Instance.isShow);
        // The server runs again before disposal.
        server.Resume();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_room_master_that_keeps_back_its_levels_cannot_hold_the_other_player_behind_the_locked_exit(
        bool saysReady
    )
    {
        // The master's game makes a named duel, as the game's own would, and then never sends its list of levels;
        // one kind does not even say that it is ready.
        using var master = new CraftedPeer(server.Address, "Holder");
        // The peer has no game behind it and sends just what this test tells it to, so it can fall
        // silent where a real master would go on.
        master.Service.Connect(ClientRoom.GameVersion, autoJoinLobby: true);
        StepWith(master, () => master.Service.InLobby);
        // Set before the room is created, so that the joining game finds a state, a score and hit
        // points for the master from the start.
        master.Service.SetLocalProperties(
            new Dictionary<string, object>
            {
                [Helper.PvPPlayer_State] = (byte)PlayerState.CONNECTED,
                [Helper.PvPPlayer_Score] = 0,
                [Helper.PvPPlayer_Hp] = 1f,
            }
        );
        master.Service.CreateRoom(
            "Hold42",
            new RoomOptions
            {
                MaxPlayers = 2,
                Properties = Helper.RoomProperties(TypeMoney.Coin, 0, false, 1),
                LobbyProperties = Helper.LobbyProperties_CustomRoom,
                PlayerTtl = 10_000,
                EmptyRoomTtl = 10_000,
            }
        );
        StepWith(master, () => master.Service.CurrentRoom is not null);

        SaveData.SaveCoin(5000);
        OpenPvpLobby();
        Host.Click("frame/actions/btnJoin");
        // Joining by name waits until this game's own room list contains the peer's room.
        StepWith(master, () => PVP_JoinRoom.Instance.isShow && PVPControler.Instance.getRoomInfo("Hold42") is not null);
        PVP_JoinRoom.Instance.roomName.Value = "Hold42";
        Host.Click(PVP_JoinRoom.Instance.joinRoomButton);
        // The peer has to have heard the player enter as well, so that both sides know that the
        // duel is full.
        StepWith(master, () => Matching.isShow && master.Heard.Contains("Entered(" + User.username + ")"));
        if (saysReady)
            master.Service.SetLocalProperties(
                new Dictionary<string, object> { [Helper.PvPPlayer_State] = (byte)PlayerState.READY }
            );

        // The count-down has run out and this game has said that it is ready: the exit is locked while it waits.
        StepWith(master, seconds: 10);
        // Ten seconds later the game is still waiting: its own seat reads READY and the exit
        // cannot be clicked, so the player has no way out by himself.
        Assert.True(Matching.isShow);
        Assert.Equal(PlayerState.READY, ClientRoom.instance!.PlayerManager.GetPlayerInfo(0).state);
        Assert.False(Host.CanClick(Matching.exitButton.Node));

        // After the wait the player is out of the room and back in the PvP lobby, told why, and nothing was charged.
        StepWith(master, () => !Matching.isShow && ClientRoom.instance is null && PVP_Lobby.Instance.isShow);
        Host.StepSeconds(0.5f);
        Assert.True(Popup.Instance.isShow);
        Assert.Equal(Texts.Get("lb_ready_unanswered"), Popup.Instance.content.Value);
        AssertLaidOutInBothLanguages();
        Assert.Equal(5000, User.GetCoin());
        // No turn is counted and no duel mode is selected, so the abandoned wait leaves no trace
        // of a match.
        Assert.Equal(0, User.GetPvpTotalTurn());
        Assert.NotEqual(GameMode.PVP_1vs1, User.currentGameModeSelect);
        // The peer's report shows that the player really left the room on the server, and did not
        // just close his screen.
        StepWith(master, () => master.Heard.Contains("PlayerLeft(" + User.username + ")"));

        // The message goes with a press, and the lobby answers again.
        Host.Click(Popup.Instance.confirmButton);
        Host.StepSeconds(0.5f);
        // A clickable toggle shows that nothing is left lying over the lobby.
        Assert.True(Host.CanClick(PVP_Lobby.Instance.tog1vs3.Node));
    }

    /// <summary>Steps the game, paced as the server's replies need, and lets the crafted peer hear its reports.</summary>
    private void StepWith(CraftedPeer peer, Func<bool>? done = null, float seconds = 0)
    {
        Host.App.MakeCurrent();
        var watch = System.Diagnostics.Stopwatch.StartNew();
        // Without a condition this runs a fixed number of frames, seconds times the frame rate;
        // with one, seconds is ignored and the condition is tested before each step.
        for (int frame = 0; done is null ? frame < seconds * Clock.FramesPerSecond : !done(); frame++)
        {
            // A limit of 90 seconds of real time applies in both modes and turns an endless wait
            // into a failure.
            Assert.True(watch.Elapsed.TotalSeconds < 90, "The game or the peer never got there.");
            // The peer has no frame loop of its own, so its reports are heard only when it is
            // pumped here.
            peer.Pump();
            Host.Step();
            Thread.Sleep(TimeSpan.FromSeconds(1.0 / Clock.FramesPerSecond / 3));
        }
    }

    /// <summary>
    /// The lobby's Spanish tab names the duel as the matching screen's title does, and its ranking button as the
    /// screen that it opens.
    /// </summary>
    [Fact]
    public void The_lobby_names_the_duel_and_the_ranking_as_the_screens_that_they_open_do()
    {
        OpenPvpLobby();
        // Switched before the texts are read and left so, which keeps the lobby and the screens
        // that it opens in one language.
        GameLanguage.Current = LanguageName.Spanish;
        Host.Step();
        // Both names are kept as strings now, because the lobby gives way to other screens before
        // they are compared.
        var tab = Host.TextOf("modes/tab1vs1");
        var ranking = Host.TextOf("entries/btnRanking");

        Host.Click("frame/actions/btnPlay");
        Host.StepUntil(() => PVP_ChooseLevel1vs1.Instance.isShow);
        Host.Click("stakes/free");
        Host.StepUntilAnswered(() =>
            Matching.isShow && ClientRoom.instance is { roomState: ClientRoomState.CONNECTED }
        );
        Assert.Equal(tab, Matching.roomName.Value);
        // The exit is not pressed until it can be clicked, so that the player returns to the lobby
        // by the normal way.
        Host.StepUntil(() => Host.CanClick(Matching.exitButton.Node));
        Host.Click(Matching.exitButton);
        Host.StepUntilAnswered(() => !Matching.isShow && PVP_Lobby.Instance.isShow);

        Host.StepUntilAnswered(() => Host.CanClick(Host.Widget("entries/btnRanking")));
        Host.Click("entries/btnRanking");
        Host.StepUntilAnswered(() => PVP_RankingReward.Instantiated && PVP_RankingReward.Instance.isShow);
        var title = Host.TextOf("bar/txtTitle");
        // The title may hold more than the button's words and may differ in case, so it need only
        // contain them.
        Assert.Contains(ranking.ToUpperInvariant(), title.ToUpperInvariant());
    }

    /// <summary>
    /// Leaves the game in the PvP lobby at level 20, with half a second more for the screen to run
    /// on before a test clicks in it.
    /// </summary>
    private void OpenPvpLobby()
    {
        EnterLobby(Reached);
        Host.Click("btnPlayPvP");
        Host.StepUntilAnswered(() => PVP_Lobby.Instantiated && PVP_Lobby.Instance.isShow);
        Host.StepSeconds(0.5f);
    }
}
