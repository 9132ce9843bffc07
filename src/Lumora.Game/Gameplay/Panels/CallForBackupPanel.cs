/*
 * Lets the player spend energy to bring another owned aircraft into a lost run, or leave and end
 * it. Init wires the cells and calls SetInfo, which works out the cost, renews the daily calls,
 * and preselects an aircraft. Cell clicks then move the selection, which OnClickBtnBackup spends
 * on before handing the run to the PrepareRevive state. Remaining calls live in the save data by
 * aircraft id, while the selection and cost are held here, so SetInfo must run before any button
 * is used.
 */
using System.Globalization;

namespace Lumora.Game.Gameplay.Panels;

/// <summary>
/// Once the revives are used up: call another owned aircraft into the run for energy, once a run, each aircraft a few
/// times a day. Diamonds refill every aircraft's calls for the day.
/// </summary>
public sealed class CallForBackupPanel : RunPanel
{
    public required Text txtPriceDiamond;
    public required Text txtPriceDiamondDisable;
    public required Text txtEnergy;
    public required Text txtEnergyDisable;
    public required Text txtTitle;

    /// <summary>Covers the refill button while there is nothing to refill.</summary>
    public required Node objDisableReset;

    /// <summary>Covers the backup button while it cannot be used.</summary>
    public required Node objBtnBackupDisable;

    /// <summary>One cell for each aircraft, by id.</summary>
    public required List<ElementShipCallBack> listElementShipCallback;

    /// <summary>The aircraft to call; −1 for none.</summary>
    public int idShipSelected { get; private set; } = -1;

    public int zone { get; private set; }
    /// <summary>
    /// The cost of one backup, set by SetInfo, not the energy that the player holds.
    /// </summary>
    public int energy { get; private set; }

    private static GameController Game => GameController.Instance;

    /// <summary>
    /// Read from the hub on each access; its order decides which aircraft is preselected.
    /// </summary>
    private static List<int> Owned => Game.listIdShipOwned;

    /// <summary>Once, as the hub makes the panel.</summary>
    public void Init()
    {
        objBtnBackupDisable.SetActive(false);
        idShipSelected = -1;
        foreach (var cell in listElementShipCallback)
        {
            int id = (int)cell.type;
            // Each handler captures its own id. Running Init again would add a second handler to
            // each cell.
            cell.button.onClick.Add(() => SelectShipCallBack(id));
        }
        SetInfo();
        CheckEnableBtnReset();
    }

    public void SetInfo()
    {
        zone = Helper.currentZoneIgnoreStar();
        energy = User.currentGameModeSelect switch
        {
            GameMode.Endless => 0,
            GameMode.BossMode => Manager.dataPlayer.GetEnegryModeBoss(zone),
            _ => Manager.dataPlayer.GetEnegryZone(zone),
        };
        // SetInfo only ever covers the button; Init uncovers it beforehand.
        if (User.GetEnergy() < energy)
            objBtnBackupDisable.SetActive(true);
        txtTitle.Value = Texts.Get(Owned.Count == 0 ? "lb_get_more_ship_to_backup" : "tit_choose-air_backup");
        string price = Manager.dataUI.priceDiamondRest.ToString(CultureInfo.InvariantCulture);
        string cost = energy.ToString(CultureInfo.InvariantCulture);
        (txtPriceDiamond.Value, txtPriceDiamondDisable.Value) = (price, price);
        (txtEnergy.Value, txtEnergyDisable.Value) = (cost, cost);
        // Must come before the search below and before Init's CheckEnableBtnReset, as both read
        // the counts that a new day renews.
        CheckRestCountCallback();
        int flown = User.GetCurrentPlayerSelect();
        foreach (var cell in listElementShipCallback)
        {
            // The aircraft being flown is hidden, so its cell cannot be clicked.
            cell.Node.SetActive((int)cell.type != flown);
            cell.SetInfo(Owned.Contains((int)cell.type));
        }
        // Gives −1 when no owned aircraft has calls left, or none is owned; the button is then
        // covered.
        int first = Owned.FindIndex(id => SaveData.GetRemainingCountCallBackShip(id) > 0);
        if (first >= 0)
            Select(Owned[first]);
        else
            objBtnBackupDisable.SetActive(true);
    }

    /// <summary>On a new day every owned aircraft has its calls again.</summary>
    public static void CheckRestCountCallback()
    {
        var prefs = Saves.Preferences;
        if (!Helper.CheckNewDay(prefs.GetString(Helper.TimeResetCountShipCallback)))
            return;
        prefs.SetString(Helper.TimeResetCountShipCallback, SavedTime.Now);
        foreach (int id in Owned)
            SaveData.SaveRemainingCountCallBackShip(id, Manager.dataUI.numberMax);
    }

    /// <summary>
    /// A refill is offered only once some owned aircraft is down to exactly 0: counts of 2 and 1
    /// keep the button covered, 2 and 0 uncover it.
    /// </summary>
    public void CheckEnableBtnReset() =>
        objDisableReset.SetActive(!Owned.Any(id => SaveData.GetRemainingCountCallBackShip(id) == 0));

    public void SelectShipCallBack(int id)
    {
        if (id == idShipSelected)
            return;
        Select(id);
    }

    public void OnClickBtnBackup()
    {
        // Checked again at the click, before anything is spent. Endless costs 0.
        if (User.GetEnergy() < energy || idShipSelected < 0)
        {
            objBtnBackupDisable.SetActive(true);
            return;
        }
        PyxBulletManager.instance.RemoveAllBulletAppear();
        User.AddEnergy(-energy);
        User.SavePlayerBackup((TypeAircraft)idShipSelected);
        Game.uiController.ShowCallForBackupPanel(false);
        // The callback flag and the endless backup are stored before the state changes, so that
        // they are in place when PrepareRevive begins.
        Game.isCallback = true;
        if (User.currentGameModeSelect == GameMode.Endless)
        {
            SaveData.SetBackupEndless(true);
            SaveData.SetIdShipBackupEndless(idShipSelected);
        }
        Game.fsmController.ChangeState(GameState.PrepareRevive);
        SaveData.SaveRemainingCountCallBackShip(
            idShipSelected,
            SaveData.GetRemainingCountCallBackShip(idShipSelected) - 1
        );
        SoundManager.Instance.PlayFxSound(Helper.FxSound_Button);
    }

    /// <summary>Refills today's calls of every owned aircraft for diamonds.</summary>
    public void OnClickBtnRest()
    {
        int price = Manager.dataUI.priceDiamondRest;
        int held = User.GetDiamond();
        // With a price of 50 and 30 held, the shortage panel gets 20 and nothing is charged;
        // holding exactly 50 is enough.
        if (held < price)
        {
            // The shortage panel offers a pack that covers what is missing.
            Game.uiController.ShowNotEnoughDiamondsPanel(true, price - held);
            SoundManager.Instance.PlayFxSound(Helper.FxSound_Button);
            return;
        }
        User.AddDiamond(-price, "reset_ship_spawn");
        foreach (int id in Owned)
        {
            SaveData.SaveRemainingCountCallBackShip(id, Manager.dataUI.numberMax);
            // An aircraft without a cell still gets its calls, as Find then gives null.
            listElementShipCallback.Find(cell => (int)cell.type == id)?.SetInfo(true);
        }
        // Fills in a selection only where none was made; an earlier choice is kept.
        if (idShipSelected < 0 && Owned.Count > 0)
            Select(Owned[0]);
        objDisableReset.SetActive(true);
        // Decided afresh from energy alone, which lifts a cover set for want of calls.
        objBtnBackupDisable.SetActive(User.GetEnergy() < energy);
        SoundManager.Instance.PlayFxSound(Helper.FxSound_Button);
    }

    public void OnClickBtnLeave()
    {
        Game.uiController.ShowCallForBackupPanel(false);
        // Set before GameOver, so that the run already counts as lost when it ends.
        Game.isVictory = false;
        Game.GameOver();
        SoundManager.Instance.PlayFxSound(Helper.FxSound_Button);
    }

    private void Select(int id)
    {
        foreach (var cell in listElementShipCallback)
            cell.SetSelected((int)cell.type == id);
        idShipSelected = id;
    }
}
