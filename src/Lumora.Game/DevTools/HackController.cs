using System.Globalization;
using Lumora.Game.Core.Developer;

namespace Lumora.Game.DevTools;

/// <summary>
/// The testers' panel over the lobby: a small button opens it, and with it the command menu whose entries force PvP
/// outcomes. The lobby makes it only when <see cref="HackHelper.IsOn"/>.
/// </summary>
public sealed partial class HackController : Component
{
    /// <summary>The slider's bounds, as multiples of the normal game speed.</summary>
    public const float SlowestSpeed = 0.25f;
    public const float FastestSpeed = 4;

    public required TextField ipDay;
    public required TextField ipNumLvl;
    public required TextField ipNumStar;
    public required TextField ipNumLvlEndless;
    public required TextField ipModeEndless;

    /// <summary>The panel's body, hidden until the opener is pressed.</summary>
    public required Node panelHack;
    public required Text txtTimeScale;
    public required Slider slide;
    public required Toggle toggle;

    protected override void OnStart()
    {
        if (!TestMenu.Instantiated)
            AddCommands(TestMenu.Instance);
        float speed = Math.Clamp(
            Saves.Preferences.GetFloat(PreferenceKeys.hack_time_ccale, 1),
            SlowestSpeed,
            FastestSpeed
        );
        slide.min = SlowestSpeed;
        slide.max = FastestSpeed;
        slide.onChange.Add(OnValueChangeSlide);
        toggle.onChange.Add(OnValueChangeToggle);
        slide.Value = speed;
        toggle.IsOn = Saves.Preferences.GetInt(PreferenceKeys.isHackImperishable) == 1;
        ShowSpeed(speed);
        Helper.SetTimeScale(speed);
        panelHack.SetActive(false);
    }

    public void OpenPanelHack()
    {
        Manager.m_objectCloseStack.Push(ClosePanelhack);
        panelHack.SetActive(true);
        TestMenu.Instance.Show(true);
    }

    public void ClosePanelhack()
    {
        if (!panelHack.ActiveSelf)
            return;
        TestMenu.Instance.Show(false);
        Manager.PopStack();
        panelHack.SetActive(false);
    }

    /// <summary>The scene of the test behaviours, through the loading screen; its Home button comes back.</summary>
    public void OpenTestScene()
    {
        ClosePanelhack();
        LoadingManager.Instance.LoadLevelAsync(GameScenes.Test);
    }

    public void OnValueChangeSlide(float t)
    {
        Helper.SetTimeScale(t);
        ShowSpeed(t);
        Saves.Preferences.SetFloat(PreferenceKeys.hack_time_ccale, t);
    }

    /// <summary>Kept for testers' own builds; nothing in the game reads it.</summary>
    public void OnValueChangeToggle(bool isHackImperishable) =>
        Saves.Preferences.SetInt(PreferenceKeys.isHackImperishable, isHackImperishable ? 1 : 0);

    private void ShowSpeed(float t) => txtTimeScale.Value = t.ToString("0.00", CultureInfo.InvariantCulture);

    /// <summary>The menu's entries, in the order that testers know them.</summary>
    private static void AddCommands(TestMenu menu) =>
        menu.AddCommand("HACK WIN", () => HackHelper.HackType = HackHelper.HACK_AlwaysWin)
            .AddCommand("HACK LOSE", () => HackHelper.HackType = HackHelper.HACK_AlwaysLoose)
            .AddCommand("HACK DRAW", () => HackHelper.HackType = HackHelper.HACK_Draw)
            .AddCommand("NORMAL", () => HackHelper.HackType = HackHelper.HACK_Normal)
            .AddCommand("Set pvpPoint = 0", () => SetPvpPoint(0))
            .AddCommand("Set pvpPoint = 24", () => SetPvpPoint(24))
            .AddCommand("Set pvpPoint = 224", () => SetPvpPoint(224))
            .AddCommand("Set pvpPoint = 374", () => SetPvpPoint(374))
            .AddCommand("0 user draw", () => HackHelper.Draw1vs3Type = HackHelper.DrawNormal)
            .AddCommand("2 user draw", () => HackHelper.Draw1vs3Type = HackHelper.Draw1vs3_2)
            .AddCommand("3 user draw", () => HackHelper.Draw1vs3Type = HackHelper.Draw1vs3_3)
            .AddCommand("4 user draw", () => HackHelper.Draw1vs3Type = HackHelper.Draw1vs3_4)
            .AddCommand("0 user Failed", () => HackHelper.nFailed = 0)
            .AddCommand("1 user Failed", () => HackHelper.nFailed = 1)
            .AddCommand("2 user Failed", () => HackHelper.nFailed = 2)
            .AddCommand("3 user Failed", () => HackHelper.nFailed = 3)
            .AddCommand("HIDE", () => TestMenu.Instance.Show(false));

    /// <summary>Puts the PvP points at a value, with the rank gift of the rank below it already taken.</summary>
    private static void SetPvpPoint(int point)
    {
        User.AddPvpPoint(point - User.GetPvpPoint());
        User.SetPvpReceivedGiftRank(User.GetCurrentRank() - 1);
    }

    /// <summary>A whole number typed in a field; anything else counts as 0.</summary>
    private static int Typed(TextField field) =>
        int.TryParse(field.Value.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : 0;
}
