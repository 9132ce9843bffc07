using System.Globalization;

namespace Lumora.Engine.Numerics;

/// <summary>A colour with straight alpha; each channel runs from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1) : IContentValue<Color>
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Clear => new(0, 0, 0, 0);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color FromBytes(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    public static Color Lerp(Color from, Color to, float t) =>
        new(
            Maths.Lerp(from.R, to.R, t),
            Maths.Lerp(from.G, to.G, t),
            Maths.Lerp(from.B, to.B, t),
            Maths.Lerp(from.A, to.A, t)
        );

    /// <summary>Reads rrggbb or rrggbbaa, with or without a leading #, or the name of a basic colour.</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        ReadOnlySpan<char> digits = text switch
        {
            "white" => "ffffff",
            "black" => "000000",
            "clear" => "00000000",
            "red" => "ff0000",
            "green" => "00ff00",
            "blue" => "0000ff",
            "yellow" => "ffff00",
            "orange" => "ffa500",
            _ => text.TrimStart('#'),
        };
        bool valid = uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint bits);
        if (digits.Length == 6)
            bits = bits << 8 | 0xff;
        color = FromBytes((byte)(bits >> 24), (byte)(bits >> 16), (byte)(bits >> 8), (byte)bits);
        return valid && digits.Length is 6 or 8;
    }

    public static Color Parse(string text) =>
        TryParse(text, out var color) ? color : throw new FormatException($"'{text}' is not a colour.");

    public static Color Read(ContentValue value) =>
        TryParse(value.Text, out var color)
            ? color
            : throw value.Error($"'{value.Text}' is not a colour; write rrggbb or rrggbbaa");

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>How bright the colour looks, from 0 for black to 1 for white, its channels weighed as the eye does.</summary>
    public float Luminance => 0.2126f * Linear(R) + 0.7152f * Linear(G) + 0.0722f * Linear(B);

    /// <summary>How far apart two colours stand for reading: 1 for the same brightness, 21 for black on white.</summary>
    public static float Contrast(Color a, Color b) =>
        (Math.Max(a.Luminance, b.Luminance) + 0.05f) / (Math.Min(a.Luminance, b.Luminance) + 0.05f);

    // A channel's light, undoing the curve with which screens store it.
    private static float Linear(float channel) =>
        channel <= 0.04045f ? channel / 12.92f : MathF.Pow((channel + 0.055f) / 1.055f, 2.4f);

    /// <summary>The colour as #rrggbbaa.</summary>
    public override string ToString() => $"#{Byte(R):x2}{Byte(G):x2}{Byte(B):x2}{Byte(A):x2}";

    private static int Byte(float channel) => Maths.Round(Maths.Clamp01(channel) * 255);
}
