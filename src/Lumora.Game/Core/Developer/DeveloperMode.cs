namespace Lumora.Game.Core.Developer;

/// <summary>
/// Offered by the host when the game was started for testing (<c>--developer</c>). Without it no saved or downloaded
/// value can open the developer panel.
/// </summary>
public sealed class DeveloperMode
{
    public static bool IsOn => App.Current.FindService<DeveloperMode>() is not null;
}
