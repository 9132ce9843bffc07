/*
 * Builds a tree of values in one recursive pass over the parser's events. Parse checks the start
 * and end of the stream around Read, which calls itself through ReadItems and ReadEntries. Each
 * Read consumes exactly one node, which leaves the parser at the caller's next event. Parser
 * failures leave as a ContentException with file and line.
 */
using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Lumora.Engine.Content.Yaml;

/// <summary>Parses a file into <see cref="YamlValue"/>s.</summary>
internal sealed class YamlReader(string file, IParser parser)
{
    private readonly Dictionary<AnchorName, YamlValue> anchors = [];

    public static YamlValue Parse(string file, string text)
    {
        var parser = new Parser(new StringReader(text));
        try
        {
            parser.Consume<StreamStart>();
            // Text without a document, such as an empty file, reads as an empty mapping.
            if (!parser.TryConsume<DocumentStart>(out _))
                return new YamlMap(file, 1, []);
            var value = new YamlReader(file, parser).Read();
            parser.Consume<DocumentEnd>();
            // A second document in the same file fails here.
            parser.Consume<StreamEnd>();
            return value;
        }
        catch (Exception exception) when (exception is YamlException or InvalidOperationException)
        {
            // Without a YamlException's own position, the line comes from the parser's current
            // event.
            long line = (exception as YamlException)?.Start.Line ?? parser.Current?.End.Line ?? 1;
            throw new ContentException(new ContentError(file, (int)line, $"not valid YAML: {exception.Message}"));
        }
    }

    private YamlValue Read()
    {
        if (parser.TryConsume<AnchorAlias>(out var alias))
        {
            return anchors.GetValueOrDefault(alias.Value)
                ?? throw new YamlException(alias.Start, alias.End, $"unknown anchor '{alias.Value}'");
        }

        var start = parser.Consume<NodeEvent>();
        int line = (int)start.Start.Line;
        YamlValue value = start switch
        {
            Scalar scalar => new YamlText(file, line, scalar.Value, scalar.Style != ScalarStyle.Plain),
            SequenceStart => new YamlList(file, line, ReadItems()),
            _ => new YamlMap(file, line, ReadEntries()),
        };
        // Stored only after the children are read, so an alias inside its own anchored node fails
        // as unknown instead of forming a cycle.
        if (!start.Anchor.IsEmpty)
            anchors[start.Anchor] = value;
        return value;
    }

    private YamlValue[] ReadItems()
    {
        List<YamlValue> items = [];
        while (!parser.TryConsume<SequenceEnd>(out _))
            items.Add(Read());
        return [.. items];
    }

    private YamlEntry[] ReadEntries()
    {
        List<YamlEntry> entries = [];
        HashSet<string> seen = [];
        while (!parser.TryConsume<MappingEnd>(out _))
        {
            var key = Read();
            // AsText throws for a list or mapping used as a key, so the cast below holds. Only
            // text is compared: `1` and `"1"` clash.
            if (!seen.Add(key.AsText()))
                throw key.Fail($"'{key.AsText()}' is written twice");
            entries.Add(new((YamlText)key, Read()));
        }
        return [.. entries];
    }
}
