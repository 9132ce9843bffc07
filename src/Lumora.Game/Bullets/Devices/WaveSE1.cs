using Lumora.Game.Hangar.Previews;
using Lumora.Game.Ships.Devices;

namespace Lumora.Game.Bullets.Devices;

/// <summary>One bullet from each muzzle of the support ship, all at one angle.</summary>
public sealed class WaveSE1 : VolleyShot
{
    /// <summary>Degrees; 0 is up the screen.</summary>
    public float m_angle;

    /// <summary>The owner's muzzles, bullet i leaving from muzzle i.</summary>
    public List<Node> listPosShot { get; private set; } = [];

    public override void Init(Component? character, bool isLobby)
    {
        base.Init(character, isLobby);
        listPosShot = character switch
        {
            FlySE fly => fly.listPosShot,
            FlySELobby preview => preview.listPosShot,
            _ => [],
        };
    }

    protected override bool UsesAutoRelease => isLooby;

    protected override PyxBullet? FireBullet(int index) =>
        index < listPosShot.Count ? Launch(m_angle, listPosShot[index].Position) : null;
}
