namespace Lumora.Game.Lobby.Settings;

/// <summary>One language's flag in the list.</summary>
public sealed class ElementMultiLanguage : Component
{
    public required Button btnLanguage;
    public required Image flag;

    public LanguageName language { get; private set; }

    /// <summary>The flag, taken from the button's own picture.</summary>
    public Picture? sprLanguage { get; private set; }

    private MultiLanguage? list;

    public void Init(LanguageName name, MultiLanguage owner)
    {
        language = name;
        list = owner;
        sprLanguage = flag.image;
    }

    public Picture? SprLanguage() => sprLanguage ??= flag.image;

    /// <summary>Switches to this language. Choosing the language in use does nothing, and the list stays open.</summary>
    public void SetLanguage()
    {
        if (GameLanguage.Current == language || list is null)
            return;
        SoundManager.Instance.PlayFxSound(Helper.FxSound_Button);
        GameLanguage.Current = language;
        list.settingPanel.imgLanguage.image = SprLanguage();
        list.SetLanguage(language);
    }
}
