using System.Globalization;
using Lumora.Game.Lobby.ItemInfo;

namespace Lumora.Game.Shop.Chests;

/// <summary>One reward of a chest in its rarity's frame: a cell of the reel, of the preview strip or the big prize.</summary>
public sealed class ElementItemChest : Component
{
    public required Image imgIcon;

    /// <summary>The frame, in the colour of the reward's rarity.</summary>
    public required Image imgFrame;
    public required Text txtQuanity;

    /// <summary>The shine behind a prize, where the cell has one.</summary>
    public Node? gFX;

    /// <summary>Explains the item when the cell is clicked, where the cell allows it.</summary>
    public ElementPopupInfo? info;

    public void SetInfo(InfoElementChest row) => Fill(row, imgIcon, imgFrame, txtQuanity, info, isLogged: true);

    /// <summary>The picture and frame of a kind of reward, if the gift database has one.</summary>
    public static DataGift? Look(GiftCodeType kind) =>
        Assets.Load<DataLobby>().giftDatabase.giftList.GetValueOrDefault(kind);

    /// <summary>The frame of a rarity from 0 (green) to 5 (red).</summary>
    public static Picture Frame(int rarity)
    {
        var frames = Assets.Load<DataLobby>().listFrameRarity;
        return frames[Math.Clamp(rarity, 0, frames.Count - 1)];
    }

    /// <summary>Fills the parts of a cell that shows one reward; a kind without a picture shows none.</summary>
    internal static void Fill(
        InfoElementChest row,
        Image icon,
        Image frame,
        Text quantity,
        ElementPopupInfo? info,
        bool isLogged
    )
    {
        var look = Look(row.typeReward);
        if (look is null && isLogged)
            Log.Error($"The chest reward {row.typeReward} has no picture.");
        icon.image = look?.giftSprite;
        frame.image = Frame(look?.rarity ?? 0);
        quantity.Value = "x" + row.quantity.ToString(CultureInfo.InvariantCulture);
        info?.typeItem = Helper.GetTypeItem(row.typeReward);
    }
}
