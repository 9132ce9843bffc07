using Lumora.Game.Hangar.Panels;
using Lumora.Game.Lobby.Hub;

namespace Lumora.Game.Hangar.SupportShips;

/// <summary>The support-ship hangar: one slot, prices in coins and nuts or diamonds, and the unlock for diamonds.</summary>
public sealed class SESelectPanel : BaseUpgradeCompanion, IValidated
{
    protected override CompanionKind Kind => CompanionKind.SupportShip;

    protected override int Equipped => User.GetCurrentSESelect();

    public void Validate(ContentCheck check)
    {
        check.RequireCount(listShips, Enum.GetValues<TypeSE>().Length - 1, nameof(listShips));
        check.RequireCount(listBtnSelect, listShips.Count, nameof(listBtnSelect));
    }

    protected override void SaveEquipped(int id) => User.SaveCurrentSESelect(id);

    protected override void ShowPreview(int index, int previous) =>
        UIMainMenuController.Instance.SetChangeSEOnUpgrade(index, previous);

    protected override int AttackGain(int id) => Manager.listSEData.listSEData[id].atkUP;

    protected override int UnlockPrice(int id) => Manager.listSEData.listSEData[id].diamondUnlock;

    /// <summary>The free ships may also be bought, so their hint stands beside the unlock button.</summary>
    protected override bool IsBoughtHere(int id) => true;

    protected override void OpenUnlock(int id)
    {
        var hub = UIMainMenuController.Instance;
        hub.ShowUnlockSEPanel(true, this);
        hub.unlockSEPanel?.SetInforUnlockShip(id);
    }

    protected override void Close() => UIMainMenuController.Instance.ShowSESelectPanel(false);
}
