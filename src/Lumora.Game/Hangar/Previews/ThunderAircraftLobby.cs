using Lumora.Game.Ships.Aircraft.Lightning;

namespace Lumora.Game.Hangar.Previews;

/// <summary>The NT07's lobby model: its bolts of lightning, as many as the level gives, crackling while it fires.</summary>
public sealed class ThunderAircraftLobby : ShipLobby
{
    public required BulletLightningController bulletController;

    public override void InitInfor()
    {
        base.InitInfor();
        bulletController.Init();
        SetAoe(1);
    }

    public override void SetAoe(int bulletNum) => bulletController.SetAOE(bulletNum);

    // The gun keeps its own pace.
    public override void Shoot() => bulletController.Shot();

    public override void RemoveBullet() => bulletController.HideAll();
}
