using Lumora.Game.Bullets.Hostile.Hazards;

namespace Lumora.Game.Enemies.Ground;

/// <summary>
/// A turning tower that, instead of bullets, throws laser-fence posts at where the aircraft is, in bursts of
/// <see cref="EnemyE3.numTurnShoot"/> posts <see cref="EnemyE2.timePerShot"/> seconds apart.
/// </summary>
public sealed class EnemyE4 : EnemyE3
{
    /// <summary>Units a second of a thrown post, and of its split into the fence.</summary>
    [Range(0, 50)]
    public float speedBullet = 10;

    [Range(0, 50)]
    public float speedDecay = 15;

    /// <summary>Seconds a fence warns before its beams, and seconds that they last.</summary>
    [Range(0, 30)]
    public float timeWarning = 3;

    [Range(0, 30)]
    public float timeLifeLaser = 3;

    /// <summary>Shown while the tower stands.</summary>
    public Node? fxIdle;

    public override void InitInfor(InfoWave? infoWave)
    {
        base.InitInfor(infoWave);
        fxIdle?.SetActive(true);
    }

    // It does not aim: a post flies to where the aircraft is as it leaves.
    public override void Shoot()
    {
        if (isDie || isShotting)
            return;
        tmpTimePerShot += Clock.Delta;
        if (tmpTimePerShot < timePerShoting)
            return;
        tmpTimePerShot = 0;
        isShotting = true;
        ShootHandle(0);
    }

    /// <summary>Throws a post and times the next, until the burst is over or the tower has left the screen.</summary>
    public override void ShootHandle(int turn)
    {
        if (turn >= numTurnShoot || !isCheckEnemyShoot())
        {
            isShotting = false;
            return;
        }
        if (isDie)
            return;
        Game.poolController.GetPoolFrenceE4(Node.Position, FrenceE4.NameBullet)
            .Init(
                atk,
                speedBullet,
                speedDecay,
                PlayerSide.AimPoint,
                timeWarning,
                timeLifeLaser,
                false,
                FrenceE4.State.MoveToPlayer,
                null
            );
        ShootHandleAfter(timePerShot, turn + 1);
    }

    public override void Die()
    {
        base.Die();
        fxIdle?.SetActive(false);
    }
}
