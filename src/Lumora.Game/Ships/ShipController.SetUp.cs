namespace Lumora.Game.Ships;

// The start of a life, from the player's record.
public partial class ShipController
{
    /// <summary>What the pre-start boosters give: a share more damage, and untimed shields.</summary>
    [Range(0, 10)]
    public float attackBoosterGain = 0.25f;

    [Range(0, 10)]
    public int shieldsPerBooster = 3;

    public override void InitInfor()
    {
        ChooseTypeAndSkin();
        ShowModel();
        LoadLevel();
        LoadStats();
        SetUpDevices();
        parameterShip = new();
        if (listBulletController.Count > 0)
            shipData.bulletController = listBulletController[idSkin];
        shipData.bulletController?.InitBullet(this);
        tmpTimeShot = timeShot;
        LendSatelliteBonus();
        SetUpDeflector();
    }

    /// <summary>Revives the aircraft just below the screen, with this fraction of its hit points.</summary>
    public virtual void Reset(float ratioHp)
    {
        InitInfor();
        currentHp = maxHp * ratioHp;
        Node.Position = Manager.tranSideBottom.Position + Vector2.Down;
        Node.SetActive(true);
        ActiveSupport(true);
    }

    /// <summary>The value of an aircraft's passive skill at its saved level; 0 while it is locked.</summary>
    public static float GetValueBonusPassiveSkill(int idAircraft, TypeSkillPassive type) =>
        Helper.PassiveValue(idAircraft, type);

    private void ChooseTypeAndSkin()
    {
        if (User.currentGameModeSelect == GameMode.TryShip)
        {
            id = (int)User.typeAircraftTrial;
            idSkin = Manager.isTrySkinShip && listAnimationShipController.Count > 1 ? 1 : 0;
            return;
        }

        id =
            User.currentGameModeSelect == GameMode.PVP_War ? War.War_Lobby.currentShipType
            : Game.isCallback ? (int)User.typeAircraftBackup
            : User.GetCurrentPlayerSelect();
        idSkin = SaveData.GetSkinShip(id);
        // A skin that this aircraft has no model for, from an old save, flies as the first.
        if (idSkin < 0 || idSkin >= Math.Max(listAnimationShipController.Count, 1))
            idSkin = 0;
    }

    private void ShowModel()
    {
        if (listAnimationShipController.Count == 0)
            return;
        for (int skin = 0; skin < listAnimationShipController.Count; skin++)
            listAnimationShipController[skin].Node.SetActive(skin == idSkin);
        shipData.animationShipController = listAnimationShipController[idSkin];
    }

    private void LoadLevel()
    {
        // An aircraft on trial is not owned, so its saved level is 0.
        CurrentLevel = Math.Max(SaveData.GetCurrentLevelShipUpgrade(id), 1);
        if (User.IsPlayingPvp())
            CurrentLevel += User.GetLvlPvpBonus(0);
        maxShipLevel = Helper.GetMaxLevelShip(id);
        shipData.SetColorUpgrade(CurrentLevel > 1, CurrentLevel);
    }

    private void LoadStats()
    {
        Damage = Helper.GetATk(CurrentLevel, id);
        SpendAttackBooster();
        SpendShieldBooster();
        DamageBonus = User.profileDevice.GetAtkBonusDevices();
        Damage += DamageBonus;
        currentHp = maxHp = Helper.GetHP(CurrentLevel, id) + User.profileDevice.GetHpBonusDevices();
        aoe = GetAoe(CurrentLevel);
        maxAoe = Helper.GetMaxAOE(id);
    }

    private void SpendAttackBooster()
    {
        bool isHeld = User.GetBomb() > 0;
        Game.uiController.topUIPanel.gLighting.SetActive(isHeld);
        if (!isHeld)
            return;
        User.AddBomb(-1);
        Damage += Damage * attackBoosterGain;
    }

    private void SpendShieldBooster()
    {
        if (User.IsPlayingPvp1vs1OrWar() || User.GetShield() < 1)
            return;
        shipData.AddShieldUnTime(shieldsPerBooster);
        User.AddShield(-1);
        Game.uiController.topUIPanel.gDefence.SetActive(true);
    }
}
