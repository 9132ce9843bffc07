namespace Lumora.Engine.Audio;

/// <summary>Which bus a source plays through.</summary>
public enum SoundKind
{
    Effect,
    Music,
}

/// <summary>One volume control for many sources.</summary>
public sealed class SoundBus
{
    /// <summary>The level at which a bus is silent.</summary>
    public const float SilentDecibels = -80;

    /// <summary>From <see cref="SilentDecibels"/> to 0, which leaves sounds as they are.</summary>
    public float Decibels
    {
        get;
        set => field = Math.Clamp(value, SilentDecibels, 0);
    }

    public bool Muted { get; set; }

    internal float Gain => Muted || Decibels <= SilentDecibels ? 0 : MathF.Pow(10, Decibels / 20);
}
