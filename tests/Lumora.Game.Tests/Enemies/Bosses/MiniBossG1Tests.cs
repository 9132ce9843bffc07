/*
 * Tests the G1 boss and the drones that guard it: the shield they give, the attacks of body and
 * drones, the damage of each shot and the timing of the death. Boss spawns it above the play area
 * and ComeIn steps until it takes damage, after which the drones are free of its node and fight on
 * their own. Two drones have to be destroyed before the body can be hurt, so a test that kills the
 * boss does that first. The Fired and Ordered counters show what has been shot and which part
 * attacks have been given out.
 */
using Lumora.Game.Bullets.Hostile.Bosses;
using Lumora.Game.Enemies.Bosses.G1;
using static Lumora.Game.Enemies.Bosses.G1.PartMiniBossG1;

namespace Lumora.Game.Tests.Enemies.Bosses;

public sealed class MiniBossG1Tests : EnemyTest
{
    private MiniBossG1Controller Boss() => Spawn<MiniBossG1Controller>(TypeEnemy.MiniBossG1, new(0, PlayArea.Top + 2));

    /// <summary>
    /// Single throws unless exactly one drone has the type, so a missing or doubled part shows up
    /// here.
    /// </summary>
    private static PartMiniBossG1 Part(MiniBossG1Controller boss, TypePart type) =>
        boss.listGuns.Cast<PartMiniBossG1>().Single(part => part.typePart == type);

    private void ComeIn(MiniBossG1Controller boss) => Host.StepUntil(() => boss.isStartTakeDamage, timeoutSeconds: 20);

    [Fact]
    public void TheDronesShieldTheBodyUntilTwoAreDownAndOnlyThenDoTheRocketsFire()
    {
        var boss = Boss();
        // The drones can't be hit before the entry ends: the collider is off here and on after
        // ComeIn.
        var part = boss.listGuns[0];
        Assert.False(part.col!.Enabled);
        Assert.Equal(boss.hpMax, boss.hp);
        ComeIn(boss);
        Assert.Equal(boss.hpMax, boss.hp);
        Assert.True(part.col.Enabled);
        Assert.True(Hub.data.isActiveTimePlay);
        Assert.All(boss.listGuns, gun => Assert.Null(gun.Node.Parent));

        float full = boss.hp;
        // Neither damage worth the whole body nor a bomb may get through while the drones hold.
        boss.HP(full);
        boss.CollisionBomb(1);
        Assert.Equal(full, boss.hp);
        Assert.Equal(full, boss.hp);
        // Each lost drone takes a fifth of the full hit points from the body. With 1000 the body
        // drops to 800, stays there when hit because one drone is not enough, drops to 600 with
        // the second, and the next hit of 1 leaves 599.
        boss.listGuns[0].HP(boss.listGuns[0].hp);
        boss.HP(1);
        Assert.Equal(full * 0.8f, boss.hp, 1);
        Assert.False(boss.col!.Enabled);

        // Longer than one rocket interval, so a count of zero shows that the rockets are held back
        // and not merely late.
        Host.StepSeconds(boss.timeShootRocket + 1);
        Assert.Equal(0, boss.Fired.Rockets);
        boss.listGuns[1].HP(boss.listGuns[1].hp);
        Assert.True(boss.col.Enabled && boss.colBoss!.Enabled);
        boss.HP(1);
        Assert.Equal(full * 0.6f - 1, boss.hp, 1);
        Host.StepSeconds(boss.timeShootRocket + 1);
        Assert.True(boss.Fired.Rockets > 0);
    }

    [Fact]
    public void ItsFinishingExplosionGoesOffAt0Point8SecondsAndTheViewShakesAsTheWreckGoesAt1Point6()
    {
        var boss = Boss();
        ComeIn(boss);
        var finish = boss.dataExplosion.objExploDieFinish!;
        // The body takes no damage until two drones are gone, so these kills are needed for the
        // one below.
        boss.listGuns[0].HP(boss.listGuns[0].hp);
        boss.listGuns[1].HP(boss.listGuns[1].hp);
        var shakes = new List<float>();
        EventManager.Instance.AddListener<EventShakingCamera>(_ => shakes.Add(Clock.Time));
        float died = Clock.Time;
        boss.HP(boss.hp);
        Assert.True(boss.isDie);
        // Shakes raised up to and during the killing blow are dropped, which leaves the wreck's
        // own as the one that Assert.Single expects.
        shakes.Clear();

        // NaN stands for not yet happened. The loop stops at the removal, or after three seconds,
        // and a time still NaN then fails its comparison.
        float finished = float.NaN,
            removed = float.NaN;
        while (float.IsNaN(removed) && Clock.Time - died < 3)
        {
            Host.Step();
            // The explosion counts from when it is both active and detached from the boss, whose
            // node goes inactive at the end.
            if (float.IsNaN(finished) && finish.ActiveSelf && finish.Parent is null)
                finished = Clock.Time - died;
            if (!Hub.listEnemy.Contains(boss))
                removed = Clock.Time - died;
        }

        // A frame's rounding either way.
        const float Frame = 1.5f / 60;
        Assert.Equal(0.8f, finished, Frame);
        Assert.Equal(1.6f, removed, Frame);
        Assert.Equal(removed, Assert.Single(shakes) - died, 0.001f);
        Assert.False(boss.Node.ActiveSelf);
    }

    [Fact]
    public void TheBodyAndTheDronesFireEveryAttackInAFewPartAttacks()
    {
        var boss = Boss();
        ComeIn(boss);
        Host.StepSeconds(40);
        Assert.True(boss.Fired.Laser > 0 || boss.Fired.SoundWave > 0, "the middle gun never fired");
        Assert.True(boss.Fired.Small > 0, "the small guns never fired");
        Assert.True(boss.Ordered.Fence + boss.Ordered.ShootState >= 3, $"only {boss.Ordered} part attacks");
        // The kinds of part attack are drawn as the fight goes on, so the drones' own shots are
        // required only if such an attack was ordered.
        if (boss.Ordered.ShootState > 0)
        {
            Assert.True(Part(boss, TypePart.Down_Left).Fired.Rockets > 0);
            Assert.True(Part(boss, TypePart.Up_Left).Fired.Bullets > 0);
        }

        // Each choice of the two guns over every draw, with the even weights.
        var seen = new HashSet<MiniBossG1Controller.TypeAttack>();
        // Going through all the draws from 1 to 100 makes the result independent of luck.
        // ChooseAttack leaves its choice in the field of the gun it was asked for, and the two
        // guns together must give four different attacks.
        for (int r = 1; r <= 100; r++)
        {
            boss.ChooseAttack(MiniBossG1Controller.TypeGun.MiddleGun, r);
            boss.ChooseAttack(MiniBossG1Controller.TypeGun.SmallGuns, r);
            seen.Add(boss.typeAttack_Middle);
            seen.Add(boss.typeAttack_SmallGuns);
        }
        Assert.Equal(4, seen.Count);
    }

    [Theory]
    [InlineData("BulletG1")]
    [InlineData("BulletVibrate")]
    [InlineData("Rocket G1")]
    [InlineData("LaserG1/beam")]
    public void EveryShotHurtsTheAircraft(string shot)
    {
        var ship = Hub.shipController!;
        ship.parameterShip.isImperishable = false;
        var boss = Boss();
        // The part after the slash only tells the case apart: "LaserG1/beam" loads the template
        // LaserG1, and a name without a slash is used whole.
        string template = shot.Split('/')[0];
        var made = Assets.Template("Bullet/" + template).Instantiate(ship.Node.Position + new Vector2(0, 0.05f));
        // A made object has just some of these components and Get gives null for the others, so
        // one run of calls sets up every kind of shot with the boss's own damage values.
        made.Get<BulletGunSmallMiniBossG1>()?.SetUpInfo(boss.damageBullet_C);
        made.Get<BulletVibrate>()?.SetUpInfo(boss.damageBulletFolowDouble, 1);
        made.Get<BulletBigBoss4>()?.SetUpInforBullet(boss.damageLaserWarning, 0, 0);
        made.Get<LaserMiddleGunMiniBossG1>()?.SetUpInfo(boss.damageBulletLaserStop, 5);
        float before = ship.currentHp;
        Host.Step(3);
        Assert.True(ship.currentHp < before, $"{shot} left the aircraft at {ship.currentHp} of {before}");
    }

    [Fact]
    public void TheDronesFenceBeamHurts()
    {
        var ship = Hub.shipController!;
        ship.parameterShip.isImperishable = false;
        var boss = Boss();
        var part = Part(boss, TypePart.Up_Left);
        var beam = part.laserObject!.Find("Laser")!;
        Assert.Equal(boss.damageLaserFence, beam.Require<LaserBoss>().m_atk);
        // Detached, the drone stays two units above the aircraft and isn't carried along by the
        // boss.
        part.Node.SetParent(null);
        part.Node.Position = ship.Node.Position + new Vector2(0, 2);
        float before = ship.currentHp;
        beam.SetActive(true);
        Host.Step(3);
        Assert.True(ship.currentHp < before);
    }

    [Fact]
    public void PartAttacksGoOnWhenMoreSharesReportThanPartsLive()
    {
        var boss = Boss();
        ComeIn(boss);
        Host.StepUntil(() => boss.isPartAtting, timeoutSeconds: 10);
        // A drone's last timer reports after it has died.
        boss.numPartAttackDone = boss.countGuns + 1;
        // The count now stands one above the living parts, so an end test by equality would never
        // be met and the part attack would hang.
        Host.Step(2);
        Assert.False(boss.isPartAtting);
        // Read after the stuck attack has ended, so any rise past the delay has to come from a
        // newly ordered one.
        int ordered = boss.Ordered.Fence + boss.Ordered.ShootState;
        Host.StepSeconds(boss.timeDelayAttackPart + 0.5f);
        Assert.True(boss.Ordered.Fence + boss.Ordered.ShootState > ordered);
    }
}
