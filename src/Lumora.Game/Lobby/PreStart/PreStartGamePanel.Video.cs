using Lumora.Game.Lobby.Hub;
using Lumora.Game.Online.Ads;
using Lumora.Game.Online.Tracking;

namespace Lumora.Game.Lobby.PreStart;

// Play with an item: a rewarded video, at most once a period, pays the energy's worth of a free item for the run.
public sealed partial class PreStartGamePanel
{
    private const string VideoPlacement = "play_with_item";

    /// <summary>Inside <see cref="gPlay"/>, so that a locked difficulty hides it with Play.</summary>
    public required Button btnPlayWithItem;

    public required Image imgIconItemVideo;
    public required UIPlayWithItem uiPlayWithItem;

    /// <summary>Real seconds until the video can be watched again.</summary>
    public float tmpTimeResetVideo { get; private set; }

    public bool isActiveVideo { get; private set; } = true;

    /// <summary>The item that the video button shows, turning once a second.</summary>
    private int idItemVideo;

    /// <summary>Hides the video button for as long as the last video's period has to run.</summary>
    public void GetTimeVideoPlayWithItem()
    {
        int period = RemoteKeys.TimeresetvideoPlaywithitem.Value;
        btnPlayWithItem.Node.SetActive(false);
        if (period == 0)
        {
            isActiveVideo = false;
            tmpTimeResetVideo = float.PositiveInfinity;
            return;
        }
        // An empty or unreadable stamp, or one from a clock turned back, leaves the video free to watch.
        int elapsed = Helper.GetSeconds(SaveData.GetTimeResetVideoPlayWithItem());
        if (elapsed < 0)
            elapsed = period;
        isActiveVideo = elapsed >= period;
        tmpTimeResetVideo = isActiveVideo ? 0 : period - elapsed;
        btnPlayWithItem.Node.SetActive(isActiveVideo);
    }

    public void OnClickPlayWithItem()
    {
        User.idItemVideo = -1;
        if (User.GetEnergy() < EnergyCost)
        {
            UIMainMenuController.Instance.ShowNotEnoughResourcesPanel(true, TypeNotEnough.Energy);
            return;
        }

        RewardVideo.Ask(ActionPlayWithItem, VideoPlacement);
    }

    /// <summary>The video has paid: the energy goes, and the item is drawn. The run starts from the item's popup.</summary>
    public void ActionPlayWithItem(int reward)
    {
        User.currentGameModeSelect = GameMode.Campain;
        User.AddEnergy(-EnergyCost);
        LogPlay();
        Manager.posLevelMap = level;
        uiPlayWithItem.Show(true);
        SaveData.SaveTimeResetVideoPlayWithItem(SavedTime.Now);
        isActiveVideo = false;
        tmpTimeResetVideo = RemoteKeys.TimeresetvideoPlaywithitem.Value;
        btnPlayWithItem.Node.SetActive(false);
        Analytics.LogClickVideo(VideoPlacement);
    }

    protected override void OnFrame() => TimeCountDownResetVideo();

    private void TimeCountDownResetVideo()
    {
        if (isActiveVideo)
            return;
        tmpTimeResetVideo -= Clock.UnscaledDelta;
        if (tmpTimeResetVideo > 0)
            return;
        isActiveVideo = true;
        btnPlayWithItem.Node.SetActive(true);
    }

    private void StartItemRotation() =>
        Own(
            Timers.Every(
                1,
                () =>
                {
                    idItemVideo = (idItemVideo + 1) % uiPlayWithItem.listSprite.Count;
                    imgIconItemVideo.image = uiPlayWithItem.GetItem(idItemVideo);
                }
            )
        );

    /// <summary>Counts the run for analytics and for the evolve sale of the aircraft flown.</summary>
    private void LogPlay()
    {
        int ship = User.GetCurrentPlayerSelect();
        Analytics.LogPlayCampaign(modeSelect, level, ship, SaveData.GetCurrentLevelShipUpgrade(ship));
        User.infoShipEvole.UpdateNumUseShip(ship);
    }
}
