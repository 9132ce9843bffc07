using System.Globalization;
using Lumora.Game.Hangar.Panels;
using Lumora.Game.Lobby.Hub;
using Lumora.Game.Lobby.ItemInfo;
using Lumora.Game.Online.Tracking;

namespace Lumora.Game.Hangar.Evolution;

/// <summary>
/// What the next evolution of a unit costs and gives, and the button that performs it. A step raises the rarity by
/// one, which raises the level cap and adds a fixed bonus; it costs diamonds and the unit's cards, and cards that are
/// short are made up from the wildcards of the unit's kind.
/// </summary>
/// <remarks>
/// The evolve button uses the values of the last fill, and shows only while cards and wildcards cover the need, so
/// an evolution never takes more wildcards than the player holds. The popup tests no rarity cap: its openers offer
/// it only below the cap.
/// </remarks>
public sealed partial class PopupInfoEvoleShip : UIPopup
{
    private const string FragText = "{0}/{1}";

    /// <summary>The wildcard of aircraft, and the one of the other kinds.</summary>
    public required Picture sprUnicard;
    public required Picture sprMiniUnicard;

    /// <summary>Information on the unit's cards, and on the wildcards of its kind.</summary>
    public required ElementPopupInfo e1;
    public required ElementPopupInfo e2;

    public required Text txtNameAir;

    /// <summary>Every one shows the unit.</summary>
    public List<Image> imgIconShip = [];

    /// <summary>The rarity frames now, in both places, and after.</summary>
    public required Image imgRareCurrent;
    public required Image imgRareCurrent1;
    public required Image imgRareEvolve;

    /// <summary>The rarity's name now and after.</summary>
    public required Text rareCurrent;
    public required Text rareEvole;

    /// <summary>The level against the cap now, and against the cap after.</summary>
    public List<Text> listTxtLvlShip = [];
    public required Text txtFragShip;

    /// <summary>Where more cards are found.</summary>
    public required Text txtContentBuyFrag;
    public required Button btnEvole;

    /// <summary>Shown instead of the evolve button while the cards fall short.</summary>
    public required Node btnEvoleDisable;

    /// <summary>The evolve sale of the aircraft shown, when it is on sale today.</summary>
    public Button? btnEvoleNow;
    public Text? txtEvolveNow;
    public required Text txtPrice;
    public required Text txtPriceDisable;

    /// <summary>The cards against the need, without and with the wildcards.</summary>
    public required Image imgBgLvlExpand;
    public required Image imgBgLvlExpandBonus;
    public required Image iconCard;
    public required Text txtAtkCurrent;
    public required Text txtHPCurrent;
    public required Text txtAOECurrent;
    public required Text txtAtkEvolve;
    public required Text txtHPEvolve;
    public required Text txtAOEEvolve;
    public required Text txtAtkUP;
    public required Text txtHPUP;

    /// <summary>The lights of each rarity: after the step, and now.</summary>
    public List<Node> listObjLight = [];
    public List<Node> listObjLightShip1 = [];

    public int priceEvole { get; private set; }

    /// <summary>The rarity when filled.</summary>
    public int lvlExpand { get; private set; }
    public int idShip { get; private set; }
    public int numbreFragOwned { get; private set; }
    public int fragExpand { get; private set; }
    public TypeEvolve typeEvolve { get; private set; }

    /// <summary>Where cards are found: 0 the diamond shop, 1 the PvP shop, 2 the chests.</summary>
    public int idShop { get; private set; }

    /// <summary>The hangar panel refreshed after an evolution; the lobby sets it as it shows the popup.</summary>
    public BaseUpgrade? opener { get; set; }

    /// <summary>The evolve pack of the aircraft shown, at the day's sale price.</summary>
    public void OnClickEvolNow() => UIMainMenuController.Instance.ShowPackEvol(idShip);

    public void OnClickBtnClose() =>
        UIMainMenuController.Instance.ShowPopupInfoEvoleShip(false, idShip, (int)typeEvolve);

    public void OnClickBtnEvole()
    {
        var hub = UIMainMenuController.Instance;
        if (User.GetDiamond() < priceEvole)
        {
            hub.ShowNotEnoughResourcesPanel(true, TypeNotEnough.Diamond);
            return;
        }

        // Cards first, then the wildcards for what they lack.
        int fromCards = Math.Min(numbreFragOwned, fragExpand);
        int fromWildcards = fragExpand - fromCards;
        int rare = lvlExpand + 1;
        if (typeEvolve == TypeEvolve.EVOLVE_AIRCRAFT)
        {
            User.AddFragment((TypeAircraft)idShip, -fromCards);
            User.AddUNICRADS(-fromWildcards);
            User.AddDiamond(-priceEvole, Analytics.EVOLE_SHIP);
            User.SetCurrentRareShip(idShip, rare);
        }
        else
        {
            var kind = CompanionKind.Of(typeEvolve);
            kind.addFragments(idShip, -fromCards);
            User.AddMINI_UNICRADS(-fromWildcards);
            User.AddDiamond(-priceEvole, kind.evolveTag);
            kind.saveRarity(idShip, rare);
        }

        var panel = opener ?? (typeEvolve == TypeEvolve.EVOLVE_AIRCRAFT ? hub.aircraftSelectPanel : null);
        panel?.SetInfoAllShip();
        panel?.SetInfoShip(idShip);
        hub.ShowPopupInfoEvoleShip(false, idShip, (int)typeEvolve);
    }

    /// <summary>Switches every light of both lists off.</summary>
    public void DisableLight()
    {
        foreach (var light in listObjLight.Concat(listObjLightShip1))
            light.SetActive(false);
    }

    // The rarity frames and lights of one unit, by its kind.
    public void SetRareShip(int id) => SetRare(User.GetCurrentRareShip(id), isAircraft: true);

    public void SetLightShip(int id) => SetLight(User.GetCurrentRareShip(id));

    /// <summary>Lights the present rarity above Blue, and the next one.</summary>
    private void SetLight(int rare)
    {
        DisableLight();
        if (rare > 1 && rare < listObjLightShip1.Count)
            listObjLightShip1[rare].SetActive(true);
        if (rare + 1 > 1 && rare + 1 < listObjLight.Count)
            listObjLight[rare + 1].SetActive(true);
    }

    private void SetRare(int rare, bool isAircraft)
    {
        iconCard.image = isAircraft ? sprUnicard : sprMiniUnicard;
        var frames = Manager.dataUI.sprRareEnableShip;
        imgRareCurrent.image = frames.ElementAtOrDefault(rare);
        imgRareCurrent1.image = frames.ElementAtOrDefault(rare);
        imgRareEvolve.image = frames.ElementAtOrDefault(rare + 1);
        var ranks = Manager.dataUI.strRank;
        rareCurrent.Key = ranks[Math.Min(rare, ranks.Count - 1)];
        rareEvole.Key = ranks[Math.Min(rare + 1, ranks.Count - 1)];
    }

    /// <summary>The cards and the wildcards against the need, on both bars and in the text.</summary>
    private void SetFragments(int owned, int need, int wildcards)
    {
        numbreFragOwned = owned;
        fragExpand = need;
        imgBgLvlExpand.Fill = Math.Min((float)owned / need, 1);
        int withWildcards = Balances.Count(owned, wildcards);
        imgBgLvlExpandBonus.Fill = Math.Min((float)withWildcards / need, 1);
        int shown =
            owned >= need ? owned
            : withWildcards >= need ? need
            : withWildcards;
        txtFragShip.Value = string.Format(CultureInfo.InvariantCulture, FragText, shown, need);
        bool isEnough = withWildcards >= need;
        btnEvole.Node.SetActive(isEnough);
        btnEvoleDisable.SetActive(!isEnough);
    }

    private void SetPrice(int price)
    {
        priceEvole = price;
        txtPrice.Value = Number(price);
        txtPriceDisable.Value = Number(price);
    }

    private void SetPictures(Picture? picture)
    {
        foreach (var image in imgIconShip)
            image.image = picture;
    }

    /// <summary>Where the unit's cards come from: the PvP shop, the chests, or the diamond shop.</summary>
    public void CheckShop()
    {
        idShop = (typeEvolve, idShip) switch
        {
            (TypeEvolve.EVOLVE_AIRCRAFT, (int)TypeAircraft.PH90) => 1,
            (TypeEvolve.EVOLVE_AIRCRAFT, (int)TypeAircraft.Dragonfly) => 2,
            (TypeEvolve.EVOLVE_AE, (int)TypeAE.AE1 or (int)TypeAE.AE2) => 1,
            (TypeEvolve.EVOLVE_SE, (int)TypeSE.SE1) => 1,
            (TypeEvolve.EVOLVE_SATELLITE, (int)TypeSatellite.VT1) => 1,
            _ => 0,
        };
        txtContentBuyFrag.Key = idShop == 2 ? "lb_buy_fullfrag_in_chest" : "lb_buy_fullfrag_in_store";
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static string Number(float value) => value.ToString(CultureInfo.InvariantCulture);
}
