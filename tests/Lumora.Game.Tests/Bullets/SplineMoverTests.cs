/*
 * Flies a unit along a spline and checks what the animator does when the path ends. MakePath turns
 * points into control nodes, and Fly fits a SplineAnimator to the unit and starts it in Once mode.
 * Each test then calls UpdateSpline itself and steps the host, one update per frame. An enemy must
 * leave the game's list and be counted as destroyed, while a wreck must return to the pool of its
 * type.
 */
namespace Lumora.Game.Tests.Bullets;

public sealed class SplineMoverTests : BulletRange
{
    private static Spline MakePath(params Vector2[] points)
    {
        var path = new Node("path");
        var nodes = points.Select((point, i) => new Node($"p{i}", path) { Position = point }).ToArray();
        return path.Add<Spline>(spline =>
            (spline.nodeMode, spline.splineNodesTransform) = (Spline.ControlNodeMode.UseArray, nodes)
        );
    }

    private static SplineAnimator Fly(
        Component unit,
        Spline path,
        float speed,
        bool isEnemy,
        TypeBattleBreak wreck = TypeBattleBreak.None
    )
    {
        // A unit that already carries an animator keeps it and has it set up again, and the spline
        // and speed are in place before Init runs.
        var mover = unit.Node.GetOrAdd<SplineAnimator>();
        (mover.spline, mover.speed) = (path, speed);
        mover.Init(WrapMode.Once, unit.Node, isEnemy, wreck);
        return mover;
    }

    [Fact]
    public void AOneWayPathCarriesItsEnemyThroughEveryNodeAndRemovesItOnceAtTheEnd()
    {
        var path = MakePath(new(0, 3), new(1, 0), new(0, -3));
        var enemy = MakeEnemy(new Vector2(0, 3));
        Game.listEnemy.Add(enemy);
        var mover = Fly(enemy, path, speed: 0.5f, isEnemy: true);

        var passed = new List<Vector2>();
        for (int frame = 0; frame < 150; frame++)
        {
            mover.UpdateSpline();
            passed.Add(enemy.Node.Position);
            Host.Step();
        }

        // Positions are sampled once a frame, so the middle node may fall between two samples,
        // hence the 0.05 margin.
        Assert.Contains(passed, point => Vector2.Distance(point, new(1, 0)) < 0.05f);
        Assert.Equal(new Vector2(0, -3), passed[^1]);
        Assert.True(mover.isComplete);
        Assert.DoesNotContain(enemy, Game.listEnemy);
        Assert.False(enemy.Node.ActiveSelf);
        Assert.Equal(1, Game.numEnemyDestroy);
        // Down the screen faces 0: the last leg runs from (1, 0) towards (0, -3).
        Assert.InRange(mover.rotationZ, -30, 0);
    }

    [Fact]
    public void AWreckAtTheEndOfItsPathGoesBackToItsPoolOnce()
    {
        var path = MakePath(new(0, 1), new(0, -1));
        var wreck = new Node("wreck").Add<BattleBreakeMove>(piece => piece.objAnimation = new Node("fire"));
        Game.AddBattleBreakMove(wreck);
        var mover = Fly(wreck, path, speed: 2, isEnemy: false, TypeBattleBreak.Battle);

        for (int frame = 0; frame < 40; frame++)
        {
            mover.UpdateSpline();
            Host.Step();
        }

        Assert.True(mover.isPoolBattleBreak);
        Assert.Empty(Game.listBattleBreakMove);
        Assert.False(wreck.Node.ActiveSelf);
        // The first Reuse hands back this very wreck and the second finds nothing, so the pool
        // held a single entry for it.
        Assert.Same(wreck, Pools.poolBattleBreak[(int)TypeBattleBreak.Battle].Reuse(Vector2.Zero));
        Assert.Null(Pools.poolBattleBreak[(int)TypeBattleBreak.Battle].Reuse(Vector2.Zero));
    }
}
