/*
 * Defines the objects that lobby code passes to announce a change or to ask for a panel. Many have
 * no fields, so their type is the whole message and a receiver looks up any value it needs
 * elsewhere. The others carry their values in public fields, filled through a constructor or by
 * the sender afterwards. A shared instance keeps its values from one sending to the next, so a
 * sender sets its fields each time, and a receiver that needs a value later copies it instead of
 * keeping the message.
 */
namespace Lumora.Game.Core.Messages;

/// <summary>
/// The messages of the lobby, as the server's client names them. Those that derive from <see cref="SingletonClass{T}"/>
/// are shared: a sender fills the one instance and passes it on.
/// </summary>
public static class HomeMessages
{
    /// <summary>Asks the shop to open on a tab.</summary>
    public sealed class InappMessage
    {
        /// <summary>
        /// Set explicitly because the enum's zero value is COIN: without this, a message whose
        /// sender chose no tab would ask for the coin tab.
        /// </summary>
        public InappTab tab = InappTab.NONE;

        /// <summary>
        /// Numbered by position, from COIN at 0 to NONE at 4, so a tab inserted before another
        /// shifts the numbers after it.
        /// </summary>
        public enum InappTab
        {
            COIN,
            ITEMS,
            GEM,
            PACK,
            NONE,
        }
    }

    public sealed class DailyLoginMessage(bool forceShow)
    {
        public bool forceShow = forceShow;
    }

    public sealed class ChangeShipSkinMessage
    {
        /// <summary>
        /// Stays 0 unless the sender sets it, which a receiver can't tell from a chosen 0.
        /// </summary>
        public int shipIDChangeSkin;
    }

    public sealed class VipContainerPanelMessage : SingletonClass<VipContainerPanelMessage>
    {
        public bool isShowVIP;

        /// <summary>
        /// Overwrites the flag on the shared instance and returns that instance, not a new one.
        /// After SetShowVIP(true) and then SetShowVIP(false), both results are the same object and
        /// read false.
        /// </summary>
        public static VipContainerPanelMessage SetShowVIP(bool showVIP)
        {
            Instance.isShowVIP = showVIP;
            return Instance;
        }
    }

    public sealed class SaleShipPanelMessage : SingletonClass<SaleShipPanelMessage>
    {
        /// <summary>
        /// Starts empty rather than null, and then holds the last product written until a sender
        /// replaces it.
        /// </summary>
        public string IDIAPShipSale = "";
    }

    public sealed class SaleOfferVideoPanelMessage
    {
        /// <summary>
        /// False until the sender sets it, so a message made without a value says that the offer
        /// can't show.
        /// </summary>
        public bool canShow;
    }

    public sealed class EpicPackPanelMessage(string shortID)
    {
        public string shortID = shortID;
    }

    /// <summary>Asks for the pack offer of a product.</summary>
    public sealed class PackOfferPanelMessage(string shortID)
    {
        public string shortID = shortID;
    }

    /// <summary>
    /// Both flags must be given, so a sender that means to change one has to state the other as
    /// well.
    /// </summary>
    public sealed class TopPanelMessage(bool interactable, bool active)
    {
        public bool interactable = interactable;
        public bool active = active;
    }

    public sealed class OnlineGiftStatus
    {
        public bool isHaveGift;
    }

    public sealed class ScoreMessage : SingletonClass<ScoreMessage>
    {
        public float score;
    }

    /// <summary>
    /// Has the same field as ScoreMessage but an instance of its own, so filling one leaves the
    /// other's score as it was.
    /// </summary>
    public sealed class OnScoreChangeMessage : SingletonClass<OnScoreChangeMessage>
    {
        public float score;
    }

    /// <summary>Where the player's finger was lifted, in world units.</summary>
    public sealed class OnPlayerHandUpMessage : SingletonClass<OnPlayerHandUpMessage>
    {
        public Vector2 pos;
    }

    public sealed class DiplayNameUpdateMessage : SingletonClass<DiplayNameUpdateMessage>;

    public sealed class AvatarUpdateMessage : SingletonClass<AvatarUpdateMessage>;

    /// <summary>
    /// Carries no amount, so a receiver has to read the current one itself.
    /// </summary>
    public sealed class MedalMessage : SingletonClass<MedalMessage>;

    public sealed class GoldMessage : SingletonClass<GoldMessage>;

    public sealed class OnRetryMessage : SingletonClass<OnRetryMessage>;

    public sealed class OnEndIntroSceneMessage : SingletonClass<OnEndIntroSceneMessage>;

    public sealed class ClaimWeeklyQuestMessage : SingletonClass<ClaimWeeklyQuestMessage>;

    /// <summary>
    /// Has neither fields nor a shared instance, so a sender creates one and any two are
    /// interchangeable.
    /// </summary>
    public sealed class SettingsMessage;

    public sealed class ReadyPlayGameMessage;

    public sealed class HomeMessage;

    public sealed class MissionMessage;

    public sealed class MapMessage;

    public sealed class CommunityPanel;

    public sealed class RewardPanel;

    public sealed class InappReloadVipPoint;

    public sealed class TeamFunctionMessage;

    public sealed class BattleRoyaleMessage;

    public sealed class ClaimBeginTrialGift;

    public sealed class CustomShopMessage;

    public sealed class PvPRankingMessage;

    public sealed class WorldBoardMessage;

    public sealed class ArenaMessage;

    public sealed class WheelMessage;

    public sealed class WheelVer2Message;

    public sealed class QuestMessage;

    public sealed class FacebookMessage;

    public sealed class ChestMessage;

    public sealed class ChestShipMessage;

    public sealed class EventMessage;

    public sealed class FriendSocialMessage;

    public sealed class AddFriendBoxMessage;

    public sealed class UnlockThemeMessage;

    public sealed class CoopMessage;

    public sealed class GiftByVipPointMessage;

    public sealed class SuperSalePanelMessage;

    public sealed class SalegemSegmentPanelMessage;

    public sealed class ChooseLevelSalePanelMessage;

    public sealed class FantasticPackPanelMessage;

    public sealed class ItemPackPanelMessage;

    public sealed class GemPackPanelMessage;

    public sealed class LimitedPackPanelMessage;

    public sealed class EndlessPackPanelMessage;

    public sealed class SpecialPackPanelMessage;

    public sealed class StarterPackMessage;

    public sealed class GoToPremiumVersion;

    public sealed class LanguageChangeMessage;

    public sealed class SaleByNotifyMessage;

    public sealed class ClosePopupShowIAP;

    public sealed class CheckNotiEventBoxMessage;

    public sealed class ResetHomeScene;

    /// <summary>The keys for chests have changed.</summary>
    public sealed class ChestKeyMessage;
}
