namespace Lumora.Game.Bullets.Splines;

/// <summary>Runs to and fro along a path, without turning, until its owner stops it.</summary>
public sealed class SplineAnimatorPingpong : SplineAnimator
{
    public override void UpdateSpline()
    {
        if (!IsStillWaiting() && Advance(WrapMode.PingPong))
            Node.Position = target;
    }

    public override void CompletePath() { }
}
