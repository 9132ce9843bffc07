namespace Lumora.Game.Enemies.Bosses.TankZone9;

/// <summary>
/// The tank's body gun. It neither aims nor fires by itself: the body's attacks fire its shots, 0 to 2 the strips and 3
/// the radiating ring.
/// </summary>
public sealed class BodyBoss : PartEnemy
{
    private const int Strips = 3;
    private const int Radiate = 3;
    private const float StripGap = 0.3f;

    /// <summary>Percent of the aircraft's full hit points that each bullet of its shots takes.</summary>
    [Range(0, 100)]
    public float damageBullet = 4;

    public MultiBulletController? multiBullet { get; private set; }

    public override void InitInfor(InfoWave? infoWave)
    {
        base.InitInfor(infoWave);
        multiBullet = bulletController as MultiBulletController;
        BigbossTankZone9.ArmShots(multiBullet, damageBullet);
    }

    public override void Shoot() { }

    public override void RotationToShip() { }

    public override void FXExploision()
    {
        Explode(TypeEffectExploision.EffectE_xploision_Enemy_Sky3);
        ShakeCamera();
    }

    /// <summary>Starts a volley of the three strip shots on the body, which a fallen body no longer fires.</summary>
    public void StartBulletStrip() => Run(ShootBulletStrip());

    public IEnumerator<Wait> ShootBulletStrip()
    {
        for (int i = 0; i < Strips; i++)
        {
            multiBullet?.Shoot(i);
            yield return Wait.Seconds(StripGap);
        }
    }

    public void ShootBulletRadiate() => multiBullet?.Shoot(Radiate);
}
