using System.Globalization;
using Lumora.Game.Lobby.Hub;
using Lumora.Game.Online.Tracking;

namespace Lumora.Game.Lobby.Quests;

/// <summary>What an activity chest of the daily quests holds, with its claim button once the day's activity opens it.</summary>
public class PanelGiftDailyQuest : UIPopup, IValidated
{
    public required Button btnClose;
    public required Button btnClaim;

    /// <summary>One cell for each gift that a chest can hold, in order.</summary>
    public required List<ElementGiftDailyQuest> listElement;

    /// <summary>The picture of each kind of gift that a chest may hold.</summary>
    public Dictionary<TypeGift, Picture> listIconGift = [];

    public IReadOnlyList<Gift> listGift { get; private set; } = [];

    public int idGift { get; private set; }

    public void Validate(ContentCheck check)
    {
        foreach (var kind in new[] { TypeGift.Coin, TypeGift.Diamond, TypeGift.PvP_War, TypeGift.Vip_Pont })
            check.Require(
                listIconGift.ContainsKey(kind),
                $"listIconGift has no picture for {kind}",
                nameof(listIconGift)
            );
    }

    public void ShowGift(IReadOnlyList<Gift> gifts, bool isClaim, int id)
    {
        listGift = gifts;
        idGift = id;
        btnClaim.Node.SetActive(isClaim);
        for (int i = 0; i < listElement.Count; i++)
        {
            if (i < gifts.Count && listIconGift.TryGetValue(gifts[i].typeGift, out var icon))
                listElement[i].Init(gifts[i], icon);
            else
                listElement[i].Node.SetActive(false);
        }
        Show(true);
    }

    protected override void OnDisableCanvas()
    {
        base.OnDisableCanvas();
        foreach (var cell in listElement)
            cell.Node.SetActive(false);
    }

    /// <summary>Pays the chest's coins, diamonds and VIP points, marks it claimed for the day and closes.</summary>
    public virtual void Claim()
    {
        if (!btnClaim.Node.ActiveSelf)
            return;
        btnClaim.Node.SetActive(false);
        var hub = UIMainMenuController.Instance;
        foreach (var gift in listGift)
        {
            switch (gift.typeGift)
            {
                case TypeGift.Vip_Pont:
                    User.SetNumberDiamondsBought(gift.quantity);
                    break;
                case TypeGift.Diamond:
                    User.AddDiamond(gift.quantity, Analytics.DAILY_QUEST, isAnimMove: true);
                    hub.Run(
                        Helper.RunAniMoveItem(TypeMoveItem.Diamond, Vector2.Zero, hub.uiTopMainMenu.PosIconDiamond())
                    );
                    break;
                case TypeGift.Coin:
                    User.AddCoin(gift.quantity, Analytics.DAILY_QUEST, isAnimMove: true);
                    hub.Run(Helper.RunAniMoveItem(TypeMoveItem.Coin, Vector2.Zero, hub.uiTopMainMenu.PosIconCoin()));
                    break;
            }
        }
        SaveData.SetClamedGiftDailyQuest(idGift, true);
        hub.questController?.UpdateUIQuest();
        Close();
    }

    public virtual void Close()
    {
        SoundManager.Instance.PlayFxSound("button-click 1");
        UIMainMenuController.Instance.screens.Show<PanelGiftDailyQuest>(LobbyScreens.GiftDailyQuest, false);
    }
}

/// <summary>One gift of a chest: its picture and how many.</summary>
public sealed class ElementGiftDailyQuest : Component
{
    public required Image icon;
    public required Text txtQuantity;

    public void Init(Gift gift, Picture sprite)
    {
        txtQuantity.Value = string.Create(CultureInfo.InvariantCulture, $"x{Helper.Amount(gift.quantity)}");
        icon.image = sprite;
        Node.SetActive(true);
    }
}
