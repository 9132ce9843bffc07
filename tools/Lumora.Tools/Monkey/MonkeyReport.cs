using System.Text.Json;
using System.Text.Json.Serialization;

namespace Lumora.Tools.Monkey;

/// <summary>The one line that <c>monkey</c> prints.</summary>
/// <param name="frames">Frames stepped, over every launch of the game.</param>
/// <param name="actions">Clicks, drags and back keys made.</param>
/// <param name="screens">Different screens seen.</param>
/// <param name="launches">How often the game started, the first time included: quitting from its dialog relaunches it.</param>
public sealed record MonkeyReport(int seed, string save, long frames, int actions, int screens, int launches)
{
    public static JsonSerializerOptions Options { get; } =
        new() { DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull };

    /// <summary>Seconds, the longest that one screen other than the lobby's home stayed on top.</summary>
    public float longestStay { get; init; }

    /// <summary>The screens seen, when asked for.</summary>
    public string[]? screenNames { get; init; }

    /// <summary>The wall clock of the game as the run ended.</summary>
    public DateTime clock { get; init; }

    /// <summary>What went wrong, or null for a clean run.</summary>
    public string? fault { get; init; }

    /// <summary>The screen on top when it went wrong.</summary>
    public string? where { get; init; }

    /// <summary>The frame, counted from the first launch, at which it went wrong.</summary>
    public long? atFrame { get; init; }
}
