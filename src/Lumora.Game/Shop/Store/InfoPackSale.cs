using Lumora.Game.Lobby.Hub;

namespace Lumora.Game.Shop.Store;

/// <summary>A button of the lobby that offers one pack: its picture and name. It opens the pack's popup.</summary>
public sealed class InfoPackSale : Component
{
    public required Image imgBg;
    public required Image imgIcon;
    public required Text txtName;

    public IdPackIap? pack { get; private set; }

    /// <summary>Offers a pack; one without pictures of its own, or outside the catalogue, is not offered.</summary>
    public void Show(IdPackIap pack)
    {
        if (!Manager.dataUI.dataPack.TryGetValue(pack, out var look) || !Manager.listPack.ContainsKey(pack))
        {
            Hide();
            return;
        }
        this.pack = pack;
        imgBg.image = look.bg;
        imgIcon.image = look.icon;
        txtName.Key = look.name;
        Node.SetActive(true);
    }

    public void Hide()
    {
        pack = null;
        Node.SetActive(false);
    }

    public void OnClick()
    {
        if (pack is not { } offered)
            return;
        if (UIMainMenuController.Instantiated)
            UIMainMenuController.Instance.ShowPack(Manager.listPack[offered]);
        else if (Gameplay.GameController.Instantiated)
            Gameplay.GameController.Instance.uiController.ShowPack(Manager.listPack[offered]);
    }
}
