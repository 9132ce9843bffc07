namespace Lumora.Game.Ships.Devices;

// The support ships by kind. What each fires lives in its template; the SE1 carries the Bee's class.

/// <summary>A ship that fires on its interval for a while and then rests.</summary>
public abstract class BurstSE : SEController
{
    /// <summary>Seconds of rest, and of firing.</summary>
    [Range(0, 60)]
    public float timeWaitShot = 2;

    [Range(0, 60)]
    public float timeShot = 3;

    private BurstCycle bursts;

    public float tmpTime => bursts.elapsed;
    public bool isShot => bursts.isFiring;

    public override void InitInfor()
    {
        base.InitInfor();
        bursts.Fire();
    }

    public override void Shoot()
    {
        if (bursts.Step(Clock.Delta, timeShot, timeWaitShot))
            base.Shoot();
    }
}

/// <summary>A bullet from each of its muzzles, in bursts.</summary>
public sealed class FlySE : BurstSE
{
    /// <summary>Where its bullets leave, one for each.</summary>
    public List<Node> listPosShot = [];
}

/// <summary>A quick stream of single needles, in bursts.</summary>
public sealed class MosquitoSE : BurstSE;

/// <summary>Homing stings on its interval.</summary>
public sealed class BeeSE : SEController;
