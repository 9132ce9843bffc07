/*
 * Carries out what the client asks of rooms and lobbies: joining, making, leaving, properties and
 * calls. While offline, requests are answered locally, with a room that holds only the local
 * player; otherwise they go out through Send, and a handler finishes the work when the answer
 * comes. Joins sent to the service meet in Enter, which holds notices back until the answer and
 * then has Seat build CurrentRoom. A connected room's size, openness and visibility are only
 * requested here and change when a notice reaches Apply.
 */
using System.Text.Json;
using Lumora.Game.Online.Platform;
using Lumora.Protocol.Rooms;

namespace Lumora.Services.Online.Rooms;

public sealed partial class SocketIoRoomService
{
    // The lobby last asked for, which the client goes back to after a room.
    private string? lobbyName;
    private RoomLobbyKind lobbyKind;

    // The seat that a lost connection left, and the room to take it back in once connected again.
    private string? seatRoom;
    /// <summary>
    /// Sent by Rejoin to claim the seat. Seat sets it together with seatRoom, and leaving for good
    /// clears both.
    /// </summary>
    private string? seatToken;
    private string? rejoinAfterConnect;
    private int offlineRooms;

    /// <summary>
    /// True means only that a new connection was begun, not that the seat was regained. It needs a
    /// closed link and a remembered room.
    /// </summary>
    public bool ReconnectAndRejoin()
    {
        if (offline || link != LinkState.Closed || seatRoom is null)
            return false;
        rejoinAfterConnect = seatRoom;
        Connect(version, autoJoinLobby);
        return true;
    }

    /// <summary>
    /// False means that nothing was sent and no event follows. The name has to be that of the
    /// remembered seat, because the token came with that seat.
    /// </summary>
    public bool Rejoin(string roomName)
    {
        if (link != LinkState.Ready || CurrentRoom is not null || joining || seatRoom != roomName || seatToken is null)
            return false;
        Enter(
            new RoomRequest
            {
                Op = RoomOps.Rejoin,
                Room = roomName,
                Token = seatToken,
            },
            created: false,
            (code, message) => Listener?.OnJoinRoomFailed(code, message)
        );
        return true;
    }

    /// <summary>
    /// The lobby is noted even when the request is then turned down, so LeaveRoom can go back to
    /// it. Noticed also uses the name to tell which room lists to take.
    /// </summary>
    public void JoinLobby(string? lobbyName = null, RoomLobbyKind kind = RoomLobbyKind.Default)
    {
        (this.lobbyName, lobbyKind) = (lobbyName, kind);
        if (offline)
        {
            Later(events =>
            {
                InLobby = CurrentRoom is null;
                if (InLobby)
                    events.OnJoinedLobby();
            });
            return;
        }
        if (link != LinkState.Ready || CurrentRoom is not null)
        {
            warn("A lobby is joined only while connected and outside a room.");
            return;
        }
        Send(
            new RoomRequest
            {
                Op = RoomOps.Lobby,
                Lobby = lobbyName,
                LobbyKind = (int)kind,
            },
            reply =>
            {
                // A join may have started or finished while this answer was under way, and the
                // client is then no longer in the lobby.
                if (reply is not { Ok: true } || CurrentRoom is not null || joining)
                    return;
                InLobby = true;
                Listener?.OnJoinedLobby();
                // A list that came before the answer was kept unreported, because InLobby was
                // still false; it is reported now.
                if (lastList is { } list && list.Room == (lobbyName ?? ""))
                    ReportList(list);
            }
        );
    }

    public void JoinRandomRoom(string lobbyName, RoomLobbyKind kind, int expectedMaxPlayers, string? sqlFilter)
    {
        if (Refused(out var code))
        {
            Later(events => events.OnJoinRandomFailed(code, "The room service cannot look for a room now."));
            return;
        }
        if (offline)
        {
            Later(events => events.OnJoinRandomFailed(RoomErrorCode.NoMatch, "Offline, there is no room to join."));
            return;
        }
        Enter(
            new RoomRequest
            {
                Op = RoomOps.Random,
                Lobby = lobbyName,
                LobbyKind = (int)kind,
                ExpectedMaxPlayers = expectedMaxPlayers,
                Filter = sqlFilter,
            },
            created: false,
            (failure, message) => Listener?.OnJoinRandomFailed(failure, message)
        );
    }

    public void CreateRoom(
        string? name,
        RoomOptions options,
        string? lobbyName = null,
        RoomLobbyKind kind = RoomLobbyKind.Default
    )
    {
        // Refused runs first and sets code, so None in the next step means that the properties
        // were the cause, and BadRequest is reported.
        if (Refused(out var code) || !options.Properties.Values.All(RoomValues.IsSupported))
        {
            var failure = code == RoomErrorCode.None ? RoomErrorCode.BadRequest : code;
            Later(events => events.OnCreateRoomFailed(failure, "The room cannot be made now, or with those values."));
            return;
        }
        if (offline)
        {
            // The offline room is complete before its events are raised. Without a name it becomes
            // offline-1, then offline-2; the local player takes actor 1, which is also the master.
            // The lobby, PlayerTtl and EmptyRoomTtl play no part here.
            var room = new RoomInfo
            {
                Name = name ?? $"offline-{++offlineRooms}",
                MaxPlayers = options.MaxPlayers,
                IsOpen = options.IsOpen,
                IsVisible = options.IsVisible,
                MasterClientId = 1,
            };
            foreach (var (key, value) in options.Properties)
                room.Properties[key] = RoomValues.Copy(value);
            LocalPlayer.ActorId = 1;
            room.Players.Add(LocalPlayer);
            (CurrentRoom, InLobby) = (room, false);
            Later(events =>
            {
                events.OnCreatedRoom();
                events.OnJoinedRoom();
            });
            return;
        }
        Enter(
            new RoomRequest
            {
                Op = RoomOps.Create,
                Room = name,
                Lobby = lobbyName,
                LobbyKind = (int)kind,
                Setup = new RoomSetup
                {
                    MaxPlayers = options.MaxPlayers,
                    IsVisible = options.IsVisible,
                    IsOpen = options.IsOpen,
                    PlayerTtl = options.PlayerTtl,
                    EmptyRoomTtl = options.EmptyRoomTtl,
                    Properties = RoomValues.WriteTable(options.Properties),
                    LobbyProperties = [.. options.LobbyProperties],
                },
            },
            created: true,
            (failure, message) => Listener?.OnCreateRoomFailed(failure, message)
        );
    }

    public void JoinRoom(string name)
    {
        if (Refused(out var code))
        {
            Later(events => events.OnJoinRoomFailed(code, "The room service cannot join a room now."));
            return;
        }
        if (offline)
        {
            Later(events => events.OnJoinRoomFailed(RoomErrorCode.RoomMissing, "Offline, there is no room to join."));
            return;
        }
        Enter(
            new RoomRequest { Op = RoomOps.Join, Room = name },
            created: false,
            (failure, message) => Listener?.OnJoinRoomFailed(failure, message)
        );
    }

    public void LeaveRoom(bool becomeInactive)
    {
        if (CurrentRoom is null)
            return;
        // Cleared at once, without waiting for an answer, so late notices of this room no longer
        // match and Order drops them.
        CurrentRoom = null;
        LocalPlayer.ActorId = 0;
        if (!offline)
        {
            Send(new RoomRequest { Op = RoomOps.Leave, Flag = becomeInactive }, null);
            // An inactive leave keeps the seat's name and token, which Rejoin needs.
            if (!becomeInactive)
                (seatRoom, seatToken) = (null, null);
        }
        Later(events => events.OnLeftRoom());
        if (autoJoinLobby || offline)
            post(() =>
            {
                // Tested when this step runs, since another join may have begun after the leave.
                if (IsConnected && CurrentRoom is null && !joining)
                    JoinLobby(lobbyName, lobbyKind);
            });
    }

    /// <summary>
    /// Values that rooms cannot carry are warned about and left out; the rest still apply.
    /// LocalPlayer changes at once, even outside a room, because the next join sends its whole
    /// table.
    /// </summary>
    public void SetLocalProperties(IReadOnlyDictionary<string, object> changes)
    {
        var accepted = new Dictionary<string, object>();
        foreach (var (key, value) in changes)
        {
            if (!RoomValues.IsSupported(value))
            {
                warn(
                    $"The player property \"{key}\" holds {value} ({value?.GetType().Name ?? "null"}), which rooms do not carry."
                );
                continue;
            }
            LocalPlayer.CustomProperties[key] = RoomValues.Copy(value);
            accepted[key] = RoomValues.Copy(value);
        }
        if (accepted.Count == 0 || CurrentRoom is null)
            return;
        if (offline)
        {
            Later(events => events.OnPlayerPropertiesUpdate(LocalPlayer, accepted));
            return;
        }
        // No event is raised here while connected; Apply raises it when the Properties notice
        // arrives.
        Send(
            new RoomRequest { Op = RoomOps.Properties, Properties = RoomValues.WriteTable(accepted) },
            WarnIfRefused("A publication")
        );
    }

    public void SetRoomVisible(bool visible)
    {
        if (CurrentRoom is not { } room)
            return;
        if (offline)
            room.IsVisible = visible;
        else
            Send(new RoomRequest { Op = RoomOps.Visible, Flag = visible }, WarnIfRefused("Listing the room"));
    }

    public void SetRoomOpen(bool open)
    {
        if (CurrentRoom is not { } room)
            return;
        if (offline)
            room.IsOpen = open;
        else
            Send(new RoomRequest { Op = RoomOps.Open, Flag = open }, WarnIfRefused("Opening the room"));
    }

    public void SetRoomMaxPlayers(int maxPlayers)
    {
        if (CurrentRoom is not { } room)
            return;
        // Never below the number of players present: with one player, asking for 0 gives 1.
        if (offline)
            room.MaxPlayers = Math.Max(maxPlayers, room.Players.Count);
        else
            Send(new RoomRequest { Op = RoomOps.MaxPlayers, Number = maxPlayers }, WarnIfRefused("Sizing the room"));
    }

    public void Call(string method, RoomCallTarget target, params object[] args)
    {
        if (CurrentRoom is null)
            return;
        if (args.FirstOrDefault(arg => !RoomValues.IsSupported(arg)) is { } bad)
        {
            warn($"The call \"{method}\" has an argument of type {bad.GetType().Name}, which rooms do not carry.");
            return;
        }
        object[] copies = [.. args.Select(RoomValues.Copy)];
        // With All, the local listener runs directly, before anything is sent. Offline, this is
        // the only effect that a call has.
        if (target == RoomCallTarget.All)
            Listener?.OnCall(method, LocalPlayer, copies);
        if (offline)
            return;
        Send(
            new RoomRequest
            {
                Op = RoomOps.Call,
                Method = method,
                Target = (int)target,
                Args = [.. copies.Select(RoomValues.ToElement)],
            },
            WarnIfRefused($"The call \"{method}\"")
        );
    }

    /// <summary>
    /// A pending join counts like being in a room, so two joins cannot overlap. The connection is
    /// looked at first, so NotConnected wins even if a room is still set.
    /// </summary>
    private bool Refused(out RoomErrorCode code)
    {
        code =
            !IsConnected ? RoomErrorCode.NotConnected
            : CurrentRoom is not null || joining ? RoomErrorCode.BadRequest
            : RoomErrorCode.None;
        return code != RoomErrorCode.None;
    }

    /// <summary>Sends a join of any kind; notices that come before its answer wait for it.</summary>
    private void Enter(RoomRequest request, bool created, Action<RoomErrorCode, string> failed)
    {
        request.NickName = LocalPlayer.NickName;
        request.Properties = RoomValues.WriteTable(LocalPlayer.CustomProperties);
        // Set before sending, so that a notice arriving ahead of the answer goes to held rather
        // than to Order, which has no room to match it with yet.
        joining = true;
        held.Clear();
        Send(
            request,
            reply =>
            {
                // Cleared before any callback, so a listener told of a failure can start another
                // join straight away.
                joining = false;
                // A missing answer, a refusal and an Ok without a room all end here; a missing one
                // is reported as NotConnected.
                if (reply is not { Ok: true, Room: { } snapshot })
                {
                    held.Clear();
                    failed(Code(reply?.Code ?? RoomFailure.NotConnected), reply?.Message ?? "No answer came.");
                    return;
                }
                // Seated before the events, so that a listener finds CurrentRoom in place. The
                // held notices come after them, because they describe changes to that room.
                Seat(snapshot, reply.Actor, reply.Token);
                if (created)
                    Listener?.OnCreatedRoom();
                Listener?.OnJoinedRoom();
                // Worked through from a copy, because a listener called by Order may begin another
                // join, and Enter clears held.
                var waiting = held.ToList();
                held.Clear();
                foreach (var notice in waiting)
                    Order(notice);
            }
        );
    }

    /// <summary>
    /// Builds the room from the snapshot and restarts the numbering that Order uses. Notices left
    /// in early from a former room have to go, or their numbers would be mistaken for this room's.
    /// </summary>
    private void Seat(RoomSnapshot snapshot, int actor, string? token)
    {
        var room = new RoomInfo
        {
            Name = snapshot.Name,
            MaxPlayers = snapshot.MaxPlayers,
            IsOpen = snapshot.IsOpen,
            IsVisible = snapshot.IsVisible,
            MasterClientId = snapshot.Master,
        };
        foreach (var (key, value) in Values(snapshot.Properties, "room"))
            room.Properties[key] = value;
        LocalPlayer.ActorId = actor;
        LocalPlayer.IsInactive = false;
        foreach (var seat in snapshot.Players)
        {
            // The client's own seat is filled by the LocalPlayer object itself, which keeps its
            // own properties instead of the snapshot's.
            if (seat.Actor == actor)
            {
                room.Players.Add(LocalPlayer);
                continue;
            }
            var player = new RoomPlayer(seat.Actor, seat.NickName, isLocal: false) { IsInactive = seat.Inactive };
            foreach (var (key, value) in Values(seat.Properties, "player"))
                player.CustomProperties[key] = value;
            room.Players.Add(player);
        }
        (CurrentRoom, InLobby, expected, seatRoom, seatToken) = (room, false, 1, snapshot.Name, token);
        early.Clear();
        gapSince = -1;
    }

    /// <summary>
    /// A bad table costs only its values: the room or player that it belongs to is still built.
    /// </summary>
    private Dictionary<string, object> Values(Dictionary<string, JsonElement>? table, string whose)
    {
        if (RoomValues.TryReadTable(table, out var values, out string problem))
            return values;
        warn($"A {whose} table from the room service does not read ({problem}); it is taken as empty.");
        return [];
    }

    /// <summary>
    /// A null reply, where no answer came, passes without a warning.
    /// </summary>
    private Action<RoomReply?> WarnIfRefused(string what) =>
        reply =>
        {
            if (reply is { Ok: false })
                warn($"{what} was refused by the room service: {reply.Message}");
        };

    /// <summary>
    /// Failures without a counterpart here, including any added to RoomFailure later, count as
    /// BadRequest.
    /// </summary>
    private static RoomErrorCode Code(RoomFailure failure) =>
        failure switch
        {
            RoomFailure.NoMatch => RoomErrorCode.NoMatch,
            RoomFailure.RoomFull => RoomErrorCode.RoomFull,
            RoomFailure.RoomClosed => RoomErrorCode.RoomClosed,
            RoomFailure.RoomMissing => RoomErrorCode.RoomMissing,
            RoomFailure.NameTaken => RoomErrorCode.NameTaken,
            RoomFailure.NotConnected => RoomErrorCode.NotConnected,
            _ => RoomErrorCode.BadRequest,
        };
}
