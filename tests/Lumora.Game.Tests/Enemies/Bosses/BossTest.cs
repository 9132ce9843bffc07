using Lumora.Game.Bullets.Hostile;
using Lumora.Game.Enemies.Bosses.BigBoss2;

namespace Lumora.Game.Tests.Enemies.Bosses;

/// <summary>Bosses brought into a running level as their waves bring them, and fought by hand.</summary>
public abstract class BossTest : EnemyTest
{
    /// <summary>Where a boss's wave puts it: above the screen, from where it comes down.</summary>
    protected static readonly Vector2 Entrance = new(0, PlayArea.Top + 2.5f);

    /// <summary>Brings a boss in and waits for its entry to end.</summary>
    protected T Boss<T>(TypeEnemy kind)
        where T : BossShip
    {
        var boss = Spawn<T>(kind, Entrance);
        Host.StepUntil(() => boss.isEntryDone, timeoutSeconds: 30);
        return boss;
    }

    /// <summary>A harmful shot in flight that this enemy fired, if any.</summary>
    protected static PyxBullet? FiredBy(EnemyController owner) =>
        PyxBulletManager.instance.Bullets.FirstOrDefault(bullet =>
            bullet is EnemyBullet { enemyController: var from }
            && from == owner
            && bullet.Node.ActiveInHierarchy
            && bullet.atk > 0
        );

    /// <summary>Hostile pattern shots in flight.</summary>
    protected static int HostileShots() =>
        PyxBulletManager.instance.Bullets.Count(bullet =>
            bullet.Node.ActiveInHierarchy && bullet.Node.Tag == Tags.EnemyBullet
        );

    /// <summary>Whether the part can be hit now: shown, with its collider on.</summary>
    protected static bool IsOpen(PartEnemy part) => part.Node.ActiveInHierarchy && (part.col?.Enabled ?? false);

    /// <summary>
    /// Destroys the parts that can be broken, each as soon as it can be hit and in the order given, until the hull
    /// opens. Some parts open only at a later stage, which the fight reaches as the others fall.
    /// </summary>
    protected void OpenHull(BossShip boss, bool isReversed = false)
    {
        var parts = boss.listGuns.Where(part => part is not GunRandomBoss2).ToList();
        if (isReversed)
            parts.Reverse();
        while (NextPart(boss, parts, IsOpen) is { } open)
            open.HP(open.hp);
        Assert.True(boss.col!.Enabled, "the hull opens once its parts are down");
    }

    /// <summary>
    /// Waits until one of the standing parts can be hit and gives the first such in the list, or nothing once they are
    /// all down or the boss counts no part left.
    /// </summary>
    protected PartEnemy? NextPart(
        BossShip boss,
        List<PartEnemy> parts,
        Func<PartEnemy, bool> canHit,
        float timeoutSeconds = 40
    )
    {
        bool IsNext(PartEnemy part) => part.hp > 0 && canHit(part);
        if (!parts.Exists(part => part.hp > 0))
            return null;
        Host.StepUntil(() => boss.countGuns == 0 || parts.Exists(IsNext), timeoutSeconds);
        return boss.countGuns == 0 ? null : parts.Find(IsNext);
    }

    /// <summary>Opens the hull and shoots it down.</summary>
    protected void Beat(BossShip boss, bool isReversed = false)
    {
        OpenHull(boss, isReversed);
        boss.HP(boss.hp);
        Assert.True(boss.isDie);
    }

    /// <summary>The aircraft's hit points drop while it sits at <paramref name="at"/> for a few seconds.</summary>
    protected void AssertHurtsAt(Vector2 at, float seconds)
    {
        var ship = Hub.shipController!;
        ship.parameterShip.isImperishable = false;
        float before = ship.currentHp;
        Host.StepUntil(
            () =>
            {
                ship.Node.Position = at;
                return ship.currentHp < before;
            },
            timeoutSeconds: seconds
        );
        ship.parameterShip.isImperishable = true;
        ship.currentHp = ship.maxHp;
    }

    /// <summary>Keeps the aircraft where <paramref name="at"/> says and reports whether its hit points dropped.</summary>
    protected bool Hurts(Func<Vector2> at, float seconds)
    {
        var ship = Hub.shipController!;
        ship.parameterShip.isImperishable = false;
        ship.shipData.isShieldWhenRivive = false;
        ship.maxHp = ship.currentHp = 1_000_000;
        bool isHurt = false;
        for (float time = 0; time < seconds && !isHurt; time += Clock.UnscaledDelta)
        {
            ship.Node.Position = at();
            Host.Step();
            isHurt = ship.currentHp < ship.maxHp;
        }
        ship.parameterShip.isImperishable = true;
        ship.currentHp = ship.maxHp;
        return isHurt;
    }

    /// <summary>Whether a bullet of the part's own is in flight within the given seconds.</summary>
    protected bool FiresWithin(EnemyController gun, float seconds)
    {
        for (float time = 0; time < seconds; time += Clock.UnscaledDelta)
        {
            Host.Step();
            if (HasShotInFlight(gun))
                return true;
        }
        return false;
    }

    /// <summary>Whether a bullet of the part's own that carries harm is in flight.</summary>
    protected static bool HasShotInFlight(EnemyController gun) =>
        PyxBulletManager.instance.Bullets.Any(bullet =>
            bullet is EnemyBullet { enemyController: var owner }
            && owner == gun
            && bullet.Node.ActiveInHierarchy
            && bullet.atk > 0
        );
}
