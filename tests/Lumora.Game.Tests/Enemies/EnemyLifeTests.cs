/*
 * Checks how an ordinary enemy is set up, hurt, paid for and taken away, with a real level running
 * underneath. A test first sets the mode or level if that matters, then calls Spawn, which takes
 * the enemy from its pool, runs InitInfor and adds it to Hub.listEnemy. Damage comes from direct
 * HP or CollisionBomb calls, or from colliders that meet while Host steps the game. Score, coins
 * and dropped items live in the shared Hub, so the tests compare them with values read beforehand.
 */
namespace Lumora.Game.Tests.Enemies;

public sealed class EnemyLifeTests : EnemyTest
{
    /// <summary>
    /// The expected hit points are 150 times one plus the wave's bonus, times the mode's factor: 1
    /// for Easy, 1.5 for Normal, 3 for Heroeic. Heroeic with a bonus of 1 gives 150 * 2 * 3 = 900.
    /// </summary>
    [Theory]
    [InlineData(TypeMode.Easy, 0, 150)]
    [InlineData(TypeMode.Easy, 1, 300)]
    [InlineData(TypeMode.Normal, 0, 225)] // the first zone's factor, 0.5
    [InlineData(TypeMode.Heroeic, 0, 450)]
    [InlineData(TypeMode.Heroeic, 1, 900)]
    public void HitPointsFollowTheWaveAndTheDifficulty(TypeMode mode, float hpBonus, float expected)
    {
        // The mode has to be set before Spawn, because the hit points are worked out while the
        // enemy is set up.
        Hub.mode = mode;
        var raider = Spawn<EnemyController>(TypeEnemy.A1_Path, Aside, Wave(wave => wave.HPBonus = hpBonus));

        Assert.Equal(expected, raider.hp, 0.01f);
        Assert.Equal(raider.hp, raider.hpMax);
        // The attack is a share of the aircraft's hull: 8 % for this kind.
        Assert.Equal(Hub.shipController!.maxHp * 0.08f, raider.atk, 0.01f);
        // Wave() asks for a shoot percent of 100, so whatever raider.shootPercent holds beyond
        // that is the mode's bonus; Easy adds none.
        var difficulty = Manager.dataPlayer;
        float shotBonus = mode switch
        {
            TypeMode.Normal => difficulty.shootPercentBonusModeNormal,
            TypeMode.Heroeic => difficulty.shootPercentBonusModeHeroic,
            _ => 0,
        };
        Assert.Equal(100 + shotBonus, raider.shootPercent);
    }

    [Fact]
    public void AHitThatLeavesNoHitPointsKillsPaysAndExplodes()
    {
        var raider = Spawn<EnemyController>(TypeEnemy.A1_Path, Aside);
        // Taken after the spawn and before the first hit, so that the later differences come from
        // this one kill.
        var (score, coins, kills) = (Hub.data.score, Hub.data.coin, Hub.data.numEnemyDie);

        raider.HP(raider.hpMax * 0.99f);
        Assert.True(raider.g_Hp!.ActiveSelf);
        // One percent of the hit points is left, yet the bar's scale reads 0.02: the scale is not
        // the plain fraction hp / hpMax.
        Assert.Equal(0.02f, raider.progressHp!.LocalScale.X, 0.001f);
        // The hit lights the raider up for a moment.
        var body = raider.Node.Find("rotationEnemy/body")!.Require<Sprite>();
        Assert.True(body.fill.A > 0);
        Host.StepSeconds(0.1f);
        Assert.Equal(0, body.fill.A);

        // Damage equal to what is left is enough, since zero hit points means death. The node is
        // switched off rather than lost, so the raider can still be questioned below.
        raider.HP(raider.hp);
        Assert.True(raider.isDie);
        Assert.False(raider.Node.ActiveSelf);
        Assert.DoesNotContain(raider, Hub.listEnemy);
        Assert.Equal(score + 100, Hub.data.score);
        Assert.Equal(coins + 2, Hub.data.coin);
        Assert.Equal(kills + 1, Hub.data.numEnemyDie);
        Assert.Equal(1, ActiveEffects(TypeEffectExploision.EffectE_xploision_Enemy_Sky2));

        // Nothing more happens to the dead.
        raider.HP(10);
        Assert.Equal(score + 100, Hub.data.score);
    }

    [Fact]
    public void OnlyWhatIsOnScreenShootsAndOnlyWhatIsWellBelowItIsTakenAway()
    {
        var raider = Spawn<EnemyController>(TypeEnemy.A1_Path, Aside);
        (float bottom, float top) = (PlayArea.Bottom, PlayArea.Top);
        // The top edge itself still counts as on screen, while at the lower edge an enemy stops
        // shooting before it leaves: 1 above the bottom may shoot, 0.9 above may not.
        foreach (
            var (y, onScreen) in new[] { (bottom + 1, true), (top, true), (top + 0.01f, false), (bottom + 0.9f, false) }
        )
        {
            raider.Node.Position = new(3, y);
            Assert.True(raider.isCheckEnemyShoot() == onScreen, $"at y {y}");
        }

        // Exactly at the removal depth the raider stays listed; the limit has to be passed, here
        // by 0.05, before a step takes it away.
        raider.Node.Position = new(3, bottom - EnemyController.RemovalDepth);
        Host.Step();
        Assert.Contains(raider, Hub.listEnemy);
        raider.Node.Position = new(3, bottom - EnemyController.RemovalDepth - 0.05f);
        Host.Step();
        Assert.DoesNotContain(raider, Hub.listEnemy);
        Assert.False(raider.Node.ActiveSelf);
    }

    [Fact]
    public void AContinuousSourceHurtsAboutTenTimesASecondAndAFifthOneEveryTime()
    {
        // The bonus of 100 makes the hit points 101 times as large, so the enemy outlives all the
        // hits of this test.
        var heavy = Spawn<EnemyController>(TypeEnemy.C2_Path, Aside, Wave(wave => wave.HPBonus = 100));
        var beam = new Node("beam");
        int hits = 0;
        for (int frame = 0; frame < 60; frame++)
        {
            float before = heavy.hp;
            heavy.HP(1, true, beam);
            // The second call in the same frame must add nothing. Of 120 requests for 1 damage
            // over the 60 frames, between 9 and 11 may land.
            heavy.HP(1, true, beam);
            hits += (int)(before - heavy.hp);
            Host.Step();
        }
        Assert.InRange(hits, 9, 11);

        // A source without a name is refused, and named as a fault once, and four others fill every slot.
        Host.StepSeconds(0.2f);
        float full = heavy.hp;
        heavy.HP(1, true, null);
        heavy.HP(1, true, null);
        Assert.Equal(full, heavy.hp);
        Assert.Contains("Bug DPS roi", Assert.Single(Host.TakeErrors()));
        // ToList matters: without it every pass over the query would create new nodes, and the
        // three rounds would no longer come from the same five sources.
        var beams = Enumerable.Range(0, 5).Select(i => new Node($"beam{i}")).ToList();
        for (int frame = 0; frame < 3; frame++)
        {
            foreach (var each in beams)
                heavy.HP(1, true, each);
        }
        // No step separates the three rounds, so the first four beams land once each, which makes
        // 4. The fifth finds no free slot to be timed in and lands in every round, which makes 3,
        // so 7 are lost in all.
        Assert.Equal(full - 4 - 3, heavy.hp);
    }

    [Fact]
    public void ACarrierLetsFallEveryDropItHasPassedAndNoCoins()
    {
        var drops = new List<ItemDrop>
        {
            new() { itemType = TypeItem.Shield, hpPercent = 75 },
            new() { itemType = TypeItem.Pow, hpPercent = 25 },
        };
        var carrier = Spawn<EnemyController>(TypeEnemy.A1_Path, Aside);
        (carrier.isDropItem, carrier.listItemDrop) = (true, drops);
        int before = Hub.itemController.listItems.Count;

        // Half the hit points are left, which is below the shield's 75 percent but still above the
        // 25 of the other drop.
        carrier.HP(carrier.hpMax * 0.5f);
        Assert.Equal([TypeItem.Shield], Hub.itemController.listItems.Skip(before).Select(item => item.type));

        // This hit is larger than what is left, and the drop at 25 percent must still fall
        // although the carrier dies in passing it. Comparing the whole list also shows that no
        // coins were added to it.
        carrier.HP(carrier.hpMax);
        Assert.Equal(
            [TypeItem.Shield, TypeItem.Pow],
            Hub.itemController.listItems.Skip(before).Select(item => item.type)
        );
        // The flag goes out once the last drop has been passed.
        Assert.False(carrier.isDropItem);
    }

    [Fact]
    public void AStraightMoverFliesDownAtItsSpeed()
    {
        var raider = Spawn<EnemyController>(TypeEnemy.A1_Straight, Aside);
        Host.StepSeconds(1);
        // One second of flight covers moveSpeed units; the tolerance of 0.05 leaves room for the
        // frame at either end.
        Assert.Equal(Aside.Y - raider.moveSpeed, raider.Node.Position.Y, 0.05f);
        Assert.Equal(Aside.X, raider.Node.Position.X, 0.001f);
    }

    [Fact]
    public void TheAircraftsBoltsWearAnEnemyDownByTheirTag()
    {
        var ship = Hub.shipController!;
        var drone = Spawn<EnemyController>(TypeEnemy.A2_Path, ship.Node.Position + new Vector2(0, 4));
        float hp = drone.hp;

        // Each bolt that arrives takes the aircraft's damage, however many arrive together.
        Host.StepUntil(() => drone.hp < hp, timeoutSeconds: 2);
        // The loss is divided by the damage of one bolt and must come out whole: two bolts landing
        // in the same step give 2, which is as good as 1.
        float bolts = (hp - drone.hp) / ship.Damage;
        Assert.Equal(MathF.Round(bolts), bolts, 0.001f);
        Host.StepUntil(() => drone.isDie, timeoutSeconds: 3);
        Assert.DoesNotContain(drone, Hub.listEnemy);
    }

    [Fact]
    public void RammingTheAircraftHurtsBothOfThem()
    {
        var ship = Hub.shipController!;
        // The base class makes the aircraft imperishable, which has to be undone here for its hull
        // to lose anything.
        ship.parameterShip.isImperishable = false;
        var heavy = Spawn<EnemyController>(TypeEnemy.C2_Path, ship.Node.Position + new Vector2(0, 0.3f));
        float shipHp = ship.currentHp;

        Host.Step(2);
        // Two steps pass in contact, but the hull loses the enemy's attack once, not once per
        // step.
        Assert.Equal(shipHp - heavy.atk, ship.currentHp, 0.01f);
        // A lower bound rather than an exact loss, because the aircraft's own bolts may strike the
        // enemy in the same steps.
        Assert.True(heavy.hpMax - heavy.hp >= ship.Damage);
    }

    [Fact]
    public void ABlastSparesWhatIsStillAboveTheScreen()
    {
        // Half a unit over the top edge, where the blast must pass it by; the other raider stands
        // on screen and loses exactly the 50.
        var above = Spawn<EnemyController>(TypeEnemy.A1_Path, new(3, PlayArea.Top + 0.5f));
        var below = Spawn<EnemyController>(TypeEnemy.A1_Path, Aside);
        above.CollisionBomb(50);
        below.CollisionBomb(50);
        Assert.Equal(above.hpMax, above.hp);
        Assert.Equal(below.hpMax - 50, below.hp);
    }

    [Theory]
    [InlineData(TypeEnemy.B1_Straight)]
    [InlineData(TypeEnemy.B1_Path)]
    public void ABlastOnABattleshipHitsEachGunWhileTheShutHullTakesNothing(TypeEnemy kind)
    {
        var hull = Spawn<EnemyController>(kind, Aside);
        // The two hulls are separate classes that each hold their own listGuns, hence the cast by
        // kind.
        var guns = kind == TypeEnemy.B1_Straight ? ((BattleShip)hull).listGuns : ((BattleShipPath)hull).listGuns;
        // Assert.All passes on an empty list, so without this check a hull with no guns would go
        // unnoticed.
        Assert.NotEmpty(guns);
        float hullHp = hull.hp;
        hull.CollisionBomb(1);
        Assert.All(guns, gun => Assert.Equal(gun.hpMax - 1, gun.hp));
        Assert.Equal(hullHp, hull.hp);
    }

    [Theory]
    [InlineData(TypeEnemy.A1_Path, TypeMode.Easy, true)]
    [InlineData(TypeEnemy.A1_Path, TypeMode.Heroeic, false)]
    [InlineData(TypeEnemy.H2_Support, TypeMode.Heroeic, true)]
    public void HeroicKeepsBackTheHealthThatOnlyTheSupplyPlaneStillDrops(TypeEnemy kind, TypeMode mode, bool drops)
    {
        // Set before the spawn for the hit points, and in force when the drop is passed, where it
        // decides whether Health may fall.
        Hub.mode = mode;
        var carrier = Spawn<EnemyController>(kind, Aside);
        (carrier.isDropItem, carrier.listItemDrop) = (true, [new() { itemType = TypeItem.Health, hpPercent = 50 }]);
        int before = Hub.itemController.listItems.Count;

        // Forty percent is left, so the drop at 50 is passed while the carrier is still alive.
        carrier.HP(carrier.hpMax * 0.6f);
        Assert.Equal(drops ? 1 : 0, Hub.itemController.listItems.Count - before);
        // Kept back or not, the drop is passed, and no coins fall when the carrier dies.
        Assert.False(carrier.isDropItem);
    }

    [Fact]
    public void TheRowOfBombsDealsTheAircraftsAttackAndAShareOfTheEnemysHitPoints()
    {
        var heavy = Spawn<EnemyController>(TypeEnemy.C2_Path, Aside);
        var bomb = new Node("bomb")
        {
            Tag = Tags.Bomb,
            Layer = Layers.PlayerDPS,
            Position = Aside,
        };
        bomb.Add<CircleCollider>(circle => circle.radius = 0.5f);

        // Two steps let the colliders meet, and the exact sum below shows that the bomb strikes
        // once and not again in the second step.
        Host.Step(2);
        // A new Linnet's attack, 5 % of the enemy's 350 and the bomb's own 200.
        float expected = Helper.GetATk(1, (int)TypeAircraft.LinnetAircraft) + 0.05f * 350 + 200;
        // The fixed parts come to 0.05 * 350 + 200 = 217.5, to which the aircraft's attack is
        // added.
        Assert.Equal(heavy.hpMax - expected, heavy.hp, 0.01f);
    }

    /// <summary>
    /// Level 85 of the campaign is the first of the three cases to be raised: 1 + 150 = 151, so 150
    /// hit points become 22650. The same level in TryShip keeps the factor 1, so the level alone
    /// does not decide it.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Campain, 84, 1)]
    [InlineData(GameMode.Campain, 85, 151)] // the remote factor's default, 150, plus one
    [InlineData(GameMode.TryShip, 85, 1)]
    public void TheRepeatedZonesOfTheCampaignMakeEnemiesStronger(GameMode mode, int level, float factor)
    {
        (User.currentGameModeSelect, User.currentLevelSelect) = (mode, level);
        var raider = Spawn<EnemyController>(TypeEnemy.A1_Path, Aside);
        Assert.Equal(150 * factor, raider.hp, 0.5f);
        Assert.Equal(Hub.shipController!.maxHp * 0.08f * factor, raider.atk, 0.5f);
    }
}
