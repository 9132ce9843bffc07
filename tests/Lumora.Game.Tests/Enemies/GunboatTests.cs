/*
 * Checks the gunboats, whose hull is tied to the guns it carries. A straight mover's hull is shut
 * while guns stand and loses a gun's share of hit points as that gun falls; one on a course loses
 * the shares as soon as InitPath is called. Guns take damage through their own HP, and their boats
 * come from and return to the shared pool, so settings have to last from one life to the next.
 */
namespace Lumora.Game.Tests.Enemies;

public sealed class GunboatTests : EnemyTest
{
    [Fact]
    public void TheHullWaitsForItsGunsAndLosesTheirSharesAsTheyFall()
    {
        var boat = Spawn<BattleShip>(TypeEnemy.B1_Straight, Aside);
        float full = boat.hpMax;
        var (front, back) = (boat.listGuns[0], boat.listGuns[1]);
        Assert.Equal(full * 0.3f, front.hp, 0.01f);

        boat.HP(full);
        // The hull's collider is shut while a gun stands, and a direct hit for all its hit points
        // is ignored too.
        Assert.Equal(full, boat.hp);

        front.HP(front.hp);
        Assert.False(front.Node.ActiveSelf);
        Assert.True(front.imgBreak!.ActiveSelf);
        // The share lost is the gun's own 30 percent. The second gun takes as much again, leaving
        // 40, and opens the hull.
        Assert.Equal(full * 0.7f, boat.hp, 0.01f);
        Assert.False(boat.col!.Enabled);

        back.HP(back.hp);
        Assert.Equal(full * 0.4f, boat.hp, 0.01f);
        Assert.True(boat.col.Enabled);

        boat.HP(boat.hp);
        Assert.True(boat.isDie);
        Assert.DoesNotContain(boat, Hub.listEnemy);
    }

    [Fact]
    public void AGunThatCostsTheHullNothingStillCostsNothingOnTheBoatsNextLife()
    {
        // As a template would have it: the gun's fall takes nothing from the hull.
        var boat = (BattleShip)Hub.poolController.SpawnEnemy(TypeEnemy.B1_Straight, Aside);
        // Set between SpawnEnemy and InitInfor, which the Spawn helper would not allow. The
        // negative ratio has to come through InitInfor twice, or the second life would lose hit
        // points.
        boat.listGuns[0].ratioSubHp = -1;
        for (int life = 0; life < 2; life++)
        {
            if (life > 0)
                Assert.Same(boat, Hub.poolController.SpawnEnemy(TypeEnemy.B1_Straight, Aside));
            boat.InitInfor(Wave());
            Hub.listEnemy.Add(boat);
            float full = boat.hp;

            var front = boat.listGuns[0];
            front.HP(front.hp);
            Assert.True(full == boat.hp, $"life {life + 1} lost {full - boat.hp}");
            // Removal puts the boat back in its pool, so that the next spawn returns the same
            // object.
            Hub.RemoveEnemy(boat, true);
        }
    }

    [Fact]
    public void GunsAimAtTheAircraftAndFireOnlyOnScreen()
    {
        var boat = Spawn<BattleShip>(TypeEnemy.B1_Straight, new(3, PlayArea.Top + 3));
        var gun = boat.listGuns[0];
        float angle = gun.transformEnemy!.Angle;
        // Above the screen the gun must not turn towards the aircraft.
        Host.Step(10);
        Assert.Equal(angle, gun.transformEnemy.Angle);

        boat.Node.Position = Aside;
        Host.StepSeconds(1);
        var toShip = Hub.shipController!.Node.Position - gun.Node.Position;
        // The gun's angle is the direction to the aircraft plus 90, so a direction of -90 gives an
        // angle of 0.
        Assert.InRange(Math.Abs(Maths.DeltaAngle(gun.transformEnemy.Angle, toShip.Angle + 90)), 0, 5);
    }

    [Fact]
    public void AGunboatOnACoursePaysItsGunsSharesAtTheStartAndBurnsOutAlongIt()
    {
        var path = new Node("path").Add<Spline>(spline =>
        {
            spline.nodeMode = Spline.ControlNodeMode.UseArray;
            spline.splineNodesTransform =
            [
                new Node("from") { Position = Aside },
                new Node("to") { Position = new(3, 0) },
            ];
        });
        // The spline has to take in its new nodes before a boat is put on it.
        path.UpdateSplineNodes();
        var boat = Spawn<BattleShipPath>(TypeEnemy.B1_Path, Aside, Wave(wave => wave.pathSpeed = 3));
        boat.InitPath(path, WrapMode.Once, 0);
        Assert.Equal(boat.hpMax * 0.4f, boat.hp, 0.01f);

        float hp = boat.hp;
        foreach (var gun in boat.listGuns)
            gun.HP(gun.hp);
        // The guns' shares were paid at the start, so their fall costs the hull nothing more.
        Assert.Equal(hp, boat.hp);

        boat.HP(boat.hp);
        Assert.True(boat.isDie);
        Assert.True(boat.objBreak!.ActiveSelf);
        // Unlike the straight boat, the wreck stays listed after death and is taken away later,
        // while the game steps on.
        Assert.Contains(boat, Hub.listEnemy);
        Host.StepUntil(() => !Hub.listEnemy.Contains(boat), timeoutSeconds: 10);
        Assert.False(boat.Node.ActiveSelf);
    }
}
