namespace Lumora.Game.Data.Shop;

/// <summary>One thirty-day cycle of login bonuses.</summary>
public sealed class DailyBonusDataConfig : Asset, IValidated
{
    public List<ElementDailyBonusData> listData = [];

    public void Validate(ContentCheck check) => check.Exactly(30, listData);
}

/// <summary>One day's login bonus.</summary>
public sealed class ElementDailyBonusData
{
    public TypeDailyBonus type;
    public int quantity;
}
