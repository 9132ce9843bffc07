/*
 * Checks where a formation puts its places, then how a leader boss fills them with creeps. The
 * formation tests compare the slot functions with points worked out by hand. The squad tests take
 * a boss from Leader, send its creeps out with SpawnCreepToSquard or ChangeSquard, run the clock
 * through Host, and compare the active creeps with the slots that SlotsOf computes from the same
 * values. A check made straight after a call, with no step between, sees the creeps before they
 * have flown. Kills are made by calling HP with all the hit points a target has left.
 */
using Lumora.Game.Enemies.Bosses;
using Lumora.Game.Enemies.Bosses.BigBoss5;
using Lumora.Game.Enemies.Squads;
using Lumora.Game.Tests.Enemies.Bosses;
using static Lumora.Game.Enemies.Squads.SquadController;
using TypeMove = Lumora.Game.Enemies.Squads.SquadController.TypeMove;

namespace Lumora.Game.Tests.Enemies.Squads;

/// <summary>The places of the formations, and a squad leader's creeps sent out, rearranged and brought back.</summary>
public sealed class SquadTests : BossTest
{
    /// <summary>
    /// The names are also the keys of the expected table, so a row added here needs an entry there
    /// under exactly the same text, or the lookup throws.
    /// </summary>
    public static TheoryData<string, Vector2[]> Places =>
        new()
        {
            { "rectangle of 3 by 2", [.. RectangleSlots(3, 2, Vector2.Zero, Vector2.One)] },
            { "trapezoid of 4 over 3 rows", [.. TrapezoidSlots(Vector2.Zero, 4, 3, Vector2.One)] },
            { "circle of 7", [.. CircleSlots(Vector2.Zero, 7, 1)] },
            { "circle of 4", [.. CircleSlots(Vector2.Zero, 4, 1)] },
            { "triangle of 4 an edge", [.. EquilateralTriangleSlots(Vector2.Zero, 4, 1)] },
            { "rhombus of 3 an edge", [.. RhombusSlots(Vector2.Zero, 3, 1)] },
        };

    /// <summary>
    /// The order within a list counts, since places are compared index by index. Rows go down,
    /// towards negative Y. The trapezoid loses one place a row and shifts by half a step: 4 + 3 + 2
    /// = 9. The triangle is an outline of 3 * (4 - 1) = 9 places: the top edge, the left edge down
    /// to the tip, then the right edge. The rhombus has 4 * (3 - 1) = 8: top, bottom, then left and
    /// right in pairs. 0.866 is half the square root of 3, the height of a triangle with edge 1.
    /// </summary>
    private static readonly Dictionary<string, Vector2[]> expected = new()
    {
        ["rectangle of 3 by 2"] = [new(0, 0), new(1, 0), new(2, 0), new(0, -1), new(1, -1), new(2, -1)],
        ["trapezoid of 4 over 3 rows"] =
        [
            new(0, 0),
            new(1, 0),
            new(2, 0),
            new(3, 0),
            new(0.5f, -1),
            new(1.5f, -1),
            new(2.5f, -1),
            new(1, -2),
            new(2, -2),
        ],
        // Steps of 51°, the last at 357°; and 90° to 360°.
        ["circle of 7"] = [.. Enumerable.Range(1, 7).Select(i => Polar(51 * i))],
        ["circle of 4"] = [Polar(90), Polar(180), Polar(270), Polar(360)],
        ["triangle of 4 an edge"] =
        [
            new(0, 0),
            new(1, 0),
            new(2, 0),
            new(3, 0),
            new(0.5f, -0.866f),
            new(1, -1.732f),
            new(1.5f, -2.598f),
            new(2.5f, -0.866f),
            new(2, -1.732f),
        ],
        ["rhombus of 3 an edge"] =
        [
            new(0, 0),
            new(0, -2),
            new(-0.866f, -0.5f),
            new(0.866f, -0.5f),
            new(-0.866f, -1.5f),
            new(0.866f, -1.5f),
            new(-1.732f, -1),
            new(1.732f, -1),
        ],
    };

    /// <summary>
    /// A point on the unit circle about the origin, counted anticlockwise from the positive X axis,
    /// so 90 gives (0, 1). Float rounding leaves its X slightly off zero, which is one reason the
    /// comparison has a tolerance.
    /// </summary>
    private static Vector2 Polar(float degrees) =>
        new(MathF.Cos(degrees * MathF.PI / 180), MathF.Sin(degrees * MathF.PI / 180));

    [Theory]
    [MemberData(nameof(Places))]
    public void EachFormationHasItsPlacesInOrder(string formation, Vector2[] places)
    {
        var want = expected[formation];
        // Compared first, so that the loop cannot index past the end of a list that is too short.
        Assert.Equal(want.Length, places.Length);
        // The hand-worked numbers are rounded to three decimals, 2.598 for 2.59808, so exact
        // equality would fail where the place is right.
        for (int i = 0; i < want.Length; i++)
            Assert.True(Vector2.Distance(want[i], places[i]) < 1e-3f, $"{formation}: place {i} is {places[i]}");
    }

    [Fact]
    public void DegenerateFormationsHaveOneOrNoPlaces()
    {
        Assert.Single(EquilateralTriangleSlots(Vector2.Zero, 1, 1));
        // One distinct place plus one makes the 2: a rhombus of edge 1 may give its point more
        // than once, but all of them must coincide.
        Assert.Equal(2, RhombusSlots(Vector2.One, 1, 1).Distinct().Count() + 1);
        // No creeps left: no places, rather than a division by nothing.
        Assert.Empty(CircleSlots(Vector2.Zero, 0, 2));
    }

    // A leader held at its entrance, which neither attacks nor sends squads by itself.
    private BigBoss5Controller Leader(Action<BigBoss5Controller>? before = null)
    {
        // The hook runs between the spawn and InitInfor, because the creeps are made from the
        // leader's settings and a change to those settings must already be in place by then.
        var boss = (BigBoss5Controller)Hub.poolController.SpawnEnemy(TypeEnemy.BigBoss5, Entrance);
        before?.Invoke(boss);
        boss.InitInfor(Wave());
        boss.isStopMove = true;
        Hub.listEnemy.Add(boss);
        // Out of the way of the squads, whose places the aircraft's fire would otherwise empty.
        Hub.shipController!.Node.Position = new(PlayArea.Left + 0.2f, PlayArea.Bottom + 0.3f);
        return boss;
    }

    /// <summary>
    /// A fresh list in the order of leader.creeps. Being a snapshot, it can be walked while its
    /// creeps are killed and go inactive.
    /// </summary>
    private static List<Creep> Out(EnemyLeaderSquard leader) =>
        [.. leader.creeps.Where(creep => creep.Node.ActiveSelf)];

    /// <summary>
    /// Unpacks the loosely typed values in the order that belongs to the formation: the rectangle
    /// has its counts first, the others start with a point. Unboxing needs the exact type, so an
    /// int where a float is expected throws. The triangle takes its spacing from the X of a vector.
    /// Whatever is not listed falls through to the rhombus, so pass one of the types in Five.
    /// </summary>
    private static Vector2[] SlotsOf(BigBoss5Controller boss, TypeSquad type, object[] values) =>
        [
            .. type switch
            {
                TypeSquad.Rectangle => RectangleSlots(
                    (int)values[0],
                    (int)values[1],
                    (Vector2)values[2],
                    (Vector2)values[3]
                ),
                TypeSquad.Trapezoid => TrapezoidSlots(
                    (Vector2)values[0],
                    (int)values[1],
                    (int)values[2],
                    (Vector2)values[3]
                ),
                TypeSquad.EquilateralTriangle => EquilateralTriangleSlots(
                    (Vector2)values[0],
                    (int)values[1],
                    ((Vector2)values[2]).X
                ),
                TypeSquad.Circle => CircleSlots((Vector2)values[0], (int)values[1], (float)values[2]),
                _ => RhombusSlots((Vector2)values[0], (int)values[1], (float)values[2]),
            },
        ];

    /// <summary>
    /// Three checks work together: the creep has reached the place it was given, that place belongs
    /// to the formation, and no two creeps were given the same one. Without the last, twelve creeps
    /// piled on one slot would pass.
    /// </summary>
    private void AssertInPlaces(BigBoss5Controller boss, TypeSquad type, object[] values, int count)
    {
        var slots = SlotsOf(boss, type, values);
        var creeps = Out(boss);
        Assert.Equal(count, creeps.Count);
        Assert.All(
            creeps,
            creep =>
            {
                Assert.True(Vector2.Distance(creep.Node.Position, creep.posInSquad) < 1e-3f);
                Assert.Contains(slots, slot => Vector2.Distance(slot, creep.posInSquad) < 1e-3f);
                Assert.True(((GreepBigBoss5)creep).collider!.Enabled, "a creep in its place can be hit");
            }
        );
        Assert.Equal(creeps.Count, creeps.Select(creep => creep.posInSquad).Distinct().Count());
    }

    /// <summary>
    /// Walked as a ring by the test below, which changes each formation into its neighbour; the
    /// last wraps round to the first, (4 + 1) % 5 = 0.
    /// </summary>
    private static readonly TypeSquad[] Five =
    [
        TypeSquad.Rectangle,
        TypeSquad.Trapezoid,
        TypeSquad.EquilateralTriangle,
        TypeSquad.Circle,
        TypeSquad.Rhombus,
    ];

    [Fact]
    public void SquadsFlyFromTheirPodsIntoEachFormationChangeToAnotherAndDieBackToTheirPods()
    {
        var boss = Leader();
        Assert.Equal(12, boss.creeps.Count);
        // The creeps exist from the set-up on but stay inactive until a squad is sent.
        Assert.Empty(Out(boss));
        for (int i = 0; i < Five.Length; i++)
        {
            var (type, next) = (Five[i], Five[(i + 1) % Five.Length]);
            var values = boss.FormationOf(type);
            boss.SpawnCreepToSquard(type, TypeMove.Curve, values);
            // The living are counted when the squad is sent, not when it arrives.
            Assert.Equal((type, 12), (boss.currentTypeSquad, boss.numCreepLife));
            // No frame has run since the squad was sent, so the creeps are active and already
            // listed as enemies but still stand on their pods.
            Assert.All(
                Out(boss),
                creep =>
                {
                    Assert.Equal(creep.posSpawn!.Position, creep.Node.Position);
                    Assert.Contains(creep, Hub.listEnemy);
                    Assert.False(((GreepBigBoss5)creep).collider!.Enabled, "a creep on its way cannot be hit");
                }
            );
            // Long enough for the flight to end, with a margin of a few frames.
            Host.StepSeconds(3.1f);
            AssertInPlaces(boss, type, values, 12);
            Assert.True(boss.CreepWasSquard);

            values = boss.FormationOf(next);
            boss.ChangeSquard(next, TypeMove.Curve, values);
            Host.StepSeconds(3.1f);
            AssertInPlaces(boss, next, values, 12);

            foreach (var creep in Out(boss))
            {
                // Read before the kill, so that the comparison does not depend on what dying does
                // to the creep's own reference.
                var pod = creep.posSpawn!;
                // Damage equal to the hit points left kills at once; the return to the pod, the
                // hiding and the removal from the list must all be done within this call.
                creep.HP(creep.hp);
                Assert.Equal(pod.Position, creep.Node.Position);
                Assert.False(creep.Node.ActiveSelf);
                Assert.DoesNotContain(creep, Hub.listEnemy);
            }
            Assert.Equal(0, boss.numCreepLife);
            // Cleared by hand, so that the check for it in the next round proves that the new
            // squad set it again.
            boss.CreepWasSquard = false;
        }
        // The creeps come from their own pods, three to a pod.
        Assert.All(boss.Parts, pod => Assert.All(pod.myCreeps, creep => Assert.Same(pod.Node, creep.posSpawn)));
    }

    [Fact]
    public void AShortSquadLeavesTheLastPlacesEmptyAndAChangeToFewerPlacesLeavesTheRestWhereTheyAre()
    {
        var boss = Leader();
        var pod = boss.Parts.First();
        // Losing a pod takes its three creeps out of the total, 12 - 3 = 9, before any squad is
        // sent.
        pod.HP(pod.hp);
        Assert.Equal(9, boss.numCreepTotal);
        var values = boss.FormationOf(TypeSquad.Rectangle);
        boss.SpawnCreepToSquard(TypeSquad.Rectangle, TypeMove.Curve, values);
        Host.StepSeconds(3.1f);
        var slots = SlotsOf(boss, TypeSquad.Rectangle, values);
        // Nine creeps take the first nine slots, but which creep gets which is left open, so both
        // sides are sorted by X and then Y.
        Assert.Equal(
            slots.Take(9).OrderBy(slot => (slot.X, slot.Y)),
            Out(boss).Select(creep => creep.posInSquad).OrderBy(slot => (slot.X, slot.Y))
        );

        // Positions are copied as values here, so the later comparison sets the old place against
        // the one the same creep has now.
        var before = Out(boss).ToDictionary(creep => creep, creep => creep.Node.Position);
        // In the order a rhombus expects: point, places an edge, spacing. The 1f has to be a float
        // for the unboxing.
        object[] small = [ScreenPoint.At(0.5f, 0.5f), 2, 1f];
        boss.ChangeSquard(TypeSquad.Rhombus, TypeMove.Line, small);
        // With 4 * (2 - 1) = 4 places for nine creeps, four move and five stay where the rectangle
        // had put them.
        Host.StepSeconds(3.1f);
        // A rhombus of 2 an edge has 4 places.
        Assert.Equal(4, before.Count(pair => pair.Key.Node.Position != pair.Value));
        // The formations that have no places move nobody, but a squad sent into one still counts.
        foreach (var type in new[] { TypeSquad.Square, TypeSquad.Line, TypeSquad.Arrow })
        {
            // Zeroed first, so that the 9 read afterwards must come from the new call. The creeps
            // already out stay out, which keeps the other count at nine too.
            boss.numCreepLife = 0;
            boss.SpawnCreepToSquard(type, TypeMove.Curve, []);
            Assert.Equal((9, 9), (boss.numCreepLife, Out(boss).Count));
        }
    }

    [Fact]
    public void ASquadStandsTwoSecondsAfterItWasSentUnlessTheLeaderHasBegunANewLife()
    {
        var boss = Leader();
        boss.SpawnCreepToSquard(TypeSquad.Circle, TypeMove.Curve, boss.FormationOf(TypeSquad.Circle));
        // The two steps bracket the mark of two seconds: at 1.9 s the flag is still down, at 2.1 s
        // it is up.
        Host.StepSeconds(1.9f);
        Assert.False(boss.CreepWasSquard);
        Host.StepSeconds(0.2f);
        Assert.True(boss.CreepWasSquard);

        // Kept from before the kills, because Out would no longer find these creeps, and the last
        // check needs the old ones.
        var creeps = Out(boss);
        boss.CreepWasSquard = false;
        foreach (var creep in creeps)
            creep.HP(creep.hp);
        boss.SpawnCreepToSquard(TypeSquad.Circle, TypeMove.Curve, boss.FormationOf(TypeSquad.Circle));
        Host.StepSeconds(1);
        // A new life from the pool, and the old squad's timer runs out in it.
        boss.InitInfor(Wave());
        boss.isStopMove = true;
        // 1 + 1.5 = 2.5 s after the second squad was sent, past its two seconds, so a timer that
        // ignored the new life would have raised the flag by now.
        Host.StepSeconds(1.5f);
        Assert.False(boss.CreepWasSquard);
        // The new life has twelve creeps of its own, waiting inactive, while those of the old life
        // have let go of their leader.
        Assert.Equal(12, boss.creeps.Count(creep => !creep.isLeaderDestroy && !creep.Node.ActiveSelf));
        Assert.All(creeps, creep => Assert.Null(creep.bossLeader));
    }

    [Fact]
    public void ALeaderMakesItsCreepsOnceAndCountsEveryKindItOwns()
    {
        var boss = Leader();
        // A copy, since comparing the leader's list with itself would pass even if the second
        // set-up had added to it.
        var made = boss.creeps.ToList();
        boss.SetUpSquard<GreepBigBoss5>(TypeEnemy.CreepBigBoss5);
        Assert.Equal(made, boss.creeps);

        // Two entries of the same kind must add up, 3 + 2 = 5, rather than the later one replacing
        // the earlier.
        var mixed = Leader(leader =>
        {
            leader.isUsingMultipleCreepType = true;
            leader.listCreepTypeInfors =
            [
                new() { typeCreep = TypeEnemy.CreepBigBoss5, quantity = 3 },
                new() { typeCreep = TypeEnemy.CreepBigBoss5, quantity = 2 },
            ];
        });
        Assert.NotSame(boss, mixed);
        Assert.Equal((5, 5), (mixed.numCreepTotal, mixed.creeps.Count));
    }

    [Fact]
    public void AHandMadeFormationSendsCreepsToItsPointsAndAChangeBringsBackHiddenLivingOnes()
    {
        var boss = Leader();
        SpawnSquadCreepPositionData points = new()
        {
            typeCreep = TypeEnemy.CreepBigBoss5,
            quantity = 3,
            creepPostions = [new(-1, 0), new(0, 0), new(1, 0)],
        };
        // The values hold a single element, itself an array of point sets, unlike the separate
        // numbers of the computed formations.
        boss.SpawnCreepToSquard(TypeSquad.Custom_PointArray, TypeMove.Line, [new[] { points }]);
        Host.StepSeconds(3.1f);
        // Exact and in order: the first creep of the leader's list goes to the first point, and so
        // on.
        Assert.Equal(points.creepPostions, Out(boss).Select(creep => creep.Node.Position));

        var placed = Out(boss);
        boss.ChangeSquard(TypeSquad.Custom_PointArray, TypeMove.Line, [new[] { points }]);
        Host.StepSeconds(3.1f);
        // Three were out and nine alive but hidden; the change brings out three more for the same
        // three points, while the first three must still be standing on them.
        Assert.Equal(6, Out(boss).Count);
        Assert.Equal(points.creepPostions, placed.Select(creep => creep.Node.Position));
    }

    [Fact]
    public void ACreepKeepsItsLeadersHitPointsAndStopsWhereItWasGoingWhenItDies()
    {
        var boss = Leader();
        var creep = (GreepBigBoss5)boss.creeps[0];
        var pod = boss.Parts.First();
        Assert.Equal(pod.ratioHpCreep * pod.hpMax, creep.hpMax, 1);
        boss.SpawnCreepToSquard(TypeSquad.Circle, TypeMove.Curve, boss.FormationOf(TypeSquad.Circle));
        Assert.Equal(pod.ratioHpCreep * pod.hpMax, creep.hp, 1);
        // Stops the clock in mid-flight, so that the kill has a running move to cut off.
        Host.StepSeconds(1);
        creep.HP(creep.hp);
        var stopped = creep.Node.Position;
        Assert.Equal(pod.Node.Position, stopped);
        // 3.5 s after the start, when the flight would long have ended: a move that had survived
        // the death would have pulled the creep off its pod.
        Host.StepSeconds(2.5f);
        Assert.Equal(stopped, creep.Node.Position);
        Assert.True(creep.isSpawnByEnemy);

        // Without the leader's hit points, each set-up takes those of its kind.
        creep.gettHpFromLeader = false;
        creep.InitInfor(Wave());
        Assert.Equal(creep.enemyData.hp * (1 + Hub.GetHPConfig()), creep.hpMax, 1);
        // Both moves start in the same frame and last 0.1 s; ending exactly on the second target
        // shows that the later call decides.
        creep.MoveToSquardLine(Vector2.Zero, 0.1f, null);
        creep.MoveToSquardCurve(Vector2.One, 0.1f, null);
        Host.StepSeconds(0.3f);
        Assert.Equal(Vector2.One, creep.Node.Position);
    }
}
