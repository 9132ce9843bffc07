/*
 * Drives a SplineAnimatorChangePath round a list of paths and checks its curves, pauses and order.
 * Mover puts one on a fresh node and calls InitPath before Init, so it starts on the first path's
 * curve. The tests then call UpdateSpline before each Host.Step and read currentSpline, pathHas
 * and the two events.
 */
namespace Lumora.Game.Tests.Enemies.Bosses;

public sealed class PathCycleTests : EnemyTest
{
    private static readonly List<Vector2> Across = [new(-2, 3), new(0, 2), new(2, 3)];
    private static readonly List<Vector2> Down = [new(2, 3), new(2, 0), new(0, -1)];

    private static PathList Paths(params List<Vector2>[] paths)
    {
        var list = new Node("paths").Add<PathList>();
        foreach (var points in paths)
            list.listPath.Add(new PointPath { listPos = points });
        return list;
    }

    private static SplineAnimatorChangePath Mover(PathList paths)
    {
        var mover = new Node("flyer").Add<SplineAnimatorChangePath>();
        mover.splines = paths;
        // At this speed a path takes about one second, on which the timings below rest.
        mover.speed = 1;
        mover.InitPath(paths.listPath[0].listPos);
        mover.Init(WrapMode.Once, null, isEnemy: false);
        return mover;
    }

    [Fact]
    public void ACurveIsBuiltOnceForTheSamePointsAndAnewForOthers()
    {
        var mover = Mover(Paths(Across));
        var first = mover.path!;
        // The spread makes a new list of equal points, so the curve must be found by the points'
        // values and not by the list.
        Assert.Same(first, mover.InitPath([.. Across]));
        Assert.Single(mover.pathHas);

        // A middle point 0.01 higher and a list one point shorter both count as new paths, which
        // with the first makes three.
        List<Vector2> moved = [Across[0], new(0, 2.01f), Across[2]];
        Assert.NotSame(first, mover.InitPath(moved));
        Assert.NotSame(first, mover.InitPath(Across[..2]));
        Assert.Equal(3, mover.pathHas.Count);
        Assert.Equal(3, Stage.FindAll<Spline>().Count(spline => spline.Node.Name == "path Z1"));
    }

    [Fact]
    public void ItPausesASecondAtEachEndAndGoesRoundThePaths()
    {
        var mover = Mover(Paths(Across, Down));
        var (paused, resumed) = (0, 0);
        EventDispatcher.Instance.RegisterListener(EventID.SplineAnimatorChangePath_PauseMove, _ => paused++);
        EventDispatcher.Instance.RegisterListener(EventID.SplineAnimatorChangePath_ResumeMove, _ => resumed++);
        void Fly(float seconds)
        {
            for (int frame = 0; frame < seconds * Clock.FramesPerSecond; frame++)
            {
                mover.UpdateSpline();
                Host.Step();
            }
        }

        Fly(1.1f);
        Assert.Equal((1, 0), (paused, resumed));
        Assert.True(mover.isComplete);
        Assert.Equal(Across[^1].X, mover.Node.Position.X, 2);
        // A second end in the pause starts no second pause.
        mover.CompletePath();
        Assert.Equal(1, paused);

        Fly(1);
        Assert.Equal((1, 1, 1), (paused, resumed, mover.currentSpline));
        Assert.False(mover.isComplete);
        // The second path ends near 3 s and its pause near 4 s, so at about 4.15 s the index has
        // wrapped from 1 to 0.
        Fly(2.05f);
        Assert.Equal((2, 2, 0), (paused, resumed, mover.currentSpline));
        Assert.Equal(2, mover.pathHas.Count);
    }

    [Fact]
    public void OnePathIsFlownAgainAfterEachPause()
    {
        var mover = Mover(Paths(Across));
        for (int frame = 0; frame < 4.5f * Clock.FramesPerSecond; frame++)
        {
            mover.UpdateSpline();
            Host.Step();
        }
        Assert.Equal(0, mover.currentSpline);
        Assert.Single(mover.pathHas);
        // Flight and pause take a second each, so 4.5 s is half way through the third flight.
        Assert.InRange(mover.passedTime, 0.3f, 0.7f);
    }
}
