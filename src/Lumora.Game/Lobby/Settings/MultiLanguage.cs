using Lumora.Game.Lobby.Home;
using Lumora.Game.Lobby.Hub;

namespace Lumora.Game.Lobby.Settings;

/// <summary>The settings screen's list of languages, one flag for each, with a mark on the language in use.</summary>
public sealed class MultiLanguage : Component, IValidated
{
    /// <summary>Seconds of the waiting overlay while the texts change.</summary>
    private const float SwitchOverlay = 0.5f;

    public Dictionary<LanguageName, ElementMultiLanguage> listLanguage = [];
    public required Node tranIconSelected;
    public required SettingPanel settingPanel;

    public string currentlanguage { get; private set; } = "";

    public void Validate(ContentCheck check) => check.HasKeys(listLanguage, Enum.GetValues<LanguageName>());

    protected override void OnCreate()
    {
        foreach (var (language, element) in listLanguage)
            element.Init(language, this);
        Mark(GameLanguage.Current);
    }

    public Picture? GetSpriteCurrentLanguage() => listLanguage[GameLanguage.Current].SprLanguage();

    /// <summary>The language has been switched: marks it, refreshes what code wrote, and closes the list.</summary>
    public void SetLanguage(LanguageName language)
    {
        WaitingCanvas.Instance.Show("", null, SwitchOverlay);
        Mark(language);
        var hub = UIMainMenuController.Instance;
        hub.uiProfile?.InitHonor();
        settingPanel.UpdateUI();
        hub.uiTopMainMenu.UpdateUI();
        Close();
    }

    public void Close() => settingPanel.Language(false);

    private void Mark(LanguageName language)
    {
        currentlanguage = language.ToString();
        var button = listLanguage[language].Node;
        var placement = tranIconSelected.LocalPosition;
        tranIconSelected.SetParent(button, keepWorldPose: false);
        tranIconSelected.LocalPosition = placement;
    }
}
