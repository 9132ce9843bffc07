using Lumora.Game.Bullets.Hostile;
using Lumora.Game.Bullets.Hostile.Bosses;
using Lumora.Game.Enemies.Bosses.MiniBoss2Z11;
using State = Lumora.Game.Enemies.Bosses.MiniBoss2Z11.EAttackAction;

namespace Lumora.Game.Tests.Enemies.Bosses;

/// <summary>The siege walker of the Iron Citadel, fought in a running level, with its escort and its fire balls.</summary>
public sealed class MiniBoss2Z11Tests : BossTest
{
    private static readonly Vector2 Away = new(0, -60);

    // The walker, opened, with its guns and its escort silenced so that only the attack under test can hurt; held, it
    // starts no attack of its own.
    private MiniBoss2Z11Controller Walker(bool isHeld = false)
    {
        var walker = Boss<MiniBoss2Z11Controller>(TypeEnemy.MiniBoss2Z11);
        foreach (var part in walker.listGuns)
            part.shootPercent = 0;
        walker._SEenemyShip.timeInterval = 1000;
        if (isHeld)
        {
            walker.TIME_DELAY_RANDOM_ATTACK = 1000;
            walker.ChangeAttackState();
        }
        return walker;
    }

    private static int StateOf(MiniBoss2Z11Controller walker) => walker._fsm.GetCurrentState();

    private static T Action<T>(MiniBoss2Z11Controller walker)
        where T : FSMActionBoss => walker._fsm.stateMap.Values.SelectMany(state => state.actions).OfType<T>().Single();

    // From the next draw on, the walker plays only this attack.
    private static void Only(MiniBoss2Z11Controller walker, State state)
    {
        walker.listAttackActions.Clear();
        walker.listAttackActions.Add((int)state);
        walker.tmpAttackActions.Clear();
    }

    private void Until(MiniBoss2Z11Controller walker, State state, float seconds = 20) =>
        Host.StepUntil(() => StateOf(walker) == (int)state, timeoutSeconds: seconds);

    private static float Clip(MiniBoss2Z11Controller walker) =>
        walker._animator!.GetNumber(MiniBoss2Z11Controller.Layer1Param);

    private static BulletMoveSin? Shell() =>
        Stage.FindAll<BulletMoveSin>().FirstOrDefault(shell => shell.Node.ActiveInHierarchy && shell.atk > 0);

    // Volleys finished by each shot of the set, counted from now.
    private static int[] CountVolleys(MiniBoss2Z11Controller walker)
    {
        var shots = walker._bulletController.listWave;
        var finished = new int[shots.Count];
        for (int i = 0; i < shots.Count; i++)
        {
            int index = i;
            shots[i].m_shotFinishedCallbackEvents.Add(() => finished[index]++);
        }
        return finished;
    }

    [Fact]
    public void ItWaitsStridesInShutOpensWithItsEscortAndEachPassOfTheBagPlaysTheSixAttacksOnce()
    {
        var walker = Spawn<MiniBoss2Z11Controller>(TypeEnemy.MiniBoss2Z11, Entrance);
        var escort = walker._SEenemyShip;
        Host.StepSeconds(1.8f);
        Assert.Equal(Entrance, walker.Node.Position);
        for (int frame = 0; !walker.isAppearDone; frame++)
        {
            Assert.True(frame < 60 * 20, "the entry ends");
            Assert.Equal((int)State.MoveStart, StateOf(walker));
            Assert.All(walker.listGuns, part => Assert.False(part.col!.Enabled));
            Assert.False(walker.col!.Enabled);
            Assert.Same(walker.dock, escort.Node.Parent);
            Assert.False(escort.col!.Enabled);
            Host.Step();
        }
        Assert.True(walker.isEntryDone && walker.isMoveRandomly);
        Assert.InRange(Vector2.Distance(walker.Node.Position, new(0, 3)), 0, 0.4f);
        Assert.True(walker.col!.Enabled);
        Assert.All(walker.listGuns, part => Assert.True(part.col!.Enabled));
        // The escort leaves for the top right, open to hits, and starts its patrol to the left.
        Assert.Null(escort.Node.Parent);
        Assert.True(escort.col!.Enabled && escort._controller == walker);
        Host.StepSeconds(MB2Z11SEShipLaser.LaunchSeconds + 0.05f);
        Assert.InRange(
            escort.Node.Position.Y,
            PlayArea.Top + escort.deltaTop - 0.05f,
            PlayArea.Top + escort.deltaTop + 0.05f
        );
        Assert.True(escort.isMovingLeft && escort.Node.Position.X > 0);
        // The hull takes nothing while a gun stands, though its collider is open.
        float hp = walker.hp;
        walker.HP(hp);
        Assert.Equal(hp, walker.hp);
        // Between attacks it shows its roaming pose: every layer but the racks' and the cluster's.
        Assert.Equal(
            [1f, 1f, 1f, 1f, 1f, 1f, 1f, 1f, 0f, 0f],
            Enumerable.Range(1, 10).Select(walker._animator!.GetWeight)
        );

        // Short attacks and no delay, so that the test sees two passes of the bag.
        walker.TIME_DELAY_RANDOM_ATTACK = 0.05f;
        Action<MB2Z11BodyGunAction>(walker).TIME_ATTACK = 0.3f;
        Action<MB2Z11ParallelLaserAction>(walker).TIME_ATTACK = 0.3f;
        Action<MB2Z11ClusterLaserAction>(walker).TIME_ATTACK = 0.3f;
        Action<MB2Z11BodyRocketAction>(walker).timeBetweenDelay = 0.05f;
        Action<MB2Z11ArmAttackAction>(walker).timeDelayAttackHand = 0.05f;
        var drawn = new List<int>();
        int left = walker.tmpAttackActions.Left.Count;
        Host.StepUntil(
            () =>
            {
                // It keeps to its roaming area, as its row's speed of 0 keeps it from drifting down.
                Assert.InRange(
                    walker.Node.Position.Y,
                    walker.deltaTopCenter.Y - 0.2f,
                    PlayArea.Top + walker.deltaTopCenter.X + 0.2f
                );
                if (walker.tmpAttackActions.Left.Count != left)
                {
                    left = walker.tmpAttackActions.Left.Count;
                    drawn.Add(walker.currentAttack);
                }
                return drawn.Count >= 12;
            },
            timeoutSeconds: 240
        );
        int[] six = [2, 3, 4, 5, 6, 7];
        Assert.Equal(six, drawn.Take(6).Order());
        Assert.Equal(six, drawn.Skip(6).Take(6).Order());
    }

    [Fact]
    public void AnEntryThatArrivesWhilePlayIsHeldOpensWhenPlayResumes()
    {
        var walker = Spawn<MiniBoss2Z11Controller>(TypeEnemy.MiniBoss2Z11, Entrance);
        // The aircraft is shot down as the walker strides in: the game is out of play when it arrives.
        Host.StepSeconds(2.5f);
        Hub.isActionIngame = false;
        Host.StepUntil(() => walker.isAppearPending, timeoutSeconds: 10);
        Host.StepSeconds(5);
        Assert.Equal((int)State.MoveStart, StateOf(walker));
        Assert.False(walker.isAppearDone || walker.col!.Enabled);

        // A second resume after the first has done its work starts nothing more.
        Hub.isActionIngame = true;
        EventManager.Instance.Raise(new EventStartIngameState());
        Assert.False(walker.isAppearPending);
        Assert.True(walker.isAppearDone && walker.isAttacking);
        EventManager.Instance.Raise(new EventStartIngameState());
        Assert.All(walker.listGuns, part => Assert.True(part.col!.Enabled));
        Host.StepUntil(() => StateOf(walker) > (int)State.Appear, timeoutSeconds: 6);
        Beat(walker);
        Assert.True(walker.isDie);
    }

    [Theory]
    [InlineData(State.BodyGun)]
    [InlineData(State.ArmAttack)]
    [InlineData(State.ParallelLaser)]
    [InlineData(State.ClusterLaser)]
    [InlineData(State.BodyRocketBullet)]
    [InlineData(State.FireBallBullet)]
    public void EachAttackHurtsTheAircraft(State attack)
    {
        var walker = Walker();
        Only(walker, attack);
        Until(walker, attack);
        switch (attack)
        {
            case State.BodyGun:
                Assert.True(Hurts(() => Shell()?.Node.Position ?? Away, 4));
                break;
            case State.ArmAttack:
                // In a corner until the fist is launched, then with the fist.
                var arm = Action<MB2Z11ArmAttackAction>(walker);
                Assert.True(
                    Hurts(
                        () =>
                            arm.handIndex < 0 || arm.isAimingTarget
                                ? new(PlayArea.Right - 0.3f, PlayArea.Bottom + 1.2f)
                                : arm.hands[arm.handIndex].Node.Position,
                        5
                    )
                );
                break;
            case State.ParallelLaser:
                var hip = Action<MB2Z11ParallelLaserAction>(walker).lasers[0];
                Assert.True(Hurts(() => hip.Node.ToWorld(new(0, -4)), 3));
                break;
            case State.ClusterLaser:
                var brow = Action<MB2Z11ClusterLaserAction>(walker).lasers[1];
                Assert.True(Hurts(() => brow.Node.ActiveInHierarchy ? brow.Node.ToWorld(new(0, -3)) : Away, 3));
                break;
            default:
                Assert.True(Hurts(() => FiredBy(walker)?.Node.Position ?? Away, 6));
                break;
        }
    }

    [Fact]
    public void TheFurnaceLobsSixBallsByTurnsTheRacksFireEachTubeThriceAndTheHipBeamsDoubleTheRoam()
    {
        var walker = Walker(isHeld: true);
        var volleys = CountVolleys(walker);
        var maw = (WaveBulletRandomAimingCenterScreen)
            walker._bulletController.listWave[MiniBoss2Z11Controller.FireBallShot];
        var aims = new List<Vector2>();
        maw.m_shotFinishedCallbackEvents.Add(() => aims.Add(maw.targetMove));

        // Six balls, at the lower left and the lower right by turns, over 0.5 + 6 × 0.3 + 1.5 = 3.8 s.
        walker.HandleBossAction((int)State.FireBallBullet);
        Host.StepSeconds(3.7f);
        Assert.Equal(7, Clip(walker));
        Assert.Equal([true, false, true, false, true, false], aims.Select(aim => aim.X <= 0));
        Assert.All(aims, aim => Assert.InRange(aim.Y, PlayArea.Bottom + 1.5f, 0));
        Host.StepSeconds(0.15f);
        Assert.Equal(-1, Clip(walker));

        // Each tube three times, in pairs a tenth of a second apart, over 3 × (0.3 + the pause).
        Array.Clear(volleys);
        var rockets = Action<MB2Z11BodyRocketAction>(walker);
        walker.HandleBossAction((int)State.BodyRocketBullet);
        Host.StepSeconds(0.05f);
        Assert.Equal([1, 1, 0, 0, 0, 0], volleys.Skip(1).Take(6));
        float length = MB2Z11BodyRocketAction.Series * (0.3f + rockets.timeBetweenDelay);
        Host.StepSeconds(length - 0.15f);
        Assert.Equal(6, Clip(walker));
        Host.StepSeconds(0.2f);
        Assert.Equal(-1, Clip(walker));
        Assert.Equal([0, 3, 3, 3, 3, 3, 3, 0, 0, 0, 0, 0, 0, 0, 0], volleys);

        // The hip beams burn while the walker roams at 3 units a second, and go out as it slows to 1.5.
        var hips = Action<MB2Z11ParallelLaserAction>(walker);
        walker.HandleBossAction((int)State.ParallelLaser);
        Host.StepSeconds(0.5f);
        Assert.Equal(3, walker.moveSpeedRatio * MiniBoss2Z11Controller.RoamBaseSpeed);
        Assert.All(hips.lasers, beam => Assert.True(beam.Node.ActiveSelf && beam.Node.LocalScale.Y > 0.99f));
        var from = walker.Node.Position;
        Host.Step();
        Assert.InRange(Vector2.Distance(from, walker.Node.Position), 0, 3 * Clock.Delta + 0.001f);
        Host.StepSeconds(hips.TIME_ATTACK);
        Assert.Equal(1, walker.moveSpeedRatio);
        Assert.All(hips.lasers, beam => Assert.False(beam.Node.ActiveSelf));
    }

    [Fact]
    public void TheFlungFistFliesToWhereTheAircraftWasComesHomeAndHurtsEvenWhileTheWalkerRoams()
    {
        var walker = Walker();
        var arm = Action<MB2Z11ArmAttackAction>(walker);
        // The fists' touch is fixed from the aircraft's full hit points as the walker's life begins.
        Assert.All(
            arm.hands,
            hand => Assert.Equal(PlayerSide.PercentOfHull(arm.damagePercentOnHand * 100), hand.damage, 1)
        );
        var ship = Hub.shipController!.Node;
        var aim = new Vector2(walker.Node.Position.X + 1, -4);
        ship.Position = aim;
        var rests = arm.hands.Select(hand => hand.Node.LocalPosition).ToList();
        var heard = new List<EAnimationEvent>();
        arm.animHandler!.OnAnimationEventCallback += heard.Add;
        Only(walker, State.ArmAttack);
        Until(walker, State.ArmAttack);
        // It plants itself for the fling.
        var planted = walker.Node.Position;
        Host.StepSeconds(arm.timeDelayAttackHand + 0.05f);
        Assert.InRange(arm.handIndex, 0, 1);
        var hand = arm.hands[arm.handIndex];
        Assert.Equal(30 + arm.handIndex, Clip(walker));
        Assert.True(hand.Bone!.IsTakenOver && arm.isAimingTarget);
        Host.StepSeconds(MB2Z11ArmAttackAction.AimSeconds);
        // The drawn-back arm's clip has marked the fist ready; launched, the fist keeps to the point of the launch,
        // wherever the aircraft goes.
        Assert.Equal([EAnimationEvent.EVENT_ATK], heard);
        Assert.Equal(aim, arm.flingTarget);
        ship.Position = new(-aim.X, -5);
        float nearest = float.MaxValue;
        Host.StepUntil(
            () =>
            {
                nearest = Math.Min(nearest, Vector2.Distance(hand.Node.Position, aim));
                return !arm.isAttacking;
            },
            timeoutSeconds: 6
        );
        Assert.InRange(nearest, 0, 0.3f);
        Assert.Equal(planted, walker.Node.Position);
        Assert.Equal(-1, Clip(walker));
        Host.StepSeconds(MB2Z11ArmAttackAction.TurnBackSeconds + 0.05f);
        Assert.False(hand.Bone.IsTakenOver);
        Assert.Equal(rests, arm.hands.Select(each => each.Node.LocalPosition));

        // A fist that merely hangs at its arm hurts on a touch, as the walker roams.
        Only(walker, State.BodyGun);
        Until(walker, State.BodyGun, 10);
        var left = arm.hands[0];
        Assert.True(Hurts(() => left.Node.Position, 2));
    }

    [Fact]
    public void TheEscortPatrolsFiresOnItsOwnAndItsFallCostsTheWalkerNothing()
    {
        var walker = Walker(isHeld: true);
        var escort = walker._SEenemyShip;
        escort.timeInterval = 1.5f;
        escort.speedMove = 6;
        // It turns inside its limits and keeps its height.
        float lowest = float.MaxValue,
            highest = float.MinValue;
        bool turned = false;
        Host.StepUntil(
            () =>
            {
                lowest = Math.Min(lowest, escort.Node.Position.X);
                highest = Math.Max(highest, escort.Node.Position.X);
                turned |= !escort.isMovingLeft;
                return turned && escort.isMovingLeft;
            },
            timeoutSeconds: 10
        );
        Assert.InRange(lowest, PlayArea.Left + escort.deltaLeftRight.X, PlayArea.Left + escort.deltaLeftRight.X + 0.4f);
        Assert.InRange(
            highest,
            PlayArea.Right + escort.deltaLeftRight.Y - 0.4f,
            PlayArea.Right + escort.deltaLeftRight.Y
        );
        // Its laser fires at intervals of its own and hurts straight below it.
        Assert.True(escort.firings > 0);
        Assert.True(Hurts(() => escort.Node.Position - new Vector2(0, 6), 4));

        // Shot down, it leaves the walker's hit points and guns as they were.
        float hp = walker.hp;
        escort.HP(escort.hp);
        Assert.False(escort.Node.ActiveSelf);
        Assert.Equal((hp, 4), (walker.hp, walker.countGuns));
        Assert.True(walker.isAttacking);
    }

    [Fact]
    public void OnceTheWalkerIsDeadItsEscortNeitherMovesNorFiresAndTheNextLifeLaunchesItAfresh()
    {
        var walker = Walker(isHeld: true);
        var escort = walker._SEenemyShip;
        escort.timeInterval = 1;
        Host.StepSeconds(5);
        Assert.True(escort.cachedTime > 2);
        Beat(walker);
        var at = escort.Node.Position;
        int firings = escort.firings;
        Host.StepSeconds(2);
        Assert.Equal(at, escort.Node.Position);
        Assert.Equal(firings, escort.firings);
        // It goes with the wreck, and rides aboard again in the next life.
        Host.StepUntil(() => !Hub.listEnemy.Contains(walker), timeoutSeconds: 4);
        Assert.False(escort.Node.ActiveInHierarchy);
        var next = Spawn<MiniBoss2Z11Controller>(TypeEnemy.MiniBoss2Z11, Entrance);
        Assert.Same(walker, next);
        Assert.Same(walker.dock, escort.Node.Parent);
        Assert.True(escort.Node.ActiveInHierarchy && escort._controller is null);
        // Launched again, it fires on the new life's clock, not after as long as the last one lasted.
        Host.StepUntil(() => walker.isEntryDone, timeoutSeconds: 30);
        escort.timeInterval = 1;
        Host.StepSeconds(2.2f);
        Assert.True(escort.firings > 0);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ItIsBeatenWhicheverGunFallsFirstPaysOnceAndASecondFightFromThePoolIsWonToo(bool isReversed)
    {
        var walker = Walker();
        for (int fight = 0; fight < 2; fight++)
        {
            OpenHull(walker, isReversed);
            var paid = (Hub.data.coin + walker.coin, Hub.data.score + walker.score, Hub.data.numEnemyDie + 1);
            walker.HP(walker.hp);
            Assert.True(walker.isDie && walker.objBreak!.ActiveSelf);
            Assert.Equal(paid, (Hub.data.coin, Hub.data.score, Hub.data.numEnemyDie));
            walker.HP(walker.hpMax);
            Host.StepSeconds(2);
            Assert.Contains(walker, Hub.listEnemy);
            var left = paid;
            for (int frame = 0; frame < 120 && Hub.listEnemy.Contains(walker); frame++)
            {
                left = (Hub.data.coin, Hub.data.score, Hub.data.numEnemyDie);
                Host.Step();
            }
            Assert.DoesNotContain(walker, Hub.listEnemy);
            Assert.Equal(left, (Hub.data.coin, Hub.data.score, Hub.data.numEnemyDie));

            var again = Walker();
            Assert.Same(walker, again);
            Assert.False(walker.isDie || walker.objBreak.ActiveSelf);
            Assert.Equal(4, walker.countGuns);
            Assert.Equal(1, walker.moveSpeedRatio);
            Assert.True(walker._SEenemyShip.Node.ActiveInHierarchy && walker._SEenemyShip.hp > 0);
        }
    }

    [Fact]
    public void AFireBallBurstsIntoAGreatOneThatHangsAndThenSinksAndBurstsEvenWithoutAChild()
    {
        var walker = Walker(isHeld: true);
        var ball = (MB2Z11BulletFireBall)
            PyxObjectPool.instance.GetBullet(Assets.Template("Bullet/FireBallMB2Z11"), new(0, 2), 0)!;
        ball.Init(walker);
        ball.Shot(new Course(2, 180));
        Assert.Equal(PlayerSide.PercentOfHull(ball.damagePercent * 100), ball.atk, 1);
        Host.StepSeconds(ball.timeBeforeSpawn - 0.1f);
        Assert.True(ball.Node.ActiveSelf);
        var last = ball.Node.Position;
        for (int frame = 0; frame < 12 && ball.Node.ActiveSelf; frame++)
        {
            last = ball.Node.Position;
            Host.Step();
        }
        Assert.False(ball.Node.ActiveSelf);
        var great = PyxBulletManager
            .instance.Bullets.OfType<MB2Z11BulletBigFireBall>()
            .Single(each => each.Node.ActiveInHierarchy);
        Assert.Same(walker, great.enemyController);
        Assert.InRange(Vector2.Distance(great.Node.Position, last), 0, 0.1f);
        // It hangs where it was made, then sinks at two units a second.
        var made = great.Node.Position;
        Host.StepSeconds(great.timeAutoDestroy - 0.1f);
        Assert.Equal(made, great.Node.Position);
        Host.StepSeconds(0.6f);
        Assert.InRange(made.Y - great.Node.Position.Y, 2 * 0.4f, 2 * 0.55f);
        Assert.Equal(made.X, great.Node.Position.X, 3);

        var lone = (MB2Z11BulletFireBall)
            PyxObjectPool.instance.GetBullet(Assets.Template("Bullet/FireBallMB2Z11"), new(1, 2), 0)!;
        var child = lone.prfChildBullet;
        lone.Init(walker);
        lone.prfChildBullet = null;
        lone.Shot(new Course(2, 180));
        int greats = PyxBulletManager.instance.Bullets.OfType<MB2Z11BulletBigFireBall>().Count();
        Host.StepSeconds(lone.timeBeforeSpawn + 0.1f);
        Assert.False(lone.Node.ActiveSelf);
        Assert.Equal(greats, PyxBulletManager.instance.Bullets.OfType<MB2Z11BulletBigFireBall>().Count());
        lone.prfChildBullet = child;
    }
}
