namespace Lumora.Game.DevTools.Behaviours;

/// <summary>Flashes a picture as a hit does: a space typed, or its button, starts a flash.</summary>
public sealed class TestHurtFlashEffect : Component
{
    public int flashCount = 3;
    public Color flashColor = Color.White;

    /// <summary>Seconds that each flash and each pause between flashes last.</summary>
    public float interval = 1 / 60f;

    /// <summary>The picture that flashes; by default the one on this object.</summary>
    public Renderer? meshRenderer;

    protected override void OnStart() => meshRenderer ??= Node.Get<Renderer>();

    protected override void OnFrame()
    {
        foreach (var key in Keyboard.Typed)
            if (key.Key == EditKey.None && key.Character == ' ')
            {
                Log.Info("Space");
                Flash();
                return;
            }
    }

    public void Flash()
    {
        if (flashCount < 0)
            flashCount = 3;
        Run(Flashing());
    }

    private IEnumerator<Wait> Flashing()
    {
        if (meshRenderer is null)
            yield break;
        for (int i = 0; i < flashCount; i++)
        {
            meshRenderer.fill = flashColor;
            yield return Wait.Seconds(interval);
            // No fill at all: the picture as it is drawn.
            meshRenderer.fill = Color.Clear;
            yield return Wait.Seconds(interval);
        }
    }
}
