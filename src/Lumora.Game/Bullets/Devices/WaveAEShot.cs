using Lumora.Game.Ships.Devices;

namespace Lumora.Game.Bullets.Devices;

/// <summary>
/// A wing gun's pattern. Every bullet is tagged with the side of the gun that fired it, so that an enemy credits the
/// damage of that gun. An enemy may carry one of these patterns too; its bullets then keep their template's tag.
/// </summary>
public abstract class WaveAEShot : VolleyShot
{
    /// <summary>The owning wing gun is the left one.</summary>
    public bool isAELeft { get; protected set; }

    /// <summary>The owner is a wing gun of the aircraft, whose side names the bullets.</summary>
    protected bool isWingGun { get; private set; }

    public override void Init(Component? character, bool isLobby)
    {
        base.Init(character, isLobby);
        // In the hangar no side is read, so the bullets carry the right gun's tag.
        var wingGun = isLobby ? null : character as AEController;
        isAELeft = wingGun?.isAELeft ?? false;
        isWingGun = isLobby || wingGun is not null;
    }

    protected override string? Refusal => HasBullets && WayCount > 0 ? null : NoWays;

    /// <summary>Bullets to a line; a single line for the patterns that have no ways.</summary>
    protected virtual int WayCount => 1;

    /// <summary>Tags a bullet with its gun's side; an enemy's keeps its template's tag, whoever used it last.</summary>
    protected PyxBullet Tag(PyxBullet bullet)
    {
        bullet.Node.Tag = isWingGun
            ? (isAELeft ? Tags.AELeftBullet : Tags.AERightBullet)
            : m_bulletPrefab?.Root.Tag ?? bullet.Node.Tag;
        return bullet;
    }

    /// <summary>Takes a bullet, tags it and launches it.</summary>
    protected PyxBullet? LaunchTagged(in Course course, Vector2 from, float rotation)
    {
        var bullet = GetBullet(from, rotation);
        if (bullet is null)
            return null;
        Tag(bullet);
        ShotBullet(bullet, course);
        return bullet;
    }
}
