namespace Lumora.Game.Tests.Gameplay;

/// <summary>The pause panel's buttons each play the click once, each from a fresh pause of the first level.</summary>
public sealed class PauseClickTests : RunTest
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
