/*
 * Follows a path tank and its wreck, a separate pooled object that travels with the tank while it
 * lives. Destroying the tank frees the wreck to burn and drift down, whereas a tank that finishes
 * its path takes the wreck with it. Either way the wreck must leave the moving list and return to
 * its pool.
 */
using Lumora.Game.Enemies.Ground;

namespace Lumora.Game.Tests.Enemies;

public sealed class TankTests : EnemyTest
{
    private static readonly int TankWrecks = (int)TypeBattleBreak.Tank_T1;

    [Fact]
    public void ATankDestroyedOnItsPathLeavesItsWreckBurningToDriftAway()
    {
        var tank = SpawnOnPath(new(3, 4), new(3, -4));
        Host.StepSeconds(1);
        var wreck = tank.battleBreak!;
        Assert.Contains(wreck, Hub.listBattleBreakMove);
        Assert.False(wreck.objAnimation.ActiveSelf);
        Assert.Equal(tank.Node.Position.Y, wreck.Node.Position.Y, 0.05f);

        tank.HP(tank.hp);
        Assert.DoesNotContain(tank, Hub.listEnemy);
        Assert.True(wreck.objAnimation.ActiveSelf);
        // Without its spline animator the wreck no longer follows the path, so the drift measured
        // next is its own.
        Assert.Null(wreck.splineAnimator);

        // It drifts at its own pace now, and goes back to its pool once well below the screen.
        float y = wreck.Node.Position.Y;
        Host.StepSeconds(1);
        Assert.Equal(y - wreck.speedMoveStraight, wreck.Node.Position.Y, 0.05f);
        Host.StepUntil(() => !Hub.listBattleBreakMove.Contains(wreck), timeoutSeconds: 30);
        Assert.False(wreck.Node.ActiveSelf);
        Assert.Equal(1, Hub.poolController.poolBattleBreak[TankWrecks].Count);
    }

    [Fact]
    public void ATankThatReachesTheEndOfItsPathTakesItsWreckAwayWithIt()
    {
        // A path two units long and a raised path speed bring the tank to its end well before the
        // timeout.
        var tank = SpawnOnPath(new(3, 2), new(3, 0), wave => wave.pathSpeed = 10);
        var wreck = tank.battleBreak!;
        Host.StepUntil(() => !Hub.listEnemy.Contains(tank), timeoutSeconds: 5);
        Host.Step(2);
        Assert.DoesNotContain(wreck, Hub.listBattleBreakMove);
        Assert.Equal(1, Hub.poolController.poolBattleBreak[TankWrecks].Count);
    }

    /// <summary>
    /// The spline must have its nodes, and be updated from them, before InitPath sets the tank on
    /// it.
    /// </summary>
    private static EnemyT1Path SpawnOnPath(Vector2 from, Vector2 to, Action<InfoWave>? change = null)
    {
        var path = new Node("path").Add<Spline>(spline =>
        {
            spline.nodeMode = Spline.ControlNodeMode.UseArray;
            spline.splineNodesTransform = [new Node("from") { Position = from }, new Node("to") { Position = to }];
        });
        path.UpdateSplineNodes();
        var tank = Spawn<EnemyT1Path>(TypeEnemy.T1_Path, from, Wave(change));
        tank.InitPath(path, WrapMode.Once, 0);
        return tank;
    }
}
