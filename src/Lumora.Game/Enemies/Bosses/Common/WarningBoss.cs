namespace Lumora.Game.Enemies.Bosses.Common;

/// <summary>
/// The banner that announces a boss. While it shows it keeps the view shaking, and it takes itself away, with the
/// siren, a little after three seconds. Both run on scaled time, so a paused run holds it. Each showing starts over.
/// </summary>
public sealed class WarningBoss : Component
{
    /// <summary>Seconds between two shakes.</summary>
    public float maxTime = 0.4f;

    /// <summary>Seconds for which the banner shows.</summary>
    public float timeShow = 3.25f;

    /// <summary>Seconds since the last shake.</summary>
    public float time { get; private set; }

    public EventShakingCamera? eventShakingCamera { get; private set; }

    protected override void OnEnable()
    {
        time = 0;
        Run(DisableWaring());
        eventShakingCamera ??= new EventShakingCamera();
        EventManager.Instance.Raise(eventShakingCamera);
    }

    protected override void OnFrame()
    {
        time += Clock.Delta;
        if (time <= maxTime || eventShakingCamera is null)
            return;
        time = 0;
        EventManager.Instance.Raise(eventShakingCamera);
    }

    private IEnumerator<Wait> DisableWaring()
    {
        yield return Wait.Seconds(timeShow);
        Node.SetActive(false);
        SoundManager.Instance.StopSpecialSound();
    }
}
