namespace Lumora.Game.Bullets.Hostile;

/// <summary>An enemy bullet that flies straight along the direction its shot gives, and never turns.</summary>
public sealed class BulletBase2 : EnemyBullet
{
    /// <summary>A unit vector.</summary>
    public Vector2 direcCurent { get; set; }

    public void Init(Vector2 dir) => direcCurent = dir;

    // No top-edge release: contact or the release timer ends it.
    public override void UpdateMove()
    {
        if (shooting)
            Node.LocalPosition += direcCurent * (m_speed * PyxTimer.deltaTime);
    }
}
