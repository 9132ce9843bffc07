/*
 * Tests the circle miniboss by calling its attack draw and straight move directly, and by stepping
 * the host through a real fight. Each test spawns its own boss above the screen, but only the
 * fight waits for the entry to end. The fight then samples the current state after each step until
 * five different ones have been seen, and checks what was fired meanwhile.
 */
using Lumora.Game.Enemies.Bosses.CircleDie;
using static Lumora.Game.Enemies.Bosses.CircleDie.MinibossCircleDie;

namespace Lumora.Game.Tests.Enemies.Bosses;

public sealed class CircleDieTests : BossTest
{
    private MinibossCircleDie Boss() => Spawn<MinibossCircleDie>(TypeEnemy.Miniboss_O3, new(0, PlayArea.Top + 2));

    private void ComeIn(MinibossCircleDie boss) => Host.StepUntil(() => boss.isEntryDone, timeoutSeconds: 20);

    [Fact]
    public void EachPassOfTheBagPlaysEveryAttackOnceAndLosesTheSalvoWithTheDome()
    {
        var boss = Boss();
        for (int pass = 0; pass < 3; pass++)
        {
            // Four draws must give four different attacks, and repeating this for three passes
            // shows that the bag refills after each fourth draw.
            var drawn = Enumerable.Range(0, 4).Select(_ => boss.RandomTypeAttack()).ToHashSet();
            Assert.Equal(4, drawn.Count);
        }
        // This extra draw leaves a new pass partly used, so the dome falls in mid-pass and the
        // draws after it must still leave out Shoot.
        boss.RandomTypeAttack();
        var centre = boss.listGuns[0];
        centre.HP(centre.hp);
        Assert.Empty(boss.partCenter);
        var later = Enumerable.Range(0, 12).Select(_ => boss.RandomTypeAttack()).ToList();
        Assert.DoesNotContain(TypeAttack.Shoot, later);
        Assert.Equal(3, later.Distinct().Count());
    }

    [Theory]
    [InlineData(0, 0, true, 0, 0)]
    [InlineData(-9, 0, true, -1.6f, 0)]
    [InlineData(9, -20, true, 1.6f, -4.4f)]
    [InlineData(-9, 0, false, -9, 0)]
    public void AStraightMoveIsClampedWhenAskedAndNeverStepsPastItsTarget(
        float x,
        float y,
        bool isCheckPos,
        float landX,
        float landY
    )
    {
        var boss = Boss();
        var mover = new Node("mover") { Position = new(0, 3) };
        bool arrived = false;
        boss.SetupBeforMove(mover, new(x, y), isCheckPos);
        // One long frame's worth of travel, far more than the way.
        boss.MoveToTarget(mover, 100_000, () => arrived = true);
        Assert.True(arrived && boss.isMoveCompleted);
        Assert.Equal(landX, mover.Position.X, 4);
        Assert.Equal(landY, mover.Position.Y, 4);
        // This callback would set the flag back to false, so a flag that stays true shows that a
        // finished move does not report its arrival again.
        boss.MoveToTarget(mover, 100_000, () => arrived = false);
        Assert.True(arrived);
    }

    [Fact]
    public void ItEntersThenDashesSwingsSpinsAndFires()
    {
        var boss = Boss();
        Assert.False(boss.listGuns[0].col!.Enabled);
        ComeIn(boss);
        Assert.True(boss.listGuns[0].col!.Enabled);
        Assert.False(boss.col!.Enabled);
        var visited = new HashSet<MinibossCircleDieState>();
        // The limit of 3600 steps makes a boss that misses a state fail the count below instead of
        // looping forever.
        for (int frame = 0; frame < 60 * 60 && visited.Count < 5; frame++)
        {
            Host.Step();
            visited.Add(boss.fsmController.Current);
        }
        Assert.Equal(5, visited.Count);
        Assert.True(boss.Fired.ArmVolleys > 0);
        Assert.True(boss.Fired.Bombs > 0);
        Assert.True(((PartMinibossCircle)boss.listGuns[0]).ShotsFired >= 2);
        Assert.True(boss.listGuns[0].atk > 0);
        AssertHurtsAt(new(boss.Node.Position.X, PlayArea.Bottom + 2), 15);
    }
}
