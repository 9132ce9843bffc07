/*
 * Registers an extra player directly through the server's grains, without a game client, and
 * returns the id and secret a chat connection logs in with.
 */
using Lumora.Game.Online.Platform;
using Lumora.Server;
using Lumora.Server.Accounts;
using Lumora.Server.Leaderboards;
using Lumora.Server.Settings;
using Microsoft.Extensions.DependencyInjection;

namespace Lumora.Tests;

/// <summary>Another player of a test's server: an account of his own, shown on the board under his name.</summary>
internal static class ChatPilot
{
    public static ChatAccount Make(ServerHost server, string name)
    {
        var grains = server.Services.GetRequiredService<IGrainFactory>();
        // Twelve random hex digits keep pilots apart, even those made with the same name.
        string id = "chat-" + Guid.NewGuid().ToString("N")[..12];
        // Running on the thread pool keeps the blocking wait below from deadlocking on a caller's
        // synchronization context.
        return Task.Run(async () =>
            {
                var login = await grains.GetGrain<IAccountGrain>(id).Create("device-" + id);
                await grains
                    .GetGrain<ILeaderboardGrain>(LeaderboardSettings.Name)
                    .Enter(id, new BoardUpdate(0, name, null, null));
                return new ChatAccount(id, login.Secret!);
            })
            .GetAwaiter()
            .GetResult();
    }
}
