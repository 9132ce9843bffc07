/*
 * Prepares the game for room tests by registering a fake room service and a fake web back end in
 * place of real ones. Room starts a random join, attaches Listen and steps once, so a derived test
 * gets a room that has had its first reports. From then on the test acts through rooms or Publish,
 * steps the host and reads Heard for events or Said for calls that the client sent.
 */
using Lumora.Game.Online.Platform;
using Lumora.Game.Pvp.Rooms;
using Lumora.Game.Tests.Pvp.Nimbrel;

namespace Lumora.Game.Tests.Pvp.Rooms;

/// <summary>The game's managers with a room client on a room service that the test plays the other side of.</summary>
public abstract class RoomTest : GameTest
{
    private protected readonly FakeRoomService rooms;

    /// <summary>The back end, which answers nothing until the test gives it a body.</summary>
    private protected readonly FakeWeb web;

    /// <summary>
    /// The fakes must exist before the base constructor registers them, so they are made here and
    /// passed on to the private constructor, which also keeps them in the fields.
    /// </summary>
    private protected RoomTest()
        : this(new FakeRoomService(), new FakeWeb()) { }

    private RoomTest(FakeRoomService rooms, FakeWeb web)
        : base(services: app =>
        {
            app.Provide<IRoomService>(rooms);
            app.Provide<IServerWeb>(web);
        }) => (this.rooms, this.web) = (rooms, web);

    /// <summary>Everything that the room client raised, in order, as "Event(args)".</summary>
    private protected List<string> Heard { get; } = [];

    /// <summary>Makes a room of that size, seats the peers that are listed in it, and listens to every event.</summary>
    private protected ClientRoom Room(byte size, params RoomPlayer[] peers)
    {
        // Peers are added to those already waiting, not put in their place. With at least one peer
        // the join finds a room and the first peer is its master; with none the client has to make
        // its own.
        rooms.Waiting.AddRange(peers);
        rooms.RandomJoinFinds = peers.Length > 0;
        var room = ClientRoom.joinRandomRoom(
            size,
            Helper.RoomProperties(TypeMoney.Coin, 2000, true, 1),
            Helper.LobbyProperties,
            () => Heard.Add("Joined"),
            () => Heard.Add("Failed")
        )!;
        // Attached before the step, since the service's reports wait for it and none of their
        // events is then missed.
        Listen(room);
        Host.Step();
        return room;
    }

    /// <summary>
    /// Gives the peer a well-formed table, so that tests of odd values have to build their own. The
    /// peer is not in a room until it is passed to Room or Rejoin.
    /// </summary>
    private protected static RoomPlayer Peer(int id, string name = "Rival") =>
        FakeRoomService.Peer(
            id,
            name,
            new Dictionary<string, object>
            {
                [Helper.PvPPlayer_State] = (byte)PlayerState.CONNECTED,
                [Helper.PvPPlayer_Score] = 0,
                [Helper.PvPPlayer_Hp] = 1f,
            }
        );

    /// <summary>
    /// The state travels as a byte, the form in which Peer also writes it.
    /// </summary>
    private protected void Publish(RoomPlayer peer, PlayerState state) =>
        rooms.PeerPublishes(peer, new() { [Helper.PvPPlayer_State] = (byte)state });

    private protected void Listen(ClientRoom room)
    {
        // The first argument is a seat index, not an actor number: actor 2 in seat 1 is heard as
        // "Exit(1)".
        room.PvpOnPlayerJoin = slot => Heard.Add($"Join({slot})");
        room.PvpOnPlayerExit = slot => Heard.Add($"Exit({slot})");
        room.PvpOnScoreChange = (slot, score) => Heard.Add($"Score({slot},{score})");
        room.PvpOnEatItem = (slot, item) => Heard.Add($"Item({slot},{item})");
        room.PVPOnUpdateShieldInfo = (slot, n) => Heard.Add($"Shield({slot},{n})");
        room.PvpOnAllReady = (level, mode) => Heard.Add($"AllReady({level},{mode})");
        room.PvpOnCancelReady = () => Heard.Add("CancelReady");
        room.PvpOnAllEndGame = () => Heard.Add("AllEnd");
        room.PvpOnPlayerFail = slot => Heard.Add($"Fail({slot})");
        room.PvpOnReceiveLuckyMoney = () => Heard.Add("Lucky");
        room.PVPOnOtherWantRematch = () => Heard.Add("OtherRematch");
        room.PVPOnAllWannaRematch = () => Heard.Add("AllRematch");
        room.PVPOnOtherExitRematch = () => Heard.Add("OtherExit");
        room.PvpOnAllPlayerLoadingDone = () => Heard.Add("AllLoaded");
    }

    /// <summary>
    /// Reads only what the local player sent, one text for each call, as "0,1" for an _EndGame with
    /// score 0 from actor 1.
    /// </summary>
    private protected List<string> Said(string method) =>
        [.. rooms.Calls.Where(call => call.method == method).Select(call => string.Join(",", call.args.Select(Show)))];

    /// <summary>
    /// An int array would otherwise print as its type name; here 1 and 3 give "[1 3]".
    /// </summary>
    private static string Show(object value) => value is int[] list ? $"[{string.Join(" ", list)}]" : $"{value}";
}
