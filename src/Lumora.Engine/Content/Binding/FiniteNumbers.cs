using System.Globalization;

namespace Lumora.Engine.Content.Binding;

/// <summary>
/// Number fields take finite values only. NaN and the infinities parse, and a float too large for its type parses as
/// an infinity, but none of them is a value that a designer means.
/// </summary>
internal static class FiniteNumbers
{
    public static object Check(object number, ContentValue value) =>
        number switch
        {
            float single when !float.IsFinite(single) => throw value.Error(Fault(value.Text)),
            double wide when !double.IsFinite(wide) => throw value.Error(Fault(value.Text)),
            _ => number,
        };

    private static string Fault(string text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double wide)
        && double.IsFinite(wide)
            ? $"'{text}' is too large for this number, whose largest is {float.MaxValue.ToString(CultureInfo.InvariantCulture)}"
            : $"expected a finite number, not '{text}'";
}
