using Lumora.Game.Bullets.Devices;

namespace Lumora.Game.Ships.Devices;

/// <summary>Its skill sweeps a light up the screen that hurts every enemy and wipes out the hostile shots.</summary>
public sealed class FlashlightSatellite : SatelliteController
{
    public required Template prefabBullet;

    /// <summary>Seconds that its skill takes to charge.</summary>
    [Range(0, 600, AboveMin = true)]
    public float timeWaitShot = 20;

    public Node? bullet { get; private set; }

    public override float ChargeSeconds => timeWaitShot;

    public override void InitInfor()
    {
        base.InitInfor();
        Damage = SkillStrength;
        CreateBeam().GetInChildren<SatelliteBullet3>(includeInactive: true)!.atk = Damage;
    }

    // The light's own clip hides it as the sweep ends.
    protected override void StartSkill() => CreateBeam().SetActive(true);

    private Node CreateBeam()
    {
        if (bullet.IfAlive is { } beam)
            return beam;
        bullet = prefabBullet.Instantiate(Vector2.Zero, 0);
        bullet.SetActive(false);
        return bullet;
    }
}
