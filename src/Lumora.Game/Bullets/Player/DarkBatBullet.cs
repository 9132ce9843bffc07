namespace Lumora.Game.Bullets.Player;

/// <summary>A bullet of the Dark Bat's gun, whose splash is violet, or plain on the skin's.</summary>
public sealed class DarkBatBullet : ShipBullet
{
    /// <summary>The skin's bullet, which bursts as an ordinary bolt.</summary>
    public bool isSkin;

    public override void ShowExploision() =>
        HitEffect.Show(
            posExploision,
            isSkin
                ? TypeEffectExploision.Effect_Exploision_Bullet
                : TypeEffectExploision.Effect_Exploision_Bullet_ShipDarkBat
        );
}
