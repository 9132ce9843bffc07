using Lumora.Game.Lobby.StarBox;

namespace Lumora.Game.Tests.Lobby;

/// <summary>The level map's star box: each box opens once at its mark of stars, and pays its diamonds once.</summary>
public sealed class StarBoxTests : LobbyTest
{
    [Theory]
    [InlineData(0, 6, 10)]
    [InlineData(1, 14, 15)]
    [InlineData(4, 38, 30)]
    [InlineData(5, 53, 35)] // from the sixth box on, each asks for the second step more
    [InlineData(6, 68, 40)]
    [InlineData(9, 113, 50)] // the diamonds stop growing at fifty
    [InlineData(20, 278, 50)]
    public void EachBoxAsksForMoreStarsAndPaysMoreDiamondsUpToFifty(int opened, int stars, int diamonds)
    {
        var config = Assets.Load<RewardStarConfig>();
        Assert.Equal(
            (stars, diamonds),
            (StarBoxSteps.StarsNeeded(config, opened), StarBoxSteps.Diamonds(config, opened))
        );
    }

    [Fact]
    public void TheBoxPaysOnceAtItsMarkAndTheNextOneWaitsForMoreStars()
    {
        // Two levels won with two stars at each difficulty: twelve stars, where the first box asks for six and the
        // second for fourteen.
        EnterLobby(reached: 3);
        foreach (int level in new[] { 1, 2 })
        foreach (var mode in Enum.GetValues<TypeMode>())
            SaveData.SaveStarMode(level, mode, 2);
        Restart();
        WaitForLobby();
        OpenMap();
        var map = Hub.mapLoader!;
        Assert.True(map.gNotiStarReward.ActiveSelf);

        Host.Click(map.btnRewardStar);
        Host.StepSeconds(0.5f);
        var box = Hub.popupStarsBox!;
        Assert.True(box.isShow);
        Assert.Equal("x10", box.txtDiamond.Value);
        AssertLaidOutInBothLanguages();
        int diamonds = User.GetDiamond();
        var claim = box.btnClaimOn;
        Host.Click(claim);
        Host.StepSeconds(0.5f);
        Assert.Equal(diamonds + 10, User.GetDiamond());
        Assert.False(box.isShow);
        // A second press in the same showing, as a quick double tap would give, pays nothing more.
        box.Claim();
        Assert.Equal(diamonds + 10, User.GetDiamond());
        Assert.Equal(1, SaveData.GetProgressStarReward());
        Assert.False(map.gNotiStarReward.ActiveSelf);

        Host.Click(map.btnRewardStar);
        Host.StepSeconds(0.5f);
        Assert.False(box.btnClaimOn.Node.ActiveSelf);
        Assert.True(box.gClaimOff.ActiveSelf);
        Back();
        Assert.False(box.isShow);
        Assert.Equal(diamonds + 10, User.GetDiamond());
    }
}
