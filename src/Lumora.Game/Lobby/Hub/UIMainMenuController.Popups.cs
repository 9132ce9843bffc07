using Lumora.Game.Lobby.Friends;
using Lumora.Game.Lobby.MoreGames;
using Lumora.Game.Lobby.Profile;
using Lumora.Game.Lobby.Rating;
using Lumora.Game.Lobby.Settings;

namespace Lumora.Game.Lobby.Hub;

// The player's own screens: settings with our other games, the profile with its name and avatar pickers, and the
// rating prompt.
public sealed partial class UIMainMenuController
{
    public SettingPanel? settingPanel => screens.Find<SettingPanel>(LobbyScreens.Settings);

    public ProfileController? uiProfile => screens.Find<ProfileController>(LobbyScreens.Profile);

    public UIChangeName? uiChangeName => screens.Find<UIChangeName>(LobbyScreens.ChangeName);

    public UIChangeAvatar? uiChangeAvatar => screens.Find<UIChangeAvatar>(LobbyScreens.ChangeAvatar);

    public RateGamePanel? rateGamePanel => screens.Find<RateGamePanel>(LobbyScreens.RateGame);

    public MoreGamePanel? moreGamePanel => screens.Find<MoreGamePanel>(LobbyScreens.MoreGames);

    public void OpenSettingPanel(bool isShow) => screens.Show<SettingPanel>(LobbyScreens.Settings, isShow);

    /// <summary>Our other games, over the settings.</summary>
    public void ShowMoreGames(bool isShow) => screens.Show<MoreGamePanel>(LobbyScreens.MoreGames, isShow);

    public void OpenProfilePanel(bool isShow) => screens.Show<ProfileController>(LobbyScreens.Profile, isShow);

    public UIFriendsPanel? uiFriendsPanel => screens.Find<UIFriendsPanel>(LobbyScreens.Friends);

    /// <summary>The friends screen, over the profile.</summary>
    public void OpenFrendPanel(bool isShow) => screens.Show<UIFriendsPanel>(LobbyScreens.Friends, isShow);

    /// <summary>The name popup, over the profile screen.</summary>
    public void ChangeName() => screens.Show<UIChangeName>(LobbyScreens.ChangeName, true);

    public bool CloseChangeName() => screens.Of<UIChangeName>(LobbyScreens.ChangeName).Close();

    /// <summary>The avatar picker, over the profile screen.</summary>
    public void ChangeAvatar() => screens.Show<UIChangeAvatar>(LobbyScreens.ChangeAvatar, true);

    public bool CloseChangeAvatar() => screens.Of<UIChangeAvatar>(LobbyScreens.ChangeAvatar).Close();

    public void ShowRateGamePanel(bool isShow)
    {
        var rate = screens.Of<RateGamePanel>(LobbyScreens.RateGame);
        if (isShow)
            rate.Open();
        else
            CloseRateGame(rate);
    }

    /// <summary>Shows the rating prompt that a won level asked for, unless the player has answered it for good.</summary>
    public bool IsShowRateGame()
    {
        if (!Manager.isShowRateGame || Saves.Preferences.GetInt(Helper.RateGame) == RateGamePanel.NeverAgain)
            return false;
        Manager.isShowRateGame = false;
        ShowRateGamePanel(true);
        return true;
    }

    // However it is put away, the prompt counts the refusal.
    private static bool CloseRateGame(LobbyPanel<RateGamePanel> rate)
    {
        if (!rate.Close())
            return false;
        rate.Screen!.SetData();
        return true;
    }
}
