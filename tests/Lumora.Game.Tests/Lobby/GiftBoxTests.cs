using Lumora.Game.Lobby.GiftBox;

namespace Lumora.Game.Tests.Lobby;

/// <summary>
/// The floating gift box on the level map: a video pays the next reward of its list (the very first, ten diamonds)
/// and sends the box away for the hour; across restarts the hour follows the wall clock.
/// </summary>
public sealed class GiftBoxTests : LobbyTest
{
    public GiftBoxTests() => EnterLobby(reached: 3);

    private static KeyValueStore Plain => Saves.Preferences;

    private void WatchBox()
    {
        var box = Manager.giftBox.gGiftBoxVideo!;
        Assert.True(box.ActiveInHierarchy);
        Host.Click(box);
        Host.StepSeconds(4);
        Assert.True(Hub.giftPanel is { isShow: true });
        Assert.False(box.ActiveSelf);
        Host.Click(Hub.giftPanel!.btnClose);
        Host.StepSeconds(0.5f);
    }

    [Fact]
    public void TheFirstBoxPaysTenDiamondsTheNextTheListsNextRewardAndEachSendsTheBoxAway()
    {
        OpenMap();
        int diamonds = User.GetDiamond();
        WatchBox();
        Assert.Equal(diamonds + 10, User.GetDiamond());
        Assert.Equal(
            (1, GiftBoxController.InGame),
            (Plain.GetInt(PreferenceKeys.ID_REWARD_GIFTBOX), Plain.GetInt(PreferenceKeys.ID_GIFTBOX))
        );

        // An hour later it is back in the lobby, and pays the list's second reward: up to twenty of one material.
        Back();
        Manager.giftBox.tmpTimeCount = 0.1f;
        Host.StepSeconds(0.2f);
        Assert.Equal(GiftBoxController.InLobby, Plain.GetInt(PreferenceKeys.ID_GIFTBOX));
        int materials = User.GetMaterialGear() + User.GetNut() + User.GetGas();
        OpenMap();
        WatchBox();
        Assert.InRange(User.GetMaterialGear() + User.GetNut() + User.GetGas() - materials, 1, 20);
        Assert.Equal(diamonds + 10, User.GetDiamond());
        Assert.Equal(2, Plain.GetInt(PreferenceKeys.ID_REWARD_GIFTBOX));
    }

    [Fact]
    public void ARestartResumesTheHourOrMovesTheBoxOnceWhenTheHourHasPassed()
    {
        Plain.SetString(PreferenceKeys.TIME_GIFTBOX, SavedTime.Write(Clock.Now.AddMinutes(-30)));
        Restart();
        Assert.InRange(Manager.giftBox.tmpTimeCount, 1790, 1800);

        Plain.SetInt(PreferenceKeys.ID_GIFTBOX, GiftBoxController.InLobby);
        Plain.SetString(PreferenceKeys.TIME_GIFTBOX, SavedTime.Write(Clock.Now.AddHours(-2)));
        Restart();
        Assert.Equal(GiftBoxController.InGame, Plain.GetInt(PreferenceKeys.ID_GIFTBOX));
        Assert.Equal(GiftBoxController.Hour, Manager.giftBox.tmpTimeCount, 1);
        Assert.Equal(SavedTime.Now, Plain.GetString(PreferenceKeys.TIME_GIFTBOX));
    }
}
