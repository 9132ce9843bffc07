using Lumora.Game.Hangar.Equipment.Screens;
using Lumora.Game.Lobby.ItemInfo;
using Lumora.Game.Tests.Gameplay;

namespace Lumora.Game.Tests.Hangar;

/// <summary>A device from a level's crate, all the way from the fight to the next run's aircraft.</summary>
public sealed class WonDeviceTests : RunTest
{
    private const int CrateLevel = 15;

    private static ProfileDevice Inventory => User.profileDevice;

    [Fact]
    public void ADeviceWonFromACrateIsWornAndTheNextRunFliesWithItsNumbers()
    {
        EnterLobby(reached: CrateLevel);
        Assert.Equal(CrateLevel, Manager.dataPlayer.listLevelHaveBoxDevice[1]);
        PlayLevel();
        float hp = Ship.maxHp;
        Assert.Equal(0, Ship.DamageBonus);

        // Straight on to the crate: the pointer holds the aircraft under it, its guns break it open, and the box
        // that falls out is caught. Then the rest of the level is won.
        FlyToTheCrate();
        WinLevel();
        Host.StepUntil(() => Game.uiController.victoryPanel is { isShow: true }, 10);
        Assert.Equal(1, Game.itemController.numberBoxDevice);
        var box = Game.uiController.victoryPanel!.listElementRewad.OfType<ElementRewardDevice>().Single();
        Host.StepUntil(() => !box.animator!.Node.ActiveSelf, 10);
        // The level's first crate always holds a whole device.
        var catalog = Enum.GetValues<CatalogDevices>().Single(kind => Inventory.Owned(kind).Count > 0);
        var device = Inventory.Owned(catalog).Single();
        Assert.False(device.isCoupon);

        // The revealed box tells what it held.
        Host.Click("box");
        Assert.True(PopupInfoDetail.Instance.isShow);
        Host.PressBack();
        Host.Step();

        // The victory panel's home button leads into the hangar; its equipment tab, the device's cell, and wear it.
        Host.Click("btnHome");
        WaitForLobby();
        Host.StepUntil(() => Hub.aircraftSelectPanel is { isShow: true });
        Host.Click(Hub.aircraftController.btnDevice);
        var router = Hub.uiDevices;
        Host.StepUntil(() => router.canvasMainDevices is { isShow: true });
        Host.StepSeconds(0.3f);
        int cell = (int)catalog;
        Host.Click(router.canvasMainDevices!.listBtnSelect[cell]);
        Host.StepSeconds(0.3f);
        Host.Click("actions/btnEquip");
        Assert.Equal(0, Inventory.GetIndexDeviceEquip(cell));
        Back();
        Back();
        Assert.True(Hub.isShowingMainMenu);

        // The next run's aircraft carries what the device gives.
        PlayLevel();
        Assert.Equal(DeviceStats.Attack(catalog, device), Ship.DamageBonus);
        Assert.Equal(hp + DeviceStats.Health(catalog, device), Ship.maxHp);
        Assert.True(Ship.DamageBonus > 0 || Ship.maxHp > hp);
    }

    private void FlyToTheCrate()
    {
        Ship.parameterShip.isImperishable = true;
        var waves = Game.levelController!.listPath;
        var crate = waves.First(wave => wave.infoWave.listEnemy.Contains(TypeEnemy.BoxDevices));
        Game.mapController.transListIsland.Position = new Vector2(0, -(crate.posStart - 0.01f));
        // The aircraft follows the pointer's movement, not its place, so the pointer is nudged until it is below.
        var pointer = Ship.Node.Position;
        Host.Press(ToPixels(pointer));
        for (int frame = 0; Game.itemController.numberBoxDevice == 0; frame++)
        {
            Assert.True(frame < 30 * 60, "the crate's box was not caught");
            var target = Game.listEnemy.FirstOrDefault(enemy => enemy.typeEnemy == TypeEnemy.BoxDevices);
            var box = Game.itemController.listItems.FirstOrDefault(item => item.type == TypeItem.BoxDevice);
            float x = box?.Node.Position.X ?? target?.Node.Position.X ?? 0;
            pointer.X = Math.Clamp(pointer.X + (x - Ship.Node.Position.X) * 0.2f, PlayArea.Left, PlayArea.Right);
            Host.MovePointer(ToPixels(pointer));
            Host.Step();
        }
        Host.Release();
    }

    private static Vector2 ToPixels(Vector2 world) => Screen.ToPixels(world - Camera.Center);

    private void PlayLevel()
    {
        OpenMap();
        OpenLevel(CrateLevel);
        Host.Click("btnPlay");
        StartPlaying();
    }
}
