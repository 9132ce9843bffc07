namespace Lumora.Game.Core.Loading;

/// <summary>Turns a spinner in steps.</summary>
public sealed class RotationLoading : Component
{
    /// <summary>Seconds between steps.</summary>
    public float timeRoation = 0.1f;

    /// <summary>Degrees a step, clockwise.</summary>
    public float angel = 36;

    private float tmpTime;

    // Degrees; back to 0 after a whole turn so that the angle never grows without end.
    private float angleCurrent;

    protected override void OnFrame()
    {
        tmpTime += Clock.Delta;
        if (tmpTime < timeRoation)
            return;
        angleCurrent -= angel;
        if (angleCurrent <= -360)
            angleCurrent += 360;
        Node.Angle = angleCurrent;
        tmpTime = 0;
    }
}
