/*
 * Covers bullets that no pattern fires: they move themselves and are kept by the pool controller.
 * A bare probe, built by hand, records its effects over two flights, and a weaving bullet is
 * followed from the pool and back to it.
 */
using Lumora.Game.Bullets.Hostile;

namespace Lumora.Game.Tests.Bullets;

public sealed class NonPatternBulletTests : BulletRange
{
    [Fact]
    public void AHitOnTheAircraftShowsItsEffectWhereTheBulletIsAndNotWhereItLastEnded()
    {
        // The tag, the layer and a collider are set here by hand because no template supplies
        // them.
        var node = new Node("probe", Pools.parentPool) { Tag = Tags.EnemyBullet, Layer = Layers.EnemyBullet };
        node.Add<CircleCollider>(circle => circle.radius = 0.08f);
        var bullet = node.Add<Probe>();
        var shown = bullet.Shown;

        // The first flight ends on the border, the second on the aircraft.
        bullet.Node.Position = new(5, 0);
        Host.Step();
        Assert.False(bullet.Node.ActiveSelf);

        bullet.Node.Position = Aircraft.Node.Position + new Vector2(0.1f, 0);
        bullet.atk = 30;
        bullet.Node.SetActive(true);
        Host.Step();

        // A single entry shows that the border gave no effect, and its place that the point was
        // taken afresh for the hit.
        Assert.Equal([Aircraft.Node.Position + new Vector2(0.1f, 0)], shown);
        Assert.Equal(HullPoints - 30, Aircraft.currentHp);
        Assert.False(bullet.Node.ActiveSelf);
        Assert.True(bullet.Node.Position.IsNegligible);
    }

    [Fact]
    public void AWeavingBulletFallsFromItsLaunchPointAndSwingsAboutIt()
    {
        Aircraft.Node.Position = new(3, -5);
        var bullet = Pools.GetPoolBulletMoveSin(new Vector2(-1, 3), Assets.Template("Bullet/WeavingOrb"));
        bullet.Init(speedMove: -2, amplitude: 0.5f, damage: 10, isOriginOxy: true);
        // Damage is given in percent of the hull, so 10 becomes a tenth of its points.
        Assert.Equal(HullPoints / 10, bullet.atk);

        var xs = new List<float>();
        for (int frame = 0; frame < 120; frame++)
        {
            Host.Step();
            xs.Add(bullet.Node.Position.X);
        }
        // 120 frames are two seconds; at -2 units a second the bullet falls 4, from 3 to -1.
        Assert.Equal(3 - 4, bullet.Node.Position.Y, 1);
        Assert.InRange(xs.Min(), -1.5f, -0.9f);
        Assert.InRange(xs.Max(), -1.1f, -0.5f);
        // Its picture points the way it falls.
        var needle = bullet.Node.Find("BulletSprite/needle")!;
        Assert.InRange(MathF.Abs(Maths.DeltaAngle(needle.Angle, 180)), 0, 45);

        Pools.RemoveBulletNotPyxEnemy();
        Assert.False(bullet.Node.ActiveSelf);
        Assert.Same(bullet, Pools.GetPoolBulletMoveSin(Vector2.Zero, Assets.Template("Bullet/WeavingOrb")));
    }

    /// <summary>Records where each effect is shown.</summary>
    private sealed class Probe : BulletNotPyx
    {
        public List<Vector2> Shown { get; } = [];

        public override void ShowExploision() => Shown.Add(posExploision);
    }
}
