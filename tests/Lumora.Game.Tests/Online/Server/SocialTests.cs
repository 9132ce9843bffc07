using Lumora.Engine.Hosting;
using Lumora.Game.Lobby.Friends;
using Lumora.Game.Lobby.Hub;
using Lumora.Game.Online.Platform;
using Lumora.Game.Online.Sdk.FacebookHelper;
using Lumora.Game.Online.Server;
using Lumora.Game.Online.Session;
using Lumora.Game.Tests.Lobby;
using Lumora.Services.Social;

namespace Lumora.Game.Tests.Online.Server;

/// <summary>
/// Players of one real server on the loopback address, each a game of its own: they sign in to the server's social
/// network through the settings, the network's account carries a save to another computer, and the players invite,
/// become friends, share and see each other's names and pictures through the friends screen.
/// </summary>
public sealed class SocialTests : IDisposable
{
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    /// <summary>One computer with the game, in the lobby, logged in to the server.</summary>
    private sealed class Pilot : LobbyTest
    {
        public Pilot(TestServer server, IReadOnlyDictionary<string, string>? kept = null)
            : base(services: server.Offer)
        {
            foreach (var (key, value) in kept ?? new Dictionary<string, string>())
                Saves.Preferences.SetString(key, value);
            EnterLobby(reached: 3);
            Host.StepUntilAnswered(() => TarvekIO.IsLogined);
        }

        public HeadlessHost Game => Host;

        public static UIMainMenuController Lobby => Hub;

        /// <summary>What the computer keeps of its own: its id, its account's secrets and its social sign-in.</summary>
        public static Dictionary<string, string> Kept() =>
            new[] { TarvekUtils.DeviceIdKey, TarvekIO.SecretsKey, StoredSession.Key }.ToDictionary(
                key => key,
                key => Saves.Preferences.GetString(key)
            );

        /// <summary>The settings' social button, and the network's own sign-in dialog.</summary>
        public void SignIn(string name, string password, bool create)
        {
            Host.Click("btnSetting");
            Host.StepUntil(() => Hub.settingPanel is { isShow: true });
            Host.StepSeconds(0.5f);
            Assert.Equal("btn_connect", Hub.settingPanel!.imgIconFB.Key.Key);
            Host.Click(Hub.settingPanel.btnLoginFB);
            Host.StepUntil(() => Network.Dialog is not null);
            Host.StepSeconds(0.3f);
            var dialog = Network.Dialog!;
            AssertLaidOutInBothLanguages();
            Host.Click(dialog.txtName);
            Host.Type(name);
            Host.Click(dialog.txtPassword);
            Host.Type(password);
            Assert.DoesNotContain(password, dialog.txtPassword.text.Value, StringComparison.Ordinal);
            Host.Click(create ? dialog.btnCreate : dialog.btnSignIn);
            Host.StepUntilAnswered(() => TarvekServices.IsFBLinked() && Network.Dialog is null);
            Uncovered();
        }

        /// <summary>Until the game server's cover has gone.</summary>
        public void Uncovered() =>
            Host.StepUntilAnswered(() => !WaitingCanvasNetwork.Instantiated || !WaitingCanvasNetwork.Instance.isShow);

        public void CloseSettings()
        {
            if (Hub.settingPanel is { isShow: true })
            {
                Host.Click(Hub.settingPanel.Node.Find("frame/btnClose")!);
                Host.StepSeconds(0.5f);
            }
        }

        /// <summary>The profile, and from it the friends screen on its first tab.</summary>
        public UIFriendsPanel OpenFriends()
        {
            CloseSettings();
            Host.Click(Hub.topUIMenuPanel.btnProfile);
            Host.StepUntil(() => Hub.uiProfile is { isShow: true });
            Host.StepSeconds(0.5f);
            Host.Click("btnFriends");
            Host.StepUntil(() => Hub.uiFriendsPanel is { isShow: true });
            Host.StepSeconds(0.5f);
            return Hub.uiFriendsPanel!;
        }

        public static ServerSocialNetwork Network => (ServerSocialNetwork)App.Current.Service<ISocialNetwork>();

        public void Laid() => AssertLaidOutInBothLanguages();
    }

    [Fact]
    public void TwoPlayersBecomeFriendsAndTheSocialAccountCarriesItsSaveToAThirdComputer()
    {
        // Bo joins the network first.
        Dictionary<string, string> bo;
        string boId;
        using (var pilot = new Pilot(server))
        {
            pilot.SignIn("Bo Pilot", "bo-password", create: true);
            boId = Context.profile!.FacebookId!;
            Assert.Equal("Bo Pilot", SaveData.GetUseName());
            Assert.Equal("btn_connected", Pilot.Lobby.settingPanel!.imgIconFB.Key.Key);
            bo = Pilot.Kept();
        }

        // Ann makes her account, earns a sum that is hers, and invites Bo from the friends screen.
        string annAccount;
        int annCoins;
        using (var pilot = new Pilot(server))
        {
            pilot.SignIn("Ann Pilot", "ann-password", create: true);
            annAccount = Context.profile!.TarvekId!;
            User.AddCoin(4321, "test");
            annCoins = User.GetCoin();
            pilot.Game.StepUntilAnswered(() => UserDataServices.Instance.PrivateDataQueueNew.Count == 0);

            var friends = pilot.OpenFriends();
            // Nobody has accepted yet: a list without a cell says so.
            pilot.Game.StepUntilAnswered(() => friends.friendsPanel.txtNoFriends.Key.Key == "lb_no_friends");
            pilot.Game.Click(friends.btnInvite);
            var invite = friends.inviteFriendPanel;
            pilot.Game.StepUntilAnswered(() => invite.listElementFriendInvite.Exists(cell => cell.Node.ActiveSelf));
            var cell = Assert.Single(invite.listElementFriendInvite, cell => cell.Node.ActiveSelf);
            Assert.Equal((boId, "Bo Pilot"), (cell.GetIdUser(), cell.txtName.Value));
            pilot.Game.StepUntilAnswered(() => cell.avatar.image is { Source: ImageSource });
            pilot.Laid();
            pilot.Game.Click(cell.toggle);
            pilot.Game.Click(invite.btnInvite);
            pilot.Game.StepUntilAnswered(() => invite.txtState.Value.Contains('1'));
        }

        // Bo's computer again, still signed in: he accepts, and Ann is his one friend, with her name and picture.
        int diamonds;
        using (var pilot = new Pilot(server, bo))
        {
            Assert.Equal(boId, Context.profile!.FacebookId);
            // Signed in by the last run, not through the facade: it still knows the member.
            string? name = null;
            FbController.Instance.GetUserInfomation(info => name = info.Name, error => name = error);
            pilot.Game.StepUntilAnswered(() => name is not null);
            Assert.Equal("Bo Pilot", name);
            (Picture? own, string? failure) = (null, null);
            FbController.Instance.GetCurrentUserProfilePicture(picture => own = picture, error => failure = error);
            pilot.Game.StepUntilAnswered(() => own is not null || failure is not null);
            Assert.Equal((true, null), (own?.Source is ImageSource, failure));

            var friends = pilot.OpenFriends();
            pilot.Game.Click(friends.btnMail);
            var mail = friends.mailPanel;
            pilot.Game.StepUntilAnswered(() => mail.listElementMail.Exists(cell => cell.btnAccept.Node.ActiveSelf));
            var invitation = mail.listElementMail.Single(cell => cell.btnAccept.Node.ActiveSelf);
            Assert.Contains("Ann Pilot", invitation.txtMessage.Value, StringComparison.Ordinal);
            pilot.Laid();
            pilot.Game.Click(invitation.btnAccept);
            pilot.Game.StepUntilAnswered(() => !mail.listElementMail.Exists(cell => cell.Node.ActiveSelf));

            pilot.Game.Click(friends.btnFriend);
            var list = friends.friendsPanel;
            pilot.Game.StepUntilAnswered(() => list.listElementFriendClaim.Count == 1);
            var ann = list.listElementFriendClaim[0];
            Assert.Equal("Ann Pilot", ann.txtName.Value);
            pilot.Game.StepUntilAnswered(() => ann.avatar.image is { Source: ImageSource });
            Assert.Equal(100, Maths.Round(ann.avatar.image!.PixelSize.X));
            Assert.True(list.btnClaimAll.Node.ActiveSelf);
            pilot.Laid();

            diamonds = User.GetDiamond();
            pilot.Game.Click(ann.btnClamb);
            pilot.Game.Step();
            Assert.Equal(diamonds + Manager.dataUI.diamondClambFriend, User.GetDiamond());
            Assert.False(list.btnClaimAll.Node.ActiveSelf);

            // Bo shares, which his friend sees.
            pilot.Game.Click(friends.Node.Find("frame/content/friends/btnShare")!);
            pilot.Uncovered();
            pilot.Game.StepSeconds(1);
        }

        // A third computer signs in to Ann's account of the network: it plays her game account, with her save, and
        // sees Bo, his picture and what he shared.
        using (var pilot = new Pilot(server))
        {
            Assert.NotEqual(annAccount, Context.profile!.TarvekId);
            pilot.SignIn("Ann Pilot", "ann-password", create: false);
            pilot.Game.StepUntilAnswered(() => Context.profile!.TarvekId == annAccount && User.GetCoin() == annCoins);
            pilot.Game.StepUntilAnswered(() =>
                Stage.Scene?.Name == "MainMenu" && Stage.Find<UIMainMenuController>() is not null
            );
            pilot.Game.StepSeconds(1);
            Assert.Equal("Ann Pilot", SaveData.GetUseName());
            // Her social picture is the profile's to choose.
            pilot.Game.StepUntilAnswered(() => User.UserProfilePicture is { Source: ImageSource });

            var friends = pilot.OpenFriends();
            var list = friends.friendsPanel;
            pilot.Game.StepUntilAnswered(() => list.listElementFriendClaim.Count == 1);
            Assert.Equal(
                ("Bo Pilot", boId),
                (list.listElementFriendClaim[0].txtName.Value, list.listElementFriendClaim[0].GetIdUser())
            );
            pilot.Game.StepUntilAnswered(() => list.listElementFriendClaim[0].avatar.image is { Source: ImageSource });

            pilot.Game.Click(friends.btnMail);
            pilot.Game.StepUntilAnswered(() => friends.mailPanel.listElementMail.Exists(cell => cell.Node.ActiveSelf));
            Assert.Contains(
                friends.mailPanel.listElementMail,
                cell => cell.Node.ActiveSelf && cell.txtMessage.Value.Contains("Bo Pilot", StringComparison.Ordinal)
            );
        }
    }
}
