namespace Lumora.Game.Core.Loading;

/// <summary>Turns a spinner in steps.</summary>
public sealed class RotationLoading : Component
{
    /// <summary>Seconds between steps.</summary>
    public float timeRoation = 0.1f;

    /// <summary>Degrees a step, clockwise.</summary>
    public float angel = 36;

    private float tmpTime;

    protected override void OnFrame()
    {
        tmpTime += Clock.Delta;
        if (tmpTime < timeRoation)
            return;
        Node.Angle -= angel;
        tmpTime = 0;
    }
}
