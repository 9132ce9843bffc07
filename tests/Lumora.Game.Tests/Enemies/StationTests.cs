/*
 * Drives an EnemyH1 station through its repair: the ship hovers beside it, leaves too early,
 * returns, and stays until the station is mended and pays out.
 */
using Lumora.Game.Enemies.Supplies;

namespace Lumora.Game.Tests.Enemies;

public sealed class StationTests : EnemyTest
{
    [Fact]
    public void HoveringOverAStationForTwoSecondsMendsItAndLeavingEarlyStartsOver()
    {
        var ship = Hub.shipController!;
        var station = Spawn<EnemyH1>(TypeEnemy.H1, ship.shipData.transformShip.Position + new Vector2(0, 1));
        // Held still, the station changes its distance to the ship through the ship's moves alone.
        station.moveSpeed = 0;
        // Damage worth all its hit points does not set isDie; that turns true further down, once
        // the station is mended.
        station.HP(station.hp);
        Assert.False(station.isDie);

        Host.StepSeconds(1.5f);
        Assert.False(station.startionTarget.ActiveSelf);
        Assert.True(station.lineRenderer!.Enabled);
        ship.Node.Position += new Vector2(2, 0);
        Host.Step();
        Assert.Equal(0, station.tmpTimeHelp);
        Assert.True(station.startionTarget.ActiveSelf);

        var (coins, mended) = (Hub.data.coin, Hub.data.numStationsRepared);
        ship.Node.Position -= new Vector2(2, 0);
        // The 1.5 seconds already hovered were dropped, so the wait allows the full two again,
        // plus 0.2 of slack.
        Host.StepUntil(() => station.isFixed, timeoutSeconds: 2.2f);
        Assert.True(station.isDie);
        Assert.Equal(mended + 1, Hub.data.numStationsRepared);
        Assert.True(Hub.data.coin >= coins + 10);
        Assert.Contains(
            Hub.itemController.listItems,
            item => item.type == TypeItem.Coin && Vector2.Distance(item.Node.Position, station.Node.Position) < 1
        );
        Assert.Contains(station, Hub.listEnemy);

        // The pilot says so in a bubble, which goes again by itself.
        var bubble = ship.shipData.gConversation!;
        Assert.True(bubble.ActiveSelf);
        Host.StepSeconds(2.1f);
        Assert.False(bubble.ActiveSelf);
    }
}
