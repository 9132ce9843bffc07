using Lumora.Game.Online.Platform;

namespace Lumora.Game.Pvp.Session;

/// <summary>The stake of the room being joined or played: set when a room is asked for, read until the next one.</summary>
public static class PVPRoomInfo
{
    private static readonly PerRun<Stake> stake = new(() => new());

    public static TypeMoney typeMoney
    {
        get => stake.Value.typeMoney;
        set => stake.Value.typeMoney = value;
    }

    /// <summary>The amount at stake; 0 is a match without one.</summary>
    public static int n
    {
        get => stake.Value.n;
        set => stake.Value.n = value;
    }

    public static void Set(TypeMoney type, int amount)
    {
        typeMoney = type;
        n = amount;
    }

    /// <summary>
    /// Reads the stake that another player's room lists. Only coins or diamonds and a whole amount of 0 or more are
    /// a stake; anything else, or nothing, is refused.
    /// </summary>
    public static bool TryRead(RoomListing room, out TypeMoney type, out int amount)
    {
        type = TypeMoney.Coin;
        amount = 0;
        if (
            !room.Properties.TryGetValue(Helper.PVPRoom_Type, out var typeValue)
            || !room.Properties.TryGetValue(Helper.PVPRoom_N, out var amountValue)
            || WholeNumber(typeValue) is not (int)TypeMoney.Coin and not (int)TypeMoney.Diamond
            || WholeNumber(amountValue) is not { } read
            || read < 0
        )
            return false;
        type = (TypeMoney)WholeNumber(typeValue)!.Value;
        amount = read;
        return true;
    }

    private static int? WholeNumber(object value) =>
        value switch
        {
            TypeMoney money => (int)money,
            byte small => small,
            int whole => whole,
            long wide when wide is >= int.MinValue and <= int.MaxValue => (int)wide,
            _ => null,
        };

    private sealed class Stake
    {
        public TypeMoney typeMoney;
        public int n;
    }
}
