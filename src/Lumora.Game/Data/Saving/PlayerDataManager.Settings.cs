using System.Globalization;
using static Lumora.Game.Data.Saving.PlayerPrefsP;

namespace Lumora.Game.Data.Saving;

// Settings, identity and the tutorial.
public sealed partial class PlayerDataManager
{
    /// <summary>1 is on and 0 is off, as for the music.</summary>
    public int GetSound() => GetInt(Helper.SoundOn, 1);

    public void SetSound(int value) => SetInt(Helper.SoundOn, value);

    public int GetMusic() => GetInt(Helper.MusicOn, 1);

    public void SetMusic(int value) => SetInt(Helper.MusicOn, value);

    public TypeControl GetTypeController() => GetEnum(Helper.Control, TypeControl.SWIPE);

    public void SaveTypeControl(TypeControl value) => SetInt(Helper.Control, (int)value);

    public PositionSkill GetPositionSkill() => GetEnum(Helper.PositionSkill, PositionSkill.LEFT);

    public void SavePositionSkill(PositionSkill value) => SetInt(Helper.PositionSkill, (int)value);

    public int GetQuanlityGraphic() => GetInt(Helper.QuanlityGraphic, 1);

    public void SaveQuanlityGraphic(int value) => SetInt(Helper.QuanlityGraphic, value);

    /// <summary>The chosen name, or else one that is made up and saved the first time it is asked for.</summary>
    public string GetUseName()
    {
        if (GetString(Helper.UseName) is { Length: > 0 } chosen)
            return chosen;
        if (GetString(Helper.UseNameDefault) is "")
            SetString(
                Helper.UseNameDefault,
                string.Create(CultureInfo.InvariantCulture, $"id{Dice.Range(1, 999_999):000000}")
            );
        return GetString(Helper.UseNameDefault);
    }

    public void SaveUseName(string value) => SetString(Helper.UseName, value);

    /// <summary>Whether the free change of name has been used.</summary>
    public bool GetFreeChangeProfile() => GetBool(Helper.FreeChangeName);

    public void SetFreeChangeProfile(bool value) => SetBool(Helper.FreeChangeName, value);

    /// <summary>-1 means the social network's picture.</summary>
    public int GetAvatar() => GetIntWithin(Helper.Avatar, -1, Manager.objectPooler.listAvatar.Count - 1);

    public void SaveAvatar(int value) => SetInt(Helper.Avatar, value);

    public string GetAvaFbLink() => GetString(Helper.AvaFbLink);

    public void SetAvaFbLink(string value) => SetString(Helper.AvaFbLink, value);

    public int GetHonorSelected() => GetInt(Helper.HonorSelected);

    public void SaveHonorSelected(int value) => SetInt(Helper.HonorSelected, value);

    /// <summary>One byte for each honour. A single zero means that the list was never built.</summary>
    public byte[] GetListHonor() =>
        Saves.Record.GetBytes(Helper.Honor) is { IsEmpty: false } saved ? saved.ToArray() : [0];

    public void SaveListHonor(byte[] listIdHonor) => Saves.Record.SetBytes(Helper.Honor, listIdHonor);

    public string GetFBId() => Saves.Preferences.GetString(Helper.FBID);

    public void SetFBId(string? id)
    {
        Saves.Preferences.SetString(Helper.FBID, id ?? "");
        if (!string.IsNullOrEmpty(id))
            EventManager.Instance.Raise(new EventLoginFBSuccess(true));
    }

    public string GetUserId() => Saves.Preferences.GetString(Helper.USERID, TarvekUtils.GetDeviceId());

    public void SetUserId(string id) => Saves.Preferences.SetString(Helper.USERID, id);

    /// <summary>
    /// A <see cref="StageTut"/> number. A damaged stage counts as done, so that it cannot trap the player.
    /// </summary>
    public int GetStateTutorial(int idTut)
    {
        string key = Key(Helper.Tutorial, idTut);
        return Saves.Preferences.HasKey(key) ? Saves.Preferences.GetInt(key, (int)StageTut.Done) : (int)StageTut.None;
    }

    public void SaveStateTutorial(int typeTut, int idState) =>
        Saves.Preferences.SetInt(Key(Helper.Tutorial, typeTut), idState);

    public bool IsFirstLoginPlayfabDeviceID() => GetBool(Helper.FirstLoginPlayfab, true);

    public void SaveFirstLoginPlayFabDeviceID(bool value) => SetBool(Helper.FirstLoginPlayfab, value);
}
