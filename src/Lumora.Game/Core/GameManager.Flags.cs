namespace Lumora.Game.Core;

// What the lobby, the shops and the game tell each other during one run of the application.
public sealed partial class GameManager
{
    /// <summary>The scene that the loading scene is to load.</summary>
    public int currentScene { get; set; }

    // The two flags of the last change of scene.
    public bool isSyncData { get; set; }
    public bool isInitNewData { get; set; }

    public TypeScreenGame currentScreen { get; set; }

    /// <summary>The screen that the lobby opens on.</summary>
    public TypeModeLobby typeModeLobby { get; set; } = TypeModeLobby.None;

    /// <summary>The level that the campaign map opens on; -1 is the reached level.</summary>
    public int posLevelMap { get; set; } = -1;

    /// <summary>The next run is the test drive of a skin.</summary>
    public bool isTrySkinShip { get; set; }

    /// <summary>The rating prompt is due.</summary>
    public bool isShowRateGame { get; set; }

    /// <summary>The daily quests have changed, so their screen must rebuild its entries.</summary>
    public bool isResetDailyQuest { get; set; }

    /// <summary>The pack that removes advertisements is owned.</summary>
    public bool isRemveAds { get; set; }

    /// <summary>The player started the current purchase, so its success shows a dialog.</summary>
    public bool IsShowDialogRestorePurchase { get; set; }

    /// <summary>What the purchase in progress pays when it succeeds.</summary>
    public int diamondBought { get; set; }

    // These two popups show once a run.
    public bool isShowBigSale { get; set; }
    public bool isShowSupperOffer { get; set; }

    // The event sale that is running, and its pack.
    public bool isEventSale { get; set; }
    public IdPackIap idPackSale { get; set; }

    /// <summary>The lobby's sale pack, offered again after a level while it is not bought.</summary>
    public IdPackIap idPackSaleLobby { get; set; }

    /// <summary>The online-reward button is waiting for an answer.</summary>
    public bool isClickOnlineReward { get; set; }

    public void SetCurrentScene(int index) => currentScene = index;

    public int GetCurrentScene() => currentScene;
}
