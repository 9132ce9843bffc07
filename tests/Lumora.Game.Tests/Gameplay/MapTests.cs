/*
 * Follows level 1's scrolling map and what depends on its distance: waves, islands, sea and
 * clouds, then pooled texts and effects and the camera's shake. Each test waits in StartPlaying
 * until the fight runs, then steps the host and compares positions, counts or pools before and
 * after. Map.Distance is the shared measure: waves start by it, and islands and sea move with it.
 */
namespace Lumora.Game.Tests.Gameplay;

/// <summary>Level 1 as a new player meets it: the title leads straight into the fight.</summary>
public class MapTests() : GameTest(withScenes: true)
{
    private GameController Hub => GameController.Instance;
    private MapController Map => Hub.mapController;

    [Fact]
    public void WavesStartOneAtATimeOnceTheMapHasScrolledPastThem()
    {
        StartPlaying();
        var waves = Hub.levelController!.listPath;
        // Only enemies that count for victory make up the total, while numEnemy below counts all
        // enemies of the started waves.
        Assert.Equal(
            waves.Sum(wave => wave.infoWave.listEnemy.Count(GameController.CountsForVictory)),
            Hub.data.TotalEnemy
        );

        int started = Map.currentWave;
        while (Map.currentWave < 5)
        {
            Host.Step();
            int passed = waves.Count(wave => wave.posStart < Map.Distance);
            // A step may start one wave at most, and only one whose start has been passed. With 1
            // started and 3 passed, the count may be 1 or 2, but not 3.
            Assert.InRange(Map.currentWave, started, Math.Min(started + 1, passed));
            Assert.Equal(waves.Take(Map.currentWave).Sum(wave => wave.infoWave.listEnemy.Count), Hub.data.numEnemy);
            started = Map.currentWave;
        }
        Assert.False(Map.isWaveEnd);
    }

    [Fact]
    public void IslandsComeInAboveTheScreenAndGoBackToTheirPoolBelowIt()
    {
        StartPlaying();
        var islands = Map.transListIsland;
        var first = Hub.levelController!.listIsLand[0];
        // Islands may lie up to 15 below the bottom edge, so 16 is just past that. With the bottom
        // at -5, an island at 12 is waited for until the distance exceeds 33.
        Host.StepUntil(() => Map.Distance > first.pos.Y - PlayArea.Bottom + 16);

        var shown = islands.Children.Where(island => island.ActiveSelf).ToList();
        Assert.NotEmpty(shown);
        Assert.All(shown, island => Assert.InRange(island.Position.Y, PlayArea.Bottom - 15, PlayArea.Top + 15));
        // The first island has gone below the screen and waits in its pool, as no other of its kind has come in yet.
        Assert.Equal(1, Hub.poolController.isLand[first.isLandId].Count);
        // The counter follows the islands on the map and must drop when one goes back to its pool.
        Assert.Equal(shown.Count, Map.isLandCountAppear);
    }

    [Fact]
    public void TheSeaScrollsWithTheIslands()
    {
        StartPlaying();
        var sea = Hub.bgMapController.gBG!.Require<TiledSprite>();
        var (offsetBefore, distanceBefore) = (sea.offset.Y, Map.Distance);

        Host.StepSeconds(2);

        // The offset is a share of the image's height, so it is multiplied by that height to
        // compare with the distance: 0.25 of an image 20 high is 5 units.
        float seaMoved = (sea.offset.Y - offsetBefore) * sea.image!.Size.Y;
        Assert.Equal(Map.Distance - distanceBefore, seaMoved, 0.01f);
    }

    [Fact]
    public void TheStopFlagHoldsTheCloudsButNeverTheScroll()
    {
        StartPlaying();
        var clouds = Map.cloundController!;
        Assert.True(clouds.isInit);
        var cloud = clouds.listClound[0];

        Map.isStopBG = true;
        var (cloudBefore, distanceBefore) = (cloud.Position, Map.Distance);
        Host.StepSeconds(1);
        Assert.Equal(cloudBefore, cloud.Position);
        // One second must still scroll more than 0.9 units while the clouds stand still.
        Assert.True(Map.Distance > distanceBefore + 0.9f);

        Map.isStopBG = false;
        Host.Step();
        Assert.True(cloud.Position.Y < cloudBefore.Y);
    }

    [Fact]
    public void APickUpTextGoesBackToItsPoolByItselfButTheBoxDeviceTextWaitsForTheItemCode()
    {
        StartPlaying();
        var pow = new Node("powText").Add<DestroyTextItem>(text => text.itemType = TypeItem.Pow);
        var box = new Node("boxText").Add<DestroyTextItem>(text => text.itemType = TypeItem.BoxDevice);

        // The text is still up after 0.5 s and gone after 0.7 s. The box text outlives both and
        // goes only when StoreTextItem is called.
        Host.StepSeconds(0.5f);
        Assert.True(pow.Node.ActiveSelf);
        Host.StepSeconds(0.2f);

        Assert.False(pow.Node.ActiveSelf);
        // Getting the same object back from New proves that it was stored under its own item type,
        // not merely hidden.
        Assert.Same(pow, Hub.poolController.textItems[(int)TypeItem.Pow].New());
        Assert.True(box.Node.ActiveSelf);
        box.StoreTextItem();
        Assert.False(box.Node.ActiveSelf);
    }

    [Fact]
    public void AnExplosionGoesBackToThePoolOfItsOwnType()
    {
        StartPlaying();
        var blast = new Node("blast").Add<FX>(fx =>
            (fx.effectType, fx.timeDespawn) = (TypeEffectExploision.EffectE_xploision_Enemy_Sky1, 1)
        );
        var hole = new Node("hole").Add<FX>(fx =>
            (fx.effectType, fx.timeDespawn) = (TypeEffectExploision.Effect_Exploision_Bullet_BlackHole, 1)
        );

        // At one second, equal to timeDespawn, the effect is still there; two steps more and it is
        // gone.
        Host.StepSeconds(1);
        Assert.True(blast.Node.ActiveSelf);
        Host.Step(2);

        Assert.False(blast.Node.ActiveSelf);
        Assert.Same(blast, Hub.poolController.fx[(int)TypeEffectExploision.EffectE_xploision_Enemy_Sky1].New());
        Assert.False(hole.Node.ActiveSelf);
        // The black hole's effect is switched off as well, but its pool stays empty, unlike the
        // enemy explosion's.
        Assert.Equal(0, Hub.poolController.fx[(int)TypeEffectExploision.Effect_Exploision_Bullet_BlackHole].Count);
    }

    [Fact]
    public void AHitShakesTheViewBrieflyAndItSettlesWhereItWas()
    {
        StartPlaying();
        var camera = Stage.Find<CameraController>()!.Node;
        var rest = camera.Position;

        EventManager.Instance.Raise(new EventShakingCamera());
        float farthest = 0;
        // The largest distance over 15 frames is kept, since a single frame could catch the camera
        // close to its resting place.
        for (int frame = 0; frame < 15; frame++)
        {
            Host.Step();
            farthest = Math.Max(farthest, Vector2.Distance(camera.Position, rest));
        }
        Assert.InRange(farthest, 0.05f, 0.2f);

        Host.StepSeconds(0.5f);
        // Compared exactly, so that repeated shakes cannot make the view drift bit by bit.
        Assert.Equal(rest, camera.Position);
    }

    /// <summary>
    /// The pattern also fails on null, so this waits through the scenes in which no GameController
    /// exists yet.
    /// </summary>
    private void StartPlaying() =>
        Host.StepUntil(() => Stage.Find<GameController>() is { State: GameState.InGame }, timeoutSeconds: 60);
}
