using Lumora.Game.Lobby.GiftCodes;
using Lumora.Game.Lobby.Hub;
using Lumora.Game.Online.Ads;

namespace Lumora.Game.Lobby.GiftBox;

/// <summary>
/// The gift box itself: a tap plays a rewarded video, which pays the next reward of a rotating list (the very first
/// box in the lobby pays ten diamonds) and sends the box away for the hour.
/// </summary>
public sealed class GiftBoxVideoController : Component, IValidated
{
    public const string Placement = "video_giftbox";

    private const int FirstDiamonds = 10;

    /// <summary>The picture of a box whose place and picture draw are the same.</summary>
    private const int LuckyPicture = 3;

    public required Image icon;

    /// <summary>The rewards in turn; each <see cref="GiftItemData.Value"/> is the most that it pays.</summary>
    public List<GiftItemData> dataGift = [];

    public List<Picture> dataIconGift = [];

    public int firstReward { get; private set; } = 1;

    private static KeyValueStore Plain => Saves.Preferences;

    public void Validate(ContentCheck check)
    {
        check.Require(dataGift.Count > 0, "the gift box needs at least one reward", nameof(dataGift));
        check.Require(dataGift.All(gift => gift.Value >= 1), "each reward pays at least 1", nameof(dataGift));
        check.Require(dataIconGift.Count >= 4, "the gift box needs at least four pictures", nameof(dataIconGift));
    }

    protected override void OnEnable()
    {
        int place = Plain.GetInt(PreferenceKeys.ID_GIFTBOX);
        int picture = place == Plain.GetInt(PreferenceKeys.ID_ICON_GIFTBOX) ? LuckyPicture : place;
        icon.image = dataIconGift[Math.Clamp(picture, 0, dataIconGift.Count - 1)];
        firstReward = Plain.GetInt(PreferenceKeys.FirstReward_GiftBoxVideo, 1);
    }

    public void OnClickVideo() => RewardVideo.Ask(ActionWatchVideo, Placement);

    public void ActionWatchVideo(int idAds)
    {
        var giftBox = Manager.giftBox;
        int next = Plain.GetInt(PreferenceKeys.ID_REWARD_GIFTBOX);
        if (firstReward == 1 && Manager.currentScreen == TypeScreenGame.LOBBY)
        {
            Grant([new GiftItemData(GiftCodeType.DIAMOND, FirstDiamonds)]);
            Plain.SetInt(PreferenceKeys.FirstReward_GiftBoxVideo, firstReward = 0);
        }
        else
        {
            var entry = next >= 0 && next < dataGift.Count ? dataGift[next] : dataGift[0];
            var kind = entry.giftType switch
            {
                GiftCodeType.MATERIAL => Helper.Get_MATERIAL(),
                GiftCodeType.EVOLUTION_CARD_MINISHIP => Helper.Get_EVOLUTION_CARD_MINISHIP(),
                GiftCodeType.EVOLUTION_CARD_SHIP => Helper.Get_EVOLUTION_CARD_SHIP(),
                var other => other,
            };
            Grant([new GiftItemData(kind, Dice.Range(1, Math.Max(1, entry.Value) + 1))]);
        }
        Plain.SetInt(PreferenceKeys.ID_REWARD_GIFTBOX, next >= 0 && next < dataGift.Count - 1 ? next + 1 : 0);
        giftBox.Switch();
        giftBox.tmpTimeCount = GiftBoxController.Hour;
        giftBox.ActiveGiftBox(false);
    }

    // The gift popup of the screen shows and grants them; elsewhere nothing is paid.
    private static void Grant(List<GiftItemData> gifts)
    {
        if (Manager.currentScreen == TypeScreenGame.LOBBY && UIMainMenuController.Instantiated)
            UIMainMenuController.Instance.OpenPanelGift(gifts, "", "");
    }
}
