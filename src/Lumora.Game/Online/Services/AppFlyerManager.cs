using Lumora.Game.Online.Platform;

namespace Lumora.Game.Online.Services;

/// <summary>Starts install attribution, and writes what it learns of this installation to its own log.</summary>
public sealed class AppFlyerManager : Component, IConversionReceiver
{
    /// <summary>The attribution key of the game; a setting, empty where there is none.</summary>
    public string devKeyAndroid = "";

    public bool isDebug;

    /// <summary>The conversion data is wanted at all.</summary>
    public bool getConversionData;

    private static IAttribution? Attribution => App.Current.FindService<IAttribution>();

    public void InitInfo() => Attribution?.Start(devKeyAndroid, isDebug, getConversionData ? this : null);

    public void onConversionDataSuccess(string conversionData) =>
        Attribution?.Note("didReceiveConversionData", conversionData);

    public void onConversionDataFail(string error) => Attribution?.Note("didReceiveConversionDataWithError", error);

    public void onAppOpenAttribution(string attributionData) =>
        Attribution?.Note("onAppOpenAttribution", attributionData);

    public void onAppOpenAttributionFailure(string error) => Attribution?.Note("onAppOpenAttributionFailure", error);

    protected override void OnCreate() => InitInfo();
}
