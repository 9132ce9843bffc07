namespace Lumora.Game.Ships;

/// <summary>A unit of the player's side: the aircraft, one of its devices, the escorted unit or a lobby preview.</summary>
public abstract class BaseShip : Component
{
    /// <summary>What one hit of this unit deals. Enemies read it at the moment of contact.</summary>
    [Content]
    public float Damage { get; set; }

    /// <summary>The part of <see cref="Damage"/> that survives a change of level.</summary>
    public float DamageBonus { get; set; }
    public int CurrentLevel { get; set; }

    /// <summary>Sets the unit up for a life.</summary>
    public virtual void InitInfor() { }

    /// <summary>One frame of movement.</summary>
    public abstract void Move(Vector2 direction);

    /// <summary>One frame of the gun.</summary>
    public abstract void Shoot();

    public abstract void ActiveFxShoot(bool isActive);

    public abstract void SoundShoot();
}
