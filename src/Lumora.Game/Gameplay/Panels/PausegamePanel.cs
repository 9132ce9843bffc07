/*
 * Draws the player's settings and the run's stock anew each time it is shown, as marks, counts and
 * prices. Steering and side are saved at the click, while the in-level UI gets the side only as
 * the panel hides. A purchase takes the coins, adds the item, records it for an endless run and
 * then redraws the shop row, which decides again what may be bought; the buy handlers rely on that
 * redraw to put their button away in time. The ways out either resume the run through its state
 * machine or load the lobby.
 */
namespace Lumora.Game.Gameplay.Panels;

/// <summary>
/// Over a stopped run: play on, leave, choose the steering and the skill button's side, or buy bombs and shields for
/// coins for the rest of the run.
/// </summary>
public sealed class PausegamePanel : RunPanel
{
    public required Button btnClosePopup;
    public required Button btnContinue;
    public required Button btnHome;
    public required Button btnLevelMap;
    public required Button btnSelectControlTouch;
    public required Button btnSelectControlSwipe;
    public required Node objSelectControlSwipe;
    public required Node objSelectControlTouch;
    public required Button btnCtrLeft;
    public required Button btnCtrRight;
    public required Node objSelectCtrL;
    public required Node objSelectCtrR;
    public required Button btnBuyBomb;
    public required Button btnBuyShield;
    public required Text txtNumberBomb;
    public required Text txtNumberOverdriveBomb;
    public required Text txtPriceBomb;
    public required Text txtPriceBombDisable;
    public required Text txtNumberShield;
    public required Text txtNumberOverdriveShield;
    public required Text txtPriceShield;
    public required Text txtPriceShieldDisable;
    public required Node objBuyMaxBomb;
    public required Node objBuyMaxShield;

    /// <summary>The "full" badges of the greyed buttons, which are also shown for a shortage of coins.</summary>
    public required Node objFullBomb;
    public required Node objFullShield;

    /// <summary>
    /// Copies, taken from Game.data at each redraw of the shop row; changing them alone changes
    /// nothing in the run.
    /// </summary>
    public int numberBombInGame { get; private set; }
    public int numberShieldInGame { get; private set; }

    /// <summary>Bought in this scene, or in this endless run when it was continued.</summary>
    public int limitBuyBomb { get; private set; }
    public int limitBuyShield { get; private set; }

    // The price on a greyed button: red while coins are short, muted once the run holds its most.
    private static readonly Color ShortPrice = Color.Parse("#FF8A8AFF");
    private static readonly Color FullPrice = Color.Parse("#8FB4E8FF");

    private static GameController Game => GameController.Instance;
    private static bool IsEndless => User.currentGameModeSelect == GameMode.Endless;

    protected override void OnCreate()
    {
        base.OnCreate();
        // Decided once at creation, since the button is not touched again when the panel reopens.
        btnLevelMap.Node.SetActive(User.currentGameModeSelect != GameMode.PVP_War);
    }

    /// <summary>
    /// Hiding hands the saved side to the in-level UI, so a side chosen here takes effect there on
    /// closing, by whichever path the panel is hidden.
    /// </summary>
    public override void Show(bool isShown, bool isShowAnimation = false)
    {
        base.Show(isShown);
        if (isShown)
            SetInfo();
        else
            Game.uiController.topUIPanel.SetPositionSkill(User.positionSkill);
    }

    public void SetInfo()
    {
        SetupUiControl(User.GetTypeControl() == TypeControl.SWIPE);
        SetupUiControlSkill(User.positionSkill == PositionSkill.LEFT);
        SetInfoSkill(true);
    }

    /// <summary>
    /// Moves the marks only; saving is left to SelectControl, so SetInfo can call this without
    /// writing the setting back.
    /// </summary>
    public void SetupUiControl(bool isSwipe)
    {
        objSelectControlSwipe.SetActive(isSwipe);
        objSelectControlTouch.SetActive(!isSwipe);
    }

    public void SetupUiControlSkill(bool isLeft)
    {
        objSelectCtrL.SetActive(isLeft);
        objSelectCtrR.SetActive(!isLeft);
    }

    /// <summary>The shop row: what the run holds, the prices, and whether another may be bought.</summary>
    public void SetInfoSkill(bool isGetSavePoint)
    {
        var data = Game.data;
        numberBombInGame = data.numBomb;
        numberShieldInGame = data.numShield;
        // An endless run with a save point takes its purchase counts from the save. In other
        // cases, or when the caller passes false, the counts held by this panel stand, starting
        // from 0.
        if (IsEndless && isGetSavePoint && SaveData.IsSavePointEndless())
        {
            // Despite the name in the save, this is the number already bought: it rises with each
            // purchase and is tested against the maximum below.
            limitBuyBomb = SaveData.GetRemainingCanBuyBombEndless();
            limitBuyShield = SaveData.GetRemainingCanBuyShieldEndless();
        }
        var ui = Manager.dataUI;
        int coins = User.GetCoin();
        int priceBomb = Helper.GetPricePowup(Manager.dataPlayer.priceBomb);
        int priceShield = Helper.GetPricePowup(Manager.dataPlayer.priceShield);
        // Two limits apply, on what is held and on what was bought. With a maximum of 3, a player
        // who bought 3 bombs and has 1 left gets no room, because using a bomb does not give its
        // purchase back.
        bool roomBomb = numberBombInGame < ui.bombMax && limitBuyBomb < ui.bombMax;
        bool roomShield = numberShieldInGame < ui.shieldMax && limitBuyShield < ui.shieldMax;
        bool canBomb = coins >= priceBomb && roomBomb;
        bool canShield = coins >= priceShield && roomShield;
        ShowRow(numberBombInGame, ui.bombMax, txtNumberBomb, txtNumberOverdriveBomb);
        ShowRow(numberShieldInGame, ui.shieldMax, txtNumberShield, txtNumberOverdriveShield);
        txtPriceBomb.Value = txtPriceBombDisable.Value = Number(priceBomb);
        txtPriceShield.Value = txtPriceShieldDisable.Value = Number(priceShield);
        // The buy button and its greyed twin are exact opposites, so one of them is always shown.
        btnBuyBomb.Node.SetActive(canBomb);
        objBuyMaxBomb.SetActive(!canBomb);
        btnBuyShield.Node.SetActive(canShield);
        objBuyMaxShield.SetActive(!canShield);
        ShowGreyed(objBuyMaxBomb, objFullBomb, txtPriceBombDisable, roomBomb);
        ShowGreyed(objBuyMaxShield, objFullShield, txtPriceShieldDisable, roomShield);
    }

    /// <summary>A greyed button with room left means too few coins: it leads to the exchange.</summary>
    public void OnClickShortOfCoins() => Game.uiController.ShowNotEnoughCoinsPanel(true);

    /// <summary>
    /// Tells the two reasons for a greyed button apart by room alone. With room left the cause must
    /// be coins: no badge, a red price, and a button that can be clicked through to the exchange.
    /// Without room it shows the badge and a muted price and cannot be clicked, however many coins
    /// there are.
    /// </summary>
    private static void ShowGreyed(Node greyed, Node full, Text price, bool hasRoom)
    {
        full.SetActive(!hasRoom);
        price.color = hasRoom ? ShortPrice : FullPrice;
        greyed.Require<Button>().Interactable = hasRoom;
    }

    /// <summary>The button shows only while a bomb may be bought, so the price is not tested again.</summary>
    public void OnClickBuyBomb()
    {
        // Worked out from the same source as the price on the button, so the charge matches what
        // the player saw.
        User.AddCoin(-Helper.GetPricePowup(Manager.dataPlayer.priceBomb), "shop_pause");
        User.AddBomb(1);
        Game.uiController.topUIPanel.AddBomb(1);
        numberBombInGame++;
        limitBuyBomb++;
        if (IsEndless)
        {
            // Must come before the redraw below, which reads this count back from the save when
            // there is a save point; the other way round, the old count would replace the new one
            // and the purchase would not count towards the limit.
            SaveData.SetRemainingCanBuyBombEndless(limitBuyBomb);
            SaveData.SetNumberBombIngameEndless(Game.data.numBomb);
        }
        // The coins have changed too: at a price of 100, a player with 150 coins is left with 50,
        // and the button turns to its greyed twin with a red price.
        SetInfoSkill(true);
    }

    /// <summary>
    /// Follows the same order as the bomb: charge, add, record for an endless run, redraw.
    /// </summary>
    public void OnClickBuyShield()
    {
        User.AddCoin(-Helper.GetPricePowup(Manager.dataPlayer.priceShield), "shop_pause");
        User.AddShield(1);
        Game.uiController.topUIPanel.AddShield(1);
        numberShieldInGame++;
        limitBuyShield++;
        if (IsEndless)
        {
            SaveData.SetRemainingCanBuyShieldEndless(limitBuyShield);
            SaveData.SetNumberShieldIngameEndless(Game.data.numShield);
        }
        SetInfoSkill(true);
    }

    /// <summary>Continue, the close button and the back key.</summary>
    public void OnClickClosePopup()
    {
        SoundManager.Instance.PlayFxSound(Helper.FxSound_Button);
        Game.uiController.ShowPauseGamePanel(false);
        // The run is resumed by this state, not here: the time scale is left alone.
        Game.fsmController.ChangeState(GameState.PrepareResumGame);
    }

    public void OnClickContinue() => OnClickClosePopup();

    public void OnClickGoHome() => Leave(TypeModeLobby.None);

    public void OnClickGoLevelMap() => Leave(TypeModeLobby.ChooseLevel);

    public void OnSelectControlSwipe() => SelectControl(TypeControl.SWIPE);

    public void OnSelectControlTouch() => SelectControl(TypeControl.TOUCH);

    public void OnClickCtrL() => SelectSide(PositionSkill.LEFT);

    public void OnClickCtrR() => SelectSide(PositionSkill.RIGHT);

    private void SelectControl(TypeControl control)
    {
        SetupUiControl(control == TypeControl.SWIPE);
        User.SaveTypeControl(control);
    }

    /// <summary>
    /// Saves the side without moving the skill button yet; Show does that when the panel hides.
    /// </summary>
    private void SelectSide(PositionSkill side)
    {
        SetupUiControlSkill(side == PositionSkill.LEFT);
        User.SavePositionSkill(side);
    }

    /// <summary>
    /// Leaves without hiding the panel or resuming the run, so the time scale is put back to 1
    /// here; otherwise the pause could carry over into the lobby.
    /// </summary>
    private static void Leave(TypeModeLobby mode)
    {
        Manager.typeModeLobby = mode;
        Helper.SetTimeScale(1);
        LoadingManager.Instance.LoadLevelAsync(GameScenes.Lobby, isSync: true);
    }

    private static void ShowRow(int held, int most, Text number, Text ofMost)
    {
        number.Value = $"x{Number(held)}";
        ofMost.Value = $"{Number(held)}/{Number(most)}";
    }

    private static string Number(int value) => Helper.Amount(value);
}
