using Lumora.Engine.UI.Inspection;

namespace Lumora.Engine.Hosting;

// A widget is named by its node's name, with as many of its ancestors' names as tell it apart: "Shop/btnClose".
public partial class HeadlessHost
{
    /// <summary>The one shown node that a path names, or else the one hidden one.</summary>
    public Node Widget(string path) =>
        Candidates(path) switch
        {
            [var only] => only,
            [] => throw new InvalidOperationException($"There is no widget '{path}'."),
            var many => throw new InvalidOperationException($"'{path}' could be any of {string.Join(", ", many)}."),
        };

    /// <summary>Whether a widget of that name is active in an enabled canvas. It may still be covered.</summary>
    public bool IsShown(string path) => Candidates(path).Any(Canvas.Shows);

    /// <summary>Whether a click would reach the widget. Like <see cref="Click(string)"/>, it scrolls to it.</summary>
    public bool CanClick(string path) => Candidates(path).Any(CanClick);

    public bool CanClick(Node widget) => ObstacleTo(widget, out _) is null;

    /// <summary>Clicks through real hit testing. Of several widgets with the name, the one within reach is meant.</summary>
    public void Click(string path) =>
        Click(Candidates(path).FindAll(IsWithinReach) is [var only] ? only : Widget(path));

    public void Click(Component widget) => Click(widget.Node);

    public void Click(Node widget)
    {
        Hold(widget);
        Release();
    }

    /// <summary>Puts the pointer down on a widget and leaves it there.</summary>
    public void Hold(Node widget)
    {
        if (ObstacleTo(widget, out var point) is { } obstacle)
            throw new InvalidOperationException($"{widget.Path} cannot be pressed: {obstacle}.");
        Press(Screen.ToPixels(point));
    }

    /// <summary>The screen pixel at the middle of a widget.</summary>
    public Vector2 MiddleOf(string path) => Screen.ToPixels(Widget(path).Require<Box>().WorldCenter);

    /// <summary>Drags from the middle of a widget, whatever lies on top there, by some screen pixels.</summary>
    public void Drag(string path, Vector2 pixels, int frames = 10) =>
        Drag(MiddleOf(path), MiddleOf(path) + pixels, frames);

    /// <summary>What the text on a widget, or the first one below it, shows.</summary>
    public string TextOf(string path) =>
        Widget(path).GetInChildren<Text>()?.Value ?? throw new InvalidOperationException($"'{path}' has no text.");

    /// <summary>The controls that a press can reach now, without scrolling.</summary>
    public List<Control> ReachableControls()
    {
        Settle();
        return WidgetFinder.ReachableControls();
    }

    /// <summary>A line for each shown text that overflows or is too small to read, in any language.</summary>
    public List<string> AuditLayout()
    {
        App.MakeCurrent();
        var original = Texts.Language;
        List<string> faults = [];
        foreach (var language in Texts.Languages)
        {
            Texts.Language = language;
            faults.AddRange(LayoutAudit.Run().Select(fault => $"[{language}] {fault}"));
        }
        Texts.Language = original;
        Settle();
        return faults;
    }

    private static bool IsWithinReach(Node widget) => WidgetFinder.Obstacle(widget, out _) is null;

    private List<Node> Candidates(string path)
    {
        Settle();
        var named = WidgetFinder.Named(path);
        return named.Any(Canvas.Shows) ? named.FindAll(Canvas.Shows) : named;
    }

    private string? ObstacleTo(Node widget, out Vector2 point)
    {
        Settle();
        if (Canvas.Shows(widget))
            WidgetFinder.ScrollIntoView(widget);
        return WidgetFinder.Obstacle(widget, out point);
    }

    /// <summary>A test may have changed widgets since the last frame was laid out.</summary>
    private void Settle()
    {
        App.MakeCurrent();
        App.Widgets.LayOut();
    }
}
