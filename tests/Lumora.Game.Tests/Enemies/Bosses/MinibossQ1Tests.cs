/*
 * Runs the Q1 miniboss in a stepped game and checks its whole fight: the glide in, the rotation of
 * attacks, the fall of its parts, the lasers and its splitting shells. Most tests get the boss
 * from Boss(), fell parts with Kill or jump to an attack with Force, then step the host and read
 * the controller's state. The order of listGuns matters throughout, because Hands and SmallGuns
 * slice it by position. Times are compared with Clock.Time to within Frame, since events land on
 * whole steps. The last two tests need no boss and launch a shell straight from the pool.
 */
using Lumora.Game.Bullets.Hostile.Bosses;
using Lumora.Game.Enemies.Bosses.Q1;
using static Lumora.Game.Bullets.Hostile.Bosses.BulletGunSmallMiniBossG1;

namespace Lumora.Game.Tests.Enemies.Bosses;

public sealed class MinibossQ1Tests : BossTest
{
    // A frame's rounding either way.
    private const float Frame = 1.5f / 60;

    private MinibossQ1Controller Boss() => Boss<MinibossQ1Controller>(TypeEnemy.MinibossQ1);

    /// <summary>
    /// Deals exactly the part's remaining hit points, so one call fells it whatever damage it has
    /// already taken.
    /// </summary>
    private static void Kill(PartEnemy part) => part.HP(part.hp);

    /// <summary>
    /// Relies on the three hands coming first in listGuns; the laser test also kills them by the
    /// bare indexes 0 to 2.
    /// </summary>
    private static IEnumerable<PartEnemy> Hands(MinibossQ1Controller boss) => boss.listGuns.Take(3);

    /// <summary>
    /// Lazy, so it reads listGuns again at each enumeration. Felled guns stay in the list, which
    /// keeps First() and Skip(1) pointing at the same guns before and after a kill.
    /// </summary>
    private static IEnumerable<PartEnemy> SmallGuns(MinibossQ1Controller boss) =>
        boss.listGuns.Skip(MinibossQ1Controller.IndexFirstGunSmall);

    /// <summary>
    /// Lets an expected rotation be written as numbers: 1 to 3 are the hands' attacks and 4 is the
    /// small guns'.
    /// </summary>
    private static StateAttackQ1[] Attacks(params int[] ids) => [.. ids.Select(id => (StateAttackQ1)id)];

    /// <summary>Clears the shots in flight and starts the attack now, as the rotation would.</summary>
    private static void Force(MinibossQ1Controller boss, StateAttackQ1 attack)
    {
        // Both stores of shots are emptied, and before the state changes, so that a shot seen
        // afterwards belongs to the forced attack and one fired on entering it is not wiped.
        PyxBulletManager.instance.RemoveAllBulletAppear();
        Hub.poolController.RemoveBulletNotPyxEnemy();
        boss.fsmController.ChangeState(attack);
    }

    [Fact]
    public void ItGlidesToTheMiddleShutThenOpensItsPartsWandersAndRotatesItsAttacks()
    {
        var boss = Spawn<MinibossQ1Controller>(TypeEnemy.MinibossQ1, Entrance);
        Host.StepSeconds(1);
        Assert.All(boss.listGuns, part => Assert.False(IsOpen(part)));
        Assert.Empty(boss.startedAttacks);

        Host.StepUntil(() => boss.isEntryDone, timeoutSeconds: 30);
        Assert.InRange(boss.Node.Position.Length(), 0, 0.4f);
        Assert.True(boss.isStartMove);
        Assert.True(Hub.data.isActiveTimePlay);
        Assert.All(boss.listGuns, part => Assert.True(IsOpen(part)));
        Assert.False(boss.col!.Enabled);
        float full = boss.hp;
        // A hit worth the whole hull would kill an open boss; with its collider off the hull must
        // lose nothing.
        boss.HP(full);
        Assert.Equal(full, boss.hp);

        // Starting from the opposite extremes makes the first sampled position replace both
        // corners.
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        // The condition runs as the host steps, so it also samples the boss's path. Five starts
        // are awaited because the fifth shows the rotation wrapping from 4 back to 1.
        Host.StepUntil(
            () =>
            {
                (low, high) = (Vector2.Min(low, boss.Node.Position), Vector2.Max(high, boss.Node.Position));
                return boss.startedAttacks.Count >= 5;
            },
            timeoutSeconds: 40
        );
        Assert.Equal(Attacks(1, 2, 3, 4, 1), boss.startedAttacks);
        // It wanders inside the upper half, two units in from the sides and the top, with a little overshoot.
        Assert.True(high.X - low.X > 0.5f || high.Y - low.Y > 0.5f, "it wanders");
        Assert.InRange(low.X, PlayArea.Left + 1.5f, 0);
        Assert.InRange(high.X, 0, PlayArea.Right - 1.5f);
        Assert.InRange(low.Y, -0.5f, 0.5f);
        Assert.InRange(high.Y, 0, PlayArea.Top - 1.5f);
    }

    [Fact]
    public void AFallenPartsAttackLeavesTheRotationForGoodAndTheBodyAloneAlternatesGearWaveAndBurst()
    {
        var boss = Boss();
        // By the third start hand 2 has had its turn, so its fall cuts off no attack of its own
        // and shows purely in what comes later.
        Host.StepUntil(() => boss.startedAttacks.Count == 3, timeoutSeconds: 20);
        Assert.Equal(StateAttackQ1.Hand3_Attack, boss.fsmController.Current);
        Kill(boss.listGuns[MinibossQ1Controller.IndexHand2]);
        // Four more starts cover the end of this round and a full next one: 4, then 1, 3, 4 with
        // the 2 gone.
        Host.StepUntil(() => boss.startedAttacks.Count == 7, timeoutSeconds: 30);
        Assert.Equal(Attacks(4, 1, 3, 4), boss.startedAttacks.Skip(3));
        Assert.DoesNotContain(StateAttackQ1.Body_Attack, boss.startedAttacks);

        // With one small gun left the body attack still waits; with none, and the hands down, the hull opens.
        foreach (var small in SmallGuns(boss).Skip(1))
            Kill(small);
        Kill(boss.listGuns[MinibossQ1Controller.IndexHand1]);
        Kill(boss.listGuns[MinibossQ1Controller.IndexHand3]);
        Assert.False(boss.col!.Enabled);
        // Counted after the kills, so the next two starts come from a rotation in which the small
        // guns' attack is the one left.
        int before = boss.startedAttacks.Count;
        Host.StepUntil(() => boss.startedAttacks.Count == before + 2, timeoutSeconds: 15);
        Assert.Equal(Attacks(4, 4), boss.startedAttacks.Skip(before));
        Kill(SmallGuns(boss).First());
        Assert.True(boss.col.Enabled, "the hull opens with its last part");

        // Both body attacks share one state, so the emitters tell them apart: 0 fires in the
        // burst, 1 and 2 in the gear wave.
        var gun = boss.bulletController.listWave;
        before = boss.startedAttacks.Count;
        Host.StepUntil(() => boss.startedAttacks.Count == before + 1, timeoutSeconds: 10);
        Assert.Equal(StateAttackQ1.Body_Attack, boss.startedAttacks[^1]);
        Assert.True(gun[1].shooting && gun[2].shooting && !gun[0].shooting, "the first body attack is the gear wave");
        Assert.True(boss.animatorController!.GetFlag(MinibossQ1Controller.AniLightShootGear));
        Host.StepUntil(() => boss.startedAttacks.Count == before + 2, timeoutSeconds: 6);
        Assert.Equal(StateAttackQ1.Body_Attack, boss.startedAttacks[^1]);
        Assert.True(gun[0].shooting, "the second is the eight-way burst");
        Assert.True(boss.animatorController.GetFlag(MinibossQ1Controller.AniLightShoot));
        Assert.False(boss.animatorController.GetFlag(MinibossQ1Controller.AniLightShootGear));
    }

    public static TheoryData<StateAttackQ1> EveryAttack =>
        [
            StateAttackQ1.Hand1_Attack,
            StateAttackQ1.Hand2_Attack,
            StateAttackQ1.Hand3_Attack,
            StateAttackQ1.Gun_Small_Attack,
            StateAttackQ1.Body_Attack,
        ];

    [Theory]
    [MemberData(nameof(EveryAttack))]
    public void EachAttackHurtsTheAircraft(StateAttackQ1 attack)
    {
        var boss = Boss();
        // Forcing skips the rotation's conditions, so the body attack can be tried here while the
        // parts still stand.
        Force(boss, attack);
        // A function rather than a point, so that places given relative to the boss can follow it
        // as it wanders.
        Func<Vector2> at = attack switch
        {
            // The hand-3 shells fall straight from the drum; the gear wave spreads from the smokestack.
            StateAttackQ1.Hand3_Attack => () => boss.listTransPosShootHand3[2].Position + new Vector2(0, -2.5f),
            StateAttackQ1.Body_Attack => () => boss.Node.Position + new Vector2(0, -2.5f),
            StateAttackQ1.Hand2_Attack => () => new(1.5f, -3),
            _ => () => new(0, -4),
        };
        Assert.True(Hurts(at, seconds: 3), $"{attack} did not hurt");
    }

    [Fact]
    public void TheSmallGunsFireInTurnHalfASecondApartAndTheAttackKeepsTheLengthItBeganWith()
    {
        var boss = Boss();
        var guns = SmallGuns(boss).ToList();
        // Felling the first five leaves guns 5, 6 and 7, three turns in all, for which the attack
        // takes a length of 2 s when it begins.
        foreach (var gun in guns.Take(5))
            Kill(gun);
        var (first, second, third) = (guns[5], guns[6], guns[7]);
        Force(boss, StateAttackQ1.Gun_Small_Attack);
        float started = Clock.Time;
        int before = boss.startedAttacks.Count;
        Assert.Equal(2, boss.fsmController.gunSmallAttackAction.timeToChangeState, 0.001f);

        // At 0.25 s the first gun has fired and the second has not; the next half second takes in
        // the second gun's turn and stops short of the third's.
        Host.StepSeconds(0.25f);
        Assert.Equal((true, false), (HasShotInFlight(first), HasShotInFlight(second)));
        Host.StepSeconds(0.5f);
        Assert.True(HasShotInFlight(second));
        // The last gun falls before its turn: it never fires, and the attack still lasts 2 s.
        Kill(third);
        Host.StepUntil(() => boss.startedAttacks.Count > before, timeoutSeconds: 5);
        Assert.Equal(2, Clock.Time - started, Frame);
        Assert.False(HasShotInFlight(third));
        Assert.DoesNotContain(StateAttackQ1.Gun_Small_Attack, boss.startedAttacks.Skip(before));
    }

    [Fact]
    public void TheLastHandsFallLightsTheLasersWhichBurnTenSecondsInFifteenAndTheWreckLightsNoMore()
    {
        var boss = Boss();
        var lasers = boss.listLazeQ1;
        // The hands fall one at a time to show that two down is not enough; the third lights the
        // lasers within the same call, with no step between.
        Kill(boss.listGuns[0]);
        Kill(boss.listGuns[1]);
        Assert.All(lasers, laser => Assert.False(laser.Node.ActiveSelf));
        Kill(boss.listGuns[2]);
        Assert.All(lasers, laser => Assert.True(laser.Node.ActiveSelf));
        Assert.True(boss.isGunLaze && SmallGuns(boss).All(gun => gun.hp > 0));
        Assert.All(lasers, laser => Assert.Equal(PlayerSide.PercentOfHull(boss.ratioDmgLaze), laser.atk, 0.01f));
        float lit = Clock.Time;

        var beam = lasers[0].Node;
        Assert.True(Hurts(() => beam.ToWorld(new(0, -4)), seconds: 2), "a laser did not hurt");
        Host.StepUntil(() => !lasers[0].Node.ActiveSelf, timeoutSeconds: 12);
        // Both times run from the first lighting: dark after timeLive + 0.5 and lit again after
        // timeLive + timeGunLaze, which leaves a dark gap of timeGunLaze - 0.5.
        Assert.Equal(boss.timeLive + 0.5f, Clock.Time - lit, Frame);
        Host.StepUntil(() => lasers[0].Node.ActiveSelf, timeoutSeconds: 6);
        Assert.Equal(boss.timeLive + boss.timeGunLaze, Clock.Time - lit, Frame);

        // Killed a second before the next burst is due, the wreck stays dark until it goes, 2.5 s after its death.
        Host.StepUntil(() => !lasers[0].Node.ActiveSelf, timeoutSeconds: 12);
        // The gap lasts timeGunLaze - 0.5, so waiting timeGunLaze - 1.5 leaves one second. The
        // burst would thus fall due while the wreck is still listed, and the loop below would see
        // it.
        Host.StepSeconds(boss.timeGunLaze - 1.5f);
        foreach (var gun in SmallGuns(boss))
            Kill(gun);
        boss.HP(boss.hp);
        float died = Clock.Time;
        while (Hub.listEnemy.Contains(boss))
        {
            Host.Step();
            Assert.All(lasers, laser => Assert.False(laser.Node.ActiveSelf));
        }
        Assert.Equal(boss.deathSeconds, Clock.Time - died, Frame);
    }

    [Fact]
    public void DeathDuringABurstEndsTheLasersAtOnce()
    {
        var boss = Boss();
        foreach (var part in boss.listGuns)
            Kill(part);
        Host.StepSeconds(1);
        Assert.All(boss.listLazeQ1, laser => Assert.True(laser.Node.ActiveSelf));
        boss.HP(boss.hp);
        // The wreck must still be listed when the lasers are found dark, which shows that they
        // went out by themselves and not with its removal.
        Host.StepSeconds(0.5f + Frame);
        Assert.All(boss.listLazeQ1, laser => Assert.False(laser.Node.ActiveSelf));
        Assert.Contains(boss, Hub.listEnemy);
    }

    [Theory]
    [InlineData(TypeBullet.C)]
    [InlineData(TypeBullet.X)]
    public void AShellSplitsIntoThreeWhoseChildrenSplitOnceMoreAndNoFurther(TypeBullet kind)
    {
        Hub.shipController!.Node.Position = new(3, -6);
        var shell = Hub.poolController.SpawnBulletHand3Q1(new(-1, 3));
        shell.Init(Vector2.Down, true, 1, kind, 0);
        // The launched shell is set to 4 percent of the hull, while its descendants are checked
        // below at 2.5, so the split does not pass its own damage on.
        shell.SetUpInfo(4);
        // Each bullet as it first shows, with its heading then.
        var seen = new Dictionary<BulletHand3Attack, Vector2>();
        for (int frame = 0; frame < 90; frame++)
        {
            Host.Step();
            foreach (var each in Stage.FindAll<BulletHand3Attack>())
            {
                if (each.Node.ActiveSelf)
                    seen.TryAdd(each, each.directionMove);
            }
        }
        // One shell, its 3 children and their 9 make 13; a further split would add 27 more.
        Assert.Equal(13, seen.Count);
        Assert.All(seen.Keys, each => Assert.InRange(each.countSpawn, 0, 2));

        // The launched shell flies back; its children leave ahead and to either side, the X kind's along the diagonals.
        float turn = kind == TypeBullet.X ? 45 : 0;
        Assert.True((shell.directionMove - Vector2.Up.Rotated(turn)).Length() < 0.001f, $"{shell.directionMove}");
        // Nothing is removed from the dictionary, so its entries come in the order they were
        // added, and the first three after the shell are its own children.
        var children = seen.Where(pair => pair.Key != shell).Take(3).Select(pair => pair.Value).ToList();
        Vector2[] ways = [Vector2.Down, Vector2.Left, Vector2.Right];
        foreach (var way in ways.Select(way => way.Rotated(turn)))
            Assert.Single(children, child => (child - way).Length() < 0.001f);
        // Every generation after the launch flies the same four ways.
        Assert.All(
            seen.Where(pair => pair.Key != shell).Select(pair => pair.Value),
            heading => Assert.Contains(ways.Append(Vector2.Up), way => (heading - way.Rotated(turn)).Length() < 0.001f)
        );
        Assert.All(
            seen.Keys.Where(each => each != shell),
            each => Assert.Equal(2.5f, each.atk / Hub.shipController.maxHp * 100, 0.01f)
        );
    }

    [Fact]
    public void AShellThatHitsTheAircraftHurtsItAndGoesBackToItsPoolOnce()
    {
        var ship = Hub.shipController!;
        // Either protection would swallow the hit, so both are taken off before the shell flies.
        ship.parameterShip.isImperishable = false;
        ship.shipData.isShieldWhenRivive = false;
        ship.Node.Position = new(0, -3);
        var shell = Hub.poolController.SpawnBulletHand3Q1(new(0, -1.5f));
        shell.Init(Vector2.Down, true, 6, TypeBullet.C, 0);
        shell.SetUpInfo(4);
        float before = ship.currentHp;
        Host.StepUntil(() => !shell.Node.ActiveSelf, timeoutSeconds: 3);
        Assert.Equal(PlayerSide.PercentOfHull(4), before - ship.currentHp, 0.01f);
        Assert.Equal(Vector2.Zero, shell.Node.Position);

        // Two spawns in a row show a single return: the first gets the spent shell back, and had
        // it been returned twice the second would get the same one. Its split count must also
        // start again at 0.
        var next = Hub.poolController.SpawnBulletHand3Q1(new(3, 3));
        var other = Hub.poolController.SpawnBulletHand3Q1(new(3, 3));
        Assert.Same(shell, next);
        Assert.NotSame(next, other);
        Assert.Equal(0, next.countSpawn);
    }
}
