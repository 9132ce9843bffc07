using Lumora.Game.Online.Tracking;

namespace Lumora.Game.Gameplay.Panels;

/// <summary>
/// A result panel of a win: it offers to double the run's coins and its materials for a video, and a few coins for a
/// share, each paying once however often its answer comes.
/// </summary>
public abstract class VictoryResultPanel : ResultPanel
{
    public required Button btnX2Coin;
    public required Button btnX2Materials;
    public Node? objDisableX2Coin;
    public Node? objDisableX2Materials;

    /// <summary>The share offer; what it shares is its own handler's, which raises <see cref="EventShareSuccess"/>.</summary>
    public Button? btnShareFb;
    public Node? objDisableFeedShare;

    protected override void OnCreate()
    {
        base.OnCreate();
        EventManager.Instance.AddListener<EventShareSuccess>(FeedShareSuccess);
    }

    protected override void OnDestroy() => EventManager.Instance.RemoveListener<EventShareSuccess>(FeedShareSuccess);

    /// <summary>Sound only: the reward arrives with the share's success.</summary>
    public void OnClickBtnFeedShare() { }

    private void FeedShareSuccess(EventShareSuccess _)
    {
        if (!isShow || btnShareFb is not { Node.ActiveSelf: true } share)
            return;
        objDisableFeedShare?.SetActive(true);
        share.Node.SetActive(false);
        int reward = Manager.dataPlayer.rewardCoinShare;
        Game.data.coin += reward;
        User.AddCoin(reward, "share_win", false);
        SetStartAniCoin(true);
    }

    public void OnClickX2Coin()
    {
        ShowWaiting();
        Run(ActionWatchVideoX2Coin(OnAdRewardX2Coin));
    }

    public void OnClickX2Materials()
    {
        ShowWaiting();
        Run(ActionWatchVideoX2Material(OnAdRewardX2Materials));
    }

    public void OnAdRewardX2Coin(int reward)
    {
        if (reward <= 0 || !btnX2Coin.Node.ActiveSelf)
            return;
        objDisableX2Coin?.SetActive(true);
        btnX2Coin.Node.SetActive(false);
        Game.X2Coin();
        User.SetCountVideoCoinEndgame(1);
        Analytics.LogClickVideo("endgamex2_coin");
        OnCoinsDoubled();
    }

    public void OnAdRewardX2Materials(int reward)
    {
        if (reward <= 0 || !btnX2Materials.Node.ActiveSelf)
            return;
        objDisableX2Materials?.SetActive(true);
        btnX2Materials.Node.SetActive(false);
        Game.X2Materials();
        User.SetCountVideoMaterialsEndgame(1);
        Analytics.LogClickVideo("endgamex2_materials");
    }

    /// <summary>After the coins are doubled; a panel whose coins have already flown shows them again.</summary>
    protected virtual void OnCoinsDoubled() { }
}
