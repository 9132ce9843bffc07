using System.Globalization;
using Lumora.Game.Lobby.Hub;

namespace Lumora.Game.Lobby.Profile;

/// <summary>Who the player is: name, avatar, stars, collection and the honour title on show.</summary>
public sealed class ProfileController : UIPopup, IValidated
{
    /// <summary>Stars a level can give: three at each of three difficulties.</summary>
    private const int StarsPerLevel = 9;

    public required Button btnChangeAvatar;
    public required Button btnAvatar;
    public required Button btnChangeName;
    public required Text txtName;
    public required Text txtStar;
    public required Image avatar;
    public required Text txtTotalAircraft;
    public required Text txtTotalEquipment;
    public required Text txtTotalSatellite;
    public required Text txtTotalSlide;

    /// <summary>The title of each honour, by <see cref="TypeHonor"/>.</summary>
    public List<TextKey> listHonor = [];
    public required DropDown gHonor;

    public void Validate(ContentCheck check) =>
        check.RequireCount(listHonor, Enum.GetValues<TypeHonor>().Length, nameof(listHonor));

    protected override void OnCreate()
    {
        base.OnCreate();
        gHonor.onChange.Add(SaveHonorSellected);
        ShowData();
        SetName();
        SetAvatar();
        SetStar();
        InitHonor();
        EventManager.Instance.AddListener<EventAvatarFB>(EventSetAvatarFB);
        EventManager.Instance.AddListener<EventTextUserName>(EventSetName);
    }

    protected override void OnDestroy()
    {
        EventManager.Instance.RemoveListener<EventAvatarFB>(EventSetAvatarFB);
        EventManager.Instance.RemoveListener<EventTextUserName>(EventSetName);
    }

    protected override void OnEnableCanvas() => ShowData();

    public void ShowData()
    {
        txtTotalAircraft.Show("lb_TotalAircraft", Count(User.numShip, User.totalShip));
        txtTotalEquipment.Show("lb_TotalEquipment", Count(User.numAE, User.totalEquipment));
        txtTotalSlide.Show("lb_TotalSlide", Count(User.numSE, User.totalSlide));
        txtTotalSatellite.Show("lb_TotalSatellite", Count(User.numSatellite, User.totalSatellite));
    }

    /// <summary>The name as it was typed: its tags are not read, and it shrinks to its plate.</summary>
    public void SetName()
    {
        txtName.Value = User.username;
        UIMainMenuController.Instance.topUIMenuPanel.SetName();
    }

    public void SetStar() => txtStar.Value = Count(User.totalStar, Manager.dataPlayer.MaxLevelMap * StarsPerLevel);

    public void SetAvatar() => SetAvatar(User.GetAvatar());

    public void SetAvatar(Picture sprite)
    {
        avatar.image = sprite;
        UIMainMenuController.Instance.topUIMenuPanel.avatar.image = sprite;
    }

    /// <summary>
    /// Fills the honour list from the saved honours. A list that holds only the starting title is rebuilt from the
    /// progress quests that have been claimed, each adding the honour that its row awards.
    /// </summary>
    public void InitHonor()
    {
        var honours = SaveData.GetListHonor().ToList();
        if (honours.Count == 1)
        {
            honours = [(byte)TypeHonor.Newbies];
            foreach (var row in Manager.progressQuestDataConfig.listData)
                if (SaveData.IsClamedProgressQuest(row.typeQuest))
                    honours.Add((byte)row.typeHonor);
            SaveData.SaveListHonor([.. honours]);
        }

        gHonor.Clear();
        foreach (var id in honours)
            gHonor.Add(HonourTitle(id));
        gHonor.Value = Math.Clamp(SaveData.GetHonorSelected(), 0, Math.Max(gHonor.Count - 1, 0));
    }

    /// <summary>A title earned while the screen exists joins the end of the list.</summary>
    public void AddHonor(int typeHonor) => gHonor.Add(HonourTitle(typeHonor));

    public void SaveHonorSellected(int id) => SaveData.SaveHonorSelected(id);

    public void Back() => UIMainMenuController.Instance.OpenProfilePanel(false);

    /// <summary>The friends on the social network, with their gifts, and the invitations.</summary>
    public void OnClickFriends() => UIMainMenuController.Instance.OpenFrendPanel(true);

    public void OnclickChangeAvatar() => UIMainMenuController.Instance.ChangeAvatar();

    public void OnclickChangeName() => UIMainMenuController.Instance.ChangeName();

    /// <summary>The social picture stands in only for a player who chose it: 0 is a built-in avatar.</summary>
    private void EventSetAvatarFB(EventAvatarFB data)
    {
        if (SaveData.GetAvatar() < 0)
            avatar.image = data.avatarFB;
    }

    private void EventSetName(EventTextUserName data) => txtName.Value = User.username;

    private string HonourTitle(int id) => id >= 0 && id < listHonor.Count ? listHonor[id].Text : "";

    private static string Count(int count, int total) =>
        string.Create(CultureInfo.InvariantCulture, $"{count}/{total}");
}
