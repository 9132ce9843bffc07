using Lumora.Game.Core.Developer;
using Lumora.Game.DevTools;

namespace Lumora.Game.Tests.DevTools;

/// <summary>Whether the game under test was started with <c>--developer</c>, for every boot of the test.</summary>
public sealed class DeveloperGame
{
    public bool IsDeveloper { get; set; } = true;

    /// <summary>Offers the developer mode at each boot while <see cref="IsDeveloper"/>, as the host does for the option.</summary>
    public Action<App> Services =>
        app =>
        {
            if (IsDeveloper)
                app.Provide(new DeveloperMode());
        };

    /// <summary>The saved entry that asks for the panel, as a tester or a cloud save writes it.</summary>
    public static void AskForPanel(int value = 1) => Saves.Preferences.SetInt(PreferenceKeys.Hack_test, value);

    public static Node MenuEntry(string command) =>
        TestMenu.Instance.menuContainer.Children.Single(entry => entry.Name == command);
}
