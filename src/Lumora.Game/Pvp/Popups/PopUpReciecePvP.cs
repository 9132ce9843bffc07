using System.Globalization;
using Lumora.Game.Lobby.ItemInfo;

namespace Lumora.Game.Pvp.Popups;

/// <summary>
/// Presents an aircraft that the player has just received: its model turning in the middle, its name, its first
/// attack, hull and lines of fire, and its skills.
/// </summary>
public sealed class PopUpReciecePvP : UICanvas
{
    /// <summary>The drawing order of the model within the popup.</summary>
    private const int ShipOrder = 6;

    public TextKey titRecieceShip = "lb_received_aircraft";
    public required Image imgAirCraft;
    public required Text txtName;
    public required Text txtDes;
    public required Text txtAtk;
    public required Text txtHP;
    public required Text txtAOE;
    public required Node tranShipHolder;
    public required Node goLayoutTop;
    public required Node goLayoutMiddle;
    public required ElementInfoDetail skillActive;
    public List<ElementInfoDetail> listSkillPassive = [];
    public required Button btnClose;
    public required Button btnOk;

    protected override void OnCreate()
    {
        base.OnCreate();
        btnClose.onClick.Add(Close);
        btnOk.onClick.Add(Close);
    }

    public void Init(TypeAircraft type)
    {
        int id = (int)type;
        var row = Manager.dataLevelPlayer.listPlayerData[id];
        Manager.ActiveShipLobby(type, tranShipHolder, ShipOrder);
        imgAirCraft.Node.SetActive(false);
        txtName.Key = row.name;
        txtDes.Key = titRecieceShip;
        txtAtk.Value = First(row.atk);
        txtHP.Value = First(row.hp);
        txtAOE.Value = First(row.aoe);
        skillActive.Node.SetActive(true);
        skillActive.SetInfoActiveSkill(id);
        for (int index = 0; index < listSkillPassive.Count; index++)
        {
            bool isShown = index < row.listPassiveSkill.Count;
            listSkillPassive[index].Node.SetActive(isShown);
            if (isShown)
                listSkillPassive[index].SetInfoPassiveSkill(id, index);
        }
        goLayoutTop.SetActive(true);
        goLayoutMiddle.SetActive(true);
    }

    public void ClosePopup()
    {
        // A second press while it fades would take another screen's close action.
        if (!isShow)
            return;
        SoundManager.Instance.PlayFxSound(Helper.FxSound_Button);
        Manager.PopStack();
        Show(false);
        Manager.HideShipLobby();
    }

    public void Close()
    {
        Manager.HideShipLobby();
        ClosePopup();
    }

    private static string First(int[] values) =>
        values.Length > 0 ? values[0].ToString(CultureInfo.InvariantCulture) : "";
}
