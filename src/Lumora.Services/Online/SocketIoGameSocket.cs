using System.Text.Json;
using Lumora.Game.Online.Platform;
using SocketIOClient;
using SocketIOClient.Common;

namespace Lumora.Services.Online;

/// <summary>
/// The game server's socket over the SocketIOClient package, WebSocket only. It reconnects after every loss, a
/// few seconds apart, and hands every event to the game's thread.
/// </summary>
/// <param name="post">Runs a callback on the thread that owns the listener.</param>
public sealed class SocketIoGameSocket(Action<Action> post) : IGameSocket, IDisposable
{
    public SocketIoGameSocket(App app)
        : this(app.Post) { }

    private SocketIO? client;
    private IGameSocketEvents? events;
    private volatile bool disposed;

    public void Connect(Uri server, IGameSocketEvents listener)
    {
        events = listener;
        client?.Dispose();
        var options = new SocketIOOptions
        {
            Transport = TransportProtocol.WebSocket,
            Reconnection = false,
            ConnectionTimeout = TimeSpan.FromMilliseconds(60000),
            Path = "/socket.io",
        };
        client = new SocketIO(server, options);
        client.OnConnected += (_, _) => Tell("connect", null);
        client.OnDisconnected += (_, _) =>
        {
            Tell("disconnect", null);
            _ = KeepConnectingAsync(afterLoss: true);
        };
        client.On(
            "msgAsync",
            context =>
            {
                string json = context.GetValue<JsonElement>(0).GetRawText();
                post(() => events?.OnMessage("msgAsync", json));
                return Task.CompletedTask;
            }
        );
        _ = KeepConnectingAsync(afterLoss: false);
    }

    public void Emit(string eventName, string json, Action<string?>? acknowledged)
    {
        if (client is not { Connected: true } open)
        {
            if (acknowledged is not null)
                post(() => acknowledged(null));
            return;
        }
        object[] arguments = [JsonDocument.Parse(json).RootElement.Clone()];
        Task sending = acknowledged is null
            ? open.EmitAsync(eventName, arguments)
            : open.EmitAsync(
                eventName,
                arguments,
                reply =>
                {
                    string? text = null;
                    try
                    {
                        text = reply.GetValue<JsonElement>(0).GetRawText();
                    }
                    catch (Exception error)
                        when (error
                                is JsonException
                                    or InvalidOperationException
                                    or IndexOutOfRangeException
                                    or ArgumentException
                        )
                    {
                        // An acknowledgement that does not read is answered as the empty error.
                    }
                    post(() => acknowledged(text));
                    return Task.CompletedTask;
                }
            );
        sending.ContinueWith(
            failed =>
                post(() =>
                    Log.Warning($"A message to the server failed: {failed.Exception?.GetBaseException().Message}")
                ),
            TaskContinuationOptions.OnlyOnFaulted
        );
    }

    public void Dispose()
    {
        disposed = true;
        client?.Dispose();
    }

    private async Task KeepConnectingAsync(bool afterLoss)
    {
        var connecting = client;
        for (int attempt = 0; !disposed && connecting == client && connecting is { Connected: false }; attempt++)
        {
            string attempts = (attempt + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            bool again = afterLoss || attempt > 0;
            if (again)
                Tell("reconnecting", attempts);
            try
            {
                // The client tells its own "connect"; "reconnect" adds that it is a connection that came back.
                await connecting.ConnectAsync();
                if (again)
                    Tell("reconnect", attempts);
                return;
            }
            catch (Exception error) when (error is not OutOfMemoryException)
            {
                Tell(error is TimeoutException ? "connect_timeout" : "connect_error", error.Message);
                await Task.Delay(TimeSpan.FromSeconds(Math.Min(5, 1 + attempt)));
            }
        }
    }

    private void Tell(string eventName, string? detail) => post(() => events?.OnConnectionEvent(eventName, detail));
}
