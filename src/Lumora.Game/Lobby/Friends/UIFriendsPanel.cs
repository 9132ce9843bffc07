using Lumora.Game.Lobby.Hub;

namespace Lumora.Game.Lobby.Friends;

/// <summary>
/// The friends screen: the friends on the social network who play, each with a one-time diamond gift; the members
/// of the server who could be invited; and the mail of invitations received and links that friends shared.
/// </summary>
public sealed class UIFriendsPanel : UIPopup
{
    public enum Tab
    {
        Friend = 0,
        Invite = 1,
        Mail = 2,
    }

    public required FacebookController facebookController;
    public required FriendsPanel friendsPanel;
    public required InviteFriendPanel inviteFriendPanel;
    public required FriendMailPanel mailPanel;
    public required Button btnFriend;
    public required Button btnInvite;
    public required Button btnMail;
    public required Button btnBack;
    public required Node objFriendSelected;
    public required Node objInviteSelected;
    public required Node objMailSelected;
    public required Node objContentMail;
    public required Button btnTryagain;
    public required Button btnLogin;

    public Tab tabFriend { get; private set; }

    // A screen made for its first opening shows without being asked to.
    protected override void OnStart()
    {
        Init();
        Refresh();
    }

    public override void Show(bool isShown, bool isShowAnimation = false)
    {
        base.Show(isShown, isShowAnimation);
        if (isShown)
        {
            Init();
            Refresh();
        }
    }

    /// <summary>The friend tab, with the sign-in and try-again buttons hidden.</summary>
    public void Init()
    {
        SetActiveBtnLogin(false);
        SetActiveBtnTryAgain(false);
        objFriendSelected.SetActive(true);
        objInviteSelected.SetActive(false);
        objMailSelected.SetActive(false);
        objContentMail.SetActive(false);
        inviteFriendPanel.DisableAllElement();
        friendsPanel.Show(true);
        tabFriend = Tab.Friend;
    }

    public void SetActiveBtnLogin(bool isActive)
    {
        btnLogin.Node.SetActive(isActive);
        if (isActive)
            friendsPanel.Show(false);
    }

    public void SetActiveBtnTryAgain(bool isActive)
    {
        btnTryagain.Node.SetActive(isActive);
        if (isActive)
            friendsPanel.Show(false);
    }

    public void OnClickTabFriend()
    {
        Init();
        SoundManager.Instance.PlayFxSound(Helper.FxSound_Button);
        Refresh();
    }

    public void OnClickTabInvite()
    {
        Leave(Tab.Invite);
        objInviteSelected.SetActive(true);
        if (facebookController.IsLogin())
            facebookController.GetInvitableFriends(list =>
            {
                if (tabFriend == Tab.Invite && isShow)
                    inviteFriendPanel.ShowFriendInvite(list);
            });
        else
            SetActiveBtnLogin(true);
    }

    public void OnClickTabMail()
    {
        Leave(Tab.Mail);
        objMailSelected.SetActive(true);
        objContentMail.SetActive(true);
        if (facebookController.IsLogin())
            mailPanel.Load();
        else
            SetActiveBtnLogin(true);
    }

    public void OnClickBtnTryAgain()
    {
        if (tabFriend == Tab.Friend)
            OnClickTabFriend();
        SoundManager.Instance.PlayFxSound(Helper.FxSound_Button);
        SetActiveBtnTryAgain(false);
    }

    /// <summary>Signs in, and then shows the friends.</summary>
    public void OnClickBtnLogin()
    {
        SetActiveBtnLogin(false);
        friendsPanel.Show(true);
        SoundManager.Instance.PlayFxSound(Helper.FxSound_Button);
        Init();
        facebookController.GetFriends();
    }

    /// <summary>The claim-all button is the friend list's own.</summary>
    public void OnClickClaimAll() { }

    public void OnClickShare() => facebookController.FeedShare();

    public void Back() => UIMainMenuController.Instance.OpenFrendPanel(false);

    /// <summary>What the friend tab shows: the friends when signed in, else the way to sign in.</summary>
    private void Refresh()
    {
        if (facebookController.IsLogin())
            facebookController.GetFriends();
        else
            SetActiveBtnLogin(true);
    }

    private void Leave(Tab tab)
    {
        SetActiveBtnTryAgain(false);
        SoundManager.Instance.PlayFxSound(Helper.FxSound_Button);
        friendsPanel.Show(false);
        SetActiveBtnLogin(false);
        objFriendSelected.SetActive(false);
        objInviteSelected.SetActive(false);
        objMailSelected.SetActive(false);
        objContentMail.SetActive(false);
        inviteFriendPanel.DisableAllElement();
        tabFriend = tab;
    }
}
