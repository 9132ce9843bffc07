using System.Globalization;
using System.Net;
using System.Net.Sockets;
using Lumora.Protocol;
using Lumora.Tests;
using Microsoft.Extensions.Logging;

namespace Lumora.Server.Tests;

/// <summary>The ports that a server picks for its silo and gateway, which another program may take before it binds them.</summary>
public class PortTests
{
    [Fact]
    public async Task APickedPortThatIsTakenBeforeTheSiloBindsItIsPickedAgainAndAPortOfTheSettingsIsNot()
    {
        using var taken = new TcpListener(IPAddress.Loopback, 0);
        taken.Start();
        int takenPort = ((IPEndPoint)taken.LocalEndpoint).Port;
        string folder = Directory.CreateTempSubdirectory("lumora-ports-").FullName;
        try
        {
            // The first two picks, the silo's and the gateway's, are the port that the test holds.
            int picks = 0;
            var log = new CountingLog();
            var launch = new ServerLaunch
            {
                DataFolder = folder,
                Overrides = new Dictionary<string, string?> { ["Lumora:SiloPort"] = "0", ["Lumora:GatewayPort"] = "0" },
                Logging = logging => logging.AddProvider(log),
                PickPort = () => ++picks <= 2 ? takenPort : FreePort(),
            };
            await using (var server = await ServerHost.StartAsync(launch))
            {
                await using var client = await RawClient.ConnectAsync(server.Address);
                var login = await client.RequestAsync(
                    new MobileLoginRequest { DeviceId = "ports", AppVersion = 200163 }
                );
                Assert.True(login.IsSuccess);
            }
            Assert.Equal(4, picks);
            // The attempt on the taken port reports it, and the tests' log takes that for what the retry mends.
            Assert.Empty(log.Errors);
            Assert.True(log.Warnings > 0);

            // A port that the settings name is the operator's to free: the start fails, and nothing is picked.
            var fixedPorts = launch with
            {
                Overrides = new Dictionary<string, string?>
                {
                    ["Lumora:SiloPort"] = takenPort.ToString(CultureInfo.InvariantCulture),
                    ["Lumora:GatewayPort"] = FreePort().ToString(CultureInfo.InvariantCulture),
                },
            };
            var refused = await Assert.ThrowsAnyAsync<Exception>(() => ServerHost.StartAsync(fixedPorts));
            Assert.Contains("already in use", refused.Message, StringComparison.OrdinalIgnoreCase);
            Assert.Equal(4, picks);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }
}
