/*
 * A scripted server named A tries to overwrite, and then to collect, the keys that belong to the
 * device itself. The device already holds a secret for another server, B, when the game boots. The
 * first login reply hands down false values and a new secret, and after a dropped connection the
 * second one asks for a full upload. The checks cover both directions: what the preferences hold
 * afterwards, and what the game sent.
 */
using System.Text.Json;
using Lumora.Game.Online.Server;
using Lumora.Protocol;

namespace Lumora.Game.Tests.Online.Server;

/// <summary>What proves the device's accounts stays on the device, whatever a server asks for or sends.</summary>
public sealed class DeviceKeyTests : GameTest
{
    // Held for another server before the device ever meets this one.
    private const string OtherSecrets = """{"B":"secret-of-B"}""";

    /// <summary>
    /// The names used three ways in the replies: as data to store, as keys the server claims to
    /// have, and as protected keys to upload.
    /// </summary>
    private static readonly string[] DeviceKeys =
    [
        TarvekUtils.DeviceIdKey,
        TarvekIO.SecretsKey,
        TarvekIO.FirstConnectKey,
        "DATA_CHANGE_COUNT",
        "PRIVATE_DATAQUEUE_V1",
        TarvekIO.QueueKey,
        TarvekIO.QueueCountKey,
    ];

    private readonly ScriptedServer server;

    public DeviceKeyTests()
        : this(new ScriptedServer { Name = "A", IsUp = false }) { }

    private DeviceKeyTests(ScriptedServer server)
        : base(services: app => Offer(app, server)) => this.server = server;

    /// <summary>
    /// Runs while the game's services are being set up, so the id and the other server's secret are
    /// in the preferences before the game connects.
    /// </summary>
    private static void Offer(App app, ScriptedServer server)
    {
        Saves.Preferences.SetString(TarvekUtils.DeviceIdKey, "device-1");
        Saves.Preferences.SetString(TarvekIO.SecretsKey, OtherSecrets);
        server.Offer(app);
    }

    [Fact]
    public void AServerNeitherLearnsNorChangesTheDevicesOwnKeysAndEachServerKeepsItsSecret()
    {
        var stolen = DeviceKeys.ToDictionary(key => key, _ => JsonSerializer.SerializeToElement("stolen"));
        // An ordinary key among the false ones. Its value must arrive, or the test would also pass
        // if the game ignored the whole reply.
        stolen[Helper.Coin] = JsonSerializer.SerializeToElement(5);
        int logins = 0;
        server.Answer = request =>
            request.Name != "MOBILE_LOGIN_REQUEST" ? MessageResponse.Success()
            // The first login hands the server's copy down, listing every key of the device as its own.
            : ++logins == 1
                ? MessageResponse.Success(
                    new ProfileModel
                    {
                        TarvekId = "pilot1",
                        NewlyCreated = true,
                        Secret = "secret-of-A",
                        DataVersion = 7,
                        Data = stolen,
                        AllKey = [.. DeviceKeys],
                        ProtectedKey = [.. DeviceKeys.Select(key => "STR|" + key), "INT|" + Helper.Coin],
                    }
                )
            // The next asks for all of them.
            : MessageResponse.Success(
                new ProfileModel
                {
                    TarvekId = "pilot1",
                    DataVersion = 7,
                    UploadAll = true,
                    AllKey = [.. DeviceKeys],
                    ProtectedKey = [.. DeviceKeys.Select(key => "STR|" + key), "INT|" + Helper.Coin],
                }
            );

        server.Reconnect();
        Host.Step(2);
        Assert.True(TarvekIO.IsLogined);
        // The device holds a secret for B only, so the first login to A must go without one.
        Assert.Null(server.Requests<MobileLoginRequest>("MOBILE_LOGIN_REQUEST")[0].Secret);
        Assert.Equal(5, SaveData.GetCoin());
        Assert.Equal("device-1", TarvekUtils.GetDeviceId());
        // A's new secret is added beside B's under the server's name, and the "stolen" value sent
        // for this same key has replaced neither.
        Assert.Equal(
            new Dictionary<string, string> { ["B"] = "secret-of-B", ["A"] = "secret-of-A" },
            JsonSerializer.Deserialize<Dictionary<string, string>>(Saves.Preferences.GetString(TarvekIO.SecretsKey))
        );
        // The version comes from the reply's DataVersion, although its data also carried "stolen"
        // under DATA_CHANGE_COUNT.
        Assert.Equal(7, UserDataServices.DataChangeCount);

        // The drop and reconnect make the game log in a second time, which brings the reply with
        // UploadAll.
        server.Drop();
        server.Reconnect();
        Host.Step(3);
        Assert.Equal("secret-of-A", server.Requests<MobileLoginRequest>("MOBILE_LOGIN_REQUEST")[1].Secret);
        var upload = Assert.Single(server.Requests<DeviceDataRequest>("DEVICE_UPLOAD_REQUEST"));
        // The server asked for the device's keys and the coins alike, and only the coins may go.
        Assert.Equal([Helper.Coin], upload.Data!.Values.Select(field => field.Key));
        // Searches the body of each recorded request. Only B's secret is looked for, since A's own
        // rightly travels in the second login.
        Assert.DoesNotContain(
            server.Sent,
            sent => sent.Envelope.Body?.GetRawText().Contains("secret-of-B", StringComparison.Ordinal) == true
        );
    }
}
