using System.Globalization;

namespace Lumora.Game.Hangar.Panels;

/// <summary>
/// A cell of the wing-gun, support-ship or satellite row: the unit's picture in its rarity frame, dimmed while it is
/// not owned. A cell of a unit won by cards also counts its cards while it is locked, and a full set shows it as
/// owned, though only the grant saves it.
/// </summary>
public abstract class ElementCompanion : ElementShip
{
    private static readonly Color Dimmed = Color.Parse("#5A6275FF");
    private static readonly Color Lit = Color.Parse("#FFFFFFFF");

    /// <summary>The count of cards, on the cells of units won by cards only.</summary>
    public Node? objTextDisable;
    public Node? objTextCoupon;
    public Text? txtDisable;
    public Text? txtEnable;
    public Text? txtOwned;
    public Button? btn;

    /// <summary>The padlock over a locked unit of which no card is held.</summary>
    public Node? objLock;

    public int numberCouponOwned { get; private set; }

    protected abstract CompanionKind Kind { get; }

    public override void SetInfo(int idShip)
    {
        id = idShip;
        isUnlock = Kind.IsOwned(idShip);
        numberCouponOwned = 0;
        if (objTextCoupon is not null)
            SetCards(idShip);
        SetStateImageShip(isUnlock, idShip);
    }

    private void SetCards(int idShip)
    {
        numberCouponOwned = Kind.fragments(idShip);
        int needed = Kind.row(idShip).maxCoupon;
        string of = string.Create(CultureInfo.InvariantCulture, $"/{needed}");
        txtOwned?.Value = numberCouponOwned.ToString(CultureInfo.InvariantCulture);
        txtDisable?.Value = of;
        txtEnable?.Value = of;
        objTextCoupon!.SetActive(!isUnlock);
        if (isUnlock)
            return;
        objTextDisable?.SetActive(numberCouponOwned <= 0);
        if (numberCouponOwned >= needed)
        {
            isUnlock = true;
            objTextCoupon.SetActive(false);
        }
    }

    public override void SetStateImageShip(bool isUnlock, int id)
    {
        bool isSeen = isUnlock || numberCouponOwned > 0;
        objLock?.SetActive(!isSeen);
        imgShip.color = isSeen ? Lit : Dimmed;
        var frames = Manager.dataUI;
        imgRare.image = isSeen ? frames.sprRareEnableShip[Kind.rarity(id)] : frames.sprRareDisableShip;
    }

    /// <summary>A unit that may not be chosen here stays in sight but takes no click.</summary>
    public override void SetBtnSelect(bool isSelectable)
    {
        if (btn is not null)
            btn.Interactable = isSelectable;
    }
}
