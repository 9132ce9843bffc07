namespace Lumora.Game.Bullets.Devices;

/// <summary>
/// The beam of a support ship or a satellite. It hurts through its continuous tag, by the damage of its unit, and
/// only remembers that damage.
/// </summary>
public sealed class SE4Bullet : Component
{
    public float atk { get; private set; }

    public void Init(BaseShip seController) => atk = seController.Damage;
}
