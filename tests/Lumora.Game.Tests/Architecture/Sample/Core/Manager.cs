namespace Lumora.Game.Tests.Architecture.Sample.Core;

// A foundation that reaches into its features in each way that compiled code can. Nothing here runs.

public sealed class Manager
{
    /// <summary>A field of a feature's type, as the manager once held the lessons.</summary>
    public Tutorial.Lessons? lessons;

    /// <summary>A feature's type as a generic argument.</summary>
    public List<Hangar.Cells> cells = [];
}

public static class Helper
{
    /// <summary>A call in a method's body, as the grants once called the gifts.</summary>
    public static void Grant() => Shop.Gifts.Grants.Grant();
}

public sealed class Loader
{
    /// <summary>An iterator, whose body the compiler moves into a class of its own.</summary>
    public IEnumerable<int> ReadAhead()
    {
        foreach (string screen in Lobby.Screens.All)
            yield return screen.Length;
    }
}

public sealed class Counter
{
    /// <summary>A lambda, whose body the compiler moves into a class of its own.</summary>
    public Func<int> count = () => new Hangar.Cells().Count;
}

/// <summary>A feature's type named in an attribute.</summary>
[Needs(typeof(Hangar.Cells))]
public sealed class Marked;

[AttributeUsage(AttributeTargets.Class)]
public sealed class NeedsAttribute(Type type) : Attribute
{
    public Type Type { get; } = type;
}

/// <summary>What the features may use of the foundation.</summary>
public static class Shared
{
    public static int Zones => 12;
}
