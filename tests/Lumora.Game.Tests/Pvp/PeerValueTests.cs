using Lumora.Game.Pvp.Ingame;

namespace Lumora.Game.Tests.Pvp;

/// <summary>What another player's game sends is outside input: values out of their range show as little as they can.</summary>
public sealed class PeerValueTests : MatchTest
{
    [Fact]
    public void AnOpponentsOutOfRangeValuesNeverThrowAndShowWithinTheirLimits()
    {
        StartMatch(players: 2);
        StartPlaying();
        var duel = Duel;

        // Faces: only seat 1 and only the game's own faces show.
        foreach (var (seat, face) in new (byte, int)[] { (1, 99), (1, -5), (1, int.MinValue), (2, 0), (0, 1) })
            Room.PvpOnRunEmotionFace!(seat, face);
        Assert.False(duel.objOppenentFace.ActiveSelf);
        Room.PvpOnRunEmotionFace!(1, 2);
        Assert.True(duel.objOppenentFace.ActiveSelf);
        Assert.Same(duel.listSprEmotionsFace[2], duel.imgOppenentFace.image);
        // The overlay with a face on it, the chat open and the last seconds counted, fits in both languages.
        duel.OnClickBtnChat();
        duel.UpdateUiTimeWarning(0);
        AssertLaidOutInBothLanguages();
        duel.OnClickBtnChat();

        // Shields light no more pips than there are, and a negative count none.
        Room.PVPOnUpdateShieldInfo!(1, 500);
        Assert.All(duel.opponent.shieldItems, pip => Assert.Same(duel.opponent.sprShieldOn, pip.image));
        Room.PVPOnUpdateShieldInfo!(1, -3);
        Assert.All(duel.opponent.shieldItems, pip => Assert.Same(duel.opponent.sprShieldOff, pip.image));

        // Unknown pick-ups show nothing; the hull stays within its bar.
        Room.PvpOnEatItem!(1, 77);
        Room.PvpOnEatItem!(1, -1);
        Room.PvpOnHpChange!(1, float.NaN);
        Assert.Equal(0, duel.opponent.HPBar.LocalScale.X);
        Room.PvpOnHpChange!(1, 7);
        Assert.Equal(1, duel.opponent.HPBar.LocalScale.X);

        // A score beyond any match keeps the bars within their width.
        Room.PlayerManager.GetPlayerInfo(1).score = int.MaxValue;
        Room.PvpOnScoreChange!(1, int.MaxValue);
        Host.StepSeconds(0.3f);
        Assert.Equal(0, duel.player.ScoreBar.Box.Size.X, 1);
        Assert.Equal(duel.opponent.ScoreBarWidth, duel.opponent.ScoreBar.Box.Size.X, 1);
        Assert.Equal(GameState.InGame, Game.State);
    }

    [Theory]
    [InlineData(0, 0.5)]
    [InlineData(1, 0.5)]
    [InlineData(1000, 0.824)]
    [InlineData(-1000, 0.176)]
    [InlineData(5000, 0.9)]
    [InlineData(int.MaxValue, 1)]
    [InlineData(-int.MaxValue, 0)]
    public static void TheBarLeansByTheLogOfTheGapAndNeverLeavesItsTrack(int gap, float share) =>
        Assert.Equal(share, PVP_CanvasIngame1vs1.ScoreBarRatio(gap), 3);
}
