using System.Globalization;
using Lumora.Game.Lobby.Hub;

namespace Lumora.Game.Hangar.Panels;

/// <summary>
/// What the hangar's panels share: a row of cells, one item of which is highlighted, with its equip, unlock and
/// upgrade buttons and its read-outs. Prices, levels and what is saved are the subclass's.
/// </summary>
/// <remarks>
/// The handlers test no cap, lock or ownership: the lock and maximum covers lie above the buttons that may not be
/// pressed, and a hidden button takes no click.
/// </remarks>
public abstract class BaseUpgrade : UICanvas
{
    private const string MaterialText = "<color='#FF9900'>{0}</color>/{1}";
    private const string MaxText = "<color='#FF9900'>{0}</color>";
    private const string UpgradeHint = "isUpgrade";

    /// <summary>Cell <c>i</c> shows item <c>i</c>, and select button <c>i</c> selects it.</summary>
    public required List<ElementShip> listShips;
    public required List<Button> listBtnSelect;
    public required Button btnEquip;
    public required Button btnUnlock;
    public required Button btnUpgrade;

    /// <summary>Covers the coin upgrade while the item is not owned.</summary>
    public required Node objLockUpgrade;
    public required Node objUpgradeMax;

    /// <summary>Marks a panel that has a diamond upgrade: without it that row is never touched.</summary>
    public Node? objLockUpgradeDiamond;
    public Node? objUpgradeMaxDiamond;
    public Button? btnUpgradeDiamonds;

    /// <summary>Shown instead of the equip button while the highlighted item is the equipped one.</summary>
    public required Node objSelected;

    public required Text txtNameAircraft;
    public required Text txtCurrentLevel;
    public required Text txtCoinUpgrade;
    public Text? txtCoinUpgradeLock;
    public Text? txtCoinUnlock;
    public Text? txtDiamondUpgrade;
    public Text? txtDiamondUpgradeLock;
    public required Text txtAtk;
    public required Text txtAtkUp;
    public required Text txtHP;
    public required Text txtHPUp;
    public required Text txtAoe;
    public required Text txtAoeUp;
    public required Text txtCurrentMaterial;
    public required Image imgMaterial;
    public required Node objUpATK;
    public required Node objUpHP;
    public required Node objUpAOE;

    /// <summary>Pulses the upgrade button while the next upgrade is affordable.</summary>
    public Animator? animatorBtnUpgrade;
    public required Node objNoti;

    /// <summary>The highlighted item's level as shown, never below 1.</summary>
    public int currentLevel { get; protected set; } = 1;

    public int indexShipSelect { get; protected set; }

    public override void Show(bool isShown, bool isShowAnimation = false)
    {
        base.Show(isShown, isShowAnimation);
        if (isShow)
            SetInfoAllShip();
    }

    protected override void OnStart()
    {
        for (int index = 0; index < listBtnSelect.Count; index++)
        {
            int item = index;
            listBtnSelect[index].onClick.Add(() => OnClickSelect(item));
        }
        EventManager.Instance.AddListener<EventNotiUpgrade>(CheckNotiUpgrade);
    }

    protected override void OnDestroy() => EventManager.Instance.RemoveListener<EventNotiUpgrade>(CheckNotiUpgrade);

    /// <summary>Brings the lobby's top bar back; hiding the panel is the subclass's.</summary>
    public virtual void OnClickBack() => UIMainMenuController.Instance.ShowTopUIMainMenuPanel(true);

    /// <summary>A cell plays the click itself, since a second tap on the browsed one sounds only when it equips.</summary>
    public virtual void OnClickSelect(int index)
    {
        PlayClick();
        SetAniBtnUpgrade(IsEnoughConditionUpgrade(index));
    }

    // The buttons of these four sound their clicks themselves: their style does.
    public abstract void OnClickEquip();

    public abstract void OnClickUnlock();

    public abstract void OnClickBtnUpgrade();

    public abstract void OnClickBtnUpgradeDiamond();

    public virtual void LockUpgrade(bool isLock)
    {
        objLockUpgrade.SetActive(isLock);
        objLockUpgradeDiamond?.SetActive(isLock);
    }

    /// <summary>The highlighted item has just become owned: it is equipped and its upgrades open.</summary>
    public virtual void SetUnlockShipSuccessed()
    {
        OnClickEquip();
        listShips[indexShipSelect].SetInfo(indexShipSelect);
        SetBtnUnequip(false, 1, 1);
        LockUpgrade(false);
        btnUpgrade.Node.SetActive(true);
    }

    /// <summary>The bar of material owned over material needed; a need of 0 fills it.</summary>
    public virtual void SetMaterial(int id, int numberCurrent, int numberCondition)
    {
        txtCurrentMaterial.Value = string.Format(
            CultureInfo.InvariantCulture,
            MaterialText,
            numberCurrent,
            numberCondition
        );
        imgMaterial.Fill = numberCondition == 0 ? 1 : (float)Math.Min(1m, (decimal)numberCurrent / numberCondition);
    }

    public virtual void SetUpgradeMax(bool isMax, int idShip)
    {
        objUpgradeMax.SetActive(isMax);
        btnUpgrade.Node.SetActive(!isMax);
        if (objLockUpgradeDiamond is not null)
        {
            objUpgradeMaxDiamond?.SetActive(isMax);
            btnUpgradeDiamonds?.Node.SetActive(!isMax);
        }
        if (isMax)
            ShowMaterialMax();
    }

    /// <summary>Every cell re-reads its item, while the panel is shown.</summary>
    public virtual void SetInfoAllShip()
    {
        if (!isShow)
            return;
        for (int index = 0; index < listShips.Count; index++)
            listShips[index].SetInfo(index);
    }

    /// <summary>A locked item offers only its unlock; an owned one its equip button, or the in-use mark.</summary>
    public virtual void SetBtnUnequip(bool isLock, int idSelect, int idSelected)
    {
        btnUnlock.Node.SetActive(isLock);
        objSelected.SetActive(!isLock && idSelect == idSelected);
        btnEquip.Node.SetActive(!isLock && idSelect != idSelected);
    }

    /// <summary>Refreshes the read-outs of an item, when it is the highlighted one and the panel is shown.</summary>
    public abstract void SetInfoShip(int index);

    /// <summary>Whether the next upgrade of an item is affordable now.</summary>
    public virtual bool IsEnoughConditionUpgrade(int index) => true;

    /// <summary>The subclass spends, saves and refreshes first, then calls this.</summary>
    public virtual void UpgradeSuccessed(int idShip, int currentLvl, bool isUpgradeCoin) =>
        SetAniBtnUpgrade(IsEnoughConditionUpgrade(idShip));

    public void SetAniBtnUpgrade(bool isUpgrade)
    {
        animatorBtnUpgrade?.SetFlag(UpgradeHint, isUpgrade);
        objNoti.SetActive(isUpgrade);
    }

    public int GetCurrentSelect() => indexShipSelect;

    /// <summary>The wallet changed: the hint follows it while the panel is shown.</summary>
    public void CheckNotiUpgrade(EventNotiUpgrade data)
    {
        if (isShow)
            SetAniBtnUpgrade(IsEnoughConditionUpgrade(indexShipSelect));
    }

    protected void ShowMaterialMax()
    {
        txtCurrentMaterial.Value = string.Format(CultureInfo.InvariantCulture, MaxText, Texts.Get("lb_max"));
        imgMaterial.Fill = 0;
    }

    protected static void PlayClick() => SoundManager.Instance.PlayFxSound(Helper.FxSound_Button);
}
