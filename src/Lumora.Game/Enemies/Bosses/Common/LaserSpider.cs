namespace Lumora.Game.Enemies.Bosses.Common;

/// <summary>
/// A beam that hurts the aircraft or the escorted unit once each time it enters, by a share of the aircraft's full hit
/// points fixed when the owner sets the beam up. The owner shows and hides the beam and opens and closes its box.
/// </summary>
public sealed class LaserSpider : Component
{
    /// <summary>Percent of the aircraft's full hit points, as the last <see cref="Init"/> gave it.</summary>
    public float ratio_atk;

    /// <summary>The beam's trigger; off while the beam only warns.</summary>
    public required Collider col;

    /// <summary>Hit points of one touch.</summary>
    public float atk { get; private set; } = 1;

    /// <summary>Fixes the damage of a touch from the aircraft's full hit points as they are now.</summary>
    public void Init(float r_atk)
    {
        ratio_atk = r_atk;
        atk = PlayerSide.PercentOfHull(r_atk);
    }

    public void ActiveBox(bool isActive) => col.Enabled = isActive;

    protected override void OnContactEnter(Collider other) => PlayerSide.TryHit(other, atk);
}
