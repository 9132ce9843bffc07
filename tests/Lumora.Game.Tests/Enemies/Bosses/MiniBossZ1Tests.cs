/*
 * Tests the Z1 serpent, a head followed by a chain of segments that have hit points and guns of
 * their own. The tests step it along its paths and check the spacing of the chain, the attacks of
 * head and segments, and a death that comes only when every element is destroyed. After that the
 * serpent still flies on to a path on the screen before it bursts, is counted as a kill and goes
 * back to the pool. DestroyAll brings about that state, and the last test goes through it twice to
 * show that a reused serpent starts whole.
 */
using Lumora.Game.Bullets.Hostile.Bosses;
using Lumora.Game.Enemies.Bosses.Z1;

namespace Lumora.Game.Tests.Enemies.Bosses;

public sealed class MiniBossZ1Tests : EnemyTest
{
    private MiniBossZ1Controller Serpent() => Spawn<MiniBossZ1Controller>(TypeEnemy.MiniBossZ1, new(0, 8.5f));

    /// <summary>
    /// Every segment and the head get damage equal to what they have left. The head may already be
    /// dead when this is called.
    /// </summary>
    private static void DestroyAll(MiniBossZ1Controller serpent)
    {
        foreach (var segment in serpent.partTails)
            segment.HP(segment.hp);
        serpent.HP(serpent.hp);
    }

    [Fact]
    public void TheChainFollowsTheHeadAndBunchesWhileItPauses()
    {
        var serpent = Serpent();
        Host.StepSeconds(6);
        Assert.True(serpent.tweener > 0);
        // Starts at 1 because each element is measured against the one before it. The lower bound
        // catches a chain that has collapsed, the upper one a chain that has torn.
        for (int i = 1; i < serpent.tails.Count; i++)
        {
            float gap = Vector2.Distance(serpent.tails[i].Node.Position, serpent.tails[i - 1].Node.Position);
            Assert.InRange(gap, 0.3f, 1.6f);
        }
        Host.StepUntil(() => serpent.headIsPauseMove, timeoutSeconds: 30);
        // In the pause the first segment holds back, and the head neither moves nor is touched.
        var (head, first) = (serpent.Node.Position, serpent.tails[1].Node.Position);
        Host.StepSeconds(0.9f);
        Assert.Equal(head, serpent.Node.Position);
        Assert.Equal(first, serpent.tails[1].Node.Position);
        Assert.True(Vector2.Distance(first, head) > 0.8f);
        Host.StepUntil(() => !serpent.headIsPauseMove, timeoutSeconds: 3);
        // The pause comes between two paths, so once it is over the index has moved on by one.
        Assert.Equal(1, serpent.currentIndexPath);
    }

    [Fact]
    public void EveryAttackFiresAndTheFanStopsWithTheHead()
    {
        var serpent = Serpent();
        Host.StepSeconds(serpent.timeAttackPartTals + 8);
        // Keeps the counts from before the head's death, for the two comparisons at the end.
        var fired = serpent.Fired;
        Assert.True(fired.Eddies > 0 && fired.Darts > 0, $"segments fired {fired}");
        Assert.True(fired.Hands > 0 && fired.Fans > 0, $"hands and head fired {fired}");
        Assert.True(serpent.partTails[^1].RocketsFired >= 6);

        serpent.HP(serpent.hp);
        Assert.True(serpent.isDie);
        Assert.False(serpent.bulletControllerAEBullet4!.Node.ActiveSelf);
        Host.StepSeconds(serpent.timeAttackPartTals + 2);
        // The fans belong to the head and stop with it, while the segments must go on firing over
        // the same wait.
        Assert.Equal(fired.Fans, serpent.Fired.Fans);
        Assert.True(serpent.Fired.Eddies + serpent.Fired.Darts > fired.Eddies + fired.Darts);
    }

    /// <summary>
    /// The centre is the heading plus 180, wrapped into 0 to 360: 180 gives 360 and so 0, -30 gives
    /// 150, and 719 gives 899 and so 179. The last two rows cover headings outside a single turn.
    /// </summary>
    [Theory]
    [InlineData(0, 180)]
    [InlineData(180, 0)]
    [InlineData(90, 270)]
    [InlineData(270, 90)]
    [InlineData(-30, 150)]
    [InlineData(719, 179)]
    public void TheFanFiresBackAlongTheHeading(float heading, float centre) =>
        Assert.Equal(centre, MiniBossZ1Controller.FanCentre(heading), 3);

    [Theory]
    [InlineData("DartsFolow")]
    [InlineData("RocketFolow")]
    public void EveryShotHurtsTheAircraft(string shot)
    {
        var ship = Hub.shipController!;
        ship.parameterShip.isImperishable = false;
        var made = Assets.Template("Bullet/" + shot).Instantiate(ship.Node.Position + new Vector2(0, 0.05f));
        // The shot is made almost on top of the aircraft, so three steps are enough for contact.
        made.Get<BulletBigBoss4>()?.SetUpInforBullet(5, 1, 0);
        float before = ship.currentHp;
        Host.Step(3);
        Assert.True(ship.currentHp < before, $"{shot} left the aircraft at {ship.currentHp} of {before}");
    }

    [Fact]
    public void ItDiesWithItsLastElementAfterOneMoreLoopOnScreenAndPaysOnce()
    {
        var serpent = Serpent();
        Host.StepSeconds(4);
        int score = Hub.data.score;
        // The head first: it pays, but the serpent flies on.
        serpent.HP(serpent.hp);
        // A second blow to the dead head must pay nothing, so the score rises by serpent.score
        // once.
        serpent.HP(serpent.hpMax);
        Assert.Equal(score + serpent.score, Hub.data.score);
        Host.StepSeconds(1);
        Assert.Contains(serpent, Hub.listEnemy);

        DestroyAll(serpent);
        // The counter covers the head and the segments. At zero the collider goes off, but the
        // serpent stays until its last path.
        Assert.Equal(0, serpent.numElementLife);
        Assert.False(serpent.myCol!.Enabled);
        Host.StepUntil(() => serpent.isOnPathDie, timeoutSeconds: 30);
        Assert.Contains(serpent.currentIndexPath, serpent.indexPathInScreen);
        // The kill counts as the last burst takes the serpent away, once.
        int before = Hub.data.numEnemyDie;
        // The count is read again before every step, so in the end it holds the value from just
        // before the frame that removes the serpent, and the rise of 1 belongs to that frame
        // alone.
        while (serpent.Node.ActiveInHierarchy)
        {
            before = Hub.data.numEnemyDie;
            Host.Step();
        }
        Assert.Equal(before + 1, Hub.data.numEnemyDie);
        Assert.DoesNotContain(serpent, Hub.listEnemy);
    }

    [Fact]
    public void ASecondSerpentFromThePoolHasItsWholeChainAndCanBeBeaten()
    {
        for (int life = 0; life < 2; life++)
        {
            var serpent = Serpent();
            // Checked on both lives: a count or gun list carried over from the first would make
            // the second serpent impossible to beat or leave its guns doubled.
            Assert.Equal(serpent.tails.Count, serpent.numElementLife);
            Assert.Equal(5, serpent.bulletEddyController.Count);
            Assert.Equal(3, serpent.partTailsHasGun.Count);
            Assert.All(serpent.partTails, segment => Assert.True(segment.hp > 0 && segment.col!.Enabled));
            Host.StepSeconds(3);
            DestroyAll(serpent);
            // The second serpent is spawned only after the first has gone inactive, which is when
            // it can be used again.
            Host.StepUntil(() => !serpent.Node.ActiveInHierarchy, timeoutSeconds: 60);
            Assert.DoesNotContain(serpent, Hub.listEnemy);
        }
    }
}
