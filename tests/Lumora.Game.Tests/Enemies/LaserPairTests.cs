/*
 * Plays out the lives of two-pod enemies joined by a laser beam, inside a running game that the
 * tests step by frame or by seconds. A test spawns a pair, finds its shielded pod and its open
 * one, and brings a pod down by passing that pod's own hit points to HP as the damage. It then
 * steps the host and checks what the fall sets off: shield, beam, colliders, dive, and the pair's
 * removal from Hub.listEnemy. The beam tests place the pods by hand around a target and read the
 * hit points it loses. The aircraft and the level keep running meanwhile, so several score and
 * kill checks are lower bounds.
 */
using Lumora.Game.Enemies.LaserPairs;

namespace Lumora.Game.Tests.Enemies;

public sealed class LaserPairTests : EnemyTest
{
    private static readonly Vector2 High = new(0, 6);

    // Tough enough to outlive the aircraft's own fire, which goes on through every test.
    private static InfoWave Tough => Wave(wave => wave.HPBonus = 100);

    // As tough, and standing still, so that a beam set across the aircraft stays there.
    private static InfoWave Still =>
        Wave(wave =>
        {
            wave.HPBonus = 100;
            wave.pathSpeed = -1;
        });

    private static ShipController Ship => Hub.shipController!;

    /// <summary>
    /// Read afresh on each use, so pods placed relative to it are set around where the aircraft is
    /// at that moment.
    /// </summary>
    private static Vector2 Hull => Ship.shipData.transformShip.Position;

    [Theory]
    [InlineData(TypeEnemy.L2_1)]
    [InlineData(TypeEnemy.L2_3)]
    [InlineData(TypeEnemy.L2_5)]
    public void TheShieldedPodWaitsForItsPartnerThenDivesBlastsAndBringsThePairDownOnce(TypeEnemy kind)
    {
        // The second round spawns the same kind after the first pair has gone down, so a collider,
        // shield or beam left in the wrong state by the first death would fail the opening checks.
        for (int life = 0; life < 2; life++)
        {
            var pair = Spawn<EnemyL2_1>(kind, High, Tough);
            var shielded = pair.partEnemyShield!;
            // Which list slot holds the shielded pod is not assumed. Single also fails the test
            // unless exactly one other pod exists.
            var open = (PartEnemyL2_1)pair.listPartEnemy.Single(pod => pod != shielded);
            Assert.False(shielded.col!.Enabled);
            Assert.True(open.col!.Enabled);
            Assert.True(pair.shieldEnemy!.Node.ActiveSelf && pair.lineRenderer!.Enabled);

            int score = Hub.data.score;
            open.HP(open.hp);
            Assert.False(pair.lineRenderer.Enabled);
            Assert.False(pair.shieldEnemy.Node.ActiveSelf);
            // The survivor has started its dive, yet its collider stays off, so the pair's end has
            // to come from the dive itself and not from a shot.
            Assert.False(shielded.isMoveCompleted);
            Assert.False(shielded.col.Enabled);
            Assert.False(pair.isDie);

            Host.StepUntil(() => pair.isDie, timeoutSeconds: 8);
            Assert.False(shielded.Node.ActiveSelf);
            Assert.DoesNotContain(pair, Hub.listEnemy);
            // A lower bound, since other enemies may add to the score during the dive.
            Assert.True(Hub.data.score >= score + pair.enemyData.score);
        }
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(-0.5f)]
    public void TheBeamHurtsOnTouchAndThenAtItsPaceWhicheverPodIsHigher(float rise)
    {
        // The pods stand at opposite offsets from the hull, so the beam's midpoint lies on it.
        // With a rise of 0.5 the first pod is half a unit above and the second half a unit below;
        // -0.5 swaps them, which catches a beam test that relies on the order of the heights.
        var pair = Spawn<EnemyL2_1>(TypeEnemy.L2_1, High, Still);
        Ship.parameterShip.isImperishable = false;
        float hull = Ship.currentHp;
        pair.listPartEnemy[0].Node.Position = Hull + new Vector2(-1, rise);
        pair.listPartEnemy[1].Node.Position = Hull + new Vector2(1, -rise);
        Host.Step();
        Assert.Equal(hull - pair.atk, Ship.currentHp, 0.01f);

        // The aircraft's hit box rests a tenth of a second after each hit; the beam ignores it.
        Host.StepSeconds(Manager.enemyConfig.timeDamPersecond + 0.02f);
        // Two different amounts are expected: atk once for the touch, then damePersecond once
        // after a full interval. The extra 0.02 seconds carries the clock just past that interval
        // without reaching a second one.
        Assert.Equal(hull - pair.atk - pair.damePersecond, Ship.currentHp, 0.01f);
    }

    [Fact]
    public void TheBeamAlsoHurtsTheEscortedUnitOnTouchAndAtItsPace()
    {
        // The support unit is set up for the selected level, so a level from the support list has
        // to be chosen before InitPlayerSupport is called.
        User.currentLevelSelect = Manager.dataPlayer.levelPlayerSupport[0];
        Hub.InitPlayerSupport();
        var courier = Hub.playerSupport!;
        var pair = Spawn<EnemyL2_1>(TypeEnemy.L2_1, High, Still);
        // Three units to the side of the hull, so the beam, which reaches one unit either way from
        // the courier, stays clear of the aircraft.
        courier.Node.Position = new Vector2(Hull.X + 3, 2);
        pair.listPartEnemy[0].Node.Position = courier.Node.Position + new Vector2(-1, 0.2f);
        pair.listPartEnemy[1].Node.Position = courier.Node.Position + new Vector2(1, -0.2f);
        float hp = courier.hp;
        Host.Step();
        Assert.Equal(hp - 1, courier.hp);

        // Held on the beam, it goes on losing hit points at the beam's pace.
        for (int frame = 0; frame < 30; frame++)
        {
            // The courier moves between frames, so both pods are set around it again before each
            // step; otherwise it could leave the beam and stop losing hit points.
            pair.listPartEnemy[0].Node.Position = courier.Node.Position + new Vector2(-1, 0.2f);
            pair.listPartEnemy[1].Node.Position = courier.Node.Position + new Vector2(1, -0.2f);
            Host.Step();
        }
        Assert.True(courier.hp < hp - 1, $"{courier.hp} of {hp}");
    }

    [Fact]
    public void AnAircraftInsideTheBoxButOffTheBeamIsSpared()
    {
        var pair = Spawn<EnemyL2_1>(TypeEnemy.L2_1, High, Still);
        Ship.parameterShip.isImperishable = false;
        float hull = Ship.currentHp;
        // The beam passes 0.4 units from the hull, beyond its reach of 0.3.
        pair.listPartEnemy[0].Node.Position = Hull + new Vector2(-1, 1.2f);
        // The hull lies inside the rectangle spanned by the pods, -1 to 1 across and -0.2 to 1.2
        // up. The beam crosses half a unit above it on a slope of -0.7, which makes the
        // perpendicular distance 0.5 / sqrt(1.49), about 0.41. A check of the rectangle alone
        // would wrongly hurt the aircraft here.
        pair.listPartEnemy[1].Node.Position = Hull + new Vector2(1, -0.2f);
        Host.Step();
        Assert.Equal(hull, Ship.currentHp);
        Assert.True(pair.beam.CH > Manager.enemyConfig.distanceDamLazeL);
    }

    [Fact]
    public void AnOrbitingPairWhoseOuterPodFallsOpensItsCentrePodAndCanStillBeFinished()
    {
        var pair = Spawn<EnemyL2_2>(TypeEnemy.L2_2, High, Tough);
        var centre = (PartEnemyL2_1)pair.listPartEnemy[0];
        var outer = (PartEnemyL2_1)pair.listPartEnemy[1];
        Assert.Same(centre, pair.partEnemyShield);
        float reach = Vector2.Distance(outer.Node.Position, centre.Node.Position);
        Host.StepSeconds(1);
        // The outer pod has swung 20 degrees about the centre, at the same distance.
        Assert.Equal(reach, Vector2.Distance(outer.Node.Position, centre.Node.Position), 0.01f);
        var swing = outer.Node.Position - centre.Node.Position;
        // The swing is measured from a starting angle of 90 degrees. Its absolute value is taken,
        // so either direction of turn passes.
        Assert.Equal(20, Math.Abs(Maths.DeltaAngle(90, swing.Angle)), 1f);

        outer.HP(outer.hp);
        // No dive follows here: the centre pod becomes open to hits at once, and the pair moves on
        // downwards until that pod is shot too.
        Assert.True(centre.col!.Enabled);
        float y = pair.Node.Position.Y;
        Host.StepSeconds(0.5f);
        Assert.True(pair.Node.Position.Y < y);

        centre.HP(centre.hp);
        Assert.True(pair.isDie);
        Assert.DoesNotContain(pair, Hub.listEnemy);
    }

    [Fact]
    public void ARockingPairsPodsTakeTurnsToSink()
    {
        var pair = Spawn<EnemyL2_3>(TypeEnemy.L2_3, High, Tough);
        var (left, right) = (pair.listPartEnemy[0].Node, pair.listPartEnemy[1].Node);
        var (leftY, rightY) = (left.Position.Y, right.Position.Y);
        float turn = Manager.enemyConfig.timePartEnemyMove;
        // The samples avoid the moments of handover. The first check falls at 0.9 of a turn, the
        // new heights are read at 1.1, and the last check falls at 1.8, so each window lies within
        // a single pod's turn and the other pod's height must match exactly.
        Host.StepSeconds(turn * 0.9f);
        Assert.True(left.Position.Y < leftY);
        Assert.Equal(rightY, right.Position.Y);
        Host.StepSeconds(turn * 0.2f);
        (leftY, rightY) = (left.Position.Y, right.Position.Y);
        Host.StepSeconds(turn * 0.7f);
        Assert.True(right.Position.Y < rightY);
        Assert.Equal(leftY, left.Position.Y);
    }

    [Fact]
    public void TheGunPairHoldsItsFireWhileBothPodsStandAndHaltsAfterEachShotOnceOneFalls()
    {
        // This pair follows a path, so the test builds a two-point one, hands it over after
        // InitInfor and adds the pair to the enemy list itself.
        var path = MapController.CreatePath(new PathData { infoWave = Tough, listPos = [new(0, 5), new(0.5f, -9)] });
        path.Node.SetActive(true);
        var pair = (EnemyL2_4)Hub.poolController.SpawnEnemy(TypeEnemy.L2_4Path, new(0, 5));
        pair.InitInfor(Tough);
        pair.InitPath(path, WrapMode.Once, 0);
        Hub.listEnemy.Add(pair);
        int shots = 0;
        pair.bullet.bullet.m_shotFinishedCallbackEvents.Add(() => shots++);

        // Two full firing intervals pass without a shot, so the silence cannot be just the wait
        // for the first one.
        Host.StepSeconds(pair.timeShoot * 2);
        Assert.Equal(0, shots);
        var shielded = pair.enemyContainShield!;
        Assert.False(shielded.col!.Enabled);
        pair.listPartEnemy.Single(pod => pod != shielded).HP(1e9f);
        Assert.True(shielded.col.Enabled);
        Assert.False(pair.lineRenderer!.Enabled);

        Host.StepUntil(() => !pair.isMove, timeoutSeconds: pair.timeShoot + 2);
        var halted = pair.Node.Position;
        // The pair must still stand after 0.75 seconds and be moving by 0.95, which brackets the
        // length of the halt.
        Host.StepSeconds(0.75f);
        Assert.Equal(halted, pair.Node.Position);
        Host.StepSeconds(0.2f);
        Assert.True(pair.isMove);
        Assert.NotEqual(halted, pair.Node.Position);

        int score = Hub.data.score;
        shielded.HP(shielded.hp);
        Assert.True(pair.isDie);
        Assert.True(Hub.data.score > score);
    }

    [Fact]
    public void TheFlyingPairsPodsCanBeHitOnlyAfterASecondAndAHalfAndItsLastPodDivesAndEndsThePairOnce()
    {
        var pair = Spawn<EnemyL2_6>(TypeEnemy.L2_6, new(0, 5), Tough);
        var shielded = pair.partEnemyShieldL2_6!;
        var open = (PartEnemyL2_6)pair.listPartEnemy.Single(pod => pod != shielded);
        // Checks at 1.4 and 1.6 seconds bracket the moment the open pod's collider comes on; the
        // shielded pod's stays off past it.
        Host.StepSeconds(1.4f);
        Assert.False(open.col!.Enabled);
        Host.StepSeconds(0.2f);
        Assert.True(open.col.Enabled);
        Assert.False(shielded.col!.Enabled);

        int kills = Hub.data.numEnemyDie;
        open.HP(open.hp);
        Assert.False(shielded.isMoveCompleted);
        Assert.False(shielded.isMoveFollowPath);
        Host.StepUntil(() => !shielded.Node.ActiveSelf, timeoutSeconds: 6);
        // The pair outlives its last pod by about a second, so its death is checked only after a
        // further 1.05 seconds.
        Assert.False(pair.isDie);
        Host.StepSeconds(1.05f);
        Assert.True(pair.isDie);
        Assert.DoesNotContain(pair, Hub.listEnemy);
        Assert.True(Hub.data.numEnemyDie >= kills + 1);
        Assert.False(pair.path?.Node.IsAlive ?? false);
    }

    [Fact]
    public void AFlyingPairWhoseShieldedPodFinishedItsPathDiesOnceASecondAfterItsOtherPod()
    {
        var pair = Spawn<EnemyL2_6>(TypeEnemy.L2_6, new(0, 5), Tough);
        var shielded = pair.partEnemyShieldL2_6!;
        var open = (PartEnemyL2_6)pair.listPartEnemy.Single(pod => pod != shielded);
        Host.StepSeconds(1.6f);
        // The shielded pod reaches the end of its path first and leaves; the beam and the shield stay up.
        shielded.splineAnimator!.CompletePath();
        Assert.False(shielded.Node.ActiveSelf);
        Assert.False(shielded.isMove);
        Assert.Equal(1, pair.countEnemy);
        Assert.True(pair.lineRenderer!.Enabled);

        int kills = Hub.data.numEnemyDie;
        open.HP(open.hp);
        // A pod that has already left must not be sent into a dive. Its move stays completed, and
        // the fall of the open pod alone takes the count from 1 to 0 and starts the one-second
        // wait.
        Assert.True(shielded.isMoveCompleted);
        Assert.Equal(0, pair.countEnemy);
        Host.StepSeconds(0.95f);
        Assert.False(pair.isDie);
        Host.StepSeconds(0.1f);
        Assert.True(pair.isDie);
        Assert.False(shielded.Node.ActiveSelf);
        // Nothing counts the pair down again, or flies unseen.
        Host.StepSeconds(2);
        Assert.Equal(0, pair.countEnemy);
        Assert.True(Hub.data.numEnemyDie > kills);
    }

    [Theory]
    [InlineData(TypeEnemy.L2_1, 1)]
    [InlineData(TypeEnemy.L2_2, 1)]
    [InlineData(TypeEnemy.L2_3, -1)]
    [InlineData(TypeEnemy.L2_6, -1)]
    public void APairPlacedAtTheEdgeKeepsBothPodsOnTheScreen(TypeEnemy kind, int side)
    {
        // Spawned with its centre right on the edge, where half of the pair would hang outside
        // unless the spawn shifts it inwards.
        var pair = Spawn<EnemyL2_1>(kind, new(side * PlayArea.Right, 5), Tough);
        foreach (var pod in pair.listPartEnemy)
            Assert.InRange(pod.Node.Position.X, PlayArea.Left + 0.3f, PlayArea.Right - 0.3f);
        // The pods' present places are not enough for an orbiting pair: its centre plus the full
        // radius must fit, so that the outer pod stays inside all the way round.
        if (pair is EnemyL2_2 orbiting)
            Assert.InRange(MathF.Abs(orbiting.Node.Position.X) + orbiting.radius, 0, PlayArea.Right - 0.3f);
    }
}
