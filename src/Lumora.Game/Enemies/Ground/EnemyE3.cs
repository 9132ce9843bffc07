namespace Lumora.Game.Enemies.Ground;

/// <summary>
/// A gun tower fixed on the ground that fires bursts at the aircraft: between bursts its gun rests, during a burst it
/// follows the aircraft, and afterwards it swings back to rest. The base of the towers that fire other things in
/// bursts.
/// </summary>
public class EnemyE3 : EnemyE2
{
    /// <summary>The share of the way that the gun turns after the aircraft each second of a burst.</summary>
    public const float BurstTurnRate = 20;

    /// <summary>Seconds that the gun takes to swing back to rest after a burst.</summary>
    public const float RestTurnSeconds = 1.5f;

    /// <summary>Length of a burst, seconds.</summary>
    [Range(0, 100)]
    public float durationShoot = 5;

    /// <summary>Shots in a burst: as many as fit in its length.</summary>
    public int numTurnShoot { get; protected set; }

    private ValueTween<float>? toRest;

    // Counts the tower's lives, so that a burst timed in an earlier life stops when the pool hands the tower out again.
    private int life;

    /// <summary>The share of the way that the gun turns after the aircraft each second of a burst.</summary>
    protected virtual float BurstTurn => BurstTurnRate;

    public override void InitInfor(InfoWave? infoWave)
    {
        base.InitInfor(infoWave);
        life++;
        numTurnShoot = (int)(durationShoot / timePerShot);
        isShotting = false;
        // It rides the ground, which scrolls at the map's speed.
        moveSpeed = Game.mapController.moveSpeed;
    }

    public override void Shoot()
    {
        if (isDie)
            return;
        if (isShotting)
        {
            if (Game.shipController is { } ship)
                Helper.LookAtToPosition(ship.Node.Position, transformEnemy, BurstTurn);
            return;
        }

        tmpTimePerShot += Clock.Delta;
        if (tmpTimePerShot < timePerShoting)
            return;
        tmpTimePerShot = 0;
        isShotting = true;
        toRest?.Kill();
        ShootHandle(0);
    }

    /// <summary>One step of a burst: fires and times the next step, or ends the burst.</summary>
    public virtual void ShootHandle(int turn)
    {
        if (isDie)
            return;
        if (turn < numTurnShoot && isCheckEnemyShoot())
        {
            bulletController.Shoot();
            ShootHandleAfter(timePerShot, turn + 1);
            return;
        }

        EndBurst();
    }

    /// <summary>Runs the burst's step <paramref name="turn"/> after some game time, unless the tower is gone by then.</summary>
    protected void ShootHandleAfter(float seconds, int turn)
    {
        int now = life;
        Helper.StartActionNotUseCorutines(
            () =>
            {
                if (life == now && Node.ActiveInHierarchy)
                    ShootHandle(turn);
            },
            seconds
        );
    }

    /// <summary>Ends a burst and swings the gun back to rest.</summary>
    protected void EndBurst()
    {
        isShotting = false;
        toRest = transformEnemy.TweenLocalAngle(0, RestTurnSeconds);
    }
}
