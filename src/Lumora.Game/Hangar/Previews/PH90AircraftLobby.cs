namespace Lumora.Game.Hangar.Previews;

/// <summary>The Phoenix's lobby model: both sprays at once, five bullets to a spray until the level is applied.</summary>
public sealed class PH90AircraftLobby : SkinnedShipLobby
{
    // Each spray shares its bullets among four quarters; a new skin starts again from this count.
    private const int SprayBullets = 5;

    protected override TypeAircraft Aircraft => TypeAircraft.PH90;

    public override void InitInfor()
    {
        base.InitInfor();
        SetAoe(SprayBullets);
    }

    public override void SetAoe(int bulletNum)
    {
        base.SetAoe(bulletNum);
        SetBulletNum(0, bulletNum);
        SetBulletNum(1, bulletNum);
    }

    protected override int BulletNumAfterSkin => SprayBullets;
}
