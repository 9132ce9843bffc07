using System.Runtime.InteropServices;

namespace Lumora.Engine.UI.Graphics;

/// <summary>A text without its colour tags, broken into lines.</summary>
internal sealed class TextLayout
{
    private const string OpenTag = "<color=";
    private const string CloseTag = "</color>";

    /// <summary>Forgives rounding, so that a text always fits the size that it asked for.</summary>
    private const float Slack = 0.01f;

    private readonly List<char> characters = [];
    private readonly List<Color?> colors = [];
    private readonly Stack<Color> openColors = [];

    public List<Line> Lines { get; } = [];

    public ReadOnlySpan<char> Characters => CollectionsMarshal.AsSpan(characters);

    /// <summary>The width of the widest line.</summary>
    public float Width { get; private set; }

    /// <summary>Whether a word was too long for a line and had to be split.</summary>
    public bool SplitsWord { get; private set; }

    /// <summary>The colour that a tag gives a character.</summary>
    public Color? ColorAt(int index) => colors[index];

    /// <summary>Takes a new text. Anything that is not a well-formed colour tag is shown as it stands.</summary>
    public void Read(ReadOnlySpan<char> text, bool withTags, bool inCapitals)
    {
        characters.Clear();
        colors.Clear();
        openColors.Clear();
        while (!text.IsEmpty)
        {
            var tagLength = withTags && text[0] == '<' ? ReadTag(text) : 0;
            if (tagLength == 0 && text[0] != '\r')
            {
                characters.Add(inCapitals ? char.ToUpperInvariant(text[0]) : text[0]);
                colors.Add(openColors.Count > 0 ? openColors.Peek() : null);
            }
            text = text[Math.Max(1, tagLength)..];
        }
    }

    /// <summary>Breaks at line feeds, and at spaces where a line would be wider than <paramref name="room"/>.</summary>
    public void Break(Font font, float size, float room)
    {
        Lines.Clear();
        Width = 0;
        SplitsWord = false;
        for (var start = 0; start <= characters.Count; )
        {
            var (end, next) = FindBreak(start, font, size, room + Slack);
            var width = font.Measure(Characters[start..end], size);
            Lines.Add(new Line(start, end, width));
            Width = Math.Max(Width, width);
            start = next;
        }
    }

    private (int End, int Next) FindBreak(int start, Font font, float size, float room)
    {
        var width = 0f;
        var lastSpace = -1;
        for (var i = start; i < characters.Count; i++)
        {
            if (characters[i] == '\n')
                return (i, i + 1);
            if (characters[i] == ' ')
                lastSpace = i;
            width += font.Advance(characters[i]) * size;
            if (width <= room || i == start)
                continue;
            if (lastSpace > start)
                return (lastSpace, lastSpace + 1);
            SplitsWord = true;
            return (i, i);
        }
        return (characters.Count, characters.Count + 1);
    }

    private int ReadTag(ReadOnlySpan<char> text)
    {
        if (text.StartsWith(CloseTag) && openColors.TryPop(out _))
            return CloseTag.Length;
        var end = text.IndexOf('>');
        if (
            !text.StartsWith(OpenTag)
            || end < 0
            || ParseColor(text[OpenTag.Length..end].Trim(['"', '\''])) is not { } color
        )
            return 0;
        openColors.Push(color);
        return end + 1;
    }

    /// <summary>The names stand for the game's own tones, which read well on navy.</summary>
    private static Color? ParseColor(ReadOnlySpan<char> name)
    {
        var code = name switch
        {
            "white" => "#ffffff",
            "red" => "#ff4545",
            "green" or "lime" => "#8dff7a",
            "yellow" => "#ffd93d",
            "orange" => "#ff8a1f",
            "blue" or "cyan" => "#4cc3ff",
            _ => name,
        };
        return Color.TryParse(code, out var color) ? color : null;
    }

    public readonly record struct Line(int Start, int End, float Width);
}
