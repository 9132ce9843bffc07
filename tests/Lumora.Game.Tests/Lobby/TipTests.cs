using Lumora.Game.Lobby.Tips;

namespace Lumora.Game.Tests.Lobby;

public sealed class TipTests : LobbyTest
{
    [Fact]
    public void TheTipsRunInTheirOrderAndStartAgainAfterTheLast()
    {
        EnterLobby();
        var tips = Assets.Template("UI/Tips/TipStrip").Instantiate(Hub.Node).Require<CanvasTipPanel>();
        tips.speed = 4000;
        int count = Manager.txtCollection.listTextTips.Count;
        var shown = new List<int>();
        Host.StepUntil(
            () =>
            {
                if (shown.Count == 0 || shown[^1] != tips.index)
                    shown.Add(tips.index);
                return shown.Count > count + 1;
            },
            timeoutSeconds: 60
        );
        Assert.Equal([.. Enumerable.Range(0, count), 0, 1], shown);
        Assert.Equal(Manager.txtCollection.listTextTips[tips.index].Text, tips.txtTip.Value);
    }
}
