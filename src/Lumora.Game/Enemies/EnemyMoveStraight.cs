namespace Lumora.Game.Enemies;

/// <summary>An enemy that flies straight ahead, which is down the screen unless it is turned.</summary>
public class EnemyMoveStraight : EnemyController
{
    // Straight movers take half of endless mode's factor.
    private const float EndlessShare = 0.5f;

    public override void InitInfor(InfoWave? infoWave)
    {
        base.InitInfor(infoWave);
        ScaleByMode(EndlessShare);
    }

    public override void Move(Vector2 dir) => Node.Position -= Node.Up * (moveSpeed * Clock.Delta);
}
