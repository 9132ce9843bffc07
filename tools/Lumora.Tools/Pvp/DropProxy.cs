using System.Net;
using System.Net.Sockets;

namespace Lumora.Tools.Pvp;

/// <summary>
/// A player's way to the server on the loopback address, through which the tools can cut his connections as a lost
/// network cuts them; whatever he opens afterwards passes again.
/// </summary>
public sealed class DropProxy : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly IPEndPoint target;
    private readonly List<TcpClient> open = [];
    private readonly CancellationTokenSource stopping = new();

    public DropProxy(Uri server)
    {
        target = new IPEndPoint(IPAddress.Loopback, server.Port);
        listener.Start();
        Address = new UriBuilder(server) { Port = ((IPEndPoint)listener.LocalEndpoint).Port }.Uri;
        _ = Task.Run(AcceptAsync);
    }

    /// <summary>Where the player connects.</summary>
    public Uri Address { get; }

    /// <summary>How often <see cref="Drop"/> cut something.</summary>
    public int Dropped { get; private set; }

    /// <summary>Cuts every connection open now.</summary>
    public void Drop() => Dropped += Cut();

    private int Cut()
    {
        lock (open)
        {
            int count = open.Count;
            foreach (var client in open)
                client.Dispose();
            open.Clear();
            return count;
        }
    }

    private async Task AcceptAsync()
    {
        try
        {
            while (!stopping.IsCancellationRequested)
            {
                var client = await listener.AcceptTcpClientAsync(stopping.Token);
                // Each on its own, so that a server slow to answer holds up no other connection.
                _ = LinkAsync(client);
            }
        }
        catch (Exception) when (stopping.IsCancellationRequested)
        {
            // Stopped.
        }
    }

    private async Task LinkAsync(TcpClient client)
    {
        var upstream = new TcpClient();
        try
        {
            await upstream.ConnectAsync(target, stopping.Token);
        }
        catch (Exception error) when (error is SocketException or OperationCanceledException)
        {
            // A server that is down refuses the player as it would have refused him directly.
            client.Dispose();
            upstream.Dispose();
            return;
        }
        lock (open)
            open.AddRange([client, upstream]);
        _ = Pipe(client, upstream);
        _ = Pipe(upstream, client);
    }

    private async Task Pipe(TcpClient from, TcpClient to)
    {
        try
        {
            await from.GetStream().CopyToAsync(to.GetStream(), stopping.Token);
        }
        catch (Exception)
        {
            // A cut or a close at either end ends both directions.
        }
        lock (open)
        {
            open.Remove(from);
            open.Remove(to);
        }
        from.Dispose();
        to.Dispose();
    }

    public void Dispose()
    {
        stopping.Cancel();
        listener.Stop();
        Cut();
        stopping.Dispose();
    }
}
