using System.Text.Json;

namespace Lumora.Tools.Fly;

/// <summary>The one line that <c>fly</c> prints.</summary>
/// <param name="outcome">won, lost or stuck.</param>
/// <param name="seconds">Game seconds from the start of play to the end.</param>
/// <param name="bytesPerFrame">Allocated on average in a frame of play, pilot included.</param>
public sealed record FlyReport(
    string outcome,
    float seconds,
    int kills,
    int errors,
    double frameMsP99,
    long bytesPerFrame
)
{
    public static JsonSerializerOptions Options { get; } =
        new() { DefaultIgnoreCondition = System.Text.Json.Serialization.JsonIgnoreCondition.WhenWritingNull };

    /// <summary>A Halloween hunt: the pumpkins that the run counted, and those the player holds back in the lobby.</summary>
    public int? pumpkins { get; init; }

    /// <inheritdoc cref="pumpkins"/>
    public int? pumpkinsSaved { get; init; }

    /// <summary>The longest frame of the flight, in milliseconds, as <c>frameMsP99</c> measures them.</summary>
    public double frameMsLongest { get; init; }

    /// <summary>The mean of those frames, in milliseconds.</summary>
    public double frameMsMean { get; init; }

    /// <summary>How many frames took more than 20 ms.</summary>
    public int framesOver20 { get; init; }

    /// <summary>
    /// Files read and templates copied afresh in play after its first frame, which the level should have had ready.
    /// </summary>
    public int lackedInPlay { get; init; }

    /// <summary>
    /// With shots: pictures rasterised at a level of detail for the first time, frames that waited for a picture, and
    /// pixels uploaded, after the first frame of play, which loading should have got ready.
    /// </summary>
    public int? rasterisedInPlay { get; init; }

    /// <inheritdoc cref="rasterisedInPlay"/>
    public int? framesWaitedInPlay { get; init; }

    /// <inheritdoc cref="rasterisedInPlay"/>
    public long? pixelsUploadedInPlay { get; init; }

    /// <summary>With shots: characters of text rasterised after the first frame of play, each at one size.</summary>
    public int? charactersInPlay { get; init; }

    /// <summary>The first pictures rasterised in play, such as "bosses/big-boss-1/hull at 0", a level of detail.</summary>
    public string[]? rasterisedTexts { get; init; }

    /// <summary>The first of those, such as "copied Bullets/Enemy/Round" or "read art/fx/spark".</summary>
    public string[]? lackedTexts { get; init; }

    /// <summary>The campaign level's template, such as LevelMap/Level_3.</summary>
    public string? template { get; init; }

    /// <summary>The run's score when it ended.</summary>
    public int score { get; init; }

    /// <summary>How often the pilot set off the aircraft's skill.</summary>
    public int skills { get; init; }

    /// <summary>How often it set off the satellite's skill.</summary>
    public int satellites { get; init; }

    /// <summary>After a campaign win, the level's three missions: x for one met, - for one missed.</summary>
    public string? missions { get; init; }

    /// <summary>The aircraft's hit points left at a win, in percent of its full hit points; 0 otherwise.</summary>
    public int hull { get; init; }

    /// <summary>
    /// On a level with a unit to escort, its hit points left at a win, in percent of its full hit points; missing
    /// elsewhere and at a loss.
    /// </summary>
    public int? escort { get; init; }

    /// <summary>The levels of an endless run, in the order flown; the last is the one it ended on.</summary>
    public int[]? levels { get; init; }

    /// <summary>The frame that <c>--shot-at</c> wrote; missing when play ended before its second.</summary>
    public string? shot { get; init; }

    /// <summary>The first errors, to say what went wrong.</summary>
    public string[]? errorTexts { get; init; }
}
