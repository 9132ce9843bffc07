using Lumora.Game.Lobby.ItemInfo;

namespace Lumora.Game.Shop.Chests;

/// <summary>One cell of the multi-chest's grid: empty until its prize flies in.</summary>
public sealed class ElementItemChestView : Component
{
    public required Image imgIcon;
    public required Image imgFrame;
    public required Text txtQuanity;

    /// <summary>What shows once the cell holds a prize.</summary>
    public required Node content;

    public Node? gFX;
    public ElementPopupInfo? info;

    public void SetInfo(InfoElementChest row) =>
        ElementItemChest.Fill(row, imgIcon, imgFrame, txtQuanity, info, isLogged: false);

    public void Active(bool isActive) => content.SetActive(isActive);
}
