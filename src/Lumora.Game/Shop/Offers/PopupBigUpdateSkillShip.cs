using Lumora.Game.Data.Remote;
using Lumora.Game.Lobby.Hub;
using Lumora.Game.Online.Platform;

namespace Lumora.Game.Shop.Offers;

/// <summary>The notice of what the latest update brings, shown once ever; it can lead to the community page.</summary>
public sealed class PopupBigUpdateSkillShip : UIPopup
{
    public required Button btnFeedback;

    protected override void OnStart() =>
        btnFeedback.Node.SetActive(Links.IsWebAddress(RemoteKeys.LinkCommunity.Value, out _));

    public void Close()
    {
        if (!this.IsAlive)
            return;
        Saves.Preferences.SetInt(PreferenceKeys.WatchedBigUpdatePopup, 1);
        if (UIMainMenuController.Instantiated)
            UIMainMenuController.Instance.CloseBigUpdateSkillShip();
        Node.Destroy();
    }

    public void OnClickFeedback() => Links.Open(RemoteKeys.LinkCommunity.Value);
}
