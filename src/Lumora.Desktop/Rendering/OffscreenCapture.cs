using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;
using SkiaSharp;
using Xna = Microsoft.Xna.Framework;

namespace Lumora.Desktop.Rendering;

/// <summary>
/// Takes pictures through the real renderer without showing a window. It needs a display, and the graphics library
/// ties all of a process's drawing to the thread that drew first.
/// </summary>
public sealed class OffscreenCapture : IDisposable
{
    private readonly Xna.Game game;
    private readonly bool ownsGame;
    private readonly FrameRenderer renderer;
    private readonly SceneSorter sorter = new();
    private readonly DrawList stage = new();
    private readonly uint[] onePixel = new uint[1];
    private RenderTarget2D? target;

    /// <param name="exact">
    /// Waits for art at its final sharpness in every picture. Without it the capture draws as the window does: it makes
    /// do with what is ready and rasterises what the game has loaded in the background.
    /// </param>
    public OffscreenCapture(bool exact = true)
        : this(CreateGame(), ownsGame: true, exact) { }

    /// <summary>
    /// A capture that draws with a game and graphics device made by <see cref="CreateGame"/> and kept by the caller, for
    /// a process that takes many captures in turn: the graphics library does not bear a device made and ended again
    /// and again on one thread.
    /// </summary>
    public OffscreenCapture(Xna.Game shared, bool exact = true)
        : this(shared, ownsGame: false, exact) { }

    private OffscreenCapture(Xna.Game game, bool ownsGame, bool exact)
    {
        (this.game, this.ownsGame) = (game, ownsGame);
        renderer = new FrameRenderer(game.GraphicsDevice) { Exact = exact };
    }

    /// <summary>A game without a window whose graphics device the captures draw with.</summary>
    public static Xna.Game CreateGame()
    {
        Platform.SoftwareDriver.Prepare();
        var game = new Xna.Game();
        Xna.IGraphicsDeviceManager graphics = new Xna.GraphicsDeviceManager(game)
        {
            GraphicsProfile = GraphicsProfile.HiDef,
        };
        graphics.CreateDevice();
        return game;
    }

    /// <summary>The graphics device that it draws with.</summary>
    public GraphicsDevice Device => game.GraphicsDevice;

    /// <inheritdoc cref="FrameRenderer.HidesCovered"/>
    public bool HidesCovered
    {
        get => renderer.HidesCovered;
        set => renderer.HidesCovered = value;
    }

    /// <inheritdoc cref="FrameRenderer.RowsShown"/>
    public int RowsShown => renderer.RowsShown;

    /// <inheritdoc cref="QuadBatch.CutsIntoCells"/>
    public bool CutsIntoCells
    {
        get => renderer.CutsIntoCells;
        set => renderer.CutsIntoCells = value;
    }

    /// <summary>What the capture has done with pictures so far.</summary>
    public Art.ArtCounts ArtCounts => renderer.ArtCounts;

    /// <inheritdoc cref="FrameRenderer.Rasterised"/>
    public IReadOnlyList<string> Rasterised => renderer.Rasterised;

    /// <inheritdoc cref="FrameRenderer.RasterisedTexts"/>
    public IReadOnlyList<string> RasterisedTexts => renderer.RasterisedTexts;

    /// <summary>Gets on with what the game has asked to have ready, as a window does between pictures.</summary>
    public void Tend(int width = Screen.Width, int height = Screen.Height) =>
        renderer.Tend(new Xna.Rectangle(0, 0, width, height));

    public static void SavePng(SKBitmap bitmap, string file)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(file, png.ToArray());
    }

    /// <summary>Saves what the current application shows.</summary>
    public void SaveStage(string file, int width = Screen.Width, int height = Screen.Height)
    {
        using var bitmap = CaptureStage(width, height);
        SavePng(bitmap, file);
    }

    /// <param name="layers">Only these layers are drawn, over the camera's clear colour; by default all of them.</param>
    public SKBitmap CaptureStage(
        int width = Screen.Width,
        int height = Screen.Height,
        Predicate<SortLayer>? layers = null
    )
    {
        sorter.Layers = layers;
        sorter.DrawStage(stage);
        sorter.Layers = null;
        return Capture(stage, width, height);
    }

    public SKBitmap Capture(DrawList list, int width, int height)
    {
        var pixels = new uint[width * height];
        Render(list, width, height).GetData(pixels);
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        MemoryMarshal.AsBytes(pixels.AsSpan()).CopyTo(bitmap.GetPixelSpan());
        return bitmap;
    }

    /// <summary>Draws the stage and waits until the graphics card has finished, for timing.</summary>
    /// <param name="layers">Only these layers are drawn; by default all of them.</param>
    public void DrawStage(int width, int height, Predicate<SortLayer>? layers = null)
    {
        sorter.Layers = layers;
        sorter.DrawStage(stage);
        sorter.Layers = null;
        Render(stage, width, height);
        // Reading a pixel makes the card catch up; reading it from the target itself would copy the whole picture.
        game.GraphicsDevice.GetBackBufferData(new Xna.Rectangle(0, 0, 1, 1), onePixel, 0, 1);
    }

    public void Dispose()
    {
        if (target is not null)
        {
            game.GraphicsDevice.SetRenderTarget(null);
            target.Dispose();
        }
        renderer.Dispose();
        // As for the window: the software renderer must be idle before the display closes, which for a shared game
        // may be when the process ends.
        Windowing.Sdl.FinishDrawing();
        if (ownsGame)
            game.Dispose();
    }

    private RenderTarget2D Render(DrawList list, int width, int height)
    {
        var device = game.GraphicsDevice;
        if (target?.Width != width || target.Height != height)
        {
            target?.Dispose();
            target = new RenderTarget2D(
                device,
                width,
                height,
                false,
                SurfaceFormat.Color,
                DepthFormat.None,
                0,
                RenderTargetUsage.PreserveContents
            );
            device.SetRenderTarget(target);
        }
        renderer.Draw(list, target.Bounds);
        return target;
    }
}
