/*
 * Turns one entry of a clip's content into pairs of a target and its track. The key is split at
 * its first dot into node names and a member; each node found is then read against the same keys,
 * as a part of its pose, its active flag or a member of one of its components. All of these end in
 * ReadKeys, which times the keys, takes off their eases and sorts them. The clip's length and
 * default ease are the only state and never change, so entries can be read in any order.
 */
using Lumora.Engine.Content.Yaml;

namespace Lumora.Engine.Animation;

/// <summary>Reads the tracks of one clip, such as <c>wingL, -wingR.angle: { 0.2: 30 outBack, 0.5: 0 }</c>.</summary>
internal sealed class TrackReader(float length, Ease? defaultEase)
{
    /// <summary>Written in the place of an ease, it makes the value jump.</summary>
    private const string Step = "step";

    /// <summary>
    /// Serves only to suggest spellings. The names that work are the cases in Read, so a new one
    /// belongs in both places.
    /// </summary>
    private static readonly string[] NodeMembers =
    [
        "x",
        "y",
        "position",
        "angle",
        "scale",
        "scaleX",
        "scaleY",
        "active",
    ];

    /// <summary>
    /// The upper bound keeps out infinity, and NaN fails both comparisons.
    /// </summary>
    public static float ReadSeconds(ContentValue value) =>
        value.As<float>() is >= 0 and < float.PositiveInfinity and var seconds
            ? seconds
            : throw value.Error($"expected seconds from 0 up, not '{value.Text}'");

    public static Ease? ReadEase(ContentValue value)
    {
        // Content writes eases in camel case, so OutBack is offered as outBack.
        var names = Enum.GetNames<Ease>().Select(name => char.ToLowerInvariant(name[0]) + name[1..]);
        return value.OneOf([.. names, Step], "ease") == Step ? null : Enum.Parse<Ease>(value.Text, ignoreCase: true);
    }

    /// <summary>
    /// The query is lazy: nothing is looked up, and no error is thrown, until the caller enumerates
    /// it.
    /// </summary>
    public IEnumerable<(Target, Track)> Read(ContentValue key, ContentValue keys)
    {
        var parts = key.Text.Split('.', 2);
        // The key "wingL, -wingR.angle" gives two tracks, the second with a mirror of -1. An empty
        // name, as in ".alpha", stands for the node that holds the content.
        return from name in parts[0].Split(',', StringSplitOptions.TrimEntries)
            from node in FindNodes(key.WithText(name.TrimStart('-')))
            from track in Read(node, key.WithText(parts[1]), keys, mirror: name.StartsWith('-') ? -1 : 1)
            select track;
    }

    private static IEnumerable<Node> FindNodes(ContentValue name)
    {
        Node[] nodes =
            name.Text == "" ? [name.Node]
            : name.Text.EndsWith('*') ? [.. References.ReadMatching(typeof(Node), name).Cast<Node>()]
            : [References.FindNode(name.Text, name)];
        return nodes.All(node => node.IsWithin(name.Node))
            ? nodes
            : throw name.Error($"'{name.Text}' is not below {name.Node.Path}");
    }

    private (Target, Track)[] Read(Node node, ContentValue member, ContentValue keys, float mirror)
    {
        (Target, Track) Pose(PosePart part, Func<ContentValue, float> read) =>
            (new Target(node, part), ReadKeys(keys, isSmooth: true, value => TrackValue.Of(read(value))));

        // Mirroring flips only x and the angle, so 30 degrees becomes -30 while y and scale stay
        // as written. These names win over members of components: "angle" is the node's own, and
        // that of a Bob has to be written "Bob.angle".
        return member.Text switch
        {
            "x" => [Pose(PosePart.X, value => value.As<float>() * mirror)],
            "y" => [Pose(PosePart.Y, value => value.As<float>())],
            "position" =>
            [
                Pose(PosePart.X, value => ReadPoint(value).X * mirror),
                Pose(PosePart.Y, value => ReadPoint(value).Y),
            ],
            "angle" => [Pose(PosePart.Angle, value => value.As<float>() * mirror)],
            "scaleX" => [Pose(PosePart.ScaleX, value => value.As<float>())],
            "scaleY" => [Pose(PosePart.ScaleY, value => value.As<float>())],
            "scale" =>
            [
                Pose(PosePart.ScaleX, value => value.As<Vector2>().X),
                Pose(PosePart.ScaleY, value => value.As<Vector2>().Y),
            ],
            "active" => [(new Target(node), ReadValues(keys, typeof(bool)))],
            _ => [ReadMember(node, member, keys)],
        };
    }

    // One number would do for both elsewhere, but here `position: [0, 1]` would silently become two keys.
    private static Vector2 ReadPoint(ContentValue value) =>
        value.IsList ? value.As<Vector2>() : throw value.Error("each key of a position is [x, y]");

    /// <summary>Reads <c>alpha</c>, or <c>Sprite.alpha</c> where several components of the node have one.</summary>
    private (Target, Track) ReadMember(Node node, ContentValue name, ContentValue keys)
    {
        var (className, key) = name.Text.Split('.', 2) is [var first, var second] ? (first, second) : (null, name.Text);
        var components = node.Components.Where(each => className is null || IsA(each.GetType(), className)).ToArray();
        var owners = components.Where(each => TypeOf(each).Member(key) is not null).ToArray();
        // A sole owner wins; among several, the one that has the member as its main field, if
        // there is just one such. Anything else is an error, as a guess could animate the wrong
        // component.
        var owner = owners switch
        {
            [var only] => only,
            // On a screen, `alpha` means that of its canvas group, whose main field it is.
            _ when owners.Where(each => TypeOf(each).Member(key)!.IsMain).ToArray() is [var main] => main,
            [var one, ..] => throw name.Error(
                $"several components of {node.Path} have '{key}'; write {one.GetType().Name}.{key}"
            ),
            _ => throw name.Error(
                $"{node.Path} has no '{name.Text}' to animate"
                    + Spelling.Suggest(
                        key,
                        components.SelectMany(each => TypeOf(each).Members).Select(m => m.Key).Concat(NodeMembers)
                    )
            ),
        };
        var member =
            AnimatedMember.Of(TypeOf(owner).Member(key)!)
            ?? throw name.Error($"'{key}' is not a float, vector, colour, flag or picture that can be set");
        return (new Target(owner, Member: member), ReadValues(keys, member.Type));

        static ContentType TypeOf(Component component) => ContentType.Of(component.GetType());
        // Base classes count too, so "Pulse.dim" also finds a Flicker.
        static bool IsA(Type? type, string name) => type is not null && (type.Name == name || IsA(type.BaseType, name));
    }

    /// <summary>
    /// Flags and pictures have nothing in between, so they are not smooth: their keys carry no ease
    /// and the value jumps. The last arm also takes a null, which becomes a track value without a
    /// picture.
    /// </summary>
    private Track ReadValues(ContentValue keys, Type type) =>
        ReadKeys(
            keys,
            isSmooth: type != typeof(bool) && type != typeof(Picture),
            value =>
                value.As(type) switch
                {
                    float number => TrackValue.Of(number),
                    Vector2 pair => TrackValue.Of(pair),
                    Color color => TrackValue.Of(color),
                    bool flag => TrackValue.Of(flag),
                    var picture => TrackValue.Of((Picture?)picture),
                }
        );

    private Track ReadKeys(ContentValue keys, bool isSmooth, Func<ContentValue, TrackValue> read)
    {
        var keyframes = Timed(keys, isSmooth)
            .Select(key =>
            {
                // The ease has to come off first, since the reader of values expects "30" and not
                // "30 outBack".
                var (value, ease) = isSmooth ? SplitEase(key.Value) : (key.Value, null);
                return new Keyframe(key.Time, read(value), ease);
            });
        // Track.Sample stops at the first key later than the time it is asked for, so it needs
        // them in order. The sort is stable: of two keys at the same time, the one written last
        // holds from then on.
        return new Track([.. keyframes.OrderBy(key => key.Time)]);
    }

    private IEnumerable<(float Time, ContentValue Value)> Timed(ContentValue keys, bool isSmooth)
    {
        // Times written out are taken as they are and not compared with the clip's length.
        if (keys.IsMap)
            return keys.Entries.Select(entry => (ReadSeconds(entry.Key), entry.Value));

        var items = keys.Items;
        if (items.Count == 0)
            throw keys.Error("a track needs a value");
        if (items.Count > 1 && length <= 0)
            throw keys.Error("evenly spaced keys need the clip's length");

        // Smooth values reach the last one at the end; frames and flags each get an equal share of the time.
        var gaps = Math.Max(1, isSmooth ? items.Count - 1 : items.Count);
        // In a clip of 0.6 s, four numbers fall at 0, 0.2, 0.4 and 0.6, but four pictures at 0,
        // 0.15, 0.3 and 0.45, so that the last is seen as long as the others. A lone item lands at
        // 0 whatever the length.
        return items.Select((item, i) => (length * ((float)i / gaps), item));
    }

    /// <summary>Takes the ease off <c>30 outBack</c> or <c>[0, 1, outBack]</c>.</summary>
    private (ContentValue Value, Ease? Ease) SplitEase(ContentValue key)
    {
        if (key.IsText && key.Text.Split(' ', 2, StringSplitOptions.TrimEntries) is [var value, var ease])
            return (key.WithText(value), ReadEase(key.WithText(ease)));
        // Three items are read as a pair and its ease; a list of any other size stays whole and
        // gets the default ease.
        if (key.Raw is YamlList { Items: [var x, var y, var named] } list)
            return (key.Child(list with { Items = [x, y] }), ReadEase(key.Child(named)));
        // Without a default ease this is null, and the value jumps as it does for "step".
        return (key, defaultEase);
    }
}
