using System.Globalization;
using Lumora.Game.Hangar.Panels;
using Lumora.Game.Hangar.Previews;
using Lumora.Game.Lobby.ItemInfo;

namespace Lumora.Game.Pvp.Popups;

/// <summary>
/// Presents what the player has just received. An aircraft shows its model turning in the middle, its name, its first
/// attack, hull and lines of fire, and its skills; a wing gun, a support ship or a satellite shows its picture, its
/// name, and the attack (and for a satellite the hull it lends) that it brings at level 1.
/// </summary>
public sealed class PopUpReciecePvP : UICanvas
{
    /// <summary>The drawing order of the model within the popup.</summary>
    private const int ShipOrder = 6;

    public TextKey titRecieceShip = "lb_received_aircraft";
    public TextKey titRecieceEqiupment = "lb_received_equipment";

    /// <summary>The popup's own title over an aircraft, and over anything else.</summary>
    public TextKey titleShip = "tit_received_aircraft";
    public TextKey titleEquipment = "tit_received_equipment";

    /// <summary>The pictures of the wing guns, the support ships and the satellites, by their kinds' numbers.</summary>
    public List<Picture> listSprAE = [];
    public List<Picture> listSprSE = [];
    public List<Picture> listSprSatellite = [];

    public required Text txtTitle;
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
    public required Button btnOk;

    /// <summary>The popup's plate: as tall as its template for an aircraft, closed up to this height for a unit.</summary>
    public required Box frame;
    public float unitHeight = 700;

    private float shipHeight;

    /// <summary>
    /// Shows <paramref name="popup"/>, made by <paramref name="create"/> on first use, filled by
    /// <paramref name="init"/>, with its close on the close stack. While it shows, a second call changes nothing.
    /// </summary>
    public static void Present(ref PopUpReciecePvP? popup, Func<PopUpReciecePvP> create, Action<PopUpReciecePvP> init)
    {
        if (popup is { isShow: true })
            return;
        popup ??= create();
        popup.Show(true);
        init(popup);
        Manager.m_objectCloseStack.Push(popup.ClosePopup);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        shipHeight = frame.Size.Y;
    }

    public void Init(TypeAircraft type)
    {
        int id = (int)type;
        var row = Manager.dataLevelPlayer.listPlayerData[id];
        Manager.ActiveShipLobby(type, tranShipHolder, ShipOrder);
        imgAirCraft.Node.SetActive(false);
        txtTitle.Key = titleShip;
        txtName.Key = row.name;
        txtDes.Key = titRecieceShip;
        txtAtk.Value = First(row.atk);
        txtHP.Value = First(row.hp);
        txtAOE.Value = First(row.aoe);
        Stat(txtHP).SetActive(true);
        Stat(txtAOE).SetActive(true);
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
        frame.Size = new Vector2(frame.Size.X, shipHeight);
    }

    public void Init(TypeAE type) => InitUnit(CompanionKind.WingGun, (int)type, listSprAE, showsMiddle: false);

    public void Init(TypeSE type) => InitUnit(CompanionKind.SupportShip, (int)type, listSprSE, showsMiddle: true);

    public void Init(TypeSatellite type) =>
        InitUnit(CompanionKind.Satellite, (int)type, listSprSatellite, showsMiddle: false);

    /// <remarks>
    /// The units' tables have no lines of fire, and only a satellite lends hull, so those numbers are left out. None
    /// has an aircraft's skills, so no skill line shows (a support ship's middle layout stays on, empty) and the plate
    /// closes up under the numbers.
    /// </remarks>
    private void InitUnit(CompanionKind kind, int id, List<Picture> pictures, bool showsMiddle)
    {
        goLayoutTop.SetActive(true);
        goLayoutMiddle.SetActive(showsMiddle);
        Manager.HideShipLobby();
        imgAirCraft.Node.SetActive(true);
        imgAirCraft.image = pictures.ElementAtOrDefault(id);
        txtTitle.Key = titleEquipment;
        txtName.Key = kind.row(id).name;
        txtDes.Key = titRecieceEqiupment;
        txtAtk.Value = Number(kind.attack(id));
        Stat(txtHP).SetActive(kind.health is not null);
        if (kind.health is { } health)
            txtHP.Value = Number(health(id));
        Stat(txtAOE).SetActive(false);
        skillActive.Node.SetActive(false);
        foreach (var line in listSkillPassive)
            line.Node.SetActive(false);
        frame.Size = new Vector2(frame.Size.X, unitHeight);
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

    /// <summary>The cell of one number: its caption and its value.</summary>
    private static Node Stat(Text value) => value.Node.Parent!;

    private static string First(int[] values) => values.Length > 0 ? Number(values[0]) : "";

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
