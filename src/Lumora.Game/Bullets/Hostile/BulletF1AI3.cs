namespace Lumora.Game.Bullets.Hostile;

/// <summary>A bullet that brakes to a quarter of its speed after its first half second.</summary>
public sealed class BulletF1AI3 : EnemyBullet
{
    /// <summary>The share of its speed that it keeps as it brakes.</summary>
    [Range(0, 10)]
    public float brakeFactor = 0.25f;

    /// <summary>Seconds before it brakes.</summary>
    public float timeMove = 0.5f;

    public float tmpTime { get; private set; }
    public bool isChangeSpeed { get; private set; }

    public override void UpdateMove()
    {
        if (!isChangeSpeed)
        {
            tmpTime += Clock.Delta;
            if (tmpTime > timeMove)
                (m_speed, isChangeSpeed, tmpTime) = (m_speed * brakeFactor, true, 0);
        }
        base.UpdateMove();
    }

    protected override void OnEnable() => (isChangeSpeed, tmpTime) = (false, 0);
}
