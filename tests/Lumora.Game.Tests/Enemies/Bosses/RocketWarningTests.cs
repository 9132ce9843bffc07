/*
 * Follows warned missile strikes through warning, fall and burst. Strike takes one from the pool
 * and calls InitInfor, after which its target, attack and marks can be read. The tests step the
 * host and judge a burst by the aircraft's currentHp, so they first switch off what would shield
 * it.
 */
namespace Lumora.Game.Tests.Enemies.Bosses;

/// <summary>The warned missile strike, as a boss calls it: taken from its pool above the screen and set up.</summary>
public sealed class RocketWarningTests : EnemyTest
{
    private static RocketWarningZ9 Strike()
    {
        var template = Assets.Template("Bullet/RocketWarning");
        var strike = Hub.poolController.GetPoolRocketWarning(new(0, PlayArea.Top + 2), template);
        strike.InitInfor();
        return strike;
    }

    private static ShipController Ship => Hub.shipController!;

    private void Land(RocketWarningZ9 strike) => Host.StepUntil(() => !strike.Node.ActiveSelf, timeoutSeconds: 10);

    [Fact]
    public void ItsPointLiesInsideTheLowerScreenAndItsMarkWarnsThereUntilTheMissileFalls()
    {
        // The bounds are checked over a hundred set-ups, and each strike goes back to its pool
        // before the next is taken.
        for (int i = 0; i < 100; i++)
        {
            var strike = Strike();
            Assert.InRange(strike.target.X, PlayArea.Left + 0.5f, PlayArea.Right - 0.5f);
            Assert.InRange(strike.target.Y, PlayArea.Bottom + 0.5f, 1);
            Assert.True(Vector2.Distance(new(strike.target.X, PlayArea.Top + 1), strike.objRocket.Position) < 1e-4f);
            Assert.True(strike.objWarning.ActiveSelf);
            Assert.True(Vector2.Distance(strike.target, strike.objWarning.Position) < 1e-4f);
            Hub.poolController.DestroyRocketWarning(strike);
        }
        var falling = Strike();
        // The two steps end 0.1 s before and 0.1 s after the warning's end, which pins the change
        // to that gap.
        Host.StepSeconds(falling.timeWarning - 0.1f);
        Assert.False(falling.isMoveRocket);
        Host.StepSeconds(0.2f);
        Assert.True(falling.isMoveRocket && !falling.objWarning.ActiveSelf);
    }

    [Theory]
    // At its radius, as near as floats put it, and a little beyond.
    [InlineData(-0.001f, true)]
    [InlineData(0.05f, false)]
    public void ItsBurstTakesItsShareOfTheFullHullWithinItsRadiusOnly(float beyond, bool isHit)
    {
        Ship.parameterShip.isImperishable = false;
        Ship.shipData.isShieldWhenRivive = false;
        (Ship.maxHp, Ship.currentHp) = (500, 200);
        var strike = Strike();
        Assert.Equal(50, strike.atk, 0.01f);
        var away = new Vector2(0, strike.radiusExplosion + beyond);
        Host.StepUntil(
            () =>
            {
                // Placed anew before each frame, so the aircraft is at the wanted distance
                // whenever the burst comes.
                Ship.Node.Position = strike.target + away;
                return !strike.Node.ActiveSelf;
            },
            timeoutSeconds: 10
        );
        Assert.Equal(isHit ? 150 : 200, Ship.currentHp, 0.01f);
    }

    [Fact]
    public void AStrikeFallingWhenPlayStopsGoesWithoutItsBurst()
    {
        Ship.parameterShip.isImperishable = false;
        Ship.shipData.isShieldWhenRivive = false;
        var strike = Strike();
        Host.StepUntil(() => strike.isMoveRocket, timeoutSeconds: 5);
        // Blasts and hull are noted before play stops, and the aircraft is then put right on the
        // target, where a burst would surely show.
        int blasts = ActiveEffects(TypeEffectExploision.EffectE_xploision_Enemy_Sky3);
        float hull = Ship.currentHp;
        Ship.Node.Position = strike.target;
        Hub.isActionIngame = false;
        Host.Step();
        Assert.False(strike.Node.ActiveSelf);
        // A further second gives a late burst time to appear before the counts are compared.
        Host.StepSeconds(1);
        Hub.isActionIngame = true;
        Assert.Equal(blasts, ActiveEffects(TypeEffectExploision.EffectE_xploision_Enemy_Sky3));
        Assert.Equal(hull, Ship.currentHp);
    }
}
