namespace Lumora.Game.Quenmar;

/// <summary>Daily quests.</summary>
public enum TypeDailyQuest
{
    Video = 0,
    Launch = 1,
    Acceleration = 2,
    Destination = 3,
    Finish = 4,
    Upgrade = 5,
    HomeComing = 6,
}

/// <summary>Pictures of the daily quests.</summary>
public enum TypeIconDailyQuest
{
    Video = 0,
    Complete_Easy_Mode = 1,
    Use_Bomb = 2,
    Use_Shield = 3,
    Repair_Station = 4,
    Complete_Normal_Mode = 5,
    Upgrade_Ship = 6,
}

/// <summary>Where a quest's Go button leads.</summary>
public enum TypeTargerQuest
{
    WatchVideo = 0,
    ChooseMap = 1,
    UpdateAircraif = 2,
}

/// <summary>Rewards of quests.</summary>
public enum TypeGiftQuest
{
    COIN = 0,
    DIAMON1 = 1,
    DIAMON2 = 2,
    DIAMON3 = 3,
    MATERIAL_GEAR = 4,
    NUT = 5,
    GAS = 6,
    ENERGY = 7,
}

/// <summary>Long-term quests, each of which awards an honour.</summary>
public enum TypeProgressQuest
{
    BigBoss1 = 0,
    BigBoss2 = 1,
    BigBoss3 = 2,
    BigBoss4 = 3,
    SuperStar1 = 4,
    SuperStar2 = 5,
    SuperStar3 = 6,
    SuperStar4 = 7,
    HeroNo1 = 8,
    RickPeople = 9,
    AssistantNo1 = 10,
    SupporterNo1 = 11,
}

/// <summary>Honour titles.</summary>
public enum TypeHonor
{
    Newbies = 0,
    Big_Boss_1 = 1,
    Big_Boss_2 = 2,
    Big_Boss_3 = 3,
    Big_Boss_4 = 4,
    Super_Star_1 = 5,
    Super_Star_2 = 6,
    Super_Star_3 = 7,
    Super_Star_4 = 8,
    Rich_People = 9,
    Hero_No_1 = 10,
    Assistant_No_1 = 11,
    Supporter_No_1 = 12,
}

/// <summary>Where an activity chest of the daily quests stands.</summary>
public enum StateGift
{
    INFO = 0,
    CLAIM = 1,
    CLAIMED = 2,
}
