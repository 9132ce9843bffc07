using Lumora.Game.Lobby.Hub;
using Lumora.Game.War.Ranking;

namespace Lumora.Game.Pvp.Ranking;

/// <summary>
/// The lobby's rankings menu: the PvP season's board, and the boards of the War zone, endless mode, diamonds and
/// coins, which share one ranking screen made at its first opening. The coin and diamond boards are offered only
/// while the remote configuration switches them on. The back key closes an open board first, then the menu.
/// </summary>
public sealed class UIRanking : Singleton<UIRanking>
{
    /// <summary>Where the ranking screen of the four boards is made from.</summary>
    public const string PanelPath = "War/Ranking/War_Ranking";

    /// <summary>The menu itself, hidden until the home page's ranking button opens it.</summary>
    public required Node menu;

    public required Node gCoinRanking;
    public required Node gDiamondRanking;

    /// <summary>The ranking screen, once made.</summary>
    public War_Ranking? panelRanking { get; private set; }

    public bool isShow => menu.ActiveSelf;

    // While the screen is being made, the board that it opens on; none once the back key has closed it.
    private Action<War_Ranking>? pending;
    private bool loading;

    protected override void OnStart() => OfferRemoteBoards();

    /// <summary>The home page's ranking button: opens the menu.</summary>
    public void Open()
    {
        if (isShow)
            return;
        // A configuration that arrived after the lobby's start counts too.
        OfferRemoteBoards();
        menu.SetActive(true);
        Node.BringToFront();
        Manager.m_objectCloseStack.Push(CloseMenu);
    }

    /// <summary>Hides the menu, and takes its entry off the close stack.</summary>
    public void CloseMenu()
    {
        if (!isShow)
            return;
        menu.SetActive(false);
        Manager.PopStack();
    }

    public void OnClickRankingPvP() => PVP_RankingReward.Instance.ShowRanking();

    public void OnClickRankingWarZone() => OpenPanel(panel => panel.ShowRankingWarZone());

    public void OnClickRankingEndless() => OpenPanel(panel => panel.ShowRankingEndless());

    public void OnClickRankingDiamonds() => OpenPanel(panel => panel.ShowRankingDiamond());

    public void OnClickRankingCoins() => OpenPanel(panel => panel.ShowRankingCoin());

    /// <summary>Closes the ranking screen; one still being made is not shown when it arrives.</summary>
    public void Close()
    {
        if (panelRanking.IsAlive)
            panelRanking!.Close();
        else if (pending is not null)
        {
            pending = null;
            WaitingCanvas.Instance.Hide();
            Manager.PopStack();
        }
    }

    private void OfferRemoteBoards()
    {
        gCoinRanking.SetActive(RemoteKeys.ShowLeaderboardCoin.Value);
        gDiamondRanking.SetActive(RemoteKeys.ShowLeaderboardDiamond.Value);
    }

    private void OpenPanel(Action<War_Ranking> show)
    {
        if (loading)
        {
            if (pending is null)
                Manager.m_objectCloseStack.Push(Close);
            pending = show;
            return;
        }
        Manager.m_objectCloseStack.Push(Close);
        if (panelRanking.IsAlive)
        {
            show(panelRanking!);
            return;
        }
        pending = show;
        loading = true;
        WaitingCanvas.Instance.Show("", null, UIMainMenuController.TimeOutLoading);
        UIMainMenuController.Instance.CreateLayer(
            PanelPath,
            node =>
            {
                // The overlay goes with the screen's arrival, or the lobby would stay blocked until it times out.
                WaitingCanvas.Instance.Hide();
                loading = false;
                panelRanking = node.Require<War_Ranking>();
                var open = pending;
                pending = null;
                if (open is not null)
                    open(panelRanking);
                else
                    panelRanking.Show(false);
            },
            isCanvas: true
        );
    }
}
