using Lumora.Game.Online.Services;

namespace Lumora.Game.Online.Ads;

/// <summary>Decides by remotely set patterns whether the end of a campaign or boss run shows an ad, a sale or nothing.</summary>
[Singleton("AdmobAds")]
public sealed class AdmobAds : Singleton<AdmobAds>
{
    private static readonly int[] winFallback = [0];
    private static readonly int[] loseFallback = [2, 0, 2, 0, 0];

    /// <summary>Position in the win pattern. It starts at 0 every run.</summary>
    public int adsCounter { get; private set; }

    public int adsCounterLose { get; private set; }

    public EndGameConfig? endGameConfig { get; private set; }

    public EndGameConfig? endGameConfigLose { get; private set; }

    public Action? onOpened { get; private set; }

    public Action? onClosed { get; private set; }

    private static IronSourceController? Source => AdManager.Instance?.ironSource;

    public void ReloadConfig() =>
        endGameConfig = Read(OstrelServices.IsReady ? RemoteKeys.UserAdsConfig.Value : "", winFallback);

    public void ReloadConfigLose() =>
        endGameConfigLose = Read(OstrelServices.IsReady ? RemoteKeys.UserAdsConfigLose.Value : "", loseFallback);

    /// <summary>The step of the win pattern.</summary>
    public EndgameAction ShowInterstitial(Action? onOpened, Action? onClosed)
    {
        Remember(onOpened, onClosed);
        if (endGameConfig?.config is null)
            ReloadConfig();
        int counter = adsCounter;
        var action = Step(endGameConfig!.config, ref counter);
        adsCounter = counter;
        return action;
    }

    /// <summary>The step of the defeat pattern, which keeps its own place.</summary>
    public EndgameAction ShowInterstitialLose(Action? onOpened, Action? onClosed)
    {
        Remember(onOpened, onClosed);
        if (endGameConfigLose?.config is null)
            ReloadConfigLose();
        int counter = adsCounterLose;
        var action = Step(endGameConfigLose!.config, ref counter);
        adsCounterLose = counter;
        return action;
    }

    /// <summary>Shows an interstitial if one is ready, and otherwise asks for one and closes at once.</summary>
    public bool InterShow()
    {
        if (IsLoaded())
        {
            Source!.ShowInterstitialAd(0);
            return true;
        }
        onClosed?.Invoke();
        return false;
    }

    public bool IsLoaded()
    {
        if (Source?.IsInitInterstitial() == true)
            return true;
        Source?.RequestInterstitial();
        return false;
    }

    protected override void OnStart()
    {
        ReloadConfig();
        ReloadConfigLose();
    }

    private static EndGameConfig Read(string text, int[] fallback) =>
        Json.TryRead(text, "ad pattern", out EndGameConfig? read) && read.config is { Length: > 0 }
            ? read
            : new EndGameConfig { config = fallback };

    private void Remember(Action? opened, Action? closed) => (onOpened, onClosed) = (opened, closed);

    // An entry that asks for an ad stays current until an ad could be shown.
    private EndgameAction Step(int[]? pattern, ref int counter)
    {
        if (pattern is not { Length: > 0 })
            return EndgameAction.Nope;
        if (counter >= pattern.Length)
            counter = 0;
        switch (pattern[counter])
        {
            case 0:
                counter++;
                return EndgameAction.Nope;
            case 2:
                counter++;
                return EndgameAction.Sale;
            default:
                if (InterShow())
                    counter++;
                return EndgameAction.Ads;
        }
    }
}
