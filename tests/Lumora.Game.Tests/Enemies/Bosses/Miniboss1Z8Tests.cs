/*
 * Drives a mini-boss through a running level, frame by frame, and checks its attack draws, the
 * order in which its parts open, its movement, its projectiles and its death. A test takes the
 * boss either fresh from its spawn, through Boss, or from Entered, which rewrites the bag of
 * attack ids before the entry ends and so picks the opening attack. Destroy then removes parts,
 * and the boss answers by opening others or changing what the bag holds. Results are read from the
 * boss's fields, the state machine's Current and the live bullets, so many assertions hold just
 * for the frame or time span stepped before them.
 */
using Lumora.Game.Enemies.Bosses.Miniboss1Z8;
using static Lumora.Game.Quenmar.StateMinibossZ8;

namespace Lumora.Game.Tests.Enemies.Bosses;

/// <summary>The first mini-boss of the Wild West fought in a running level: its bag, its parts, its attacks, its death.</summary>
public sealed class Miniboss1Z8Tests : BossTest
{
    /// <summary>
    /// The boss comes back with its entry still to run, so a test can shape its bag or break its
    /// parts before the first attack is drawn.
    /// </summary>
    private static Miniboss1Z8Controller Boss() => Spawn<Miniboss1Z8Controller>(TypeEnemy.Miniboss1Z8, Entrance);

    /// <summary>
    /// Brings the boss in with the given attack as the first of the fight, and waits until its entry is over; the
    /// bag then holds only the next ones given.
    /// </summary>
    private Miniboss1Z8Controller Entered(StateMinibossZ8 first, params StateMinibossZ8[] next)
    {
        var boss = Boss();
        // The bag has to be set before the wait, because the first attack is drawn by the time
        // isEntryDone turns true.
        Fill(boss, first);
        Host.StepUntil(() => boss.isEntryDone, timeoutSeconds: 20);
        // Without next ids the bag stays as the first draw left it, and the boss chooses what
        // follows.
        if (next.Length > 0)
            Fill(boss, next);
        return boss;
    }

    private static void Fill(Miniboss1Z8Controller boss, params StateMinibossZ8[] bag)
    {
        // The old ids must go first; otherwise a draw could still return one of them. A test that
        // needs a known next attack puts in that single id.
        boss.listIdAttack.Clear();
        boss.listIdAttack.AddRange(bag.Select(id => (int)id));
    }

    /// <summary>
    /// The arms follow the first entry of listGuns, hence the shift by one. The bones and the saw
    /// points have no such entry before them and are indexed by the arm's value alone.
    /// </summary>
    private static PartArmMiniboss1Z8 Arm(Miniboss1Z8Controller boss, TypeArms type) =>
        (PartArmMiniboss1Z8)boss.listGuns[1 + (int)type];

    /// <summary>
    /// Takes the part's whole remaining hp in one call, without a bullet, so it also brings down a
    /// part whose collider is shut, as the drum test needs.
    /// </summary>
    private static void Destroy(PartEnemy part) => part.HP(part.hp);

    /// <summary>
    /// Measures straight-line distance, not each axis: a point 0.3 off on both axes is about 0.42
    /// away and fails.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.4f, $"{actual} is not near {expected}");

    /// <summary>
    /// Calls the boss's own draw with no frame stepped in between, so the ids leave the bag while
    /// the running attack stays as it is.
    /// </summary>
    private static List<StateMinibossZ8> Draws(Miniboss1Z8Controller boss, int count) =>
        [.. Enumerable.Range(0, count).Select(_ => (StateMinibossZ8)boss.GetStateAction())];

    [Fact]
    public void TheBagPlaysEachOfFiveAttacksOnceAPassUntilOnePartIsLeftAndThenOnlySnakeMissilesAndSword()
    {
        var boss = Boss();
        // Passes are sorted before they are compared, so this list stands in the enum's numeric
        // order and the order of draws within a pass is left open.
        StateMinibossZ8[] full = [Gun_Snake, Gun_Saw, Gun_Rocket, Attack_Hand, Attak_Straight];
        // Fifteen draws in groups of five keep in step with the passes: an id that came twice in
        // one pass would push another out of its group.
        for (int pass = 0; pass < 3; pass++)
            Assert.Equal(full, Draws(boss, 5).Order());

        // One arm down leaves two parts: the full set goes on.
        Destroy(Arm(boss, TypeArms.Arm_Left));
        // The three passes above ended on a pass boundary, so two draws from a new pass of five
        // leave three ids. That count also shows that the first arm's fall did not touch the bag.
        Draws(boss, 2);
        Assert.False(boss.isResetAttack);
        Assert.Equal(3, boss.listIdAttack.Count);

        // The next draw after the second arm falls replaces what the bag still held, and later passes refill it so.
        Destroy(Arm(boss, TypeArms.Arm_Right));
        StateMinibossZ8[] reduced = [Gun_Snake, Gun_Rocket, Gun_Sword];
        // Three ids of the full set were still waiting here. Had they been kept, Gun_Sword could
        // not appear among these draws, as the full set lacks it.
        var first = Draws(boss, 3);
        Assert.True(boss.isResetAttack);
        Assert.Equal(reduced, first.Order());
        for (int pass = 0; pass < 3; pass++)
            Assert.Equal(reduced, Draws(boss, 3).Order());
    }

    [Fact]
    public void ItEntersShutThenTheArmsOpenTheDrumOnlyOnceTheyAreDownAndTheHullLast()
    {
        var boss = Boss();
        var arms = boss.listGuns.Skip(1).ToList();
        while (!boss.isEntryDone)
        {
            // Checked before the step, so the frame that ends the entry, in which the arms open,
            // is not held to these two rules.
            Assert.DoesNotContain(boss.listGuns, IsOpen);
            Assert.False(boss.col!.Enabled);
            Host.Step();
        }
        AssertNear(new Vector2(0, PlayArea.Top - 2), boss.Node.Position);
        Assert.All(arms, arm => Assert.True(IsOpen(arm)));
        Assert.False(IsOpen(boss.CenterGun), "the drum is shut while an arm stands");

        // Only a bomb, which strikes every part, reaches the drum now; the hull stays shut.
        Destroy(arms[0]);
        Assert.False(IsOpen(boss.CenterGun));
        Destroy(arms[1]);
        Assert.True(IsOpen(boss.CenterGun), "the drum opens as the last part left");
        Assert.False(boss.col!.Enabled);
        Destroy(boss.CenterGun);
        Assert.True(boss.col!.Enabled, "the hull opens with its last part");
    }

    [Fact]
    public void ADestroyedArmShrinksAwayAndItsSawPointClosesUntilTheNextLife()
    {
        // Opening with the sword means that the boss is not in a saw attack of its own when
        // InstanceSaw is called by hand below.
        var boss = Entered(Gun_Sword);
        var left = Arm(boss, TypeArms.Arm_Left);
        var right = boss.listTransInstanceSaw[(int)TypeArms.Arm_Right];
        Destroy(left);
        var bone = boss.listBonsArm[(int)TypeArms.Arm_Left];
        Assert.Equal(Vector2.Zero, bone.Node.LocalScale);
        Assert.True(bone.IsTakenOver);
        // One draw could land on the right point by luck. If two points were still picked from
        // evenly, twenty such draws in a row would have a chance of about one in a million.
        for (int draw = 0; draw < 20; draw++)
            Assert.Equal(right.Position, boss.GetPosInstanceSaw());

        // The saws of a saw attack all come from the standing arm.
        boss.InstanceSaw();
        // The saws come out one after another, so each is checked as soon as the list grows by
        // one. A later check would find it flown away from the arm; the 0.3 allows for its first
        // movement.
        for (int saw = 0; saw < boss.countSaw; saw++)
        {
            Host.StepUntil(() => boss.listBulletSaw.Count > saw, timeoutSeconds: 1);
            Assert.True(Vector2.Distance(right.Position, boss.listBulletSaw[saw].Node.Position) < 0.3f);
        }

        // With no arm standing no saw comes at all.
        Destroy(Arm(boss, TypeArms.Arm_Right));
        int before = boss.listBulletSaw.Count;
        boss.InstanceSaw();
        Host.StepSeconds(1.5f);
        // Saws from the first call may leave the list during the wait, so the count may fall but
        // must not rise.
        Assert.True(boss.listBulletSaw.Count <= before);

        // InitInfor starts a new life on the same object, so what the last life changed has to be
        // undone here: the closed saw points, the leftover saws and the bones taken over when the
        // arms fell.
        boss.InitInfor(Wave());
        Assert.Equal(boss.listTransInstanceSaw, boss.tmpListTransInstaceSaw);
        Assert.Empty(boss.listBulletSaw);
        Assert.All(boss.listBonsArm, each => Assert.False(each.IsTakenOver));
        // The right arm is a mirrored one, so its restored scale has -1 on X rather than 1 on both
        // axes.
        Assert.Equal(new Vector2(-1, 1), boss.listBonsArm[(int)TypeArms.Arm_Right].Node.LocalScale);
    }

    /// <summary>Every attack, brought as the first of the fight, and where the aircraft waits for it.</summary>
    public static TheoryData<StateMinibossZ8> Attacks =>
        [Gun_Snake, Gun_Saw, Gun_Rocket, Attack_Hand, Attak_Straight, Gun_Sword];

    [Theory]
    [MemberData(nameof(Attacks))]
    public void EachAttackHurtsTheAircraft(StateMinibossZ8 attack)
    {
        var boss = Entered(attack);
        Assert.Equal(attack, boss.fsmController.Current);
        var arm = Arm(boss, TypeArms.Arm_Left);
        var hand = boss.fsmController.attackHandAction;
        Vector2 below = new(0, PlayArea.Bottom + 3);
        // Passed to Hurts as a function, so the spot can follow a saw or a dive that moves. The
        // cases are tried in order: the guarded one holds for the Move_Right leg of the hand
        // attack, and the plain one after it takes the other legs. Until a first saw exists, the
        // aircraft waits at the point below the boss.
        Vector2 At() =>
            attack switch
            {
                Gun_Saw => boss.listBulletSaw.FirstOrDefault()?.Node.Position ?? below,
                // On the right edge's dive, in the way of the inner arm.
                Attack_Hand when hand.stateMove == Miniboss1Z8AttackHandAction.StateMoveAttackHand.Move_Right =>
                    arm.col!.Center,
                Attack_Hand => below,
                // Where the lunge comes, with the arms spinning round the hull.
                Attak_Straight => new(-1, PlayArea.Bottom + 3),
                _ => below,
            };
        Assert.True(Hurts(At, seconds: 8), $"{attack} never hurt the aircraft");
    }

    [Fact]
    public void TheSnakeGunFiresAtTheMiddleAndAsEachSweepStartsThenReturns()
    {
        var boss = Entered(Gun_Snake);
        var action = boss.fsmController.gunSnakeAction;
        var gun = boss.CenterGun;
        // Both start at the middle, zero, and widen frame by frame, so at the end they hold the
        // outermost points of the sweep.
        float least = 0,
            most = 0;
        int[] counts = [];
        Host.StepUntil(
            () =>
            {
                least = MathF.Min(least, boss.Node.Position.X);
                most = MathF.Max(most, boss.Node.Position.X);
                // A higher sum than the last one seen means that a shot was fired in this frame.
                if (gun.snakePhases.Sum() > counts.Sum())
                {
                    // The spread takes a snapshot. Keeping a reference to the collection itself
                    // would let both sums rise together, and later shots would go unnoticed.
                    counts = [.. gun.snakePhases];
                    Assert.True(boss.animator!.GetFlag(Miniboss1Z8Controller.AniIsShoot));
                }
                return boss.fsmController.Current != Gun_Snake;
            },
            timeoutSeconds: 20
        );
        // One shot belongs to the first phase, at the middle, and two to the second, one for each
        // sweep.
        Assert.Equal([1, 2], counts);
        Assert.Equal(PlayArea.Left + 1, least, 0.4f);
        Assert.Equal(PlayArea.Right - 1, most, 0.4f);
        AssertNear(action.v3Target, boss.Node.Position);
        // The first shot last took the sweep's count.
        var shots = (MultiBulletController)gun.bulletController!;
        Assert.Equal(shots.bulletNumberWave[1], shots.listWave[0].m_bulletNum);
    }

    [Fact]
    public void ASnakeShotSlowsAfterItsStartButNeverBelowItsCrawl()
    {
        Entered(Gun_Snake);
        var snake = Stage.FindAll<BulletSnakeMiniboss1Z8>().FirstOrDefault(bullet => bullet.shooting);
        Host.StepUntil(
            () => (snake = Stage.FindAll<BulletSnakeMiniboss1Z8>().FirstOrDefault(each => each.shooting)) is not null,
            timeoutSeconds: 3
        );
        float launch = snake!.m_speed;
        // The crawl is worked out from the ratio, so a ratio of 2 would give 5 / 2 = 2.5.
        Assert.Equal(5 / snake.ratioSpeed, snake.speedSlow);
        // At four fifths of timeSlow the snake must still have its launch speed.
        Host.StepSeconds(snake.timeSlow * 0.8f);
        Assert.Equal(launch, snake.m_speed, 0.01f);
        // Long enough to go well past the slowing. A snake that kept losing speed would by then be
        // under the crawl and fail the check.
        Host.StepSeconds(3);
        Assert.Equal(snake.speedSlow, snake.m_speed, 0.01f);
    }

    [Fact]
    public void TheMissilesFlyThreeTimesASecondApartAndTheNextAttackFollowsAfterThreeSeconds()
    {
        var boss = Entered(Gun_Rocket, Gun_Sword);
        // A volley is four missiles that were not in flight the frame before.
        var lastFrame = new HashSet<PyxBullet>();
        // Grows after the step, so the frame already there when the attack begins counts as time 0
        // and the first volley is noted there.
        float time = 0;
        var volleys = new List<float>();
        while (boss.fsmController.Current == Gun_Rocket)
        {
            Assert.True(boss.animator!.GetFlag(Miniboss1Z8Controller.AniIsGunRocket));
            var flying = PyxBulletManager
                .instance.Bullets.Where(bullet =>
                    bullet.Node.ActiveInHierarchy && bullet.Node.Name.StartsWith("RocketMiniboss1Z8")
                )
                .ToHashSet();
            // Counts newcomers, not missiles in flight, because those of an earlier volley may
            // still be flying when the next one leaves.
            if (flying.Except(lastFrame).Count() >= 4)
                volleys.Add(time);
            lastFrame = flying;
            Host.Step();
            time += Clock.Delta;
        }
        Assert.Equal(3, time, 0.1f);
        Assert.Equal(3, volleys.Count);
        // Rounding forgives a few frames of drift: volleys seen at 0, 1.02 and 2.03 seconds pass
        // as 0, 1 and 2.
        Assert.Equal([0, 1, 2], volleys.Select(at => MathF.Round(at)));
        Assert.False(boss.animator!.GetFlag(Miniboss1Z8Controller.AniIsGunRocket));
        Assert.Equal(Gun_Sword, boss.fsmController.Current);
    }

    [Fact]
    public void TheHandDivePassesTheRightEdgeFirstAndIsPlacedAboveTheScreenTwice()
    {
        var boss = Entered(Attack_Hand);
        var hand = boss.fsmController.attackHandAction;
        var placings = new List<Vector2>();
        var state = hand.stateMove;
        // Stays null until the boss first drops under the middle height; the ??= below then keeps
        // that first X through the later dives.
        float? firstLowX = null;
        Host.StepUntil(
            () =>
            {
                // Notes where the boss stands in the frame in which the leg changes. The positions
                // are compared exactly later, so they must be read before the new leg has moved
                // it. A change to Move_Right is left out, for it places nothing.
                if (
                    hand.stateMove != state
                    && hand.stateMove is not Miniboss1Z8AttackHandAction.StateMoveAttackHand.Move_Right
                )
                    placings.Add(boss.Node.Position);
                // Updated after the comparison; done earlier, it would hide the change of leg.
                state = hand.stateMove;
                if (boss.Node.Position.Y < 0)
                    firstLowX ??= boss.Node.Position.X;
                return boss.fsmController.Current != Attack_Hand;
            },
            timeoutSeconds: 15
        );
        Assert.Equal(PlayArea.Right, firstLowX!.Value, 0.3f);
        Assert.Equal([new(PlayArea.Left, PlayArea.Top + 2), new(0, PlayArea.Top + 3)], placings);
        AssertNear(new Vector2(0, 3), boss.Node.Position);
    }

    [Fact]
    public void TheLungeAimsWhereTheAircraftWasAsTheFirstLegEndedAndTheArmsSpin()
    {
        var boss = Entered(Attak_Straight, Gun_Sword);
        var straight = boss.fsmController.attackStraightAction;
        var ship = Hub.shipController!;
        ship.Node.Position = new(1.5f, -1);
        Host.StepUntil(
            () => straight.stateMove == Miniboss1Z8AttackStraightAction.StateMoveAttackStraight.Move_Hor,
            timeoutSeconds: 10
        );
        // The aim must match the aircraft's position at this moment, when the first leg has just
        // ended.
        var aimed = ship.Node.Position;
        Assert.Equal(aimed, straight.v3Target);
        AssertNear(new Vector2(-2, PlayArea.Bottom + 2), boss.Node.Position);
        // Moving the aircraft now tells a fixed aim from a homing one: the lunge must still end at
        // the old spot.
        ship.Node.Position = new(-2, 2);
        float turned = 0;
        Host.StepUntil(
            () =>
            {
                // DeltaAngle gives the shortest turn, so an angle of 350 counts as 10 and not as a
                // wide spin. The maximum is kept because the arms may have turned back by the end.
                turned = MathF.Max(turned, MathF.Abs(Maths.DeltaAngle(0, boss.transSpinArm!.LocalAngle)));
                return straight.stateMove == Miniboss1Z8AttackStraightAction.StateMoveAttackStraight.Move_Finished;
            },
            timeoutSeconds: 10
        );
        AssertNear(aimed, boss.Node.Position);
        Assert.True(turned > 30, "the arms spin in the lunge");
        Host.StepUntil(() => boss.fsmController.Current != Attak_Straight, timeoutSeconds: 10);
        AssertNear(new Vector2(0, PlayArea.Top - 4), boss.Node.Position);
    }

    [Fact]
    public void ASawRoamsFinishesItsLegOnceItsTimeIsUpThenLeavesSidewaysAtThatHeightAndCutsOnEveryTouch()
    {
        var boss = Entered(Gun_Sword);
        var saw = Hub.poolController.SpawnSawMiniboss1Z8(new(0, 2));
        // The first argument is a percentage of the aircraft's maxHp: 10 gives the tenth checked
        // below, and the 1 used for the second saw gives a hundredth.
        saw.SetupSaw(10, 0.3f, 0.5f, boss);
        saw.Init(boss);
        // The saw was spawned by hand, so it is listed by hand too; its absence from the list
        // after its exit then shows that it took itself out.
        boss.listBulletSaw.Add(saw);
        Assert.Equal(Hub.shipController!.maxHp * 0.1f, saw.atk, 0.01f);

        // The leg under way when its time runs out is flown to its end.
        var leg = saw.v3Target;
        Host.StepUntil(() => saw.time >= saw.timeLive, timeoutSeconds: 2);
        // If the leg happened to end in the very frame in which the time ran out, there is no rest
        // of it to watch.
        if (!saw.isMoveFinished)
        {
            Host.StepUntil(() => saw.v3Target != leg, timeoutSeconds: 3);
            // The limit is on the squared distance, so 0.3 allows about 0.55 units.
            Assert.True(Vector2.DistanceSquared(leg, saw.Node.Position) < 0.3f);
        }
        Host.StepUntil(() => saw.stateMove == BulletSawMiniboss1Z8.StateMove.MoveOutScreen, timeoutSeconds: 3);
        float height = saw.Node.Position.Y;
        Assert.Equal(height, saw.v3Target.Y);
        // The saw may leave by either side, so just the size of X is checked: two units beyond the
        // edge.
        Assert.Equal(PlayArea.Right + 2, MathF.Abs(saw.v3Target.X), 0.01f);
        Host.StepUntil(() => !saw.Node.ActiveSelf, timeoutSeconds: 5);
        Assert.DoesNotContain(saw, boss.listBulletSaw);
        Assert.Equal(height, saw.v3Target.Y);

        // A saw that meets the aircraft hurts it, flies on and hurts it again on its next pass.
        var ship = Hub.shipController!;
        ship.parameterShip.isImperishable = false;
        ship.shipData.isShieldWhenRivive = false;
        // Set before the second saw is made, because its damage is taken from maxHp. A hundredth
        // of a million is 10,000, which the aircraft survives and which dwarfs the tolerance of 1.
        ship.maxHp = ship.currentHp = 1_000_000;
        var cutter = Hub.poolController.SpawnSawMiniboss1Z8(new(0, 2));
        cutter.SetupSaw(1, 0.3f, 60, boss);
        cutter.Init(boss);
        int cuts = 0;
        float hp = ship.currentHp;
        for (int frame = 0; frame < 600 && cuts < 2; frame++)
        {
            // The aircraft stands in the saw's path for one frame in ten.
            ship.Node.Position = frame % 10 == 0 ? cutter.Node.Position : new(0, PlayArea.Bottom - 3);
            cutter.UpdateMove();
            Host.Step();
            if (ship.currentHp < hp)
            {
                Assert.Equal(ship.maxHp * 0.01f, hp - ship.currentHp, 1);
                (cuts, hp) = (cuts + 1, ship.currentHp);
                Assert.True(cutter.Node.ActiveSelf, "a touch does not end the saw");
            }
        }
        Assert.Equal(2, cuts);
    }

    [Fact]
    public void WithTheDrumDestroyedTheSnakeAndMissileDrawsHandOverAndTheArmsFightOn()
    {
        // A bomb takes the drum while both arms stand, and the bag holds only the drum's two attacks.
        var boss = Boss();
        // Done before the entry ends, so the very first draw already meets a dead drum.
        Destroy(boss.CenterGun);
        Assert.False(boss.IsCenterGunAlive);
        Fill(boss, Gun_Snake, Gun_Rocket);
        Host.StepUntil(() => boss.isEntryDone, timeoutSeconds: 20);
        Assert.DoesNotContain(boss.fsmController.Current, new[] { Gun_Snake, Gun_Rocket });
        // A draw that is handed over still counts as a start, so both ids read one although
        // neither attack is running. The bag is then empty and its refill brings an attack of the
        // arms.
        Assert.Equal(1, boss.countAttacks[(int)Gun_Snake]);
        Assert.Equal(1, boss.countAttacks[(int)Gun_Rocket]);

        int started = boss.countAttacks.Sum();
        Host.StepSeconds(30);
        Assert.True(boss.countAttacks.Sum() >= started + 4, "the boss froze");
        Assert.True(
            boss.countAttacks[(int)Gun_Saw]
                + boss.countAttacks[(int)Attack_Hand]
                + boss.countAttacks[(int)Attak_Straight]
                > 1
        );

        // With one arm left the bag is snake, missiles and sword, so only the sword plays, again and again.
        Destroy(Arm(boss, TypeArms.Arm_Left));
        Host.StepUntil(() => boss.fsmController.Current == Gun_Sword, timeoutSeconds: 20);
        // The sword was not in the bag while both arms stood, so this is its first start and the
        // count is read in the frame in which it began.
        int swords = boss.countAttacks[(int)Gun_Sword];
        Assert.Contains(
            PyxBulletManager.instance.Bullets,
            bullet => bullet.Node.ActiveInHierarchy && bullet.Node.Name.StartsWith("SwordMiniboss1Z8")
        );
        // Three full sword attacks plus a margin of 0.2 seconds reach the third restart but not
        // the fourth. This also shows that the snake and missile draws in between cost no
        // noticeable time.
        Host.StepSeconds(boss.swordAttackSeconds * 3 + 0.2f);
        Assert.Equal(swords + 3, boss.countAttacks[(int)Gun_Sword]);
        Assert.Equal(Gun_Sword, boss.fsmController.Current);
    }

    [Fact]
    public void ItPaysAtOnceAsItDiesTheBodyVanishesAfterTwoAndAHalfSecondsAndTheWreckLeavesAtFour()
    {
        var boss = Entered(Gun_Saw, Gun_Sword);
        Host.StepUntil(() => boss.listBulletSaw.Count > 0, timeoutSeconds: 2);
        // A copy, so that the saws can still be checked if the boss empties its own list as it
        // dies.
        var saws = boss.listBulletSaw.ToList();
        var before = (Hub.data.coin, Hub.data.score, Hub.data.numEnemyDie);
        Beat(boss);
        Assert.Equal(
            (before.coin + boss.coin, before.score + boss.score, before.numEnemyDie + 1),
            (Hub.data.coin, Hub.data.score, Hub.data.numEnemyDie)
        );
        Assert.All(saws, saw => Assert.False(saw.Node.ActiveSelf));
        var stand = boss.Node.Position;

        // The waits bracket the moment: 2.4 seconds in, the body still shows, and at 2.6 it is
        // gone.
        Host.StepSeconds(2.4f);
        Assert.True(boss.animator!.Node.ActiveSelf);
        Host.StepSeconds(0.2f);
        Assert.False(boss.animator!.Node.ActiveSelf);
        Assert.Contains(boss, Hub.listEnemy);
        // A dead boss starts no attack that it had due.
        Assert.Equal(stand, boss.Node.Position);
        Assert.Equal(Gun_Saw, boss.fsmController.Current);
        // Brings the time since death to 3.8 seconds, and the next step to 4.2, on either side of
        // the four at which the wreck leaves.
        Host.StepSeconds(1.2f);
        Assert.Contains(boss, Hub.listEnemy);
        Host.StepSeconds(0.4f);
        Assert.DoesNotContain(boss, Hub.listEnemy);
        Assert.False(boss.Node.ActiveSelf);
    }
}
