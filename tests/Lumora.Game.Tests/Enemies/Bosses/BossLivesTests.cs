using Lumora.Game.Enemies.Bosses.BigBoss3;
using Lumora.Game.Enemies.Bosses.BigBoss4;
using Lumora.Game.Enemies.Bosses.BigBoss5;
using Lumora.Game.Enemies.Bosses.BigBoss6;
using Lumora.Game.Enemies.Bosses.BigBoss8;
using Lumora.Game.Enemies.Bosses.BigBossZone11;
using Lumora.Game.Enemies.Bosses.CircleDie;
using Lumora.Game.Enemies.Bosses.G1;
using Lumora.Game.Enemies.Bosses.Invisible;
using Lumora.Game.Enemies.Bosses.MiniBoss1Z12;
using Lumora.Game.Enemies.Bosses.Miniboss1Z8;
using Lumora.Game.Enemies.Bosses.Miniboss1Z9;

namespace Lumora.Game.Tests.Enemies.Bosses;

/// <summary>
/// What every boss with gun parts owes, a row a boss: two lives from its pool, each beaten by shooting its parts down
/// in the order given, and each paid once however often its wreck is shot again.
/// </summary>
public sealed class BossLivesTests : BossTest
{
    /// <summary>
    /// A boss of the table: its kind and its number of parts, and what sets it apart from the boss that its wave brings
    /// to the entrance, whose parts are shot down in list order and reversed, each once it is open, and whose hull
    /// opens with the last of them.
    /// </summary>
    public sealed record Row(TypeEnemy Kind, int Parts)
    {
        /// <summary>Where its wave puts it, which the screen's edges place.</summary>
        public Func<Vector2> At { get; init; } = () => Entrance;

        /// <summary>Parts that are never shot down.</summary>
        public int[] Unbreakable { get; init; } = [];

        /// <summary>The orders in which its parts are shot down, one fight each, by their places in its list.</summary>
        public int[][]? Orders { get; init; }

        public Func<BossShip, bool> IsIn { get; init; } = boss => boss.isEntryDone;

        public float EntrySeconds { get; init; } = 30;

        /// <summary>When a part can be hit, and how long the next one may take to come out or open.</summary>
        public Func<BossShip, PartEnemy, bool> CanHit { get; init; } = (_, part) => IsOpen(part);

        public float PartSeconds { get; init; } = 40;

        public Action<PartEnemy> Hit { get; init; } = part => part.HP(part.hp);

        /// <summary>How long it fights before its parts are shot, and after each part.</summary>
        public float Settle { get; init; }

        public float Pause { get; init; }

        public bool IsShutWhilePartsStand { get; init; } = true;

        /// <summary>When its hull takes harm once its parts are down, for a hull that stays shielded a while.</summary>
        public Func<BossShip, bool>? IsHurtable { get; init; }

        /// <summary>What takes its place once its parts are down, and dies for it.</summary>
        public Func<BossShip, EnemyController?>? Successor { get; init; }

        /// <summary>The part, left out of its orders, whose fall is the boss's death: its hull never opens.</summary>
        public Func<BossShip, PartEnemy>? Finisher { get; init; }

        /// <summary>How long its wreck (or its successor's) stays listed; none for a wreck that stays on the field.</summary>
        public float? LeavesWithin { get; init; } = 40;

        /// <summary>Checks of its own: as it comes whole from the pool, once it is in, once its parts are down, dead.</summary>
        public Action<BossShip>? Whole { get; init; }

        public Action<BossShip>? Entered { get; init; }

        public Action<BossShip, int[]>? Down { get; init; }

        public Action<BossShip>? Dead { get; init; }

        public IEnumerable<int[]> AllOrders
        {
            get
            {
                if (Orders is not null)
                    return Orders;
                int[] forward = [.. Enumerable.Range(0, Parts).Except(Unbreakable)];
                return [forward, [.. forward.Reverse()]];
            }
        }
    }

    private const float ShotAgainAfter = 1;

    private static Vector2 High() => new(0, PlayArea.Top + 2);

    public static readonly Row[] Rows =
    [
        // The bugs mini-boss has no parts: its hull opens as its entry ends.
        new(TypeEnemy.MiniBossBugs, 0)
        {
            Orders =
            [
                [],
            ],
            LeavesWithin = 3.5f,
        },
        new(TypeEnemy.B2_Miniboss, 4),
        new(TypeEnemy.C1_Miniboss, 4),
        new(TypeEnemy.BigBoss1, 10) { LeavesWithin = null },
        new(TypeEnemy.MinibossTank, 8),
        new(TypeEnemy.BigBoss2, 11) { Unbreakable = [9, 10], LeavesWithin = null },
        new(TypeEnemy.BigBoss4, 4)
        {
            At = () => new(0, PlayArea.Top + 1),
            IsIn = boss => boss is BigBoss4Controller { isStartTakeDamage: true, isAppearing: false },
            Orders =
            [
                [0, 1, 2, 3],
                [3, 2, 1, 0],
            ],
            CanHit = (_, _) => true,
            // A hand opens after its first shot; the hit comes before it.
            Hit = part =>
            {
                ((HandBigBoss4)part).ActiveBox();
                part.HP(part.hp);
            },
            LeavesWithin = 3,
        },
        // It has no parts to break: its hull opens once its side guns are in place.
        new(TypeEnemy.BigBoss6, 0)
        {
            At = () => new(0, PlayArea.Top + 3),
            IsIn = boss => ((BigBoss6Controller)boss).isStartTakeDamage,
            Orders =
            [
                [],
            ],
            LeavesWithin = 4,
        },
        // Its towers are enemies of their own; its gate can be shot from the end of the entry, and its wreck stays on the
        // field while its towers fight on.
        new(TypeEnemy.BigBoss7, 0)
        {
            At = () => new(0, PlayArea.Top + 2),
            Orders =
            [
                [],
            ],
            LeavesWithin = null,
        },
        // The siege tank of the mine: its head comes out once the others are down, and its fall is the tank's death.
        new(TypeEnemy.BigBossZone9, 4)
        {
            Unbreakable = [3],
            Orders =
            [
                [0, 1, 2],
                [2, 1, 0],
                [1, 0, 2],
            ],
            Finisher = boss => boss.listGuns[3],
            // Each life has its head back under the hatch, hidden.
            Whole = boss =>
            {
                var head = boss.listGuns[3].Node;
                Assert.Equal(("chassis", false), (head.Parent?.Name, head.ActiveSelf));
                Assert.Equal(new Vector2(0, 1.05f), head.LocalPosition);
            },
            LeavesWithin = 5,
        },
        new(TypeEnemy.BigBoss5, 4)
        {
            // Its body catches shots from the entry on, but takes no harm while a pod stands.
            IsShutWhilePartsStand = false,
            Orders =
            [
                [0, 1, 2, 3],
                [3, 2, 1, 0],
                [2, 0, 3, 1],
            ],
            // Each life has its pods on the body, its body in sight and its whole squad, though the last squad fights on.
            Whole = boss =>
            {
                var fortress = (BigBoss5Controller)boss;
                Assert.Equal(Vector2.Zero, fortress.bodyMainBoss!.LocalPosition);
                Assert.All(
                    fortress.Parts,
                    pod => Assert.InRange(Vector2.Distance(pod.Node.Position, boss.Node.Position), 0, 3)
                );
                Assert.Equal(12, fortress.numCreepTotal);
                Assert.Equal(12, fortress.creeps.Count(creep => !creep.isLeaderDestroy && !creep.Node.ActiveSelf));
            },
            Entered = boss => Assert.Equal(12, ((BigBoss5Controller)boss).numCreepLife),
            Dead = boss => Assert.False(((BigBoss5Controller)boss).collider!.Enabled),
            LeavesWithin = 3,
        },
        new(TypeEnemy.Miniboss_O3, 3)
        {
            At = High,
            EntrySeconds = 20,
            Orders =
            [
                [0, 1, 2],
                [2, 1, 0],
                [1, 0, 2],
            ],
            CanHit = (_, _) => true,
            Pause = 0.5f,
            Down = (boss, _) => Assert.Empty(((MinibossCircleDie)boss).listArms),
            LeavesWithin = 2,
        },
        new(TypeEnemy.MiniBossG1, 4)
        {
            At = High,
            EntrySeconds = 20,
            // By drone: up left 0, up right 1, down left 2, down right 3.
            Orders =
            [
                [0, 1, 2, 3],
                [3, 2],
                [2, 1, 3],
            ],
            CanHit = (_, _) => true,
            Settle = 5,
            Pause = 1,
            // The body opens once two drones are down.
            IsShutWhilePartsStand = false,
            Whole = boss =>
                Assert.All(boss.listGuns, gun => Assert.True(gun.Node.ActiveSelf && gun.Node.Parent == boss.Node)),
            Down = (boss, order) => Assert.Equal(4 - order.Length, boss.countGuns),
            // The drones that the death took leave the wreck dead, so that none can die a second time.
            Dead = boss => Assert.All(boss.listGuns, gun => Assert.True(gun.isDie)),
            LeavesWithin = 2,
        },
        // The drum opens only as the last part left; a bomb can take it first, and the arms fight on without it. Each
        // life has its arms whole and no saw out, and the wreck goes 4 s after the death.
        new(TypeEnemy.Miniboss1Z8, 3)
        {
            Orders =
            [
                [1, 2, 0],
                [2, 1, 0],
                [0, 1, 2],
            ],
            CanHit = (_, _) => true,
            Whole = boss =>
            {
                var rig = (Miniboss1Z8Controller)boss;
                Assert.All(rig.listBonsArm, bone => Assert.False(bone.IsTakenOver));
                Assert.Empty(rig.listBulletSaw);
                Assert.Equal(rig.listTransInstanceSaw, rig.tmpListTransInstaceSaw);
            },
            Dead = boss => Assert.Empty(((Miniboss1Z8Controller)boss).listBulletSaw),
            LeavesWithin = 5,
        },
        // No parts: its body opens as it rises past the middle, and its wreck goes after its 1.45 s death.
        new(TypeEnemy.MiniBossD2, 0)
        {
            Orders =
            [
                [],
            ],
            LeavesWithin = 3,
        },
        // Its wreck goes 2.5 s after its death.
        new(TypeEnemy.MinibossQ1, 11) { LeavesWithin = 3.5f },
        // Its pods come home whole with each life; its hull stays shielded until its last phase begins.
        new(TypeEnemy.Miniboss1Zone9, 9)
        {
            Whole = boss =>
            {
                var rig = (Miniboss1Zone9Controller)boss;
                Assert.All(rig.listGunSmalll, pod => Assert.True(pod.ActiveSelf));
                Assert.InRange(Vector2.Distance(rig.BuildRight.Position, rig.GunSmallRight.Position), 0, 0.01f);
                Assert.InRange(Vector2.Distance(rig.BuildLeft.Position, rig.GunSmallLeft.Position), 0, 0.01f);
                Assert.True(rig.animatorBodyAttack.Node.ActiveSelf);
            },
            IsHurtable = boss => !((Miniboss1Zone9Controller)boss).isShield,
            LeavesWithin = 5,
        },
        // Its plates, fins and pincers; its wreck leaves 2.5 s of real time after its death.
        new(TypeEnemy.BossCrab, 6) { LeavesWithin = 4 },
        // Its two turrets and two lanterns; its wreck leaves 2.5 s of real time after its death.
        new(TypeEnemy.MiniBoss2Zone10, 4) { LeavesWithin = 4 },
        // The spire's top gun, two middle and four lower guns, which stay on the tower as wrecks; its own wreck leaves
        // 2.5 s of real time after its death.
        new(TypeEnemy.MiniBoss2Z12, 7) { LeavesWithin = 4 },
        // The body first and the tentacles after it, and the other way round. The head's collider opens with the last
        // tentacle, though it takes no harm while the body stands; its wreck leaves 2.5 s of real time after its death.
        new(TypeEnemy.BigBossZone10, 7) { IsShutWhilePartsStand = false, LeavesWithin = 4 },
        // Its two turrets and two rocket pods; its wreck leaves 2.5 s of real time after its death.
        new(TypeEnemy.MiniBoss1Z11, 4) { LeavesWithin = 4 },
        // Its two racks and two cannons; its escort is no part of the hull. The hull's collider opens as the entry
        // ends, though it takes no harm while a gun stands; its wreck leaves 2.5 s of real time after its death.
        new(TypeEnemy.MiniBoss2Z11, 4) { IsShutWhilePartsStand = false, LeavesWithin = 4 },
        // Its core opens once both wings are down, under a shield that stands while either does. Each life comes with
        // its shield down and its whole squad put away; its wreck leaves 2.5 s of real time after its death.
        new(TypeEnemy.MiniBoss1Z12, 3)
        {
            Whole = boss =>
            {
                var carrier = (MiniBoss1Z12Controller)boss;
                Assert.False(carrier.shield!.ActiveSelf);
                Assert.False(carrier.isAllWingDie || carrier.isCreepAppear);
                Assert.All(carrier.creeps, creep => Assert.False(creep.Node.ActiveSelf));
            },
            Entered = boss =>
            {
                Assert.True(((MiniBoss1Z12Controller)boss).shield!.ActiveSelf);
                Assert.False(boss.listGuns[MiniBoss1Z12Controller.CorePart].col!.Enabled);
            },
            Down = (boss, _) => Assert.False(((MiniBoss1Z12Controller)boss).shield!.ActiveSelf),
            LeavesWithin = 4,
        },
        // The dragon has no gun parts: only its head takes harm, from the start of its entry course. Each life lays its
        // whole chain again, in place behind the head, and its wreck leaves 2.5 s of real time after its death.
        new(TypeEnemy.BigBossZone11, 0)
        {
            Orders =
            [
                [],
            ],
            Whole = boss =>
            {
                var dragon = (BigBossZone11Controller)boss;
                Assert.Equal(dragon.totalPartNum, dragon.listBossParts.Count);
                Assert.All(dragon.listBossParts, piece => Assert.True(piece.Node.ActiveSelf && !piece.isDie));
                Assert.Equal(boss.Node.Position + new Vector2(0, 0.8f), dragon.listBossParts[1].Node.Position);
            },
            Dead = boss => Assert.Null(((BigBossZone11Controller)boss).tweener),
            LeavesWithin = 4,
        },
        // The four satellites and then the two bastions, and the other way round; its wreck leaves after its long death.
        new(TypeEnemy.BigBossZone12, 6) { LeavesWithin = 4 },
        new(TypeEnemy.BiggBoss3, 8)
        {
            At = () => new(0, 10),
            EntrySeconds = 10,
            PartSeconds = 5,
            Unbreakable = [0],
            Orders =
            [
                [6, 1, 2, 3, 4, 5, 7],
                [4, 5, 3, 1, 6, 2, 7],
            ],
            CanHit = (boss, part) => part.Node.ActiveInHierarchy && !((BigBoss3Controller)boss).isActiveShield,
            Entered = boss =>
            {
                var mouth = boss.listGuns[((BigBoss3Controller)boss).IndexGunMouth];
                mouth.HP(mouth.hpMax);
                Assert.True(mouth.hp > 0, "the mouth cannot fall");
            },
            // Only the mouth is left: the invisible mini-boss takes over with half the hit points.
            Successor = boss => ((BigBoss3Controller)boss).replacement,
            Down = (boss, _) =>
            {
                var successor = Assert.IsType<MinibossInvisible>(((BigBoss3Controller)boss).replacement);
                Assert.Equal(boss.hpMax * 0.5f, successor.hpMax, 1);
                Assert.True(successor.isSpawnByEnemy);
                Assert.Contains(successor, Hub.listEnemy);
                Assert.DoesNotContain(boss, Hub.listEnemy);
            },
            LeavesWithin = 5,
        },
    ];

    public static TheoryData<TypeEnemy, int[]> Fights
    {
        get
        {
            var fights = new TheoryData<TypeEnemy, int[]>();
            foreach (var row in Rows)
            {
                foreach (var order in row.AllOrders)
                    fights.Add(row.Kind, order);
            }
            return fights;
        }
    }

    [Theory]
    [MemberData(nameof(Fights))]
    public void TwoLivesFromThePoolAreEachBeatenPartByPartAndPaidOnce(TypeEnemy kind, int[] order)
    {
        var row = Rows.Single(row => row.Kind == kind);
        BossShip? last = null;
        for (int life = 0; life < 2; life++)
        {
            var boss = Spawn<BossShip>(kind, row.At());
            AssertWhole(row, boss, last);
            Host.StepUntil(() => row.IsIn(boss), row.EntrySeconds);
            row.Entered?.Invoke(boss);
            Host.StepSeconds(row.Settle);

            var (coins, score) = (Hub.data.coin, Hub.data.score);
            ShootDown(row, boss, order);
            var payer = row.Successor?.Invoke(boss) ?? boss;
            if (row.Finisher?.Invoke(boss) is { } finisher)
                Host.StepUntil(() => IsOpen(finisher), row.PartSeconds);
            else if (payer == boss)
                Assert.True(boss.col!.Enabled, "the hull opens once its parts are down");
            else
            {
                // Its parts earned nothing, and only its successor pays.
                Assert.Equal((coins, score), (Hub.data.coin, Hub.data.score));
                Host.StepUntil(() => payer.col!.Enabled, timeoutSeconds: 15);
            }

            if (row.IsHurtable is { } isHurtable)
                Host.StepUntil(() => isHurtable(boss), timeoutSeconds: 10);
            AssertPaidOnce(row, boss, payer);
            if (row.LeavesWithin is { } seconds)
            {
                Host.StepUntil(
                    () => !Hub.listEnemy.Contains(payer) && !Hub.listEnemy.Contains(boss),
                    seconds - ShotAgainAfter
                );
                Assert.False(payer.Node.ActiveSelf, "the wreck goes back to its pool");
            }
            last = boss;
        }
    }

    // A second life brings every part back whole, without the wreck that the first left.
    private static void AssertWhole(Row row, BossShip boss, BossShip? last)
    {
        if (last is not null && !Hub.listEnemy.Contains(last))
            Assert.Same(last, boss);
        Assert.False(boss.isDie);
        Assert.Equal((row.Parts, row.Parts), (boss.listGuns.Count, boss.countGuns));
        Assert.All(boss.listGuns, part => Assert.True(part.hp > 0 && part.imgBreak?.ActiveSelf != true));
        row.Whole?.Invoke(boss);
    }

    private void ShootDown(Row row, BossShip boss, int[] order)
    {
        var parts = order.Select(index => boss.listGuns[index]).ToList();
        while (NextPart(boss, parts, part => row.CanHit(boss, part), row.PartSeconds) is { } part)
        {
            // Nothing takes its place while parts stand.
            Assert.Null(row.Successor?.Invoke(boss));
            if (row.IsShutWhilePartsStand)
                Assert.False(boss.col!.Enabled, $"the hull is open while {part.Node.Name} stands");
            row.Hit(part);
            Assert.True(part.hp <= 0, $"{part.Node.Name} falls");
            Assert.True(part.imgBreak?.ActiveSelf != false, $"{part.Node.Name} leaves its burning socket");
            parts.Remove(part);
            Host.StepSeconds(row.Pause);
        }
        row.Down?.Invoke(boss, order);
    }

    // The level goes on around the fight, so the pay is read around the hits themselves. A boss brought by another
    // pays but counts no kill of its own.
    private void AssertPaidOnce(Row row, BossShip boss, EnemyController payer)
    {
        var before = (Hub.data.coin, Hub.data.score, Hub.data.numEnemyDie);
        var blow = (EnemyController?)row.Finisher?.Invoke(boss) ?? payer;
        blow.HP(blow.hp);
        Assert.True(payer.isDie);
        var paid = (
            before.coin + payer.coin,
            before.score + payer.score,
            before.numEnemyDie + (payer.isSpawnByEnemy ? 0 : 1)
        );
        Assert.Equal(paid, (Hub.data.coin, Hub.data.score, Hub.data.numEnemyDie));
        row.Dead?.Invoke(boss);

        // The wreck is shot again at once, and again once what still stands of it is shot down: nothing more is paid.
        payer.HP(payer.hpMax);
        Assert.Equal(paid, (Hub.data.coin, Hub.data.score, Hub.data.numEnemyDie));
        Host.StepSeconds(ShotAgainAfter);
        paid = (Hub.data.coin, Hub.data.score, Hub.data.numEnemyDie);
        var standing = boss.listGuns.Where((part, index) => part.hp > 0 && !row.Unbreakable.Contains(index));
        foreach (var part in standing.ToList())
            part.HP(part.hp);
        payer.HP(payer.hpMax);
        Assert.Equal(paid, (Hub.data.coin, Hub.data.score, Hub.data.numEnemyDie));
        Assert.True(payer.hp <= 0, "a dead boss gets no hit point back");
        // A successor's wreck stays in sight, open to hits, until it vanishes.
        if (payer == boss)
            Assert.False(boss.col!.Enabled && boss.Node.ActiveInHierarchy, "a wreck in sight takes no more hits");
    }

    /// <summary>
    /// A boss that is no gun ship, a row a boss: when it is in and ready to be opened, what opens it to harm (a shield
    /// shot away), and how long its wreck stays listed.
    /// </summary>
    public sealed record PlainRow(
        TypeEnemy Kind,
        Func<EnemyController, bool> IsIn,
        Action<EnemyController> Open,
        float LeavesWithin
    );

    public static readonly PlainRow[] PlainRows =
    [
        // The walker's shield rises from five seconds into the fight; its wreck goes 2.5 s after its death.
        new(
            TypeEnemy.BigBoss8,
            boss => ((BigBoss8Controller)boss).isActiveShield,
            boss =>
            {
                var walker = (BigBoss8Controller)boss;
                float hp = walker.hp;
                walker.HP(hp);
                Assert.Equal(hp, walker.hp);
                walker.shieldBigBoss.HP(walker.shieldBigBoss.hp);
                Assert.False(walker.isActiveShield);
            },
            3
        ),
    ];

    public static TheoryData<TypeEnemy> PlainKinds => [.. PlainRows.Select(row => row.Kind)];

    [Theory]
    [MemberData(nameof(PlainKinds))]
    public void TwoLivesFromThePoolOfABossWithoutGunPartsAreEachBeatenAndPaidOnce(TypeEnemy kind)
    {
        var row = PlainRows.Single(row => row.Kind == kind);
        EnemyController? last = null;
        for (int life = 0; life < 2; life++)
        {
            var boss = Spawn<EnemyController>(kind, Entrance);
            if (last is not null)
                Assert.Same(last, boss);
            Assert.False(boss.isDie);
            Assert.Equal(boss.hpMax, boss.hp);
            Host.StepUntil(() => row.IsIn(boss), timeoutSeconds: 30);
            row.Open(boss);

            var before = (Hub.data.coin, Hub.data.score, Hub.data.numEnemyDie);
            boss.HP(boss.hp);
            Assert.True(boss.isDie);
            var paid = (before.coin + boss.coin, before.score + boss.score, before.numEnemyDie + 1);
            Assert.Equal(paid, (Hub.data.coin, Hub.data.score, Hub.data.numEnemyDie));
            boss.HP(boss.hpMax);
            Assert.Equal(paid, (Hub.data.coin, Hub.data.score, Hub.data.numEnemyDie));
            // The level goes on around the wreck, so what a later hit or its leaving pays is read around that frame.
            Host.StepSeconds(ShotAgainAfter);
            var now = (Hub.data.coin, Hub.data.score, Hub.data.numEnemyDie);
            boss.HP(boss.hpMax);
            Assert.Equal(now, (Hub.data.coin, Hub.data.score, Hub.data.numEnemyDie));
            for (float time = 0; Hub.listEnemy.Contains(boss); time += Clock.UnscaledDelta)
            {
                Assert.True(time < row.LeavesWithin - ShotAgainAfter, "the wreck leaves");
                now = (Hub.data.coin, Hub.data.score, Hub.data.numEnemyDie);
                Host.Step();
            }
            Assert.Equal(now, (Hub.data.coin, Hub.data.score, Hub.data.numEnemyDie));
            Assert.False(boss.Node.ActiveSelf, "the wreck goes back to its pool");
            last = boss;
        }
    }
}
