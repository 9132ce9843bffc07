using Lumora.Game.Enemies.Bosses.BigBoss3;
using Lumora.Game.Enemies.Bosses.Invisible;

namespace Lumora.Game.Tests.Enemies.Bosses;

public sealed class BigBoss3Tests : EnemyTest
{
    private BigBoss3Controller Boss() => Spawn<BigBoss3Controller>(TypeEnemy.BiggBoss3, new(0, 10));

    private void Start(BigBoss3Controller boss) => Host.StepUntil(() => boss.isStart, timeoutSeconds: 10);

    private static void Kill(BigBoss3Controller boss, int index)
    {
        var part = boss.listGuns[index];
        part.HP(part.hp);
    }

    [Theory]
    [InlineData(new[] { 3 }, 5)]
    [InlineData(new[] { 4 }, 5)]
    [InlineData(new[] { 6 }, 2)]
    [InlineData(new[] { 6, 1, 2 }, 7)]
    [InlineData(new[] { 6, 2, 1 }, 7)]
    public void DestroyedLimbsBringOutOthers(int[] destroyed, int revealed)
    {
        var boss = Boss();
        Assert.All(boss.listGuns, part => Assert.False(part.Node.ActiveSelf));
        Start(boss);
        // Its feet walk off as leg enemies of their own, brought by it.
        Assert.Equal(2, boss.Legs);
        Assert.Equal(2, Hub.listEnemy.Count(enemy => enemy.typeEnemy == TypeEnemy.I1_BigBoss3 && enemy.isSpawnByEnemy));
        Assert.False(boss.listGuns[revealed].Node.ActiveSelf);
        foreach (int index in destroyed)
            Kill(boss, index);
        Assert.True(boss.listGuns[revealed].Node.ActiveSelf);
    }

    [Fact]
    public void WhileTheShieldIsCastTheLimbsTakeNoHitsAndTheRaisedShieldBreaks()
    {
        var boss = Boss();
        Start(boss);
        var hand = (GunRightHand)boss.listGuns[boss.IndexGunRightHand];
        var leg = boss.listGuns[boss.IndexGunRightLeg];
        Host.StepUntil(() => boss.isActiveShield, timeoutSeconds: 15);
        float legHp = leg.hp;
        leg.HP(100);
        Assert.Equal(legHp, leg.hp);
        Host.StepUntil(() => !boss.isActiveShield, timeoutSeconds: 2);
        var shield = hand.shield!;
        Assert.True(shield.isActive && shield.Node.ActiveSelf);
        shield.HP(shield.hp);
        Assert.False(shield.Node.ActiveSelf);
        leg.HP(100);
        Assert.Equal(legHp - 100, leg.hp);
        Assert.Equal(1, hand.Casts);
    }

    [Fact]
    public void TheMouthCannotFallAndTheInvisibleMiniBossTakesOverWithHalfTheHitPoints()
    {
        for (int life = 0; life < 2; life++)
        {
            var boss = Boss();
            Start(boss);
            var mouth = boss.listGuns[boss.IndexGunMouth];
            mouth.HP(mouth.hpMax);
            Assert.True(mouth.hp > 0);
            foreach (int index in new[] { 6, 1, 2, 3, 4, 5, 7 })
            {
                Assert.Null(boss.replacement);
                Kill(boss, index);
            }
            var replacement = Assert.IsType<MinibossInvisible>(boss.replacement);
            Assert.Equal(boss.hpMax * 0.5f, replacement.hpMax, 1);
            Assert.True(replacement.isSpawnByEnemy);
            Assert.Contains(replacement, Hub.listEnemy);
            Assert.DoesNotContain(boss, Hub.listEnemy);
            Host.StepSeconds(6);
            replacement.HP(replacement.hp);
            Host.StepSeconds(5);
            Assert.DoesNotContain(replacement, Hub.listEnemy);
        }
    }
}
