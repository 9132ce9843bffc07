using Lumora.Engine.Content.Yaml;
using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Lumora.Engine.Content;

/// <summary>
/// A template or table file holds something. An empty one, or one of comments alone, loads as an empty node or a
/// table of defaults without a word, which is never what its author meant.
/// </summary>
internal sealed class BlankFileRule : IContentRule
{
    public IEnumerable<ContentError> Check()
    {
        foreach (
            string file in Assets
                .Files.List(Sources.Templates, ".yaml")
                .Concat(Assets.Files.List(Sources.Data, ".yaml"))
        )
        {
            string text = Assets.Files.ReadText(file);
            if (string.IsNullOrWhiteSpace(text))
                yield return new(file, 1, "the file is empty");
            else if (HoldsNoDocument(text))
                yield return new(file, 1, "the file holds nothing but comments");
        }
    }

    private static bool HoldsNoDocument(string text)
    {
        var parser = new Parser(new StringReader(text));
        try
        {
            parser.Consume<StreamStart>();
            return !parser.Accept<DocumentStart>(out _);
        }
        catch (YamlException)
        {
            // A file that is no YAML is named by its load.
            return false;
        }
    }
}
