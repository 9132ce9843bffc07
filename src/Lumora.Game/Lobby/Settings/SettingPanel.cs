using System.Globalization;
using Lumora.Game.Lobby.Hub;
using Lumora.Game.Online.Platform;
using Lumora.Game.Online.Server;
using Lumora.Game.Online.Session;

namespace Lumora.Game.Lobby.Settings;

/// <summary>
/// The player's switches: sound effects, music, touch or swipe control, the graphics level and the language, with
/// our other games, the community page and the version line.
/// </summary>
public sealed class SettingPanel : UIPopup
{
    /// <summary>Seconds before a new graphics level is applied, and after it, under the waiting overlay.</summary>
    private const float QualityDelay = 0.1f;
    private const float QualitySettle = 0.5f;

    public required MultiLanguage multiLanguage;
    public required Image imgLanguage;
    public required Text txtVersion;
    public required Button btnSound;
    public required Button btnMusic;
    public required Button btnCtrTouch;
    public required Button btnCtrSwipe;
    public required Button btnFanpage;
    public required Button btnLanguage;
    public required Node objSelectControlSwipe;
    public required Node objSelectControlTouch;
    public required Image imgMusic;
    public required Image imgSFX;

    /// <summary>The social network's button, and its label: connect, or connected.</summary>
    public required Button btnLoginFB;
    public required Text imgIconFB;

    /// <summary>The graphics level, 0 to 2. It is applied when the player lets go of it.</summary>
    public required Slider slider;

    /// <summary>The graphics level applied.</summary>
    public int numQuantity { get; private set; }

    private Action? closeLanguage;

    protected override void OnCreate()
    {
        base.OnCreate();
        numQuantity = SaveData.GetQuanlityGraphic();
        slider.Value = numQuantity;
        multiLanguage.Node.SetActive(false);
        EventManager.Instance.AddListener<EventLoginFBSuccess>(OnLinked);
    }

    protected override void OnDestroy() => EventManager.Instance.RemoveListener<EventLoginFBSuccess>(OnLinked);

    private void OnLinked(EventLoginFBSuccess _) => CheckLoginFB();

    protected override void OnStart() => InitInfo();

    protected override void OnEnableCanvas() => InitInfo();

    // A drag ends when the slider is let go; a click on its track lands at once.
    protected override void OnFrame()
    {
        if (isShow && !slider.IsHeld && Snap(slider.Value) != numQuantity)
            QualityGraphic();
    }

    public void InitInfo()
    {
        SetupUiControl(User.GetTypeControl() == TypeControl.SWIPE);
        var sprites = Manager.dataUI;
        imgSFX.image = sprites.spriteSFx[User.isOnSound ? 1 : 0];
        imgMusic.image = sprites.spriteMusic[User.isOnMusic ? 1 : 0];
        SetupVersion();
        CheckLoginFB();
        imgLanguage.image = multiLanguage.GetSpriteCurrentLanguage();
        // The community page is a setting of the deployment: without one there is nothing to press.
        btnFanpage.Node.SetActive(Links.IsWebAddress(RemoteKeys.LinkCommunity.Value, out _));
    }

    public override void UpdateUI()
    {
        SetupVersion();
        CheckLoginFB();
    }

    /// <summary>Signed in to the social network, or an account of it linked: connected.</summary>
    public void CheckLoginFB() => SetIconLoginFB(IsSocialLoggedIn || SaveData.GetFBId().Length > 0);

    public void SetIconLoginFB(bool isLogin) => imgIconFB.Key = isLogin ? "btn_connected" : "btn_connect";

    /// <summary>The first social sign-in, which the game server then links; nothing once connected.</summary>
    public void OnClickBtnFB()
    {
        if (IsSocialLoggedIn || SaveData.GetFBId().Length > 0)
            return;
        TarvekIO.Instance.fbManager.FirstLogin();
        SoundManager.Instance.PlayFxSound(Helper.FxSound_Button);
    }

    private static bool IsSocialLoggedIn => App.Current.FindService<ISocialNetwork>() is { IsLoggedIn: true };

    /// <summary>
    /// The line that the player quotes when writing to us: logged in, the game's version, the server account and the
    /// count of saved changes; otherwise that count alone.
    /// </summary>
    public void SetupVersion()
    {
        int changes = UserDataServices.DataChangeCount;
        if (TarvekIO.IsLogined)
            txtVersion.Show(
                "lb_version",
                string.Create(CultureInfo.InvariantCulture, $"{GameVersion}-{Context.profile?.TarvekId}-Ver: {changes}")
            );
        else
            txtVersion.Value = "Ver: " + changes.ToString(CultureInfo.InvariantCulture);
    }

    public void SetupUiControl(bool isSwipe)
    {
        objSelectControlSwipe.SetActive(isSwipe);
        objSelectControlTouch.SetActive(!isSwipe);
    }

    // The click's sound comes first, so turning the effects off is heard and turning them on is not.
    public void OnClickBtnSound()
    {
        bool isOn = !User.isOnSound;
        SoundManager.Instance.SettingFxSound(isOn);
        imgSFX.image = Manager.dataUI.spriteSFx[isOn ? 1 : 0];
    }

    public void OnClickBtnMusic()
    {
        bool isOn = !User.isOnMusic;
        SoundManager.Instance.SettingMusic(isOn);
        imgMusic.image = Manager.dataUI.spriteMusic[isOn ? 1 : 0];
    }

    public void OnClickBtnCtrTouch()
    {
        SetupUiControl(false);
        User.SaveTypeControl(TypeControl.TOUCH);
    }

    public void OnClickBtnCtrSwipe()
    {
        SetupUiControl(true);
        User.SaveTypeControl(TypeControl.SWIPE);
    }

    public void OnClickBtnGiftCode() => UIMainMenuController.Instance.OpenPanelGiftCode();

    /// <summary>Our other games.</summary>
    public void OnClickRemoveAds() => UIMainMenuController.Instance.ShowMoreGames(true);

    /// <summary>Opens the community's web page, and nothing else.</summary>
    public void OnClickBtnFeedback() => Links.Open(RemoteKeys.LinkCommunity.Value);

    /// <summary>Applies the level that the slider has been let go at, unless it is the level in use.</summary>
    public void QualityGraphic()
    {
        int level = Snap(slider.Value);
        slider.Value = level;
        if (level == numQuantity)
            return;
        numQuantity = level;
        WaitingCanvas.Instance.Show(((TextKey)"waiting").Text, null, UIMainMenuController.TimeOutLoading);
        Run(ApplyQuality());
    }

    /// <summary>Opens or closes the language list, which the back key closes too.</summary>
    public void Language(bool isActive)
    {
        var stack = Manager.m_objectCloseStack;
        if (isActive)
        {
            if (multiLanguage.Node.ActiveSelf)
                return;
            closeLanguage ??= () => Language(false);
            stack.Push(closeLanguage);
        }
        else
        {
            if (!multiLanguage.Node.ActiveSelf)
                return;
            if (stack.TryPeek(out var top) && top == closeLanguage)
                Manager.PopStack();
        }
        multiLanguage.Node.SetActive(isActive);
    }

    public void Back() => UIMainMenuController.Instance.OpenSettingPanel(false);

    /// <summary>Half-way marks round down: 1.5 is medium and 0.5 is low.</summary>
    public static int Snap(float value) =>
        value > 1.5f ? 2
        : value > 0.5f ? 1
        : 0;

    private IEnumerator<Wait> ApplyQuality()
    {
        yield return Wait.RealSeconds(QualityDelay);
        SaveData.SaveQuanlityGraphic(numQuantity);
        GraphicsQuality.Apply(numQuantity);
        yield return Wait.RealSeconds(QualitySettle);
        WaitingCanvas.Instance.Hide();
    }

    private static string GameVersion =>
        typeof(SettingPanel).Assembly.GetName().Version is { } version ? version.ToString(3) : "";
}
