using Lumora.Game.Enemies.Ground;

namespace Lumora.Game.Tests.Enemies;

public sealed class TowerTests : EnemyTest
{
    [Fact]
    public void ATowerAimsFiresHoldsItsAimForASecondAndThenAimsAgain()
    {
        var tower = Spawn<EnemyE2>(TypeEnemy.E1_Tower, Aside);
        // Its first attempt comes a third of an interval after it is on screen.
        Host.StepSeconds(tower.timeShoot / 3 + 0.05f);
        Assert.True(tower.isShotting);
        var toShip = Hub.shipController!.Node.Position - tower.Node.Position;
        Assert.Equal(toShip.Angle + 90 + 180, tower.bullet!.m_angle, 3f);

        float held = tower.transformEnemy.Angle;
        Hub.shipController.Node.Position += new Vector2(-2, 0);
        Host.StepSeconds(0.9f);
        Assert.Equal(held, tower.transformEnemy.Angle);
        Host.StepSeconds(0.2f);
        Assert.False(tower.isShotting);
    }

    [Fact]
    public void ADestroyedTowerLeavesItsWreckToScrollAway()
    {
        var tower = Spawn<EnemyE2>(TypeEnemy.E1_Tower, Aside);
        tower.HP(tower.hp);

        Assert.True(tower.isDie);
        Assert.Contains(tower, Hub.listEnemy);
        Assert.True(tower.objBreak!.ActiveSelf);
        Assert.False(tower.objGun!.ActiveSelf);
        Assert.False(tower.col!.Node.ActiveSelf);
        Assert.Equal(1, ActiveEffects(TypeEffectExploision.EffectE_xploision_Enemy_Sky2));

        Host.StepUntil(() => !Hub.listEnemy.Contains(tower), timeoutSeconds: 20);
        Assert.False(tower.Node.ActiveSelf);
    }

    [Fact]
    public void TheFourBarrelledTowerLoosesEveryBarrelTogether()
    {
        var tower = Spawn<TowerS1>(TypeEnemy.S1_Tower, Aside);
        int[] volleys = new int[4];
        for (int shot = 0; shot < 4; shot++)
        {
            int barrel = shot;
            tower.bulletController.listWave[shot].m_shotFinishedCallbackEvents.Add(() => volleys[barrel]++);
        }

        Host.StepUntil(() => volleys[0] > 0, timeoutSeconds: tower.timeShoot + 1);
        Host.StepSeconds(0.5f);
        Assert.All(volleys, count => Assert.Equal(volleys[0], count));

        tower.HP(tower.hp);
        Assert.Contains(tower, Hub.listEnemy);
        Assert.True(tower.objBreak!.ActiveSelf);
        Assert.False(tower.col!.Enabled);
    }
}
