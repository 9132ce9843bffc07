using System.Globalization;
using Lumora.Engine.Storage;
using Lumora.Engine.UI.Inspection;
using Lumora.Game.Lobby.Hub;
using Lumora.Game.Lobby.Quests;
using Lumora.Game.Online.Session;
using Lumora.Game.Pvp.Lobby;
using Lumora.Game.Pvp.Matching;
using Lumora.Game.Pvp.Results;
using Lumora.Game.Shop.Chests;

namespace Lumora.Desktop.Tests.Sample;

/// <summary>
/// Rides along with the real game and plays it as a player grinding for upgrades would, by clicks through the real
/// hit testing: the big sale's diamonds when a sale greets the lobby, two upgrades of the Linnet in the hangar, the coin
/// shop's first row while it is not sold out, a pack of diamonds from the diamond store on the test store's
/// sheet and the premium pack while it is not in force, the growth pack while it is not bought and a claim of each of
/// its steps that the Linnet has reached, a supply chest and then a multi-chest from the chest shop, every stage of the
/// day's quests that can be claimed and every activity chest that has opened, then level 1 from the map, won quickly
/// by an aircraft that nothing hurts, and home from the victory panel; again and again. With <see cref="duels"/> it
/// plays duels for coins against bots instead. Whenever the save commits values of <see cref="Read"/> that differ from
/// those it printed last, it prints them first, as a line that starts with <see cref="State"/>, whichever hook wrote
/// them. On a tour it also waits on each kind of screen for the test to handle the window.
/// </summary>
public sealed class Grinder : Component
{
    public const string State = "state";

    /// <summary>Begins the line that names a stop of a tour.</summary>
    public const string Stop = "stop";

    /// <summary>The stops of a tour, in order.</summary>
    public static readonly string[] Stops = ["home", "hangar", "map", "loading", "fight", "victory"];

    /// <summary>
    /// Stops on each screen of <see cref="Stops"/> until the window has been minimised and restored there. Game time
    /// stands still at the loading stop, so that the loading waits too.
    /// </summary>
    public bool tours;

    /// <summary>
    /// Plays duels for coins against the bots that take an empty seat, one after another, in place of the lobby's
    /// round; the game must be joined to a server, whose rooms the duels meet in.
    /// </summary>
    public bool duels;

    /// <summary>Begins the line that says that a duel's result shows.</summary>
    public const string DuelOver = "duel over";

    /// <summary>How much faster than real time the game's clock runs while a duel waits for its bot.</summary>
    private const float BotWaitScale = 4;

    /// <summary>The level played over and over.</summary>
    public const int Level = 1;

    /// <summary>The aircraft that is upgraded.</summary>
    public const int Aircraft = 0;

    /// <summary>The coin shop's row that is bought, the first: gear for coins.</summary>
    public const int ShopRow = 0;

    /// <summary>Real seconds of waiting, longer than the fly-in, after which it says what it waits for.</summary>
    private const float Patience = 10;

    private string lastState = "";
    private bool hasResumed;

    /// <summary>
    /// What is written on a line: coins, gear, the aircraft's level, the level's wins, the level reached, the diamonds,
    /// the diamonds bought, the premium pack's days, whether the growth pack is bought, how many of its steps are
    /// claimed, whether the coin shop's row is sold out, nuts, gas, energy, the free chest openings, the day's quests'
    /// stages (a decimal digit a quest, its stage plus one once it is claimed for the day), the day's activity, the
    /// activity chests claimed (a bit each), the hoard (every other holding that a chest pays, added up), the PvP
    /// points, matches, wins and the last rank whose reward was received, and a digest of the rest of the record.
    /// </summary>
    public static int[] Read()
    {
        var saved = PlayerDataManager.Instance;
        return
        [
            saved.GetCoin(),
            saved.GetMaterialGear(),
            saved.GetCurrentLevelShipUpgrade(Aircraft),
            Campaign.Difficulties.Sum(difficulty => saved.GetNumberCompletedLevel(Level, (int)difficulty)),
            saved.GetLevelReached(),
            saved.GetDiamond(),
            saved.GetNumberDiamondsBought(),
            saved.GetNumerDailyPremium(),
            saved.GetPurchaseSuccessPack(IdPackIap.GrowthPack) ? 1 : 0,
            Enumerable.Range(0, Profile.GrowthPackSteps).Count(saved.GetInfoClaimRewardGrowthPack),
            saved.GetStatusProductShopCoin(ShopRow) ? 1 : 0,
            saved.GetResource(TypeResource.Nut),
            saved.GetResource(TypeResource.Gas),
            saved.GetResource(TypeResource.Energy),
            Enum.GetValues<TypeTreasure>().Sum(saved.GetQuantityFreeOpenChest),
            Quests.Sum(quest =>
                (saved.GetProgressDailyQuest(quest) + (saved.IsClamedDailyQuest(quest) ? 1 : 0)) * QuestPlace(quest)
            ),
            saved.GetDailyQuest(TypeDailyQuest.HomeComing),
            Enumerable
                .Range(0, DailyQuestController.Chests)
                .Sum(chest => saved.IsClamedGiftDailyQuest(chest) ? 1 << chest : 0),
            Hoard(),
            saved.GetPvpPoint(),
            saved.GetPvpTotalTurn(),
            saved.GetPvpWinTurn(),
            (int)User.GetPvpReceivedGiftRank(),
            Rest(),
        ];
    }

    /// <summary>The day's quests, whose stages make the decimal digits of a state's <c>Stages</c>.</summary>
    public static readonly TypeDailyQuest[] Quests = Enum.GetValues<TypeDailyQuest>();

    /// <summary>The value of a quest's digit in a state's <c>Stages</c>.</summary>
    public static int QuestPlace(TypeDailyQuest quest) => (int)Math.Pow(10, (int)quest);

    // The currencies that a line shows by themselves are left out, and so are the seasonal pumpkins.
    private static readonly TypeResource[] hoarded =
    [
        .. Enum.GetValues<TypeResource>()
            .Except([
                TypeResource.Coin,
                TypeResource.Diamond,
                TypeResource.Energy,
                TypeResource.Gear,
                TypeResource.Nut,
                TypeResource.Gas,
                TypeResource.Pumpkin,
            ]),
    ];

    /// <summary>The medals, consumables, keys and badges held, with every coupon: the cards, fragments and devices.</summary>
    private static int Hoard()
    {
        long sum = hoarded.Sum(kind => (long)PlayerDataManager.Instance.GetResource(kind));
        foreach (string key in Saves.Record.Keys)
        {
            if (key.StartsWith("coupon", StringComparison.OrdinalIgnoreCase) && Saves.Record.Find(key) is int count)
                sum += count;
        }
        return (int)Math.Min(sum, int.MaxValue);
    }

    // What a chest's price writes, and the queue of what is still to be uploaded, which every change joins.
    private static readonly string[] priceKeys =
    [
        Resource.Of(TypeResource.Diamond).Key,
        Helper.TotolFreeOpenChest,
        PreferenceKeys.PRIVATE_DATAQUEUE_V1,
    ];

    /// <summary>
    /// A digest of every entry of the record but a chest's price, the same in any process and whatever the order of the
    /// entries: any prize of a chest changes it, even one that turns cards into the aircraft that they complete.
    /// </summary>
    private static int Rest()
    {
        uint digest = 0;
        foreach (string key in Saves.Record.Keys)
        {
            if (priceKeys.Any(price => key.StartsWith(price, StringComparison.Ordinal)))
                continue;
            string value = Saves.Record.Find(key) switch
            {
                byte[] bytes => Convert.ToHexString(bytes),
                IFormattable number => number.ToString(null, CultureInfo.InvariantCulture),
                var other => other?.ToString() ?? "",
            };
            digest += Fnv($"{key}={value}");
        }
        return (int)(digest & int.MaxValue);
    }

    private static uint Fnv(string text)
    {
        uint hash = 2166136261;
        foreach (char c in text)
            hash = (hash ^ c) * 16777619;
        return hash;
    }

    protected override void OnCreate()
    {
        Node.SurviveSceneLoads();
        // Printed as each frame commits, so that every state that reaches the save is printed first, whichever hook
        // wrote it.
        App.Current.Saves.Committing += PrintState;
    }

    protected override void OnDestroy() => App.Current.Saves.Committing -= PrintState;

    protected override void OnStart() => Run(duels ? Duel() : Grind());

    /// <summary>Prints the frame, which must be the same when the game resumes as when it paused.</summary>
    protected override void OnApplicationPause(bool paused)
    {
        Console.WriteLine(
            string.Create(CultureInfo.InvariantCulture, $"{(paused ? "paused" : "resumed")} {Clock.Frame}")
        );
        hasResumed |= !paused;
    }

    /// <summary>Prints what is about to be committed, when that differs from what was last printed.</summary>
    private void PrintState()
    {
        var state =
            State + " " + string.Join(' ', Read().Select(value => value.ToString(CultureInfo.InvariantCulture)));
        if (state == lastState)
            return;
        lastState = state;
        Console.WriteLine(state);
    }

    private static UIMainMenuController? Hub =>
        Stage.Scene?.Index == GameScenes.Lobby ? Stage.Find<UIMainMenuController>() : null;

    private IEnumerator<Wait> Grind()
    {
        while (true)
        {
            // The victory panel's home button lands in the hangar, whose back button leads home.
            yield return Until(
                () => Hub is { isShowingMainMenu: true } || Hub?.aircraftSelectPanel is { isShow: true },
                "the lobby"
            );
            if (Hub is { isShowingMainMenu: false })
                yield return Wait.For(Click("top/btnBack"));
            yield return Until(() => Hub is { isShowingMainMenu: true }, "the main view");
            // A big sale greets the first visit of a run: its diamonds are bought once, and it is put away.
            yield return Wait.RealSeconds(0.5f);
            if (Hub?.bigSaleController is { isShow: true } sale)
            {
                yield return Wait.For(Click(() => sale.btnBuy.Node));
                yield return Wait.For(Confirm());
                yield return Wait.For(Click(() => sale.btnClose.Node));
            }
            yield return Wait.For(StopAt("home"));
            yield return Wait.For(Click("btnHangar"));
            yield return Until(() => Hub?.aircraftSelectPanel is { isShow: true }, "the hangar");
            yield return Wait.For(StopAt("hangar"));
            for (int i = 0; i < 2; i++)
            {
                yield return Wait.For(Click("coinRow/btnUpgrade"));
                yield return Wait.RealSeconds(0.3f);
            }
            yield return Wait.For(Click("top/btnBack"));

            // The coin shop's first row, for coins, while it is not sold out.
            yield return Wait.For(Click("tabs/tabShop"));
            yield return Wait.For(Click("entries/entry1"));
            yield return Until(() => Hub?.shopCoinController is { isShow: true }, "the coin shop");
            if (!SaveData.GetStatusProductShopCoin(ShopRow))
            {
                yield return Wait.For(
                    Click(() => Hub?.shopCoinController?.listProduct.Find(row => row.id == ShopRow)?.btnBuy.Node)
                );
                yield return Until(() => Hub?.popUpShop is { isShow: true }, "the coin shop's confirmation");
                yield return Wait.For(Click("content/btnBuy"));
                yield return Until(() => Hub?.popUpShop is not { isShow: true }, "the coin shop's purchase");
            }
            yield return Wait.For(Click("top/btnBack"));

            // A pack of diamonds, from the shop page's diamond store, on the test store's sheet.
            yield return Wait.For(Click("entries/entry5"));
            yield return Until(() => Hub?.shopIAP is { isShow: true }, "the diamond store");
            yield return Wait.For(Click("cells/cell0/btnBuy"));
            yield return Wait.For(Confirm());
            // The premium pack from its popup, while it is not in force.
            if (!SaveData.GetPurchaseSuccessPack(IdPackIap.Premium_Pack))
            {
                yield return Wait.For(Click("premium/btnBuy"));
                yield return Until(() => Hub?.popUpShopPackage is { isShow: true }, "the premium pack's popup");
                yield return Wait.For(Click("content/old/btnBuy"));
                yield return Wait.For(Confirm());
            }
            yield return Wait.For(Click("top/btnBack"));
            yield return Wait.For(Click("tabs/tabHome"));
            yield return Until(() => Hub is { isShowingMainMenu: true }, "the main view again");

            // The growth pack, bought once, and a claim of every step that the Linnet has reached.
            if (Hub?.topUIMenuPanel.growthPackSale.Node.ActiveInHierarchy == true)
            {
                yield return Wait.For(Click("btnGrowthPack"));
                yield return Until(() => Hub?.growthPackController is { isShow: true }, "the growth pack");
                if (!SaveData.GetPurchaseSuccessPack(IdPackIap.GrowthPack))
                {
                    yield return Wait.For(Click("bottom/btnPurchase"));
                    yield return Wait.For(Confirm());
                }
                while (
                    Hub?.growthPackController?.listElement.FirstOrDefault(row => row.btnClaimOn.Node.ActiveInHierarchy)
                        is { } row
                )
                {
                    yield return Wait.For(Click(() => row.btnClaimOn.Node));
                    yield return Wait.RealSeconds(0.3f);
                }
                yield return Wait.For(Click(() => Hub?.growthPackController?.btnClose.Node));
                yield return Until(() => Hub is { isShowingMainMenu: true }, "the main view after the growth pack");
            }

            yield return Wait.For(OpenChests());
            yield return Wait.For(ClaimQuests());

            yield return Wait.For(Click("btnPlay"));
            yield return Until(() => Hub?.mapLoader is { isShow: true }, "the map");
            yield return Wait.For(StopAt("map"));
            yield return Wait.For(Click(() => Hub?.mapLoader?.GetElementLevel(Level).btnSelectLevel.Node));
            yield return Until(() => Hub?.prestartGamePanel is { isShow: true }, "the level's panel");
            yield return Wait.For(Click(() => Hub?.prestartGamePanel?.btnPlay.Node));
            yield return Until(() => Stage.Scene?.Index == GameScenes.Loading, "the loading");
            Clock.Scale = tours ? 0 : 1;
            yield return Wait.For(StopAt("loading"));
            Clock.Scale = 1;

            yield return Until(() => GameController.Find() is { State: GameState.InGame }, "play");
            GameController.Instance.shipController!.parameterShip.isImperishable = true;
            yield return Wait.For(StopAt("fight"));
            // Minimising paused the fight, as it does for a player.
            if (GameController.Instance.uiController.pauseGamePanel is { isShow: true } pause)
                yield return Wait.For(Click(() => pause.btnContinue.Node));
            yield return Until(() => GameController.Find() is { State: GameState.InGame }, "play again");
            yield return Wait.For(Win());
            yield return Until(
                () => GameController.Find()?.uiController.victoryPanel is { isShow: true },
                "the victory panel"
            );
            yield return Wait.For(StopAt("victory"));
            yield return Wait.For(Click(() => GameController.Find()?.uiController.victoryPanel?.btnHome.Node));
        }
    }

    /// <summary>From the home page to a duel for coins, won against a bot, and home again from its result.</summary>
    private static IEnumerator<Wait> Duel()
    {
        while (true)
        {
            yield return Until(() => Hub is { isShowingMainMenu: true }, "the main view");
            yield return Until(() => Context.profile?.TarvekId is { Length: > 0 }, "the login");
            yield return Wait.RealSeconds(0.5f);
            yield return Wait.For(Click("btnPlayPvP"));
            yield return Until(() => PVP_Lobby.Instantiated && PVP_Lobby.Instance.isShow, "the PvP lobby");
            yield return Wait.For(Click("frame/actions/btnPlay"));
            yield return Until(
                () => PVP_ChooseLevel1vs1.Instantiated && PVP_ChooseLevel1vs1.Instance.isShow,
                "the duel's stakes"
            );
            yield return Wait.For(Click("stakes/coins"));
            yield return Until(() => PVP_Matching1vs1.Instantiated && PVP_Matching1vs1.Instance.isShow, "the matching");
            // Nobody else comes, and a bot takes the seat after half a minute of the game's time.
            Clock.Scale = BotWaitScale;
            yield return Until(() => Stage.Scene?.Index == GameScenes.Game, "the duel's level");
            Clock.Scale = 1;
            yield return Until(() => GameController.Find() is { State: GameState.InGame }, "the duel");
            GameController.Instance.shipController!.parameterShip.isImperishable = true;
            yield return Wait.For(Win());
            yield return Until(() => PVP_Result1vs1.Instantiated && PVP_Result1vs1.Instance.isShow, "the result");
            Say(DuelOver);
            yield return Wait.RealSeconds(0.5f);
            // A rise of rank shows its reward, paid already, over the result.
            if (PVP_RankUp.Instantiated && PVP_RankUp.Instance.isShow)
            {
                yield return Wait.For(Click(() => PVP_RankUp.Instance.claimButton.Node));
                yield return Until(() => !PVP_RankUp.Instance.isShow, "the rank's reward");
            }
            yield return Wait.For(Click(() => PVP_Result1vs1.Instance.backButton.Node));
        }
    }

    /// <summary>
    /// The chest shop: a supply chest while a free opening is left, then as many as the open screen offers for diamonds,
    /// each reel skipped to its prize; then home. Without a free opening the shop's one chest would ask for a video, so
    /// only the multi-chest opens.
    /// </summary>
    private static IEnumerator<Wait> OpenChests()
    {
        yield return Wait.For(Click("btnChest"));
        yield return Until(() => Hub?.chestController is { isShow: true }, "the chest shop");
        if (ChestDraws.FreeOpenings() > 0)
        {
            yield return Wait.For(Click("normal/buttons/btnOneChest"));
            yield return Until(() => Hub?.uiOpenChestController is { isShow: true }, "the opened chest");
            yield return Wait.For(Reveal());
            yield return Wait.For(Click(() => Hub?.uiOpenChestController?.btnTenChest.Node));
        }
        else
            yield return Wait.For(Click("normal/buttons/btnTenChest"));
        yield return Until(() => Hub?.uiOpenChestController is { isShow: true }, "the opened chests");
        yield return Wait.For(Reveal());
        yield return Wait.For(Click(() => Hub?.uiOpenChestController?.btnClose.Node));
        yield return Until(() => Hub?.uiOpenChestController is not { isShow: true }, "the chest shop again");
        yield return Wait.For(Click("top/btnBack"));
        yield return Until(() => Hub is { isShowingMainMenu: true }, "the main view after the chests");
    }

    /// <summary>Skips the reel of the chests just opened, and waits until it rests.</summary>
    private static IEnumerator<Wait> Reveal()
    {
        yield return Until(
            () => Hub?.uiOpenChestController is { isSpinning: false } or { btnOpenNow.Node.ActiveInHierarchy: true },
            "the reel's skip"
        );
        if (Hub?.uiOpenChestController is { isSpinning: true } open)
            yield return Wait.For(Click(() => open.btnOpenNow.Node));
        yield return Until(() => Hub?.uiOpenChestController is { isSpinning: false }, "the chest's prize");
    }

    /// <summary>
    /// The quest page: every stage of the day's quests that can be claimed, then every activity chest that has opened;
    /// then home.
    /// </summary>
    private static IEnumerator<Wait> ClaimQuests()
    {
        yield return Wait.For(Click("tabs/tabQuests"));
        var daily = () => Hub?.questController.dailyQuestController;
        yield return Until(() => daily()?.Node.ActiveInHierarchy == true, "the quests");
        yield return Wait.RealSeconds(0.5f);
        while (
            daily()
                ?.listDailyQuest.FirstOrDefault(cell =>
                    cell.Node.ActiveInHierarchy && cell.btnClaim.Node.ActiveInHierarchy
                )
                is { } cell
        )
        {
            yield return Wait.For(Click(() => cell.btnClaim.Node));
            yield return Wait.RealSeconds(0.3f);
        }
        // The last claimed cell slides out of the way first.
        yield return Wait.RealSeconds(0.6f);
        for (int chest = 0; chest < DailyQuestController.Chests; chest++)
        {
            if (daily() is not { } quests || !quests.isClaimGift[chest])
                continue;
            int which = chest;
            yield return Wait.For(Click(() => daily()?.btnGift[which].Node));
            yield return Until(() => daily()?.panelGiftDailyQuest is { isShow: true }, "the activity chest");
            yield return Wait.For(Click(() => daily()?.panelGiftDailyQuest?.btnClaim.Node));
            yield return Until(
                () => daily()?.panelGiftDailyQuest is not { isShow: true },
                "the activity chest's claim"
            );
        }
        yield return Wait.For(Click("tabs/tabHome"));
        yield return Until(() => Hub is { isShowingMainMenu: true }, "the main view after the quests");
    }

    /// <summary>
    /// Confirms the test store's sheet and closes the thanks; the first diamonds of all, and the first of a day, earn a
    /// bonus whose popup stands in for the thanks, and it is claimed.
    /// </summary>
    private static IEnumerator<Wait> Confirm()
    {
        yield return Wait.For(Click("btnConfirm"));
        yield return Until(() => DialogBehaviour.Instance.isShow || Hub?.salePanel is { isShow: true }, "the thanks");
        if (Hub?.salePanel is { isShow: true } bonus)
            yield return Wait.For(Click(() => bonus.btnClaim.Node));
        else
            yield return Wait.For(Click("buttons/btnClose"));
    }

    /// <summary>Says where it is; on a tour, it then waits for the window to be minimised and restored.</summary>
    private IEnumerator<Wait> StopAt(string stop)
    {
        hasResumed = false;
        Say($"{Stop} {stop}");
        if (tours)
            yield return Wait.Until(() => hasResumed);
    }

    /// <summary>Lets every wave start at once and shoots down every enemy as it comes.</summary>
    private static IEnumerator<Wait> Win()
    {
        var game = GameController.Instance;
        game.mapController.transListIsland.Position = new Vector2(0, -10_000);
        while (!game.isVictory && game.State == GameState.InGame)
        {
            foreach (var enemy in game.listEnemy.ToList())
            {
                if (enemy.IsAlive && !enemy.isDie)
                {
                    enemy.hp = 0;
                    enemy.Die();
                }
            }
            yield return Wait.Frame;
        }
    }

    /// <summary>Prints where it has got to, and after how many real seconds.</summary>
    private static void Say(string stage) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{stage} at {Clock.RealTime:0.0} s"));

    /// <summary>Waits for a condition, and says so when that takes long.</summary>
    private static Wait Until(Func<bool> condition, string what)
    {
        float since = Clock.RealTime;
        bool hasSaid = false;
        return Wait.Until(() =>
        {
            if (condition())
                return true;
            if (!hasSaid && Clock.RealTime > since + Patience)
            {
                hasSaid = true;
                var reachable = WidgetFinder.ReachableControls().Select(control => control.Node.Path);
                Say($"waiting for {what}; a press reaches {string.Join(", ", reachable)}");
            }
            return false;
        });
    }

    private static IEnumerator<Wait> Click(string path) =>
        Click(() => WidgetFinder.Named(path).Find(node => WidgetFinder.Obstacle(node, out _) is null), path);

    /// <summary>
    /// Waits until a press would reach the widget at the same point for a few frames, since a widget that is still
    /// moving in lets a press go that lands and a release that misses; then presses and releases it a frame apart.
    /// </summary>
    private static IEnumerator<Wait> Click(Func<Node?> widget, string? what = null)
    {
        const int SteadyFrames = 10;
        var (point, last, steady) = (Vector2.Zero, new Vector2(float.NaN), 0);
        float since = Clock.RealTime;
        bool hasSaid = false;
        yield return Wait.Until(() =>
        {
            var node = widget();
            string? obstacle = node is null ? "it is not there" : WidgetFinder.Obstacle(node, out point);
            if (obstacle is not null && !hasSaid && Clock.RealTime > since + Patience)
            {
                hasSaid = true;
                Say($"{node?.Path ?? what} waits: {obstacle}");
            }
            steady = obstacle is null && point == last ? steady + 1 : 0;
            last = point;
            return steady >= SteadyFrames;
        });
        var input = App.Current.Input;
        input.ReportMove(Screen.ToPixels(point));
        input.ReportPress();
        yield return Wait.Frame;
        input.ReportRelease();
        yield return Wait.Frame;
    }
}
