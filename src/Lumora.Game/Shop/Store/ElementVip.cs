using System.Globalization;

namespace Lumora.Game.Shop.Store;

/// <summary>The head of the VIP page: the player's level, and the diamonds still to buy for the next one.</summary>
public sealed class ElementVip : Component
{
    public required Node objNoVip;
    public required Node objVip;
    public required Text txtSuggestVip;
    public required Text txtCountDiamonds;
    public required Text txtVip;
    public required Image imgProgressVip;

    public Data.Profile? profilePlayer { get; private set; }

    public void SetLayout()
    {
        var profile = profilePlayer = User;
        objVip.SetActive(true);
        objNoVip.SetActive(false);
        int level = (int)profile.typeVip;
        txtVip.Show("lb_vip_level", level.ToString(CultureInfo.InvariantCulture));
        var thresholds = Manager.dataVip.listDiamondsVip;
        int total = profile.numberDiamondsBought;
        int next;
        if (level < (int)TypeVip.VIP_8)
        {
            next = level;
            txtSuggestVip.Show(
                "lb_vip",
                Helper.Amount(thresholds[next] - total),
                (level + 1).ToString(CultureInfo.InvariantCulture)
            );
        }
        else
        {
            // The highest level measures the total against its own threshold, with the bar full.
            next = (int)TypeVip.VIP_7;
            txtSuggestVip.Key = "lb_max_vip";
        }
        txtCountDiamonds.Value = $"{Helper.Amount(total)}/{Helper.Amount(thresholds[next])}";
        imgProgressVip.Fill = Math.Min((float)total / thresholds[next], 1);
    }

    /// <summary>Sets the level that the bought diamonds earn.</summary>
    public void SetupVip() => User.SetNumberDiamondsBought(0);
}
