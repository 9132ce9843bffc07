namespace Lumora.Game.Enemies.LaserPairs;

/// <summary>One end of a laser pair, as its body drives it.</summary>
public interface ILaserPod
{
    /// <summary>Starts a life on the body: its hit points, its attack and its hit boxes.</summary>
    void InitPartEnemy(ILaserPair enemy);

    void ActiveBoxCollider(bool isActive);

    /// <summary>The partner is gone: dive at the aircraft and blow up.</summary>
    void SetupMove();
}

/// <summary>The body of a laser pair, as its pods report to it.</summary>
public interface ILaserPair
{
    Node Node { get; }
    float hp { get; }
    float moveSpeed { get; }

    /// <summary>Its two pods. The body's own place, between them, holds nothing that can be hit.</summary>
    IReadOnlyList<EnemyController> Pods { get; }

    /// <summary>The touch of the beam and the blast of a pod: a share of the aircraft's hull, raised by the wave.</summary>
    float LaserAttack(InfoWave? wave);

    /// <summary>A pod has been destroyed or has blown itself up.</summary>
    void CheckDieAllEnemy();

    /// <summary>A pod has left play without being destroyed.</summary>
    void CheckMoveOutScreen();
}
