using Lumora.Game.Enemies.Bosses.Common;

namespace Lumora.Game.Tests.Enemies.Bosses;

/// <summary>The laser that several bosses hang beams on: a share of the aircraft's hull per touch, only while open.</summary>
public sealed class LaserSpiderTests : EnemyTest
{
    private static LaserSpider Beam()
    {
        var node = new Node("laser") { Layer = Layers.EnemyDPS, Tag = Tags.EnemyBullet };
        var box = node.Add<BoxCollider>(it => it.size = new(0.6f, 3));
        return node.Add<LaserSpider>(it => it.col = box);
    }

    /// <summary>
    /// Steps with the beam held on the aircraft or away from it, and gives the hit points lost meanwhile. The aircraft
    /// turns its hit box off at a hit and on again at its next re-arm, a fresh entry, so the re-arm is done by hand here.
    /// </summary>
    private float Lost(LaserSpider beam, bool isOnShip)
    {
        var ship = Hub.shipController!;
        ship.rearmSeconds = 1_000;
        ship.shipData.boxCollider.Enabled = true;
        float before = ship.currentHp;
        for (float time = 0; time < 0.5f; time += Clock.UnscaledDelta)
        {
            beam.Node.Position = ship.Node.Position + (isOnShip ? Vector2.Zero : new Vector2(0, 6));
            Host.Step();
        }
        return before - ship.currentHp;
    }

    [Fact]
    public void ATouchCostsTheShareOfTheHullFixedAtInitOnceForEachEntry()
    {
        var ship = Hub.shipController!;
        ship.parameterShip.isImperishable = false;
        ship.maxHp = ship.currentHp = 10_000;
        var beam = Beam();
        Assert.Equal(1, beam.atk);

        beam.Init(10);
        Assert.Equal(10, beam.ratio_atk);
        Assert.Equal(1_000, beam.atk, 0.01f);
        // A later change to the hull leaves the beam's damage as it was until the beam is set up again.
        ship.maxHp = 20_000;
        Assert.Equal(1_000, beam.atk, 0.01f);

        // Staying inside hurts once; leaving and coming back hurts again.
        Assert.Equal(1_000, Lost(beam, isOnShip: true), 0.01f);
        Assert.Equal(0, Lost(beam, isOnShip: false));
        Assert.Equal(1_000, Lost(beam, isOnShip: true), 0.01f);

        beam.Init(10);
        Lost(beam, isOnShip: false);
        Assert.Equal(2_000, Lost(beam, isOnShip: true), 0.01f);
    }

    [Fact]
    public void AClosedBoxHurtsNothingWhileTheBeamShowsAndOpeningItHurtsAtOnce()
    {
        var ship = Hub.shipController!;
        ship.parameterShip.isImperishable = false;
        var beam = Beam();
        beam.Init(5);

        beam.ActiveBox(false);
        Assert.True(beam.Node.ActiveInHierarchy);
        Assert.Equal(0, Lost(beam, isOnShip: true));

        beam.ActiveBox(true);
        Assert.Equal(ship.maxHp * 0.05f, Lost(beam, isOnShip: true), 0.01f);
    }
}
