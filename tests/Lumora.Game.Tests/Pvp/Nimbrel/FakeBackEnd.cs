using System.Text;
using Lumora.Game.Online.Platform;

namespace Lumora.Game.Tests.Pvp.Nimbrel;

/// <summary>The game server's web side as the back end answers it: every request gets <see cref="Body"/>, or nothing.</summary>
internal sealed class FakeWeb : IServerWeb
{
    public List<Uri> Asked { get; } = [];

    /// <summary>The answer's text; null answers as a server that is down.</summary>
    public string? Body { get; set; }

    /// <summary>When set, answers each request by its address instead.</summary>
    public Func<Uri, string?>? Answer { get; set; }

    public Uri? Resolve(string pathAndQuery) => new("http://127.0.0.1:2268" + pathAndQuery);

    public void Get(Uri address, Action<byte[]?> onDone)
    {
        Asked.Add(address);
        string? text = Answer is { } answer ? answer(address) : Body;
        byte[]? bytes = text is null ? null : Encoding.UTF8.GetBytes(text);
        App.Current.Post(() => onDone(bytes));
    }

    public void Post(
        Uri address,
        string json,
        IReadOnlyDictionary<string, string> headers,
        Action<int, string?> onDone
    ) => App.Current.Post(() => onDone(0, null));
}
