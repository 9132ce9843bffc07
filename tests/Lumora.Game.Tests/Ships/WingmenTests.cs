/*
 * Checks the helpers that two aircraft call in: where they stand, what they fire and when they
 * leave. Each test takes its aircraft from Fly, triggers the skill or power-up itself and steps
 * the host by game time, so the waits are tied to the skill's own duration. The Eagle's power-up
 * is also followed through two deaths, to show that its rate of fire does not drift.
 */
using Lumora.Game.Bullets.Skills;
using Lumora.Game.Ships.Aircraft;

namespace Lumora.Game.Tests.Ships;

/// <summary>The Eagle's wingmen and the Parrot's mini-ship and great parrot.</summary>
public sealed class WingmenTests : AircraftFlight
{
    [Fact]
    public void TheEaglesWingmenFlyToTheBottomCornersRakeTheScreenAndFlyBackOut()
    {
        var eagle = Fly<EagleAircraft>(TypeAircraft.EagleAircraft);
        AwaitEnemy();
        eagle.ActiveSkill();
        Assert.Equal(2, eagle.listSupportEagle.Count);
        var (left, right) = (eagle.listSupportEagle[0], eagle.listSupportEagle[1]);
        // The pair starts five units outside the corner and comes to rest one unit inside it.
        Assert.Equal(new Vector2(PlayArea.Left - 5, PlayArea.Bottom - 5), left.Node.Position);

        Host.StepSeconds(0.6f);
        Assert.True(left.isStartShoot && right.isStartShoot);
        Assert.Equal(new Vector2(PlayArea.Left + 1, PlayArea.Bottom + 1), left.Node.Position);
        // The angles mirror each other: 335 is 25 degrees to the other side of zero.
        Assert.Equal((335f, 25f), (left.angleMiniship, right.angleMiniship));
        var talons = PyxBulletManager
            .instance.Bullets.OfType<BulletSupportEagle>()
            .Where(b => b.Node.ActiveInHierarchy);
        Assert.NotEmpty(talons);

        Host.StepSeconds(eagle.timeLiveSkillActive + 1.2f);
        Assert.False(eagle.isUsingSkill);
        Assert.False(left.Node.ActiveSelf);
        Assert.False(right.Node.ActiveSelf);

        // A second call brings the same pair back.
        eagle.ActiveSkill();
        Assert.Equal([left, right], eagle.listSupportEagle);
        Assert.True(left.Node.ActiveSelf);
    }

    [Fact]
    public void AnEagleShotDownInAPowerUpComesBackAtItsOwnRateOfFire()
    {
        var eagle = Fly<EagleAircraft>(TypeAircraft.EagleAircraft);
        float rate = eagle.timeShot;
        eagle.parameterShip.isPow = true;
        Host.Step();
        // timeShot is the time between shots, so a third of it means firing three times as fast.
        Assert.Equal(rate / 3, eagle.timeShot, 0.0001f);

        // Each life ends with the power-up still on. If the shortened time were taken for the
        // base, the next power-up would cut it to a ninth.
        for (int life = 0; life < 2; life++)
        {
            eagle.HP(eagle.maxHp * 10);
            eagle.Reset(1);
            Assert.Equal(rate, eagle.timeShot, 0.0001f);
            eagle.parameterShip.isPow = true;
            Host.Step();
        }
        // The loop leaves the power-up on, so this covers its ordinary end, without a death.
        eagle.parameterShip.isPow = false;
        Host.Step();
        Assert.Equal(rate, eagle.timeShot, 0.0001f);
    }

    [Fact]
    public void TheParrotsMiniShipHoldsItsTargetAndTheGreatParrotShowersStarsFromEachWaveInTurn()
    {
        var parrot = Fly<ParrotAircraft>(TypeAircraft.Parrot);
        var enemy = AwaitEnemy();
        Host.StepUntil(() => parrot.colFind is not null, 5);
        var target = parrot.colFind!;
        // One more step lets the mini-ship turn to the target that was just found.
        Host.Step();
        var aim = target.Node.Position + target.offset - parrot.transMiniShip.Position;
        // Atan2 measures from the x axis in radians; the factor turns that into degrees, and
        // taking off 90 makes straight up zero. An aim of (0, 1) gives 90 - 90 = 0, and (1, 0)
        // gives -90.
        float wanted = MathF.Atan2(aim.Y, aim.X) * 57.29578f - 90;
        Assert.Equal(wanted, parrot.angleMiniship, 2f);
        Assert.Equal(parrot.angleMiniship, parrot.waveSpecial1.m_angle);

        parrot.ActiveSkill();
        var support = parrot.support!;
        Assert.Equal(PlayArea.Top - 4.5f, support.Node.Position.Y, 0.01f);
        // One shower from each of the eight waves before any fires again.
        Host.StepUntil(() => support.listTmp.Count == 0, 3);
        Assert.True(support.bulletController.listWave.TrueForAll(wave => wave is WaveSkillParrot));
        Host.StepSeconds(parrot.timeLiveSkillActive + 0.6f);
        Assert.False(support.Node.ActiveSelf);
        Assert.False(parrot.objEffSkill!.ActiveSelf);
    }
}
