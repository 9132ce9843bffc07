using Lumora.Game.Lobby.Hub;
using Lumora.Game.Online.Platform;

namespace Lumora.Game.Lobby.Rating;

/// <summary>
/// Asks the player for a rating after certain wins. Five stars lead to the game's store page; any rating thanks
/// the player and ends the asking, and every refusal is counted under "RateGame".
/// </summary>
public sealed class RateGamePanel : UIPopup
{
    /// <summary>The value of "RateGame" that stops the prompt for good.</summary>
    public const int NeverAgain = 2;

    private const int FiveStars = 4;

    public required Picture sprStar;
    public required Picture sprStarDisable;
    public List<Button> listBtnRate = [];
    public required Button btnConfirm;
    public required Button btnLater;

    /// <summary>The last star pressed, from 0 for one star to 4 for five.</summary>
    public int numberStarSelect { get; private set; } = -1;

    protected override void OnCreate()
    {
        base.OnCreate();
        btnConfirm.Interactable = false;
    }

    public void OnClickStar(int numberStar)
    {
        DisableStar();
        numberStarSelect = numberStar;
        for (var i = 0; i <= numberStar && i < listBtnRate.Count; i++)
            StarImage(i).image = sprStar;
        btnConfirm.Interactable = true;
    }

    public void DisableStar()
    {
        for (var i = 0; i < listBtnRate.Count; i++)
            StarImage(i).image = sprStarDisable;
    }

    /// <summary>Counts one more time that the prompt was put away. The never-again value stays as it is.</summary>
    public void SetData()
    {
        CountRefusal();
        EventManager.Instance.Raise(new EventCloseRateGame());
    }

    public void OnClickConfirm()
    {
        Saves.Preferences.SetInt(Helper.RateGame, NeverAgain);
        UIMainMenuController.Instance.ShowRateGamePanel(false);
        if (numberStarSelect == FiveStars)
            Links.Open(RemoteKeys.LinkStorePage.Value);
        DialogBehaviour.Instance.ShowDialog(TypeTitlePopup.Thanks, TypeContentPopup.ThankRate);
    }

    public void OnClickLater()
    {
        UIMainMenuController.Instance.ShowRateGamePanel(false);
        CountRefusal();
        EventManager.Instance.Raise(new EventCloseRateGame());
    }

    private static void CountRefusal()
    {
        int count = Saves.Preferences.GetInt(Helper.RateGame);
        if (count != NeverAgain)
            Saves.Preferences.SetInt(Helper.RateGame, count + 1);
    }

    private Image StarImage(int index) => listBtnRate[index].Node.Require<Image>();
}
