/*
 * Tries the content checks by breaking one thing in the shipped files and looking for the
 * complaint, then checks rules of the shipped texts and tables themselves. ContentFiles.With and
 * Without lay a change over the shipped files without touching them. A host is made from those
 * files with start: false, and only then are Assets, Texts or the player's data used, since they
 * are static and have no host passed to them.
 */
using System.Text.RegularExpressions;
using Lumora.Engine.Hosting;

namespace Lumora.Game.Tests.Data;

public class TableTests
{
    /// <summary>
    /// Each row gives a table, a piece of its shipped text, the broken form and a part of the
    /// complaint. MaxLevelMap 85, for instance, is one past the end: 12 zones of 7 levels make 84.
    /// </summary>
    [Theory]
    [InlineData("DataPlayerConfig", "EnegryZones: [3, ", "EnegryZones: [", "EnegryZones needs 12 entries")]
    [InlineData("ListPlayerData", "[70, 0]", "[64, 0]", "or upgrades are free")]
    [InlineData("ListPlayerData", "aoe: [2, 2, 3,", "aoe: [1, 2, 3,", "DarkBatAircraft handles an aoe of 2 to 5")]
    [InlineData("ListAEData", "maxCoupon: ", "maxCoupon: -", "unlocked by cards")]
    [InlineData("ListEnemyData", "  BossCrab:", "  # BossCrab:", "no row for BossCrab")]
    [InlineData("DataDeviceWing", "      3: {", "      6: {", "wing_iron has no row for 3")]
    [InlineData("DataVip", "listConfigs: [10, 25, 20]", "listConfigs: [10, 25]", "VIP_4 needs")]
    [InlineData("MissionMode", " 1: [Complete_Level", " 1: [Kill_Enemy", "level 1's first mission")]
    [InlineData("DataPopupInfoConfig", "typePopup: GAS", "typePopup: NUT", "must follow the order of TypeTitleInfo")]
    [InlineData("RewardCompleteLevel", "coinBase: ", "coinBase: -", "first win must pay")]
    [InlineData("DataPlayerConfig", "MaxLevelMap: 84 ", "MaxLevelMap: 85 ", "MaxLevelMap must lie within the 12 zones")]
    [InlineData(
        "DataPlayerConfig",
        "ZoneCloud: [4, 18,",
        "ZoneCloud: [4, 11, 18,",
        "05 Cloud/02 CloudBG/BGLevelCloundZone6"
    )]
    [InlineData("DataPlayerConfig", "HaveBoxDevice: [11, 15,", "HaveBoxDevice: [12, 15,", "level 11 holds a crate")]
    public void TheCheckRefusesABrokenTable(string table, string sound, string broken, string complaint)
    {
        string file = $"data/{table}.yaml";
        string text = ContentFiles.Shipped.ReadText(file);
        // Without this, a row whose text no longer occurs would replace nothing and check the
        // sound table.
        Assert.Contains(sound, text);
        // Replace changes each occurrence, so a short piece such as "maxCoupon: " turns negative
        // in the whole table.
        var files = ContentFiles.Shipped.With(file, text.Replace(sound, broken));
        using var host = new HeadlessHost(GameSetup.Settings() with { Files = files }, start: false);

        // One broken value may cause further complaints, so it is enough that the expected one is
        // among them.
        Assert.Contains(Assets.CheckAll(), error => error.File == file && error.Message.Contains(complaint));
    }

    [Fact]
    public void ALevelWithTheRepairMissionNeedsAStation()
    {
        const string file = "templates/LevelMap/Level_3.yaml";
        string text = ContentFiles.Shipped.ReadText(file);
        // Makes sure that the replacement below really takes the station out of level 3, whose
        // first line of defence for the test is this exact text.
        Assert.Contains("listEnemy: [H1]", text);
        var files = ContentFiles.Shipped.With(file, text.Replace("listEnemy: [H1]", "listEnemy: [A1_Straight]"));
        using var host = new HeadlessHost(GameSetup.Settings() with { Files = files }, start: false);

        Assert.Contains(
            Assets.CheckAll(),
            error => error.File == file && error.Message.Contains("repair mission but no station")
        );
    }

    [Fact]
    public void ALevelOnOfferWithoutItsTemplateIsRefused()
    {
        // Level 84 is the last one on offer, so the check has to go right up to the limit. The
        // complaint is sought by its message alone, whatever file it is filed under.
        var files = ContentFiles.Shipped.Without("templates/LevelMap/Level_84.yaml");
        using var host = new HeadlessHost(GameSetup.Settings() with { Files = files }, start: false);

        Assert.Contains(
            Assets.CheckAll(),
            error => error.Message.Contains("level 84 has no templates/LevelMap/Level_84.yaml")
        );
    }

    [Fact]
    public void ALevelOfAZoneWithoutSceneryIsRefused()
    {
        const string config = "data/DataPlayerConfig.yaml";
        // The text of level 49 also serves as level 50, so that the level's own template exists
        // and the missing scenery is what remains to complain about. At 7 levels a zone, 49 ends
        // zone 7 and 50 opens zone 8.
        string level = ContentFiles.Shipped.ReadText("templates/LevelMap/Level_49.yaml");
        // Zone 8 offered with its ground and clouds taken away.
        var files = ContentFiles
            .Shipped.Without("templates/11 BGZone/BGZone7.yaml")
            .Without("templates/05 Cloud/00 CloudIngame/CloudZone7.yaml")
            .Without("templates/05 Cloud/01 CloudStart/CloudStartZone7.yaml")
            .With(config, ContentFiles.Shipped.ReadText(config).Replace("MaxLevelMap: 84 ", "MaxLevelMap: 50 "))
            .With("templates/LevelMap/Level_50.yaml", level);
        using var host = new HeadlessHost(GameSetup.Settings() with { Files = files }, start: false);

        // The complaints are filed under the table that offers the level, not under the missing
        // files. Scenery files count from 0, so zone 8 needs number 7.
        var complaints = Assets.CheckAll().Where(error => error.File == config).Select(error => error.Message);
        Assert.Contains(
            complaints,
            message => message.Contains("level 50 of zone 8 finds no templates/11 BGZone/BGZone7")
        );
        Assert.Contains(complaints, message => message.EndsWith("05 Cloud/01 CloudStart/CloudStartZone7.yaml"));
        Assert.Contains(complaints, message => message.EndsWith("05 Cloud/00 CloudIngame/CloudZone7.yaml"));
    }

    [Fact]
    public void EveryTextTakesOnlyTheValuesThatItsScreenGivesIt()
    {
        using var host = new HeadlessHost(GameSetup.Settings(), start: false);
        var fleet = Assets.Load<ListPlayerData>();

        foreach (string language in Texts.Languages)
        {
            Texts.Language = language;
            // Formatting with a single value throws if the text asks for a second one, and the
            // result must contain 12345, so a text that leaves its value out fails too.
            foreach (var passive in fleet.infoPassiveSkill)
                Assert.Contains("12345", string.Format(passive.des.Text, 12345));
            foreach (var skill in fleet.dictSkillActiveData.Values)
            {
                // The number of values handed to the description for this type of skill. With 2
                // values the places are {0} and {1}, so {2} would be the first without a value.
                int values = (int)skill.typeSkill switch
                {
                    0 or 6 or 9 => 2,
                    1 or 2 or 3 => 3,
                    _ => 1,
                };
                Assert.DoesNotContain($"{{{values}}}", skill.desc.Text);
            }
            // The first benefits of a tier pair up with its listConfigs values. Those after them
            // get none, so a brace in their text would reach the screen as it stands.
            foreach (var tier in Assets.Load<DataVip>().dictGiftVip.Values)
                Assert.All(tier.listBenefits.Skip(tier.listConfigs.Count), key => Assert.DoesNotContain('{', key.Text));
        }
    }

    /// <summary>
    /// Each language calls the aircraft by its own names everywhere: a chest, a skin or an evolution named one by its
    /// English name in the Spanish texts.
    /// </summary>
    [Fact]
    public void EveryLanguageCallsTheAircraftByItsOwnNames()
    {
        using var host = new HeadlessHost(GameSetup.Settings(), start: false);
        int aircraft = Assets.Load<ListPlayerData>().listPlayerData.Count;
        // Texts.Get answers in the current language, so the names are collected into a set at
        // once; a lazy query would be read later, under another language.
        var names = Texts.Languages.ToDictionary(
            language => language,
            language =>
            {
                Texts.Language = language;
                return Enumerable.Range(0, aircraft).Select(id => Texts.Get($"tit_name_ship_{id}")).ToHashSet();
            }
        );
        Texts.Language = "en";

        foreach (var (language, own) in names)
        {
            // A name that this language shares with another is no mistake, so its own names are
            // taken out of the foreign ones.
            var foreign = names.Where(other => other.Key != language).SelectMany(other => other.Value).Except(own);
            var texts = Directory.GetFiles(Path.Combine(Lumora.Tests.ContentFolder.Path, "texts", language), "*.yaml");
            // Searches the raw lines of the files, keys included, for a foreign name as a whole
            // word; a name inside a longer word does not count.
            var misnamed = texts
                .SelectMany(File.ReadLines)
                .Where(line => foreign.Any(name => Regex.IsMatch(line, $@"\b{Regex.Escape(name)}\b")))
                .ToList();
            Assert.True(misnamed.Count == 0, $"{language}: {string.Join("; ", misnamed)}");
        }
    }

    [Fact]
    public void ARowOfCardsNamesItsUnit()
    {
        using var host = new HeadlessHost(GameSetup.Settings(), start: false);
        var rows = Assets.Load<DataPopupInfoConfig>().listDataPopup;

        // The position in the list is the aircraft's TypeAircraft number, and typeInfoFragmentShip
        // is the index of its row of cards. Reordering either table without the other makes a card
        // describe the wrong aircraft.
        foreach (var (id, aircraft) in Assets.Load<ListPlayerData>().listPlayerData.Index())
        {
            var row = Assert.IsType<DataElementPopupInfoShipConfig>(rows[(int)aircraft.typeInfoFragmentShip]);
            Assert.Equal((TypeAircraft)id, row.typeShip);
        }
    }

    [Fact]
    public void WhatThePlayerOwnsChangesPrizesAndPictures()
    {
        using var host = new HeadlessHost(GameSetup.Settings(), start: false);
        var cards = new InfoElementChest
        {
            typeReward = GiftCodeType.FRAG_SHIP_11,
            quantity = 3,
            percent = 7,
        };
        var chest = new UIChestData { listItemSpecialChest = [cards] };
        var pictures = Assets.Load<DataUIConfig>();
        // Same, not Equal: while the aircraft is not owned, the chest hands out its own element
        // and no copy.
        Assert.Same(cards, chest.GetItemSpecialChest(0));
        Assert.Same(pictures.spriteShipEnable[1], pictures.GetIconShip(1));

        // Level 1 makes the aircraft owned, so its cards turn into 50 badges at the unchanged
        // chance of 7.
        PlayerDataManager.Instance.SetCurrentLevelUpgradeShip((int)TypeAircraft.Dragonfly, 1);
        PlayerDataManager.Instance.SetSkinShip(1, 1);

        var prize = chest.GetItemSpecialChest(0);
        Assert.Equal((GiftCodeType.ACE_BADGE, 50, 7f), (prize.typeReward, prize.quantity, prize.percent));
        // The chest's own element must keep its cards, since it is shared content and a change
        // would last beyond this call.
        Assert.Equal(GiftCodeType.FRAG_SHIP_11, cards.typeReward);
        Assert.Same(pictures.spriteSkinShip[1], pictures.GetIconShip(1));
    }
}
