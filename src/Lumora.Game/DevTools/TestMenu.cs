namespace Lumora.Game.DevTools;

/// <summary>
/// The testers' command menu: a list of labelled buttons over every screen. It outlives the lobby, so its entries are
/// added once a run however often the lobby is built again.
/// </summary>
[Singleton(Path, isDontDestroy: true)]
public sealed class TestMenu : SingletonUICanvas<TestMenu>
{
    public const string Path = "DevTools/TestMenu";

    /// <summary>One entry: a button with a text.</summary>
    public required Template menuItemPrefab;

    /// <summary>Where the entries are placed, in the order they are added.</summary>
    public required Node menuContainer;

    /// <summary>Adds an entry labelled <paramref name="command"/> that runs <paramref name="action"/>.</summary>
    public TestMenu AddCommand(string command, Action action)
    {
        var entry = menuItemPrefab.Instantiate(menuContainer);
        entry.Name = command;
        entry.SetActive(true);
        entry.GetInChildren<Text>()!.Value = command;
        entry.Require<Button>().onClick.Add(action);
        return this;
    }
}
