using Lumora.Game.Bullets.Player;

namespace Lumora.Game.Bullets.Skills;

/// <summary>
/// A missile of an aircraft's passive that looks for an enemy every <see cref="timeFindEnemy"/> seconds while it has
/// none, and holds the one it finds until that one can no longer be hit.
/// </summary>
public abstract class HomingMissile : ShipBullet
{
    /// <summary>Units around it in which it looks for an enemy.</summary>
    [Range(0, 50)]
    public float reach = 17;

    public float timeFindEnemy = 0.1f;

    public Collider? col { get; private set; }
    public bool isTarget { get; private set; }

    /// <summary>Where on the enemy it aims: the offset of the collider it found.</summary>
    public Vector2 posOffset { get; private set; }
    public float tmpTime { get; protected set; }

    /// <summary>Keeps this percentage of the damage that it took from its aircraft.</summary>
    public void InitDamage(float percent) => atk = atk * percent / 100;

    public override void ShowExploision() =>
        HitEffect.Show(posExploision, TypeEffectExploision.EffectE_xploision_Enemy_Sky1);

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
            Take(Overlap.Circle(Node.Position, reach, LayerMasks.Enemies));
    }

    /// <summary>Holds the enemy if it is one that may be chased, or else nothing.</summary>
    protected void Take(Collider? found)
    {
        isTarget = found is { Enabled: true } && Helper.isCheckEnemyTarget(found.Node.Position);
        col = isTarget ? found : null;
        posOffset = col?.offset ?? Vector2.Zero;
    }

    /// <summary>The held enemy is gone or shut: the search starts again.</summary>
    protected void LoseTarget() => (isTarget, col) = (false, null);
}
