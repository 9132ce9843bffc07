namespace Lumora.Game.Data.Rewards;

/// <summary>A reward: so many of one kind.</summary>
public sealed class Gift
{
    public TypeGift typeGift;
    public int quantity;

    public Gift() { }

    public Gift(TypeGift typeGift, int quantity) => (this.typeGift, this.quantity) = (typeGift, quantity);
}
