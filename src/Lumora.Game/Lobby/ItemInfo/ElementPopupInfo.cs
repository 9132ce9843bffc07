namespace Lumora.Game.Lobby.ItemInfo;

/// <summary>The information button on an item's icon.</summary>
public sealed class ElementPopupInfo : Component
{
    public TypeTitleInfo typeItem = TypeTitleInfo.NONE;

    /// <summary>The button of its own object when none is named.</summary>
    public Button? btnInfo;

    protected override void OnStart() => (btnInfo ?? Node.Require<Button>()).onClick.Add(ShowInfo);

    public void ShowInfo()
    {
        if (typeItem != TypeTitleInfo.NONE)
            PopupInfoDetail.Instance.ShowInfo(typeItem);
    }
}
