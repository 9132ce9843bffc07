using System.Globalization;
using Lumora.Game.Online.Tracking;

namespace Lumora.Game.War;

/// <summary>
/// A reward cell of the War victory panel. The cell pays its reward itself, so it shows exactly what it credited.
/// </summary>
public sealed class War_RewardVictory : Component
{
    /// <summary>Coin or PvP_War; any other kind pays and shows nothing.</summary>
    public TypeGift typeGift;
    public required Text txtInfo;

    /// <summary>Pays the zone's reward and returns what was credited; coins also go into the run's total.</summary>
    public int SetInfo(WarZoneItemConfig zone)
    {
        switch (typeGift)
        {
            case TypeGift.Coin:
                int coins = Math.Max(zone.coin, 0);
                User.AddCoin(coins, Analytics.PLAY_PVP_WAR);
                Show(coins);
                return coins;
            case TypeGift.PvP_War:
                int medals = Math.Max(zone.medal, 0);
                User.AddWarMedal(medals);
                Show(medals);
                return medals;
            default:
                return 0;
        }
    }

    private void Show(int amount) =>
        txtInfo.Value = string.Create(CultureInfo.InvariantCulture, $"x{Helper.Amount(amount)}");
}
