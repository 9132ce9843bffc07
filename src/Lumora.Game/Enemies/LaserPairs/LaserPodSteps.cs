namespace Lumora.Game.Enemies.LaserPairs;

/// <summary>The steps that the pods of every pair share, whichever way they fly.</summary>
internal static class LaserPodSteps
{
    public static void SwitchHitBoxes(Collider? hitBox, Collider? damagePerSecondBox, bool isActive)
    {
        if (hitBox is not null)
            hitBox.Enabled = isActive;
        if (damagePerSecondBox is not null)
            damagePerSecondBox.Enabled = isActive;
    }

    /// <summary>The end of a dive: the blast hurts the aircraft when its hull is in reach, and the pod is gone.</summary>
    public static void Blast(EnemyController pod)
    {
        if (
            PlayerSide.Aircraft is { } ship
            && EnemyMotion.AircraftBody is { } body
            && Vector2.Distance(body, pod.Node.Position) <= Manager.enemyConfig.radiusCollisionEnemyL
        )
            ship.HP(pod.atk);
        pod.Die();
    }
}
