namespace Lumora.Game.Rewards.Events;

/// <summary>The seasonal events as the designers set them up, one row for each <see cref="TypeEventGame"/>.</summary>
public sealed class EventGameConfig : Asset, IValidated
{
    /// <summary>By the event's number: row 0 is Halloween.</summary>
    public List<EventGameData> lstEventInGame = [];

    public void Validate(ContentCheck check)
    {
        check.Require(lstEventInGame.Count >= 1, "lstEventInGame needs a row for Halloween", nameof(lstEventInGame));
        for (int row = 0; row < lstEventInGame.Count; row++)
            check.Require(
                (int)lstEventInGame[row].typeEvent == row,
                $"row {row} of lstEventInGame is the event {lstEventInGame[row].typeEvent}, not number {row}",
                nameof(lstEventInGame)
            );
        foreach (var data in lstEventInGame)
            data.Validate(check);
    }
}

/// <summary>One event: its banners, its currency, its exchange list and the diamond price of its currency.</summary>
public sealed class EventGameData
{
    public TypeEventGame typeEvent;

    /// <summary>What playing the event yields; kept for the record, read by nothing yet.</summary>
    public List<RewardEventGame> rewards = [];

    /// <summary>The offers of the exchange list, in the order shown.</summary>
    public List<ExchangeRewardData> exChanges = [];

    /// <summary>Only the first is used: what a purchase of the currency costs and yields.</summary>
    public List<ExchangeRate> exchangeRate = [];

    /// <summary>While the event is coming or running, and after its end.</summary>
    public Picture? bannerEvent;
    public Picture? bannerEventDisable;

    /// <summary>The event's currency.</summary>
    public Picture? iconItemReward;

    // The exchange counts by the kind of what an offer yields, and only these kinds are paid out.
    private static readonly TypeItemResultExchange[] Paid =
    [
        TypeItemResultExchange.coin,
        TypeItemResultExchange.Gear,
        TypeItemResultExchange.GasTank,
        TypeItemResultExchange.Nut,
        TypeItemResultExchange.Frag_Ship_LinnetAircraft,
        TypeItemResultExchange.Frag_Ship_LarkAircraft,
        TypeItemResultExchange.Frag_Ship_SwallowAircraft,
        TypeItemResultExchange.Frag_Ship_EagleAircraft,
        TypeItemResultExchange.Frag_Ship_HawkT2,
        TypeItemResultExchange.Frag_Ship_DarkBatAircraft,
        TypeItemResultExchange.Frag_Ship_TR15,
    ];

    /// <summary>The kinds that an exchange pays out; the others would take the price and give nothing.</summary>
    public static IReadOnlyList<TypeItemResultExchange> PaidKinds => Paid;

    public void Validate(ContentCheck check)
    {
        check.Require(bannerEvent is not null && bannerEventDisable is not null, "an event needs both banners");
        check.Require(iconItemReward is not null, "an event needs the picture of its currency");
        check.Require(exchangeRate.Count >= 1, $"{typeEvent} needs an exchange rate", nameof(exchangeRate));
        var seen = new HashSet<TypeItemResultExchange>();
        foreach (var offer in exChanges)
        {
            var kind = offer.itemsExchange.typeItemsExchange;
            check.Require(Paid.Contains(kind), $"an offer of {kind} would pay nothing", nameof(exChanges));
            check.Require(seen.Add(kind), $"two offers of {kind} would share one count", nameof(exChanges));
            check.Require(offer.requires.Count >= 1, $"the offer of {kind} costs nothing", nameof(exChanges));
            check.Require(offer.maxTurnExchange >= 1, $"the offer of {kind} can never be taken", nameof(exChanges));
        }
    }
}

/// <summary>An amount of an event's currency.</summary>
public sealed class RewardEventGame
{
    public TypeRewardEventGame typeReward;
    public int numReward;
}

/// <summary>One offer of the exchange list: what it yields, what it costs, and how often it can be taken.</summary>
public sealed class ExchangeRewardData
{
    public ItemExchange itemsExchange = new();
    public List<RequireExchange> requires = [];

    /// <summary>Over the whole event.</summary>
    public int maxTurnExchange = 1;
}

/// <summary>What an offer yields.</summary>
public sealed class ItemExchange
{
    /// <summary>The reward's name.</summary>
    public TextKey? name;
    public TypeItemResultExchange typeItemsExchange;
    public int numReturn;

    /// <summary>The reward is a ship's cards, which the cell marks.</summary>
    public bool isFragShip;
}

/// <summary>Part of an offer's price.</summary>
public sealed class RequireExchange
{
    public TypeRewardEventGame typeRequire;
    public int numRequire;
}

/// <summary>The diamond price of the event's currency; <see cref="objsChange"/> is only the picture of what is paid.</summary>
public sealed class ExchangeRate
{
    public TypeItemResultExchange objsChange = TypeItemResultExchange.Diamod;
    public int rateObjsChange = 1;
    public TypeRewardEventGame objsResult;
    public int rateobjsResult = 1;
}

/// <summary>The pictures of the events' currencies and of what exchanges yield.</summary>
public sealed class SpritesItemEvent : Asset, IValidated
{
    [KeyedBy(typeof(TypeRewardEventGame))]
    public List<Picture> lstIconItemEvent = [];

    [KeyedBy(typeof(TypeItemResultExchange))]
    public List<Picture> lstIconItemResultExChange = [];

    public void Validate(ContentCheck check)
    {
        check.OneForEach<TypeRewardEventGame>(lstIconItemEvent);
        check.OneForEach<TypeItemResultExchange>(lstIconItemResultExChange);
    }
}
