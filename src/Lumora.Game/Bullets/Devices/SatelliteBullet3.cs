namespace Lumora.Game.Bullets.Devices;

/// <summary>The light of the Flashlight: it hurts every enemy it sweeps over and wipes out the hostile shots.</summary>
public sealed class SatelliteBullet3 : Component
{
    /// <summary>The whole beam, which its clip hides as it ends.</summary>
    public required Node g;

    public float atk { get; set; }
    public IHealth? health { get; private set; }

    /// <summary>Switches the beam off; its clip calls it at the end of the sweep.</summary>
    public void Hide() => g.SetActive(false);

    protected override void OnContactEnter(Collider other)
    {
        health = other.Node.Parent?.Get<IHealth>();
        if (health is not null)
        {
            HitEffect.Show(other.Node.Position);
            health.HP(atk, false, null);
        }
        else if (other.Node.Tag == Tags.EnemyBullet)
            other.Node.GetInParent<PyxBullet>()?.Release();
    }
}
