namespace Lumora.Game.Bullets.Hostile;

/// <summary>
/// A bullet outside the pattern package, which moves itself. The run's pools keep it, and it goes back to them by
/// being switched off, which happens on any contact.
/// </summary>
public class BulletNotPyx : Component
{
    /// <summary>Cleared from the screen with the other hostile shots.</summary>
    public bool isBulletEnemy = true;

    /// <summary>Hit points that it takes from the aircraft.</summary>
    public float atk;

    /// <summary>Where its hit effect shows. It keeps the place of the last contact across reuse.</summary>
    public Vector2 posExploision { get; set; }

    public virtual void ShowExploision() => HitEffect.Show(posExploision);

    /// <summary>Clears what a subclass keeps of one flight.</summary>
    public virtual void Resets() { }

    /// <summary>Ends the flight and sends the bullet back to its pool, parked at the origin.</summary>
    public void Retire()
    {
        Resets();
        Node.SetActive(false);
        Node.Position = Vector2.Zero;
    }

    protected override void OnContactEnter(Collider other)
    {
        // The effect shows where this bullet is now, not where it last ended.
        if (other.Node.Tag != Tags.DestroyArena)
            posExploision = Node.Position;
        if (PlayerSide.TryHit(other, atk))
            ShowExploision();
        Retire();
    }
}
