using System.Collections;
using System.Reflection;
using Lumora.Server.Storage;
using Microsoft.Extensions.DependencyInjection;
using Orleans.Serialization;

namespace Lumora.Server.Tests;

/// <summary>
/// A stopping node hands each of its grains to another with the grain's state, through the runtime's own codecs:
/// every state that a grain keeps, and all that it holds, must have one, or the hand-over fails.
/// </summary>
public class GrainStateCodecTests
{
    /// <summary>The state type of every persistent state that a grain of the server declares.</summary>
    public static TheoryData<Type> States() => [.. StateTypes()];

    private static IEnumerable<Type> StateTypes() =>
        typeof(ServerHost)
            .Assembly.GetTypes()
            .Where(type => typeof(Grain).IsAssignableFrom(type))
            .SelectMany(grain => grain.GetConstructors())
            .SelectMany(constructor => constructor.GetParameters())
            .Where(parameter => parameter.GetCustomAttribute<PersistentStateAttribute>() is not null)
            .Select(parameter => parameter.ParameterType.GetGenericArguments().Single())
            .Distinct()
            .OrderBy(type => type.Name);

    [Fact]
    public void EveryGrainsStateIsFound() => Assert.Contains(typeof(Accounts.AccountState), StateTypes());

    [Theory]
    [MemberData(nameof(States))]
    public void AFilledStateCrossesTheRuntimesCodecWhole(Type state)
    {
        using var services = new ServiceCollection()
            .AddSerializer(builder => builder.AddAssembly(typeof(ServerHost).Assembly))
            .BuildServiceProvider();
        var serializer = services.GetRequiredService<Serializer>();
        var filled = Fill(state, 0);

        var bytes = serializer.SerializeToArray(filled);
        var copy = serializer.Deserialize<object>(bytes);

        // The stored JSON of both must be the same: nothing that storage keeps may be lost on the way.
        var json = new JsonStateSerializer();
        Assert.IsType(state, copy);
        Assert.Equal(json.Serialize(filled).ToString(), json.Serialize(copy).ToString());
    }

    /// <summary>An instance with every member set to something other than its default, collections holding one.</summary>
    private static object Fill(Type type, int depth)
    {
        Assert.True(depth < 8, $"{type} nests too deeply to fill");
        if (type == typeof(string))
            return $"text{depth}";
        if (type == typeof(bool))
            return true;
        if (type == typeof(DateTime))
            return new DateTime(2026, 5, 4, 3, 2, 1, DateTimeKind.Utc);
        if (type == typeof(byte[]))
            return new byte[] { 1, 2, 3 };
        if (type.IsEnum)
            return Enum.GetValues(type).Cast<object>().Last();
        if (type.IsPrimitive)
            return Convert.ChangeType(7 + depth, type, System.Globalization.CultureInfo.InvariantCulture);
        if (Nullable.GetUnderlyingType(type) is { } inner)
            return Fill(inner, depth);
        if (type.IsArray)
        {
            var array = Array.CreateInstance(type.GetElementType()!, 1);
            array.SetValue(Fill(type.GetElementType()!, depth + 1), 0);
            return array;
        }
        if (type.IsGenericType && type.GetInterface("IEnumerable`1") is { } || type.IsInterface)
            return FillCollection(type, depth);

        var constructor = type.GetConstructors().OrderBy(c => c.GetParameters().Length).First();
        var instance = constructor.Invoke([
            .. constructor.GetParameters().Select(parameter => Fill(parameter.ParameterType, depth + 1)),
        ]);
        foreach (var property in type.GetProperties().Where(p => p.SetMethod is { IsPublic: true }))
            property.SetValue(instance, Fill(property.PropertyType, depth + 1));
        foreach (var field in type.GetFields().Where(f => !f.IsInitOnly && !f.IsLiteral && !f.IsStatic))
            field.SetValue(instance, Fill(field.FieldType, depth + 1));
        return instance;
    }

    private static object FillCollection(Type type, int depth)
    {
        var arguments = type.GetGenericArguments();
        if (arguments.Length == 2)
        {
            var map = (IDictionary)Activator.CreateInstance(typeof(Dictionary<,>).MakeGenericType(arguments))!;
            map.Add(Fill(arguments[0], depth + 1), Fill(arguments[1], depth + 1));
            return map;
        }
        var concrete = type.IsInterface ? typeof(List<>).MakeGenericType(arguments) : type;
        var collection = Activator.CreateInstance(concrete)!;
        concrete.GetMethod("Add")!.Invoke(collection, [Fill(arguments[0], depth + 1)]);
        return collection;
    }
}
