using System.Globalization;

namespace Lumora.Game.DevTools.Behaviours;

/// <summary>Logs a long press on its trigger, with how long the pointer was down when it counted as long.</summary>
public sealed class TestReactive : Component
{
    /// <summary>Seconds that a press lasts before it is long.</summary>
    public float longPress = 0.5f;

    public required Button trigger;

    private float? pressedAt;

    /// <summary>Long presses seen so far.</summary>
    public int LongPresses { get; private set; }

    protected override void OnStart()
    {
        trigger.onPress.Add(() => pressedAt = Clock.RealTime);
        trigger.onRelease.Add(() => pressedAt = null);
    }

    protected override void OnFrame()
    {
        if (pressedAt is not { } start || Clock.RealTime - start < longPress)
            return;
        pressedAt = null;
        LongPresses++;
        Log.Info("Long pointer down " + (Clock.RealTime - start).ToString("0.00", CultureInfo.InvariantCulture));
    }
}
