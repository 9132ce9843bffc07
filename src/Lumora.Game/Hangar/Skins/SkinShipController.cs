using System.Globalization;
using Lumora.Game.Core.Loading;
using Lumora.Game.Lobby.Hub;
using Lumora.Game.Online.Platform;

namespace Lumora.Game.Hangar.Skins;

/// <summary>
/// The skin popup: the aircraft in its other look, the ace badges held against those that make it free, a test
/// drive, and the button that takes it for the badges or buys its skin pack from the store. A skin once owned is
/// never taken away.
/// </summary>
public sealed class SkinShipController : UIPopup
{
    /// <summary>The skin pack of each aircraft that has one, by <see cref="TypeAircraft"/>.</summary>
    private static readonly IdPackIap[] SkinPacks =
    [
        IdPackIap.Skin_Ship_Linnet,
        IdPackIap.Skin_Ship_Lark,
        IdPackIap.Skin_Ship_Swallow,
        IdPackIap.EagleSkin,
        IdPackIap.PH90Skin,
        IdPackIap.HawkSkin,
        IdPackIap.Skin_Ship_DarkBat,
        IdPackIap.TR15Skin,
        IdPackIap.Skin_Ship_Scarlet,
    ];

    public required Text txtPrice;
    public required Text txtACE_BADGE;

    /// <summary>The skinned model of each aircraft; entries may be empty.</summary>
    public List<Node?> gShip = [];

    public IdPackIap idPack { get; private set; } = IdPackIap.Skin_Ship_Linnet;
    public TypeAircraft typeShip { get; private set; }

    private int Required => Manager.dataLevelPlayer.listPlayerData[(int)typeShip].numACE_BADGE_Reqire;

    /// <summary>It listens from its creation: the store can answer before the first frame.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        EventManager.Instance.AddListener<EventBuySuccess>(OnBuySuccess);
        EventManager.Instance.AddListener<EventInitIAPSuccess>(OnPricesKnown);
    }

    protected override void OnDestroy()
    {
        EventManager.Instance.RemoveListener<EventBuySuccess>(OnBuySuccess);
        EventManager.Instance.RemoveListener<EventInitIAPSuccess>(OnPricesKnown);
        base.OnDestroy();
    }

    /// <summary>An aircraft past the last that has a skin pack keeps the pack shown before.</summary>
    public void SetupIdPack(TypeAircraft typeShip)
    {
        this.typeShip = typeShip;
        if ((int)typeShip < SkinPacks.Length)
            idPack = SkinPacks[(int)typeShip];
    }

    public override void Show(bool isShown, bool isShowAnimation = false)
    {
        base.Show(isShown, isShowAnimation);
        foreach (var model in gShip)
            model?.SetActive(false);
        if (!isShown)
            return;
        gShip.ElementAtOrDefault((int)typeShip)?.SetActive(true);
        SetData();
    }

    public void SetData()
    {
        int held = User.GetACE_BADGE();
        txtACE_BADGE.Value = string.Create(CultureInfo.InvariantCulture, $"{held}/{Required}");
        if (held >= Required)
            txtPrice.Key = "lb_free";
        else
            txtPrice.Value = SkinStore.LocalizedPrice(idPack);
    }

    private void OnPricesKnown(EventInitIAPSuccess data)
    {
        if (isShow)
            SetData();
    }

    public void OnClickBuy()
    {
        if (User.GetACE_BADGE() < Required)
        {
            SkinStore.Purchase(idPack);
            return;
        }
        User.AddACE_BADGE(-Required);
        AddSkinShip(typeShip);
        UIMainMenuController.Instance.aircraftSelectPanel?.btnSkin.Node.SetActive(false);
        Back();
    }

    /// <summary>Owns the skin for good and shows it wherever the aircraft's picture or model is.</summary>
    public static void AddSkinShip(TypeAircraft type)
    {
        SaveData.SetSkinShip((int)type, 1);
        if (!UIMainMenuController.Instantiated)
            return;
        var hub = UIMainMenuController.Instance;
        hub.UpdateInfoShip();
        hub.UpdateUISkinSkip(type);
        hub.shopCoinController?.UpdateUI();
        if (
            hub.popupInfoEvoleShip is { isShow: true } evolve
            && evolve.typeEvolve == Evolution.TypeEvolve.EVOLVE_AIRCRAFT
        )
            evolve.SetInfo(evolve.idShip);
    }

    /// <summary>Any skin pack bought while the popup is open closes it; the store granted the skin already.</summary>
    public void OnBuySuccess(EventBuySuccess data)
    {
        if (!SkinPacks.Contains(data.typeIdPack) || !isShow)
            return;
        UIMainMenuController.Instance.aircraftSelectPanel?.btnSkin.Node.SetActive(false);
        Back();
    }

    /// <summary>A try-a-ship run of the aircraft in its skin.</summary>
    public void OnclickTestDrive()
    {
        User.SavePlayerTrial(typeShip);
        Manager.isTrySkinShip = true;
        User.currentGameModeSelect = GameMode.TryShip;
        User.currentLevelSelect = 1;
        User.currentModeSelect = 0;
        Manager.typeModeLobby = TypeModeLobby.None;
        LoadingManager.Instance.LoadLevelAsync(GameScenes.Game);
    }

    public void Back() => UIMainMenuController.Instance.CloseUISkinShip();
}
