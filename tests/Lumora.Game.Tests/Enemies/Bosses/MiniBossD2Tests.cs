/*
 * Tests the D2 boss from its rise onto the screen through its seven attacks to its death, and then
 * its kill as the last one a level needs. EnteredBoss spawns it and steps until it can be damaged,
 * and StartNext then rearranges the current pass so that the wanted attack comes next. Harm finds
 * where an attack hurts at the moment and IsAttacking finds anything an attack has left out, so
 * one theory can cover all the attacks. The second class starts a real level from a replaced level
 * map instead of spawning the boss by itself.
 */
using Lumora.Game.Bullets.Hostile;
using Lumora.Game.Bullets.Hostile.Hazards;
using Lumora.Game.Enemies.Bosses;
using Lumora.Game.Enemies.Bosses.D2;
using static Lumora.Game.Enemies.Bosses.D2.MiniBossD2;

namespace Lumora.Game.Tests.Enemies.Bosses;

public sealed class MiniBossD2Tests : BossTest
{
    private MiniBossD2 Boss()
    {
        var boss = Spawn<MiniBossD2>(TypeEnemy.MiniBossD2, Entrance);
        // Shorter waits between attacks, so that a test reaches the attack it wants sooner.
        boss.timeDelayShoot = 0.5f;
        return boss;
    }

    /// <summary>
    /// Returns in the frame in which the boss becomes open to damage. Its first attack has begun by
    /// the next step, which is why callers that want a certain attack go through StartNext.
    /// </summary>
    private MiniBossD2 EnteredBoss()
    {
        var boss = Boss();
        Host.StepUntil(() => boss.isStartTakeDamage, timeoutSeconds: 10);
        return boss;
    }

    /// <summary>Waits for the running attack to end and makes the given one the next of the pass.</summary>
    private void StartNext(MiniBossD2 boss, StateAttack attack)
    {
        // The list is changed between attacks, when currentStateAttack is the index of the one to
        // come.
        Host.StepUntil(() => !boss.isShooting, timeoutSeconds: 40);
        var list = boss.allAtateAttack;
        // Swapping, rather than overwriting, keeps every id in the list exactly once. With the
        // list 3, 0, 5 and the index at 1, asking for 5 gives 3, 5, 0.
        int at = list.IndexOf((int)attack);
        (list[boss.currentStateAttack], list[at]) = (list[at], list[boss.currentStateAttack]);
        // The attack may have run before, so the wait is for its count to rise and not for it to
        // reach 1. The boss waits timeDelayShoot between attacks, and the limit allows a second
        // more.
        int before = boss.Started[(int)attack];
        Host.StepUntil(() => boss.Started[(int)attack] > before, timeoutSeconds: boss.timeDelayShoot + 1);
    }

    /// <summary>
    /// The query is lazy and reads the manager's bullets each time it is enumerated. Inactive
    /// bullets are pooled ones, and those with no atk can't hurt, so neither counts as a shot.
    /// </summary>
    private static IEnumerable<PyxBullet> ShotsOf(MiniBossD2 boss) =>
        PyxBulletManager.instance.Bullets.Where(bullet =>
            bullet is EnemyBullet { enemyController: var owner }
            && owner == boss
            && bullet.Node.ActiveInHierarchy
            && bullet.atk > 0
        );

    /// <summary>
    /// Gives null when no ball is active; Harm and IsAttacking both rely on that.
    /// </summary>
    private static BulletShazamD2? Ball() =>
        Stage.FindAll<BulletShazamD2>().FirstOrDefault(ball => ball.Node.ActiveInHierarchy);

    // Where the aircraft is hurt by the attack now, or nowhere yet; for the bombs, which find it, where it is.
    private static Vector2? Harm(MiniBossD2 boss, StateAttack attack) =>
        attack switch
        {
            StateAttack.TwoLaserAttack => boss.listObjLaze.Find(beam => beam.col.Enabled)?.Node.ToWorld(new(0, -4)),
            StateAttack.ShazamAttack => Ball()?.Node.Position,
            StateAttack.BombLockDirection => Hub.shipController!.Node.Position,
            StateAttack.LaserHeadAttack when boss.boxLaser is { Enabled: true } => boss.laserHead!.Node.ToWorld(
                new(0, -4)
            ),
            _ => ShotsOf(boss).FirstOrDefault()?.Node.Position,
        };

    // Whether anything of an attack is out: a shot of its own, an energy ball, a beam or its warning, a bomb line.
    private static bool IsAttacking(MiniBossD2 boss) =>
        ShotsOf(boss).Any()
        || Ball() is not null
        || boss.listObjLaze.Exists(beam => beam.Node.ActiveInHierarchy || beam.col.Enabled)
        || new[] { boss.laserLeft!, boss.laserRight! }.Any(laser => laser.Children[0].ActiveSelf)
        || boss.laserHead!.Node.ActiveSelf
        || boss.warnings.Exists(line => line.Node.ActiveSelf)
        || boss.booms.Exists(bomb => bomb.Node.ActiveSelf);

    [Fact]
    public void ItRisesFromBelowTheScreenShutAndOpensWithItsFirstAttackAsItPassesTheMiddle()
    {
        var boss = Boss();
        // The spawn point given to Spawn lies above the play area, so this also shows that the
        // boss chooses its own starting place.
        Assert.Equal(Screen.ToUnits(new(360, -3)), boss.Node.Position);
        float last = boss.Node.Position.Y;
        while (!boss.isStartTakeDamage)
        {
            Assert.False(boss.col!.Enabled || boss.boxBody!.Enabled, "it is shut while it rises");
            Assert.Equal(0, boss.Started.Sum());
            Host.Step();
            // The last pass of the loop is let off, because in the frame that opens the boss it
            // need not climb any further.
            Assert.True(boss.Node.Position.Y > last || boss.isStartTakeDamage, "it rises straight up");
            last = boss.Node.Position.Y;
        }
        // The entry ends on the first frame past the middle, so a small overshoot is allowed but
        // no shortfall.
        Assert.InRange(boss.Node.Position.Y, boss.halfCenter.Y, boss.halfCenter.Y + 0.5f);
        Assert.True(boss.col!.Enabled && boss.boxBody!.Enabled);
        Host.Step();
        Assert.Equal(1, boss.Started.Sum());
        Assert.Equal(last, boss.Node.Position.Y, 0.5f);
    }

    [Fact]
    public void EveryPassPlaysEachOfItsSevenAttacksOnceWithEnergyBallsThreeToFive()
    {
        var boss = EnteredBoss();
        Assert.Equal([0, 1, 2, 3, 4, 5, 6], boss.allAtateAttack.Order());
        var balls = new List<int>();
        int[]? firstPass = null;
        int counted = 0;
        Host.StepUntil(
            () =>
            {
                int started = boss.Started.Sum();
                // The number of balls is read in the frame in which the start is counted, while
                // CurrentAttack still names that attack.
                if (started > counted && boss.CurrentAttack == (int)StateAttack.ShazamAttack)
                    balls.Add(boss.numTurnBulletShazam);
                counted = started;
                // The total stays at 7 for many frames. The ??= keeps the first snapshot, and the
                // spread copies the counters, which go on changing.
                if (started == 7)
                    firstPass ??= [.. boss.Started];
                // Also waiting for the shooting to end lets the fourteenth attack finish.
                return started == 14 && !boss.isShooting;
            },
            timeoutSeconds: 200
        );
        Assert.Equal([1, 1, 1, 1, 1, 1, 1], firstPass ?? []);
        // With one start of each after seven and two of each after fourteen, the second pass must
        // also have held each attack once.
        Assert.All(boss.Started, count => Assert.Equal(2, count));
        Assert.Equal(2, balls.Count);
        Assert.All(balls, count => Assert.InRange(count, 3, 5));
    }

    public static TheoryData<StateAttack> Attacks => [.. Enum.GetValues<StateAttack>()];

    [Theory]
    [MemberData(nameof(Attacks))]
    public void EachAttackHurtsTheAircraftAndEndsWithEverythingAtRest(StateAttack attack)
    {
        var boss = EnteredBoss();
        StartNext(boss, attack);
        var ship = Hub.shipController!;
        ship.parameterShip.isImperishable = false;
        ship.shipData.isShieldWhenRivive = false;
        float before = ship.currentHp;
        // Harm is asked again after every step, because the beams, balls and shots move. While it
        // gives null the aircraft stays where it is.
        Host.StepUntil(
            () =>
            {
                if (Harm(boss, attack) is { } at)
                    ship.Node.Position = at;
                return ship.currentHp < before;
            },
            timeoutSeconds: 20
        );
        // The hit has been proved, so the aircraft is protected, healed and put back, and the rest
        // of the attack can play out without bringing it down.
        ship.parameterShip.isImperishable = true;
        ship.currentHp = ship.maxHp;
        ship.Node.Position = new(0, -4);

        Host.StepUntil(() => !boss.isShooting, timeoutSeconds: 30);
        Assert.False(boss.isStopMove);
        // IEEERemainder gives the distance to the nearest whole turn, so 359.999 becomes -0.001
        // and passes as upright, where the % operator would leave 359.999.
        Assert.Equal(0, MathF.IEEERemainder(boss.boxBody!.Node.LocalAngle, 360), 2);
        Assert.False(boss.boxLaser!.Enabled);
        Assert.True(boss.listObjLaze.TrueForAll(beam => !beam.col.Enabled));
        // The head laser, the lines and the markers get a short time to go out after the attack
        // ends; the colliders checked above must already be off by then.
        Host.StepSeconds(0.6f);
        Assert.False(boss.laserHead!.Node.ActiveSelf);
        Assert.True(boss.warnings.TrueForAll(line => !line.Node.ActiveSelf));
        // The markers must be hidden and also be children of the boss, not left loose in the
        // scene.
        Assert.True(boss.warningObj.TrueForAll(marker => !marker.ActiveSelf && marker.Parent == boss.Node));
    }

    [Fact]
    public void TheLightningTrailPullsTheBossAfterTheAircraftButNeverPastTheScreensSide()
    {
        var boss = EnteredBoss();
        StartNext(boss, StateAttack.LightTrailAttack);
        var ship = Hub.shipController!;
        float nearest = float.MaxValue;
        while (boss.isShooting)
        {
            // The aircraft is held three units beyond the left side in every frame, so the pull
            // would take the boss off the screen if nothing limited it.
            ship.Node.Position = new(PlayArea.Left - 3, -4);
            Host.Step();
            Assert.True(boss.Node.Position.X >= PlayArea.Left, $"pulled out to {boss.Node.Position.X}");
            nearest = MathF.Min(nearest, boss.Node.Position.X);
        }
        // Staying inside would also hold for a boss that was not pulled at all. Reaching the edge
        // to within 0.1 shows that the pull works and that the limit is what stops it.
        Assert.Equal(PlayArea.Left, nearest, 0.1f);
        // Released, it roams again.
        var held = boss.Node.Position;
        Host.StepSeconds(0.3f);
        Assert.NotEqual(held, boss.Node.Position);
    }

    [Theory]
    [MemberData(nameof(Attacks))]
    public void ADeadBossStopsItsAttackAtOnceAndNeverAttacksAgain(StateAttack attack)
    {
        var boss = EnteredBoss();
        StartNext(boss, attack);
        // Lets the attack get under way, so that there is something to stop.
        Host.StepSeconds(0.6f);
        boss.HP(boss.hp);
        Assert.True(boss.isDie);
        // Adds up the unscaled step, so the five seconds don't stretch if the game's time scale
        // changes after the death.
        for (float time = 0; time < 5; time += Clock.UnscaledDelta)
        {
            Host.Step();
            // Checked from the first step after the death and on every later one, so a beam, shot
            // or bomb line that lingers for a single frame fails.
            Assert.False(IsAttacking(boss), $"{attack} goes on at {time:0.00} s after the death");
        }
        Assert.DoesNotContain(boss, Hub.listEnemy);
    }

    [Fact]
    public void TheBombsOfAPairFlyTheirLinesToWhereTheAircraftWasWhenTheyLocked()
    {
        var boss = EnteredBoss();
        var ship = Hub.shipController!;
        StartNext(boss, StateAttack.BombLockDirection);
        // While the lines track, they follow the aircraft; then they hold the locked point.
        ship.Node.Position = new(-2, -3);
        // The marker turns on at the moment of locking, so its position then is the aircraft's
        // last tracked one.
        Host.StepUntil(() => boss.warningObj[0].ActiveSelf, timeoutSeconds: 3);
        var locked = boss.warningObj[0].Position;
        Assert.Equal(new Vector2(-2, -3), locked);
        Assert.Equal(locked, boss.warnings[0].points[1]);
        // Moving the aircraft away after the lock separates a bomb that flies to the held point
        // from one that still follows.
        ship.Node.Position = new(2.5f, -5);
        var bomb = boss.booms[0];
        Host.StepUntil(() => bomb.isExprosion, timeoutSeconds: 5);
        Assert.True(Steps.Within(bomb.Node.Position, locked, 0.4f + 0.2f), $"burst at {bomb.Node.Position}");
    }

    [Fact]
    public void TheBombAttackEndsOnlyOnceEveryPairHasLandedThoughTheLastLandsFirst()
    {
        var boss = EnteredBoss();
        // The opening attack must be over before the lines are moved by hand, so that nothing is
        // using them.
        Host.StepUntil(() => !boss.isShooting, timeoutSeconds: 40);
        // The first pair's lines leave from far above the boss, the last pair's from just beside the aircraft.
        var ship = Hub.shipController!;
        for (int line = 0; line < 2; line++)
            boss.warnings[line].Node.LocalPosition = new(line == 0 ? -2 : 2, 4);
        // Set in world space, since it is the aircraft these two lines must be near; the first
        // pair is placed relative to the boss. The short distance makes the last pair land first.
        for (int line = 6; line < 8; line++)
            boss.warnings[line].Node.Position = ship.Node.Position + new Vector2(line == 6 ? -0.8f : 0.8f, 0.8f);
        StartNext(boss, StateAttack.BombLockDirection);
        Host.StepUntil(() => !boss.warnings[6].Node.ActiveSelf, timeoutSeconds: 5);
        Assert.True(boss.isShooting, "the attack waits for the first pair");
        Assert.True(boss.warnings[0].Node.ActiveSelf);
        Host.StepUntil(() => !boss.isShooting, timeoutSeconds: 10);
        Assert.True(boss.warnings.TrueForAll(line => !line.Node.ActiveSelf));
        Assert.True(boss.booms.TrueForAll(bomb => !bomb.Node.ActiveSelf));
    }
}

/// <summary>D2 as its level's last enemy, where the level asks for a share of kills that its own kill makes up.</summary>
public sealed class MiniBossD2KillTests()
    : Gameplay.RunTest(
        ContentFiles.Shipped.With(
            "templates/LevelMap/Level_3.yaml",
            """
            LevelController:
              typeMap: Dragon_Bay
              level: 3
              listPath:
                - [raiders, ~, 1, Straight]
                - [d2, ~, 2, Straight]
            children:
              raiders: { include: Waves/Bay, InfoWave: { listEnemy: [A1_Straight, A1_Straight, A1_Straight], listPosEnemy: [[-1, 9], [0, 9], [1, 9]] } }
              d2: { include: Bosses/Wave, InfoWave: { listEnemy: [MiniBossD2], listPosEnemy: [[0, -8]] } }
            """
        )
    )
{
    [Fact]
    public void ItsKillCountsBeforeTheLevelTestsForVictory()
    {
        StartPlaying();
        // Selects the level whose map the constructor replaces. It must be set before Replay,
        // which starts the level again.
        User.currentLevelSelect = 3;
        Replay();
        Assert.Contains(TypeMissionMode.Kill_Enemy, Game.uiController.uiMissionIngame.listMission);
        StartEveryWave();
        // Four enemies appear but a single kill is required, so the boss's kill alone decides the
        // level.
        Assert.Equal(1, Game.data.GetEnemeRequireByLevel());
        // The raiders leave without a kill, so that the boss's is the one the level asks for.
        foreach (var raider in Game.listEnemy.Where(enemy => enemy.typeEnemy == TypeEnemy.A1_Straight).ToList())
        {
            // The loop runs over a ToList copy, so listEnemy can change as the raiders are
            // removed.
            raider.hp = 0;
            Game.RemoveEnemy(raider, true);
        }
        var boss = (MiniBossD2)Game.listEnemy.Single(enemy => enemy.typeEnemy == TypeEnemy.MiniBossD2);
        Host.StepUntil(() => boss.isStartTakeDamage, 10);

        boss.HP(boss.hp);
        // No other kill can come in this time, so victory means that the boss was already counted
        // when the level made its test.
        Host.StepSeconds(2);
        Assert.True(Game.isVictory, $"the level ended {Game.State} with {Game.data.numEnemyDie} kills");
    }
}
