using Lumora.Desktop.Rendering;
using Lumora.Engine.Hosting;
using Lumora.Tools.Saves;
using SkiaSharp;

namespace Lumora.Tools.Shot;

/// <summary>What the command line asked of every shot.</summary>
/// <param name="Seconds">How long the subject runs first.</param>
/// <param name="Scene">The scene that the subject is put into, if any.</param>
/// <param name="WholeScreen">Shows the screen even around a small subject.</param>
internal sealed record ShotOptions(
    float Seconds,
    string Language,
    string? Scene,
    bool Bare,
    bool WholeScreen,
    Color Background,
    string Save,
    DateTime? Clock = null
);

/// <summary>Takes shots, each in a run of its own, and keeps the errors that the runs logged.</summary>
internal sealed class Photographer(AppSettings settings, ShotOptions options, OffscreenCapture capture)
{
    public List<string> Errors { get; } = [];

    /// <param name="screen">The size of a shot of the whole screen.</param>
    /// <param name="closeUp">The size of a shot of anything smaller.</param>
    public SKBitmap Take(Subject subject, SKSizeI screen, SKSizeI closeUp)
    {
        var ownScene = settings.Scenes.FirstOrDefault(scene => !options.Bare && scene.TemplatePath == subject.Path);
        var first = ownScene ?? settings.Scenes.FirstOrDefault(scene => scene.Name == options.Scene);
        var scenes = first is null ? [] : settings.Scenes.OrderBy(scene => scene != first).ToList();
        // The game's manager applies the saved language when it wakes, or the device's on a save that names none, as
        // on a first run; it may wake only once the subject is shown, so the device speaks the language asked.
        using var host = new HeadlessHost(
            settings with
            {
                Scenes = scenes,
                DeviceLanguage = options.Language,
            },
            start: false
        )
        {
            FailOnError = false,
        };
        host.App.ErrorLogged += error => Errors.Add($"{subject.Path}: {error}");
        if (options.Clock is { } now)
            host.WallClock.Now = now;
        // A subject that wakes no manager keeps the language set here.
        Texts.Language = options.Language;
        host.Start();
        host.Step();
        if (options.Save != "new")
        {
            // A played save is read at the start of the game, so the game starts again on it.
            SaveKind.Prepare(options.Save);
            host.Restart();
            Texts.Language = options.Language;
            host.Step();
        }
        Texts.Language = options.Language;
        if (ownScene is null)
            subject.Show(options.Bare);
        host.Step(Math.Max(1, Maths.Round(options.Seconds * Clock.FramesPerSecond)));

        var extent = Framing.Extent();
        if (
            options.WholeScreen
            || subject.IsScreen
            || first is not null
            || !subject.IsPicture && Framing.FillsScreen(extent)
        )
            return capture.CaptureStage(screen.Width, screen.Height);
        var list = Framing.Fit(extent, new Vector2(closeUp.Width, closeUp.Height), options.Background);
        return capture.Capture(list, closeUp.Width, closeUp.Height);
    }
}
