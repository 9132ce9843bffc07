namespace Lumora.Game.Lobby.Tips;

/// <summary>
/// One whole tip, standing still, for the few seconds that a scene takes to load; each load shows the next tip, so a
/// short wait is never spent on a fragment sliding past.
/// </summary>
public sealed class LoadingTip : Component
{
    public required Text txtTip;

    /// <summary>Loads seen since the game started, which picks the tip.</summary>
    private static readonly PerRun<int> shown = new();

    protected override void OnStart()
    {
        // On the way into a match, one of the tips of a match.
        if (User.IsPlayingPvp() && Manager.GetCurrentScene() == GameScenes.Game)
        {
            Helper.randomTipPvp(txtTip);
            return;
        }
        var tips = Manager.txtCollection.listTextTips;
        if (tips.Count == 0)
        {
            Node.SetActive(false);
            return;
        }
        txtTip.Key = tips[shown.Value++ % tips.Count];
    }
}
