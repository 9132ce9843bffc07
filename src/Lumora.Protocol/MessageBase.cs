using System.Collections.Concurrent;
using System.Reflection;

namespace Lumora.Protocol;

/// <summary>The message name of a record's class, which its envelope and the record itself carry.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true, Inherited = false)]
public sealed class MessageAttribute(string name, bool log = true) : Attribute
{
    public string Name { get; } = name;
    public bool Log { get; } = log;
}

/// <summary>The base of every envelope and record: its message name, taken from the class's first attribute.</summary>
public abstract class MessageBase
{
    private static readonly ConcurrentDictionary<Type, MessageAttribute?> attributes = new();

    public string? Name;
    public bool Log;

    protected MessageBase()
    {
        var attribute = attributes.GetOrAdd(
            GetType(),
            type => type.GetCustomAttributes<MessageAttribute>(false).FirstOrDefault()
        );
        Name = attribute?.Name;
        Log = attribute?.Log ?? false;
    }
}

/// <summary>The base of every request record.</summary>
public abstract class MessageRequest : MessageBase;
