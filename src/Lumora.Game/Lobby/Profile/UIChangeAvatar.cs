using Lumora.Game.Lobby.Hub;

namespace Lumora.Game.Lobby.Profile;

/// <summary>Chooses the avatar: the social picture first when there is one, then every built-in picture.</summary>
public sealed class UIChangeAvatar : UIPopup
{
    /// <summary>The avatar id of the social picture.</summary>
    public const int SocialPicture = -1;

    public required Template prefabChangeAvatar;
    public required Node parent;

    public List<ElementAvatar> listAvatar { get; } = [];

    /// <summary>The cells: the built-in avatars, and the social picture when there is one.</summary>
    public int countAvatar => listAvatar.Count;

    protected override void OnCreate()
    {
        base.OnCreate();
        Init();
    }

    /// <summary>The cells are made once a visit: a social picture that arrives later waits for the next one.</summary>
    public void Init()
    {
        if (User.UserProfilePicture is not null)
            Add(SocialPicture);
        for (var id = 0; id < Manager.objectPooler.listAvatar.Count; id++)
            Add(id);
    }

    /// <summary>Unmarks the avatar in use, which another choice is about to replace.</summary>
    public void HideAll()
    {
        foreach (var cell in listAvatar)
            if (cell.idAvatar == CurrentAvatar)
                cell.gSelected.SetActive(false);
    }

    public void Close() => UIMainMenuController.Instance.CloseChangeAvatar();

    /// <summary>The saved choice, in which -1 is the social picture.</summary>
    public static int CurrentAvatar => SaveData.GetAvatar();

    private void Add(int id)
    {
        var cell = prefabChangeAvatar.Instantiate(parent).Require<ElementAvatar>();
        cell.Init(id, HideAll);
        listAvatar.Add(cell);
    }
}
