namespace Lumora.Game.Pvp.Ui;

/// <summary>Turns its node clockwise for ever, once every ten seconds, from a moment after it starts.</summary>
public sealed class SpinAround : Component
{
    private const float StartDelay = 0.2f;

    /// <summary>Degrees a second: a full turn in ten seconds.</summary>
    private const float Speed = 36;

    private float waited;

    protected override void OnFrame()
    {
        if (waited < StartDelay)
        {
            waited += Clock.Delta;
            return;
        }
        Node.LocalAngle -= Speed * Clock.Delta;
    }
}
