namespace Lumora.Game.Core;

/// <summary>
/// What lasts from the first scene to the last: the tables, the player's record and the run's flags. The features'
/// components that last as long (the lessons, the purchases, the store) are its parts, which their features reach
/// through extension properties of their own.
/// </summary>
[Singleton("GameManager", isDontDestroy: true)]
public sealed partial class GameManager : Singleton<GameManager>
{
    private const string LobbyPackKey = PreferenceKeys.idShowPackMainMenu;
    private const int LobbyPacks = 3;

    public required Node tranSideLeft;
    public required Node tranSideRight;
    public required Node tranSideTop;
    public required Node tranSideBottom;

    public Profile profileUser { get; private set; } = null!;

    /// <summary>Which of its three packs the lobby advertises. Each launch starts on the next.</summary>
    public int idShowPackMainMenu { get; private set; }

    /// <summary>Builds the player's record afresh from the saved data.</summary>
    public void LoadProfile()
    {
        profileUser = new Profile();
        profileUser.InitSaleEvolve();
    }

    /// <summary>A feature's component on the manager's object or below it.</summary>
    public T Part<T>()
        where T : class =>
        Node.GetInChildren<T>(includeInactive: true)
        ?? throw new InvalidOperationException($"The manager has no {typeof(T).Name}.");

    public void NextIdShowPack() =>
        idShowPackMainMenu = idShowPackMainMenu is >= 0 and < LobbyPacks - 1 ? idShowPackMainMenu + 1 : 0;

    protected override void OnAwake()
    {
        // A surplus copy is about to go, and must not count as another launch.
        if (isDestroy)
            return;

        Instance.Init();
        LoadProfile();
        RotateLobbyPack();
        Helper.SetLanguage();
        foreach (var part in Parts())
            part.OnManagerAwake();
        IndexPacks();
        UnlockByProgress();
        GetTimeOnlineInGame();
    }

    protected override void OnStart()
    {
        if (isDestroy)
            return;

        foreach (var part in Parts())
            part.OnManagerStart();
        isRemveAds = SaveData.GetPurchaseSuccessPack(IdPackIap.Remove_Ads);
        ConvertOldProgress();
        profileUser.SetCurrentLevelSelect(1);
        profileUser.SetCurrentModeSelect(TypeMode.Easy);
        profileUser.profileDevice.Init(true);
        ApplyRemoteRewards();
    }

    private List<IManagerPart> Parts() => Node.GetAllInChildren<IManagerPart>(includeInactive: true);

    private void RotateLobbyPack()
    {
        idShowPackMainMenu = Saves.Preferences.GetInt(LobbyPackKey, LobbyPacks - 1);
        NextIdShowPack();
        Saves.Preferences.SetInt(LobbyPackKey, idShowPackMainMenu);
    }
}
