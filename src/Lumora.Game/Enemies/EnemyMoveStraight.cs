namespace Lumora.Game.Enemies;

/// <summary>An enemy that flies straight ahead, which is down the screen unless it is turned.</summary>
public class EnemyMoveStraight : EnemyController
{
    /// <summary>The share of endless mode's factor that its hit points take: half, for straight movers.</summary>
    [Range(0, 10)]
    public float endlessShare = 0.5f;

    public override void InitInfor(InfoWave? infoWave)
    {
        base.InitInfor(infoWave);
        ScaleByMode(endlessShare);
    }

    public override void Move(Vector2 dir) => Node.Position -= Node.Up * (moveSpeed * Clock.Delta);
}
