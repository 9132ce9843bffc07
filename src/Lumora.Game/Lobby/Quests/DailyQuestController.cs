using System.Text.Json;
using Lumora.Game.Lobby.Hub;
using Lumora.Game.Online.Tracking;

namespace Lumora.Game.Lobby.Quests;

/// <summary>
/// The day's quests, one cell for each that is not finished for the day, and the activity bar whose three chests open
/// as the day's claimed stages add up.
/// </summary>
public sealed class DailyQuestController : Component, IValidated
{
    public const int Chests = 3;

    /// <summary>Claims that fill the activity bar.</summary>
    public const float FullBar = 15;

    public required Template cellTemplate;

    /// <summary>The list's content, which holds the cells.</summary>
    public required Node parent;

    public required ScrollView scroll;

    /// <summary>The three chest buttons.</summary>
    public required List<Button> btnGift;

    /// <summary>Three looks for each chest, chest × 3 + <see cref="StateGift"/>.</summary>
    public required List<Node> stateGift;

    public required Image bar;
    public required Text txtActiveGift;

    /// <summary>The activity that each chest asks for.</summary>
    public required List<Text> listTxtCountGift;

    /// <summary>What each chest holds. A remote value sets each one's first diamonds.</summary>
    public List<List<Gift>> dataGift = [];

    public List<ElementDailyQuestData> listDataDailyQuest => Manager.dailyQuestDataConfig.listData;

    public List<ElementQuest> listDailyQuest { get; } = [];

    /// <summary>The cells made so far.</summary>
    public int count { get; private set; }

    /// <summary>Each chest can be claimed now.</summary>
    public bool[] isClaimGift { get; private set; } = new bool[Chests];

    public PanelGiftDailyQuest? panelGiftDailyQuest =>
        UIMainMenuController.Instance.screens.Find<PanelGiftDailyQuest>(LobbyScreens.GiftDailyQuest);

    /// <summary>The video quest's count at the start of each of its rounds: one for a VIP from level 4.</summary>
    public static int VideoHeadStart => User.typeVip > TypeVip.VIP_3 ? 1 : 0;

    public void Validate(ContentCheck check)
    {
        check.Exactly(Chests, dataGift);
        check.Exactly(Chests, btnGift);
        check.Exactly(Chests * 3, stateGift);
        check.Exactly(Chests, listTxtCountGift);
        foreach (var gifts in dataGift)
        {
            check.Require(gifts.Count > 0, "each chest holds at least one gift", nameof(dataGift));
            check.Require(
                gifts.All(gift => gift.typeGift is TypeGift.Coin or TypeGift.Diamond or TypeGift.Vip_Pont),
                "a chest pays only coins, diamonds and VIP points",
                nameof(dataGift)
            );
        }
    }

    public void Init()
    {
        count = 0;
        ApplyRemoteDiamonds();
        // A VIP from level 4 has a video counted from the start; a count already above it stays.
        if (!SaveData.IsClamedDailyQuest(TypeDailyQuest.Video))
        {
            var video = User.listStatisticDailyQuest[TypeDailyQuest.Video];
            if (video.progress < VideoHeadStart)
                User.SetDailyQuest(TypeDailyQuest.Video, VideoHeadStart, video.index);
        }
        foreach (var row in listDataDailyQuest)
        {
            if (!SaveData.IsClamedDailyQuest(row.typeQuest))
                MakeCell(row);
        }
        UpdateQuest();
        InitGift();
    }

    /// <summary>Brings back the cell of a quest that starts again, making it if the list never had it.</summary>
    public void RestoreCell(TypeDailyQuest type)
    {
        if (listDailyQuest.Any(cell => cell.dataDailyQuest?.typeQuest == type))
            return;
        if (listDataDailyQuest.FirstOrDefault(row => row.typeQuest == type) is { } row)
            MakeCell(row);
    }

    private void MakeCell(ElementDailyQuestData row)
    {
        var cell = cellTemplate.Instantiate(parent).Require<ElementQuest>();
        listDailyQuest.Add(cell);
        cell.Init(row, count, false);
        count++;
    }

    // "diamond_daily_quest" sets the diamonds of each chest's first diamond gift; a bad value keeps the tables'.
    private void ApplyRemoteDiamonds()
    {
        string text = RemoteKeys.DiamondDailyQuest.Value;
        if (string.IsNullOrEmpty(text))
            return;
        try
        {
            var diamonds =
                JsonSerializer.Deserialize<DataDiamonds>(text)?.diamonds
                ?? throw new JsonException("the value holds no list of diamonds");
            if (diamonds.Count < dataGift.Count)
                throw new JsonException($"{diamonds.Count} diamond amounts for {dataGift.Count} chests");
            for (int chest = 0; chest < dataGift.Count; chest++)
            {
                if (dataGift[chest].FirstOrDefault(gift => gift.typeGift == TypeGift.Diamond) is { } gift)
                    gift.quantity = Math.Max(0, diamonds[chest]);
            }
        }
        catch (JsonException exception)
        {
            Log.Warning("bug remote config diamond_daily_quest " + exception.Message);
        }
    }

    public void UpdateQuest()
    {
        foreach (var cell in listDailyQuest.ToArray())
            cell.ShowDataMissionDailyQuest();
        UpdateGift();
    }

    public void InitGift()
    {
        isClaimGift = new bool[btnGift.Count];
        var thresholds = Manager.dailyQuestDataConfig.listNumberEXP;
        for (int chest = 0; chest < btnGift.Count; chest++)
            listTxtCountGift[chest].Value = Helper.Amount(thresholds[chest]);
        UpdateGift();
    }

    public void UpdateGift()
    {
        int activity = User.listStatisticDailyQuest[TypeDailyQuest.HomeComing].progress;
        bar.Fill = activity / FullBar;
        txtActiveGift.Show("lb_gift_dailyquest", activity);
        var thresholds = Manager.dailyQuestDataConfig.listNumberEXP;
        for (int chest = 0; chest < Chests; chest++)
        {
            var state =
                activity < thresholds[chest] ? StateGift.INFO
                : SaveData.IsClamedGiftDailyQuest(chest) ? StateGift.CLAIMED
                : StateGift.CLAIM;
            SetStateGift(chest, state);
        }
    }

    public void SetStateGift(int id, StateGift state)
    {
        for (int look = 0; look < 3; look++)
            stateGift[id * 3 + look].SetActive(look == (int)state);
        isClaimGift[id] = state == StateGift.CLAIM;
    }

    public void Show(bool isShow)
    {
        if (isShow)
        {
            scroll.Offset = Vector2.Zero;
            // Counts change during runs and purchases too, so the list is always shown as it stands.
            Manager.isResetDailyQuest = false;
            UpdateQuest();
        }
        Node.SetActive(isShow);
    }

    /// <summary>Moves a cell whose reward waits to the top of the list.</summary>
    public void Swap(int index)
    {
        if (index <= 0 || index >= listDailyQuest.Count)
            return;
        var cell = listDailyQuest[index];
        listDailyQuest.RemoveAt(index);
        listDailyQuest.Insert(0, cell);
        for (int i = 0; i < listDailyQuest.Count; i++)
            listDailyQuest[i].id = i;
    }

    /// <summary>A chest: what it holds, with its claim button while it can be claimed.</summary>
    public void ShowGift(int id)
    {
        var gifts = dataGift[id];
        bool claimable = isClaimGift[id];
        UIMainMenuController.Instance.screens.Show<PanelGiftDailyQuest>(
            LobbyScreens.GiftDailyQuest,
            true,
            popup => popup.ShowGift(gifts, claimable, id)
        );
    }

    public void OnClickGift(int id) => ShowGift(id);

    public void CloseGift() =>
        UIMainMenuController.Instance.screens.Show<PanelGiftDailyQuest>(LobbyScreens.GiftDailyQuest, false);

    /// <summary>A rewarded video has been watched to its end, from here or from any screen since.</summary>
    public void onAdReward(int id)
    {
        Analytics.LogClickVideo(Analytics.video_daily_quest);
        User.UpdateDailyQuest(TypeDailyQuest.Video, 1);
        foreach (var cell in listDailyQuest.ToArray())
            cell.ShowDataMissionDailyQuest();
    }
}

/// <summary>The diamonds of the three chests, as the remote value "diamond_daily_quest" gives them.</summary>
public sealed class DataDiamonds
{
    public List<int> diamonds { get; set; } = [];
}
