namespace Lumora.Desktop.Tests.Sample;

/// <summary>Puts a marker where the pointer presses, prints the other input, and makes a purchase in every frame.</summary>
public sealed class Probe : Component
{
    public required Node marker;

    /// <summary>Stops the main loop for good in the first frame, as a deadlock would.</summary>
    public bool hangs;

    protected override void OnStart() => Console.WriteLine("started");

    protected override void OnFrame()
    {
        if (hangs)
            Thread.Sleep(Timeout.Infinite);
        if (Pointer.Held)
            marker.Position = Pointer.WorldPosition;
        if (Pointer.Wheel != 0)
            Console.WriteLine($"wheel {Pointer.Wheel}");
        if (Keyboard.BackPressed)
            Console.WriteLine("back");
        foreach (var (key, character) in Keyboard.Typed)
            Console.WriteLine(key == EditKey.None ? $"{character}" : $"{key}");

        Saves.Record.SetInt("spent", Saves.Record.GetInt("spent") + 1);
        Saves.Preferences.SetInt("bought", Saves.Preferences.GetInt("bought") + 1);
    }

    protected override void OnApplicationPause(bool paused) => Console.WriteLine(paused ? "paused" : "resumed");
}
