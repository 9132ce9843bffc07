namespace Lumora.Game.Online.Sdk;

/// <summary>The kinds of service in the registry. Only advertisement and payment have a slot.</summary>
public enum ServiceType
{
    SDK_MANAGER = 0,
    ADVERTISEMENT = 1,
    BUBBLE_ADVERTISEMENT = 2,
    MORE_GAME = 3,
    AUTHENTICATION = 4,
    LEADERBOARD = 5,
    PAYMENT = 6,
    REMOTE_DATA = 7,
    PLAYER_DATA = 8,
    TRACKING = 9,
    LOCATION = 10,
}
