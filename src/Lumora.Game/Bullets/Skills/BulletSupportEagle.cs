using Lumora.Game.Bullets.Player;

namespace Lumora.Game.Bullets.Skills;

/// <summary>
/// A bullet of the Eagle's wingmen. It pierces everything it meets, bursting on each, and looks heavier as the
/// Eagle's skill rises.
/// </summary>
public sealed class BulletSupportEagle : ShipBullet
{
    /// <summary>By look: skill level 0, 1 to 3, and above.</summary>
    public List<Picture> listSprBullet = [];
    public required Sprite render;

    public override void SetDamage(float _atk) => atk = _atk;

    protected override void OnCreate()
    {
        base.OnCreate();
        int level = SaveData.GetLevelSkillActiveShip((int)TypeAircraft.EagleAircraft);
        int look = level switch
        {
            <= 0 => 0,
            <= 3 => 1,
            _ => 2,
        };
        if (look < listSprBullet.Count)
            render.image = listSprBullet[look];
    }

    protected override void OnContactEnter(Collider other) => ExplodeOn(other);
}
