/*
 * Switches on the kind of a ContentType to decide how a ContentValue becomes an object. Read is
 * the way in; lists call it again for their items, and ContentValue.As leads back to it for rows,
 * dictionary keys and values, and the parts of a vector. Bad content throws a ContentException,
 * but each list item or dictionary entry is read through ContentLibrary.Attempt, which notes the
 * error and lets the next one be read.
 */
using System.Collections;
using System.Globalization;

namespace Lumora.Engine.Content.Binding;

/// <summary>Turns a written value into an object of the type that its member has.</summary>
internal static class ValueReader
{
    /// <summary>
    /// The order of the arms matters: plain values, lists and dictionaries come before the null
    /// test, so a written null still reaches their own readers. Of the kinds below it, only a value
    /// type gets past that test with a null.
    /// </summary>
    public static object? Read(ContentType type, ContentValue value) =>
        type.Kind switch
        {
            ValueKind.Plain => ReadPlain(type.Type, value),
            ValueKind.List => NewList(type, ReadItems(ContentType.Of(type.Arguments[0]), value)),
            ValueKind.Dictionary => ReadDictionary(type, value),
            _ when value.IsNull && !type.Type.IsValueType => null,
            ValueKind.Custom => type.ReadCustom(value),
            ValueKind.Asset => value.Library.ReadAsset(type.Type, value),
            ValueKind.Reference => References.Read(type.Type, value),
            ValueKind.Record => RecordReader.ReadInto(Activator.CreateInstance(type.Type)!, value),
            _ => throw value.Error($"content cannot set a {type.Type.Name}"),
        };

    /// <summary>Reads a list whose rows are named after the values of an enum.</summary>
    public static object ReadKeyed(ContentType type, Type enumType, ContentValue value)
    {
        string[] names = Enum.GetNames(enumType);
        // By value, so that two names of one value share a row.
        object[] keys = [.. Enum.GetValues(enumType).Cast<object>().Distinct()];
        var rows = new Dictionary<object, ContentValue>();
        foreach (var row in value.Entries)
        {
            // OneOf comes first because Enum.Parse alone would also take numbers and
            // comma-separated names. If A and B both stand for 1, rows A and B parse to equal keys
            // and the second is refused.
            if (!rows.TryAdd(Enum.Parse(enumType, row.Key.OneOf(names, enumType.Name)), row.Value))
                throw row.Value.Error("this row is already given under another name");
        }

        // The finished list follows Enum.GetValues, not the file, so an index equals its enum
        // value only where the values run 0, 1, 2 without a gap.
        object[] missing = [.. keys.Except(rows.Keys)];
        return missing.Length > 0
            ? throw value.Error($"no row for {string.Join(", ", missing)}")
            : NewList(type, [.. keys.Select(key => rows[key].As(type.Arguments[0]))]);
    }

    public static object NewList(ContentType type, IReadOnlyList<object?> items)
    {
        if (type.Type.IsArray)
        {
            var array = Array.CreateInstance(type.Arguments[0], items.Count);
            for (int i = 0; i < items.Count; i++)
                array.SetValue(items[i], i);
            return array;
        }

        // Any list type that is not an array needs a parameterless constructor and must implement
        // the non-generic IList.
        var list = (IList)Activator.CreateInstance(type.Type)!;
        foreach (object? item in items)
            list.Add(item);
        return list;
    }

    private static List<object?> ReadItems(ContentType itemType, ContentValue value)
    {
        bool holdsReferences = itemType.Kind == ValueKind.Reference;
        // A text may name a data entry that holds the whole list. For references and assets the
        // text is itself the name of an item, so it is left alone.
        if (!holdsReferences && itemType.Kind != ValueKind.Asset && value.Named() is { } named)
            value = named;

        List<object?> items = [];
        foreach (var item in value.Items)
        {
            // An item that fails is left out, which shortens the list; the noted error then makes
            // the outermost load throw.
            value.Library.Attempt(() =>
            {
                if (holdsReferences && item.IsText && item.Text.EndsWith('*'))
                    items.AddRange(References.ReadMatching(itemType.Type, item));
                else
                    items.Add(Read(itemType, item));
            });
        }
        return items;
    }

    private static IDictionary ReadDictionary(ContentType type, ContentValue value)
    {
        var dictionary = (IDictionary)Activator.CreateInstance(type.Type)!;
        // Setting by index lets a later entry replace an earlier one whose key converts to the
        // same value, as "1" and "01" do for int keys.
        foreach (var (key, item) in (value.Named() ?? value).Entries)
            value.Library.Attempt(() => dictionary[key.As(type.Arguments[0])!] = item.As(type.Arguments[1]));
        return dictionary;
    }

    /// <summary>As with fields, a name's first letter may be lower-cased.</summary>
    private static object ReadEnum(Type type, ContentValue value)
    {
        string[] names = Enum.GetNames(type);
        // An exact name wins. Otherwise "red" finds Red, while "RED" finds nothing and goes to
        // OneOf, which throws.
        string? lowered = names.Contains(value.Text)
            ? null
            : Array.Find(names, name => char.ToLowerInvariant(name[0]) + name[1..] == value.Text);
        return Enum.Parse(type, lowered ?? value.OneOf(names, type.Name));
    }

    private static object ReadPlain(Type type, ContentValue value)
    {
        if (type == typeof(Vector2))
            return ReadVector(value);
        if (type == typeof(string))
            return value.Text;
        if (type.IsEnum)
            return ReadEnum(type, value);
        if (
            type == typeof(float)
            && float.TryParse(value.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out float number)
        )
            return FiniteNumbers.Check(number, value);
        // Attempt catches only ContentException, so a parse failure has to become one here. For a
        // byte, "300" overflows and is reported as "expected a whole number, not '300'".
        try
        {
            return FiniteNumbers.Check(Convert.ChangeType(value.Text, type, CultureInfo.InvariantCulture), value);
        }
        catch (Exception exception) when (exception is FormatException or OverflowException)
        {
            string expected =
                type == typeof(bool) ? "true or false"
                : type == typeof(float) || type == typeof(double) ? "a number"
                : "a whole number";
            throw value.Error($"expected {expected}, not '{value.Text}'");
        }
    }

    /// <summary>
    /// Items turns a lone text into a list of one, so 2 gives (2, 2). The list [2] also has one
    /// item but is not text, and is refused.
    /// </summary>
    private static Vector2 ReadVector(ContentValue value) =>
        value.Items switch
        {
            [var both] when value.IsText => new(both.As<float>()),
            [var x, var y] => new(x.As<float>(), y.As<float>()),
            _ => throw value.Error("expected [x, y], or one number for both"),
        };
}
