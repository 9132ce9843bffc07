using Lumora.Game.Online.Platform;
using Lumora.Game.Pvp.Ui;

namespace Lumora.Game.Pvp.Session;

/// <summary>The local player's PvP values in the room service's table of him; without a room service, nowhere.</summary>
public sealed class PvpPlayerTable : IPvpPlayerTable
{
    public string CountryCode => PlayfabHelper.CountryCode;

    public void Publish(string nickName, IReadOnlyDictionary<string, object> values)
    {
        if (App.Current.FindService<IRoomService>() is not { } rooms)
            return;
        rooms.LocalPlayer.NickName = nickName;
        rooms.SetLocalProperties(values);
    }

    public void Keep(IReadOnlyDictionary<string, object> values)
    {
        if (App.Current.FindService<IRoomService>() is not { } rooms)
            return;
        foreach (var (key, value) in values)
            rooms.LocalPlayer.CustomProperties[key] = value;
    }
}
