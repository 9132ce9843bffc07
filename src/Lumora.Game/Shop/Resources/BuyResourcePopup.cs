using System.Globalization;
using Lumora.Game.Lobby.Home;
using Lumora.Game.Lobby.Hub;
using Lumora.Game.Online.Tracking;

namespace Lumora.Game.Shop.Resources;

/// <summary>
/// Sells coins, gear, nut or gas for diamonds in whole units. The count is set by tapping or holding plus and minus,
/// or by typing, and stays within 1 to 999 units whatever is typed.
/// </summary>
[Singleton(LobbyScreens.BuyResource)]
public sealed class BuyResourcePopup : SingletonUIPopupAutoClose<BuyResourcePopup>
{
    public const int MinCount = 1;
    public const int MaxCount = 999;

    public required Picture iconCoin;
    public required Picture iconGear;
    public required Picture iconNut;
    public required Picture iconGas;
    public required Text title;
    public required Image icon;
    public required Button btnBuy;

    /// <summary>Shown instead of the buy button while the diamonds fall short of the price.</summary>
    public required Node btnBuyDisable;
    public required Button btnAdd;
    public required Image imgAddCoin;
    public required Button btnSub;
    public required Image imgSubCoin;
    public required Picture sprOn;
    public required Picture sprOff;
    public required Text txtQuantity;
    public required Text txtPrice;
    public required Text txtPriceOff;
    public required TextField ipQuantiy;

    /// <summary>Where the icons of a purchase start their flight.</summary>
    public required Node transInstanceItem;

    /// <summary>What the player holds of the resource on sale, which counts on as the bought icons land.</summary>
    public required Text txtHeld;

    /// <summary>The picture beside the holding, where the icons of a resource without a counter of its own land.</summary>
    public required Image imgHeld;

    /// <summary>Seconds that the holding takes to count to a new value, as the top bar's counters do.</summary>
    public float timeCountHeld = 0.3f;

    /// <summary>Coins in a unit.</summary>
    public int configCoin = 5000;

    /// <summary>Gear, nut or gas in a unit.</summary>
    public int configMaterial = 50;

    /// <summary>Diamonds for a unit.</summary>
    public int configPrice = 10;

    /// <summary>Seconds that a button is held before it repeats.</summary>
    public float timeStartHold = 0.1f;

    /// <summary>The timer's value once holding starts; it is not lowered after a step, so a held button steps each frame.</summary>
    public float timeHold = 0.5f;

    public TypeNotEnoughPopup type { get; private set; }

    /// <summary>The count of units.</summary>
    public int num { get; private set; } = MinCount;

    /// <summary>What the count grants, and what it costs in diamonds.</summary>
    public int quantity { get; private set; }
    public int price { get; private set; }

    private bool isStartHold;
    private bool isHold;
    private bool isSubHold;
    private float tmpTime;
    private bool isInited;
    private int heldShown;
    private ValueTween<int>? countHeld;

    /// <summary>Shows the popup selling <paramref name="type"/>, from one unit.</summary>
    public void Show(TypeNotEnoughPopup type, bool isShown, bool isShowAnimation = false)
    {
        this.type = type;
        Show(isShown, isShowAnimation);
        if (!isShow)
            return;
        Init();
        num = MinCount;
        ipQuantiy.Value = Number(MinCount);
        SetQuantity(MinCount);
        if (Sold is { } kind)
        {
            title.Key = Resource.Of(kind).Look.name;
            icon.image = PictureOf(kind);
            imgHeld.image = PictureOf(kind);
            // A count left running from an earlier opening would write the other resource's balance.
            countHeld?.Kill();
            countHeld = null;
            ShowHeld(User.GetResource(kind));
        }
    }

    /// <summary>Shows the popup selling a resource, which must be one that it <see cref="Sells"/>.</summary>
    public void Show(TypeResource kind, bool isShown) =>
        Show(ResourceTables.TopUps.KindOf(kind) ?? throw new ArgumentException($"{kind} is not sold here."), isShown);

    /// <summary>Coins and the three materials; soul medals have a shop of their own.</summary>
    public static bool Sells(TypeResource kind) => kind == TypeResource.Coin || Resource.Of(kind).IsMaterial;

    public void Init()
    {
        if (isInited)
            return;
        isInited = true;
        btnAdd.onPress.Add(Add_PointerDown);
        btnAdd.onRelease.Add(Add_PointerUp);
        btnSub.onPress.Add(Sub_PointerDown);
        btnSub.onRelease.Add(Sub_PointerUp);
        ipQuantiy.onChange.Add(OnCountTyped);
        ipQuantiy.Value = Number(num);
        SetQuantity(num);
        EventManager.Instance.AddListener<EventAniItemMoveFinish>(CountHeld);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (isInited)
            EventManager.Instance.RemoveListener<EventAniItemMoveFinish>(CountHeld);
    }

    /// <summary>
    /// A typed count is kept within 1 to 999, and anything that is not a whole number counts as 1; the field then
    /// shows the count used, so the price can never turn negative or overflow.
    /// </summary>
    private void OnCountTyped(string text)
    {
        int count = long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long typed)
            ? (int)Math.Clamp(typed, MinCount, MaxCount)
            : MinCount;
        num = count;
        if (ipQuantiy.Value != Number(count))
        {
            // Writing the field back runs this again with the count itself.
            ipQuantiy.Value = Number(count);
            return;
        }
        SetQuantity(count);
    }

    public void SetQuantity(int count)
    {
        quantity = count * (type == TypeNotEnoughPopup.Coin ? configCoin : configMaterial);
        price = count * configPrice;
        txtQuantity.Value = "x" + Number(quantity);
        txtPrice.Value = Number(price);
        txtPriceOff.Value = Number(price);

        SetStep(btnAdd, imgAddCoin, true);
        SetStep(btnSub, imgSubCoin, true);
        if (count < MinCount + 1)
            SetStep(btnSub, imgSubCoin, false);
        else if (count > MaxCount - 1)
            SetStep(btnAdd, imgAddCoin, false);

        bool isAffordable = User.GetDiamond() >= price;
        btnBuy.Node.SetActive(isAffordable);
        btnBuyDisable.SetActive(!isAffordable);
    }

    public void Buy()
    {
        if (User.GetDiamond() < price)
        {
            Close();
            UIMainMenuController.Instance.ShowNotEnoughResourcesPanel(true, TypeNotEnough.Diamond);
            return;
        }
        if (Sold is not { } kind)
            return;
        // Coins fly to their counter, which counts them as they land.
        User.AddResource(kind, quantity, Analytics.POPUP, isAnimMove: true);
        User.AddDiamond(-price, Analytics.POPUP + Resource.Of(kind).Tag);
        Lobby?.UpdateInfoOf(kind);
        MoveCollectCoin();
    }

    public void Close() => Show(false);

    public void AddQuantityCoin() => Step(+1);

    public void SubQuantityCoin() => Step(-1);

    public void AddHold()
    {
        if (num <= MaxCount - 1)
            AddQuantityCoin();
        else
            ResetHold();
    }

    public void SubHold()
    {
        if (num > 0)
            SubQuantityCoin();
        else
            ResetHold();
    }

    public void ResetHold()
    {
        isHold = false;
        isStartHold = false;
        tmpTime = 0;
    }

    public void Add_PointerDown() => StartHold(isSub: false);

    public void Add_PointerUp() => EndHold(AddHold);

    public void Sub_PointerDown() => StartHold(isSub: true);

    public void Sub_PointerUp() => EndHold(SubHold);

    /// <summary>
    /// Flies the icons of what was bought to its counter on the top bar, or to the holding on the popup for a resource
    /// that the top bar does not count.
    /// </summary>
    public void MoveCollectCoin() => Run(InstanceItemMove());

    public IEnumerator<Wait> InstanceItemMove()
    {
        if (Sold is not { } kind || Resource.Of(kind) is not { Flight: { } flight } sold)
            return Enumerable.Empty<Wait>().GetEnumerator();
        var target =
            sold.Counter is { } counter && Lobby is { } hub
                ? hub.uiTopMainMenu.PosIcon(counter)
                : imgHeld.Node.Position;
        return Helper.RunAniMoveItem(flight, transInstanceItem.Position, target);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (!isStartHold)
            return;
        tmpTime += Clock.Delta;
        if (!isHold)
        {
            if (tmpTime < timeStartHold)
                return;
            isHold = true;
            tmpTime = timeHold;
        }
        if (tmpTime >= timeHold)
        {
            if (isSubHold)
                SubHold();
            else
                AddHold();
        }
    }

    private void StartHold(bool isSub)
    {
        isSubHold = isSub;
        isStartHold = true;
        tmpTime = 0;
    }

    /// <summary>A release steps once more, so a tap changes the count by one.</summary>
    private void EndHold(Action step)
    {
        if (isHold || isStartHold)
            ResetHold();
        step();
    }

    private void Step(int by)
    {
        num += by;
        ipQuantiy.Value = Number(num);
        SetQuantity(num);
    }

    private void SetStep(Button button, Image image, bool isOn)
    {
        button.Interactable = isOn;
        image.image = isOn ? sprOn : sprOff;
    }

    /// <summary>
    /// The lobby's hub, found in the scene: the popup may be opened before anything has looked the hub up, and its
    /// coins must still fly to the top bar, which counts them only as they land.
    /// </summary>
    private static UIMainMenuController? Lobby => Stage.Find<UIMainMenuController>();

    /// <summary>The resource on sale, when it is one that this popup sells.</summary>
    private TypeResource? Sold => ResourceTables.TopUps[type] is { } kind && Sells(kind) ? kind : null;

    /// <summary>The popup's own picture of what it sells: coins come as a pile.</summary>
    private Picture PictureOf(TypeResource kind) =>
        kind switch
        {
            TypeResource.Coin => iconCoin,
            TypeResource.Gear => iconGear,
            TypeResource.Nut => iconNut,
            _ => iconGas,
        };

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>An icon of the resource on sale has landed: the holding counts on to the balance, and pulses.</summary>
    private void CountHeld(EventAniItemMoveFinish landed)
    {
        if (!isShow || Sold is not { } kind || landed.idItem != (int?)Resource.Of(kind).Flight)
            return;
        int held = User.GetResource(kind);
        if (countHeld is null)
            countHeld = Tween.Count(heldShown, held, timeCountHeld, ShowHeld).Unscaled().For(this);
        else
            countHeld.Restart(heldShown, held);
        UITopMainMenu.PlayAnimationScale(imgHeld.Node);
    }

    private void ShowHeld(int held) => txtHeld.Show("lb_Your_Stork", Helper.Amount(heldShown = held));
}
