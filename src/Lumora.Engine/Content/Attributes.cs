namespace Lumora.Engine.Content;

/// <summary>Lets content set, and copies copy, a property or a private field. Public fields need no mark.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class ContentAttribute : Attribute;

/// <summary>Hides a public field from content and from copies.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class RuntimeAttribute : Attribute;

/// <summary>The member that a bare value sets: <c>Sprite: enemies/raider</c>.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class MainFieldAttribute : Attribute;

/// <summary>A member that is written straight on the node (<c>size: [200, 80]</c>), which adds its component.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class NodeKeyAttribute : Attribute;

/// <summary>A component that this one cannot work without; it is added when the node lacks it.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public sealed class NeedsAttribute(Type component) : Attribute
{
    public Type Component => component;
}

/// <summary>A list with one row for each value of an enum, in its order. The file names every row.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class KeyedByAttribute(Type enumType) : Attribute
{
    public Type EnumType => enumType;
}

/// <summary>
/// The numbers that content may give a member, both ends included unless <see cref="AboveMin"/>. Loading refuses
/// any other at its file and line, and a default outside them at the component's line, since that is the code's.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class RangeAttribute(double min, double max) : Attribute
{
    public double Min => min;
    public double Max => max;

    /// <summary>The least end is left out: a period or a smoothing time must be above 0, not at it.</summary>
    public bool AboveMin { get; init; }

    public bool Admits(double value) => (AboveMin ? value > min : value >= min) && value <= max;

    public string Describe(double value) =>
        FormattableString.Invariant(
            $"{(AboveMin ? $"above {min} and at most {max}" : $"from {min} to {max}")}, not {value}"
        );
}
