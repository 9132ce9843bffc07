namespace Lumora.Game.Bullets.Hostile.Bosses;

/// <summary>
/// A bullet of a circling fan: it rides a parabola from its gun toward the parabola's vertex, hangs still at its stop
/// point, and falls straight down when its gun lets it go.
/// </summary>
public sealed class BulletMoveCircleBigBoss7 : BulletNotPyx
{
    // World units in x within which the stop point is reached.
    private const float StopReach = 0.2f;

    public enum StateMove
    {
        None,
        Move,
        Fall,
    }

    public StateMove state;

    /// <summary>Units a second, along the path and in the fall.</summary>
    public float speedMove;

    /// <summary>a, b and c of the path y = a·x² + b·x + c.</summary>
    public float[] hesoParapol = [];

    public Vector2 posStop;

    /// <summary>The side, −1 or 1: a bullet of side −1 rides toward +x.</summary>
    public int dirMoveX;

    /// <param name="damage">Percent of the aircraft's maximum hit points.</param>
    public void Init(float speedMove, float damage, int dirMoveX, Vector2 posStop, float[] hesoParapol)
    {
        atk = PlayerSide.PercentOfHull(damage);
        (this.speedMove, this.dirMoveX, this.posStop, this.hesoParapol) = (speedMove, dirMoveX, posStop, hesoParapol);
        state = StateMove.Move;
    }

    public override void ShowExploision()
    {
        posExploision = Node.Position;
        GameController.Instance.poolController.SpawnFXExloision(
            posExploision,
            TypeEffectExploision.EffectE_xploision_Enemy_Sky3
        );
    }

    protected override void OnFrame()
    {
        switch (state)
        {
            case StateMove.Move when hesoParapol.Length >= 3:
                float x = Node.Position.X + (dirMoveX < 0 ? 1 : -1) * speedMove * Clock.Delta;
                Node.Position = new(x, hesoParapol[0] * x * x + hesoParapol[1] * x + hesoParapol[2]);
                if (MathF.Abs(x - posStop.X) <= StopReach)
                    state = StateMove.None;
                break;
            case StateMove.Fall:
                Node.Position += Vector2.Down * (speedMove * Clock.Delta);
                break;
        }
    }
}
