namespace Lumora.Game.Enemies.LaserPairs;

/// <summary>A pod of the orbiting pair. The outer one circles the centre pod; neither dives.</summary>
public class PartEnemyL2_2 : PartEnemyL2_1
{
    /// <summary>Degrees a second about the body.</summary>
    public float orbitSpeed = 20;

    public override void UpdateEnemy(Vector2 dir) => Move(dir);

    public override void Move(Vector2 dir)
    {
        if (enemyController is null)
            return;
        var centre = enemyController.Node.Position;
        Node.Position = centre + (Node.Position - centre).Rotated(orbitSpeed * Clock.Delta);
    }
}
