using System.Reflection;
using System.Runtime.CompilerServices;

namespace Lumora.Game.Tests;

public sealed class StaticStateTests
{
    /// <summary>
    /// The current run of each thread, the counter that hands out <see cref="PerRun{T}"/> slots, and the folder of the
    /// content that all runs of a process share, which is set before any run starts.
    /// </summary>
    private static readonly string[] Allowed = ["App.current", "PerRunStore.slotCount", "ContentFiles.shippedFolder"];

    [Theory]
    [InlineData("Lumora.Engine")]
    [InlineData("Lumora.Game")]
    [InlineData("Lumora.Services")]
    public void NoStaticFieldCanCarryStateFromOneRunToTheNext(string assembly)
    {
        var changeable = Assembly
            .Load(assembly)
            .GetTypes()
            .Where(type => !type.IsDefined(typeof(CompilerGeneratedAttribute)))
            .SelectMany(type => type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            .Where(field => !field.IsInitOnly && !field.IsLiteral)
            .Select(field => $"{field.DeclaringType!.Name}.{field.Name}");

        Assert.Empty(changeable.Except(Allowed));
    }
}
