/*
 * Runs the purchase, countdown and opening of two chests. The button node left active on each
 * chest (free, video or price) is also its state: the Check methods choose it from saved data, and
 * One reads it to decide how the chest is paid for. Each way of paying ends in Draw, which saves
 * the prize, and then StartOpening, which moves the chest, plays its clip and calls back to show
 * the prize and restore the screen. Meanwhile OnFrame counts down the waits for the next video.
 * Manager.isNoBack stays set through an opening, and both chests share restPosition, so openings
 * must not overlap.
 */
using Lumora.Game.Lobby.Hub;
using Lumora.Game.Online.Ads;
using Lumora.Game.Online.Tracking;

namespace Lumora.Game.Shop.Chests;

/// <summary>
/// An older chest screen of two chests, rare and epic, each opened singly (free, for a rewarded video on its own
/// cooldown, or for diamonds) or ten at a time for diamonds. Its prizes are the fixed rare and epic draws; they are drawn
/// and booked as the chest is paid for, and the reward popup shows them once the chest has burst open.
/// </summary>
public sealed class ChestController : UICanvas
{
    public const string Path = "UI/UIChest/CanvasChest";

    /// <summary>
    /// Once the saved count reaches this, CheckChestRare leaves the rare chest at its price, with
    /// no countdown, until a new day.
    /// </summary>
    private const int RareVideosPerDay = 5;
    /// <summary>
    /// Both waits are in seconds: 300 is five minutes, and 86400 for the epic chest is one day.
    /// </summary>
    private const float timeRareAds = 300;
    private const float timeEpicAds = 86400;
    /// <summary>
    /// The canvas order of a chest at rest; StartOpening raises the chest being opened to
    /// sortingoderChest and puts this back when its clip ends.
    /// </summary>
    private const int sortingoderUI = 5;
    private const int sortingoderChest = 25;
    private const int TenChests = 10;
    private const string MoveOpen = "IsMoveOpen";
    private const float MoveSeconds = 0.4f;

    public required Canvas canvasChest_Rare;
    public required Canvas canvasChest_Epic;
    public required Node bgOpenChest;
    public required Animator animMoveChestRare;
    public required Animator animMoveChestEpic;
    public required AnimationChest animChestRare;
    public required AnimationChest animChestEpic;
    public required Node rareFree;
    public required Node rareAds;
    /// <summary>
    /// Despite its name, this is the state in which the rare chest costs diamonds, as SpendOrShort
    /// charges them for both chests.
    /// </summary>
    public required Node rareCoin;
    public required Node epicFree;
    public required Node epicAds;
    public required Node epicDiamon;
    public required Text txtRareFree;
    public required Text txtEpicFree;
    public required Text txtTimeRare;
    public required Text txtTimeEpic;
    public required Text txtPriceRareOne;
    public required Text txtPriceRareTen;
    public required Text txtPriceEpicOne;
    public required Text txtpriceEpicTen;

    /// <summary>Covers the screen while a chest opens.</summary>
    public required Node panel;

    /// <summary>
    /// Base prices in diamonds, before GetPrice takes off the VIP discounts. Ten rare chests cost
    /// 45 against 50 bought singly, and ten epic ones 90 against 100.
    /// </summary>
    public int priceRareOne { get; private set; } = 5;
    public int priceRareTen { get; private set; } = 45;
    public int priceEpicOne { get; private set; } = 10;
    public int priceEpicTen { get; private set; } = 90;

    public int numShowVideoRare { get; private set; }
    /// <summary>
    /// True while a countdown runs; CountDownRare does nothing without it. CountDownEpic depends on
    /// its own flag in the same way.
    /// </summary>
    public bool isWaitShowVideoAds_ChestRare { get; private set; }
    public bool isWaitShowVideoAds_ChestEpic { get; private set; }
    /// <summary>
    /// Seconds left until the next video, meaningful only while the matching wait flag is set.
    /// </summary>
    public float tmpTimeRareAds { get; private set; } = timeRareAds;
    public float tmpTimeEpicAds { get; private set; } = timeEpicAds;

    /// <summary>The waits left, as the timers last showed them.</summary>
    public TimeSpan timeSpanRare { get; private set; }
    public TimeSpan timeSpanEpic { get; private set; }

    /// <summary>
    /// Where the opening chest stood before it moved. OpenChest writes it and MoveBack reads it, so
    /// a second opening begun in between would send the first chest to the wrong place.
    /// </summary>
    private Vector2 restPosition;
    /// <summary>
    /// Time gathered since the last step of the countdown; the countdown moves on only when this
    /// reaches a second.
    /// </summary>
    private float _timeRareAds;
    private float _timeEpicAds;

    protected override void OnCreate()
    {
        base.OnCreate();
        Init();
    }

    /// <summary>
    /// Prices and free openings are read again at each showing, as the VIP tier and the free count
    /// may have changed since. The video states are not worked out again here; they stand as Init,
    /// the countdowns and the openings left them.
    /// </summary>
    public override void Show(bool isShown, bool isShowAnimation = false)
    {
        base.Show(isShown, isShowAnimation);
        if (!isShown)
            return;
        SetInfoPrice();
        CheckFreeEpicChest();
        CheckFreeRareChest();
    }

    private void Init()
    {
        SetInfoPrice();
        txtTimeRare.Value = "";
        txtTimeEpic.Value = "";
        panel.SetActive(false);
        // The video states must be set before the free ones: a free opening replaces whichever
        // button is showing, and the free checks change nothing when none is left.
        CheckChestRare();
        CheckChestEpic();
        CheckFreeRareChest();
        CheckFreeEpicChest();
    }

    /// <summary>A price less every discount of the VIP tiers reached, which add up here.</summary>
    public static int GetPrice(int value)
    {
        int price = value;
        foreach (
            var (tier, index) in new[]
            {
                (TypeVip.VIP_2, 0),
                (TypeVip.VIP_4, 0),
                (TypeVip.VIP_6, 0),
                (TypeVip.VIP_8, 1),
            }
        )
        {
            // Each share is taken from the full value, not from the price already reduced: with
            // two tiers of 10 percent, 90 becomes 90 - 9 - 9 = 72. The added 0.1 carries an exact
            // half upward, so a share of 4.5 takes off 5. A higher tier also collects the
            // discounts of the lower ones listed.
            if (User.typeVip >= tier)
                price -= Maths.Round(Manager.dataVip.dictGiftVip[tier].listConfigs[index] * value / 100 + 0.1f);
        }
        return price;
    }

    public void SetInfoPrice()
    {
        txtPriceRareOne.Value = Helper.Amount(GetPrice(priceRareOne));
        txtPriceRareTen.Value = Helper.Amount(GetPrice(priceRareTen));
        txtPriceEpicOne.Value = Helper.Amount(GetPrice(priceEpicOne));
        txtpriceEpicTen.Value = Helper.Amount(GetPrice(priceEpicTen));
    }

    /// <summary>
    /// Chooses the rare chest's button from the time of its last video. A negative elapsed time
    /// counts as no video, which leads to the last lines and offers one.
    /// </summary>
    public void CheckChestRare()
    {
        string stored = SaveData.GetTimeShowVideoOpenChestRare();
        int elapsed = Helper.GetSeconds(stored);
        if (elapsed >= 0 && Helper.CheckNewDay(stored))
        {
            // A new day gives the day's videos back.
            numShowVideoRare = 0;
            SaveData.SetCountShowVideo(0);
            ShowRare(rareAds);
            tmpTimeRareAds = timeRareAds;
            return;
        }
        if (elapsed >= 0)
        {
            numShowVideoRare = SaveData.GetCountShowVideo();
            // The daily limit is tested before the wait, so that a chest with no videos left shows
            // no countdown to one.
            if (numShowVideoRare >= RareVideosPerDay)
            {
                ShowRare(rareCoin);
                isWaitShowVideoAds_ChestRare = false;
                return;
            }
            if (elapsed < timeRareAds)
            {
                ShowRare(rareCoin);
                isWaitShowVideoAds_ChestRare = true;
                // Only the rest of the wait remains: 120 seconds after a video, 300 - 120 = 180
                // are left.
                tmpTimeRareAds = timeRareAds - elapsed;
                return;
            }
        }
        ShowRare(rareAds);
        isWaitShowVideoAds_ChestRare = false;
        tmpTimeRareAds = timeRareAds;
    }

    /// <summary>
    /// Offers the video unless one was already watched today. After a video 3600 seconds ago on the
    /// same day, the chest shows its price and 86400 - 3600 = 82800 seconds remain; on a new day
    /// the video is offered even if a full 24 hours have not passed.
    /// </summary>
    public void CheckChestEpic()
    {
        string stored = SaveData.GetTimeShowVideoOpenChestEpic();
        int elapsed = Helper.GetSeconds(stored);
        isWaitShowVideoAds_ChestEpic = false;
        if (elapsed >= 0 && !Helper.CheckNewDay(stored))
        {
            ShowEpic(epicDiamon);
            isWaitShowVideoAds_ChestEpic = true;
            tmpTimeEpicAds = timeEpicAds - elapsed;
            return;
        }
        // No video yet, or none today: the video is free.
        ShowEpic(epicAds);
        tmpTimeEpicAds = timeEpicAds;
    }

    /// <summary>
    /// Puts the free button over the state that CheckChestRare chose; with no free opening left it
    /// leaves that state alone.
    /// </summary>
    public void CheckFreeRareChest()
    {
        int free = User.GetQuantityFreeOpenChest(TypeTreasure.Rare);
        if (free > 0)
            ShowFree(rareFree, txtRareFree, free, ShowRare);
    }

    public void CheckFreeEpicChest()
    {
        int free = User.GetQuantityFreeOpenChest(TypeTreasure.Epic);
        if (free > 0)
            ShowFree(epicFree, txtEpicFree, free, ShowEpic);
    }

    public void RareOne() => One(isRare: true);

    public void EpicOne() => One(isRare: false);

    public void RareTen() => Ten(isRare: true);

    public void EpicTen() => Ten(isRare: false);

    public void Close() => UIMainMenuController.Instance.screens.Show<ChestController>(Path, false);

    /// <summary>The rare chest's video has paid.</summary>
    public void ActionOpenChestRare(int idAds)
    {
        Analytics.LogOpenTreasureOneRareByVideo();
        Analytics.LogClickVideo(Analytics.video_chest_rare);
        // The time is saved before the chest opens, so closing the game during the animation does
        // not give the wait back.
        SaveData.SaveTimeShowVideoOpenChestRare(SavedTime.Now);
        var gift = Draw(isRare: true);
        StartOpening(
            isRare: true,
            () =>
            {
                ShowRare(rareCoin);
                isWaitShowVideoAds_ChestRare = numShowVideoRare < RareVideosPerDay;
                // The wait on screen starts in full when the clip ends, slightly later than the
                // saved time from which CheckChestRare counts.
                tmpTimeRareAds = timeRareAds;
                Present(gift, TypeTreasure.Rare);
            }
        );
    }

    /// <summary>The epic chest's video has paid.</summary>
    public void ActionOpenChestEpic(int idAds)
    {
        Analytics.LogOpenTreasureOneEpicByVideo();
        Analytics.LogClickVideo(Analytics.video_chest_epic);
        SaveData.SaveTimeShowVideoOpenChestEpic(SavedTime.Now);
        var gift = Draw(isRare: false);
        StartOpening(
            isRare: false,
            () =>
            {
                ShowEpic(epicDiamon);
                isWaitShowVideoAds_ChestEpic = true;
                tmpTimeEpicAds = timeEpicAds;
                Present(gift, TypeTreasure.Epic);
            }
        );
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        CountDownRare();
        CountDownEpic();
    }

    /// <summary>
    /// Pays for one chest by the first way open: a free opening, then a video, then diamonds. It
    /// asks the active buttons and not the saved data, so the Check methods must have set them.
    /// </summary>
    private void One(bool isRare)
    {
        var (free, ads) = isRare ? (rareFree, rareAds) : (epicFree, epicAds);
        var kind = isRare ? TypeTreasure.Rare : TypeTreasure.Epic;
        if (free.ActiveSelf)
        {
            Manager.isNoBack = true;
            // The free opening and its prize are saved together, as the chest is opened.
            int left = User.GetQuantityFreeOpenChest(kind);
            User.SetQuantityFreeOpenChest(kind, -1);
            var freeGift = Draw(isRare);
            StartOpening(
                isRare,
                () =>
                {
                    // The count was read before this opening was spent: from 3 the label goes to
                    // 2, and from 1 the video button takes over.
                    if (left <= 1)
                        (isRare ? (Action<Node>)ShowRare : ShowEpic)(ads);
                    else
                        (isRare ? txtRareFree : txtEpicFree).Show("lb_free_x", left - 1);
                    Present(freeGift, kind);
                }
            );
            return;
        }
        if (ads.ActiveSelf)
        {
            // Nothing is drawn or locked yet; the callback does both once the video has paid.
            RewardVideo.Ask(
                isRare ? ActionOpenChestRare : ActionOpenChestEpic,
                isRare ? Analytics.video_chest_rare : Analytics.video_chest_epic
            );
            return;
        }
        Manager.isNoBack = true;
        int price = GetPrice(isRare ? priceRareOne : priceEpicOne);
        if (!SpendOrShort(price, isRare))
            return;
        if (isRare)
            Analytics.LogOpenTreasureOneRareByCoin();
        else
            Analytics.LogOpenTreasureOneEpicByDiamond();
        var gift = Draw(isRare);
        StartOpening(isRare, () => Present(gift, kind));
    }

    private void Ten(bool isRare)
    {
        Manager.isNoBack = true;
        int price = GetPrice(isRare ? priceRareTen : priceEpicTen);
        if (!SpendOrShort(price, isRare))
            return;
        if (isRare)
            Analytics.LogOpenTreasureTenRareByCoin();
        else
            Analytics.LogOpenTreasureTenEpicByDiamond();
        // ToList makes the ten draws happen now, and once. A lazy sequence would draw and book new
        // prizes each time the popup went through it.
        var gifts = Enumerable.Range(0, TenChests).Select(_ => Draw(isRare)).ToList();
        StartOpening(
            isRare,
            () =>
            {
                // The menu may be gone by the time the clip ends. The prizes are already saved, so
                // skipping the popup loses nothing, and isBooked tells it that they are.
                if (UIMainMenuController.Instantiated)
                    UIMainMenuController.Instance.ShowPanelGift(
                        gifts,
                        isRare ? TypeTreasure.Rare : TypeTreasure.Epic,
                        isBooked: true
                    );
            }
        );
    }

    /// <summary>Spends a chest's diamonds, or opens the shortage panel and lets the back key work again.</summary>
    private bool SpendOrShort(int price, bool isRare)
    {
        // The result of the spending is passed on, and the callers open no chest unless it is
        // true.
        if (User.GetDiamond() >= price)
            return User.AddResource(
                TypeResource.Diamond,
                -price,
                isRare ? Analytics.TREASURE_RARE : Analytics.TREASURE_EPIC
            );
        UIMainMenuController.Instance.ShowNotEnoughResourcesPanel(true, TypeNotEnough.Diamond);
        Manager.isNoBack = false;
        return false;
    }

    /// <summary>Draws a prize and books it at once: the opening only shows it.</summary>
    private static Gift Draw(bool isRare)
    {
        var gift = isRare ? Helper.RandomGiftRareOne() : Helper.RandomGiftEpicOne();
        Helper.SaveGift(gift.typeGift, gift.quantity, Helper.SourceTreasure);
        return gift;
    }

    private static void Present(Gift gift, TypeTreasure kind)
    {
        if (UIMainMenuController.Instantiated)
            UIMainMenuController.Instance.ShowPanelGiftChest(gift, kind, isBooked: true);
    }

    /// <summary>The chest comes to the middle, bursts open, and then what it held shows.</summary>
    private void StartOpening(bool isRare, Action shown)
    {
        // Set here as well because the video path arrives without having locked the back key.
        Manager.isNoBack = true;
        panel.SetActive(true);
        bgOpenChest.SetActive(true);
        var (canvas, move, chest) = isRare
            ? (canvasChest_Rare, animMoveChestRare, animChestRare)
            : (canvasChest_Epic, animMoveChestEpic, animChestEpic);
        canvas.order = sortingoderChest;
        // The steps run in a chain: OpenChest moves the chest and waits, then the opening clip
        // plays, and only its end runs the inner block. That block is what uncovers the screen and
        // frees the back key, so it must run for each opening.
        Run(
            OpenChest(
                move,
                () =>
                    chest.SetAnimOpen(() =>
                    {
                        shown();
                        panel.SetActive(false);
                        bgOpenChest.SetActive(false);
                        MoveBack(move);
                        canvas.order = sortingoderUI;
                        Manager.isNoBack = false;
                    })
            )
        );
    }

    /// <summary>The chest grows and comes to the middle of the screen, and after a second the action runs.</summary>
    private IEnumerator<Wait> OpenChest(Animator animator, Action action)
    {
        animator.SetFlag(MoveOpen, true);
        var chest = animator.Node;
        restPosition = chest.LocalPosition;
        if (chest.Parent?.Get<Box>() is { } parent && chest.Get<Box>() is { } box)
        {
            // Both centres are converted to the parent's space, in which LocalPosition is
            // measured. Using the difference between centres brings the middle of the chest to the
            // middle of the screen wherever its pivot lies: from (-200, 50) to (0, 0) the shift is
            // (200, -50).
            var towardMiddle = parent.ToLocal(Node.Require<Box>().WorldCenter) - parent.ToLocal(box.WorldCenter);
            chest.TweenLocalMove(chest.LocalPosition + towardMiddle, MoveSeconds).For(this);
        }
        // The second outlasts the move of 0.4 seconds, so the chest is in place before it bursts
        // open. The wait and the action follow even when a box is missing and the chest does not
        // move.
        yield return Wait.Seconds(1);
        action();
    }

    /// <summary>The chest goes back to its place.</summary>
    private void MoveBack(Animator animator)
    {
        animator.SetFlag(MoveOpen, false);
        animator.Node.TweenLocalMove(restPosition, MoveSeconds).For(this);
    }

    private void CountDownRare()
    {
        if (!isWaitShowVideoAds_ChestRare)
            return;
        // Unscaled time keeps the wait running at its true pace when the game is slowed or paused.
        _timeRareAds += Clock.UnscaledDelta;
        if (_timeRareAds < 1)
            return;
        // The whole gathered time is taken off, not just one second, so the excess of a late frame
        // is not lost.
        tmpTimeRareAds -= _timeRareAds;
        _timeRareAds = 0;
        // Rounding up shows 1 while any part of the last second remains, and the lower bound keeps
        // a late frame from showing a negative time.
        timeSpanRare = TimeSpan.FromSeconds(Math.Max(0, Math.Ceiling(tmpTimeRareAds)));
        var left = timeSpanRare;
        // The countdown goes on while the screen is hidden; only the text is skipped. Minutes and
        // seconds are enough, as the wait is at most 300 seconds.
        if (isShow)
            txtTimeRare.Value = Helper.FormatTime(left.Minutes, left.Seconds, false);
        if (tmpTimeRareAds > 0)
            return;
        ShowRare(rareAds);
        isWaitShowVideoAds_ChestRare = false;
        txtTimeRare.Value = "";
        tmpTimeRareAds = timeRareAds;
    }

    private void CountDownEpic()
    {
        if (!isWaitShowVideoAds_ChestEpic)
            return;
        _timeEpicAds += Clock.UnscaledDelta;
        if (_timeEpicAds < 1)
            return;
        tmpTimeEpicAds -= _timeEpicAds;
        _timeEpicAds = 0;
        timeSpanEpic = TimeSpan.FromSeconds(Math.Max(0, Math.Ceiling(tmpTimeEpicAds)));
        var left = timeSpanEpic;
        // TotalHours is needed because a full wait is exactly one day, for which the Hours part of
        // a TimeSpan would be 0 and not 24.
        if (isShow)
            txtTimeEpic.Value = Helper.FormatTime((int)left.TotalHours, left.Minutes, left.Seconds);
        if (tmpTimeEpicAds > 0)
            return;
        // The chest keeps its diamond price until the screen looks again.
        isWaitShowVideoAds_ChestEpic = false;
        txtTimeEpic.Value = Helper.FormatTime(0, 0, 0);
    }

    /// <summary>
    /// Hides the other states first so that one button is active, which One relies on when it reads
    /// them.
    /// </summary>
    private void ShowRare(Node status)
    {
        HideAllStatusRareOne();
        status.SetActive(true);
    }

    private void HideAllStatusRareOne()
    {
        rareFree.SetActive(false);
        rareAds.SetActive(false);
        rareCoin.SetActive(false);
        txtTimeRare.Value = "";
        txtTimeEpic.Value = "";
    }

    private void ShowEpic(Node status)
    {
        epicFree.SetActive(false);
        epicAds.SetActive(false);
        epicDiamon.SetActive(false);
        status.SetActive(true);
    }

    /// <summary>
    /// The chest's own show method is passed in, so that its other buttons are hidden before the
    /// count is written.
    /// </summary>
    private static void ShowFree(Node free, Text text, int count, Action<Node> show)
    {
        show(free);
        text.Show("lb_free_x", count);
    }
}
