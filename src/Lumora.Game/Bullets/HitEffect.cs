namespace Lumora.Game.Bullets;

/// <summary>The flash where a bullet ends.</summary>
public static class HitEffect
{
    /// <summary>Shows nothing at the origin, where spent bullets are parked.</summary>
    public static void Show(Vector2 position, TypeEffectExploision kind = TypeEffectExploision.Effect_Exploision_Bullet)
    {
        if (!position.IsNegligible)
            GameController.Find()?.poolController.SpawnFXExloision(position, kind);
    }
}
