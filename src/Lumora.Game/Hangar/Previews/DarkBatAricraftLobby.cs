using Lumora.Game.Ships.Aircraft;

namespace Lumora.Game.Hangar.Previews;

/// <summary>The Dark Bat's lobby model: its lines of fire choose among the gun's six waves, as in a fight.</summary>
public sealed class DarkBatAricraftLobby : SkinnedShipLobby
{
    protected override TypeAircraft Aircraft => TypeAircraft.DarkBatAircraft;

    public override void InitInfor()
    {
        base.InitInfor();
        SetAoe(1);
        timeShot = 0.15f;
    }

    public override void Shoot()
    {
        if (IsShotDue())
            Fire(DarkBatAircraft.WavesOf(bulletNum));
    }
}
