using System.Globalization;
using Lumora.Engine.Hosting;
using Lumora.Game.Online.Server;
using Lumora.Game.Online.Session;
using Lumora.Game.Tests.Gameplay;
using Lumora.Services;

namespace Lumora.Game.Tests.Online.Server;

/// <summary>
/// The real game logs in to a real server on the loopback address, wins a level, and finds what it saved on the
/// server; a new save of the same account receives it.
/// </summary>
public sealed class CloudSaveTests : RunTest, IDisposable
{
    private readonly TestServer server;

    public CloudSaveTests()
        : this(new TestServer()) { }

    private CloudSaveTests(TestServer server)
        : base(services: server.Offer) => this.server = server;

    void IDisposable.Dispose()
    {
        Dispose();
        server.Dispose();
    }

    private static (int, string, int) Place(Lumora.Server.Leaderboards.BoardPlace? place) =>
        (place!.Rank, place.DisplayName, place.Score);

    [Fact]
    public void AWonLevelReachesTheServerAndAFreshSaveOfTheSameAccountReceivesIt()
    {
        Host.StepUntilAnswered(() => TarvekIO.IsLogined);
        var account = Context.profile!;
        Assert.True(account.NewlyCreated);
        string secret = TarvekIO.AccountSecret!;
        Assert.Equal(64, secret.Length);
        string device = TarvekUtils.GetDeviceId();
        string secrets = Saves.Preferences.GetString(TarvekIO.SecretsKey);

        // A new player starts in level 1.
        StartPlaying();
        WinLevel();
        Host.StepUntil(() => Game.uiController.victoryPanel is { isShow: true }, 10);
        Assert.Equal(2, SaveData.GetLevelReached());
        int coins = User.GetCoin();
        Host.StepUntilAnswered(() => UserDataServices.Instance.PrivateDataQueueNew.Count == 0);

        var saved = server.Saved(account.TarvekId!, secret);
        Assert.Equal("2", saved[Helper.ReachedLevel].Json);
        Assert.Equal(coins.ToString(CultureInfo.InvariantCulture), saved[Helper.Coin].Json);
        // The device's own keys stay on the device: the secret is what proves the account.
        Assert.DoesNotContain(saved, entry => entry.Value.Json.Contains(secret, StringComparison.Ordinal));
        Assert.DoesNotContain(TarvekUtils.DeviceIdKey, saved.Keys);
        // The player is on the leaderboard from the first login, under the name that the game shows.
        Assert.Equal((1, SaveData.GetUseName(), 0), Place(server.Place(account.TarvekId!)));
        Host.Dispose();

        // The same device with a new save: its id and its secrets are all that it has kept.
        using var fresh = new HeadlessHost(
            Composition.Settings() with
            {
                Boot = server.Offer + Composition.Settings().Boot,
                Scenes = [],
            },
            start: false
        );
        Saves.Preferences.SetString(TarvekUtils.DeviceIdKey, device);
        Saves.Preferences.SetString(TarvekIO.SecretsKey, secrets);
        fresh.Start();
        GameManager.Instance.Init();
        Assert.Equal(1, SaveData.GetLevelReached());

        fresh.StepUntilAnswered(() => TarvekIO.IsLogined && SaveData.GetLevelReached() == 2);
        Assert.Equal(account.TarvekId, Context.profile!.TarvekId);
        Assert.False(Context.profile.NewlyCreated);
        Assert.Equal(coins, User.GetCoin());
    }
}
