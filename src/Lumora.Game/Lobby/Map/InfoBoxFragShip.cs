using Lumora.Game.Lobby.Hub;

namespace Lumora.Game.Lobby.Map;

/// <summary>The box of aircraft cards beside a level on the map; a tap explains them.</summary>
public sealed class InfoBoxFragShip : Component
{
    public required Image imgIcon;

    public int lvl { get; private set; }

    /// <summary>The kind of cards, a <see cref="TypeGift"/>.</summary>
    public int type { get; private set; }

    public void SetInfo(int type, int lvl)
    {
        this.type = type;
        this.lvl = lvl;
        imgIcon.image = Manager.objectPooler.listSpriteGift.ElementAtOrDefault(type);
    }

    public void OnClickBtnOpenInfo() => UIMainMenuController.Instance.ShowPopupInfoFragShip(true, type, lvl);
}
