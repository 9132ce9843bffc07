using System.Globalization;
using Lumora.Game.Data.Screens;
using Lumora.Game.Lobby.Hub;
using Lumora.Game.Online.Ads;
using Lumora.Game.Online.Sdk;
using Lumora.Game.Shop.Resources;
using Lumora.Game.Shop.Shortage;

namespace Lumora.Game.Lobby.ItemInfo;

/// <summary>
/// Explains an item: its picture and text, with the amount held for countable ones, or for a unit's cards the
/// progress towards the next evolution and the unit's skills. The three upgrade materials can also be earned by a
/// rewarded video, a limited number of times, or bought for diamonds.
/// </summary>
[Singleton(LobbyScreens.ItemInfo)]
public sealed class PopupInfoDetail : SingletonUIPopup<PopupInfoDetail>
{
    private const string HeldColour = "#06C145FF";

    public required Text imgTitle;
    public required Image imgIcon;
    public required Text content;
    public required Button btnClose;
    public required Node objShowBuyItem;
    public required Button btnBuy;
    public required Text txtNumberWatchVideo;
    public required Button btnWatchVideo;
    public required Node btnDisableVideo;
    public required Node gInfoShip;
    public required Node gInfoNormal;
    public required ElementInfoDetail listActiveSkill;
    public List<ElementInfoDetail> listSkill = [];
    public required Text txtDes;
    public required Text txtProgress;
    public required Image imgProgress;
    public required Image imgIconInfoShip;
    public required Text txtDesRewardVideo;

    /// <summary>Rewarded videos left for the material shown.</summary>
    public int numberWatchVideo { get; private set; }

    public TypeTitleInfo type { get; private set; } = TypeTitleInfo.NONE;

    public TypeInfo typeInfo { get; private set; }

    private List<DataElementPopupInfoConfig> listDataPopup => Manager.dataPopupInfo.listDataPopup;

    public void ShowInfo(TypeTitleInfo typeTitle)
    {
        type = typeTitle;
        SetInfo(typeTitle);
        // Shown again for another item, it keeps its one close action.
        if (!isShow)
            Manager.m_objectCloseStack.Push(Close);

        var row = listDataPopup[(int)typeTitle];
        imgTitle.Key = row.txtTitle;
        typeInfo = row.typeInfo;
        bool isCards = row is not DataElementPopupInfoItemConfig;
        gInfoNormal.SetActive(!isCards);
        gInfoShip.SetActive(isCards);
        switch (row)
        {
            case DataElementPopupInfoShipConfig ship:
                imgIconInfoShip.image = row.imgIcon;
                ShowInfoShip(ship.typeShip);
                break;
            case DataElementPopupInfoAEConfig wingGun:
                imgIconInfoShip.image = row.imgIcon;
                ShowInfoAE(wingGun.typeAE);
                break;
            case DataElementPopupInfoSEConfig support:
                imgIconInfoShip.image = row.imgIcon;
                ShowInfoSE(support.typeSE);
                break;
            case DataElementPopupInfoSatelliteConfig satellite:
                imgIconInfoShip.image = row.imgIcon;
                ShowInfoSatellite(satellite.typeSatellite);
                break;
            default:
                imgIcon.image = row.imgIcon;
                if (typeInfo == TypeInfo.INFO_NORMAL)
                {
                    string held = Helper.SetColorText(
                        Helper.GetQuantityItem(row.typePopup).ToString(CultureInfo.InvariantCulture),
                        HeldColour
                    );
                    content.Value = Texts.Format("lb_Your_Stork", held) + "\n" + row.content.Text;
                }
                else
                    content.Key = row.content;
                break;
        }
        Show(true);
    }

    /// <summary>The video row, for the three upgrade materials only, and never during a run.</summary>
    public void SetInfo(TypeTitleInfo item)
    {
        if (
            Material(item) is not { } material
            || ResourceVideos.Of(material) is not var (kind, text, amount)
            || Manager.currentScreen == TypeScreenGame.GAMEPLAY
        )
        {
            objShowBuyItem.SetActive(false);
            return;
        }
        objShowBuyItem.SetActive(true);
        numberWatchVideo = SaveData.GetNumberWatchVideo(kind);
        txtDesRewardVideo.Show(text, amount);
        bool isLeft = numberWatchVideo > 0;
        btnDisableVideo.SetActive(!isLeft);
        btnWatchVideo.Node.SetActive(isLeft);
        txtNumberWatchVideo.Value = string.Create(
            CultureInfo.InvariantCulture,
            $"{Math.Max(numberWatchVideo, 0)}/{Manager.dataPlayer.numberVideoReward}"
        );
    }

    public void ShowInfoShip(TypeAircraft aircraft)
    {
        int id = (int)aircraft;
        var ship = Manager.dataLevelPlayer.listPlayerData[id];
        bool isLocked = ship.maxCoupon != 0 && SaveData.GetCurrentLevelShipUpgrade(id) == 0;
        int need = isLocked ? ship.maxCoupon : Helper.GetFragmentEvolve(id);
        ShowCards(User.GetFragment(aircraft), need, isLocked ? "lb_collect_card_2" : "lb_collect_card_1");

        listActiveSkill.Node.SetActive(true);
        listActiveSkill.SetInfoActiveSkill(id);
        int rarity = User.GetCurrentRareShip(id);
        for (var index = 0; index < listSkill.Count; index++)
        {
            bool isShown = index <= rarity && index < ship.listPassiveSkill.Count;
            listSkill[index].Node.SetActive(isShown);
            if (isShown)
                listSkill[index].SetInfoPassiveSkill(id, index);
        }
    }

    public void ShowInfoAE(TypeAE wingGun) =>
        ShowCards(User.GetFragmentAE((int)wingGun), Helper.GetFragmentEvolveAE((int)wingGun));

    public void ShowInfoSE(TypeSE support) =>
        ShowCards(User.GetFragmentSE((int)support), Helper.GetFragmentEvolveSE((int)support));

    public void ShowInfoSatellite(TypeSatellite satellite)
    {
        ShowCards(User.GetFragmentSatellite((int)satellite), Helper.GetFragmentEvolveSatellite((int)satellite));
        if (listSkill.Count > 0)
        {
            listSkill[0].Node.SetActive(true);
            listSkill[0].SetInfo(satellite);
        }
    }

    public void Close()
    {
        if (Manager.m_objectCloseStack.TryPeek(out var top) && top == Close)
            Manager.PopStack();
        Show(false);
    }

    public void OnClickBtnWatchVideo() =>
        RewardVideo.Ask(OnRewardVideo, Material(type) is { } material ? Resource.Of(material).Tag : "");

    /// <summary>
    /// Leads to the popup that sells the material shown. This popup closes first, so that the close action on top of
    /// the stack is the shop's own.
    /// </summary>
    public void OnClickBtnBuy()
    {
        var sold = Material(type);
        Close();
        if (sold is { } kind)
            BuyResourcePopup.Instance.Show(kind, true);
    }

    /// <summary>The video has paid: one video fewer, and a batch of the material.</summary>
    public void OnRewardVideo(int reward)
    {
        if (Material(type) is not { } material)
            return;
        ResourceVideos.Pay(material, numberWatchVideo - 1);
        Close();
    }

    private void ShowCards(int held, int need, TextKey? description = null)
    {
        listActiveSkill.Node.SetActive(false);
        foreach (var line in listSkill)
            line.Node.SetActive(false);
        txtDes.Key = description ?? "lb_collect_card_1";
        txtProgress.Value = string.Create(CultureInfo.InvariantCulture, $"{held}/{need}");
        imgProgress.Fill = need <= 0 ? 1 : Math.Min((float)held / need, 1);
    }

    /// <summary>The upgrade material that an item is, which videos pay for and the buy-resource popup sells.</summary>
    private static TypeResource? Material(TypeTitleInfo item) =>
        ResourceTables.Items[item] is { } kind && Resource.Of(kind).IsMaterial ? kind : null;
}
