using Lumora.Game.Online.Platform;
using Lumora.Game.Pvp.Opponents;
using Lumora.Game.Pvp.Rooms;
using Lumora.Game.Tests.Online.Server;

namespace Lumora.Game.Tests.Pvp.Rooms;

/// <summary>The room client on the game's own room service, against a real server on the loopback address.</summary>
public sealed class RealServiceTests : GameTest, IDisposable
{
    private readonly TestServer server;

    public RealServiceTests()
        : this(new TestServer()) { }

    private RealServiceTests(TestServer server)
        : base(services: server.Offer) => this.server = server;

    void IDisposable.Dispose()
    {
        // Leave and hang up first, as a player does, so that the server has no one left to tell when it stops.
        var rooms = App.Current.Service<IRoomService>();
        ClientRoom.instance?.LeaveRoom(null);
        StepUntil(() => rooms.CurrentRoom is null);
        rooms.Disconnect();
        StepUntil(() => !rooms.IsConnected);
        // The server tells the room of the departure after the connection has closed; that must end before it stops.
        for (int round = 0; round < 100; round++)
        {
            Host.Step();
            Thread.Sleep(3);
        }
        Dispose();
        server.Dispose();
    }

    [Fact]
    public void A_bot_match_in_a_room_of_ones_own_starts_plays_and_ends_through_the_real_service()
    {
        var rooms = App.Current.Service<IRoomService>();
        rooms.Connect(ClientRoom.GameVersion, autoJoinLobby: true);
        StepUntil(() => rooms.IsConnected && rooms.InLobby);

        var heard = new List<string>();
        var room = ClientRoom.joinRandomRoom_Bot(
            2,
            Helper.RoomProperties(TypeMoney.Coin, 0, true, 1),
            Helper.LobbyProperties,
            () => heard.Add("Joined"),
            () => heard.Add("Failed")
        )!;
        room.PvpOnAllPlayerLoadingDone = () => heard.Add("AllLoaded");
        room.PvpOnAllEndGame = () => heard.Add("AllEnd");
        StepUntil(() => room.roomState == ClientRoomState.CONNECTED);

        room.EnableBot1vs1();
        StepUntil(() => room.IsFull());
        Assert.IsType<BotPhotonPlayer>(room.PlayerManager.GetPhotonPlayer(1));
        room.sendReady(6, 0);
        room.SendPlayerLoadingDone();
        StepUntil(() => heard.Contains("AllLoaded"));

        room.updateScore(40);
        StepUntil(() =>
            room.PlayerManager.GetPlayerInfo(0).score == 40 && room.PlayerManager.GetPlayerInfo(1).score == 40
        );
        room.EndGame(40);
        StepUntil(() => heard.Contains("AllEnd"));
        Assert.Equal(["Joined", "AllLoaded", "AllEnd"], heard);
    }

    private void StepUntil(Func<bool> done)
    {
        for (int i = 0; i < 1000 && !done(); i++)
        {
            Host.Step();
            Thread.Sleep(5);
        }
        Assert.True(done());
    }
}
