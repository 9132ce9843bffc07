/*
 * Steps the lobby's two tip displays through real frames and compares what they show with the text
 * collection. One test instantiates the strip and samples its index each frame until the round has
 * started again; the other reloads the lobby and reads the tip on each loading screen. Both enter
 * the lobby first.
 */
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
                // An index is noted only when it changes, so a tip that stays for many frames
                // counts once.
                if (shown.Count == 0 || shown[^1] != tips.index)
                    shown.Add(tips.index);
                // Stops at count + 2 entries: with 5 tips that is 0 to 4, then 0 and 1.
                return shown.Count > count + 1;
            },
            timeoutSeconds: 60
        );
        Assert.Equal([.. Enumerable.Range(0, count), 0, 1], shown);
        Assert.Equal(Manager.txtCollection.listTextTips[tips.index].Text, tips.txtTip.Value);
    }

    [Fact]
    public void EachLoadShowsTheNextTipWholeAndStandingStill()
    {
        EnterLobby();
        var seen = new List<string>();
        for (int load = 0; load < 2; load++)
        {
            LoadingManager.Instance.LoadLevelAsync(GameScenes.Lobby);
            Host.StepUntil(() => Stage.Find<LoadingTip>() is not null);
            var tip = Stage.Find<LoadingTip>()!;
            var at = tip.txtTip.Node.Position;
            Host.StepSeconds(0.3f);
            Assert.Equal(at, tip.txtTip.Node.Position);
            seen.Add(tip.txtTip.Value);
            // The load has to finish before the next begins, or the search could find the same tip
            // again.
            WaitForLobby();
        }
        Assert.NotEqual(seen[0], seen[1]);

        // Every tip fits the loading screen's plate whole, in every language.
        LoadingManager.Instance.LoadLevelAsync(GameScenes.Lobby);
        Host.StepUntil(() => Stage.Find<LoadingTip>() is not null);
        var text = Stage.Find<LoadingTip>()!.txtTip;
        foreach (string language in Texts.Languages)
        {
            Texts.Language = language;
            foreach (var key in Manager.txtCollection.listTextTips)
            {
                text.Key = key;
                Host.Step();
                Assert.False(text.Overflows, $"{language}: {text.Value}");
            }
        }
    }
}
