using System.Globalization;
using Lumora.Game.Data.Rewards;
using Lumora.Game.Lobby.PreStart;

namespace Lumora.Game.Lobby.Modes;

/// <summary>
/// One reward of a boss win at the chosen difficulty. Amounts grow with the boss's zone, except medals and cards. The
/// lobby only shows it; after a win the result panel grants it.
/// </summary>
public sealed class ElementGiftBossMode : Component
{
    public required Text txtCount;
    public required Image icon;
    public TypeGift type;

    /// <summary>The element on a result panel that doubles with a materials video.</summary>
    public Node? gx2;

    /// <summary>The boss's zone, counted from 1.</summary>
    public int zoneSelect { get; private set; }

    public int count { get; private set; }

    /// <summary>The card dealt by a win, once the panel has drawn it.</summary>
    public TypeGift? cardDealt { get; private set; }

    /// <param name="isLoby">Shown before the fight; otherwise a win is being paid, and a card is dealt at once.</param>
    public void Setup(int typeMode, bool isLoby = true)
    {
        zoneSelect = (User.currentLevelSelect - 1) / Manager.dataPlayer.MaxLevelZone + 1;
        icon.image = Manager.objectPooler.listSpriteGift[(int)type];
        gx2?.SetActive(false);
        if (
            !Manager.rewardBossMode.dictReward.TryGetValue(type, out var row)
            || typeMode < 0
            || typeMode >= row.counts.Length
        )
        {
            count = 0;
            if (!isLoby)
                Node.SetActive(false);
            return;
        }
        int amount = row.counts[typeMode];
        count = type is TypeGift.PvPCoin or TypeGift.EVOLUTION_CARD_SHIP ? amount : amount * zoneSelect;
        txtCount.Value = ElementGift.Quantity(count);
        Node.SetActive(true);
        if (!isLoby && type == TypeGift.EVOLUTION_CARD_SHIP)
        {
            var card = Dice.Pick(RewardCompleteLevel.FragmentGifts);
            cardDealt = card;
            icon.image = Manager.objectPooler.listSpriteGift[(int)card];
            Helper.SaveGift(card, count, "treasure");
        }
    }

    /// <summary>Grants the amount of a shown element to the player; a card was dealt in <see cref="Setup"/>.</summary>
    public void SaveGift()
    {
        if (!Node.ActiveSelf || count <= 0)
            return;
        switch (type)
        {
            case TypeGift.Coin:
                User.AddCoin(count, "level_win_mode_boss_");
                GameController.Instance.data.coin += count;
                break;
            case TypeGift.PvPCoin:
                User.AddPvpMedal(count);
                break;
            case TypeGift.DarkBat:
                User.AddFragment(TypeAircraft.DarkBatAircraft, count);
                break;
            default:
                GrantMaterial();
                break;
        }
    }

    /// <summary>A materials video pays gears, nuts and gas a second time.</summary>
    public void SetX2(bool isActive)
    {
        gx2?.SetActive(isActive);
        if (!isActive || !Node.ActiveSelf)
            return;
        if (!GrantMaterial())
            return;
        txtCount.Value = string.Create(CultureInfo.InvariantCulture, $"x{2 * count}");
    }

    /// <summary>Grants the count when the element is gears, nuts or gas, and says whether it was.</summary>
    private bool GrantMaterial()
    {
        if (ResourceTables.Gifts[type] is not { } material || !Resource.Of(material).IsMaterial)
            return false;
        User.AddResource(material, count);
        return true;
    }
}
