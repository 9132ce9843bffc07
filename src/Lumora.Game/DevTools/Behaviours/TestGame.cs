using Lumora.Game.Online.Ads;

namespace Lumora.Game.DevTools.Behaviours;

/// <summary>The test scene's way home, and a rewarded video asked for as any screen asks for one.</summary>
public sealed class TestGame : Component
{
    public const string Placement = "Test";

    public void Post() { }

    public void Get() { }

    public void OnClickHome() => LoadingManager.Instance.LoadLevelAsync(GameScenes.Lobby);

    /// <summary>The ads service's answer; no connection and no video are told in the attention dialog.</summary>
    public int OnClickAds() => RewardVideo.Ask(_ => { }, Placement);
}
