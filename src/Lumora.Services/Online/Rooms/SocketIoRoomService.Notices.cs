/*
 * Takes the room service's notices as they arrive and applies them to the current room in the
 * order of their numbers. Noticed sorts them: room lists are kept and reported apart, notices that
 * come while a join is pending wait in held, and the rest go to Order. Order applies the expected
 * notice, ignores older ones and stores later ones in early, which Drain empties as gaps close.
 * Apply changes the room and tells the listener. Seat, run on a successful join, clears early and
 * sets expected back to 1.
 */
using Lumora.Game.Online.Platform;
using Lumora.Protocol;
using Lumora.Protocol.Rooms;

namespace Lumora.Services.Online.Rooms;

public sealed partial class SocketIoRoomService
{
    /// <summary>The most notices kept ahead of one that has not come yet.</summary>
    private const int MaxEarly = 4096;

    /// <summary>
    /// How long, in milliseconds, a missing notice is waited for: a connection too slow to take them all may lose one,
    /// and the room goes on without it rather than stopping.
    /// </summary>
    private const long GapPatience = 3000;

    private readonly List<RoomNotice> held = [];
    private readonly SortedDictionary<long, RoomNotice> early = [];
    private bool joining;
    private long expected = 1;
    private RoomNotice? lastList;
    /// <summary>
    /// When the present gap was first seen, in Environment.TickCount64 milliseconds; -1 while
    /// nothing is missing.
    /// </summary>
    private long gapSince = -1;

    private void Noticed(int connection, string json)
    {
        if (connection != generation)
            return;
        if (ProtocolJson.Read<RoomNotice>(json) is not { } notice)
        {
            warn("A notice from the room service does not read; it is dropped.");
            return;
        }
        if (notice.Kind == RoomNoticeKinds.List)
        {
            // Only a newer list of the lobby last asked for passes. After Seq 7, another 7 is
            // dropped and 8 is taken; with no earlier list of that lobby the bar is -1, so even 0
            // passes.
            if (notice.Room != (lobbyName ?? "") || notice.Seq <= (lastList?.Room == notice.Room ? lastList.Seq : -1))
                return;
            // Kept even outside the lobby, since JoinLobby reports it when its answer comes.
            lastList = notice;
            if (InLobby)
                ReportList(notice);
            return;
        }
        if (joining)
            held.Add(notice);
        else
            Order(notice);
    }

    // A room's notices are applied in the order that it numbered them.
    private void Order(RoomNotice notice)
    {
        if (CurrentRoom?.Name != notice.Room || notice.Seq < expected)
            return;
        if (notice.Seq > expected)
        {
            if (early.Count < MaxEarly)
                early[notice.Seq] = notice;
            long now = Environment.TickCount64;
            // No timer runs: the patience is checked only when a further early notice arrives.
            if (gapSince < 0)
                gapSince = now;
            else if (now - gapSince > GapPatience || early.Count >= MaxEarly)
            {
                warn($"The room's notice {expected} never came; the room goes on without it.");
                // With 5 missing and 7 and 8 stored, expected jumps to 7, then Drain applies both
                // and leaves it at 9.
                expected = early.Keys.First();
                Drain();
            }
            return;
        }
        Apply(notice);
        expected++;
        Drain();
    }

    private void Drain()
    {
        gapSince = -1;
        // The room is tested each time round because a listener called by Apply may leave it.
        while (CurrentRoom is not null && early.Remove(expected, out var next))
        {
            Apply(next);
            expected++;
        }
        // What remains lies behind another gap, which gets a full wait of its own.
        if (early.Count > 0)
            gapSince = Environment.TickCount64;
    }

    private void Apply(RoomNotice notice)
    {
        if (CurrentRoom is not { } room)
            return;
        var player = room.Players.Find(player => player.ActorId == notice.Actor);
        // A notice whose case does not hold, such as a second Entered for the same actor, changes
        // nothing, yet its number still counts as used.
        switch (notice.Kind)
        {
            case RoomNoticeKinds.Entered when player is null && notice.Player is { } seat:
                var newcomer = new RoomPlayer(seat.Actor, seat.NickName, isLocal: false) { IsInactive = seat.Inactive };
                foreach (var (key, value) in Values(seat.Properties, "player"))
                    newcomer.CustomProperties[key] = value;
                room.Players.Add(newcomer);
                Listener?.OnPlayerEntered(newcomer);
                break;
            case RoomNoticeKinds.Left when player is { IsLocal: false }:
                room.Players.Remove(player);
                Listener?.OnPlayerLeft(player);
                break;
            case RoomNoticeKinds.Inactive or RoomNoticeKinds.Back when player is not null:
                player.IsInactive = notice.Kind == RoomNoticeKinds.Inactive;
                break;
            case RoomNoticeKinds.Properties when player is not null:
                var changes = Values(notice.Properties, "player");
                // The local table already holds these, or a later change of the same keys.
                if (!player.IsLocal)
                    foreach (var (key, value) in changes)
                        player.CustomProperties[key] = value;
                Listener?.OnPlayerPropertiesUpdate(player, changes);
                break;
            case RoomNoticeKinds.Call when player is not null && notice.Method is { } method:
                if (RoomValues.TryReadList(notice.Args, out var args, out string problem))
                    Listener?.OnCall(method, player, args);
                else
                    warn($"A call \"{method}\" from the room service does not read ({problem}); it is dropped.");
                break;
            case RoomNoticeKinds.Master when player is not null:
                room.MasterClientId = player.ActorId;
                Listener?.OnMasterClientSwitched(player);
                break;
            case RoomNoticeKinds.Flags:
                (room.MaxPlayers, room.IsOpen, room.IsVisible) = (notice.MaxPlayers, notice.IsOpen, notice.IsVisible);
                break;
        }
    }

    private void ReportList(RoomNotice notice)
    {
        var rooms = new List<RoomListing>();
        // A notice without rooms is still reported, as an empty list.
        foreach (var listed in notice.Rooms ?? [])
            rooms.Add(
                new RoomListing(
                    listed.Name,
                    listed.PlayerCount,
                    listed.MaxPlayers,
                    listed.IsOpen,
                    Values(listed.Properties, "listed room")
                )
            );
        Listener?.OnRoomListUpdate(rooms);
    }
}
