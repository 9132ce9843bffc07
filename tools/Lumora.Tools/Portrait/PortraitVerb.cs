using System.CommandLine;
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Lumora.Engine.Drawing.Pictures;
using Lumora.Engine.Hosting;
using Lumora.Services;
using Lumora.Tools.Shot;
using static System.FormattableString;

namespace Lumora.Tools.Portrait;

/// <summary>
/// <c>portrait TEMPLATE</c>: draws a template as it stands when it appears and writes what it drew of its own sheet's
/// pictures into that sheet, as the picture <c>portrait</c> (each piece a use of the sheet's own symbol, placed as the
/// template places it). Boss mode shows the bosses by their portraits, so they follow the bosses' art as it changes.
/// </summary>
public sealed partial class PortraitVerb
{
    public const string SymbolId = "portrait";

    // Room around the drawing, as a share of its larger side.
    private const float Margin = 0.04f;

    private readonly Argument<string> template = new("template")
    {
        Description = "The template, such as \"04 Enemy/BigBoss4\".",
    };

    private readonly Option<string[]> show = new("--show")
    {
        Description = "A hidden part to show first, by its path in the template; may be given more than once.",
    };
    private readonly Option<float> time = new("--time") { Description = "Seconds to run before the picture." };
    private readonly Option<string> around = new("--around")
    {
        Description = "The part, by its path, that the portrait is framed around; what lies beyond is cut off.",
    };

    public static Command Create()
    {
        var verb = new PortraitVerb();
        var command = new Command("portrait", "Writes a template's picture into its own sheet as \"portrait\".")
        {
            verb.template,
            verb.show,
            verb.time,
            verb.around,
        };
        command.SetAction(parsed =>
        {
            try
            {
                Console.WriteLine(verb.Run(parsed));
                return 0;
            }
            catch (Exception exception)
                when (exception is ContentException or FormatException or IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine(exception.Message);
                return 1;
            }
        });
        return command;
    }

    private string Run(ParseResult parsed)
    {
        var path = parsed.GetRequiredValue(template);
        using var host = new HeadlessHost(Composition.Settings(), start: false) { FailOnError = false };
        host.Start();
        host.Step();
        var subjects = Subject.Expand(path);
        if (subjects is not [{ IsPicture: false } subject])
            throw new FormatException($"There is no template '{path}'.");
        subject.Show(bare: true);
        var root = Stage.Roots[^1];
        foreach (var part in parsed.GetValue(show) ?? [])
            Part(root, part).SetActive(true);
        host.Step(Math.Max(1, Maths.Round(parsed.GetValue(time) * Clock.FramesPerSecond)));
        var frame = parsed.GetValue(around) is { } name ? Extent(Part(root, name)) : (Area?)null;

        var list = new DrawList(Camera.Size * 20);
        new SceneSorter().Draw(Stage.Roots, list, Vector2.Zero, Vector2.Zero);
        var quads = new List<Quad>();
        foreach (var command in list.Commands)
        {
            if (command.IsText)
                continue;
            for (var i = command.Start; i < command.Start + command.Count; i++)
                quads.Add(list.Quads[i]);
        }
        // Shadows darken what lies below, hit flashes paint a silhouette, and light adds to what lies behind: a flat
        // picture has none of them.
        var drawn = quads
            .Where(quad =>
                quad is { Picture.Source: SvgSource { Symbol: not null }, Paint.Fill.A: 0, Paint.Additive: false }
                && !IsShadow(quad.A.Color)
            )
            .ToList();
        var sheet =
            drawn
                .GroupBy(quad => ((SvgSource)quad.Picture!.Source).File)
                .OrderByDescending(group => group.Sum(Area))
                .FirstOrDefault()
                ?.Key
            ?? throw new FormatException($"'{path}' draws no picture of a sheet.");

        var file = Path.Combine(ContentFiles.ShippedFolder, sheet);
        var text = File.ReadAllText(file);
        var pieces = drawn
            .Where(quad =>
                ((SvgSource)quad.Picture!.Source).File == sheet && (frame is not { } box || box.Overlaps(Extent(quad)))
            )
            .ToList();
        var symbol = Symbol(pieces, text, frame);
        var existing = PortraitSymbol().Match(text);
        text = existing.Success
            ? text.Remove(existing.Index, existing.Length).Insert(existing.Index, symbol)
            : text.Insert(text.LastIndexOf("</svg>", StringComparison.Ordinal), symbol + "\n");
        File.WriteAllText(file, text);
        return $"{sheet}: {SymbolId} of {pieces.Count} pieces";
    }

    private static Node Part(Node root, string path) =>
        root.Find(path) ?? throw new FormatException($"The template has no part '{path}'.");

    // In world units: what a part and everything under it draws.
    private static Area Extent(Node part)
    {
        var boxes = part.GetAllInChildren<Renderer>().Select(renderer => renderer.Bounds).ToList();
        return boxes.Count == 0
            ? throw new FormatException($"The part '{part.Name}' draws nothing.")
            : new Area(
                boxes.Select(b => b.Min).Aggregate(Vector2.Min),
                boxes.Select(b => b.Max).Aggregate(Vector2.Max)
            );
    }

    private static Area Extent(Quad quad)
    {
        Vector2[] corners = [quad.A.Position, quad.B.Position, quad.C.Position, quad.D.Position];
        return new Area(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }

    private static string Symbol(List<Quad> pieces, string sheet, Area? frame)
    {
        var uses = new StringBuilder();
        var tints = 0;
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var quad in pieces)
        {
            var name = ((SvgSource)quad.Picture!.Source).Symbol!;
            var box = ViewBox(sheet, name);
            // Each corner is a point of the symbol by its texture place, and a point of the portrait by its place in
            // the world, whose y runs up where the portrait's runs down; three corners fix the whole placing.
            Vector2 Inside(Vertex corner) => new(box.X + corner.Uv.X * box.Z, box.Y + (1 - corner.Uv.Y) * box.W);
            static Vector2 Out(Vertex corner) =>
                new(corner.Position.X * Screen.PixelsPerUnit, -corner.Position.Y * Screen.PixelsPerUnit);
            var (s0, s1, s2) = (Inside(quad.A), Inside(quad.B), Inside(quad.D));
            var (o0, o1, o2) = (Out(quad.A), Out(quad.B), Out(quad.D));
            foreach (var corner in new[] { quad.A, quad.B, quad.C, quad.D })
                (low, high) = (Vector2.Min(low, Out(corner)), Vector2.Max(high, Out(corner)));
            var matrix = Solve(s0, s1, s2, o0, o1, o2);
            var alpha = quad.A.Color.A;
            var opacity = alpha < 0.995f ? Invariant($" opacity=\"{alpha:0.##}\"") : "";
            var tint = quad.A.Color;
            if (Math.Min(tint.R, Math.Min(tint.G, tint.B)) < 0.995f)
            {
                var id = $"{SymbolId}-tint-{tints++}";
                uses.Append(Tint(tint, id));
                opacity += $" filter=\"url(#{id})\"";
            }
            uses.Append(
                Invariant(
                    $"    <use href=\"#{name}\" x=\"{box.X:0.##}\" y=\"{box.Y:0.##}\" width=\"{box.Z:0.##}\" height=\"{box.W:0.##}\""
                )
            );
            uses.Append(
                Invariant(
                    $" transform=\"matrix({matrix.M11:0.####} {matrix.M12:0.####} {matrix.M21:0.####} {matrix.M22:0.####} {matrix.M31:0.##} {matrix.M32:0.##})\"{opacity}/>"
                )
            );
            uses.Append('\n');
        }
        if (frame is { } framed)
            (low, high) = (
                new Vector2(framed.Min.X, -framed.Max.Y) * Screen.PixelsPerUnit,
                new Vector2(framed.Max.X, -framed.Min.Y) * Screen.PixelsPerUnit
            );
        var side = Math.Max(high.X - low.X, high.Y - low.Y) * (1 + 2 * Margin);
        var centre = (low + high) / 2;
        var origin = centre - new Vector2(side / 2);
        return "  <!-- The boss as it appears, for boss mode: written by ./tools.sh portrait from its template. -->\n"
            + Invariant(
                $"  <symbol id=\"{SymbolId}\" viewBox=\"{origin.X:0.#} {origin.Y:0.#} {side:0.#} {side:0.#}\">\n"
            )
            + uses
            + "  </symbol>";
    }

    // The sheet of the boss is the one that covers the most, not the one of the most pieces, such as a bar's.
    private static float Area(Quad quad)
    {
        var (across, down) = (quad.B.Position - quad.A.Position, quad.D.Position - quad.A.Position);
        return Math.Abs(across.X * down.Y - across.Y * down.X);
    }

    private static bool IsShadow(Color tint) => Math.Max(tint.R, Math.Max(tint.G, tint.B)) < 0.05f;

    /// <summary>A filter that multiplies a piece's colours as its tint does, under an id of its own.</summary>
    private static string Tint(Color tint, string id) =>
        Invariant(
            $"    <defs><filter id=\"{id}\"><feColorMatrix type=\"matrix\" values=\"{tint.R:0.###} 0 0 0 0 0 {tint.G:0.###} 0 0 0 0 0 {tint.B:0.###} 0 0 0 0 0 1 0\"/></filter></defs>\n"
        );

    /// <summary>The matrix that takes the three points of a symbol to the three of the portrait.</summary>
    private static Matrix3x2 Solve(Vector2 s0, Vector2 s1, Vector2 s2, Vector2 o0, Vector2 o1, Vector2 o2)
    {
        var from = new Matrix3x2(s1.X - s0.X, s1.Y - s0.Y, s2.X - s0.X, s2.Y - s0.Y, s0.X, s0.Y);
        var to = new Matrix3x2(o1.X - o0.X, o1.Y - o0.Y, o2.X - o0.X, o2.Y - o0.Y, o0.X, o0.Y);
        return Matrix3x2.Invert(from, out var inverse)
            ? inverse * to
            : throw new FormatException("a piece of the portrait has no area");
    }

    /// <summary>Left, top, width and height of a symbol of the sheet.</summary>
    private static System.Numerics.Vector4 ViewBox(string sheet, string symbol)
    {
        var match = Regex.Match(sheet, "<symbol id=\"" + Regex.Escape(symbol) + "\" viewBox=\"([^\"]+)\"");
        var numbers = match
            .Groups[1]
            .Value.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
            .Select(word => float.Parse(word, CultureInfo.InvariantCulture))
            .ToArray();
        return numbers is [var x, var y, var w, var h]
            ? new System.Numerics.Vector4(x, y, w, h)
            : throw new FormatException($"the symbol '{symbol}' has no viewBox");
    }

    [GeneratedRegex(
        "  <!-- The boss as it appears[^\\n]*\\n  <symbol id=\"portrait\".*?</symbol>",
        RegexOptions.Singleline
    )]
    private static partial Regex PortraitSymbol();
}
