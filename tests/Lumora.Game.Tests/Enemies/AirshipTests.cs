/*
 * Follows one balloon enemy along a two-point path from its start to its death. Its parts' health
 * is taken from the hull at the start, the hull ignores hits while the parts live, and its end
 * leaves one explosion.
 */
namespace Lumora.Game.Tests.Enemies;

public sealed class AirshipTests : EnemyTest
{
    [Fact]
    public void TheAirshipPaysItsPartsSharesAtTheStartAndFallsWithoutAWreck()
    {
        var path = new Node("path").Add<Spline>(spline =>
        {
            spline.nodeMode = Spline.ControlNodeMode.UseArray;
            spline.splineNodesTransform =
            [
                new Node("from") { Position = Aside },
                new Node("to") { Position = new(3, -2) },
            ];
        });
        path.UpdateSplineNodes();
        var ship = Spawn<BalloonFlyPath>(TypeEnemy.Balloon_Path, Aside);
        ship.InitPath(path, WrapMode.Once, 0);

        // The gun takes a quarter and each pod three twentieths.
        Assert.Equal(ship.hpMax * 0.45f, ship.hp, 0.01f);
        // The shot kind is picked once, 0 or 1, and must be the same a second later.
        var gun = (PartEnemyRandomBullet)ship.listGuns[0];
        int shot = gun.idBulletRandom;
        Assert.InRange(shot, 0, 1);
        var pod = ship.listGuns[1];
        float podAngle = pod.Node.Angle;
        Host.StepSeconds(1);
        Assert.Equal(podAngle, pod.Node.Angle);
        Assert.Equal(shot, gun.idBulletRandom);

        float hp = ship.hp;
        // A hit worth all its health does nothing while parts are alive.
        ship.HP(hp);
        Assert.Equal(hp, ship.hp);
        foreach (var part in ship.listGuns)
            part.HP(part.hp);
        // The parts were paid for at the start, 1 - 0.25 - 2 × 0.15 = 0.45, so their fall costs
        // the hull nothing more.
        Assert.Equal(hp, ship.hp);
        Assert.True(ship.col!.Enabled);

        ship.HP(ship.hp);
        Assert.DoesNotContain(ship, Hub.listEnemy);
        Assert.False(ship.Node.ActiveSelf);
        Assert.Equal(1, ActiveEffects(TypeEffectExploision.EffectE_xploision_Enemy_Sky4));
    }
}
