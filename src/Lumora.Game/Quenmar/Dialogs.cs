/*
 * Gives a dialog's title, message and button colour as three separate enums, so a caller can
 * combine them freely. The numbers are written out, so a member can move within its enum without
 * changing its value. Only the messages have a None, at −1; zero is a real choice in all three.
 */
namespace Lumora.Game.Quenmar;

/// <summary>Titles of dialogs.</summary>
public enum TypeTitlePopup
{
    Warning = 0,
    Thanks = 1,
    Attention = 2,
    Error = 3,
}

/// <summary>Messages of dialogs.</summary>
public enum TypeContentPopup
{
    None = -1,
    Exit = 0,
    PuchaseSuccess = 1,
    Network = 2,
    ThankRate = 3,
    CommingSoon = 4,
    SyncSuccess = 5,
    ShareFaild = 6,
    Sync = 7,
    GiftCode_Empty = 8,
    GiftCode_NotFound = 9,
    GiftCode_existing = 10,
    GiftCode_FailVersion = 11,
    UnlockZone = 12,
    SavePointEndless = 13,
    UnlockEndless = 14,
    NotiUnlockEndless = 15,
    UnlockBossMode = 16,
    ConditionUnlockBossMode = 17,
    ConditionUnlockLevelBoss = 18,
    ConditionUnlockZone = 19,
    ConditionUnlockPVP = 20,
    Giftcode_Expired = 21,
    Unlock_ModeEasy = 22,
    Unlock_ModeNormal = 23,
    NotEnuoghtMaterrial = 24,
    NotiUnlockPVP = 25,
    Save = 26,
    Save_Success = 27,
    PuchaseFailed = 28,
    /// <summary>
    /// The numbering jumps from 28 to 30, so casting 29 gives no named message.
    /// </summary>
    ConditionUnlockWarZone = 30,
    UnlockWarZone = 31,
    No_Video = 32,
    Other_Account_Login = 33,
}

/// <summary>Colours of a dialog's button.</summary>
public enum TypeButtonPopup
{
    Blue = 0,
    Red = 1,
    Orange = 2,
    Green = 3,
    Grey = 4,
    Purple = 5,
}
