using Lumora.Game.Online.Platform;
using Lumora.Game.Online.Server;
using Lumora.Game.Pvp.Lobby;
using Lumora.Game.Pvp.Matching;
using Lumora.Game.Pvp.Rooms;

namespace Lumora.Game.Pvp.Session;

// The requests for rooms: a random match for a stake, a named room, a join by name, a chat challenge, a quick play.
public sealed partial class PVPControler
{
    private const byte OneVsOne = 2;
    private const byte OneVsThree = 4;

    /// <summary>Play: the stakes of the lobby's mode, then a random room with that stake.</summary>
    public void OnPlayButtonClick()
    {
        if (!checkInternet())
            return;
        // A random match is never the friendly one of a named room, whatever was played before.
        User.isPlayPvpByCreateRoom = false;
        if (PVP_Lobby.Instance.getPVPMode() != 0)
        {
            PVP_ChooseLevel1vs3.chooseCallback = (n, type) => PlayRandom(OneVsThree, n, type);
            PVP_ChooseLevel1vs3.Instance.Show(true);
        }
        else
        {
            PVP_ChooseLevel1vs1.chooseCallback = (n, type) => PlayRandom(OneVsOne, n, type);
            PVP_ChooseLevel1vs1.Instance.Show(true);
        }
    }

    /// <summary>Create: a named room, friendly in one against one, with a chosen stake in one against three.</summary>
    public void OnCreateButtonClick()
    {
        if (!checkInternet())
            return;
        if (PVP_Lobby.Instance.getPVPMode() == 0)
        {
            User.isPlayPvpByCreateRoom = true;
            AskRoomName(OneVsOne, TypeMoney.Coin, 0);
            return;
        }
        PVP_ChooseLevel1vs3.chooseCallback = (n, type) =>
        {
            if (!CheckEnoughMoney(n, type))
                return;
            // The room waits for the friends who know its name, not for bots.
            User.isPlayPvpByCreateRoom = true;
            AskRoomName(OneVsThree, type, n);
        };
        PVP_ChooseLevel1vs3.Instance.Show(true);
    }

    /// <summary>Join: a room by the name that its maker gave it, at that room's stake.</summary>
    public void OnJoinButtonClick()
    {
        if (!checkInternet())
            return;
        User.isPlayPvpByCreateRoom = true;
        PVP_JoinRoom.onRequestJoinRoom = name =>
        {
            if (!checkRoomNameValid(name))
                return;
            if (LookUpOpenRoom(name) is { } room && TakeRoomStake(room))
                JoinNamedRoom(room, onTimeOut: null, onFailed: null);
        };
        PVP_JoinRoom.Instance.Show(true);
        ClientRoom.cleanClientRoomIfNeeded();
    }

    /// <summary>The challenge of a chat message: logs in if need be and joins the room that it names.</summary>
    public void LoginAndJoinRoomChallenge(string roomName)
    {
        if (state != PVPState.EXITED)
        {
            ShowMessage(LocalizePvp.cannot_join_room, LocalizePvp.already_in_room);
            return;
        }
        if (!PassesLevelGate() || !checkInternet())
            return;
        state = PVPState.INLOBBY;
        LoginRoomService(() =>
        {
            if (checkInternet())
                After(ChallengeListWait, () => JoinRoomWithName(roomName));
        });
    }

    /// <summary>The rule of a room's name, with a message for a name that breaks it.</summary>
    public bool checkRoomNameValid(string name)
    {
        if (PvpRoomName.Fault(name) is not { } fault)
            return true;
        ShowMessage(LocalizePvp.room_name_is_not_valid, fault);
        return false;
    }

    /// <summary>The lobby's listing of a room of exactly that name; null outside the lobby or when none is listed.</summary>
    public RoomListing? getRoomInfo(string name)
    {
        if (rooms is not { InLobby: true })
            return null;
        foreach (var room in roomList)
            if (room.Name == name)
                return room;
        return null;
    }

    /// <summary>The matching screen takes the lobby's place until it closes.</summary>
    public void ShowMatching1vs1()
    {
        HideShown<PVP_Lobby>();
        PVP_Matching1vs1.Instance.Show(true);
        PVP_Matching1vs1.Instance.SetOnHide(OnMatchingScreenHide);
        WaitingCanvasNetwork.HideShown();
    }

    /// <summary>Back from a matching screen, the PvP lobby shows again, unless a match is loading.</summary>
    public void OnMatchingScreenHide()
    {
        if (state != PVPState.EXITED && this.IsAlive && !User.IsPlayingPvp())
            PVP_Lobby.Instance.Show(true);
    }

    private void ShowMatching1vs3()
    {
        WaitingCanvasNetwork.HideShown();
        HideShown<PVP_Lobby>();
        PVP_Matching1vs3.Instance.Show(true);
        PVP_Matching1vs3.Instance.SetOnHide(OnMatchingScreenHide);
    }

    /// <summary>A room joined by name is shown by its size, whatever the player chose in the lobby.</summary>
    private void ShowMatchingFor(int maxPlayers)
    {
        if (maxPlayers == OneVsThree)
            ShowMatching1vs3();
        else
            ShowMatching1vs1();
    }

    private void PlayRandom(byte players, int n, TypeMoney type)
    {
        if (!CheckEnoughMoney(n, type))
            return;
        PVPRoomInfo.Set(type, n);
        bool single = players == OneVsOne;
        WaitingCanvasNetwork.Instance.Show(
            single ? LocalizePvp.joining_room : Texts.Get("lb_joining_room_1vs3"),
            () =>
                Fail(single ? LocalizePvp.timeout : Texts.Get("lb_timeout_1vs3"), RandomRetryText(single), clean: true),
            NetworkWait
        );
        ClientRoom.joinRandomRoom(
            players,
            Helper.RoomProperties(type, n, true, Helper.GetCurrentLevelShip()),
            Helper.LobbyProperties,
            single ? ShowMatching1vs1 : ShowMatching1vs3,
            () =>
                Fail(
                    single ? LocalizePvp.cannot_join_room : Texts.Get("lb_cannot_join_room_1vs3"),
                    RandomRetryText(single),
                    clean: false
                )
        );
    }

    private static string RandomRetryText(bool single) =>
        single ? LocalizePvp.cannot_join_room_try_again : Texts.Get("lb_cannot_join_room_try_again_1vs3");

    private void AskRoomName(byte players, TypeMoney type, int n)
    {
        PVP_CreateRoom.onRequestCreateRoom = name => CreateNamedRoom(name, players, type, n);
        PVP_CreateRoom.Instance.Show(true);
    }

    private void CreateNamedRoom(string name, byte players, TypeMoney type, int n)
    {
        if (!checkRoomNameValid(name))
            return;
        if (getRoomInfo(name) is not null)
        {
            ShowMessage(LocalizePvp.cannot_create_room, LocalizePvp.room_name_exits);
            return;
        }
        bool single = players == OneVsOne;
        WaitingCanvasNetwork.Instance.Show(
            LocalizePvp.Create_room,
            () => Fail(LocalizePvp.timeout, LocalizePvp.Cannot_create_room_tryagain, clean: true),
            NetworkWait
        );
        ClientRoom.createRoomWithName(
            name,
            players,
            Helper.RoomProperties(type, n, false, Helper.GetCurrentLevelShip()),
            Helper.LobbyProperties_CustomRoom,
            () =>
            {
                PVPRoomInfo.Set(type, n);
                if (single)
                    ShowMatching1vs1();
                else
                    ShowMatching1vs3();
            },
            () =>
                Fail(
                    LocalizePvp.cannot_create_room,
                    single ? LocalizePvp.room_name_exits : LocalizePvp.Cannot_create_room_tryagain,
                    clean: false
                )
        );
    }

    /// <summary>The room of that name if the lobby lists it open; otherwise the message that says why not.</summary>
    private RoomListing? LookUpOpenRoom(string name)
    {
        var room = getRoomInfo(name);
        if (room is null)
            ShowMessage(LocalizePvp.cannot_join_room, LocalizePvp.room_name_not_existed);
        else if (!room.IsOpen)
            ShowMessage(LocalizePvp.cannot_join_room, LocalizePvp.room_name_not_open);
        else
            return room;
        return null;
    }

    /// <summary>
    /// Takes another player's room at its listed stake, which is outside input: only coins or diamonds, never a
    /// negative amount, and only what the player can pay.
    /// </summary>
    private bool TakeRoomStake(RoomListing room)
    {
        if (!PVPRoomInfo.TryRead(room, out var type, out int n))
        {
            ShowMessage(LocalizePvp.cannot_join_room, LocalizePvp.cannot_join_room_try_again);
            return false;
        }
        if (!CheckEnoughMoney(n, type))
            return false;
        PVPRoomInfo.Set(type, n);
        return true;
    }

    private void JoinNamedRoom(RoomListing room, Action? onTimeOut, Action? onFailed)
    {
        WaitingCanvasNetwork.Instance.Show(
            LocalizePvp.joining_room,
            () =>
            {
                Fail(LocalizePvp.timeout, LocalizePvp.cannot_join_room_try_again, clean: true);
                onTimeOut?.Invoke();
            },
            NetworkWait
        );
        int maxPlayers = room.MaxPlayers;
        ClientRoom.joinRoomWithName(
            room.Name,
            (byte)Math.Clamp(maxPlayers, OneVsOne, OneVsThree),
            new Dictionary<string, object>
            {
                [Helper.PVPRoom_Type] = PVPRoomInfo.typeMoney,
                [Helper.PVPRoom_N] = PVPRoomInfo.n,
                [Helper.PVPRoom_Random] = false,
            },
            Helper.LobbyProperties_CustomRoom,
            () => ShowMatchingFor(maxPlayers),
            () =>
            {
                Fail(LocalizePvp.cannot_join_room, LocalizePvp.cannot_join_room_try_again, clean: true);
                onFailed?.Invoke();
            }
        );
    }

    private void JoinRoomWithName(string roomName)
    {
        User.isPlayPvpByCreateRoom = true;
        ClientRoom.cleanClientRoomIfNeeded();
        var room = getRoomInfo(roomName);
        if (room is null)
        {
            WaitingCanvasNetwork.HideShown();
            ShowMessage(LocalizePvp.cannot_join_room, LocalizePvp.room_name_not_existed);
            return;
        }
        if (!room.IsOpen)
        {
            ShowMessage(LocalizePvp.cannot_join_room, LocalizePvp.room_name_not_open);
            state = PVPState.EXITED;
            return;
        }
        if (!TakeRoomStake(room))
        {
            state = PVPState.EXITED;
            return;
        }
        JoinNamedRoom(room, () => state = PVPState.EXITED, () => state = PVPState.EXITED);
    }

    private void RequestQuickPlay(ref bool flag)
    {
        flag = true;
        PVP_Lobby.Instance.Show(true);
        WaitingCanvasNetwork.Instance.Show(LocalizePvp.joining_other_room, null, NetworkWait);
        state = PVPState.INLOBBY;
        // The join waits for the lobby; a client that sits in it already hears no new report.
        if (rooms is { InLobby: true })
            After(0, OnJoinedLobby);
        else if (rooms is { IsConnected: false })
            LoginRoomService(null);
    }

    private void QuickJoin(byte players)
    {
        bool single = players == OneVsOne;
        if (!single)
            WaitingCanvasNetwork.Instance.Show(LocalizePvp.joining_other_room, null, NetworkWait);
        ClientRoom.joinRandomRoom(
            players,
            Helper.RoomProperties(PVPRoomInfo.typeMoney, PVPRoomInfo.n, true, Helper.GetCurrentLevelShip()),
            Helper.LobbyProperties,
            single ? ShowMatching1vs1 : ShowMatching1vs3,
            () => Fail(LocalizePvp.cannot_join_room, LocalizePvp.cannot_join_room_try_again, clean: false)
        );
    }

    /// <summary>Leaving a matching screen: out of the room first, then the screen closes.</summary>
    private void LeaveMatching()
    {
        WaitingCanvasNetwork.Instance.Show(LocalizePvp.leaving_room, null, NetworkWait);
        void Close()
        {
            WaitingCanvasNetwork.HideShown();
            HideShown<PVP_Matching1vs1>();
            HideShown<PVP_Matching1vs3>();
        }
        if (ClientRoom.instance is { } room)
            room.LeaveRoom(Close);
        else
            Close();
    }

    private static void Fail(string title, string content, bool clean)
    {
        WaitingCanvasNetwork.HideShown();
        if (clean)
            ClientRoom.cleanClientRoomIfNeeded();
        ShowMessage(title, content);
    }
}
