/*
 * Gives the UI tests a headless host, a way to open a screen and helpers to read the result. A
 * test's text is indented under the children of a template named Test, while a sample is loaded by
 * name; both end in the private Open, which creates the Host and then the screen. The other
 * helpers read that Host or the Stage, so they come after Open.
 */
using System.Runtime.CompilerServices;
using Lumora.Engine.Hosting;

namespace Lumora.Engine.Tests.UI;

/// <summary>Opens screens written in a test, or the samples, on top of the game's own styles.</summary>
public abstract class WidgetTest : IDisposable
{
    /// <summary>
    /// Null until Open sets it. Dispose reads it too, so each test has to open a screen.
    /// </summary>
    protected HeadlessHost Host { get; private set; } = null!;

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Opens a screen with these children.</summary>
    protected Node Open(string children) =>
        Open(
            Files().With("templates/Test.yaml", $"style: Screen\nchildren:\n  {children.Replace("\n", "\n  ")}"),
            "Test"
        );

    protected Node OpenSample(string name) => Open(Files(), $"Samples/{name}");

    protected T Get<T>(string path)
        where T : class => Host.Widget(path).Require<T>();

    /// <summary>A list that gains a button's name each time it is clicked.</summary>
    protected static List<string> RecordClicks()
    {
        List<string> clicks = [];
        // Inactive buttons are hooked as well, so one that is shown later still records. Buttons
        // created after this call are not.
        foreach (var button in Stage.FindAll<Button>(includeInactive: true))
            button.onClick.Add(() => clicks.Add(button.Node.Name));
        return clicks;
    }

    protected static DrawList Draw()
    {
        var list = new DrawList();
        new SceneSorter().DrawStage(list);
        return list;
    }

    /// <summary>
    /// Compares by distance, with a hundredth of a unit allowed for rounding.
    /// </summary>
    protected static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"Expected {expected}, found {actual}.");

    /// <summary>
    /// The compiler fills in the path of this source file, so the samples are read from the folder
    /// beside it. Callers must leave the argument out.
    /// </summary>
    private static ContentFiles Files([CallerFilePath] string here = "") =>
        ContentFiles.Shipped.WithFolder(Path.Combine(Path.GetDirectoryName(here)!, "Samples"));

    private Node Open(ContentFiles files, string template)
    {
        // The host comes first, since it carries the files in which the template is looked up.
        Host = new HeadlessHost(new AppSettings { Files = files });
        return Assets.Template(template).Instantiate();
    }
}
