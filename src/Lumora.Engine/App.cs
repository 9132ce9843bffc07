using Microsoft.Extensions.Logging;

namespace Lumora.Engine;

/// <summary>One run of the application. It owns all state, so two runs in one process share nothing.</summary>
public sealed partial class App : IDisposable
{
    [ThreadStatic]
    private static App? current;

    private readonly Dictionary<Type, object> services = [];
    private readonly System.Collections.Concurrent.ConcurrentQueue<Action> posted = new();
    private bool disposed;

    public App(AppSettings settings)
    {
        // The types are listed while the save loads.
        TypeCatalogue.ListAhead(settings.Assemblies);
        Streams.Install();
        Settings = settings;
        Clock = new ClockState(settings.WallClock);
        Dice = new Generator(settings.Seed);
        MakeCurrent();
        Saves = new SaveSystem(settings.Save ?? new MemorySave());
        Content = new ContentLibrary(settings.Files, new TypeCatalogue(settings.Assemblies));
    }

    /// <summary>
    /// Starts listing the types that content can name in these assemblies, on other threads, so that a run made later in
    /// the process finds them listed: the program's first act, while it claims its folder and opens its log.
    /// </summary>
    public static void ListTypesAhead(IEnumerable<System.Reflection.Assembly> assemblies) =>
        TypeCatalogue.ListAhead(assemblies);

    /// <summary>The run that this thread is stepping.</summary>
    public static App Current => current ?? throw new InvalidOperationException("No application runs on this thread.");

    public AppSettings Settings { get; }

    /// <summary>Where the host reports the pointer and the keys.</summary>
    public InputSystem Input { get; } = new();

    public SaveSystem Saves { get; }

    /// <summary>True while the window is minimised or closing.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>The game has asked its host to close the window.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>True while the run is being taken down, when nothing new should be created.</summary>
    public bool IsQuitting => disposed;

    /// <summary>Raised for every error and exception that is logged.</summary>
    public event Action<string>? ErrorLogged;

    /// <summary>Raised for every file of content that is read and bound, templates, tables and art, by its path.</summary>
    public event Action<string>? ContentRead;

    /// <summary>Raised for every copy of a template; true when it was one made ahead (see <see cref="Template.Stock"/>).</summary>
    public event Action<Template, bool>? Instantiated;

    internal ClockState Clock { get; }
    internal Generator Dice { get; }
    internal ContentLibrary Content { get; }
    internal StageState Stage { get; } = new();
    internal HookRunner Hooks { get; } = new();
    internal ContactWorld Contacts { get; } = new();
    internal TweenRunner TweenRunner { get; } = new();
    internal Registry<Routine> Routines { get; } = new();
    internal Registry<Animator> Animators { get; } = new();
    internal WidgetSystem Widgets { get; } = new();
    internal Scheduler Scheduler { get; } = new();
    internal PerRunStore Statics { get; } = new();

    public void MakeCurrent() => current = this;

    /// <summary>
    /// Runs an action on this run's thread at the start of its next step: how services that answer on other threads
    /// (a socket, say) hand their news to the game. An exception ends only that action, and is logged.
    /// </summary>
    public void Post(Action action) => posted.Enqueue(action);

    /// <summary>Offers an outside service to the game, under its interface. The run disposes it as it ends.</summary>
    public void Provide<T>(T service)
        where T : class => services[typeof(T)] = service;

    public T? FindService<T>()
        where T : class => (T?)services.GetValueOrDefault(typeof(T));

    public T Service<T>()
        where T : class => FindService<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} is provided.");

    /// <summary>Runs the boot hook and opens the first scene.</summary>
    public void Start()
    {
        MakeCurrent();
        Settings.Boot?.Invoke(this);
        if (Settings.Scenes.Count > 0)
            Stage.SwitchTo(Settings.Scenes[0]);
    }

    /// <summary>Advances the game by one sixtieth of a second of real time.</summary>
    public void Step()
    {
        MakeCurrent();
        Clock.BeginFrame();
        Input.BeginFrame();
        RunPosted();
        Widgets.HandleInput(Input);
        Content.FinishRequests();
        Stage.AdvanceLoad();

        while (Clock.BeginPhysicsStep())
        {
            Hooks.RunPhysicsStep();
            Contacts.Step();
        }

        Hooks.RunFrame();
        foreach (var routine in Routines)
            routine.Tick(Clock);
        Scheduler.Fire(Clock);
        TweenRunner.Step();

        foreach (var animator in Animators)
            animator.Step();
        Hooks.RunLateFrame();
        Stage.DestroyDoomed();
        Widgets.LayOut();
        Saves.EndFrame();
    }

    public void SetPaused(bool paused)
    {
        if (paused == IsPaused)
            return;
        MakeCurrent();
        IsPaused = paused;
        Audio.Mixer?.Paused = paused;
        Stage.Broadcast(paused ? Hook.Pause : Hook.Resume);
        Saves.Commit();
    }

    public void Quit() => QuitRequested = true;

    /// <summary>Ends the run as closing the window does: a pause, the quit hooks, then every object goes.</summary>
    public void Dispose()
    {
        if (disposed)
            return;
        MakeCurrent();
        SetPaused(true);
        Stage.Broadcast(Hook.Quit);
        disposed = true;
        Stage.Clear(keepSurvivors: false);
        Saves.Commit();
        // A run owns the services that it was given: a connection must not outlive it into the next run.
        foreach (var service in services.Values.Distinct())
            (service as IDisposable)?.Dispose();
    }

    internal void ReportRead(string path) => ContentRead?.Invoke(path);

    internal void ReportInstantiated(Template template, bool wasStocked) => Instantiated?.Invoke(template, wasStocked);

    private void RunPosted()
    {
        for (int count = posted.Count; count > 0 && posted.TryDequeue(out var action); count--)
        {
            try
            {
                action();
            }
            catch (Exception error)
            {
                Report(LogLevel.Error, "A posted action failed", error);
            }
        }
    }

    internal void Report(LogLevel level, string message, Exception? exception)
    {
        Settings.Logger.Log(level, exception, "{Message:l}", message);
        if (level >= LogLevel.Error)
            ErrorLogged?.Invoke(exception is null ? message : $"{message}: {exception}");
    }
}
