namespace Lumora.Game.Tests.Lobby;

/// <summary>
/// The notices that a mode has opened: PvP's when the lobby starts, the others when the level map shows, each once ever
/// and each after the rating prompt that a win asked for.
/// </summary>
public sealed class ModeNoticeTests : LobbyTest
{
    private static DialogAttentionController Dialog => DialogAttentionController.Instance;

    /// <summary>A player who has reached the level and has not been told of any mode yet.</summary>
    private void ReachUntold(int reached)
    {
        RestartAtLevel(reached);
        foreach (var notice in ModeNotices)
            Saves.Preferences.SetInt(notice, 0);
        Restart();
        WaitForLobby();
    }

    /// <summary>The notices that stand, one after the other, each put away with Escape: their texts in order.</summary>
    private List<string> ReadNotices()
    {
        List<string> read = [];
        while (Dialog.isShow && read.Count < 5)
        {
            var speakers = Dialog.listObjNPC.Select(speaker => speaker.ActiveSelf).ToList();
            Assert.Equal(1, speakers.Count(shown => shown));
            read.Add($"{speakers.IndexOf(true)}: {Dialog.mess.Value}");
            AssertLaidOutInBothLanguages();
            Back();
        }
        return read;
    }

    private const string Endless = "0: Endless mode is open. How long can you last?";
    private const string Boss = "1: Boss mode is open. Face the bosses again for daily rewards!";
    private const string War = "3: The War Zone is open. Your squadron needs you!";
    private const string Pvp = "2: PvP is open. Show the other pilots how it's done!";

    [Theory]
    [InlineData(7, new string[0], new string[0])]
    [InlineData(8, new string[0], new[] { Boss })]
    [InlineData(12, new[] { Pvp }, new[] { Boss })]
    [InlineData(15, new[] { Pvp }, new[] { Endless, Boss })]
    [InlineData(19, new[] { Pvp }, new[] { Endless, Boss, War })]
    public void EachModePastItsLevelIsAnnouncedOnceEver(int reached, string[] inLobby, string[] onMap)
    {
        ReachUntold(reached);
        Assert.Equal(inLobby, ReadNotices());
        OpenMap();
        Assert.Equal(onMap, ReadNotices());

        // Neither the map shown again nor a later visit tells anything twice.
        Back();
        OpenMap();
        Assert.False(Dialog.isShow);
        Restart();
        WaitForLobby();
        Assert.False(Dialog.isShow);
        OpenMap();
        Assert.False(Dialog.isShow);
    }

    [Fact]
    public void TheNoticesOfAWinThatAskedForARatingWaitUntilThePromptIsPutAway()
    {
        ReachUntold(8);
        // Back from the win, on the way to the map.
        Host.Restart();
        GameManager.Instance.Init();
        Host.Step();
        Manager.typeModeLobby = TypeModeLobby.ChooseLevel;
        Manager.isShowRateGame = true;
        WaitForLobby();
        Host.StepUntil(() => Hub.mapLoader is { isShow: true });
        Host.StepSeconds(0.5f);
        Assert.True(Hub.rateGamePanel!.isShow);
        Assert.False(Dialog.isShow);

        Back();
        Assert.False(Hub.rateGamePanel.isShow);
        Assert.Equal([Boss], ReadNotices());
    }

    [Theory]
    [InlineData(14, false)]
    [InlineData(15, true)]
    public void EndlessModeOpensPastItsLevelAndTellsTheLevelBefore(int reached, bool opens)
    {
        RestartAtLevel(reached);
        WaitForLobby();
        OpenMap();
        Host.Click("modes/btnEndless");
        Host.StepSeconds(0.5f);

        Assert.Equal(opens, Hub.uiEndless.prestartEndlessMode is { isShow: true });
        Assert.Equal(!opens, Dialog.isShow);
        if (!opens)
            Assert.Equal("Win level 14 to open Endless mode.", Dialog.mess.Value);
    }
}
