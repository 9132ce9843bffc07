namespace Lumora.Game.Enemies.LaserPairs;

/// <summary>One end of a laser pair, as its body drives it.</summary>
public interface ILaserPod
{
    EnemyController Enemy { get; }

    /// <summary>Starts a life on the body: its hit points, its attack and its hit boxes.</summary>
    void InitPartEnemy(EnemyL2_1 enemy);

    void ActiveBoxCollider(bool isActive);

    /// <summary>The partner is gone: dive at the aircraft and blow up.</summary>
    void SetupMove();
}
