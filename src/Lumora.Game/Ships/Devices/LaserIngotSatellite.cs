using Lumora.Game.Bullets.Devices;

namespace Lumora.Game.Ships.Devices;

/// <summary>Its skill fires a laser from the aircraft's nose for eight seconds.</summary>
public sealed class LaserIngotSatellite : SatelliteController
{
    public required Template prefabsBullet;

    /// <summary>Seconds that its skill takes to charge.</summary>
    [Range(0, 600, AboveMin = true)]
    public float timeWaitShot = 15;

    /// <summary>Seconds that its laser fires.</summary>
    [Range(0, 120)]
    public float timeShot = 8;

    public SE4Bullet? bullet { get; private set; }

    public override float ChargeSeconds => timeWaitShot;

    public override void InitInfor()
    {
        base.InitInfor();
        Damage = SkillStrength;
        CreateBeam().Init(this);
    }

    /// <summary>Stops the skill and hides the beam. The set-up made the beam, so only a torn-down scene lacks it.</summary>
    public void DestroySkill()
    {
        StopRoutines();
        bullet.IfAlive?.Node.SetActive(false);
    }

    protected override void StartSkill() => Run(Fire());

    protected override void OnDisable() => DestroySkill();

    private IEnumerator<Wait> Fire()
    {
        CreateBeam().Node.SetActive(true);
        yield return Wait.Seconds(timeShot);
        CreateBeam().Node.SetActive(false);
    }

    private SE4Bullet CreateBeam()
    {
        if (bullet.IfAlive is { } beam)
            return beam;
        var node = prefabsBullet.Instantiate(Ship.shipData.transformShip);
        node.LocalPosition = Vector2.Zero;
        node.SetActive(false);
        return bullet = node.GetOrAdd<SE4Bullet>();
    }
}
