namespace Lumora.Game.Enemies;

/// <summary>Lights the pictures below it for a moment when a hit counts, so that the player sees every hit land.</summary>
public sealed class HitFlash : Component
{
    /// <summary>Seconds of light.</summary>
    public float seconds = 0.06f;
    public Color color = new(1, 1, 1, 0.7f);

    private readonly List<Renderer> renderers = [];
    private float left;

    public void Flash()
    {
        left = seconds;
        Paint(color);
        Enabled = true;
    }

    protected override void OnCreate()
    {
        Node.GetAllInChildren(includeInactive: true, results: renderers);
        Enabled = false;
    }

    protected override void OnDisable() => Paint(default);

    protected override void OnFrame()
    {
        left -= Clock.Delta;
        if (left > 0)
            return;
        Paint(default);
        Enabled = false;
    }

    private void Paint(Color fill)
    {
        foreach (var renderer in renderers)
            renderer.fill = fill;
    }
}
