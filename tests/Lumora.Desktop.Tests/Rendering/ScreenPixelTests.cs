using Lumora.Desktop.Rendering;
using Lumora.Engine.Hosting;
using Lumora.Game.Lobby.Hub;
using Lumora.Tests;
using Lumora.Tools.Screens;
using SkiaSharp;

namespace Lumora.Desktop.Tests.Rendering;

/// <summary>The real game's screens and fights, drawn through the real renderer and measured as a player sees them.</summary>
public sealed class ScreenPixelTests
{
    /// <summary>What counts as scenery: the ground, what lies on it, and the clouds.</summary>
    private static readonly Predicate<SortLayer> scenery = layer =>
        layer is SortLayer.Ground or SortLayer.Islands or SortLayer.Clouds;

    /// <summary>
    /// The chosen face stays in sight under the mark of the choice: the mark was a rarity frame, whose plate covered
    /// the face, so that the tile turned into an empty frame with a tick.
    /// </summary>
    [Fact]
    public void TheAvatarInUseShowsItsFaceUnderItsMark() =>
        DrawingThread.Run(capture =>
        {
            using var host = ScreenTour.LaunchHome("advanced");
            host.Click("pilot");
            host.StepSeconds(1);
            host.Click("btnChangeAvatar");
            host.StepSeconds(1);
            var cell = UIMainMenuController.Instance.uiChangeAvatar!.listAvatar[1];
            Assert.False(cell.gSelected.ActiveInHierarchy);
            var face = cell.imgAvatar.Box.WorldArea;
            var before = MeanColor(capture, face);

            host.Click(cell.btnSelect);
            host.StepSeconds(1);

            Assert.True(cell.gSelected.ActiveInHierarchy);
            var after = MeanColor(capture, face);
            float change = Math.Abs(after.R - before.R) + Math.Abs(after.G - before.G) + Math.Abs(after.B - before.B);
            Assert.True(change < 0.1f, $"the face went from {before} to {after}");
        });

    /// <summary>
    /// Hostile shots are the brightest things of a fight: the brightest of the scenery (a hundredth of its picture)
    /// stays darker than the body of a shot, in the bank of cloud that a level of each zone opens in, above the
    /// clouds of levels 4 and 18 throughout, and over the grounds of zones 5 to 12 with every piece, cloud and
    /// weather of theirs passing, the rain and lightning that fall over the aircraft included. The banks and the
    /// cloud seas were pale enough to outshine every shot.
    /// </summary>
    [Fact]
    public void TheSceneryStaysDarkerThanTheHostileShots() =>
        DrawingThread.Run(capture =>
        {
            using var host = ScreenTour.LaunchHome("advanced", WithLaterZones());
            List<(string Where, float Brightest)> seen = [];
            List<float> shots = [];
            foreach (int level in (int[])[1, 8, 4, 18, .. laterZones.Select(zone => zone.Level)])
            {
                Fly(host, level);
                // The bank covers the screen as the aircraft comes out of it; it alone is measured, on the clouds' layer.
                host.StepSeconds(0.3f);
                seen.Add(($"level {level}'s bank", Brightest(capture, SortLayer.Clouds)));
                bool later = laterZones.Any(zone => zone.Level == level);
                if (level is not (4 or 18) && !later)
                    continue;
                // The later zones are watched more often, for the more that passes over them.
                float every = later ? 1 : 5;
                for (float second = 5; second <= 40; second += every)
                {
                    host.StepSeconds(second == 5 ? 4.7f : every);
                    GameController.Instance.shipController!.parameterShip.isImperishable = true;
                    using (var picture = capture.CaptureStage(Width, Height, later ? behindShots : scenery))
                        seen.Add(
                            ($"level {level} at {second} s", Percentile(Luminances(picture), later ? 0.999f : 0.99f))
                        );
                    if (ShotBody(capture) is { } body)
                        shots.Add(body);
                }
            }

            // A stroke of lightning lasts a moment and a fleck of ash is small, so that a picture of the fight seldom
            // holds them: each picture of the later zones' weather is measured alone, at its largest and in its most
            // opaque tint.
            foreach (var (_, _, folder) in laterZones)
            {
                foreach (string piece in Assets.Files.List($"templates/10 Island/{folder}", ".yaml"))
                {
                    var template = Assets.Template(piece["templates/".Length..^".yaml".Length]);
                    foreach (var weather in template.Root.GetAllInChildren<Particles>(includeInactive: true))
                        seen.Add(($"{piece}, {weather.Node.Name}", Brightest(capture, weather)));
                }
            }

            Assert.NotEmpty(shots);
            float dimmest = shots.Min();
            Assert.All(seen, look => Assert.True(look.Brightest < dimmest, $"{look}, a shot's body {dimmest:0.00}"));
        });

    /// <summary>Everything that a hostile shot flies over: the scenery and the weather over the aircraft.</summary>
    private static readonly Predicate<SortLayer> behindShots = layer => scenery(layer) || layer == SortLayer.Weather;

    /// <summary>Zones 5 to 12, each with a level of its first that the test makes, and their pieces' folders.</summary>
    private static readonly (int Level, string Map, string Folder)[] laterZones =
    [
        (29, "Volcanic_Eruptions", "04 Volcanic_Eruptions"),
        (36, "Strom_Zone", "05 Strom_Zone"),
        (43, "Halloween", "06 Halloween"),
        (50, "WildWest", "07 Wild_West"),
        (57, "Abandoned_Mine", "08 Abandoned_Mine"),
        (64, "Atlantis", "09 Atlantis"),
        (71, "Rice_Terraces", "10 Rice_Terraces"),
        (78, "Secrect_Base", "11 Secrect_Base"),
    ];

    /// <summary>
    /// The shipped content with a level for each of these zones that brings in all of its pieces: islands a pair every
    /// three units, whole tiles in rows that pass before the strip loops.
    /// </summary>
    private static ContentFiles WithLaterZones()
    {
        var files = ContentFiles.Shipped;
        foreach (var (level, map, folder) in laterZones)
        {
            int count = files.List($"templates/10 Island/{folder}", ".yaml").Count();
            files = LevelController.IsTileTheme(Enum.Parse<TypeMap>(map))
                ? SceneryLevel.WithTiles(files, level, map, count)
                : SceneryLevel.With(files, level, map, Enumerable.Range(0, count).Select(i => 6 + i / 2 * 3));
        }
        return files;
    }

    private const int Width = 360;
    private const int Height = 640;

    /// <summary>Loads a level's fight, from the lobby or from another fight, and waits for the aircraft's fly-in.</summary>
    private static void Fly(HeadlessHost host, int level)
    {
        var before = GameController.Find();
        User.currentLevelSelect = level;
        LoadingManager.Instance.LoadLevelAsync(GameScenes.Game);
        host.StepUntil(() => GameController.Find() is { shipController: not null } fight && fight != before, 60);
        GameController.Instance.shipController!.parameterShip.isImperishable = true;
    }

    /// <summary>The luminance below which all but a hundredth of a layer's drawn pixels lie.</summary>
    private static float Brightest(OffscreenCapture capture, SortLayer layer)
    {
        using var picture = capture.CaptureStage(Width, Height, drawn => drawn == layer);
        var clear = Camera.ClearColor;
        return Percentile(Luminances(picture, pixel => !Near(pixel, clear)), 0.99f);
    }

    /// <summary>The luminance of the brightest hundredth of what a particle's picture covers, drawn over black.</summary>
    private static float Brightest(OffscreenCapture capture, Particles weather)
    {
        var picture = weather.image!;
        var tint = weather.colors.Length == 0 ? Color.White : weather.colors.MaxBy(color => color.A);
        float scale = weather.size.Max * weather.sizes.DefaultIfEmpty(1).Max() / picture.Size.X;
        var list = new DrawList(picture.Size * scale);
        list.Add(picture, picture.Bounds, Matrix3x2.CreateScale(scale), tint);
        var pixels = picture.Size * scale * PixelsPerUnit;
        using var drawn = capture.Capture(list, Math.Max(8, (int)pixels.X), Math.Max(8, (int)pixels.Y));
        var covered = Luminances(drawn).FindAll(luminance => luminance > 0.002f);
        return Percentile(covered, 0.99f);
    }

    /// <summary>The fineness of the captures: a 360-pixel-wide picture of the 7.2 units of the world.</summary>
    private const float PixelsPerUnit = Width / 7.2f;

    /// <summary>The middle luminance of the hostile shots' lit pixels (neither their dark rims nor their faint glow).</summary>
    private static float? ShotBody(OffscreenCapture capture)
    {
        using var picture = capture.CaptureStage(Width, Height, layer => layer == SortLayer.HostileShots);
        var lit = Luminances(picture).FindAll(luminance => luminance >= 0.1f);
        return lit.Count < 100 ? null : Percentile(lit, 0.5f);
    }

    private static Color MeanColor(OffscreenCapture capture, Area world)
    {
        using var picture = capture.CaptureStage();
        // The middle of the area, in the picture's pixels from the top left.
        var (min, max) = (Screen.ToPixels(world.Min - Camera.Center), Screen.ToPixels(world.Max - Camera.Center));
        var (left, right) = ((int)Maths.Lerp(min.X, max.X, 0.2f), (int)Maths.Lerp(min.X, max.X, 0.8f));
        var (top, bottom) = (
            Screen.Height - (int)Maths.Lerp(min.Y, max.Y, 0.8f),
            Screen.Height - (int)Maths.Lerp(min.Y, max.Y, 0.2f)
        );
        var (r, g, b, count) = (0f, 0f, 0f, 0);
        for (int y = top; y < bottom; y++)
        {
            for (int x = left; x < right; x++)
            {
                var pixel = picture.GetPixel(x, y);
                (r, g, b, count) = (r + pixel.Red / 255f, g + pixel.Green / 255f, b + pixel.Blue / 255f, count + 1);
            }
        }
        return new Color(r / count, g / count, b / count);
    }

    private static List<float> Luminances(SKBitmap picture, Func<SKColor, bool>? counts = null)
    {
        List<float> luminances = [];
        for (int y = 0; y < picture.Height; y++)
        {
            for (int x = 0; x < picture.Width; x++)
            {
                var pixel = picture.GetPixel(x, y);
                if (counts?.Invoke(pixel) != false)
                    luminances.Add(new Color(pixel.Red / 255f, pixel.Green / 255f, pixel.Blue / 255f).Luminance);
            }
        }
        return luminances;
    }

    private static float Percentile(List<float> values, float share)
    {
        if (values.Count == 0)
            return 0;
        values.Sort();
        return values[(int)((values.Count - 1) * share)];
    }

    private static bool Near(SKColor pixel, Color color) =>
        Math.Abs(pixel.Red / 255f - color.R)
            + Math.Abs(pixel.Green / 255f - color.G)
            + Math.Abs(pixel.Blue / 255f - color.B)
        < 0.1f;
}
