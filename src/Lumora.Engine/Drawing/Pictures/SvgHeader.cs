using System.Globalization;
using System.Xml;

namespace Lumora.Engine.Drawing.Pictures;

/// <summary>Reads the measures of the pictures in an SVG file without building its drawing.</summary>
internal static class SvgHeader
{
    /// <summary>The file's symbols if it is a sheet, or else the file as one picture.</summary>
    /// <exception cref="XmlException">The file is malformed or a measure is missing or wrong.</exception>
    public static List<Picture> Read(string path, string file, string text)
    {
        using var reader = XmlReader.Create(new StringReader(text));
        reader.MoveToContent();
        var whole = reader.GetAttribute("viewBox") is null
            ? null
            : ReadPicture(reader, path, new SvgSource(file, null));
        var symbols = new List<Picture>();
        // Most files are not sheets, and need not be read to the end.
        var mayBeSheet = text.Contains("<symbol", StringComparison.Ordinal);
        while (mayBeSheet && reader.Read())
        {
            if (reader is not { NodeType: XmlNodeType.Element, Depth: 1, LocalName: "symbol" })
                continue;
            var id = reader.GetAttribute("id") ?? throw Error(reader, "a symbol needs an id");
            if (symbols.Exists(symbol => symbol.Path == $"{path}/{id}"))
                throw Error(reader, $"there are two symbols '{id}'");
            symbols.Add(ReadPicture(reader, $"{path}/{id}", new SvgSource(file, id)));
        }
        return symbols.Count > 0 ? symbols : [whole ?? throw Error(reader, "a picture needs a viewBox")];
    }

    private static Picture ReadPicture(XmlReader reader, string path, SvgSource source)
    {
        if (Numbers(reader, "viewBox", 4) is not [var left, var top, > 0 and var width, > 0 and var height])
            throw Error(reader, "a picture needs a viewBox with a width and a height");
        if (left == 0 && top == 0)
            (left, top) = (-width / 2, -height / 2);
        var slice = Numbers(reader, "data-slice", 4) ?? [0, 0, 0, 0];
        if (slice.Min() < 0 || slice[0] + slice[2] > width || slice[1] + slice[3] > height)
            throw Error(reader, "the borders of data-slice do not fit the viewBox");
        // The part that a text laid on the picture stays inside, such as a ribbon's flat middle between its notched ends.
        var inner = Numbers(reader, "data-inner", 4) ?? [0, 0, 0, 0];
        if (inner.Min() < 0 || inner[0] + inner[2] > width || inner[1] + inner[3] > height)
            throw Error(reader, "the borders of data-inner do not fit the viewBox");
        var detail = Numbers(reader, "data-detail", 1)?[0];
        if (detail <= 0)
            throw Error(reader, "data-detail must be above zero");

        const float unit = Screen.PixelsPerUnit;
        var bounds = new Area(new Vector2(left, -top - height) / unit, new Vector2(left + width, -top) / unit);
        return new Picture(path, source, bounds)
        {
            Slice = new SliceBorders(slice[0] / unit, slice[1] / unit, slice[2] / unit, slice[3] / unit),
            Inner = new SliceBorders(inner[0] / unit, inner[1] / unit, inner[2] / unit, inner[3] / unit),
            Detail = detail,
        };
    }

    private static float[]? Numbers(XmlReader reader, string attribute, int count)
    {
        if (reader.GetAttribute(attribute)?.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries) is not { } words)
            return null;
        var numbers = Array.ConvertAll(
            words,
            word => float.TryParse(word, CultureInfo.InvariantCulture, out var number) ? number : float.NaN
        );
        return numbers.Length == count && numbers.All(float.IsFinite)
            ? numbers
            : throw Error(reader, $"{attribute} takes {count} number(s)");
    }

    private static XmlException Error(XmlReader reader, string message) =>
        new(message + ".", null, ((IXmlLineInfo)reader).LineNumber, ((IXmlLineInfo)reader).LinePosition);
}
