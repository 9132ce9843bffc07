namespace Lumora.Game.Gameplay.Items;

/// <summary>The live pick-ups of a run, and the timed effects that they and the HUD's boosters start.</summary>
public sealed partial class ItemController : Component
{
    private const float BasePowSeconds = 5;

    /// <summary>In the order they came. Walk it by index: a step may remove the item that it moves.</summary>
    public List<BaseItem> listItems { get; } = [];
    public int countItem { get; private set; }

    /// <summary>Equipment boxes collected in this level.</summary>
    public int numberBoxDevice { get; private set; }

    /// <summary>Seconds that a power-up lasts.</summary>
    public float timePow { get; private set; }

    private static GameController Game => GameController.Instance;

    private static TopUIPanel Hud => Game.uiController.topUIPanel;

    public void Init()
    {
        listItems.Clear();
        countItem = 0;
        tmpLevelShipBonus = 0;
        timePow = GetTimePow();
    }

    public BaseItem SpawnItem(TypeItem type, Vector2 pos)
    {
        var item = Game.poolController.SpawnItemInGame(pos, type);
        item.Init();
        listItems.Add(item);
        countItem++;
        return item;
    }

    /// <summary>Every frame of play.</summary>
    public void UpdateItems()
    {
        for (int i = 0; i < listItems.Count; i++)
        {
            var item = listItems[i];
            item.Move();
            // A move that took the item away shifts the next one into its place.
            if (i < listItems.Count && listItems[i] != item)
                i--;
        }
    }

    public void DestroyItem(BaseItem item)
    {
        if (listItems.Remove(item))
            countItem--;
        Game.poolController.items[(int)item.type].Return(item);
    }

    /// <summary>The floating name of a pick-up, over the aircraft. None once the level is won.</summary>
    public void SpawnTextItem(TypeItem type)
    {
        if (type is TypeItem.Pow or TypeItem.Shield or TypeItem.Coin or TypeItem.Pumpkin || Game.isVictory)
            return;
        Game.poolController.SpawnTextItemInGame(type);
    }

    /// <summary>A floating box of the kind, free of any parent, at the point.</summary>
    public DestroyTextItem SqawnBoxDevice(TypeItem type, Vector2 pos)
    {
        var box = Game.poolController.SpawnTextItemInGame(type);
        box.Node.SetParent(null);
        box.Node.Position = pos;
        return box;
    }

    public void DestroyTextItem(DestroyTextItem textItem) => textItem.StoreTextItem();

    public void SetBoxDevice(int count) => numberBoxDevice += count;

    /// <summary>Five seconds, and more at the VIP tiers that grant it.</summary>
    public static float GetTimePow()
    {
        float seconds = BasePowSeconds;
        var tier = User.typeVip;
        var gifts = Manager.dataVip.dictGiftVip;
        if (tier >= TypeVip.VIP_1)
            seconds += gifts[TypeVip.VIP_1].listConfigs[0];
        if (tier >= TypeVip.VIP_5)
            seconds += gifts[TypeVip.VIP_5].listConfigs[2];
        return seconds;
    }

    protected override void OnFrame() => CountDownShieldIcon();
}
