/*
 * Exercises the profile screen and what opens from it: the name popup, the avatar picker, the
 * friends screen and the honour titles. OpenProfile and TypeName click through the interface as a
 * player would, so a test sees the same loading, close actions and saving as the game. The results
 * are read back from the user's data, from the open screen and from the lobby's top bar, which
 * must agree. Screens are made on demand, so the accessors hold null until the first opening.
 */
using Lumora.Game.Lobby.Profile;

namespace Lumora.Game.Tests.Lobby;

public sealed class ProfileTests : LobbyTest
{
    public ProfileTests() => EnterLobby(reached: 3);

    private static ProfileController Profile => Hub.uiProfile!;

    private static UIChangeName NamePopup => Hub.uiChangeName!;

    /// <summary>
    /// The first opening loads the screen, hence the wait for isShow; the half second after it lets
    /// the screen settle before anything is clicked.
    /// </summary>
    private void OpenProfile()
    {
        Host.Click(Hub.topUIMenuPanel.btnProfile);
        Host.StepUntil(() => Hub.uiProfile is { isShow: true });
        Host.StepSeconds(0.5f);
    }

    /// <summary>
    /// Needs the profile open and no popup above it. It does not check the outcome: an accepted
    /// name closes the popup, a refused one leaves it up with its warning.
    /// </summary>
    private void TypeName(string name)
    {
        Host.Click(Profile.btnChangeName);
        Host.StepSeconds(0.3f);
        Host.Click(NamePopup.inpName);
        Host.Type(name);
        Host.Click(NamePopup.btnChangeName);
        Host.StepSeconds(0.3f);
    }

    [Theory]
    [InlineData("ab", false)]
    [InlineData("   ", false)]
    [InlineData("abc", true)]
    [InlineData(" ab ", true)]
    public void ANameNeedsThreeLettersAndIsKeptAsTyped(string name, bool accepted)
    {
        // Length is counted with the spaces, so " ab " passes with four characters and keeps them,
        // yet three spaces alone are refused.
        string before = User.username;
        OpenProfile();
        TypeName(name);

        Assert.Equal(accepted ? name : before, User.username);
        Assert.Equal(!accepted, NamePopup.isShow && NamePopup.warning.ActiveSelf);
        // One action belongs to the profile; a refused name leaves the popup's on top of it.
        Assert.Equal(accepted ? 1 : 2, CloseStack.Count);
    }

    [Fact]
    public void TheFirstChangeIsFreeAndAShortPaidOneLeavesTheShortagePanelOnTop()
    {
        User.AddDiamond(-User.GetDiamond(), "test");
        OpenProfile();
        TypeName("Maverick");
        Assert.Equal("Maverick", User.username);
        // True means that the free change has been used up, so the next one costs diamonds.
        Assert.True(SaveData.GetFreeChangeProfile());
        Assert.Equal("Maverick", Hub.topUIMenuPanel.txtName.Value);

        // One short of the price of 100: the name stays, and the popup makes way for the shortage
        // panel. The single diamond added later completes the price and leaves 0.
        User.AddDiamond(99, "test");
        TypeName("Goose");
        Assert.Equal("Maverick", User.username);
        Assert.True(Hub.notResourcesPanel.isShow);
        Assert.False(NamePopup.isShow);
        // Escape closes the shortage panel, then the profile, then asks to quit.
        Back();
        Assert.False(Hub.notResourcesPanel.isShow);
        Assert.True(Profile.isShow);
        Back();
        Assert.True(Hub.isShowingMainMenu);
        Back();
        Assert.True(DialogBehaviour.Instance.isShow);
        // Dismisses the quit dialog, so that the profile button can be clicked again.
        Back();

        User.AddDiamond(1, "test");
        OpenProfile();
        TypeName("Goose");
        Assert.Equal("Goose", User.username);
        Assert.Equal(0, User.GetDiamond());
    }

    [Fact]
    public void ATypedNameIsShownAsItStandsAndFitsItsPlate()
    {
        OpenProfile();
        // The tag takes 11 of the 16 characters, which leaves room for five of the wide letters.
        TypeName("<color=red>WWWWWWWWWWWWWWWWWWWW");
        Host.Step();

        // The field takes sixteen letters; the tags are letters like any other.
        Assert.Equal("<color=red>WWWWW", User.username);
        Assert.Equal(User.username, Profile.txtName.Value);
        Assert.False(Profile.txtName.colorTags);
        Assert.False(Profile.txtName.Overflows);
        Assert.False(Hub.topUIMenuPanel.txtName.Overflows);
        Assert.False(Hub.topUIMenuPanel.txtName.colorTags);
    }

    /// <summary>The friends screen opens over the profile with its close button where the profile's was, hiding it.</summary>
    [Fact]
    public void TheFriendsScreenClosesWhereTheProfileDoes()
    {
        OpenProfile();
        Host.Click("btnFriends");
        Host.StepUntil(() => Hub.uiFriendsPanel is { isShow: true });
        Host.StepSeconds(0.5f);

        // Both screens keep the button at the same path, so their areas in world space can be
        // compared directly.
        Area Close(Component screen) => screen.Node.Find("frame/btnClose")!.Require<Box>().WorldArea;
        Assert.Equal(Close(Profile), Close(Hub.uiFriendsPanel!));
    }

    [Fact]
    public void ChoosingAnAvatarMovesTheMarkAndSavesIt()
    {
        OpenProfile();
        Host.Click(Profile.btnAvatar);
        Host.StepSeconds(0.3f);
        var picker = Hub.uiChangeAvatar!;
        // No social picture: exactly the built-in avatars.
        Assert.Equal(
            Enumerable.Range(0, Manager.objectPooler.listAvatar.Count),
            picker.listAvatar.Select(cell => cell.idAvatar)
        );

        // Without a social picture, a cell's position equals its avatar's id, so cell 3 saves
        // avatar 3.
        Host.Click(picker.listAvatar[3].btnSelect);
        Assert.Equal(3, SaveData.GetAvatar());
        Assert.Equal([3], picker.listAvatar.Where(cell => cell.gSelected.ActiveSelf).Select(cell => cell.idAvatar));
        Assert.Equal(Manager.objectPooler.listAvatar[3], Profile.avatar.image);
        // The top bar must follow at once, without the profile being reopened.
        Assert.Equal(Manager.objectPooler.listAvatar[3], Hub.topUIMenuPanel.avatar.image);

        Back();
        Assert.False(picker.isShow);
        Assert.True(Profile.isShow);
    }

    [Fact]
    public void TheSocialPictureReplacesOnlyTheAvatarOfAPlayerWhoChoseIt()
    {
        var social = Manager.objectPooler.listAvatar[5];
        User.ChangeAvatar(0);
        OpenProfile();
        EventManager.Instance.Raise(new EventAvatarFB(social));
        Assert.Equal(Manager.objectPooler.listAvatar[0], Profile.avatar.image);

        // An avatar of -1 stands for the social picture. The same event that changed nothing under
        // avatar 0 now replaces the image.
        User.ChangeAvatar(-1);
        EventManager.Instance.Raise(new EventAvatarFB(social));
        Assert.Equal(social, Profile.avatar.image);
    }

    [Fact]
    public void ARebuiltHonourListHoldsTheTitlesOfTheClaimedQuests()
    {
        // The rows award their honours in order from the first boss title, one past their positions.
        var rows = Manager.progressQuestDataConfig.listData;
        // Only the claims are saved, not the honours, so opening the profile has to build the list
        // from them. The second row stays unclaimed, which is why 2 is missing from 0, 1, 3.
        SaveData.SetClamedProgressQuest(rows[0].typeQuest, true);
        SaveData.SetClamedProgressQuest(rows[2].typeQuest, true);

        OpenProfile();
        byte[] expected = [0, (byte)rows[0].typeHonor, (byte)rows[2].typeHonor];
        Assert.Equal([0, 1, 3], expected);
        Assert.Equal(expected, SaveData.GetListHonor());
        Assert.Equal(expected.Length, Profile.gHonor.Count);
    }

    [Fact]
    public void ASocialPictureComesFirstInThePickerAsMinusOne()
    {
        // Set before the picker opens, which then holds one cell more than the built-in avatars,
        // with the social picture in front.
        User.UserProfilePicture = Manager.objectPooler.listAvatar[7];
        OpenProfile();
        Host.Click(Profile.btnChangeAvatar);
        Host.StepSeconds(0.3f);
        var picker = Hub.uiChangeAvatar!;
        Assert.Equal(Manager.objectPooler.listAvatar.Count + 1, picker.countAvatar);
        Assert.Equal(UIChangeAvatar.SocialPicture, picker.listAvatar[0].idAvatar);

        Host.Click(picker.listAvatar[0].btnSelect);
        Assert.Equal(-1, SaveData.GetAvatar());
        Assert.Equal(User.UserProfilePicture, Profile.avatar.image);
    }

    [Fact]
    public void TheHonourTitlesFollowANewLanguage()
    {
        OpenProfile();
        Assert.Equal("Rookie", Profile.gHonor.label.Value);
        Back();

        Host.Click("btnSetting");
        Host.StepUntil(() => Hub.settingPanel is { isShow: true });
        Host.StepSeconds(0.5f);
        Host.Click(Hub.settingPanel!.btnLanguage);
        Host.Step();
        Host.Click(Hub.settingPanel.multiLanguage.listLanguage[LanguageName.Spanish].btnLanguage);
        Host.StepSeconds(1);
        // The profile was closed before the language changed and isn't reopened, so the title must
        // be renewed even on a hidden screen.
        Assert.Equal("Novato", Profile.gHonor.label.Value);
    }
}
