namespace Lumora.Game.Data.Screens;

/// <summary>Pictures and prices that several screens share.</summary>
public sealed class DataUIConfig : Asset, IValidated
{
    /// <summary>Seconds that the revive offer stands.</summary>
    public float timeBackup;

    // The fractions of full hit points that a revive gives back.
    public float percentBackupVideo;
    public float percentBackupDiamon;

    /// <summary>The diamonds that renew the day's backup calls.</summary>
    public int priceDiamondRest;

    /// <summary>Backup calls a day for each aircraft.</summary>
    public int numberMax;

    // Switches: off, then on.
    public Picture[] spriteMusic = [];
    public Picture[] spriteSFx = [];
    public int bombMax;
    public int shieldMax;
    public required Picture sprLoginFB;
    public required Picture sprLogOutFB;

    // By aircraft.
    public Picture[] spriteSkinShip = [];
    public Picture[] spriteShipEnable = [];
    public Picture[] spriteShipDisable = [];

    /// <summary>An aircraft's frame, by rarity.</summary>
    public Picture[] sprRareEnableShip = [];
    public required Picture sprRareDisableShip;

    public int diamondClambFriend;

    public required Picture coin;
    public required Picture diamond;
    public required Picture coinLock;
    public required Picture diamondLock;
    public required Picture pvpCoin;
    public required Picture pvpCoinLock;

    /// <summary>By <see cref="TypeButtonPopup"/>.</summary>
    public List<Picture> listSpriteButton = [];
    public required Picture sprBtnCloseOn;
    public required Picture sprBtnCloseOff;

    public Dictionary<IdPackIap, InfoPack> dataPack = [];

    /// <summary>The names of the rarities.</summary>
    public List<TextKey> strRank = [];
    public required DataUIAircraftLobbyConfig dataUIAircraftLobbyConfig;

    // The skill button of a run, by aircraft.
    public Picture[] listIconSkillActive = [];
    public Picture[] listIconSkillDisactive = [];

    /// <summary>The icon of a <see cref="TypeSkillPassive"/>.</summary>
    public Picture GetIconSkillShip(bool isIconEnable, int id) =>
        OrFirst(
            isIconEnable
                ? dataUIAircraftLobbyConfig.imgEnablePassiveSkill
                : dataUIAircraftLobbyConfig.imgDisablePassiveSkill,
            id
        );

    /// <summary>The icon of a <see cref="TypeSkillActive"/>.</summary>
    public Picture GetIconActiveSkillShip(int id) => OrFirst(dataUIAircraftLobbyConfig.imgActiveSkills, id);

    public Picture GetIconDisActiveSkillShip(int id) => OrFirst(dataUIAircraftLobbyConfig.imgDisableActiveSkills, id);

    /// <summary>An aircraft's picture, in its skin if the player has that.</summary>
    public Picture GetIconShip(int idShip) =>
        PlayerDataManager.Instance.GetSkinShip(idShip) == 1 ? spriteSkinShip[idShip] : spriteShipEnable[idShip];

    public void Validate(ContentCheck check)
    {
        check.Positive(timeBackup);
        check.Fraction(percentBackupVideo);
        check.Fraction(percentBackupDiamon);
        check.Exactly(2, spriteMusic);
        check.Exactly(2, spriteSFx);
        check.OneForEach<TypeAircraft>(spriteSkinShip);
        check.OneForEach<TypeAircraft>(spriteShipEnable);
        check.OneForEach<TypeAircraft>(spriteShipDisable);
        check.OneForEach<TypeAircraft>(listIconSkillActive);
        check.OneForEach<TypeAircraft>(listIconSkillDisactive);
        check.OneForEach<TypeRare>(sprRareEnableShip);
        check.OneForEach<TypeRare>(strRank);
        check.OneForEach<TypeButtonPopup>(listSpriteButton);
    }

    private static Picture OrFirst(Picture[] pictures, int id) => pictures.ElementAtOrDefault(id) ?? pictures[0];
}

/// <summary>How a pack's offer looks.</summary>
public sealed class InfoPack
{
    public required Picture bg;
    public required Picture icon;
    public required TextKey name;
}
