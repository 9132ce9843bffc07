using Lumora.Engine.Hosting;
using Lumora.Game.Bullets.Hostile;
using Lumora.Game.Bullets.Hostile.Hazards;
using Lumora.Game.Enemies.Bosses.Invisible;
using Lumora.Game.Enemies.Carriers;
using Lumora.Game.Enemies.Dashers;
using Lumora.Game.Enemies.Ground;
using Lumora.Game.Enemies.Gunships;
using Lumora.Game.Enemies.Hatchers;
using Lumora.Game.Enemies.Hazards;
using Lumora.Game.Enemies.LaserPairs;
using Lumora.Game.Enemies.Supplies;

namespace Lumora.Game.Tests.Enemies;

/// <summary>
/// Every kind that has a template, flown twice from its pool over a held map: left alone, then under the aircraft's
/// real gun. Both lives must tell the same story.
/// </summary>
public sealed class EnemyKindTests : EnemyTest
{
    // The enemy's lane, clear of the parked aircraft; a pair on a path keeps its pods on the screen in its own.
    private const float Lane = 2.6f;
    private const float PairLane = 1.6f;
    private const float AloneSeconds = 9;
    private const float ShootingSeconds = 14;

    // How far off the screen an enemy may stray and still be in reach.
    private const float Reach = 3;

    private static readonly Vector2 Parked = new(-2.2f, -4);

    public EnemyKindTests()
    {
        // No more waves come, and the level's own enemies leave the field to the one under test.
        Hub.mapController.moveSpeed = 0;
        Host.StepSeconds(1);
        foreach (var enemy in Hub.listEnemy.ToList())
            Hub.RemoveEnemy(enemy, true);
        PyxBulletManager.instance.RemoveAllBulletAppear();
        Ship.Node.Position = Parked;
        GunOff();
    }

    // Bosses last far longer than this story gives an enemy, and fences take no hits and pay nothing: their own tests
    // tell it of them. So do they of the kamikaze mine, of the citadel's swinging arms and rolling segments and of the
    // nebula's red beam posts, which cannot be shot down.
    public static TheoryData<string> Kinds =>
        [
            .. ContentFiles
                .Shipped.List("templates/04 Enemy", ".yaml")
                .Where(file => !IsBoss(file) && !IsFence(file))
                .Select(file => Path.GetFileNameWithoutExtension(file))
                .Where(name =>
                    name
                        is not (
                            nameof(TypeEnemy.EnemyY1)
                            or nameof(TypeEnemy.BodyBoss1_Z11)
                            or nameof(TypeEnemy.BodyBoss2_Z11)
                            or nameof(TypeEnemy.RednBlueTrap_Red)
                        )
                ),
        ];

    // A boss's own enemy may take its tag from the template that it includes.
    private static bool IsBoss(string file)
    {
        var lines = ContentFiles.Shipped.ReadText(file).Split('\n').Select(line => line.TrimEnd()).ToList();
        if (lines.Contains("tag: Boss"))
            return true;
        return lines.FirstOrDefault(line => line.StartsWith("include: ", StringComparison.Ordinal)) is { } include
            && IsBoss($"templates/{include["include: ".Length..].Trim('"')}.yaml");
    }

    private static bool IsFence(string file) =>
        ContentFiles
            .Shipped.ReadText(file)
            .Split('\n')
            .Any(line => line.TrimEnd() is "extends: Enemies/Fence" or "extends: Enemies/Wall");

    private static ShipController Ship => Hub.shipController!;

    [Theory]
    [MemberData(nameof(Kinds))]
    public void EveryKindFightsAndPaysAlikeInEachLife(string name)
    {
        var kind = Enum.Parse<TypeEnemy>(name);
        var first = Live(kind);
        var second = Live(kind);

        Assert.Same(first.Enemy, second.Enemy);
        Assert.Equal(first with { Enemy = null }, second with { Enemy = null });
    }

    /// <summary>What one life showed.</summary>
    private sealed record Life(EnemyController? Enemy, bool Attacked, int Score, int Coins, int Kills);

    private Life Live(TypeEnemy kind)
    {
        var enemy = SpawnInLane(kind);
        bool isArmed =
            enemy.Node.GetInChildren<BaseBulletController>(includeInactive: true) is not null
            && enemy is not EnemyBlast8Direction;
        bool attacked = WatchAlone(enemy, isArmed);
        // The dasher draws its attack, and two of the three are rams; the gun pair fires only once a pod is gone; the
        // bat's egg never fires, and falls off the screen unhatched.
        Assert.True(
            attacked == isArmed || enemy is EnemyC1Controller or EnemyL1_1 or EnemyL2_4 or EnemyBB1,
            $"{kind} attacked: {attacked}"
        );

        // The shooting starts on a fresh life of the same enemy, at the top of its lane.
        if (Hub.listEnemy.Contains(enemy))
            Hub.RemoveEnemy(enemy, true);
        Assert.Same(enemy, SpawnInLane(kind));
        var paid = ShootDown(enemy, out bool burst);
        if (enemy is EnemyBlast8Direction)
            Assert.True(burst, $"{kind} burst as it broke");
        // A repaired station is not a kill.
        Assert.Equal((enemy.score, enemy.coin, enemy is EnemyH1 ? 0 : 1), paid());
        Host.StepSeconds(1);
        Assert.Equal((enemy.score, enemy.coin, enemy is EnemyH1 ? 0 : 1), paid());

        ClearField(enemy);
        // The dasher draws its attack anew at each rest, so whether it shot is no part of its story.
        return new Life(enemy, attacked && enemy is not EnemyL1_1, enemy.score, enemy.coin, paid().Kills);
    }

    private static EnemyController SpawnInLane(TypeEnemy kind)
    {
        var enemy = Hub.poolController.SpawnEnemy(kind, new(Lane, PlayArea.Top + 0.5f));
        // A laser pair lays its pods out about where it is set up, so it is placed first.
        if (enemy is EnemyL2_1)
            enemy.Node.Position = new(Lane, 3.5f);
        enemy.InitInfor(Wave());
        if (enemy is EnemyMoveFollowPath mover)
            mover.InitPath(LanePath(enemy is EnemyL2_4 ? PairLane : Lane), WrapMode.Once, 0);
        else if (enemy is not (EnemyC1Controller or EnemyF1AI or EnemyL2_1))
            enemy.Node.Position = new(Lane, 3.5f);
        Hub.listEnemy.Add(enemy);
        return enemy;
    }

    /// <summary>Down the lane and out below the screen.</summary>
    private static Spline LanePath(float lane)
    {
        Vector2[] points =
        [
            new(lane, PlayArea.Top + 0.5f),
            new(lane - 0.4f, 2),
            new(lane + 0.3f, -1),
            new(lane, PlayArea.Bottom - 4),
        ];
        var node = new Node("lane");
        var nodes = points.Select((point, i) => new Node($"n{i}", node) { Position = point }).ToArray();
        return node.Add<Spline>(spline =>
        {
            spline.nodeMode = Spline.ControlNodeMode.UseArray;
            spline.splineNodesTransform = nodes;
        });
    }

    // Until it leaves, or has shown its attack, or the time is up; it never strays out of reach meanwhile.
    private bool WatchAlone(EnemyController enemy, bool isArmed)
    {
        bool attacked = false;
        for (float time = 0; time < AloneSeconds && Hub.listEnemy.Contains(enemy); time += Clock.Delta)
        {
            Host.Step();
            Ship.Node.Position = Parked;
            attacked |= HasAttacked(enemy);
            if (Hub.listEnemy.Contains(enemy))
                AssertInReach(enemy);
            if (attacked && !isArmed)
                break;
        }
        return attacked;
    }

    // Its own bullets, the escorts it brought, or the fence posts that a tower throws, the only ones on the field.
    private static bool HasAttacked(EnemyController enemy) =>
        PyxBulletManager.instance.Bullets.Any(bullet => IsFrom(bullet, enemy))
        || Hub.listEnemy.Any(other => other.isSpawnByEnemy && other != enemy)
        || (enemy is EnemyE4 && Stage.FindAll<FrenceE4>().Any(post => post.Node.ActiveInHierarchy));

    private static bool IsFrom(PyxBullet bullet, EnemyController enemy)
    {
        var owner = bullet switch
        {
            EnemyBullet hostile => hostile.enemyController?.Node,
            BulletFan fan => fan.enemy?.Node,
            _ => null,
        };
        for (; owner is not null; owner = owner.Parent)
        {
            if (owner == enemy.Node)
                return true;
        }
        return false;
    }

    private static void AssertInReach(EnemyController enemy)
    {
        var at = enemy.Node.Position;
        Assert.InRange(at.X, PlayArea.Left - Reach, PlayArea.Right + Reach);
        // Warning rockets fall fast, and are taken away further down.
        float depth = enemy is EnemyRocketK1 rocket ? rocket.belowBottom : EnemyController.RemovalDepth;
        Assert.InRange(at.Y, PlayArea.Bottom - depth - 0.5f, PlayArea.Top + Reach);
    }

    // The aircraft's gun from below until it dies. The carrier cannot be hurt and pays as it leaves; the station is
    // repaired by hovering over it. Gives what it has paid so far, and whether its own bullets flew as it broke.
    private Func<(int Score, int Coins, int Kills)> ShootDown(EnemyController enemy, out bool burst)
    {
        float hp = enemy.hp;
        bool isUnhurt = enemy is EnemyC1Controller or EnemyH1;
        var paid = Payments();
        GunOn();
        burst = false;
        for (float time = 0; time < ShootingSeconds && !enemy.isDie; time += Clock.Delta)
        {
            // Sweeping from side to side below it, as a player would, so that side parts are hit too.
            var at = Target(enemy);
            float sweep = 0.7f * MathF.Sin(time * 6);
            Ship.Node.Position =
                enemy is EnemyH1 ? at : new(at.X + sweep, MathF.Max(at.Y - 2.5f, PlayArea.Bottom + 0.5f));
            // The stealth ray's drones fall with it and pay for themselves: they leave before the shot that kills it.
            if (enemy is MinibossInvisible)
                RemoveEscorts(enemy);
            Host.Step();
            if (enemy.isDie)
            {
                burst = HasAttacked(enemy);
                // What it lets fall is the player's to pick up, and not part of its pay: a laser pair's pods let coins
                // fall as they break, before the pair dies. A snowball's pieces pay for themselves.
                if (enemy is EnemySnow)
                    RemoveEscorts(enemy);
            }
            ClearPickUps();
        }
        GunOff();
        Ship.Node.Position = Parked;
        if (isUnhurt)
        {
            Assert.Equal(hp, enemy.hp);
            if (enemy is EnemyC1Controller carrier)
            {
                // Its escorts pay for themselves; only the carrier's own leaving counts here.
                RemoveEscorts(enemy);
                paid = Payments();
                for (float time = 0; time < carrier.lifeSeconds + 10 && !enemy.isDie; time += Clock.Delta)
                {
                    Host.Step();
                    RemoveEscorts(enemy);
                }
            }
        }
        Ship.Node.Position = Parked;
        Assert.True(
            enemy.isDie,
            $"{enemy.typeEnemy} is down: {enemy.hp} of {enemy.hpMax} left at {enemy.Node.Position}"
        );
        return paid;
    }

    // What a player shoots at: the enemy, or a laser pair's pod that can be hit, as long as it has one.
    private static Vector2 Target(EnemyController enemy)
    {
        IEnumerable<EnemyController>? pods = enemy switch
        {
            EnemyL2_1 pair => pair.listPartEnemy,
            EnemyL2_4 gunPair => gunPair.listPartEnemy,
            _ => null,
        };
        var open = pods?.FirstOrDefault(pod => pod.Node.ActiveSelf && pod.col is { Enabled: true });
        return (open ?? enemy).Node.Position;
    }

    private static void RemoveEscorts(EnemyController carrier)
    {
        foreach (var escort in Hub.listEnemy.Where(other => other != carrier).ToList())
            Hub.RemoveEnemy(escort, true);
    }

    private static Func<(int Score, int Coins, int Kills)> Payments()
    {
        var (score, coins, kills) = (Hub.data.score, Hub.data.coin, Hub.data.numEnemyDie);
        return () => (Hub.data.score - score, Hub.data.coin - coins, Hub.data.numEnemyDie - kills);
    }

    // Wrecks that stay listed are carried off below the screen, so that the next life reuses the same enemy.
    private void ClearField(EnemyController enemy)
    {
        if (Hub.listEnemy.Contains(enemy))
        {
            enemy.Node.Position = new(Lane, PlayArea.Bottom - EnemyController.RemovalDepth - 1);
            Host.Step();
        }
        // A hull's wreck flies on along its path.
        if (Hub.listEnemy.Contains(enemy))
            Hub.RemoveEnemy(enemy, true);
        Assert.DoesNotContain(enemy, Hub.listEnemy);
        foreach (var other in Hub.listEnemy.ToList())
            Hub.RemoveEnemy(other, true);
        PyxBulletManager.instance.RemoveAllBulletAppear();
        Hub.poolController.RemoveBulletNotPyxEnemy();
        ClearPickUps();
        Host.Step();
    }

    // Out of the aircraft's reach, where they fall away untaken.
    private static void ClearPickUps()
    {
        foreach (var item in Hub.itemController.listItems)
            item.Node.Position = new(PlayArea.Left - 20, PlayArea.Top);
    }

    private static void GunOff() => Ship.timeShot = float.MaxValue;

    // Three times as strong, so that the biggest hulls fall before their lane takes them off the screen.
    private static void GunOn() => (Ship.timeShot, Ship.Damage) = (0.1f, Ship.GetDamage(1) * 3);
}
