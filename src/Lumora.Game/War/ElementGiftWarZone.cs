using System.Globalization;

namespace Lumora.Game.War;

/// <summary>
/// One of the four gifts for turns played over all zones in a session: grey once claimed, lit and marked while it
/// waits to be claimed, and in every state it opens its contents.
/// </summary>
public sealed class ElementGiftWarZone : Component
{
    public required Node objIconActive;
    public required Node objIconGrey;
    public required Node objLight;
    public required Node objNoti;
    public required Button btnGift;
    public required Text txtNumberPlay;

    public War_Lobby? warLobby { get; private set; }
    public int indexGift { get; private set; }
    public List<Gift> listGift { get; private set; } = [];
    public bool isClaim { get; private set; }

    public void Init(War_Lobby lobby, int index)
    {
        warLobby = lobby;
        indexGift = index;
        Helper.AddListenerWithSound(btnGift, OnClickBtnGift);
        var rewards = Helper.WarConfig.rewards;
        listGift =
            index < rewards.Length
                ? [.. (rewards[index].gifts ?? []).Select(gift => new Gift(gift.typeGift, gift.quantity))]
                : [];
    }

    public void SetLayout()
    {
        var rewards = Helper.WarConfig.rewards;
        int need = indexGift < rewards.Length ? rewards[indexGift].turn : int.MaxValue;
        int total = User.GetWarTurnAllZone();
        txtNumberPlay.Value = string.Create(CultureInfo.InvariantCulture, $"{total}/{need}");
        bool reached = total >= need;
        bool claimed = reached && SaveData.GetClaimedWarZoneReward(indexGift);
        objIconActive.SetActive(!claimed);
        objIconGrey.SetActive(claimed);
        objLight.SetActive(reached && !claimed);
        objNoti.SetActive(reached && !claimed);
        btnGift.Interactable = !claimed;
        isClaim = reached;
    }

    public void OnClickBtnGift() =>
        warLobby?.ShowGift(indexGift, listGift, isClaim && !SaveData.GetClaimedWarZoneReward(indexGift));
}
