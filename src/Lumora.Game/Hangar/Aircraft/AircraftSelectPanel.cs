using Lumora.Game.Hangar.Panels;
using Lumora.Game.Lobby.Hub;
using Lumora.Game.Lobby.Tutorial;

namespace Lumora.Game.Hangar.Aircraft;

/// <summary>
/// The aircraft hangar: the twelve aircraft in a row, the browsed one in the lobby's ring with its level, rarity and
/// stats, and the buttons to equip it, to learn how a locked one is won, and to raise its level with coins and gear
/// or five levels at once with diamonds.
/// </summary>
public sealed partial class AircraftSelectPanel : BaseUpgrade, IValidated
{
    /// <summary>The level steps of the two upgrade rows: the coin row's two labels, then the diamond row's.</summary>
    public List<Text> listTxtLevel = [];

    /// <summary>The rarity of the browsed aircraft.</summary>
    public required Text txtRare;

    /// <summary>The stats against their values at the aircraft's cap, with the next level's gain beyond.</summary>
    public required Image imgAtkBar;
    public required Image imgAtkBarUp;
    public required Image imgHPBar;
    public required Image imgHPBarUp;
    public required Image imgAoeBar;

    /// <summary>The aircraft this panel last equipped; -1 until it equips one.</summary>
    public int idshipEquiped { get; private set; } = -1;

    private int BrowsedId => indexShipSelect;

    public void Validate(ContentCheck check)
    {
        check.RequireCount(listShips, Enum.GetValues<TypeAircraft>().Length, nameof(listShips));
        check.RequireCount(listBtnSelect, listShips.Count, nameof(listBtnSelect));
    }

    /// <summary>A screen is made shown, and is filled at once, before its start hook.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        SetLevelSteps();
        MarkSale();
        if (!isShow)
            return;
        isInit = true;
        SetInfoAllShip();
        ShowSelection();
    }

    public override void Show(bool isShown, bool isShowAnimation = false)
    {
        base.Show(isShown, isShowAnimation);
        if (!isShown)
        {
            foreach (var cell in listShips)
                cell.ActiveLightShip(false);
            btnSkin.Node.SetActive(false);
            return;
        }
        btnTryShip.Node.SetActive(false);
        ShowSelection();
        AfterRealSeconds(LobbyTutorial.HintDelay, CheckTut);
    }

    /// <summary>The wallet has changed: the hint and the balances follow it.</summary>
    private void OnWalletChanged(EventNotiUpgrade data)
    {
        if (isShow)
            SetWallet();
    }

    protected override void OnStart()
    {
        base.OnStart();
        // A panel made shown gets no call to show.
        AfterRealSeconds(LobbyTutorial.HintDelay, CheckTut);
        BindSkills();
        EventManager.Instance.AddListener<EventNotiUpgrade>(OnWalletChanged);
        Texts.Changed.Add(OnLanguageChanged);
    }

    protected override void OnDestroy()
    {
        EventManager.Instance.RemoveListener<EventNotiUpgrade>(OnWalletChanged);
        Texts.Changed.Remove(OnLanguageChanged);
        UnbindSkills();
        base.OnDestroy();
    }

    public override void OnClickSelect(int index)
    {
        if (index < 0 || index >= User.totalShip)
            return;
        if (index == BrowsedId)
        {
            // A second tap equips an owned aircraft.
            if (listShips[index].IsUnlocked() && index != idshipEquiped && IngameData.CanFly((TypeAircraft)index))
            {
                PlayClick();
                OnClickEquip();
                RestoreSelection();
            }
            return;
        }

        UIMainMenuController.Instance.SetChangeShipOnUpgrade(index, BrowsedId, true);
        User.SavePlayerTrial((TypeAircraft)index);
        listShips[index].SetOnSelect(true);
        listShips[BrowsedId].SetOnSelect(false);
        indexShipSelect = index;
        SetInfoShip(index);
        base.OnClickSelect(index);
    }

    public override void OnClickEquip()
    {
        listShips[User.GetCurrentPlayerSelect()].SetOnEquip(false);
        listShips[BrowsedId].SetOnEquip(true);
        User.SaveCurrentPlayerSelect(BrowsedId);
        SetBtnUnequip(false, 1, 1);
        idshipEquiped = BrowsedId;
    }

    /// <summary>
    /// A locked aircraft is won by play, so the unlock button leads to the level map. The hangar makes way for it, as
    /// its back button does: it covers the whole screen and would lie over the map.
    /// </summary>
    public override void OnClickUnlock()
    {
        UIMainMenuController.Instance.aircraftController.Back();
        UIMainMenuController.Instance.OpenPanelChooseMap();
    }

    /// <summary>
    /// Lets go of what the panel showed as it hides under the hangar's other tab or its back button: the browsed
    /// aircraft leaves the ring and the level-up bursts go back to their pool.
    /// </summary>
    public override void OnClickBack()
    {
        base.OnClickBack();
        UIMainMenuController.Instance.DisableShipOnUpgrade(BrowsedId);
        listShips[BrowsedId].SetOnSelect(false);
        StoreAllFX();
    }

    /// <summary>Browses the equipped aircraft again, as every opening does.</summary>
    private void RestoreSelection()
    {
        int equipped = User.GetCurrentPlayerSelect();
        UIMainMenuController.Instance.SetChangeShipOnUpgrade(equipped, equipped, true);
        listShips[BrowsedId].SetOnSelect(false);
        indexShipSelect = equipped;
        User.SavePlayerTrial((TypeAircraft)equipped);
        for (int index = 0; index < listShips.Count; index++)
        {
            listShips[index].SetOnEquip(index == equipped);
            listShips[index].SetOnSelect(index == equipped);
        }
        SetInfoShip(equipped);
    }

    private void SetLevelSteps()
    {
        for (int index = 0; index < listTxtLevel.Count; index++)
            listTxtLevel[index].Show("lb_lvl_bonus", index < 2 ? 1 : LevelsPerDiamondUpgrade);
    }
}
