using Lumora.Game.Data.Remote;
using Lumora.Game.Tests.Data;

namespace Lumora.Game.Tests.Gameplay;

/// <summary>
/// The lobby's sale pack, which the lobby chooses by the zone reached, offered over a defeat when the end-of-level
/// advert answers with a sale, as the defeat pattern does every other time.
/// </summary>
public sealed class RunEndSaleTests : RunTest
{
    /// <summary>A player past level 8 whose remote values ask for a sale in place of a defeat's advert.</summary>
    private void EnterWithSalesAfterDefeats()
    {
        RestartAtLevel(8);
        Host.Restart();
        var remote = new RemoteConfigTests.FakeRemote();
        remote.Values[RemoteKeys.ShowPopupsaleLose.Key] = "true";
        Host.App.Provide<IRemoteValues>(remote);
        TarvekRemoteConfig.RemoteConfigFirebaseInit();
        GameManager.Instance.Init();
        Host.Step();
        WaitForLobby();
        Assert.True(RemoteKeys.ShowPopupsaleLose.Value);
    }

    private static UIController Ui => Game.uiController;

    /// <summary>Loses level 1 and waits for the defeat panel.</summary>
    private void Lose()
    {
        User.currentLevelSelect = 1;
        Replay();
        ShootDown();
        Host.StepSeconds(1.1f);
        // Without the remote switch for backup aircraft, declining the revive ends the run.
        Host.Click("btnNo");
        Host.StepSeconds(0.5f);
        Assert.True(Ui.missionFaildPanel!.isShow);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ADefeatOffersTheLobbysSalePackWhileItIsNotBought(bool isBought)
    {
        EnterWithSalesAfterDefeats();
        Assert.Equal(IdPackIap.Starter_Pack, Manager.idPackSaleLobby);
        SaveData.SaveIdPackPurchaseSuccess(IdPackIap.Starter_Pack, isBought);

        Lose();
        var popup = Ui.popUpShopPackage;
        Assert.Equal(!isBought, popup is { isShow: true });
        if (isBought)
            return;
        Assert.True(Host.CanClick(popup!.btnBuy.Node));
        Assert.True(popup.listPack[IdPackIap.Starter_Pack].Node.ActiveInHierarchy);
        Assert.Empty(Host.AuditLayout());

        // Put away, it leaves the defeat panel; the next defeat's advert answers with nothing.
        Back();
        Assert.False(popup.isShow);
        Assert.True(Ui.missionFaildPanel!.isShow);
        Lose();
        Assert.False(popup.isShow);
    }
}
