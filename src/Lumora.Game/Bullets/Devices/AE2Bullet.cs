using Lumora.Game.Bullets.Player;

namespace Lumora.Game.Bullets.Devices;

/// <summary>A wing gun's homing bullet: it aims straight at its enemy every frame, and flies on if it loses it.</summary>
public sealed class AE2Bullet : ShipBullet
{
    public Node? target { get; private set; }
    public Collider? col { get; private set; }
    public Vector2 targetVitual { get; private set; }
    public Vector2 Offset { get; private set; }
    public bool isTarget { get; private set; }

    /// <summary>Takes the enemy that the pattern chose, if it is usable and on the screen.</summary>
    public void InitFollow(Vector2 pos, Collider? _target)
    {
        (target, isTarget, col) = (null, false, null);
        targetVitual = Node.Up;
        if (_target is not { Enabled: true } collider)
            return;
        (col, Offset, target) = (collider, collider.offset, collider.Node);
        isTarget = Helper.isCheckEnemyTarget(collider.Node.Position);
        if (!isTarget)
            target = null;
    }

    public override void UpdateMove()
    {
        if (!shooting)
            return;
        if (target is null)
        {
            base.UpdateMove();
            return;
        }
        if (isTarget && target.ActiveInHierarchy && col is { Enabled: true })
        {
            float heading = PyxUtil.Aim(Node.Position, target.Position + Offset, out var aim);
            targetVitual = aim;
            Node.Angle = heading;
        }
        else
            (isTarget, target) = (false, null);
        Node.LocalPosition += targetVitual * (m_speed * Clock.Delta);
    }

    public override void ShowExploision()
    {
        HitEffect.Show(posExploision, TypeEffectExploision.EffectE_xploision_Enemy_Sky1);
        SoundManager.Instance.PlayFxSound(Helper.FxSound_Exploision);
    }
}
