namespace Lumora.Engine.Drawing.Effects;

/// <summary>Reads a list of evenly spaced values at a fraction from 0 to 1. An empty list changes nothing.</summary>
internal static class Ramps
{
    public static float At(this float[] values, float fraction)
    {
        if (values.Length == 0)
            return 1;
        var (from, to, t) = Locate(values.Length, fraction);
        return Maths.Lerp(values[from], values[to], t);
    }

    public static Color At(this Color[] values, float fraction)
    {
        if (values.Length == 0)
            return Color.White;
        var (from, to, t) = Locate(values.Length, fraction);
        return Color.Lerp(values[from], values[to], t);
    }

    private static (int From, int To, float T) Locate(int count, float fraction)
    {
        var place = Math.Clamp(fraction, 0, 1) * (count - 1);
        return ((int)place, Math.Min((int)place + 1, count - 1), place - (int)place);
    }
}
