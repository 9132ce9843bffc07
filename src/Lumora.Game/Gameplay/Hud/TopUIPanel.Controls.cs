using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Lumora.Game.Gameplay.Hud;

// The buttons: the skill with its cooldown ring, the shield and the pause. A run takes a few of the stored shields.
public sealed partial class TopUIPanel
{
    private const int ShieldsTakenIntoRun = 3;
    private const int BombsTakenIntoRun = 1;
    private const int ShieldsTakenIntoMatch = 1;
    private const int BombsTakenIntoModeRun = 3;
    private const int numShieldBase = 2;
    private const float timeCountDownShield = 10;

    // Where the skill group sits, in canvas pixels from the middle of its side.
    private const float posXLeft = 55.5f;
    private const float posXRight = 55.5f;
    private const float posY = -309.5f;

    public required Button btnSkillActive;
    public required Image iconSkill;
    public required Image iconDisActiveSkill;

    /// <summary>The ring that fills as the skill recharges.</summary>
    public required Image imgIconBomb;

    /// <summary>Glows while the skill is ready.</summary>
    public required Node gAnimLightSkill;
    public required Text txtCountDownSkillActive;

    public required Button btnShield;
    public required Image imgIconShield;
    public required Button btnPause;

    /// <summary>Try-a-ship's button, in the shield's place: the aircraft at its highest level for the rest of the run.</summary>
    public required Button btnLvlMax;

    /// <summary>The group of the skill and shield buttons, which the player may put on either side.</summary>
    public required Box transSkill;

    /// <summary>Seconds left on the skill's cooldown, as shown.</summary>
    public float tmpTimeCountdown { get; private set; }

    public bool isCanUsedSkill { get; private set; } = true;

    private static IngameData Data => Game.data;

    public void InitButton()
    {
        int kind = (int)(
            User.currentGameModeSelect switch
            {
                GameMode.TryShip => User.typeAircraftTrial,
                GameMode.PVP_War => (TypeAircraft)War.War_Lobby.currentShipType,
                _ => (TypeAircraft)User.GetCurrentPlayerSelect(),
            }
        );
        iconSkill.image = Manager.dataUI.listIconSkillActive[kind];
        iconDisActiveSkill.image = Manager.dataUI.listIconSkillDisactive[kind];
        SetPositionSkill(User.positionSkill);
        btnPause.Node.SetActive(!User.IsPlayingPvp());
        bool isTrial = User.currentGameModeSelect == GameMode.TryShip;
        btnLvlMax.Node.SetActive(isTrial);
        btnShield.Node.SetActive(!isTrial);
    }

    /// <summary>Once: a second press would change nothing.</summary>
    public void OnClickBtnLvlMax()
    {
        if (!ClickedInPlay(out var ship))
            return;
        Game.itemController.ActiveMaxLevel(ship);
        btnLvlMax.Interactable = false;
    }

    /// <summary>
    /// Whether a button of the aircraft may act now: in play, with the aircraft flying. Only then is its click heard.
    /// </summary>
    private static bool ClickedInPlay([NotNullWhen(true)] out ShipController? ship)
    {
        ship = Game.State == GameState.InGame ? Game.shipController : null;
        if (ship is null)
            return false;
        SoundManager.Instance.PlayFxSound(Helper.FxSound_Button);
        return true;
    }

    /// <summary>How much of the stored stock the run may use, by its mode.</summary>
    public void InitBooster()
    {
        switch (User.currentGameModeSelect)
        {
            case GameMode.PVP_1vs1 or GameMode.PVP_1vs3:
                InitPowerupPVP();
                break;
            case GameMode.Endless:
                InitBoosterModeEndless();
                break;
            case GameMode.BossMode:
                InitBoosterModeBoss();
                break;
            default:
                InitPowerup();
                break;
        }
    }

    /// <summary>The stored bombs and shields that a campaign run may use.</summary>
    public void InitPowerup()
    {
        AddBomb(Math.Min(User.GetBomb(), BombsTakenIntoRun));
        AddShield(Math.Min(User.GetShield(), ShieldsTakenIntoRun));
    }

    public void InitPowerupPVP()
    {
        AddBomb(Math.Min(User.GetBomb(), BombsTakenIntoRun));
        AddShield(Math.Min(User.GetShield(), ShieldsTakenIntoMatch));
    }

    /// <summary>A resumed endless run goes on with the bombs and shields it had when it was saved.</summary>
    public void InitBoosterModeEndless()
    {
        if (SaveData.IsSavePointEndless())
        {
            AddBomb(SaveData.GetNumberBombIngameEndless());
            AddShield(SaveData.GetNumberShieldIngameEndless());
        }
        else
        {
            AddBomb(Math.Min(User.GetBomb(), BombsTakenIntoModeRun));
            AddShield(Math.Min(User.GetShield(), ShieldsTakenIntoRun));
        }
        AddModeBoosters();
    }

    public void InitBoosterModeBoss()
    {
        AddBomb(Math.Min(User.GetBomb(), BombsTakenIntoModeRun));
        AddShield(Math.Min(User.GetShield(), ShieldsTakenIntoRun));
        AddModeBoosters();
    }

    private void AddModeBoosters()
    {
        AddPow(Math.Min(User.getNumberPow(), BoostersTakenIntoRun));
        AddBoosterHP(Math.Min(User.getNumberBoosterHP(), BoostersTakenIntoRun));
    }

    public void AddBomb(int count) => Data.numBomb += count;

    public void AddShield(int count) => Data.numShield += count;

    public void SetPositionSkill(PositionSkill pos)
    {
        if (pos == PositionSkill.RIGHT)
        {
            transSkill.anchor = Anchor.Right;
            transSkill.Node.LocalPosition = new(-posXRight, posY);
            PlaceBoosters(Anchor.Left, posXRight);
        }
        else if (pos == PositionSkill.LEFT)
        {
            transSkill.anchor = Anchor.Left;
            transSkill.Node.LocalPosition = new(posXLeft, posY);
            PlaceBoosters(Anchor.Right, -posXLeft);
        }
    }

    // The booster groups sit on the side that the skill group leaves free.
    private void PlaceBoosters(Anchor anchor, float x)
    {
        foreach (var group in new[] { transSkillModeBoss, transSkillCampaign })
        {
            group.anchor = anchor;
            group.Node.LocalPosition = new(x, posY);
        }
    }

    /// <summary>Fires the aircraft's active skill, then cools down.</summary>
    public void UseBomb()
    {
        isCanUsedSkill = false;
        tmpTimeCountdown = Manager.dataLevelPlayer.timeCountDownSkill;
        ShowSkillSeconds();
        Run(CountDownActiveSkill());
        Game.shipController?.ActiveSkill();
        gAnimLightSkill.SetActive(false);
    }

    /// <summary>The cooldown counts from 1, so it lasts a second less than its value, and so do its digits.</summary>
    public IEnumerator<Wait> CountDownActiveSkill()
    {
        float cooldown = Manager.dataLevelPlayer.timeCountDownSkill;
        float t = 1;
        float mark = 1;
        btnSkillActive.Interactable = false;
        iconDisActiveSkill.Node.SetActive(true);
        while (t < cooldown)
        {
            t += Clock.Delta;
            imgIconBomb.Fill = t / cooldown;
            if (t > mark)
            {
                mark++;
                tmpTimeCountdown--;
                ShowSkillSeconds();
            }
            yield return Wait.Frame;
        }
        imgIconBomb.Fill = 1;
        gAnimLightSkill.SetActive(true);
        btnSkillActive.Interactable = true;
        iconDisActiveSkill.Node.SetActive(false);
        isCanUsedSkill = true;
        txtCountDownSkillActive.Value = "";
    }

    /// <summary>Spends a shield of the run for two untimed ones.</summary>
    public void UseShield()
    {
        if (Data.numShield <= 0)
            return;
        AddShield(-1);
        // A revive or an earlier run may have used up the stock that this run's count came from.
        if (User.GetShield() > 0)
            User.AddShield(-1);
        Game.shipController?.shipData.AddShieldUnTime(numShieldBase);
        Run(CountDownShield());
        gDefence.SetActive(true);
        SoundManager.Instance.PlayFxSound(Helper.FxSound_Button);
    }

    public IEnumerator<Wait> CountDownShield()
    {
        btnShield.Interactable = false;
        for (float t = 0; t < timeCountDownShield; t += Clock.Delta)
        {
            imgIconShield.Fill = t / timeCountDownShield;
            yield return Wait.Frame;
        }
        imgIconShield.Fill = 1;
        btnShield.Interactable = true;
    }

    /// <summary>Pauses; only during play, as the back key does.</summary>
    public void OnClickPauseGame()
    {
        if (Game.State != GameState.InGame)
            return;
        SoundManager.Instance.PlayFxSound(Helper.FxSound_Button);
        Game.fsmController.ChangeState(GameState.PauseGame);
    }

    public void ActiveBtnPause(bool isActive) => btnPause.Interactable = isActive;

    public void SetInteractableBtnPause(bool isInteractable) => btnPause.Interactable = isInteractable;

    /// <summary>While the skill cools down it stays as it is, so the flow cannot make it ready early.</summary>
    public void ActiveBtnSkill(bool isActive)
    {
        if (!isCanUsedSkill)
            return;
        btnSkillActive.Interactable = isActive;
        btnShield.Interactable = isActive;
    }

    private void ShowSkillSeconds() =>
        txtCountDownSkillActive.Value = tmpTimeCountdown.ToString(CultureInfo.InvariantCulture);
}
