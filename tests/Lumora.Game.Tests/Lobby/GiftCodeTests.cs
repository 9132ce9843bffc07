using Lumora.Game.Lobby.GiftCodes;
using Lumora.Game.Online.Server;
using Lumora.Game.Tests.Online.Server;

namespace Lumora.Game.Tests.Lobby;

/// <summary>
/// Gift codes typed in the settings, against a real game server: a code pays once per account, and every other answer
/// has its dialog and grants nothing. The gift panel shows and grants what it is given, and nothing more.
/// </summary>
public sealed class GiftCodeTests : LobbyTest, IDisposable
{
    private readonly TestServer server;

    public GiftCodeTests()
        : this(new TestServer()) { }

    private GiftCodeTests(TestServer server)
        : base(services: server.Offer)
    {
        this.server = server;
        EnterLobby(reached: 3);
        Host.StepUntilAnswered(() => TarvekIO.IsLogined);
    }

    void IDisposable.Dispose()
    {
        Dispose();
        server.Dispose();
    }

    private static GiftCodePanel CodePanel => Hub.giftCodePanel!;

    private void Redeem(string code)
    {
        if (Hub.giftCodePanel is not { isShow: true })
        {
            if (Hub.settingPanel is not { isShow: true })
            {
                Host.Click("btnSetting");
                Host.StepUntil(() => Hub.settingPanel is { isShow: true });
                Host.StepSeconds(0.5f);
            }
            Host.Click("btnGiftCode");
            Host.StepUntil(() => Hub.giftCodePanel is { isShow: true });
            Host.StepSeconds(0.5f);
        }
        // The player clears what the last try left in the field.
        CodePanel.gifcodeInput.Value = "";
        Host.Click(CodePanel.gifcodeInput);
        Host.Type(code);
        Host.Click("btnSend");
        Host.StepUntilAnswered(() => DialogBehaviour.Instance.isShow || Hub.giftPanel is { isShow: true });
        Host.StepSeconds(0.3f);
    }

    private void AssertDialog(TypeContentPopup content)
    {
        Assert.True(DialogBehaviour.Instance.isShow);
        Assert.Equal(content, DialogBehaviour.Instance.typeContentPopup);
        Host.Click(DialogBehaviour.Instance.btnClose);
        Host.StepSeconds(0.5f);
        Assert.True(CodePanel.isShow);
    }

    [Fact]
    public void ACodePaysOncePerAccountAndEveryOtherAnswerHasItsDialogAndGrantsNothing()
    {
        var (diamonds, energy) = (User.GetDiamond(), User.GetEnergy());

        Redeem("welcome");
        var gifts = Hub.giftPanel!;
        Assert.False(CodePanel.isShow);
        Assert.Equal(2, gifts.listGift.Count(cell => cell.Node.ActiveSelf));
        Assert.Equal((diamonds + 20, energy + 50), (User.GetDiamond(), User.GetEnergy()));
        AssertLaidOutInBothLanguages();
        Host.Click(gifts.btnClose);
        Host.StepSeconds(0.5f);
        Assert.False(gifts.isShow);
        Assert.Equal((diamonds + 20, energy + 50), (User.GetDiamond(), User.GetEnergy()));

        Redeem("WELCOME");
        AssertDialog(TypeContentPopup.GiftCode_existing);
        Redeem("NO-SUCH-CODE");
        AssertDialog(TypeContentPopup.GiftCode_NotFound);
        // A malformed code, with what ends a JSON text or a path, and a full field of blanks, are no codes either.
        foreach (string malformed in new[] { "\"},\"gift_code\":\"WELCOME", "..\\ñ✓'; --", new string(' ', 32) })
        {
            Redeem(malformed);
            AssertDialog(TypeContentPopup.GiftCode_NotFound);
        }
        Redeem("launch2026");
        AssertDialog(TypeContentPopup.Giftcode_Expired);
        Redeem("");
        AssertDialog(TypeContentPopup.GiftCode_Empty);
        Assert.Equal((diamonds + 20, energy + 50), (User.GetDiamond(), User.GetEnergy()));

        // With the server gone there is no answer: the network dialog, and the popup stays.
        server.Stop();
        Redeem("LUMORA2027");
        AssertDialog(TypeContentPopup.Network);
        Assert.Equal(diamonds + 20, User.GetDiamond());
    }

    [Fact]
    public void TheGiftPanelGrantsOnlyKnownKindsInWholeAmountsAndHidesTheCellsOfALongerList()
    {
        int coins = User.GetCoin();
        Hub.OpenPanelGiftCode("""{"COIN": 100, "XYZ": 5, "NONE": 3, "2": 7}""", "From us", "");
        Host.StepSeconds(0.5f);
        var gifts = Hub.giftPanel!;
        Assert.Equal(coins + 100, User.GetCoin());
        Assert.Single(gifts.listGift, cell => cell.Node.ActiveSelf);
        Assert.Equal("From us", gifts.txtContent.Value);

        Hub.OpenPanelGiftCode("""{"COIN": 1, "DIAMOND": 2, "ENERGY": 3}""", "", "");
        Hub.OpenPanelGiftCode("""{"DIAMOND": 5}""", "", "");
        Assert.Single(gifts.listGift, cell => cell.Node.ActiveSelf);

        // An amount that is not a whole number stops the list: nothing of it is granted.
        int diamonds = User.GetDiamond();
        Hub.OpenPanelGiftCode("""{"DIAMOND": 5, "COIN": 1.5}""", "", "");
        Hub.OpenPanelGiftCode("""[1, 2]""", "", "");
        Assert.Equal(diamonds, User.GetDiamond());
        Assert.Contains(Warnings, warning => warning.Contains("does not read"));
        Warnings.Clear();
    }

    [Fact]
    public void AGiftThatAPushMessageBringsIsHandedOverInTheLobbyAtOnceAndItsLinkOpensOnlyAsAWebAddress()
    {
        int coins = User.GetCoin();
        Manager.AddGiftPush(new GiftPush("""{"COIN": 300}""", "Thanks for playing", "file:///etc/passwd"));
        Hub.CheckRewardThreeDay();
        Host.StepSeconds(0.5f);
        Assert.Equal(coins + 300, User.GetCoin());
        Assert.Equal(0, Manager.GiftPushCount);

        var browser = (Lumora.Services.Platform.LoggedBrowser)Host.App.FindService<Game.Online.Platform.IBrowser>()!;
        Host.Click(Hub.giftPanel!.btnClose);
        Host.StepSeconds(0.5f);
        Assert.Empty(browser.Opened);
        Assert.Contains(Warnings, warning => warning.Contains("not a web address"));
        Warnings.Clear();
    }
}
