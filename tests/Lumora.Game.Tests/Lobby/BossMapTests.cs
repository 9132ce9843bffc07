using Lumora.Game.Gameplay.BossMode;
using Lumora.Game.Lobby.Modes;

namespace Lumora.Game.Tests.Lobby;

public sealed class BossMapTests : LobbyTest
{
    private static MapLoaderModeBoss Map => Hub.mapLoaderModeBoss!;

    private static ElementLevelBoss Node(TypeBoss boss) =>
        Map.listElementLevelBoss.Single(node => node.typeLevelBoss == boss);

    private void OpenBossMap()
    {
        Hub.ShowMapLoaderModeBoss(true);
        Host.StepSeconds(0.5f);
    }

    [Fact]
    public void TheBossesReachedOpenAtEasyAndNoneIsOfferedWhileTheirFightsAreMissing()
    {
        EnterLobby(reached: 7);
        OpenMap();
        Assert.False(Host.IsShown("modes/btnBossMode"));
        Assert.True(Host.IsShown("modes/btnEndless"));
        int stacked = CloseStack.Count;
        OpenBossMap();

        Assert.Equal(36, Map.listElementLevelBoss.Count);
        Assert.Equal([0, 0, 0, -1], new[] { 2, 5, 7, 9 }.Select(SaveData.GetLevelBoss));
        Assert.Equal(0, ModeBossController.IndexLevelBossOpen());
        Assert.Equal("0/3", Node(TypeBoss.BigBoss1).txtNumberPlayLevelBoss.Value);
        Assert.True(Node(TypeBoss.BigBoss1).isUnlock);
        Assert.False(Node(TypeBoss.MinibossTank).isUnlock);
        Assert.All(Map.listElementLevelBoss, node => Assert.False(node.btnSelectLevel.Interactable));
        Assert.All(Map.listElementLevelBoss, node => Assert.True(node.objLock.ActiveSelf));

        Host.Click(Node(TypeBoss.B2_miniboss).btnNotiUnlock);
        Host.StepSeconds(0.5f);
        Assert.True(DialogAttentionController.Instance.isShow);
        Back();

        Back();
        Assert.False(Map.isShow);
        Assert.Equal(stacked, CloseStack.Count);
    }

    [Fact]
    public void ADoneBossShowsItsTickAndTheDayKeepsItsStateUntilMidnight()
    {
        EnterLobby(reached: 7);
        ModeBossController.CheckNewDay();
        SaveData.SetLevelBoss(2, 3);
        SaveData.SetLevelBoss(5, 1);
        var now = Host.WallClock.Now;
        Host.WallClock.Now = now.Date.AddDays(1).AddSeconds(-2.5);
        OpenBossMap();

        // The same day: a second refresh changes nothing.
        Assert.Equal(3, SaveData.GetLevelBoss(2));
        Assert.Equal("3/3", Node(TypeBoss.B2_miniboss).txtNumberPlayLevelBoss.Value);
        Assert.True(Node(TypeBoss.B2_miniboss).objTick.ActiveSelf);
        Assert.False(Node(TypeBoss.B2_miniboss).btnNotiUnlock.Interactable);
        Assert.Equal("1/3", Node(TypeBoss.C1_Miniboss).txtNumberPlayLevelBoss.Value);
        Assert.Equal(2, ModeBossController.IndexLevelBossOpen());
        Assert.StartsWith("00:00:0", Host.TextOf("reset/txtReset"));

        Host.StepSeconds(3);
        Assert.Equal([0, 0, 0, -1], new[] { 2, 5, 7, 9 }.Select(SaveData.GetLevelBoss));
        Assert.Equal("0/3", Node(TypeBoss.B2_miniboss).txtNumberPlayLevelBoss.Value);
        Assert.InRange(Map.totalTimeReset, 86_390, 86_400);

        SaveData.SetLevelBoss(2, 1);
        ModeBossController.CheckNewDay();
        Assert.Equal(1, SaveData.GetLevelBoss(2));
    }
}
