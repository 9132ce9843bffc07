namespace Lumora.Game.Data.Server;

/// <summary>The server's schedule of seasonal events.</summary>
public sealed class EventGameConfigServer
{
    public List<EventActiving> eventsActive = [];
}

/// <summary>One scheduled event: the server's settings for it, and the live state that the game keeps in it.</summary>
public sealed class EventActiving
{
    /// <summary>A <see cref="TypeEventGame"/>, or the number of a kind that this version does not know.</summary>
    public int id;
    public StateEvenGame state;

    // Month first, as in "10 / 14 / 2018 00:00:00", in every language. The end is not part of the event.
    public string timeStart = "";
    public string timeEnd = "";

    /// <summary>The event comes back every year on the same dates; the dates name its first year.</summary>
    public bool everyYear;

    /// <summary>Seconds to the next change of state.</summary>
    public float timeLeftEndEvent;

    /// <summary>Play passes left today.</summary>
    public int numPlayPass;
    public int numMaxPlay = 10;
    public int numMaxBuyTurnPlay = 10;

    /// <summary>Turns that can still be bought today.</summary>
    public int numBuyTurnPlay;
    public int startDiamodBuy = 5;

    /// <summary>The diamonds by which each bought turn is dearer than the last.</summary>
    public int numAddDiamod = 5;

    /// <summary>Hours from the start until event items are sold for diamonds.</summary>
    public float timeToChangeDiamod = 600;
    public bool isCanChangeDiamod;
    public int numTurnChangeDiamod = 10;

    /// <summary>Item purchases left today.</summary>
    public int numChangedDiamod;
    public string? saveTimeBuyItem;

    /// <summary>Hours after the end in which items can still be exchanged.</summary>
    public float timeLifeExchange = 168;
    public int totalTurnPlayInDay;

    /// <summary>Seconds until passes and bought turns are renewed.</summary>
    public float timeLeftResetBuyTurn;
    public string? timeLeftResetBuyTurn_Text;
    public string? timeLeftResetBuyItem_Text;
    public bool isCoolDownBuyTurn;
    public bool isCoolDownBuyItem;

    /// <summary>Seconds until item purchases are renewed.</summary>
    public float timeLeftResetBuyItem;

    public TypeEventGame typeEvent => Enum.IsDefined((TypeEventGame)id) ? (TypeEventGame)id : TypeEventGame.None;
}
