using Lumora.Game.Lobby.PreStart;

namespace Lumora.Game.Lobby.Modes;

/// <summary>
/// One reward of a boss win at the chosen difficulty. Amounts grow with the boss's zone, except medals and cards.
/// </summary>
public sealed class ElementGiftBossMode : Component
{
    public required Text txtCount;
    public required Image icon;
    public TypeGift type;

    /// <summary>The boss's zone, counted from 1.</summary>
    public int zoneSelect { get; private set; }

    public int count { get; private set; }

    public void Setup(int typeMode)
    {
        zoneSelect = (User.currentLevelSelect - 1) / Manager.dataPlayer.MaxLevelZone + 1;
        icon.image = Manager.objectPooler.listSpriteGift[(int)type];
        if (!Manager.rewardBossMode.dictReward.TryGetValue(type, out var row))
            return;
        int amount = row.counts[typeMode];
        count = type is TypeGift.PvPCoin or TypeGift.EVOLUTION_CARD_SHIP ? amount : amount * zoneSelect;
        txtCount.Value = ElementGift.Quantity(count);
        Node.SetActive(true);
    }
}
