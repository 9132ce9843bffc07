namespace Lumora.Game.Data.Equipment;

/// <summary>One owned device, or a stack of fragments. A worn device is saved as this record's JSON.</summary>
public sealed class BaseInfoDevice
{
    /// <summary>The device's id within its catalogue.</summary>
    public int id;

    /// <summary>A <see cref="TypeRareDevice"/>.</summary>
    public int rare;
    public int star;
    public int level;

    /// <summary>True for a stack of fragments.</summary>
    public bool isCoupon;

    /// <summary>The stack's size when it was listed at the start.</summary>
    public int countCouponOwned;
    public bool isNew;

    public BaseInfoDevice() { }

    public BaseInfoDevice(
        int id,
        int rare,
        int star,
        int level,
        bool isCoupon = false,
        int coupon = 0,
        bool isNew = false
    )
    {
        (this.id, this.rare, this.star, this.level) = (id, rare, star, level);
        (this.isCoupon, countCouponOwned, this.isNew) = (isCoupon, coupon, isNew);
    }

    public void SetNewDevice(bool isNewDevice) => isNew = isNewDevice;
}
