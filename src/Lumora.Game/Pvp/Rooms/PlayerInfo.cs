using Lumora.Game.Online.Platform;

namespace Lumora.Game.Pvp.Rooms;

/// <summary>One seat of a match room: who sits in it, as his property table says, and how his match goes.</summary>
public sealed class PlayerInfo
{
    /// <summary>The score of a pilot who was shot down.</summary>
    public static readonly int FAIL_SCORE = -1;

    public string name = "";
    public int avatar;
    public PVPRank rank;

    /// <summary>Matches won, as a fraction 0..1.</summary>
    public float winRate;
    public TypeAircraft shipType;
    public int shipLevel;

    /// <summary>Two letters, or "unknown".</summary>
    public string countryCode = "unknown";

    /// <summary>A picture's link, or "avatar" followed by an index.</summary>
    public string avatarUrl = "";

    /// <summary>The score kept at the end: the end score when above 0, else the score that the seat had.</summary>
    public int tempScore;
    public int skin;
    public int rare;

    /// <summary>The seat's index, fixed when the seats are made.</summary>
    public int pos;

    /// <summary>The current score; −1 shot down, −2 left the room.</summary>
    public int score;

    /// <summary>The tie-break draw, 0 until drawn.</summary>
    public int luckyScore;

    /// <summary>Hit points as a fraction of the maximum.</summary>
    public float hp = 1f;
    public PlayerState state = PlayerState.EXITED;

    /// <summary>The finishing position, 0 for the winner.</summary>
    public int order;

    /// <summary>The player has sent his level list in the current handshake.</summary>
    public bool isSendReadyToPlay;

    /// <summary>A player of the room service, a bot or a replay; null for an empty seat.</summary>
    public RoomPlayer? photonPlayer;
}
