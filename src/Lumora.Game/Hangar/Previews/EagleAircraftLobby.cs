using Lumora.Game.Bullets.Guns;

namespace Lumora.Game.Hangar.Previews;

/// <summary>The Eagle's lobby model: one fan whose lines follow the level, and the golden shimmer of its first skin.</summary>
public sealed class EagleAircraftLobby : SkinnedShipLobby
{
    public Node? objFx;

    protected override TypeAircraft Aircraft => TypeAircraft.EagleAircraft;

    public override void InitInfor()
    {
        base.InitInfor();
        SetAoe(1);
    }

    public override void SetAoe(int bulletNum)
    {
        base.SetAoe(bulletNum);
        if (infoShip?.baseBulletController is BulletController gun)
            gun.bullet.m_bulletNum = bulletNum;
    }

    protected override void ShowSkin()
    {
        base.ShowSkin();
        objFx?.SetActive(skinCurent == 0);
    }
}
