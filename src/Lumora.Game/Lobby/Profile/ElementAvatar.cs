/*
 * Shows one avatar as a cell; UIChangeAvatar calls Init right after making it, and Select then
 * moves the mark, changes the avatar and refreshes the lobby.
 */
using Lumora.Game.Lobby.Hub;

namespace Lumora.Game.Lobby.Profile;

/// <summary>One picture in the avatar picker.</summary>
public sealed class ElementAvatar : Component
{
    public required Image imgAvatar;
    public required Node gSelected;
    public required Button btnSelect;

    public int idAvatar { get; private set; }

    private Action? unmark;

    public void Init(int id, Action hideAll)
    {
        idAvatar = id;
        unmark = hideAll;
        // The social picture's id is -1, which cannot index the list.
        imgAvatar.image =
            id == UIChangeAvatar.SocialPicture ? User.UserProfilePicture : Manager.objectPooler.listAvatar[id];
        gSelected.SetActive(id == UIChangeAvatar.CurrentAvatar);
    }

    /// <summary>Chooses this picture; the one in use is left alone.</summary>
    public void Select()
    {
        if (idAvatar == UIChangeAvatar.CurrentAvatar)
            return;
        // Runs before ChangeAvatar because HideAll finds the cell to unmark by the saved id, which
        // must still be the old one.
        unmark?.Invoke();
        gSelected.SetActive(true);
        User.ChangeAvatar(idAvatar);
        Pvp.Season.PVP_API.SendStanding();
        var hub = UIMainMenuController.Instance;
        // The profile's SetAvatar also updates the top panel, so that panel is called directly
        // only without a profile.
        if (hub.uiProfile is { } profile)
            profile.SetAvatar();
        else
            hub.topUIMenuPanel.SetAvatar();
    }
}
