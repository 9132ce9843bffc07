/*
 * Turns one picture, a whole file or one symbol of a sheet, into SVG text that stands alone.
 * Compose wraps the drawing in a group, then DefinitionsFor follows the ids that the group refers
 * to, through the picture's own file and then the palette, until none is missing. Parsed sheets
 * and the palette are shared between calls, so their trees must only be read: LINQ to XML copies
 * an element that already has a parent when it is put into a new one.
 */
using System.Collections.Concurrent;
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Lumora.Desktop.Rendering.Art;

/// <summary>
/// Makes a self-contained SVG document of one picture, with just the definitions that it uses from its file and from
/// the palette. Safe to call from several threads.
/// </summary>
public sealed partial class SvgComposer(ContentFiles files)
{
    private static readonly XNamespace svg = "http://www.w3.org/2000/svg";

    // The palette and the sheets serve many pictures, so they are parsed once.
    private readonly ConcurrentDictionary<string, Lazy<SvgFile>> shared = new();

    /// <exception cref="FormatException">The picture refers to something that nobody defines.</exception>
    public string Compose(SvgSource source)
    {
        var file = source.Symbol is null ? Parse(source.File) : Shared(source.File);
        var drawing = source.Symbol is null ? file.Root : file.Symbols[source.Symbol];
        var body = Group(drawing, drawing.Elements().Where(element => element.Name.LocalName != "defs"));
        // A symbol also inherits from its sheet's root, so a second group carries the root's
        // attributes and top-level styles.
        if (drawing != file.Root)
            body = Group(file.Root, [.. file.Root.Elements(svg + "style"), body]);

        var viewBox = drawing.Attribute("viewBox")!.Value;
        // The size comes from the last two of four numbers: "0 0 64 32" gives width 64 and height
        // 32.
        var numbers = viewBox.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
        var document = new XElement(
            svg + "svg",
            new XAttribute("viewBox", viewBox),
            new XAttribute("width", numbers[2]),
            new XAttribute("height", numbers[3]),
            new XElement(
                svg + "defs",
                file.Root.Elements(svg + "defs").Elements(svg + "style"),
                DefinitionsFor(body, file)
            ),
            body
        );
        return document.ToString(SaveOptions.DisableFormatting);
    }

    /// <summary>Wraps elements in a group that keeps the styling of their former parent.</summary>
    private static XElement Group(XElement parent, IEnumerable<XElement> children) =>
        new(
            svg + "g",
            parent
                .Attributes()
                .Where(a =>
                    !a.IsNamespaceDeclaration && a.Name.LocalName is not ("id" or "viewBox" or "width" or "height")
                ),
            children
        );

    private static IEnumerable<string> IdsIn(XElement element) =>
        element.DescendantsAndSelf().Attributes("id").Select(id => id.Value);

    /// <summary>
    /// Matching the local name accepts both href and xlink:href; "#glow" and "url(#glow)" both
    /// yield "glow".
    /// </summary>
    private static IEnumerable<string> ReferencesIn(XElement element) =>
        element
            .DescendantsAndSelf()
            .Attributes()
            .SelectMany(attribute =>
                attribute.Name.LocalName == "href" && attribute.Value.StartsWith('#')
                    ? [attribute.Value[1..]]
                    : UrlReference().Matches(attribute.Value).Select(match => match.Groups[1].Value)
            );

    [GeneratedRegex(@"url\(#([^)]+)\)")]
    private static partial Regex UrlReference();

    private List<XElement> DefinitionsFor(XElement body, SvgFile file)
    {
        var definitions = new List<XElement>();
        // Ids already in the body, or nested in a definition taken earlier, are not added twice.
        // This also ends cycles: if a refers to b and b to a, the second a is skipped.
        var present = IdsIn(body).ToHashSet();
        var wanted = new Queue<string>(ReferencesIn(body));
        while (wanted.TryDequeue(out var id))
        {
            if (present.Contains(id))
                continue;
            var definition =
                file.ById[id].FirstOrDefault()
                ?? FromPalette(id)
                ?? throw new FormatException($"nothing has the id '{id}'");
            definitions.Add(definition);
            present.UnionWith(IdsIn(definition));
            foreach (var reference in ReferencesIn(definition))
                wanted.Enqueue(reference);
        }
        return definitions;
    }

    private XElement? FromPalette(string id) =>
        files.Exists(PictureLibrary.PaletteFile) ? Shared(PictureLibrary.PaletteFile).ById[id].FirstOrDefault() : null;

    /// <summary>
    /// Threads that race here may each make a Lazy, but only the stored one is asked for its value,
    /// so a path is parsed once. A parse that throws is remembered too, and throws again on later
    /// calls.
    /// </summary>
    private SvgFile Shared(string path) => shared.GetOrAdd(path, _ => new Lazy<SvgFile>(() => Parse(path))).Value;

    private SvgFile Parse(string path) => new(XElement.Parse(files.ReadText(path)));

    private sealed class SvgFile(XElement root)
    {
        public XElement Root => root;

        /// <summary>
        /// A lookup gives an empty sequence for an unknown id, which lets the search move on to the
        /// palette, and it accepts repeated or absent ids.
        /// </summary>
        public ILookup<string?, XElement> ById { get; } =
            root.Descendants().ToLookup(element => (string?)element.Attribute("id"));

        public Dictionary<string, XElement> Symbols { get; } =
            root.Elements(svg + "symbol").ToDictionary(symbol => (string)symbol.Attribute("id")!);
    }
}
