using System.Globalization;
using Lumora.Game.Data.Fleet;

namespace Lumora.Game.Hangar.Evolution;

// Filling the popup for one unit of each kind. A fill while the popup is hidden is ignored, so openers show it first.
public sealed partial class PopupInfoEvoleShip
{
    /// <summary>The lobby's picture of each wing gun, support ship and satellite, by the numbers of their kinds.</summary>
    public List<Picture> imgEnableAE = [];
    public List<Picture> imgEnableSE = [];
    public List<Picture> imgEnableSatellite = [];

    public void SetInfo(int idShip)
    {
        if (!isShow)
            return;
        typeEvolve = TypeEvolve.EVOLVE_AIRCRAFT;
        this.idShip = idShip;
        var row = Manager.dataLevelPlayer.listPlayerData[idShip];
        int rare = User.GetCurrentRareShip(idShip);
        var step = Manager.dataLevelPlayer.listMaterialEvolveRare[rare + 1];
        e1.typeItem = row.typeInfoFragmentShip;
        e2.typeItem = TypeTitleInfo.UNICRADS;
        txtNameAir.Key = row.name;
        SetPictures(Manager.dataUI.GetIconShip(idShip));

        int level = Math.Max(1, SaveData.GetCurrentLevelShipUpgrade(idShip));
        string attack = Number(Helper.GetATKReal(level, idShip));
        string health = Number(Helper.GetHPReal(level, idShip));
        string lines = Number(Helper.GetAOE(level, idShip));
        SetStats(attack, health, lines, attack + " +", health + " +", lines);
        txtAtkUP.Value = Number(step.indexBonus);
        txtHPUP.Value = txtAtkUP.Value;

        SetFragments(User.GetFragment((TypeAircraft)idShip), Helper.GetFragmentEvolve(idShip), User.GetNumUNICRADS());
        lvlExpand = rare;
        int cap = Helper.GetMaxLevelShip(idShip);
        SetCaps(level, cap, cap + Manager.dataLevelPlayer.levelsEvoleBonus);
        SetPrice(GetDiamondEvolve(idShip));
        SetLightShip(idShip);
        SetRareShip(idShip);
        CheckShop();
    }

    public void SetInfoAE(int idAE)
    {
        if (!isShow)
            return;
        var row = Manager.listAEData.aeData[idAE];
        int rare = User.GetCurrentRareAE(idAE);
        FillCompanion(TypeEvolve.EVOLVE_AE, idAE, row, rare, imgEnableAE);
        string attack = Number(Helper.GetATkAE(idAE));
        SetStats(attack, "0", "0", attack + " +", "0", "0");
        txtAtkUP.Value = Number(Manager.listAEData.infoEvolve[rare + 1].pointBonus);
        txtHPUP.Value = "";
        SetFragments(User.GetFragmentAE(idAE), Helper.GetFragmentEvolveAE(idAE), User.GetNumMINI_UNICRADS());
        SetCompanionCaps(SaveData.GetCurrentLevelAE(idAE), rare);
        SetPrice(GetDiamondEvolveAE(idAE));
        CheckShop();
        SetLightAE(idAE);
        SetRareAE(idAE);
    }

    public void SetInfoSE(int idSE)
    {
        if (!isShow)
            return;
        var row = Manager.listSEData.listSEData[idSE];
        int rare = User.GetCurrentRareSE(idSE);
        FillCompanion(TypeEvolve.EVOLVE_SE, idSE, row, rare, imgEnableSE);
        string attack = Number(Helper.GetATkSE(idSE));
        SetStats(attack, "0", "0", attack + " +", "0", "0");
        txtAtkUP.Value = Number(Manager.listSEData.infoEvolve[rare + 1].pointBonus);
        txtHPUP.Value = "";
        SetFragments(User.GetFragmentSE(idSE), Helper.GetFragmentEvolveSE(idSE), User.GetNumMINI_UNICRADS());
        SetCompanionCaps(SaveData.GetCurrentLevelSE(idSE), rare);
        SetPrice(GetDiamondEvolveSE(idSE));
        SetLightSE(idSE);
        SetRareSE(idSE);
        CheckShop();
    }

    public void SetInfoSatellite(int idSatellite)
    {
        if (!isShow)
            return;
        var row = Manager.satelliteData.listDataSatellite[idSatellite];
        int rare = User.GetCurrentRareSatellite(idSatellite);
        FillCompanion(TypeEvolve.EVOLVE_SATELLITE, idSatellite, row, rare, imgEnableSatellite);
        string attack = Number(Helper.GetATkSatellite(idSatellite));
        string health = Number(Helper.GetHpSatellite(idSatellite));
        SetStats(attack, health, "0", attack + " +", health + " +", "0");
        txtAtkUP.Value = Number(Manager.satelliteData.infoEvolve[rare + 1].pointBonus);
        txtHPUP.Value = txtAtkUP.Value;
        SetFragments(
            User.GetFragmentSatellite(idSatellite),
            Helper.GetFragmentEvolveSatellite(idSatellite),
            User.GetNumMINI_UNICRADS()
        );
        SetCompanionCaps(SaveData.GetCurrentLevelSatellite(idSatellite), rare);
        SetPrice(GetDiamondEvolveSatellite(idSatellite));
        SetLightSatellite(idSatellite);
        SetRareSatellite(idSatellite);
        CheckShop();
    }

    /// <summary>The diamonds of the aircraft's next evolution.</summary>
    public static int GetDiamondEvolve(int idShip) =>
        Manager.dataLevelPlayer.listMaterialEvolveRare[User.GetCurrentRareShip(idShip) + 1].diamondEvolve;

    /// <inheritdoc cref="GetDiamondEvolve"/>
    public static int GetDiamondEvolveAE(int idAE) =>
        Manager.listAEData.infoEvolve[User.GetCurrentRareAE(idAE) + 1].diamondRequire;

    /// <inheritdoc cref="GetDiamondEvolve"/>
    public static int GetDiamondEvolveSE(int idSE) =>
        Manager.listSEData.infoEvolve[User.GetCurrentRareSE(idSE) + 1].diamondRequire;

    /// <inheritdoc cref="GetDiamondEvolve"/>
    public static int GetDiamondEvolveSatellite(int idSatellite) =>
        Manager.satelliteData.infoEvolve[User.GetCurrentRareSatellite(idSatellite) + 1].diamondRequire;

    private void FillCompanion(TypeEvolve kind, int id, CompanionData row, int rare, List<Picture> pictures)
    {
        typeEvolve = kind;
        idShip = id;
        lvlExpand = rare;
        e1.typeItem = row.typeInfoFragmentShip;
        e2.typeItem = TypeTitleInfo.MINI_UNICRADS;
        txtNameAir.Key = row.name;
        SetPictures(pictures.ElementAtOrDefault(id));
    }

    private void SetStats(
        string attack,
        string health,
        string lines,
        string attackAfter,
        string healthAfter,
        string linesAfter
    )
    {
        txtAtkCurrent.Value = attack;
        txtHPCurrent.Value = health;
        txtAOECurrent.Value = lines;
        txtAtkEvolve.Value = attackAfter;
        txtHPEvolve.Value = healthAfter;
        txtAOEEvolve.Value = linesAfter;
    }

    /// <summary>The caps of wing guns, support ships and satellites come by rarity from one table.</summary>
    private void SetCompanionCaps(int savedLevel, int rare)
    {
        var caps = Manager.dataPlayer.maxLevelPlayer;
        SetCaps(Math.Max(1, savedLevel), caps[rare], caps[rare + 1]);
    }

    private void SetCaps(int level, int capNow, int capAfter)
    {
        int[] caps = [capNow, capAfter];
        for (int index = 0; index < listTxtLvlShip.Count && index < caps.Length; index++)
            listTxtLvlShip[index]
                .Show("lb_lvl_", string.Create(CultureInfo.InvariantCulture, $"{level}/{caps[index]}"));
    }
}
