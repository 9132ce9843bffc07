using Lumora.Game.Core.Effects;

namespace Lumora.Game.Hangar.Previews;

/// <summary>
/// The TR15's lobby model: its cannon and its pair of beams, chosen by the level's count as in a fight: one line the
/// cannon alone, two the beams alone, more both.
/// </summary>
public sealed class TR15AricraftLobby : SkinnedShipLobby
{
    // The first skin's beams, and every other skin's.
    public required FxBeam laser1;
    public required FxBeam laser2;
    public required FxBeam laser1Skin;
    public required FxBeam laser2Skin;

    protected override TypeAircraft Aircraft => TypeAircraft.Tr15;

    public override void InitInfor()
    {
        base.InitInfor();
        SetAoe(1);
    }

    public override void Shoot()
    {
        bool cannon = bulletNum != 2;
        bool beams = bulletNum != 1;
        if (cannon && IsShotDue())
            infoShip?.baseBulletController?.Shoot();
        if (!beams)
        {
            RemoveBullet();
            return;
        }
        var (left, right) = skinCurent != 0 ? (laser1Skin, laser2Skin) : (laser1, laser2);
        foreach (var beam in (ReadOnlySpan<FxBeam>)[left, right])
        {
            beam.Node.SetActive(true);
            beam.UpdateLaser();
        }
    }

    public override void RemoveBullet()
    {
        foreach (var beam in (ReadOnlySpan<FxBeam>)[laser1, laser2, laser1Skin, laser2Skin])
            beam.Node.SetActive(false);
    }
}
