namespace Lumora.Game.Hangar.Previews;

/// <summary>The Swallow's lobby model: its straight bolts at the model's pace and its ring of homing bolts each second.</summary>
public sealed class SwallowAircraftLobby : SkinnedShipLobby
{
    private const int WaveNormal = 0;
    private const int WaveSpecial = 1;

    /// <summary>The muzzles of the straight bolts: left wing root, nose, right wing root.</summary>
    public List<Node> listPosShot = [];

    /// <summary>Seconds between two rings.</summary>
    public float timeShotSpecial = 1;

    public float tmpTimeShotSpecial { get; private set; }

    protected override TypeAircraft Aircraft => TypeAircraft.SwallowAircraft;

    public override void InitInfor()
    {
        base.InitInfor();
        SetAoe(1);
    }

    public override void SetAoe(int bulletNum)
    {
        base.SetAoe(bulletNum);
        SetBulletNum(WaveNormal, bulletNum);
        SetBulletNum(WaveSpecial, bulletNum);
    }

    public override void Shoot()
    {
        if (IsShotDue())
            Fire(WaveNormal);
        tmpTimeShotSpecial += Clock.Delta;
        if (tmpTimeShotSpecial <= timeShotSpecial)
            return;
        tmpTimeShotSpecial = 0;
        Fire(WaveSpecial);
    }
}
