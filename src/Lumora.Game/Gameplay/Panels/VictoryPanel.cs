using Lumora.Game.Gameplay.Tutorial;
using Lumora.Game.Lobby.PreStart;
using Lumora.Game.Online.Tracking;

namespace Lumora.Game.Gameplay.Panels;

/// <summary>
/// A won campaign level. Opening it books the win: the run's coins, the missions graded into stars, the level's
/// progress and its rewards. Then the title and stars come in, the score counts up, the chests open, and the player
/// may double the coins or the materials for a video before leaving.
/// </summary>
public sealed partial class VictoryPanel : VictoryResultPanel
{
    // Seconds during which the back key leaves the panel alone, so that a late press of play does not skip it.
    private const float BackLockSeconds = 5;

    // Seconds after the score begins to count before the coins follow.
    private const float CoinCountDelay = 1.7f;

    // The clip that brings in the missions and rewards.
    private const string GroupClip = "Show";

    public Node? gTUt;

    /// <summary>The room in the button row where <see cref="gTUt"/> stands, held only while it shows.</summary>
    public Node? objRoomTut;
    public required Button btnNext;
    public Node? objDisableBtnNext;
    public required Button btnHome;
    public required Button btnSelectLevel;
    public required Button btnReplay;
    public Button? btnRank;
    public StarVictory? starVictory;
    public List<ElementReward> listElementRewad = [];
    public List<ElementMission> listMission = [];
    public Node? objTitle;
    public Animator? animatorStar;
    public Animator? aniGroup;

    /// <summary>What 1, 2 and 3 stars look like.</summary>
    public List<Node> listObjStars = [];
    public Node? objPhaohoagiay;
    public Node? objX2Coin;
    public Node? objX2Materials;

    public int numStarMode { get; private set; }
    public int bestScore { get; private set; }

    private float tmpTime;
    private IDisposable? coinCountStart;

    protected override void OnCreate()
    {
        base.OnCreate();
        EventManager.Instance.AddListener<EventAniItemMoveFinish>(PlayAniMoveFinish);
        EventManager.Instance.AddListener<EventX2CoinSuccess>(X2CoinVideoSuccess);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        EventManager.Instance.RemoveListener<EventAniItemMoveFinish>(PlayAniMoveFinish);
        EventManager.Instance.RemoveListener<EventX2CoinSuccess>(X2CoinVideoSuccess);
        // Left before the title sequence ended: the back key must not stay dead in the next scene.
        Manager.isNoBack = false;
    }

    protected override void OnOpen()
    {
        tmpTime = 0;
        Game.noBackHome = true;
        int level = User.currentLevelSelect;
        var difficulty = User.currentModeSelect;
        numStarMode = SaveData.GetStarMode(level, difficulty);
        int oldStars = numStarMode;
        SetInfo();

        if (SaveData.GetLevelReached() == level)
            SaveData.SaveLevelReached(level + 1);
        Analytics.SetUserProperty("current_level_win", Plain(SaveData.GetLevelReached()));
        int unlocked = SaveData.GetMode(level);
        if (unlocked <= 1 && unlocked == (int)difficulty)
            SaveData.SaveMode(level, unlocked + 1);
        if (numStarMode > oldStars)
        {
            SaveData.SaveStarMode(level, difficulty, numStarMode);
            int aircraft = User.GetCurrentPlayerSelect();
            int aircraftLevel = Math.Max(SaveData.GetCurrentLevelShipUpgrade(aircraft), 1);
            Analytics.LogFirstWinCampaign(difficulty, level, aircraft, aircraftLevel);
        }

        Run(ShowTitleAndStar());
        CheckShowRate(level);

        bool isTutorial = Manager.tutorialController.IsRunTut(StepTut.Go_MapLoader_Lvl_1);
        btnHome.Node.SetActive(!isTutorial);
        btnNext.Node.SetActive(!isTutorial);
        gTUt?.SetActive(isTutorial);
        objRoomTut?.SetActive(isTutorial);
        SetDisableBtnNextLevel(level);

        objX2Coin?.SetActive(User.IsShowVideoX2CoinEndGame());
        objX2Materials?.SetActive(User.IsShowVideoX2MaterialsEndGame());
    }

    public override void SetStartAniScore(bool isStart)
    {
        base.SetStartAniScore(isStart);
        if (isStart && coinCountStart is null)
            coinCountStart = CallAfter(CoinCountDelay, SetAniCoin);
    }

    /// <summary>Doubles the gears, nuts and gas of the win, after their video.</summary>
    public void X2Materials()
    {
        foreach (var element in listElementRewad)
        {
            if (element.typeGift is TypeGift.MaterialGear or TypeGift.Nut or TypeGift.Gas)
                element.SetX2(true);
        }
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (!Game.noBackHome)
            return;
        tmpTime += Clock.Delta;
        if (tmpTime > BackLockSeconds)
        {
            tmpTime = 0;
            Game.noBackHome = false;
        }
    }

    protected override void OnScoreCounted()
    {
        foreach (var element in listElementRewad)
            element.ShowAnimationOpenChest();
    }

    private void SetAniCoin()
    {
        coinCountStart = null;
        SetStartAniCoin(true);
    }

    /// <summary>The title, then the stars, then the rest of the panel; and the back key works again.</summary>
    private IEnumerator<Wait> ShowTitleAndStar()
    {
        objTitle?.SetActive(true);
        if (numStarMode >= 1 && numStarMode <= listObjStars.Count)
            listObjStars[numStarMode - 1].SetActive(true);
        objPhaohoagiay?.SetActive(true);
        yield return Wait.Seconds(1);
        animatorStar?.Enabled = true;
        starVictory?.Play(numStarMode);
        yield return Wait.Seconds(0.5f);
        if (aniGroup is not null)
        {
            aniGroup.Enabled = true;
            aniGroup.Play(GroupClip);
        }
        yield return Wait.Seconds(0.3f);
        SetStartAniScore(true);
        yield return Wait.Seconds(0.5f);
        Manager.isNoBack = false;
        // After the first level the way on is the level map, and the ring says so once the panel has come in.
        var tutorial = Manager.tutorialController;
        if (tutorial.IsRunTut(StepTut.Go_MapLoader_Lvl_1))
            tutorial.RunTutShowCircle(btnSelectLevel.Node);
    }

    /// <summary>Levels 5 and 7 ask once each for a rating, which the lobby then offers.</summary>
    private static void CheckShowRate(int level)
    {
        string? key = level switch
        {
            5 => PreferenceKeys.RateGameLvl4,
            7 => PreferenceKeys.RateGameLvl7,
            _ => null,
        };
        if (key is null || Saves.Preferences.GetInt(key) != 0)
            return;
        Saves.Preferences.SetInt(key, 1);
        Manager.isShowRateGame = true;
    }

    private void SetDisableBtnNextLevel(int level)
    {
        var config = Manager.dataPlayer;
        if (RemoteKeys.HideBtnNext.Value)
        {
            btnNext.Node.SetActive(false);
            objDisableBtnNext?.SetActive(false);
            return;
        }
        bool isLast = level >= config.MaxLevelMap;
        bool isZoneClosed =
            level % config.MaxLevelZone == 0
            && SaveData.GetLevelReached() == level + 1
            && config.MaxLevelZone * (Helper.CurrentZoneFollowStar() + 1) <= level + 1;
        if (isLast || isZoneClosed)
        {
            btnNext.Node.SetActive(false);
            objDisableBtnNext?.SetActive(true);
        }
    }

    private void PlayAniMoveFinish(EventAniItemMoveFinish _)
    {
        if (isShow)
            PulseCoinIcon();
    }

    private void X2CoinVideoSuccess(EventX2CoinSuccess _)
    {
        if (isShow)
            SetStartAniCoin(true);
    }
}
