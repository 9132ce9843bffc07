namespace Lumora.Game.Bullets.Hostile;

/// <summary>
/// A bullet whose picture shows only after <see cref="timeHide"/>, as if it came out of the muzzle's flash. It
/// flies and hurts from the start.
/// </summary>
public class BulletSinHelicopter : EnemyBullet
{
    /// <summary>The picture, hidden at first.</summary>
    public Node? g;

    /// <summary>Seconds before the picture shows.</summary>
    public float timeHide = 0.1f;

    public float tmpTime { get; private set; }
    public bool isStart { get; private set; }

    public override void UpdateMove()
    {
        if (isStart)
        {
            tmpTime += Clock.Delta;
            if (tmpTime > timeHide)
            {
                g?.SetActive(true);
                (isStart, tmpTime) = (false, 0);
            }
        }
        base.UpdateMove();
    }

    protected override void OnEnable()
    {
        (isStart, tmpTime) = (true, 0);
        g?.SetActive(false);
    }
}
