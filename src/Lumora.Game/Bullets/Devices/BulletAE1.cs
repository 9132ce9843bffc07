using Lumora.Game.Bullets.Shots;
using Lumora.Game.Ships.Devices;

namespace Lumora.Game.Bullets.Devices;

/// <summary>
/// The wing guns' weaving fan. Every bullet carries the tag of its gun's side and goes back to the pool by the shot's
/// timer, in every mode.
/// </summary>
public sealed class BulletAE1 : PyxSinWaveBulletNwayShot
{
    /// <summary>The owning wing gun is the left one; in the hangar no side is read.</summary>
    public bool isAELeft { get; private set; }

    // Takes only the owner and its side: a wing gun's bullets keep the template's speed.
    public override void Init(Component? character, bool isLobby)
    {
        (this.character, isLooby) = (character, isLobby);
        isAELeft = !isLobby && character is AEController { isAELeft: true };
    }

    protected override PyxBullet? FireBullet(int index)
    {
        var bullet = base.FireBullet(index);
        if (bullet is not null)
            bullet.Node.Tag = isAELeft ? Tags.AELeftBullet : Tags.AERightBullet;
        return bullet;
    }
}
