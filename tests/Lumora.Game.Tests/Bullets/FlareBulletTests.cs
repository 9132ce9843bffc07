/*
 * Fires two kinds of flare that burst by different rules, one after a drawn distance and one at a
 * fixed height, and checks where they end and whom they hurt. Fire takes a flare from the pool,
 * binds it to its enemy and only then launches it; Flight steps the host until the flare is
 * inactive again. The tests compare the last place seen with the flare's own fields.
 */
using Lumora.Game.Bullets.Hostile.Bosses;

namespace Lumora.Game.Tests.Bullets;

public sealed class FlareBulletTests : BulletRange
{
    private static readonly Vector2 From = new(0, 3);

    private static FlareBullet Fire(string template, EnemyController enemy, float heading, Vector2 from)
    {
        var bullet = (FlareBullet)PyxObjectPool.instance.GetBullet(Assets.Template(template), from, 0)!;
        bullet.Init(enemy);
        bullet.Shot(new Course(4, heading));
        return bullet;
    }

    // Steps until the bullet goes back to its pool, and gives where it was last seen in flight.
    private Vector2 Flight(FlareBullet bullet)
    {
        // Read before each step, since a bullet back in its pool need not hold its place in flight
        // any more. The limit of 360 frames is six seconds.
        var last = bullet.Node.Position;
        for (int frame = 0; frame < 60 * 6 && bullet.Node.ActiveSelf; frame++)
        {
            last = bullet.Node.Position;
            Host.Step();
        }
        Assert.False(bullet.Node.ActiveSelf);
        return last;
    }

    [Theory]
    [InlineData("Bullet/FlareZ1")]
    [InlineData("Bullet/FlareMinibossTank")]
    public void AFlareBurstsWhereItsRuleSaysAndHurtsOnlyAnAircraftWithinReach(string template)
    {
        var enemy = MakeEnemy(new Vector2(-3, 5), atk: 30);
        float reach = Manager.enemyConfig.radiusCollisionEnemyL;
        foreach (bool isNear in (bool[])[false, true])
        {
            var bullet = Fire(template, enemy, 180, From);
            // Beside the burst but clear of the bullet's path, or well away from it.
            float burstY = bullet switch
            {
                BulletLaserZ1 z1 => From.Y - z1.distanceToExloision,
                BulletLazeMinibossTank tank => tank.minY,
                _ => throw new InvalidOperationException(),
            };
            Aircraft.Node.Position = isNear ? new(reach * 0.8f, burstY) : new(3, -5);
            float before = Aircraft.currentHp;
            var last = Flight(bullet);
            // At the launch speed of 4 a frame covers about 0.07 units, so the last sighting may
            // fall that far short of the burst.
            Assert.InRange(last.Y, burstY - 0.1f, burstY + 0.1f);
            Assert.Equal(isNear ? before - 30 : before, Aircraft.currentHp, 0.01f);
            Aircraft.currentHp = Aircraft.maxHp;
        }
    }

    [Fact]
    public void TheZ1FlareDrawsFiveToSevenUnitsAndTheTankFlareFiredUpwardNeverBursts()
    {
        var enemy = MakeEnemy(new Vector2(-3, 5));
        var drawn = Enumerable
            .Range(0, 40)
            .Select(_ =>
            {
                var bullet = (BulletLaserZ1)Fire("Bullet/FlareZ1", enemy, 180, From);
                float distance = bullet.distanceToExloision;
                bullet.Release();
                return distance;
            })
            .ToHashSet();
        // Were the three distances equally likely, forty draws would miss one of them less than
        // once in a million runs.
        Assert.Equal([5f, 6f, 7f], drawn.Order());

        // Counted beforehand, so that only a burst of this flare could change the number.
        int bursts = ActiveEffects(TypeEffectExploision.EffectE_xploision_Enemy_Sky3);
        var upward = Fire("Bullet/FlareMinibossTank", enemy, 0, new(0, 0));
        var last = Flight(upward);
        Assert.True(last.Y > PlayArea.Top - 0.5f, $"it climbed out at {last}");
        Assert.False(upward.isFlare);
        Assert.Equal(bursts, ActiveEffects(TypeEffectExploision.EffectE_xploision_Enemy_Sky3));
    }
}
