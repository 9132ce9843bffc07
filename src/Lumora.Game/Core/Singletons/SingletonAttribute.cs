namespace Lumora.Game.Core.Singletons;

/// <summary>Says where a singleton comes from when the scene has none, and whether it survives scene changes.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class SingletonAttribute(string name, bool isDontDestroy = false) : Attribute
{
    /// <summary>The resource path of its template.</summary>
    public string Name => name;

    public bool IsDontDestroy => isDontDestroy;
}
