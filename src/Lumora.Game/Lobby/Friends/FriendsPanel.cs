using Lumora.Game.Lobby.Hub;
using Lumora.Game.Online.Sdk.FacebookHelper;

namespace Lumora.Game.Lobby.Friends;

/// <summary>The friends who play, each with a diamond gift that pays once for the life of the save.</summary>
public sealed class FriendsPanel : Component
{
    public required Node transContents;
    public required Template elementFriendClaim;
    public List<ElementFriendClaim> listElementFriendClaim = [];
    public required Button btnClaimAll;
    public required Node objDisableClaimAll;
    public required Text txtNoFriends;

    protected override void OnStart() => btnClaimAll.Node.SetActive(false);

    public void Show(bool isShown)
    {
        if (isShown)
            SetTextNoFriends("");
        Node.SetActive(isShown);
    }

    /// <summary>The text of the key; the empty key empties it.</summary>
    public void SetTextNoFriends(string key)
    {
        if (key.Length == 0)
            txtNoFriends.Value = "";
        else
            txtNoFriends.Key = key;
    }

    /// <summary>
    /// A cell for every friend other than the player not yet shown. The list never holds the player, so one friend
    /// is one cell: only a list without a cell says that there are no friends.
    /// </summary>
    public void ShowFriends(List<FbUserInfo> list)
    {
        foreach (var friend in list)
        {
            if (friend.Id.Length == 0 || friend.Id == User.idUser || IsSameIdUser(friend.Id))
                continue;
            var cell = elementFriendClaim.Instantiate(transContents).Require<ElementFriendClaim>();
            cell.SetInfo(friend.Name, friend.ProfileImageURL, friend.Id);
            listElementFriendClaim.Add(cell);
        }
        if (listElementFriendClaim.Count == 0)
            SetTextNoFriends("lb_no_friends");
        CheckShowClaimAll();
    }

    public void CheckShowClaimAll() =>
        ShowBtnClaimAll(listElementFriendClaim.Exists(cell => !SaveData.GetClambDiamondFriend(cell.GetIdUser())));

    public void OnClickClaimAll()
    {
        foreach (var cell in listElementFriendClaim)
        {
            if (SaveData.GetClambDiamondFriend(cell.GetIdUser()))
                continue;
            cell.SetBtnClamb(false);
            SaveData.SaveClambDiamond(cell.GetIdUser(), true);
            User.AddDiamond(Manager.dataUI.diamondClambFriend, "friend", false);
        }
        ShowBtnClaimAll(false);
        SoundManager.Instance.PlayFxSound(Helper.FxSound_Button);
    }

    public void ShowBtnClaimAll(bool isShow)
    {
        btnClaimAll.Node.SetActive(isShow);
        objDisableClaimAll.SetActive(!isShow);
    }

    public bool IsSameIdUser(string id) => listElementFriendClaim.Exists(cell => cell.GetIdUser() == id);
}

/// <summary>One friend: picture, name and the gift's button, or the mark of a gift collected.</summary>
public sealed class ElementFriendClaim : Component
{
    public required Image avatar;
    public required Text txtName;
    public required Button btnClamb;
    public required Node objDisableBtnClamb;
    public string idUser = "";

    public void SetInfo(string name, string ProfileImageURL, string id)
    {
        txtName.Value = name;
        FbController.Instance.GetProfilePicture(ProfileImageURL, avatar);
        idUser = id;
        bool collected = SaveData.GetClambDiamondFriend(id);
        SetBtnClamb(!collected);
    }

    public void SetBtnClamb(bool isActive)
    {
        btnClamb.Node.SetActive(isActive);
        objDisableBtnClamb.SetActive(!isActive);
    }

    public string GetIdUser() => idUser;

    public void OnClickClambDiamond()
    {
        if (SaveData.GetClambDiamondFriend(idUser))
            return;
        User.AddDiamond(Manager.dataUI.diamondClambFriend, "friend", false);
        SetBtnClamb(false);
        SaveData.SaveClambDiamond(idUser, true);
        SoundManager.Instance.PlayFxSound(Helper.FxSound_Button);
        UIMainMenuController.Instance.uiFriendsPanel?.friendsPanel.CheckShowClaimAll();
    }
}
