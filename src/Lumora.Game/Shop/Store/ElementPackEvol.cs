using Lumora.Game.Hangar.Previews;

namespace Lumora.Game.Shop.Store;

/// <summary>
/// The evolve pack's panel: the aircraft's lobby model on the plate of its rarity, the rarity that it has and the one
/// that the pack gives it, with the coins and gear that come with the step.
/// </summary>
public sealed class ElementPackEvol : Component
{
    // Above the popup's own pictures.
    private const int ShipOrder = 101;

    /// <summary>The rarity's badge now, and the next one's, twice.</summary>
    public required Image rank1;
    public required Image rank2_1;
    public required Image rank2_2;

    /// <summary>The plate behind the model, by the rarity that the aircraft has now.</summary>
    public List<Picture> listBGShip = [];
    public required Image imgBG;

    /// <summary>Holds the aircraft's lobby model.</summary>
    public required Node imgBigIcon;
    public required Image imgBGEvol1;
    public required Image imgBGEvol2;
    public required Image imgBGCurrent;
    public required Image imgIconEvol1;
    public required Image imgIconEvol2;
    public required Image imgIconCurrent;
    public required Text txtName;
    public required Particles fxEvol1;
    public required Particles fxEvol2;

    /// <summary>The rarities' names, now and after the step, and what comes with the step.</summary>
    public Text? txtRareFrom;
    public Text? txtRareTo;
    public Text? txtCoin;
    public Text? txtGear;

    /// <summary>The colour that the glow starts in, as the rarity reached sets it.</summary>
    public Color color { get; private set; } = Color.White;

    public void Show(TypeAircraft type, int rare, int coins = 0, int gear = 0)
    {
        var lobby = Assets.Load<DataLobby>();
        rank1.image = lobby.listIconSpecialEvoleShip.ElementAtOrDefault(rare);
        rank2_1.image = rank2_2.image = lobby.listIconSpecialEvoleShip.ElementAtOrDefault(rare + 1);
        ActiveLightShip(rare + 1, fxEvol1);
        ActiveLightShip(rare + 1, fxEvol2);
        imgBG.image = listBGShip.ElementAtOrDefault(rare);
        txtName.Value = $"{Texts.Get("lb_Pack_Evolve_" + (int)type)} {rare + 1}";
        Manager.ActiveShipLobby(type, imgBigIcon, ShipOrder);
        var ui = Manager.dataUI;
        imgBGEvol1.image = imgBGEvol2.image = ui.sprRareEnableShip.ElementAtOrDefault(rare + 1);
        imgBGCurrent.image = ui.sprRareEnableShip.ElementAtOrDefault(rare);
        imgIconEvol1.image = imgIconEvol2.image = imgIconCurrent.image = ui.GetIconShip((int)type);
        txtRareFrom?.Value = ui.strRank.ElementAtOrDefault(rare).Text;
        txtRareTo?.Value = ui.strRank.ElementAtOrDefault(rare + 1).Text;
        txtCoin?.Value = "x" + Helper.Amount(coins);
        txtGear?.Value = "x" + Helper.Amount(gear);
        Node.SetActive(true);
    }

    /// <summary>The glow of a rarity: gold for Yellow, violet for Purple, as it was made otherwise.</summary>
    public void ActiveLightShip(int rare, Particles fx)
    {
        color = rare switch
        {
            3 => Helper.ToColor("#FFBF4AFF"),
            2 => Helper.ToColor("#CF3CFFFF"),
            _ => fx.color,
        };
        fx.color = color;
    }

    /// <summary>Hides the panel, and the model that it showed; a panel already hidden leaves the models alone.</summary>
    public void Hide()
    {
        if (!Node.ActiveSelf)
            return;
        Node.SetActive(false);
        Manager.HideShipLobby();
    }
}
