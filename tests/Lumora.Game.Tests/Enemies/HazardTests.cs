/*
 * Checks three hazards: the fuel bomb, the homing missile and the crate. The bomb's blast is set
 * off by killing it and works through its neighbours within the same call, without a step of the
 * game. The missile needs time to be stepped, and the crate depends on the game mode chosen before
 * it is spawned.
 */
using Lumora.Game.Enemies.Hazards;
using Lumora.Game.Enemies.Supplies;

namespace Lumora.Game.Tests.Enemies;

public sealed class HazardTests : EnemyTest
{
    [Fact]
    public void AFuelBombTakesItsAttackInPercentOfEveryNearEnemysHitPointsAndSetsOffOtherBombs()
    {
        var bomb = Spawn<EnemyBombExp>(TypeEnemy.BombExp, Aside);
        var weak = Spawn<EnemyController>(TypeEnemy.C2_Path, Aside + new Vector2(0, 1));
        var strong = Spawn<EnemyController>(TypeEnemy.C2_Path, Aside + new Vector2(-1, 0));
        var otherBomb = Spawn<EnemyBombExp>(TypeEnemy.BombExp, Aside + new Vector2(0, -1.5f));
        var beyond = Spawn<EnemyController>(TypeEnemy.C2_Path, Aside + new Vector2(0, -2.5f));
        // Both are brought down to 30 percent, less than the 40 percent of hpMax that a blast
        // takes, so one blast kills them.
        weak.HP(weak.hpMax * 0.7f);
        otherBomb.HP(otherBomb.hpMax * 0.7f);

        bomb.HP(bomb.hp);
        Assert.True(weak.isDie);
        // Hit by one blast only: it stands 1 from the first bomb but about 1.8 from the second.
        Assert.Equal(strong.hpMax * 0.6f, strong.hp, 0.01f);
        // The second bomb went off in turn, and reached what the first could not.
        Assert.True(otherBomb.isDie);
        // It lies 2.5 from the first bomb and 1 from the second, so the 40 percent it lost came
        // from the second alone.
        Assert.Equal(beyond.hpMax * 0.6f, beyond.hp, 0.01f);
    }

    [Fact]
    public void AHomingMissileSteersForASecondThenFliesOnAndIsTakenAwayOnceOffTheScreen()
    {
        var ship = Hub.shipController!;
        var missile = Spawn<EnemyRocketDirPlayer>(TypeEnemy.RocketDirPlayer, new(3, 4));
        Host.StepSeconds(1.05f);
        var heading = missile.direction;
        // The steering has ended by now; if it had not, this shift of the aircraft would turn the
        // missile.
        ship.Node.Position += new Vector2(-2, 0);
        Host.StepSeconds(0.5f);
        Assert.Equal(heading, missile.direction);

        Host.StepUntil(() => !Hub.listEnemy.Contains(missile), timeoutSeconds: 10);
        // Either end is accepted: its lifetime has run out, or it is more than 2 below the screen.
        Assert.True(missile.tmpTimeLife >= missile.timeLife || missile.Node.Position.Y < PlayArea.Bottom - 2);
    }

    [Fact]
    public void ACrateCanBeHitOnlyInTheCampaignAndLetsItsDropsFall()
    {
        // The mode is chosen before the spawn, which settles whether the crate can be seen and
        // hit.
        User.currentGameModeSelect = GameMode.Endless;
        var locked = Spawn<BoxDevicesController>(TypeEnemy.BoxDevices, Aside);
        Assert.False(locked.col!.Enabled);
        Assert.False(locked.sprite!.Enabled);

        User.currentGameModeSelect = GameMode.Campain;
        var crate = Spawn<BoxDevicesController>(TypeEnemy.BoxDevices, Aside + new Vector2(-1, 0));
        Assert.True(crate.col!.Enabled);
        (crate.isDropItem, crate.listItemDrop) = (true, [new() { itemType = TypeItem.BoxDevice, hpPercent = 0 }]);
        int before = Hub.itemController.listItems.Count;

        // With hpPercent at 0 the drop falls when the last hit point goes. The broken crate then
        // stays listed instead of leaving at once.
        crate.HP(crate.hp);
        Assert.Equal([TypeItem.BoxDevice], Hub.itemController.listItems.Skip(before).Select(item => item.type));
        Assert.True(crate.objBreak!.ActiveSelf);
        Assert.Contains(crate, Hub.listEnemy);
    }
}
