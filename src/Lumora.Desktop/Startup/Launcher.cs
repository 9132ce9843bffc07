using System.Globalization;
using Lumora.Desktop.Audio;
using Lumora.Desktop.Platform;
using Lumora.Desktop.Rendering;
using Lumora.Desktop.Rendering.Art;
using Lumora.Desktop.Windowing;
using Lumora.Game.Online.Platform;
using Lumora.Services.Platform;
using Microsoft.Extensions.Logging;

namespace Lumora.Desktop.Startup;

/// <summary>Gives the game its save, log and window, and turns whatever stops it into one sentence.</summary>
internal static class Launcher
{
    private const int Failed = 1;

    /// <param name="server">The game server to join; null for none and no client of one, as in the tools.</param>
    /// <param name="developer">Started for testing: the developer panel may open.</param>
    public static int Play(Func<AppSettings> game, string dataFolder, ServerChoice? server, bool developer = false)
    {
        try
        {
            // The folder is claimed first: a second instance must not even write to the log, nor start a server.
            using var save = new SaveFolder(dataFolder);
            using var log = new LogFile(dataFolder);
            return Play(game, dataFolder, server, developer, save, log);
        }
        catch (SaveException refusal)
        {
            return Fail(refusal.Message);
        }
    }

    private static int Play(
        Func<AppSettings> game,
        string dataFolder,
        ServerChoice? server,
        bool developer,
        SaveFolder save,
        LogFile log
    )
    {
        try
        {
            // Stopped after the run has made its last save, which the server may still be receiving.
            using var embedded = server?.IsEmbedded == true ? new EmbeddedServer(dataFolder, log.Logger) : null;
            Run(
                game() with
                {
                    Save = save,
                    DataFolder = dataFolder,
                    DeviceLanguage = CultureInfo.CurrentUICulture.TwoLetterISOLanguageName,
                    Logger = log.Logger,
                    Seed = Random.Shared.Next(),
                },
                server,
                embedded,
                developer
            );
            return 0;
        }
        catch (Exception failure)
        {
            log.Logger.LogCritical(failure, "The game has stopped.");
            return Fail(
                failure is SaveException or DisplayException or ContentException
                    ? failure.Message
                    : $"Lumora has stopped because of a fault; the log in \"{log.Folder}\" has the details."
            );
        }
    }

    private static void Run(AppSettings settings, ServerChoice? server, EmbeddedServer? embedded, bool developer)
    {
        Rasteriser.WarmUp();
        // The first scene's managers read nearly all tables and texts, and every screen its styles.
        settings.Files.ReadAhead("data", "texts", "templates/Styles");
        // The sound device takes a few hundredths of a second to open, which the game spends on its own parts.
        var opening = Task.Run(() => SoundDevice.Open(settings.Logger));
        var app = new App(settings);
        // Before the boot, which may put a service of its own in its place.
        app.Provide<IBrowser>(new SystemBrowser());
        var capture = new WindowCapture(app);
        app.Provide<IScreenCapture>(capture);
        app.Provide<IImageEncoder>(new PictureEncoder(settings.Files));
        if (developer)
            app.Provide(new Lumora.Game.Core.Developer.DeveloperMode());
        if (server is not null)
            app.Provide(new GameServerAddress(embedded?.Address ?? Task.FromResult(server.Address), server.Name));
        if (server == ServerChoice.None)
            app.Provide<IReachability>(new LocalPlatform { IsReachable = false });
        using (var speakers = opening.GetAwaiter().GetResult())
        {
            app.Audio.Mixer = speakers?.Mixer;
            app.ErrorLogged += Console.Error.WriteLine;
            using (var window = OpenWhileStarting(app, capture))
            using (app)
            {
                if (embedded is not null)
                    window.FirstPicture += embedded.Start;
                window.Run();
            }
        }

        // Closing was the last chance to save, and the game can no longer say so itself.
        if (app.Saves.WriteFailure is { } failure)
            throw failure;
    }

    /// <summary>
    /// The game reads its content on another thread while the window and its graphics device are made, which takes
    /// about as long; the game's thread takes the run over once both are done.
    /// </summary>
    private static MainWindow OpenWhileStarting(App app, WindowCapture capture)
    {
        var starting = Task.Run(app.Start);
        MainWindow window;
        try
        {
            window = MainWindow.Open(app, capture: capture);
            window.WarmUp(app.Settings.Files.ReadBytes(Font.RegularFile));
        }
        catch
        {
            // The window's failure is the one to tell, but not before the boot has let go of the run.
            ((IAsyncResult)starting).AsyncWaitHandle.WaitOne();
            throw;
        }
        try
        {
            starting.GetAwaiter().GetResult();
        }
        catch
        {
            // As when the game failed to start on this thread: the run goes first, then the window.
            app.MakeCurrent();
            app.Dispose();
            window.Dispose();
            throw;
        }
        app.MakeCurrent();
        window.Prefetch();
        return window;
    }

    private static int Fail(string sentence)
    {
        Console.Error.WriteLine(sentence);
        ErrorBox.Show(sentence);
        return Failed;
    }
}
