/*
 * Drives the level map through the running lobby and checks what its pages show for a given
 * progress: locks, the gates between zones, the arrow, star counts and reward boxes. Each case
 * first writes the progress into the saves and starts the game, and opens the map last. Where a
 * case changes how many levels are on offer, it does so once the lobby is up and before OpenMap. A
 * zone is one page of seven levels, so level 8 opens zone 2 and level 15 zone 3.
 */
using Lumora.Game.Lobby.Map;

namespace Lumora.Game.Tests.Lobby;

public sealed class LevelMapTests : LobbyTest
{
    /// <summary>
    /// Read from the hub at each use, so it follows a restart. It may be null until OpenMap has
    /// waited for the map to show, so use it only after that.
    /// </summary>
    private static MapLoader Map => Hub.mapLoader!;

    /// <summary>Reaches the first level of zone 2 with one star on every earlier level, less those taken away.</summary>
    private void ReachZone2(int starsTakenAway)
    {
        // Level 8 is the first of zone 2, so levels 1 to 7 are passed and hold the stars that
        // count for its gate.
        RestartAtLevel(8);
        // Overwrites the Easy star of the first levels with 0: with starsTakenAway 1, level 1
        // loses its star and 6 of 7 remain.
        for (int level = 1; level <= starsTakenAway; level++)
            SaveData.SaveStarMode(level, TypeMode.Easy, 0);
        // The stars changed after the first launch, so a second one brings up a lobby that starts
        // from the changed saves.
        Restart();
        WaitForLobby();
        OfferThreeZones();
        OpenMap();
    }

    /// <summary>The content offers the first zone only; these cases need the map as it stands with more of it.</summary>
    private static void OfferThreeZones() => Manager.dataPlayer.MaxLevelMap = 21;

    /// <summary>The arrow stands over the level, drawn after every zone page so that none covers it.</summary>
    private static void AssertArrowOn(int level)
    {
        var node = Map.GetElementLevel(level).Node;
        var arrow = Map.arrow.Node;
        Assert.Equal(node.Position.X, arrow.Position.X, 0.01f);
        // Y grows upward, so a positive difference means that the arrow is above its level.
        Assert.InRange(arrow.Position.Y - node.Position.Y, 0.8f, 1.5f);
        Assert.Same(Map.scroll.content.Node, arrow.Parent);
        Assert.Equal(arrow.Parent!.Children.Count - 1, arrow.SiblingIndex);
    }

    [Fact]
    public void TooFewStarsCloseTheGateBeforeTheNextZone()
    {
        ReachZone2(starsTakenAway: 1);

        // Each page has a gate of its own; page 0 is zone 1, and its gate bars the way to zone 2.
        var gate = Map.listUIMap[0].elementComingSoon;
        Assert.True(gate.Node.ActiveInHierarchy);
        // Progress has reached level 8, but 6 stars are fewer than the 7 needed. Level 8 stays
        // locked and the arrow falls back to 7, in its boss form.
        Assert.True(Map.GetElementLevel(8).objLockLevel.ActiveSelf);
        Assert.False(Map.GetElementLevel(7).objLockLevel.ActiveSelf);
        AssertArrowOn(7);
        Assert.True(Map.arrow.gLvlBoss.ActiveSelf);
        Assert.Equal("6/7", Map.txtStarPassZone.Value);
        // The header's count says that it counts the stars to the next zone.
        Assert.Equal("Next zone", Host.TextOf("header/stars/caption"));
        AssertLaidOutInBothLanguages();

        Host.Click(gate.btnSelectLevel);
        Host.StepSeconds(0.5f);
        Assert.Equal("Earn 7 stars to open zone 2.", DialogAttentionController.Instance.mess.Value);
    }

    [Fact]
    public void EnoughStarsOpenTheZoneAndTheArrowMovesOn()
    {
        ReachZone2(starsTakenAway: 0);

        Assert.False(Map.listUIMap[0].elementComingSoon.Node.ActiveSelf);
        Assert.False(Map.GetElementLevel(8).objLockLevel.ActiveSelf);
        AssertArrowOn(8);
        Assert.True(Map.arrow.gLvlNormal.ActiveSelf);
        // The same seven stars are now measured against the gate after zone 2, which asks for 14.
        Assert.Equal("7/14", Map.txtStarPassZone.Value);
        Assert.True(Map.GetElementLevel(9).objLockLevel.ActiveSelf);
    }

    [Fact]
    public void TheMapOpensOnTheLevelLastPlayedAndKeepsThreePagesAwake()
    {
        RestartAtLevel(20);
        // Level 12 lies on the second page, index 1, while progress stands at 20 on the third, so
        // the two starting points can be told apart.
        Manager.posLevelMap = 12;
        WaitForLobby();
        OfferThreeZones();
        OpenMap();

        Assert.True(Host.CanClick(Map.GetElementLevel(12).btnSelectLevel.Node));
        Assert.Equal(1, Map.indexCurrent);
        // The current page and its neighbour on either side are active; page 3 is two away and
        // sleeps.
        Assert.Equal([true, true, true, false], Map.listUIMap.Take(4).Select(page => page.Node.ActiveSelf));

        // The page that fills the middle of the view counts, not the one at its bottom edge.
        var scroll = Map.scroll;
        // Counted from the bottom of the map, where page 0 lies. The view's lower edge stops 100
        // short of page 2, still inside page 1, while its middle is already in page 2.
        float bottomEdgeAt = MapLoader.PageHeight * 2 - 100;
        // Offset runs from the top, so a height above the bottom is subtracted from the full
        // range.
        scroll.Offset = new Vector2(0, scroll.Range.Y - bottomEdgeAt);
        Host.Step();
        Assert.Equal(2, Map.indexCurrent);
        Assert.Equal([false, true, true, true], Map.listUIMap.Take(4).Select(page => page.Node.ActiveSelf));
    }

    [Fact]
    public void TheLevelsThatGiveEquipmentShowItsBox()
    {
        EnterLobby(reached: 3);
        OpenMap();
        foreach (int level in new[] { 2, 3, 6 })
        {
            // The expectation comes from the player data, and the box may hang on either side of
            // its level, so one of the two names is enough.
            bool hasBox = Manager.dataPlayer.listLevelHaveBoxDevice.Contains(level);
            Assert.Equal(
                hasBox,
                Map.GetElementLevel(level).Node.Find("BoxDeviceLeft(Clone)") is not null
                    || Map.GetElementLevel(level).Node.Find("BoxDeviceRight(Clone)") is not null
            );
        }
    }

    [Fact]
    public void ALevelShowsTheCardsItGivesUntilEveryDifficultyHasGivenThem()
    {
        RestartAtLevel(5);
        foreach (var mode in Campaign.Difficulties)
            SaveData.SetNumberReceiveFragShip(8, (int)mode, 1);
        // The day's reset would clear what the test has just set.
        SaveData.SetTimeLoginReceiveFragShip(SavedTime.Now);
        Restart();
        WaitForLobby();
        OpenMap();

        var rewards = Manager.rewardCompletelevel;
        // Both levels must be on the list of card givers; only then does the missing box on level
        // 8 come from its received counts.
        Assert.Contains(4, rewards.listLvlFragLinnet);
        Assert.Contains(8, rewards.listLvlFragLinnet);
        Assert.NotNull(Map.GetElementLevel(4).Node.Find("BoxFragShip(Clone)"));
        Assert.Null(Map.GetElementLevel(8).Node.Find("BoxFragShip(Clone)"));

        // The aircraft that a win grants shows on its level until it is owned.
        var grants = Manager.dataLevelPlayer.listPlayerData.Select(aircraft => aircraft.levelUnlock).ToList();
        // Level 5 is reached, so grants at 1 to 4 are already won. The one ahead must also lie
        // within the offer, and First throws if the data holds no such level.
        int won = grants.First(level => level is > 0 and < 5);
        int ahead = grants.First(level => level > 5 && level <= Manager.dataPlayer.MaxLevelMap);
        Assert.Null(Map.GetElementLevel(won).Node.Find("BoxRewardShip(Clone)"));
        Assert.NotNull(Map.GetElementLevel(ahead).Node.Find("BoxRewardShip(Clone)"));
    }

    [Theory]
    [InlineData(21, "lb_zone_gate", "message_unavailable")]
    [InlineData(84, "lb_campaign_won", "message_campaign_won")]
    public void PastTheLastLevelOnOfferTheGateSaysMoreIsComingOrThatTheCampaignIsWon(
        int last,
        string caption,
        string message
    )
    {
        // One past the last level on offer: every offered level has been won. The arrow has no
        // level 22 or 85 to go to and stays on the last.
        RestartAtLevel(last + 1);
        WaitForLobby();
        Manager.dataPlayer.MaxLevelMap = last;
        OpenMap();

        // This gate belongs to the map itself, unlike the one each page carries between zones.
        var gate = Map.elementComingSoon;
        Assert.True(gate.Node.ActiveInHierarchy);
        AssertArrowOn(last);
        Assert.Equal(Texts.Get(caption), gate.txtGate!.Value);
        Host.Click(gate.btnSelectLevel);
        Host.StepSeconds(0.5f);
        Assert.Equal(Texts.Get(message), DialogAttentionController.Instance.mess.Value);
    }

    [Fact]
    public void LevelsBeyondTheOfferStayLocked()
    {
        EnterLobby(reached: 3);
        OfferThreeZones();
        OpenMap();
        int last = Manager.dataPlayer.MaxLevelMap;
        // Walks all pages that exist, not just the 21 levels on offer.
        for (int level = 1; level <= Map.listUIMap.Count * 7; level++)
            Assert.Equal(level > 3, Map.GetElementLevel(level).objLockLevel.ActiveSelf);
        // Proves that the loop above did reach levels beyond the offer.
        Assert.True(last < Map.listUIMap.Count * 7);

        // One Easy star on each passed level, none on the frontier.
        var stars = new[] { 1, 2, 3 }.Select(level => Map.GetElementLevel(level).uiStar.listStar);
        Assert.Equal([1, 1, 0], stars.Select(row => row.Count(star => star.ActiveSelf)));
        Assert.Equal("lit1", Map.GetElementLevel(1).uiStar.listStar[0].Name);
    }
}
