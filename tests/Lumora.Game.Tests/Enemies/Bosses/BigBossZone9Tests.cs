/*
 * Takes the siege tank from its template through entry, roaming and attacks to its end. Three
 * state machines drive it, for the body gun, the two hands and the head, and Body, Hands and
 * HeadMachine fetch them. The head is hidden until the other three parts have fallen; the tank
 * then flies to the centre, lets it out and sinks, and the fall of the head finishes the tank.
 * Tests that study one attack set the two stop flags so that nothing new is drawn, wait for the
 * running attacks to end, and clear the bullets before they force a state.
 */
using Lumora.Game.Bullets.Hostile;
using Lumora.Game.Bullets.Hostile.Bosses;
using Lumora.Game.Enemies.Bosses.TankZone9;

namespace Lumora.Game.Tests.Enemies.Bosses;

/// <summary>The siege tank of the Abandoned Mine, fought in a running level.</summary>
public sealed class BigBossZone9Tests : BossTest
{
    /// <summary>
    /// The state in which a machine stays once its parts are down. It lies outside the ids that the
    /// machine draws, 1 to 4 for the body and 0 to 2 for the hands, so a test can tell rest from
    /// attack.
    /// </summary>
    private const int BodyRest = 6;
    /// <summary>
    /// Differs from the body's on purpose of the ids: 4 is an attack on the body's machine and rest
    /// on this one.
    /// </summary>
    private const int HandsRest = 4;

    // The aircraft waits below the screen with its gun off, so that only the tests' own hits reach the tank.
    public BigBossZone9Tests()
    {
        Hub.shipController!.timeShot = float.MaxValue;
        Hub.shipController.Node.Position = new(0, -30);
    }

    private BigbossTankZone9 Tank() => Boss<BigbossTankZone9>(TypeEnemy.BigBossZone9);

    private static FSMBoss Body(BigbossTankZone9 tank) => tank.fsmBodyBoss!;

    private static FSMBoss Hands(BigbossTankZone9 tank) => tank.fsmHandBoss!;

    private static FSMBoss HeadMachine(BigbossTankZone9 tank) => tank.headBoss!.fsm!;

    /// <summary>
    /// Goes through the part's own damage intake, so the tank learns of the fall as it would in
    /// play. A part that is missing throws here and fails the test.
    /// </summary>
    private static void Down(PartEnemy? part) => part!.HP(part.hp);

    // Shoots the three parts in sight and waits for the head to come out and open.
    private void ReleaseHead(BigbossTankZone9 tank)
    {
        // The tank reacts to the last of the three, whichever that is. The wait is long because it
        // covers the flight to the centre and the head's own flight up to its point, before which
        // the head cannot be hit.
        Down(tank.bodyBoss);
        Down(tank.handBossLeft);
        Down(tank.handBossRight);
        Host.StepUntil(() => IsOpen(tank.headBoss!), timeoutSeconds: 20);
    }

    [Fact]
    public void TheTanksTemplateHoldsItsPartsMachinesAndShots()
    {
        var tank = Spawn<BigbossTankZone9>(TypeEnemy.BigBossZone9, Entrance);
        Assert.Equal(
            [typeof(BodyBoss), typeof(HandBossAttack), typeof(HandBossAttack), typeof(BossSmallController)],
            tank.listGuns.Select(part => part.GetType())
        );
        // The parts' shares of the hit points must add up to one whole, to three decimals.
        Assert.Equal(1, tank.listGuns.Sum(part => part.EffectiveSubHp), 3);
        Assert.All(tank.listGuns, part => Assert.True(part.ratioHpGun > 0));
        Assert.Equal(
            [4, 4, 4, 2],
            tank.listGuns.Select(part => ((MultiBulletController)part.bulletController!).listWave.Count)
        );
        var head = (BossSmallController)tank.listGuns[3];
        // These keys are the ids that the draws and ChangeToStateId use. A missing one would show
        // only when that attack came up in a fight, which is random, so the sets are compared in
        // full here.
        Assert.Equal([0, 1, 2, 3, 4, 6], tank.fsmBodyBoss!.stateMap.Keys.Order());
        Assert.Equal([0, 1, 2, 4], tank.fsmHandBoss!.stateMap.Keys.Order());
        Assert.Equal([0, 1, 2], head.fsm!.stateMap.Keys.Order());
        Assert.All(
            new[] { tank.fsmBodyBoss, tank.fsmHandBoss, head.fsm },
            machine => Assert.All(machine.stateMap.Values, state => Assert.Single(state.actions))
        );
        Assert.IsType<BigBossDie>(tank.fsmBodyBoss.stateMap[6].actions[0]);
        Assert.IsType<BigBossDie>(tank.fsmHandBoss.stateMap[4].actions[0]);
        var seeker = Hub.poolController.GetPoolBulletMoveTargetZ9(Vector2.Zero, tank.prefabBulletMoveTarget);
        Assert.Equal(2, seeker.listSpr.Count);
        // Given back so that the seeker taken for this check does not stay in the level.
        Hub.poolController.DestroyBulletMoveTargetZ9(seeker);
        Assert.NotEmpty(tank.listTransformGunBulletSingle);
        Assert.NotEmpty(tank.listTransformGunBulletCluster);
        Assert.True(head.listTransGunCluster.Count >= 2);
    }

    [Fact]
    public void EachMachinePlaysEveryAttackOnceAPassAndRefillsItsBagOnlyWhenADrawFindsItEmpty()
    {
        var tank = Tank();
        (tank.isStopChangeStateBody, tank.isStopChangeStateHand) = (true, true);
        // Joins each draw with the machine it moves, the bag it takes ids from and the ids of a
        // full pass, so that both machines go through the same checks.
        var cases = new (Action Draw, FSMBoss Machine, List<int> Bag, int[] Ids)[]
        {
            (tank.ChangeRandomState, Body(tank), tank.listTmpState, [1, 2, 3, 4]),
            (tank.ChangeStateHandBoss, Hands(tank), tank.listTmpStateHand, [0, 1, 2]),
        };
        foreach (var (draw, machine, bag, ids) in cases)
        {
            // A stopped machine draws nothing.
            int resting = machine.GetCurrentState();
            draw();
            Assert.Equal(resting, machine.GetCurrentState());
        }
        (tank.isStopChangeStateBody, tank.isStopChangeStateHand) = (false, false);
        foreach (var (draw, machine, bag, ids) in cases)
        {
            for (int pass = 0; pass < 5; pass++)
            {
                // The tank has been drawing for itself since its entry, so the bag may be half
                // used. Emptying it makes the next draw refill it and the count start at a full
                // pass. No step is run inside the loop, so nothing else draws in between.
                bag.Clear();
                var drawn = new List<int>();
                for (int i = 0; i < ids.Length; i++)
                {
                    draw();
                    drawn.Add(machine.GetCurrentState());
                }
                Assert.Equal(ids, drawn.Order());
                Assert.Empty(bag);
                draw();
                // The refill happens inside this draw, which then takes one id out: three are left
                // for the body and two for the hands.
                Assert.Equal(ids.Length - 1, bag.Count);
            }
        }
    }

    [Fact]
    public void EveryRoamingLegEndsOnTheOtherHalfOfTheScreen()
    {
        var tank = Tank();
        // Destinations are random, so many are drawn to bring out a value beyond the limits.
        for (int draw = 0; draw < 200; draw++)
        {
            // The exact middle counts as the right half, so the next leg has to go left; a tenth
            // of a unit to the left of it, the next leg has to go right, to x of 1 or more.
            tank.Node.Position = new(0, 4);
            var fromMiddle = tank.GetDestination();
            Assert.InRange(fromMiddle.X, PlayArea.Left + 1, 0);
            Assert.InRange(fromMiddle.Y, 3, PlayArea.Top - 1.5f);
            tank.Node.Position = new(-0.1f, 4);
            Assert.InRange(tank.GetDestination().X, 1, PlayArea.Right - 1);
        }
    }

    // A bomb ignores colliders: before the mend one would destroy the body gun during the entry, which cut the entry
    // short and left the tank without its roaming, so that it never reached the centre and the level could not end.
    [Fact]
    public void NothingCanBeHitDuringTheEntryNotEvenByABombAndTheTankThenRoams()
    {
        // Spawned directly, because the entry itself is under test and has to be bombed from its
        // first frame.
        var tank = Spawn<BigbossTankZone9>(TypeEnemy.BigBossZone9, Entrance);
        while (!tank.isEntryDone)
        {
            // Strong enough to destroy any part that let it through, and repeated every quarter of
            // a second until the entry ends.
            tank.CollisionBomb(tank.hpMax);
            Assert.All(tank.listGuns, part => Assert.Equal(part.hpMax, part.hp));
            Assert.DoesNotContain(tank.listGuns, IsOpen);
            Host.StepSeconds(0.25f);
        }
        Host.StepUntil(() => tank.isStartMove, timeoutSeconds: 5);
        // State 0 is not among the body's draws, so having left it shows that the attacks have
        // begun. The count of four below shows that no part was lost on the way.
        Assert.NotEqual(0, Body(tank).GetCurrentState());
        Assert.Equal(4, tank.countGuns);
        var roamFrom = tank.Node.Position;
        Host.StepSeconds(2);
        Assert.NotEqual(roamFrom, tank.Node.Position);

        // Once the entry is over a blast reaches the parts in sight, and still not the hidden head.
        float body = tank.bodyBoss!.hp;
        tank.CollisionBomb(1);
        Assert.Equal(body - 1, tank.bodyBoss.hp);
        Assert.Equal(tank.headBoss!.hpMax, tank.headBoss.hp);
    }

    [Theory]
    [InlineData(new[] { 0 }, true)]
    [InlineData(new[] { 1, 2 }, false)]
    public void TheBodyGunsFallStopsOnlyTheBodysAttacksAndBothHandsFallingStopsNothing(int[] parts, bool isBodyStopped)
    {
        var tank = Tank();
        // Index 0 is the body gun, 1 and 2 are the hands.
        foreach (int index in parts)
            Down(tank.listGuns[index]);
        Assert.Equal(isBodyStopped, tank.isStopChangeStateBody);
        Assert.False(tank.isStopChangeStateHand);
        if (isBodyStopped)
            Assert.Equal(BodyRest, Body(tank).GetCurrentState());
        var body = new HashSet<int>();
        var hands = new HashSet<int>();
        var places = new HashSet<Vector2>();
        // Twenty seconds at sixty steps a second, enough for a machine that still runs to show all
        // its attacks. The sets keep only distinct values, so the order and the number of repeats
        // do not matter.
        for (int frame = 0; frame < 60 * 20; frame++)
        {
            Host.Step();
            body.Add(Body(tank).GetCurrentState());
            hands.Add(Hands(tank).GetCurrentState());
            places.Add(tank.target);
        }
        Assert.Equal(isBodyStopped ? [BodyRest] : [1, 2, 3, 4], body.Order());
        Assert.Equal([0, 1, 2], hands.Order());
        Assert.True(places.Count > 2, "the tank roams on");
        // At least one of the three parts in sight still stands in both cases, so the head must
        // stay in.
        Assert.False(tank.isHeadBossAttack);
        Assert.False(tank.headBoss!.Node.ActiveSelf);
    }

    [Fact]
    public void TheLastPartInSightSendsTheTankToTheCentreWhereItLetsTheHeadOutAndSinksAway()
    {
        var tank = Tank();
        // Off the centre, so that the tank has a way to fly before the head may appear.
        tank.Node.Position = new(2, 4);
        Down(tank.handBossRight);
        Down(tank.bodyBoss);
        Down(tank.handBossLeft);
        Assert.Equal((BodyRest, HandsRest), (Body(tank).GetCurrentState(), Hands(tank).GetCurrentState()));
        // The one still counted is the hidden head.
        Assert.Equal(1, tank.countGuns);
        var head = tank.headBoss!;
        // Hidden until the tank is in the middle of the screen, and shut until it has flown up to its point.
        Host.StepUntil(
            () =>
            {
                // Checked at every step of the wait, so the head cannot show even one frame before
                // the flag is set.
                Assert.True(head.Node.ActiveSelf == tank.isHeadBossAttack);
                return head.Node.ActiveSelf;
            },
            timeoutSeconds: 10
        );
        // A squared length under 0.15 is a distance of less than about 0.39 from the origin.
        Assert.True(tank.Node.Position.LengthSquared() < 0.15f);
        // The head has to leave the tank's node, or it would sink along with it.
        Assert.NotSame(tank.Node, head.Node.Parent);
        Assert.Equal(0, HeadMachine(tank).GetCurrentState());
        Assert.False(IsOpen(head));
        Host.StepUntil(() => IsOpen(head), timeoutSeconds: 10);
        Assert.True(Vector2.Distance(head.Node.Position, new(0, 3)) < 0.4f);

        // It alternates its two attacks from the first, and the tank sinks at 0.6 units a second meanwhile.
        var states = new List<int>();
        float sinkFrom = tank.Node.Position.Y;
        for (float time = 0; time < 9; time += 1f / 60)
        {
            Host.Step();
            int state = HeadMachine(tank).GetCurrentState();
            // Notes a state only when it changes, so nine seconds of steps shrink to the order of
            // the attacks.
            if (states.Count == 0 || states[^1] != state)
                states.Add(state);
        }
        Assert.Equal([1, 2, 1], states.Take(3));
        // Nine seconds at 0.6 make 5.4 units, with a tenth allowed for the steps.
        Assert.Equal(sinkFrom - 9 * 0.6f, tank.Node.Position.Y, 0.1f);
        Host.StepUntil(() => tank.moveLine.isMoveFinished, timeoutSeconds: 30);
        var last = tank.Node.Position;
        Host.StepSeconds(1);
        Assert.Equal(last, tank.Node.Position);
        Assert.InRange(tank.Node.Position.Y, PlayArea.Bottom - 5, PlayArea.Bottom - 4.6f);
        // Resting out of sight below the screen is not its end; only the fall of the head is.
        Assert.False(tank.isDie);
    }

    // Before the mend the head's fall dealt the tank 10 through its own damage intake, which is ignored out of play and
    // too little while more than 10 hit points remain: the tank lived on below the screen and the level never ended.
    [Fact]
    public void TheHeadsFallFinishesTheTankOnceWhateverItsHitPointsAndWhetherOrNotPlayRuns()
    {
        var tank = Tank();
        ReleaseHead(tank);
        var head = tank.headBoss!;
        // Nothing else in the level dies meanwhile.
        foreach (var enemy in Hub.listEnemy.Where(enemy => enemy != tank).ToList())
            Hub.RemoveEnemy(enemy, true);
        // Full hit points and stopped play together make the hardest case: neither may keep the
        // tank alive when the head falls.
        tank.hp = tank.hpMax;
        Hub.isActionIngame = false;
        var before = (Hub.data.coin, Hub.data.score, Hub.data.numEnemyDie);
        Down(head);
        Assert.True(tank.isDie);
        Assert.True(tank.hp <= 0);
        // One payment: the tank's coins and score, and a single enemy more in the count.
        var paid = (before.coin + tank.coin, before.score + tank.score, before.numEnemyDie + 1);
        Assert.Equal(paid, (Hub.data.coin, Hub.data.score, Hub.data.numEnemyDie));
        Assert.True(tank.dataExplosion.objExploDie!.ActiveSelf);
        // The broken head stays in sight.
        Assert.True(head.Node.ActiveInHierarchy && head.imgBreak!.ActiveSelf);

        Hub.isActionIngame = true;
        // Further damage to the dead tank and its broken head, now with play running, must not pay
        // a second time. The second of steps gives a late payment time to show.
        tank.HP(tank.hpMax);
        head.HP(head.hpMax);
        Host.StepSeconds(1);
        Assert.Equal(paid, (Hub.data.coin, Hub.data.score, Hub.data.numEnemyDie));
    }

    /// <summary>An attack of one of the machines, and the shot of its own that it puts in the air.</summary>
    public sealed record Attack(string Machine, int Id, Func<BigbossTankZone9, Node?> Shot);

    /// <summary>
    /// Keyed by machine and id, such as "body 2". The theory is given only this key, because a
    /// delegate cannot be carried as readable test data, and the test looks the attack up again.
    /// </summary>
    private static readonly Dictionary<string, Attack> attacks = new Attack[]
    {
        new("body", 1, tank => ShotOf<PyxBullet>(tank.bodyBoss!)),
        new("body", 2, tank => Seeker(tank, isLarge: true)),
        new("body", 3, tank => ShotOf<PyxBullet>(tank.bodyBoss!)),
        new("body", 4, tank => Seeker(tank, isLarge: false)),
        new("hands", 0, tank => ShotOf<RocketBigBossTank>(tank.handBossLeft!)),
        new("hands", 1, tank => ShotOf<PyxBullet>(tank.handBossRight!)),
        new("hands", 2, tank => ShotOf<PyxBullet>(tank.handBossLeft!)),
        new("head", 1, tank => Seeker(tank, isLarge: true)),
        new("head", 2, tank => ShotOf<PyxBullet>(tank.headBoss!)),
    }.ToDictionary(attack => $"{attack.Machine} {attack.Id}");

    public static TheoryData<string> Attacks => [.. attacks.Keys];

    /// <summary>
    /// The type parameter tells rockets from plain bullets where one hand fires both. Shots less
    /// than one unit above the bottom edge are left out, since they are about to leave the screen.
    /// </summary>
    private static Node? ShotOf<T>(EnemyController part)
        where T : PyxBullet =>
        PyxBulletManager
            .instance.Bullets.OfType<T>()
            .FirstOrDefault(bullet =>
                bullet is EnemyBullet { enemyController: var owner }
                && owner == part
                && bullet.Node.ActiveInHierarchy
                && bullet.Node.Position.Y > PlayArea.Bottom + 1
            )
            ?.Node;

    /// <summary>
    /// A seeker is known by the number of bullets it breaks into: three for a large one, one for a
    /// small one.
    /// </summary>
    private static Node? Seeker(BigbossTankZone9 tank, bool isLarge) =>
        tank.listBulletsMoveTarget.Find(bullet => bullet.countBulletRandom == (isLarge ? 3 : 1))?.Node;

    [Theory]
    [MemberData(nameof(Attacks))]
    public void EveryAttackFiresAndHurtsTheAircraft(string name)
    {
        var attack = attacks[name];
        var tank = Tank();
        // The other machines rest, so that what flies is this attack's.
        (tank.isStopChangeStateBody, tank.isStopChangeStateHand) = (true, true);
        // Rest comes first, then the wait for the entry's and earlier attacks' shots to fly off,
        // then the clearing. In another order an attack still running could add shots after the
        // clearing.
        Body(tank).ChangeToStateId(BodyRest);
        Hands(tank).ChangeToStateId(HandsRest);
        Host.StepSeconds(8);
        PyxBulletManager.instance.RemoveAllBulletAppear();
        if (attack.Machine == "head")
        {
            // The head has to be out and open before its state is forced, because a hidden head
            // cannot fire.
            ReleaseHead(tank);
            HeadMachine(tank).ChangeToStateId(attack.Id);
        }
        else
            (attack.Machine == "body" ? Body(tank) : Hands(tank)).ChangeToStateId(attack.Id);
        Host.StepUntil(() => attack.Shot(tank) is not null, timeoutSeconds: 5);
        // The shot is looked up again at each call, as it may end and another take its place. With
        // none in the air the point lies ten units below the play area, where nothing hits.
        Assert.True(Hurts(() => attack.Shot(tank)?.Position ?? new(0, PlayArea.Bottom - 10), seconds: 3), name);
    }

    [Fact]
    public void ALargeSeekerBreaksIntoThreeScatteringBulletsAtItsPointAndASmallOneIntoOne()
    {
        var tank = Tank();
        (tank.isStopChangeStateBody, tank.isStopChangeStateHand) = (true, true);
        Body(tank).ChangeToStateId(BodyRest);
        // The lists must be empty first, so that the seekers and pieces found below are the ones
        // this test fires.
        Host.StepUntil(
            () => tank.listBulletsMoveTarget.Count + tank.listBulletsMoveRandom.Count == 0,
            timeoutSeconds: 30
        );
        foreach (var (isSmall, pieces) in new[] { (false, 3), (true, 1) })
        {
            tank.ShootBulletMoveTarget(tank.Node.Position, isSmall);
            var seeker = tank.listBulletsMoveTarget[^1];
            // Taken before the seeker breaks, so that what is in the list afterwards and not in
            // here is exactly what it scattered.
            var before = tank.listBulletsMoveRandom.ToHashSet();
            var target = seeker.target;
            Assert.InRange(target.X, PlayArea.Left, PlayArea.Right);
            Assert.InRange(target.Y, PlayArea.Bottom, 0);
            Host.StepUntil(() => !tank.listBulletsMoveTarget.Contains(seeker), timeoutSeconds: 10);
            Assert.False(seeker.Node.ActiveSelf);
            var scattered = tank.listBulletsMoveRandom.Except(before).ToList();
            Assert.Equal(pieces, scattered.Count);
            // The pieces may already have moved a little when they are seen, hence the margin
            // around the point.
            Assert.All(scattered, piece => Assert.True(Vector2.Distance(piece.Node.Position, target) < 0.6f));
            Assert.All(scattered, piece => Assert.InRange(piece.target.Y, PlayArea.Bottom, 0));
            Host.StepUntil(() => scattered.TrueForAll(piece => !piece.Node.ActiveSelf), timeoutSeconds: 20);
            Assert.DoesNotContain(tank.listBulletsMoveRandom, scattered.Contains);
        }
    }

    [Fact]
    public void ASeekerThatHurtsTheAircraftFliesOn()
    {
        var tank = Tank();
        var ship = Hub.shipController!;
        tank.ShootBulletMoveTarget(new(0, 2), isBulletSmall: true);
        var seeker = tank.listBulletsMoveTarget[^1];
        Assert.True(Hurts(() => seeker.Node.Position, seconds: 1));
        // A few more steps, so that a removal put off to a later frame would show too.
        Host.Step(5);
        Assert.True(seeker.Node.ActiveSelf);
        Assert.Contains(seeker, tank.listBulletsMoveTarget);
        Assert.NotEqual(ship.Node.Position, seeker.Node.Position);
    }

    [Fact]
    public void AHomingRocketBurstsIntoItsFanAfterItsFollowTimeAndClimbsWithoutAnAircraft()
    {
        var tank = Tank();
        (tank.isStopChangeStateBody, tank.isStopChangeStateHand) = (true, true);
        Host.StepSeconds(8);
        PyxBulletManager.instance.RemoveAllBulletAppear();
        var hand = tank.handBossLeft!;
        var ship = Hub.shipController!;
        hand.GunRocket();
        // Single fails if any other rocket is listed, which is why the machines were stopped and
        // the bullets cleared before the hand fired.
        var rocket = PyxBulletManager.instance.Bullets.OfType<RocketBigBossTank>().Single();
        // Short enough that it bursts before it reaches the aircraft.
        rocket.FindTarget(0.4f);
        float seconds = 0;
        while (rocket.Node.ActiveSelf && seconds < 3)
        {
            Host.Step();
            seconds += 1f / 60;
        }
        // The follow time of 0.4 seconds, with three steps of a sixtieth allowed on top.
        Assert.InRange(seconds, 0.4f, 0.45f);
        // Both lines of the fan leave from the point of the burst.
        Host.StepSeconds(0.3f);
        var fan = rocket.waveSpecial!;
        var burst = PyxBulletManager
            .instance.Bullets.Where(bullet =>
                bullet is EnemyBullet { enemyController: var owner } && owner == hand && bullet.Node.ActiveSelf
            )
            .ToList();
        // The number set on the wave covers both lines of the fan together.
        Assert.Equal(fan.m_bulletNum, burst.Count);
        Assert.All(burst, bullet => Assert.IsNotType<RocketBigBossTank>(bullet));

        // Clears the fan, then hides the aircraft before the second shot, so that the rocket has
        // no target from its launch on.
        PyxBulletManager.instance.RemoveAllBulletAppear();
        ship.Node.SetActive(false);
        hand.GunRocket();
        // The first rocket may still be listed though it is inactive, so only active ones are
        // counted. This one keeps its own follow time, as FindTarget is not called on it.
        var climber = PyxBulletManager
            .instance.Bullets.OfType<RocketBigBossTank>()
            .Single(each => each.Node.ActiveSelf);
        var from = climber.Node.Position;
        Host.StepSeconds(2);
        Assert.True(climber.Node.ActiveSelf, "without an aircraft it never bursts");
        Assert.True(climber.Node.Position.Y > from.Y + 1);
        ship.Node.SetActive(true);
    }

    [Fact]
    public void OutOfPlayAnAttackFiresNothingAndStillHandsOver()
    {
        var tank = Tank();
        (tank.isStopChangeStateBody, tank.isStopChangeStateHand) = (true, true);
        Hands(tank).ChangeToStateId(HandsRest);
        Host.StepSeconds(8);
        PyxBulletManager.instance.RemoveAllBulletAppear();
        // Released only after the wait, so that the body can draw its next attack when the forced
        // one ends; while the flag is set, the machine would stay where it is.
        tank.isStopChangeStateBody = false;
        Hub.isActionIngame = false;
        Body(tank).ChangeToStateId(2);
        // Long enough for attack 2 to run its whole course. It would launch large seekers in play,
        // so an empty list shows that it held its fire, and a changed state that its end still led
        // to a new draw.
        Host.StepSeconds(3.6f);
        Assert.Empty(tank.listBulletsMoveTarget);
        Assert.NotEqual(2, Body(tank).GetCurrentState());
        Hub.isActionIngame = true;
    }
}
