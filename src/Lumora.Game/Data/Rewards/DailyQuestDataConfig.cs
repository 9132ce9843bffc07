namespace Lumora.Game.Data.Rewards;

/// <summary>The daily quests, by <see cref="TypeDailyQuest"/>.</summary>
public sealed class DailyQuestDataConfig : Asset, IValidated
{
    public List<ElementDailyQuestData> listData = [];
    public List<Picture> listSprIconDailyQuest = [];
    public List<Picture> listSprIconReward = [];

    /// <summary>The activity that opens each of the three chests.</summary>
    public List<int> listNumberEXP = [];

    public void Validate(ContentCheck check)
    {
        check.OneForEach<TypeDailyQuest>(listData);
        check.InEnumOrder(listData.Select(quest => quest.typeQuest), nameof(listData));
        check.OneForEach<TypeIconDailyQuest>(listSprIconDailyQuest);
        check.OneForEach<TypeGiftQuest>(listSprIconReward);
        check.Exactly(3, listNumberEXP);
        check.Rising(listNumberEXP);
    }
}

/// <summary>One daily quest.</summary>
public sealed class ElementDailyQuestData : IValidated
{
    public TypeTargerQuest typeTarget;
    public TypeDailyQuest typeQuest;
    public TypeIconDailyQuest typeIcon;
    public required TextKey name;

    /// <summary>A format that takes the current stage's target.</summary>
    public required TextKey description;
    public TypeGiftQuest typeGift;

    /// <summary>The target of each stage.</summary>
    public List<int> progress = [];

    /// <summary>The reward of each stage.</summary>
    public List<int> quantity = [];

    public void Validate(ContentCheck check)
    {
        check.AtLeast(1, progress);
        check.Rising(progress);
        check.Exactly(progress.Count, quantity);
    }
}
