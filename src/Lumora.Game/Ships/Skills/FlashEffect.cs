namespace Lumora.Game.Ships.Skills;

/// <summary>Paints a model over in one colour, as the HawkT2 does while its skill runs, and takes it off again.</summary>
public sealed class FlashEffect : Component
{
    public Color flashColor = new(0, 0, 0, 1);

    private readonly List<Renderer> meshRenderer = [];

    public void SetFlashBlack()
    {
        FindRenderers();
        foreach (var renderer in meshRenderer)
            renderer.fill = flashColor;
    }

    public void SetNormal()
    {
        FindRenderers();
        foreach (var renderer in meshRenderer)
            renderer.fill = default;
    }

    private void FindRenderers()
    {
        if (meshRenderer.Count == 0)
            meshRenderer.AddRange(Node.GetAllInChildren<Sprite>(includeInactive: true));
    }
}
