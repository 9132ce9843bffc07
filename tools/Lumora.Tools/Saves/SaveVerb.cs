using System.CommandLine;
using System.Diagnostics;
using Lumora.Engine.Hosting;
using Lumora.Engine.Storage;
using Lumora.Game.Gameplay.Tutorial;
using Lumora.Game.Lobby.Hub;
using Lumora.Game.Online.Platform;
using Lumora.Game.Online.Session;
using Lumora.Services;

namespace Lumora.Tools.Saves;

/// <summary>
/// Writes a played save into a data folder that <c>./play.sh --data-dir</c> then opens in the real window: a pilot
/// past PvP's and War's unlock levels who has had the lessons, with a name, an avatar, PvP points and a hangar, joined
/// to a game server so that the server holds the hangar too and other pilots see it in his profile.
/// </summary>
public static class SaveVerb
{
    public static Command Create()
    {
        var data = new Option<string>("--data-dir")
        {
            Required = true,
            Description = "The folder to write the save in.",
        };
        var server = new Option<string>("--server")
        {
            Required = true,
            Description = "The game server that the pilot joins, such as http://127.0.0.1:2268.",
        };
        var name = new Option<string>("--name") { DefaultValueFactory = _ => "Pilot" };
        var avatar = new Option<int>("--avatar") { DefaultValueFactory = _ => 0 };
        var points = new Option<int>("--points") { DefaultValueFactory = _ => 0, Description = "PvP points." };
        var language = new Option<string>("--language") { DefaultValueFactory = _ => "en", Description = "en or es." };
        language.AcceptOnlyFromAmong("en", "es");
        var command = new Command("save", "Writes a played save, past PvP's and War's unlock, into a data folder.")
        {
            Options = { data, server, name, avatar, points, language },
        };
        command.SetAction(result =>
        {
            var address = new Uri(result.GetRequiredValue(server), UriKind.Absolute);
            string folder = Path.GetFullPath(result.GetRequiredValue(data));
            Directory.CreateDirectory(folder);
            var texts = result.GetValue(language) == "es" ? LanguageName.Spanish : LanguageName.English;
            Write(folder, address, result.GetValue(name)!, result.GetValue(avatar), result.GetValue(points), texts);
            Console.WriteLine($"A played save is in \"{folder}\".");
            return 0;
        });
        return command;
    }

    private static void Write(string folder, Uri server, string name, int avatar, int points, LanguageName language)
    {
        var settings = Composition.Settings() with { DataFolder = folder };
        Action<App> offer = app => app.Provide(new GameServerAddress(Task.FromResult<Uri?>(server), server.Authority));
        settings = settings with { Boot = offer + settings.Boot };
        using var save = new SaveFolder(folder);
        using var host = new HeadlessHost(settings with { Save = save }, start: false);
        host.Start();
        // Logged in first: what is saved before the first login is never mirrored to the server.
        WaitForLogin(host, inLobby: false);
        SaveKind.Prepare("rich");
        SaveKind.PastTheWelcome();
        SaveKind.MarkModeNoticesSeen();
        GameLanguage.Current = language;
        SaveData.SaveUseName(name);
        // A name of his own, which the account's does not replace at login.
        SaveData.SetFreeChangeProfile(true);
        User.ChangeAvatar(avatar);
        // The game meets the server's season first, as its PvP lobby would, and starts it afresh; the points written
        // after it then belong to that season and survive the first lobby visit.
        MeetSeason(host);
        SaveData.SavePvpPoint(points);
        // Evolved aircraft in skins, and a device worn in every cell.
        SaveData.SetCurrentRareShip((int)TypeAircraft.Dragonfly, 4);
        SaveData.SetCurrentLevelUpgradeShip((int)TypeAircraft.Dragonfly, 35);
        SaveData.SetCurrentRareShip((int)TypeAircraft.PH90, 3);
        SaveData.SetCurrentLevelUpgradeShip((int)TypeAircraft.PH90, 20);
        for (int cell = 0; cell < Game.Data.Equipment.ProfileDevice.CellCount; cell++)
        {
            var owned = User.profileDevice.Owned(Game.Data.Equipment.ProfileDevice.CatalogOf(cell));
            var device = owned.Where(device => !device.isCoupon).ElementAtOrDefault(cell / 3);
            if (device is not null)
                User.profileDevice.SetIndexDeviceEquip(cell, device);
        }
        // Mirrored to the server, then read again as a new start reads it.
        host.StepSeconds(5);
        host.Restart();
        WaitForLogin(host, inLobby: true);
        host.StepSeconds(5);
    }

    private static void MeetSeason(HeadlessHost host)
    {
        bool met = false;
        Game.Pvp.Season.SessionManager.Instance.CheckReset(() => met = true);
        var watch = Stopwatch.StartNew();
        while (!met)
        {
            if (watch.Elapsed > TimeSpan.FromSeconds(30))
                throw new TimeoutException("The game server told no PvP season in 30 s.");
            host.Step();
        }
    }

    // A new save starts in the first level; a played one in the lobby.
    private static void WaitForLogin(HeadlessHost host, bool inLobby)
    {
        var watch = Stopwatch.StartNew();
        while (!((!inLobby || Stage.Scene?.Index == GameScenes.Lobby) && Context.profile?.TarvekId is { Length: > 0 }))
        {
            if (watch.Elapsed > TimeSpan.FromSeconds(90))
                throw new TimeoutException("The game did not log in to the server in 90 s.");
            host.Step();
        }
    }
}
