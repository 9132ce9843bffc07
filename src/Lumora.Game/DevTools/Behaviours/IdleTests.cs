namespace Lumora.Game.DevTools.Behaviours;

// Components that test scenes carry as placeholders for checks run by hand; they do nothing themselves, or only arm a
// timer, so that a scene can be built around them.

/// <summary>Its button is kept on test scenes; pressing it does nothing.</summary>
public sealed class Test : Component { }

/// <summary>Marks a test scene's flag corner.</summary>
public sealed class TestFlag : Component;

/// <summary>A button target whose action does nothing.</summary>
public sealed class Tesst : Component
{
    public void Action() { }
}

/// <summary>Marks where a compression check goes.</summary>
public sealed class TestCompression : Component;

/// <summary>Arms a two-second timer when it starts, whose action does nothing: the timer's own line in the log is the check.</summary>
public sealed class TestLogUtil : Component
{
    public const float Delay = 2;

    private IDisposable? timer;

    /// <summary>The timer has fired.</summary>
    public bool IsDone { get; private set; }

    protected override void OnStart() => timer = Timers.After(Delay, () => IsDone = true);

    protected override void OnDestroy() => timer?.Dispose();
}
