/*
 * Forwards to the hub's shared screen set, where a popup type and a LobbyScreens path together
 * pick a screen. A finder and its Show method must name the same pair, or they would address
 * different screens.
 */
using Lumora.Game.Hangar.Skills;

namespace Lumora.Game.Lobby.Hub;

// The aircraft's skill popups, over the aircraft hangar, and the soul-medal preview over the active one.
public sealed partial class UIMainMenuController
{
    /// <summary>
    /// Can be null, so callers need a check before they use the panel.
    /// </summary>
    public UpgradeActiveSkillPanel? upgradeActiveSkillPanel =>
        screens.Find<UpgradeActiveSkillPanel>(LobbyScreens.ActiveSkill);

    public UpgradePassiveSkillPanel? upgradePassiveSkillPanel =>
        screens.Find<UpgradePassiveSkillPanel>(LobbyScreens.PassiveSkill);

    public PreviewSoulMedalPanel? previewSoulMedalPanel => screens.Find<PreviewSoulMedalPanel>(LobbyScreens.SoulMedal);

    public void ShowUpgradeActiveSkillPanel(bool isShow) =>
        screens.Show<UpgradeActiveSkillPanel>(LobbyScreens.ActiveSkill, isShow);

    public void ShowUpgradePassiveSkillPanel(bool isShow) =>
        screens.Show<UpgradePassiveSkillPanel>(LobbyScreens.PassiveSkill, isShow);

    public void ShowPreviewSoulMedalPanel(bool isShow) =>
        screens.Show<PreviewSoulMedalPanel>(LobbyScreens.SoulMedal, isShow);
}
