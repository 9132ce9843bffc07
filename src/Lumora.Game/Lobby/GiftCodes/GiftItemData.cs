using System.Globalization;
using System.Text.Json;

namespace Lumora.Game.Lobby.GiftCodes;

/// <summary>One gift of a list that the gift panel shows and grants.</summary>
public sealed record GiftItemData
{
    public GiftCodeType giftType;

    /// <summary>The amount; in a list of rewards to draw from, the most that it pays.</summary>
    public int Value;

    public GiftItemData() { }

    public GiftItemData(GiftCodeType giftType, int Value) => (this.giftType, this.Value) = (giftType, Value);

    /// <summary>
    /// The gifts of a JSON object of kind names and amounts, in its order, leaving out names that are no kind and
    /// NONE. Null when the text is no object or an amount is not a whole number, so that nothing of it is granted.
    /// </summary>
    public static List<GiftItemData>? ReadList(string? json)
    {
        if (string.IsNullOrWhiteSpace(json))
            return null;
        try
        {
            using var document = JsonDocument.Parse(json);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                return null;
            var gifts = new List<GiftItemData>();
            foreach (var entry in document.RootElement.EnumerateObject())
            {
                string amount =
                    entry.Value.ValueKind == JsonValueKind.String ? entry.Value.GetString()! : entry.Value.GetRawText();
                if (!int.TryParse(amount, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value))
                    return null;
                // Only a kind's own name counts: Enum.TryParse would also take a number.
                if (
                    Enum.GetNames<GiftCodeType>().Contains(entry.Name)
                    && Enum.Parse<GiftCodeType>(entry.Name) is var kind
                    && kind != GiftCodeType.NONE
                )
                    gifts.Add(new GiftItemData(kind, value));
            }
            return gifts;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
