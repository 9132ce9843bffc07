/*
 * Checks the dark nebula's enemies against the running game, mostly with their scrolling stopped
 * so that they stay in place while time is stepped. Shots are counted through callbacks added to
 * the gun's waves before time runs, and damage is read from the aircraft's hit points after its
 * protection is lifted. Chains of beam posts are started through the map controller, because a
 * post gets its link to the next one from the wave they share. Timed checks look shortly before
 * and after a change, or wait for it with a timeout.
 */
using Lumora.Game.Bullets.Hostile;
using Lumora.Game.Enemies.Ground;
using Lumora.Game.Enemies.Gunships;
using Lumora.Game.Enemies.Traps;

namespace Lumora.Game.Tests.Enemies;

/// <summary>The dark nebula's kinds: the dragonfly helicopters, the bunkers, the beam posts and the lightning rod.</summary>
public sealed class NebulaEnemyTests : EnemyTest
{
    private static ShipController Ship => Hub.shipController!;

    // Fired shots of each slot of a gun list, counted as each shot reports it fired.
    private static int[] CountShots(MultiBulletController gun)
    {
        // The array goes back to the caller while the callbacks keep adding to it, so a test can
        // read it again later to see new shots.
        int[] fired = new int[gun.listWave.Count];
        for (int slot = 0; slot < fired.Length; slot++)
        {
            // Each callback needs its own copy. The loop variable is shared by all the lambdas, so
            // without the copy they would all use its final value, one past the end of the array.
            int index = slot;
            gun.listWave[slot].m_shotFinishedCallbackEvents.Add(() => fired[index]++);
        }
        return fired;
    }

    private static void Hurtable()
    {
        Ship.parameterShip.isImperishable = false;
        // Far above the normal maximum, so the aircraft lives through repeated hits and its losses
        // can be measured.
        Ship.currentHp = Ship.maxHp * 1000;
    }

    // A wave's speed bonus would carry them across the ground, and a beam down on the aircraft before it is seen.
    [Theory]
    [InlineData(TypeEnemy.BlockHouse)]
    [InlineData(TypeEnemy.RednBlueTrap_Red)]
    [InlineData(TypeEnemy.ThunderTrap)]
    public void TheGroundKindsRideTheMapsPaceWhateverTheWavesSpeed(TypeEnemy kind)
    {
        var enemy = Spawn<EnemyController>(kind, Aside, Wave(wave => wave.pathSpeed = 1));
        Assert.Equal(Hub.mapController.moveSpeed, enemy.moveSpeed);
        float y = enemy.Node.Position.Y;
        Host.StepSeconds(1);
        Assert.Equal(y - Hub.mapController.moveSpeed, enemy.Node.Position.Y, 0.05f);
    }

    /// <summary>
    /// Both kinds carry the same list of sixteen shots and differ in the half they use: a first
    /// shot of 0 means slots 0 to 7, and 8 means slots 8 to 15.
    /// </summary>
    [Theory]
    [InlineData(TypeEnemy.BlockHouse, 0)]
    [InlineData(TypeEnemy.BlockHouse_X, 8)]
    public void ABunkerOpensOnlyToFireItsOwnEightShotsAndCanBeHitOnlyWhileOpen(TypeEnemy kind, int firstShot)
    {
        var bunker = Spawn<EnemyBlockHouse>(kind, Aside);
        bunker.moveSpeed = 0;
        var fired = CountShots(bunker.bulletController);
        float hp = bunker.hp;
        Assert.False(bunker.isOpen);
        Assert.False(bunker.box!.Enabled);

        // Shut, a hit through its collider does nothing: it has none.
        Host.StepSeconds(bunker.timeInterval - 0.2f);
        Assert.False(bunker.isOpen);
        Host.StepUntil(() => bunker.isOpen, timeoutSeconds: 2);
        Assert.True(bunker.box.Enabled);
        // It fires a tenth of a second after opening; its strings take under half a second.
        Host.StepSeconds(0.6f);
        Assert.True(bunker.isOpen);
        // One shot for each of the bunker's own eight slots and none for the others. The same
        // array serves after closing and after death, where nothing may have been added.
        int[] expected = [.. Enumerable.Range(0, 16).Select(i => i >= firstShot && i < firstShot + 8 ? 1 : 0)];
        Assert.Equal(expected, fired);
        Assert.Equal(hp, bunker.hp);

        Host.StepUntil(() => !bunker.isOpen, timeoutSeconds: 2);
        Assert.Equal(expected, fired);

        // Shot down while open, it leaves its wreck on the list to scroll away.
        Host.StepUntil(() => bunker.isOpen, timeoutSeconds: bunker.timeInterval + 2);
        // Killed right after opening and before its volley, which leaves a pending shot that the
        // death has to cancel.
        bunker.HP(bunker.hp);
        Assert.True(bunker.isDie);
        Assert.Contains(bunker, Hub.listEnemy);
        Assert.True(bunker.objBreak!.ActiveSelf);
        Assert.False(bunker.isOpen);
        Assert.Equal(1, ActiveEffects(TypeEffectExploision.EffectE_xploision_Enemy_Sky3));
        // Shot down as it opened, it fires neither that volley nor any later one.
        Host.StepSeconds(bunker.timeInterval + 1.5f);
        Assert.Equal(expected, fired);

        // The wreck was held still for the checks above and needs speed again to scroll off and
        // leave the list.
        bunker.moveSpeed = 1;
        Host.StepUntil(() => !Hub.listEnemy.Contains(bunker), timeoutSeconds: 20);
        Assert.False(bunker.Node.ActiveSelf);
    }

    [Fact]
    public void ABulletThatReachesAShutBunkerPassesOverIt()
    {
        var bunker = Spawn<EnemyBlockHouse>(TypeEnemy.BlockHouse, new(0, 3));
        bunker.moveSpeed = 0;
        Ship.Node.Position = new(0, -3);
        // The aircraft's own fire streams up through the bunker for a second and a half while it stays shut.
        Host.StepSeconds(1.5f);
        Assert.Equal(bunker.hpMax, bunker.hp);
        // Once it opens, the same stream of fire has to cost it hit points, which shows that the
        // shots were on target all along.
        Host.StepUntil(() => bunker.isOpen, timeoutSeconds: bunker.timeInterval);
        Host.StepSeconds(0.5f);
        Assert.True(bunker.hp < bunker.hpMax);
    }

    [Theory]
    [InlineData(TypeEnemy.HelicopterDragonfly_Blue, EnemyHelicopterDragonfly.BlueShot, 4)]
    [InlineData(TypeEnemy.HelicopterDragonfly_Red, EnemyHelicopterDragonfly.RedShot, 1)]
    public void ADragonflyTurnsItsGunOnTheAircraftAndFiresItsAttack(TypeEnemy kind, int shot, int volleys)
    {
        var ship = Spawn<EnemyHelicopterDragonfly>(kind, Aside);
        var own = ship.bulletController.listWave[shot];
        // Adding both slot numbers and taking away the one in use leaves the other, whichever
        // colour is tested.
        var other = ship.bulletController.listWave[
            EnemyHelicopterDragonfly.BlueShot + EnemyHelicopterDragonfly.RedShot - shot
        ];
        List<float> times = [];
        int otherFired = 0;
        own.m_shotFinishedCallbackEvents.Add(() => times.Add(Clock.Time));
        other.m_shotFinishedCallbackEvents.Add(() => otherFired++);

        // One attack interval plus enough time for the blue kind's four volleys, whose three gaps
        // are checked below. The red kind fires once, so that loop does not run for it.
        Host.StepSeconds(ship.timeAttackInterval + 1.2f);
        Assert.Equal(volleys, times.Count);
        Assert.Equal(0, otherFired);
        for (int i = 1; i < volleys; i++)
            Assert.Equal(EnemyHelicopterDragonfly.BlueBurstGap, times[i] - times[i - 1], 0.04f);

        // The 90 degrees are there because the model faces down at angle zero: an aircraft
        // straight below lies at -90, which gives a turn of 0.
        float toShip = (Ship.Node.Position - ship.rotationEnemy!.Position).Angle + 90;
        Assert.True(MathF.Abs(Maths.DeltaAngle(ship.rotationEnemy.Angle, toShip)) < 5);
    }

    [Fact]
    public void TheRedDragonflysDartsLeaveAimedOneUnitAboveTheAircraft()
    {
        var ship = Spawn<EnemyHelicopterDragonfly>(TypeEnemy.HelicopterDragonfly_Red, new(2, 4));
        var homing = (WaveHomingTargetPlayerScript)ship.bulletController.listWave[EnemyHelicopterDragonfly.RedShot];
        Ship.Node.Position = new(-1, -2);
        homing.m_targetTransform = Ship.Node;
        var above = new Node("above") { Position = Ship.Node.Position + new Vector2(0, 1) };
        Assert.Equal(PyxUtil.GetAngleFromTwoPosition(homing.Node, above), homing.GetAngleToPlayerShip(), 0.01f);
        // Guards the check before it: were the two directions nearly equal, aiming straight at the
        // aircraft would pass as well.
        Assert.NotEqual(PyxUtil.GetAngleFromTwoPosition(homing.Node, Ship.Node), homing.GetAngleToPlayerShip(), 1f);
        above.Destroy();

        homing.m_targetTransform = null;
        Assert.Equal(0, homing.GetAngleToPlayerShip());
    }

    /// <summary>A chain of posts, as the map starts a straight wave that begins with one, held still.</summary>
    private static EnemyRednBlueTrap[] Chain(params (TypeEnemy Kind, Vector2 At)[] posts)
    {
        var wave = Wave(wave =>
        {
            wave.listEnemy = [.. posts.Select(post => post.Kind)];
            wave.listPosEnemy = [.. posts.Select(post => post.At)];
        });
        // The list may already hold other enemies. The count taken before the wave starts lets
        // Skip pick out just the new posts, in the order they were added.
        int before = Hub.listEnemy.Count;
        Hub.mapController.InitWaveNormal(new PathData { infoWave = wave, typeMove = TypeMove.Straight });
        var chain = Hub.listEnemy.Skip(before).Cast<EnemyRednBlueTrap>().ToArray();
        foreach (var post in chain)
            post.moveSpeed = 0;
        return chain;
    }

    private static readonly (TypeEnemy, Vector2)[] RedBlueRed =
    [
        (TypeEnemy.RednBlueTrap_Red, new(-2.5f, 3)),
        (TypeEnemy.RednBlueTrap_Blue, new(0, 3)),
        (TypeEnemy.RednBlueTrap_Red, new(2.5f, 3)),
    ];

    [Fact]
    public void AChainLinksEachPostToTheNextAndABluePostsFallBreaksBothItsBeams()
    {
        var chain = Chain(RedBlueRed);
        Host.StepSeconds(0.5f);
        Assert.Same(chain[1], chain[0].nextTrapNode);
        Assert.Same(chain[2], chain[1].nextTrapNode);
        Assert.Null(chain[2].nextTrapNode);
        // A beam belongs to the post it starts from, so three posts have two beams and the last
        // post has none.
        Assert.True(chain[0].isBeamLive && chain[1].isBeamLive);
        Assert.False(chain[2].isBeamLive);
        // Despite its name, currentLenghtLaser is a point: the beam's far end, which has to lie on
        // the next post.
        Assert.True(Vector2.Distance(chain[1].Node.Position, chain[0].currentLenghtLaser) < 0.05f);

        // A red post shrugs off shots and bombs.
        chain[0].HP(chain[0].hp);
        chain[2].CollisionBomb(1e9f);
        Assert.Equal(chain[0].hpMax, chain[0].hp);
        Assert.False(chain[0].isDie || chain[2].isDie);

        // The blue post ends the first beam and starts the second, so its fall has to put out both
        // within a frame.
        chain[1].HP(chain[1].hp);
        Host.Step();
        Assert.False(chain[0].isBeamLive || chain[1].isBeamLive);
        Assert.DoesNotContain(chain[1], Hub.listEnemy);
        Assert.Contains(chain[0], Hub.listEnemy);

        // A broken beam hurts no more.
        Hurtable();
        float hull = Ship.currentHp;
        // Halfway between the first post at -2.5 and the fallen one at 0, right where the first
        // beam ran.
        Ship.Node.Position = new(-1.25f, 3);
        Host.StepSeconds(1);
        Assert.Equal(hull, Ship.currentHp);

        // The red posts leave by scrolling off, as a wreck does.
        chain[0].moveSpeed = chain[2].moveSpeed = 3;
        Host.StepUntil(() => !Hub.listEnemy.Contains(chain[0]) && !Hub.listEnemy.Contains(chain[2]), 10);
    }

    [Fact]
    public void ABeamHurtsAtOnceOnTouchThenAtItsPaceAndNotAtAllOnceLeft()
    {
        var chain = Chain((TypeEnemy.RednBlueTrap_Red, new(-2.5f, 3)), (TypeEnemy.RednBlueTrap_Red, new(2.5f, 3)));
        Host.StepSeconds(0.5f);
        Hurtable();
        float hull = Ship.currentHp;
        // Near the far end all three rays cross the aircraft.
        Ship.Node.Position = new(2.1f, 3);
        Host.Step();
        Assert.Equal(hull - chain[0].atk, Ship.currentHp, 0.01f);

        Host.StepSeconds(1);
        float hits = (hull - Ship.currentHp) / chain[0].atk;
        // Three rays hit in turn, so hits come three times as often as the configured interval.
        // With an interval of 0.3 seconds, for example, the pace would be 0.1 and about ten hits
        // would land in a second; the range would then accept 6 to 15, the added one being the hit
        // on touch.
        float pace = Manager.enemyConfig.timeDamPersecond / 3;
        Assert.InRange(hits, 1 / pace * 0.6f, 1 / pace * 1.4f + 1);

        Ship.Node.Position = new(2.1f, 1);
        // A short pause after leaving the beam, so that the second of no loss is measured from a
        // settled value.
        Host.StepSeconds(0.2f);
        float left = Ship.currentHp;
        Host.StepSeconds(1);
        Assert.Equal(left, Ship.currentHp);
    }

    [Fact]
    public void TheRodsRingWarnsThenStrikesOnceInsideItselfAndGoesWithTheRod()
    {
        var rod = Spawn<EnemyThunderTrap>(TypeEnemy.ThunderTrap, new(-2, 3));
        rod.moveSpeed = 0;
        var area = rod.goTrapArea!.Get<ThunderArea>()!;
        Hurtable();
        float hull = Ship.currentHp;
        // Inside the ring at 0.8 of its radius; later 1.3 puts the aircraft outside.
        Ship.Node.Position = new(-2 + area.radius * 0.8f, 3);

        Host.StepUntil(() => area.phase == ThunderArea.Phase.Charge, area.restSeconds + 0.5f);
        Assert.True(area.arcs!.ActiveSelf);
        // Stops a tenth of a second before the strike is due, to show that the charge alone does
        // no harm.
        Host.StepSeconds(area.chargeSeconds - 0.1f);
        Assert.Equal(hull, Ship.currentHp);
        Host.StepUntil(() => area.phase == ThunderArea.Phase.Strike, 0.5f);
        Assert.True(area.bolt.ActiveSelf);
        Assert.Equal(hull - rod.atk, Ship.currentHp, 0.01f);
        // Staying in the ring for the whole strike must not cost a second hit.
        Host.StepSeconds(area.strikeSeconds + 0.1f);
        Assert.Equal(hull - rod.atk, Ship.currentHp, 0.01f);

        // Outside the ring a strike spares it.
        Ship.Node.Position = new(-2 + area.radius * 1.3f, 3);
        // The strike count shows that another strike really took place, so the unchanged hull
        // cannot come from a ring that stayed idle.
        int strikes = area.strikes;
        Host.StepUntil(() => area.strikes > strikes, area.restSeconds + area.chargeSeconds + 1);
        Assert.Equal(hull - rod.atk, Ship.currentHp, 0.01f);

        rod.HP(rod.hp);
        Assert.False(rod.goTrapArea.ActiveSelf);
        Assert.True(rod.isDie);
        // Unlike the bunker, the rod leaves the enemy list as soon as it dies, and its ring is
        // switched off with it.
        Assert.DoesNotContain(rod, Hub.listEnemy);
    }
}
