using Lumora.Game.Hangar.Skills;

namespace Lumora.Game.Lobby.Hub;

// The aircraft's skill popups, over the aircraft hangar, and the soul-medal preview over the active one.
public sealed partial class UIMainMenuController
{
    private LobbyPanel<UpgradeActiveSkillPanel> ActiveSkillScreen =>
        field ??= new(this, LobbyScreens.ActiveSkill, isAsync: false, () => ActiveSkillScreen.Close());

    private LobbyPanel<UpgradePassiveSkillPanel> PassiveSkillScreen =>
        field ??= new(this, LobbyScreens.PassiveSkill, isAsync: false, () => PassiveSkillScreen.Close());

    private LobbyPanel<PreviewSoulMedalPanel> SoulMedalScreen =>
        field ??= new(this, Helper.UIPreviewSoulMedal, isAsync: false, () => SoulMedalScreen.Close());

    public UpgradeActiveSkillPanel? upgradeActiveSkillPanel => ActiveSkillScreen.Screen;

    public UpgradePassiveSkillPanel? upgradePassiveSkillPanel => PassiveSkillScreen.Screen;

    public PreviewSoulMedalPanel? previewSoulMedalPanel => SoulMedalScreen.Screen;

    public void ShowUpgradeActiveSkillPanel(bool isShow) => Toggle(ActiveSkillScreen, isShow);

    public void ShowUpgradePassiveSkillPanel(bool isShow) => Toggle(PassiveSkillScreen, isShow);

    public void ShowPreviewSoulMedalPanel(bool isShow) => Toggle(SoulMedalScreen, isShow);

    private static void Toggle<T>(LobbyPanel<T> screen, bool isShow)
        where T : UICanvas
    {
        if (isShow)
            screen.Open();
        else
            screen.Close();
    }
}
