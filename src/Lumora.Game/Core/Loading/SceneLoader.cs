namespace Lumora.Game.Core.Loading;

/// <summary>Loads a scene behind a progress bar and lets it open when the bar is full.</summary>
public abstract class SceneLoader : Component
{
    /// <summary>The bar, drawn by its fill.</summary>
    public required Image image;

    /// <summary>Loads, waits some seconds more, then runs the bar between two fills.</summary>
    protected IEnumerator<Wait> Load(int scene, float pause, float from, float to, float seconds)
    {
        ArtAhead.Current.Focus(App.Current.FindService<ISceneArt>()?.HasArt(scene) == true);
        var asyncOperation = Stage.Load(scene);
        asyncOperation.Hold = true;
        if (App.Current.FindService<IReadAhead>() is { } ahead && ahead.Templates(scene) is [_, ..] templates)
            Run(ReadAhead(templates, ahead.Tables(scene)));
        yield return Wait.Until(() => asyncOperation.Progress >= SceneLoad.Ready);
        yield return Wait.Seconds(pause);
        // Only now: the title may still be choosing the run that it leads into.
        var art = App.Current.FindService<ISceneArt>()?.GetReady(scene) is { } ready ? Run(ready) : null;

        var animLoadding = image.TweenFill(to, seconds).From(from);
        yield return Wait.For(animLoadding);
        image.Fill = 1;
        // A run that nothing draws has no art to wait for, and opens the fight as it always did.
        if (art is { IsDone: false } && ArtAhead.Current.HasRenderer)
            yield return Wait.For(art);
        // A notice about the save would vanish with the scene.
        while (DialogBehaviour.Instantiated && DialogBehaviour.Instance.isShow)
            yield return Wait.Frame;
        asyncOperation.Hold = false;
    }

    /// <summary>Reads templates and tables that the next scene will use, one a frame, while the bar fills.</summary>
    private static IEnumerator<Wait> ReadAhead(IReadOnlyList<string> templates, IReadOnlyList<Func<Asset>> tables)
    {
        foreach (var template in templates)
        {
            Assets.TemplateAsync(template);
            yield return Wait.Frame;
        }
        foreach (var table in tables)
        {
            table();
            yield return Wait.Frame;
        }
    }
}
