using Lumora.Game.Online.Server;
using Lumora.Game.Online.Session;
using Lumora.Game.Pvp;
using Lumora.Protocol;

namespace Lumora.Game.War.Ranking;

/// <summary>
/// The ranking of the server's players on one of four boards: the best War score, the best endless score, the
/// diamonds or the coins they hold. It shows the top of the board in a list that reuses as many rows as the view
/// shows, with the player's own place pinned below it once he is on the board. The rankings menu makes it once and
/// opens it on each board; its close takes the menu's entry off the close stack.
/// </summary>
public sealed class War_Ranking : UICanvas
{
    public const float RowHeight = 103;

    public required Button btnClose;
    public required ScrollView scroller;
    public required Template rowTemplate;
    public required Text txtTitle;
    public required Text loadingTxt;
    public required War_Ranking_Item myRank;

    /// <summary>The title and the score's picture of each board, by <see cref="TypeRank"/>.</summary>
    public List<TextKey> titles = [];
    public List<Picture> scoreIcons = [];

    public TypeRank typeRank { get; private set; } = TypeRank.NONE;

    /// <summary>The board shown, or none while it is asked for.</summary>
    public DataLeaderboardPVP? board { get; private set; }

    private readonly List<War_Ranking_Item> rows = [];
    private readonly List<int> rowEntries = [];

    // A reply to an earlier board, after a change of board, is dropped.
    private int request;

    protected override void OnCreate()
    {
        base.OnCreate();
        Helper.AddListenerWithSound(btnClose, Close);
        scroller.onScroll.Add(_ => LayRows());
    }

    public void ShowRankingCoin() => Open(TypeRank.COINS);

    public void ShowRankingDiamond() => Open(TypeRank.DIAMONDS);

    public void ShowRankingEndless() => Open(TypeRank.ENDLESS);

    public void ShowRankingWarZone() => Open(TypeRank.WAR_ZONE);

    /// <summary>Hides the screen and takes its entry off the close stack.</summary>
    public void Close()
    {
        if (!isShow)
            return;
        Show(false);
        Manager.PopStack();
    }

    /// <summary>The server's board of each kind.</summary>
    public static string BoardName(TypeRank type) =>
        type switch
        {
            TypeRank.COINS => LeaderboardNames.Coins,
            TypeRank.DIAMONDS => LeaderboardNames.Diamonds,
            TypeRank.ENDLESS => LeaderboardNames.Endless,
            TypeRank.WAR_ZONE => LeaderboardNames.WarZone,
            _ => LeaderboardNames.WorldScore,
        };

    // The recycling list's three questions: how many rows, how tall, and the view of one.
    public int GetNumberOfCells(ScrollView list) => board?.LeaderBoard?.Count ?? 0;

    public float GetCellViewSize(ScrollView list, int row) => RowHeight;

    /// <summary>The view of a row: a pooled row, its flag reset, filled with the row's entry.</summary>
    public War_Ranking_Item GetCellView(ScrollView list, int row, int cell)
    {
        while (rows.Count <= cell)
        {
            rows.Add(rowTemplate.Instantiate(list.content.Node).Require<War_Ranking_Item>());
            rowEntries.Add(-1);
        }
        var view = rows[cell];
        var entry = board!.LeaderBoard![row];
        view.ResetFlag();
        view.SetData(entry, IsMe(entry.UserId), ScoreIcon);
        return view;
    }

    private Picture? ScoreIcon => (int)typeRank < scoreIcons.Count ? scoreIcons[(int)typeRank] : null;

    private static bool IsMe(string? userId) => userId is not null && userId == Context.profile?.TarvekId;

    private void Open(TypeRank type)
    {
        typeRank = type;
        if ((int)type < titles.Count)
            txtTitle.Key = titles[(int)type];
        Show(true);
        Ask();
    }

    private void Ask()
    {
        int asked = ++request;
        board = null;
        scroller.Node.SetActive(false);
        myRank.Node.SetActive(false);
        loadingTxt.Value = LocalizePvp.loading;
        TarvekIO.Instance.SendMessage(
            new LeaderBoardRequest { LeaderboardName = BoardName(typeRank) },
            reply =>
            {
                if (asked != request || !Node.IsAlive)
                    return;
                if (ProtocolJson.Read<DataLeaderboardPVP>(reply.Body) is not { } shown)
                {
                    loadingTxt.Value = Texts.Get("cannot_load_data_try_again");
                    return;
                }
                board = shown;
                Reload();
            },
            _ =>
            {
                if (asked == request && Node.IsAlive)
                    loadingTxt.Value = Texts.Get("cannot_load_data_try_again");
            }
        );
    }

    private void Reload()
    {
        int count = GetNumberOfCells(scroller);
        loadingTxt.Value = count == 0 ? Texts.Get("lb_rank_empty") : "";
        scroller.Node.SetActive(true);
        scroller.content.Height = count * RowHeight;
        scroller.Offset = Vector2.Zero;
        for (int i = 0; i < rowEntries.Count; i++)
            rowEntries[i] = -1;
        LayRows();
        if (board?.MyData is { RankNumber: >= 0 } mine)
        {
            myRank.Node.SetActive(true);
            myRank.ResetFlag();
            myRank.SetData(
                new DataElementLeaderboard
                {
                    UserId = Context.profile?.TarvekId,
                    RankNumber = mine.RankNumber,
                    Score = mine.Score,
                    PlayerData = mine.PlayerData,
                },
                true,
                ScoreIcon
            );
        }
    }

    // The rows in view show the entries under them; the same few rows serve the whole board.
    private void LayRows()
    {
        int count = GetNumberOfCells(scroller);
        int needed = Math.Min(count, (int)MathF.Ceiling(scroller.Node.Require<Box>().Height / RowHeight) + 1);
        int first = Math.Clamp((int)(scroller.Offset.Y / RowHeight), 0, Math.Max(0, count - needed));
        for (int cell = 0; cell < Math.Max(needed, rows.Count); cell++)
        {
            int row = first + cell;
            if (cell >= needed || row >= count)
            {
                if (cell < rows.Count)
                {
                    rows[cell].Node.SetActive(false);
                    rowEntries[cell] = -1;
                }
                continue;
            }
            if (cell < rows.Count && rowEntries[cell] == row)
                continue;
            var view = GetCellView(scroller, row, cell);
            rowEntries[cell] = row;
            view.Node.SetActive(true);
            view.Node.LocalPosition = new Vector2(0, -row * GetCellViewSize(scroller, row));
        }
    }
}
