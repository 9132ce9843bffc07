using System.Collections.Concurrent;
using System.Reflection;
using Lumora.Engine.Content.Yaml;

namespace Lumora.Engine.Content.Binding;

/// <summary>The classes that content can name.</summary>
internal sealed class TypeCatalogue(IEnumerable<Assembly> assemblies)
{
    // Listing an assembly's types loads every one of them, a fifth of a second of the start for the game's: each is
    // listed once a process, on a thread of its own, and a catalogue waits for the lists that it needs.
    private static readonly ConcurrentDictionary<Assembly, Lazy<Index>> indexes = [];

    private readonly Index[] sources = [.. WithEngine(assemblies).Select(assembly => IndexOf(assembly).Value)];

    /// <summary>Starts listing the assemblies' types on other threads, for catalogues made later.</summary>
    public static void ListAhead(IEnumerable<Assembly> assemblies)
    {
        foreach (var index in WithEngine(assemblies).Select(IndexOf).Where(index => !index.IsValueCreated))
            Task.Run(() => index.Value);
    }

    private static IEnumerable<Assembly> WithEngine(IEnumerable<Assembly> assemblies) =>
        assemblies.Prepend(typeof(App).Assembly).Distinct();

    private static Lazy<Index> IndexOf(Assembly assembly) =>
        indexes.GetOrAdd(assembly, assembly => new Lazy<Index>(() => new Index(assembly)));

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
