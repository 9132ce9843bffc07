namespace Lumora.Game.Lobby.Hub;

/// <summary>
/// The lobby's screens by the path of their template, one <see cref="LobbyPanel{T}"/> each, kept for the visit. A
/// screen that loads in the background, or does more than show and hide, is declared once with what it does; any other
/// is a popup that is made at once on its first opening and whose back key only closes it.
/// </summary>
/// <remarks>Every path opened here belongs in <see cref="LobbyScreens.All"/>, which the loading screen reads ahead.</remarks>
public sealed class LobbyScreenSet(UIMainMenuController hub)
{
    private readonly Dictionary<string, object> panels = [];

    /// <summary>The paths of the screens declared or opened so far.</summary>
    public IEnumerable<string> Paths => panels.Keys;

    /// <param name="close">The screen's own close path, which the back key takes; it returns whether it hid the screen.</param>
    /// <param name="onCreated">Runs once, when the screen has just been made.</param>
    /// <param name="onShown">Runs at every opening, once the screen exists and is shown.</param>
    /// <param name="isStacked">False for a screen inside another, whose action alone is on the stack.</param>
    public LobbyScreenSet Declare<T>(
        string path,
        bool isAsync = false,
        bool isStacked = true,
        Func<LobbyPanel<T>, bool>? close = null,
        Action<T>? onCreated = null,
        Action<T>? onShown = null
    )
        where T : UICanvas
    {
        if (panels.ContainsKey(path))
            throw new InvalidOperationException($"The lobby screen \"{path}\" is declared or opened already.");
        panels[path] = new LobbyPanel<T>(hub, path, isAsync)
        {
            isStacked = isStacked,
            close = close,
            onCreated = onCreated,
            onShown = onShown,
        };
        return this;
    }

    /// <summary>The screen at a path, as declared, or else as a popup made at once.</summary>
    public LobbyPanel<T> Of<T>(string path)
        where T : UICanvas
    {
        if (!panels.TryGetValue(path, out var panel))
            panels[path] = panel = new LobbyPanel<T>(hub, path, isAsync: false);
        return panel as LobbyPanel<T>
            ?? throw new InvalidOperationException(
                $"The lobby screen \"{path}\" is a {panel.GetType().GenericTypeArguments[0].Name}, not a {typeof(T).Name}."
            );
    }

    /// <summary>The screen at a path once it has been made.</summary>
    public T? Find<T>(string path)
        where T : UICanvas => panels.ContainsKey(path) ? Of<T>(path).Screen : null;

    /// <summary>Opens the screen at a path, or hides it and takes its action off the stack.</summary>
    public void Show<T>(string path, bool isShow)
        where T : UICanvas
    {
        if (isShow)
            Of<T>(path).Open();
        else
            Of<T>(path).Close();
    }

    /// <summary>Opens the screen at a path and then fills it, or hides it.</summary>
    /// <param name="fill">Runs after every opening that finds the screen made, which a screen made at once always is.</param>
    public void Show<T>(string path, bool isShow, Action<T> fill)
        where T : UICanvas
    {
        Show<T>(path, isShow);
        if (isShow && Find<T>(path) is { } screen)
            fill(screen);
    }
}
