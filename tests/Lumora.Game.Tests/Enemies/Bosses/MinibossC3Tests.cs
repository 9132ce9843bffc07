/*
 * Checks the C3 miniboss and its six electric posts in the running game host. C3 spawns the boss,
 * if asked with a list of chosen attacks, and Open waits until its hit box is on and its first
 * attack has started. The boss comes down shut, sends out its posts and opens when the third one
 * arrives; from then on it works through its shuffled attack list. The tests follow that order by
 * stepping frames, or call the shuffle and the bombs directly to look at them alone. On death the
 * posts burst one after another before the boss goes back to the pool.
 */
using Lumora.Game.Bullets.Hostile.Bosses;
using Lumora.Game.Enemies.Bosses;
using Lumora.Game.Enemies.Bosses.C3;
using static Lumora.Game.Enemies.Bosses.C3.MinibossC3;

namespace Lumora.Game.Tests.Enemies.Bosses;

public sealed class MinibossC3Tests : BossTest
{
    // Well above the aircraft's reach, so that no ram is taken for an attack.
    private static readonly Vector2 Pinned = new(0, 4.6f);

    private static ShipController Ship => Hub.shipController!;

    /// <summary>
    /// With no arguments the boss keeps its own list. Otherwise the five places are filled by going
    /// round the given attacks: two attacks A and B give A, B, A, B, A. It must be done before the
    /// first attack starts.
    /// </summary>
    private MinibossC3 C3(params StateAttack[] only)
    {
        var boss = Spawn<MinibossC3>(TypeEnemy.MiniBossC3, Entrance);
        if (only.Length > 0)
        {
            boss.allAtateAttack.Clear();
            for (int i = 0; i < 5; i++)
                boss.allAtateAttack.Add(only[i % only.Length]);
        }
        return boss;
    }

    /// <summary>
    /// Both conditions are needed, because the hit box opens a frame or so before the first attack
    /// is counted.
    /// </summary>
    private void Open(MinibossC3 boss) =>
        Host.StepUntil(() => boss.collider!.Enabled && boss.Started.Sum() > 0, timeoutSeconds: 30);

    [Fact]
    public void ItComesDownShutSendsOutItsPostsAndOpensWithTheThirdArrivalWhenTheFirstAttackStarts()
    {
        var boss = C3();
        // Half a second in, the boss is still coming down, so it takes no damage and its posts are
        // hidden.
        Host.StepSeconds(0.5f);
        Assert.False(boss.isStartTakeDamage);
        Assert.All(boss.electrics, post => Assert.False(post.Node.ActiveInHierarchy));
        Assert.False(boss.col!.Enabled || boss.collider!.Enabled);

        Host.StepUntil(() => boss.isStartTakeDamage, timeoutSeconds: 20);
        // The two colliders open at different times: this one when the descent ends, the hit box
        // only with the third post.
        Assert.True(boss.col.Enabled);
        Assert.False(boss.collider.Enabled, "the hit box waits for the posts");
        Assert.All(boss.electrics, post => Assert.True(post.Node.ActiveInHierarchy));
        Assert.Equal(0, boss.Started.Sum());

        Host.StepUntil(() => boss.numElectricInPos == 3, timeoutSeconds: 10);
        Assert.True(boss.collider.Enabled);
        // Two frames are given for the first attack to start once the hit box is open.
        Host.Step(2);
        Assert.Equal(1, boss.Started.Sum());

        // Left at a tenth and right at nine tenths of the width, high to low, in pairs.
        Host.StepUntil(() => boss.electrics.All(post => post.stateMove == ElectricFrencePartC3.StateMove.MoveIdle), 10);
        // Posts are placed in pairs: i / 2 picks the height and i % 2 the side. Post 3 is on the
        // right at 0.9 of the width and 0.375 of the height.
        float[] heights = [0.525f, 0.375f, 0.15f];
        for (int i = 0; i < 6; i++)
        {
            var place = ScreenPoint.At(i % 2 == 0 ? 0.1f : 0.9f, heights[i / 2]);
            Assert.True(Vector2.Distance(place, boss.electrics[i].Node.Position) < 0.01f, $"post {i}");
        }
        // The count stops at three, although all six posts have arrived by now.
        Assert.Equal(3, boss.numElectricInPos);
    }

    public static TheoryData<StateAttack> Attacks => new(Enum.GetValues<StateAttack>());

    // Where the aircraft waits to be hit by the attack: on its bullets' way, or on its lit link.
    private static Vector2? Target(StateAttack attack, MinibossC3 boss)
    {
        // A null result means that the attack offers nothing to meet yet, and the caller then
        // parks the aircraft aside. The bomb and the sphere are met below, at a height of -3, so
        // the aircraft waits in their path.
        switch (attack)
        {
            case StateAttack.RainBoom:
                var bomb = Stage
                    .FindAll<BulletRainBoom>()
                    .FirstOrDefault(bomb =>
                        bomb.Node.ActiveInHierarchy && bomb.typeMove == BulletRainBoom.TypeMove.MoveDown
                    );
                return bomb is null ? null : new(bomb.Node.Position.X, -3);
            case StateAttack.BulletC:
                var ring = Stage.FindAll<BulletCBigBoss5>().FirstOrDefault(ring => ring.Node.ActiveInHierarchy);
                // One named bullet of the ring is followed, as the ring's own centre need not hold
                // a bullet.
                return ring?.rotationBullet.Find("e5")?.Position;
            case StateAttack.LightningSphere:
                var sphere = boss.LightningSphereBulletObj;
                return sphere is { Node.ActiveInHierarchy: true } ? new(sphere.Node.Position.X, -3) : null;
            case StateAttack.LightningGrid:
                var line = boss.electrics.FirstOrDefault(post => post.isLit)?.electricRenderer;
                // The middle of a link whose post is lit, so the aircraft stands on the current
                // itself.
                return line is null ? null : (line.points[0] + line.points[1]) / 2;
            default:
                // Only the rocket attack comes here; its guns aim at the aircraft, so a fixed
                // place will do.
                return new(1.5f, -4);
        }
    }

    [Theory]
    [MemberData(nameof(Attacks))]
    public void EachAttackStartsAndHurts(StateAttack attack)
    {
        var boss = C3(attack);
        Open(boss);
        Assert.Equal(1, boss.Started[(int)attack]);
        Ship.parameterShip.isImperishable = false;
        Ship.shipData.isShieldWhenRivive = false;
        // The aircraft gets a great many hit points, so that it survives the hit that the loop is
        // waiting for.
        Ship.maxHp = Ship.currentHp = 1_000_000;
        Host.StepUntil(
            () =>
            {
                // The boss is put back at every check, since its own movement could otherwise
                // carry it into the aircraft.
                boss.Node.Position = Pinned;
                if (Target(attack, boss) is { } at)
                    Ship.Node.Position = at;
                else
                    Ship.Node.Position = new(-3, -5.5f);
                return Ship.currentHp < Ship.maxHp;
            },
            timeoutSeconds: 25
        );
    }

    [Fact]
    public void EveryPassPlaysEachListedAttackOnceAndARepeatedOneTwice()
    {
        var boss = C3();
        for (int pass = 0; pass < 10; pass++)
        {
            var seen = new List<StateAttack>();
            for (int i = 0; i < 5; i++)
            {
                // The attack is read before ChangeStateAttack moves on to the next one, so five
                // rounds cover one pass.
                seen.Add(boss.allAtateAttack[boss.currentStateAttack]);
                boss.ChangeStateAttack();
            }
            // Five draws that sort into the full list of enum values mean that each came exactly
            // once.
            Assert.Equal(Enum.GetValues<StateAttack>(), seen.Order());
        }
        // One attack is replaced by a second RainBoom, and the list is then shuffled afresh so
        // that the next five draws start a new pass.
        boss.allAtateAttack[boss.allAtateAttack.IndexOf(StateAttack.BulletC)] = StateAttack.RainBoom;
        boss.DisruptiveStateAttack();
        var repeated = new List<StateAttack>();
        for (int i = 0; i < 5; i++)
        {
            repeated.Add(boss.allAtateAttack[boss.currentStateAttack]);
            boss.ChangeStateAttack();
        }
        Assert.Equal(2, repeated.Count(id => id == StateAttack.RainBoom));
        Assert.DoesNotContain(StateAttack.BulletC, repeated);
    }

    [Fact]
    public void TheBombsRiseInAFanFifteenDegreesApartAndFallBackOutOfTheSky()
    {
        // The boss is limited to the sphere attack, so that the bombs found below come only from
        // the direct call.
        var boss = C3(StateAttack.LightningSphere);
        Open(boss);
        boss.ShootRainBoom();
        var bombs = Stage
            .FindAll<BulletRainBoom>()
            .Where(bomb => bomb.Node.ActiveInHierarchy && bomb.typeMove == BulletRainBoom.TypeMove.MoveUp)
            .ToList();
        // Straight up is 90 degrees, so it becomes 0 and the rest is wrapped into 0 to 360. A bomb
        // at 75 degrees gives -15, which reads 345.
        var turns = bombs.Select(bomb => MathF.Round(Maths.Repeat(bomb.directionMoveUp.Angle - 90, 360))).Order();
        Assert.Equal([0f, 15, 30, 330, 345], turns);
        Host.StepUntil(() => bombs.All(bomb => bomb.typeMove == BulletRainBoom.TypeMove.Stay), timeoutSeconds: 5);
        // The bombs may stop above the waiting height but not below it, so they are out of the way
        // before they fall.
        Assert.All(bombs, bomb => Assert.True(bomb.Node.Position.Y >= boss.posStayInSky.Y));
        Host.StepUntil(() => bombs.All(bomb => bomb.typeMove == BulletRainBoom.TypeMove.MoveDown), timeoutSeconds: 3);
        Host.StepUntil(() => bombs.All(bomb => !bomb.Node.ActiveInHierarchy), timeoutSeconds: 10);
    }

    [Fact]
    public void TheRocketGunsAimOnlyWhileTheirAttackRunsAndFireAfterTheirWarning()
    {
        var boss = C3(StateAttack.RocketWarning);
        Open(boss);
        var guns = boss.gunsI1.Select(gun => gun.gun!).ToList();
        Assert.All(boss.gunsI1, gun => Assert.True(gun.objWarning!.ActiveSelf));
        Ship.Node.Position = new(-3, -5);
        // Stops 0.2 seconds short of the warning's end, when no rocket may have left yet.
        Host.StepSeconds(boss.timeWarning - 0.2f);
        Assert.False(HasShotInFlight(boss), "the rockets wait for the warning");
        Host.StepUntil(() => HasShotInFlight(boss), timeoutSeconds: 1);
        Host.StepUntil(() => !boss.isShooting, timeoutSeconds: 5);
        Assert.All(boss.gunsI1, gun => Assert.False(gun.objWarning!.ActiveSelf));
        // The guns get 0.6 seconds after the attack to turn back to their rest angle.
        Host.StepSeconds(0.6f);
        var rest = guns.Select(gun => gun.LocalAngle).ToList();
        // The aircraft crosses to the other side. Guns that were still aiming would turn after it,
        // so their angles must stay exactly as they were.
        Ship.Node.Position = new(3, -5);
        Host.StepSeconds(0.5f);
        Assert.Equal(rest, guns.Select(gun => gun.LocalAngle));
        Assert.All(rest, angle => Assert.Equal(boss.gunRestAngle, angle, 1));
    }

    [Fact]
    public void TheSnakeLightsAtMostThreeLinksAndPutsOutEveryOneItLit()
    {
        var boss = C3(StateAttack.LightningGrid);
        Open(boss);
        // The highest number of lit links is kept over every frame, because a fourth link could be
        // lit for just a moment.
        int most = 0;
        for (float time = 0; time < 8 && boss.isShooting; time += Clock.Delta)
        {
            Host.Step();
            most = Math.Max(most, boss.LitLinks);
        }
        Assert.False(boss.isShooting);
        // The lower limit of one makes sure that the snake did light something.
        Assert.InRange(most, 1, 3);
        // The last links may go out a little after the attack ends, so they get one more second.
        Host.StepSeconds(1);
        Assert.Equal(0, boss.LitLinks);
        Assert.False(boss.headElectric_Fx!.ActiveSelf);
    }

    [Fact]
    public void TwoLivesFromThePoolAreEachBeatenAndPaidOnceAndItsPostsBurstOneByOne()
    {
        MinibossC3? last = null;
        for (int life = 0; life < 2; life++)
        {
            var boss = C3();
            if (last is not null)
                Assert.Same(last, boss);
            Open(boss);
            // The expected totals are taken before the killing hit, which must pay the score, the
            // coins and one kill at once.
            var paid = (Hub.data.score + boss.score, Hub.data.coin + boss.coin, Hub.data.numEnemyDie + 1);
            boss.HP(boss.hp);
            Assert.True(boss.isDie);
            Assert.Equal(paid, (Hub.data.score, Hub.data.coin, Hub.data.numEnemyDie));
            boss.HP(boss.hpMax);
            Assert.False(boss.collider!.Enabled || boss.col!.Enabled);

            // A post bursts every half second, then the explosions, then the boss goes.
            Host.StepSeconds(0.25f);
            // The first of the six posts is gone by 0.25 seconds, which leaves five; by 0.75
            // seconds the second is gone too, which leaves four.
            Assert.Equal(5, boss.electrics.Count(post => post.Node.ActiveInHierarchy));
            Host.StepSeconds(0.5f);
            Assert.Equal(4, boss.electrics.Count(post => post.Node.ActiveInHierarchy));
            // The level's own enemies go on meeting the aircraft's gun, so the pay is read around the hit itself.
            paid = (Hub.data.score, Hub.data.coin, Hub.data.numEnemyDie);
            boss.HP(boss.hpMax);
            Assert.Equal(paid, (Hub.data.score, Hub.data.coin, Hub.data.numEnemyDie));
            // The number of attack starts must not rise while the boss is dying, so it is compared
            // again once the boss has left the list.
            int starts = boss.Started.Sum();
            Host.StepUntil(() => !Hub.listEnemy.Contains(boss), timeoutSeconds: 5);
            Assert.Equal(starts, boss.Started.Sum());
            Assert.False(boss.Node.ActiveSelf);
            last = boss;
        }
    }
}
