using Lumora.Game.Bullets.Hostile;
using Lumora.Game.Bullets.Hostile.Bosses;
using Lumora.Game.Enemies.Bosses.MiniBoss1Z11;
using State = Lumora.Game.Enemies.Bosses.MiniBoss1Z11.EAttackAction;

namespace Lumora.Game.Tests.Enemies.Bosses;

/// <summary>The gate bastion of the Iron Citadel, fought in a running level, with its traps and split lasers.</summary>
public sealed class MiniBoss1Z11Tests : BossTest
{
    private static readonly Vector2 Away = new(0, -60);

    // The bastion, entered, with its parts silenced so that only its attacks can hurt.
    private MiniBoss1Z11Controller Bastion()
    {
        var bastion = Boss<MiniBoss1Z11Controller>(TypeEnemy.MiniBoss1Z11);
        foreach (var part in bastion.listGuns)
            part.shootPercent = 0;
        return bastion;
    }

    private static int StateOf(MiniBoss1Z11Controller bastion) => bastion.FsmBoss.GetCurrentState();

    private static T Action<T>(MiniBoss1Z11Controller bastion)
        where T : FSMActionBoss =>
        bastion.FsmBoss.stateMap.Values.SelectMany(state => state.actions).OfType<T>().Single();

    // From the next draw on, the bastion plays only this attack.
    private static void Only(MiniBoss1Z11Controller bastion, State state)
    {
        bastion.listAttackActions.Clear();
        bastion.listAttackActions.Add((int)state);
        bastion.tmpAttackActions.Clear();
    }

    private void Until(MiniBoss1Z11Controller bastion, State state, float seconds = 20) =>
        Host.StepUntil(() => StateOf(bastion) == (int)state, timeoutSeconds: seconds);

    // Volleys finished by each shot of the set, counted from now.
    private static int[] CountVolleys(MiniBoss1Z11Controller bastion)
    {
        var shots = bastion.bulletController!.listWave;
        var finished = new int[shots.Count];
        for (int i = 0; i < shots.Count; i++)
        {
            int index = i;
            shots[i].m_shotFinishedCallbackEvents.Add(() => finished[index]++);
        }
        return finished;
    }

    [Fact]
    public void ItComesInShutUnfoldsThenRoamsAndEachPassOfTheBagPlaysTheSevenAttacksOnce()
    {
        var bastion = Spawn<MiniBoss1Z11Controller>(TypeEnemy.MiniBoss1Z11, Entrance);
        var at = bastion.Node.Position;
        bool appeared = false;
        for (int frame = 0; !bastion.isAppearDone; frame++)
        {
            Assert.True(frame < 60 * 20, "the entry ends");
            // It holds where its wave set it for two seconds, then glides in and unfolds, shut all the while.
            if (frame < 60 * 1.9f)
                Assert.Equal(at, bastion.Node.Position);
            appeared |= StateOf(bastion) == (int)State.Appear;
            Assert.All(bastion.listGuns, part => Assert.False(part.col!.Enabled));
            Assert.False(bastion.col!.Enabled);
            Host.Step();
        }
        Assert.True(appeared && bastion.isEntryDone && bastion.isMoveRandomly);
        Assert.InRange(Vector2.Distance(bastion.Node.Position, new(0, 3.3f)), 0, 0.4f);
        Assert.All(bastion.listGuns, part => Assert.True(part.col!.Enabled));
        // The hull stays shut while a part stands.
        Assert.False(bastion.col!.Enabled);
        // Out of its appearance, the body, side, head and first attack layers play.
        Assert.Equal([1f, 0f, 1f, 1f, 1f, 1f, 0f], Enumerable.Range(0, 7).Select(bastion.animator!.GetWeight));

        // Short attacks and no delay, so that the test sees two passes of the bag.
        bastion.TIME_DELAY_RANDOM_ATTACK = 0.05f;
        Action<MB1Z11ElectricTrapAction>(bastion).timeBetweenElectric = 0.1f;
        Action<MB1Z11ParallelLaserAction>(bastion).TIME_ATTACK = 0.3f;
        Action<MB1Z11ZigzacLaserAction>(bastion).TIME_ATTACK = 0.3f;
        var drawn = new List<int>();
        int left = bastion.tmpAttackActions.Left.Count;
        Host.StepUntil(
            () =>
            {
                // It roams within its area, as its row's speed of 0 keeps it from drifting down.
                Assert.InRange(bastion.Node.Position.Y, bastion.deltaTopCenter.Y - 0.01f, PlayArea.Top);
                Assert.InRange(
                    bastion.Node.Position.X,
                    PlayArea.Left + bastion.deltaLeftRight.X - 0.01f,
                    PlayArea.Right + bastion.deltaLeftRight.Y + 0.01f
                );
                if (bastion.tmpAttackActions.Left.Count != left)
                {
                    left = bastion.tmpAttackActions.Left.Count;
                    drawn.Add(bastion.lastAttack);
                }
                return drawn.Count >= 14;
            },
            timeoutSeconds: 240
        );
        int[] seven = [2, 3, 4, 5, 6, 7, 8];
        Assert.Equal(seven, drawn.Take(7).Order());
        Assert.Equal(seven, drawn.Skip(7).Take(7).Order());
    }

    [Fact]
    public void AnEntryThatArrivesWhilePlayIsHeldUnfoldsWhenPlayResumesAndCanBeBeaten()
    {
        var bastion = Spawn<MiniBoss1Z11Controller>(TypeEnemy.MiniBoss1Z11, Entrance);
        // The aircraft is shot down as the bastion glides in: the game is out of play when it arrives.
        Host.StepSeconds(2.2f);
        Hub.isActionIngame = false;
        Host.StepUntil(() => bastion.isAppearPending, timeoutSeconds: 10);
        Host.StepSeconds(3);
        Assert.Equal((int)State.MoveStart, StateOf(bastion));
        Assert.False(bastion.isAppearDone);
        Assert.All(bastion.listGuns, part => Assert.False(part.col!.Enabled));

        Hub.isActionIngame = true;
        EventManager.Instance.Raise(new EventStartIngameState());
        Assert.False(bastion.isAppearPending);
        Assert.Equal((int)State.Appear, StateOf(bastion));
        Host.StepUntil(() => bastion.isEntryDone, timeoutSeconds: 3);
        Host.StepUntil(() => bastion.isAttacking && StateOf(bastion) >= (int)State.ElectricTrap, timeoutSeconds: 5);
        Beat(bastion);
    }

    [Theory]
    [InlineData(State.ElectricTrap)]
    [InlineData(State.SplitLaserBullet)]
    [InlineData(State.RandomSplitBulllet)]
    [InlineData(State.ParallelLaser)]
    [InlineData(State.ZigzacLaser)]
    [InlineData(State.RocketBullet)]
    [InlineData(State.FireBallBullet)]
    public void EachAttackHurtsTheAircraft(State attack)
    {
        var bastion = Bastion();
        Only(bastion, attack);
        Until(bastion, attack);
        switch (attack)
        {
            case State.ElectricTrap:
                var traps = Action<MB1Z11ElectricTrapAction>(bastion).electrics;
                // The last pylon's beam runs to the one before it: the aircraft waits half-way along it.
                Assert.True(
                    Hurts(() => traps[^1].isLit ? (traps[^1].sprite.Position + traps[^2].sprite.Position) / 2 : Away, 6)
                );
                break;
            case State.SplitLaserBullet:
                // Its fragments, once it has burst.
                Assert.True(
                    Hurts(
                        () =>
                            PyxBulletManager
                                .instance.Bullets.OfType<LaserPairSplitBullet>()
                                .FirstOrDefault(bullet => bullet.Node.ActiveInHierarchy)
                                ?.Node.Position
                            ?? Away,
                        8
                    )
                );
                break;
            case State.RandomSplitBulllet:
                Assert.True(
                    Hurts(
                        () =>
                            Stage
                                .FindAll<BulletGunSmallMiniBossG1>()
                                .FirstOrDefault(shell => shell.Node.ActiveInHierarchy)
                                ?.Node.Position
                            ?? Away,
                        4
                    )
                );
                break;
            case State.ParallelLaser:
                var beam = Action<MB1Z11ParallelLaserAction>(bastion).lasers[0];
                Assert.True(Hurts(() => beam.Node.ToWorld(new(0, -3)), 3));
                break;
            case State.ZigzacLaser:
                var zigzag = Action<MB1Z11ZigzacLaserAction>(bastion);
                Assert.True(
                    Hurts(() => zigzag.isAttacking ? (zigzag.sidePoints[0] + zigzag.bottomPoints[0]) / 2 : Away, 4)
                );
                break;
            default:
                Assert.True(Hurts(() => FiredBy(bastion)?.Node.Position ?? Away, 6));
                break;
        }
    }

    [Fact]
    public void TheParallelBeamsSpeedTheRoamingUpAndTheFireBallsTakeOneShotOfEachGroupAtOnePlace()
    {
        var bastion = Bastion();
        var volleys = CountVolleys(bastion);
        var parallel = Action<MB1Z11ParallelLaserAction>(bastion);
        Only(bastion, State.ParallelLaser);
        Until(bastion, State.ParallelLaser);
        Host.Step();
        Assert.Equal(MiniBoss1Z11Controller.BaseRoamSpeed * 1.75f, 2.625f);
        Assert.Equal(1.75f, bastion.moveSpeedRatio);
        Assert.All(parallel.lasers, laser => Assert.True(laser.Node.ActiveSelf));
        // The keep's gun fires from the entry on, every interval while the beams burn.
        Host.StepSeconds(parallel.TIME_ATTACK + 0.2f);
        Assert.Equal(1, bastion.moveSpeedRatio);
        Assert.All(parallel.lasers, laser => Assert.False(laser.Node.ActiveSelf));
        int bursts = (int)MathF.Ceiling(parallel.TIME_ATTACK / parallel.TIME_BETWEEN_BULLET);
        Assert.InRange(volleys[MiniBoss1Z11Controller.GunShot], bursts - 1, bursts + 1);

        Only(bastion, State.FireBallBullet);
        Until(bastion, State.FireBallBullet);
        Host.StepSeconds(1);
        for (int volley = 0; volley < 6; volley++)
        {
            Array.Clear(volleys);
            Host.StepUntil(() => volleys.Sum() >= 3, timeoutSeconds: 8);
            Host.StepSeconds(1);
            var fired = Enumerable.Range(0, volleys.Length).Where(shot => volleys[shot] > 0).ToArray();
            Assert.Equal(3, fired.Length);
            Assert.InRange(fired[0], 13, 15);
            Assert.Equal([fired[0], fired[0] + 3, fired[0] + 6], fired);
        }
    }

    [Fact]
    public void APylonsBeamHurtsAtOnceAsARayFindsTheAircraftAndGoesOutWhenDrawnBack()
    {
        var bastion = Bastion();
        var action = Action<MB1Z11ElectricTrapAction>(bastion);
        // Four pylons: the even ones land on the left of the screen and the odd ones on the right.
        Only(bastion, State.ElectricTrap);
        Until(bastion, State.ElectricTrap);
        Host.StepSeconds(1.1f);
        var traps = action.electrics;
        Assert.Equal(4, traps.Count);
        for (int i = 0; i < traps.Count; i++)
            Assert.True(i % 2 == 0 ? traps[i].Node.Position.X < 0 : traps[i].Node.Position.X > 0, $"pylon {i}");

        // The attack's own links go out, and no other turn follows.
        bastion.TIME_DELAY_RANDOM_ATTACK = 100;
        Host.StepSeconds(2.6f);
        action.ClearWhenDead();

        // A beam of its own over the aircraft, which only the upper ray of the three crosses, near the pylon.
        var trap = traps[0];
        var ship = Hub.shipController!;
        trap.Node.SetActive(true);
        trap.isMoving = false;
        trap.Init(0, 10, new(-2.5f, 0.5f));
        var far = new Node("far") { Position = new(2.5f, 0.5f) };
        Host.StepSeconds(0.5f);
        trap.EnableElectric(true, MB1Z11ElectricTrapAction.BeamSpeed, far);
        ship.Node.Position = Away;
        Host.StepSeconds(0.3f);
        Assert.Equal(far.Position, trap.currentLenghtLaser);
        ship.parameterShip.isImperishable = false;
        ship.shipData.isShieldWhenRivive = false;
        ship.maxHp = ship.currentHp = 1_000_000;
        Vector2 on = new(-2.1f, 0.5f + 0.92f * ElectricTrapBullet.RaySpread);
        float Hold(Vector2 at, float seconds)
        {
            float before = ship.currentHp;
            for (float time = 0; time < seconds; time += Clock.UnscaledDelta)
            {
                ship.Node.Position = at;
                Host.Step();
            }
            return before - ship.currentHp;
        }
        // Beside the beam, between its rays' reach, nothing; across it, a hit at the first step.
        Assert.Equal(0, Hold(on + new Vector2(0, 0.9f), 0.5f));
        Assert.Equal(10, Hold(on, 1 / 60f), 0.01f);
        Assert.True(Hold(on, 2) >= 10, "it goes on hurting while the aircraft stays on it");
        // Drawn back, the beam runs in to the far pylon and goes out; the pylon goes with its hiding.
        trap.EnableElectric(false, MB1Z11ElectricTrapAction.BeamSpeed, far);
        Host.StepSeconds(1);
        Assert.False(trap.isLit);
        trap.HideElectric();
        Assert.False(trap.Node.ActiveSelf);
        ship.parameterShip.isImperishable = true;
        far.Destroy();
    }

    [Fact]
    public void ASplitLaserThatCannotReachItsPointBurstsAfterItsTimeOutAndOneWithNoFragmentsStillGoes()
    {
        var bastion = Bastion();
        var template = Assets.Template("Bullet/SplitLaserMB1Z11");
        MovingSplitLaserBullet Launch()
        {
            var bullet = (MovingSplitLaserBullet)PyxObjectPool.instance.GetBullet(template, new(0, 5), 0)!;
            bullet.Init(bastion);
            // Sideways at a steady speed, turning at no rate: it never nears its point low on the screen.
            bullet.Shot(new Course(0.3f, 90));
            return bullet;
        }

        var lost = Launch();
        Assert.InRange(lost.targetMove.Y, PlayArea.Bottom + 1.5f, 0);
        Host.StepSeconds(lost.timeHoming + 0.1f);
        Assert.True(lost.isMoving && lost.m_homing);
        Host.StepSeconds(lost.timeOut - 0.3f);
        Assert.False(lost.isAttackDone);
        Host.StepSeconds(0.4f);
        Assert.True(lost.isAttackDone);
        Host.StepSeconds(1);
        Assert.False(lost.Node.ActiveSelf);
        Assert.Contains(PyxBulletManager.instance.Bullets.OfType<LaserPairSplitBullet>(), f => f.Node.ActiveSelf);

        // No fragments: it bursts into nothing and is gone a frame later.
        var empty = Launch();
        empty.quantitySubBullet = 0;
        empty.OnMoveCompleted();
        Assert.True(empty.Node.ActiveSelf);
        Host.Step();
        Host.Step();
        Assert.False(empty.Node.ActiveSelf);
        empty.quantitySubBullet = 6;
    }

    [Theory]
    // At no turn the beam runs flat to the side and then straight down it.
    [InlineData(0f, -3.6f, 2f, -3.6f)]
    // A turn of 60°, whose quaternion holds sin 30°: the legs drop and run in by tan 0.5 of their lengths.
    [InlineData(60f, -3.6f, 2f - 1.6f * 0.5463f, -3.6f + (2f - 1.6f * 0.5463f + 6.4f) * 0.5463f)]
    public void TheLeftZigzagBeamGlancesOffTheSideDownToTheBottom(
        float degrees,
        float sideX,
        float sideY,
        float bottomX
    )
    {
        float tan = MathF.Tan(MB1Z11ZigzacLaserAction.QuaternionZ(degrees));
        var gun = new Vector2(-2, 2);
        var side = MB1Z11ZigzacLaserAction.GetPoint1GunLazeLeft(gun, tan, -3.6f);
        var bottom = MB1Z11ZigzacLaserAction.GetPoint2GunLazeLeft(side, tan, -3.6f, -6.4f);
        Assert.Equal(sideX, side.X, 0.01f);
        Assert.Equal(sideY, side.Y, 0.01f);
        Assert.Equal(bottomX, bottom.X, 0.01f);
        Assert.Equal(-6.4f, bottom.Y, 0.01f);
        // The right guns mirror it, with their products signed.
        var right = MB1Z11ZigzacLaserAction.GetPoint1GunLazeRight(new(2, 2), tan, 3.6f);
        Assert.Equal(3.6f, right.X, 0.01f);
        Assert.Equal(sideY, right.Y, 0.01f);
    }
}
