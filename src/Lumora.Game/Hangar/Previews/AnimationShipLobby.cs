using Lumora.Game.Bullets.Guns;

namespace Lumora.Game.Hangar.Previews;

/// <summary>One skin's picture inside an aircraft's lobby model, with the gun that the skin fires.</summary>
public sealed class AnimationShipLobby : Component
{
    /// <summary>Absent for a picture that only shows.</summary>
    public BaseBulletController? baseBulletController;
}
