namespace Lumora.Game.Online.Ads;

/// <summary>The ad ids that the facade is asked for. The others name sources that this game does not have.</summary>
public enum ShowType
{
    NO_AD = 0,
    ADMOB_POPUP = 3,
    ADMOB_REWARD = 5,
}

/// <summary>What the end of a run shows.</summary>
public enum EndgameAction
{
    Nope = 0,
    Ads = 1,
    Sale = 2,
}
