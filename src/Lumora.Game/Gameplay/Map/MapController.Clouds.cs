namespace Lumora.Game.Gameplay.Map;

// The clouds: a bank that the level opens in, and a layer that drifts over play.
public sealed partial class MapController
{
    /// <summary>Levels without a layer of clouds over play.</summary>
    private static readonly int[] levelsWithoutCloudLayer = [14, 58, 60];

    // Zones, counted from 0, whose clouds a run that changes zone keeps once made.
    private const int CloudZonesKept = 10;

    /// <summary>The clouds that drift over play in the current zone, if any.</summary>
    public CloundController? cloundController { get; private set; }

    /// <summary>The opening bank of clouds, or the ground of a level flown above the clouds.</summary>
    private Node? zoneCloud;

    /// <summary>The glowing clouds that stream past the two levels above the clouds that have them.</summary>
    public Template? prefabObjGlowCloud;

    private Node? objGlowCloud;

    /// <summary>The zone, counted from 1, of the current and of the previous level of a run that changes zone.</summary>
    public int zoneCurrent { get; private set; }

    public int zoneBefore { get; private set; }

    // The clouds of each zone that such a run has flown through, kept to be shown again.
    private CloundController?[] listCloudController = new CloundController?[CloudZonesKept];
    private Node?[] listObjCloudStart = new Node?[CloudZonesKept];
    private Node? objCloudStart;
    private bool isInitCloudInGame;

    private static bool ChangesZone => PoolController.ChangesZone(User.currentGameModeSelect);

    /// <summary>A run that changes zone starts in the zone of its first level, with no clouds kept yet.</summary>
    private void InitModeEndless()
    {
        zoneCurrent = zoneBefore = Helper.currentZoneIgnoreStar() + 1;
        listCloudController = new CloundController?[CloudZonesKept];
        listObjCloudStart = new Node?[CloudZonesKept];
        isInitCloudInGame = false;
    }

    /// <summary>Whether the selected level is flown above the clouds.</summary>
    public bool isZoneCloud() => listLevelCloud.Contains(User.currentLevelSelect);

    /// <summary>Sets up the clouds of the selected level.</summary>
    public void InstanceCloundStart()
    {
        zoneCloud?.Destroy();
        zoneCloud = null;
        int zone = Helper.currentZoneIgnoreStar();
        // Every level of such a run moves the zone on, those above the clouds too: the islands follow it.
        if (ChangesZone)
            (zoneBefore, zoneCurrent) = (zoneCurrent, zone + 1);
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
        if (ChangesZone)
        {
            SetupCloudModeEndless(zone);
            return;
        }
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

    /// <summary>The clouds of the next level of a run that changes zone: those of its zone, made once and kept.</summary>
    private void SetupCloudModeEndless(int zone)
    {
        objCloudStart?.SetActive(false);
        objCloudStart =
            Kept(listObjCloudStart, zone)
            ?? GameController.Instance.data.GetCloudStartGame(zone, false).Instantiate(moveBgStart.Node);
        objCloudStart.SetActive(true);
        Keep(listObjCloudStart, zone, objCloudStart);
        if (levelsWithoutCloudLayer.Contains(User.currentLevelSelect))
        {
            // Such a level has no layer of its own, nor does it keep the last zone's.
            cloundController?.Node.SetActive(false);
            return;
        }
        if (!isInitCloudInGame)
        {
            SetupCloudInGameEndless(zone);
            isInitCloudInGame = true;
            cloundController?.Init();
        }
        else
            Run(waitSetupCloundIngameEndless(zone));
    }

    // The layer changes a moment after the bank of clouds that brings the level in has begun to cover the screen.
    private IEnumerator<Wait> waitSetupCloundIngameEndless(int zone)
    {
        yield return Wait.Seconds(1);
        SetupCloudInGameEndless(zone);
        cloundController?.Init();
    }

    private void SetupCloudInGameEndless(int zone)
    {
        if (zoneCurrent != zoneBefore)
            cloundController?.Node.SetActive(false);
        if (zoneCurrent != zoneBefore || cloundController is null)
            cloundController =
                Kept(listCloudController, zone)
                ?? GameController.Instance.data.GetCloudIngame(zone).Instantiate<CloundController>(objCloud);
        cloundController.Node.SetActive(true);
        Keep(listCloudController, zone, cloundController);
    }

    private static T? Kept<T>(T?[] kept, int zone)
        where T : class => (uint)zone < kept.Length ? kept[zone] : null;

    private static void Keep<T>(T?[] kept, int zone, T item)
        where T : class
    {
        if ((uint)zone < kept.Length)
            kept[zone] = item;
    }
}
