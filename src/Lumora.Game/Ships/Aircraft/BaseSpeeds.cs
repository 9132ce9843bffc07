namespace Lumora.Game.Ships.Aircraft;

/// <summary>
/// What a gun's shots fly at when the template made them, so that a power-up can scale them and its end can put
/// them back exactly, however often it comes and goes.
/// </summary>
public sealed class BaseSpeeds
{
    private readonly Dictionary<PyxBaseShot, float> speeds = [];

    public BaseSpeeds(IEnumerable<BaseBulletController> guns)
    {
        foreach (var gun in guns)
        {
            foreach (var shot in Shots(gun))
                speeds[shot] = shot.m_bulletSpeed;
        }
    }

    /// <summary>Sets every shot of the gun to its own speed times the factor.</summary>
    public void Scale(BaseBulletController? gun, float factor)
    {
        if (gun is null)
            return;
        foreach (var shot in Shots(gun))
            Scale(shot, factor);
    }

    public void Scale(PyxBaseShot shot, float factor) => shot.m_bulletSpeed = speeds[shot] * factor;

    private static IEnumerable<PyxBaseShot> Shots(BaseBulletController gun) =>
        gun switch
        {
            MultiBulletController multi => multi.listWave,
            BulletController single => [single.bullet],
            _ => [],
        };
}
