/*
 * Drives the zone 9 miniboss through the running game host and checks its shields, part ships,
 * attack choice and attacks. Tests get a boss from Hauler, which returns once its shield is up,
 * and many then wait for it to leave MoveStart before touching its state machine. Breaking the
 * first shield sends the boss away and brings two part ships down. Their deaths return it behind
 * its second shield, and only after that one falls does a hit reach its own hit points. State
 * changes come either from stepping frames or from direct calls to ChangState and ChangeToStateId,
 * so the order of hits and steps matters.
 */
using Lumora.Game.Bullets.Hostile;
using Lumora.Game.Enemies.Bosses.Common;
using Lumora.Game.Enemies.Bosses.Miniboss2Z9;
using static Lumora.Game.Enemies.Bosses.Miniboss2Z9.StateMiniboss2Zone9;

namespace Lumora.Game.Tests.Enemies.Bosses;

public sealed class Miniboss2Zone9Tests : BossTest
{
    private static ShipController Ship => Hub.shipController!;

    /// <summary>
    /// Returns as soon as the shield is active, which may be before the boss has left MoveStart. A
    /// test that picks states itself must first wait for that, or the entrance is still running.
    /// </summary>
    private Miniboss2Zone9Controller Hauler()
    {
        var boss = Spawn<Miniboss2Zone9Controller>(TypeEnemy.Miniboss2Zone9, Entrance);
        Host.StepUntil(() => boss.shieldBoss!.isActive, timeoutSeconds: 20);
        return boss;
    }

    /// <summary>
    /// The state machine holds a plain integer id, so it is cast to the enum. Part ships can be
    /// passed too, because they are controllers of the same base type.
    /// </summary>
    private static StateMiniboss2Zone9 State(Miniboss2Zone9Controller owner) =>
        (StateMiniboss2Zone9)owner.fsmController.GetCurrentState();

    // Breaks the first shield and waits for the part ships to come down to their places.
    private List<PartMiniboss2Zone9> SendDownParts(Miniboss2Zone9Controller boss)
    {
        // A hit for exactly the hit points left is enough to break the shield.
        boss.shieldBoss!.HP(boss.shieldBoss.hp);
        Host.StepUntil(() => boss.listPartEnemyBoss.Count == 2, timeoutSeconds: 10);
        // The list is copied so that callers keep both ships, left one first, whatever the boss
        // later does with its own list.
        var parts = boss.listPartEnemyBoss.ToList();
        Host.StepUntil(() => parts.All(part => State(part) != MoveStart), timeoutSeconds: 10);
        return parts;
    }

    [Fact]
    public void ItFightsBehindTwoShieldsAndThroughItsPartShipsAndEachLifeFromThePoolIsBeatenAndPaidOnce()
    {
        Miniboss2Zone9Controller? last = null;
        // The second round must get the same object back from the pool, so anything the first life
        // left behind would show in the checks below.
        for (int life = 0; life < 2; life++)
        {
            var boss = Hauler();
            if (last is not null)
                Assert.Same(last, boss);
            Assert.Equal(2, boss.numberShield);
            Assert.False(boss.col!.Enabled || boss.boxBody!.Enabled);
            Assert.Equal(boss.hpMax * boss.shieldBoss!.hpRatio, boss.shieldBoss.hpMax, 1);
            Host.StepUntil(() => State(boss) != MoveStart, timeoutSeconds: 5);
            float full = boss.hp;
            // A hit worth the boss's whole life must change nothing while the shield stands.
            boss.HP(full);
            Assert.Equal(full, boss.hp);

            // The first shield down: off over the top, and the part ships come down from there.
            boss.shieldBoss.HP(boss.shieldBoss.hp);
            Assert.Equal(1, boss.numberShield);
            // The shield's fall is seen at once in numberShield, but the state is read only after
            // two frames.
            Host.Step(2);
            Assert.Equal(Boss_Move_Out, State(boss));
            Host.StepUntil(() => boss.listPartEnemyBoss.Count == 2, timeoutSeconds: 10);
            var parts = boss.listPartEnemyBoss.ToList();
            Assert.All(
                parts,
                part => Assert.InRange(Vector2.Distance(new(0, PlayArea.Top + 3), part.Node.Position), 0, 0.5f)
            );
            // The left ship comes first, and the later checks index the list by that order.
            Assert.Equal([true, false], parts.Select(part => part.isPartLeft));
            Assert.All(parts, part => Assert.True(part.isSpawnByEnemy && !Hub.listEnemy.Contains(part)));
            Host.StepUntil(() => parts.All(part => State(part) != MoveStart), timeoutSeconds: 10);
            Assert.True(parts[0].Node.Position.X < 0 && parts[1].Node.Position.X > 0);

            // They count for no mission; the second one's death brings the boss back behind its second shield.
            int kills = Hub.data.numEnemyDie;
            // Each ship is killed by a hit for its remaining hit points. The first death leaves
            // one ship counted; the second changes the boss's state within the same call, as no
            // frame is stepped before the check.
            parts[0].HP(parts[0].hp);
            Assert.Equal(1, boss.countPartLive);
            parts[1].HP(parts[1].hp);
            Assert.Equal(kills, Hub.data.numEnemyDie);
            Assert.Equal(MoveStart, State(boss));
            Assert.True(boss.shieldBoss.isActive && boss.col.Enabled);
            boss.HP(full);
            Assert.Equal(full, boss.hp);
            // The wrecks stay active for a while after death, so they are checked only after 1.6
            // seconds.
            Host.StepSeconds(1.6f);
            Assert.All(parts, part => Assert.False(part.Node.ActiveSelf));

            Host.StepUntil(() => State(boss) != MoveStart, timeoutSeconds: 10);
            boss.shieldBoss.HP(boss.shieldBoss.hp);
            Assert.Equal(0, boss.numberShield);
            // The expected totals are worked out before the kill. With a score of 100 and a boss
            // worth 50, the score must read 150 after it, and still 150 after the extra hit on the
            // wreck.
            var paid = (Hub.data.score + boss.score, Hub.data.coin + boss.coin, Hub.data.numEnemyDie + 1);
            boss.HP(boss.hp);
            Assert.True(boss.isDie);
            Assert.Equal(paid, (Hub.data.score, Hub.data.coin, Hub.data.numEnemyDie));
            Assert.Equal(Boss_Die, State(boss));
            boss.HP(boss.hpMax);
            Assert.Equal(paid, (Hub.data.score, Hub.data.coin, Hub.data.numEnemyDie));
            // A dead boss stays listed while its death state plays, and leaves the list and goes
            // inactive within six seconds.
            Assert.Contains(boss, Hub.listEnemy);
            Host.StepUntil(() => !Hub.listEnemy.Contains(boss), timeoutSeconds: 6);
            Assert.False(boss.Node.ActiveSelf);
            last = boss;
        }
    }

    [Fact]
    public void EachPhaseDrawsItsOwnBagOnceThroughBeforeRefillingIt()
    {
        var boss = Hauler();
        Host.StepUntil(() => State(boss) != MoveStart, timeoutSeconds: 5);
        // Emptying the bag makes the next draw refill it, so the three draws below are one whole
        // pass wherever the boss had got to.
        boss.listState1.Clear();
        var drawn = new List<int>();
        for (int i = 0; i < 3; i++)
        {
            boss.ChangState(0);
            drawn.Add(boss.fsmController.GetCurrentState());
        }
        Assert.Equal([1, 2, 3], drawn.Order());
        // The bag is empty by now, so this fourth draw refills it with three and takes one, which
        // leaves two.
        boss.ChangState(0);
        Assert.Equal(2, boss.listState1.Count);

        // The third phase draws from its own full bag, whatever the first left.
        boss.countPartLive = 0;
        // With no part ship counted as live, the draws come from a bag of four ids: 1, 3, 4 and 5.
        // The two ids left in the first bag must not appear twice or shorten this pass.
        drawn.Clear();
        for (int i = 0; i < 4; i++)
        {
            boss.ChangState(0);
            drawn.Add(boss.fsmController.GetCurrentState());
        }
        Assert.Equal([1, 3, 4, 5], drawn.Order());
        // With this flag set ChangState leaves the state alone, so the last id drawn must still be
        // current.
        boss.isStopChangeState = true;
        boss.ChangState(0);
        Assert.Equal(drawn[^1], boss.fsmController.GetCurrentState());
    }

    /// <summary>
    /// The flag tells whether a part ship or the boss itself makes the attack. The boss is tried
    /// with five attacks and a part ship with three.
    /// </summary>
    public static TheoryData<bool, StateMiniboss2Zone9> Attacks =>
        new()
        {
            { false, Boss_Gun_3_Bullet },
            { false, Boss_Gun_Laze },
            { false, Boss_Gun_Rocket },
            { false, Boss_Gun_Laze_Hand },
            { false, Boss_Gun_Rocket_Warnig },
            { true, Boss_Gun_3_Bullet },
            { true, Boss_Gun_Rocket },
            { true, Boss_Gun_Laze_Hand },
        };

    // Where the aircraft waits to be hit: on a laser's wall leg once it burns, under a strike's mark, or below the
    // shooter, in the way of its aimed shots.
    private static Vector2 Target(StateMiniboss2Zone9 attack, Miniboss2Zone9Controller owner)
    {
        // A laser or strike that is not yet active fails its guard and falls through to the
        // default place, so the aircraft waits there until there is something to stand in.
        var laser = owner.lineLazeL1;
        switch (attack)
        {
            case Boss_Gun_Laze or Boss_Gun_Laze_Hand when laser.Node.ActiveInHierarchy:
                // The middle of the second leg, between the wall point and the floor point. With a
                // wall point of (4, 2) and a floor point of (1, -6) it is (2.5, -2).
                return (laser.points[1] + laser.points[2]) / 2;
            case Boss_Gun_Rocket_Warnig
                when Stage.FindAll<RocketWarningZ9>().FirstOrDefault(strike => strike.Node.ActiveInHierarchy)
                    is { } strike:
                return strike.target;
            case Boss_Gun_3_Bullet or Boss_Gun_Rocket:
                return new(owner.Node.Position.X, -2.5f);
            default:
                return new(-2.6f, -5.5f);
        }
    }

    [Theory]
    [MemberData(nameof(Attacks))]
    public void EachAttackOfTheBossAndOfItsPartShipsOccursAndHurts(bool isPart, StateMiniboss2Zone9 attack)
    {
        var boss = Hauler();
        Host.StepUntil(() => State(boss) != MoveStart, timeoutSeconds: 5);
        Miniboss2Zone9Controller owner = boss;
        if (isPart)
        {
            // One ship alone, so that what hurts is its own attack.
            var parts = SendDownParts(boss);
            parts[0].HP(parts[0].hp);
            owner = parts[1];
        }
        else
            boss.countPartLive = attack is Boss_Gun_Laze ? 2 : 0;
        // Without this the owner could draw another attack and replace the one under test.
        owner.isStopChangeState = true;
        // Shots already in flight are removed, so that a hit cannot come from an earlier attack.
        PyxBulletManager.instance.RemoveAllBulletAppear();
        Host.Step();
        // The owner may have run this attack by itself already, so the count is compared with its
        // earlier value and not with one.
        int started = owner.Started[(int)attack];
        owner.fsmController.ChangeToStateId((int)attack);
        Assert.Equal(started + 1, owner.Started[(int)attack]);
        // The place is passed as a function because it changes as the laser lights up or the
        // strike appears.
        Assert.True(Hurts(() => Target(attack, owner), seconds: 8), $"{attack} never hurt the aircraft");
    }

    [Fact]
    public void TheHandLasersMeetTheirWallsAtTheirAngleAndBounceToTheFloor()
    {
        var boss = Hauler();
        Host.StepUntil(() => State(boss) != MoveStart, timeoutSeconds: 5);
        boss.isStopChangeState = true;
        boss.fsmController.ChangeToStateId((int)Boss_Gun_Laze_Hand);
        // At 0.2 seconds only the warning line shows. By 0.7 seconds the beam has taken its place,
        // and 3 seconds later both beams are out.
        Host.StepSeconds(0.2f);
        Assert.True(boss.lineWarningL1.Node.ActiveSelf && !boss.lineLazeL1.Node.ActiveSelf);
        Host.StepSeconds(0.5f);
        Assert.True(boss.lineLazeL1.Node.ActiveSelf && !boss.lineWarningL1.Node.ActiveSelf);

        var right = boss.lineLazeL1.points;
        // The beam's points run from the gun to the side wall and then to the floor.
        Assert.InRange(Vector2.Distance(boss.transGunRight.Position, right[0]), 0, 0.2f);
        Assert.Equal(PlayArea.Right, right[1].X, 3);
        Assert.Equal(PlayArea.Bottom, right[2].Y, 3);
        // The beam falls 1.2437 units a unit across at 38.8 degrees from the vertical; the bounce keeps the angle.
        Assert.Equal(1.2437f, (right[0].Y - right[1].Y) / (right[1].X - right[0].X), 3);
        // This ratio is across over down, the reverse of the one above: the tangent of 38.8
        // degrees is 0.8040, and 1 / 0.8040 is 1.2437. Equal angles on both legs show a true
        // bounce.
        Assert.Equal(0.8040f, (right[1].X - right[2].X) / (right[1].Y - right[2].Y), 3);
        var left = boss.lineLazeL2.points;
        Assert.Equal(PlayArea.Left, left[1].X, 3);
        Assert.True(left[2].X > PlayArea.Left && left[2].Y == PlayArea.Bottom);
        Host.StepSeconds(3);
        Assert.False(boss.lineLazeL1.Node.ActiveSelf || boss.lineLazeL2.Node.ActiveSelf);
    }

    [Fact]
    public void AContinuousWeaponHurtsTheShieldAndThePartShipsAgainAndAgain()
    {
        var boss = Hauler();
        // The same node is passed as the source of each hit, so the target sees one lasting weapon
        // and not three separate shots.
        var beam = new Node("beam");
        // Each touch of the same beam counts in full, a few frames after the last: the boss ages their slots.
        void TouchThrice(EnemyController target)
        {
            for (int touch = 0; touch < 3; touch++)
            {
                float before = target.hp;
                target.HP(10, true, beam);
                Assert.Equal(before - 10, target.hp, 1);
                // The wait lets the slot kept for this beam run out before the next touch.
                Host.StepSeconds(0.2f);
            }
        }
        TouchThrice(boss.shieldBoss!);
        var part = SendDownParts(boss)[1];
        // Zeroed so that no delay of the part ship's own holds off the first touch.
        part.timeDelayTakeDamage = 0;
        TouchThrice(part);
    }
}
