using Lumora.Desktop.Rendering;
using Lumora.Engine.Hosting;
using Lumora.Game.Online.Platform;
using Lumora.Game.Pvp.Ingame;
using Lumora.Game.Pvp.Rooms;
using Lumora.Tools.Screens;
using SkiaSharp;

namespace Lumora.Desktop.Tests.Rendering;

/// <summary>
/// A duel against a bot drawn through the real renderer, in both languages: the overlay's clock, the pilots' names
/// and the faces sent by either pilot are on the screen over the fight. <c>LUMORA_SHOTS</c> names a folder for the
/// pictures.
/// </summary>
public sealed class MatchHudPixelTests
{
    [Fact]
    public void TheDuelsOverlayShowsItsClockNamesAndFacesOverTheFight() =>
        DrawingThread.Run(capture =>
        {
            using var host = ScreenTour.LaunchHome("advanced");
            StartDuel(host);
            var duel = PVP_CanvasIngame1vs1.Instance;
            ClientRoom.instance!.PvpOnRunEmotionFace!(1, 3);
            duel.OnClickBtnChat();
            duel.OnClickBtnIconEmotions(0);
            host.StepSeconds(0.5f);
            foreach (var language in new[] { "en", "es" })
            {
                Texts.Language = language;
                host.Step();
                capture.Tend();
                using var picture = capture.CaptureStage();
                if (Environment.GetEnvironmentVariable("LUMORA_SHOTS") is { Length: > 0 } shots)
                    OffscreenCapture.SavePng(picture, Path.Combine(shots, $"duel-{language}.png"));
                // The gold digits of the clock and the opponent's face stand out from the navy plates under them.
                float clock = Warmth(picture, duel.txtTime.Box.WorldArea);
                float face = Warmth(picture, duel.imgOppenentFace.Box.WorldArea);
                float sent = Warmth(picture, duel.imgMineFace.Box.WorldArea);
                Assert.True(clock > 0.04f, $"no clock in {language}: {clock}");
                Assert.True(face > 0.3f, $"no face in {language}: {face}");
                Assert.True(sent > 0.3f, $"no face sent in {language}: {sent}");
                Assert.NotEqual("", duel.opponent.Name.Value);
            }
            Texts.Language = "en";
        });

    [Fact]
    public void TheStandingsOfAMatchOfFourShowEveryPilotAboveTheFight() =>
        DrawingThread.Run(capture =>
        {
            using var host = ScreenTour.LaunchHome("advanced");
            StartMatch(host, 4);
            GameController.Instance.uiController.topUIPanel.ShowScore(900);
            host.StepSeconds(1);
            var rows = PVP_UIPlayer.Instance;
            foreach (var language in new[] { "en", "es" })
            {
                Texts.Language = language;
                host.Step();
                capture.Tend();
                using var picture = capture.CaptureStage();
                if (Environment.GetEnvironmentVariable("LUMORA_SHOTS") is { Length: > 0 } shots)
                    OffscreenCapture.SavePng(picture, Path.Combine(shots, $"four-{language}.png"));
                // Every row shows its pilot's gold score.
                foreach (var row in rows.players)
                    Assert.True(Warmth(picture, row.score.Box.WorldArea) > 0.04f, $"no score on {row.Node.Name}");
            }
            Texts.Language = "en";
        });

    private static void StartDuel(HeadlessHost host) => StartMatch(host, 2);

    // Into a match with bots, without the network, as the matching screen would start it.
    private static void StartMatch(HeadlessHost host, byte players)
    {
        var rooms = App.Current.FindService<IRoomService>()!;
        rooms.OfflineMode = true;
        // What the lobby's PvP controller publishes of the player before he asks for a room.
        rooms.LocalPlayer.NickName = User.username;
        Helper.SyncPvpInfo();
        rooms.Connect(ClientRoom.GameVersion, true);
        host.StepUntil(() => rooms.IsConnected, 5);
        bool joined = false;
        var room = ClientRoom.joinRandomRoom_Bot(
            players,
            Helper.RoomProperties(TypeMoney.Coin, 0, true, 1),
            Helper.LobbyProperties,
            () => joined = true,
            null
        )!;
        host.StepUntil(() => joined, 5);
        room.PvpOnAllReady = (level, mode) =>
        {
            User.currentGameModeSelect = players == 2 ? GameMode.PVP_1vs1 : GameMode.PVP_1vs3;
            User.currentLevelSelect = level;
            User.currentModeSelect = (TypeMode)mode;
            LoadingManager.Instance.LoadLevelAsync(GameScenes.Game);
        };
        if (players == 2)
            room.EnableBot1vs1();
        else
            room.EnableFake1vs3(null);
        host.StepUntil(room.IsFull, 10);
        room.sendReady(3, (int)TypeMode.Easy);
        host.StepUntil(() => GameController.Find() is { State: GameState.InGame }, 30);
        GameController.Instance.shipController!.parameterShip.isImperishable = true;
    }

    // How far red runs ahead of blue over an area of the screen: 0 for the navy kit, half for solid gold.
    private static float Warmth(SKBitmap picture, Area area)
    {
        var pixels = PixelArea(picture, area);
        double sum = 0;
        int count = 0;
        for (int y = pixels.Top; y < pixels.Bottom; y++)
        for (int x = pixels.Left; x < pixels.Right; x++)
        {
            var color = picture.GetPixel(x, y);
            sum += Math.Max(0, color.Red - color.Blue) / 255.0;
            count++;
        }
        return count == 0 ? 0 : (float)(sum / count);
    }

    // The world's area as pixels of the picture, from the top left.
    private static SKRectI PixelArea(SKBitmap picture, Area area)
    {
        var (min, max) = (Screen.ToPixels(area.Min - Camera.Center), Screen.ToPixels(area.Max - Camera.Center));
        return new SKRectI(
            Math.Clamp((int)min.X, 0, picture.Width),
            Math.Clamp(Screen.Height - (int)max.Y, 0, picture.Height),
            Math.Clamp((int)max.X, 0, picture.Width),
            Math.Clamp(Screen.Height - (int)min.Y, 0, picture.Height)
        );
    }
}
