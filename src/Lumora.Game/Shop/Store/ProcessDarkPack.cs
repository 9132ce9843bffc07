using System.Globalization;
using Lumora.Game.Shop.Purchases;

namespace Lumora.Game.Shop.Store;

/// <summary>
/// The panel of a pack that raises an aircraft to a rank: besides what the pack holds, which aircraft and what rank it
/// gives, how many of the pack are left, and the VIP level that its purchase waits for.
/// </summary>
public sealed class ProcessDarkPack : ElementPopupPack
{
    public IdPackIap idPack;
    public Text? txt;
    public TextKey strPrefix;
    public bool isLimit;
    public int maxNumPack = 1;
    public Text? txtRequirement;
    public Text? txtTypeShip;
    public TypeAircraft typeShip;
    public TypeRare typeRankTarget = TypeRare.Yellow;

    /// <summary>The VIP level that the purchase waits for.</summary>
    public int typeVipReqire = 2;

    public int num { get; private set; }
    public bool isInit { get; private set; }

    /// <summary>Takes the aircraft and the rank from the pack's evolution row, and its limit from its catalogue row.</summary>
    public void InitData(ElementShopPackConfig row)
    {
        idPack = row.typePack;
        isLimit = row.isLimit;
        maxNumPack = row.numLimit;
        if (Manager.iapConfig.dictInfoPackage.TryGetValue(idPack, out var package))
            foreach (var reward in package.listRewardPack)
                if (IapController.EvolutionOf(reward.type) is var (aircraft, rare))
                {
                    typeShip = aircraft;
                    typeRankTarget = (TypeRare)rare;
                }
        isInit = true;
        Refresh();
    }

    public void InitData() => isInit = true;

    protected override void OnEnable() => Refresh();

    private void Refresh()
    {
        if (!isInit)
            return;
        if (isLimit && txt is not null)
        {
            num = Math.Max(0, maxNumPack - SaveData.GetNumPackPurchaseSuccess(idPack));
            string counter = string.Create(CultureInfo.InvariantCulture, $"{num}/{maxNumPack}");
            txt.Value = strPrefix.IsEmpty ? counter : $"{strPrefix.Text} {counter}";
        }
        txtTypeShip?.Show(
            "lb_type",
            Manager.dataLevelPlayer.listPlayerData[(int)typeShip].name.Text,
            GetRankShip(typeRankTarget)
        );
        txtRequirement?.Show("lb_needVip_purchase", typeVipReqire);
    }

    /// <summary>
    /// The rank's letter in its colour: B blue, A purple, S gold. The blue and the purple are light enough to read on the
    /// screens' navy plates.
    /// </summary>
    public static string GetRankShip(TypeRare rare) =>
        rare switch
        {
            TypeRare.Blue => "<color=#6FB4FFFF>B</color>",
            TypeRare.Purple => "<color=#F58CFFFF>A</color>",
            _ => "<color=#F5ED0CFF>S</color>",
        };

    public override void ShowRequire(bool isShowRequire, TypeVip typeVIp)
    {
        typeVipReqire = (int)typeVIp;
        base.ShowRequire(isShowRequire, typeVIp);
        if (txtRequirement is null)
            return;
        txtRequirement.Node.SetActive(isShowRequire);
        txtRequirement.Show("lb_needVip_purchase", typeVipReqire);
    }
}
