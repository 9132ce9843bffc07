using Lumora.Game.Pvp.Replays;

namespace Lumora.Game.Pvp.Nimbrel;

/// <summary>What every request to the back end is.</summary>
public class NimbrelRequest { }

/// <summary>What every answer of the back end is: <see cref="error"/> is set when it failed the request.</summary>
public class NimbrelResponse
{
    public string? error;
}

/// <summary>Asks for another player's recorded run of a PvP level, near a ship level.</summary>
public sealed class LoadPvpCompetitorRequest : NimbrelRequest
{
    public int version;
    public int level;
    public int mode;
    public int levelShip;
}

public sealed class LoadPvpCompetitorResponse : NimbrelResponse
{
    public LevelInfo? levelInfo;
}

/// <summary>The same for a War battle, flown in one aircraft.</summary>
public sealed class LoadWarCompetitorRequest
{
    public int version;
    public int level;
    public int mode;
    public int levelShip;
    public int shipType;
}

public sealed class LoadWarCompetitorResponse : NimbrelResponse
{
    public LevelInfo? levelInfo;
}

public sealed class GetWarSessionInfoRequest : NimbrelRequest { }

public sealed class GetWarSessionInfoResponse : NimbrelResponse
{
    public WarSessionInfo? sessionInfo;
}

/// <summary>The War session that is on: its number, the seconds left, and what the War lobby shows per zone.</summary>
public sealed class WarSessionInfo
{
    public int session;
    public int remainTime;
    public int[] infoShip = [];
    public int[] infoZone = [];
}
