namespace Lumora.Engine.Hosting;

/// <summary>Runs the application without a window, as fast as it can. Any logged error ends in an exception.</summary>
public partial class HeadlessHost : IDisposable
{
    private readonly AppSettings settings;
    private readonly List<string> errors = [];

    /// <param name="settings">The run's settings; their wall clock is replaced by <see cref="WallClock"/>.</param>
    /// <param name="start">False leaves the start to the caller, who may first set the clock or the save.</param>
    public HeadlessHost(AppSettings settings, bool start = true)
    {
        this.settings = settings with { WallClock = WallClock, Save = settings.Save ?? new MemorySave() };
        App = NewApp();
        if (start)
            Start();
    }

    public App App { get; private set; }

    /// <summary>Moves on with every frame, and can be set.</summary>
    public ManualClock WallClock { get; } = new();

    /// <summary>When cleared, errors wait for <see cref="TakeErrors"/> instead of throwing.</summary>
    public bool FailOnError { get; set; } = true;

    /// <summary>Heard after every frame, for a tool that draws beside the run.</summary>
    public event Action? Stepped;

    public void Start()
    {
        App.Start();
        ThrowOnErrors();
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            WallClock.Advance(TimeSpan.FromSeconds(1.0 / Clock.FramesPerSecond));
            App.Step();
            Stepped?.Invoke();
            ThrowOnErrors();
        }
    }

    public void StepSeconds(float seconds) => Step(Maths.Round(seconds * Clock.FramesPerSecond));

    /// <summary>Steps until a condition holds, and fails when it still doesn't after some real time.</summary>
    public void StepUntil(
        Func<bool> condition,
        float timeoutSeconds = 30,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string description = ""
    )
    {
        App.MakeCurrent();
        for (int frame = 0; !condition(); frame++)
        {
            if (frame >= timeoutSeconds * Clock.FramesPerSecond)
                throw new TimeoutException($"Still false after {timeoutSeconds} s: {description}");
            Step();
        }
    }

    /// <summary>Closes the application and starts it again on the same save and clock.</summary>
    public void Restart()
    {
        App.Dispose();
        App = NewApp();
        Start();
    }

    /// <summary>The errors logged since the last call.</summary>
    public IReadOnlyList<string> TakeErrors()
    {
        string[] taken = [.. errors];
        errors.Clear();
        return taken;
    }

    public void Dispose()
    {
        App.Dispose();
        GC.SuppressFinalize(this);
        ThrowOnErrors();
    }

    private App NewApp()
    {
        var app = new App(settings);
        app.ErrorLogged += errors.Add;
        return app;
    }

    private void ThrowOnErrors()
    {
        if (FailOnError && errors.Count > 0)
            throw new InvalidOperationException(string.Join(Environment.NewLine, TakeErrors()));
    }
}
