/*
 * Puts two games with their real screens on one server and checks named rooms: a duel joined by
 * name, a room of four joined by name, and a challenge taken up from the chat. Each Pilot wraps
 * one headless game and makes it current before code runs, because the screens' Instance
 * properties and User are read from the current game. In each test the maker creates the room and
 * reaches the matching screen before the friend comes in. StepBothUntil then advances both games,
 * since what one player does reaches the other through the server.
 */
using System.Diagnostics;
using Lumora.Engine.Hosting;
using Lumora.Game.Lobby.Hub;
using Lumora.Game.Online.Server;
using Lumora.Game.Pvp;
using Lumora.Game.Pvp.Chat;
using Lumora.Game.Pvp.Lobby;
using Lumora.Game.Pvp.Matching;
using Lumora.Game.Pvp.Session;
using Lumora.Game.Tests.Lobby;
using Lumora.Game.Tests.Online.Server;

namespace Lumora.Game.Tests.Pvp.Session;

/// <summary>Two players, each in a game of his own, meet in a named room on one real server.</summary>
public sealed class PvpFriendsTests : IDisposable
{
    private readonly TestServer server = new();
    private readonly Pilot maker;
    private readonly Pilot friend;

    public PvpFriendsTests()
    {
        maker = new Pilot(server);
        friend = new Pilot(server);
    }

    public void Dispose()
    {
        // Leaving the room service means stepping a live game until its connection closes, so both
        // games leave before either is disposed, and the server goes last.
        PvpLobbyTests.LeaveRoomService(friend.Host);
        PvpLobbyTests.LeaveRoomService(maker.Host);
        friend.Dispose();
        maker.Dispose();
        server.Dispose();
    }

    [Fact]
    public void A_friend_joins_a_named_duel_by_its_name_and_both_start_it_without_a_stake()
    {
        maker.OpenPvpLobby();
        maker.Do(() =>
        {
            SaveData.SaveCoin(4000);
            maker.Host.Click("frame/actions/btnCreate");
        });
        maker.Host.StepUntil(() => PVP_CreateRoom.Instance.isShow);
        maker.Do(() =>
        {
            PVP_CreateRoom.Instance.roomName.Value = "Duel42";
            maker.Host.Click(PVP_CreateRoom.Instance.createRoomButton);
        });
        // Instantiated is asked first, so the screen's Instance is not read before the screen
        // exists.
        StepBothUntil(() => maker.Do(() => PVP_Matching1vs1.Instantiated && PVP_Matching1vs1.Instance.isShow));

        friend.OpenPvpLobby();
        friend.Do(() => friend.Host.Click("frame/actions/btnJoin"));
        friend.Host.StepUntil(() => PVP_JoinRoom.Instance.isShow);
        // The friend's own room list has to know the name first; the listing reaches his game
        // through the server some time after the maker's room opens.
        StepBothUntil(() => friend.Do(() => PVPControler.Instance.getRoomInfo("Duel42") is not null));
        friend.Do(() =>
        {
            SaveData.SaveCoin(4000);
            PVP_JoinRoom.Instance.roomName.Value = "Duel42";
            friend.Host.Click(PVP_JoinRoom.Instance.joinRoomButton);
        });

        // Both see each other, count down, and load the duel that the maker's game chose.
        StepBothUntil(() =>
            maker.Do(() => User.currentGameModeSelect == GameMode.PVP_1vs1)
            && friend.Do(() => User.currentGameModeSelect == GameMode.PVP_1vs1)
        );
        foreach (var pilot in new[] { maker, friend })
            pilot.Do(() =>
            {
                // Each player had saved 4000 coins before entering, so an unchanged balance shows
                // that the named duel took no stake. It still counts as one PvP turn.
                Assert.True(User.isPlayPvpByCreateRoom);
                Assert.Equal(4000, User.GetCoin());
                Assert.Equal(1, User.GetPvpTotalTurn());
                Assert.InRange(User.currentLevelSelect, 1, 62);
            });
        // The two games keep separate selections, so equal levels show that the maker's choice
        // reached the friend.
        Assert.Equal(maker.Do(() => User.currentLevelSelect), friend.Do(() => User.currentLevelSelect));
    }

    [Fact]
    public void A_room_of_four_joined_by_name_shows_its_four_seats_at_its_stake_and_waits_for_friends_not_replays()
    {
        maker.OpenPvpLobby();
        maker.Do(() =>
        {
            SaveData.SaveDiamond(30);
            // The lobby's mode is switched before the create button is pressed, because it decides
            // which screen comes next.
            PVP_Lobby.Instance.tog1vs3.IsOn = true;
            maker.Host.Click("frame/actions/btnCreate");
        });
        // A room of four asks for its stake before its name, whereas the duel's create button
        // leads straight to the name.
        maker.Host.StepUntil(() => PVP_ChooseLevel1vs3.Instance.isShow);
        maker.Do(() => maker.Host.Click("stakes/diamonds"));
        maker.Host.StepUntil(() => PVP_CreateRoom.Instance.isShow);
        maker.Do(() =>
        {
            PVP_CreateRoom.Instance.roomName.Value = "Four4";
            maker.Host.Click(PVP_CreateRoom.Instance.createRoomButton);
        });
        StepBothUntil(() => maker.Do(() => PVP_Matching1vs3.Instantiated && PVP_Matching1vs3.Instance.isShow));
        maker.Do(() => Assert.True(User.isPlayPvpByCreateRoom));

        friend.OpenPvpLobby();
        friend.Do(() =>
        {
            SaveData.SaveDiamond(30);
            friend.Host.Click("frame/actions/btnJoin");
        });
        friend.Host.StepUntil(() => PVP_JoinRoom.Instance.isShow);
        StepBothUntil(() => friend.Do(() => PVPControler.Instance.getRoomInfo("Four4") is not null));
        friend.Do(() =>
        {
            PVP_JoinRoom.Instance.roomName.Value = "Four4";
            friend.Host.Click(PVP_JoinRoom.Instance.joinRoomButton);
        });
        StepBothUntil(() => friend.Do(() => PVP_Matching1vs3.Instantiated && PVP_Matching1vs3.Instance.isShow));
        // The friend picked neither the mode nor the stake. The screen of four and the 10 diamonds
        // have to come from the room that he joined by name.
        friend.Do(() =>
        {
            Assert.False(PVP_Matching1vs1.Instantiated && PVP_Matching1vs1.Instance.isShow);
            Assert.Equal((TypeMoney.Diamond, 10), (PVPRoomInfo.typeMoney, PVPRoomInfo.n));
        });

        // Half full, the room waits: no replay is called into a named room, and nothing is charged yet.
        for (int frame = 0; frame < 10 * Clock.FramesPerSecond; frame++)
        {
            // Both games advance frame by frame for ten seconds of game time, with no pause in
            // real time between frames.
            maker.Host.Step();
            friend.Host.Step();
        }
        foreach (var pilot in new[] { maker, friend })
            pilot.Do(() =>
            {
                // Two of four seats are taken, no fill is scheduled, and each player still has all
                // 30 diamonds, although the stake is 10.
                var seats = Game.Pvp.Rooms.ClientRoom.instance!.PlayerManager;
                Assert.Equal(2, seats.getNumberPlayer());
                Assert.False(PVP_Matching1vs3.Instance.IsFillPending);
                Assert.Equal(30, User.GetDiamond());
            });
    }

    [Fact]
    public void A_challenge_posted_from_a_named_duel_reaches_the_friend_in_the_chat_and_its_button_seats_him_once()
    {
        maker.OpenPvpLobby();
        maker.Do(() => maker.Host.Click("frame/actions/btnCreate"));
        maker.Host.StepUntil(() => PVP_CreateRoom.Instance.isShow);
        maker.Do(() =>
        {
            PVP_CreateRoom.Instance.roomName.Value = "Chal1";
            maker.Host.Click(PVP_CreateRoom.Instance.createRoomButton);
        });
        StepBothUntil(() => maker.Do(() => PVP_Matching1vs1.Instantiated && PVP_Matching1vs1.Instance.isShow));
        // The matching screen posts its room once the world chat is in and the room's waiting cover has gone.
        StepBothUntil(() =>
            maker.Do(() =>
                PVP_Matching1vs1.Instance.btnChallenge.Interactable
                && !(WaitingCanvasNetwork.Instantiated && WaitingCanvasNetwork.Instance.isShow)
            )
        );
        // Pressed only now that the button is interactable and no waiting cover lies over the
        // screen.
        maker.Do(() => maker.Host.Click(PVP_Matching1vs1.Instance.btnChallenge));

        // The friend stays on the home page and does not open the PvP lobby, so the challenge
        // button itself has to bring him into the room.
        friend.EnterHome();
        friend.Do(() => friend.Host.Click("btnChat"));
        // Assigned inside the polling condition below, so that the entry which ends the wait is
        // the one used afterwards.
        ElementMessage? challenge = null;
        // Looks for the last chat entry that is shown, carries the PvP challenge part and names
        // this room; hidden entries and ordinary messages are passed over.
        StepBothUntil(() =>
            friend.Do(() =>
                (
                    challenge = UIMainMenuController.Instance.chatController!.listElementMessage.LastOrDefault(entry =>
                        entry.Node.ActiveSelf && entry.gWarPvp.ActiveSelf && entry.nameRoom == "Chal1"
                    )
                )
                    is not null
            )
        );
        // The friend's game alone runs one more second before the button is checked and pressed.
        for (int frame = 0; frame < Clock.FramesPerSecond; frame++)
            friend.Do(() => friend.Host.Step());
        friend.Do(() =>
        {
            Assert.True(challenge!.btnWarPvp.Interactable);
            friend.Host.Click(challenge.btnWarPvp);
        });
        StepBothUntil(() => friend.Do(() => PVP_Matching1vs1.Instantiated && PVP_Matching1vs1.Instance.isShow));
        friend.Do(() =>
        {
            // Joining has closed the chat and marked the match as a named one, and the matching
            // screen shows the challenge's room name.
            Assert.False(UIMainMenuController.Instance.chatController!.isOpened);
            Assert.True(User.isPlayPvpByCreateRoom);
            Assert.Equal("Chal1", PVP_Matching1vs1.Instance.roomName.Value);
            // A second challenge while this one is under way is refused.
            PVPControler.Instance.LoginAndJoinRoomChallenge("Chal1");
            Assert.Equal(LocalizePvp.already_in_room, Game.Pvp.Popups.Popup.Instance.content.Value);
        });
        // Checked from the maker's side: his room counts the friend as seated, and the refused
        // second challenge has not cost the friend his place.
        StepBothUntil(() => maker.Do(() => Game.Pvp.Rooms.ClientRoom.instance!.IsFull()));
    }

    /// <summary>Steps both games in turn, no faster than three times real time, until the condition holds.</summary>
    private void StepBothUntil(Func<bool> condition)
    {
        // The limit is measured in real time, because the server's replies take real time however
        // many frames have been stepped.
        var watch = Stopwatch.StartNew();
        // Conditions usually switch the current game through Do, so callers should not rely on
        // which game is current once this returns.
        while (!condition())
        {
            if (watch.Elapsed.TotalSeconds > Answers.Patience)
                throw new TimeoutException("The two games did not get there.");
            maker.Host.Step();
            friend.Host.Step();
            // A third of a frame's length: at 60 frames a second, for example, this would sleep
            // about 5.6 ms.
            Thread.Sleep(TimeSpan.FromSeconds(1.0 / Clock.FramesPerSecond / 3));
        }
    }

    /// <summary>One player's game, led into the lobby; <see cref="Do"/> makes it the current run first.</summary>
    private sealed class Pilot(TestServer server) : LobbyTest(services: server.Offer)
    {
        /// <summary>
        /// Republishes the base class's host, so that the tests and LeaveRoomService can step it
        /// from outside.
        /// </summary>
        public new HeadlessHost Host => base.Host;

        /// <summary>
        /// Hands back what was read, so a question to one game can serve as a condition or be
        /// compared with the other game's answer.
        /// </summary>
        public T Do<T>(Func<T> read)
        {
            Host.App.MakeCurrent();
            return read();
        }

        public void Do(Action act)
        {
            Host.App.MakeCurrent();
            act();
        }

        /// <summary>
        /// Stops at the home page at level 20, which is past the level that unlocks PvP.
        /// </summary>
        public void EnterHome()
        {
            Host.App.MakeCurrent();
            EnterLobby(20);
        }

        /// <summary>
        /// Selects the game once at the start; the calls that follow all work on this same host.
        /// The last half second lets the lobby run on after it reports itself shown, before a test
        /// clicks in it.
        /// </summary>
        public void OpenPvpLobby()
        {
            Host.App.MakeCurrent();
            EnterLobby(20);
            Host.Click("btnPlayPvP");
            Host.StepUntilAnswered(() => PVP_Lobby.Instantiated && PVP_Lobby.Instance.isShow);
            Host.StepSeconds(0.5f);
        }
    }
}
