namespace Lumora.Game.Bullets.Shots;

/// <summary>
/// A fan whose bullets each swing around their heading as they fly. It fires from where the shot stood when the
/// volley began, unless it follows its owner.
/// </summary>
public class PyxSinWaveBulletNwayShot : FanShot
{
    public float m_centerAngle = 180;

    /// <summary>The full swing of each bullet in degrees.</summary>
    public float m_waveRangeSize = 40;

    /// <summary>Hundredths of a radian per sixtieth of a second.</summary>
    public float m_waveSpeed = 10;

    /// <summary>Where the volley leaves from, taken as it begins.</summary>
    public Vector2 pos;

    /// <summary>Fires every line from the shot's place at that moment.</summary>
    public bool isUsePosParent;

    /// <summary>Scales the speed by the enemy's bullet speed rather than by its wave's bonus.</summary>
    public bool isHoldInfoParent;

    // The template's speed, which each set-up scales afresh, so that a pooled enemy's bullets never speed up.
    private float? baseSpeed;

    public PyxSinWaveBulletNwayShot() => m_wayNum = 4;

    protected override ref float Heading => ref m_centerAngle;

    public override void Init(Component? character, bool isLobby)
    {
        base.Init(character, isLobby);
        if (character is not EnemyController enemy)
            return;
        float speed = baseSpeed ??= m_bulletSpeed;
        if (isHoldInfoParent)
            speed *= enemy.bulletSpeed;
        else if (enemy.infoWave is { BulletSpeedBonus: not 0 and var bonus })
            speed += bonus * speed;
        m_bulletSpeed = speed;
    }

    protected override void TakePlace()
    {
        if (!isUsePosParent)
            pos = Node.Position;
    }

    protected override PyxBullet? FireBullet(int index) =>
        Launch(
            CourseOf(m_bulletSpeed, FanAngle(index, m_centerAngle)) with
            {
                Wave = true,
                WaveSpeed = m_waveSpeed,
                WaveRangeSize = m_waveRangeSize,
            },
            isUsePosParent ? Node.Position : pos
        );
}

/// <summary>A waving-bullet fan centred on its target, and with <see cref="m_aiming"/> re-centred every frame.</summary>
public class PyxSinWaveBulletNwayLockOnShot : PyxSinWaveBulletNwayShot
{
    public bool m_setTargetFromTag = true;
    public string m_targetTagName = Tags.Player;
    public Node? m_targetTransform;
    public bool m_aiming;

    protected override PyxLockOn LockOn => new(ref m_targetTransform, m_setTargetFromTag, m_targetTagName, m_aiming);
}
