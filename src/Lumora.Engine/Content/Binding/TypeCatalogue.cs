using System.Collections.Concurrent;
using System.Reflection;
using Lumora.Engine.Content.Yaml;

namespace Lumora.Engine.Content.Binding;

/// <summary>The classes that content can name.</summary>
internal sealed class TypeCatalogue(IEnumerable<Assembly> assemblies)
{
    private static readonly ConcurrentDictionary<Assembly, Index> indexes = [];

    private readonly Index[] sources =
    [
        .. assemblies.Prepend(typeof(App).Assembly).Distinct().Select(a => indexes.GetOrAdd(a, a => new Index(a))),
    ];

    public IEnumerable<Type> Implementing<T>() =>
        sources.SelectMany(index => index.Types).Where(type => type.IsAssignableTo(typeof(T)) && !type.IsAbstract);

    /// <summary>The class of that name below <typeparamref name="T"/>. It may be abstract.</summary>
    public Type? Find<T>(string name, YamlValue use)
    {
        Type[] found = [.. sources.SelectMany(index => index.ByName[name]).Where(t => t.IsSubclassOf(typeof(T)))];
        return found.Length > 1
            ? throw use.Fail($"'{name}' could be {string.Join(" or ", found.Select(type => type.FullName))}")
            : found.FirstOrDefault();
    }

    /// <summary>The component whose member is written straight on the node under this key.</summary>
    public Type? OwnerOfNodeKey(string key) =>
        sources.Select(index => index.NodeKeys.GetValueOrDefault(key)).FirstOrDefault(type => type is not null);

    private sealed class Index(Assembly assembly)
    {
        public Type[] Types { get; } = [.. assembly.GetTypes().Where(type => type.IsClass && !type.IsGenericType)];

        public ILookup<string, Type> ByName => field ??= Types.ToLookup(type => type.Name);

        public Dictionary<string, Type> NodeKeys =>
            field ??= Types
                .Where(type => type.IsSubclassOf(typeof(Component)))
                .SelectMany(type => type.GetMembers(ContentType.AnyInstance | BindingFlags.DeclaredOnly))
                .Where(member =>
                    member is FieldInfo or PropertyInfo && member.IsDefined(typeof(NodeKeyAttribute), false)
                )
                .ToDictionary(
                    member => char.ToLowerInvariant(member.Name[0]) + member.Name[1..],
                    m => m.DeclaringType!
                );
    }
}
