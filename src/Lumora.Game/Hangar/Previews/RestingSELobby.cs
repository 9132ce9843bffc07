using Lumora.Game.Ships.Devices;

namespace Lumora.Game.Hangar.Previews;

/// <summary>A support-ship preview that fires in bursts: <see cref="timeShot"/> seconds on, <see cref="timeWaitShot"/> off.</summary>
public abstract class RestingSELobby : SELobby
{
    public float timeWaitShot = 2;
    public float timeShot = 3;

    private BurstCycle bursts;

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
