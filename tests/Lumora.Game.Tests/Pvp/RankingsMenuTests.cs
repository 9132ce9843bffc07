using Lumora.Game.Data.Remote;
using Lumora.Game.Online.Server;
using Lumora.Game.Pvp.Ranking;
using Lumora.Game.Pvp.Ui;
using Lumora.Game.Tests.Data;
using Lumora.Game.Tests.Lobby;
using Lumora.Game.Tests.Online.Server;
using Lumora.Game.War.Ranking;
using Lumora.Protocol;

namespace Lumora.Game.Tests.Pvp;

/// <summary>
/// The lobby's rankings menu against a real game server with other pilots on its boards: each entry opens its own
/// board, the coins and diamonds only while the remote configuration offers them, and the back key leads back through
/// the menu.
/// </summary>
public sealed class RankingsMenuTests : LobbyTest, IDisposable
{
    private readonly TestServer server;

    public RankingsMenuTests()
        : this(new TestServer()) { }

    private RankingsMenuTests(TestServer server)
        : base(services: server.Offer)
    {
        this.server = server;
        EnterLobby(reached: 12);
        // Launched again with the coin and diamond boards switched on.
        Host.Restart();
        var remote = new RemoteConfigTests.FakeRemote();
        remote.Values[RemoteKeys.ShowLeaderboardCoin.Key] = "true";
        remote.Values[RemoteKeys.ShowLeaderboardDiamond.Key] = "true";
        Host.App.Provide<IRemoteValues>(remote);
        TarvekRemoteConfig.RemoteConfigFirebaseInit();
        GameManager.Instance.Init();
        WaitForLobby();
        Host.StepUntilAnswered(() => TarvekIO.IsLogined);
        server.AddPilot("p1", "Nadia Ferreira", 90_000, "3", "BR", LeaderboardNames.Coins);
        server.AddPilot("p2", "Arjun Mehta", 500, "abc", "in", LeaderboardNames.Coins);
        server.AddPilot(
            "p3",
            "<b>Linh</b> Tran",
            7_000,
            "https://example.invalid/a.png",
            "../x",
            LeaderboardNames.WarZone
        );
        server.AddPilot("p4", "Kofi Mensah", 12_000, "2", "gh", LeaderboardNames.Endless);
        server.AddPilot("p5", "Ayu Lestari", 300, "1", "id", LeaderboardNames.Diamonds);
    }

    void IDisposable.Dispose()
    {
        Dispose();
        server.Dispose();
    }

    private static UIRanking Menu => UIRanking.Instance;

    private static List<War_Ranking_Item> Rows =>
        [
            .. Stage
                .FindAll<War_Ranking_Item>()
                .Where(row => row.Node.ActiveInHierarchy && row != Menu.panelRanking!.myRank),
        ];

    private void OpenBoard(string entry)
    {
        Host.Click(entry);
        WaitForBoard();
    }

    private void WaitForBoard()
    {
        Host.StepUntilAnswered(() => Menu.panelRanking is { isShow: true, board: not null });
        Host.StepSeconds(0.3f);
    }

    [Fact]
    public void EachEntryOpensItsBoardWithTheServersPilotsAndTheBackKeyLeadsBackThroughTheMenu()
    {
        // The player's coins reach the server's board through his save.
        User.AddCoin(3_000, "test");
        int coins = SaveData.GetCoin();
        Host.StepUntilAnswered(() => server.Place(Context().TarvekId!, LeaderboardNames.Coins)?.Score == coins);
        int under = CloseStack.Count;

        Host.Click("btnRanking");
        Host.StepSeconds(0.5f);
        Assert.True(Menu.isShow);
        Assert.True(Menu.gCoinRanking.ActiveSelf && Menu.gDiamondRanking.ActiveSelf);
        AssertLaidOutInBothLanguages();

        // The first board makes the screen under the waiting overlay, which goes as soon as the screen is there.
        Host.Click("btnCoins");
        Assert.True(WaitingCanvas.Instance.isShow);
        WaitForBoard();
        var panel = Menu.panelRanking!;
        Host.StepSeconds(0.5f);
        Assert.False(WaitingCanvas.Instance.isShow);
        Assert.Equal(TypeRank.COINS, panel.typeRank);
        Assert.Equal(
            ["Nadia Ferreira 90,000", $"{SaveData.GetUseName()} {coins:N0}", "Arjun Mehta 500"],
            Rows.OrderBy(row => row.Node.LocalPosition.Y * -1).Select(row => $"{row.name.Value} {row.txtScore.Value}")
        );
        var first = Rows.Single(row => row.name.Value == "Nadia Ferreira");
        Assert.Equal((first.rank1, "br"), (first.topImg.image, first.countryCode));
        Assert.Equal(SpriteLoader.AvatarAt(3), first.avatar.image);
        Assert.True(panel.myRank.Node.ActiveSelf && panel.myRank.isMe);
        Assert.Equal(panel.myRank.bgMe, panel.myRank.bg.image);
        AssertLaidOutInBothLanguages();

        // Back to the menu; a second board reuses the screen without the overlay.
        Back();
        Assert.False(panel.isShow);
        Assert.True(Menu.isShow);
        Host.Click("btnWarZone");
        Assert.False(WaitingCanvas.Instance.isShow);
        WaitForBoard();
        Assert.Same(panel, Menu.panelRanking);
        var linh = Assert.Single(Rows);
        Assert.Equal(
            ("<b>Linh</b> Tran", "7,000", "unknown"),
            (linh.name.Value, linh.txtScore.Value, linh.countryCode)
        );
        Assert.False(linh.name.colorTags);
        Assert.Equal(PvpSprite.Instance.unknownFlag, linh.flagLoader.Node.Get<Image>()!.image);
        // The player has flown no War run, so he has no place to pin.
        Assert.False(panel.myRank.Node.ActiveSelf);

        foreach (var (entry, name) in new[] { ("btnEndless", "Kofi Mensah"), ("btnDiamonds", "Ayu Lestari") })
        {
            Host.Click(panel.btnClose);
            Host.StepSeconds(0.3f);
            OpenBoard(entry);
            Assert.Contains(Rows, row => row.name.Value == name);
        }
        Assert.Equal(TypeRank.DIAMONDS, panel.typeRank);

        Back();
        Back();
        Assert.False(Menu.isShow);
        Assert.Equal(under, CloseStack.Count);

        // The PvP entry opens the season's ranking screen.
        Host.Click("btnRanking");
        Host.StepSeconds(0.5f);
        Host.Click("btnPvp");
        Host.StepUntilAnswered(() => PVP_RankingReward.Instantiated && PVP_RankingReward.Instance.isShow);
    }

    private static ProfileModel Context() => Game.Online.Session.Context.profile!;
}

/// <summary>The rankings menu as the game ships it: the coin and diamond boards wait for the remote switches.</summary>
public sealed class RankingsMenuDefaultTests : LobbyTest
{
    [Fact]
    public void WithoutTheRemoteSwitchesOnlyPvpWarAndEndlessAreOffered()
    {
        EnterLobby(reached: 12);
        Host.Click("btnRanking");
        Host.StepSeconds(0.5f);
        var offered = UIRanking
            .Instance.Node.GetAllInChildren<Button>()
            .Select(button => button.Node.Name)
            .Where(name => name.StartsWith("btn", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal);
        Assert.Equal(["btnClose", "btnEndless", "btnPvp", "btnWarZone"], offered);
        Back();
        Assert.False(UIRanking.Instance.isShow);
    }
}
