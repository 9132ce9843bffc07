namespace Lumora.Game.Bullets.Skills;

/// <summary>
/// A missile of the rocket passive. Without a target it climbs and looks again every tenth of a second; with one it
/// turns ever more sharply after it.
/// </summary>
public sealed class BulletSkillShip4 : HomingMissile
{
    private const float ClimbAim = 3;
    private const float FreeTurn = 0.15f;
    private const float SharpestTurn = 0.5f;

    public float tmpLerpStep { get; private set; } = FreeTurn;

    /// <summary>Called by the pattern with its place and the enemy it found, if any.</summary>
    public void InitFollow(Vector2 pos, Collider? _target)
    {
        Take(_target);
        tmpTime = 0;
        tmpLerpStep = FreeTurn;
    }

    public override void UpdateMove()
    {
        if (!shooting)
            return;
        float delta = PyxTimer.deltaTime;
        if (!isTarget)
        {
            TurnToward(Node.Position + Node.Up * ClimbAim, FreeTurn);
            GetTarget(delta);
        }
        else if (col is { } target && target.Enabled && target.Node.ActiveInHierarchy)
        {
            tmpLerpStep = MathF.Min(tmpLerpStep + delta * 0.5f, SharpestTurn);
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
