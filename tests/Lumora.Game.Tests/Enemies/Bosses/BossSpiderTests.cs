using Lumora.Game.Bullets.Hostile;
using Lumora.Game.Enemies.Bosses.Common;
using Lumora.Game.Enemies.Bosses.Spider;
using static Lumora.Game.Quenmar.TypeAttackSpider;

namespace Lumora.Game.Tests.Enemies.Bosses;

/// <summary>The spider boss fought in a running level: its entry, its six attacks and their order, its death.</summary>
public sealed class BossSpiderTests : EnemyTest
{
    private static readonly Vector2 Entrance = new(0, PlayArea.Top + 2.5f);

    /// <summary>
    /// Brings the spider as its wave does. With a first attack it skips the first shuffle and opens with that attack,
    /// and outside the campaign's wait it walks in at once.
    /// </summary>
    private static BossSpiderController Spider(TypeAttackSpider? first = null, bool isCampaignWait = false)
    {
        var boss = (BossSpiderController)Hub.poolController.SpawnEnemy(TypeEnemy.BossSpider, Entrance);
        if (!isCampaignWait)
            boss.campaignWait = 0;
        if (first is { } attack)
        {
            boss.arrAttack = [(int)attack, .. Enumerable.Range(0, 6).Where(id => id != (int)attack)];
            boss.numAttack = -1;
        }
        boss.InitInfor(Wave());
        Hub.listEnemy.Add(boss);
        return boss;
    }

    /// <summary>Waits until the boss has walked in and opened its first attack; its hull then outlasts the test.</summary>
    private void Enter(BossSpiderController boss)
    {
        Host.StepUntil(() => boss.isBoxActive, timeoutSeconds: 30);
        boss.hp = boss.hpMax = 1e9f;
    }

    /// <summary>Takes the level's own enemies and their shots away, so that only the spider and its brood hurt.</summary>
    private static void Isolate(BossSpiderController boss)
    {
        foreach (
            var enemy in Hub.listEnemy.Where(enemy => enemy != boss && enemy is not SmallSpiderController).ToList()
        )
            Hub.RemoveEnemy(enemy, true);
        foreach (var bullet in PyxBulletManager.instance.Bullets.ToList())
        {
            if (bullet is EnemyBullet { enemyController: var owner } && owner != boss)
                bullet.Release();
        }
    }

    [Fact]
    public void InTheCampaignItStandsTenSecondsThenAnnouncesItsEntryAndIsShutUntilItsFirstAttack()
    {
        object? appeared = null;
        bool? isCampaignWeb = null;
        EventDispatcher.Instance.RegisterListener(EventID.BossSpriderAppearDone, boss => appeared = boss);
        EventDispatcher.Instance.RegisterListener(EventID.ActiveWeb, isCampaign => isCampaignWeb = (bool?)isCampaign);
        var boss = Spider(isCampaignWait: true);
        Assert.True(isCampaignWeb);

        Host.StepSeconds(9.9f);
        Assert.Null(appeared);
        Assert.Equal(Entrance, boss.Node.Position);
        Host.StepSeconds(0.2f);
        Assert.Same(boss, appeared);

        bool isOpenEarly = false;
        Host.StepUntil(
            () =>
            {
                isOpenEarly |=
                    boss.fsmController.Current == Move_Start && (boss.col!.Enabled || boss.boxCollider!.Enabled);
                return boss.fsmController.Current != Move_Start;
            },
            timeoutSeconds: 20
        );
        Assert.False(isOpenEarly, "hit boxes open during the entry");
        Assert.True(boss.col!.Enabled && boss.boxCollider!.Enabled);
        Assert.Equal(0, boss.Node.Position.X, 0.01f);
        Assert.InRange(boss.Node.Position.Y, 1.5f - 0.5f, 2.5f + 0.5f);
    }

    /// <summary>Where the aircraft waits for an attack to reach it, and what a hit costs it.</summary>
    public static TheoryData<TypeAttackSpider> Hurting => [Gun_Bomb, Gun_Laze, Gun_Poison, Gun_Rocket, Spawn_Spider];

    [Theory]
    [MemberData(nameof(Hurting))]
    public void EachAttackHurtsTheAircraftByItsOwnWeapon(TypeAttackSpider attack)
    {
        var boss = Spider(attack);
        Enter(boss);
        Assert.Equal(attack, boss.fsmController.Current);
        var ship = Hub.shipController!;
        ship.parameterShip.isImperishable = false;
        ship.maxHp = ship.currentHp = 1_000_000;
        float spiderAtk = 0;
        var stand = boss.Node.Position;
        Vector2? Post() =>
            attack switch
            {
                // Down and to the side of where it stands, where only a bomb that the head aimed reaches; below the
                // poison's sweep; on a burning beam. The others come to the aircraft.
                Gun_Bomb => stand + new Vector2(-2.5f, -4.5f),
                Gun_Poison => stand + new Vector2(0, -4.5f),
                Gun_Laze => boss.listObjLazeSpider.Find(laser => laser.col.Enabled)?.col.Center,
                _ => null,
            };
        float Expected() =>
            attack switch
            {
                Gun_Bomb => ship.maxHp * 0.18f,
                Gun_Laze => boss.listObjLazeSpider[0].atk,
                Gun_Poison => ship.maxHp * 0.06f,
                Gun_Rocket => boss.atk,
                _ => spiderAtk,
            };

        float drop = 0;
        for (float time = 0; time < 20 && drop == 0; time += Clock.UnscaledDelta)
        {
            spiderAtk = Hub.listEnemy.OfType<SmallSpiderController>().FirstOrDefault()?.atk ?? spiderAtk;
            if (Post() is { } at)
                ship.Node.Position = at;
            Isolate(boss);
            ship.currentHp = ship.maxHp;
            Host.Step();
            drop = ship.maxHp - ship.currentHp;
        }
        Assert.Equal(Expected(), drop, 1);
        if (attack == Gun_Bomb)
            Assert.Contains(Stage.FindAll<BulletBombSpider>(), bomb => bomb.Node.ActiveInHierarchy);
    }

    [Fact]
    public void TheWebGridPinsTheAircraftAndWrapsItOnEachTouch()
    {
        var boss = Spider(Gird_Electric);
        Enter(boss);
        // Left unhurt by anything, so that its hit box stays open to every touch.
        var ship = Hub.shipController!;
        Host.StepUntil(() => boss.listGirdElectricBullet.Count > 0, timeoutSeconds: 1);
        var ball = boss.listGirdElectricBullet[0];
        Host.StepSeconds(0.4f);
        Assert.True(ball.isStarMove && !ball.isMoveFinished, "the ball is in flight");

        // Touched in flight, it stops where it is and hangs.
        ship.Node.Position = ball.Node.Position;
        Host.Step(2);
        var stop = ball.Node.Position;
        Assert.True(ball.isMoveFinished && ball.isCheckTimeWait);
        Assert.True(ship.isStopMove, "the aircraft is pinned");
        Host.Step(10);
        Assert.Equal(stop, ball.Node.Position);

        // Touched again while it hangs, it wraps a second web around the aircraft.
        ship.Node.Position += new Vector2(0, -3);
        Host.Step(2);
        ship.Node.Position = ball.Node.Position;
        Host.Step(2);
        Assert.Equal(2, ship.Node.GetAllInChildren<DestroyWebSpider>().Count(web => web.Node.ActiveSelf));

        // The webs fall away, and the ball fades and leaves the boss's list.
        Host.StepSeconds(1.8f);
        Assert.DoesNotContain(ship.Node.GetAllInChildren<DestroyWebSpider>(), web => web.Node.ActiveSelf);
        Host.StepUntil(() => !boss.listGirdElectricBullet.Contains(ball), timeoutSeconds: 8);
        Assert.False(ball.Node.ActiveSelf);
    }

    [Fact]
    public void EachPassPlaysTheSixAttacksOnceInAShuffledOrderWithARoamBetweenTwo()
    {
        var boss = Spider();
        Enter(boss);
        var order = new List<TypeAttackSpider> { boss.fsmController.Current };
        var roams = new List<float>();
        float roam = 0;
        Host.StepUntil(
            () =>
            {
                if (boss.stateMove == BossSpiderController.StateMove.MoveRandom)
                    roam += Clock.Delta;
                if (boss.countAttacks.Sum() > order.Count)
                {
                    order.Add(boss.fsmController.Current);
                    roams.Add(roam);
                    roam = 0;
                    Assert.Equal(BossSpiderController.StateMove.None, boss.stateMove);
                }
                return order.Count == 7;
            },
            timeoutSeconds: 120
        );
        Assert.Equal(Enum.GetValues<TypeAttackSpider>().SkipLast(1), order.Take(6).Order());
        Assert.Equal(0, boss.numAttack);
        Assert.All(roams, seconds => Assert.Equal(boss.timeChange, seconds, 0.05f));
    }

    [Fact]
    public void AShuffleSwapsTheFirstAttackWithEachDrawAndKeepsEveryAttackOnce()
    {
        for (int seed = 0; seed < 20; seed++)
        {
            int[] order = [0, 1, 2, 3, 4, 5];
            var dice = new Generator(seed);
            var twin = new Generator(seed);
            BossSpiderController.RandomAttack(order, dice);
            int[] expected = [0, 1, 2, 3, 4, 5];
            for (int i = 0; i < 6; i++)
            {
                int a = twin.Range(0, 6);
                (expected[0], expected[a]) = (expected[a], expected[0]);
            }
            Assert.Equal(expected, order);
        }
    }

    [Fact]
    public void TheLegLasersWarnThenShowThenBurnWhileOddAndEvenLegsSwingApart()
    {
        var boss = Spider(Gun_Laze);
        Enter(boss);
        float time = 0;
        bool isBothShown = false;
        var action = boss.fsmController.gunLazeAction;
        while (time < 1.6f)
        {
            Host.Step();
            time += Clock.Delta;
            bool warned = boss.listObjWarningLaze.TrueForAll(warning => warning.ActiveSelf);
            bool shown = boss.listObjLazeSpider.TrueForAll(laser => laser.Node.ActiveSelf);
            isBothShown |= warned && shown;
            // Within a frame of the switch either may show.
            if (MathF.Abs(time - GunLazeAction.ShowAfter) > 0.05f)
                Assert.Equal(time < GunLazeAction.ShowAfter, warned);
            Assert.DoesNotContain(boss.listObjLazeSpider, laser => laser.col.Enabled);
        }
        Assert.False(isBothShown, "warnings and beams show together");
        Host.StepSeconds(0.2f);
        Assert.All(boss.listObjLazeSpider, laser => Assert.True(laser.col.Enabled));
        Host.StepSeconds(1.5f);
        var legs = boss.transLegSpider;
        for (int i = 0; i + 1 < legs.Count; i++)
            Assert.True(Maths.DeltaAngle(0, legs[i].LocalAngle) * Maths.DeltaAngle(0, legs[i + 1].LocalAngle) < 0);

        Host.StepUntil(() => action.isChangeState, timeoutSeconds: 15);
        Assert.All(legs, leg => Assert.Equal(0, leg.LocalAngle));
        Assert.DoesNotContain(boss.listObjLazeSpider, laser => laser.Node.ActiveSelf);
    }

    [Fact]
    public void ItPaysOnceAsItDiesBeforeTheVictoryCheckStaysListedAsAWreckAndASecondLifeIsWonToo()
    {
        BossSpiderController? first = null;
        for (int life = 0; life < 2; life++)
        {
            var boss = Spider();
            if (first is not null)
                Assert.Same(first, boss);
            first = boss;
            Host.StepUntil(() => boss.isBoxActive, timeoutSeconds: 30);
            Assert.True(boss.hp > 0 && boss.animator!.Node.ActiveSelf);
            var before = (Hub.data.coin, Hub.data.score, Hub.data.numEnemyDie);

            boss.HP(boss.hp);
            // The kill is in as the level tests for victory, which is at once.
            var paid = (before.coin + boss.coin, before.score + boss.score, before.numEnemyDie + 1);
            Assert.Equal(paid, (Hub.data.coin, Hub.data.score, Hub.data.numEnemyDie));
            Assert.Contains(boss, Hub.listEnemy);
            Assert.False(boss.col!.Enabled || boss.boxCollider!.Enabled);
            boss.HP(boss.hpMax);

            Host.StepSeconds(2.1f);
            Assert.False(boss.animator!.Node.ActiveSelf);
            Assert.Contains(boss, Hub.listEnemy);
            // The level goes on around the wreck, so what its leaving pays is read around that frame alone.
            var left = paid;
            for (int frame = 0; frame < 150 && Hub.listEnemy.Contains(boss); frame++)
            {
                left = (Hub.data.coin, Hub.data.score, Hub.data.numEnemyDie);
                Host.Step();
            }
            Assert.DoesNotContain(boss, Hub.listEnemy);
            Assert.False(boss.Node.ActiveSelf);
            Assert.Equal(left, (Hub.data.coin, Hub.data.score, Hub.data.numEnemyDie));
        }
    }

    [Fact]
    public void ADeadBossStartsNoAttackThatItsTimersHadDue()
    {
        // Killed while it roams, it never starts the next attack.
        var boss = Spider(Gun_Rocket);
        Enter(boss);
        Host.StepUntil(() => boss.stateMove == BossSpiderController.StateMove.MoveRandom, timeoutSeconds: 2);
        boss.HP(boss.hp);
        Host.StepSeconds(boss.timeChange + 0.5f);
        Assert.Equal(1, boss.countAttacks.Sum());
        Host.StepUntil(() => !Hub.listEnemy.Contains(boss), timeoutSeconds: 5);

        // Killed while its lasers warn, they never show or burn.
        boss = Spider(Gun_Laze);
        Enter(boss);
        Host.StepSeconds(0.5f);
        boss.HP(boss.hp);
        bool isLit = false;
        for (int frame = 0; frame < 120; frame++)
        {
            Host.Step();
            isLit |= boss.listObjLazeSpider.Exists(laser => laser.Node.ActiveSelf || laser.col.Enabled);
        }
        Assert.False(isLit);
    }

    [Fact]
    public void SmallSpidersAreBroughtByTheBossAndCountTowardNoKillOrDestroyedTotal()
    {
        var boss = Spider(Spawn_Spider);
        Enter(boss);
        Host.StepUntil(() => Hub.listEnemy.OfType<SmallSpiderController>().Any(), timeoutSeconds: 3);
        var spider = Hub.listEnemy.OfType<SmallSpiderController>().First();
        Assert.True(spider.isSpawnByEnemy);
        Assert.True(Vector2.Distance(boss.transPosGunRocket.Position, spider.Node.Position) < 0.3f);
        var before = (Hub.data.numEnemyDie, Hub.numEnemyDestroy);
        spider.HP(spider.hp);
        Assert.True(spider.isDie);
        Assert.False(spider.isExplosion);
        Assert.Equal(before, (Hub.data.numEnemyDie, Hub.numEnemyDestroy));
    }

    /// <summary>
    /// A small spider sent to a point beside the aircraft, with no chase: its burst there hurts by its share of the hull
    /// and the wave's bonus, within the configured reach only.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f)]
    [InlineData(0f, 0.5f, 1.5f)]
    [InlineData(1.5f, 0f, 0f)]
    public void ASmallSpiderBurstsWhereItStopsHurtingOnlyWithinReach(float beyondReach, float bonus, float share)
    {
        var ship = Hub.shipController!;
        ship.parameterShip.isImperishable = false;
        ship.maxHp = ship.currentHp = 1_000_000;
        float reach = Manager.enemyConfig.radiusCollisionEnemyL;
        var body = ship.shipData.transformShip.Position;
        var at = body + new Vector2(0, reach - 0.2f + beyondReach);
        var spider = (SmallSpiderController)
            Hub.poolController.SpawnEnemy(TypeEnemy.SpiderSmall, at + new Vector2(0, 1));
        spider.InitInfor(Wave(wave => wave.pathDamageBonus = bonus));
        spider.isSpawnByEnemy = true;
        spider.Setup(0, 3);
        spider.Init(at);
        Hub.listEnemy.Add(spider);

        Host.StepUntil(() => spider.isDie, timeoutSeconds: 3);
        Assert.True(spider.isExplosion);
        float percent = spider.percentAtk * share;
        Assert.Equal(ship.maxHp * percent / 100, ship.maxHp - ship.currentHp, 1);
    }

    [Fact]
    public void ARocketFliesItsFirstLegKeepsItsOwnSpeedWithoutOneAndLeavesAtTheArenaEdge()
    {
        var boss = Spider();
        var template = Assets.Template("Bullet/RocketSpider");
        var rocket = Hub.poolController.GetPoolBulletRocketSpider(new(0, 2), template);
        float own = rocket.speedMove;
        rocket.Init(boss);
        rocket.SetupInfoBullet(0, 0.2f, 0);
        Assert.Equal(own, rocket.speedMove);
        // A first leg out of the side: it homes only briefly and goes on straight, past the edge.
        rocket.Init(new(PlayArea.Right - 0.5f, 2));
        Host.StepUntil(() => rocket.stateMove != BulletRocketSpider.StateMove.MoveForward, timeoutSeconds: 5);
        Assert.Equal(PlayArea.Right - 0.5f, rocket.Node.Position.X, 0.01f);
        Host.StepUntil(() => rocket.stateMove == BulletRocketSpider.StateMove.MoveOutScreen, timeoutSeconds: 1);
        // The aircraft slips behind it, so that only the edge is left ahead.
        Hub.shipController!.Node.Position = rocket.Node.Position - rocket.directionMove * 2;
        Host.StepUntil(() => !rocket.Node.ActiveSelf, timeoutSeconds: 10);
        // The edge takes it without a blast.
        Assert.Equal(Vector2.Zero, rocket.posExploision);
    }

    [Fact]
    public void TheWebBehindTheArenaSlidesInWhenTheBossComes()
    {
        var holder = new Node("webSpider");
        var web = new Node("web") { LocalPosition = new(0, 5) };
        web.SetParent(holder);
        web.SetActive(false);
        var background = holder.Add<BGWebSpider>(it => it.web = web);
        Host.Step(2);
        Assert.False(web.ActiveSelf);

        Spider();
        Assert.True(web.ActiveSelf && background.isMove);
        float speed = Hub.mapController.moveSpeed;
        Host.StepSeconds(1);
        Assert.Equal(5 - speed, web.LocalPosition.Y, 0.1f);
        Host.StepUntil(() => !background.isMove, timeoutSeconds: 10);
        Assert.True(web.LocalPosition.Length() < 0.2f);
    }
}
