using System.Globalization;
using Lumora.Game.Lobby.Hub;

namespace Lumora.Game.Hangar.Panels;

/// <summary>
/// The hangar panel of a kind of companion: wing guns, support ships or satellites. It browses the kind's row, equips
/// the browsed unit in the slot being edited or takes it off, opens the unlock popup, raises a level for coins and
/// material or for diamonds, and at the cap offers the evolution, with the gauge of the cards that it takes.
/// </summary>
/// <remarks>
/// What a kind keeps and charges is its <see cref="CompanionKind"/>; a panel says which slot it edits. Units won
/// elsewhere show a hint rather than an unlock button, and units won by cards show neither.
/// </remarks>
public abstract class BaseUpgradeCompanion : BaseUpgrade
{
    private const string FragmentText = "{0}/{1}";

    public List<Text> listTxtLevel = [];

    /// <summary>The panel's own way out; the aircraft panel's is the hangar's.</summary>
    public required Button btnBack;

    /// <summary>The cards towards the next evolution: own cards, and own cards with the wildcards.</summary>
    public required Button btnBuyFragment;
    public required Text txtFragment;
    public required Image imgBgLvlExpand;
    public required Image imgBgLvlExpandBonus;
    public required Node objBtnAdd;
    public required Node objBtnUp;
    public required Node objAddEnable;
    public required Node objAddDisable;

    /// <summary>At the cap while an evolution remains, in place of both upgrade buttons.</summary>
    public required Button btnEvolve;
    public required Text txtBtnEvolve;
    public required Button btnEvolveDiamond;
    public required Text txtBtnEvolveDiamond;

    /// <summary>How a locked unit that is won elsewhere is won.</summary>
    public required Node objBtnFree;

    /// <summary>The equip button, locked, where a unit won elsewhere has no unlock button, so that the row keeps its place.</summary>
    public Node? objEquipLocked;
    public required Text txtDescriptionFree;

    /// <summary>The currency of the unlock price, for kinds whose rows choose it.</summary>
    public Image? imgPriceUnlock;
    public required Button btnUnequip;

    /// <summary>What the player holds, beside the prices: the lobby's own counters are hidden here.</summary>
    public required Text txtCoinOwned;
    public required Text txtDiamondOwned;

    /// <summary>The stats against their values at the cap, with the next level's gain beyond.</summary>
    public Image? imgAtkBar;
    public Image? imgAtkBarUp;
    public Image? imgHPBar;
    public Image? imgHPBarUp;

    /// <summary>The unit equipped in the edited slot during this visit; -1 none.</summary>
    public int idshipEquiped { get; protected set; } = -1;

    protected abstract CompanionKind Kind { get; }

    /// <summary>The unit saved in the slot being edited; -1 none.</summary>
    protected abstract int Equipped { get; }

    protected abstract void SaveEquipped(int id);

    /// <summary>The lobby shows the browsed unit in place of <paramref name="previous"/>.</summary>
    protected abstract void ShowPreview(int index, int previous);

    /// <summary>Whether a unit may be browsed and equipped in the edited slot.</summary>
    protected virtual bool IsSelectable(int id) => true;

    /// <summary>A screen is made shown, and is filled at once, before its start hook.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        SetLevelSteps();
        if (!isShow)
            return;
        isInit = true;
        SetInfoAllShip();
        SetInfoStart();
    }

    protected override void OnStart()
    {
        base.OnStart();
        EventManager.Instance.AddListener<EventNotiUpgrade>(OnWalletChanged);
    }

    protected override void OnDestroy()
    {
        EventManager.Instance.RemoveListener<EventNotiUpgrade>(OnWalletChanged);
        base.OnDestroy();
    }

    public override void Show(bool isShown, bool isShowAnimation = false)
    {
        base.Show(isShown, isShowAnimation);
        if (isShown)
            SetInfoStart();
    }

    /// <summary>Every opening browses the unit of the edited slot, or the first that may be chosen there.</summary>
    public virtual void SetInfoStart()
    {
        int equipped = Equipped;
        int browsed = equipped >= 0 ? equipped : FirstSelectable();
        for (int index = 0; index < listShips.Count; index++)
        {
            listShips[index].SetOnSelect(index == browsed);
            listShips[index].SetOnEquip(index == equipped || IsEquippedElsewhere(index));
            listShips[index].SetBtnSelect(IsSelectable(index));
        }
        int previous = indexShipSelect;
        indexShipSelect = browsed;
        idshipEquiped = equipped;
        SetInfo(browsed);
        ShowPreview(browsed, previous);
        SetLevelSteps();
    }

    /// <summary>Puts the browsed unit on show again, at its spot beside the aircraft.</summary>
    public void ShowBrowsed() => ShowPreview(indexShipSelect, indexShipSelect);

    /// <summary>Marked equipped by another slot of the same kind.</summary>
    protected virtual bool IsEquippedElsewhere(int id) => false;

    private int FirstSelectable()
    {
        for (int index = 0; index < listShips.Count; index++)
        {
            if (IsSelectable(index))
                return index;
        }
        return 0;
    }

    public override void SetInfoShip(int index)
    {
        if (index == indexShipSelect)
            SetInfo(index);
    }

    /// <summary>Fills the read-outs and the buttons for a unit.</summary>
    public virtual void SetInfo(int id)
    {
        var kind = Kind;
        int level = kind.Shown(id);
        int cap = kind.Cap(id);
        bool isMax = level >= cap;
        bool isLocked = !listShips[id].IsUnlocked();
        currentLevel = level;

        txtNameAircraft.Key = kind.Name(id);
        txtCurrentLevel.Show("lb_lvl_", string.Create(CultureInfo.InvariantCulture, $"{level}/{cap}"));
        string coins = Number(kind.coins(level));
        txtCoinUpgrade.Value = coins;
        txtCoinUpgradeLock?.Value = coins;
        string diamonds = Number(kind.diamonds(level));
        txtDiamondUpgrade?.Value = diamonds;
        txtDiamondUpgradeLock?.Value = diamonds;
        txtAtk.Value = Number(kind.attack(id));
        if (kind.health is { } health)
            txtHP.Value = Number(health(id));
        txtCoinUnlock?.Value = Number(UnlockPrice(id));
        SetMaterial(id, kind.materialOwned(), kind.material(level));
        SetUpgradeMax(isMax, id);
        SetGains(id, isMax);
        LockUpgrade(isLocked);
        SetUnlockRoute(id, isLocked);
        SetAniBtnUpgrade(IsEnoughConditionUpgrade(id));
        SetInfoExpandLevel(id);
        SetWallet();
    }

    /// <summary>What a level adds, or at the cap the cap after the next evolution.</summary>
    protected virtual void SetGains(int id, bool isMax)
    {
        int gain = isMax ? 0 : AttackGain(id);
        int level = Kind.Shown(id);
        int toCap = Math.Max(0, Kind.Cap(id) - level) * AttackGain(id);
        SetBar(imgAtkBar, imgAtkBarUp, Kind.attack(id), gain, toCap);
        if (Kind.health is { } health)
            SetBar(imgHPBar, imgHPBarUp, health(id), gain, toCap);
        objUpATK.SetActive(gain > 0);
        txtAtkUp.Value = gain > 0 ? "+" + Number(gain) : "";
        objUpHP.SetActive(!isMax && Kind.health is not null);
        txtHPUp.Value = !isMax && Kind.health is not null ? "+" + Number(gain) : "";
        if (!isMax)
            return;
        int after = Helper.GetLevelMaxPlayer(Math.Min(Kind.rarity(id) + 1, (int)TypeRare.Red));
        txtBtnEvolve.Show("btn_max_lvl_up", after);
        txtBtnEvolveDiamond.Show("btn_max_lvl_up", after);
    }

    private static void SetBar(Image? bar, Image? next, int value, int gain, int toCap)
    {
        float whole = value + toCap;
        bar?.Fill = whole <= 0 ? 1 : value / whole;
        next?.Fill = whole <= 0 ? 1 : (value + gain) / whole;
    }

    /// <summary>The attack that one level adds.</summary>
    protected abstract int AttackGain(int id);

    protected abstract int UnlockPrice(int id);

    /// <summary>The unlock button for units bought here, the hint for units won elsewhere, nothing for card units.</summary>
    protected virtual void SetUnlockRoute(int id, bool isLocked)
    {
        bool isSold = id < CompanionTable.FirstUnlockedByCards && IsBoughtHere(id);
        SetBtnUnequip(isLocked, id, Equipped);
        btnUnequip.Node.SetActive(!isLocked && id == Equipped);
        // What is not sold here says where it is won; a kind may also sell what it gives away.
        bool isHinted = isLocked && (!isSold || Kind.freeIds.Contains(id));
        objBtnFree.SetActive(isHinted);
        if (isHinted)
            txtDescriptionFree.Key = Kind.freePrefix + (id + Kind.nameOffset).ToString(CultureInfo.InvariantCulture);
        if (!isSold)
            btnUnlock.Node.SetActive(false);
        else if (isLocked)
            SetIconUnlock(id);
        objEquipLocked?.SetActive(isLocked && !isSold);
    }

    /// <summary>Whether the unlock popup sells a locked unit; the units won elsewhere are not sold.</summary>
    protected virtual bool IsBoughtHere(int id) => !Kind.freeIds.Contains(id);

    protected virtual void SetIconUnlock(int id) { }

    /// <summary>Shows the in-use mark with the take-off button, or the equip button.</summary>
    public override void SetBtnUnequip(bool isLock, int idSelect, int idSelected)
    {
        base.SetBtnUnequip(isLock, idSelect, idSelected);
        btnUnequip.Node.SetActive(!isLock && idSelect == idSelected);
    }

    public override void SetUpgradeMax(bool isMax, int idShip)
    {
        bool canEvolve = isMax && Kind.CanEvolve(idShip);
        objUpgradeMax.SetActive(isMax && !canEvolve);
        objUpgradeMaxDiamond?.SetActive(isMax && !canEvolve);
        btnEvolve.Node.SetActive(canEvolve);
        btnEvolveDiamond.Node.SetActive(canEvolve);
        btnUpgrade.Node.SetActive(!isMax);
        btnUpgradeDiamonds?.Node.SetActive(!isMax);
        if (isMax)
            ShowMaterialMax();
    }

    /// <summary>The gauge of the cards towards the next evolution, where wildcards make up a shortfall.</summary>
    public void SetInfoExpandLevel(int id)
    {
        var kind = Kind;
        btnBuyFragment.Node.SetActive(listShips[id].IsUnlocked());
        int rare = kind.rarity(id);
        bool canEvolve = kind.CanEvolve(id);
        int own = kind.fragments(id);
        int needed = canEvolve ? kind.CardsToEvolve(id) : 0;
        int wild = User.GetNumMINI_UNICRADS();
        int withWildcards = Balances.Count(own, wild);
        float withWild = needed <= 0 ? 1 : Math.Min((float)withWildcards / needed, 1);
        float alone = needed <= 0 ? 1 : Math.Min((float)own / needed, 1);
        int shown =
            alone >= 1 ? own
            : withWild >= 1 ? needed
            : withWildcards;
        txtFragment.Value = string.Format(CultureInfo.InvariantCulture, FragmentText, shown, needed);
        imgBgLvlExpandBonus.Fill = withWild;
        imgBgLvlExpand.Fill = alone;
        objBtnAdd.SetActive(withWild < 1);
        objBtnUp.SetActive(withWild >= 1);
        objAddDisable.SetActive(!canEvolve);
        objAddEnable.SetActive(canEvolve);
        btnBuyFragment.Interactable = canEvolve && rare < (int)TypeRare.Orange;
    }

    public override void OnClickSelect(int index)
    {
        if (index < 0 || index >= Kind.count() || !IsSelectable(index))
            return;
        if (index == indexShipSelect)
        {
            // A second tap equips an owned unit.
            if (listShips[index].IsUnlocked() && index != Equipped)
            {
                PlayClick();
                OnClickEquip();
            }
            return;
        }
        base.OnClickSelect(index);
        int previous = indexShipSelect;
        listShips[previous].SetOnSelect(false);
        listShips[index].SetOnSelect(true);
        indexShipSelect = index;
        SetInfo(index);
        ShowPreview(index, previous);
    }

    public override void OnClickEquip()
    {
        int previous = Equipped;
        if (previous >= 0)
            listShips[previous].SetOnEquip(false);
        listShips[indexShipSelect].SetOnEquip(true);
        SaveEquipped(indexShipSelect);
        idshipEquiped = indexShipSelect;
        SetBtnUnequip(false, 1, 1);
    }

    public void OnClickUnequip()
    {
        listShips[indexShipSelect].SetOnEquip(false);
        SaveEquipped(-1);
        idshipEquiped = -1;
        SetBtnUnequip(false, 1, 2);
    }

    /// <summary>The popup that buys a unit; it calls <see cref="SetUnlockShipSuccessed"/> once it has paid.</summary>
    protected abstract void OpenUnlock(int id);

    public override void OnClickUnlock() => OpenUnlock(indexShipSelect);

    public override void SetUnlockShipSuccessed()
    {
        base.SetUnlockShipSuccessed();
        SetInfo(indexShipSelect);
    }

    public void OnClickBtnExpandLevel() =>
        UIMainMenuController.Instance.ShowPopupInfoEvoleShip(true, indexShipSelect, (int)Kind.evolve, this);

    /// <summary>Material is tested before coins: a player short of both is shown the material.</summary>
    public override void OnClickBtnUpgrade()
    {
        int level = currentLevel;
        if (Kind.materialOwned() < Kind.material(level))
        {
            Shortage(Kind.materialShortage);
            return;
        }
        if (User.GetCoin() < Kind.coins(level))
        {
            Shortage(TypeNotEnough.Coin);
            return;
        }
        UpgradeSuccessed(indexShipSelect, level, true);
    }

    public override void OnClickBtnUpgradeDiamond()
    {
        if (User.GetDiamond() < Kind.diamonds(currentLevel))
        {
            Shortage(TypeNotEnough.Diamond);
            return;
        }
        UpgradeSuccessed(indexShipSelect, currentLevel, false);
    }

    /// <summary>A shortage spends nothing.</summary>
    private static void Shortage(TypeNotEnough type) =>
        UIMainMenuController.Instance.ShowNotEnoughResourcesPanel(true, type);

    /// <summary>Charges exactly the prices shown for <paramref name="currentLvl"/>, then saves the next level.</summary>
    public override void UpgradeSuccessed(int idShip, int currentLvl, bool isUpgradeCoin)
    {
        var kind = Kind;
        if (isUpgradeCoin)
        {
            int coins = kind.coins(currentLvl);
            int material = kind.material(currentLvl);
            kind.saveLevel(idShip, currentLvl + 1);
            User.AddCoin(-coins, kind.upgradeTag);
            kind.spendMaterial(material);
        }
        else
        {
            int diamonds = kind.diamonds(currentLvl);
            kind.saveLevel(idShip, currentLvl + 1);
            User.AddDiamond(-diamonds, kind.upgradeTag);
        }
        User.UpdateDailyQuest(TypeDailyQuest.Upgrade, 1);
        SetInfo(idShip);
        base.UpgradeSuccessed(idShip, currentLvl, isUpgradeCoin);
    }

    /// <summary>Owned, below its cap, and both the coins and the material of the next level are there.</summary>
    public override bool IsEnoughConditionUpgrade(int index) =>
        listShips[index].IsUnlocked()
        && currentLevel < Kind.Cap(index)
        && Kind.materialOwned() >= Kind.material(currentLevel)
        && User.GetCoin() >= Kind.coins(currentLevel);

    public override void OnClickBack()
    {
        base.OnClickBack();
        Close();
    }

    /// <summary>The lobby's close: the hub hides the panel and brings back its main view.</summary>
    protected abstract void Close();

    protected override void OnDisableCanvas()
    {
        base.OnDisableCanvas();
        listShips[indexShipSelect].SetOnSelect(false);
    }

    private void OnWalletChanged(EventNotiUpgrade data)
    {
        if (!isShow)
            return;
        SetWallet();
        SetMaterial(indexShipSelect, Kind.materialOwned(), Kind.material(currentLevel));
        if (currentLevel >= Kind.Cap(indexShipSelect))
            ShowMaterialMax();
    }

    private void SetWallet()
    {
        txtCoinOwned.Value = Number(User.GetCoin());
        txtDiamondOwned.Value = Number(User.GetDiamond());
    }

    private void SetLevelSteps()
    {
        foreach (var label in listTxtLevel)
            label.Show("lb_lvl_bonus", 1);
    }

    protected static string Number(int value) => value.ToString("#,0", CultureInfo.InvariantCulture);
}
