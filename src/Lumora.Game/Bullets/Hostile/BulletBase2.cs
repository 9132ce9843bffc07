namespace Lumora.Game.Bullets.Hostile;

/// <summary>
/// An enemy bullet that flies straight along the direction its shot gives, and never turns. A gun that gives it no
/// direction, such as a swinging fan, launches it on a course, which it then flies like any pattern bullet.
/// </summary>
public sealed class BulletBase2 : EnemyBullet
{
    /// <summary>A unit vector, or zero while its gun has given none.</summary>
    public Vector2 direcCurent { get; set; }

    public void Init(Vector2 dir) => direcCurent = dir;

    // No top-edge release along a direction: contact or the release timer ends it. Without one, a needle would hang
    // where it was fired for the rest of the level.
    public override void UpdateMove()
    {
        if (direcCurent == Vector2.Zero)
            base.UpdateMove();
        else if (shooting)
            Node.LocalPosition += direcCurent * (m_speed * PyxTimer.deltaTime);
    }

    // A needle back in the pool forgets its aim, so that a gun of the other kind does not fire it along the old one.
    protected override void OnDisable()
    {
        direcCurent = Vector2.Zero;
        base.OnDisable();
    }
}
