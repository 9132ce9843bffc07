using System.Numerics;

namespace Lumora.Game.Shop.Offers;

/// <summary>
/// One tab of the event sale, for one of the packs still unbought: lit and at full size while its pack is on show,
/// smaller and plain otherwise. A tap shows its pack.
/// </summary>
public sealed class TapBigSaleBlackFriday : Component
{
    /// <summary>How large a tab stands whose pack is not on show.</summary>
    public static readonly Vector2 UnselectedScale = new(0.65f, 0.65f);

    public required Image imgIcon;
    public required Node objLight;
    public required Button btnTab;

    /// <summary>Holds the icon, so that the icon keeps its place in the tab.</summary>
    public required Node transParentIcon;

    /// <summary>The diamonds of the tab's pack.</summary>
    public required Text txtDiamond;

    public int indexTab { get; private set; }

    public BlackFridayController? controller { get; private set; }

    protected override void OnStart() => btnTab.onClick.Add(OnClickTab);

    public void Init(BlackFridayController controller, int indexTab)
    {
        this.controller = controller;
        this.indexTab = indexTab;
        var pack = controller.listIdBigSales[indexTab];
        imgIcon.image = controller.IconOf(pack) ?? imgIcon.image;
        txtDiamond.Value = Helper.Amount(BlackFridayController.DiamondsOf(pack));
        SetupOnTab(0);
    }

    /// <summary>Lights this tab when its index is the one selected.</summary>
    public void SetupOnTab(int indexTab)
    {
        bool selected = indexTab == this.indexTab;
        if (btnTab.Node.Get<Image>() is { } plate && controller is not null)
            plate.image = selected ? controller.sprTapSelected : controller.sprTapUnSelect;
        objLight.SetActive(selected);
        Node.LocalScale = selected ? Vector2.One : UnselectedScale;
    }

    public void OnClickTab() => controller?.ChangeTap(indexTab);
}
