/*
 * Fires the gun of the Linnet template from the player's aircraft and reads back the bolts in
 * flight: where they start, how they are angled, what they hit and how they retire. The
 * constructor arms the aircraft; tests then fire a wave by index or call the spread wave directly,
 * stepping the host where time must pass. xUnit builds a new instance per test case, so the gun is
 * armed afresh for each.
 */
using Lumora.Game.Bullets.Player;

namespace Lumora.Game.Tests.Bullets;

public sealed class PlayerFireTests : BulletRange
{
    private readonly MultiBulletController gun;

    public PlayerFireTests()
    {
        Aircraft.Damage = 25;
        gun = (MultiBulletController)Arm(Aircraft, "Guns/Linnet");
    }

    /// <summary>
    /// Relies on the template holding this wave fourth in its list; another kind there makes the
    /// cast throw.
    /// </summary>
    private WaveShip2_Special Special => (WaveShip2_Special)gun.listWave[3];

    [Theory]
    [InlineData(0, new[] { 0f })]
    [InlineData(1, new[] { -0.25f, 0.25f })]
    [InlineData(2, new[] { -0.5f, 0.5f })]
    public void EachBaseWaveFiresItsBoltsStraightUpFromItsMuzzles(int wave, float[] offsets)
    {
        gun.Shoot(wave);

        // Sorted left to right to match the offsets, so the order in which the muzzles fire
        // doesn't matter.
        var bolts = Flying.OrderBy(bolt => bolt.Node.Position.X).ToList();
        Assert.Equal(offsets, bolts.Select(bolt => MathF.Round(bolt.Node.Position.X, 2)));
        Assert.All(bolts, bolt => Assert.Equal(0, bolt.Node.Angle, 3));
        Assert.All(bolts, bolt => Assert.IsType<ShipBullet>(bolt));
        Assert.All(bolts, bolt => Assert.Equal(Tags.PlayerBullet, bolt.Node.Tag));
        Assert.All(bolts, bolt => Assert.Equal(25, bolt.atk));
    }

    [Theory]
    [InlineData(1, "00")]
    [InlineData(2, "10 10")]
    [InlineData(3, "00 10 10")]
    [InlineData(4, "10 10 00 00")]
    [InlineData(5, "00 10 10 00 00")]
    [InlineData(7, "00 10 10 00 00 10 10")]
    public void TheSpreadPutsTheFirstKindInTheMiddleAndAtTheEnds(int lines, string kinds)
    {
        Special.m_bulletNum = lines;
        for (int i = 0; i < lines; i++)
        {
            // SetBullet(i) leaves the prefab for line i in m_bulletPrefab, and its name ending
            // gives the code. With five lines, index 0 is 00, 1 and 2 are 10, 3 and 4 are 00: an
            // odd count starts with a lone line, then the kinds alternate by pairs.
            Special.SetBullet(i);
            string kind = Special.m_bulletPrefab!.Name.EndsWith("Inner", StringComparison.Ordinal) ? "10" : "00";
            Assert.Equal(kinds.Split(' ')[i], kind);
        }
    }

    [Fact]
    public void TheSpreadFansItsLinesAndMixesInTheAlternateAndDuringAPowerUpThePowerBolt()
    {
        Special.m_bulletNum = 3;
        Special.m_betweenAngle = 10;
        Special.Shot();
        // The first volley is an alternate, so the first gap counted below is a whole one.
        Assert.Equal(1, Special.indexBullet);
        Assert.Equal([-10f, 0f, 10f], Flying.Select(bolt => MathF.Round(Maths.DeltaAngle(0, bolt.Node.Angle))).Order());

        var variants = new List<int>();
        for (int volley = 0; volley < 12; volley++)
        {
            Special.Shot();
            variants.Add(Special.indexBullet);
        }
        // Two to four normal volleys between alternates.
        var gaps = string.Join("", variants).Split('1', StringSplitOptions.RemoveEmptyEntries);
        // Volleys 0,0,1,0,0,0,1,0 join to 00100010 and split into runs of 2, 3 and 1; the last is
        // dropped because the loop may end inside it.
        Assert.All(gaps.SkipLast(1), gap => Assert.InRange(gap.Length, 2, 4));

        (float counted, float due) = (Special.tmpTimeBullet, Special.timeRandomBullet);
        Aircraft.parameterShip.isPow = true;
        // Clears the earlier bolts, so the names checked belong to the power volley alone.
        PyxBulletManager.instance.RemoveAllBulletAppear();
        Special.Shot();
        Assert.Equal(2, Special.indexBullet);
        Assert.All(Flying, bolt => Assert.Contains("Lance", bolt.Node.Name, StringComparison.Ordinal));
        // A power volley must leave the count towards the next alternate as it was.
        Assert.Equal((counted, due), (Special.tmpTimeBullet, Special.timeRandomBullet));
    }

    [Fact]
    public void ABoltEndsOnAnEnemyWithItsEffectThereAndOnTheTopEdgeWithout()
    {
        var enemy = MakeEnemy(new Vector2(-1, 2));
        // Same column as the enemy, so a bolt flying straight up meets it.
        Aircraft.Node.Position = new(-1, -3);
        gun.Shoot(0);
        var bolt = Assert.Single(Flying);

        Host.StepUntil(() => !bolt.Node.ActiveSelf, 2);
        Assert.InRange(bolt.posExploision.Y, 1.4f, 2.2f);
        Assert.Equal(-1, bolt.posExploision.X, 2);
        Assert.Equal(1, ActiveEffects(TypeEffectExploision.Effect_Exploision_Bullet));
        Host.StepSeconds(1);
        Assert.Equal(0, ActiveEffects(TypeEffectExploision.Effect_Exploision_Bullet));

        enemy.Node.SetActive(false);
        gun.Shoot(0);
        var next = Assert.Single(Flying);
        Host.StepUntil(() => !next.Node.ActiveSelf, 2);
        Assert.Equal(0, ActiveEffects(TypeEffectExploision.Effect_Exploision_Bullet));
        // A retired bolt's node is back at the origin, so its end point is read from
        // posExploision.
        Assert.True(next.Node.Position.IsNegligible);
        Assert.InRange(next.posExploision.Y, 1.4f, 2.2f);
    }

    [Fact]
    public void TheLinnetsBoltsAreMadeBeforeTheFight()
    {
        var pool = Assert.Single(Stage.FindAll<PyxObjectPool>());
        Assert.Same(pool, PyxObjectPool.instance);
        Assert.InRange(
            pool.Node.Children.Count(bolt => bolt.Name.StartsWith("LinnetBolt", StringComparison.Ordinal)),
            80,
            200
        );
    }

    [Fact]
    public void InTheHangarPreviewTheBoltsGoBackByThemselves()
    {
        var preview = (MultiBulletController)
            Assets.Template("Guns/Linnet").Instantiate(Aircraft.Node).Get<BaseBulletController>()!;
        preview.InitBullet(Aircraft, isLobby: true);
        foreach (var wave in preview.listWave)
            (wave.m_useAutoRelease, wave.m_autoReleaseTime) = (true, 0.2f);
        preview.Shoot(0);
        // At a tenth of the speed, 0.2 s of scaled time takes 2 s, which the 2.5 s stepped still
        // covers.
        Clock.Scale = 0.1f;
        Host.StepSeconds(2.5f);
        Assert.Empty(Flying);
    }
}
