/*
 * Proves that each listed gun shoots and that its shots do damage. One theory runs over the rows
 * of Guns: it gets the boss from the base class, picks the part by its index, lands the hits that
 * open the wanted stage, then waits for fire and searches the live bullets. Stages are reached
 * only by damaging parts through HP, so the bosses' own stage logic is tested on the way.
 */
using Lumora.Game.Bullets.Hostile;
using Lumora.Game.Enemies.Bosses.BigBoss2;
using Lumora.Game.Enemies.Bosses.Tank;

namespace Lumora.Game.Tests.Enemies.Bosses;

/// <summary>Every gun of every boss fires in its stage, and what it fires carries harm.</summary>
public sealed class BossAttackTests : BossTest
{
    /// <summary>
    /// The number is a position in boss.listGuns, so reordering a boss's parts breaks these rows.
    /// The stage text must equal a case of the switch below; any other text leaves the boss as it
    /// came, without an error.
    /// </summary>
    public static TheoryData<TypeEnemy, int, string> Guns =>
        new()
        {
            // boss, part, the stage to bring it to first
            { TypeEnemy.B2_Miniboss, 0, "" },
            { TypeEnemy.B2_Miniboss, 2, "" },
            { TypeEnemy.C1_Miniboss, 0, "" },
            { TypeEnemy.C1_Miniboss, 2, "" },
            { TypeEnemy.BigBoss1, 0, "" },
            { TypeEnemy.BigBoss1, 6, "" },
            { TypeEnemy.BigBoss1, 9, "laser down" },
            { TypeEnemy.MinibossTank, 0, "" },
            { TypeEnemy.MinibossTank, 3, "" },
            { TypeEnemy.MinibossTank, 5, "second phase" },
            { TypeEnemy.MinibossTank, 6, "second phase" },
            { TypeEnemy.BigBoss2, 0, "" },
            { TypeEnemy.BigBoss2, 8, "" },
            { TypeEnemy.BigBoss2, 9, "second stage" },
        };

    [Theory]
    [MemberData(nameof(Guns))]
    public void EachGunFiresInItsStageAndItsShotsHurt(TypeEnemy kind, int index, string stage)
    {
        var boss = Boss<BossShip>(kind);
        var gun = boss.listGuns[index];
        switch (stage)
        {
            case "laser down":
                boss.listGuns[8].HP(boss.listGuns[8].hp);
                break;
            case "second phase":
                var turret = boss.listGuns[2];
                turret.HP(turret.hp * 0.7f);
                turret.HP(1);
                Assert.True(((MinibossTank)boss).isGunPhase2);
                break;
            case "second stage":
                // This check has to run before the five parts fall, as it would prove nothing
                // afterwards.
                Assert.False(FiresWithin(gun, 6), "the domes wait for the second stage");
                for (int i = 0; i < 5; i++)
                    boss.listGuns[i].HP(boss.listGuns[i].hp);
                Assert.True(((BigBoss2)boss).isSecondStage);
                break;
        }
        // The domes hold fire while the lasers burn, which is how the second stage opens.
        Assert.True(FiresWithin(gun, gun is GunRandomBoss2 ? 25 : 12), $"{gun.Node.Name} fires");
        // All three conditions matter: a pooled bullet may be inactive, and a neighbouring gun may
        // have fired too.
        Assert.Contains(
            PyxBulletManager.instance.Bullets.OfType<EnemyBullet>(),
            bullet => bullet.Node.ActiveInHierarchy && bullet.enemyController == gun && bullet.atk > 0
        );
    }
}
