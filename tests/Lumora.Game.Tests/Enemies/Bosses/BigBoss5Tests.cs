/*
 * Steps a running level frame by frame around big boss 5 and reads the boss's own state and
 * counters at known moments of the fight. A test takes the boss from Boss, moves the fight on by
 * dealing pods, creeps or the core their whole remaining hp, and then waits for a condition or a
 * stretch of game time. Harm to the aircraft is proved by AssertHurts, which holds the aircraft on
 * a moving point, often a shot found by ShotOf. Where an outcome depends on chance, the test first
 * sets the boss's percentage fields to 0 or 100. The conduit test needs no boss and builds its own
 * nodes.
 */
using Lumora.Game.Bullets.Hostile;
using Lumora.Game.Bullets.Hostile.Bosses;
using Lumora.Game.Enemies.Bosses;
using Lumora.Game.Enemies.Bosses.BigBoss5;
using Lumora.Game.Enemies.Squads;
using static Lumora.Game.Enemies.Bosses.BigBoss5.BigBoss5Controller;

namespace Lumora.Game.Tests.Enemies.Bosses;

/// <summary>Big boss 5 in a running level: its pods and their squads, the core's attacks and its phases.</summary>
public sealed class BigBoss5Tests : BossTest
{
    private BigBoss5Controller Boss() => Boss<BigBoss5Controller>(TypeEnemy.BigBoss5);

    /// <summary>
    /// Deals each living pod exactly its remaining hp. The living pods are copied into a list
    /// before the first hit, so nothing a death changes in Parts can disturb the loop.
    /// </summary>
    private static void KillPods(BigBoss5Controller boss)
    {
        foreach (var pod in boss.Parts.Where(pod => pod.hp > 0).ToList())
            pod.HP(pod.hp);
    }

    /// <summary>
    /// Counts a creep only while its node is active, so the result is both the size of the squad in
    /// play and the list of targets for KillSquad.
    /// </summary>
    private static List<GreepBigBoss5> Out(BigBoss5Controller boss) =>
        [.. boss.creeps.OfType<GreepBigBoss5>().Where(creep => creep.Node.ActiveSelf)];

    private static void KillSquad(BigBoss5Controller boss)
    {
        foreach (var creep in Out(boss))
            creep.HP(creep.hp);
    }

    // Keeps the aircraft on a moving point until it is hurt there.
    private void AssertHurts(string what, Func<Vector2?> at, float seconds = 12)
    {
        // Both protections have to be off for a hit to cost hp. The aircraft is made imperishable
        // again at the end, so the rest of the test runs with it protected.
        var ship = Hub.shipController!;
        (ship.parameterShip.isImperishable, ship.shipData.isShieldWhenRivive) = (false, false);
        float before = ship.currentHp;
        for (float time = 0; time < seconds && ship.currentHp >= before; time += Clock.UnscaledDelta)
        {
            // With no place to go to, for example while no shot is in flight, the aircraft stays
            // where it is and the level still steps, so that a shot can appear.
            if (at() is { } place)
                ship.Node.Position = place;
            Host.Step();
        }
        // The loss is read before the hp is refilled, since the refill wipes out the evidence. The
        // assertion comes last, so the aircraft is restored even when it fails.
        bool isHurt = ship.currentHp < before;
        ship.parameterShip.isImperishable = true;
        ship.currentHp = ship.maxHp;
        Assert.True(isHurt, $"{what} did not hurt");
    }

    /// <summary>
    /// Gives the place of the first active shot of this owner that carries damage, or null when
    /// there is none. Shots above the play area or less than 1.5 units from its bottom edge are
    /// passed over.
    /// </summary>
    private static Vector2? ShotOf(EnemyController owner) =>
        PyxBulletManager
            .instance.Bullets.FirstOrDefault(bullet =>
                bullet is EnemyBullet { enemyController: var shooter }
                && shooter == owner
                && bullet.Node.ActiveInHierarchy
                && bullet.atk > 0
                && bullet.Node.Position.Y > PlayArea.Bottom + 1.5f
                && bullet.Node.Position.Y < PlayArea.Top
            )
            ?.Node.Position;

    [Fact]
    public void WhilePodsStandTheCoreFiresOnlyC1FiveSecondsAfterTheLastEndedAndTheFirstFrameCallsInASquad()
    {
        var boss = Boss();
        Host.Step(2);
        Assert.Equal(1, boss.Started[(int)StateAttack.AttackC1]);
        Assert.True(boss.isMainBossAttacking);
        Assert.Equal(12, Out(boss).Count);
        Assert.Equal(12, boss.numCreepLife);
        // C1 ends 4.5 s after it starts, and the next starts 5 s after that.
        Host.StepSeconds(4.4f);
        // The checks straddle both moments: about 4.4 and 4.6 s for the end of C1 at 4.5 s, then
        // about 9.4 and 9.8 s for the second start at 9.5 s.
        Assert.True(boss.isMainBossAttacking);
        Host.StepSeconds(0.2f);
        Assert.False(boss.isMainBossAttacking);
        Host.StepSeconds(4.8f);
        Assert.Equal(1, boss.Started[(int)StateAttack.AttackC1]);
        Host.StepSeconds(0.4f);
        Assert.Equal(2, boss.Started[(int)StateAttack.AttackC1]);
        Host.StepSeconds(30);
        // Another 30 s gives room for about three more rounds of 9.5 s, so a core that could
        // choose another attack here would have had several chances to do so.
        Assert.Equal(0, boss.Started[(int)StateAttack.AttackC] + boss.Started[(int)StateAttack.AttackSoundWave]);
        Assert.Equal(0, boss.Started[(int)StateAttack.Invisible]);
    }

    [Fact]
    public void TheSprayTheRocketsAndTheSquadsVolleyEachHurtTheAircraft()
    {
        var boss = Boss();
        // At 100 percent the squad's volley no longer hangs on chance, and the wait for it below
        // can be short.
        boss.percentCreepAttack = 100;
        AssertHurts("the C1 spray", () => ShotOf(boss));
        // The squad is out: the pods' next tick announces their rockets.
        Host.StepUntil(() => boss.isPartAttacking, timeoutSeconds: 8);
        var pod = boss.Parts.First();
        Assert.True(pod.objWarning!.ActiveSelf);
        Host.StepUntil(() => pod.RocketsFired > 0, timeoutSeconds: 3);
        Assert.False(pod.objWarning.ActiveSelf);
        AssertHurts("a pod's rocket", () => ShotOf(pod), seconds: 2);
        Host.StepUntil(() => boss.Volleys > 0, timeoutSeconds: 12);
        // Volleys counts the boss's orders, while VolleysFired belongs to one creep. Only a creep
        // that has fired can own the shot looked for next.
        var creep = Out(boss).First(creep => creep.VolleysFired > 0);
        AssertHurts("the squad's volley", () => ShotOf(creep), seconds: 3);
    }

    [Fact]
    public void AWipedOutSquadSendsThePodsDivingAtTheAircraftClampedToTheMiddleAndBack()
    {
        var boss = Boss();
        var ship = Hub.shipController!;
        Host.StepUntil(() => boss.CreepWasSquard, timeoutSeconds: 5);
        KillSquad(boss);
        Assert.Equal(0, boss.numCreepLife);
        ship.Node.Position = new(PlayArea.Left + 0.1f, PlayArea.Top - 0.2f);
        Host.StepUntil(() => boss.isMoveDownPlayer, timeoutSeconds: 6);
        // During the dive the pods' parent node hangs from no other node, so its Position can be
        // compared with a point in the level.
        Assert.Null(boss.partParent!.Parent);
        // The aircraft stands almost in the top left corner, beyond the limits on both axes, so
        // the expected landing point is the pair of limits itself: 0.15 across and 0.85 up.
        var clamped = new Vector2(ScreenPoint.X(0.15f), ScreenPoint.Y(0.85f));
        Host.StepUntil(() => boss.stateMoveParts == PartBigBoss5.StateMove.None, timeoutSeconds: 5);
        Assert.InRange(Vector2.Distance(clamped, boss.partParent.Position), 0, 0.2f);
        // The pods ram what they land on.
        var inner = boss.Parts.ElementAt(2);
        AssertHurts("the diving pods", () => inner.Node.Position, seconds: 2);
        Host.StepUntil(() => !boss.isMoveDownPlayer, timeoutSeconds: 8);
        Assert.Same(boss.Node, boss.partParent.Parent);
        Assert.Equal(Vector2.Zero, boss.partParent.LocalPosition);
        Assert.False(boss.isPartAttacking);
        // The next tick calls in a new squad.
        Host.StepUntil(() => Out(boss).Count == 12, timeoutSeconds: 6);
    }

    [Fact]
    public void WithoutPodsTheCorePlaysTheSoundWaveCThenC1ThenShuffledPassesAndEachHurts()
    {
        var boss = Boss();
        Host.StepUntil(() => !boss.isMainBossAttacking, timeoutSeconds: 6);
        KillPods(boss);
        Assert.True(boss.collider!.Enabled);
        // A fade between attacks would hold up the order under test, so its chance is set to zero.
        boss.percenInvisible = 0;
        var order = new List<StateAttack>();
        // A copy is needed, because the boss raises the counters in place and a shared array would
        // never show a difference.
        int[] before = [.. boss.Started];
        void Note()
        {
            for (int i = 0; i < 3; i++)
            {
                if (boss.Started[i] > before[i])
                    order.Add((StateAttack)i);
            }
            before = [.. boss.Started];
        }
        // The first attack after the pods fell between attacks is still C1.
        for (int i = 0; i < 7; i++)
        {
            // Both sides add up the first three counters only: the right side takes the fourth out
            // of the snapshot's sum.
            Host.StepUntil(() => boss.Started.Take(3).Sum() > before.Sum() - before[3], timeoutSeconds: 16);
            Note();
            // The index ties each harm check to its place in the fixed opening. If the order were
            // different the check would be skipped, and the comparison after the loop would fail
            // instead.
            if (order[^1] == StateAttack.AttackSoundWave && i == 1)
                AssertHurts("the sound wave", () => ShotOf(boss), seconds: 3);
            if (order[^1] == StateAttack.AttackC && i == 2)
            {
                var ring = Stage.FindAll<BulletCBigBoss5>().First(ring => ring.Node.ActiveSelf);
                AssertHurts("a ring of embers", () => ring.rotationBullet.Find("e5")!.Position, seconds: 3);
                Assert.True(ring.Node.ActiveSelf, "a touch does not end the ring");
            }
            Host.StepUntil(() => !boss.isMainBossAttacking, timeoutSeconds: 10);
        }
        Assert.Equal(
            [StateAttack.AttackC1, StateAttack.AttackSoundWave, StateAttack.AttackC, StateAttack.AttackC1],
            order.Take(4)
        );
        // Seven attacks are noted: four in fixed order, then one pass of three. Sorting lets any
        // shuffle through as long as each attack occurs once.
        Assert.Equal([StateAttack.AttackC1, StateAttack.AttackC, StateAttack.AttackSoundWave], order.Skip(4).Order());
    }

    [Fact]
    public void ItFadesOutOfReachOnlyOncePodsAreGoneAndNeitherItsColliderNorItsBarComeBackMeanwhile()
    {
        var boss = Boss();
        boss.percenInvisible = 100;
        // The fade is certain by chance and its delay has run out, so only the standing pods can
        // be holding it back.
        Host.StepSeconds(boss.timeDelayInvisble + 1);
        Assert.False(boss.isInvisibling);
        KillPods(boss);
        boss.HP(1);
        Host.StepUntil(() => boss.isInvisibling, timeoutSeconds: boss.timeDelayInvisble + 1);
        Assert.Equal(1, boss.animator!.GetWeight(2));
        for (float time = 0; time < boss.durationInvisble; time += Clock.UnscaledDelta)
        {
            // Both are switched on by hand before each frame, and the boss has to switch them off
            // again within that same frame.
            boss.collider!.Enabled = true;
            boss.g_Hp!.SetActive(true);
            Host.Step();
            Assert.False(boss.collider.Enabled || boss.g_Hp.ActiveSelf);
        }
        Host.StepUntil(() => !boss.isInvisibling, timeoutSeconds: 2);
        Assert.True(boss.collider!.Enabled && boss.g_Hp!.ActiveSelf && boss.col!.Enabled);
        Assert.Equal(0, boss.animator.GetWeight(2));
    }

    [Fact]
    public void APodsDeathLetsItsCreepsGoTearsItsConduitsAndLaterSquadsAreSmaller()
    {
        var boss = Boss();
        var pod = boss.Parts.First();
        Assert.Equal(3, pod.myCreeps.Count);
        var conduit = pod.connectPart_1!.Children[1];
        var place = conduit.LocalPosition;
        Host.StepUntil(() => boss.CreepWasSquard, timeoutSeconds: 5);
        pod.HP(pod.hp);
        // Twelve creeps less the three that belonged to the dead pod.
        Assert.Equal(9, boss.numCreepTotal);
        Assert.All(pod.myCreeps, creep => Assert.True(creep.isLeaderDestroy && creep.Node.ActiveSelf));
        Assert.NotEqual(place, conduit.LocalPosition);
        Assert.True(pod.imgBreak!.ActiveSelf);
        Assert.True(pod.Node.Get<Joint>()!.IsTakenOver);
        KillSquad(boss);
        // The dive, then a new squad of the nine that are left.
        Host.StepUntil(() => boss.Dives > 0 && !boss.isMoveDownPlayer, timeoutSeconds: 20);
        Host.StepUntil(() => Out(boss).Count > 0, timeoutSeconds: 6);
        Assert.Equal(9, Out(boss).Count);
        Assert.DoesNotContain(Out(boss), creep => pod.myCreeps.Contains(creep));
    }

    [Fact]
    public void APodKilledDuringItsWarningNeverFiresAndAnotherPodsWarningEndsTheVolley()
    {
        var boss = Boss();
        Host.StepUntil(() => boss.isPartAttacking, timeoutSeconds: 8);
        var (first, second) = (boss.Parts.First(), boss.Parts.Last());
        first.HP(first.hp);
        // One pod's death must not end the volley, which the last pod still has to finish.
        Assert.True(boss.isPartAttacking);
        Host.StepUntil(() => !boss.isPartAttacking, timeoutSeconds: 3);
        Assert.Equal((0, 1), (first.RocketsFired, second.RocketsFired));
    }

    [Fact]
    public void NoVolleyIsOrderedWhileTheSquadChangesFormationAndTheOrderReachesOnlyCreepsThatAreOut()
    {
        var boss = Boss();
        boss.percentCreepAttack = 100;
        Host.StepUntil(() => boss.CreepWasSquard, timeoutSeconds: 5);
        var dead = Out(boss)[0];
        dead.HP(dead.hp);
        int volleys = boss.Volleys;
        for (float time = 0; time < 25; time += Clock.UnscaledDelta)
        {
            bool wasChanging = boss.isChangingSquad;
            Host.Step();
            // Only a frame that begins and ends within a change is judged. An order given on the
            // frame where a change starts or stops is allowed.
            if (wasChanging && boss.isChangingSquad)
                Assert.Equal(volleys, boss.Volleys);
            volleys = boss.Volleys;
        }
        // Without at least one volley the checks in the loop would prove nothing.
        Assert.True(boss.Volleys > 0);
        Assert.Equal(0, dead.VolleysFired);
    }

    [Fact]
    public void AttackStepsScheduledBeforeItsDeathDoNothingAfterIt()
    {
        var boss = Boss();
        Host.StepUntil(() => !boss.isMainBossAttacking, timeoutSeconds: 6);
        KillPods(boss);
        boss.percenInvisible = 0;
        Host.StepUntil(() => boss.isMainBossAttacking, timeoutSeconds: 6);
        // The core dies on the frame its attack is first seen running, so the later steps of that
        // attack are still to come.
        boss.HP(boss.hp);
        Assert.True(boss.isDie);
        Host.StepSeconds(1.4f);
        Assert.Null(ShotOf(boss));
        Assert.DoesNotContain(Stage.FindAll<BulletCBigBoss5>(), ring => ring.Node.ActiveSelf);
    }

    [Fact]
    public void AConduitRunsBetweenItsEndsAndItsFlowStartsOverPastTenRepeats()
    {
        var conduit = new Node("conduit");
        var line = conduit.Add<Line>();
        // One frame moves the flow by 10 / delta × delta = 10. That is not yet past the limit, so
        // the first step shows 10, and the second starts over at 0 instead of showing 20.
        var flow = conduit.Add<LineConnectPart>(part => part.m_speed = 10 / Clock.UnscaledDelta);
        new Node("from") { Position = new(1, 2) }.SetParent(conduit);
        new Node("to") { Position = new(3, 4) }.SetParent(conduit);
        Host.Step();
        Assert.Equal(10, flow.m_offset.X, 2);
        Host.Step();
        Assert.Equal(0, flow.m_offset.X);
        Assert.Equal(flow.m_offset, line.offset);
        Assert.Equal([new(1, 2), new(3, 4)], line.points);
    }

    [Fact]
    public void PodsOutOnADiveComeHomeWithTheWreck()
    {
        var boss = Boss();
        Host.StepUntil(() => boss.CreepWasSquard, timeoutSeconds: 5);
        KillSquad(boss);
        Host.StepUntil(() => boss.stateMoveParts == PartBigBoss5.StateMove.None, timeoutSeconds: 12);
        KillPods(boss);
        boss.HP(boss.hp);
        // No frame is stepped after the kill, so the pods' parent has to be back on the boss
        // within the death call. It then goes inactive together with the wreck.
        Assert.Same(boss.Node, boss.partParent!.Parent);
        Host.StepSeconds(2);
        Assert.False(boss.partParent.ActiveInHierarchy);
    }
}
