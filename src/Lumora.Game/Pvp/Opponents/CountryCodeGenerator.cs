namespace Lumora.Game.Pvp.Opponents;

/// <summary>The countries that simulated opponents come from.</summary>
public static class CountryCodeGenerator
{
    public static readonly IReadOnlyList<string> codes = ["in", "id", "iq", "vn", "ph", "us", "br", "pk", "ru"];

    public static string GetCountryCode() => Dice.Pick(codes);
}
