/*
 * Plays the fights of the bugs boss, and of the smaller beetle derived from it, in a simulation
 * stepped by hand, and checks which attacks start, in what order and what they hit. Bugs spawns
 * the boss, narrows its attack list when asked and steps until the entry is done. The tests then
 * read the boss's Started counters, indexed by attack id, which Watch turns into an order of
 * starts. The list has to be narrowed before the entry ends, because the first attack starts in
 * that same frame.
 */
using Lumora.Game.Bullets.Hostile.Bosses;
using Lumora.Game.Enemies.Bosses.Bugs;
using static Lumora.Game.Enemies.Bosses.Bugs.MiniBossBugsController;

namespace Lumora.Game.Tests.Enemies.Bosses;

public sealed class MiniBossBugsTests : BossTest
{
    /// <summary>
    /// With no arguments the boss keeps its own list and so its normal order. With arguments the
    /// list is swapped before any stepping, so the attack that starts as the entry ends is already
    /// one of those given. On return one start has been counted.
    /// </summary>
    private MiniBossBugsController Bugs(params StateAttack[] only)
    {
        var boss = Spawn<MiniBossBugsController>(TypeEnemy.MiniBossBugs, Entrance);
        if (only.Length > 0)
        {
            boss.allAtateAttack.Clear();
            boss.allAtateAttack.AddRange(only.Select(attack => (int)attack));
        }
        Host.StepUntil(() => boss.isEntryDone, timeoutSeconds: 30);
        return boss;
    }

    // Where the aircraft waits to be hit by each attack alone, well clear of the beetle's body.
    public static TheoryData<StateAttack> Attacks => new(Enum.GetValues<StateAttack>().SkipLast(1));

    /// <summary>
    /// The offsets are taken from where the boss is at the moment of the call, so the caller stops
    /// the boss first. For BulletSin the point is fixed on the screen: 0.8 * sin(-2) is about
    /// -0.73, giving (-0.73, -2).
    /// </summary>
    private static Vector2 Target(StateAttack attack, MiniBossBugsController boss) =>
        attack switch
        {
            // The weaving bolts sway about the middle of the screen, by their gun's amplitude.
            StateAttack.BulletSin => new(0.8f * MathF.Sin(-2), -2),
            StateAttack.RocketWarning3Gun or StateAttack.BulletLightSpear => boss.Node.Position + new Vector2(0, -4),
            _ => boss.Node.Position + new Vector2(1.5f, -4.5f),
        };

    [Theory]
    [MemberData(nameof(Attacks))]
    public void EachAttackStartsAsTheEntryEndsAndHurts(StateAttack attack)
    {
        var boss = Bugs(attack);
        Host.Step(2);
        Assert.Equal(1, boss.Started[(int)attack]);
        // Together with the count of 1 above, a sum of 1 shows that no other attack has started.
        Assert.Equal(1, boss.Started.Sum());
        boss.isStopMove = true;

        var ship = Hub.shipController!;
        // The wait below ends on a loss of hit points, so both protections have to be off before
        // the first reading is taken.
        ship.parameterShip.isImperishable = false;
        ship.shipData.isShieldWhenRivive = false;
        float before = ship.currentHp;
        var at = Target(attack, boss);
        // The condition also puts the aircraft back on its point after every step, so nothing that
        // moves it can carry it out of the line of fire.
        Host.StepUntil(
            () =>
            {
                ship.Node.Position = at;
                return ship.currentHp < before;
            },
            timeoutSeconds: 15
        );
        // At the low line the boss goes over to its order of all five attacks, and the hit could
        // then have come from another one.
        Assert.True(boss.hp > boss.healthLow, "the attack plays alone while the boss is whole");
    }

    // The attacks in the order they start, from those counted in seen on.
    private List<StateAttack> Watch(MiniBossBugsController boss, int[] seen, int count, Action? afterFirst = null)
    {
        var order = new List<StateAttack>();
        // The seen array belongs to the caller and is advanced here until it equals Started. With
        // seen[2] at 0 and Started[2] at 2, id 2 is added twice. Starts found in the same frame
        // are added by id, not by time. An array of zeros therefore includes attacks already
        // begun, while a copy of Started gives just the later ones.
        Host.StepUntil(
            () =>
            {
                for (int id = 0; id < seen.Length; id++)
                {
                    for (; seen[id] < boss.Started[id]; seen[id]++)
                    {
                        order.Add((StateAttack)id);
                        // Runs as soon as the first start is recorded, while that attack is still
                        // under way, which lets a caller change the boss in the middle of it.
                        if (order.Count == 1)
                            afterFirst?.Invoke();
                    }
                }
                return order.Count >= count;
            },
            timeoutSeconds: 30 * count
        );
        return order;
    }

    [Fact]
    public void ItPlaysThreeAttacksUntilTheLowLineThenAFixedOrderOfAllFiveAndThenShuffledPasses()
    {
        var boss = Bugs();
        Assert.Equal(boss.hpMax * 0.6f, boss.healthLow, 1);
        // The first attack starts in the frame in which the entry ends.
        Assert.Equal(1, boss.Started.Sum());
        // Zeros in seen make the attack that began with the entry's end the first of the six, so
        // they split into two whole passes of three.
        var whole = Watch(boss, new int[boss.Started.Length], 6);
        Assert.Equal(
            [StateAttack.RocketWarning3Gun, StateAttack.RocketWarningEyes, StateAttack.BulletFollow],
            whole.Take(3).Order()
        );
        // A pass is shuffled, so both are sorted before they are compared: the same three attacks
        // must return, in whatever order.
        Assert.Equal(whole.Take(3).Order(), whole.Skip(3).Order());

        // The attack under way when the line is crossed ends as usual; the next ones come in the fixed order.
        var low = Watch(boss, boss.Started.ToArray(), 11, () => boss.hp = boss.healthLow);
        // Of the eleven starts, index 0 is the attack during which the hit points drop, 1 to 5 are
        // the fixed order and 6 to 10 are one shuffled pass.
        Assert.Equal(
            [
                StateAttack.BulletSin,
                StateAttack.BulletLightSpear,
                StateAttack.BulletFollow,
                StateAttack.RocketWarningEyes,
                StateAttack.RocketWarning3Gun,
            ],
            low.Skip(1).Take(5)
        );
        Assert.Equal(Enum.GetValues<StateAttack>().SkipLast(1), low.Skip(6).Order());
        Assert.Equal(5, boss.allAtateAttack.Count);
    }

    [Theory]
    [InlineData(StateAttack.RocketWarningEyes)]
    [InlineData(StateAttack.RocketWarning3Gun)]
    [InlineData(StateAttack.BulletFollow)]
    public void ABossThatDiesDuringAnAttackFiresNoMore(StateAttack attack)
    {
        var boss = Bugs(attack);
        Host.Step(2);
        // The salvo's rockets come half a second after its warnings go out; the barrage fires its first volley at once.
        if (attack == StateAttack.RocketWarning3Gun)
            Host.StepUntil(() => !boss.isShooting, timeoutSeconds: 5);
        else
            Host.StepSeconds(0.3f);
        // Whatever was fired before the death is cleared first, so any shot found two seconds
        // later must have been fired after it.
        PyxBulletManager.instance.RemoveAllBulletAppear();
        Hub.poolController.RemoveBulletNotPyxEnemy();
        // Damage equal to the remaining hit points kills the boss in this call, with no step
        // needed.
        boss.HP(boss.hp);
        Assert.True(boss.isDie);

        Host.StepSeconds(2);
        Assert.False(HasShotInFlight(boss), "pattern shots after the death");
        // The rockets are scene objects and not pattern shots, so they need a search of their own.
        // Pooled ones stay on the stage inactive, hence the test for active nodes.
        Assert.DoesNotContain(
            Stage.FindAll<BulletBigBoss4>(),
            rocket => rocket.Node.ActiveInHierarchy && rocket.Node.Name.StartsWith("Rocket MiniBoss Bugs")
        );
        Assert.Equal(1, boss.Started.Sum());
        Assert.All(boss.laserWarning3Gun, warning => Assert.False(warning.Node.ActiveSelf));
    }

    [Fact]
    public void TheSpearsFanOutEvenlyAboutStraightDown()
    {
        var boss = Bugs(StateAttack.RocketWarningEyes);
        // Clears the rockets of the running attack and any other pooled shots before the spears
        // are fired by a direct call, outside the boss's own attack order.
        Hub.poolController.RemoveBulletNotPyxEnemy();
        boss.ShootLightSpear();
        var spears = Stage
            .FindAll<BulletBigBoss4>()
            .Where(spear => spear.Node.ActiveInHierarchy && spear.Node.Name.StartsWith("LightSpear"))
            .ToList();
        // The muzzle's position is kept from the moment of firing, because the headings are
        // measured from there to where the spears are half a second later.
        var origin = boss.posShootlight!.Position;
        Host.StepSeconds(0.5f);
        // Adding 90 turns straight down, -90°, into 0, and Repeat wraps the rest into 0 to 360:
        // -70° becomes 20, and -110° becomes -20 and then 340. Rounding absorbs float error, and
        // sorting puts the left-hand spears last.
        var headings = spears
            .Select(spear => (spear.Node.Position - origin).Angle)
            .Select(angle => MathF.Round(Maths.Repeat(angle + 90, 360)))
            .Order();
        // Measured counter-clockwise from straight down: 20° and 10° to the right, 0, then 10° and 20° to the left.
        Assert.Equal([0f, 10, 20, 340, 350], headings);
        Assert.All(spears, spear => Assert.False(spear.isDestroyByArena));
    }

    [Fact]
    public void TheSmallerBeetlePlaysItsThreeAttacksWhateverItsHitPointsAndLeavesAtOnceWhenShotDown()
    {
        var beetle = Spawn<EnemyU1>(TypeEnemy.EnemyU1, Entrance);
        Host.StepUntil(() => beetle.isEntryDone, timeoutSeconds: 30);
        // The aircraft's side guns would wear it down while it is watched.
        beetle.hp = beetle.hpMax = 1e9f;
        var order = Watch(beetle, new int[beetle.Started.Length], 6);
        StateAttack[] three = [StateAttack.RocketWarning3Gun, StateAttack.BulletFollow, StateAttack.BulletLightSpear];
        Assert.Equal(three, order.Take(3).Order());
        Assert.Equal(three, order.Skip(3).Order());
        // Asks for new passes as if the hit points were low. The larger boss would take up all
        // five attacks then; this one must keep its three.
        for (int pass = 0; pass < 4; pass++)
            beetle.RandomStateAttack(isLowHP: true);
        Assert.Equal(three, beetle.allAtateAttack.Select(id => (StateAttack)id).Order());

        // The expected totals are worked out before the kill and compared with no step in between,
        // so the payment and the removal from the list must both happen inside the HP call.
        var paid = (Hub.data.score + beetle.score, Hub.data.coin + beetle.coin, Hub.data.numEnemyDie + 1);
        beetle.HP(beetle.hp);
        Assert.DoesNotContain(beetle, Hub.listEnemy);
        Assert.Equal(paid, (Hub.data.score, Hub.data.coin, Hub.data.numEnemyDie));
    }

    [Fact]
    public void TheBossFightsClockStartsAsTheBugsComeInButNotAsASmallerBeetleDoes()
    {
        // Cleared first, so that a true value further down can come only from an entry made in
        // this test.
        Hub.data.isActiveTimePlay = false;
        var beetle = Spawn<EnemyU1>(TypeEnemy.EnemyU1, Entrance);
        Host.StepUntil(() => beetle.isEntryDone, timeoutSeconds: 30);
        Host.Step(2);
        Assert.False(Hub.data.isActiveTimePlay, "a beetle of the level would start the one-minute mission's clock");
        Assert.Equal(0, Hub.data.timePlay);

        // Waits out the bigger boss's whole entry, by the end of which the clock must be running.
        Bugs();
        Assert.True(Hub.data.isActiveTimePlay);
    }
}
