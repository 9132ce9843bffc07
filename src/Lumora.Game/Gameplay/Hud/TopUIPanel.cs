using System.Globalization;

namespace Lumora.Game.Gameplay.Hud;

/// <summary>The head-up display of a run. Every gain of score passes through it.</summary>
public sealed partial class TopUIPanel : Component
{
    private const float FadeSeconds = 0.4f;

    // How far below the aircraft's centre its hit-point bar rides, in world units.
    private static readonly Vector2 hpBarOffset = new(0, -0.72f);

    public required Text txtScore;

    /// <summary>The coins that the run has earned so far.</summary>
    public required Text txtCoin;

    /// <summary>The hit-point bar, which rides below the aircraft; its fill is the share of the hull that is left.</summary>
    public required Node hpBar;
    public required Image rectTransformImgHp;

    /// <summary>The digits of the resume countdown, over <see cref="imgBG"/>.</summary>
    public required Text txtCountDown;
    public required Image imgBG;
    public required Node objVictory;
    public required Node objTotalTimeEndless;
    public required Text txtTotalTimeEndless;

    private int shownCoin = -1;

    /// <summary>How dark the panel behind the countdown gets at full strength: the template's own tint, which lets the fight show through.</summary>
    private float shadeAlpha = 1;

    private static GameController Game => GameController.Instance;

    protected override void OnCreate()
    {
        shadeAlpha = imgBG.Alpha;
        imgBG.Alpha = 0;
    }

    public void Init()
    {
        gDefence.SetActive(false);
        gIconShield.SetActive(false);
        gMagnet.SetActive(false);
        gHealth.SetActive(false);
        gPow.SetActive(false);
        gLevelPlus.SetActive(false);
        gLighting.SetActive(false);
        EventManager.Instance.AddListener<EventUpdateHp>(OnEventUpdateHp);
        InitButton();
        InitBoosterButtons();
        InitPvp();
        InitSatelliteButton();
        InitBooster();
        ShowUIScoreModeEndless();
        objBoxDevice.SetActive(false);
        objTotalTimeEndless.SetActive(User.currentGameModeSelect == GameMode.Endless);
        InitUIPumpkin();
        objVictory.SetActive(false);
        txtCountDown.Value = "";
    }

    /// <summary>Adds to the score, with the aircraft's passive bonus on top; 0 only refreshes the display.</summary>
    public void ShowScore(int scoreBonus)
    {
        float percent = Game.shipController?.parameterShip.perCentUpScore_PassiveSkill ?? 0;
        Game.data.score += scoreBonus + (int)(percent * scoreBonus / 100);
        txtScore.Value = Helper.Amount(Game.data.score);
        if (User.IsPlayingPvp())
            Game.RecordScore(Game.data.score);
    }

    /// <summary>Today's endless play, in hours and minutes.</summary>
    public void UpdateUiTotalTime(int seconds) =>
        txtTotalTimeEndless.Value = Helper.FormatTimeIgnorSecond(seconds / 3600, seconds / 60 % 60, false);

    /// <summary>An endless run resumed from a save point starts with its saved score.</summary>
    public void ShowUIScoreModeEndless()
    {
        if (Game.data.score > 0)
            ShowScore(0);
        else
            txtScore.Value = "0";
    }

    public void OnEventUpdateHp(EventUpdateHp hpEvent) => rectTransformImgHp.Fill = hpEvent.ratioHp;

    /// <summary>Shows the whole seconds left, in real time, then nothing.</summary>
    public IEnumerator<Wait> SetUICountDown(float timeCountDown)
    {
        float remaining = timeCountDown;
        while (remaining > 0)
        {
            remaining -= Clock.UnscaledDelta;
            txtCountDown.Value = remaining >= 1 ? ((int)remaining).ToString(CultureInfo.InvariantCulture) : "";
            yield return Wait.Frame;
        }
    }

    /// <summary>Fades the dark panel behind the countdown, also while the game is paused.</summary>
    public void SetAlphaPanelBG(float alpha) => imgBG.TweenAlpha(alpha * shadeAlpha, FadeSeconds).Unscaled();

    public void ShowNotiVictory()
    {
        if (User.currentGameModeSelect == GameMode.Endless)
            return;
        SoundManager.Instance.PlayFxSound(Helper.FxSound_Victory);
        SetInteractableBtnPause(false);
        objVictory.SetActive(true);
        Game.data.isActiveTimePlay = false;
    }

    protected override void OnLateFrame()
    {
        if (Game.shipController is { } ship)
        {
            hpBar.SetActive(ship.Node.ActiveInHierarchy && Game.State != GameState.GameOver);
            hpBar.Position = ship.Node.Position + hpBarOffset;
        }
        if (Game.data.coin != shownCoin)
        {
            shownCoin = Game.data.coin;
            txtCoin.Value = Helper.Amount(shownCoin);
        }
    }

    protected override void OnDestroy() => EventManager.Instance.RemoveListener<EventUpdateHp>(OnEventUpdateHp);
}
