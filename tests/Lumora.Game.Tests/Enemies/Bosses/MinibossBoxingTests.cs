/*
 * Checks the boxing miniboss, its shield drone and its mending drone in the running game host.
 * Boxer spawns the boss, Arrive waits out its entrance, and BoxerAt goes on until a wanted attack
 * has started. The boss's share of hit points decides which attacks it draws from, so tests set hp
 * before an attack is chosen. Some tests step frames and watch the fight, while others call
 * OnEnter, NextTarget or CheckBoxAttackByPunch directly to look at one decision. The constructor
 * keeps the aircraft out of the fight, and tests that need it hurt place it themselves.
 */
using Lumora.Game.Bullets.Hostile;
using Lumora.Game.Enemies.Bosses.Boxing;
using Attack = Lumora.Game.Enemies.Bosses.Boxing.MinibossBoxingAttackAction.Attack;

namespace Lumora.Game.Tests.Enemies.Bosses;

public sealed class MinibossBoxingTests : BossTest
{
    private static readonly Vector2 Above = new(0, 8.5f);

    private static ShipController Ship => Hub.shipController!;

    // The aircraft waits below the screen with its gun off, so that only the tests' own hits reach the boss.
    public MinibossBoxingTests()
    {
        // The longest possible wait between shots keeps the gun silent for the whole test.
        Ship.timeShot = float.MaxValue;
        Ship.Node.Position = new(0, -30);
    }

    private MinibossBoxing Boxer() => Spawn<MinibossBoxing>(TypeEnemy.MinibossBoxing, Above);

    /// <summary>
    /// Leaving StartMove marks the end of the entrance; until then the boss has its colliders off
    /// and takes no hits.
    /// </summary>
    private void Arrive(MinibossBoxing boss) =>
        Host.StepUntil(() => boss.fsm.Current != MinibossBoxingState.StartMove, timeoutSeconds: 10);

    private static MinibossBoxingAttackAction Attacks(MinibossBoxing boss) => boss.fsm.attackAction;

    // Waits for the next attack of its own choosing, with its hit points set to a band's.
    private void NextAttack(MinibossBoxing boss, float share)
    {
        // The hit points must be set during Move, because the attack is chosen on entering Attack.
        // Set any later, they would count only for the choice after.
        Host.StepUntil(() => boss.fsm.Current == MinibossBoxingState.Move, timeoutSeconds: 10);
        boss.hp = share * boss.hpMax;
        Host.StepUntil(() => boss.fsm.Current == MinibossBoxingState.Attack, timeoutSeconds: 5);
    }

    // A boxer that has come in and just started the attack, drawn with its hit points at the band's share.
    private MinibossBoxing BoxerAt(Attack attack, float share)
    {
        var boss = Boxer();
        Arrive(boss);
        var attacks = Attacks(boss);
        // The special attack opens its band, and the three common ones come round within a pass of
        // three at full hit points, so eight tries leave room. The loop stops at the first start,
        // so the attack has only just begun when the boss is returned.
        for (int tries = 0; tries < 8 && attacks.Started[(int)attack] == 0; tries++)
            NextAttack(boss, share);
        Assert.True(attacks.Started[(int)attack] > 0, $"{attack} never came");
        return boss;
    }

    [Fact]
    public void ItIsUntouchableWhileItGlidesInAndThenMovesAndAttacksInTurn()
    {
        var boss = Boxer();
        // The entrance is still under way at 1.5 seconds, so both colliders must be off.
        Host.StepSeconds(1.5f);
        Assert.False(boss.col!.Enabled || boss.boxNormal!.Enabled);
        Arrive(boss);
        // The positions are compared exactly, so the glide must end right on its target and not
        // merely near it.
        Assert.Equal(boss.posTarget, boss.Node.Position);
        Assert.True(boss.col.Enabled && boss.boxNormal.Enabled);
        Assert.True(Hub.data.isActiveTimePlay);

        var move = boss.fsm.moveAction;
        float before = boss.Node.Position.X;
        // At least three units aside, or as far as the band lets it go from the middle.
        float least = MathF.Min(3, move.posXMax) - 1e-4f;
        // The distance is measured from where the move began. When posXMax is below three, that
        // smaller value is the least distance, and the tiny allowance covers rounding.
        Assert.True(MathF.Abs(move.target.X - before) >= least, $"a move from {before} to {move.target}");
        // A move may last up to maxTimeMove, so just after it the boss must be attacking, whether
        // or not it reached its target.
        Host.StepSeconds(boss.maxTimeMove + 0.1f);
        Assert.Equal(MinibossBoxingState.Attack, boss.fsm.Current);
        Host.StepUntil(() => boss.fsm.Current == MinibossBoxingState.Move, timeoutSeconds: 7);
    }

    [Fact]
    public void NoMoreThanTwoMovesInARowGoIntoTheUpperBand()
    {
        var boss = Boxer();
        // NextTarget is called without stepping the game, so only the choice of targets is tested
        // and the boss itself stays where it is.
        var move = boss.fsm.moveAction;
        int upInARow = 0;
        for (int i = 0; i < 200; i++)
        {
            var target = move.NextTarget();
            // Heights above posYMin belong to the upper band; the lower band reaches down to
            // posYMin1. A run of up, up, down counts 1, 2, 0, and a third up would give 3 and
            // fail.
            bool isUp = target.Y > move.posYMin;
            upInARow = isUp ? upInARow + 1 : 0;
            Assert.InRange(upInARow, 0, 2);
            Assert.InRange(target.Y, move.posYMin1, move.posYMax);
            // The action's own counter must agree with the count kept here, and a lower target
            // must put it back to zero.
            Assert.Equal(isUp ? upInARow : 0, move.numUp);
        }
    }

    /// <summary>
    /// Nine choices are made for each band. At full hit points they make three passes of three. In
    /// the other bands the first is the opening special, and the eight left make two passes of
    /// four.
    /// </summary>
    public static TheoryData<string, float[], Attack?> Bands =>
        new()
        {
            // name, the hit points left at each attack's choice, the one attack that each pass holds besides the three
            { "whole", [1, 1, 1, 1, 1, 1, 1, 1, 1], null },
            { "sword band", [0.7f, 0.7f, 0.7f, 0.7f, 0.7f, 0.7f, 0.7f, 0.7f, 0.7f], Attack.Sword },
            { "beam band", [0.4f, 0.4f, 0.4f, 0.4f, 0.4f, 0.4f, 0.4f, 0.4f, 0.4f], Attack.Laser },
        };

    [Theory]
    [MemberData(nameof(Bands))]
    public void EachBandOpensWithItsSpecialAndThenPlaysItsAttacksInShuffledPasses(
        string name,
        float[] shares,
        Attack? special
    )
    {
        var boss = Boxer();
        var attacks = Attacks(boss);
        var drawn = new List<Attack>();
        foreach (float share in shares)
        {
            boss.hp = share * boss.hpMax;
            // A copy is needed because the counters change in place; the live ones would compare
            // equal to themselves.
            var before = attacks.Started.ToArray();
            attacks.OnEnter();
            // The attack drawn is the one whose counter rose during OnEnter.
            drawn.Add((Attack)Enumerable.Range(0, before.Length).First(i => attacks.Started[i] > before[i]));
        }
        // The numbers are the enum values expected in one pass, in rising order, so each pass can
        // be sorted and compared with them.
        int[] kinds = special is { } opening ? [0, 1, 2, (int)opening] : [0, 1, 2];
        if (special is { } first)
        {
            Assert.Equal(first, drawn[0]);
            // The opening special comes before the first bag, so it is taken off before the rest
            // is cut into passes.
            drawn.RemoveAt(0);
        }
        // The bag holds each of its attacks once a pass, in an order that the passes change.
        var passes = drawn.Chunk(kinds.Length).Where(pass => pass.Length == kinds.Length).ToList();
        Assert.All(passes, pass => Assert.Equal(kinds, pass.Select(attack => (int)attack).Order()));
        // Each pass is joined into a string because arrays compare by reference, and Distinct
        // would then count equal orders as different.
        Assert.True(passes.Select(pass => string.Join(",", pass)).Distinct().Count() > 1, $"{name}: {drawn.Count}");
    }

    [Fact]
    public void TheBeamOpensItsBandEvenIfTheSwordNeverOpenedAndAMendBackAbove80PercentReturnsToTheFirstBag()
    {
        var boss = Boxer();
        var attacks = Attacks(boss);
        // The hit points drop straight from full to 30 percent, so the sword's band is never
        // visited before the beam opens.
        boss.hp = 0.3f * boss.hpMax;
        attacks.OnEnter();
        Assert.Equal(1, attacks.Started[(int)Attack.Laser]);
        Assert.Equal(0, attacks.Started[(int)Attack.Sword]);
        // Back in the middle band, the sword still has its opening to make, because it was not
        // used up by the beam's.
        boss.hp = 0.7f * boss.hpMax;
        attacks.OnEnter();
        Assert.Equal(1, attacks.Started[(int)Attack.Sword]);
        boss.hp = 0.9f * boss.hpMax;
        // Six entries above 80 percent are two passes of the three common attacks. The specials
        // must stay at one start each.
        for (int i = 0; i < 6; i++)
            attacks.OnEnter();
        Assert.Equal((1, 1), (attacks.Started[(int)Attack.Sword], attacks.Started[(int)Attack.Laser]));
        Assert.Equal(6, attacks.Started.Take(3).Sum());
    }

    /// <summary>
    /// The share puts the boss in a band that holds the attack: any of the first three at full hit
    /// points, the sword at 70 percent and the beam at 40 percent.
    /// </summary>
    public static TheoryData<Attack, float> AttacksAndBands =>
        new()
        {
            { Attack.SkillBall, 1 },
            { Attack.Punch, 1 },
            { Attack.Rocket, 1 },
            { Attack.Sword, 0.7f },
            { Attack.Laser, 0.4f },
        };

    [Theory]
    [MemberData(nameof(AttacksAndBands))]
    public void EveryAttackOccursAndHurtsTheAircraft(Attack attack, float share)
    {
        var boss = BoxerAt(attack, share);

        // Both kinds of protection are switched off, or a hit would not show in the aircraft's hit
        // points.
        Ship.parameterShip.isImperishable = false;
        Ship.shipData.isShieldWhenRivive = false;
        float before = Ship.currentHp;
        Host.StepUntil(
            () =>
            {
                // The aircraft is moved before every check and follows the attack as it travels.
                // While there is nothing to meet, it stays where it was.
                if (WhereItHurts(boss, attack) is { } at)
                    Ship.Node.Position = at;
                return Ship.currentHp < before;
            },
            timeoutSeconds: 6,
            $"{attack} did not hurt"
        );
    }

    // Where the aircraft meets the attack now: the ball, the fist, a shot of the boss's own, the beam.
    private static Vector2? WhereItHurts(MinibossBoxing boss, Attack attack) =>
        attack switch
        {
            Attack.SkillBall => boss.ball.isActive ? boss.ball.Node.Position : null,
            Attack.Punch => boss.posPunch.Position,
            Attack.Laser => boss.lase1.isActive ? boss.lase1.Node.ToWorld(new(0, -4)) : null,
            _ => PyxBulletManager
                .instance.Bullets.FirstOrDefault(bullet =>
                    bullet is EnemyBullet { enemyController: var owner }
                    && owner == boss
                    && bullet.Node.ActiveInHierarchy
                    && bullet.atk > 0
                )
                ?.Node.Position,
        };

    [Fact]
    public void TheBeamsSweepAFixedStepAFrameAndTurnInsideTheSides()
    {
        var boss = BoxerAt(Attack.Laser, 0.4f);
        var attacks = Attacks(boss);
        // The beam attack starts with a wait, and isMove turns true when the sweep begins.
        Host.StepUntil(() => attacks.isMove, timeoutSeconds: 2);
        int turns = 0;
        float last = boss.Node.Position.X;
        float step = 0;
        // A move may have left it a little outside the bounds; once inside, it stays.
        bool isInside = false;
        while (attacks.isMove)
        {
            Host.Step();
            float x = boss.Node.Position.X;
            // The speed is in units a frame, not a second. The frame that turns must cover a full
            // step as well.
            Assert.Equal(attacks.speed, MathF.Abs(x - last), 3);
            isInside |= x >= attacks.posXMin && x <= attacks.posXMax;
            // The boss may pass a bound by one step before it turns. With a bound at 2 and a speed
            // of 0.05, it may reach 2.05.
            if (isInside)
                Assert.InRange(x, attacks.posXMin - attacks.speed, attacks.posXMax + attacks.speed);
            // The first frame has no earlier step to compare with, so a zero step is not counted
            // as a turn.
            if (step != 0 && MathF.Sign(x - last) != MathF.Sign(step))
                turns++;
            (step, last) = (x - last, x);
        }
        Assert.True(turns >= 1, "the sweep never turned");
        // Both beams must already be out when the sweep ends.
        Assert.False(boss.lase1.isActive || boss.lase2.isActive);
    }

    [Fact]
    public void APunchHitsOnlyWithinTwoUnitsOfTheFist()
    {
        var boss = Boxer();
        Arrive(boss);
        Ship.parameterShip.isImperishable = false;
        Ship.shipData.isShieldWhenRivive = false;
        // The two distances lie on either side of the two-unit reach, so one punch must hit and
        // the other must miss.
        foreach (var (offset, isHit) in new[] { (1.7f, true), (2.4f, false) })
        {
            Ship.Node.Position = boss.posPunch.Position + new Vector2(0, -offset);
            Host.Step();
            // The hit is judged by the aircraft's body, which need not sit at its node. After one
            // frame the difference is added: if the body should be 1.7 below the fist but is 1.5
            // below, the node moves down by 0.2.
            Ship.Node.Position += boss.posPunch.Position + new Vector2(0, -offset) - EnemyMotion.AircraftBody!.Value;
            float before = Ship.currentHp;
            // The check is called directly, so the result does not depend on when the punch would
            // land.
            Attacks(boss).CheckBoxAttackByPunch();
            // The punch takes a percentage of the aircraft's maximum: with 1000 hit points and a
            // punchDamage of 20, a hit costs 200.
            Assert.Equal(isHit ? Ship.maxHp * boss.punchDamage / 100 : 0, before - Ship.currentHp, 1);
            Host.StepSeconds(0.2f);
        }
    }

    [Fact]
    public void TheShieldRisesFifteenSecondsAfterTheDroneArrivesAndKeepsOutHitsAndMendsUntilItIsShotDown()
    {
        var boss = Boxer();
        Arrive(boss);
        // At a fifth of its hit points the boss has room to mend, so a mend that got through the
        // shield would show.
        boss.hp = 0.2f * boss.hpMax;
        Host.StepUntil(() => boss.isActiveShield, timeoutSeconds: 16);
        Assert.True(boss.shield.Node.ActiveSelf);
        Assert.Equal(boss.hpMax * boss.shield.hpRatio, boss.shield.hp, 1);
        float held = boss.hp;
        boss.HP(held);
        // A negative hit is a mend. This one would fill the boss up if the shield did not keep it
        // out.
        boss.HP(-boss.hpMax);
        Host.StepSeconds(6);
        Assert.Equal(held, boss.hp);

        boss.shield.HP(boss.shield.hp);
        // No frame is stepped after the last hit, so the shield must go down within that very
        // call.
        Assert.False(boss.isActiveShield || boss.shield.Node.ActiveSelf);
        boss.HP(1);
        Assert.True(boss.hp < held);

        // With its drone shot down no shield rises again.
        boss.sp1!.HP(boss.sp1.hp);
        Assert.True(boss.sp1.isDie);
        // Seventeen seconds is longer than the shield's fifteen, so a shield that could still rise
        // would have done so.
        Host.StepSeconds(17);
        Assert.False(boss.isActiveShield);
    }

    [Fact]
    public void TheMendingDroneMendsAPercentASecondForFiveSecondsOfFifteenAndNeverPastTheMaximum()
    {
        var boss = Boxer();
        Arrive(boss);
        // The shield drone goes first, because a raised shield keeps out mends and would spoil the
        // measurement.
        boss.sp1!.HP(boss.sp1.hp);
        var mender = boss.sp2!;
        boss.hp = 0.5f * boss.hpMax;
        // The drone rests for ten of its fifteen seconds, so eleven are enough to see it start.
        Host.StepUntil(() => mender.isActiveSkill, timeoutSeconds: 11);
        Assert.True(boss.recoveryhp_Fx!.ActiveSelf);
        float start = boss.hp;
        Host.StepUntil(() => !mender.isActiveSkill, timeoutSeconds: 6);
        Assert.False(boss.recoveryhp_Fx.ActiveSelf);
        // Five mends of one percent give 0.05. The range allows one mend more or fewer, since the
        // start and the end are seen only to the frame.
        Assert.InRange((boss.hp - start) / boss.hpMax, 0.039f, 0.061f);

        // Only 0.4 percent is missing, so a full mend of one percent would reach 100.6 percent if
        // it were not cut off. The 1.1 seconds below leave time for one.
        boss.hp = boss.hpMax - 0.004f * boss.hpMax;
        Host.StepUntil(() => mender.isActiveSkill, timeoutSeconds: 11);
        Host.StepSeconds(1.1f);
        Assert.Equal(boss.hpMax, boss.hp);
    }

    /// <summary>
    /// Each entry names the order in which the parts are shot down, split at the commas below. The
    /// body comes last, as its death takes the remaining drones with it.
    /// </summary>
    public static TheoryData<string> Orders => ["body", "shield drone, body", "mending drone, shield drone, body"];

    [Theory]
    [MemberData(nameof(Orders))]
    public void TwoLivesFromThePoolAreEachBeatenWhicheverFallsFirstAndPaidOnce(string order)
    {
        MinibossBoxing? last = null;
        for (int life = 0; life < 2; life++)
        {
            var boss = Boxer();
            if (last is not null)
                Assert.Same(last, boss);
            // On the second life these checks show that the pooled boss has dropped its death, its
            // shield and its damage, and that both drones are back.
            Assert.False(boss.isDie || boss.isActiveShield || boss.shield.Node.ActiveSelf);
            Assert.Equal(boss.hpMax, boss.hp);
            var (shielder, mender) = (boss.sp1!, boss.sp2!);
            Assert.All<EnemyController>(
                [shielder, mender],
                drone => Assert.True(!drone.isDie && drone.Node.ActiveSelf)
            );
            Arrive(boss);
            Host.StepSeconds(2);

            foreach (string part in order.Split(", "))
            {
                // The totals are read just before each hit, so only what that hit pays is
                // compared.
                var before = (Hub.data.coin, Hub.data.score, Hub.data.numEnemyDie);
                EnemyController target = part switch
                {
                    "shield drone" => shielder,
                    "mending drone" => mender,
                    _ => boss,
                };
                // The shield keeps hits from the body, so a standing one must be broken before the
                // killing hit.
                if (target == boss && boss.isActiveShield)
                    boss.shield.HP(boss.shield.hp);
                target.HP(target.hp);
                Assert.True(target.isDie, $"{part} falls");
                // Only the body counts as a kill; a drone's death must leave the number as it was.
                int kill = target == boss ? 1 : 0;
                Assert.Equal(before.numEnemyDie + kill, Hub.data.numEnemyDie);
                if (target != boss)
                    continue;
                Assert.Equal((before.coin + boss.coin, before.score + boss.score), (Hub.data.coin, Hub.data.score));
                // The drones must be dead in every order, also when the body was the only part
                // shot.
                Assert.True(shielder.isDie && mender.isDie, "the drones fall with it");
            }

            var paid = (Hub.data.coin, Hub.data.score, Hub.data.numEnemyDie);
            // Extra hits on the wreck and on a dead drone must not pay a second time.
            boss.HP(boss.hpMax);
            shielder.HP(shielder.hpMax);
            Assert.Equal(paid, (Hub.data.coin, Hub.data.score, Hub.data.numEnemyDie));
            Assert.False(boss.col!.Enabled, "a wreck takes no more hits");
            Assert.Contains(boss, Hub.listEnemy);
            // The wreck is still listed after 2 seconds and gone by 2.4, which holds its removal
            // between those two times.
            Host.StepSeconds(2);
            Assert.Contains(boss, Hub.listEnemy);
            Host.StepSeconds(0.4f);
            Assert.DoesNotContain(boss, Hub.listEnemy);
            Assert.False(boss.Node.ActiveSelf);
            last = boss;
        }
    }

    /// <summary>
    /// These two attacks fire some time after they start, so the boss can die in between.
    /// </summary>
    public static TheoryData<Attack, float> Delayed => new() { { Attack.Rocket, 1 }, { Attack.Laser, 0.4f } };

    [Theory]
    [MemberData(nameof(Delayed))]
    public void ADeadBoxerNeverAttacks(Attack attack, float share)
    {
        var boss = BoxerAt(attack, share);
        var attacks = Attacks(boss);
        // The attack's timer is still at zero, so the killing hit falls before anything has been
        // fired.
        Assert.Equal(0, attacks.tmpTime);

        boss.HP(boss.hp);
        // Every frame is checked for 5.5 seconds, so a shot or beam that lasts only a moment is
        // caught too.
        for (float time = 0; time < 5.5f; time += Clock.UnscaledDelta)
        {
            Host.Step();
            Assert.False(HasShotInFlight(boss), $"a shot flew from the wreck after {time} s");
            Assert.False(boss.lase1.isActive || boss.lase2.isActive, "the wreck's beams burn");
        }
    }

    [Fact]
    public void AKillMissionThatTheBoxersKillCompletesIsWon()
    {
        int required = Hub.data.GetEnemeRequireByLevel();
        Assert.True(required > 0);
        // Nothing wins the level before the boxer is in.
        Hub.data.TotalEnemy = 100_000;
        // The island is moved far down and the waves are run to their end, so that no later spawn
        // upsets the counts set below.
        var map = Hub.mapController;
        map.transListIsland.Position = new Vector2(0, -10_000);
        Host.StepUntil(() => map.isWaveEnd, 10);
        // The list is copied first, because RemoveEnemy takes entries out of the one being walked.
        foreach (var enemy in Hub.listEnemy.ToList())
            Hub.RemoveEnemy(enemy, true);
        var missions = Hub.uiController.uiMissionIngame.listMission;
        if (!missions.Contains(TypeMissionMode.Kill_Enemy))
            missions.Add(TypeMissionMode.Kill_Enemy);
        // One kill short of the mission, so that the boss's death is the one that completes it.
        Hub.data.numEnemyDie = required - 1;
        // The total is set so that the boss is the last enemy to be destroyed. With 12 destroyed
        // and 2 stations it is 12 + 1 - 2 = 11.
        Hub.data.TotalEnemy = Hub.numEnemyDestroy + 1 - Hub.data.numStations;

        var boss = Boxer();
        Arrive(boss);
        // The level must still be open while the boss lives, or the win below would prove nothing.
        Assert.False(Hub.isVictory);
        boss.HP(boss.hp);
        Assert.Equal(required, Hub.data.numEnemyDie);
        // No frame is stepped after the killing hit, so the win must be decided within that call.
        Assert.True(Hub.isVictory, "the level is won by the kill that completes its mission");
        Assert.NotEqual(GameState.GameOver, Hub.State);
    }
}
