/*
 * Taps the boxes that hang on map levels and checks the popup each one opens: cards that are given
 * again daily, and an aircraft granted by a win. OpenMapAt prepares the progress and opens the
 * map; the card case then moves Host.WallClock to place itself just before midnight.
 */
using Lumora.Game.Lobby.Map;

namespace Lumora.Game.Tests.Lobby;

/// <summary>The level map's ship boxes and the popups that a tap on them opens.</summary>
public sealed class MapShipBoxTests : LobbyTest
{
    private static MapLoader Map => Hub.mapLoader!;

    private void OpenMapAt(int reached)
    {
        RestartAtLevel(reached);
        // Marks today's card reset as done before the lobby starts, so that it does not run during
        // the set-up.
        SaveData.SetTimeLoginReceiveFragShip(SavedTime.Now);
        WaitForLobby();
        OpenMap();
        Host.StepSeconds(0.5f);
    }

    [Fact]
    public void ACardBoxExplainsItsLevelAndCountsDownToMidnightWhenTheCardsAreGivenAgain()
    {
        OpenMapAt(5);
        var box = Map.GetElementLevel(4).Node.Find("BoxFragShip(Clone)")!;
        var today = Host.WallClock.Now.Date;
        // 3725.5 seconds are 1 h 2 min 5.5 s; the popup drops the fraction and shows 01:02:05.
        Host.WallClock.Now = today.AddDays(1).AddSeconds(-3725.5);

        Host.Click(box);

        var popup = Hub.popupInfoFragShip!;
        Assert.True(popup.isShow);
        Assert.Equal("01:02:05", Host.TextOf("reset/txtTimeReset"));
        Assert.Equal(Texts.Get("tit_level_").Replace("{0}", "4"), Host.TextOf("frame/header/txtTitle"));
        Assert.Equal(Manager.objectPooler.listSpriteGift[(int)TypeGift.Frag_Linnet], popup.imgFragShip.image);
        AssertLaidOutInBothLanguages();
        Back();
        Assert.False(popup.isShow);

        // Open across midnight, the count stops at zero and the day's cards are given again.
        SaveData.SetNumberReceiveFragShip(4, 0, 1);
        // Midnight is 1.5 s away and the test runs 3.2 s, so it ends well past it, where an
        // unclamped count would be negative.
        Host.WallClock.Now = today.AddDays(1).AddSeconds(-1.5);
        Host.Click(box);
        Host.StepSeconds(3.2f);
        Assert.Equal("00:00:00", Host.TextOf("reset/txtTimeReset"));
        Assert.Equal(0, SaveData.GetNumberReceiveFragShip(4, 0));
        Host.Click("frame/btnClose");
        Assert.False(popup.isShow);
        // Only the map's own close action is left.
        Assert.Single(CloseStack);
    }

    [Fact]
    public void AnAircraftBoxNamesTheAircraftAndTheWinThatGrantsIt()
    {
        const int Swallow = (int)TypeAircraft.SwallowAircraft;
        var row = Manager.dataLevelPlayer.listPlayerData[Swallow];
        // One level short of the grant, so the aircraft is not yet won and its box still hangs on
        // the next level.
        OpenMapAt(row.levelUnlock - 1);
        var box = Map.GetElementLevel(row.levelUnlock).Node.Find("BoxRewardShip(Clone)")!;

        Host.Click(box);

        var popup = Hub.popupInfoRewardShip!;
        Assert.True(popup.isShow);
        Assert.Equal(row.name.Text, Host.TextOf("content/txtNameShip"));
        Assert.Equal(
            Texts
                .Get("lb_unlock_air")
                .Replace("{0}", row.levelUnlock.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            Host.TextOf("content/txtDescription")
        );
        Assert.Equal(Manager.dataUI.spriteShipEnable[Swallow], popup.iconShip.image);
        Back();
        Assert.False(popup.isShow);
    }
}
