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
