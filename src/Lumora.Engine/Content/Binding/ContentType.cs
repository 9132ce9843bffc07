/*
 * Works out by reflection how content treats each type and which fields and properties it may set.
 * ContentType.Of returns one shared description per type from a static cache. Its constructor
 * classifies the type at once, but Members and ReadCustom wait for their first use, so a class
 * with a field of its own type does not recurse without end. Each ContentMember wraps one field or
 * property, asks ContentType.Of about the member's type, and then reads and writes values through
 * Get and Set.
 */
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Lumora.Engine.Content.Binding;

/// <summary>How content reads and copies the values of a type.</summary>
public enum ValueKind
{
    /// <summary>Not for content: delegates, handles and the like.</summary>
    Unsupported,

    /// <summary>A number, flag, text, enum or vector.</summary>
    Plain,

    /// <summary>An <see cref="IContentValue{TSelf}"/>.</summary>
    Custom,
    Asset,

    /// <summary>A node or a component of the same tree.</summary>
    Reference,
    List,
    Dictionary,
    Record,
}

/// <summary>What content knows of a type, worked out once.</summary>
public sealed class ContentType
{
    internal const BindingFlags AnyInstance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>
    /// Threads may race to build the same entry, but GetOrAdd hands all of them the one that was
    /// stored. float and float? get separate entries whose Type is float in both.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, ContentType> known = [];

    private ContentType(Type type)
    {
        Type = type;
        // Must be set before Classify runs, which reads it for lists and dictionaries. float[]
        // gives [float].
        Arguments = type.IsArray ? [type.GetElementType()!] : type.GenericTypeArguments;
        Kind = Classify();
        Needs = [.. type.GetCustomAttributes<NeedsAttribute>().Select(needs => needs.Component)];
        Hooks = type.IsSubclassOf(typeof(Component)) ? Component.OverriddenHooks(type) : 0;
    }

    public Type Type { get; }
    public ValueKind Kind { get; }

    /// <summary>The members that content sets, those of base classes first.</summary>
    /// <remarks>Runs on other threads must get the very same members, which are compared by identity.</remarks>
    public ContentMember[] Members =>
        field ?? Interlocked.CompareExchange(ref field, [.. FindMembers(Type)], null) ?? field;

    /// <summary>
    /// Base members come first, so taking the last match lets a derived class override the main
    /// member of its base.
    /// </summary>
    internal ContentMember? MainField => Array.FindLast(Members, member => member.IsMain);

    /// <summary>A list's item type, or a dictionary's key and value types.</summary>
    internal Type[] Arguments { get; }
    internal Type[] Needs { get; }
    internal Hook Hooks { get; }

    /// <summary>
    /// T is known only at run time, so ReadAs is closed over Type once and kept as a delegate. Use
    /// it only for the Custom kind: other types break the constraint and MakeGenericMethod throws.
    /// </summary>
    internal Func<ContentValue, object?> ReadCustom =>
        field ??= typeof(ContentType)
            .GetMethod(nameof(ReadAs), BindingFlags.Static | BindingFlags.NonPublic)!
            .MakeGenericMethod(Type)
            .CreateDelegate<Func<ContentValue, object?>>();

    /// <summary>A nullable value type counts as the type inside it.</summary>
    public static ContentType Of(Type type) =>
        known.GetOrAdd(type, static type => new ContentType(Nullable.GetUnderlyingType(type) ?? type));

    /// <summary>The member that a file means by a key: its name, whose first letter may be lower-cased.</summary>
    public ContentMember? Member(string key)
    {
        ContentMember? found = null;
        foreach (var member in Members)
        {
            // An exact name beats a lower-cased one: with members `Speed` and `speed`, the key
            // "speed" finds `speed` in whichever order they come. Between equal matches the later
            // one wins, which is the more derived.
            if (member.Name == key || member.Key == key && found?.Name != key)
                found = member;
        }
        return found;
    }

    private static object? ReadAs<T>(ContentValue value)
        where T : IContentValue<T> => T.Read(value);

    private ValueKind Classify()
    {
        if (
            Type.IsPrimitive
            || Type.IsEnum
            || Type == typeof(string)
            || Type == typeof(Vector2)
            || Type == typeof(decimal)
        )
            return ValueKind.Plain;
        // The type argument must be the type itself, so a subclass that only inherits the
        // interface of its base is not Custom.
        if (Type.GetInterfaces().Any(face => Is(face, typeof(IContentValue<>)) && face.GenericTypeArguments[0] == Type))
            return ValueKind.Custom;
        if (Type.IsAssignableTo(typeof(Asset)))
            return ValueKind.Asset;
        if (Type.IsSZArray || Is(Type, typeof(List<>)))
            return IfArgumentsAreSupported(ValueKind.List);
        if (Is(Type, typeof(Dictionary<,>)))
            return IfArgumentsAreSupported(ValueKind.Dictionary);
        // Has to follow the tests above, because string, List and Dictionary are in System
        // namespaces too and would be refused here.
        if (Type.Namespace?.Split('.')[0] is "System" or "R3" || Type.IsAssignableTo(typeof(Delegate)))
            return ValueKind.Unsupported;
        // Comes before the record test, which would otherwise accept a component that has a public
        // parameterless constructor.
        if (Type == typeof(Node) || Type.IsAssignableTo(typeof(Component)) || Type.IsInterface)
            return ValueKind.Reference;
        return Type.IsValueType || !Type.IsAbstract && Type.GetConstructor([]) is not null
            ? ValueKind.Record
            : ValueKind.Unsupported;
    }

    /// <summary>
    /// Looks through nesting: a List&lt;List&lt;Action&gt;&gt; is refused because Action is.
    /// </summary>
    private ValueKind IfArgumentsAreSupported(ValueKind kind) =>
        Arguments.All(argument => Of(argument).Kind != ValueKind.Unsupported) ? kind : ValueKind.Unsupported;

    private static bool Is(Type type, Type generic) => type.IsGenericType && type.GetGenericTypeDefinition() == generic;

    /// <summary>
    /// Walks up one class at a time with DeclaredOnly, since reflection on a derived class does not
    /// return the private fields of its bases.
    /// </summary>
    private static IEnumerable<ContentMember> FindMembers(Type? type)
    {
        if (type is null || type == typeof(object))
            return [];
        const BindingFlags declared = AnyInstance | BindingFlags.DeclaredOnly;
        var fields = type.GetFields(declared)
            .Where(IsContent)
            .Select(field => new ContentMember(field, field.FieldType));
        var properties = type.GetProperties(declared)
            .Where(property => property.IsDefined(typeof(ContentAttribute), false) || IsMarked(property))
            .Select(property => new ContentMember(property, property.PropertyType));
        return FindMembers(type.BaseType).Concat(fields).Concat(properties);
    }

    /// <summary>
    /// The content mark alone is enough, even on a private or read-only field. Without it a field
    /// must be public, not marked as runtime, of a supported type, and writable unless its type is
    /// an ICopied.
    /// </summary>
    private static bool IsContent(FieldInfo field) =>
        field.IsDefined(typeof(ContentAttribute))
        || field.IsPublic
            && (!field.IsInitOnly || field.FieldType.IsAssignableTo(typeof(ICopied)))
            && !field.IsDefined(typeof(RuntimeAttribute))
            && Of(field.FieldType).Kind != ValueKind.Unsupported;

    private static bool IsMarked(PropertyInfo property) =>
        property.IsDefined(typeof(MainFieldAttribute), false) || property.IsDefined(typeof(NodeKeyAttribute), false);
}

/// <summary>A field or property that content sets.</summary>
public sealed class ContentMember
{
    /// <summary>
    /// Where values are really read and written; differs from Info only for a property without a
    /// setter.
    /// </summary>
    private readonly MemberInfo storage;

    internal ContentMember(MemberInfo info, Type type)
    {
        Info = info;
        Type = ContentType.Of(type);
        Key = char.ToLowerInvariant(Name[0]) + Name[1..];
        // The C# `required` keyword leaves this attribute on the member.
        IsRequired = info.IsDefined(typeof(RequiredMemberAttribute));
        IsMain = info.IsDefined(typeof(MainFieldAttribute));
        KeyedBy = info.GetCustomAttribute<KeyedByAttribute>()?.EnumType;
        Range = info.GetCustomAttribute<RangeAttribute>();
        // Type has already unwrapped nullables, so a float? may have a range.
        if (Range is not null && !IsNumber(Type.Type))
            throw new InvalidOperationException($"{info.DeclaringType!.Name}.{Name} has a range but is no number");
        // A property without a setter is set through its backing field, so it has to be an
        // auto-property.
        storage = info is PropertyInfo { CanWrite: false }
            ? info.DeclaringType!.GetField($"<{Name}>k__BackingField", ContentType.AnyInstance)!
            : info;
    }

    public MemberInfo Info { get; }
    public ContentType Type { get; }
    public string Name => Info.Name;

    /// <summary>The name as files usually write it.</summary>
    public string Key { get; }

    internal bool IsRequired { get; }
    internal bool IsMain { get; }
    internal Type? KeyedBy { get; }
    internal RangeAttribute? Range { get; }

    /// <summary>
    /// Throws at the value, or at the whole record for a default, unless the member's range admits it.
    /// </summary>
    internal void RequireInRange(object target, ContentValue at, bool isDefault)
    {
        // Checks what the target holds now, so the value must be set first; `at` only places the
        // error. A null passes.
        if (Range is null || Get(target) is not { } number)
            return;
        double value = Convert.ToDouble(number, System.Globalization.CultureInfo.InvariantCulture);
        if (!Range.Admits(value))
            throw at.Error($"{(isDefault ? "the default of " : "")}{Key} must be {Range.Describe(value)}");
    }

    /// <summary>
    /// bool and char are primitives but not numbers, while decimal is a number but not a primitive.
    /// </summary>
    private static bool IsNumber(Type type) =>
        type.IsPrimitive && type != typeof(bool) && type != typeof(char) || type == typeof(decimal);

    public object? Get(object target) =>
        storage is FieldInfo field ? field.GetValue(target) : ((PropertyInfo)storage).GetValue(target);

    /// <summary>
    /// A struct target must be passed as a box that the caller keeps, because the change is made
    /// inside that box.
    /// </summary>
    public void Set(object target, object? value)
    {
        // DoNotWrapExceptions lets an error thrown by a setter reach the caller as itself, not
        // inside a TargetInvocationException.
        if (storage is FieldInfo field)
            field.SetValue(target, value);
        else
            ((PropertyInfo)storage).SetValue(target, value, BindingFlags.DoNotWrapExceptions, null, null, null);
    }
}
