using Lumora.Game.Online.Platform;
using Lumora.Protocol;

namespace Lumora.Game.Tests.Online.Server;

/// <summary>
/// A socket whose server answers as the test says, one frame later on the game's thread, as a real one does; it keeps
/// every request that the game sent. It offers itself as the game's server, with its own socket, before the boot.
/// </summary>
public sealed class ScriptedServer : IGameSocket
{
    private IGameSocketEvents? events;

    /// <summary>The name that the device keeps its account's secret under.</summary>
    public string Name { get; set; } = "scripted";

    /// <summary>
    /// The answer to each acknowledged request; null leaves it unanswered until the connection drops. A login makes an
    /// account by default.
    /// </summary>
    public Func<MessageData, MessageResponse?> Answer { get; set; } = Account;

    /// <summary>Where the game believes the server to be, which decides whether secrets may travel to it.</summary>
    public Uri Address { get; set; } = new("http://127.0.0.1:2268/");

    /// <summary>Whether the connection comes up, at once, when the game connects.</summary>
    public bool IsUp { get; set; } = true;

    /// <summary>What the game emitted, in order, with the event's name.</summary>
    public List<(string Event, MessageData Envelope)> Sent { get; } = [];

    public void Offer(App app)
    {
        app.Provide<IGameSocket>(this);
        app.Provide(new GameServerAddress(Task.FromResult<Uri?>(Address), Name));
    }

    /// <summary>The requests of one name that the game sent, read as their records.</summary>
    public List<T> Requests<T>(string name)
        where T : MessageRequest =>
        [.. Sent.Where(sent => sent.Envelope.Name == name).Select(sent => ProtocolJson.Read<T>(sent.Envelope.Body)!)];

    // The acknowledgements that the script left unanswered, in the order sent: a lost connection answers them.
    private readonly List<Action<string?>> unanswered = [];

    /// <summary>
    /// The connection drops, and every request still waiting hears that no reply came, as from the real socket; the
    /// next <see cref="Reconnect"/> brings it back.
    /// </summary>
    public void Drop()
    {
        IsUp = false;
        events?.OnConnectionEvent("disconnect", null);
        foreach (var acknowledged in unanswered)
            App.Current.Post(() => acknowledged(null));
        unanswered.Clear();
    }

    public void Reconnect()
    {
        IsUp = true;
        events?.OnConnectionEvent("connect", null);
    }

    /// <summary>Pushes a message on "msgAsync".</summary>
    public void Push(string name, object body) =>
        events?.OnMessage("msgAsync", ProtocolJson.Write(MessageResponse.Success(body, name)));

    /// <summary>A new account, without data, to any login.</summary>
    public static MessageResponse? Account(MessageData request) =>
        request.Name == "MOBILE_LOGIN_REQUEST"
            ? MessageResponse.Success(
                new ProfileModel
                {
                    TarvekId = "pilot1",
                    DisplayName = "Pilot One",
                    NewlyCreated = true,
                    Secret = "secret-of-scripted",
                }
            )
            : MessageResponse.Success();

    void IGameSocket.Connect(Uri server, IGameSocketEvents listener)
    {
        events = listener;
        if (IsUp)
            App.Current.Post(() => listener.OnConnectionEvent("connect", null));
    }

    void IGameSocket.Emit(string eventName, string json, Action<string?>? acknowledged)
    {
        var envelope = ProtocolJson.Read<MessageData>(json)!;
        Sent.Add((eventName, envelope));
        if (!IsUp)
        {
            // The real socket answers at once that nothing went.
            if (acknowledged is not null)
                App.Current.Post(() => acknowledged(null));
            return;
        }
        if (acknowledged is null)
            return;
        if (Answer(envelope) is { } reply)
        {
            string text = ProtocolJson.Write(reply);
            App.Current.Post(() => acknowledged(text));
        }
        else
            unanswered.Add(acknowledged);
    }
}
