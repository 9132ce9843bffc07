/*
 * Keeps the dialogs' texts and button pictures under enum keys, and the tips as a plain list;
 * Validate checks the keyed tables against their enums.
 */
namespace Lumora.Game.Data.Screens;

/// <summary>The titles, messages and button pictures of the dialogs, and the tips.</summary>
public sealed class TextCollection : Asset, IValidated
{
    public Dictionary<TypeTitlePopup, TextKey> dictTitlePopup = [];
    public Dictionary<TypeContentPopup, TextKey> dictContentPopup = [];
    public Dictionary<TypeButtonPopup, Picture> dictButtomPopup = [];
    public List<TextKey> listTextTips = [];

    public void Validate(ContentCheck check)
    {
        check.HasKeys(dictTitlePopup, Enum.GetValues<TypeTitlePopup>());
        // None is taken out of the required keys, so a table that has no text for it still passes.
        check.HasKeys(dictContentPopup, Enum.GetValues<TypeContentPopup>().Except([TypeContentPopup.None]));
        check.HasKeys(dictButtomPopup, Enum.GetValues<TypeButtonPopup>());
        check.AtLeast(1, listTextTips);
    }
}
