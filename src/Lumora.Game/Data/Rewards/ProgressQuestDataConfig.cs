namespace Lumora.Game.Data.Rewards;

/// <summary>The long-term quests. Saved honours are positions in this list.</summary>
public sealed class ProgressQuestDataConfig : Asset
{
    public List<ElementProgressQuestData> listData = [];
}

/// <summary>One long-term quest and the honour that it awards.</summary>
public sealed class ElementProgressQuestData : IValidated
{
    public TypeHonor typeHonor;
    public TypeProgressQuest typeQuest;
    public required TextKey name;
    public required TextKey description;

    /// <summary>The target.</summary>
    public int progress;
    public TypeGiftQuest typeGift;
    public int quantity;

    public void Validate(ContentCheck check) => check.Positive(progress);
}
