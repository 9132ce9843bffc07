namespace Lumora.Game.Gameplay.Pools;

/// <summary>A pooled explosion or hit effect, which goes back to its pool once it has played for its time.</summary>
public sealed class FX : Component
{
    public TypeEffectExploision effectType;

    /// <summary>Seconds from being shown to going back.</summary>
    public float timeDespawn = 1;

    /// <summary>Seconds since it was shown.</summary>
    public float timeActive { get; private set; }

    protected override void OnFrame()
    {
        timeActive += Clock.Delta;
        if (timeActive <= timeDespawn)
            return;
        // The black hole's burst belongs to its skill, which shows it again.
        if (effectType == TypeEffectExploision.Effect_Exploision_Bullet_BlackHole)
            Node.SetActive(false);
        else
            GameController.Instance.RemoveFX(this, effectType);
        timeActive = 0;
    }
}
