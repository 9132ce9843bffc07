using Lumora.Game.Bullets.Player;

namespace Lumora.Game.Ships.Skills;

/// <summary>A skill's bullet, whose look grows with the skill's level. It pierces ordinary enemies.</summary>
public abstract class PiercingSkillBullet : ShipBullet
{
    /// <summary>The looks, by tier of the skill's level.</summary>
    public List<Picture> listSprBullet = [];
    public Sprite? renderBullet;

    protected abstract TypeAircraft Aircraft { get; }

    /// <summary>Its damage as given, not a share of the hull.</summary>
    public override void SetDamage(float _atk) => atk = _atk;

    protected abstract int Tier(int level);

    protected override void OnCreate()
    {
        base.OnCreate();
        int tier = Tier(SaveData.GetLevelSkillActiveShip((int)Aircraft));
        if (renderBullet is not null && listSprBullet.Count > 0)
            renderBullet.image = listSprBullet[Math.Min(tier, listSprBullet.Count - 1)];
    }

    protected static bool Stops(Collider other) => other.Node.Tag is Tags.DestroyArena or Tags.Boss;
}

/// <summary>The Lark's arrows; a boss or the border stops them.</summary>
public sealed class ShipBulletSkill : PiercingSkillBullet
{
    protected override TypeAircraft Aircraft => TypeAircraft.LarkAircraft;

    protected override int Tier(int level) =>
        level switch
        {
            <= 1 => 0,
            <= 3 => 1,
            _ => 2,
        };

    protected override void OnContactEnter(Collider other)
    {
        if (Stops(other))
            Release();
    }
}

/// <summary>The Swallow's blades, which flash on what they cut; a boss or the border stops them.</summary>
public sealed class BulletSkillSwallow : PiercingSkillBullet
{
    protected override TypeAircraft Aircraft => TypeAircraft.SwallowAircraft;

    protected override int Tier(int level) => level > 3 ? 1 : 0;

    protected override void OnContactEnter(Collider other)
    {
        ExplodeOn(other);
        if (Stops(other))
            Release();
    }
}
