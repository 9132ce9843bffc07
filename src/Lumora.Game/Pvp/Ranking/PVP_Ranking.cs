using Lumora.Game.Online.Server;
using Lumora.Game.Online.Session;
using Lumora.Protocol;

namespace Lumora.Game.Pvp.Ranking;

/// <summary>
/// The season's leaderboard: the top of the board or the part around the player, in a list that reuses as many rows
/// as the view shows, with the player's own row pinned below it. A player not yet on the board is put there once
/// per request by sending his points, and the board is asked again.
/// </summary>
public sealed class PVP_Ranking : Component
{
    public const float RowHeight = 103;

    /// <summary>With more entries than this the list opens on its second.</summary>
    private const int OpenOnSecondAbove = 5;

    /// <summary>Seconds before the first request, once the screen has been shown.</summary>
    private const float InitDelay = 0.01f;

    public required ScrollView scroller;
    public required Template rowTemplate;
    public required Text loadingTxt;
    public required Toggle totalRankToggle;
    public required Toggle myRankToggle;
    public required PVPRankingItem myRank;
    public required Node rankingTable;

    /// <summary>The last reply shown, or none while a request runs.</summary>
    public DataLeaderboardPVP? dataLeaderboardPVP { get; private set; }

    /// <summary>What a click on a row does with its entry; the screen opens the profile.</summary>
    public Action<DataElementLeaderboard, bool>? onRowClick { get; set; }

    private readonly List<PVPRankingItem> rows = [];
    private readonly List<int> rowEntries = [];

    // Each request has a number: a reply to an older one, after a change of tab, is dropped.
    private int request;

    private Box Content => scroller.content;

    protected override void OnCreate()
    {
        scroller.onScroll.Add(_ => LayRows());
        totalRankToggle.onChange.Add(isOn =>
        {
            SoundManager.Instance.PlayFxSound("button-click 1");
            if (isOn)
                setTotalRank();
            else
                setRankAroundMe();
        });
    }

    /// <summary>Opens on the top of the board.</summary>
    public void Init() =>
        CallAfter(
            InitDelay,
            () =>
            {
                loadingTxt.Value = "";
                if (totalRankToggle.IsOn)
                    setTotalRank();
                else
                    // Switching its tab on asks for the top.
                    totalRankToggle.IsOn = true;
            }
        );

    public void setTotalRank() => Ask(around: false, retried: false);

    public void setRankAroundMe() => Ask(around: true, retried: false);

    public void GetDataLeaderdoardTotal(Action<MessageResponse> done, Action<TarvekError>? error) =>
        TarvekIO.Instance.pvpAPI.GetDataLeaderdoardTotal(done, error);

    public void GetDataLeaderdoardMe(Action<MessageResponse> done, Action<TarvekError>? error) =>
        TarvekIO.Instance.pvpAPI.GetDataLeaderdoardMe(done, error);

    /// <summary>Sends the saved points. False when they are not sent, and so no answer will come.</summary>
    public bool UpdateScore(Action<MessageResponse>? done, Action<TarvekError>? error) =>
        TarvekIO.Instance.pvpAPI.UpdateScore(SaveData.GetPvpPoint(), done, error);

    /// <summary>Shows the reply: the list from its entries and the pinned row from the player's own.</summary>
    public void ReloadDataRanking()
    {
        loadingTxt.Value = "";
        rankingTable.SetActive(true);
        int count = dataLeaderboardPVP?.LeaderBoard?.Count ?? 0;
        Content.Height = count * RowHeight;
        scroller.Offset = new Vector2(0, count > OpenOnSecondAbove ? RowHeight : 0);
        rowEntries.Clear();
        LayRows();
    }

    public void SetMyData()
    {
        var mine = dataLeaderboardPVP?.MyData;
        if (mine is null)
            return;
        myRank.ResetFlag();
        myRank.SetData(
            new DataElementLeaderboard
            {
                UserId = Context.profile?.TarvekId,
                RankNumber = mine.RankNumber,
                Score = mine.Score,
                PlayerData = new PlayerDataLeaderboard
                {
                    DisplayName = mine.PlayerData?.DisplayName,
                    Avatar = mine.PlayerData?.Avatar,
                    Country = mine.PlayerData?.Country,
                    Title = mine.PlayerData?.Title,
                },
            },
            true
        );
    }

    private void Ask(bool around, bool retried)
    {
        int asked = ++request;
        var other = around ? totalRankToggle : myRankToggle;
        other.Interactable = false;
        dataLeaderboardPVP = null;
        rankingTable.SetActive(false);
        myRank.Node.SetActive(false);
        loadingTxt.Value = LocalizePvp.loading;
        Action<Action<MessageResponse>, Action<TarvekError>?> send = around
            ? GetDataLeaderdoardMe
            : GetDataLeaderdoardTotal;
        send(
            reply =>
            {
                if (asked != request || !Node.IsAlive)
                    return;
                other.Interactable = true;
                var board = ProtocolJson.Read<DataLeaderboardPVP>(reply.Body);
                if (board is null)
                    return;
                // Not on the board yet: once a request, send the points and ask again; then show what there is.
                if (
                    board.MyData is not { RankNumber: >= 0 }
                    && !retried
                    && UpdateScore(_ => Again(asked, around), null)
                )
                    return;
                dataLeaderboardPVP = board;
                ReloadDataRanking();
                myRank.Node.SetActive(true);
                SetMyData();
            },
            _ =>
            {
                if (asked != request || !Node.IsAlive)
                    return;
                other.Interactable = true;
                loadingTxt.Value = Texts.Get("cannot_load_data_try_again");
            }
        );
    }

    private void Again(int asked, bool around)
    {
        if (asked == request && Node.IsAlive)
            Ask(around, retried: true);
    }

    // The rows in view show the entries under them; the same few rows serve the whole list.
    private void LayRows()
    {
        var entries = dataLeaderboardPVP?.LeaderBoard;
        int count = entries?.Count ?? 0;
        int needed = Math.Min(count, (int)MathF.Ceiling(scroller.Node.Require<Box>().Height / RowHeight) + 1);
        while (rows.Count < needed)
        {
            var row = rowTemplate.Instantiate(Content.Node).Require<PVPRankingItem>();
            rows.Add(row);
            rowEntries.Add(-1);
        }
        while (rowEntries.Count < rows.Count)
            rowEntries.Add(-1);
        int first = Math.Clamp((int)(scroller.Offset.Y / RowHeight), 0, Math.Max(0, count - needed));
        string? me = Context.profile?.TarvekId;
        for (int i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            int index = first + i;
            bool shown = i < needed && index < count;
            row.Node.SetActive(shown);
            if (!shown)
            {
                rowEntries[i] = -1;
                continue;
            }
            row.Node.LocalPosition = new Vector2(0, -index * RowHeight);
            if (rowEntries[i] == index)
                continue;
            rowEntries[i] = index;
            var entry = entries![index];
            bool isMe = entry.UserId is not null && entry.UserId == me;
            row.ResetFlag();
            row.SetData(entry, isMe);
            row.onClick = () => onRowClick?.Invoke(entry, isMe);
        }
    }
}
