using Lumora.Game.Bullets.Hostile;
using Lumora.Game.Enemies.Bosses.BigBoss8;
using Attack = Lumora.Game.Quenmar.TypeAttackBigBoss8;

namespace Lumora.Game.Tests.Enemies.Bosses;

/// <summary>The ironclad walker of the Wild West, fought in a running level.</summary>
public sealed class BigBoss8Tests : BossTest
{
    private const float Frame = 1f / 60;
    private static readonly Vector2 Away = new(0, -60);
    private static readonly Vector2 Above = new(0, PlayArea.Top + 2.4f);

    /// <summary>The shots of the gun as they fire, each with the seconds since the first attack began.</summary>
    private readonly List<(int Shot, float At)> fired = [];
    private float start;

    /// <summary>
    /// Brings the walker in with <paramref name="first"/> as its first draw, and <paramref name="then"/> as the one
    /// after it, and waits for the entry to end, which starts the first.
    /// </summary>
    private BigBoss8Controller Walker(Attack first, Attack then = Attack.Gun_Rocket)
    {
        var boss = Spawn<BigBoss8Controller>(TypeEnemy.BigBoss8, Above);
        // The set-up runs again as the walker starts, which refills the bag.
        Host.Step();
        Bag(boss, first);
        fired.Clear();
        boss.ShotFired -= Heard;
        boss.ShotFired += Heard;
        Host.StepUntil(() => boss.isStartAttack, timeoutSeconds: 20);
        start = Clock.Time;
        Assert.Equal(first, boss.fsmController.Current);
        Bag(boss, then);
        return boss;
    }

    private void Heard(int shot) => fired.Add((shot, Clock.Time - start));

    /// <summary>Steps until the attack <paramref name="until"/> begins, and gives the seconds since the first began.</summary>
    private float Until(BigBoss8Controller boss, Attack until, float timeoutSeconds)
    {
        Host.StepUntil(() => boss.fsmController.Current == until, timeoutSeconds);
        return Clock.Time - start;
    }

    private static void Bag(BigBoss8Controller boss, Attack attack)
    {
        boss.listIdAttackBigBoss8.Clear();
        boss.listIdAttackBigBoss8.Add((int)attack);
    }

    [Fact]
    public void ItStridesInShutThenDrawsEachOfItsSixAttacksOnceAPass()
    {
        var boss = Spawn<BigBoss8Controller>(TypeEnemy.BigBoss8, Above);
        for (int frame = 0; !boss.isStartAttack; frame++)
        {
            Assert.True(frame < 60 * 15, "the entry ends");
            Assert.Equal(Attack.MoveStart, boss.fsmController.Current);
            Assert.False(boss.col!.Enabled || boss.boxCollider!.Enabled, "it is shut during its entry");
            Assert.False(boss.isActiveShield);
            Host.Step();
        }
        Assert.InRange(Vector2.Distance(boss.Node.Position, new(0, PlayArea.Top - 4)), 0, 0.4f);
        Assert.True(boss.col!.Enabled && boss.boxCollider!.Enabled && Hub.data.isActiveTimePlay);
        Assert.NotEqual(Attack.MoveStart, boss.fsmController.Current);
        Assert.DoesNotContain((int)boss.fsmController.Current, boss.listIdAttackBigBoss8);
        Assert.Equal(5, boss.listIdAttackBigBoss8.Count);

        // Two passes: the seventh draw refills the bag, and each pass plays the six once.
        boss.ResetIdAttack();
        var drawn = new List<int>();
        for (int draw = 0; draw < 12; draw++)
        {
            boss.ChangeState();
            drawn.Add((int)boss.fsmController.Current);
            Assert.Equal(5 - draw % 6, boss.listIdAttackBigBoss8.Count);
        }
        int[] six = [1, 2, 3, 4, 5, 6];
        Assert.Equal(six, drawn.Take(6).Order());
        Assert.Equal(six, drawn.Skip(6).Order());

        // An id outside the machine's changes nothing.
        var current = boss.fsmController.Current;
        boss.fsmController.ChangeState((Attack)7);
        boss.fsmController.ChangeState((Attack)(-1));
        Assert.Equal(current, boss.fsmController.Current);
    }

    public static TheoryData<Attack, int[], float> Volleys =>
        new()
        {
            // The spin cycles its five rings from the second, and never fires the chest cannon.
            { Attack.Spin, [2, 3, 4, 5, 1, 2, 3, 4, 5, 1, 2], 3 },
            { Attack.Body_Gun, [0, 0, 0], 3.5f },
            { Attack.Gun_Laze, [], 8 },
        };

    [Theory]
    [MemberData(nameof(Volleys))]
    public void AnAttackFiresItsShotsAndHandsOverOnTime(Attack attack, int[] shots, float seconds)
    {
        var then = attack == Attack.Gun_Laze ? Attack.Gun_Rocket : Attack.Gun_Laze;
        var boss = Walker(attack, then);
        float ended = Until(boss, then, seconds + 2);
        Assert.Equal(shots, fired.Select(shot => shot.Shot));
        Assert.InRange(ended, seconds - 2 * Frame, seconds + 3 * Frame);
    }

    [Fact]
    public void TheSlashSwingsOneCleaverThenTheOtherWithThreeShotsEachAndHandsOverToTheChestCannon()
    {
        var boss = Walker(Attack.Slash, Attack.Gun_Laze);
        var slash = boss.fsmController.slashAction;
        Until(boss, Attack.Body_Gun, 12);
        // The chest cannon fires as it begins.
        Assert.Equal(BigBoss8Controller.ShotBody, fired[^1].Shot);
        var slashes = fired.SkipLast(1).ToList();
        Assert.Equal(Enumerable.Repeat(BigBoss8Controller.ShotSlash, 6), slashes.Select(shot => shot.Shot));
        // Three 0.4 s apart with each swing, the second swing 1.5 s after the first.
        var at = slashes.Select(shot => shot.At - slashes[0].At).ToArray();
        Assert.All(
            at.Zip((float[])[0, 0.4f, 0.8f, 1.5f, 1.9f, 2.3f]),
            pair => Assert.InRange(pair.First, pair.Second - 2 * Frame, pair.Second + 2 * Frame)
        );
        Assert.NotEqual(slash.firstSlash, slash.secondSlash);
        // The hand-over leaves the bag as it was, and the cleavers' edges are put away.
        Assert.Equal([(int)Attack.Gun_Laze], boss.listIdAttackBigBoss8);
        Assert.All(boss.boxhandSlash, box => Assert.False(box.Node.ActiveSelf));
        Assert.InRange(Vector2.Distance(boss.Node.Position, new(0, PlayArea.Top - 3.5f)), 0, 0.4f);
    }

    [Fact]
    public void TheGunHandsFireOnlyWhileTheyAimFromTwoToEightSeconds()
    {
        var boss = Walker(Attack.Hand_Gun);
        Hub.shipController!.Node.Position = new(PlayArea.Right - 0.5f, PlayArea.Bottom + 1);
        float ended = Until(boss, Attack.Gun_Rocket, 12);
        var shots = fired;
        Assert.InRange(ended, 10 - 2 * Frame, 10 + 3 * Frame);
        Assert.All(shots, shot => Assert.InRange(shot.At, 2, 8 + 2 * Frame));
        Assert.Equal(
            shots.Count(shot => shot.Shot == BigBoss8Controller.ShotHandLeft),
            shots.Count(shot => shot.Shot == BigBoss8Controller.ShotHandRight)
        );
        Assert.InRange(shots.Count / 2, 17, 20);
        // The hands aimed down and to the right, as far as their hold lets them, and are back at rest.
        Assert.All(boss.listTransHand, hand => Assert.InRange(Maths.DeltaAngle(0, hand.Angle), -5, 5));
    }

    [Fact]
    public void TheMissilesComeInSixVolleysOfFiveAndEachWarnsTwoSecondsBeforeItFalls()
    {
        var boss = Walker(Attack.Gun_Rocket, Attack.Gun_Laze);
        var seen = new HashSet<RocketBigboss8>();
        var drops = new List<float>();
        float now = 0;
        Host.StepUntil(
            () =>
            {
                now += Frame;
                foreach (var rocket in boss.listRocketBigBoss8)
                {
                    if (rocket.isWarning && seen.Add(rocket))
                        drops.Add(now);
                    // It falls only once its missile shows.
                    Assert.Equal(rocket.isWarning, !rocket.rocketObj.ActiveSelf);
                }
                seen.RemoveWhere(rocket => !boss.listRocketBigBoss8.Contains(rocket));
                return boss.fsmController.Current == Attack.Gun_Laze;
            },
            timeoutSeconds: 10
        );
        Assert.Equal(30, drops.Count);
        Assert.Equal(6, drops.Distinct().Count());
        Assert.InRange(drops[0], 1, 1 + 3 * Frame);

        var first = boss.listRocketBigBoss8[^1];
        float fromTop = first.Node.Position.Y;
        Assert.Equal(PlayArea.Top + 1, fromTop, 2);
        Host.StepSeconds(first.timeWarning - 0.1f);
        Assert.Equal(fromTop, first.Node.Position.Y);
        Host.StepSeconds(0.2f);
        Assert.False(first.isWarning);
        Assert.True(first.Node.Position.Y < fromTop);
        // Past the bottom it goes back to its pool, and off the boss's list.
        Host.StepUntil(() => !first.Node.ActiveSelf, timeoutSeconds: 5);
        Assert.DoesNotContain(first, boss.listRocketBigBoss8);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheLasersWarnForTwoSecondsBurnUntilSevenAndNeverLightOutOfPlay(bool isInPlay)
    {
        var boss = Walker(Attack.Gun_Laze);
        Host.StepSeconds(1.9f);
        Assert.All(boss.listObjWarningLaze, mark => Assert.True(mark.ActiveSelf));
        Assert.All(boss.listLaze, laser => Assert.False(laser.Node.ActiveInHierarchy));
        Hub.isActionIngame = isInPlay;
        Host.StepSeconds(0.2f);
        Hub.isActionIngame = true;
        Assert.All(boss.listObjWarningLaze, mark => Assert.False(mark.ActiveSelf));
        Assert.All(boss.listLaze, laser => Assert.Equal(isInPlay, laser.Node.ActiveInHierarchy));
        Host.StepSeconds(5.5f);
        Assert.All(boss.listLaze, laser => Assert.False(laser.Node.ActiveSelf));
        Host.StepUntil(() => boss.fsmController.Current == Attack.Gun_Rocket, timeoutSeconds: 1);
    }

    [Theory]
    [InlineData(Attack.Slash)]
    [InlineData(Attack.Spin)]
    [InlineData(Attack.Body_Gun)]
    [InlineData(Attack.Gun_Laze)]
    [InlineData(Attack.Hand_Gun)]
    [InlineData(Attack.Gun_Rocket)]
    public void EachAttackHurtsTheAircraft(Attack attack)
    {
        var boss = Walker(attack);
        Func<Vector2> at = attack switch
        {
            // The cleaver's edge, not the shots that come with it.
            Attack.Slash => () =>
                boss.boxhandSlash[0] is { Node.ActiveSelf: true } box ? box.Node.ToWorld(new(-0.5f, -0.7f)) : Away,
            Attack.Gun_Laze => () =>
                boss.listLaze[0].Node is { ActiveInHierarchy: true } beam ? beam.ToWorld(new(0, -4)) : Away,
            Attack.Gun_Rocket => () =>
                boss.listRocketBigBoss8.FirstOrDefault(rocket => !rocket.isWarning) is { } rocket
                    ? rocket.rocketObj.Position
                    : Away,
            _ => () => FiredBy(boss)?.Node.Position ?? Away,
        };
        Assert.True(Hurts(at, 8));
    }

    [Fact]
    public void ItsShieldRisesFiveSecondsIntoTheFightWardsEveryHitAndEachShieldFeelsAContinuousWeaponAgain()
    {
        var boss = Walker(Attack.Gun_Laze);
        var shield = boss.shieldBigBoss;
        boss.HP(boss.hpMax / 2);
        Host.StepSeconds(boss.timeActiveShield - 0.2f);
        Assert.False(boss.isActiveShield);
        Host.StepSeconds(0.4f);
        Assert.True(boss.isActiveShield && shield.isActive && shield.Node.ActiveSelf);
        // Its hit points are a share of the walker's full hit points, not of what is left.
        Assert.Equal(boss.hpMax * shield.hpRatio, shield.hpMax, 1);

        var beam = new Node("beam");
        float hp = boss.hp;
        boss.HP(hp);
        boss.HP(hp, true, beam);
        Assert.Equal(hp, boss.hp);

        // A beam that stays on the shield hurts it again once its slot wears off, as the walker steps it.
        float full = shield.hp;
        shield.HP(1, true, beam);
        shield.HP(1, true, beam);
        Assert.Equal(full - 1, shield.hp);
        Host.StepSeconds(0.2f);
        // The aircraft's own fire goes on meanwhile.
        full = shield.hp;
        shield.HP(1, true, beam);
        Assert.Equal(full - 1, shield.hp);

        // Shot away, the shield lets the walker be hurt, and the next rises after another shield-free spell.
        shield.HP(shield.hp);
        Assert.False(boss.isActiveShield || shield.Node.ActiveSelf);
        hp = boss.hp;
        boss.HP(1);
        Assert.Equal(hp - 1, boss.hp);
        Host.StepSeconds(boss.timeActiveShield - 0.2f);
        Assert.False(boss.isActiveShield);
        Host.StepSeconds(0.4f);
        Assert.True(boss.isActiveShield);
        // The same beam hurts the new shield at once.
        full = shield.hp;
        shield.HP(1, true, beam);
        Assert.Equal(full - 1, shield.hp);
        Assert.Equal(1, shield.Broken);
    }

    [Fact]
    public void AMoveAtItsTargetArrivesAtOnceAndAnAimIsHeldWithinItsBounds()
    {
        var boss = Walker(Attack.Gun_Laze);
        var probe = new Node("probe") { Position = boss.Node.Position + new Vector2(0.3f, 0) };
        int arrived = 0;
        boss.SetupMove();
        for (int step = 0; step < 3; step++)
            boss.MoveToTarget(probe, boss.Node.Position, 1, () => arrived++);
        Assert.Equal(1, arrived);
        Assert.True(boss.isMoveFinished);

        var at = boss.Node.Position;
        foreach (
            var (target, angle) in (ReadOnlySpan<(Vector2, float)>)
                [
                    (Vector2.Zero, 0),
                    (at + new Vector2(0, -5), 0),
                    (at + new Vector2(5, 0), 40),
                    (at + new Vector2(-5, -5), -45),
                    (at + new Vector2(-5, -0.2f), -80),
                ]
        )
        {
            boss.RotationFollowTarget(target, probe, 1, true);
            Assert.Equal(angle, boss.rotationZ, 3);
        }
    }

    [Fact]
    public void ItIsBeatenPaysOnceAndItsWreckLeavesTwoAndAHalfSecondsLaterForASecondFightFromThePool()
    {
        var boss = Walker(Attack.Gun_Laze);
        for (int fight = 0; fight < 2; fight++)
        {
            Host.StepSeconds(2.2f);
            Assert.All(boss.listLaze, laser => Assert.True(laser.Node.ActiveInHierarchy));
            if (boss.isActiveShield)
                boss.shieldBigBoss.HP(boss.shieldBigBoss.hp);
            boss.SpawnRocket(new(PlayArea.Left + 0.5f, PlayArea.Top + 1));
            var rocket = boss.listRocketBigBoss8[^1];
            var paid = (Hub.data.coin + boss.coin, Hub.data.score + boss.score, Hub.data.numEnemyDie + 1);
            boss.HP(boss.hp);
            // The kill is in as the level tests for victory, and the lasers go at once.
            Assert.True(boss.isDie);
            Assert.Equal(paid, (Hub.data.coin, Hub.data.score, Hub.data.numEnemyDie));
            Assert.All(boss.listLaze, laser => Assert.False(laser.Node.ActiveSelf));
            Assert.True(boss.explosion.objExploDie!.ActiveSelf);
            boss.HP(boss.hpMax);
            Host.StepSeconds(2.3f);
            Assert.Contains(boss, Hub.listEnemy);
            var left = paid;
            for (int frame = 0; frame < 30 && Hub.listEnemy.Contains(boss); frame++)
            {
                left = (Hub.data.coin, Hub.data.score, Hub.data.numEnemyDie);
                Host.Step();
            }
            Assert.DoesNotContain(boss, Hub.listEnemy);
            Assert.Equal(left, (Hub.data.coin, Hub.data.score, Hub.data.numEnemyDie));
            // Its missile fell on through the death and goes back with the wreck.
            Assert.True(rocket.Node.Position.Y < PlayArea.Top + 1);
            Assert.False(rocket.Node.ActiveSelf);
            Assert.Empty(boss.listRocketBigBoss8);

            var again = Walker(Attack.Gun_Laze);
            Assert.Same(boss, again);
            Assert.False(boss.isDie || boss.isActiveShield || boss.explosion.objExploDie!.ActiveSelf);
            Assert.Empty(boss.listRocketBigBoss8);
        }
    }
}
