namespace Lumora.Game.Enemies.Cloakers;

/// <summary>The shimmer that a cloaked enemy leaves, and its shadow, which shows only while it can be seen.</summary>
public static class CloakShimmer
{
    /// <summary>
    /// Stops the shimmer, or shows it the first time and plays it again every later time; the shadow follows its own
    /// flag.
    /// </summary>
    public static void Switch(Particles? shimmer, Node? shimmerNode, Node? shadow, bool isActive, bool isActiveShadow)
    {
        if (!isActive)
            shimmer?.Stop();
        else if (shimmerNode is { ActiveSelf: true })
            shimmer?.Play();
        else
            shimmerNode?.SetActive(true);
        shadow?.SetActive(isActiveShadow);
    }
}
