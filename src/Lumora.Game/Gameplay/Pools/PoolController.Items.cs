namespace Lumora.Game.Gameplay.Pools;

// Pick-ups, their floating names and the frequent explosions, prewarmed at the start of the scene.
public sealed partial class PoolController
{
    private const int numItem = 8;
    private const int ItemsOfEachBooster = 4;
    private const int Coins = 50;
    private const int MiddleBlasts = 20;
    private const int LargeBlasts = 10;

    private static readonly TypeItem[] boosters =
    [
        TypeItem.Health,
        TypeItem.LevelPlus,
        TypeItem.Magnet,
        TypeItem.Pow,
        TypeItem.Shield,
    ];

    /// <summary>By <see cref="TypeItem"/>.</summary>
    public ObjectPooling<BaseItem>[] items { get; } = Pooling.ForKinds<BaseItem>(numItem);

    private static IngameData Data => GameController.Instance.data;

    /// <summary>Builds the pools of the run and fills those of the frequent pick-ups.</summary>
    public void Init()
    {
        Pool();
        if (ChangesZone(User.currentGameModeSelect))
            InitPoolEndless();
    }

    public void Pool()
    {
        for (int i = 0; i < ItemsOfEachBooster; i++)
        {
            foreach (var kind in boosters)
            {
                PoolItem(kind);
                PoolTextItem(kind);
            }
        }
        for (int i = 0; i < Coins; i++)
        {
            PoolFXEploisi(TypeEffectExploision.Effect_Exploision_Bullet);
            PoolItem(TypeItem.Coin);
        }
        for (int i = 0; i < MiddleBlasts; i++)
            PoolFXEploisi(TypeEffectExploision.EffectE_xploision_Enemy_Sky2);
        for (int i = 0; i < LargeBlasts; i++)
            PoolFXEploisi(TypeEffectExploision.EffectE_xploision_Enemy_Sky3);
    }

    /// <summary>One idle explosion of the kind; the water kinds go to the pools of the sky kinds that they borrow.</summary>
    public void PoolFXEploisi(TypeEffectExploision typeEffectExploision)
    {
        var kind = IngameData.ShownAs(typeEffectExploision);
        fx[(int)kind].Prewarm(Data.fxExploision[(int)kind], Node);
    }

    public void PoolItem(TypeItem type) => items[(int)type].Prewarm(Data.listItems[(int)type], Node);

    public void PoolTextItem(TypeItem type) => textItems[(int)type].Prewarm(Data.listTextItems[(int)type], Node);

    public BaseItem SpawnItemInGame(Vector2 pos, TypeItem type) =>
        items[(int)type].Spawn(Data.listItems[(int)type], pos, Node);

    /// <summary>A floating name of the kind, riding on the aircraft.</summary>
    public DestroyTextItem SpawnTextItemInGame(TypeItem type)
    {
        var pool = textItems[(int)type];
        var text = pool.New() ?? Data.listTextItems[(int)type].Instantiate<DestroyTextItem>();
        var ship = GameController.Instance.shipController;
        text.Node.SetParent(ship?.shipData.transformShip, keepWorldPose: false);
        text.Node.LocalPosition = Vector2.Zero;
        text.Node.SetActive(true);
        return text;
    }
}
