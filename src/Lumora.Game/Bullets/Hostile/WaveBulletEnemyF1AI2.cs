using Lumora.Game.Bullets.Shots;

namespace Lumora.Game.Bullets.Hostile;

/// <summary>A fan of swinging bullets centred on a target that its owner gives.</summary>
public class WaveBulletEnemyF1AI2 : PyxSinWaveBulletNwayShot
{
    public Node? m_targetTransform;

    public override void Shot()
    {
        if (m_shooting)
            return;
        AimTarget();
        if (m_targetTransform.IfAlive is null)
        {
            Refuse(PyxLockOn.NoTarget);
            return;
        }
        base.Shot();
    }

    public override void AimTarget()
    {
        if (m_targetTransform.IfAlive is { } target)
            m_centerAngle = PyxUtil.GetAngleFromTwoPosition(Node, target);
    }
}

/// <summary>A fan of swinging bullets centred on the aircraft as each volley begins.</summary>
public sealed class WaveBulletSinTarget : WaveBulletEnemyF1AI2
{
    public override void AimTarget()
    {
        m_targetTransform = PlayerSide.Aircraft?.Node;
        base.AimTarget();
    }
}

/// <summary>A fan of swinging bullets at its owner's bullet speed, along its own heading.</summary>
public sealed class WaveBulletEnemyInvisiblePath : PyxSinWaveBulletNwayShot
{
    public override void Init(Component? character, bool isLobby)
    {
        base.Init(character, isLobby);
        if (character is BaseEnemy enemy)
            m_bulletSpeed = enemy.bulletSpeed;
    }

    public override void Shot()
    {
        if (!m_shooting)
            base.Shot();
    }
}
