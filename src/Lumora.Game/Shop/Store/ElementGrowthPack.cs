namespace Lumora.Game.Shop.Store;

/// <summary>
/// One step of the growth pack: the level that it waits for, what it pays, and its claim button while it is reached
/// and not yet claimed. A reached and claimed step moves to the end of the list.
/// </summary>
public sealed class ElementGrowthPack : Component
{
    public required Node iconSuccess;
    public required Node iconUnSuccess;
    public required Text txtCoin;
    public required Text txtDiamond;
    public required Text txtTitle;
    public required Button btnClaimOn;
    public required Node btnClaimOff;
    public required Node objClaimed;

    public int index { get; private set; }
    public InfoElementGrowthPack? info { get; private set; }
    public GrowthPackController? controller { get; private set; }

    /// <summary>The best aircraft has reached the step's level.</summary>
    public bool isSuccess { get; private set; }
    public bool isClaimed { get; private set; }

    public void InitData(int index, GrowthPackController c)
    {
        this.index = index;
        controller = c;
        info = c.data.info[index];
        isSuccess = c.lvlShipMax >= info.levelRequire;
        isClaimed = User.GetInfoClaimRewardGrowthPack(index);
        txtCoin.Value = "x" + Helper.Amount(info.coin);
        txtDiamond.Value = "x" + Helper.Amount(info.diamond);
        iconSuccess.SetActive(isSuccess);
        iconUnSuccess.SetActive(!isSuccess);
        SetButtons();
        txtTitle.Show("lb_des_require_growthpack", $"{c.lvlShipMax}/{info.levelRequire}");
        SetSibling();
    }

    /// <summary>Pays the step once. The button shows only for a reached step of a bought pack.</summary>
    public void Claim()
    {
        if (controller is not { isPurchased: true } c || info is null || isClaimed || !isSuccess)
            return;
        isClaimed = true;
        User.SaveInfoClaimRewardGrowthPack(index, true);
        User.AddCoin(info.coin, "GrowthPack", true);
        User.AddDiamond(info.diamond, "GrowthPack", true);
        SetButtons();
        SetSibling();
        c.OnClaimed(this);
    }

    /// <summary>A reached and claimed step goes to the end of the list, the rest stay in the ladder's order.</summary>
    public void SetSibling()
    {
        if (isSuccess && isClaimed)
            Node.BringToFront();
    }

    private void SetButtons()
    {
        bool bought = controller?.isPurchased == true;
        btnClaimOff.SetActive(!bought || !isSuccess);
        btnClaimOn.Node.SetActive(bought && isSuccess && !isClaimed);
        objClaimed.SetActive(bought && isClaimed);
    }
}
