namespace Lumora.Game.Hangar.Previews;

/// <summary>The firing part of an aircraft's lobby model: the shown skin's gun, paced by <see cref="timeShot"/>.</summary>
public class ShipLobby : BaseShip
{
    public AnimationShipLobby? infoShip;

    /// <summary>Seconds between shots.</summary>
    public float timeShot = 0.2f;

    protected float tmpTimeShot;

    public override void InitInfor()
    {
        base.InitInfor();
        infoShip?.baseBulletController?.InitBullet(this, true);
    }

    public override void Shoot()
    {
        if (!IsShotDue())
            return;
        infoShip?.baseBulletController?.Shoot();
    }

    /// <summary>Applies the bullet count of the aircraft's level.</summary>
    public virtual void SetAoe(int bulletNum) { }

    /// <summary>Puts away what is not a pooled bullet: beams and lightning.</summary>
    public virtual void RemoveBullet() { }

    /// <summary>Follows the saved skin.</summary>
    public virtual void UpdateInfoShip() { }

    public override void Move(Vector2 direction) { }

    public override void ActiveFxShoot(bool isActive) { }

    public override void SoundShoot() { }

    /// <summary>Counts the frame; true once every <see cref="timeShot"/> seconds.</summary>
    protected bool IsShotDue()
    {
        tmpTimeShot += Clock.Delta;
        if (tmpTimeShot <= timeShot)
            return false;
        tmpTimeShot = 0;
        return true;
    }
}
