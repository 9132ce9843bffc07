/*
 * Plays the T2 miniboss and its three pairs of folding guns through whole fights and checks that
 * the attacks hurt, that the hull shuts while a pair stands, and that death pays once and the pool
 * returns a fresh boss. Attacks come in shuffled passes, so Next and StartHullAttack reorder what
 * is left of a pass instead of waiting for luck. Unfold lowers the hull past one threshold after
 * another to bring a given pair out, and Hurts moves the aircraft onto a shot it finds. A second
 * class plays a small level to check that the boss's kill wins it.
 */
using Lumora.Game.Bullets.Hostile;
using Lumora.Game.Bullets.Hostile.Bosses;
using Lumora.Game.Enemies.Bosses.T2;
using static Lumora.Game.Enemies.Bosses.T2.MinibossT2Controller;

namespace Lumora.Game.Tests.Enemies.Bosses;

public sealed class MinibossT2Tests : BossTest
{
    // Well clear of the hull and its guns, so that touching a shot there is no ram.
    private const float ClearOfHull = 2.6f;

    /// <summary>The boss, in; with its pairs held back unless its hit points are set past their thresholds.</summary>
    private MinibossT2Controller T2(bool isPairsHeld = true)
    {
        var boss = Boss<MinibossT2Controller>(TypeEnemy.MinibossT2);
        // A threshold is a share of hpMax, so at 0 a living hull does not get below it and its own
        // attacks can be tested undisturbed.
        if (isPairsHeld)
            boss.percentHPActiveGun_1 = boss.percentHPActiveGun_2 = boss.percentHPActiveGun_3 = 0;
        return boss;
    }

    /// <summary>
    /// Expects 1 to 3; the last arm takes any other number as the third pair.
    /// </summary>
    private static float Threshold(MinibossT2Controller boss, int pair) =>
        pair switch
        {
            1 => boss.percentHPActiveGun_1,
            2 => boss.percentHPActiveGun_2,
            _ => boss.percentHPActiveGun_3,
        };

    /// <summary>Puts the attack first in what is left of the pass.</summary>
    private static void Next(List<int> attacks, int current, int id)
    {
        // A swap keeps every id in the pass, so nothing is lost or played twice through it. The id
        // must be in the list, since IndexOf gives -1 otherwise and the swap would throw; if it is
        // already next, nothing changes.
        int at = attacks.IndexOf(id);
        (attacks[current], attacks[at]) = (attacks[at], attacks[current]);
    }

    /// <summary>Lets the running attack of the hull end and has the given one start next.</summary>
    private void StartHullAttack(MinibossT2Controller boss, StateAttack attack)
    {
        int count = boss.Started[(int)attack];
        // The order is reworked between attacks, when currentStateAttack points at the one to
        // come. The wait after it allows the pause of timeDelayShoot plus a second of slack.
        Host.StepUntil(() => !boss.isShooting, timeoutSeconds: 15);
        Next(boss.allAtateAttack, boss.currentStateAttack, (int)attack);
        Host.StepUntil(() => boss.Started[(int)attack] > count, timeoutSeconds: boss.timeDelayShoot + 1);
    }

    /// <summary>Shoots down the pairs before <paramref name="pair"/> and waits until that one stands out, open to hits.</summary>
    private void Unfold(MinibossT2Controller boss, int pair)
    {
        for (int each = 1; each <= pair; each++)
        {
            // Writes hp directly, because the hull takes no hits while a pair is out. Min keeps an
            // already weaker hull from being healed, and the -1 puts it just under the threshold.
            boss.hp = MathF.Min(boss.hp, Threshold(boss, each) * boss.hpMax - 1);
            var (left, right) = boss.PairOf(each);
            // The colliders come on once the guns have unfolded; until then they could not be shot
            // down.
            Host.StepUntil(() => left.collider!.Enabled && right.collider!.Enabled, timeoutSeconds: 20);
            if (each < pair)
            {
                // Both guns of an earlier pair must fall before the next pair comes; the pair
                // asked for is left standing.
                left.HP(left.hp);
                right.HP(right.hp);
            }
        }
    }

    /// <summary>
    /// Whether a shot that <paramref name="find"/> finds, once clear of the hull, hurts the aircraft moved onto it.
    /// </summary>
    private bool Hurts(MinibossT2Controller boss, Func<IEnumerable<Node>> find, float seconds)
    {
        var ship = Hub.shipController!;
        ship.parameterShip.isImperishable = false;
        ship.shipData.isShieldWhenRivive = false;
        // A huge hull lets the aircraft survive whatever hits it, while any loss at all still
        // shows against maxHp.
        ship.maxHp = ship.currentHp = 1_000_000;
        // Waits below the play area until a shot is clear of the hull, so that damage comes from
        // the shot being tried.
        ship.Node.Position = new(0, PlayArea.Bottom + 2);
        bool isHurt = false;
        for (int frame = 0; frame < seconds * Clock.FramesPerSecond && !isHurt; frame++)
        {
            // Searched anew each frame, as shots move and vanish. With none clear the aircraft
            // stays where it was last put.
            var clear = find()
                .FirstOrDefault(shot => Vector2.Distance(shot.Position, boss.Node.Position) > ClearOfHull);
            if (clear is not null)
                ship.Node.Position = clear.Position;
            Host.Step();
            isHurt = ship.currentHp < ship.maxHp;
        }
        // Made imperishable and whole again, so that the rest of the test can run on without the
        // aircraft dying.
        ship.parameterShip.isImperishable = true;
        ship.currentHp = ship.maxHp;
        return isHurt;
    }

    /// <summary>
    /// Finds shots held by the bullet manager, matched by the start of their node's name; the
    /// generic overload finds those that are components on the stage.
    /// </summary>
    private static IEnumerable<Node> Flying(string name) =>
        PyxBulletManager
            .instance.Bullets.Where(bullet => bullet.Node.ActiveInHierarchy && bullet.Node.Name.StartsWith(name))
            .Select(bullet => bullet.Node);

    /// <summary>
    /// Without a name every active shot of the type counts; a name narrows down a type that several
    /// attacks share, such as BulletBigBoss4.
    /// </summary>
    private static IEnumerable<Node> Flying<T>(string? name = null)
        where T : Component =>
        Stage
            .FindAll<T>()
            .Where(shot => shot.Node.ActiveInHierarchy && (name is null || shot.Node.Name.StartsWith(name)))
            .Select(shot => shot.Node);

    /// <summary>
    /// Taken from the enum, so a new attack gets its own case at once, but it also needs an arm in
    /// the test's switch, or it would be tried with the right hand.
    /// </summary>
    public static TheoryData<StateAttack> HullAttacks => [.. Enum.GetValues<StateAttack>()];

    [Theory]
    [MemberData(nameof(HullAttacks))]
    public void EachOfTheHullsAttacksStartsInItsTurnAndHurts(StateAttack attack)
    {
        var boss = T2();
        StartHullAttack(boss, attack);
        int started = boss.Started.Sum();
        // The hand attacks throw the hand itself, so its node serves as the shot and counts once
        // it is beyond ClearOfHull.
        Func<IEnumerable<Node>> shots = attack switch
        {
            StateAttack.ZicZacBullet => () => Flying("ZigZag"),
            StateAttack.BulletSpread => () => Flying("BigOrb"),
            StateAttack.HandAccelerated_L => () => [boss.Hand_L],
            _ => () => [boss.Hand_R],
        };
        Assert.True(Hurts(boss, shots, 12), $"{attack} never hurt the aircraft");
        // Each attack ends, and the pass goes on.
        Host.StepUntil(() => !boss.isShooting, timeoutSeconds: 12);
        Assert.False(boss.isStopMove);
        Host.StepUntil(() => boss.Started.Sum() > started, timeoutSeconds: boss.timeDelayShoot + 1);
    }

    public static TheoryData<int, int> GunAttacks
    {
        get
        {
            // Three pairs with three attacks each give nine cases.
            var attacks = new TheoryData<int, int>();
            for (int pair = 1; pair <= 3; pair++)
            {
                for (int id = 1; id <= 3; id++)
                    attacks.Add(pair, id);
            }
            return attacks;
        }
    }

    [Theory]
    [MemberData(nameof(GunAttacks))]
    public void EachAttackOfEachPairStartsOnBothGunsAndHurts(int pair, int id)
    {
        var boss = T2(isPairsHeld: false);
        Unfold(boss, pair);
        var (left, right) = boss.PairOf(pair);
        // Each gun keeps its own pass, so both are reordered to start the same attack.
        foreach (var gun in new[] { left, right })
            Next(gun.allAtateAttack, gun.currentStateAttack, id);
        Host.StepUntil(() => left.Started[id] > 0 && right.Started[id] > 0, timeoutSeconds: 6);
        // The discards stand for attack 3 of a pair and, in the last three arms, for pair 3.
        // Attack 1 of the first pair sends out two kinds of shot, and either may do the hurting.
        Func<IEnumerable<Node>> shots = (pair, id) switch
        {
            (1, 1) => () => Flying<BulletSpreadBall>().Concat(Flying<BulletBigBoss4>("BulletSpreadDirect")),
            (1, 2) => () => Flying("RingT2"),
            (1, _) => () => Flying("BoltT2"),
            (2, 1) => () => Flying<BulletBigBoss4>(GunMiniBossT2.RocketStraightName),
            (2, 2) => () => Flying<RocketChangeDirection>(),
            (2, _) => () => Flying<BulletTorpedo>(),
            (_, 1) => () => Flying("FlameT2"),
            (_, 2) => () => Flying("FireBallT2"),
            _ => () => Flying("SoundWaveG1"),
        };
        Assert.True(Hurts(boss, shots, 10), $"attack {id} of pair {pair} never hurt the aircraft");
        Assert.True(boss.isNotTakeDamage, "the hull stays shut while the pair is out");
    }

    [Fact]
    public void AGunShotDownInTheMiddleOfAChainOfTurnsFiresNoMoreTurns()
    {
        var boss = T2(isPairsHeld: false);
        Unfold(boss, 2);
        var left = boss.PairOf(2).left;
        Next(left.allAtateAttack, left.currentStateAttack, (int)GunMiniBossT2.StateAttackGun2.RocketStraight);
        Host.StepUntil(() => left.Started[(int)GunMiniBossT2.StateAttackGun2.RocketStraight] > 0, timeoutSeconds: 6);
        // A rocket that is new in a frame, on the left gun's side of the hull, is a turn of the left gun.
        var seen = new HashSet<Node>();
        int LaunchesOnTheLeft()
        {
            int launches = 0;
            foreach (var rocket in Flying<BulletBigBoss4>(GunMiniBossT2.RocketStraightName))
            {
                // Add comes first in the condition, so a rocket from the right gun is remembered
                // too and is not counted if it later crosses to the left.
                if (seen.Add(rocket) && rocket.Position.X < boss.Node.Position.X)
                    launches++;
            }
            // Forgets rockets that are gone, so that a node reused from the pool counts as a new
            // launch.
            seen.IntersectWith(Flying<BulletBigBoss4>(GunMiniBossT2.RocketStraightName));
            return launches;
        }
        // Takes in what the first turn has already launched before the frames are counted.
        int launched = LaunchesOnTheLeft();
        for (int frame = 0; frame < 1.1f * Clock.FramesPerSecond; frame++)
        {
            Host.Step();
            launched += LaunchesOnTheLeft();
        }
        // Three launches in 1.1 s show the chain under way. The gun then falls, and 3 s without a
        // launch on its side show that the remaining turns were dropped.
        Assert.Equal(3, launched);
        left.HP(left.hp);
        for (int frame = 0; frame < 3 * Clock.FramesPerSecond; frame++)
        {
            Host.Step();
            Assert.Equal(0, LaunchesOnTheLeft());
        }
        Assert.False(left.isShooting);
    }

    [Fact]
    public void OneHitPastEveryThresholdUnfoldsOnlyTheFirstPairAndTheHullStaysShutUntilBothItsGunsFall()
    {
        var boss = T2(isPairsHeld: false);
        // A pair unfolds between attacks of the hull, so the hit is dealt once the hull is idle
        // and one step is then enough to see the effect.
        Host.StepUntil(() => !boss.isShooting, timeoutSeconds: 15);
        // One hit takes 70 percent and leaves 30, below all three thresholds together, so their
        // order has to come from the boss and not from the damage.
        boss.HP(boss.hpMax * 0.7f);
        Host.Step();
        Assert.True(boss.isAttacked_Gun_1);
        Assert.False(boss.isAttacked_Gun_2 || boss.isAttacked_Gun_3);
        Assert.Equal(Attacking.Gun1_Attacking, boss.isTypeAttacking);
        Assert.True(boss.isActingAnimBuildHand);
        var (left, right) = boss.PairOf(1);
        Assert.True(left.Node.ActiveSelf && right.Node.ActiveSelf);
        Assert.False(left.collider!.Enabled, "a gun opens to hits only once it stands out");
        Host.StepSeconds(2.4f);
        Assert.True(left.collider.Enabled && right.collider!.Enabled);
        Assert.False(boss.isActingAnimBuildHand);

        // Shut to shots, bombs and beams alike while the pair stands, and after one of its guns falls too.
        float hull = boss.hp;
        // Stands in as the source that a beam passes along with its hit.
        var beam = new Node("beam");
        boss.HP(1000);
        boss.CollisionBomb(1000);
        boss.HP(1000, true, beam);
        Assert.Equal(hull, boss.hp);
        left.HP(left.hp);
        // A fallen gun's node goes dark and its broken image shows instead, while its partner
        // alone keeps the hull shut.
        Assert.True(left.isDie && !left.Node.ActiveSelf && left.imgBreak!.ActiveSelf);
        Host.Step();
        boss.HP(1000);
        Assert.Equal(hull, boss.hp);

        // The pair's fall takes nothing off the hull; the next pair's threshold is already passed, so it comes at once.
        right.HP(right.hp);
        Assert.Equal(hull, boss.hp);
        // One step is enough for the second pair to be called and shut the hull again; the third
        // waits although its threshold is passed as well.
        Host.Step();
        Assert.True(boss.isAttacked_Gun_2 && boss.isNotTakeDamage);
        Assert.False(boss.isAttacked_Gun_3);
        // A second after the first pair fell the hull takes up its own attacks again, beside the second pair.
        Host.StepSeconds(1.1f);
        Assert.Equal(Attacking.BodyAttacking, boss.isTypeAttacking);
        int started = boss.Started.Sum();
        Host.StepUntil(() => boss.Started.Sum() > started, timeoutSeconds: 4);
        Assert.True(boss.isNotTakeDamage);
    }

    [Fact]
    public void AThresholdReachedDuringAHullAttackUnfoldsItsPairOnlyOnceTheAttackEnds()
    {
        var boss = T2();
        StartHullAttack(boss, StateAttack.ZicZacBullet);
        // Raised once the attack is running, with hp set to 0.9 of hpMax, under the 0.95. The pair
        // is due from here on, and the running attack is all that holds it back.
        boss.percentHPActiveGun_1 = 0.95f;
        boss.hp = boss.hpMax * 0.9f;
        Host.StepSeconds(1);
        Assert.True(boss.isShooting);
        Assert.False(boss.isAttacked_Gun_1);
        Host.StepUntil(() => !boss.isShooting, timeoutSeconds: 10);
        Host.Step();
        Assert.True(boss.isAttacked_Gun_1);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TwoLivesFromThePoolAreEachBeatenWhicheverGunFallsFirstAndPaidOnce(bool isRightFirst)
    {
        MinibossT2Controller? last = null;
        for (int life = 0; life < 2; life++)
        {
            var boss = T2(isPairsHeld: false);
            // The second life must be the very same object, or the checks for leftovers from the
            // first would prove nothing.
            if (last is not null)
                Assert.Same(last, boss);
            // Everything the first life broke has to be undone: guns alive and folded, broken
            // images hidden, fire jets off and the hull open.
            Assert.All(
                boss.listGuns,
                gun => Assert.True(!gun.isDie && !gun.Node.ActiveSelf && !gun.imgBreak!.ActiveSelf)
            );
            Assert.All(boss.bulletControllerFire, jet => Assert.False(jet.Node.ActiveSelf));
            Assert.False(boss.isAttacked_Gun_1 || boss.isNotTakeDamage);
            // The second life takes the guns the other way round.
            bool isRight = isRightFirst ^ (life == 1);
            for (int pair = 1; pair <= 3; pair++)
            {
                // Shot down to the threshold as a player would: only while the hull is open.
                Host.StepUntil(() => !boss.isNotTakeDamage, timeoutSeconds: 10);
                // The damage is worked out to leave the hull one point under the threshold. With
                // 1000 hit points and a threshold of 0.8, for example, a hit of 201 leaves 799.
                boss.HP(boss.hp - (Threshold(boss, pair) * boss.hpMax - 1));
                var (left, right) = boss.PairOf(pair);
                Host.StepUntil(() => left.collider!.Enabled && right.collider!.Enabled, timeoutSeconds: 20);
                // Gives the guns time to start attacking, so that they fall in action and not just
                // after unfolding.
                Host.StepSeconds(3);
                var (first, second) = isRight ? (right, left) : (left, right);
                first.HP(first.hp);
                Host.StepSeconds(0.5f);
                float hull = boss.hp;
                second.HP(second.hp);
                Assert.Equal(hull, boss.hp);
                // Read with no step in between: the second gun's fall opens the hull within the
                // same call, and the next threshold is not yet reached, so it stays open.
                Assert.False(boss.isNotTakeDamage);
            }
            Host.StepUntil(() => !boss.isNotTakeDamage, timeoutSeconds: 5);

            var before = (Hub.data.coin, Hub.data.score, Hub.data.numEnemyDie);
            boss.HP(boss.hp);
            Assert.True(boss.isDie);
            var paid = (before.coin + boss.coin, before.score + boss.score, before.numEnemyDie + 1);
            Assert.Equal(paid, (Hub.data.coin, Hub.data.score, Hub.data.numEnemyDie));
            // Hits on a hull already dead must not disturb the explosion, which hangs outside the
            // boss's node.
            boss.HP(boss.hpMax);
            boss.CollisionBomb(boss.hpMax);
            Assert.True(boss.bigExplosion_Fx!.ActiveSelf && boss.bigExplosion_Fx.Parent != boss.Node);

            // A dead boss attacks no more, neither by its hull nor by what its guns had under way.
            int started = boss.Started.Sum() + boss.listGuns.Sum(gun => ((GunMiniBossT2)gun).Started.Sum());
            Host.StepSeconds(2);
            Assert.Equal(started, boss.Started.Sum() + boss.listGuns.Sum(gun => ((GunMiniBossT2)gun).Started.Sum()));
            Assert.True(boss.holyExplosion_Fx!.ActiveSelf);
            Host.StepUntil(() => !Hub.listEnemy.Contains(boss), timeoutSeconds: 2);
            Assert.False(boss.Node.ActiveSelf);
            // The level goes on around the fight, so what a late hit pays is read around the hit itself.
            paid = (Hub.data.coin, Hub.data.score, Hub.data.numEnemyDie);
            boss.HP(boss.hpMax);
            Assert.Equal(paid, (Hub.data.coin, Hub.data.score, Hub.data.numEnemyDie));
            last = boss;
        }
    }

    [Fact]
    public void AHullShotDownBeforeAnyPairUnfoldsDiesWithItsGunsStillFolded()
    {
        var boss = T2(isPairsHeld: false);
        int kills = Hub.data.numEnemyDie;
        // This hit passes all the thresholds as well, but death comes first and no pair may unfold
        // from the wreck.
        boss.HP(boss.hp);
        Assert.Equal(kills + 1, Hub.data.numEnemyDie);
        Host.StepSeconds(1);
        Assert.True(boss.isDie);
        Assert.False(boss.isAttacked_Gun_1);
        Assert.All(boss.listGuns, gun => Assert.False(gun.Node.ActiveSelf));
    }
}

/// <summary>The hull's own kill meets its level's kill mission before the level is judged.</summary>
public sealed class MinibossT2KillMissionTests()
    : Gameplay.RunTest(
        ContentFiles.Shipped.With(
            "templates/LevelMap/Level_8.yaml",
            """
            LevelController:
              typeMap: Dark_Desert
              level: 8
              listPath:
                - [drones, Paths/SwoopLeft, 1, Path]
                - [boss, ~, 2, Straight]
            children:
              drones: { include: Waves/Desert, InfoWave: { listEnemy: [A2_Path, A2_Path, A2_Path] } }
              boss: { include: Bosses/Wave, InfoWave: { listEnemy: [MinibossT2], listPosEnemy: [[0, 8.5]] } }
            """
        )
    )
{
    [Fact]
    public void ALevelWhoseKillMissionTheHullsDeathMeetsIsWon()
    {
        StartPlaying();
        // Level 8 is the map replaced above: three drones and then the boss. Replay comes after
        // the choice, so that it is this level that starts.
        User.currentLevelSelect = 8;
        Replay();
        Assert.Contains(TypeMissionMode.Kill_Enemy, Game.uiController.uiMissionIngame.listMission);
        StartEveryWave();
        MinibossT2Controller? boss = null;
        // The drones leave unkilled, so that the mission needs the hull's kill.
        Host.StepUntil(
            () =>
            {
                // ToList takes a copy first, because removing drones while walking the live list
                // would upset the enumeration.
                foreach (var drone in Game.listEnemy.Where(enemy => enemy.typeEnemy == TypeEnemy.A2_Path).ToList())
                    Game.RemoveEnemy(drone, true);
                boss ??= Game.listEnemy.OfType<MinibossT2Controller>().FirstOrDefault();
                // Fails for a null boss as well, so the wait lasts until the boss has come and can
                // be hurt.
                return boss is { isStartTakeDamage: true };
            },
            timeoutSeconds: 30
        );
        // One kill is required, and with the drones removed unkilled none has been made yet, so
        // the mission counts as missed up to this point.
        Assert.Equal(1, Game.data.GetEnemeRequireByLevel());
        Assert.True(Game.IsKillMissionMissed(), "the mission waits for the hull's kill");
        boss!.HP(boss.hp);
        // Checked straight after the hit with no step between, so the kill must be counted before
        // the level is judged within that same call.
        Assert.True(Game.isVictory, "the hull's own kill meets the mission");
    }
}
