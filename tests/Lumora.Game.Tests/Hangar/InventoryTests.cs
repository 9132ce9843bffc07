/*
 * Checks the device inventory against the save: sort order, equipped cells, and fragments that
 * turn into devices. Each test starts from an inventory initialised on the test's save, changes it
 * through its own methods or by writing to the save, and reads it back through the small
 * properties at the top. Restart then builds a second inventory, so whatever still holds
 * afterwards came from the save and not from memory.
 */
using Lumora.Game.Tests.Data;

namespace Lumora.Game.Tests.Hangar;

public sealed class InventoryTests : SaveTest
{
    private const CatalogDevices Gun = CatalogDevices.Gun;
    private const int FirstCell = (int)TypeCellEquipDevice.Cell_Gun_1;
    private const int SecondCell = (int)TypeCellEquipDevice.Cell_Gun_2;
    /// <summary>
    /// The lowest id that has fragments, so Id - 1 is a plain device without any.
    /// </summary>
    private const int Id = DataDevice.FirstIdWithFragments;

    private ProfileDevice inventory = new();

    public InventoryTests() => inventory.Init(true);

    private static int FragmentsPerDevice => DeviceStats.Info(Gun, Id).maxCoupon;

    private List<BaseInfoDevice> Guns => inventory.listDeviceGunsOwned;

    /// <summary>
    /// List indexes, not device ids, and -1 means an empty cell. An index moves whenever the list
    /// gains or loses an entry before it.
    /// </summary>
    private (int, int) Cells => (inventory.GetIndexDeviceEquip(FirstCell), inventory.GetIndexDeviceEquip(SecondCell));

    /// <summary>
    /// Whole devices and fragment stacks share one list and are told apart by isCoupon, so the two
    /// are counted separately.
    /// </summary>
    private (int Devices, int Stacks, int Fragments) Holdings =>
        (Guns.Count(gun => !gun.isCoupon), Guns.Count(gun => gun.isCoupon), inventory.GetFragmentDevice(Gun, Id));

    [Fact]
    public void ANewDeviceGoesBeforeItsEqualsAndARestartOrdersThoseById()
    {
        // The second number decides first, then the third, then the fourth, each from high to low:
        // 5 leads with 3, and 0 comes last despite its 5 and 10. Devices 3 and 1 tie on all three,
        // which leaves their order to arrival now and to the higher id after a restart.
        BaseInfoDevice[] devices =
        [
            new(3, 1, 2, 4),
            new(0, 0, 5, 10),
            new(1, 1, 2, 4),
            new(9, 1, 5, 1),
            new(5, 3, 1, 1),
            new(7, 1, 2, 10),
        ];
        foreach (var device in devices)
            inventory.SaveNumberDevices(Gun, device);
        inventory.SaveAtkBonus(40);
        Assert.Equal([5, 9, 7, 1, 3, 0], Guns.Select(gun => gun.id));

        Restart();

        Assert.Equal([5, 9, 7, 3, 1, 0], Guns.Select(gun => gun.id));
        Assert.Equal(40, inventory.GetAtkBonusDevices());
        Assert.Empty(inventory.listDeviceWingsOwned);
    }

    [Fact]
    public void TwinCellsNeverShareADeviceAndFollowTheirsThroughChanges()
    {
        inventory.AddDevice(Gun, 0, 2);
        inventory.SetIndexDeviceEquip(SecondCell, Guns[0]);
        // Both cells ask for the same entry, and the equal device at index 1 keeps them apart.
        inventory.SetIndexDeviceEquip(FirstCell, Guns[0]);
        Assert.Equal((0, 1), Cells);

        inventory.AddDevice(Gun, 10, 1);
        Assert.Equal((2, 1), Cells);
        Restart();
        Assert.Equal((2, 1), Cells);

        // Index 1 is the second cell's device, so that cell empties, while the first cell's device
        // slides from 2 to 1.
        inventory.RemoveDevice(Gun, Guns[1]);
        Assert.Equal((1, -1), Cells);
        inventory.SetIndexDeviceEquip(FirstCell, null);
        Restart();
        Assert.Equal((-1, 2), Cells);
    }

    [Fact]
    public void AStackOfFragmentsIsNeverWorn()
    {
        // One fragment over the price leaves a device at index 0 and a stack of one at index 1.
        // The second cell finds no other whole device, so it stays at -1.
        inventory.AddFragmentDevice(Gun, Id, FragmentsPerDevice + 1);
        Assert.Equal([false, true], Guns.Select(gun => gun.isCoupon));

        inventory.SetIndexDeviceEquip(FirstCell, Guns[0]);
        inventory.SetIndexDeviceEquip(SecondCell, Guns[0]);

        Assert.Equal((0, -1), Cells);
    }

    [Theory]
    [InlineData("""{"id":3,"rare":0,"star":1,"level":1}""", false)]
    [InlineData("{broken", true)]
    public void ACellWhoseRecordMatchesNothingIsEmptyAndKeepsItsRecord(string record, bool warns)
    {
        inventory.AddDevice(Gun, 0, 1);
        // Written past the inventory, so the record is first read at the restart. Valid JSON for a
        // device not owned is passed over quietly, while unreadable text also logs a warning.
        Saved.SaveInfoDeviceEquipped(FirstCell, record);

        Restart();

        Assert.Equal((-1, -1), Cells);
        Assert.Equal(record, Saved.GetInfoDeviceEquipped(FirstCell));
        Assert.Equal(warns, Warnings.Count > 0);
    }

    [Fact]
    public void EnoughFragmentsBecomeADevice()
    {
        inventory.AddFragmentDevice(Gun, Id, FragmentsPerDevice - 1);
        Assert.Equal((0, 1, FragmentsPerDevice - 1), Holdings);
        inventory.AddFragmentDevice(Gun, Id, 1);
        Assert.Equal((1, 0, 0), Holdings);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    public void TheStartConvertsLeftOverFragmentsAndAnIdNeverHasTwoStacks(int rest, int stacks)
    {
        // One call makes at most one device: three prices' worth gives one device and leaves two
        // prices in the stack, which the next start converts.
        inventory.AddFragmentDevice(Gun, Id, 3 * FragmentsPerDevice + rest);
        Assert.Equal((1, 1, 2 * FragmentsPerDevice + rest), Holdings);

        Restart();
        Assert.Equal((3, stacks, rest), Holdings);

        // The amount to remove is passed as a negative number. With a rest of 1 this empties the
        // stack, and the fragment added next must not open a second one.
        inventory.RemoveFragment(Gun, Id, -rest);
        inventory.AddFragmentDevice(Gun, Id, 1);
        Assert.Equal((3, 1, 1), Holdings);
    }

    [Fact]
    public void FragmentsNeverFallBelowZeroAndPlainDevicesHaveNone()
    {
        // The refused removal logs an error, which would otherwise fail the test.
        Host.FailOnError = false;
        inventory.RemoveFragment(Gun, Id, -1);
        inventory.AddFragmentDevice(Gun, Id - 1, 100);

        Assert.Contains("Bug roi", Assert.Single(Host.TakeErrors()));
        Assert.Equal(0, Saved.GetNumberCouponDeviceGuns(Id));
        Assert.Empty(Guns);
    }

    [Fact]
    public void TheCountArraysShowEverySavedCount()
    {
        // Saved after Init and without a restart, so the array has to reflect the save as it is
        // now.
        Saved.SetNumberTypeDeviceWing(id: 1, star: 4, level: 9, rare: 2, count: 3);

        Assert.Equal(2750, inventory.listCountDeviceWing.Length);
        Assert.Equal(3, inventory.listCountDeviceWing[361]);
        Assert.Equal(0, inventory.listCountDeviceGun.Sum());
    }

    private void Restart()
    {
        Host.Restart();
        inventory = new();
        inventory.Init(true);
    }
}
