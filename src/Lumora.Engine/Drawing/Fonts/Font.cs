using System.Buffers.Binary;
using System.Text;

namespace Lumora.Engine.Drawing.Fonts;

/// <summary>
/// The measures of a TrueType font. Layout uses them with or without a window, and the renderer places every glyph by them.
/// </summary>
public sealed class Font
{
    /// <summary>Stands in for a character that the font lacks.</summary>
    private const char Replacement = '?';

    /// <summary>The content file of the regular face, which most text is in.</summary>
    public const string RegularFile = "fonts/Play-Regular.ttf";

    private static readonly PerRun<Font> regular = new(() => new Font(Assets.Files.ReadBytes(RegularFile)));
    private static readonly PerRun<Font> bold = new(() => new Font(Assets.Files.ReadBytes("fonts/Play-Bold.ttf")));

    private readonly Dictionary<char, float> advances = [];

    private Font(byte[] file)
    {
        File = file;
        float unitsPerEm = Unsigned(Table("head") + 18);
        var header = Table("hhea");
        Ascent = (short)Unsigned(header + 4) / unitsPerEm;
        Descent = -(short)Unsigned(header + 6) / unitsPerEm;
        LineHeight = Ascent + Descent + (short)Unsigned(header + 8) / unitsPerEm;

        var (metrics, lastMetric) = (Table("hmtx"), Unsigned(header + 34) - 1);
        foreach (var (character, glyph) in ReadCharacterMap())
            advances[character] = Unsigned(metrics + 4 * Math.Min(glyph, lastMetric)) / unitsPerEm;
    }

    public static Font Regular => regular.Value;
    public static Font Bold => bold.Value;

    public byte[] File { get; }

    /// <summary>From the baseline up to the top of a line, in ems.</summary>
    public float Ascent { get; }

    /// <summary>From the baseline down to the bottom of a line, in ems; positive.</summary>
    public float Descent { get; }

    /// <summary>From one baseline to the next, in ems.</summary>
    public float LineHeight { get; }

    public bool Has(char character) => advances.ContainsKey(character);

    /// <summary>The character that is drawn for the given one.</summary>
    public char Shown(char character) =>
        Has(character) ? character
        : char.IsWhiteSpace(character) ? ' '
        : Replacement;

    /// <summary>How far a character moves the pen, in ems.</summary>
    public float Advance(char character) =>
        advances.TryGetValue(character, out var advance) ? advance : advances[Shown(character)];

    /// <summary>The width of one line, in the unit of <paramref name="size"/>.</summary>
    public float Measure(ReadOnlySpan<char> text, float size)
    {
        var width = 0f;
        foreach (var character in text)
            width += Advance(character);
        return width * size;
    }

    /// <summary>Reads the segmented map (format 4), which covers every character of one UTF-16 unit.</summary>
    private IEnumerable<(char Character, int Glyph)> ReadCharacterMap()
    {
        var maps = Table("cmap");
        var map = Enumerable
            .Range(0, Unsigned(maps + 2))
            .Select(i => maps + Offset(maps + 8 + 8 * i))
            .First(at => Unsigned(at) == 4);
        var columnLength = Unsigned(map + 6);
        for (var row = 0; row < columnLength; row += 2)
        {
            var startAt = map + 16 + columnLength + row;
            var rangeAt = startAt + 2 * columnLength;
            var (start, end) = (Unsigned(startAt), Unsigned(map + 14 + row));
            var (delta, range) = (Unsigned(startAt + columnLength), Unsigned(rangeAt));
            for (var code = start; code <= end && code < char.MaxValue; code++)
            {
                var glyph = range == 0 ? code : Unsigned(rangeAt + range + 2 * (code - start));
                if (glyph != 0)
                    yield return ((char)code, (ushort)(glyph + delta));
            }
        }
    }

    private int Table(string tag)
    {
        var records = Enumerable.Range(0, Unsigned(4)).Select(i => 12 + 16 * i);
        return Offset(records.First(at => Encoding.ASCII.GetString(File, at, 4) == tag) + 8);
    }

    private int Unsigned(int at) => BinaryPrimitives.ReadUInt16BigEndian(File.AsSpan(at));

    private int Offset(int at) => BinaryPrimitives.ReadInt32BigEndian(File.AsSpan(at));
}
