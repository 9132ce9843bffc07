/*
 * Opens the settings panel in the lobby and compares its version line with the current
 * DataChangeCount, first logged in and then after the scripted server drops the connection.
 */
using Lumora.Game.Online.Server;
using Lumora.Game.Tests.Lobby;

namespace Lumora.Game.Tests.Online.Server;

/// <summary>The settings' version line tells whether the game is logged in, as whom, and how far its save has counted.</summary>
public sealed class VersionLineTests : LobbyTest
{
    private readonly ScriptedServer server;

    public VersionLineTests()
        : this(new ScriptedServer()) { }

    private VersionLineTests(ScriptedServer server)
        : base(services: server.Offer) => this.server = server;

    private string OpenSettings()
    {
        Host.Click("btnSetting");
        Host.StepUntil(() => Hub.settingPanel is { isShow: true });
        Host.StepSeconds(0.5f);
        return Hub.settingPanel!.txtVersion.Value;
    }

    [Fact]
    public void LoggedInItNamesTheAccountAndOfflineOnlyTheCount()
    {
        EnterLobby();
        Assert.True(TarvekIO.IsLogined);
        // The expected text is built before OpenSettings runs, so opening the panel must not
        // change the count.
        Assert.Equal($"Version 0.1.0-pilot1-Ver: {UserDataServices.DataChangeCount}", OpenSettings());
        Texts.Language = "es";
        // The panel is still open here, so the line has to follow the language without being
        // reopened.
        Assert.StartsWith("Versión 0.1.0-pilot1-Ver: ", Hub.settingPanel!.txtVersion.Value);
        Texts.Language = "en";
        Back();

        server.Drop();
        Assert.Equal($"Ver: {UserDataServices.DataChangeCount}", OpenSettings());
    }
}
