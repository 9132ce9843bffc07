using Lumora.Game.Online.Sdk.FacebookHelper;

namespace Lumora.Game.Lobby.Friends;

/// <summary>The members of the server who are not yet friends, with tick boxes, and the button that invites them.</summary>
public sealed class InviteFriendPanel : Component
{
    public required FacebookController facebookController;
    public required Node transContents;
    public required Template elementFriendInvite;
    public List<ElementFriendInvite> listElementFriendInvite = [];
    public required Button btnInvite;
    public required Toggle toggleSelectAll;
    public required Text txtState;
    public List<string> listIdUserInvite = [];

    protected override void OnStart() => toggleSelectAll.onChange.Add(_ => ToggleValueChanged(toggleSelectAll));

    /// <summary>
    /// A cell for each member, in order: the cells made the first time are filled again, and more are made for a
    /// longer list; those beyond a shorter one hide.
    /// </summary>
    public void ShowFriendInvite(List<FbUserInfo> list)
    {
        Node.SetActive(true);
        btnInvite.Node.SetActive(list.Count > 0);
        toggleSelectAll.Node.SetActive(list.Count > 0);
        if (list.Count > 0)
            txtState.Value = "";
        else
            txtState.Key = "lb_no_invitable";
        for (int i = 0; i < list.Count; i++)
        {
            if (i == listElementFriendInvite.Count)
                listElementFriendInvite.Add(
                    elementFriendInvite.Instantiate(transContents).Require<ElementFriendInvite>()
                );
            var cell = listElementFriendInvite[i];
            cell.Node.SetActive(true);
            cell.SetInfo(list[i].Name, list[i].ProfileImageURL, list[i].Id);
            cell.SetSelectInvite(toggleSelectAll.IsOn);
        }
        for (int i = list.Count; i < listElementFriendInvite.Count; i++)
            listElementFriendInvite[i].Node.SetActive(false);
    }

    public void ToggleValueChanged(Toggle toggle)
    {
        foreach (var cell in listElementFriendInvite)
            cell.SetSelectInvite(toggle.IsOn);
    }

    /// <summary>Invites every ticked member.</summary>
    public void OnClickInviteFriend()
    {
        foreach (var cell in listElementFriendInvite)
            if (cell.Node.ActiveSelf && cell.GetSelected())
                listIdUserInvite.Add(cell.GetIdUser());
        if (listIdUserInvite.Count == 0)
            return;
        var sending = listIdUserInvite.ToList();
        listIdUserInvite.Clear();
        facebookController.InviteFriends(sending, count => txtState.Show("lb_invites_sent", count));
    }

    public void DisableAllElement()
    {
        foreach (var cell in listElementFriendInvite)
            cell.Node.SetActive(false);
        btnInvite.Node.SetActive(false);
        toggleSelectAll.Node.SetActive(false);
        txtState.Value = "";
        Node.SetActive(false);
    }
}

/// <summary>One member who could be invited, with its tick box.</summary>
public sealed class ElementFriendInvite : Component
{
    public required Toggle toggle;
    public required Image avatar;
    public required Text txtName;
    public string idUser = "";

    public void SetInfo(string name, string ProfileImageURL, string idUser)
    {
        txtName.Value = name;
        this.idUser = idUser;
        FbController.Instance.GetProfilePicture(ProfileImageURL, avatar);
    }

    public bool GetSelected() => toggle.IsOn;

    public void SetSelectInvite(bool isSelected) => toggle.IsOn = isSelected;

    public string GetIdUser() => idUser;
}
