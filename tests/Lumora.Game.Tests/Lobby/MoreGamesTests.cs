/*
 * Runs a real game server and a lobby against it to check the panel of other games: the list, the
 * pictures, the kept copies and the page that a cell opens. The nested Lobby takes the server's
 * services and a data folder, and offers the protected helpers of LobbyTest to the cases. The
 * server must exist before the lobby, and the data folder outlives each start of the game, which
 * is what lets a later start show kept games.
 */
using Lumora.Game.Lobby.MoreGames;
using Lumora.Game.Online.Server;
using Lumora.Game.Tests.Online.Server;
using Lumora.Services.Platform;

namespace Lumora.Game.Tests.Lobby;

/// <summary>
/// Our other games, from the settings: the game server lists them with their pictures, the cells keep each picture by
/// its version, and a cell opens its game's page on the server, saying where it was found.
/// </summary>
public sealed class MoreGamesTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each case, so no two cases share these folders.
    /// </summary>
    private readonly DirectoryInfo data = Directory.CreateTempSubdirectory("lumora-more-games-");
    private readonly DirectoryInfo promotion = Directory.CreateTempSubdirectory("lumora-promotion-");

    /// <summary>
    /// Runs after the test method, when its using variables have already disposed of the lobby and
    /// then the server that worked on these folders.
    /// </summary>
    public void Dispose()
    {
        data.Delete(recursive: true);
        promotion.Delete(recursive: true);
    }

    /// <summary>
    /// The test class holds this instead of deriving from LobbyTest, because the base constructor
    /// needs a server that each case sets up in its own way.
    /// </summary>
    private sealed class Lobby(TestServer server, string data) : LobbyTest(services: server.Offer, dataFolder: data)
    {
        public void Enter() => EnterLobby(reached: 3);

        public MoreGamePanel OpenMoreGames(bool online = true)
        {
            // The login needs a server that answers; without one this wait could not end, so
            // offline callers pass false.
            if (online)
                Host.StepUntilAnswered(() => TarvekIO.IsLogined);
            Host.Click("btnSetting");
            Host.StepUntil(() => Hub.settingPanel is { isShow: true });
            Host.StepSeconds(0.5f);
            Host.Click("btnMoreGames");
            Host.StepUntil(() => Hub.moreGamePanel is { isShow: true });
            Host.StepSeconds(0.5f);
            return Hub.moreGamePanel!;
        }

        public void StepUntilAnswered(Func<bool> condition) => Host.StepUntilAnswered(condition);

        public void Click(Component widget) => Host.Click(widget);

        public void AssertLaidOut() => AssertLaidOutInBothLanguages();

        public LoggedBrowser Browser => (LoggedBrowser)Host.App.FindService<Game.Online.Platform.IBrowser>()!;
    }

    [Fact]
    public void TheServersGamesShowWithTheirPicturesWhichAreKeptForTheNextStartAndEachCellOpensItsPage()
    {
        using var server = new TestServer();
        using var lobby = new Lobby(server, data.FullName);
        lobby.Enter();
        var panel = lobby.OpenMoreGames();
        // Playing is the state of a cell whose picture has arrived, so the names and sizes below
        // are read only after that.
        lobby.StepUntilAnswered(() => panel.listGames.All(cell => cell.nowState == AppInfoItem.State.Playing));
        // Sorted, since the order of the cells is not part of what is checked.
        string[] shipped = [.. panel.listGames.Select(cell => cell.Name.Value).Order()];
        Assert.Equal(["Glacier Run", "Harbour Lights", "Starling Tactics"], shipped);
        // Dividing the size by its height leaves the proportions: any picture twice as wide as
        // high gives (2, 1).
        Assert.All(
            panel.listGames,
            cell => Assert.Equal(new Vector2(2, 1), cell.Icon.image!.Size / cell.Icon.image.Size.Y)
        );
        Assert.False(panel.objEmpty!.ActiveSelf);
        lobby.AssertLaidOut();

        var first = panel.listGames[0];
        lobby.Click(first);
        var opened = Assert.Single(lobby.Browser.Opened);
        // Authority is host and port, so the page must be on this very server.
        Assert.Equal(server.Address.Authority, opened.Authority);
        Assert.Equal(
            $"?id={first.config!.Id}&c=com.tarvek.lumora&af_adset=EndGame_SceneLevel&af_ad=Image",
            opened.Query
        );
        // One kept picture for each of the three games.
        Assert.Equal(3, Directory.GetFiles(Path.Combine(data.FullName, "AppPromotion", "Image")).Length);

        // With the server gone, the next start shows the same games from the kept list and the kept pictures.
        server.Stop();
        // Launches again on the same data folder. The panel has to be fetched anew, as the old one
        // belongs to the previous launch.
        lobby.Enter();
        panel = lobby.OpenMoreGames(online: false);
        lobby.StepUntilAnswered(() => panel.listGames.All(cell => cell.nowState == AppInfoItem.State.Playing));
        Assert.Equal(shipped, panel.listGames.Select(cell => cell.Name.Value).Order());
    }

    [Fact]
    public void AListThatNamesThisGameFilesElsewhereOrForeignAddressesShowsWhatIsSafeAndKeepsNothingOutside()
    {
        File.Copy(ShippedPicture("harbour-lights.png"), Path.Combine(promotion.FullName, "a.png"));
        // Three entries, each testing one rule: the first has this game's own package name, the
        // second a package name with path steps and a script as its page, the third a picture at
        // another port. The first two share a picture that the server does have.
        File.WriteAllText(
            Path.Combine(promotion.FullName, "apps.json"),
            """
            [
              { "Id": 1, "Version": 1, "PackageName": "com.tarvek.lumora", "Name": "Lumora", "Url": "app?id=1", "Creative": "a.png" },
              { "Id": 2, "Version": 1, "PackageName": "../../escape", "Name": "Escape", "Url": "javascript:alert(1)", "Creative": "a.png" },
              { "Id": 3, "Version": 1, "PackageName": "com.other.game", "Name": "Elsewhere", "Url": "app?id=3", "Creative": "http://127.0.0.1:1/a.png" }
            ]
            """
        );
        using var server = new TestServer(
            new Dictionary<string, string?> { ["Lumora:PromotionFolder"] = promotion.FullName }
        );
        using var lobby = new Lobby(server, data.FullName);
        lobby.Enter();
        var panel = lobby.OpenMoreGames();
        // Waits for any cell, not all: the third entry's picture is never fetched, so its cell
        // stays at None.
        lobby.StepUntilAnswered(() => panel.listGames.Any(cell => cell.nowState == AppInfoItem.State.Playing));

        // This very game is never promoted to itself, so two of the three cells have a game.
        Assert.Equal(
            ["Elsewhere", "Escape"],
            panel.listGames.Where(cell => cell.Node.ActiveSelf).Select(cell => cell.Name.Value).Order()
        );
        var escape = panel.listGames.Single(cell => cell.Name.Value == "Escape");
        var elsewhere = panel.listGames.Single(cell => cell.Name.Value == "Elsewhere");
        Assert.Equal(AppInfoItem.State.Playing, escape.nowState);
        // A picture anywhere but on the game server, another port of this computer too, is not fetched at all.
        Assert.Equal(AppInfoItem.State.None, elsewhere.nowState);
        // Escape's picture is shown but not stored, so the folder that held three files in the
        // other case is not even created.
        Assert.False(Directory.Exists(Path.Combine(data.FullName, "AppPromotion")));
        Assert.False(File.Exists(Path.Combine(data.FullName, "..", "escape2")));

        // The cell can be clicked, but its page is no address on the server, so the browser is
        // never asked to open anything.
        lobby.Click(escape);
        Assert.Empty(lobby.Browser.Opened);
    }

    /// <summary>
    /// The pictures are read from the promotion folder beside the test binaries.
    /// </summary>
    private static string ShippedPicture(string name) => Path.Combine(AppContext.BaseDirectory, "promotion", name);
}
