namespace Lumora.Game.Data;

// Who the player is, and how they like to play.
public sealed partial class Profile
{
    private TypeControl _typeControl;

    /// <summary>Sent with gift-code requests.</summary>
    public string idPlayer { get; set; } = "";

    public string username => SaveData.GetUseName();

    /// <summary>The built-in avatar.</summary>
    public int idAvatar { get; set; }

    /// <summary>The picture from the social network, once it has been downloaded.</summary>
    public Picture? UserProfilePicture { get; set; }

    /// <summary>The player's id on the social network, once the lobby has read it; empty before.</summary>
    public string idUser { get; set; } = "";

    public bool isOnMusic { get; private set; }
    public bool isOnSound { get; private set; }
    public PositionSkill positionSkill { get; private set; }

    public void ChaneName(string name) => SaveData.SaveUseName(name);

    /// <summary>Chooses a built-in avatar, or with -1 the social picture.</summary>
    public void ChangeAvatar(int id) => SaveData.SaveAvatar(idAvatar = id);

    public Picture GetAvatar()
    {
        var avatars = Manager.objectPooler.listAvatar;
        return SaveData.GetAvatar() >= 0 ? avatars[idAvatar] : UserProfilePicture ?? avatars[0];
    }

    public void SaveOnMusic(bool isOn)
    {
        isOnMusic = isOn;
        SaveData.SetMusic(isOn ? 1 : 0);
    }

    public void SaveOnSoundFX(bool isOn)
    {
        isOnSound = isOn;
        SaveData.SetSound(isOn ? 1 : 0);
    }

    public TypeControl GetTypeControl() => _typeControl;

    public void SaveTypeControl(TypeControl control) => SaveData.SaveTypeControl(_typeControl = control);

    public void SavePositionSkill(PositionSkill side) => SaveData.SavePositionSkill(positionSkill = side);

    private void LoadSettings()
    {
        idAvatar = Math.Max(SaveData.GetAvatar(), 0);
        isOnSound = SaveData.GetSound() != 0;
        isOnMusic = SaveData.GetMusic() != 0;
        positionSkill = SaveData.GetPositionSkill();
        _typeControl = SaveData.GetTypeController();
        GraphicsQuality.Apply(SaveData.GetQuanlityGraphic());
    }
}
