using Lumora.Game.Bullets.Guns;

namespace Lumora.Game.Hangar.Previews;

/// <summary>The firing preview of a wing gun: its real gun, bound in lobby mode, once a second.</summary>
public class AELobby : BaseShip
{
    public required BaseBulletController baseBulletController;

    /// <summary>Seconds between shots.</summary>
    public float timeShotCountdown = 1;

    public float tmpTimeShot { get; protected set; }

    public override void InitInfor() => baseBulletController.InitBullet(this, true);

    public override void Shoot()
    {
        tmpTimeShot += Clock.Delta;
        if (tmpTimeShot <= timeShotCountdown)
            return;
        tmpTimeShot = 0;
        baseBulletController.Shoot();
    }

    public override void Move(Vector2 direction) { }

    public override void ActiveFxShoot(bool isActive) { }

    public override void SoundShoot() { }
}
