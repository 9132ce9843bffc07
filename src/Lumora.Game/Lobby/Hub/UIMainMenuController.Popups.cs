using Lumora.Game.Lobby.Profile;
using Lumora.Game.Lobby.Rating;
using Lumora.Game.Lobby.Settings;

namespace Lumora.Game.Lobby.Hub;

// The player's own screens: settings, the profile with its name and avatar pickers, and the rating prompt.
public sealed partial class UIMainMenuController
{
    private LobbyPanel<SettingPanel> SettingScreen =>
        field ??= new(this, Helper.UISetting, isAsync: true, () => SettingScreen.Close())
        {
            onShown = _ => HideMain(false),
        };

    private LobbyPanel<ProfileController> ProfileScreen =>
        field ??= new(this, Helper.UIProfile, isAsync: true, () => ProfileScreen.Close())
        {
            onShown = _ => HideMain(false),
        };

    private LobbyPanel<UIChangeName> NameScreen =>
        field ??= new(this, Helper.UIProfile_ChangeName, isAsync: false, () => NameScreen.Close());

    private LobbyPanel<UIChangeAvatar> AvatarScreen =>
        field ??= new(this, Helper.UIProfile_ChangeAvatar, isAsync: false, () => AvatarScreen.Close());

    private LobbyPanel<RateGamePanel> RateScreen =>
        field ??= new(this, Helper.UIRateGame, isAsync: false, CloseRateGame);

    public SettingPanel? settingPanel => SettingScreen.Screen;

    public ProfileController? uiProfile => ProfileScreen.Screen;

    public UIChangeName? uiChangeName => NameScreen.Screen;

    public UIChangeAvatar? uiChangeAvatar => AvatarScreen.Screen;

    public RateGamePanel? rateGamePanel => RateScreen.Screen;

    public void OpenSettingPanel(bool isShow)
    {
        if (isShow)
            SettingScreen.Open();
        else
            SettingScreen.Close();
        SoundManager.Instance.PlayFxSound(Helper.FxSound_Button);
    }

    public void OpenProfilePanel(bool isShow)
    {
        if (isShow)
            ProfileScreen.Open();
        else
            ProfileScreen.Close();
        SoundManager.Instance.PlayFxSound(Helper.FxSound_Button);
    }

    /// <summary>The name popup, over the profile screen.</summary>
    public void ChangeName()
    {
        SoundManager.Instance.PlayFxSound(Helper.FxSound_Button);
        NameScreen.Open();
    }

    public bool CloseChangeName() => NameScreen.Close();

    /// <summary>The avatar picker, over the profile screen.</summary>
    public void ChangeAvatar() => AvatarScreen.Open();

    public bool CloseChangeAvatar() => AvatarScreen.Close();

    public void ShowRateGamePanel(bool isShow)
    {
        if (isShow)
            RateScreen.Open();
        else
            CloseRateGame();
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
    private bool CloseRateGame()
    {
        if (!RateScreen.IsShown)
            return false;
        RateScreen.Close();
        rateGamePanel!.SetData();
        return true;
    }
}
