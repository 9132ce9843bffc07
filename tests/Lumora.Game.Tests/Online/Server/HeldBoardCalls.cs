using Lumora.Server.Leaderboards;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Lumora.Game.Tests.Online.Server;

/// <summary>
/// Holds the server's calls to its leaderboards while <see cref="Holding"/>, as a node slow to answer holds them: the
/// request is under way and its reply does not come. A held call goes on only once the server stops, after its
/// connections are cut, so that its reply is lost with them.
/// </summary>
public sealed class HeldBoardCalls : IIncomingGrainCallFilter
{
    private CancellationToken stopping;
    private int held;

    public volatile bool Holding;

    /// <summary>How many calls have been held so far.</summary>
    public int Held => Volatile.Read(ref held);

    /// <summary>Adds the hold to a server's services, at every start.</summary>
    public void Register(IServiceCollection services) =>
        services.AddSingleton<IIncomingGrainCallFilter>(provider =>
        {
            stopping = provider.GetRequiredService<IHostApplicationLifetime>().ApplicationStopping;
            return this;
        });

    public async Task Invoke(IIncomingGrainCallContext context)
    {
        if (Holding && context.Grain is ILeaderboardGrain)
        {
            Interlocked.Increment(ref held);
            try
            {
                await Task.Delay(Timeout.InfiniteTimeSpan, stopping);
            }
            catch (OperationCanceledException)
            {
                // The server stops; its connections end on the same signal, a moment before the reply is ready.
            }
            await Task.Delay(TimeSpan.FromMilliseconds(250), CancellationToken.None);
        }
        await context.Invoke();
    }
}
