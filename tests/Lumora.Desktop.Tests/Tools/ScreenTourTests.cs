using Lumora.Tools.Screens;

namespace Lumora.Desktop.Tests.Tools;

/// <summary>The screens that the lobby's home reaches in one or two clicks, as a player would open them.</summary>
public sealed class ScreenTourTests
{
    /// <summary>
    /// Each screen's texts fit, are large enough (20 px, captions 15), tint no words too dark for a plate and run into
    /// no other text, in every language, from a save part of the way in and from one that owns everything.
    /// </summary>
    [Theory]
    [InlineData("advanced")]
    [InlineData("rich")]
    public void EveryScreenReadsInEveryLanguage(string save)
    {
        using var host = ScreenTour.LaunchHome(save);
        var tour = new ScreenTour(host, () => ScreenTour.Step(host))
        {
            HomeControls = int.MaxValue,
            InnerControls = int.MaxValue,
        };
        HashSet<string> faults = [.. host.AuditLayout().Select(fault => $"the home: {fault}")];
        HashSet<string> screens = [];

        tour.Run(
            (screen, path, _) =>
            {
                screens.Add(screen);
                faults.UnionWith(host.AuditLayout().Select(fault => $"{screen}, by {path}: {fault}"));
            }
        );

        Assert.True(screens.Count >= 20, $"only {screens.Count} screens: {string.Join("; ", screens)}");
        // The level map and the chests come after a pack's buy button, whose store sheet is no screen of the game's
        // but must be backed out of too; the devices and the satellites after a chest's opening, whose reel refuses
        // the back key until it rests.
        string[] later =
        [
            "on top MapLoader",
            "on top UIChestController",
            "on top UIOpenChestController",
            "on top CanvasUpgradeDevices",
            "on top SatelliteSelectPanel",
        ];
        foreach (var screen in later)
            Assert.Contains(screens, shown => shown.EndsWith(screen, StringComparison.Ordinal));
        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults.Order()));
    }
}
