namespace Lumora.Game.Enemies.Squads;

/// <summary>
/// The formations of a squad: the places of each, in the order in which creeps take them, and the builders that send
/// a leader's creeps there. A new squad takes hidden creeps from their spawn points; a change moves those already out,
/// in a shuffled order. A place without a creep stays empty, and creeps without a place stay where they are.
/// </summary>
public static class SquadController
{
    public enum TypeSquad
    {
        Rectangle,
        Square,
        Line,
        Trapezoid,
        EquilateralTriangle,
        Circle,
        Rhombus,
        Arrow,
        Custom_PointArray,
    }

    public enum TypeCreateSquad
    {
        Spawn,
        ChangeSquad,
    }

    public enum TypeMove
    {
        Line,
        Curve,
    }

    // Unit vectors 60° below the horizontal, to the right and to the left: the sides of a triangle that points down.
    private static readonly Vector2 TriangleLeftSide = new(0.5f, -0.866f);
    private static readonly Vector2 TriangleRightSide = new(-0.5f, -0.866f);

    // Unit vectors 30° below the horizontal, to the left and to the right, and straight down: a rhombus on its point.
    private static readonly Vector2 RhombusLeft = new(-0.866f, -0.5f);
    private static readonly Vector2 RhombusRight = new(0.866f, -0.5f);
    private static readonly Vector2 Down = new(0, -1);

    /// <summary>
    /// Builds a formation from the values that a leader passes: for a rectangle the creeps a row, the rows, the first
    /// place and the room between places; for a trapezoid the first place, the creeps of the first row, the rows and
    /// the room; for a triangle the first place, the creeps an edge and the room (its x); for a circle the centre, the
    /// number of creeps and the radius; for a rhombus the top, the creeps an edge and the room; for a hand-made one
    /// the kinds with their places. The creeps always glide to their places.
    /// </summary>
    public static void Build<T>(
        TypeCreateSquad typeCreate,
        TypeSquad type,
        object[] objectParam,
        EnemyLeaderSquard leader
    )
        where T : Creep
    {
        switch (type)
        {
            case TypeSquad.Rectangle:
                CreateRectangleSquad<T>(
                    typeCreate,
                    (int)objectParam[0],
                    (int)objectParam[1],
                    (Vector2)objectParam[2],
                    (Vector2)objectParam[3],
                    leader,
                    TypeMove.Line
                );
                break;
            case TypeSquad.Trapezoid:
                CreateTrapezoidSquad<T>(
                    typeCreate,
                    (Vector2)objectParam[0],
                    (int)objectParam[1],
                    (int)objectParam[2],
                    (Vector2)objectParam[3],
                    leader,
                    TypeMove.Line
                );
                break;
            case TypeSquad.EquilateralTriangle:
                CreateEquilateralTriangleSquad<T>(
                    typeCreate,
                    (Vector2)objectParam[0],
                    (int)objectParam[1],
                    (Vector2)objectParam[2],
                    leader,
                    TypeMove.Line
                );
                break;
            case TypeSquad.Circle:
                CreateCircleSquad<T>(
                    typeCreate,
                    (Vector2)objectParam[0],
                    (int)objectParam[1],
                    (float)objectParam[2],
                    leader,
                    TypeMove.Line
                );
                break;
            case TypeSquad.Rhombus:
                CreateRhombusSquad<T>(
                    typeCreate,
                    (Vector2)objectParam[0],
                    (int)objectParam[1],
                    (float)objectParam[2],
                    leader,
                    TypeMove.Line
                );
                break;
            case TypeSquad.Custom_PointArray:
                CreateCustomArraySquad<T>(
                    typeCreate,
                    (IReadOnlyList<SpawnSquadCreepPositionData>)objectParam[0],
                    leader,
                    TypeMove.Line
                );
                break;
        }
    }

    /// <inheritdoc cref="Build{T}"/>
    public static void Build(
        TypeCreateSquad typeCreate,
        TypeSquad type,
        object[] objectParam,
        EnemyLeaderSquard leader
    ) => Build<Creep>(typeCreate, type, objectParam, leader);

    /// <summary>Rows of <paramref name="row"/> creeps, one under another, from the top left.</summary>
    public static List<Vector2> RectangleSlots(int row, int colum, Vector2 posStart, Vector2 spaceElement)
    {
        var slots = new List<Vector2>();
        for (int i = 0; i < colum; i++)
        {
            for (int j = 0; j < row; j++)
                slots.Add(new(posStart.X + spaceElement.X * j, posStart.Y - spaceElement.Y * i));
        }
        return slots;
    }

    /// <summary>Rows that lose a creep each and move half a room to the right, from the longest at the top.</summary>
    public static List<Vector2> TrapezoidSlots(
        Vector2 posStart,
        int numElementRowLast,
        int numRow,
        Vector2 spaceElement
    )
    {
        var slots = new List<Vector2>();
        for (int i = 0; i < numRow; i++)
        {
            for (int j = 0; j < numElementRowLast - i; j++)
            {
                float x = posStart.X + spaceElement.X * i * 0.5f + spaceElement.X * j;
                slots.Add(new(x, posStart.Y - spaceElement.Y * i));
            }
        }
        return slots;
    }

    /// <summary>
    /// Evenly round the centre, the step being 360° divided by the number in whole degrees, from one step on. No
    /// creeps, no places.
    /// </summary>
    public static List<Vector2> CircleSlots(Vector2 posCenter, int numElement, float Radius)
    {
        var slots = new List<Vector2>();
        if (numElement <= 0)
            return slots;
        int step = 360 / numElement;
        for (int i = 1; i <= numElement; i++)
        {
            float angle = step * i * MathF.PI / 180;
            slots.Add(new(posCenter.X + MathF.Cos(angle) * Radius, posCenter.Y + MathF.Sin(angle) * Radius));
        }
        return slots;
    }

    /// <summary>The outline of a triangle that points down: the top edge, then the left edge, then the right one.</summary>
    public static List<Vector2> EquilateralTriangleSlots(Vector2 posStart, int numElemetEdge, float spaceElement)
    {
        var slots = new List<Vector2>();
        int n = numElemetEdge;
        float d = spaceElement;
        for (int i = 0; i < n; i++)
            slots.Add(new(posStart.X + d * i, posStart.Y));
        for (int j = 1; j < n; j++)
            slots.Add(posStart + j * d * TriangleLeftSide);
        var topRight = new Vector2(posStart.X + d * (n - 1), posStart.Y);
        for (int i = 2; i < n; i++)
            slots.Add(topRight + (i - 1) * d * TriangleRightSide);
        return slots;
    }

    /// <summary>
    /// The outline of a rhombus standing on its point, whose vertical diagonal is (edge − 1) rooms long: the top and the
    /// bottom, then pairs of places down both upper edges, each with its mirror on the lower edges.
    /// </summary>
    public static List<Vector2> RhombusSlots(Vector2 posStart, int numElementInEdge, float spaceElement)
    {
        var slots = new List<Vector2>();
        int n = numElementInEdge;
        float d = spaceElement;
        for (int i = 0; i < n; i++)
        {
            int m = n - 1 - i;
            if (i == 0)
            {
                slots.Add(posStart);
                slots.Add(posStart + (n - 1) * d * Down);
                continue;
            }
            var left = posStart + i * d * RhombusLeft;
            var right = posStart + i * d * RhombusRight;
            slots.Add(left);
            slots.Add(right);
            if (m > 0)
            {
                slots.Add(left + m * d * Down);
                slots.Add(right + m * d * Down);
            }
        }
        return slots;
    }

    public static void CreateRectangleSquad<T>(
        TypeCreateSquad typeCreate,
        int row,
        int colum,
        Vector2 posStart,
        Vector2 spaceElement,
        EnemyLeaderSquard leader,
        TypeMove type
    )
        where T : Creep => Place<T>(RectangleSlots(row, colum, posStart, spaceElement), typeCreate, leader, type);

    public static void CreateTrapezoidSquad<T>(
        TypeCreateSquad typeCreate,
        Vector2 posStart,
        int numElementRowLast,
        int numRow,
        Vector2 spaceElement,
        EnemyLeaderSquard leader,
        TypeMove type
    )
        where T : Creep =>
        Place<T>(TrapezoidSlots(posStart, numElementRowLast, numRow, spaceElement), typeCreate, leader, type);

    public static void CreateEquilateralTriangleSquad<T>(
        TypeCreateSquad typeCreate,
        Vector2 posStart,
        int numElemetEdge,
        Vector2 spaceElement,
        EnemyLeaderSquard leader,
        TypeMove type
    )
        where T : Creep =>
        Place<T>(EquilateralTriangleSlots(posStart, numElemetEdge, spaceElement.X), typeCreate, leader, type);

    public static void CreateCircleSquad<T>(
        TypeCreateSquad typeCreate,
        Vector2 posCenter,
        int numElement,
        float Radius,
        EnemyLeaderSquard leader,
        TypeMove type
    )
        where T : Creep => Place<T>(CircleSlots(posCenter, numElement, Radius), typeCreate, leader, type);

    public static void CreateRhombusSquad<T>(
        TypeCreateSquad typeCreate,
        Vector2 posStart,
        int numElementInEdge,
        float spaceElement,
        EnemyLeaderSquard leader,
        TypeMove type
    )
        where T : Creep => Place<T>(RhombusSlots(posStart, numElementInEdge, spaceElement), typeCreate, leader, type);

    /// <summary>
    /// A hand-made formation, kind by kind. A new squad sends out hidden creeps of each kind; a change brings back
    /// hidden living ones, as they are, instead of moving those that are out.
    /// </summary>
    public static void CreateCustomArraySquad<T>(
        TypeCreateSquad typeCreate,
        IReadOnlyList<SpawnSquadCreepPositionData> positions,
        EnemyLeaderSquard leader,
        TypeMove type
    )
        where T : Creep
    {
        var candidates = new List<T>();
        if (typeCreate == TypeCreateSquad.ChangeSquad)
        {
            foreach (var info in positions)
                candidates.AddRange(Helper.DisruptiveList(leader.GetCreepDeactiveAlive<T>(info.typeCreep)));
        }
        foreach (var info in positions)
        {
            for (int index = 0; index < info.quantity && index < info.creepPostions.Count; index++)
            {
                var creep = GetCreepCustomPointArray(info.typeCreep, candidates, typeCreate, leader);
                MoveCreep(creep, info.creepPostions[index], type);
            }
        }
    }

    /// <summary>The creep for the next place: the next of a change's candidates, or a hidden one sent out.</summary>
    public static T? GetCreep<T>(List<T> candidates, TypeCreateSquad typeCreate, EnemyLeaderSquard leader)
        where T : Creep
    {
        if (typeCreate == TypeCreateSquad.ChangeSquad)
        {
            if (candidates.Count == 0)
                return null;
            var next = candidates[0];
            candidates.RemoveAt(0);
            return next;
        }
        return SendOut(leader.GetCreep<T>());
    }

    /// <summary>The creep of the kind for the next place of a hand-made formation.</summary>
    public static T? GetCreepCustomPointArray<T>(
        TypeEnemy typeCreep,
        List<T> candidates,
        TypeCreateSquad typeCreate,
        EnemyLeaderSquard leader
    )
        where T : Creep
    {
        if (typeCreate == TypeCreateSquad.Spawn)
            return SendOut(leader.GetCreep<T>(typeCreep));
        int index = candidates.FindIndex(creep => creep.typeEnemy == typeCreep);
        if (index < 0)
            return null;
        var next = candidates[index];
        candidates.RemoveAt(index);
        next.Node.SetActive(true);
        return next;
    }

    /// <summary>Sends a creep to its place, unless there is none or it is hidden.</summary>
    public static void MoveCreep<T>(T? creep, Vector2 destination, TypeMove type)
        where T : Creep
    {
        if (creep is null || !creep.Node.ActiveSelf)
            return;
        creep.posInSquad = destination;
        if (type == TypeMove.Line)
            creep.MoveToSquardLine(destination, creep.speedMoveToSquard, null);
        else
            creep.MoveToSquardCurve(destination, creep.speedMoveToSquard, null);
    }

    // Takes each place in order with the next creep.
    private static void Place<T>(
        List<Vector2> slots,
        TypeCreateSquad typeCreate,
        EnemyLeaderSquard leader,
        TypeMove type
    )
        where T : Creep
    {
        var candidates =
            typeCreate == TypeCreateSquad.ChangeSquad ? Helper.DisruptiveList(leader.GetCreepActive<T>()) : [];
        foreach (var slot in slots)
            MoveCreep(GetCreep(candidates, typeCreate, leader), slot, type);
    }

    // A hidden creep comes out at its spawn point, set up again and listed with the level's enemies.
    private static T? SendOut<T>(T? creep)
        where T : Creep
    {
        if (creep is null)
            return null;
        creep.Node.SetActive(true);
        creep.InitInfor(creep.infoWave);
        if (creep.posSpawn?.IfAlive is { } spawn)
            creep.Node.Position = spawn.Position;
        GameController.Instance.listEnemy.Add(creep);
        return creep;
    }
}
