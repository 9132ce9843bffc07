using Lumora.Game.Pvp.Ingame;

namespace Lumora.Game.Tests.Pvp;

/// <summary>A match of four against bots: it starts once all have loaded, and its rows follow the standings.</summary>
public sealed class MatchOfFourTests : MatchTest
{
    [Fact]
    public void TheMatchStartsOnceAllHaveLoadedAndItsRowsSlideIntoTheStandings()
    {
        StartMatch(players: 4);
        StartPlaying();
        var rows = PVP_UIPlayer.Instance;
        Assert.True(rows.isShow);
        Assert.False(Duel.isShow);
        Assert.True(Game.uiController.topUIPanel.btnExit.Node.ActiveSelf);
        Assert.All(rows.players, row => Assert.True(row.Node.ActiveSelf));

        // This pilot takes the lead: his row slides to the leader's place, and the bots' rows follow their order.
        Game.uiController.topUIPanel.ShowScore(50_000);
        Host.StepSeconds(0.5f);
        var seats = Room.PlayerManager;
        Assert.Equal(0, seats.GetPlayerInfo(0).order);
        for (int seat = 0; seat < 4; seat++)
            Assert.True(
                Vector2.Distance(rows.pos[seats.GetPlayerInfo(seat).order], rows.players[seat].Node.Position) < 1e-3f
            );

        // The HUD's exit asks before leaving.
        Host.Click(Game.uiController.topUIPanel.btnExit);
        Host.StepSeconds(0.3f);
        Assert.True(Lumora.Game.Pvp.Popups.OkCancelPopup.Instance.isShow);
    }
}
