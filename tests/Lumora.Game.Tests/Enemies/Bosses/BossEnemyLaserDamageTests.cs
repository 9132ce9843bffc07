using Lumora.Game.Enemies.Bosses.Common;

namespace Lumora.Game.Tests.Enemies.Bosses;

/// <summary>The beams of the last two zones' bosses: a touch per entry, and the beam that fires and hides itself.</summary>
public sealed class BossEnemyLaserDamageTests : EnemyTest
{
    private static T Beam<T>()
        where T : BossEnemyLaserDamage
    {
        var node = new Node("laser") { Layer = Layers.EnemyDPS, Tag = Tags.EnemyBullet };
        node.Add<BoxCollider>(it => it.size = new(0.6f, 3));
        return node.Add<T>(it => it.damage = 250);
    }

    /// <summary>Holds the beam on the aircraft, or away from it, for a while; gives the hit points lost meanwhile.</summary>
    private float Lost(BossEnemyLaserDamage beam, bool isOnShip, float seconds = 0.5f)
    {
        var ship = Hub.shipController!;
        ship.rearmSeconds = 1_000;
        ship.shipData.boxCollider.Enabled = true;
        float before = ship.currentHp;
        for (float time = 0; time < seconds; time += Clock.UnscaledDelta)
        {
            beam.Node.Position = ship.Node.Position + (isOnShip ? Vector2.Zero : new Vector2(0, 6));
            Host.Step();
        }
        return before - ship.currentHp;
    }

    [Fact]
    public void ABeamHurtsByItsDamageOnceForEachEntryAndIsNotUsedUp()
    {
        var ship = Hub.shipController!;
        ship.parameterShip.isImperishable = false;
        ship.maxHp = ship.currentHp = 10_000;
        var beam = Beam<BossEnemyLaserDamage>();

        Assert.Equal(250, Lost(beam, isOnShip: true), 0.01f);
        Assert.Equal(0, Lost(beam, isOnShip: false));
        Assert.Equal(250, Lost(beam, isOnShip: true), 0.01f);
        Assert.True(beam.Node.ActiveInHierarchy);

        // Hidden and shown again over the aircraft, it hurts at once.
        beam.Node.SetActive(false);
        Host.Step();
        beam.Node.SetActive(true);
        Assert.Equal(250, Lost(beam, isOnShip: true, seconds: 0.05f), 0.01f);
    }

    [Fact]
    public void ABeamAlsoHurtsTheEscortedUnit()
    {
        User.currentLevelSelect = Manager.dataPlayer.levelPlayerSupport[0];
        Hub.InitPlayerSupport();
        var courier = Hub.playerSupport!;
        var beam = Beam<BossEnemyLaserDamage>();
        courier.Node.Position = new Vector2(3, 2);
        float hp = courier.hp;

        beam.Node.Position = courier.Node.Position;
        Host.Step();
        Assert.True(courier.hp < hp, $"{courier.hp} of {hp}");
    }

    [Fact]
    public void AParallelBeamHoldsHidesAndCallsBackHalfASecondAfterItsTime()
    {
        var beam = Beam<BossEnemyParallelLaserDamage>();
        beam.Node.Position = new Vector2(0, 20);
        beam.Node.SetActive(false);
        int done = 0;

        beam.AttackParallelLaser(0, () => done++);
        Assert.True(beam.Node.ActiveInHierarchy);
        Host.StepSeconds(0.4f);
        Assert.Equal(0, done);
        Assert.True(beam.Node.ActiveInHierarchy);
        Host.StepSeconds(0.2f);
        Assert.Equal(1, done);
        Assert.False(beam.Node.ActiveInHierarchy);

        // With no callback it still ends; a longer hold lasts its time plus the hide.
        beam.AttackParallelLaser(1, null);
        Host.StepSeconds(1.4f);
        Assert.True(beam.Node.ActiveInHierarchy);
        Host.StepSeconds(0.2f);
        Assert.False(beam.Node.ActiveInHierarchy);
    }

    [Fact]
    public void AParallelBeamPutOutEarlyNeverCallsBackAndHurtsWhileItHides()
    {
        var ship = Hub.shipController!;
        ship.parameterShip.isImperishable = false;
        var beam = Beam<BossEnemyParallelLaserDamage>();
        beam.Node.SetActive(false);
        int done = 0;

        beam.AttackParallelLaser(0.2f, () => done++);
        Host.StepSeconds(0.3f);
        // Past its hold, the beam is hiding and still hurts a newcomer.
        Assert.Equal(250, Lost(beam, isOnShip: true, seconds: 0.05f), 0.01f);
        beam.Node.SetActive(false);
        Host.StepSeconds(1);
        Assert.Equal(0, done);
        Assert.False(beam.Node.ActiveInHierarchy);
    }
}
