using Lumora.Game.Bullets;
using Lumora.Game.Bullets.Guns;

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

    /// <summary>Shot <paramref name="index"/> of the shown gun; a single gun's only shot at any index.</summary>
    protected PyxBaseShot? Wave(int index) =>
        infoShip?.baseBulletController switch
        {
            BulletController single => single.bullet,
            MultiBulletController multi when index < multi.listWave.Count => multi.listWave[index],
            _ => null,
        };

    /// <summary>Sets how many lines shot <paramref name="index"/> of the shown gun fires.</summary>
    protected void SetBulletNum(int index, int bulletNum)
    {
        if (Wave(index) is { } shot)
            shot.m_bulletNum = bulletNum;
    }

    /// <summary>Fires the listed shots of the shown gun.</summary>
    protected void Fire(params ReadOnlySpan<int> waves)
    {
        if (infoShip?.baseBulletController is not { } gun)
            return;
        foreach (int wave in waves)
            gun.Shoot(wave);
    }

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
