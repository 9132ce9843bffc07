namespace Lumora.Game.Shop.Store;

/// <summary>
/// The panel of a special offer. On sale it shows a former price, worked out once from the store's price; a limited
/// offer counts how many of it are left, whenever it shows.
/// </summary>
public sealed class ElementPackOffer : ElementPopupPack
{
    public bool isSale = true;

    /// <summary>How much the offer is below its former price, in percent.</summary>
    public float ratio = 50;

    /// <summary>The former price, once known.</summary>
    public string priceFake = "";

    /// <summary>The counter of what is left, when the offer is limited.</summary>
    public Text? txt;

    /// <summary>Said before the counter, when it is not empty.</summary>
    public TextKey strPrefix;
    public bool isLimit;

    /// <summary>The offer's pack, whose purchases are counted.</summary>
    public IdPackIap idPack;

    /// <summary>The purchases that the offer allows; the beginner pack's limit is the player configuration's.</summary>
    public int maxNumPack = 1;

    /// <summary>How many are left.</summary>
    public int num { get; private set; }

    public bool isInit { get; private set; }

    public void InitData() => isInit = true;

    protected override void OnEnable()
    {
        if (!isLimit || txt is null)
            return;
        int max = idPack == IdPackIap.Beginner_Pack ? Manager.dataPlayer.limitPackBegniner : maxNumPack;
        num = Math.Max(0, max - SaveData.GetNumPackPurchaseSuccess(idPack));
        string counter = $"{num}/{max}";
        txt.Value = strPrefix.IsEmpty ? counter : $"{strPrefix.Text} {counter}";
    }
}
