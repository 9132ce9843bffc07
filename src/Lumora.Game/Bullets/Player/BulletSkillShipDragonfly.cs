namespace Lumora.Game.Bullets.Player;

/// <summary>
/// A missile of the Dragonfly's passive. It bursts out fast and slows to its cruising speed, flies straight on and
/// looks for an enemy every tenth of a second, and once it has one turns after it.
/// </summary>
public sealed class BulletSkillShipDragonfly : ShipBullet
{
    private const float Reach = 17;
    private const float Turn = 0.15f;

    // Units a second lost each frame of the burst.
    private const float BrakePerFrame = 2;

    public float timeFindEnemy = 0.1f;

    /// <summary>Units a second once the burst is over.</summary>
    public float speedReal { get; set; }
    public bool isStart { get; private set; }
    public Collider? col { get; private set; }
    public bool isTarget { get; private set; }
    public Vector2 posOffset { get; private set; }
    public float tmpTime { get; private set; }

    /// <summary>Called by the pattern with its place and the enemy it found, if any.</summary>
    public void InitFollow(Vector2 pos, Collider? _target)
    {
        Take(_target);
        (tmpTime, isStart) = (0, false);
    }

    public void GetSpeedReal(float _speedReal) => speedReal = _speedReal;

    /// <summary>Keeps this percentage of the damage that it took from its aircraft.</summary>
    public void InitDamage(float percent) => atk = atk * percent / 100;

    public override void ShowExploision() =>
        HitEffect.Show(posExploision, TypeEffectExploision.EffectE_xploision_Enemy_Sky1);

    public override void UpdateMove()
    {
        if (!shooting)
            return;
        if (!isStart)
        {
            base.UpdateMove();
            m_speed -= BrakePerFrame;
            if (m_speed > speedReal)
                return;
            (m_speed, isStart) = (speedReal, true);
            return;
        }

        if (!isTarget)
        {
            base.UpdateMove();
            GetTarget();
        }
        else if (col is { } target && target.Enabled && target.Node.ActiveInHierarchy)
        {
            float wanted = PyxUtil.Heading(target.Node.Position + posOffset - Node.Position);
            Node.Angle = Maths.LerpAngle(Node.Angle, wanted, Turn);
            Node.LocalPosition += Node.Up * (speedReal * PyxTimer.deltaTime);
        }
        else
            (isTarget, col) = (false, null);
    }

    /// <summary>The timed search.</summary>
    public void GetTarget()
    {
        tmpTime += PyxTimer.deltaTime;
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
}
