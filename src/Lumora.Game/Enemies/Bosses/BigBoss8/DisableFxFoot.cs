namespace Lumora.Game.Enemies.Bosses.BigBoss8;

/// <summary>A footfall's dust: it hides its own node <see cref="timeDisable"/> seconds after each time it is shown.</summary>
public sealed class DisableFxFoot : Component
{
    [Range(0, 30)]
    public float timeDisable = 0.5f;

    /// <summary>Seconds shown so far.</summary>
    public float timeDisableFootRight { get; private set; }

    protected override void OnEnable() => timeDisableFootRight = 0;

    protected override void OnFrame()
    {
        timeDisableFootRight += Clock.Delta;
        if (timeDisableFootRight <= timeDisable)
            return;
        timeDisableFootRight = 0;
        Node.SetActive(false);
    }
}
