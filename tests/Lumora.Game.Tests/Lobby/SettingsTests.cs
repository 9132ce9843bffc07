/*
 * Checks the settings panel as opened from the lobby: the sound, music and control switches, the
 * graphics slider, the language list and the community button. The constructor enters the lobby
 * for each test, and OpenSettings has to run before the panel is used, and again after a restart.
 * The tests compare what the panel shows with what the game keeps, such as the saved preferences,
 * the particle density and the current language, and several launch again to see what lasts.
 */
using Lumora.Game.Data.Remote;
using Lumora.Game.Lobby.Settings;
using Lumora.Game.Tests.Data;
using Lumora.Services.Platform;

namespace Lumora.Game.Tests.Lobby;

public sealed class SettingsTests : LobbyTest
{
    public SettingsTests() => EnterLobby(reached: 3);

    /// <summary>
    /// The panel may be null until OpenSettings has run, so read this only after that call.
    /// </summary>
    private static SettingPanel Settings => Hub.settingPanel!;

    private void OpenSettings()
    {
        Host.Click("btnSetting");
        // The pattern is false for a missing panel as well as a hidden one, so the wait covers
        // both before the tests click inside.
        Host.StepUntil(() => Hub.settingPanel is { isShow: true });
        Host.StepSeconds(0.5f);
    }

    /// <summary>Launches again with the community page set to an address.</summary>
    private void WithCommunityPage(string address)
    {
        Host.Restart();
        var remote = new RemoteConfigTests.FakeRemote();
        remote.Values[RemoteKeys.LinkCommunity.Key] = address;
        // The fake goes in after the restart and before the init call below, so that this launch
        // takes up the address. The panel is not open afterwards; callers open it themselves.
        Host.App.Provide<IRemoteValues>(remote);
        TarvekRemoteConfig.RemoteConfigFirebaseInit();
        GameManager.Instance.Init();
        WaitForLobby();
    }

    [Fact]
    public void TheSwitchesTakeEffectAtOnceAndLastAfterARestart()
    {
        OpenSettings();
        Assert.Single(CloseStack);
        Assert.False(Hub.isShowingMainMenu);

        Host.Click(Settings.btnSound);
        Host.Click(Settings.btnMusic);
        Host.Click(Settings.btnCtrTouch);
        Host.Step();
        // Index 0 of these pairs is the picture for off. The sound's index 1, checked at the end
        // of the test, is the one for on.
        Assert.Equal(Manager.dataUI.spriteSFx[0], Settings.imgSFX.image);
        Assert.Equal(Manager.dataUI.spriteMusic[0], Settings.imgMusic.image);
        Assert.True(Settings.objSelectControlTouch.ActiveSelf);
        Assert.False(Settings.objSelectControlSwipe.ActiveSelf);

        Back();
        Assert.Empty(CloseStack);
        Assert.True(Hub.isShowingMainMenu);

        Restart();
        WaitForLobby();
        Assert.False(User.isOnSound);
        Assert.False(User.isOnMusic);
        Assert.Equal(TypeControl.TOUCH, User.GetTypeControl());
        OpenSettings();
        Assert.Equal(Manager.dataUI.spriteSFx[0], Settings.imgSFX.image);
        Host.Click(Settings.btnSound);
        Assert.True(User.isOnSound);
        Assert.Equal(Manager.dataUI.spriteSFx[1], Settings.imgSFX.image);
    }

    /// <summary>
    /// A value exactly between two marks goes to the lower one: 1.5 gives 1 and 0.5 gives 0, while
    /// 0.51 already gives 1. Math.Round would break the second row, as its default takes 1.5 to the
    /// even 2.
    /// </summary>
    [Theory]
    [InlineData(1.6f, 2)]
    [InlineData(1.5f, 1)]
    [InlineData(0.51f, 1)]
    [InlineData(0.5f, 0)]
    public void TheQualitySliderSnapsHalfWayMarksDown(float value, int level) =>
        Assert.Equal(level, SettingPanel.Snap(value));

    [Fact]
    public void LowGraphicsThrowFewerParticlesAndDropShadowsOnceTheSliderIsLetGo()
    {
        OpenSettings();
        Assert.Equal(1, Settings.numQuantity);
        Assert.True(Shadow.Shown);
        // The panel starts at level 1, so this density is the reference that level 0 has to fall
        // below.
        float medium = Particles.Density;

        // Let go at the left end of the track.
        var track = Settings.slider.track;
        // ClickAt takes pixels, so the point is converted from world units. Staying 0.05 inside
        // the left edge keeps the press on the track, yet near enough to its end to snap to level
        // 0.
        Host.ClickAt(Screen.ToPixels(new Vector2(track.WorldArea.Min.X + 0.05f, track.WorldCenter.Y)));
        Host.Step();
        Assert.True(WaitingCanvas.Instance.isShow);
        // A change of level shows the waiting canvas within a frame. The effects are checked only
        // after it has gone.
        Host.StepSeconds(1);
        Assert.False(WaitingCanvas.Instance.isShow);
        Assert.Equal(0, SaveData.GetQuanlityGraphic());
        Assert.False(Shadow.Shown);
        Assert.True(Particles.Density < medium);

        // The level in use again: nothing to wait for.
        Host.ClickAt(Screen.ToPixels(new Vector2(track.WorldArea.Min.X + 0.05f, track.WorldCenter.Y)));
        Host.Step();
        Assert.False(WaitingCanvas.Instance.isShow);

        Restart();
        Assert.False(Shadow.Shown);
    }

    [Fact]
    public void TheLanguageListClosesOnEscapeAndAChoiceChangesEveryText()
    {
        OpenSettings();
        Host.Click(Settings.btnLanguage);
        Host.Step();
        Assert.True(Settings.multiLanguage.Node.ActiveSelf);
        // The settings and the list over them are two entries, so one press of the back key closes
        // the list alone.
        Assert.Equal(2, CloseStack.Count);
        Back();
        Assert.False(Settings.multiLanguage.Node.ActiveSelf);
        Assert.True(Settings.isShow);

        Host.Click(Settings.btnLanguage);
        Host.Step();
        // The language in use: nothing happens and the list stays.
        Host.Click(Settings.multiLanguage.listLanguage[LanguageName.English].btnLanguage);
        Host.Step();
        Assert.True(Settings.multiLanguage.Node.ActiveSelf);

        // Choosing another language closes the list by itself, which takes the stack from two
        // entries to one, and saves the choice by its name.
        Host.Click(Settings.multiLanguage.listLanguage[LanguageName.Spanish].btnLanguage);
        Host.StepSeconds(1);
        Assert.Equal(LanguageName.Spanish, GameLanguage.Current);
        Assert.Equal("Spanish", Saves.Preferences.GetString(Helper.Language));
        Assert.False(Settings.multiLanguage.Node.ActiveSelf);
        Assert.Single(CloseStack);
        Assert.Equal("Efectos de sonido", Host.TextOf("sound/label"));
        // The longer Spanish labels of the two wide buttons keep to one line, clear of the button's edge.
        foreach (var name in (string[])["btnGiftCode", "btnMoreGames"])
        {
            var button = Host.Widget(name).Require<Box>().WorldArea;
            var lines = Host.Widget($"{name}/label").Require<Text>().LineAreas();
            Assert.Single(lines);
            Assert.True(button.Max.X - lines[0].Max.X >= 0.15f, $"the label of {name} touches its edge");
        }
        Assert.Equal(
            Settings.multiLanguage.listLanguage[LanguageName.Spanish].SprLanguage(),
            Settings.imgLanguage.image
        );

        // The first press closes the settings, the last entry on the stack. The second finds the
        // stack empty and brings up the dialog instead.
        Back();
        Back();
        Assert.True(DialogBehaviour.Instance.isShow);
    }

    [Fact]
    public void OnlyTheLanguageInUseIsTicked()
    {
        OpenSettings();
        var list = Settings.multiLanguage;
        // English comes twice to show that the tick returns as well as leaves. Each pass ends with
        // the list open, which the next one needs to click its language; the first has nothing to
        // choose, as English is already in use, and only opens the list.
        foreach (var language in (LanguageName[])[LanguageName.English, LanguageName.Spanish, LanguageName.English])
        {
            if (GameLanguage.Current != language)
            {
                Host.Click(list.listLanguage[language].btnLanguage);
                Host.StepSeconds(1);
            }
            Host.Click(Settings.btnLanguage);
            Host.Step();
            var ticked = list.listLanguage.Where(entry => Ticks(entry.Value.Node)).Select(entry => entry.Key);
            Assert.Equal([language], ticked);
        }
    }

    /// <summary>
    /// The check picture counts only while its node and all the parents above it are active, so a
    /// tick that is present but hidden is not taken for a shown one.
    /// </summary>
    private static bool Ticks(Node button) =>
        button
            .GetAllInChildren<Image>()
            .Any(image => image.image == Picture.Load("ui/glyph/check") && image.Node.ActiveInHierarchy);

    /// <summary>
    /// Three launches cover the cases: no address set, a local file address, which must keep the
    /// button hidden just the same, and an https address, which shows it and is the only one to
    /// reach the browser.
    /// </summary>
    [Fact]
    public void TheCommunityButtonShowsOnlyWithAWebAddressAndOpensOnlyThat()
    {
        OpenSettings();
        Assert.False(Settings.btnFanpage.Node.ActiveInHierarchy);

        WithCommunityPage("file:///etc/passwd");
        OpenSettings();
        Assert.False(Settings.btnFanpage.Node.ActiveInHierarchy);

        WithCommunityPage("https://community.example.com/lumora");
        OpenSettings();
        Host.Click(Settings.btnFanpage);
        var browser = Assert.IsType<LoggedBrowser>(Host.App.FindService<Game.Online.Platform.IBrowser>());
        Assert.Equal("https://community.example.com/lumora", Assert.Single(browser.Opened).AbsoluteUri);
    }
}
