namespace Lumora.Game.Pvp.Rooms;

/// <summary>Where a seat of a match room stands. One byte: it is also the player property "State".</summary>
public enum PlayerState : byte
{
    CONNECTED = 0,
    READY = 1,
    LOADING_GAMEPLAY = 2,
    PLAYING = 3,
    ENDGAME = 4,
    WANNA_REPLAY = 5,
    EXITED = 6,
}

/// <summary>Where the room client stands in its match.</summary>
public enum ClientRoomState : byte
{
    INITED = 0,
    CONNECTING = 1,
    CONNECTED = 2,
    PLAYING = 3,
    ENDGAME = 4,
    EXITED = 5,
}
