namespace Lumora.Game.Data.Rewards;

/// <summary>The five daily boxes of endless mode. Claims are saved by position.</summary>
public sealed class RewardEndlessConfig : Asset, IValidated
{
    public List<DataRewardEndless> listDataRewardEndless = [];

    public void Validate(ContentCheck check)
    {
        check.Exactly(5, listDataRewardEndless);
        check.Rising(listDataRewardEndless.Select(box => box.timeClaim), "timeClaim");
    }
}

/// <summary>One box of endless mode.</summary>
public sealed class DataRewardEndless
{
    /// <summary>The minutes of endless play today that open it.</summary>
    public int timeClaim;
    public List<DataGiftRecive> listDataGift = [];
}

/// <summary>One reward in a box.</summary>
public sealed class DataGiftRecive
{
    public TypeGift type;
    public int count;
}
