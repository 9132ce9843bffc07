using System.Globalization;
using Lumora.Game.Gameplay.Tutorial;
using Lumora.Game.Lobby.Hub;
using Lumora.Game.Lobby.Tutorial;

namespace Lumora.Game.Lobby.PreStart;

/// <summary>
/// The panel before a campaign level: its difficulties and their stars, the missions, what a win pays, the energy it
/// costs and the boosters to buy. Play spends the energy and hands the run to the game scene through the profile.
/// </summary>
public sealed partial class PreStartGamePanel : UICanvas, IValidated
{
    private const int StarsPerMode = 3;
    private const int Cells = 8;

    public required Text txtLevel;
    public required Text txtTotalStar;
    public required Text txtEnegryPlay;
    public required Text txtPriceBombOn;
    public required Text txtPriceBombOff;
    public required Text txtPriceShieldOn;
    public required Text txtPriceShieldOff;
    public required Text txtNumBomb;
    public required Text txtBomb;
    public required Text txtNumShield;
    public required Text txtShield;

    /// <summary>Why the chosen difficulty cannot be played yet.</summary>
    public required Text txtUnlockMode;

    /// <summary>Holds the start buttons, which a locked difficulty hides together.</summary>
    public required Node gPlay;
    public required Button btnPlay;
    public required Button btnBuyBomb;
    public required Node gBuyBombDisable;
    public required Button btnShield;
    public required Node gBuyShieldDisable;

    public required Node gSelectMode1Star;
    public required Node gSelectMode2Star;
    public required Node gSelectMode2Star_off;
    public required Node gLockMode2Star;
    public required Node gSelectMode3Star;
    public required Node gSelectMode3Star_off;
    public required Node gLockMode3Star;
    public required List<Node> listStarModeEasy;
    public required List<Node> listStarModeNormal;
    public required List<Node> listStarModeHeroic;

    /// <summary>Coins, gas, nuts, gears, the zone's fragments, the level's fragments, diamonds and an aircraft.</summary>
    public required List<ElementGift> listGift;

    public required List<ElementMission> listMission;

    /// <summary>The most bombs and shields that can be held for buying here.</summary>
    public int maxBomb = 1;
    public int maxShield = 1;

    /// <summary>The zone of the level, counted from 1, and from 0.</summary>
    public int zone { get; private set; }
    public int zoneSelected { get; private set; }
    public int level { get; private set; }

    /// <summary>The level's place in its zone: 1 for the first, 0 for the last.</summary>
    public int levelZone { get; private set; }

    /// <summary>The hardest difficulty open on this level.</summary>
    public int mode { get; private set; }
    public TypeMode modeSelect { get; private set; }

    /// <summary>1 while the chosen difficulty has no star yet, else 2: a repeat pays less.</summary>
    public int numPass { get; private set; }

    private int totalStarModeEasy;
    private int totalStarModeNormal;
    private int totalStarModeHeroic;

    private int EnergyCost => Manager.dataPlayer.GetEnegryZone(zoneSelected);

    public void Validate(ContentCheck check)
    {
        check.RequireCount(listGift, Cells, nameof(listGift));
        check.RequireCount(listMission, Campaign.MissionsPerLevel, nameof(listMission));
        check.RequireCount(listStarModeEasy, StarsPerMode, nameof(listStarModeEasy));
        check.RequireCount(listStarModeNormal, StarsPerMode, nameof(listStarModeNormal));
        check.RequireCount(listStarModeHeroic, StarsPerMode, nameof(listStarModeHeroic));
        check.Require(
            btnPlay.Node.IsWithin(gPlay) && btnPlayWithItem.Node.IsWithin(gPlay),
            "btnPlay and btnPlayWithItem must lie inside gPlay, which a locked difficulty hides",
            nameof(gPlay)
        );
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        imgIconItemVideo.image = uiPlayWithItem.GetItem(idItemVideo);
        StartItemRotation();
        // It is made already shown, for the level that the map has just chosen.
        GetData();
        GetTimeVideoPlayWithItem();
        AfterRealSeconds(LobbyTutorial.HintDelay, CheckTut);
    }

    public override void Show(bool isShown, bool isShowAnimation = false)
    {
        if (isShown)
        {
            GetData();
            GetTimeVideoPlayWithItem();
            AfterRealSeconds(LobbyTutorial.HintDelay, CheckTut);
        }
        else
            Manager.tutorialController.HideTutorial(true);
        base.Show(isShown, isShowAnimation);
    }

    /// <summary>Once the hangar lessons are over, Play starts level 2.</summary>
    public void CheckTut()
    {
        if (isShow && Manager.tutorialController.isJustEndTutorial)
            LobbyTutorial.Circle(btnPlay);
    }

    public void OnClickBtnBack() => UIMainMenuController.Instance.ClosePanelChooseLevel();

    /// <summary>Fills the panel for the level that the map chose.</summary>
    public void GetData()
    {
        txtPriceBombOn.Value = txtPriceBombOff.Value = Number(Helper.GetPricePowup(Manager.dataPlayer.priceBomb));
        txtPriceShieldOn.Value = txtPriceShieldOff.Value = Number(Helper.GetPricePowup(Manager.dataPlayer.priceShield));
        level = User.currentLevelSelect;
        zoneSelected = (level - 1) / Manager.dataPlayer.MaxLevelZone;
        txtEnegryPlay.Value = Number(EnergyCost);

        mode = SaveData.GetMode(level);
        totalStarModeEasy = SaveData.GetStarMode(level, TypeMode.Easy);
        totalStarModeNormal = SaveData.GetStarMode(level, TypeMode.Normal);
        totalStarModeHeroic = SaveData.GetStarMode(level, TypeMode.Heroeic);
        SetSelectMode(totalStarModeEasy, totalStarModeNormal, totalStarModeHeroic);
        txtTotalStar.Value = ElementGift.Quantity(totalStarModeEasy + totalStarModeNormal + totalStarModeHeroic);
        ShowBoosters();

        levelZone = level % Manager.dataPlayer.MaxLevelZone;
        zone = zoneSelected + 1;
        User.currentZoneSelect = zone;
        if (levelZone != 0)
            txtLevel.Show("tit_level_", level);
        else
            txtLevel.Key = "lb_boss";
        SetupMission(level, modeSelect);

        ShowStars(listStarModeEasy, mode >= 1 ? totalStarModeEasy : 0);
        ShowStars(listStarModeNormal, mode >= 2 ? totalStarModeNormal : 0);
        ShowStars(listStarModeHeroic, mode >= 2 ? totalStarModeHeroic : 0);
        gLockMode2Star.SetActive(mode < 1);
        gLockMode3Star.SetActive(mode < 2);
        SetReward();
        gPlay.SetActive(true);
        txtUnlockMode.Node.SetActive(false);
    }

    /// <summary>
    /// Proposes the difficulty after the hardest one starred, and Heroic once Normal is, as far as the level has opened.
    /// </summary>
    public void SetSelectMode(int e, int n, int h)
    {
        HideMarkers();
        if (n > 0)
        {
            Choose(TypeMode.Heroeic, gSelectMode3Star, h > 0 ? 2 : 1);
        }
        else if (e > 0)
            Choose(TypeMode.Normal, gSelectMode2Star, 1);
        else
            Choose(TypeMode.Easy, gSelectMode1Star, 1);
        // Stars and the opened difficulties are saved apart; never propose one that is still locked.
        if ((int)modeSelect > mode)
        {
            HideMarkers();
            var open = (TypeMode)Math.Clamp(mode, 0, 2);
            int stars = open == TypeMode.Easy ? e : n;
            Choose(open, open == TypeMode.Easy ? gSelectMode1Star : gSelectMode2Star, stars > 0 ? 2 : 1);
        }
        User.currentModeSelect = modeSelect;
    }

    public void OnclickMode1Star() => ChooseByHand(TypeMode.Easy);

    public void OnclickMode2Star() => ChooseByHand(TypeMode.Normal);

    public void OnclickMode3Star() => ChooseByHand(TypeMode.Heroeic);

    /// <summary>The rows show the level's own missions, or those that its place in the zone gives.</summary>
    public void SetupMission(int lv, TypeMode typeMode)
    {
        var missions = Manager.missionMode.MissionsOf(lv, Manager.dataPlayer.MaxLevelZone);
        for (int row = 0; row < listMission.Count; row++)
        {
            listMission[row].SetupMissionInfo(missions[row]);
            listMission[row].MissionStatus(SaveData.GetProgesstMissionMode(level, typeMode, row));
        }
    }

    private void ChooseByHand(TypeMode difficulty)
    {
        HideMarkers();
        int stars = difficulty switch
        {
            TypeMode.Easy => totalStarModeEasy,
            TypeMode.Normal => totalStarModeNormal,
            _ => totalStarModeHeroic,
        };
        modeSelect = difficulty;
        numPass = stars > 0 ? 2 : 1;
        SetupMission(level, difficulty);

        // A difficulty opens once the one below it has a star.
        bool isOpen = mode >= (int)difficulty;
        var (chosen, locked, hint) = difficulty switch
        {
            TypeMode.Easy => (gSelectMode1Star, gSelectMode1Star, TypeContentPopup.None),
            TypeMode.Normal => (gSelectMode2Star, gSelectMode2Star_off, TypeContentPopup.Unlock_ModeEasy),
            _ => (gSelectMode3Star, gSelectMode3Star_off, TypeContentPopup.Unlock_ModeNormal),
        };
        (isOpen ? chosen : locked).SetActive(true);
        gPlay.SetActive(isOpen);
        txtUnlockMode.Node.SetActive(!isOpen);
        if (isOpen)
            User.currentModeSelect = difficulty;
        else
            txtUnlockMode.Key = Manager.txtCollection.dictContentPopup[hint];
        SetReward();
    }

    private void Choose(TypeMode difficulty, Node marker, int pass)
    {
        modeSelect = difficulty;
        numPass = pass;
        marker.SetActive(true);
    }

    private void HideMarkers()
    {
        gSelectMode1Star.SetActive(false);
        gSelectMode2Star.SetActive(false);
        gSelectMode2Star_off.SetActive(false);
        gSelectMode3Star.SetActive(false);
        gSelectMode3Star_off.SetActive(false);
    }

    private static void ShowStars(List<Node> stars, int count)
    {
        for (int star = 0; star < stars.Count; star++)
            stars[star].SetActive(star < count);
    }

    private static string Number(int value) => Helper.Amount(value);
}
