using System.Globalization;
using Lumora.Game.Lobby.Hub;
using Lumora.Game.Online.Ads;
using Lumora.Game.Online.Tracking;

namespace Lumora.Game.Lobby.Quests;

/// <summary>
/// One quest of a list, daily or long-term: what it asks, how far the player has come, its reward, and Go or Claim.
/// A quest whose reward waits moves to the top; a quest that is done for good slides out of the list.
/// </summary>
public sealed class ElementQuest : Component
{
    /// <summary>Pixels that a finished quest slides to the right before it leaves the list.</summary>
    private const float SlideOut = 1000;

    private const float SlideSeconds = 0.75f;

    /// <summary>Seconds that the slide waits for the flying icons to leave.</summary>
    private const float FlyDelay = 0.25f;

    /// <summary>The cell's body, which slides out; the cell itself keeps its place in the list until then.</summary>
    public required Node rect;

    public required Image icon;
    public required Image iconReward;
    public required Image imgProgress;
    public required Text txtProgress;
    public required Text txtQuantity;
    public required Text txtName;
    public required Text txtDescription;
    public required Text txtGo;
    public required Image imgBtnGo;
    public required Image bg;
    public required Button btnGo;
    public required Button btnClaim;

    /// <summary>The Go button's faces: blue for a way to a screen, green for a video.</summary>
    public required Picture sprGo;
    public required Picture sprWatch;

    public ElementDailyQuestData? dataDailyQuest { get; private set; }
    public ElementProgressQuestData? dataProgressQuest { get; private set; }

    /// <summary>The place in its controller's list.</summary>
    public int id { get; set; }

    public bool isClaimed { get; private set; }
    public bool isEndMission { get; private set; }

    /// <summary>The slide out has begun: the quest can no longer be claimed.</summary>
    public bool isLeaving { get; private set; }

    // Found through the page rather than the hub's singleton, which the lobby's start does not look up.
    private QuestController Quests => Node.GetInParent<QuestController>()!;

    // ----- Daily quests -----

    public void Init(ElementDailyQuestData data, int id, bool isEndMission)
    {
        dataDailyQuest = data;
        this.id = id;
        this.isEndMission = isEndMission;
        isClaimed = SaveData.IsClamedDailyQuest(data.typeQuest);
        btnGo.onClick.Add(() => GoToTarget(data.typeTarget));
        btnClaim.onClick.Add(() => Claim(data.typeGift, 0));
        icon.image = Manager.dailyQuestDataConfig.listSprIconDailyQuest[(int)data.typeIcon];
        iconReward.image = Manager.dailyQuestDataConfig.listSprIconReward[(int)data.typeGift];
        txtName.Key = data.name;
        ShowDataMissionDailyQuest();
    }

    /// <summary>Shows the quest's count and stage as they are saved now.</summary>
    public void ShowDataMissionDailyQuest()
    {
        if (dataDailyQuest is not { } data || isLeaving)
            return;
        isClaimed = SaveData.IsClamedDailyQuest(data.typeQuest);
        Node.SetActive(!isClaimed);
        if (isClaimed)
            return;
        UpdateTextQuest();
        var quest = User.listStatisticDailyQuest[data.typeQuest];
        ShowProgress(quest.progress, data.progress[Stage(data)]);
    }

    /// <summary>The Go button, the reward and the description of the present stage.</summary>
    public void UpdateTextQuest()
    {
        if (dataDailyQuest is not { } data)
            return;
        bool isVideo = data.typeTarget == TypeTargerQuest.WatchVideo;
        txtGo.Key = isVideo ? "btn_watch" : "btn_go";
        imgBtnGo.image = isVideo ? sprWatch : sprGo;
        var backgrounds = Quests.listBG;
        bg.Node.SetActive(isVideo && backgrounds.Count > QuestController.VideoBackground);
        if (isVideo && backgrounds.Count > QuestController.VideoBackground)
            bg.image = backgrounds[QuestController.VideoBackground];
        int stage = Stage(data);
        txtQuantity.Value = Quantity(GetQuantityGift(data.quantity[stage]));
        txtDescription.Value =
            Texts.Format(data.description.Key, data.progress[stage])
            + string.Create(CultureInfo.InvariantCulture, $" ({stage + 1})");
    }

    /// <summary>A reward with the bonus of VIP 4, which every higher level shares.</summary>
    public static int GetQuantityGift(int quantity)
    {
        if (User.typeVip < TypeVip.VIP_4)
            return quantity;
        float bonus = Manager.dataVip.dictGiftVip[TypeVip.VIP_4].listConfigs[2] * quantity / 100f + 0.1f;
        return Maths.Round(quantity + bonus);
    }

    public void GoToTarget(TypeTargerQuest type)
    {
        SoundManager.Instance.PlayFxSound("button-click 1");
        var hub = UIMainMenuController.Instance;
        switch (type)
        {
            case TypeTargerQuest.UpdateAircraif:
                hub.ShowAircraftSelectPanel();
                break;
            case TypeTargerQuest.ChooseMap:
                hub.OpenPanelChooseMap();
                break;
            case TypeTargerQuest.WatchVideo:
                RewardVideo.Ask(Quests.dailyQuestController.onAdReward, Analytics.video_daily_quest);
                break;
        }
    }

    // ----- Progress quests -----

    public void Init(ElementProgressQuestData data, int id)
    {
        dataProgressQuest = data;
        this.id = id;
        isClaimed = SaveData.IsClamedProgressQuest(data.typeQuest);
        btnGo.Node.SetActive(false);
        btnClaim.onClick.Add(() =>
        {
            if (isLeaving || SaveData.IsClamedProgressQuest(data.typeQuest))
                return;
            SaveData.SetClamedProgressQuest(data.typeQuest, true);
            Claim(data.typeGift, data.quantity);
        });
        bg.Node.SetActive(false);
        icon.image = Assets.Load<DataLobby>().listIconHonor[(int)data.typeHonor];
        iconReward.image = Assets.Load<DataLobby>().listSpriteGiftQuest[(int)data.typeGift];
        txtQuantity.Value = Quantity(data.quantity);
        txtName.Key = data.name;
        txtDescription.Key = data.description;
        ShowDataMissionProgressQuest();
    }

    public void ShowDataMissionProgressQuest()
    {
        if (dataProgressQuest is not { } data || isLeaving)
            return;
        isClaimed = SaveData.IsClamedProgressQuest(data.typeQuest);
        Node.SetActive(!isClaimed);
        if (!isClaimed)
            ShowProgress(SaveData.GetProgressQuest(data.typeQuest), data.progress, moveToFront: false);
    }

    // ----- Claims -----

    /// <summary>Pays the reward of the present stage, then moves the quest on, or out of the list at its last stage.</summary>
    public void Claim(TypeGiftQuest typeGift, int quantity)
    {
        if (isLeaving)
            return;
        string source;
        int paid;
        if (dataDailyQuest is { } data)
        {
            if (!ClaimDaily(data, out paid))
                return;
            source = Analytics.DAILY_QUEST;
        }
        else if (dataProgressQuest is { } honour)
        {
            User.SaveListHonor(honour.typeHonor);
            isClaimed = true;
            paid = quantity;
            source = Analytics.PROGRESS_QUEST;
        }
        else
            return;

        bool flies = Pay(typeGift, paid, source);
        Quests.CheckNotiDailyQuest();
        Quests.Hub.topUIMenuPanel.CheckNotiQuest();
        SoundManager.Instance.PlayFxSound("button-click 1");
        if (isClaimed)
            Leave(flies ? FlyDelay : 0);
    }

    // The day's activity and the quest's stage are saved together with the payment, in one frame.
    private bool ClaimDaily(ElementDailyQuestData data, out int paid)
    {
        var quest = User.listStatisticDailyQuest[data.typeQuest];
        int stage = Stage(data);
        paid = 0;
        if (SaveData.IsClamedDailyQuest(data.typeQuest) || quest.progress < data.progress[stage])
            return false;
        paid = GetQuantityGift(data.quantity[stage]);
        var activity = User.listStatisticDailyQuest[TypeDailyQuest.HomeComing];
        User.SetDailyQuest(TypeDailyQuest.HomeComing, Balances.Count(activity.progress, 1), activity.index);
        if (stage + 1 >= data.progress.Count)
        {
            isClaimed = true;
            SaveData.SetClamedDailyQuest(data.typeQuest, true);
            if (data.typeQuest == TypeDailyQuest.Video)
                Quests.ActiveTimeResetVideo();
            Quests.UpdateUIQuest();
        }
        else
        {
            User.SetDailyQuestStage(data.typeQuest, stage + 1);
            Quests.UpdateUIQuest();
        }
        return true;
    }

    /// <summary>Grants the reward; coins, diamonds and energy fly to their counters. True when icons fly.</summary>
    private bool Pay(TypeGiftQuest typeGift, int amount, string source)
    {
        if (ResourceTables.Quests[typeGift] is not { } kind)
            return false;
        var resource = Resource.Of(kind);
        bool flies = resource is { Counter: { }, Flight: { } } && UIMainMenuController.Instantiated;
        User.AddResource(kind, amount, source, isAnimMove: flies);
        if (flies)
        {
            var target = UIMainMenuController.Instance.uiTopMainMenu.PosIcon(resource.Counter!.Value);
            UIMainMenuController.Instance.Run(
                Helper.RunAniMoveItem(resource.Flight!.Value, iconReward.Node.Position, target)
            );
        }
        return flies;
    }

    private void Leave(float delay)
    {
        isLeaving = true;
        btnClaim.Node.SetActive(false);
        btnGo.Node.SetActive(false);
        txtProgress.Value = "";
        imgProgress.Fill = 1;
        rect.TweenLocalMoveX(rect.LocalPosition.X + SlideOut, SlideSeconds)
            .Ease(Ease.InBack)
            .Delay(delay)
            .OnComplete(() =>
            {
                if (!this.IsAlive)
                    return;
                Node.SetActive(false);
                Quests.UpdateUIQuest();
            });
    }

    // ----- Shared -----

    private void ShowProgress(int progress, int target, bool moveToFront = true)
    {
        bool reached = progress >= target;
        btnClaim.Node.SetActive(reached);
        btnGo.Node.SetActive(!reached && !isEndMission && dataDailyQuest is not null);
        txtProgress.Value = string.Create(
            CultureInfo.InvariantCulture,
            $"{Helper.Amount(Math.Min(progress, target))}/{Helper.Amount(target)}"
        );
        imgProgress.Fill = target > 0 ? (float)progress / target : 1;
        if (!reached)
            return;
        Node.SiblingIndex = 0;
        if (moveToFront)
            Quests.dailyQuestController.Swap(id);
    }

    private static int Stage(ElementDailyQuestData data) =>
        Math.Clamp(User.listStatisticDailyQuest[data.typeQuest].index, 0, data.progress.Count - 1);

    private static string Quantity(int amount) =>
        string.Create(CultureInfo.InvariantCulture, $"x{Helper.Amount(amount)}");
}
