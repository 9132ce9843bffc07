/*
 * Fights the octopus boss in a running level and checks its entry, its turns, its attacks and its
 * return from the pool. Two state machines drive it: _fsm for the head and body, _fsmTentacle for
 * the tentacles, and both rest in the Appear state between attacks. Most tests get the boss from
 * Octopus, call Hold to put off its own turns, and begin an attack through Start. They then step
 * the host and read the boss, its parts and the live bullets in the shared bullet manager.
 */
using Lumora.Game.Bullets.Hostile;
using Lumora.Game.Bullets.Hostile.Bosses;
using Lumora.Game.Enemies.Bosses.Octopus;
using State = Lumora.Game.Enemies.Bosses.Octopus.EAttackAction;

namespace Lumora.Game.Tests.Enemies.Bosses;

/// <summary>The octopus of the Crystal Abyss, fought in a running level, with its two machines and its tentacles.</summary>
public sealed class BossOctopusTests : BossTest
{
    /// <summary>
    /// The aircraft's place while no shot is live yet, far below the fight.
    /// </summary>
    private static readonly Vector2 Away = new(0, -60);

    private BossOctopusController Octopus() => Boss<BossOctopusController>(TypeEnemy.BigBossZone10);

    /// <summary>
    /// The enum value is the state's number in the machine. The cast throws if the state's first
    /// action is of another type, so T must match the state.
    /// </summary>
    private static T Action<T>(FSMBoss machine, State state)
        where T : FSMActionBoss => (T)machine.StateOf((int)state)!.actions[0];

    private static int MainState(BossOctopusController octopus) => octopus._fsm.GetCurrentState();

    /// <summary>
    /// The first entry of listGuns is the body, which is skipped. The query is lazy and runs afresh
    /// at each use.
    /// </summary>
    private static IEnumerable<OctopusTentaclePart> Tentacles(BossOctopusController octopus) =>
        octopus.listGuns.Skip(1).Cast<OctopusTentaclePart>();

    // No turn of its own comes between the attacks that a test starts by hand.
    private static void Hold(BossOctopusController octopus) => octopus.TIME_DELAY_RANDOM_ATTACK = 1000;

    /// <summary>
    /// Two attacks belong to the tentacle machine and the others to the main one, so each must go
    /// to its own dispatcher.
    /// </summary>
    private static void Start(BossOctopusController octopus, State attack)
    {
        if (attack is State.TentacleAllRangeBullet or State.TentacleAimingAttack)
            octopus.HandleTentacleAction((int)attack);
        else
            octopus.HandleBossAction((int)attack);
    }

    /// <summary>
    /// Deals exactly the health that is left, so one call is enough for a part that can be hurt.
    /// </summary>
    private static void Kill(PartEnemy part) => part.HP(part.hp);

    /// <summary>
    /// Inactive bullets can still be in the manager's list, hence the test for activity. Gives null
    /// when none of the type is live.
    /// </summary>
    private static T? Live<T>()
        where T : PyxBullet =>
        PyxBulletManager.instance.Bullets.OfType<T>().FirstOrDefault(bullet => bullet.Node.ActiveInHierarchy);

    [Fact]
    public void ItWaitsGlidesAndRisesShutAndOnlyThenOpensItsPartsAndTakesTurns()
    {
        var octopus = Spawn<BossOctopusController>(TypeEnemy.BigBossZone10, Entrance);
        Host.StepSeconds(1.8f);
        Assert.Equal(Entrance, octopus.Node.Position);
        Assert.True(Hub.mapController.isStopBG is false);
        // Checks before each step, so every frame up to the end of the rise is covered, while the
        // frame that sets isAppearDone is not held to the shut state. The bound is 60 * 20 = 1200
        // frames.
        for (int frame = 0; !octopus.isAppearDone; frame++)
        {
            Assert.True(frame < 60 * 20, "the rise ends");
            Assert.All(octopus.listGuns, part => Assert.False(part.col!.Enabled));
            Assert.All(Tentacles(octopus), tentacle => Assert.False(tentacle.fxWater!.ActiveSelf));
            Assert.False(octopus.col!.Enabled);
            Host.Step();
        }
        // With the entry over, both machines stay in Appear, which is the resting state that
        // IsRunning tests for.
        Assert.Equal((int)State.Appear, MainState(octopus));
        Assert.Equal((int)State.Appear, octopus._fsmTentacle.GetCurrentState());
        Assert.InRange(Vector2.Distance(octopus.Node.Position, new(0, 2.5f)), 0, 0.4f);
        Assert.True(octopus.isEntryDone && Hub.mapController.isStopBG);
        Assert.All(octopus.listGuns, part => Assert.True(part.col!.Enabled));
        Assert.All(Tentacles(octopus), tentacle => Assert.True(tentacle.fxWater!.ActiveSelf));
        Host.StepUntil(() => octopus.isAttacking, timeoutSeconds: 6);
        // It holds its place while a part stands.
        var at = octopus.Node.Position;
        Host.StepSeconds(8);
        Assert.False(octopus.isMoveRandomly);
        Assert.InRange(Vector2.Distance(octopus.Node.Position, at), 0, 0.01f);
    }

    [Fact]
    public void AnEntryThatArrivesWhilePlayIsHeldRisesWhenPlayResumes()
    {
        var octopus = Spawn<BossOctopusController>(TypeEnemy.BigBossZone10, Entrance);
        // The aircraft is shot down as the octopus glides in: the game is out of play when it arrives.
        Host.StepSeconds(2.5f);
        Hub.isActionIngame = false;
        // The arrival is only noted while play is held. The five further seconds show that time
        // alone does not begin the rise.
        Host.StepUntil(() => octopus.isAppearPending, timeoutSeconds: 10);
        Host.StepSeconds(5);
        Assert.Equal((int)State.MoveStart, MainState(octopus));
        Assert.False(octopus.isAppearDone);

        // A second resume after the first has done its work starts nothing more.
        Hub.isActionIngame = true;
        // The assertions after this come with no step between, so the event itself must clear the
        // pending entry and change the state.
        EventManager.Instance.Raise(new EventStartIngameState());
        Assert.False(octopus.isAppearPending);
        Assert.Equal((int)State.Appear, MainState(octopus));
        EventManager.Instance.Raise(new EventStartIngameState());
        Host.StepUntil(() => octopus.isAppearDone, timeoutSeconds: 6);
        Assert.All(octopus.listGuns, part => Assert.True(part.col!.Enabled));
        Beat(octopus);
        Assert.True(octopus.isDie);
    }

    [Fact]
    public void ThePassesFollowThePartsAndTheHeadOpensAndRoamsOnlyOnceAllHaveFallen()
    {
        var octopus = Octopus();
        Hold(octopus);
        // What is left of the pass that its turns began, then a whole pass: each attack of the head, the body and the
        // tentacles once, and neither of the bonus attacks.
        while (octopus.tmpAttackActionsLeft.Count > 0)
            octopus.GetRandomAction();
        // Nothing is drawn here: the query is lazy, and the seven draws happen as the assertion
        // reads it. Sorting makes the shuffled order irrelevant. Attacks 2 and 3 are the
        // tentacles', 4 and 5 the body's, 6 to 8 the head's.
        var pass = Enumerable.Range(0, 7).Select(_ => octopus.GetRandomAction()).Order();
        Assert.Equal([2, 3, 4, 5, 6, 7, 8], pass);

        // Two draws open a new pass, so the body falls in the middle of one and its attacks must
        // leave a list already dealt.
        octopus.GetRandomAction();
        octopus.GetRandomAction();
        Kill(octopus.listGuns[0]);
        Assert.True(octopus.isBodyDead);
        Assert.DoesNotContain(4, octopus.tmpAttackActionsLeft);
        Assert.DoesNotContain(5, octopus.tmpAttackActionsLeft);
        // The head takes nothing while a tentacle stands, and its collider stays shut.
        float hp = octopus.hp;
        octopus.HP(hp);
        Assert.Equal(hp, octopus.hp);
        Assert.False(octopus.col!.Enabled);

        // Roaming is tested before each kill, the last included, so it must stay off while even
        // one tentacle stands.
        foreach (var tentacle in Tentacles(octopus))
        {
            Assert.False(octopus.isMoveRandomly);
            Kill(tentacle);
            // A fallen tentacle stays in sight, limp, and no longer hurts.
            Assert.True(tentacle.Node.ActiveInHierarchy);
            Assert.All(tentacle.damageColliders, zone => Assert.False(zone!.Enabled));
            Assert.False(tentacle.fxWater!.ActiveSelf);
        }
        Assert.True(octopus.isTentacleDead && octopus.col.Enabled);
        Assert.DoesNotContain(2, octopus.tmpAttackActionsLeft);
        Assert.DoesNotContain(3, octopus.tmpAttackActionsLeft);
        // A tentacle attack that still reached the dispatch would be dropped.
        octopus.HandleTentacleAction((int)State.TentacleAimingAttack);
        Assert.NotEqual((int)State.TentacleAimingAttack, octopus._fsmTentacle.GetCurrentState());

        // The pass in progress only loses the attacks of fallen parts. The bonus attacks 9 and 10
        // join with the next pass, which therefore has 3 + 2 = 5 draws.
        while (octopus.tmpAttackActionsLeft.Count > 0)
            Assert.InRange(octopus.GetRandomAction(), 6, 8);
        var last = Enumerable.Range(0, 5).Select(_ => octopus.GetRandomAction()).Order();
        Assert.Equal([6, 7, 8, 9, 10], last);

        // Brackets the delay: 0.2 seconds before it the boss still holds its place and the
        // background stands, and 0.2 seconds after it both move.
        Host.StepSeconds(BossOctopusController.RoamDelay - 0.2f);
        Assert.False(octopus.isMoveRandomly);
        Assert.True(Hub.mapController.isStopBG);
        Host.StepSeconds(0.4f);
        Assert.True(octopus.isMoveRandomly && !octopus.isStopMoving);
        Assert.False(Hub.mapController.isStopBG);
        var at = octopus.Node.Position;
        Host.StepSeconds(1);
        Assert.True(Vector2.Distance(octopus.Node.Position, at) > 0.3f);
    }

    [Theory]
    [InlineData(State.TentacleAllRangeBullet)]
    [InlineData(State.TentacleAimingAttack)]
    [InlineData(State.BodyFireBall)]
    [InlineData(State.BodyElectricBall)]
    [InlineData(State.HeadLaserCulster)]
    [InlineData(State.HeadSpreadBullet)]
    [InlineData(State.HeadHomingMissile)]
    [InlineData(State.HeadSingleLaser)]
    public void EachAttackHurtsTheAircraft(State attack)
    {
        var octopus = Octopus();
        Hold(octopus);
        // Waits for a moment when turns have begun but both machines rest, so that the attack
        // started below runs alone.
        Host.StepUntil(() => octopus.isAttacking && !IsRunning(octopus), timeoutSeconds: 30);
        // Away from the tentacles, whose touch hurts too; the head's and the body's attacks go on without them.
        if (attack is not (State.TentacleAllRangeBullet or State.TentacleAimingAttack))
            Tentacles(octopus).ToList().ForEach(Kill);
        var stand = new Vector2(0.6f, -3);
        // Placed before the start, since the strike and the aimed beams are expected to hit at
        // this point.
        Hub.shipController!.Node.Position = stand;
        Start(octopus, attack);
        // Each case gives a function for the aircraft's place and a time limit in seconds. A
        // function that reads a shot's position finds it anew at each call, so the aircraft can
        // follow the moving shot; the last case serves the fireball, the spread bullets and the
        // homing missile.
        bool hurt = attack switch
        {
            State.TentacleAllRangeBullet => Hurts(
                () =>
                    Tentacles(octopus).Select(FiredBy).FirstOrDefault(shot => shot is not null)?.Node.Position ?? Away,
                8
            ),
            State.BodyElectricBall => Hurts(() => Live<BulletElectricBallOctopus>()?.Node.Position ?? Away, 4),
            // The tentacle follows the aircraft under the water and strikes up where it stands; the beams aim at it.
            State.TentacleAimingAttack or State.HeadLaserCulster => Hurts(() => stand, 6),
            State.HeadSingleLaser => Hurts(() => octopus.Node.Position + new Vector2(0, -4), 3),
            _ => Hurts(() => FiredBy(octopus)?.Node.Position ?? Away, 6),
        };
        Assert.True(hurt);
    }

    // The attack that the test starts must not begin inside one that a turn started.
    private static bool IsRunning(BossOctopusController octopus) =>
        MainState(octopus) != (int)State.Appear || octopus._fsmTentacle.GetCurrentState() != (int)State.Appear;

    [Fact]
    public void InkHoldsTheAircraftWithoutHurtingItAndFadesOnItsOwn()
    {
        var octopus = Octopus();
        Hold(octopus);
        Start(octopus, State.HeadPoisionAttack);
        // Waits until the ink has begun to count down its life, as the time to its end is measured
        // from there.
        Host.StepUntil(() => Live<BulletInkOctopus>() is { isStartCounting: true }, timeoutSeconds: 4);
        var ink = Live<BulletInkOctopus>()!;
        var ship = Hub.shipController!;
        // The aircraft can be hurt during the touch; otherwise an unchanged hull would prove
        // nothing about the ink.
        ship.parameterShip.isImperishable = false;
        float hull = ship.currentHp;
        ship.Node.Position = ink.Node.Position;
        Host.Step(2);
        Assert.True(ship.isStopMove);
        Assert.Equal(hull, ship.currentHp);
        ship.parameterShip.isImperishable = true;
        // Covers the ink's whole life and its fade, with 0.2 seconds to spare.
        Host.StepSeconds(ink.timeAutoDestroy + BulletInkOctopus.Fade + 0.2f);
        Assert.False(ink.Node.ActiveInHierarchy);
        Assert.Equal((int)State.HeadPoisionAttack, MainState(octopus));
    }

    [Fact]
    public void AnElectricBallTakesItsShareOfTheHullAndOneClearedEarlyNeverBursts()
    {
        var octopus = Octopus();
        Hold(octopus);
        var ship = Hub.shipController!;
        // Set before the attack, because the ball's damage is taken from the full hull: 2000 *
        // 0.08 = 160.
        ship.maxHp = 2000;
        Start(octopus, State.BodyElectricBall);
        Host.Step();
        var ball = Live<BulletElectricBallOctopus>()!;
        Assert.Equal(2000 * 0.08f, ball.atk, 0.01f);
        // Counted before the releases, so that a burst caused by the release itself would show as
        // well.
        int bursts = ActiveEffects(TypeEffectExploision.EffectE_xploision_Rocket);
        ball.Release();
        var others = PyxBulletManager
            .instance.Bullets.OfType<BulletElectricBallOctopus>()
            .Where(other => other.Node.ActiveInHierarchy)
            .ToList();
        // The other balls go too, or their own bursts would raise the count.
        others.ForEach(other => other.Release());
        Host.StepSeconds(BulletElectricBallOctopus.Flight + ball.timeAutoExplosion + 0.2f);
        Assert.Equal(bursts, ActiveEffects(TypeEffectExploision.EffectE_xploision_Rocket));
    }

    [Fact]
    public void APearlStreamTurnsAsOneOntoItsSecondCourseAndTheStrikingTentacleNeverRepeatsWhileAnotherLives()
    {
        var octopus = Octopus();
        Hold(octopus);
        var manager = octopus._tentacleManager!;
        // The list fixes the draws. Left lazy, the two readings in Zip below would each draw their
        // own random picks, and the pairs would not be neighbours.
        var picks = Enumerable.Range(0, 30).Select(_ => manager.GetRandomAliveTentacle()).ToList();
        Assert.All(picks.Zip(picks.Skip(1)), pair => Assert.NotSame(pair.First, pair.Second));
        foreach (var tentacle in Tentacles(octopus).Skip(1))
            Kill(tentacle);
        var survivor = Tentacles(octopus).First();
        // Asked twice, since the ban on repeats must give way when a single tentacle is left.
        Assert.Same(survivor, manager.GetRandomAliveTentacle());
        Assert.Same(survivor, manager.GetRandomAliveTentacle());

        var stream = (WaveBulletCustomOrbit)((MultiBulletController)survivor.bulletController!).listWave[0];
        stream.Shot();
        static List<OctopusCustomOrbitBullet> Flying() =>
            PyxBulletManager
                .instance.Bullets.OfType<OctopusCustomOrbitBullet>()
                .Where(pearl => pearl.Node.ActiveInHierarchy)
                .ToList();
        // Waits until the whole stream is in the air at once, so that the list taken next holds
        // every pearl before the turn.
        Host.StepUntil(() => Flying().Count == stream.m_bulletNum, timeoutSeconds: 2);
        var pearls = Flying();
        Assert.All(pearls, pearl => Assert.Equal(stream.m_startAngle, pearl.m_angle, 0.01f));
        // One released before the change never changes; the others turn together, the stagger of their launches
        // taken off their delays, less the frames that their pauses round up to.
        pearls[^1].Release();
        // The first pearl has already used up part of its time before the turn, so the full time
        // is a sufficient limit.
        Host.StepUntil(() => pearls[0].m_angle == stream.angle2, timeoutSeconds: stream.timeRunningBeforeCallback);
        Host.StepSeconds(0.15f);
        Assert.All(pearls.SkipLast(1), pearl => Assert.Equal(stream.angle2, pearl.m_angle, 0.01f));
        // The pearls share the new angle but not one acceleration.
        Assert.True(
            pearls.SkipLast(1).Max(pearl => pearl.m_accelSpeed) > pearls.SkipLast(1).Min(pearl => pearl.m_accelSpeed)
        );
        Assert.False(pearls[^1].shooting);
    }

    [Fact]
    public void ATentacleCaughtInMidStrikeByTheDeathIsBackAtItsPlaceInTheNextLife()
    {
        var octopus = Octopus();
        Hold(octopus);
        var tentacle = Tentacles(octopus).First();
        // Read before the strike moves the tentacle, as the reference for the next life.
        var home = tentacle.transformEnemy!.Position;
        // With the body and the other tentacles gone, this tentacle is the only one that the
        // strike can choose.
        foreach (var part in octopus.listGuns.Where(part => part != tentacle))
            Kill(part);
        var strike = Action<OctopusTentcleAimingAttackAction>(octopus._fsmTentacle, State.TentacleAimingAttack);
        var under = new Vector2(-2, -4);
        Hub.shipController!.Node.Position = under;
        Start(octopus, State.TentacleAimingAttack);
        Host.StepUntil(() => strike.isFollowing, timeoutSeconds: 3);
        Host.StepSeconds(0.3f);
        Assert.Same(tentacle, strike.striking);
        Assert.InRange(Vector2.Distance(tentacle.transformEnemy.Position, under), 0, 0.01f);

        // Shot down as it follows, and the head after it: the wreck goes back to its pool before the strike is over.
        Kill(tentacle);
        // The order matters: the head takes no damage until the last tentacle has fallen.
        octopus.HP(octopus.hp);
        Assert.True(octopus.isDie);
        Host.StepUntil(() => !Hub.listEnemy.Contains(octopus), timeoutSeconds: 6);
        var again = Octopus();
        // The pool hands back the same object, so a place left over from the broken strike would
        // show in the next assertion.
        Assert.Same(octopus, again);
        Assert.InRange(Vector2.Distance(tentacle.transformEnemy.Position, home), 0, 0.05f);
    }
}
