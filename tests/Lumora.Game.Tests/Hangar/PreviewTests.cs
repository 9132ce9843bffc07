using Lumora.Game.Bullets;
using Lumora.Game.Tests.Lobby;

namespace Lumora.Game.Tests.Hangar;

/// <summary>The hangar's firing previews: the browsed unit fires its real gun inside the lobby's showcase.</summary>
public sealed class PreviewTests : LobbyTest
{
    private static PyxObjectPool LobbyPool => Stage.Find<PyxObjectPool>()!;

    private static List<PyxBullet> Flying() =>
        [.. LobbyPool.Node.Children.Where(node => node.ActiveSelf).Select(node => node.Get<PyxBullet>()!)];

    [Fact]
    public void EachWingGunFiresInsideTheShowcaseAndItsBulletsGoBackToThePool()
    {
        EnterLobby();
        Assert.True(LobbyPool.isLobby);
        Assert.Same(Hub.ojbListShip, LobbyPool.Node.Parent);
        Host.Click("slots/btnAELeft");
        Host.StepUntil(() => Hub.aeSelectPanel is { isShow: true });
        Host.StepSeconds(0.5f);
        var panel = Hub.aeSelectPanel!;
        float showcaseScale = Hub.ojbListShip.WorldScale.X;
        var fired = new HashSet<PyxBullet>();

        for (int id = 0; id < Hub.listAE.Count; id++)
        {
            Host.Click(panel.listBtnSelect[id]);
            Assert.True(Hub.listAE[id].Node.ActiveInHierarchy);
            // The gun fires once a second; its bullets cross the showcase in a fraction of that.
            Host.StepUntil(() => Flying().Count > 0, timeoutSeconds: 2);
            for (int frame = 0; frame < 30; frame++)
            {
                foreach (var bullet in Flying())
                {
                    // In the showcase's units, so as large on screen as the gun that fired it.
                    Assert.Equal(showcaseScale, bullet.Node.WorldScale.X / bullet.Node.LocalScale.X, 2);
                    Assert.True(bullet.Node.LocalPosition.Length() <= LobbyPool.lobbyReach + 0.5f);
                    fired.Add(bullet);
                }
                Host.Step();
            }
        }

        // Back on the main view nothing fires, and every bullet has gone back to its pool.
        Back();
        Host.StepSeconds(3);
        Assert.Empty(Flying());
        Assert.All(fired, bullet => Assert.False(bullet.Node.ActiveSelf));
    }
}
