namespace Lumora.Game.Tests.Architecture.Sample.Data;

/// <summary>A feature's type as a base type.</summary>
public sealed class Profile : Lobby.Panel
{
    /// <summary>A feature's exception, caught.</summary>
    public static bool Load()
    {
        try
        {
            Core.Helper.Grant();
            return true;
        }
        catch (Shop.Gifts.Refused)
        {
            return false;
        }
    }
}
