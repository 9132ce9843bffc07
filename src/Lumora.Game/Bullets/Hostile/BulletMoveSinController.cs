namespace Lumora.Game.Bullets.Hostile;

/// <summary>Releases a string of weaving bullets from its own place.</summary>
public sealed class BulletMoveSinController : Component
{
    /// <summary>Seconds between two bullets of the string.</summary>
    [Range(0, 10)]
    public float spacing = 0.05f;

    public required Template bulletPrefab;
    public int numBulletSpawn = 5;
    public float amplitude = 0.5f;

    /// <summary>Units a second up the screen; negative falls.</summary>
    public float speedMove = -3;

    /// <summary>Percent of the aircraft's maximum hit points.</summary>
    public float damage = 5;
    public bool isOriginOxy = true;

    public void Init(float speedMove, float damage, bool isOriginOxy) =>
        (this.speedMove, this.damage, this.isOriginOxy) = (speedMove, damage, isOriginOxy);

    public void Shoot() => Run(Release());

    private IEnumerator<Wait> Release()
    {
        for (int i = 0; i < numBulletSpawn; i++)
        {
            var bullet = GameController.Instance.poolController.GetPoolBulletMoveSin(Node.Position, bulletPrefab);
            bullet.Init(speedMove, amplitude, damage, isOriginOxy);
            yield return Wait.Seconds(spacing);
        }
    }
}
