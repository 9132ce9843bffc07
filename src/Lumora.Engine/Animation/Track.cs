using System.Numerics;

namespace Lumora.Engine.Animation;

/// <summary>The values that one member of one node takes in the course of a clip.</summary>
internal sealed record Track(Keyframe[] Keys)
{
    /// <param name="before">What the track starts from if its first key lies later than the clip's start.</param>
    public TrackValue Sample(float time, TrackValue before)
    {
        var previous = new Keyframe(0, before, null);
        foreach (var key in Keys)
        {
            if (time < key.Time)
            {
                return key.Ease is { } ease
                    ? TrackValue.Lerp(
                        previous.Value,
                        key.Value,
                        ease.At((time - previous.Time) / (key.Time - previous.Time))
                    )
                    : previous.Value;
            }
            previous = key;
        }
        return previous.Value;
    }
}

/// <param name="Ease">How the value is approached from the key before; without one it jumps when its time comes.</param>
internal readonly record struct Keyframe(float Time, TrackValue Value, Ease? Ease);

/// <summary>Any value that a track can hold, in one shape so that tracks blend alike and nothing is boxed.</summary>
internal readonly record struct TrackValue(Vector4 Numbers, Picture? Picture = null)
{
    private Vector4 Numbers { get; } = Numbers;

    public float Number => Numbers.X;
    public Vector2 Pair => new(Numbers.X, Numbers.Y);
    public Color Color => new(Numbers.X, Numbers.Y, Numbers.Z, Numbers.W);
    public bool Flag => Numbers.X >= 0.5f;

    public static TrackValue Of(float number) => new(new Vector4(number));

    public static TrackValue Of(Vector2 pair) => new(new Vector4(pair, 0, 0));

    public static TrackValue Of(Color color) => new(new Vector4(color.R, color.G, color.B, color.A));

    public static TrackValue Of(bool flag) => Of(flag ? 1f : 0f);

    public static TrackValue Of(Picture? picture) => new(default, picture);

    /// <summary>Not clamped, because some eases overshoot.</summary>
    public static TrackValue Lerp(TrackValue from, TrackValue to, float t) =>
        new(Vector4.Lerp(from.Numbers, to.Numbers, t), t < 0.5f ? from.Picture : to.Picture);
}
