using System.Diagnostics;
using System.Runtime;
using System.Runtime.InteropServices;
using Lumora.Desktop.Rendering;
using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Lumora.Desktop.Windowing;

/// <summary>The window and the main loop: steps the application at a fixed rate and draws it, letterboxed.</summary>
internal sealed class MainWindow : Xna.Game
{
    /// <summary>After a longer stall the game loses time instead of racing ahead of the player.</summary>
    private const int MostStepsToCatchUp = 5;

    private static readonly TimeSpan SleepWhileMinimised = TimeSpan.FromMilliseconds(50);

    private readonly App app;
    private readonly WindowInput input;
    private readonly FrameRenderer renderer;
    private readonly PosixSignalRegistration[] signals;
    private volatile bool isToldToClose;
    private bool hasDrawn;
    private bool hasStepped;
    private TimeSpan stepping;
    private TimeSpan presenting;

    private readonly (int Width, int Height)? size;
    private readonly Func<bool>? afterFrame;
    private readonly WindowCapture? capture;

    private MainWindow(App app, (int Width, int Height)? size, Func<bool>? afterFrame, WindowCapture? capture)
    {
        (this.app, this.size, this.afterFrame, this.capture) = (app, size, afterFrame, capture);
        TargetElapsedTime = TimeSpan.FromSeconds(1.0 / Clock.FramesPerSecond);
        MaxElapsedTime = TargetElapsedTime * MostStepsToCatchUp;
        // The game runs at full speed without the focus.
        InactiveSleepTime = TimeSpan.Zero;
        IsMouseVisible = true;
        Window.Title = "Lumora";
        Window.AllowUserResizing = true;

        CreateDevice();
        Sdl.SetMinimumSize(Window.Handle, Screen.Width / 4, Screen.Height / 4);
        renderer = new FrameRenderer(GraphicsDevice);
        input = new WindowInput(Window, app.Input);
        signals = [CloseOn(PosixSignal.SIGINT), CloseOn(PosixSignal.SIGTERM), CloseOn(PosixSignal.SIGHUP)];
    }

    /// <summary>Raised once, when the first picture has been drawn: what can wait for it starts then.</summary>
    public event Action? FirstPicture;

    /// <summary>What the frame just drawn took of the main thread, for the tools that measure the window.</summary>
    public FrameTimes LastFrame { get; private set; }

    /// <inheritdoc cref="FrameRenderer.ArtCounts"/>
    public Rendering.Art.ArtCounts ArtCounts => renderer.ArtCounts;

    /// <inheritdoc cref="FrameRenderer.Rasterised"/>
    public IReadOnlyList<string> Rasterised => renderer.Rasterised;

    /// <inheritdoc cref="FrameRenderer.RasterisedTexts"/>
    public IReadOnlyList<string> RasterisedTexts => renderer.RasterisedTexts;

    /// <summary>Gets the drawing ready while the game is still starting.</summary>
    public void WarmUp(byte[] font) => renderer.WarmUp(font);

    /// <summary>Starts on the art of the game's first scene, before the game's first frame.</summary>
    public void Prefetch()
    {
        var target = GraphicsDevice.PresentationParameters;
        renderer.Prefetch(Letterbox.Fit(target.BackBufferWidth, target.BackBufferHeight).Viewport);
    }

    /// <summary>Makes the window, which stays hidden until it is run. It touches nothing of the game but its input.</summary>
    /// <param name="size">The window's size; by default the largest that fits the monitor well.</param>
    /// <param name="afterFrame">Runs after every frame that is drawn; false closes the window.</param>
    /// <param name="capture">Takes the pictures of the screen that the game asks for.</param>
    public static MainWindow Open(
        App app,
        (int Width, int Height)? size = null,
        Func<bool>? afterFrame = null,
        WindowCapture? capture = null
    )
    {
        Platform.SoftwareDriver.Prepare();
        // The window's game collects its oldest garbage beside its frames rather than stopping them for it; a loading
        // screen's own collection still runs whole.
        GCSettings.LatencyMode = GCLatencyMode.SustainedLowLatency;
        if (!Sdl.ConnectToDisplay())
            throw new DisplayException("Lumora needs a display to open its window on, and found none.");
        try
        {
            return new MainWindow(app, size, afterFrame, capture);
        }
        catch (Exception error) when (error is NoSuitableGraphicsDeviceException or PlatformNotSupportedException)
        {
            throw new DisplayException("Lumora needs OpenGL 3, which this display's driver does not offer.", error);
        }
    }

    protected override void Update(Xna.GameTime gameTime)
    {
        // MonoGame reads events before it waits for the step to be due; by now the pointer has moved on.
        Sdl.PumpEvents();
        app.SetPaused(input.IsMinimised);
        if (app.QuitRequested || isToldToClose)
            Exit();
        else if (app.IsPaused)
            Rest();
        else if (hasDrawn || !hasStepped)
        {
            var start = Stopwatch.GetTimestamp();
            app.Step();
            stepping += Stopwatch.GetElapsedTime(start);
            hasStepped = true;
            // Until the first picture no time is caught up: the start was a stall.
            if (!hasDrawn)
                ResetElapsedTime();
        }
        // Otherwise the first step is shown before the second is taken.
    }

    protected override void Draw(Xna.GameTime gameTime)
    {
        // The graphics driver may still hold the window's surface at the size that it was made with, before the
        // window took its own; it catches up at a present. An empty one comes first, or the first picture, which
        // stays up while the second frame rasterises art, would show only the part of it that fits the old surface.
        if (!hasDrawn)
        {
            GraphicsDevice.Clear(Xna.Color.Black);
            GraphicsDevice.Present();
        }
        var target = GraphicsDevice.PresentationParameters;
        var start = Stopwatch.GetTimestamp();
        var viewport = Letterbox.Fit(target.BackBufferWidth, target.BackBufferHeight).Viewport;
        renderer.Draw(viewport);
        capture?.AfterDraw(GraphicsDevice, viewport);
        LastFrame = new FrameTimes(stepping, Stopwatch.GetElapsedTime(start), presenting);
        stepping = TimeSpan.Zero;
        if (afterFrame?.Invoke() == false)
            isToldToClose = true;
        if (hasDrawn)
            return;
        hasDrawn = true;
        using var process = Process.GetCurrentProcess();
        Log.Info($"First picture after {(DateTime.Now - process.StartTime).TotalMilliseconds:0} ms.");
        FirstPicture?.Invoke();
    }

    protected override void EndDraw()
    {
        var start = Stopwatch.GetTimestamp();
        base.EndDraw();
        presenting = Stopwatch.GetElapsedTime(start);
    }

    protected override void Dispose(bool disposing)
    {
        // The finaliser also comes here, even when the constructor has failed.
        if (disposing)
        {
            Array.ForEach(signals, signal => signal.Dispose());
            input.Dispose();
            renderer.Dispose();
            // Mesa's software renderer hangs for good when its display closes while it is still drawing.
            Sdl.FinishDrawing();
        }
        base.Dispose(disposing);
    }

    private void CreateDevice()
    {
        var monitor = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        var (width, height) = size ?? Letterbox.WindowSizeFor(monitor.Width, monitor.Height);
        Xna.IGraphicsDeviceManager graphics = new Xna.GraphicsDeviceManager(this)
        {
            GraphicsProfile = GraphicsProfile.HiDef,
            PreferredBackBufferWidth = width,
            PreferredBackBufferHeight = height,
            PreferredDepthStencilFormat = DepthFormat.None,
        };
        graphics.CreateDevice();
    }

    private void Rest()
    {
        SuppressDraw();
        Thread.Sleep(SleepWhileMinimised);
        ResetElapsedTime();
    }

    /// <summary>Ctrl+C and logging out close the game in good order, as the close button does.</summary>
    private PosixSignalRegistration CloseOn(PosixSignal signal) =>
        PosixSignalRegistration.Create(
            signal,
            context =>
            {
                // A second signal ends the process at once, in case the game hangs.
                context.Cancel = !isToldToClose;
                isToldToClose = true;
            }
        );
}

/// <summary>
/// The main thread's time in a frame: stepping the game (every step since the last picture) and handing the picture to
/// the graphics driver, and presenting the frame before, which waits for the driver to finish drawing it.
/// </summary>
public readonly record struct FrameTimes(TimeSpan Stepping, TimeSpan Drawing, TimeSpan Presenting)
{
    public static FrameTimes operator +(FrameTimes a, FrameTimes b) =>
        new(a.Stepping + b.Stepping, a.Drawing + b.Drawing, a.Presenting + b.Presenting);
}
