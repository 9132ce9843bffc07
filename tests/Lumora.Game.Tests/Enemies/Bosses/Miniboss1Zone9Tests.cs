/*
 * Checks a mini-boss whose body and two pods are run by separate state machines side by side:
 * fsmBodyBoss draws the body's attacks from a bag, while fsmGunSmallBoss takes the pods through
 * their rounds. Tests step the level until one machine reaches a wanted state, then look at
 * positions, colliders and shots. Kill brings down parts by index, which narrows the body's bag,
 * raises the shield or switches a pod off. The shield must fall again, at the start of the last
 * phase, before the hull can be killed.
 */
using Lumora.Game.Bullets.Hostile;
using Lumora.Game.Enemies.Bosses.Miniboss1Z9;
using static Lumora.Game.Enemies.Bosses.Miniboss1Z9.Miniboss1Zone9Controller;
using States = Lumora.Game.Enemies.Bosses.Miniboss1Z9.Miniboss1Zone9States;

namespace Lumora.Game.Tests.Enemies.Bosses;

public sealed class Miniboss1Zone9Tests : BossTest
{
    /// <summary>
    /// Hands over the boss with its entry finished and its first body attack begun, so Started
    /// already holds a one. Tests of the entry itself call Spawn instead.
    /// </summary>
    private Miniboss1Zone9Controller Rig() => Boss<Miniboss1Zone9Controller>(TypeEnemy.Miniboss1Zone9);

    private static int BodyState(Miniboss1Zone9Controller rig) => rig.fsmBodyBoss.GetCurrentState();

    private static int PodState(Miniboss1Zone9Controller rig) => rig.fsmGunSmallBoss.GetCurrentState();

    // Shorter waits between body attacks, so that a test sees many of them.
    private static void QuickAttacks(Miniboss1Zone9Controller rig)
    {
        // The wait belongs to the first action of each attack's state, so it is changed there, on
        // this boss's own states.
        foreach (int id in (int[])[States.GunOut, States.GunIn, States.GunHead])
            ((Miniboss1Zone9Volley)rig.fsmBodyBoss.StateOf(id)!.actions[0]).timeNext = 0.2f;
    }

    /// <summary>The next <paramref name="count"/> body attacks drawn, in order.</summary>
    private List<int> NextAttacks(Miniboss1Zone9Controller rig, int count)
    {
        var drawn = new List<int>();
        // A copy of the start counters, to be compared with the live ones after each frame.
        int[] last = [.. rig.Started];
        Host.StepUntil(
            () =>
            {
                for (int id = 0; id < last.Length; id++)
                {
                    // Watching the counters rather than the current state also catches an attack
                    // that follows itself, as the head gun's does once it is the last one left.
                    // Two ids that start in one frame are both added, so the list may end up
                    // longer than count.
                    if (rig.Started[id] != last[id])
                        drawn.Add(id);
                }
                last = [.. rig.Started];
                return drawn.Count >= count;
            },
            timeoutSeconds: 60
        );
        return drawn;
    }

    /// <summary>
    /// No frame is stepped between the parts, so they fall at one moment in the order given, and
    /// callers can check the effects straight away.
    /// </summary>
    private static void Kill(Miniboss1Zone9Controller rig, params int[] parts)
    {
        foreach (int index in parts)
        {
            var part = rig.listGuns[index];
            part.HP(part.hp);
            Assert.False(rig.IsPartAlive(index));
        }
    }

    /// <summary>
    /// Finds a live shot by its owner. Inactive bullets are passed over because the manager's list
    /// can hold them too, and those with no attack value cannot hurt. Gives null when the gun has
    /// nothing in flight, for which callers use Away.
    /// </summary>
    private static PyxBullet? ShotOf(EnemyController gun) =>
        PyxBulletManager.instance.Bullets.FirstOrDefault(bullet =>
            bullet is EnemyBullet { enemyController: var owner }
            && owner == gun
            && bullet.Node.ActiveInHierarchy
            && bullet.atk > 0
        );

    /// <summary>
    /// Far below the play area, so that an aircraft without a shot to meet is not hurt by something
    /// else.
    /// </summary>
    private static readonly Vector2 Away = new(0, -60);

    [Fact]
    public void ItDropsShutToTheMiddleClimbsUnderTheTopAndOpensWithItsFirstSweepToTheRight()
    {
        var rig = Spawn<Miniboss1Zone9Controller>(TypeEnemy.Miniboss1Zone9, Entrance);
        float lowest = rig.Node.Position.Y;
        // The frame limit stands for twenty seconds at sixty frames a second, 1,200 in all, so an
        // entry that hangs fails rather than loops forever.
        for (int frame = 0; !rig.isEntryDone; frame++)
        {
            Assert.True(frame < 60 * 20, "the entry ends");
            // A part may lack a box; the comparison with true then counts it as shut.
            Assert.All(rig.listGuns, part => Assert.False(part.col!.Enabled || part.box?.Enabled == true));
            Assert.Equal(States.Entry, BodyState(rig));
            Assert.False(rig.isMoveRandom);
            // Keeps the lowest point of the drop, which must come out near height zero although
            // the boss ends the entry under the top.
            lowest = Math.Min(lowest, rig.Node.Position.Y);
            Host.Step();
        }

        Assert.InRange(lowest, -0.4f, 0.4f);
        Assert.InRange(rig.Node.Position.Y, PlayArea.Top - 2.4f, PlayArea.Top - 1.6f);
        Assert.All(rig.listGuns, part => Assert.True(part.col!.Enabled));
        Assert.Contains(BodyState(rig), (int[])[States.GunOut, States.GunIn, States.GunHead]);
        Assert.True(rig.isMoveRandom);
        Assert.Equal(StateMoveBody.MoveRight, rig.stateMove);
        // The target takes the boss's own height, so the sweep is level, and stops a unit short of
        // the edge.
        Assert.Equal(new Vector2(PlayArea.Right - 1, rig.Node.Position.Y), rig.targetMove);
        Assert.Equal(States.GunSmallStart, PodState(rig));

        // The sweep turns at the right edge less a unit and heads back left, at the same height.
        Host.StepUntil(() => rig.stateMove == StateMoveBody.MoveLeft, timeoutSeconds: 10);
        Assert.InRange(rig.Node.Position.X, PlayArea.Right - 1.4f, PlayArea.Right - 0.6f);
        Assert.Equal(PlayArea.Left + 1, rig.targetMove.X);
    }

    [Fact]
    public void EachPassOfTheBagPlaysTheThreeBodyAttacksAndAFallenPairTakesItsAttackAway()
    {
        var rig = Rig();
        QuickAttacks(rig);
        // The entry drew the first of the first pass.
        var first = rig.Started.Select((count, id) => (count, id)).Single(pair => pair.count == 1).id;
        // Eight new draws and the one from the entry make nine, exactly three passes of three.
        // Without the first one the groups would straddle the passes.
        var drawn = NextAttacks(rig, 8).Prepend(first).ToList();
        for (int pass = 0; pass < 3; pass++)
            Assert.Equal([1, 2, 3], drawn.Skip(3 * pass).Take(3).Order());

        Kill(rig, PartInnerLeft, PartInnerRight);
        // The inner guns' attack has id 2, so 1 and 3 remain.
        Assert.Equal([1, 3], rig.listStateBody);
        // Twelve draws from a bag of two make several passes, enough for a leftover GunIn to show
        // up.
        drawn = NextAttacks(rig, 12);
        Assert.DoesNotContain(States.GunIn, drawn);
        Assert.Contains(States.GunOut, drawn);

        // With the outer and inner guns down the shield is up, though the head and the pods still stand, and only the
        // head gun's attack is left.
        Kill(rig, PartOuterLeft, PartOuterRight);
        Assert.True(rig.isShield && rig.shieldBoss!.ActiveSelf);
        Assert.Equal([3], rig.listStateBody);
        Assert.All(NextAttacks(rig, 4), id => Assert.Equal(States.GunHead, id));

        // An id that the machine lacks leaves the running state as it is.
        int running = BodyState(rig);
        rig.fsmBodyBoss.ChangeToStateId(7);
        Assert.Contains(Warnings, warning => warning.EndsWith("The FSM doesn't contain: 7"));
        Warnings.Clear();
        Assert.Equal(running, BodyState(rig));
    }

    [Fact]
    public void OnceEveryPartIsDownTheShieldHoldsUntilTheLastPhaseWhichBurnsAnnouncedBeamsAndFiresTheHeadGun()
    {
        var rig = Rig();
        Kill(rig, 8, 7, 6, 5, 4, 3, 2, 1, 0);
        Assert.True(rig.isShield);
        Assert.NotEqual(States.RotateHead, BodyState(rig));
        float hp = rig.hp;
        // A hit for the full hp would kill an unshielded hull; under the shield it must take
        // nothing.
        rig.HP(hp);
        Assert.Equal(hp, rig.hp);

        Host.StepUntil(() => BodyState(rig) == States.RotateHead, timeoutSeconds: 4);
        Assert.False(rig.isShield || rig.shieldBoss!.ActiveSelf);
        // The beams warn while the body turns over, and burn three seconds in.
        Assert.All(rig.listGunFire, beam => Assert.True(beam.Node.ActiveSelf && !beam.col.Enabled));
        // Together with the 0.3 seconds below this makes 3.1, so the two checks sit just before
        // and just after the beams start to burn.
        Host.StepSeconds(2.8f);
        Assert.All(rig.listGunFire, beam => Assert.False(beam.col.Enabled));
        Host.StepSeconds(0.3f);
        Assert.All(rig.listGunFire, beam => Assert.True(beam.col.Enabled));
        // DeltaAngle makes 180 and -180 the same, so either way of turning over passes.
        Assert.InRange(Math.Abs(Maths.DeltaAngle(rig.animatorBodyAttack.Node.Angle, 180)), 0, 2);

        var beam = rig.listGunFire[0];
        // The point is given in the beam's own space and converted on each call, so it stays on
        // the beam however the beam has turned.
        Assert.True(Hurts(() => beam.Node.ToWorld(new(0, -4)), 1));
        // The head has fallen, but its gun is on the hull: it fires every two seconds.
        var head = rig.listGuns[PartHead];
        // The window is longer than the two-second gap between shots, so it must hold one wherever
        // in the cycle it begins.
        Assert.True(FiresWithin(head, 2.5f));
        Assert.True(Hurts(() => ShotOf(head)?.Node.Position ?? Away, 4));

        // The expected totals are fixed before the kill and compared twice, at death and once the
        // wreck is gone, so a second payment would show.
        var paid = (Hub.data.coin + rig.coin, Hub.data.score + rig.score);
        rig.HP(rig.hp);
        Assert.True(rig.isDie);
        Assert.Equal(paid, (Hub.data.coin, Hub.data.score));
        Assert.All(rig.listGunFire, beam => Assert.False(beam.Node.ActiveSelf || beam.col.Enabled));
        // With the 1.5 seconds below this comes to 4.1 after death: the body is hidden by 2.6, and
        // the boss leaves the enemy list later.
        Host.StepSeconds(2.6f);
        Assert.False(rig.animatorBodyAttack.Node.ActiveSelf);
        Assert.Contains(rig, Hub.listEnemy);
        Host.StepSeconds(1.5f);
        Assert.DoesNotContain(rig, Hub.listEnemy);
        Assert.Equal(paid, (Hub.data.coin, Hub.data.score));
    }

    [Theory]
    // The outer fan guns, the twin cannon and the head gun, each in its body attack.
    [InlineData(PartOuterLeft, -1)]
    [InlineData(PartOuterRight, -1)]
    [InlineData(PartInnerLeft, -1)]
    [InlineData(PartHead, -1)]
    // The pods' guns: the aimed strings of the edge sweeps, the fans of the crossing, the needles while docked.
    [InlineData(PartRightFirst, States.GunOutScreen)]
    [InlineData(PartLeftSecond, States.GunOutScreen)]
    [InlineData(PartRightSecond, States.GunSnack)]
    [InlineData(PartLeftFirst, States.GunSnack)]
    [InlineData(PartRightSecond, States.GunBuild)]
    [InlineData(PartLeftFirst, States.GunBuild)]
    public void EachAttackHurtsTheAircraft(int index, int podState)
    {
        var rig = Rig();
        var part = rig.listGuns[index];
        // A negative podState marks a gun of the body, which needs no particular phase of the
        // pods.
        if (podState >= 0)
        {
            Host.StepUntil(() => PodState(rig) == podState, timeoutSeconds: 60);
            // The same gun may have shots from an earlier phase in flight. With those cleared, the
            // shot found next was fired in the phase under test.
            ClearHostileShots();
            // Also stops when the phase ends without a shot, so that the next assertion fails
            // instead of a later phase's shot being taken for this one's.
            Host.StepUntil(() => ShotOf(part) is not null || PodState(rig) != podState, timeoutSeconds: 20);
            Assert.Equal(podState, PodState(rig));
        }
        else
            Host.StepUntil(() => ShotOf(part) is not null, timeoutSeconds: 40);
        Assert.True(Hurts(() => ShotOf(part)?.Node.Position ?? Away, 4));
    }

    private static void ClearHostileShots() => PyxBulletManager.instance.RemoveAllBulletAppear();

    [Fact]
    public void TheBodyHoldsStillWhileThePodsDockThenSweepsWithThemUntilTheyLetGoEightSecondsIn()
    {
        var rig = Rig();
        Host.StepUntil(() => PodState(rig) == States.GunBuild, timeoutSeconds: 60);
        var held = rig.Node.Position;
        float docking = 0;
        // A pod counts as docked once it has become a child of the boss's node. The two may dock
        // at different times, so the loop waits for both.
        while (rig.GunSmallLeft.Parent != rig.Node || rig.GunSmallRight.Parent != rig.Node)
        {
            Assert.True(docking < 8, "both pods dock within the phase");
            Assert.Equal(held, rig.Node.Position);
            Host.Step();
            docking += Clock.Delta;
        }
        Assert.InRange(Vector2.Distance(rig.GunSmallLeft.Position, rig.BuildLeft.Position), 0, 0.01f);
        Assert.InRange(Vector2.Distance(rig.GunSmallRight.Position, rig.BuildRight.Position), 0, 0.01f);

        // Docked, they ride along; they let go eight seconds after the phase began, however long docking took.
        float ridden = docking;
        // Ends just short of eight seconds, docking time included. The 0.2 stepped afterwards
        // takes the phase to about 8.1, by which time both pods must be free.
        while (ridden < 7.9f)
        {
            Host.Step();
            ridden += Clock.Delta;
            Assert.Same(rig.Node, rig.GunSmallLeft.Parent);
        }
        Assert.NotEqual(held, rig.Node.Position);
        Host.StepSeconds(0.2f);
        Assert.NotSame(rig.Node, rig.GunSmallLeft.Parent);
        Assert.NotSame(rig.Node, rig.GunSmallRight.Parent);
        Host.StepUntil(() => PodState(rig) == States.GunOutScreen, timeoutSeconds: 10);
    }

    [Fact]
    public void ThePodsRoundsGoOnWhenTheyLetGoOfABodyInTheMiddleAndComeOutTogether()
    {
        var rig = Rig();
        Host.StepUntil(() => PodState(rig) == States.GunBuild, timeoutSeconds: 60);
        Host.StepUntil(() => rig.GunSmallLeft.Parent == rig.Node, timeoutSeconds: 8);
        // Held in the middle, the body lets its pods go on mirrored courses, which end in the same frame.
        Host.StepUntil(
            () =>
            {
                // Repeated in each frame, because the body sweeps again once the pods are docked
                // and would carry them off the middle.
                rig.isMoveRandom = false;
                rig.Node.Position = rig.Node.Position with { X = 0 };
                return PodState(rig) == States.GunOutScreen;
            },
            timeoutSeconds: 15
        );
        var action = (GunOutScreenAction)rig.fsmGunSmallBoss.StateOf(States.GunOutScreen)!.actions[0];
        Host.StepUntil(() => PodState(rig) == States.GunSnack, timeoutSeconds: 25);
        // The rounds must go on only after the right pod's course is over too, even when both
        // courses end together.
        Assert.Equal(GunOutScreenAction.StateMove.Finish, action.currentStateGunRight);
    }

    [Fact]
    public void APodFallsWithItsTwoGunsAndWithBothDownTheirRoundsStopWhileTheBodyFightsOn()
    {
        var rig = Rig();
        Host.StepUntil(() => PodState(rig) == States.GunOutScreen, timeoutSeconds: 20);
        // Other blasts of this kind may be showing already, so the pod's own is seen as a rise
        // over this count.
        int blasts = ActiveEffects(TypeEffectExploision.EffectE_xploision_Enemy_Sky3);
        Kill(rig, PartRightFirst);
        // One of its two guns is still up, so the pod stays.
        Assert.True(rig.GunSmallRight.ActiveSelf);
        Kill(rig, PartRightSecond);
        Assert.True(rig.isPartRightDie && !rig.GunSmallRight.ActiveSelf);
        Assert.True(ActiveEffects(TypeEffectExploision.EffectE_xploision_Enemy_Sky3) > blasts);

        // One pod left keeps the rounds going.
        var left = rig.GunSmallLeft.Position;
        Host.StepSeconds(1);
        Assert.NotEqual(left, rig.GunSmallLeft.Position);

        Kill(rig, PartLeftFirst, PartLeftSecond);
        Assert.True(rig.isPartLeftDie && !rig.GunSmallLeft.ActiveSelf);
        (left, var right) = (rig.GunSmallLeft.Position, rig.GunSmallRight.Position);
        int attacks = rig.Started.Sum();
        Host.StepSeconds(8);
        // Eight seconds is ample for a round to move a pod, so unchanged positions mean that the
        // rounds have stopped.
        Assert.Equal((left, right), (rig.GunSmallLeft.Position, rig.GunSmallRight.Position));
        Assert.True(rig.Started.Sum() > attacks, "the body attacks on");
    }

    [Fact]
    public void ALaterLifeFromThePoolKeepsItsPodsStillUntilItsEntryEnds()
    {
        var rig = Rig();
        Host.StepUntil(() => PodState(rig) == States.GunOutScreen, timeoutSeconds: 20);
        // The kill comes while the pods are out on their rounds, so they are left away from their
        // starting places when this life ends.
        Kill(rig, 0, 1, 2, 3, 4, 5, 6, 7, 8);
        // The hull takes no damage under the shield, so the killing hit has to wait until the last
        // phase drops it.
        Host.StepUntil(() => !rig.isShield, timeoutSeconds: 10);
        rig.HP(rig.hp);
        Host.StepUntil(() => !Hub.listEnemy.Contains(rig), timeoutSeconds: 5);

        var again = Spawn<Miniboss1Zone9Controller>(TypeEnemy.Miniboss1Zone9, Entrance);
        // The pool must return the same object; otherwise nothing left over from the first life
        // would be tested.
        Assert.Same(rig, again);
        var (left, right) = (again.GunSmallLeft.Position, again.GunSmallRight.Position);
        // Checked only in frames that the entry fills: the frame that ends it starts the pods' rounds.
        for (Host.Step(); !again.isEntryDone; Host.Step())
            Assert.Equal((left, right), (again.GunSmallLeft.Position, again.GunSmallRight.Position));
        // Both pods were switched off when their guns fell in the first life and must be on again
        // in this one.
        Assert.True(again.GunSmallLeft.ActiveSelf && again.GunSmallRight.ActiveSelf);
    }
}
