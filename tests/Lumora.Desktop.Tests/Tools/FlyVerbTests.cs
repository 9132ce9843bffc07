using System.Text.Json;
using Lumora.Tools.Fly;

namespace Lumora.Desktop.Tests.Tools;

/// <summary>Level 1 flown headless by the pilot, which plays through the pointer alone.</summary>
public sealed class FlyVerbTests
{
    [Fact]
    public void ThePilotWinsLevelOneAndTheSameSeedFliesTheSameRun()
    {
        var first = Fly("--seed", "4");
        var again = Fly("--seed", "4");

        Assert.Equal("won", first.GetProperty("outcome").GetString());
        Assert.Equal(0, first.GetProperty("errors").GetArrayLength());
        Assert.True(first.GetProperty("kills").GetInt32() > 0);
        foreach (var field in new[] { "outcome", "seconds", "kills" })
            Assert.Equal(first.GetProperty(field).ToString(), again.GetProperty(field).ToString());
    }

    [Fact]
    public void AnAircraftThatNobodyFliesIsShotDownAndTheRunStillEnds() =>
        Assert.Equal("lost", Fly("--pilot", "idle").GetProperty("outcome").GetString());

    private static JsonElement Fly(params string[] arguments)
    {
        var output = new StringWriter();
        var console = Console.Out;
        Console.SetOut(output);
        try
        {
            Assert.Equal(0, FlyVerb.Create().Parse(arguments).Invoke());
        }
        finally
        {
            Console.SetOut(console);
        }
        return JsonDocument.Parse(output.ToString().Trim().Split('\n')[^1]).RootElement;
    }
}
