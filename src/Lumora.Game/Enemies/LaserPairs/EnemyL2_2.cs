namespace Lumora.Game.Enemies.LaserPairs;

/// <summary>
/// The orbiting laser pair: an outer pod circles the shielded centre pod, sweeping the beam round as the pair sinks.
/// Once the outer pod is destroyed the centre pod loses its shield and can be shot down as the pair sinks on.
/// </summary>
public class EnemyL2_2 : EnemyL2_1
{
    /// <summary>Units from the centre pod to the outer one.</summary>
    [Range(0, 7.2, AboveMin = true)]
    public float radius = 2;

    /// <summary>
    /// Units below the screen where it is taken away, far enough for the outer pod to be out of sight first.
    /// </summary>
    [Range(0, 20)]
    public float orbitRemovalDepth = 5;

    public override void SetupEnemy()
    {
        KeepPodsOnScreen(radius);
        var at = Node.Position;
        listPartEnemy[0].Node.Position = at;
        listPartEnemy[1].Node.Position = at + new Vector2(0, radius);
        countEnemy = listPartEnemy.Count;
        foreach (var pod in listPartEnemy)
            ((ILaserPod)pod).InitPartEnemy(this);
        ShowLine(true);
        ShieldPod(0);
    }

    // It sinks on after the outer pod is gone, so that it can be finished or leave below.
    public override void Move(Vector2 dir) => Node.Position -= Node.Up * (moveSpeed * Clock.Delta);

    public override void UpdateEnemy(Vector2 dir)
    {
        if (listPartEnemy[1].Node.ActiveSelf)
            listPartEnemy[1].UpdateEnemy(Vector2.Zero);
        base.UpdateEnemy(dir);
        MoveShieldToPod();
    }

    /// <summary>The centre pod, alone, opens up to fire.</summary>
    protected override void OrderLastPod(ILaserPod last) => last.ActiveBoxCollider(true);

    public override void CheckEnemyOutScreen()
    {
        if (Node.Position.Y < PlayArea.Bottom - orbitRemovalDepth)
            Game.RemoveEnemy(this, true);
    }

    public override bool IsCheckCollisonLaze(Vector2 p0, Vector2 p1, Vector2 aircraft) =>
        countEnemy > 1 && MathF.Min(p0.X, p1.X) < aircraft.X && aircraft.X < MathF.Max(p0.X, p1.X);

    public override bool IsCheckCollisonLazeSupport(Vector2 p0, Vector2 p1, Vector2 unit) =>
        countEnemy >= 2 && MathF.Min(p0.X, p1.X) < unit.X && unit.X < MathF.Max(p0.X, p1.X);
}
