namespace Lumora.Game.Enemies.Hazards;

/// <summary>
/// A fuel bomb that drifts down. Destroyed, it blows up everything within reach, each enemy losing the bomb's
/// attack in percent of its own full hit points; a bomb caught in the blast blows up in turn.
/// </summary>
public class EnemyBombExp : EnemyMoveStraight
{
    /// <summary>Units.</summary>
    public float distanceColision = 1.6f;

    // The enemies as they were when the blast began; a blast can end others and change the list.
    private readonly List<EnemyController> caught = [];

    public override void Die()
    {
        caught.Clear();
        caught.AddRange(Game.listEnemy);
        foreach (var enemy in caught)
        {
            if (!enemy.IsAlive || Vector2.Distance(enemy.Node.Position, Node.Position) > distanceColision)
                continue;
            atk = enemyData.atk * enemy.hpMax / 100;
            enemy.CollisionBomb(atk);
        }
        base.Die();
    }

    public override void FXExploision()
    {
        ShakeCamera();
        Explode(TypeEffectExploision.EffectE_xploision_Rocket);
    }
}
