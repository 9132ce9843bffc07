using Lumora.Game.Hangar.Panels;

namespace Lumora.Tools.Fly;

/// <summary>
/// What a steady player owns on meeting a level: one who has won every earlier level once on Easy, played one of
/// every three again, and spent what the wins paid in the hangar at its own prices.
/// </summary>
/// <remarks>
/// The walk earns what the result panel grants (coins, gear, nuts and gas, the zone's aircraft cards and the cards
/// that some levels pay) and the devices that winning certain levels gives. After each win it buys, as long as
/// anything is affordable, the first of these that is:
/// <list type="number">
/// <item>the aircraft's next level, or its evolution once it stands at its cap and the cards and diamonds suffice;</item>
/// <item>the next level of the Six Gun, which flies in both wing slots, up to the aircraft's level;</item>
/// <item>the next level of the support ship, once one is given, up to the aircraft's level;</item>
/// <item>the Laser Ingot satellite once the aircraft stands at its cap, then its levels up to the aircraft's.</item>
/// </list>
/// Diamonds go only to evolutions, and the other wing guns, which trade one gun for another, are left alone.
/// </remarks>
public sealed class ExpectedLoadout
{
    private const int Easy = (int)TypeMode.Easy;
    private const int ReplayEvery = 3;
    private const int WingGun = (int)TypeAE.SixGun;
    private const int Satellite = (int)TypeSatellite.LaserIngot;

    // The level whose win gives the first support ship; the result panel grants it.
    private const int SupportGivenAt = 9;
    private const int Support = (int)TypeSE.Fly;

    private readonly int ship;

    private ExpectedLoadout(int ship, int coins, int diamonds)
    {
        this.ship = ship;
        Coins = coins;
        Diamonds = diamonds;
        Earned = coins;
    }

    public int AircraftLevel { get; private set; } = 1;

    /// <summary>Evolutions above the aircraft's own rarity.</summary>
    public int Evolutions { get; private set; }
    public int WingGunLevel { get; private set; } = 1;

    /// <summary>0 while the player has no support ship or no satellite.</summary>
    public int SupportLevel { get; private set; }
    public int SatelliteLevel { get; private set; }

    /// <summary>Coins: what the player started with and won, and what is left.</summary>
    public int Earned { get; private set; }
    public int Coins { get; private set; }
    public int Spent => Earned - Coins;

    public int Diamonds { get; private set; }
    public int Gears { get; private set; }
    public int Nuts { get; private set; }
    public int Gas { get; private set; }
    public int Cards { get; private set; }

    /// <summary>The walk up to the start of <paramref name="level"/>, from a new save's purse.</summary>
    public static ExpectedLoadout Before(int level, int ship = 0)
    {
        var walk = new ExpectedLoadout(ship, User.GetCoin(), User.GetDiamond());
        walk.Spend();
        for (int won = 1; won < level; won++)
        {
            walk.Win(won, isFirst: true);
            if (won % ReplayEvery == 0)
                walk.Win(won, isFirst: false);
            walk.Spend();
        }
        return walk;
    }

    /// <summary>Puts it in the save: levels owned and the devices in their slots.</summary>
    public void Equip()
    {
        SaveData.SetCurrentLevelUpgradeShip(ship, AircraftLevel);
        if (Evolutions > 0)
            User.SetCurrentRareShip(ship, (int)Row.typeRare + Evolutions);
        User.AddAE(WingGun);
        SaveData.SetCurrentLevelAE(WingGun, WingGunLevel);
        User.SaveCurrentAELeftSelect(WingGun);
        User.SaveCurrentAERightSelect(WingGun);
        if (SupportLevel > 0)
        {
            User.AddSE(Support);
            SaveData.SetCurrentLevelSE(Support, SupportLevel);
            User.SaveCurrentSESelect(Support);
        }
        if (SatelliteLevel > 0)
        {
            User.AddSatellite(Satellite);
            SaveData.SaveCurrentLevelSatellite(Satellite, SatelliteLevel);
            User.SaveCurrentSatelliteSelect(Satellite);
        }
    }

    public override string ToString() =>
        $"aircraft {AircraftLevel} (+{Evolutions}), wing guns {WingGunLevel}, support {SupportLevel}, "
        + $"satellite {SatelliteLevel}; coins {Coins} of {Earned}";

    private static ListPlayerData Fleet => Manager.dataLevelPlayer;
    private PlayerData Row => Fleet.listPlayerData[ship];
    private int AircraftCap => Row.maxLevel + Fleet.levelsEvoleBonus * Evolutions;

    private void Win(int level, bool isFirst)
    {
        int pass = isFirst ? 1 : 2;
        int zone = (level - 1) / Manager.dataPlayer.MaxLevelZone + 1;
        int coins = Helper.GetCoinReward(pass, level, Easy);
        Coins += coins;
        Earned += coins;
        Gears += Helper.GetGearReward(pass, zone, Easy);
        Nuts += Helper.GetNutReward(pass, zone, Easy);
        Gas += Helper.GetGasReward(pass, zone, Easy);
        if (!isFirst)
            return;
        var rewards = Manager.rewardCompletelevel;
        // A first win pays cards of the zone's aircraft: the first four zones' are the first four aircraft.
        if (zone - 1 == ship && ship < CardLists.Length)
            Cards += rewards.listNumberFragShipOnMode[Easy];
        if (ship < CardLists.Length && rewards.FragmentLevels[CardLists[ship]].Contains(level))
            Cards += rewards.numberFragShip;
        if (level == SupportGivenAt && SupportLevel == 0)
            SupportLevel = 1;
    }

    // Where each of the first four aircraft's card levels are listed; the lists are not in the fleet's order.
    private static readonly int[] CardLists = [0, 1, 3, 2];

    private void Spend()
    {
        while (TryAircraft() || TryWingGun() || TrySupport() || TrySatellite()) { }
    }

    private bool TryAircraft()
    {
        if (AircraftLevel < AircraftCap)
        {
            int coins = Helper.GetPriceUpgrade(AircraftLevel, ship);
            int gears = Helper.GetMaterialUpgrade(AircraftLevel);
            if (coins > Coins || gears > Gears)
                return false;
            (Coins, Gears) = (Coins - coins, Gears - gears);
            AircraftLevel++;
            return true;
        }
        int next = (int)Row.typeRare + Evolutions + 1;
        if (next >= Fleet.listMaterialEvolveRare.Count - 1)
            return false;
        var step = Fleet.listMaterialEvolveRare[next];
        if (step.fragmentShip > Cards || step.diamondEvolve > Diamonds)
            return false;
        (Cards, Diamonds) = (Cards - step.fragmentShip, Diamonds - step.diamondEvolve);
        Evolutions++;
        return true;
    }

    private bool TryWingGun()
    {
        var kind = CompanionKind.WingGun;
        if (!CanRaise(kind, WingGun, WingGunLevel, Nuts, out int coins, out int nuts))
            return false;
        (Coins, Nuts) = (Coins - coins, Nuts - nuts);
        WingGunLevel++;
        return true;
    }

    private bool TrySupport()
    {
        var kind = CompanionKind.SupportShip;
        if (SupportLevel == 0 || !CanRaise(kind, Support, SupportLevel, Nuts, out int coins, out int nuts))
            return false;
        (Coins, Nuts) = (Coins - coins, Nuts - nuts);
        SupportLevel++;
        return true;
    }

    private bool TrySatellite()
    {
        if (SatelliteLevel == 0)
        {
            var row = Manager.satelliteData.listDataSatellite[Satellite];
            if (AircraftLevel < AircraftCap || !row.isUnlockByCoin || row.priceUnlock > Coins)
                return false;
            Coins -= row.priceUnlock;
            SatelliteLevel = 1;
            return true;
        }
        var kind = CompanionKind.Satellite;
        if (!CanRaise(kind, Satellite, SatelliteLevel, Gas, out int coins, out int gas))
            return false;
        (Coins, Gas) = (Coins - coins, Gas - gas);
        SatelliteLevel++;
        return true;
    }

    // A device follows the aircraft: never above its level, nor above its own cap at its base rarity.
    private bool CanRaise(CompanionKind kind, int id, int level, int owned, out int coins, out int material)
    {
        coins = kind.coins(level);
        material = kind.material(level);
        int cap = Helper.GetLevelMaxPlayer((int)kind.row(id).typeRare);
        return level < Math.Min(cap, AircraftLevel) && coins <= Coins && material <= owned;
    }
}
