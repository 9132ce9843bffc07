using Lumora.Game.Lobby.Hub;
using Lumora.Game.Online;
using Lumora.Game.Online.Platform;
using Lumora.Game.Online.Server;
using Lumora.Protocol;

namespace Lumora.Game.Lobby.MoreGames;

/// <summary>
/// Our other games, as the game server lists them: the last list is kept for a game with no network, games already
/// on this computer are left out, and the cells are dealt the rest in random order, again every few seconds.
/// </summary>
public sealed class MoreGamePanel : UIPopup
{
    public const string TarvekPromoJsonCacheKey = "TarvekPromoJsonCache";

    private const string PromotionPath = "/api/cross_promotion?PackageName={0}&Platform={1}";

    private static readonly PerRun<AppPromotion?> read = new();

    /// <summary>The list that this run read last, shared by every panel.</summary>
    public static AppPromotion? data => read.Value;

    public List<AppInfoItem> listGames = [];

    /// <summary>The list to use when none was ever kept.</summary>
    public string PromoteDefault = "";

    /// <summary>Seconds between two deals, in real time.</summary>
    public float timeToLoadPromo = 8;

    /// <summary>Says so while no cell has a game.</summary>
    public Node? objEmpty;

    public TypeMoreGamePanel type { get; private set; }

    /// <summary>The list as the server last gave it, kept on this computer.</summary>
    public string TarvekPromoJsonCache
    {
        get => Saves.Preferences.GetString(TarvekPromoJsonCacheKey, PromoteDefault);
        set => Saves.Preferences.SetString(TarvekPromoJsonCacheKey, value);
    }

    protected override void OnStart()
    {
        type = TypeMoreGamePanel.EndGame_SceneLevel;
        foreach (var cell in listGames)
            cell.Node.SetActive(false);
        ShowEmpty();

        var files = App.Current.FindService<IServerWeb>();
        string path = string.Format(PromotionPath, TarvekConfig.package_name, 0);
        if (data is not null)
            HandleData();
        else if (TarvekIO.IntenetAvaiable && files?.Resolve(path) is { } address)
            files.Get(address, OnAnswer);
        else
            OnLoadAdData(TarvekPromoJsonCache);

        Own(Timers.Every(timeToLoadPromo, Reshuffle, TimerMode.Real));
    }

    private void OnAnswer(byte[]? answer)
    {
        if (answer is not null)
            TarvekPromoJsonCache = System.Text.Encoding.UTF8.GetString(answer);
        OnLoadAdData(TarvekPromoJsonCache);
    }

    private void Reshuffle()
    {
        if (isShow)
            HandleData();
    }

    public void OnLoadAdData(string jsonData)
    {
        if (string.IsNullOrEmpty(jsonData))
            return;
        if (ProtocolJson.Read<AppPromotion>(jsonData) is not { } list)
        {
            Log.Warning("The list of our other games does not read; the panel keeps what it shows.");
            return;
        }
        read.Value = list;
        HandleData();
    }

    /// <summary>Deals the games that are not on this computer to the cells, in random order.</summary>
    public void HandleData()
    {
        if (data?.App is not { Count: > 0 } apps)
            return;
        var remaining = new List<PromotionConfig>(apps);
        for (int i = remaining.Count - 1; i >= 0; i--)
        {
            if (remaining[i] is null || PackageUtils.CheckInstalled(remaining[i].PackageName))
                remaining.RemoveAt(i);
        }
        for (int i = 0; i < listGames.Count && remaining.Count > 0; i++)
        {
            int pick = Dice.Range(0, remaining.Count);
            var app = remaining[pick];
            remaining.RemoveAt(pick);
            listGames[i].Node.SetActive(true);
            listGames[i].LoadInfo(app, type);
        }
        ShowEmpty();
    }

    public void OnClickBack() => UIMainMenuController.Instance.ShowMoreGames(false);

    private void ShowEmpty() => objEmpty?.SetActive(!listGames.Exists(cell => cell.Node.ActiveSelf));
}
