namespace Lumora.Game.Hangar.Previews;

/// <summary>A support-ship preview that fires in bursts: <see cref="timeShot"/> seconds on, <see cref="timeWaitShot"/> off.</summary>
public abstract class RestingSELobby : SELobby
{
    public float timeWaitShot = 2;
    public float timeShot = 3;

    public bool isShot { get; private set; }

    private float tmpTime;

    public override void InitInfor()
    {
        base.InitInfor();
        isShot = true;
    }

    public override void Shoot()
    {
        tmpTime += Clock.Delta;
        if (isShot)
        {
            base.Shoot();
            if (tmpTime > timeShot)
                (isShot, tmpTime) = (false, 0);
        }
        else if (tmpTime > timeWaitShot)
            (isShot, tmpTime) = (true, 0);
    }
}
