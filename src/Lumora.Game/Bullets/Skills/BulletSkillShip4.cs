namespace Lumora.Game.Bullets.Skills;

/// <summary>
/// A missile of the rocket passive. Without a target it climbs and looks again every tenth of a second; with one it
/// turns ever more sharply after it.
/// </summary>
public sealed class BulletSkillShip4 : HomingMissile
{
    /// <summary>
    /// Without a target it turns towards a point this many units ahead, by this share of the way a frame; with one,
    /// ever more sharply, up to the sharpest share.
    /// </summary>
    [Range(0, 50)]
    public float climbAim = 3;

    [Range(0, 1)]
    public float freeTurn = 0.15f;

    [Range(0, 1)]
    public float sharpestTurn = 0.5f;

    public float tmpLerpStep { get; private set; }

    /// <summary>Called by the pattern with its place and the enemy it found, if any.</summary>
    public void InitFollow(Vector2 pos, Collider? _target)
    {
        Take(_target);
        tmpTime = 0;
        tmpLerpStep = freeTurn;
    }

    public override void UpdateMove()
    {
        if (!shooting)
            return;
        float delta = PyxTimer.deltaTime;
        if (!isTarget)
        {
            TurnToward(Node.Position + Node.Up * climbAim, freeTurn);
            GetTarget(delta);
        }
        else if (col is { } target && target.Enabled && target.Node.ActiveInHierarchy)
        {
            tmpLerpStep = MathF.Min(tmpLerpStep + delta * 0.5f, sharpestTurn);
            TurnToward(target.Node.Position + posOffset, tmpLerpStep);
        }
        else
            LoseTarget();
        Node.LocalPosition += Node.Up * (m_speed * delta);
    }

    private void TurnToward(Vector2 point, float factor)
    {
        float wanted = PyxUtil.Heading(point - Node.Position);
        Node.Angle = Maths.LerpAngle(Node.Angle, wanted, factor);
    }
}
