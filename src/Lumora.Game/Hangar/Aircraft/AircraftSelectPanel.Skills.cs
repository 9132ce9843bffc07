/*
 * Fills the skill rows of the browsed aircraft and opens the hub's skill upgrade panels for it.
 * SetSkills does the filling, reached from SetAttributeForShip and, while the panel is shown, from
 * the soul medal event that BindSkills subscribes to.
 */
using Lumora.Game.Hangar.Skills;
using Lumora.Game.Lobby.Hub;

namespace Lumora.Game.Hangar.Aircraft;

// The browsed aircraft's skill rows: the active skill, raised with soul medals, and the passives, with diamonds.
public sealed partial class AircraftSelectPanel
{
    public required ElementSkillActive listActiveSkill;
    public List<ElementSkillPassive> listPassiveSkill = [];

    /// <summary>Shown while any passive row shows its dot.</summary>
    public required Node objNotiSkillPassive;

    public void OnClickActiveSkill()
    {
        var hub = UIMainMenuController.Instance;
        hub.ShowUpgradeActiveSkillPanel(true);
        hub.upgradeActiveSkillPanel?.SetInfo(BrowsedId);
    }

    public void OnClickPassiveSkill(int id)
    {
        var hub = UIMainMenuController.Instance;
        hub.ShowUpgradePassiveSkillPanel(true);
        hub.upgradePassiveSkillPanel?.SetInfo(BrowsedId, id);
    }

    /// <summary>Medals changed: the active row's dot follows them.</summary>
    private void CheckActiveSkillState(EventPurchaseSoulMedalSuccess data)
    {
        // A hidden panel ignores the event; SetInfoShip fills the rows again through
        // SetAttributeForShip.
        if (isShow)
            SetSkills(BrowsedId);
    }

    private void BindSkills() =>
        EventManager.Instance.AddListener<EventPurchaseSoulMedalSuccess>(CheckActiveSkillState);

    /// <summary>
    /// Must name the same handler as BindSkills, or the subscription would stay.
    /// </summary>
    private void UnbindSkills() =>
        EventManager.Instance.RemoveListener<EventPurchaseSoulMedalSuccess>(CheckActiveSkillState);

    private void SetSkills(int idShip)
    {
        listActiveSkill.SetInfo(idShip, SkillRules.Active(idShip).typeSkill);
        var passives = Manager.dataLevelPlayer.listPlayerData[idShip].listPassiveSkill;
        bool isNoti = false;
        // The shorter list ends the loop: with 3 rows and 2 passives, rows 0 and 1 are filled and
        // row 2 is left untouched.
        for (int index = 0; index < listPassiveSkill.Count && index < passives.Count; index++)
        {
            listPassiveSkill[index].SetInfo(idShip, passives[index]);
            // Asked after SetInfo, so the answer concerns this aircraft's skill; one true is
            // enough.
            isNoti |= listPassiveSkill[index].IsNoti();
        }
        objNotiSkillPassive.SetActive(isNoti);
    }
}
