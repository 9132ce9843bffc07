using Lumora.Game.Data.Remote;
using Lumora.Game.Lobby.Hub;
using Lumora.Game.Shop.Purchases;

namespace Lumora.Game.Shop.Offers;

/// <summary>
/// The sale of the three event packs on the sale's days of the week: one pack at a time with its diamonds, the sale
/// price beside a former one and the time left until midnight, with a tab for each pack still unbought and arrows
/// that step through them.
/// </summary>
public sealed class BlackFridayController : UIPopup
{
    public required Button btnBuy;
    public required Button btnNext;
    public required Button btnPre;
    public required Text txtPriceSale;
    public required Text txtPriceFake;
    public required Text txtTimeEndin;
    public required Text txtDiamond;
    public required Text txtSaleTite;
    public required Text txtSaleContent;

    /// <summary>The separator under the tabs, shown while there is more than one pack.</summary>
    public required Node gLine;

    /// <summary>The big picture of the pack on show.</summary>
    public Image? banner;

    /// <summary>The plates of the tab on show and of the others.</summary>
    public required Picture sprTapSelected;
    public required Picture sprTapUnSelect;

    /// <summary>One tab for each pack that can be on offer, in the order of the packs.</summary>
    public required List<TapBigSaleBlackFriday> listTabs;

    /// <summary>The pictures of the three packs, smallest first.</summary>
    public required List<Picture> listIconPacks;

    private static readonly IdPackIap[] salePacks =
    [
        IdPackIap.Event_Sale_Pack_1,
        IdPackIap.Event_Sale_Pack_2,
        IdPackIap.Event_Sale_Pack_3,
    ];

    /// <summary>How much the packs are below their former price, in percent.</summary>
    public float percentSaleOff = 66;

    public List<IdPackIap> listIdBigSales { get; private set; } = [];
    public int countTab { get; private set; } = 3;
    public int indexTab { get; private set; }

    /// <summary>Seconds left until midnight.</summary>
    public float totalTimeRemain { get; private set; }

    private float _time;
    private bool isCheckReset;

    private static IapController Iap => Manager.iapController;

    public IdPackIap? SelectedPack => indexTab < listIdBigSales.Count ? listIdBigSales[indexTab] : null;

    protected override void OnStart()
    {
        EventManager.Instance.AddListener<EventBuySuccess>(OnBuySuccess);
        EventManager.Instance.AddListener<EventInitIAPSuccess>(UpdatePrice);
        // A popup laid out alone fills itself; the lobby fills it as it opens it.
        if (!isCheckReset)
            InitInfo();
        // A popup starts visible when it is made, without passing through Show.
        if (isShow)
            WriteTexts();
    }

    protected override void OnDestroy()
    {
        EventManager.Instance.RemoveListener<EventBuySuccess>(OnBuySuccess);
        EventManager.Instance.RemoveListener<EventInitIAPSuccess>(UpdatePrice);
    }

    public override void Show(bool isShown, bool isShowAnimation = false)
    {
        base.Show(isShown, isShowAnimation);
        if (isShown)
            WriteTexts();
    }

    private void WriteTexts()
    {
        txtSaleTite.Value = RemoteKeys.TextSaleTiteBlackfriday.Value;
        txtSaleContent.Value = RemoteKeys.TextSaleContentBlackfriday.Value;
    }

    /// <summary>Selects a pack (-1 keeps the one selected) and fills the popup afresh.</summary>
    public void ChangeTap(int indexTap)
    {
        if (indexTap != -1)
            indexTab = indexTap;
        InitInfo();
        if (countTab > 1)
            foreach (var tab in listTabs)
                tab.SetupOnTab(indexTab);
        _animator?.Rewind();
        _animator?.Play("Open");
    }

    public void InitInfo()
    {
        isCheckReset = false;
        listIdBigSales = Helper.GetIdSaleBlackFriday();
        countTab = listIdBigSales.Count;
        if (countTab == 0)
        {
            if (UIMainMenuController.Instantiated)
            {
                UIMainMenuController.Instance.ShowPopupBigSaleBlackFriday(false);
                UIMainMenuController.Instance.topUIMenuPanel.ShowBigSaleBlackFriday(false);
            }
            return;
        }
        // A pack bought elsewhere may have shortened the list under the selection.
        indexTab = Math.Clamp(indexTab, 0, countTab - 1);
        WritePrice();
        var pack = listIdBigSales[indexTab];
        txtDiamond.Value = Helper.Amount(DiamondsOf(pack));
        if (banner is not null)
            banner.image = IconOf(pack) ?? banner.image;
        totalTimeRemain = GetTimeRemain();
        ShowTime();
        isCheckReset = true;
        bool several = countTab > 1;
        btnNext.Node.SetActive(several);
        btnPre.Node.SetActive(several);
        gLine.SetActive(several);
        for (int tab = 0; tab < listTabs.Count; tab++)
        {
            bool shown = several && tab < countTab;
            listTabs[tab].Node.SetActive(shown);
            if (shown)
                listTabs[tab].Init(this, tab);
        }
    }

    private void WritePrice()
    {
        if (SelectedPack is not { } pack)
            return;
        string fake = Helper.GetFakePrice(Iap.dictInfoPricePack.GetValueOrDefault(pack)?.metadata, percentSaleOff);
        txtPriceFake.Value = fake.Length > 0 ? fake : "?";
        txtPriceSale.Value = Iap.LocalizedPrice(pack);
    }

    public void OnClickBtnNext()
    {
        indexTab = countTab == 0 ? 0 : (indexTab + 1) % countTab;
        ChangeTap(-1);
    }

    public void OnClickBtnPre()
    {
        indexTab = countTab == 0 ? 0 : (indexTab - 1 + countTab) % countTab;
        ChangeTap(-1);
    }

    /// <summary>The buy button, whose style plays the click.</summary>
    public void OnClickBuy()
    {
        if (SelectedPack is { } pack)
            Iap.PurchaseProduct(pack, false);
    }

    public void OnClickClose() => UIMainMenuController.Instance.ShowPopupBigSaleBlackFriday(false);

    private void OnBuySuccess(EventBuySuccess data)
    {
        if (
            data.typeIdPack
            is not (IdPackIap.Event_Sale_Pack_1 or IdPackIap.Event_Sale_Pack_2 or IdPackIap.Event_Sale_Pack_3)
        )
            return;
        // The pack's diamonds count toward VIP as bought ones.
        User.SetNumberDiamondsBought(DiamondsOf(data.typeIdPack));
        if (isShow)
            ChangeTap(0);
    }

    /// <summary>The diamonds that a pack gives: its first reward.</summary>
    public static int DiamondsOf(IdPackIap pack) =>
        Manager.iapConfig.dictInfoPackage.TryGetValue(pack, out var package)
            ? package.listRewardPack.FirstOrDefault()?.amount ?? 0
            : 0;

    public Picture? IconOf(IdPackIap pack)
    {
        int index = Array.IndexOf(salePacks, pack);
        return index >= 0 && index < listIconPacks.Count ? listIconPacks[index] : null;
    }

    private void UpdatePrice(EventInitIAPSuccess data) => WritePrice();

    /// <summary>Seconds from now until local midnight.</summary>
    public static float GetTimeRemain() => Helper.TotalTimeReset();

    protected override void OnFrame()
    {
        if (!isCheckReset)
            return;
        _time += Clock.UnscaledDelta;
        if (_time < 1)
            return;
        _time = 0;
        totalTimeRemain = Math.Max(0, totalTimeRemain - 1);
        if (totalTimeRemain <= 0)
            isCheckReset = false;
        ShowTime();
    }

    private void ShowTime()
    {
        int left = (int)Math.Ceiling(totalTimeRemain);
        txtTimeEndin.Show("lb_endin", Helper.FormatTime(left / 3600, left / 60 % 60, left % 60));
    }
}
