using System.Globalization;
using Lumora.Game.Data.Fleet;
using Lumora.Game.Hangar.Panels;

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
        SetEvolveNow(idShip, rare);
        CheckShop();
    }

    /// <summary>The evolve sale's button, while this aircraft's evolution is on sale today and it can still take it.</summary>
    private void SetEvolveNow(int id, int rare)
    {
        bool onSale = User.isSaleEvolve && User.typeAircraftSaleEvolve == id;
        txtEvolveNow?.Key = onSale ? "lb_offer" : "btn_evole_now";
        btnEvoleNow?.Node.SetActive(onSale && rare < Helper.GetMaxEvolShip(id));
    }

    /// <summary>
    /// Fills the popup again for the unit that it shows, by the kind that it shows, so that cards granted meanwhile count
    /// and its button still evolves that unit.
    /// </summary>
    public void Refill()
    {
        switch (typeEvolve)
        {
            case TypeEvolve.EVOLVE_AE:
                SetInfoAE(idShip);
                break;
            case TypeEvolve.EVOLVE_SE:
                SetInfoSE(idShip);
                break;
            case TypeEvolve.EVOLVE_SATELLITE:
                SetInfoSatellite(idShip);
                break;
            default:
                SetInfo(idShip);
                break;
        }
    }

    public void SetInfoAE(int idAE) => SetInfoCompanion(CompanionKind.WingGun, idAE, imgEnableAE);

    public void SetInfoSE(int idSE) => SetInfoCompanion(CompanionKind.SupportShip, idSE, imgEnableSE);

    public void SetInfoSatellite(int idSatellite) =>
        SetInfoCompanion(CompanionKind.Satellite, idSatellite, imgEnableSatellite);

    /// <summary>A wing gun, support ship or satellite; the hit points show for the kinds that lend the aircraft some.</summary>
    private void SetInfoCompanion(CompanionKind kind, int id, List<Picture> pictures)
    {
        if (!isShow)
            return;
        int rare = kind.rarity(id);
        var step = kind.table().infoEvolve[rare + 1];
        FillCompanion(kind.evolve, id, kind.row(id), rare, pictures);
        string attack = Number(kind.attack(id));
        txtAtkUP.Value = Number(step.pointBonus);
        if (kind.health is { } lent)
        {
            string health = Number(lent(id));
            SetStats(attack, health, "0", attack + " +", health + " +", "0");
            txtHPUP.Value = txtAtkUP.Value;
        }
        else
        {
            SetStats(attack, "0", "0", attack + " +", "0", "0");
            txtHPUP.Value = "";
        }
        SetFragments(kind.fragments(id), kind.CardsToEvolve(id), User.GetNumMINI_UNICRADS());
        SetCompanionCaps(kind.level(id), rare);
        SetPrice(step.diamondRequire);
        CheckShop();
        SetLight(rare);
        SetRare(rare, isAircraft: false);
        btnEvoleNow?.Node.SetActive(false);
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
