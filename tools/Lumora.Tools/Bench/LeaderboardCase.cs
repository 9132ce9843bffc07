using System.Diagnostics;
using Lumora.Server;
using Lumora.Server.Leaderboards;
using Microsoft.Extensions.DependencyInjection;

namespace Lumora.Tools.Bench;

/// <summary>
/// The PvP board of a big season: a server on its own SQLite file, a board of many players, then many of them
/// changing their scores at once and as many reading the top. The time is the server's CPU per change, in ms; the
/// CPU per read, and the wall time of each half, go to the error stream.
/// </summary>
public sealed class LeaderboardCase : IBenchCase
{
    private const int Players = 3000;
    private const int Changes = 1000;
    private const int Reads = 1000;
    private const int InFlight = 64;

    public string Name => "leaderboard-changes-and-reads";

    public Measurement Run() => RunAsync().GetAwaiter().GetResult();

    private async Task<Measurement> RunAsync()
    {
        string folder = Directory.CreateTempSubdirectory("lumora-bench-board-").FullName;
        try
        {
            await using var server = await ServerHost.StartAsync(ServerCase.Launch(folder));
            var board = server.Services.GetRequiredService<IGrainFactory>().GetGrain<ILeaderboardGrain>("WorldScore");
            await Spread(Players, i => board.Enter($"p{i}", new BoardUpdate(i * 7919 % 5000, $"P{i}", "1", null)));

            var (changeCpu, changeWall) = await Measured(() =>
                Spread(
                    Changes,
                    i => board.Enter($"p{i * 7 % Players}", new BoardUpdate(i * 104729 % 5000, null, null, null))
                )
            );
            var (readCpu, readWall) = await Measured(() => Spread(Reads, i => board.Top($"p{i * 13 % Players}", 100)));
            Console.Error.WriteLine(
                $"{Name}: a board of {Players}; {changeCpu / Changes:0.00} ms of CPU a change ({changeWall:0.0} s for "
                    + $"{Changes}), {readCpu / Reads:0.00} ms of CPU a read of the top 100 ({readWall:0.0} s for {Reads})"
            );
            return new Measurement(changeCpu / Changes, GC.GetTotalMemory(forceFullCollection: false));
        }
        finally
        {
            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (IOException)
            {
                // The database may still be held for a moment.
            }
        }
    }

    // Runs the calls with a bounded number under way.
    private static async Task Spread(int count, Func<int, Task> call)
    {
        using var slots = new SemaphoreSlim(InFlight);
        var calls = Enumerable
            .Range(0, count)
            .Select(async i =>
            {
                await slots.WaitAsync();
                try
                {
                    await call(i);
                }
                finally
                {
                    slots.Release();
                }
            })
            .ToList();
        await Task.WhenAll(calls);
    }

    private static async Task<(double CpuMs, double WallSeconds)> Measured(Func<Task> work)
    {
        var process = Process.GetCurrentProcess();
        var cpu = process.TotalProcessorTime;
        var wall = Stopwatch.StartNew();
        await work();
        process.Refresh();
        return ((process.TotalProcessorTime - cpu).TotalMilliseconds, wall.Elapsed.TotalSeconds);
    }
}
