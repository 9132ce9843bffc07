using Lumora.Desktop.Rendering;
using Lumora.Engine.Hosting;
using Lumora.Services;
using Lumora.Tools.Fly;

namespace Lumora.Desktop.Tests.Rendering;

/// <summary>
/// A fight's art is ready before the fight begins: flown through the real scenes and drawn by the real renderer, as a
/// window draws it, a level rasterises, waits for and uploads nothing after its first frame of play.
/// </summary>
public sealed class FightArtTests
{
    // A picture every so many frames; in between the capture uploads and gets art ready, as a window does every frame.
    private const int FramesBetweenPictures = 5;

    private const int MostFrames = 60 * 600;

    /// <summary>
    /// A level of the bay with its boss at the end, a boss fight with large jointed art, and the last level of each
    /// later zone, where the heavier art of the zones' bosses comes in.
    /// </summary>
    public static TheoryData<string, int> Fights =>
        new()
        {
            { "campaign", 7 },
            { "boss", 35 },
            { "campaign", 35 },
            { "campaign", 42 },
            { "campaign", 49 },
            { "campaign", 56 },
            { "campaign", 63 },
            { "campaign", 70 },
            { "campaign", 77 },
            { "campaign", 84 },
        };

    [Theory]
    [MemberData(nameof(Fights))]
    public void NothingIsRasterisedWaitedForOrUploadedAfterTheFirstFrameOfPlay(string mode, int level) =>
        DrawingThread.Run(capture =>
        {
            var flight = new Flight(level, mode, "easy", 0, "max", idle: false, invulnerable: true, seed: 1, null);
            using var host = new HeadlessHost(Composition.Settings() with { Seed = 1 }, start: false);
            host.Stepped += () => capture.Tend();
            host.Start();
            var hub = flight.Enter(host);
            Assert.True(ArtAhead.Current is { IsReady: true, Asked: > 0 });
            var pilot = new Pilot(host, idle: false);
            capture.DrawStage(Screen.Width, Screen.Height);
            var atPlay = capture.ArtCounts;

            for (var frame = 1; hub.State != GameState.GameOver; frame++)
            {
                Assert.True(frame < MostFrames, $"{mode} level {level} is still being fought");
                if (hub.shipController is { } aircraft)
                    aircraft.currentHp = aircraft.maxHp;
                if (hub.uiController.callForBackupPanel is { isShow: true })
                    host.PressBack();
                (hub.State == GameState.InGame ? pilot.Plan(hub) : pilot.LetGo)();
                if (frame % FramesBetweenPictures == 0)
                    capture.DrawStage(Screen.Width, Screen.Height);
            }
            Assert.True(hub.isVictory);
            // Text that swells as a panel opens meets a new size each frame; pictures alone are held to none here.
            Assert.True(
                capture.ArtCounts with { Glyphs = 0 } == atPlay with { Glyphs = 0 },
                $"{capture.ArtCounts - atPlay}: {string.Join(", ", capture.Rasterised.Skip(atPlay.Rasterised))}"
            );
        });
}
