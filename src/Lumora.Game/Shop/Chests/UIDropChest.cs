using System.Globalization;
using Lumora.Game.Lobby.ItemInfo;

namespace Lumora.Game.Shop.Chests;

/// <summary>The chances of both chests, a row for each reward: the special chest's first, then the normal chest's.</summary>
public sealed class UIDropChest : Component
{
    public required Template rowTemplate;
    public required Node contentItemSpecial;
    public required Node contentItemNormal;

    private readonly Action close;
    private bool isBuilt;

    public UIDropChest() => close = Close;

    protected override void OnEnable()
    {
        Build();
        Manager.m_objectCloseStack.Push(close);
    }

    /// <summary>Hides the list and takes its action off the stack.</summary>
    public void Close()
    {
        var stack = Manager.m_objectCloseStack;
        if (stack.TryPeek(out var top) && top == close)
            Manager.PopStack();
        else if (stack.Contains(close))
        {
            // Its screen closed under it: only this action goes, and the others keep their order.
            var kept = stack.Where(action => action != close).Reverse().ToList();
            stack.Clear();
            foreach (var action in kept)
                stack.Push(action);
        }
        Node.SetActive(false);
    }

    private void Build()
    {
        if (isBuilt)
            return;
        isBuilt = true;
        var chests = Assets.Load<DataLobby>().uiChestData;
        for (int row = 0; row < chests.listItemSpecialChest.Count; row++)
            AddRow(contentItemSpecial, chests.GetItemSpecialChest(row));
        foreach (var row in chests.listItemNormalChest)
            AddRow(contentItemNormal, row);
    }

    private void AddRow(Node parent, InfoElementChest row) =>
        rowTemplate.Instantiate(parent).Require<ElementItemDropChest>().SetInfo(row);
}

/// <summary>One reward of the chances list: its picture, quantity and chance.</summary>
public sealed class ElementItemDropChest : Component
{
    public required Image imgIcon;
    public required Image imgFrame;
    public required Text txtDropRate;
    public required Text txtQuantity;
    public ElementPopupInfo? info;

    public void SetInfo(InfoElementChest row)
    {
        ElementItemChest.Fill(row, imgIcon, imgFrame, txtQuantity, info, isLogged: true);
        txtDropRate.Value = row.percent.ToString(CultureInfo.InvariantCulture) + " %";
    }
}
