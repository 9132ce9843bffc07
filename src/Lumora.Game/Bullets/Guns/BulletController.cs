namespace Lumora.Game.Bullets.Guns;

/// <summary>A gun with one shot, which usually sits on the same node.</summary>
public sealed class BulletController : BaseBulletController
{
    public required PyxBaseShot bullet;

    public override void InitBullet(Component character, bool isLobby = false) => bullet.Init(character, isLobby);

    public override void Shoot() => bullet.Shot();
}
