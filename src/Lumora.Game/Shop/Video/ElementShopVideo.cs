using System.Globalization;
using Lumora.Game.Lobby.GiftCodes;
using Lumora.Game.Lobby.Hub;
using Lumora.Game.Online.Ads;
using Lumora.Game.Online.Sdk;
using Lumora.Game.Online.Tracking;

namespace Lumora.Game.Shop.Video;

/// <summary>
/// One free offer of the shop's video section: a few rewarded videos a period, each paying the offer's gifts through
/// the gift panel, and a countdown to the period's end once they are used up.
/// </summary>
public abstract class ElementShopVideo : Component
{
    /// <summary>Seconds between two asks for a video while none is ready, and the longest wait for one.</summary>
    private const float AskEvery = 0.5f;
    private const float GiveUpAfter = 10;

    public required Button btnVideo_On;
    public required Text txtVideo_On;
    public required Node gVideo_Off;
    public required Text txtVideo_Off;

    /// <summary>What a watched video pays.</summary>
    public List<GiftItemData> rewardData = [];

    /// <summary>Where the offer shows its first gift.</summary>
    public Image? iconGift;
    public Text? txtGift;

    public bool isActiveVideo { get; protected set; } = true;

    /// <summary>Seconds to the period's end.</summary>
    public float _timeReset { get; protected set; }

    /// <summary>Real seconds toward the next step of the countdown.</summary>
    public float _time { get; protected set; }

    private bool isAsking;

    /// <summary>Videos a period, from the remote values.</summary>
    public abstract int countVideo { get; }

    /// <summary>The key of the period's count of videos, and of the moment the period began.</summary>
    protected abstract string CountKey { get; }
    protected abstract string ResetKey { get; }

    /// <summary>What analytics hears a watched video as.</summary>
    protected abstract string Tag { get; }

    /// <summary>The videos watched this period, kept on this device.</summary>
    public int tmpCountVideo
    {
        get => Math.Max(0, Saves.Preferences.GetInt(CountKey));
        protected set => Saves.Preferences.SetInt(CountKey, Math.Max(0, value));
    }

    protected sealed override void OnStart() => OnStartOffer();

    protected virtual void OnStartOffer()
    {
        btnVideo_On.onClick.Add(OnClickVideo);
        if (rewardData.Count > 0)
        {
            var first = rewardData[0];
            if (
                iconGift is not null
                && Assets.Load<DataLobby>().giftDatabase.giftList.TryGetValue(first.giftType, out var shown)
            )
                iconGift.image = shown.getGiftSprite;
            txtGift?.Value = string.Create(CultureInfo.InvariantCulture, $"x{Helper.Amount(first.Value)}");
        }
        if (countVideo <= 0)
        {
            Node.SetActive(false);
            return;
        }
        GetTimeReset();
    }

    /// <summary>The end of the present period, by the local clock.</summary>
    protected virtual DateTime PeriodEnd() => Clock.Now.Date.AddDays(1).AddSeconds(-1);

    protected virtual TimeSpan Period => TimeSpan.FromDays(1);

    public void GetTimeReset()
    {
        var end = PeriodEnd();
        var saved = SavedTime.Read(Saves.Preferences.GetString(ResetKey));
        if (saved is null || Clock.Now - saved.Value >= Period)
        {
            if (saved is not null)
                tmpCountVideo = 0;
            Saves.Preferences.SetString(ResetKey, SavedTime.Write(end - Period));
        }
        _timeReset = (float)(end - Clock.Now).TotalSeconds;
        ActiveVideo();
    }

    public virtual void ActiveVideo()
    {
        int used = tmpCountVideo;
        isActiveVideo = used < countVideo;
        btnVideo_On.Node.SetActive(isActiveVideo);
        gVideo_Off.SetActive(!isActiveVideo);
        if (isActiveVideo)
            txtVideo_On.Value = string.Create(CultureInfo.InvariantCulture, $"{countVideo - used}/{countVideo}");
        else
        {
            _time = 0;
            ShowCountdown();
        }
    }

    public virtual void OnClickVideo()
    {
        if (isAsking || !isActiveVideo)
            return;
        WaitingCanvas.Instance.Show("", null, UIMainMenuController.TimeOutLoading);
        Run(ActionWatchVideo());
    }

    /// <summary>Asks for a video now and then until one shows, there is no connection, or ten seconds have passed.</summary>
    public IEnumerator<Wait> ActionWatchVideo()
    {
        isAsking = true;
        float elapsed = 0;
        float sinceAsk = 1;
        try
        {
            while (elapsed < GiveUpAfter)
            {
                if (sinceAsk > AskEvery)
                {
                    sinceAsk = 0;
                    int answer =
                        SdkManager.Instance.AdsManager?.ShowAdsReward(ActionReward, Tag)
                        ?? RewardVideo.NoVideoNoInterstitialReward;
                    if (answer != RewardVideo.NoVideoNoInterstitialReward)
                    {
                        WaitingCanvas.Instance.Hide();
                        if (answer == RewardVideo.NoInternet)
                            DialogAttentionController
                                .Find()
                                ?.ShowDialog(
                                    TypeTitlePopup.Attention,
                                    TypeContentPopup.Network,
                                    TypeButtonPopup.Blue,
                                    99
                                );
                        yield break;
                    }
                }
                yield return Wait.Frame;
                elapsed += Clock.Delta;
                sinceAsk += Clock.Delta;
            }
        }
        finally
        {
            isAsking = false;
        }
    }

    /// <summary>A video was watched to its end: it counts, and the offer pays.</summary>
    public void ActionReward(int id)
    {
        if (!isActiveVideo)
            return;
        tmpCountVideo += 1;
        Pay();
        ActiveVideo();
        Analytics.LogClickVideo(Tag);
    }

    protected virtual void Pay() => ShowGifts(rewardData);

    protected static void ShowGifts(IReadOnlyList<GiftItemData> gifts)
    {
        if (UIMainMenuController.Instantiated)
            UIMainMenuController.Instance.OpenPanelGift(gifts, "", "");
    }

    public virtual void TimeCountDownReset()
    {
        _time += Clock.UnscaledDelta;
        if (_time < 1)
            return;
        _timeReset -= _time;
        _time = 0;
        if (_timeReset <= 0)
        {
            tmpCountVideo = 0;
            Saves.Preferences.SetString(ResetKey, SavedTime.Now);
            GetTimeReset();
            return;
        }
        if (!isActiveVideo)
            ShowCountdown();
    }

    private void ShowCountdown()
    {
        int left = Math.Max(0, (int)Math.Ceiling(_timeReset));
        txtVideo_Off.Value = Helper.FormatTime(left / 3600, left / 60 % 60, left % 60);
    }
}
