using Lumora.Game.Bullets.Hostile.Bosses;
using Lumora.Game.Bullets.Hostile.Hazards;

namespace Lumora.Game.Tests.Bullets;

public sealed class HazardShotTests : BulletRange
{
    private static readonly Vector2 Split = new(0, 1);

    // Where the six posts of a fence stand, from the point of the split: the parent, then children 0 to 4. The split
    // is where the first post arrived, within a frame's flight of its target.
    public static TheoryData<int, float, float> FencePlaces =>
        new()
        {
            { -1, 1.7320508f, 1 },
            { 0, 1.7320508f, 0 },
            { 1, 1.7320508f, -1 },
            { 2, -1.7320508f, -1 },
            { 3, -1.7320508f, 0 },
            { 4, -1.7320508f, 1 },
        };

    private FrenceE4 ThrowFence(float timeWarning, float timeLaserLife, float atk = 30)
    {
        var post = Pools.GetPoolFrenceE4(new(0, 5), FrenceE4.NameBullet);
        post.Init(atk, 8, 6, Split, timeWarning, timeLaserLife, false, FrenceE4.State.MoveToPlayer, null);
        // The warning begins once all six posts stand in place.
        Host.StepUntil(() => post.warning!.Enabled, timeoutSeconds: 4);
        return post;
    }

    private static IEnumerable<Line> Beams(FrenceE4 post) =>
        post.allChilds.Prepend(post).Select(each => each.laserAttack!).Where(beam => beam.Enabled);

    [Theory]
    [MemberData(nameof(FencePlaces))]
    public void AFencePostSplitsIntoTwoUprightRowsOfThree(int child, float x, float y)
    {
        Aircraft.Node.Position = new(0, -5);
        var post = ThrowFence(timeWarning: 2, timeLaserLife: 4);
        var origin = post.Node.Position - new Vector2(1.7320508f, 1);
        Assert.InRange(Vector2.Distance(origin, Split), 0, 0.2f);
        var placed = child < 0 ? post : post.allChilds[child];
        Assert.InRange(Vector2.Distance(origin + new Vector2(x, y), placed.Node.Position), 0, 0.01f);
    }

    [Fact]
    public void AFenceWarnsForASecondThenFiresUntilItsLifeEndsRetractsAndLeaves()
    {
        Aircraft.Node.Position = new(0, -5);
        var post = ThrowFence(timeWarning: 2, timeLaserLife: 4);
        // From the start of the warning: lines blink for about a second, beams until 4 s, retraction in 0.1 s.
        var blinks = new List<bool>();
        for (int frame = 0; frame < 54; frame++)
        {
            blinks.Add(post.warning!.Enabled);
            Host.Step();
        }
        Assert.Contains(true, blinks);
        Assert.Contains(false, blinks);
        Assert.Equal(FrenceE4.State.None, post.state);
        Host.StepSeconds(0.2f);
        Assert.Equal(FrenceE4.State.ShootLaser, post.state);
        Assert.Equal(5, Beams(post).Count());
        Assert.False(post.warning!.Enabled);

        Host.StepSeconds(2.6f);
        Assert.Equal(FrenceE4.State.ShootLaser, post.state);
        Host.StepSeconds(0.3f);
        Assert.NotEqual(FrenceE4.State.ShootLaser, post.state);
        var children = post.allChilds.ToList();
        Host.StepUntil(() => !post.Node.ActiveSelf, timeoutSeconds: 4);
        Assert.All(children, child => Assert.False(child.Node.ActiveSelf));
    }

    [Fact]
    public void ABeamHurtsOncePerBeatOfContactAndTheBeatIsKeptBetweenCrossings()
    {
        Aircraft.Node.Position = new(0, -5);
        var post = ThrowFence(timeWarning: 1, timeLaserLife: 6, atk: 30);
        Host.StepSeconds(0.5f);
        Assert.Equal(FrenceE4.State.ShootLaser, post.state);
        float beat = Manager.enemyConfig.timeDamPersecond;
        var hull = Aircraft.shipData.transformShip;
        var offset = hull.Position - Aircraft.Node.Position;

        // Inside the rectangle, but away from every beam: the middle bar is at the split's height.
        Aircraft.Node.Position = Split + new Vector2(0.8f, 0.5f) - offset;
        Host.StepSeconds(1);
        Assert.Equal(HullPoints, Aircraft.currentHp);

        // On the middle bar for most of a beat, off it, then back on: the second crossing completes the beat.
        Aircraft.Node.Position = Split - offset;
        Host.StepSeconds(beat * 0.75f);
        Assert.Equal(HullPoints, Aircraft.currentHp);
        Aircraft.Node.Position = Split + new Vector2(0.8f, 0.5f) - offset;
        Host.StepSeconds(0.3f);
        Aircraft.Node.Position = Split - offset;
        Host.StepSeconds(beat * 0.5f);
        Assert.Equal(HullPoints - 30, Aircraft.currentHp);
    }

    [Fact]
    public void AnEnergyBallGrowsFallsHurtsOnTouchWithoutBurstingAndBurstsAfterItsLife()
    {
        Aircraft.Node.Position = new(0, -5);
        var ball = Pools.GetPoolBulletShazamD2(new(0, -3), BulletShazamD2.NameBullet);
        ball.Init(damage: 10, timeLife: 2, speedMove: 0.8f, radiusDamage: 3);
        Assert.Equal(Vector2.Zero, ball.Node.LocalScale);
        Host.StepSeconds(0.5f);
        Assert.InRange(ball.Node.LocalScale.X, 0.3f, 0.9f);
        Assert.Equal(-3.4f, ball.Node.Position.Y, 0.03f);

        // It drifts onto the aircraft, hurts it and stays.
        Aircraft.Node.Position = ball.Node.Position;
        Host.StepSeconds(0.1f);
        Assert.Equal(HullPoints - HullPoints / 10, Aircraft.currentHp, 0.01f);
        Assert.True(ball.Node.ActiveSelf);

        Aircraft.Node.Position = ball.Node.Position + new Vector2(2, 0);
        Host.StepSeconds(2.3f);
        Assert.True(ball.Node.ActiveSelf);
        Host.StepSeconds(0.2f);
        Assert.False(ball.Node.ActiveSelf);
        Assert.Equal(HullPoints - 2 * HullPoints / 10, Aircraft.currentHp, 0.01f);
        Assert.Equal(1, ActiveEffects(TypeEffectExploision.EffectE_xploision_Enemy_Sky3));
    }

    [Fact]
    public void AZigZagStreamFiresItsBulletsAlongTheGivenHeadingAPauseApartAndOneVolleyAtATime()
    {
        var enemy = MakeEnemy(new Vector2(2, 3), bulletSpeed: 4);
        var node = new Node("stream", enemy.Node);
        var stream = node.Add<WaveBulletZicZac>(shot =>
        {
            shot.m_bulletPrefab = Assets.Template("Bullet/ZigZag");
            (shot.m_bulletNum, shot.m_betweenDelay) = (4, 0.1f);
        });
        stream.Init(enemy, false);
        Assert.Equal(4, stream.m_bulletSpeed);

        stream.Shoot(150);
        Host.StepSeconds(0.5f);
        var bolts = Flying.ToList();
        Assert.Equal(4, bolts.Count);
        Assert.All(bolts, bolt => Assert.Equal(150, Maths.WrapAngle(bolt.Node.Angle), 1));
        // A tenth of a second apart, so about 0.4 units apart along the heading.
        var gaps = bolts.Zip(bolts.Skip(1), (a, b) => Vector2.Distance(a.Node.Position, b.Node.Position));
        Assert.All(gaps, gap => Assert.InRange(gap, 0.33f, 0.47f));

        // Asked again while a volley runs, it starts nothing more.
        stream.Shoot(150);
        Host.Step();
        stream.Shoot(210);
        Host.StepSeconds(0.5f);
        Assert.Equal(8, Flying.Count());
    }

    [Fact]
    public void SwordsLeaveInTurnChargeTheAircraftHitOnceAndTheFourthClosesTheVolley()
    {
        Aircraft.Node.Position = new(0, -4);
        var owner = new Owner();
        var swords = new List<SwordBigBoss4>();
        for (int turn = 1; turn <= 4; turn++)
        {
            var sword = Assets.Template("Bullet/SwordBigBoss4").Instantiate<SwordBigBoss4>();
            sword.Node.Position = new(-1.5f + turn, 4);
            sword.SetUpInfo(damage: 10, speedMove: 12);
            sword.Init(sword.Node.Position + new Vector2(0, -0.5f), turn, owner, isAttackGCD: false);
            swords.Add(sword);
        }
        Host.StepUntil(() => swords.TrueForAll(sword => sword.stateMove == SwordBigBoss4.StateMove.None), 2);

        // Each waits 0.8 s for each of its turns, then aims for half a second.
        Host.StepSeconds(0.8f + 0.45f);
        Assert.All(swords, sword => Assert.Equal(SwordBigBoss4.StateMove.None, sword.stateMove));
        Host.StepSeconds(0.1f);
        Assert.NotEqual(SwordBigBoss4.StateMove.None, swords[0].stateMove);
        Assert.Equal(SwordBigBoss4.StateMove.None, swords[1].stateMove);
        Host.StepSeconds(0.8f);
        Assert.NotEqual(SwordBigBoss4.StateMove.None, swords[1].stateMove);

        // The aircraft's hit box is kept armed, as its own frame would every tenth of a second.
        for (int frame = 0; frame < 8 * 60 && !owner.isAttackSwordGCADone; frame++)
        {
            Aircraft.shipData.boxCollider.Enabled = true;
            Host.Step();
        }
        Assert.True(owner.isAttackSwordGCADone);
        // Every sword went through the aircraft and back, yet each hurt it once.
        Assert.All(swords, sword => Assert.True(sword.isDamaged));
        Assert.Equal(HullPoints - 4 * HullPoints / 10, Aircraft.currentHp, 0.01f);
        Assert.InRange(Vector2.Distance(new Vector2(2.5f, 4), swords[3].Node.Position), 0, 0.5f);
    }

    private sealed class Owner : ISwordOwner
    {
        public bool isAttackSword_GCD => false;
        public bool isAttackSwordGCADone { get; set; }
    }
}
