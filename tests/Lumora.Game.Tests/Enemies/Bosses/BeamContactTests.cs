using Lumora.Game.Enemies.Bosses.Tank;

namespace Lumora.Game.Tests.Enemies.Bosses;

/// <summary>A boss's beam hurts as a beam: touching it is not touching the gun that fires it.</summary>
public sealed class BeamContactTests : BossTest
{
    [Fact]
    public void TheTankBeamHitsOnceAFrameForItsOwnDamageAndLeavesTheTurretWhole()
    {
        // Small guns and rockets hold fire on every draw but one in a hundred, and their shots are cleared below.
        var tank = Spawn<MinibossTank>(TypeEnemy.MinibossTank, Entrance, Wave(wave => wave.shootPercent = -1));
        Host.StepUntil(() => tank.isEntryDone, timeoutSeconds: 30);
        var turret = (LazeGunMiniBossTank)tank.listGuns[2];
        var beam = ((BeamGun)turret.bulletController!).beam;

        var ship = Hub.shipController!;
        ship.parameterShip.isImperishable = false;
        // Straight below the turret, so that the beam comes down the middle without a swing.
        var under = new Vector2(tank.Node.Position.X, PlayArea.Bottom + 2);
        float turretHp = turret.hp;
        var drops = new List<float>();
        bool burnt = false;
        for (float time = 0; time < 12 && !(burnt && !beam.ActiveSelf); time += Clock.UnscaledDelta)
        {
            ship.Node.Position = under;
            ship.currentHp = ship.maxHp;
            PyxBulletManager.instance.RemoveAllBulletAppear();
            Host.Step();
            burnt |= beam.ActiveSelf;
            if (ship.currentHp < ship.maxHp)
                drops.Add(ship.maxHp - ship.currentHp);
        }

        Assert.True(burnt, "the beam fired");
        // Worked out as the beam first shows.
        float beamHit = beam.Get<LaserBoss>()!.atk;
        Assert.Equal(ship.maxHp * 0.15f, beamHit, 0.01f);
        Assert.NotEmpty(drops);
        Assert.All(drops, drop => Assert.Equal(beamHit, drop, 0.01f));
        Assert.Equal(turretHp, turret.hp);
    }
}
