namespace Lumora.Server.Leaderboards;

/// <summary>
/// This node's changes to the boards, gathered per board: one call to a board is under way at a time, and the
/// changes that arrive meanwhile go together in the next one. Nearly every save changes an entry on a few boards,
/// each a grain somewhere in the cluster, so a busy node sends a board one call per round trip instead of one per
/// change. A change is answered once its board has written it, as a lone <see cref="ILeaderboardGrain.Enter"/> is,
/// and a call that fails fails each change that it held.
/// </summary>
public sealed class BoardEntries(IGrainFactory grains)
{
    /// <summary>The most changes that one call carries.</summary>
    public const int MostAtOnce = 256;

    private readonly Dictionary<string, Queue> queues = [];

    /// <summary>The entry's change on the board, as <see cref="ILeaderboardGrain.Enter"/> makes it.</summary>
    public Task<BoardPlace?> Enter(string board, string tarvekId, BoardUpdate update, string nameIfNew = "")
    {
        var waiting = new Waiting(
            new BoardEntering(tarvekId, update, nameIfNew),
            new TaskCompletionSource<BoardPlace?>(TaskCreationOptions.RunContinuationsAsynchronously)
        );
        Queue queue;
        bool start;
        lock (queues)
        {
            if (!queues.TryGetValue(board, out queue!))
                queues[board] = queue = new Queue();
            queue.Waiting.Add(waiting);
            start = !queue.Sending;
            queue.Sending = true;
        }
        if (start)
            _ = Task.Run(() => SendAsync(board, queue));
        return waiting.Answer.Task;
    }

    // Sends the board what waits for it, call after call, until nothing does.
    private async Task SendAsync(string board, Queue queue)
    {
        var target = grains.GetGrain<ILeaderboardGrain>(board);
        while (true)
        {
            List<Waiting> batch;
            lock (queues)
            {
                if (queue.Waiting.Count == 0)
                {
                    queue.Sending = false;
                    return;
                }
                int count = Math.Min(queue.Waiting.Count, MostAtOnce);
                batch = queue.Waiting.GetRange(0, count);
                queue.Waiting.RemoveRange(0, count);
            }
            try
            {
                var places = await target.EnterAll([.. batch.Select(waiting => waiting.Entry)]);
                for (int i = 0; i < batch.Count; i++)
                    batch[i].Answer.SetResult(places[i]);
            }
            catch (Exception failure)
            {
                foreach (var waiting in batch)
                    waiting.Answer.TrySetException(failure);
            }
        }
    }

    private sealed record Waiting(BoardEntering Entry, TaskCompletionSource<BoardPlace?> Answer);

    private sealed class Queue
    {
        public readonly List<Waiting> Waiting = [];
        public bool Sending;
    }
}
