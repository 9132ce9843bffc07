using Lumora.Game.Bullets.Guns;

namespace Lumora.Game.Hangar.Previews;

/// <summary>The firing preview of a support ship: its real gun, bound in lobby mode, once a second.</summary>
public class SELobby : BaseShip
{
    public BaseBulletController? baseBulletController;

    /// <summary>Seconds between shots.</summary>
    public float timeShotCountdown = 1;

    public float tmpTimeShot { get; protected set; }

    public override void InitInfor() => baseBulletController?.InitBullet(this, true);

    public override void Shoot()
    {
        tmpTimeShot += Clock.Delta;
        if (tmpTimeShot <= timeShotCountdown)
            return;
        tmpTimeShot = 0;
        baseBulletController?.Shoot();
    }

    /// <summary>Called every frame while the ship stands on the main view; only a beam has anything to put away.</summary>
    public virtual void DisableBullet() { }

    public override void Move(Vector2 direction) { }

    public override void ActiveFxShoot(bool isActive) { }

    public override void SoundShoot() { }
}
