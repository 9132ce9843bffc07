/*
 * Checks how three gunships aim and choose their shots: the helicopter, the bomber and the roller.
 * Each is spawned beside the aircraft and left to act while Host steps the game. The volleys of
 * the last two are counted by callbacks added to the shots in listWave, which run when a shot has
 * finished.
 */
using Lumora.Game.Bullets.Hostile;
using Lumora.Game.Enemies.Gunships;
using Lumora.Game.Enemies.Raiders;

namespace Lumora.Game.Tests.Enemies;

public sealed class GunshipTests : EnemyTest
{
    [Fact]
    public void TheHelicopterKeepsItsNoseOnTheAircraft()
    {
        var helicopter = Spawn<HelicopterRed>(TypeEnemy.HelicopterRed, Aside);
        Host.StepSeconds(2);
        var toShip = Hub.shipController!.Node.Position - helicopter.Node.Position;
        Assert.InRange(Math.Abs(Maths.DeltaAngle(helicopter.rotationEnemy!.Angle, toShip.Angle + 90)), 0, 2);

        // Its fan is centred on the aircraft, and its orbs show only once clear of the muzzle, though they hurt at once.
        helicopter.bulletController.bullet.ForceStopShooting();
        // The helicopter has been firing for two seconds; its shot is stopped and its bullets are
        // cleared so that the shared list holds just the next volley.
        PyxBulletManager.instance.RemoveAllBulletAppear();
        helicopter.bulletController.Shoot();
        var orbs = PyxBulletManager.instance.Bullets.Cast<BulletSinHelicopter>().ToList();
        Assert.Equal(3, orbs.Count);
        var muzzle = orbs[0].Node.Position;
        float aim = PyxUtil.Aim(muzzle, Hub.shipController!.Node.Position, out _);
        // The three angles lie evenly about the aim, so their mean is the aim itself, compared to
        // one decimal place.
        Assert.Equal(aim, orbs.Average(orb => orb.m_angle), 1);
        Assert.All(orbs, orb => Assert.False(orb.g!.ActiveSelf));
        Host.StepSeconds(0.1f);
        Assert.All(orbs, orb => Assert.True(orb.g!.ActiveSelf));
    }

    [Fact]
    public void TheBomberKeepsToOneShotAndOnePaceForALife()
    {
        var bomber = Spawn<EnemyD1>(TypeEnemy.D1_Path, Aside);
        Assert.InRange(bomber.timePerShot, 1.5f, 2.5f);
        var chosen = bomber.bulletController.listWave[bomber.typeBullet];
        // There are two shots, at 0 and 1, so 1 - typeBullet is the one not chosen.
        var other = bomber.bulletController.listWave[1 - bomber.typeBullet];

        var (fired, strayed) = (0, 0);
        chosen.m_shotFinishedCallbackEvents.Add(() => fired++);
        other.m_shotFinishedCallbackEvents.Add(() => strayed++);

        Host.StepSeconds(6);
        // Even at the slowest pace of 2.5 seconds, two volleys fit into six.
        Assert.True(fired >= 2, $"fired {fired} volleys");
        Assert.Equal(0, strayed);
    }

    [Fact]
    public void TheRollingGunshipFiresTheGunOfTheSideItShows()
    {
        var roller = Spawn<EnemyR1>(TypeEnemy.R1_Path, Aside);
        var (back, belly) = (0, 0);
        roller.bulletController.listWave[0].m_shotFinishedCallbackEvents.Add(() => back++);
        roller.bulletController.listWave[1].m_shotFinishedCallbackEvents.Add(() => belly++);
        var body = roller.Node.Find("rotationEnemy/body")!.Require<Sprite>();
        var backPicture = body.image;

        Host.StepSeconds(4.9f);
        Assert.True(back > 0 && belly == 0, $"{back} from the back, {belly} from the belly");
        // The roll falls between 4.9 and 5.6 seconds of life, and the picture changes with it.
        Host.StepSeconds(0.7f);
        Assert.False(roller.isRotationUp);
        Assert.NotEqual(backPicture, body.image);

        // Counted again after the roll, so that a last volley from the back before it does no
        // harm; from here the back must stay silent.
        int fromBack = back;
        Host.StepSeconds(4);
        Assert.Equal(fromBack, back);
        Assert.True(belly > 0);
    }
}
