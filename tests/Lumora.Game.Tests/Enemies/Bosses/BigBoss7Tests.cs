/*
 * Plays through big boss 7, a fortress whose body slides from door 1 to door 2 and on to the core,
 * and checks at each stop which parts can be hurt and which attack. The path is fixed: all door-1
 * towers, the two big door-2 towers, then the small ones that rise after them. Each step needs a
 * wait, because a part that is not yet open ignores hits. ToCoreSlide walks that path and returns
 * as the last slide is due, while ToCore also waits for the core to open. A second class enters
 * the boss's own level and checks the victory, with the core falling last and with it falling
 * first.
 */
using Lumora.Game.Bullets.Hostile;
using Lumora.Game.Bullets.Hostile.Bosses;
using Lumora.Game.Bullets.Hostile.Hazards;
using Lumora.Game.Enemies.Bosses.BigBoss7;

namespace Lumora.Game.Tests.Enemies.Bosses;

public sealed class BigBoss7Tests : BossTest
{
    private BigBoss7 Boss() => Spawn<BigBoss7>(TypeEnemy.BigBoss7, new(0, PlayArea.Top + 2));

    /// <summary>
    /// Marks the end of the entry, with door 1 about to open or open.
    /// </summary>
    private void In(BigBoss7 boss) => Host.StepUntil(() => boss.isStartTakeDamage, timeoutSeconds: 30);

    /// <summary>
    /// Deals exactly the remaining hp. A part that is still shut ignores the hit, so the same call
    /// also serves to prove that it cannot be hurt yet.
    /// </summary>
    private static void Kill(EnemyController enemy) => enemy.HP(enemy.hp);

    /// <summary>Beats doors 1 and 2 and waits for the core to open.</summary>
    private void ToCore(BigBoss7 boss)
    {
        ToCoreSlide(boss);
        Host.StepUntil(() => boss.currentDoor == 3, timeoutSeconds: BigBoss7.SlideToDoor3 + 1);
    }

    /// <summary>Makes the attack due next the given one, and waits until it starts.</summary>
    private void Play(BigBoss7 boss, int attack)
    {
        // The index names the attack due next only while none is running, so the wait has to come
        // before the entry is replaced.
        Host.StepUntil(() => !boss.isShooting, timeoutSeconds: 30);
        boss.allAtateAttack[boss.currentStateAttack] = attack;
        int before = boss.Started[attack];
        Host.StepUntil(() => boss.Started[attack] > before, timeoutSeconds: boss.timeDelayShoot + 1);
    }

    /// <summary>
    /// Up is positive, so the depth is subtracted. The lasers burn downwards from their nodes, and
    /// a point below the node lies in the beam.
    /// </summary>
    private static Vector2 Below(Node node, float depth) => node.Position + new Vector2(0, -depth);

    // The place of the first shot of the kind in flight, or a spot out of the way while there is none.
    private static Func<Vector2> OnA<T>()
        where T : Component =>
        () => Stage.FindAll<T>().FirstOrDefault(shot => shot.Node.ActiveInHierarchy)?.Node.Position ?? new(3.4f, -6);

    [Fact]
    public void TheDoorsOpenInTurnAndEachTowerTakesHitsOnlyWhileItsDoorIsOpen()
    {
        var boss = Boss();
        var tower = boss.enemysDoor_1[0];
        // The boss is still on its way in, so this killing hit must have no effect.
        Kill(tower);
        Assert.False(tower.isDie || boss.isEnemyDoor_1_Attack);
        Host.StepUntil(() => boss.stateMove == BigBoss7.StateMove.MoveRandom, timeoutSeconds: 30);
        Host.Step();
        Assert.True(boss.isEnemyDoor_1_Attack && tower.col!.Enabled);
        Assert.Equal(BigBoss7.DoorY[0], boss.body.LocalPosition.Y, 0.01f);

        // Door 2 is shut until the slide ends, and no door-2 tower can be hurt before.
        var laser = boss.enemysDoor_2[0];
        Kill(laser);
        Assert.False(laser.isDie);
        boss.enemysDoor_1.ForEach(Kill);
        // Half a second before the slide is due to end, door 1 is still the current one and the
        // laser tower must shrug off a second hit.
        Host.StepSeconds(BigBoss7.SlideToDoor2 - 0.5f);
        Assert.Equal(1, boss.currentDoor);
        Kill(laser);
        Assert.False(laser.isDie);
        Host.StepUntil(() => boss.currentDoor == 2, timeoutSeconds: 1);
        Assert.Equal(BigBoss7.DoorY[1], boss.body.LocalPosition.Y, 0.01f);
        Assert.True(boss.isEnemyDoor_2_Attack);

        // The small towers rise only once both big ones are down, and take no hit before.
        var smalls = boss.enemysDoor_2.OfType<TowerLaserSmall>().ToList();
        Assert.Equal(2, smalls.Count);
        Kill(smalls[0]);
        Assert.False(smalls[0].isDie);
        Kill(laser);
        Host.StepSeconds(0.5f);
        Assert.All(smalls, small => Assert.False(small.isAppeared));
        // The big towers are the first two entries of the door-2 list. Only the fall of the second
        // one raises the small towers.
        Kill(boss.enemysDoor_2[1]);
        Host.StepSeconds(0.2f);
        Assert.All(smalls, small => Assert.True(small.isAppeared));

        // The core opens once every door-2 tower is down, and the flying bombs take off at once.
        var bombs = boss.enemysDoor_2.OfType<FlyEnemyBoss7>().ToList();
        Assert.Equal(3, bombs.Count);
        Kill(smalls[0]);
        Host.StepSeconds(0.5f);
        // One small tower is still up, which is enough to hold both the core and the bombs back.
        Assert.Equal(2, boss.currentDoor);
        Assert.All(bombs, bomb => Assert.False(bomb.isAppeared));
        Kill(smalls[1]);
        // Three bombs taking off one after another leave two gaps between them. A bomb may already
        // have burst by the time it is looked at, so being dead counts as having taken off.
        Host.StepSeconds(2 * BigBoss7.BombGap + 0.1f);
        Assert.All(bombs, bomb => Assert.True(bomb.isAppeared || bomb.isDie));
        // During the slide to the core its collider is off and no attack has started. Both change
        // only when door 3 is reached.
        Assert.False(boss.boxBody!.Enabled);
        Assert.Equal(0, boss.Started.Sum());
        Host.StepUntil(() => boss.currentDoor == 3, timeoutSeconds: BigBoss7.SlideToDoor3);
        Assert.Equal(BigBoss7.DoorY[2], boss.body.LocalPosition.Y, 0.01f);
        Assert.True(boss.boxBody.Enabled);
        Host.Step(2);
        Assert.Equal(1, boss.Started.Sum());
    }

    [Fact]
    public void ASlideHoldsWhileTheLevelIsNotInAction()
    {
        var boss = Boss();
        In(boss);
        boss.enemysDoor_1.ForEach(Kill);
        Host.StepSeconds(2);
        Hub.isActionIngame = false;
        // Two frames pass before the height is read, so a movement already under way when the flag
        // changed cannot spoil the exact comparison.
        Host.Step(2);
        float y = boss.body.LocalPosition.Y;
        Host.StepSeconds(1);
        Assert.Equal(y, boss.body.LocalPosition.Y);
        Hub.isActionIngame = true;
        Host.StepSeconds(1);
        // The slide goes on downwards from where it was held once the level is in action again.
        Assert.True(boss.body.LocalPosition.Y < y);
    }

    public static TheoryData<int, float> Attacks =>
        new()
        {
            // The attack and how long it runs, in seconds.
            // The laser sequence's length is its pattern's.
            { 0, float.NaN },
            { 1, 3 * 0.5f + 0.5f },
            { 2, 4 },
            { 3, 2 },
            { 4, 3 * 2 + 1 },
        };

    [Theory]
    [MemberData(nameof(Attacks))]
    public void EveryCoreAttackRunsItsCourseAndHurtsTheAircraft(int attack, float seconds)
    {
        var boss = Boss();
        ToCore(boss);
        Host.StepUntil(() => !boss.isShooting, timeoutSeconds: 30);
        // A sequence of n steps has n - 1 gaps of 0.2 s, so six steps would last 1 s. Patterns are
        // numbered from 1, hence the - 1 on the index. This is read between attacks, while the
        // current index still names the pattern about to run.
        if (attack is 0)
            seconds = (BigBoss7.LaserPatterns[boss.laserSpawnIndex[boss.currentIndexSpawn] - 1].Length - 1) * 0.2f;
        Play(boss, attack);
        float start = Clock.Time;
        int next = boss.currentStateAttack + 1;
        // The shots and beams move, so the spot is worked out anew each time it is asked for.
        // Where a shot is followed, the aircraft waits out of the way until one is in flight.
        Func<Vector2> danger = attack switch
        {
            0 => () => Below(boss.lasersSequence.First(laser => laser.Node.ActiveSelf).Node, 3),
            1 => () => Below(boss.lasersHead[1].Node, 2),
            2 => OnA<BulletMoveCircleBigBoss7>(),
            3 => () => new(0, -4),
            _ => OnA<BulletMoveSin>(),
        };
        if (attack is 0)
            Assert.Contains(boss.lasersSequence, laser => laser.Node.ActiveSelf);
        if (attack is not 1)
            Assert.True(Hurts(danger, seconds + 3), $"attack {attack} did not hurt");
        else
        {
            // The head lasers get half a second to come on, and the aircraft is then held in the
            // beam for a second at most.
            Host.StepSeconds(0.5f);
            Assert.True(Hurts(danger, 1), "the head laser did not hurt");
        }
        Host.StepUntil(() => !boss.isShooting, timeoutSeconds: 20);
        // The lengths of attacks 1 and 3 are used at most as a time limit and are not compared
        // with the clock.
        if (attack is not 1 and not 3)
            Assert.Equal(seconds, Clock.Time - start, 0.2f);
        // The remainder makes an index at the end of the pass equal to one that has already gone
        // back to 0.
        Assert.Equal(next % boss.allAtateAttack.Count, boss.currentStateAttack % boss.allAtateAttack.Count);
        Assert.False(boss.FxAttack!.ActiveSelf);
        // The balls of attack 1 can still be falling when the attack itself counts as over, so
        // they are tested after the wait.
        if (attack is 1)
            Assert.True(Hurts(OnA<BulletShazamD2>(), 5), "the falling balls did not hurt");
    }

    [Fact]
    public void TheLaserSequenceRunsEveryPatternOnceInFourAndTheFiveLasersAllBurn()
    {
        var boss = Boss();
        ToCore(boss);
        var patterns = new List<int>();
        var lit = new HashSet<int>();
        for (int round = 0; round < 4; round++)
        {
            Host.StepUntil(() => !boss.isShooting, timeoutSeconds: 30);
            // The pattern number has to be read before Play, since the index may have moved on
            // once the sequence is running.
            patterns.Add(boss.laserSpawnIndex[boss.currentIndexSpawn]);
            Play(boss, 0);
            // The condition is also used to look at the lasers each time it is checked. They burn
            // only briefly, and a look after the sequence would find all of them dark.
            Host.StepUntil(
                () =>
                {
                    for (int i = 0; i < boss.lasersSequence.Count; i++)
                    {
                        if (boss.lasersSequence[i].Node.ActiveSelf)
                            lit.Add(i);
                    }
                    return !boss.isShooting;
                },
                timeoutSeconds: 5
            );
        }
        // Sorted, because the patterns come in shuffled order and only their set is fixed: four
        // rounds use each of the four once.
        Assert.Equal([1, 2, 3, 4], patterns.Order());
        Assert.Equal(5, lit.Count);
        Assert.All(boss.lasersSequence, laser => Assert.False(laser.Node.ActiveSelf));
    }

    [Fact]
    public void TheTowersOfEachKindFireAndHurtWhileTheirDoorIsOpen()
    {
        var boss = Boss();
        In(boss);
        var gunTower = (TowerSmallBigBoss7)boss.enemysDoor_1[2];
        // The tower first turns towards its target for timeRotation, so the first shot is allowed
        // that long and half a second more.
        Assert.True(FiresWithin(gunTower, gunTower.timeRotation + 0.5f), "a door-1 tower fires once it has aimed");
        Assert.True(Hurts(() => new(0, -3), 5), "a door-1 tower did not hurt");
        boss.enemysDoor_1.ForEach(Kill);
        Host.StepUntil(() => boss.currentDoor == 2, timeoutSeconds: BigBoss7.SlideToDoor2 + 1);

        // The first burst comes on the first frame of the open door; each later one is announced for a second.
        var big = (TowerLaserBigBoss7)boss.enemysDoor_2[0];
        // The aircraft's own fire must not bring it down meanwhile.
        big.hp = 1e9f;
        Host.StepUntil(() => big.isShotting, timeoutSeconds: 0.5f);
        Assert.True(Hurts(() => Below(big.lasers[0].animator!.Node, 3), big.timeLifeLaser), "a big laser did not hurt");
        // The node of posShoot_1 is the announcement: it is lit while the beams are off and goes
        // dark when the next burst begins.
        Host.StepUntil(() => big.posShoot_1!.Node.ActiveSelf, timeoutSeconds: big.timeLifeLaser + big.timePerShoting);
        Assert.False(big.isShotting || big.lasers[0].animator!.Node.ActiveSelf);
        Host.StepUntil(() => big.isShotting, timeoutSeconds: 1.1f);
        Assert.False(big.posShoot_1!.Node.ActiveSelf);

        // The hit is taken from the tower's current hp, so it is deadly despite the raised value.
        Kill(big);
        Kill(boss.enemysDoor_2[1]);
        var small = boss.enemysDoor_2.OfType<TowerLaserSmall>().First();
        Host.StepUntil(() => small.isWarning, timeoutSeconds: 1);
        Host.StepUntil(() => small.isShotting, timeoutSeconds: 1.1f);
        Assert.True(Hurts(() => Below(small.lasers[0].animator!.Node, 1.5f), 2), "a small laser did not hurt");
    }

    [Fact]
    public void AFlyingBombBurstsAtTheAircraftAndHurtsWithinItsReach()
    {
        var boss = Boss();
        In(boss);
        var bomb = boss.enemysDoor_2.OfType<FlyEnemyBoss7>().First();
        // A bomb that has not taken off yet ignores hits, like the other parts that are not open.
        Kill(bomb);
        Assert.False(bomb.isDie);
        boss.enemysDoor_1.ForEach(Kill);
        Host.StepUntil(() => boss.currentDoor == 2, timeoutSeconds: BigBoss7.SlideToDoor2 + 1);
        // Only the two big towers fall to this. The small ones are in the list as well, but they
        // have not risen and ignore the hit, which is why they are raised by hand and hit again
        // below.
        boss.enemysDoor_2.Where(tower => tower is not FlyEnemyBoss7).ToList().ForEach(Kill);
        boss.enemysDoor_2.OfType<TowerLaserSmall>().ToList().ForEach(small => small.EventAppear());
        Host.StepSeconds(0.2f);
        boss.enemysDoor_2.OfType<TowerLaserSmall>().ToList().ForEach(Kill);
        Host.StepUntil(() => bomb.isAppeared, timeoutSeconds: 1);
        var start = bomb.Node.Position;
        // The aircraft is held on the bomb's bursting point, which is asked for anew as the bomb
        // flies.
        Assert.True(Hurts(() => bomb.posExplo, bomb.timeLife + 1), "the bomb did not hurt");
        Host.StepUntil(() => bomb.isDie, timeoutSeconds: bomb.timeLife);
        // The burst has to lie away from the place of take-off, which shows that the bomb really
        // flew.
        Assert.True(Vector2.Distance(start, bomb.posExplo) > 1);
    }

    /// <summary>Beats doors 1 and 2 by hand, so that the causeway slides on to the core.</summary>
    private void ToCoreSlide(BigBoss7 boss)
    {
        // The order and the waits both matter: door-2 towers ignore hits until their door is open,
        // and the small ones until they have risen. On return door 2 is still the current one, so
        // the emplacements can be watched as the slide carries them past.
        In(boss);
        boss.enemysDoor_1.ForEach(Kill);
        Host.StepUntil(() => boss.currentDoor == 2, timeoutSeconds: BigBoss7.SlideToDoor2 + 1);
        Kill(boss.enemysDoor_2[0]);
        Kill(boss.enemysDoor_2[1]);
        var smalls = boss.enemysDoor_2.OfType<TowerLaserSmall>().ToList();
        Host.StepUntil(() => smalls.TrueForAll(small => small.isAppeared), timeoutSeconds: 1);
        smalls.ForEach(Kill);
    }

    public static TheoryData<string> Emplacements => new() { "turret1", "rocket1", "usung1", "sound1" };

    [Theory]
    [MemberData(nameof(Emplacements))]
    public void AnEmplacementFiresOnlyInsideItsBandAndCanBeDestroyedAboveIt(string name)
    {
        var boss = Boss();
        var emplacement = boss.enemysDoor_2r5.Single(each => each.Node.Name == name);
        var last = boss.enemysDoor_2r5[^1];
        ToCoreSlide(boss);
        // Hit just as the slide begins, while this emplacement is still above its band. Unlike the
        // towers behind a shut door, it can be destroyed early.
        Kill(last);
        Assert.True(last.isDie, "an emplacement above its band can be destroyed");

        bool isFiredAbove = false;
        bool isFiredInside = false;
        // Watches one emplacement as the slide carries it down through its band, from posCanShoot
        // to posEndShoot. A shot seen while it is above the band would be a shot fired too early.
        // The watch ends half a unit below the band, or at the emplacement's death.
        Host.StepUntil(
            () =>
            {
                bool isFiring = HasShotInFlight(emplacement);
                isFiredAbove |= isFiring && emplacement.Node.Position.Y > emplacement.posCanShoot.Y;
                isFiredInside |= isFiring && emplacement.isInAreaShoot;
                return emplacement.Node.Position.Y < emplacement.posEndShoot.Y - 0.5f || emplacement.isDie;
            },
            timeoutSeconds: BigBoss7.SlideToDoor3
        );
        Assert.False(isFiredAbove);
        // Needed beside the check above, which an emplacement that never fires would also pass.
        Assert.True(isFiredInside, $"{name} never fired in its band");
        Assert.False(emplacement.isInAreaShoot);
    }

    [Fact]
    public void ARocketEmplacementFiresEachLauncherOnceAndBurnsOutBelowTheScreen()
    {
        var boss = Boss();
        var pod = boss.enemysDoor_2r5.OfType<EnemyRocketFollow>().First();
        ToCoreSlide(boss);
        Host.StepUntil(() => pod.isShooted, timeoutSeconds: BigBoss7.SlideToDoor3);
        int Rockets() =>
            PyxBulletManager.instance.Bullets.Count(bullet =>
                bullet is BulletBase3 { enemyController: var owner } && owner == pod && bullet.Node.ActiveInHierarchy
            );
        // Two seconds let all the launchers have their turn, and any launcher firing twice would
        // push the count too high.
        Host.StepSeconds(2);
        Assert.Equal(pod.posShoot.Count, Rockets());
        // Each rocket hurts by the emplacement's share of the hull and homes for its time, not its template's.
        Assert.All(
            PyxBulletManager.instance.Bullets.OfType<BulletBase3>().Where(rocket => rocket.enemyController == pod),
            rocket =>
                Assert.Equal(
                    (PlayerSide.PercentOfHull(pod.damageRocket), pod.timeFolowRocket),
                    (rocket.atk, rocket.followSeconds)
                )
        );
        // The wait ends on either event, and the next check then tells them apart: the pod has to
        // be dead and not merely gone from the list.
        Host.StepUntil(() => pod.isDie || !Hub.listEnemy.Contains(pod), timeoutSeconds: BigBoss7.SlideToDoor3);
        Assert.True(pod.isDie, "the pod burns out before it leaves the level");
        Assert.True(pod.Node.Position.Y <= PlayArea.Bottom - 0.9f);
        Assert.False(pod.col!.Node.ActiveSelf);
    }

    [Fact]
    public void TheBossPaysOnceAndADeadBossAttacksNoMore()
    {
        var boss = Boss();
        ToCore(boss);
        Play(boss, 1);
        // The attack is caught early, with its head lasers on and its balls still to come, so the
        // death has something to cut short.
        Host.StepSeconds(0.3f);
        int kills = Hub.data.numEnemyDie;
        int coins = Hub.data.coin;
        Kill(boss);
        Assert.True(boss.isDie);
        Assert.Equal(kills + 1, Hub.data.numEnemyDie);
        Assert.Equal(coins + boss.coin, Hub.data.coin);
        // Two more deadly hits on the wreck must add neither a kill nor coins.
        Kill(boss);
        boss.HP(boss.hpMax);
        Assert.Equal((kills + 1, coins + boss.coin), (Hub.data.numEnemyDie, Hub.data.coin));

        int started = boss.Started.Sum();
        Assert.All(boss.lasersHead, head => Assert.False(head.Node.ActiveSelf));
        Assert.False(Hurts(() => new(0, -2), 4));
        Assert.Equal(started, boss.Started.Sum());
        Assert.Equal(0, Stage.FindAll<BulletShazamD2>().Count(ball => ball.Node.ActiveInHierarchy));
        // The emplacements leave the level together with the boss, so none is left to fire or to
        // be counted as a living enemy.
        Assert.All(boss.enemysDoor_2r5, each => Assert.DoesNotContain(each, Hub.listEnemy));
    }

    [Fact]
    public void ABossBeatenAtItsGateLeavesItsTowersToBeBeatenAndASecondFightFromThePoolIsWon()
    {
        var boss = Boss();
        In(boss);
        // The core falls first here, with door 1 open and all the towers still standing.
        Kill(boss);
        Assert.True(boss.isDie);
        Host.StepSeconds(5);
        // The towers fight on; the wreck stays until they are down.
        Assert.Contains(boss, Hub.listEnemy);
        Assert.True(FiresWithin(boss.enemysDoor_1[0], 4));
        // The doors have to keep opening for a dead boss, or its remaining towers could never be
        // reached and the level would never be rid of it.
        ToCoreSlide(boss);
        Host.StepUntil(() => !Hub.listEnemy.Contains(boss), timeoutSeconds: BigBoss7.SlideToDoor3);
        Assert.All(boss.Parts(), part => Assert.DoesNotContain(part, Hub.listEnemy));

        var again = Boss();
        Assert.Same(boss, again);
        Assert.False(again.isDie || again.isStopMove || again.isShooting);
        Assert.Equal((1, 0), (again.currentDoor, again.Started.Sum()));
        Assert.Equal(BigBoss7.DoorY[0], again.body.LocalPosition.Y, 0.01f);
        Assert.All(again.Parts(), part => Assert.True(part.Node.ActiveInHierarchy && !part.isDie));
        // In the first fight the bombs flew off on their own, so each must be found back in its
        // place two levels below the body.
        Assert.All(
            again.enemysDoor_2.OfType<FlyEnemyBoss7>(),
            bomb => Assert.Same(again.body, bomb.Node.Parent!.Parent)
        );
        ToCore(again);
        Host.Step(2);
        Assert.Equal(1, again.Started.Sum());
        int kills = Hub.data.numEnemyDie;
        Kill(again);
        Assert.Equal(kills + 1, Hub.data.numEnemyDie);
    }
}

/// <summary>Big boss 7's own level of boss mode, won whichever part of the fortress falls last.</summary>
public sealed class BigBoss7LevelTests : BossTest
{
    private BigBoss7 EnterBossMode()
    {
        User.currentGameModeSelect = GameMode.BossMode;
        User.currentLevelSelect = 49;
        // The old controller is kept so that the wait below cannot be met by it. Only a different
        // controller that is already in the game state will do.
        var campaign = Hub;
        LoadingManager.Instance.LoadLevelAsync(GameScenes.Game);
        Host.StepUntil(() => GameController.Find() is { State: GameState.InGame } hub && hub != campaign, 60);
        // The new level has its own aircraft, so the protection has to be set again after loading.
        Hub.shipController!.parameterShip.isImperishable = true;
        Host.StepUntil(() => Hub.listEnemy.Exists(enemy => enemy is BigBoss7), 20);
        var boss = (BigBoss7)Hub.listEnemy.Find(enemy => enemy is BigBoss7)!;
        Host.StepUntil(() => boss.isStartTakeDamage, 30);
        return boss;
    }

    private static void Kill(EnemyController enemy) => enemy.HP(enemy.hp);

    [Fact]
    public void TheLevelIsWonAtTheCoresFallAfterEveryDoor()
    {
        var boss = EnterBossMode();
        boss.enemysDoor_1.ForEach(Kill);
        Host.StepUntil(() => boss.currentDoor == 2, BigBoss7.SlideToDoor2 + 1);
        boss.enemysDoor_2.Take(2).ToList().ForEach(Kill);
        Host.StepSeconds(0.2f);
        boss.enemysDoor_2.OfType<TowerLaserSmall>().ToList().ForEach(Kill);
        Host.StepUntil(() => boss.currentDoor == 3, BigBoss7.SlideToDoor3 + 1);
        // Every door has been beaten and the core is open, yet the level must not be won before
        // the core falls.
        Assert.False(Hub.isVictory);
        int kills = Hub.data.numEnemyDie;
        Kill(boss);
        Assert.Equal(kills + 1, Hub.data.numEnemyDie);
        // No frame is stepped after the kill, so the victory has to follow within the death call
        // itself.
        Assert.True(Hub.isVictory, "the core's kill wins the level");
    }

    [Fact]
    public void TheLevelIsWonAtTheLastFlyingBombWhenTheCoreFellFirst()
    {
        var boss = EnterBossMode();
        Kill(boss);
        // The core's fall alone does not win the level while other parts of the fortress still
        // have to be beaten.
        Assert.False(Hub.isVictory);
        boss.enemysDoor_1.ForEach(Kill);
        Host.StepUntil(() => boss.currentDoor == 2, BigBoss7.SlideToDoor2 + 1);
        boss.enemysDoor_2.Take(2).ToList().ForEach(Kill);
        Host.StepSeconds(0.2f);
        boss.enemysDoor_2.OfType<TowerLaserSmall>().ToList().ForEach(Kill);
        var bombs = boss.enemysDoor_2.OfType<FlyEnemyBoss7>().ToList();
        // The bombs take off one after another and ignore hits before that, so all of them have to
        // be out before any is killed.
        Host.StepUntil(() => bombs.TrueForAll(bomb => bomb.isAppeared), 2);
        // Emplacements left the level with the core; what remains are the bombs.
        bombs.Take(bombs.Count - 1).ToList().ForEach(Kill);
        // With a single bomb left the level is still open, which pins the victory to the very last
        // part.
        Assert.False(Hub.isVictory);
        Kill(bombs[^1]);
        Assert.True(Hub.isVictory, "the last bomb's fall wins the level");
    }
}
