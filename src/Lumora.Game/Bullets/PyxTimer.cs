namespace Lumora.Game.Bullets;

/// <summary>The clock of the bullet patterns. It follows game time and moves the bullets once a frame.</summary>
public sealed class PyxTimer : PyxSingletonMonoBehavior<PyxTimer>
{
    private float m_frameCount;

    /// <summary>The game's scaled length of this frame, in seconds.</summary>
    private static float m_deltaTime => Clock.Delta;

    /// <summary>The frame's length in sixtieths of a second.</summary>
    private static float m_deltaFrameCount => m_deltaTime * Clock.FramesPerSecond;

    public static float deltaTime => m_deltaTime;

    public static float deltaFrameCount => m_deltaFrameCount;

    /// <summary>Sixtieths of a second of game time since the clock was made.</summary>
    public float frameCount => m_frameCount;

    protected override void OnFrame()
    {
        m_frameCount += deltaFrameCount;
        PyxBulletManager.instance.UpdateBullets();
    }
}
