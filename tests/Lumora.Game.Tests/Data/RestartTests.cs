/*
 * Checks that a profile survives a restart, damaged saved values and a move to another save. Play
 * builds a varied profile, Describe turns what the game answers into one text, and SavedValues
 * lists what the stores hold. Tests compare these before and after Restart, which makes the game
 * read its saves again. State that Play does not touch or Describe does not read goes unchecked
 * here, so a new saved value belongs in both.
 */
using System.Globalization;
using Lumora.Game.Data.Snapshots;

namespace Lumora.Game.Tests.Data;

public sealed class RestartTests : GameTest
{
    /// <summary>
    /// The pairs write under one culture and read under another. They differ where culture-bound
    /// text breaks: the decimal comma of de-DE, the calendars of ar-SA and th-TH, the minus sign of
    /// sv-SE and the letter i of tr-TR.
    /// </summary>
    [Theory]
    [InlineData("en-US", "en-US")]
    [InlineData("de-DE", "en-US")]
    [InlineData("ar-SA", "sv-SE")]
    [InlineData("en-US", "th-TH")]
    [InlineData("tr-TR", "de-DE")]
    public void AProfileIsTheSameAfterARestartInAnyLocale(string first, string second)
    {
        var original = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = new CultureInfo(first);
            Play();
            string before = Describe();

            CultureInfo.CurrentCulture = new CultureInfo(second);
            Restart();

            Assert.Equal(before, Describe());
            // Warnings would show a value that was refused on reading even if its default happened
            // to match.
            Assert.Empty(Warnings);
        }
        finally
        {
            CultureInfo.CurrentCulture = original;
        }
    }

    /// <summary>
    /// The rows cover a text in place of a number, numbers outside their enum or list, cut-off
    /// JSON, a JSON null and an id that no aircraft has. In each, the damaged key must read as if
    /// it had never been set.
    /// </summary>
    [Theory]
    [InlineData("Coin", "plenty")]
    [InlineData("TypeVip", 99)]
    [InlineData("Control", 0)]
    [InlineData("Avatar", 99)]
    [InlineData("Player", -3)]
    [InlineData("CurrentSE", 5)]
    [InlineData("ReachedLevel", 0)]
    [InlineData("CurrentRareShip3", 17)]
    [InlineData("WarTurns", "[1,")]
    [InlineData("SaleEvolve", "{\"timeSale\":")]
    [InlineData("SaleEvolve", "null")]
    [InlineData("SaleEvolve", "{\"idShipSale\":40}")]
    public void AMalformedValueReadsAsItsDefaultIsLoggedAndHarmsNoOtherKey(string key, object damage)
    {
        // Something besides the defaults has to be in the save, or a load that dropped everything
        // would pass unnoticed.
        User.AddDiamond(7, "test");
        // Described while the key still has its default, which is why the same text is expected
        // after the damage.
        string before = Describe();
        var others = SavedValues(except: key);
        // SaleEvolve is kept in the preferences and the other keys of the rows in the record;
        // damage put in the wrong store would go unread.
        var store = key == "SaleEvolve" ? Saves.Preferences : Saves.Record;
        if (damage is int number)
            store.SetInt(key, number);
        else
            store.SetString(key, (string)damage);

        Restart();

        Assert.Equal(before, Describe());
        // The same warning may be logged at several reads, so repeats are dropped; a different
        // second warning still fails.
        Assert.Contains(key, Assert.Single(Warnings.Distinct()));
        Assert.Equal(others, SavedValues(except: key));
    }

    [Theory]
    [InlineData(ServerConfigManager.SERVERCONFIG, "{\"version\":55,\"pvpConfig\":")]
    [InlineData(ServerConfigManager.SERVERCONFIG, "{\"genaralConfig\":null}")]
    [InlineData(PreferenceKeys.CONFIG_CACHED, "{\"download_cached_time\":")]
    public void AMalformedConfigurationGivesItsDefaultsIsLoggedAndHarmsNoOtherKey(string key, string damage)
    {
        // The first read of the configuration may store the built-in record. Doing it now keeps
        // that write out of the comparison of the other keys.
        _ = ServerConfigManager.Instance.Config;
        var others = SavedValues(except: key);
        Saves.Preferences.SetString(key, damage);

        Restart();
        // Starts the remote configuration, which brings the cached values into use and so meets
        // the damage in that row.
        TarvekRemoteConfig.RemoteConfigFirebaseInit();

        Assert.Equal(Json.Write(ServerConfig.defaultConfig()), Json.Write(ServerConfigManager.Instance.Config));
        Assert.Equal(RemoteKeys.DownloadCachedTime.Default, RemoteKeys.DownloadCachedTime.Value);
        Assert.Contains(key, Assert.Single(Warnings.Distinct()));
        Assert.Equal(others, SavedValues(except: key));
    }

    [Fact]
    public void ASnapshotCarriesAProfileToAnotherSave()
    {
        Play();
        string snapshot = Snapshot();
        Saves.Record.DeleteAll();
        Restart();
        // A star result that the snapshot does not have. Applying the snapshot has to remove it,
        // so the profile is replaced and not merged.
        SaveData.SaveStarMode(84, TypeMode.Easy, 3);

        Json.Read<DataSyncClient>(snapshot).SynData();

        Assert.Equal(snapshot, Snapshot());
        // Asked of User without another restart, so what it holds in memory must already follow
        // the applied snapshot.
        Assert.Equal((4, TypeVip.VIP_3), (User.totalStar, User.typeVip));
        Assert.Equal(0, SaveData.GetStarMode(84, TypeMode.Easy));
    }

    /// <summary>
    /// The gun counts come as an array of 150 slots, where slot 3 stands for id 2, star 5, level 9,
    /// rare 0. The AE entry gives no rarity, so it must rise to the one that the unit has in the
    /// game's data.
    /// </summary>
    [Fact]
    public void AnOlderSnapshotHasItsOwnDeviceLayoutAndItsRaritiesAreRaised()
    {
        var older = new DataSyncClient { listCountDeviceGun = new int[150], dataAESync = [new() { type = 5 }] };
        older.listCountDeviceGun[3] = 4;

        older.SynData();

        Assert.Equal(4, SaveData.GetNumberTypeDeviceGun(id: 2, star: 5, level: 9, rare: 0));
        Assert.Equal((int)Manager.listAEData.aeData[5].typeRare, User.GetCurrentRareAE(5));
    }

    /// <summary>
    /// Restarting at a level comes first, so that the later calls act on the running profile. The
    /// name holds an accent and quotes to try the escaping, and shield goes up and down to store a
    /// result and not just a grant.
    /// </summary>
    private void Play()
    {
        RestartAtLevel(5);
        User.ChaneName("Ínka \"Ace\"");
        User.ChangeAvatar(4);
        User.SaveOnMusic(false);
        User.SaveTypeControl(TypeControl.TOUCH);
        User.SavePositionSkill(PositionSkill.RIGHT);
        User.AddCoin(1_234_567, "test");
        User.AddEnergy(-40);
        User.AddShield(5);
        User.AddShield(-2);
        User.AddAircraft(TypeAircraft.LinnetAircraft);
        User.AddFragment(TypeAircraft.HawkT2, 999);
        User.SetCurrentRareShip(0, 1);
        User.SetNumberExpandLvlUpgradeShip(0, 1);
        User.AddFragmentSatellte(4, 999);
        User.SaveCurrentSatelliteSelect(4);
        User.profileDevice.AddDevice(CatalogDevices.Wing, 2, 3);
        User.SetNumberDiamondsBought(Manager.dataVip.listDiamondsVip[2]);
        User.SaveInfoClaimRewardGrowthPack(2, true);
        User.SaveListHonor(TypeHonor.Big_Boss_1);
        User.AddPvpPoint(90);
        User.IncreasePvpTotalTurn();
        User.IncreasePvpWinTurn();
        User.SetPvpReceivedGiftRank(PVPRank.Bronze_1);
        User.IncreaseWarTurn(2);
        User.SetCountVideoCoinEndgame(1);
        User.GetAircraftSaleEvolve();
    }

    /// <summary>What the profile answers, its caches included.</summary>
    private static string Describe()
    {
        // The avatar is given as its place in the list, since a picture object has no text that
        // could be compared across a restart.
        var ships = Enum.GetValues<TypeAircraft>();
        return Json.Write<object[]>([
            Snapshot(),
            (User.username, User.idAvatar, Manager.objectPooler.listAvatar.IndexOf(User.GetAvatar())),
            (User.isOnMusic, User.isOnSound, User.positionSkill, User.GetTypeControl()),
            (User.typeVip, User.maxEnergy, User.totalStar, User.numShip, User.numAE, User.numSatellite),
            (User.GetCurrentPlayerSelect(), User.GetCurrentSESelect(), User.GetCurrentSatelliteSelect()),
            (
                User.GetWinRate(),
                User.GetPvpReceivedGiftRank(),
                Enumerable.Range(0, 4).Select(User.GetWarTurn),
                SaveData.GetListHonor()
            ),
            (User.GetQuantityFreeOpenChest(TypeTreasure.Rare), User.GetInfoClaimRewardGrowthPack(2)),
            (User.IsShowVideoX2CoinEndGame(), User.infoShipEvole),
            ships.Select(ship => (User.GetFragment(ship), User.GetCurrentRareShip((int)ship))),
            User.listStatisticDailyQuest,
            User.profileDevice.listDeviceWingsOwned.Count,
        ]);
    }

    private static string Snapshot()
    {
        var snapshot = new DataSyncClient();
        snapshot.Init();
        // The login time depends on when the snapshot is taken, so it is blanked to let two
        // snapshots compare equal.
        snapshot.timeLoginPlayfab = "";
        return Json.Write(snapshot);
    }

    // Without the two values that every launch changes.
    private static Dictionary<string, object?> SavedValues(string except) =>
        new[] { Saves.Record, Saves.Preferences }
            .SelectMany(store =>
                store.Keys.Except([except, "idShowPackMainMenu", "TimeOnline"]).Select(key => (key, store.Find(key)))
            )
            .ToDictionary();
}
