using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Lumora.Game.Pvp.Chat;

/// <summary>
/// One world-chat post as its JSON text carries it, members in this order: the sender's built-in avatar (negative for
/// the picture at <see cref="urlAvatarFb"/>), his social picture link, his PvP rank, the text (an emoticon code, or a
/// challenged room's name) and its kind.
/// </summary>
public sealed record MessageInfo(int idAvatar, string? urlAvatarFb, int rank, string msg, TypeChat typeChat)
{
    private static readonly JsonSerializerOptions Json = new()
    {
        IncludeFields = true,
        NumberHandling = JsonNumberHandling.Strict,
        MaxDepth = 4,
    };

    public string ToJson() => JsonSerializer.Serialize(new Wire(idAvatar, urlAvatarFb, rank, msg, (int)typeChat), Json);

    /// <summary>Reads another player's post; false for one that does not parse, or of a kind that does not exist.</summary>
    public static bool TryRead(string? text, [NotNullWhen(true)] out MessageInfo? info)
    {
        info = null;
        if (string.IsNullOrEmpty(text))
            return false;
        try
        {
            if (JsonSerializer.Deserialize<Wire>(text, Json) is not { msg: { } message } wire)
                return false;
            if (!Enum.IsDefined((TypeChat)wire.typeChat))
                return false;
            info = new MessageInfo(wire.idAvatar, wire.urlAvatarFb, wire.rank, message, (TypeChat)wire.typeChat);
            return true;
        }
        catch (Exception error) when (error is JsonException or NotSupportedException or InvalidOperationException)
        {
            return false;
        }
    }

    private sealed record Wire(int idAvatar, string? urlAvatarFb, int rank, string? msg, int typeChat);
}
