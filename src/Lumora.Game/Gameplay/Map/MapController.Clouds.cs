namespace Lumora.Game.Gameplay.Map;

// The clouds: a bank that the level opens in, and a layer that drifts over play.
public sealed partial class MapController
{
    /// <summary>Levels without a layer of clouds over play.</summary>
    private static readonly int[] levelsWithoutCloudLayer = [14, 58, 60];

    /// <summary>The clouds that drift over play in the current zone, if any.</summary>
    public CloundController? cloundController { get; private set; }

    /// <summary>The opening bank of clouds, or the ground of a level flown above the clouds.</summary>
    private Node? zoneCloud;

    /// <summary>The glowing clouds that stream past the two levels above the clouds that have them.</summary>
    public Template? prefabObjGlowCloud;

    private Node? objGlowCloud;

    /// <summary>Whether the selected level is flown above the clouds.</summary>
    public bool isZoneCloud() => listLevelCloud.Contains(User.currentLevelSelect);

    /// <summary>Sets up the clouds of the selected level.</summary>
    public void InstanceCloundStart()
    {
        zoneCloud?.Destroy();
        zoneCloud = null;
        int zone = Helper.currentZoneIgnoreStar();
        var data = GameController.Instance.data;
        if (isZoneCloud())
        {
            zoneCloud = data.GetBGLevelCloud(zone).Instantiate(Node);
            objCloud.SetActive(false);
            // Two levels above the clouds have glowing clouds streaming past, and open in a bank of their own.
            bool isLevelCloud = User.currentLevelSelect is 4 or 18;
            if (isLevelCloud && prefabObjGlowCloud is not null)
                objGlowCloud ??= prefabObjGlowCloud.Instantiate(Node);
            data.GetCloudStartGame(zone, isLevelCloud).Instantiate(moveBgStart.Node);
            return;
        }
        objCloud.SetActive(true);
        objGlowCloud?.Destroy();
        objGlowCloud = null;
        InstanceCloudIngame(zone);
    }

    private void InstanceCloudIngame(int zone)
    {
        var data = GameController.Instance.data;
        zoneCloud = data.GetCloudStartGame(zone, false).Instantiate(moveBgStart.Node);
        if (
            User.currentGameModeSelect == GameMode.EventHalloween
            || levelsWithoutCloudLayer.Contains(User.currentLevelSelect)
        )
            return;
        cloundController ??= data.GetCloudIngame(zone).Instantiate<CloundController>(objCloud);
        cloundController.Init();
        cloundController.Node.SetActive(true);
    }
}
