using Lumora.Tests;

namespace Lumora.Game.Tests.Gameplay;

/// <summary>
/// The look of the first eight zones, each flown in a short level of its own: its ground, its islands, its clouds and
/// its weather. The levels hold one late wave only, so that the map scrolls on undisturbed. The abyss, a zone of whole
/// tiles, is flown in a level of its own.
/// </summary>
public sealed class ZoneTests() : GameTest(withScenes: true, files: WithTestLevels())
{
    // [level, zone's island folder, zone, the sheet its art is drawn in]. Level 13 has two storms, level 18 is flown
    // above the clouds; levels 29, 36, 43 and 50 open zones 5 to 8.
    private static readonly (int level, TypeMap map, string sheet)[] testLevels =
    [
        (13, TypeMap.Dark_Desert, "desert"),
        (18, TypeMap.Ruined_City, "city"),
        (22, TypeMap.Winter, "winter"),
        (29, TypeMap.Volcanic_Eruptions, "rift"),
        (36, TypeMap.Strom_Zone, "storm"),
        (43, TypeMap.Halloween, "moor"),
        (50, TypeMap.WildWest, "west"),
    ];

    private static GameController Hub => GameController.Instance;
    private static MapController Map => Hub.mapController;

    public static TheoryData<int> Levels => [.. testLevels.Select(test => test.level)];

    [Fact]
    public void EachOfTheFirstEightZonesHasAGroundCloudsAnOpeningBankAndEightIslands()
    {
        Host.StepUntil(() => GameController.Find() is not null, 60);
        var data = Hub.data;
        for (int zone = 0; zone < 8; zone++)
        {
            Assert.NotNull(BGMapController.GetBG(zone));
            Assert.NotNull(data.GetCloudIngame(zone).Root.Get<CloundController>());
            Assert.NotNull(data.GetCloudStartGame(zone, false).Root.Get<Sprite>());
            var islands = IngameData.IslandPaths((TypeMap)zone).ToList();
            Assert.InRange(islands.Count, 8, int.MaxValue);
            // Whatever weather a zone's pieces bring, rain and lightning included, it lies under the hostile shots.
            foreach (string island in islands)
            {
                var effects = Assets.Template(island).Root.GetAllInChildren<Particles>(includeInactive: true);
                Assert.All(effects, effect => Assert.True(effect.layer < SortLayer.HostileShots, island));
            }
        }
        // Levels 4, 18 and 53, above the clouds, have their own ground and bank.
        Assert.Contains(4, Manager.dataPlayer.listZoneCloud);
        Assert.Contains(18, Manager.dataPlayer.listZoneCloud);
        Assert.Contains(53, Manager.dataPlayer.listZoneCloud);
        foreach (int zone in (int[])[0, 2, 7])
        {
            Assert.NotNull(data.GetBGLevelCloud(zone).Root.GetInChildren<TiledSprite>());
            Assert.NotNull(data.GetCloudStartGame(zone, true).Root.Get<Sprite>());
        }
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void AZoneShowsItsOwnGroundAndIslandsAndItsWeatherLiesUnderTheHostileShots(int level)
    {
        var (_, map, sheet) = testLevels.Single(test => test.level == level);
        Fly(level);
        var ground = Hub.bgMapController.gBG!.Require<TiledSprite>();
        Assert.StartsWith($"zones/{sheet}/", ground.image!.Path);

        var islandsSeen = new HashSet<string>();
        while (Map.Distance < 52)
        {
            Host.Step();
            foreach (var island in Map.transListIsland.Children.Where(island => island.ActiveSelf))
                islandsSeen.Add(island.Require<Sprite>().image!.Path);
        }
        Assert.Equal(8, islandsSeen.Count);
        Assert.All(islandsSeen, picture => Assert.StartsWith($"zones/{sheet}/", picture));
        Assert.Equal(map, Hub.levelController!.typeMap);

        // Snow, dust and glowing cloud: whatever this zone's weather, nothing of it covers a hostile shot.
        var weather = Stage.FindAll<Particles>().Where(particles => particles.Count > 0 && IsWeather(particles.Node));
        Assert.All(weather, particles => Assert.True(particles.layer < SortLayer.HostileShots));
    }

    [Fact]
    public void AStormBlowsBetweenItsDistancesAndTheLastOneBlowsToTheEnd()
    {
        Fly(13);
        var storm = Map.spawnStorm!;
        // Level 13 has storms from 10 to 25 and from 45 on.
        (float distance, bool blowing)[] timeline = [(8, false), (12, true), (24, true), (27, false), (44, false)];
        foreach (var (distance, blowing) in timeline)
        {
            Host.StepUntil(() => Map.Distance > distance);
            Assert.Equal(blowing, storm.IsShowing);
        }
        var dust = storm.Node.GetInChildren<Particles>()!;
        Host.StepUntil(() => Map.Distance > 47);
        Assert.True(storm.IsShowing);
        Host.StepSeconds(1);
        Assert.True(dust.Count > 0);
        Host.StepUntil(() => Map.Distance > 80, timeoutSeconds: 60);
        Assert.True(storm.IsShowing);
    }

    [Theory]
    [InlineData(18, true)]
    [InlineData(22, false)]
    public void ALevelAboveTheCloudsHidesTheGroundUnderACloudSeaWithGlowingCloudsStreamingPast(int level, bool above)
    {
        Fly(level);
        Assert.Equal(above, Map.isZoneCloud());
        Assert.Equal(!above, Map.objCloud.ActiveSelf);
        var glow = Stage.Find<MoveGlowClound>();
        Assert.Equal(above, glow is not null);
        Assert.False(Map.spawnStorm!.IsShowing);
        if (glow is null)
            return;

        var strip = glow.listGlowClound[0];
        float before = strip.LocalPosition.Y;
        Host.StepSeconds(1);
        Assert.Equal(before - glow.speed, strip.LocalPosition.Y, 0.05f);
        // Held while the flow stops the clouds; then round the loop, never below its bottom.
        Map.isStopBG = true;
        Host.StepSeconds(1);
        Assert.Equal(before - glow.speed, strip.LocalPosition.Y, 0.05f);
        Map.isStopBG = false;
        for (int second = 0; second < 40; second++)
        {
            Host.StepSeconds(1);
            Assert.All(glow.listGlowClound, each => Assert.InRange(each.LocalPosition.Y, -35.28f, 35.28f));
        }
    }

    /// <summary>
    /// The abyss has its own floor, clouds and bank, and lays whole tiles rather than islands: all of a level's tiles
    /// are there from its start, its grounds cover the screen at every moment, and a tile goes round the loop only
    /// while it is out of sight, below the screen before it jumps and above it after. A strip of fewer rows would show
    /// a tile appearing on the screen.
    /// </summary>
    [Fact]
    public void TheAbyssLoopsItsWholeTilesOutOfSightAndItsGroundsNeverLeaveAGap()
    {
        Fly(64);
        Assert.Equal(TypeMap.Atlantis, Hub.levelController!.typeMap);
        Assert.StartsWith("zones/abyss/", Hub.bgMapController.gBG!.Require<TiledSprite>().image!.Path);
        // Its own clouds and opening bank, and eight pieces or more, whose weather lies under the hostile shots.
        const int abyss = 9;
        Assert.StartsWith("zones/abyss/", CloudPicture(Hub.data.GetCloudIngame(abyss)));
        Assert.StartsWith("zones/abyss/", Hub.data.GetCloudStartGame(abyss, false).Root.Require<Sprite>().image!.Path);
        var pieces = IngameData.IslandPaths(TypeMap.Atlantis).ToList();
        Assert.InRange(pieces.Count, 8, int.MaxValue);
        foreach (string piece in pieces)
        {
            var effects = Assets.Template(piece).Root.GetAllInChildren<Particles>(includeInactive: true);
            Assert.All(effects, effect => Assert.True(effect.layer < SortLayer.HostileShots, piece));
        }
        var tiles = Hub
            .poolController.Node.Children.Where(node => node.ActiveSelf && node.Get<Sprite>() is not null)
            .ToList();
        Assert.Equal(Hub.levelController.listIsLand.Count(tile => HasPicture(tile.isLandId)), tiles.Count);
        Assert.All(tiles, tile => Assert.StartsWith("zones/abyss/", tile.Require<Sprite>().image!.Path));
        var grounds = tiles.Where(tile => tile.Require<Sprite>().order == -3).ToList();
        const float half = 6.4f;
        float bottom = PlayArea.Bottom,
            top = PlayArea.Top;
        var before = tiles.ToDictionary(tile => tile, tile => tile.Position.Y);
        int loops = 0;
        while (Map.Distance < 110)
        {
            Host.Step();
            foreach (var tile in tiles)
            {
                float was = before[tile],
                    now = tile.Position.Y;
                if (now > was)
                {
                    loops++;
                    Assert.True(was + half < bottom && now - half > top, $"a tile went from {was} to {now}");
                }
                before[tile] = now;
            }
            // Every point of the screen's height lies on a ground of a row.
            for (float y = bottom; y <= top; y += 0.5f)
                Assert.Contains(grounds, ground => Math.Abs(ground.Position.Y - y) <= half + 0.01f);
        }
        Assert.InRange(loops, grounds.Count, int.MaxValue);
    }

    private static string CloudPicture(Template clouds) =>
        clouds.Root.GetAllInChildren<Sprite>(includeInactive: true).First().image!.Path;

    private static bool HasPicture(int piece) =>
        Assets.Template(IngameData.IslandPaths(TypeMap.Atlantis).ElementAt(piece)).Root.Get<Sprite>() is not null;

    private void Fly(int level)
    {
        Host.StepUntil(() => GameController.Find() is { State: GameState.InGame }, 60);
        var campaign = Hub;
        User.currentGameModeSelect = GameMode.Campain;
        User.currentLevelSelect = level;
        LoadingManager.Instance.LoadLevelAsync(GameScenes.Game);
        Host.StepUntil(() => GameController.Find() is { State: GameState.InGame } hub && hub != campaign, 60);
        Hub.shipController!.parameterShip.isImperishable = true;
    }

    private static bool IsWeather(Node node) =>
        node.GetInParent<SpawnStorm>() is not null
        || node.GetInParent<BGMapController>() is not null
        || node.GetInParent<MoveGlowClound>() is not null;

    private static ContentFiles WithTestLevels()
    {
        var files = ContentFiles.Shipped;
        // All eight islands of the zone, one every six units.
        foreach (var (level, map, _) in testLevels)
            files = SceneryLevel.With(files, level, map.ToString(), Enumerable.Range(0, 8).Select(i => 4 + i * 6));
        return files;
    }
}
