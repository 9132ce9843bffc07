using System.Globalization;
using Lumora.Game.Lobby.Hub;

namespace Lumora.Game.Shop.Chests;

/// <summary>
/// Opens chests that have been paid for: it draws the prizes and books them at once, then spins a reel of the chest's
/// rewards that comes to rest on the prize. A multi-chest shows each prize in turn as the reel spins and gathers them in
/// its grid. Once the reel rests, the screen offers to open again. While it spins, nothing can be pressed and the back
/// key waits.
/// </summary>
public sealed partial class UIOpenChestController : UIPopup, IChestReelSource
{
    // The reel's normal order holds every normal row; the special one repeats the six special rows four times.
    private const int SpecialReelCells = 24;

    public required UIChestX10 uiChestX10;
    public required Button btnOpenNow;
    public required Button btnClose;
    public required Button btnOneChest;
    public required Button btnTenChest;
    public required Image imgDiamondOneChest;
    public required Image imgDiamondTenChest;
    public required Text txtPriceOneChest;
    public required Text txtPriceTenChest;
    public required Text txtNumChest;
    public required Text txtFreeOneChest;
    public required Node gFree_OneChest;
    public required Node gDiamond_OneChest;

    /// <summary>The frame over the reel's middle, which flashes as a prize is shown.</summary>
    public required Node transSellection;
    public required ChestReel scroller;

    /// <summary>The big cell that shows a prize.</summary>
    public required ElementItemChest cellView;

    /// <summary>The price's diamond, and its dimmed form while the reel spins.</summary>
    public required Picture diamond;
    public required Picture diamondLock;

    public TypeSpin typeSpin { get; private set; }

    /// <summary>The prizes of the present opening, by the order in which they are shown.</summary>
    public IReadOnlyList<InfoElementChest> prizes => dataReward[..numSpin];

    /// <summary>An opening is under way, from its draw to the end of its reveal.</summary>
    public bool isSpinning { get; private set; }

    public int numSpin { get; private set; } = 1;

    /// <summary>The multi-chest's prizes shown so far.</summary>
    public int tmpSpin { get; private set; }

    public int numberOfCells { get; private set; } = UIChestData.NormalRows;

    public int numTenChest { get; private set; } = ChestDraws.MaxChests;

    public bool isFreeOneChest { get; private set; }

    public int priceOneChest { get; private set; } = ChestDraws.PriceOneChest;

    private readonly InfoElementChest[] dataReward =
    [
        .. Enumerable.Range(0, ChestDraws.MaxChests).Select(_ => new InfoElementChest()),
    ];
    private readonly int[] listIndexReward = new int[ChestDraws.MaxChests];
    private List<int> listPosItem = [];
    private List<int> listPosItemSpecials = [];
    private List<float> tableRate = [];
    private List<float> tableRateSpacial = [];
    private bool isInitialised;

    private static UIChestData Chests => Assets.Load<DataLobby>().uiChestData;

    /// <summary>Readies an opening of <paramref name="count"/> chests of a kind; the hub shows the screen after it.</summary>
    public void SetType(int count, TypeSpin kind)
    {
        numSpin = Math.Clamp(count, 1, ChestDraws.MaxChests);
        bool reloads = isInitialised && (kind == TypeSpin.SPECIAL_CHEST) != (typeSpin == TypeSpin.SPECIAL_CHEST);
        numberOfCells = kind == TypeSpin.SPECIAL_CHEST ? SpecialReelCells : UIChestData.NormalRows;
        uiChestX10.Node.SetActive(kind == TypeSpin.TEN_CHEST);
        if (kind == TypeSpin.TEN_CHEST)
            uiChestX10.ResetItem();
        tmpSpin = 0;
        typeSpin = kind;
        if (!isInitialised)
        {
            SetUp();
            return;
        }
        if (reloads)
            scroller.ReloadData();
    }

    public override void Show(bool isShown, bool isShowAnimation = false)
    {
        if (!isShown)
        {
            btnOpenNow.Node.SetActive(false);
            base.Show(false, isShowAnimation);
            return;
        }
        Manager.isNoBack = true;
        btnOpenNow.Node.SetActive(false);
        if (!isInitialised)
            return;
        if (!isShow)
            base.Show(true, isShowAnimation);
        GetMaxChestCanBuy();
        CheckStatusOneChest();
        switch (typeSpin)
        {
            case TypeSpin.ONE_CHEST:
                ProcessOneChest();
                break;
            case TypeSpin.TEN_CHEST:
                ProcessTenChest();
                break;
            case TypeSpin.SPECIAL_CHEST:
                ProcessSpecialChest();
                break;
        }
        SetStateRotation(true);
        Run(Rotation());
    }

    /// <summary>The multi-chest's count, and the prices of both buttons.</summary>
    public void GetMaxChestCanBuy()
    {
        numTenChest = ChestDraws.GetMaxChestCanBuy();
        int price = ChestDraws.Price();
        txtNumChest.Show("lb_open_x", numTenChest);
        txtPriceTenChest.Value = Number(price * numTenChest);
        txtPriceOneChest.Value = Number(price);
    }

    /// <summary>Offers a free opening while one is left, and otherwise the price; this screen offers no video.</summary>
    public void CheckStatusOneChest()
    {
        UIMainMenuController.Instance.chestController?.RefreshChest();
        int free = ChestDraws.FreeOpenings();
        isFreeOneChest = free > 0;
        gFree_OneChest.SetActive(isFreeOneChest);
        gDiamond_OneChest.SetActive(!isFreeOneChest);
        if (isFreeOneChest)
            txtFreeOneChest.Show("lb_free_x", free);
    }

    /// <summary>Opens one more normal chest, once the reel rests: free while a free opening is left.</summary>
    public void BuyOneChest()
    {
        if (isSpinning)
            return;
        if (ChestDraws.FreeOpenings() > 0)
        {
            ChestDraws.SpendFreeOpening();
            CheckStatusOneChest();
        }
        else if (!ChestDraws.TrySpend(ChestDraws.Price()))
            return;
        SetType(1, TypeSpin.ONE_CHEST);
        Show(true);
    }

    /// <summary>Opens as many normal chests as the multi-chest offers, once the reel rests.</summary>
    public void BuyTenChest()
    {
        if (isSpinning)
            return;
        GetMaxChestCanBuy();
        if (!ChestDraws.TrySpend(ChestDraws.Price() * numTenChest))
            return;
        SetType(numTenChest, TypeSpin.TEN_CHEST);
        Show(true);
    }

    public void Close()
    {
        if (!isSpinning)
            UIMainMenuController.Instance.ClosePanelGiftChestNew();
    }

    /// <summary>
    /// Makes the drawing tables once and readies the reel, then opens at once: the chest has been paid for in this
    /// frame, and its prizes are booked in the same one.
    /// </summary>
    private void SetUp()
    {
        bool isSpecial = typeSpin == TypeSpin.SPECIAL_CHEST;
        btnOneChest.Node.SetActive(!isSpecial);
        btnTenChest.Node.SetActive(!isSpecial);
        btnOpenNow.Node.SetActive(false);
        tableRate = ChestDraws.Cumulative(Chests.listItemNormalChest);
        tableRateSpacial = ChestDraws.Cumulative(Chests.listItemSpecialChest);
        priceOneChest = ChestDraws.PriceOneChest;
        listPosItem = Helper.GenerateRandom(UIChestData.NormalRows, 0, UIChestData.NormalRows);
        listPosItemSpecials = GetListItemSpecials();
        tmpSpeed = speed;
        scroller.SetSource(this);
        scroller.JumpTo(0);
        isInitialised = true;
        Show(true);
    }

    private void ProcessOneChest()
    {
        int row = RandomOne();
        dataReward[0] = ChestDraws.Resolve(Chests.GetItemNormalChest(row));
        ChestDraws.GrantNormal(dataReward[0]);
        listPosItem = MoveToFront(Helper.GenerateRandom(UIChestData.NormalRows, 0, UIChestData.NormalRows), row);
        scroller.ReloadData();
    }

    private void ProcessTenChest()
    {
        for (int draw = 0; draw < numSpin; draw++)
        {
            listIndexReward[draw] = RandomOne();
            dataReward[draw] = ChestDraws.Resolve(Chests.GetItemNormalChest(listIndexReward[draw]));
            ChestDraws.GrantNormal(dataReward[draw]);
        }
        listPosItem = MoveToFront(
            Helper.GenerateRandom(UIChestData.NormalRows, 0, UIChestData.NormalRows),
            listIndexReward[numSpin - 1]
        );
        scroller.ReloadData();
    }

    private void ProcessSpecialChest()
    {
        int row = RandomOne_Specials();
        var prize = ChestDraws.Resolve(Chests.GetItemSpecialChest(row));
        dataReward[0] = prize;
        Helper.SaveGift(prize.typeReward, prize.quantity);
        listPosItemSpecials = MoveToFront(GetListItemSpecials(), row);
        scroller.ReloadData();
    }

    public int RandomOne() => ChestDraws.Draw(tableRate);

    public int RandomOne_Specials() => ChestDraws.Draw(tableRateSpacial);

    /// <summary>The six special rows in a random order, four times over.</summary>
    public static List<int> GetListItemSpecials()
    {
        var order = Helper.GenerateRandom(UIChestData.SpecialRows, 0, UIChestData.SpecialRows);
        return [.. Enumerable.Range(0, SpecialReelCells).Select(cell => order[cell % UIChestData.SpecialRows])];
    }

    /// <summary>Puts a row at the reel's first place, where the prize shows, swapping it with what was there.</summary>
    private static List<int> MoveToFront(List<int> order, int row)
    {
        int place = Math.Max(0, order.IndexOf(row));
        order[place] = order[0];
        order[0] = row;
        return order;
    }

    public void GetCellView(ElementItemChest cell, int dataIndex)
    {
        if (tmpTimeSound >= TickSeconds)
        {
            SoundManager.Instance.PlayFxSound(Helper.FxSound_spin);
            tmpTimeSound = 0;
        }
        if (isInitialised && dataIndex == 0)
        {
            cell.SetInfo(dataReward[numSpin - 1]);
            return;
        }
        cell.SetInfo(
            typeSpin == TypeSpin.SPECIAL_CHEST
                ? Chests.GetItemSpecialChest(listPosItemSpecials[dataIndex])
                : Chests.GetItemNormalChest(listPosItem[dataIndex])
        );
    }

    /// <summary>Locks the buttons and the back key while the reel spins, and frees them as it rests.</summary>
    public void SetStateRotation(bool spinning)
    {
        isSpinning = spinning;
        bool isSpecial = typeSpin == TypeSpin.SPECIAL_CHEST;
        btnOneChest.Node.SetActive(!isSpecial);
        btnTenChest.Node.SetActive(!isSpecial);
        btnOneChest.Interactable = !spinning;
        btnTenChest.Interactable = !spinning;
        btnClose.Interactable = !spinning;
        imgDiamondOneChest.image = spinning ? diamondLock : diamond;
        imgDiamondTenChest.image = spinning ? diamondLock : diamond;
        Manager.isNoBack = spinning;
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
