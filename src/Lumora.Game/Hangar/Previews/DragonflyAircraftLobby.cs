namespace Lumora.Game.Hangar.Previews;

/// <summary>The Dragonfly's lobby model: its fan of stings, asked for every frame and fired at the shot's own pace.</summary>
public sealed class DragonflyAircraftLobby : ShipLobby
{
    public override void InitInfor()
    {
        base.InitInfor();
        SetAoe(1);
    }

    public override void SetAoe(int bulletNum) => SetBulletNum(0, bulletNum);

    public override void Shoot() => infoShip?.baseBulletController?.Shoot();
}
