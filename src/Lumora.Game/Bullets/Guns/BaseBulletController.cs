namespace Lumora.Game.Bullets.Guns;

/// <summary>A gun: what an aircraft, a device or an enemy holds to fire its shots.</summary>
public abstract class BaseBulletController : Component
{
    /// <summary>Binds the shots to their owner, before the first volley and again whenever the owner is reused.</summary>
    public abstract void InitBullet(Component character, bool isLobby = false);

    public abstract void Shoot();

    /// <summary>Fires one shot of a gun that has several. A single gun ignores it.</summary>
    public virtual void Shoot(int index) { }
}
