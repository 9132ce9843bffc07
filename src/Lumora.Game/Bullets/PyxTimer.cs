namespace Lumora.Game.Bullets;

/// <summary>The clock of the bullet patterns. It follows game time and moves the bullets once a frame.</summary>
public sealed class PyxTimer : PyxSingletonMonoBehavior<PyxTimer>
{
    public static float deltaTime => Clock.Delta;

    /// <summary>The frame's length in sixtieths of a second.</summary>
    public static float deltaFrameCount => deltaTime * Clock.FramesPerSecond;

    /// <summary>Sixtieths of a second of game time since the clock was made.</summary>
    public float frameCount { get; private set; }

    protected override void OnFrame()
    {
        frameCount += deltaFrameCount;
        PyxBulletManager.instance.UpdateBullets();
    }
}
