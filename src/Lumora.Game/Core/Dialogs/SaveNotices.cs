namespace Lumora.Game.Core.Dialogs;

/// <summary>Tells the player when the save had to be restored or cannot be written.</summary>
public sealed class SaveNotices : Component
{
    [KeyedBy(typeof(SaveNotice))]
    public required List<TextKey> messages;

    protected override void OnFrame()
    {
        // The loading scene is gone before anyone could read a dialog.
        if (Stage.Scene?.Index != GameScenes.Loading && Saves.TryTakeNotice(out var notice))
            DialogBehaviour.Instance.ShowDialog(TypeTitlePopup.Warning, messages[(int)notice].Text);
    }
}
