namespace Lumora.Game.Quenmar;

/// <summary>Seasonal events. The name prefixes the event's save keys.</summary>
public enum TypeEventGame
{
    Halloween = 0,
    None = 9999,
}

/// <summary>Where a seasonal event is in its schedule.</summary>
public enum StateEvenGame
{
    NotHas = 0,
    InComming = 1,
    Activing = 2,
    End = 3,
}

/// <summary>The currency earned and spent in a seasonal event.</summary>
public enum TypeRewardEventGame
{
    Punking = 0,
    Coin = 1,
}

/// <summary>What an event's exchange yields.</summary>
public enum TypeItemResultExchange
{
    coin = 0,
    Diamod = 1,
    Gear = 2,
    GasTank = 3,
    Nut = 4,
    Enegry = 5,
    Frag_Ship_LinnetAircraft = 6,
    Frag_Ship_LarkAircraft = 7,
    Frag_Ship_SwallowAircraft = 8,
    Frag_Ship_EagleAircraft = 9,
    Frag_Ship_HawkT2 = 10,
    Frag_Ship_DarkBatAircraft = 11,
    Frag_Ship_TR15 = 12,
    Frag_Ship_H370 = 13,
    Frag_Ship_PH90 = 14,
    Boom = 15,
    Shield = 16,
}
