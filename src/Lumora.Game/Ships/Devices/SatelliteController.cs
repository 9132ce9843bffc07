namespace Lumora.Game.Ships.Devices;

/// <summary>
/// The satellite, which circles the aircraft. It lends the aircraft attack and hit points, and charges a skill that
/// the player sets off with the satellite button of the HUD.
/// </summary>
public abstract class SatelliteController : BaseShip
{
    /// <summary>What its button on the HUD shows.</summary>
    public Picture? icon;

    /// <summary>The charge icon of the HUD, whose fill shows the charge.</summary>
    public Image? imgShield { get; private set; }
    public ShipController? shipController { get; set; }
    public int atkUpForShip { get; private set; }
    public int hpUpForShip { get; private set; }

    /// <summary>The <see cref="TypeSatellite"/> flown.</summary>
    public int id { get; private set; }

    /// <summary>The skill's level, from 1.</summary>
    public int levlSkill { get; private set; }

    /// <summary>Seconds that the skill takes to charge.</summary>
    public abstract float ChargeSeconds { get; }

    /// <summary>What the skill's level makes of the skill: damage, shields or a share of hit points.</summary>
    protected float SkillStrength
    {
        get
        {
            var table = Manager.satelliteData.listDataSatellite[id].atkSkill;
            return table[Math.Clamp(levlSkill - 1, 0, table.Length - 1)];
        }
    }

    protected static IngameData Data => GameController.Instance.data;

    /// <summary>The aircraft, which binds the satellite before it sets it up.</summary>
    protected ShipController Ship => shipController!;

    /// <summary>Reads the selection and levels, and what the satellite lends the aircraft.</summary>
    public override void InitInfor()
    {
        base.InitInfor();
        id = User.GetCurrentSatelliteSelect();
        CurrentLevel = SaveData.GetCurrentLevelSatellite(id);
        levlSkill = SaveData.GetCurrentLevelSkillSatellite(id);
        var row = Manager.satelliteData.listDataSatellite[id];
        // A satellite that is not owned lends nothing, but still charges its skill.
        (atkUpForShip, hpUpForShip) =
            CurrentLevel > 0 ? (row.atksUpForShip + CurrentLevel - 1, row.hpsUpForShip + CurrentLevel - 1) : (0, 0);
        imgShield = GameController.Instance.uiController.topUIPanel.imgIconSkillSatellite;
    }

    /// <summary>Binds the satellite to its aircraft first, as its set-up reads the aircraft.</summary>
    public void InitSatellite(ShipController ship)
    {
        shipController = ship;
        InitInfor();
    }

    /// <summary>One step of the orbit about the aircraft's body, which turns the satellite with it.</summary>
    public override void Move(Vector2 direction)
    {
        var centre = Ship.shipData.transformShip.Position;
        float step = Manager.dataPlayer.rotateSpeed * Clock.Delta;
        Node.Position = centre + (Node.Position - centre).Rotated(step);
        Node.Angle += step;
    }

    /// <summary>Sets the skill off when it is charged.</summary>
    public override void Shoot()
    {
        if (!Data.isPrepareActiveSkillSatellite)
            return;
        Data.isPrepareActiveSkillSatellite = false;
        StartSkill();
        Data.timeCountDownSkillSatellite = 0;
        if (imgShield is not null)
            imgShield.Fill = 0;
    }

    public override void ActiveFxShoot(bool isActive) { }

    public override void SoundShoot() { }

    protected abstract void StartSkill();

    /// <summary>Called as the charge completes.</summary>
    protected virtual void OnCharged() { }

    // Only a satellite that flies with an aircraft orbits and charges.
    protected override void OnFrame()
    {
        if (shipController is null)
            return;
        Move(Vector2.Zero);
        Charge();
    }

    private void Charge()
    {
        if (Data.isPrepareActiveSkillSatellite)
            return;
        Data.timeCountDownSkillSatellite += Clock.Delta;
        if (Data.timeCountDownSkillSatellite < ChargeSeconds)
        {
            if (imgShield is not null)
                imgShield.Fill = Data.timeCountDownSkillSatellite / ChargeSeconds;
            return;
        }
        if (imgShield is not null)
            imgShield.Fill = 1;
        Data.isPrepareActiveSkillSatellite = true;
        Data.timeCountDownSkillSatellite = 0;
        OnCharged();
    }
}
