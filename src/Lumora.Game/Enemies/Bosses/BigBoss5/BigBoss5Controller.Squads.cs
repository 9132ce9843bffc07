using Lumora.Game.Enemies.Squads;
using static Lumora.Game.Enemies.Squads.SquadController;

namespace Lumora.Game.Enemies.Bosses.BigBoss5;

// The pods' attack, their dive, and the squads that they call in and rearrange.
public sealed partial class BigBoss5Controller
{
    // World units within which the pods have reached the aircraft, and the boss on their way back.
    private const float DiveReached = 0.2f;
    private const float BackReached = 0.1f;

    // Seconds that a change of formation takes, during which the squad holds its fire.
    private const float ChangeSeconds = 3;

    // The creeps a row of the rectangle and its rows; the trapezoid's longest row and its rows; the triangle's and the
    // rhombus's creeps an edge; the circle's radius in world units.
    private const int RectangleRow = 4;
    private const int RectangleRows = 3;
    private const int TrapezoidRow = 5;
    private const int TrapezoidRows = 3;
    private const int TriangleEdge = 5;
    private const int RhombusEdge = 4;
    private const float CircleRadius = 2;

    // The triangle and the rhombus sit closer than the others, by these world units.
    private const float CloserX = 0.1f;
    private const float CloserY = 0.2f;

    // Every 5 s the pods call in a squad, fire warned rockets while it lives, or dive once it has been wiped out.
    private void AttackParts()
    {
        if (isPartAttacking)
            return;
        tmpTimeAttackPart += Clock.Delta;
        if (tmpTimeAttackPart < timeDelayAttackPart)
            return;
        tmpTimeAttackPart = 0;
        if (CreepWasSquard && numCreepLife <= 0)
        {
            isCreepAttacking = false;
            CreepWasSquard = false;
            AttackMoveDownPlayer();
        }
        if (isMoveDownPlayer)
            return;
        if (numCreepLife <= 0)
        {
            ActionSpawnSquad();
            return;
        }
        isPartAttacking = true;
        foreach (var part in Parts)
        {
            if (!part.isDie)
                part.ShootBulletI1();
        }
    }

    /// <summary>The pods leave the body as one group and dive at where the aircraft is.</summary>
    public void AttackMoveDownPlayer()
    {
        isPartAttacking = true;
        partParent?.SetParent(null);
        stateMoveParts = PartBigBoss5.StateMove.DownToPlayer;
        destinationMoveParts = Game.shipController?.Node.Position ?? Node.Position;
        isMoveDownPlayer = true;
        Dives++;
    }

    private void DiveStep()
    {
        if (partParent is null)
            return;
        partParent.Position = Steps.Toward(
            partParent.Position,
            destinationMoveParts,
            speedMoveDownAttack * Clock.Delta
        );
        // The pods come down no further than the middle seven tenths of the screen.
        destinationMoveParts = new(
            Math.Clamp(destinationMoveParts.X, ScreenPoint.X(0.15f), ScreenPoint.X(0.85f)),
            Math.Clamp(destinationMoveParts.Y, ScreenPoint.Y(0.15f), ScreenPoint.Y(0.85f))
        );
        if (Vector2.Distance(partParent.Position, destinationMoveParts) >= DiveReached)
            return;
        stateMoveParts = PartBigBoss5.StateMove.None;
        int diveLife = life;
        CallAfter(
            timeInPlayer,
            () =>
            {
                if (diveLife == life && !isDie)
                    stateMoveParts = PartBigBoss5.StateMove.MoveBack;
            }
        );
    }

    private void MoveBackStep()
    {
        if (partParent is null)
            return;
        partParent.Position = Steps.Toward(partParent.Position, Node.Position, speedMoveDownAttack * Clock.Delta);
        if (Vector2.Distance(partParent.Position, Node.Position) >= BackReached)
            return;
        AttachParts();
        stateMoveParts = PartBigBoss5.StateMove.Defend;
        isPartAttacking = false;
        tmpTimeAttackPart = 0;
        isMoveDownPlayer = false;
    }

    // The pods back on the body, where they rest.
    private void AttachParts()
    {
        if (partParent is null)
            return;
        partParent.SetParent(Node, keepWorldPose: false);
        partParent.LocalPosition = Vector2.Zero;
    }

    /// <summary>A new squad in one of the five formations, drawn evenly, which changes formation every while.</summary>
    public void ActionSpawnSquad()
    {
        var type = Dice.Range(1, 6) switch
        {
            1 => TypeSquad.Rectangle,
            2 => TypeSquad.Trapezoid,
            3 => TypeSquad.EquilateralTriangle,
            4 => TypeSquad.Circle,
            _ => TypeSquad.Rhombus,
        };
        SpawnCreepToSquard(type, SquadController.TypeMove.Curve, FormationOf(type));
        ScheduleChange();
    }

    /// <summary>The squad changes to another formation, unless none of it lives or the boss is dead.</summary>
    public void ActionChangeSquad()
    {
        if (numCreepLife <= 0 || isDie)
            return;
        isChangingSquad = true;
        var type = GetTypeSquadRandom(currentTypeSquad);
        currentTypeSquad = type;
        ChangeSquard(type, SquadController.TypeMove.Curve, FormationOf(type));
        int changeLife = life;
        CallAfter(
            ChangeSeconds,
            () =>
            {
                if (changeLife == life)
                    isChangingSquad = false;
            }
        );
        ScheduleChange();
    }

    private void ScheduleChange()
    {
        int changeLife = life;
        CallAfter(
            timeChangeTypeSquad,
            () =>
            {
                if (changeLife == life)
                    ActionChangeSquad();
            }
        );
    }

    /// <summary>A formation of those allowed, after a shuffle, other than the one given; the circle if there is none.</summary>
    public TypeSquad GetTypeSquadRandom(TypeSquad excludeType)
    {
        Helper.DisruptiveList(typeSquadHas);
        foreach (var type in typeSquadHas)
        {
            if (type != excludeType)
                return type;
        }
        return TypeSquad.Circle;
    }

    /// <summary>
    /// The values of a formation, placed by shares of the screen; all but the circle keep their first place in
    /// <see cref="EnemyLeaderSquard.posStartSquard"/>. Other formations have none, and move nobody.
    /// </summary>
    public object[] FormationOf(TypeSquad type)
    {
        var space = new Vector2(spaceEachElement_X, spaceEachElement_Y);
        switch (type)
        {
            case TypeSquad.Rectangle:
                posStartSquard = ScreenPoint.At(0.25f, 0.45f);
                return [RectangleRow, RectangleRows, posStartSquard, space];
            case TypeSquad.Trapezoid:
                posStartSquard = ScreenPoint.At(0.2f, 0.45f);
                return [posStartSquard, TrapezoidRow, TrapezoidRows, space];
            case TypeSquad.EquilateralTriangle:
                posStartSquard = ScreenPoint.At(0.25f, 0.55f);
                return [posStartSquard, TriangleEdge, space - new Vector2(CloserX, CloserY)];
            case TypeSquad.Circle:
                return [ScreenPoint.At(0.5f, 0.5f), numCreepTotal, CircleRadius];
            case TypeSquad.Rhombus:
                posStartSquard = ScreenPoint.At(0.5f, 0.55f);
                return [posStartSquard, RhombusEdge, spaceEachElement_X - CloserX];
            default:
                return [];
        }
    }

    // While a squad stands, every 5 s a chance that it fires once, never while it changes formation.
    private void CreepShoot()
    {
        if (isCreepAttacking || isChangingSquad)
            return;
        tmpTimeCreepAttack += Clock.Delta;
        if (tmpTimeCreepAttack < timeDelayCreepAttack)
            return;
        tmpTimeCreepAttack = 0;
        if (percentCreepAttack < Dice.Range(1, 101))
            return;
        isCreepAttacking = true;
        Volleys++;
        this.PostEvent(EventID.BigBoss5CommandAttack);
    }
}
