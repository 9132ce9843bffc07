/*
 * Plays the fortress fight step by step and checks its entry, the order in which it draws attacks,
 * its flights and the harm its attacks do. Most tests start from Fortress, which spawns the boss
 * and steps until its entry is over; after that they let its own clock choose attacks or call
 * StartAction or MoveAndAttack directly. Attacks run on two state machines, one for the body and
 * one for the satellites, and MachineOf tells which. The finders of shots answer with the point
 * Away while nothing is in the air, so that Hurts has a position to work with at any step.
 */
using Lumora.Game.Bullets.Hostile;
using Lumora.Game.Bullets.Hostile.Bosses;
using Lumora.Game.Enemies.Bosses.Fortress;
using Attack = Lumora.Game.Enemies.Bosses.Fortress.BigBossZone12Controller.EAttackAction;
using Pos = Lumora.Game.Enemies.Bosses.Fortress.BBZ12SatellitePart.ESatellitePartPos;

namespace Lumora.Game.Tests.Enemies.Bosses;

/// <summary>The star fortress of the Dark Nebula, fought in a running level, with its paths and its four satellites.</summary>
public sealed class BigBossZone12Tests : BossTest
{
    /// <summary>
    /// Stands for "no shot now". It lies sixty units below the origin, far from where these tests
    /// put the aircraft, and the satellite search in EachAttackHurtsTheAircraft compares against it
    /// to skip satellites that have nothing in the air.
    /// </summary>
    private static readonly Vector2 Away = new(0, -60);

    /// <summary>Brings the fortress in; held, it flies no path of its own after its entry.</summary>
    private BigBossZone12Controller Fortress(bool isHeld = true)
    {
        var fortress = Spawn<BigBossZone12Controller>(TypeEnemy.BigBossZone12, Entrance);
        // The delay has to be raised before the entry ends, because the wait for the first attack
        // begins there and a wait already running keeps the delay it started with.
        if (isHeld)
            fortress.TIME_DELAY_RANDOM_ATTACK = 1000;
        Host.StepUntil(() => fortress.isEntryDone, timeoutSeconds: 30);
        return fortress;
    }

    private static List<BBZ12SatellitePart> Satellites(BigBossZone12Controller fortress) =>
        fortress._satelliteManager.listSatellites;

    /// <summary>
    /// Damage equal to the remaining hit points goes through the part's own intake, so whatever
    /// follows a fall runs as it does in play. A part that is still shut would ignore it.
    /// </summary>
    private static void Kill(PartEnemy part) => part.HP(part.hp);

    /// <summary>
    /// Matches the owner by identity: a shot fired by a satellite does not count as one of the
    /// fortress, and the reverse. Bullets that are inactive or have no attack value are passed
    /// over, since they could not hurt.
    /// </summary>
    private static Vector2 ShotOf(EnemyController owner) =>
        PyxBulletManager
            .instance.Bullets.FirstOrDefault(bullet =>
                bullet is EnemyBullet { enemyController: var from }
                && from == owner
                && bullet.Node.ActiveInHierarchy
                && bullet.atk > 0
            )
            ?.Node.Position
        ?? Away;

    /// <summary>
    /// Finds a shot by its component type instead of its owner, and leaves the caller to pick the
    /// point that hurts, such as a child on the rim of a ring whose own centre may be harmless.
    /// </summary>
    private static Vector2 Live<T>(Func<T, Vector2> at)
        where T : Component =>
        Stage.FindAll<T>().FirstOrDefault(shot => shot.Node.ActiveInHierarchy) is { } live ? at(live) : Away;

    // A point on the burning beam of a satellite, three units along it.
    private static Vector2 OnBeam(BigBossZone12Controller fortress) =>
        Satellites(fortress).Select(s => s.laser).FirstOrDefault(l => l is { Node.ActiveInHierarchy: true }) is { } beam
        && beam.Node.Get<BoxCollider>() is { Enabled: true }
            ? beam.Node.ToWorld(new Vector2(0, -3))
            : Away;

    [Fact]
    public void ItFliesInShutAndTheEndOfItsEntryOpensThePartsAndStartsTheFightClock()
    {
        // Spawned directly, because the Fortress helper would step past the entry that is examined
        // here.
        var fortress = Spawn<BigBossZone12Controller>(TypeEnemy.BigBossZone12, new(0, 9));
        Hub.data.timePlay = 0;
        // The checks come before the step, so they hold for the state in which the entry is still
        // running, including the frame of the spawn. The limit is 1200 frames, twenty seconds at
        // sixty steps a second.
        for (int frame = 0; !fortress.isEntryDone; frame++)
        {
            Assert.True(frame < 60 * 20, "the entry ends");
            Assert.Equal(Attack.MoveStart, fortress.currentAction);
            Assert.All(fortress.listGuns, part => Assert.False(part.col!.Enabled));
            Assert.False(Hub.data.isActiveTimePlay);
            Host.Step();
        }
        // It arrived at the last point of an entry path, on screen, and stands there through the attack delay.
        Assert.InRange(Vector2.Distance(fortress.Node.Position, new(0, 2.9f)), 0, 0.05f);
        Assert.All(fortress.listGuns, part => Assert.True(part.col!.Enabled));
        Assert.False(fortress.col!.Enabled);
        // The one-minute mission reads this clock: it runs from the end of the entry.
        Assert.True(Hub.data.isActiveTimePlay);
        Host.StepSeconds(2);
        Assert.InRange(Hub.data.timePlay, 1.5f, 2.5f);
    }

    [Fact]
    public void APassHoldsTheFiveAttacksWhileASatelliteLivesAndTheBodysLastTwoOnceAllHaveFallen()
    {
        var fortress = Fortress(isHeld: false);
        // The first five attacks after the entry, each flown to and fought in turn.
        var drawn = new List<Attack>();
        // Waiting first for an action and then for None counts one attack once, however long its
        // flight and its firing take.
        while (drawn.Count < 5)
        {
            Host.StepUntil(() => fortress.currentAction is not Attack.None, timeoutSeconds: 30);
            drawn.Add(fortress.currentAction);
            Host.StepUntil(() => fortress.currentAction is Attack.None, timeoutSeconds: 30);
        }
        // The order is random, so the ids are sorted; five draws that sort to 1 through 5 leave no
        // room for a repeat.
        Assert.Equal([1, 2, 3, 4, 5], drawn.Select(id => (int)id).Order());

        // The wait already in progress keeps its old delay, so one more attack still comes. Only
        // after it does the long delay hold the fortress still for the checks below.
        fortress.TIME_DELAY_RANDOM_ATTACK = 1000;
        Host.StepUntil(() => fortress.currentAction is not Attack.None, timeoutSeconds: 30);
        Host.StepUntil(() => fortress.currentAction is Attack.None, timeoutSeconds: 30);
        // Loads the rest of a pass by hand: 4 needs a living satellite and 2 does not. When the
        // last satellite falls, 4 must be struck out and 2 kept.
        fortress.tmpAttackActions.Clear();
        fortress.tmpAttackActions.AddRange([4, 2]);
        float hp = fortress.hp;
        fortress.HP(hp);
        Assert.Equal(hp, fortress.hp);
        foreach (var satellite in Satellites(fortress))
        {
            Kill(satellite);
            // A fallen satellite stays in sight, broken, and takes no more shots.
            Assert.True(satellite.Node.ActiveInHierarchy && satellite.imgBreak!.ActiveSelf);
            Assert.False(satellite.col!.Enabled);
        }
        Assert.True(fortress.isSatelliteAllDie);
        Assert.Equal([2], fortress.tmpAttackActions);
        Assert.Equal(2, fortress.GetRandomAction());
        // The draw above took the last id, so these four come from a refilled bag: 3, 4 and 5 are
        // gone with the satellites, and 6 and 7 have joined.
        Assert.Equal([1, 2, 6, 7], Enumerable.Range(0, 4).Select(_ => fortress.GetRandomAction()).Order());
        // The hull stays shut until the bastions are down too.
        Assert.False(fortress.col!.Enabled);
        // The first four parts are the satellites, already down, so only the bastions are left to
        // fall.
        fortress.listGuns.Skip(4).ToList().ForEach(Kill);
        Assert.True(fortress.col.Enabled);
        fortress.HP(fortress.hp);
        Assert.True(fortress.isDie);
    }

    [Fact]
    public void AFlightHoldsOutOfPlayAndAnAttackReachedThenStartsOnlyWhenPlayIsBack()
    {
        var fortress = Fortress();
        fortress.MoveAndAttack(false);
        // The action is set when the flight begins, not on arrival, so it can be noted now and
        // compared with the machine's state once the path is done.
        var attack = fortress.currentAction;
        Host.StepSeconds(0.3f);
        Hub.isActionIngame = false;
        Host.Step();
        var held = fortress.Node.Position;
        Host.StepSeconds(2);
        Assert.Equal(held, fortress.Node.Position);
        Hub.isActionIngame = true;
        Host.StepUntil(() => fortress.tweener!.IsDone, timeoutSeconds: 10);
        Assert.Equal(fortress.nodePoints[^1], fortress.Node.Position);
        Assert.Equal((int)attack, MachineOf(fortress, attack).GetCurrentState());

        // A path that ends in the step in which play stops keeps its attack until play is back.
        var bodyState = fortress._fsm.currentState;
        var satelliteState = fortress._fsmSatellite.currentState;
        // With no delay, finishing the attack leads to the next flight almost at once. The earlier
        // tweener is done, so one that is not done must belong to the new flight.
        fortress.TIME_DELAY_RANDOM_ATTACK = 0;
        fortress.FinishAttackState();
        Host.StepUntil(() => fortress.tweener is { IsDone: false }, timeoutSeconds: 2);
        var next = fortress.currentAction;
        // Cutting the path and calling OnCompleted by hand puts the arrival in the same step as
        // the stop of play. Play has to be off before the call, or the attack would start at once.
        fortress.tweener!.Kill();
        Hub.isActionIngame = false;
        fortress.OnCompleted();
        Host.StepSeconds(2);
        Assert.Equal(next, fortress.pendingAction);
        Assert.Same(bodyState, fortress._fsm.currentState);
        Assert.Same(satelliteState, fortress._fsmSatellite.currentState);
        Hub.isActionIngame = true;
        Host.Step();
        Assert.Equal(Attack.None, fortress.pendingAction);
        Assert.Equal((int)next, MachineOf(fortress, next).GetCurrentState());
    }

    /// <summary>
    /// State ids equal the enum values on both machines, so a cast of the attack can be compared
    /// with the current state of whichever machine is returned here.
    /// </summary>
    private static FSMBoss MachineOf(BigBossZone12Controller fortress, Attack attack) =>
        attack is Attack.SatelliteDropBombing or Attack.SatelliteCoupledLaser or Attack.SatelliteGunBullet
            ? fortress._fsmSatellite
            : fortress._fsm;

    [Theory]
    [InlineData(Attack.MatrixBullet)]
    [InlineData(Attack.LowerGunBullet)]
    [InlineData(Attack.SatelliteDropBombing)]
    [InlineData(Attack.SatelliteCoupledLaser)]
    [InlineData(Attack.SatelliteGunBullet)]
    [InlineData(Attack.ShrinkCircle)]
    [InlineData(Attack.AutoSplitBullet)]
    public void EachAttackHurtsTheAircraft(Attack attack)
    {
        var fortress = Fortress();
        Hub.shipController!.Node.Position = new(0.5f, -4);
        // Starting the action directly skips the flight, so the shots leave from where the
        // fortress stopped after its entry.
        fortress.StartAction(attack);
        var sats = Satellites(fortress);
        bool hurt = attack switch
        {
            Attack.SatelliteDropBombing or Attack.SatelliteGunBullet => Hurts(
                () => sats.Select(ShotOf).FirstOrDefault(at => at != Away, Away),
                6
            ),
            Attack.SatelliteCoupledLaser => Hurts(() => OnBeam(fortress), 4),
            Attack.ShrinkCircle => Hurts(
                () => Live<BulletCBigBoss5>(ring => ring.rotationBullet.Children.First(e => e.Name == "e5").Position),
                4
            ),
            Attack.AutoSplitBullet => Hurts(() => Live<BulletGunSmallMiniBossG1>(bullet => bullet.Node.Position), 4),
            _ => Hurts(() => ShotOf(fortress), 6),
        };
        Assert.True(hurt);
    }

    [Fact]
    public void TheLowerGunsAimPairsAtALowAircraftAndFixedThreesAtAHighOneWhileTheTopSatellitesTrackIt()
    {
        var fortress = Fortress();
        var action = (BBZ12LowerGunBulletAction)fortress._fsm.StateOf((int)Attack.LowerGunBullet)!.actions[0];
        // The first wave is not one of the lower guns', so it is skipped.
        var lower = fortress._bulletController.listWave.Skip(1).Cast<WaveBulletEnemyBase9>().ToList();
        var ship = Hub.shipController!;
        var top = fortress._satelliteManager.GetSatelliteAtPos(Pos.TopRight)!;

        // Exactly at the limit height counts as high.
        ship.Node.Position = new(1.5f, action.limitHeightPoint.Y);
        fortress.StartAction(Attack.LowerGunBullet);
        Host.StepSeconds(1);
        // True goes with the high aircraft, three bullets a wave and the fixed angles; false,
        // further down, goes with the low aircraft and aimed pairs.
        Assert.True(action.isGunTrackingShip);
        Assert.All(lower, wave => Assert.Equal(3, wave.m_bulletNum));
        Assert.Equal(action.gunNoTrackingAngles, lower.Select(wave => wave.m_angle));
        Assert.True(action.lowerGuns[0].IsTakenOver);
        // The top satellite turns its turret toward the aircraft, off to its lower left.
        Assert.InRange(Maths.DeltaAngle(0, top.rotationEnemy!.Angle), -90, -5);

        // The attack is not restarted: the guns must change over while it runs.
        ship.Node.Position = new(-1.5f, -4);
        Host.StepSeconds(1);
        Assert.False(action.isGunTrackingShip);
        Assert.All(lower, wave => Assert.Equal(2, wave.m_bulletNum));
        Assert.All(lower, wave => Assert.Equal(fortress.GetAngleToShip(fortress.Node), wave.m_angle, 1));
        // The whole fortress has turned toward the aircraft on its left.
        Assert.InRange(Maths.DeltaAngle(0, fortress.rotationEnemy!.Angle), -60, -3);

        // The action may outlast the moment currentAction clears, so both are awaited, and the
        // short pause after them gives the hull time to turn back to within half a degree.
        Host.StepUntil(() => fortress.currentAction is Attack.None && !action.isAttacking, timeoutSeconds: 8);
        Host.StepSeconds(0.4f);
        Assert.InRange(Maths.DeltaAngle(0, fortress.rotationEnemy.Angle), -0.5f, 0.5f);
        Assert.All(action.lowerGuns, joint => Assert.False(joint.IsTakenOver));
    }

    [Fact]
    public void CoupledLasersWithOnlyALeftSatelliteFireItAloneFourTimesAndTheChoiceNeverRepeatsWhileAnotherLives()
    {
        var fortress = Fortress();
        var manager = fortress._satelliteManager;
        // Two living on the left: the choice alternates between them.
        var picks = Enumerable.Range(0, 6).Select(_ => manager.GetRandomAliveSatellite(true)).ToList();
        Assert.All(picks.Zip(picks.Skip(1)), pair => Assert.NotSame(pair.First, pair.Second));

        Kill(manager.GetSatelliteAtPos(Pos.TopLeft)!);
        Kill(manager.GetSatelliteAtPos(Pos.TopRight)!);
        Kill(manager.GetSatelliteAtPos(Pos.BottomRight)!);
        var left = manager.GetSatelliteAtPos(Pos.BottomLeft)!;
        // Asked twice, because a lone survivor has to be allowed to repeat. The empty right side
        // gives null, which is the case in which the left one fires alone.
        Assert.Same(left, manager.GetRandomAliveSatellite(true));
        Assert.Same(left, manager.GetRandomAliveSatellite(true));
        Assert.Null(manager.GetRandomAliveSatellite(false));

        fortress.StartAction(Attack.SatelliteCoupledLaser);
        int shown = 0;
        bool wasShown = false;
        float seconds = 0;
        // At least one second is stepped whatever currentAction reads, so an early None cannot end
        // the count. A beam is counted only in the step in which it appears, not in those in which
        // it stays lit.
        while (fortress.currentAction is not Attack.None || seconds < 1)
        {
            Host.Step();
            seconds += Clock.Delta;
            bool isShown = left.laser!.Node.ActiveInHierarchy;
            if (isShown && !wasShown)
                shown++;
            wasShown = isShown;
            Assert.True(seconds < 12, "the attack ends");
        }
        Assert.Equal(4, shown);
        // Four volleys of about 1.9 s and half a second.
        Assert.InRange(seconds, 4 * 1.9f + 0.3f, 4 * 1.9f + 0.9f);
    }
}
