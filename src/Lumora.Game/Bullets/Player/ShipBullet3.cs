namespace Lumora.Game.Bullets.Player;

/// <summary>
/// A bolt that leaves along its pattern and, two units out from its aircraft, turns once at an enemy, or at a
/// point above where it was fired, and flies straight on; it keeps turning after an enemy that it holds.
/// </summary>
public sealed class ShipBullet3 : ShipBullet
{
    /// <summary>The square of the units out from its aircraft after which the bolt turns.</summary>
    [Range(0, 400)]
    public float distance = 4;

    /// <summary>Units above where it was fired of the point that it turns at when it has no enemy.</summary>
    [Range(0, 50)]
    public float freeAimHeight = 7;

    public bool isFollowTarget { get; set; }
    public Collider? targetRocket { get; private set; }
    public bool isStart { get; private set; }

    /// <summary>The aim: a unit vector, or zero.</summary>
    public Vector2 targetVitual { get; private set; }
    private Vector2 freePoint;

    /// <summary>Called by the pattern right after firing, with its own place and the enemy it chose, if any.</summary>
    public void InitFollow(Vector2 pos, Collider? target)
    {
        targetRocket = target is not null && Helper.isCheckEnemyTarget(target.Node.Position) ? target : null;
        isFollowTarget = true;
        freePoint = pos + new Vector2(0, freeAimHeight);
        targetVitual = Vector2.Zero;
    }

    public override void UpdateMove()
    {
        if (!shooting)
            return;
        if (!isFollowTarget)
        {
            base.UpdateMove();
            return;
        }

        if (!isStart)
        {
            base.UpdateMove();
            if (shipController is { } owner && GetDistance(Node.Position, owner.Node.Position) >= distance)
            {
                isStart = true;
                Aim();
            }
            return;
        }

        if (targetRocket is { } held && (!held.Node.ActiveInHierarchy || !held.Enabled))
            targetRocket = null;
        else if (targetRocket is not null)
            Aim();
        Node.LocalPosition += targetVitual * (m_speed * Clock.Delta);
    }

    /// <summary>The square of the planar distance.</summary>
    public static float GetDistance(Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b);

    protected override void OnEnable() => isStart = false;

    private void Aim()
    {
        var point = targetRocket is { } target ? target.Node.Position + target.offset : freePoint;
        var way = point - Node.Position;
        targetVitual = way.Normalized;
        if (targetVitual != Vector2.Zero)
            Node.Angle = PyxUtil.Heading(targetVitual);
    }
}
