/*
 * Turns one content value into the members of an object that already exists. FieldsOf first brings
 * every accepted shape to a mapping. ReadInto then reads the written entries and afterwards
 * handles the members left over, which may bind by name, keep their default or be reported as
 * missing. Each member is handled in its own Attempt, and its range is checked once it has its
 * value.
 */
using Lumora.Engine.Content.Yaml;

namespace Lumora.Engine.Content.Binding;

/// <summary>Fills the members of a component, an asset or a plain record.</summary>
internal static class RecordReader
{
    public static object ReadInto(object target, ContentValue value)
    {
        var type = ContentType.Of(target.GetType());
        var fields = FieldsOf(type, value);
        HashSet<ContentMember> written = [];
        // A removed entry is skipped here, so its member is treated below as if it had not been
        // written.
        foreach (var (key, raw) in fields.Entries.Where(entry => !entry.Value.IsRemoval))
        {
            value.Library.Attempt(() =>
            {
                var member = type.Member(key.Text) ?? throw key.Fail(UnknownField(type, key.Text));
                // Marked before the value is read, so a member whose value is null or fails to
                // read is not also bound by name or reported as missing below.
                written.Add(member);
                var given = value.Child(raw);
                Read(target, member, given);
                member.RequireInRange(target, given, isDefault: false);
            });
        }

        foreach (var member in type.Members.Where(member => !written.Contains(member)))
        {
            value.Library.Attempt(() => BindUnwritten(target, member, value));
            value.Library.Attempt(() => member.RequireInRange(target, value, isDefault: true));
        }
        if (target is IValidated validated)
            value.Library.ValidateLater(validated, fields);
        return target;
    }

    private static string UnknownField(ContentType type, string key) =>
        $"{type.Type.Name} has no field '{key}'{Spelling.Suggest(key, type.Members.Select(member => member.Key))}";

    /// <summary>A record is a mapping, the value of its main field, a row of its fields in order, or a named entry.</summary>
    private static YamlMap FieldsOf(ContentType type, ContentValue value)
    {
        var raw = value.Raw;
        if (raw is YamlMap)
            return value.Included();
        // Tested before the row form, so a list given to a type with a main field goes to that
        // field whole.
        if (type.MainField is { } main && !raw.IsNull)
            return raw.NewMap([new(raw.NewText(main.Name), raw)]);
        // Text that is left over names an entry, whose own value goes through the same steps
        // again.
        if (raw is not YamlList row)
            return raw.IsNull
                ? raw.AsMap()
                : FieldsOf(type, value.Named() ?? throw value.Error($"unknown entry '{value.Text}'"));
        // A row may be shorter than the members: with three members, [4, 5] fills the first two
        // and leaves the third unwritten.
        return row.Items.Length <= type.Members.Length
            ? row.NewMap(row.Items.Zip(type.Members, (item, member) => new YamlEntry(item.NewText(member.Name), item)))
            : throw value.Error($"{type.Type.Name} has only {type.Members.Length} fields");
    }

    private static void Read(object target, ContentMember member, ContentValue value)
    {
        if (!value.IsNull)
            member.Set(
                target,
                member.KeyedBy is { } keys
                    ? ValueReader.ReadKeyed(member.Type, keys, value)
                    : value.As(member.Type.Type)
            );
        else if (member.IsRequired)
            throw value.Error($"{target.GetType().Name} needs a value for '{member.Key}'");
        // Otherwise the member keeps its default; for a reference, that switches the binding by name off.
    }

    private static void BindUnwritten(object target, ContentMember member, ContentValue value)
    {
        // Only a component has a node to search from, so a required member of another record must
        // be written out. An optional member that finds nothing keeps its default.
        if (target is Component component && References.BindByName(component, member, value) is { } bound)
        {
            member.Set(target, bound);
        }
        else if (member.IsRequired)
        {
            string where = target is Component { Node.Path: var path } ? $" on {path}" : "";
            string hint = member.Type.Kind == ValueKind.Reference ? ", or a descendant of that name" : "";
            throw value.Error($"{target.GetType().Name}{where} needs '{member.Key}'{hint}");
        }
    }
}
