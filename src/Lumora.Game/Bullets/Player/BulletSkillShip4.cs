namespace Lumora.Game.Bullets.Player;

/// <summary>
/// A missile of the rocket passive. Without a target it climbs and looks again every tenth of a second; with one it
/// turns ever more sharply after it.
/// </summary>
public sealed class BulletSkillShip4 : ShipBullet
{
    private const float Reach = 17;
    private const float ClimbAim = 3;
    private const float FreeTurn = 0.15f;
    private const float SharpestTurn = 0.5f;

    public float timeFindEnemy = 0.1f;

    public Collider? col { get; private set; }
    public bool isTarget { get; private set; }
    public Vector2 posOffset { get; private set; }
    public float tmpTime { get; private set; }
    public float tmpLerpStep { get; private set; } = FreeTurn;

    /// <summary>Called by the pattern with its place and the enemy it found, if any.</summary>
    public void InitFollow(Vector2 pos, Collider? _target)
    {
        Take(_target);
        tmpTime = 0;
        tmpLerpStep = FreeTurn;
    }

    /// <summary>Keeps this percentage of the damage that it took from its aircraft.</summary>
    public void InitDamage(float percent) => atk = atk * percent / 100;

    public override void ShowExploision() =>
        HitEffect.Show(posExploision, TypeEffectExploision.EffectE_xploision_Enemy_Sky1);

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
            (isTarget, col) = (false, null);
        Node.LocalPosition += Node.Up * (m_speed * delta);
    }

    /// <summary>The timed search.</summary>
    public void GetTarget(float delta)
    {
        tmpTime += delta;
        if (tmpTime <= timeFindEnemy)
            return;
        tmpTime = 0;
        GetTarget_();
    }

    public void GetTarget_()
    {
        if (!isTarget)
            Take(Overlap.Circle(Node.Position, Reach, LayerMasks.Enemies));
    }

    private void Take(Collider? found)
    {
        isTarget = found is { Enabled: true } && Helper.isCheckEnemyTarget(found.Node.Position);
        col = isTarget ? found : null;
        posOffset = col?.offset ?? Vector2.Zero;
    }

    private void TurnToward(Vector2 point, float factor)
    {
        float wanted = PyxUtil.Heading(point - Node.Position);
        Node.Angle = Maths.LerpAngle(Node.Angle, wanted, factor);
    }
}
