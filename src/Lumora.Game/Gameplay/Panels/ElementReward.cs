using System.Globalization;
using Lumora.Game.Lobby.ItemInfo;

namespace Lumora.Game.Gameplay.Panels;

/// <summary>
/// One reward of a won level, of the kind set in the panel. It works out its amount, grants it at once and shows it;
/// the device box opens once the score has been counted, and the coins fly to the panel's counter.
/// </summary>
public class ElementReward : Component
{
    // Seconds: the coins wait for the panel to settle, and the box for its opening clip.
    private const float CoinFlightDelay = 2.4f;
    private const float ChestOpenSeconds = 1.5f;
    private const float SkinBonus = 0.1f;

    public TypeGift typeGift;
    public Node? gx2;
    public required Text txtInfo;
    public required Image imgIcon;
    public Animator? animator;
    public ElementPopupInfo? popupInfo;

    public Gift gift { get; private set; } = new();
    public int quantity { get; private set; } = 1;

    private static GameController Game => GameController.Instance;

    /// <param name="numberPass">This win's count at this difficulty, itself included.</param>
    /// <param name="mode">The difficulty, 0 to 2.</param>
    public void SetInfo(int numberPass, int idZone, int level, int mode)
    {
        int pass = Math.Min(numberPass, 2);
        bool isFirstWin = numberPass < 2;
        bool hasSkin = Game.shipController is { idSkin: >= 1 };
        var rewards = Manager.rewardCompletelevel;
        gx2?.SetActive(false);
        switch (typeGift)
        {
            case TypeGift.Coin:
                // A first heroic win pays diamonds instead, as the level's panel in the lobby promised.
                Node.SetActive(!(isFirstWin && mode == (int)TypeMode.Heroeic));
                if (!Node.ActiveSelf)
                    break;
                int coins = Helper.GetCoinReward(pass, level, mode);
                SetLayout(coins + (hasSkin ? (int)(coins * SkinBonus) : 0), (int)TypeGift.Coin);
                User.AddCoin(coins, "win", true);
                Game.data.coin += coins;
                quantity = coins;
                Run(MoveCollectCoin());
                break;
            case TypeGift.Diamond:
                Node.SetActive(isFirstWin && mode == (int)TypeMode.Heroeic);
                if (!Node.ActiveSelf)
                    break;
                int diamonds = RemoteKeys.RewardDiamondNew.Value
                    ? Math.Min(
                        rewards.numberDiamond + Helper.currentZoneIgnoreStar() * rewards.diamondBonus,
                        rewards.maxDiamonds
                    )
                    : ServerConfigManager.Instance.Config.genaralConfig.d1;
                SetLayout(diamonds, (int)TypeGift.Diamond);
                User.AddDiamond(diamonds, "win", true);
                quantity = diamonds;
                break;
            case TypeGift.MaterialGear:
                int gears = Helper.GetGearReward(pass, idZone, mode);
                if (hasSkin)
                    gears += (int)(gears * SkinBonus);
                Grant(gears);
                break;
            case TypeGift.Nut:
                Grant(Helper.GetNutReward(pass, idZone, mode));
                break;
            case TypeGift.Gas:
                Grant(Helper.GetGasReward(pass, idZone, mode));
                break;
            case TypeGift.Rare:
                SetRewardFragShip(isFirstWin, mode, Helper.CurrentZoneSelected());
                break;
            case TypeGift.BoxDevice:
                Node.SetActive(Game.itemController.numberBoxDevice > 0);
                if (!Node.ActiveSelf)
                    break;
                gift = Helper.RandomBoxDevice(level);
                if (gift.typeGift == TypeGift.Coin)
                    Game.data.coin += gift.quantity;
                Helper.SaveGift(gift.typeGift, gift.quantity, "treasure");
                txtInfo.Value = "x1";
                break;
            case TypeGift.Epic:
                Node.SetActive(false);
                break;
            case TypeGift.Frag_Linnet:
                SetLevelFragments(level, mode, rewards);
                break;
        }
    }

    /// <summary>The box opens once the panel has counted the score.</summary>
    public void ShowAnimationOpenChest()
    {
        if (animator is null || !Node.ActiveInHierarchy)
            return;
        if (animator.Node.ActiveInHierarchy)
            animator.Play("OpenChest");
        Run(SetInfoOpenChest());
    }

    /// <summary>Shows what the box held. It was granted as the panel opened.</summary>
    protected virtual IEnumerator<Wait> SetInfoOpenChest()
    {
        yield return Wait.Seconds(ChestOpenSeconds);
        animator?.Node.SetActive(false);
        SetLayout(gift.quantity, (int)gift.typeGift);
        var info = InfoOf(gift.typeGift);
        if (info != TypeTitleInfo.NONE && popupInfo is not null)
            popupInfo.typeItem = info;
        if (gift.typeGift == TypeGift.Coin)
            MoveCollectCoinOpenChest();
    }

    /// <summary>A materials video pays this element a second time.</summary>
    public void SetX2(bool isActive)
    {
        gx2?.SetActive(isActive);
        if (!isActive || Material(typeGift) is not { } material)
            return;
        User.AddResource(material, quantity);
        txtInfo.Value = $"x{(2 * quantity).ToString(CultureInfo.InvariantCulture)}";
    }

    public void SetLayout(int numberGift, int index)
    {
        txtInfo.Value = $"x{numberGift.ToString(CultureInfo.InvariantCulture)}";
        var sprites = Manager.objectPooler.listSpriteGift;
        if (index >= 0 && index < sprites.Count)
            imgIcon.image = sprites[index];
    }

    public IEnumerator<Wait> MoveCollectCoin()
    {
        yield return Wait.Seconds(CoinFlightDelay);
        InstanceItemMove();
    }

    public void MoveCollectCoinOpenChest() => InstanceItemMove();

    /// <summary>Sends the usual swarm of coins from the icon to the panel's counter.</summary>
    public void InstanceItemMove()
    {
        if (Game.uiController.victoryPanel?.transCoin is { } counter)
            Run(Helper.RunAniMoveItem(TypeMoveItem.Coin, imgIcon.Node.Position, counter.Position));
    }

    /// <summary>Shows and grants an amount of the element's material.</summary>
    private void Grant(int amount)
    {
        SetLayout(amount, (int)typeGift);
        User.AddResource(Material(typeGift)!.Value, amount);
        quantity = amount;
    }

    /// <summary>The upgrade material that a reward is, which a materials video pays twice.</summary>
    private static TypeResource? Material(TypeGift kind) =>
        ResourceTables.Gifts[kind] is { } material && Resource.Of(material).IsMaterial ? material : null;

    private void SetRewardFragShip(bool isFirstWin, int mode, int zone)
    {
        Node.SetActive(isFirstWin);
        if (!isFirstWin)
            return;
        int count = Manager.rewardCompletelevel.listNumberFragShipOnMode[mode];
        var zones = RewardCompleteLevel.ZoneFragments;
        if (zone < 0 || zone >= zones.Count)
            zone = Dice.Range(0, zones.Count);
        GrantFragments(zones[zone], count);
    }

    private void SetLevelFragments(int level, int mode, RewardCompleteLevel rewards)
    {
        if (SaveData.GetNumberReceiveFragShip(level, mode) > 0 || rewards.FragmentsOf(level) is not { } kind)
        {
            Node.SetActive(false);
            return;
        }
        Node.SetActive(true);
        GrantFragments(kind, rewards.numberFragShip);
        SaveData.SetNumberReceiveFragShip(level, mode, 1);
    }

    private void GrantFragments(TypeGift kind, int count)
    {
        SetLayout(count, (int)kind);
        popupInfo?.typeItem = InfoOf(kind);
        quantity = count;
        Helper.SaveGift(kind, count, "treasure");
    }

    /// <summary>What the information popup calls a reward; <see cref="TypeTitleInfo.NONE"/> for a kind it has no page for.</summary>
    private static TypeTitleInfo InfoOf(TypeGift kind) =>
        kind switch
        {
            _ when ResourceTables.Gifts[kind] is { } resource => ResourceTables.Items.KindOf(resource)
                ?? TypeTitleInfo.NONE,
            >= TypeGift.Device_Gun_0 and <= TypeGift.HackT2 => TypeTitleInfo.DEVICE_GUN_0
                + (kind - TypeGift.Device_Gun_0),
            TypeGift.Device_Gun_3 => TypeTitleInfo.DEVICE_GUN_3,
            TypeGift.Device_Armor_3 => TypeTitleInfo.DEVICE_ARMOR_3,
            TypeGift.Device_Wing_3 => TypeTitleInfo.DEVICE_WING_3,
            >= TypeGift.Frag_Iron_Gun_2 and <= TypeGift.Frag_Blue_Steel_Armor_2 => TypeTitleInfo.Frag_Iron_Gun_2
                + (kind - TypeGift.Frag_Iron_Gun_2),
            TypeGift.Frag_Linnet => TypeTitleInfo.Frag_Linnet,
            TypeGift.Frag_Lark => TypeTitleInfo.Frag_Lark,
            TypeGift.Frag_Eagle => TypeTitleInfo.Frag_Eagle,
            TypeGift.Frag_Swallow => TypeTitleInfo.Frag_Swallow,
            TypeGift.Frag_Hawk => TypeTitleInfo.Frag_hawk,
            TypeGift.Frag_Dark_Bat => TypeTitleInfo.Frag_Darkbat,
            TypeGift.Frag_Blue_Tern => TypeTitleInfo.Frag_BlueTern,
            TypeGift.Frag_Scarlet => TypeTitleInfo.Frag_Scarlet,
            TypeGift.Frag_Thunder => TypeTitleInfo.Frag_Thunder,
            _ => TypeTitleInfo.NONE,
        };
}
