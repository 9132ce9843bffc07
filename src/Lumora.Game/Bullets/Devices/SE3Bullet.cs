using Lumora.Game.Bullets.Player;

namespace Lumora.Game.Bullets.Devices;

/// <summary>
/// A support ship's homing sting: it turns gradually toward its enemy; without one it drifts back toward the line
/// on which it was fired.
/// </summary>
public sealed class SE3Bullet : ShipBullet
{
    /// <summary>
    /// The share of the way that it turns each frame towards its enemy, or, with none, towards a point this many units
    /// ahead of itself on its line.
    /// </summary>
    [Range(0, 1)]
    public float turnOnTarget = 0.15f;

    [Range(0, 1)]
    public float turnFree = 0.015f;

    [Range(0, 50)]
    public float aheadOfItself = 7;

    public Node? target { get; private set; }
    public Collider? col { get; private set; }
    public Vector2 posOffset { get; private set; }
    public Vector2 pseudoTarget { get; private set; }

    public void InitFollow(Vector2 pos, Collider? _target)
    {
        target = null;
        col = _target;
        pseudoTarget = Node.Position;
        if (_target is null)
            return;
        (posOffset, target) = (_target.offset, _target.Node);
        if (!Helper.isCheckEnemyTarget(target.Position))
            target = null;
    }

    public override void UpdateMove()
    {
        if (!shooting)
            return;
        Vector2 aim;
        float turn;
        if (target is not null)
        {
            if (!target.ActiveInHierarchy || col is not { Enabled: true })
            {
                target = null;
                return;
            }
            (aim, turn) = (target.Position + posOffset, turnOnTarget);
        }
        else
        {
            pseudoTarget = pseudoTarget with { Y = Node.Position.Y + aheadOfItself };
            (aim, turn) = (pseudoTarget, turnFree);
        }
        float wanted = PyxUtil.Aim(Node.Position, aim, out _);
        Node.Angle = Maths.LerpAngle(Node.Angle, wanted, turn);
        Node.LocalPosition += Node.Up * (m_speed * PyxTimer.deltaTime);
    }
}
