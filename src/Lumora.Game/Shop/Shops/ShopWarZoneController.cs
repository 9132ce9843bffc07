using Lumora.Game.Lobby.Hub;

namespace Lumora.Game.Shop.Shops;

/// <summary>The yellow equipment, for War medals.</summary>
public sealed class ShopWarZoneController : MedalShop
{
    private static readonly PerRun<Action?> onBack = new();

    /// <summary>Runs after the shop has closed through its back button; the lobby forgets it as it goes.</summary>
    public static Action? OnBack
    {
        get => onBack.Value;
        set => onBack.Value = value;
    }

    protected override DataShopCoinConfig Catalogue => UIMainMenuController.Instance.dataLobby.dataShopWarZone;

    protected override TypeResource Medal => TypeResource.WarMedal;

    public void UpdateUIWarMedal() => ShowMedals();

    /// <summary>Closes, and the equipment screen below shows the fragments bought at once.</summary>
    public void Back()
    {
        var hub = UIMainMenuController.Instance;
        hub.ClosePanelShopWar();
        OnBack?.Invoke();
        if (hub.uiDevices.canvasUpgardeDevices is { } upgrade)
            upgrade.SetInfo(upgrade.idCellDevice);
    }
}
