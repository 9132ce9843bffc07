namespace Lumora.Server.Storage;

/// <summary>
/// A grain's writes of its whole state, one at a time, each taking every change made before it starts: a change
/// waits for the write that has not yet taken its copy of the state, which starts once the write under way is done
/// and, for a state that costs much to copy, a gap has passed since that one started. A change is answered once the
/// write that holds it is done, so an answered change is never lost, and a busy grain writes once per write's time
/// (or gap) rather than once per change. Used on the grain's own scheduler, whose turns it keeps.
/// </summary>
/// <param name="write">Hands storage a copy of the state as it stands and writes it.</param>
/// <param name="gap">The least time between the starts of two writes, asked as each write is about to start.</param>
public sealed class GatheredWrites(Func<Task> write, Func<TimeSpan>? gap = null)
{
    private Task? writing;
    private TaskCompletionSource? gathering;
    private long lastStart = long.MinValue / 2;

    /// <summary>Waits until storage holds every change made so far; a failed write fails each change that it held.</summary>
    public Task StoreAsync()
    {
        if (gathering is { } open)
            return open.Task;
        var next = gathering = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        _ = FollowAsync(next);
        return next.Task;
    }

    private async Task FollowAsync(TaskCompletionSource waiting)
    {
        try
        {
            // Let the write under way, failed or finished, answer its own changes first.
            if (writing is { IsCompleted: false } under)
                await under.ConfigureAwait(
                    ConfigureAwaitOptions.SuppressThrowing | ConfigureAwaitOptions.ContinueOnCapturedContext
                );
            else
                await Task.Yield();
            if (gap is not null)
            {
                long wait = lastStart + (long)gap().TotalMilliseconds - Environment.TickCount64;
                if (wait > 0)
                    await Task.Delay(TimeSpan.FromMilliseconds(wait));
            }
            // The changes from here on wait for the write after this one.
            gathering = null;
            lastStart = Environment.TickCount64;
            var started = write();
            writing = started;
            await started;
            waiting.SetResult();
        }
        catch (Exception failure)
        {
            waiting.SetException(failure);
        }
    }
}
