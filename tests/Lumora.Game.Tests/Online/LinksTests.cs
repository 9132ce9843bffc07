/*
 * Checks which addresses Links.Open passes on to the browser, and that a browser provided before
 * the boot is still the one in use after it. LoggedBrowser stands in for the desktop's and keeps
 * what it was asked to open.
 */
using Lumora.Engine.Hosting;
using Lumora.Game.Online.Platform;
using Lumora.Services.Platform;

namespace Lumora.Game.Tests.Online;

public sealed class LinksTests : GameTest
{
    [Theory]
    [InlineData("", false)]
    [InlineData("   ", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("ftp://files.example.com/", false)]
    [InlineData("community/page", false)]
    [InlineData("https://example.com/a b\" & calc", true)]
    [InlineData("http://example.com/", true)]
    public void OnlyAbsoluteWebAddressesReachTheBrowser(string address, bool opens)
    {
        var browser = (LoggedBrowser)Host.App.FindService<IBrowser>()!;
        Assert.Equal(opens, Links.Open(address));
        Assert.Equal(opens ? 1 : 0, browser.Opened.Count);
        if (opens)
            Assert.Contains(browser.Opened[0].Scheme, new[] { "http", "https" });
        // A refusal is told, never silent; an empty address is simply nothing to open.
        Assert.Equal(!opens && !string.IsNullOrWhiteSpace(address), Warnings.Count > 0);
        // The warnings of refused addresses are expected here, so they are not left on the list.
        Warnings.Clear();
    }
}

public sealed class BrowserChoiceTests
{
    [Fact]
    public void TheBootKeepsABrowserThatTheDesktopOfferedFirst()
    {
        var desktop = new LoggedBrowser();
        // The host is created unstarted because the browser has to be provided before the boot
        // runs.
        using var host = new HeadlessHost(Lumora.Services.Composition.Settings() with { Scenes = [] }, start: false);
        host.App.Provide<IBrowser>(desktop);
        host.Start();
        Assert.Same(desktop, host.App.FindService<IBrowser>());
    }
}
