using Lumora.Game.Gameplay.Tutorial;
using Lumora.Game.Hangar.Panels;
using Lumora.Game.Lobby.Hub;
using Lumora.Game.Lobby.Tutorial;

namespace Lumora.Game.Hangar.WingGuns;

/// <summary>
/// The wing-gun hangar. The aircraft carries a gun on each wing and the panel edits one wing at a time; the gun on
/// the other wing shows as equipped but cannot be chosen, so no gun is ever on both.
/// </summary>
public sealed class AESelectPanel : BaseUpgradeCompanion, IValidated
{
    /// <summary>Marks the wing being edited.</summary>
    public required Node objLeftSelect;
    public required Node objRightSelect;

    /// <summary>The gun browsed on each wing during this visit; -1 before the wing is visited.</summary>
    public int idAELeftSelect { get; private set; } = -1;
    public int idAERightSelect { get; private set; } = -1;

    private static UIMainMenuController Hub => UIMainMenuController.Instance;

    private bool IsLeft => Hub.isSelectAELeft;

    protected override CompanionKind Kind => CompanionKind.WingGun;

    protected override int Equipped => Saved(IsLeft);

    private int Other => Saved(!IsLeft);

    public void Validate(ContentCheck check)
    {
        check.RequireCount(listShips, Enum.GetValues<TypeAE>().Length - 1, nameof(listShips));
        check.RequireCount(listBtnSelect, listShips.Count, nameof(listBtnSelect));
    }

    protected override void OnStart()
    {
        base.OnStart();
        // A panel made shown gets no call to show.
        CheckTutWhenShow();
    }

    private static int Saved(bool isLeft) => isLeft ? User.GetCurrentAELeftSelect() : User.GetCurrentAERightSelect();

    protected override void SaveEquipped(int id)
    {
        if (IsLeft)
            User.SaveCurrentAELeftSelect(id);
        else
            User.SaveCurrentAERightSelect(id);
    }

    protected override bool IsSelectable(int id) => id != Other;

    protected override bool IsEquippedElsewhere(int id) => id == Other;

    public override void Show(bool isShown, bool isShowAnimation = false)
    {
        base.Show(isShown, isShowAnimation);
        if (isShown)
            CheckTutWhenShow();
    }

    /// <summary>Points at the lesson once the panel has settled.</summary>
    public void CheckTutWhenShow() => AfterRealSeconds(LobbyTutorial.HintDelay, CheckTut);

    /// <summary>The wing-gun lessons: equip a gun, then upgrade it.</summary>
    public void CheckTut()
    {
        if (!isShow)
            return;
        var tutorial = Manager.tutorialController;
        if (tutorial.IsRunTut(StepTut.EquipAE))
            LobbyTutorial.Circle(btnEquip);
        else if (tutorial.IsRunTut(StepTut.UpgradeAE))
            LobbyTutorial.Circle(btnUpgrade);
    }

    public override void SetInfoStart()
    {
        SetSideMarks();
        base.SetInfoStart();
        RememberBrowsed();
    }

    protected override void ShowPreview(int index, int previous) => Hub.SetChangeAEOnUpgrade(index, previous, IsLeft);

    public override void OnClickSelect(int index)
    {
        base.OnClickSelect(index);
        RememberBrowsed();
    }

    public void OnClickAELeft() => SetAEWhenChangeSide(true);

    public void OnClickAERight() => SetAEWhenChangeSide(false);

    /// <summary>The wing left puts its saved gun back on show; the other wing opens on its own saved gun.</summary>
    public void SetAEWhenChangeSide(bool isLeft)
    {
        if (IsLeft == isLeft)
            return;
        Hub.SetChangeAEOnUpgrade(Equipped, indexShipSelect, IsLeft);
        Hub.isSelectAELeft = isLeft;
        SetInfoStart();
    }

    private void SetSideMarks()
    {
        objLeftSelect.SetActive(IsLeft);
        objRightSelect.SetActive(!IsLeft);
    }

    private void RememberBrowsed()
    {
        if (IsLeft)
            idAELeftSelect = indexShipSelect;
        else
            idAERightSelect = indexShipSelect;
    }

    protected override int AttackGain(int id) => Manager.listAEData.aeData[id].atkUP;

    protected override int UnlockPrice(int id) => Manager.listAEData.aeData[id].priceUnlock;

    protected override void SetIconUnlock(int id)
    {
        if (imgPriceUnlock is null)
            return;
        var pictures = Manager.dataUI;
        imgPriceUnlock.image = Manager.listAEData.aeData[id].isUnlockByCoin ? pictures.coin : pictures.diamond;
    }

    protected override void OpenUnlock(int id)
    {
        Hub.ShowUnlockAEPanel(true, this);
        Hub.unlockAEPanel?.SetUnlockByCoin(Manager.listAEData.aeData[id].isUnlockByCoin);
        Hub.unlockAEPanel?.SetInforUnlockShip(id);
    }

    public override void OnClickEquip()
    {
        base.OnClickEquip();
        SaveLesson(StepTut.EquipAE, StepTut.UpgradeAE);
        CheckTutWhenShow();
    }

    public override void OnClickBtnUpgrade()
    {
        int level = SaveData.GetCurrentLevelAE(indexShipSelect);
        base.OnClickBtnUpgrade();
        var tutorial = Manager.tutorialController;
        bool isBought = SaveData.GetCurrentLevelAE(indexShipSelect) != level;
        if (isBought)
            SaveLesson(StepTut.UpgradeAE, StepTut.EquipAE);
        // The lessons end with the wing gun's; a player short of the price, or past them, leaves them all.
        if (!isBought || !tutorial.isJustEndTutorial)
            tutorial.DoneAllTutorial();
        else
            LobbyTutorial.Circle(btnBack);
    }

    /// <summary>The wing-gun lesson is over once its gun is both equipped and upgraded.</summary>
    private static void SaveLesson(StepTut step, StepTut other)
    {
        var tutorial = Manager.tutorialController;
        tutorial.SaveStageTut(step, StageTut.Done);
        if (tutorial.IsDone(other))
            tutorial.SaveStageTut(StepTut.Go_MainAE, StageTut.Done);
    }

    protected override void Close()
    {
        idAELeftSelect = idAERightSelect = -1;
        Hub.ShowAESelectPanel(false);
    }
}
