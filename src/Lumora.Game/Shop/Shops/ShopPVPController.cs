using Lumora.Game.Lobby.Hub;

namespace Lumora.Game.Shop.Shops;

/// <summary>The PvP items, for PvP medals.</summary>
public sealed class ShopPVPController : MedalShop
{
    private static readonly PerRun<Action?> onBack = new();

    /// <summary>Runs after the shop has closed through its back button; the lobby forgets it as it goes.</summary>
    public static Action? OnBack
    {
        get => onBack.Value;
        set => onBack.Value = value;
    }

    protected override DataShopCoinConfig Catalogue => UIMainMenuController.Instance.dataLobby.dataShopPvP;

    protected override TypeResource Medal => TypeResource.PvpMedal;

    public void UpdateUIMedal() => ShowMedals();

    public void Back()
    {
        UIMainMenuController.Instance.ClosePanelShopPvP();
        OnBack?.Invoke();
    }
}
