using Lumora.Game.Online.Server;
using Lumora.Game.Pvp.Ranking;
using Lumora.Game.Pvp.Ui;
using Lumora.Game.Tests.Lobby;
using Lumora.Game.Tests.Online.Server;
using Lumora.Server.Accounts;

namespace Lumora.Game.Tests.Pvp;

/// <summary>
/// The PvP ranking as a player opens it from the home page, against a real game server with other pilots on its
/// board: the top of the board and the part around the player, his own row pinned, a row's profile, the rewards.
/// What the other pilots put on the board is theirs: pictures and countries that the game does not know show the
/// first avatar and the unknown flag, and names show as typed.
/// </summary>
public sealed class RankingScreenTests : LobbyTest, IDisposable
{
    private readonly TestServer server;
    private readonly HeldBoardCalls held;

    public RankingScreenTests()
        : this(new HeldBoardCalls()) { }

    private RankingScreenTests(HeldBoardCalls held)
        : this(new TestServer(services: held.Register), held) { }

    private RankingScreenTests(TestServer server, HeldBoardCalls held)
        : base(services: server.Offer)
    {
        this.server = server;
        this.held = held;
        EnterLobby(reached: 12);
        Host.StepUntilAnswered(() => TarvekIO.IsLogined);
        (string Id, string Name, int Score, string Avatar, string Country)[] pilots =
        [
            ("p1", "Nadia Ferreira", 910, "3", "BR"),
            ("p2", "Arjun Mehta", 780, "abc", "in"),
            ("p3", "<color=red>Red</color> Baron", 640, "-3", "ZZ"),
            ("p4", "Linh Tran", 520, "7", "vn"),
            ("p5", "Tomasz Wrona", 400, "", "<b>"),
            ("p6", "Ayu Lestari", 300, "1", "id"),
            ("p7", "Kofi Mensah", 220, "99999999999", ""),
            ("p8", "Rafael Cruz", 150, "2", "ph"),
        ];
        foreach (var (id, name, score, avatar, country) in pilots)
            server.AddPilot(id, name, score, avatar, country);
        // Arjun's hangar, as his game saved it: two aircraft, the second evolved and in a skin, one gun worn.
        server.Save(
            "p2",
            ("ship0", Int(9)),
            ("ship7", Int(21)),
            ("CurrentRareShip7", Int(3)),
            ("SkinShip7", Int(1)),
            (
                "DeviceEquipped0",
                new SavedValue("STR", "\"{\\\"id\\\":1,\\\"rare\\\":2,\\\"star\\\":3,\\\"level\\\":11}\"")
            ),
            ("DeviceEquipped1", new SavedValue("STR", "\"broken\""))
        );
    }

    void IDisposable.Dispose()
    {
        Dispose();
        server.Dispose();
    }

    private static PVP_RankingReward Screen => PVP_RankingReward.Instance;

    private static List<PVPRankingItem> Rows =>
        [.. Stage.FindAll<PVPRankingItem>().Where(row => row.Node.ActiveInHierarchy && row != Screen.ranking.myRank)];

    private static PVPRankingItem Row(string name) => Rows.Single(row => row.name.Value == name);

    [Fact]
    public void TheBoardOpensFromTheHomePageWithItsPilotsAndTheirProfiles()
    {
        // A player of the server's first season, whose points are his own.
        User.SetPvpSessionNumber(1);
        SaveData.SavePvpPoint(60);
        Host.Click("btnRanking");
        Host.StepSeconds(0.3f);
        Host.Click("btnPvp");
        Host.StepUntilAnswered(() => PVP_RankingReward.Instantiated && Screen.ranking.dataLeaderboardPVP is not null);
        Host.StepSeconds(0.2f);

        // Nine entries: more than five, so the list opens on its second.
        Assert.Equal(9, Screen.ranking.dataLeaderboardPVP!.LeaderBoard!.Count);
        Assert.Equal(PVP_Ranking.RowHeight, Screen.ranking.scroller.Offset.Y);
        var first = Row("Nadia Ferreira");
        Assert.True(first.topImg.Node.ActiveInHierarchy);
        Assert.Equal(first.rank1, first.topImg.image);
        Assert.Equal("", first.orderTxt.Value);
        Assert.Equal("4", Row("Linh Tran").orderTxt.Value);
        Assert.False(Row("Linh Tran").topImg.Node.ActiveInHierarchy);
        Assert.Equal("910", first.pvpPoint.Value);
        Assert.Equal(PVPRank.Diamond_1, first.rank);

        // Other pilots' pictures and countries, as the game can show them.
        Assert.Equal(SpriteLoader.AvatarAt(3), first.avatar.image);
        Assert.Equal(SpriteLoader.AvatarAt(0), Row("Arjun Mehta").avatar.image);
        Assert.Equal(SpriteLoader.AvatarAt(0), Row("<color=red>Red</color> Baron").avatar.image);
        Assert.Equal(SpriteLoader.AvatarAt(7), Row("Linh Tran").avatar.image);
        Assert.Equal(SpriteLoader.AvatarAt(0), Row("Kofi Mensah").avatar.image);
        Assert.Equal(SpriteLoader.AvatarAt(0), Row("Tomasz Wrona").avatar.image);
        Assert.Equal("br", first.countryCode);
        Assert.Equal("zz", Row("<color=red>Red</color> Baron").countryCode);
        Assert.Equal("unknown", Row("Tomasz Wrona").countryCode);
        Assert.Equal(
            PvpSprite.Instance.unknownFlag,
            Row("<color=red>Red</color> Baron").flagLoader.Node.Get<Image>()!.image
        );
        Assert.False(Row("<color=red>Red</color> Baron").name.colorTags);

        // The player's own row, pinned: his saved points and name whatever the board holds.
        var mine = Screen.ranking.myRank;
        Assert.True(mine.Node.ActiveInHierarchy && mine.isMe);
        Assert.Equal((SaveData.GetUseName(), "60"), (mine.name.Value, mine.pvpPoint.Value));
        Assert.Equal(mine.bgMe, mine.bg.image);
        Assert.Equal(PVPRank.Bronze_1, mine.rank);
        var faults = Host.AuditLayout();
        Assert.True(faults.Count == 0, string.Join("\n", faults));

        // A pilot's row opens his profile, tapped in its middle, where the list's caption lies over it; the back key
        // closes it.
        Host.Press(Lumora.Engine.Drawing.Screen.ToPixels(Row("Arjun Mehta").Node.Require<Box>().WorldCenter));
        Host.Release();
        Host.StepUntilAnswered(() => PVP_ProfilePopup.Instantiated && PVP_ProfilePopup.Instance.isShow);
        Host.StepSeconds(0.5f);
        var profile = PVP_ProfilePopup.Instance;
        Assert.Equal("Arjun Mehta", profile.Name.Value);
        Assert.Equal("780", profile.PvpPoint.Value);
        Assert.Equal(SpriteLoader.AvatarAt(0), profile.Avatar.image);
        Assert.Equal([true, true, false], profile.listShip.Take(3).Select(cell => cell.Node.ActiveSelf));
        Assert.Equal("21", profile.levelBestShip.Value);
        Assert.Equal(
            ["1 2 3 11", "-1 0 -1 -1", "-1 0 -1 -1"],
            profile.listCellEquipDevice.Take(3).Select(cell => $"{cell.id} {cell.rare} {cell.star} {cell.level}")
        );
        Assert.Empty(Host.AuditLayout());
        Back();
        Assert.False(profile.isShow);
        Assert.True(Screen.isShow);

        // Around the player: the rows on both sides of his own place, with his own among them.
        Host.Click("myRankToggle");
        Host.StepUntilAnswered(() => Screen.ranking.dataLeaderboardPVP is not null);
        Host.StepSeconds(0.2f);
        Assert.Contains(Screen.ranking.dataLeaderboardPVP!.LeaderBoard!, entry => entry.UserId == Context().TarvekId);

        // The rewards: 60 points fill the first two bands of 25 and ten of the third.
        Host.Click("rewardToggle");
        Host.StepSeconds(0.3f);
        var bands = Screen.reward.RewardItems;
        Assert.Equal(15, bands.Count);
        Assert.Equal(["25/25", "25/25", "10/25", "0/25"], bands.Take(4).Select(row => row.progressTxt.Value));
        Assert.Equal("0/100", bands[14].progressTxt.Value);
        Assert.Equal(PvpSprite.Instance.rewardItem_bgCurrentRank, bands[2].bg.image);
        AssertLaidOutInBothLanguages();

        Back();
        Assert.False(Screen.isShow);
    }

    [Fact]
    public void ABoardWhoseReplyIsLostWithTheConnectionSaysSoAndLoadsWhenAskedAgain()
    {
        held.Holding = true;
        Host.Click("btnRanking");
        Host.StepSeconds(0.3f);
        Host.Click("btnPvp");
        Host.StepUntilAnswered(() => held.Held > 0);
        var ranking = Screen.ranking;
        Assert.Equal(Lumora.Game.Pvp.LocalizePvp.loading, ranking.loadingTxt.Value);
        Assert.False(ranking.myRankToggle.Interactable);

        // The connection goes while the server still holds the request: the board says so and may be asked again.
        server.Stop();
        Host.StepUntilAnswered(() => ranking.loadingTxt.Value == Texts.Get("cannot_load_data_try_again"));
        Assert.True(ranking.myRankToggle.Interactable);
        Assert.Null(ranking.dataLeaderboardPVP);
        Assert.False(ranking.rankingTable.ActiveSelf);

        held.Holding = false;
        server.Resume();
        Host.StepUntilAnswered(() => TarvekIO.IsLogined);
        Host.Click("myRankToggle");
        Host.StepUntilAnswered(() => ranking.dataLeaderboardPVP is not null);
        Assert.Equal("", ranking.loadingTxt.Value);
    }

    [Fact]
    public void TheRewardButtonsFirstPressOpensTheRewardsAndTheReceivedRanksAreGreyed()
    {
        User.SetPvpReceivedGiftRank(PVPRank.Silver_3);
        PVP_RankingReward.Instance.ShowReward();
        Host.StepSeconds(0.5f);
        Assert.True(Screen.reward.Node.ActiveInHierarchy);
        Assert.False(Screen.ranking.Node.ActiveInHierarchy);
        var bands = Screen.reward.RewardItems;
        Assert.All(bands.Take(4), row => Assert.Equal(PvpSprite.Instance.coin_grey, row.gift.coin.image));
        Assert.All(bands.Skip(4), row => Assert.Equal(PvpSprite.Instance.coin, row.gift.coin.image));
        Assert.All(bands[3].gift.checks, check => Assert.True(check.Node.ActiveSelf));
        Assert.DoesNotContain(bands[4].gift.checks, check => check.Node.ActiveSelf);
    }

    [Fact]
    public void ANewPictureReachesTheBoard()
    {
        Host.Click("pilot");
        Host.StepSeconds(1);
        Host.Click("btnChangeAvatar");
        Host.StepSeconds(1);
        var cell = Hub.uiChangeAvatar!.listAvatar[3];
        Host.Click(cell.btnSelect);
        Host.StepUntilAnswered(() => server.Place(Context().TarvekId!)?.Avatar == "3");
    }

    private static SavedValue Int(int value) =>
        new("INT", value.ToString(System.Globalization.CultureInfo.InvariantCulture));

    [Fact]
    public void TheServerKnowsEachAircraftsStartingRarityAndTheSavesWords()
    {
        var rows = Manager.dataLevelPlayer.listPlayerData;
        Assert.Equal(rows.Select(row => (int)row.typeRare), Lumora.Server.Leaderboards.PilotProfile.StartingRarities);
        var keys = Lumora.Server.Leaderboards.PilotProfile.Keys;
        foreach (string word in new[] { Helper.Ship, Helper.CurrentRareShip, Helper.SkinShip, Helper.DeviceEquipped })
            Assert.Contains(word + "0", keys);
        Assert.Contains(Helper.StarHeroic + "84", keys);
        Assert.Contains(Helper.PvpWinTurn, keys);
    }

    private static Lumora.Protocol.ProfileModel Context() => Game.Online.Session.Context.profile!;
}
