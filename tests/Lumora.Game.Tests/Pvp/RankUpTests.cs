/*
 * Raises the player to a new rank and follows the reward from the result to the saved balances.
 * OnRankReward opens the screen and pays, and the rank last rewarded is stored with the user,
 * which is what a repeated offer is measured against. Both ways out of the screen, the claim
 * button and the back key, must leave the same balances.
 */
using Lumora.Game.Pvp.Results;
using Lumora.Game.Tests.Lobby;

namespace Lumora.Game.Tests.Pvp;

/// <summary>The rank-up reward is paid as its screen opens, once, however the screen is left.</summary>
public sealed class RankUpTests : LobbyTest
{
    public RankUpTests() => EnterLobby(reached: 12);

    /// <summary>
    /// The order of these six must match the tuple of expected sums in the test, since they are
    /// compared by position.
    /// </summary>
    private static (int, int, int, int, int, int) Balances() =>
        (User.GetCoin(), User.GetDiamond(), User.GetGas(), User.GetMaterialGear(), User.GetNut(), User.GetPvPMedal());

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheRewardIsPaidOnceWhetherItIsClaimedOrTheBackKeyLeavesIt(bool claim)
    {
        var before = Balances();
        var reward = ServerConfig.PvpConfig.rewardList[(int)PVPRank.Silver_2];
        int claims = 0;
        PvpResults.OnRankReward(PVPRank.Silver_2);
        PVP_RankUp.claimAction = () =>
        {
            claims++;
            PVP_RankUp.Instance.Show(false);
        };
        Host.StepSeconds(0.5f);
        var paid = (
            before.Item1 + reward.nCoin,
            before.Item2 + reward.nDiamond,
            before.Item3 + reward.nGas,
            before.Item4 + reward.nGear,
            before.Item5 + reward.nNut,
            before.Item6 + reward.nMedal
        );
        Assert.True(PVP_RankUp.Instance.isShow);
        // The money is there before anything is clicked, so leaving by the back key can't lose it.
        Assert.Equal(paid, Balances());
        Assert.Equal(PVPRank.Silver_2, User.GetPvpReceivedGiftRank());

        if (claim)
        {
            Host.Click(PVP_RankUp.Instance.claimButton);
            // The second click comes while the screen is closing and must not run the claim again.
            Host.Click(PVP_RankUp.Instance.claimButton);
            Host.StepSeconds(1);
            Assert.Equal(1, claims);
            Assert.True(PVP_RankUp.Instance.isReceivedGift);
            Assert.Equal(PvpSprite.coin_grey, PVP_RankUp.Instance.gifts.coin.image);
        }
        else
            Back();

        // Offered again, by a late result or a second rise to the same rank, it pays nothing more.
        PvpResults.OnRankReward(PVPRank.Silver_2);
        Host.StepSeconds(1);
        Assert.Equal(paid, Balances());
        Restart();
        Assert.Equal(paid, Balances());
        Assert.Equal(PVPRank.Silver_2, User.GetPvpReceivedGiftRank());
    }

    /// <summary>
    /// The type is written with its namespace because this property takes the same name.
    /// </summary>
    private static Game.Pvp.Ui.PvpSprite PvpSprite => Game.Pvp.Ui.PvpSprite.Instance;
}
