using Lumora.Game.Pvp;
using Lumora.Game.Pvp.Ingame;
using Lumora.Game.Pvp.Opponents;
using Lumora.Game.Pvp.Popups;
using Lumora.Game.Pvp.Results;
using Lumora.Game.Pvp.Rooms;

namespace Lumora.Game.Tests.Pvp;

/// <summary>A duel against a bot: its start, what travels during it, its end, a lost connection and leaving it.</summary>
public sealed class DuelTests : MatchTest
{
    [Fact]
    public void TheDuelStartsOnceBothHaveLoadedCarriesScoreAndHullAndEndsOnTheClock()
    {
        StartMatch(players: 2, bet: 2000);
        int coins = coinsBeforeMatch;
        Assert.Equal(coins - 2000, User.GetCoin());
        Assert.True(Duel.txtWaitingOtherPlayer.ActiveSelf);
        Assert.Equal("02:30", Duel.txtTime.Value);
        // The notice pulses clear of the chat button, which would hide its last words.
        var chat = Duel.btnChat.Node.Require<Box>().WorldArea;
        for (int frame = 0; frame < Clock.FramesPerSecond && Duel.txtWaitingOtherPlayer.ActiveSelf; frame++)
        {
            Assert.False(Duel.txtWaitingOtherPlayer.Require<Box>().WorldArea.Overlaps(chat));
            Host.Step();
        }
        StartPlaying();
        Assert.False(Duel.txtWaitingOtherPlayer.ActiveSelf);
        Assert.Equal(PlayerState.PLAYING, Room.PlayerManager.GetPlayerInfo(0).state);

        // This pilot's score reaches the room, his own panel and the run's record.
        Game.uiController.topUIPanel.ShowScore(1200);
        int score = Game.data.score;
        Host.StepSeconds(0.2f);
        Assert.Equal(score, Room.PlayerManager.GetPlayerInfo(0).score);
        Assert.Equal(Helper.Amount(score), Duel.player.ScoreTxt.Value);
        Assert.Equal(score, Game.dataLevelComplete.eScore[^1].s);

        // So does a hit: the hull's share, to the hundredth.
        Ship.parameterShip.isImperishable = false;
        Ship.HP(Ship.maxHp * 0.25f);
        Host.StepSeconds(0.2f);
        float hull = Game.dataLevelComplete.eHP[^1].h;
        Assert.Equal(MathF.Round(Ship.currentHp / Ship.maxHp, 2), hull);
        Assert.Equal(hull, Room.PlayerManager.GetPlayerInfo(0).hp);
        Assert.Equal(hull, Duel.player.HPBar.LocalScale.X);
        Ship.parameterShip.isImperishable = true;

        // The bot follows the lead after a while. The two bars always share the whole width, the leader's longer.
        Host.StepSeconds(6);
        int gap = Room.PlayerManager.GetDeltaScore(0, 1);
        float mine = Duel.player.ScoreBar.Box.Size.X;
        float theirs = Duel.opponent.ScoreBar.Box.Size.X;
        Assert.Equal(Duel.player.ScoreBarWidth, mine + theirs, 1);
        Assert.Equal(Math.Sign(gap), Math.Sign(mine - theirs));
        Assert.Equal(gap > 0, Duel.player.LightImg.Node.ActiveSelf);

        // The last ten seconds are counted out, and at nothing the match ends as a win for this pilot.
        Game.data.timeFinishPVP = 10.5f;
        Host.StepSeconds(1.2f);
        Assert.True(Game.isRunWarningTimeup);
        Assert.Equal("9", Duel.txtTimeWarning.Value);
        Host.StepSeconds(10);
        Assert.True(Game.data is { isFinishedPvP: true, isTimeupPVP: true });
        Assert.Equal(GameState.GameOver, Game.State);
        Assert.Equal(ClientRoomState.ENDGAME, Room.roomState);
        Assert.Equal(PlayerState.ENDGAME, Room.PlayerManager.GetPlayerInfo(0).state);

        // The results take it from there, and settle the bet once.
        Host.StepUntil(() => PVP_Result1vs1.Instantiated && PVP_Result1vs1.Instance.isShow, 10);
        bool won = Room.PlayerManager.GetDeltaScore(0, 1) > 0;
        // A win may also climb a rank, whose reward is paid as it shows.
        var rankUp = PVP_RankUp.Instantiated && PVP_RankUp.Instance.isShow ? PVP_RankUp.Instance : null;
        int reward = rankUp is null ? 0 : ServerConfig.PvpConfig.rewardList[(int)rankUp.rank].nCoin;
        Assert.Equal(coins + (won ? 2000 : -2000) + reward, User.GetCoin());

        // The HUD has stopped listening: a late score from the room changes nothing.
        string shown = Duel.opponent.ScoreTxt.Value;
        Room.PvpOnScoreChange!(1, 99_999);
        Assert.Equal(shown, Duel.opponent.ScoreTxt.Value);
    }

    [Fact]
    public void APilotShotDownFailsInTheRoomAndTheRecordedRunKeepsTheTime()
    {
        StartMatch(players: 2);
        StartPlaying();
        Host.StepSeconds(2);
        ShootDown();
        Host.StepUntil(() => Room.roomState == ClientRoomState.ENDGAME, 5);
        Assert.Equal(PlayerInfo.FAIL_SCORE, Room.PlayerManager.GetPlayerInfo(0).score);
        Assert.True(Game.dataLevelComplete.eFailed is { t: > 1 });
        Host.StepUntil(() => PVP_Result1vs1.Instantiated && PVP_Result1vs1.Instance.isShow, 10);
        Assert.Equal(PvpEndGameResult.FAIL_HP, PvpTracking.tracks[^1].result);
    }

    [Fact]
    public void ALostConnectionIsRiddenOutWhenTheRoomComesBackAndEndsInTheDisconnectPopupWhenItDoesNot()
    {
        StartMatch(players: 2);
        StartPlaying();
        Ship.parameterShip.isImperishable = true;
        var controller = Game.pvpIngameController;

        Rooms.Disconnect();
        Host.Step(2);
        Assert.True(controller.isConnecting);
        Assert.True(Duel.player.objWarningDisconnect.ActiveSelf);
        // A second report while the routine runs starts nothing new, and the room's word that it is back ends it.
        controller.onDisconnect();
        Room.ReconnectSuccessed!();
        Assert.False(controller.isConnecting);
        Assert.False(Duel.player.objWarningDisconnect.ActiveSelf);
        Host.StepSeconds(8);
        Assert.False(Popup.Instantiated && Popup.Instance.isShow);
        Assert.Equal(GameState.InGame, Game.State);

        // Dropped again, with no way back: fifteen tries three seconds apart, then the popup and the lobby.
        controller.onDisconnect();
        Host.StepSeconds(40);
        Assert.True(controller.isConnecting);
        Host.StepSeconds(8);
        Assert.False(controller.isConnecting);
        Assert.True(Popup.Instance.isShow);
        Assert.Equal(LocalizePvp.disconnected_try_again, Popup.Instance.content.Value);
        Assert.Equal(GameState.PauseGame, Game.State);
        Assert.Equal(PvpEndGameResult.DISCONNECT, PvpTracking.tracks[^1].result);
        Host.Click(Popup.Instance.confirmButton);
        WaitForLobby();
        Assert.Equal(TypeModeLobby.None, Manager.typeModeLobby);
    }

    [Fact]
    public void LeavingAsksFirstAndFailsThePlayerWithoutARefund()
    {
        StartMatch(players: 2);
        StartPlaying();

        Host.PressBack();
        Host.Step();
        var ask = OkCancelPopup.Instance;
        Assert.True(ask.isShow);
        Assert.Equal(LocalizePvp.exit_game_and_fail, ask.content.Value);
        Assert.False(Game.isReceiveInput);
        Host.Click(ask.cancelButton);
        Host.StepSeconds(0.5f);
        Assert.True(Game.isReceiveInput);
        Assert.Equal(GameState.InGame, Game.State);

        int coins = User.GetCoin();
        Host.Click(Duel.exitButton);
        Host.StepSeconds(0.5f);
        Host.Click(ask.okButton);
        WaitForLobby();
        Assert.Equal(PvpEndGameResult.EXIT, PvpTracking.tracks[^1].result);
        Assert.Equal(coins, User.GetCoin());
        Assert.Null(ClientRoom.instance);
    }

    [Theory]
    [InlineData(PositionSkill.LEFT)]
    [InlineData(PositionSkill.RIGHT)]
    public void TheFacesThatThePilotsSendCoverNothingOfThePanelsTheCountersOrTheButtons(PositionSkill skills)
    {
        EnterLobby(reached: 5);
        User.SavePositionSkill(skills);
        StartMatch(players: 2, inLobby: true);
        StartPlaying();
        var duel = Duel;
        duel.OnClickBtnChat();
        Host.Click(duel.listBtnClickIconEmotions[3]);
        Room.PvpOnRunEmotionFace!(1, 2);
        // Past the pulse with which each face arrives.
        Host.StepSeconds(0.5f);
        Host.Step();
        var screen = Stage.Find<Canvas>()!.Bounds.Size;
        foreach (var face in new[] { duel.objMineFace, duel.objOppenentFace })
        {
            Assert.True(face.ActiveInHierarchy);
            var area = face.Require<Box>().WorldArea;
            // Everything shown but the faces' own pictures, what holds them, and the layers as large as the screen.
            string[] covered =
            [
                .. Stage
                    .AllNodes()
                    .Where(node =>
                        (node.Get<Image>() is not null || node.Get<Text>() is { Value.Length: > 0 })
                        && Canvas.Shows(node)
                        && !node.IsWithin(face)
                        && !face.IsWithin(node)
                        && node.Get<Box>() is { } box
                        && box.WorldArea.Overlaps(area)
                        && box.WorldArea.Size.X < screen.X * 0.9f
                    )
                    .Select(node => node.Path),
            ];
            Assert.True(covered.Length == 0, $"{face.Name} covers {string.Join(", ", covered)}");
        }
        // The row of faces opens where this pilot's own face was: it goes first.
        duel.OnClickBtnChat();
        Assert.False(duel.objMineFace.ActiveSelf);
        Assert.True(duel.objOppenentFace.ActiveSelf);
    }
}
