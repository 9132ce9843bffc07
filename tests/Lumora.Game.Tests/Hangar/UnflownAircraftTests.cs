/*
 * Covers an aircraft that the player owns but the game cannot fly, made by leaving the Lark's
 * flight template out of the content. The test grants the Lark, tries to equip it by button and by
 * a second tap, then starts a level to see that the Linnet still flies.
 */
using Lumora.Game.Hangar.Aircraft;
using Lumora.Game.Tests.Lobby;

namespace Lumora.Game.Tests.Hangar;

/// <summary>An aircraft won before its flight model is in the game: the shipped content without the Lark's.</summary>
public sealed class UnflownAircraftTests()
    : LobbyTest(ContentFiles.Shipped.Without("templates/00 Player/LarkAircraft.yaml"))
{
    private const int Linnet = (int)TypeAircraft.LinnetAircraft;
    private const int Lark = (int)TypeAircraft.LarkAircraft;

    private static AircraftSelectPanel Panel => Hub.aircraftSelectPanel!;

    [Fact]
    public void ItIsKeptButNeverEquippedSoTheNextRunStillHasAnAircraftToFly()
    {
        // Guards the setup: if the Lark could fly, the checks below would prove nothing.
        Assert.False(IngameData.CanFly(TypeAircraft.LarkAircraft));
        EnterLobby();
        User.AddAircraft(TypeAircraft.LarkAircraft);
        Host.Click("btnHangar");
        Host.StepUntil(() => Hub.aircraftSelectPanel is { isShow: true });
        Host.StepSeconds(0.5f);

        Host.Click(Panel.listBtnSelect[Lark]);
        Assert.True(Panel.listShips[Lark].IsUnlocked());
        // Owned, so there is nothing to unlock, and unable to fly, so there is nothing to equip:
        // neither button shows.
        Assert.False(Host.IsShown("actions/btnEquip"));
        Assert.False(Host.IsShown("actions/btnUnlock"));
        // A second tap equips only what can fly.
        Host.Click(Panel.listBtnSelect[Lark]);
        Assert.Equal(Linnet, User.GetCurrentPlayerSelect());

        Back();
        OpenMap();
        OpenLevel(1);
        Host.Click("btnPlay");
        Host.StepUntil(() => GameController.Find()?.State == GameState.InGame, 60);
        Assert.Equal(Linnet, GameController.Find()!.shipController!.id);
    }
}
