using Lumora.Game.Online.Platform;

namespace Lumora.Desktop.Tests.Sample;

/// <summary>Puts a marker where the pointer presses, prints the other input, and makes a purchase in every frame.</summary>
public sealed class Probe : Component
{
    /// <summary>Printed once the start has handed <see cref="link"/> to the browser.</summary>
    public const string Opened = "opened";

    public required Node marker;

    /// <summary>An address that the start opens in the desktop's browser, if any.</summary>
    public string link = "";

    /// <summary>Stops the main loop for good in the first frame, as a deadlock would.</summary>
    public bool hangs;

    protected override void OnStart()
    {
        Console.WriteLine("started");
        if (link.Length == 0)
            return;
        App.Current.Service<IBrowser>().Open(new Uri(link));
        Console.WriteLine(Opened);
    }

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
