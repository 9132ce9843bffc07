/*
 * Pays out a War gift that the lobby opens: War_Lobby.ShowGift pushes its CloseGift on the close
 * stack, then hands over the gifts, the claim flag and the gift's index. Claim pays, marks the
 * index as claimed, redraws that gift's cell and closes. Close takes the lobby's entry off the
 * stack again, so both ways out leave it balanced.
 */
using Lumora.Game.Lobby.Home;
using Lumora.Game.Lobby.Hub;
using Lumora.Game.Lobby.Quests;
using Lumora.Game.Online.Tracking;

namespace Lumora.Game.War;

/// <summary>The contents of a War turn-count gift; its claim pays the coins and War medals once a session.</summary>
public sealed class PopupReceiveGiftWarZone : PanelGiftDailyQuest
{
    public War_Lobby? warController { get; private set; }

    public void Init(War_Lobby lobby) => warController = lobby;

    public override void Claim()
    {
        // Paid once: the button goes at the first press, and a gift already marked pays nothing.
        if (!btnClaim.Node.ActiveSelf || SaveData.GetClaimedWarZoneReward(idGift))
            return;
        btnClaim.Node.SetActive(false);
        var hub = UIMainMenuController.Instance;
        foreach (var gift in listGift)
        {
            switch (gift.typeGift)
            {
                case TypeGift.PvP_War:
                    User.AddWarMedal(gift.quantity);
                    warController?.updateUI();
                    // The hub runs the animation, since this popup is hidden as soon as the claim
                    // ends.
                    hub.Run(
                        Helper.RunAniMoveItem(TypeMoveItem.PvPWarMedail, Vector2.Zero, TopUIMenuPanel.GetPosAvatar())
                    );
                    break;
                case TypeGift.Coin:
                    User.AddCoin(gift.quantity, "Reward_war_zone");
                    hub.Run(Helper.RunAniMoveItem(TypeMoveItem.Coin, Vector2.Zero, hub.uiTopMainMenu.PosIconCoin()));
                    break;
            }
        }
        SaveData.SetClaimedWarZoneReward(idGift, true);
        // The mark must be saved first, because SetLayout reads it to turn the cell grey.
        if (warController is { } lobby && idGift >= 0 && idGift < lobby.listGiftWarZone.Count)
            lobby.listGiftWarZone[idGift].SetLayout();
        Close();
    }

    public override void Close()
    {
        SoundManager.Instance.PlayFxSound("button-click 1");
        // Pops only the lobby's own entry; an empty stack or another screen's entry on top is left
        // alone.
        if (Manager.m_objectCloseStack.TryPeek(out var top) && warController is { } lobby && top == lobby.CloseGift)
            Manager.PopStack();
        Show(false);
    }
}
