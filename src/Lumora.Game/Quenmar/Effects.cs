namespace Lumora.Game.Quenmar;

/// <summary>Pooled explosions and hit effects.</summary>
public enum TypeEffectExploision
{
    Effect_Exploision_Bullet = 0,
    EffectE_xploision_Enemy_Water1 = 1,
    EffectE_xploision_Enemy_Water2 = 2,
    EffectE_xploision_Enemy_Water3 = 3,
    EffectE_xploision_Enemy_Sky1 = 4,
    EffectE_xploision_Enemy_Sky2 = 5,
    EffectE_xploision_Enemy_Sky3 = 6,
    Effect_Exploision_Bullet_BlackHole = 7,
    Effect_Exploision_Bullet_ShipDarkBat = 8,
    EffectE_xploision_Enemy_Sky4 = 9,
    EffectE_xploision_Rocket = 10,
    Effect_Exploision_Bullet_BlackHole_Skin = 11,
    Effect_Exploision_Bullet_LightningBall = 12,
    Effect_Exp_Bat = 13,
}

/// <summary>Whose missile it is, which decides the sound of its launch.</summary>
public enum TypeRocket
{
    NONE = 0,
    ROCKET_PLAYER = 1,
    ROCKET_ENEMY = 2,
}

/// <summary>Wrecks that destroyed enemies leave behind.</summary>
public enum TypeBattleBreak
{
    None = -1,
    Battle = 0,
    Battle_MiniBoss = 1,
    Tank_T1 = 2,
    Tank_T2 = 3,
    Tank_T3 = 4,
}

/// <summary>The icons that fly from a reward to its counter.</summary>
public enum TypeMoveItem
{
    Coin = 0,
    Diamond = 1,
    Enegry = 2,
    Nut = 3,
    Gas = 4,
    Gear = 5,
    Shield = 6,
    Bomb = 7,
    PvPCoin = 8,
    SpecialDiamod = 9,
    SpecialPvPMedal = 10,
    SpecialCoin = 11,
    HawkT2 = 12,
    LinnetAircraft = 13,
    LarkAircraft = 14,
    SwallowAircraft = 15,
    EagleAircraft = 16,
    PH90 = 17,
    Punkin = 18,
    DarkBatAircraft = 19,
    TR15Aircraft = 20,
    PvPWarMedail = 21,
}
