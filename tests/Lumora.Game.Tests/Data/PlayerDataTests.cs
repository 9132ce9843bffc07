/*
 * Checks the accessors through which the game reads and writes a player's values, kept in two
 * stores: the save record and the preferences. Some tests walk the accessors by reflection, taking
 * methods that return void as setters and the others as getters, so a new accessor is covered
 * without an edit here. Others pin key spellings, defaults, the handling of malformed values and
 * what survives a restart.
 */
using System.Globalization;
using System.Reflection;

namespace Lumora.Game.Tests.Data;

public sealed class PlayerDataTests : SaveTest
{
    [Fact]
    public void ANewPlayerStartsWithTheDefaultsAndReadingSavesNothing()
    {
        Assert.Equal((2000, 20, 100, 1), (Saved.GetCoin(), Saved.GetDiamond(), Saved.GetEnergy(), Saved.GetBomb()));
        Assert.Equal((1, -1, -1), (Saved.GetLevelReached(), Saved.GetLevelBoss(3), Saved.GetCurrentSESelect()));
        Assert.Equal(ServerConfig.PvpConfig.firstBonusPoint, Saved.GetPvpPoint());
        Assert.Equal([0], Saved.GetListHonor());
        Assert.Empty(Saved.GetWarTurns());
        // Checked after the reads, because a getter that stored its default would leave a key
        // here.
        Assert.Empty(Saves.Record.Keys);
    }

    [Fact]
    public void EverySetterChangesWhatAGetterReads()
    {
        var accessors = typeof(PlayerDataManager)
            .GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .ToLookup(method => method.ReturnType == typeof(void));
        // A passive skill needs an owned aircraft, and has a test of its own.
        var setters = accessors[true].Where(setter => setter.Name != nameof(Saved.SetCurrentLevelSkillPassiveShip));

        // Two samples are tried because one may equal the default: a value that starts at 1, as
        // the bomb count does, is not changed by writing 1 but is by writing 2.
        Assert.All(setters, setter => Assert.True(Changes(setter, 1) || Changes(setter, 2), setter.Name));

        bool Changes(MethodInfo setter, int sample)
        {
            // Clearing both stores makes each setter start from the defaults, free of what the
            // setter before it wrote.
            Saves.Record.DeleteAll();
            Saves.Preferences.DeleteAll();
            string before = ReadAll(sample);
            Call(setter, sample);
            return before != ReadAll(sample);
        }

        // Getters receive the same sample as the setter, so an id or mode among the parameters
        // points both at the same entry. Writing the results as JSON compares lists by content.
        string ReadAll(int sample) => Json.Write(accessors[false].Select(getter => Call(getter, sample)));
    }

    [Fact]
    public void KeysAreSpelledAsSavesAndTheServerKnowThem()
    {
        // Existing saves are found by these exact strings, odd spellings included, so a corrected
        // key would leave the stored value unread. Arguments are joined without separators: 4, 2,
        // 10 and 1 end in 42101. Modes Heroeic and 3 share one key, so nine writes to the record
        // leave eight keys.
        Saved.SaveProgressMissionMode(15, TypeMode.Normal, 2, true);
        Saved.SaveStarMode(7, TypeMode.Heroeic, 3);
        Saved.SaveStarMode(7, (TypeMode)3, 2);
        Saved.SaveNumberCompletedLevel(12, 1, 1);
        Saved.SetNumberTypeDeviceWing(4, 2, 10, 1, 1);
        Saved.SetNumberCouponDeviceArmor(5, 1);
        Saved.SaveNumPackPurchaseSuccessDarkPack(1, IdPackIap.Starter_Pack);
        Saved.SaveNumPackPurchaseSuccessDarkPack(1, IdPackIap.DarkBat_Pack);
        Saved.SaveClambDiamond("abc", true);
        Saved.SaveStateTutorial(3, 1);

        Assert.Equal(
            [
                "MissonNormal215",
                "StarHeroic7",
                "InforLevel121",
                "DevicesWing42101",
                "CouponDevicesAmor5",
                "Num_Pack_Buy_SuccessStarter_Pack",
                "Buy Success_DarkPack",
                "ClambDiamondFriendabc",
            ],
            Saves.Record.Keys
        );
        Assert.Equal(["Tutorial3"], Saves.Preferences.Keys);
    }

    [Fact]
    public void TheKeysKeptBesideTheRecordAreDistinctAndMeetItsKeysOnlyOnPurpose()
    {
        string[] beside =
        [
            .. typeof(PreferenceKeys)
                .GetFields(BindingFlags.Public | BindingFlags.Static)
                .Select(field => (string)field.GetRawConstantValue()!),
        ];
        var setters = typeof(PlayerDataManager)
            .GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .Where(method => method.ReturnType == typeof(void));
        // Calling the setters fills the stores with the keys they write, and a second sample
        // brings out more of the keys that contain an argument.
        foreach (var setter in setters)
        {
            Call(setter, 1);
            Call(setter, 2);
        }
        // The two samples reach only two values of an enum, so each resource kind is written here.
        foreach (var kind in Enum.GetValues<TypeResource>())
            Saved.SaveResource(kind, 1);

        Assert.Equal(beside.Length, beside.Distinct().Count());
        // The seasonal event resets the pumpkins past their accessor.
        Assert.Equal(["Punkin"], beside.Intersect(Saves.Record.Keys.Concat(Saves.Preferences.Keys)));
    }

    [Fact]
    public void ASaveReadsTheSameAfterARestartInAnotherLocale()
    {
        var original = CultureInfo.CurrentCulture;
        var foreign = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        // This culture writes a different minus sign and puts dots in times. A value formatted
        // with the current culture would therefore not read back after the original one returns.
        foreign.NumberFormat.NegativeSign = "−";
        foreign.DateTimeFormat.TimeSeparator = ".";
        CultureInfo.CurrentCulture = foreign;
        try
        {
            Saved.SetLevelBoss(-1, 2);
            Saved.SaveTimeEnergy(SavedTime.Now);
            Saved.SaveWarTurns([3, -1]);
        }
        finally
        {
            // Restored even if a write throws, since the culture would otherwise stay in force for
            // later code on this thread.
            CultureInfo.CurrentCulture = original;
        }
        var (name, id) = (Saved.GetUseName(), Saved.GetUserId());

        Host.Restart();

        Assert.Equal(2, Saved.GetLevelBoss(-1));
        Assert.Equal(Host.WallClock.Now, SavedTime.Read(Saved.GetTimeEnergy()));
        Assert.Equal([3, -1], Saved.GetWarTurns());
        Assert.Matches(@"^id\d{6}$", name);
        Assert.Equal((name, id), (Saved.GetUseName(), Saved.GetUserId()));
    }

    [Fact]
    public void AMalformedValueGivesItsDefaultWithAWarningAndChangesNothing()
    {
        // A valid neighbour, to show that the bad values beside it do not disturb it.
        Saved.SaveDiamond(7);
        Saves.Record.SetString("Coin", "plenty");
        Saves.Record.SetInt("TypeVip", 99);
        Saves.Record.SetInt("CurrentRareShip0", -4);
        Saves.Record.SetString("WarTurns", "[1,");
        Saves.Preferences.SetString("Tutorial1", "half");

        Assert.Equal(2000, Saved.GetCoin());
        Assert.Equal(TypeVip.VIP_0, Saved.GetTypeVip());
        Assert.Equal((int)Assets.Load<ListPlayerData>().listPlayerData[0].typeRare, Saved.GetCurrentRareShip(0));
        Assert.Empty(Saved.GetWarTurns());
        Assert.Equal((int)StageTut.Done, Saved.GetStateTutorial(1));

        // One warning for each bad value: text for a number, an unknown enum value, a negative
        // rarity, cut-off JSON and text in the preferences. The last assertion shows that the
        // default is only returned, not written over the stored text.
        Assert.Equal(5, Warnings.Count);
        Assert.Equal(7, Saved.GetDiamond());
        Assert.Equal("plenty", Saves.Record.Find("Coin"));
    }

    [Fact]
    public void StarsUnderTheKeyOfAnOldMissionFlagAreNeitherAFlagNorDamage()
    {
        // Stars of level 15 are kept under StarEasy15, the key that the arguments 5 and 1 below
        // also lead to. The 3 found there must not count as a flag, while the true under
        // StarEasy16 must.
        Saved.SaveStarMode(15, TypeMode.Easy, 3);
        Saves.Record.SetBool("StarEasy16", true);

        Assert.False(Saved.GetProgesstMissionModeConvert(5, TypeMode.Easy, 1));
        Assert.True(Saved.GetProgesstMissionModeConvert(6, TypeMode.Easy, 1));
        Assert.Empty(Warnings);
    }

    [Fact]
    public void TheFirstDefaultHoldsUntilItIsForgottenAndADirectWriteShowsAtOnce()
    {
        // The first default given for a missing key sticks, so the second call returns 5 and not
        // its own 7 until DeleteAll.
        Assert.Equal((5, 5), (PlayerPrefsP.GetInt("k", 5), PlayerPrefsP.GetInt("k", 7)));
        PlayerPrefsP.DeleteAll();
        Assert.Equal(7, PlayerPrefsP.GetInt("k", 7));

        Saved.SaveResource(TypeResource.Pumpkin, 5);
        // Writes past the accessor; the getter must return 1 and not a remembered 5.
        Saves.Record.SetInt("Punkin", 1);
        Assert.Equal(1, Saved.GetPunkin());
    }

    [Fact]
    public void APassiveSkillOpensAtTheRarityOfItsPlace()
    {
        var skills = Assets.Load<ListPlayerData>().listPlayerData[0].listPassiveSkill;
        int Level() => Saved.GetCurrentLevelSkillPassiveShip(0, skills[2]);

        // Skill 2 needs rarity 2 and an aircraft of at least level 1. Rarity alone leaves it at 0;
        // the upgrade opens it at level 1.
        Saved.SetCurrentRareShip(0, 2);
        Assert.Equal(0, Level());
        Saved.SetCurrentLevelUpgradeShip(0, 1);
        Assert.Equal(1, Level());
        Saved.SetCurrentLevelSkillPassiveShip(0, skills[2], 4);
        Assert.Equal(4, Level());
        Assert.Equal(
            0,
            Saved.GetCurrentLevelSkillPassiveShip(0, Enum.GetValues<TypeSkillPassive>().Except(skills).First())
        );
        // Lowering the rarity closes the skill again, although level 4 was saved for it.
        Saved.SetCurrentRareShip(0, 1);
        Assert.Equal(0, Level());
    }

    [Theory]
    [InlineData(29, true)]
    [InlineData(30, false)]
    public void ThePremiumPackEndsOnItsThirtiethDay(int day, bool inForce)
    {
        // The purchase flag stays true in both rows, so the day count alone decides.
        Saved.SaveIdPackPurchaseSuccess(IdPackIap.Premium_Pack, true);
        Saved.SaveNumberDayPremium(day);
        Assert.Equal(inForce, Saved.GetPurchaseSuccessPack(IdPackIap.Premium_Pack));
    }

    [Fact]
    public void OnlyARealSocialIdAnnouncesALogin()
    {
        List<string> announced = [];
        // The listener reads the id during the event, which proves that the id is stored before
        // the login is announced.
        EventManager.Instance.AddListener<EventLoginFBSuccess>(_ => announced.Add(Saved.GetFBId()));

        Saved.SetFBId("");
        Saved.SetFBId("42");

        Assert.Equal(["42"], announced);
    }

    private static object? Call(MethodInfo accessor, int sample) =>
        accessor.Invoke(
            Saved,
            [.. accessor.GetParameters().Select(parameter => Sample(parameter.ParameterType, sample))]
        );

    /// <summary>
    /// Builds an argument for any accessor parameter. A bool is true for sample 1 and false for 2,
    /// arrays and lists ignore the sample, and a string becomes its digits. Enums come first
    /// because Convert.ChangeType cannot turn an int into one; a parameter type that it cannot
    /// convert to would throw and needs a branch here.
    /// </summary>
    private static object Sample(Type type, int sample) =>
        type.IsEnum ? Enum.ToObject(type, sample)
        : type == typeof(bool) ? sample == 1
        : type == typeof(byte[]) ? new byte[] { 1 }
        : type == typeof(List<int>) ? new List<int> { 1 }
        : Convert.ChangeType(sample, type, CultureInfo.InvariantCulture);
}
