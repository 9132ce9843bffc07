namespace Lumora.Game.Tests.Gameplay;

/// <summary>
/// The buttons of the first level's panels play the click once: the pause panel's, each from a fresh pause, and the
/// result panels' video offers and rankings.
/// </summary>
public sealed class PanelClickTests : RunTest
{
    private int clicks;

    [Fact]
    public void EveryButtonOfThePausePanelPlaysTheClickOnce()
    {
        // Coins for one bomb and no more: the greyed buttons then lead to the exchange of diamonds for coins.
        User.AddCoin(Helper.GetPricePowup(Manager.dataPlayer.priceBomb) - User.GetCoin(), "test");
        Host.App.Audio.Played += Count;
        StartPlaying();
        Dictionary<string, int> heard = [];
        while (NextButton(heard.Keys) is { } button)
        {
            int before = clicks;
            Host.Click(button);
            Host.StepSeconds(0.3f);
            heard[button.Path[(button.Path.IndexOf('/') + 1)..]] = clicks - before;
            while (GameController.Find()?.uiController.notEnoughCoinPanel is { isShow: true })
                Back();
        }

        Assert.Equal([], heard.Where(entry => entry.Value != 1).Select(entry => $"{entry.Key} played {entry.Value}"));
        Assert.Contains("frame/content/shop/rows/shield/objBuyMaxShield", heard.Keys);
        Assert.Equal(11, heard.Count);
    }

    [Fact]
    public void TheResultPanelsVideoOffersAndRankingsPlayTheClickOnce()
    {
        // Past the lessons, which would ring the victory panel's map button over the rest.
        EnterLobby(reached: 3);
        Host.App.Audio.Played += Count;
        User.currentLevelSelect = 1;
        Replay();
        WinLevel();
        Host.StepUntil(() => Game.uiController.victoryPanel is { isShow: true }, 10);
        Host.StepSeconds(3);
        int[] victory = [Clicked("objX2Coin/button"), Clicked("objX2Materials/button"), Clicked("buttons/btnRank")];

        Replay();
        // Coins and a score won, which the failure panel offers to double.
        Game.data.coin += 37;
        Game.data.score += 370;
        ShootDown();
        Host.StepSeconds(1.1f);
        Host.Click("btnNo");
        Host.Click("btnGiveUp");
        Host.StepUntil(() => Game.uiController.missionFaildPanel is { isShow: true }, 10);
        Host.StepSeconds(3);
        int[] failure = [Clicked("objX2Coins/button"), Clicked("btnRank")];

        Assert.Equal([1, 1, 1, 1, 1], [.. victory, .. failure]);
    }

    private int Clicked(string path)
    {
        int before = clicks;
        Host.Click(path);
        Host.StepSeconds(0.1f);
        int heard = clicks - before;
        // A video offer shows its card; leaving it early pays nothing.
        while (Manager.isNoBack)
            Back();
        return heard;
    }

    /// <summary>Pauses play, from a new run if the last button left it, and finds a button not clicked yet.</summary>
    private Node? NextButton(IEnumerable<string> clicked)
    {
        if (GameController.Find() is null)
        {
            WaitForLobby();
            Replay();
        }
        if (Game.uiController.pauseGamePanel is not { isShow: true })
        {
            StartPlaying();
            Host.Click("btnPause");
            Host.StepSeconds(0.5f);
        }
        var pause = Game.uiController.pauseGamePanel!.Node;
        return Host.ReachableControls()
            .OfType<Button>()
            .Select(button => button.Node)
            .FirstOrDefault(node =>
                node.IsWithin(pause) && !clicked.Contains(node.Path[(node.Path.IndexOf('/') + 1)..])
            );
    }

    private void Count(PlayedSound sound)
    {
        if (sound.Sound.Path == "effects/click")
            clicks++;
    }
}
