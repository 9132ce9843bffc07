using Lumora.Game.Hangar.Panels;
using Lumora.Game.Lobby.Hub;

namespace Lumora.Game.Hangar.Satellites;

/// <summary>
/// The satellite hangar: one slot, levels in coins and gas or diamonds at fixed steps, and the attack and hit points
/// that the equipped satellite lends the aircraft.
/// </summary>
public sealed class SatelliteSelectPanel : BaseUpgradeCompanion, IValidated
{
    // Each level lends the aircraft one more point of attack and of hit points.
    private const int GainPerLevel = 1;

    /// <summary>Entry n is satellite n's skill, shown while satellite n is browsed; its button opens the skill.</summary>
    public List<ElementSkillSatellite> listSkillPassiveSatellite = [];
    public List<Button> btnSkillSatellite = [];

    /// <summary>Says that the browsed satellite's skill can be raised now.</summary>
    public required Node objNotiSkillPassive;

    protected override CompanionKind Kind => CompanionKind.Satellite;

    private int shownSkill;

    protected override int Equipped => User.GetCurrentSatelliteSelect();

    public void Validate(ContentCheck check)
    {
        check.RequireCount(listShips, Enum.GetValues<TypeSatellite>().Length - 1, nameof(listShips));
        check.RequireCount(listBtnSelect, listShips.Count, nameof(listBtnSelect));
        check.RequireCount(listSkillPassiveSatellite, listShips.Count, nameof(listSkillPassiveSatellite));
        check.RequireCount(btnSkillSatellite, listShips.Count, nameof(btnSkillSatellite));
    }

    /// <summary>Skill n belongs to satellite n, so the cells take their skills from their places.</summary>
    protected override void OnCreate()
    {
        for (int index = 0; index < listSkillPassiveSatellite.Count; index++)
            listSkillPassiveSatellite[index].type = (TypeSkillSatellite)index;
        base.OnCreate();
    }

    public override void SetInfo(int id)
    {
        base.SetInfo(id);
        SetSkillSatellite(shownSkill, id);
    }

    /// <summary>Shows the skill of <paramref name="idShipSelect"/> in place of that of <paramref name="idShipCur"/>.</summary>
    public void SetSkillSatellite(int idShipCur, int idShipSelect)
    {
        int current = Math.Max(idShipCur, 0);
        int selected = Math.Max(idShipSelect, 0);
        if (current != selected)
            listSkillPassiveSatellite[current].ActiveSkill(false);
        shownSkill = selected;
        var cell = listSkillPassiveSatellite[selected];
        cell.SetInfo(selected);
        cell.ActiveSkill(true);
        objNotiSkillPassive.SetActive(cell.IsNoti());
    }

    /// <summary>Opens the skill's popup; a skill of a satellite not owned is only described there.</summary>
    public void OnClickSkillSatellite(int id)
    {
        var hub = UIMainMenuController.Instance;
        hub.ShowUpgradeSkillSatellitePanel(true);
        hub.upgradeSkillSatellitePanel?.SetInfo(id);
    }

    /// <summary>The skill shown goes back to the equipped satellite's.</summary>
    protected override void OnDisableCanvas()
    {
        base.OnDisableCanvas();
        SetSkillSatellite(shownSkill, User.GetCurrentSatelliteSelect());
    }

    protected override void SaveEquipped(int id) => User.SaveCurrentSatelliteSelect(id);

    protected override void ShowPreview(int index, int previous) =>
        UIMainMenuController.Instance.SetChangeSatelliteOnUpgrade(index, previous);

    protected override int AttackGain(int id) => GainPerLevel;

    protected override int UnlockPrice(int id) => Manager.satelliteData.listDataSatellite[id].priceUnlock;

    /// <summary>The first satellite comes with store packs, the Beetle with rewards: neither is sold here.</summary>
    protected override bool IsBoughtHere(int id) =>
        id is not ((int)TypeSatellite.LaserIngot or (int)TypeSatellite.Beetle);

    protected override void SetIconUnlock(int id)
    {
        if (imgPriceUnlock is null)
            return;
        var pictures = Manager.dataUI;
        imgPriceUnlock.image = Manager.satelliteData.listDataSatellite[id].isUnlockByCoin
            ? pictures.coin
            : pictures.diamond;
    }

    protected override void OpenUnlock(int id)
    {
        var hub = UIMainMenuController.Instance;
        hub.ShowUnlockSatellitePanel(true, this);
        hub.unlockSatellitePanel?.SetUnlockByCoin(Manager.satelliteData.listDataSatellite[id].isUnlockByCoin);
        hub.unlockSatellitePanel?.SetInforUnlockShip(id);
    }

    protected override void Close() => UIMainMenuController.Instance.ShowSatelliteSelectPanel(false);
}
