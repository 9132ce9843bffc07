using System.Collections.Concurrent;
using System.Diagnostics;
using Lumora.Desktop.Windowing;
using Lumora.Tests;

namespace Lumora.Desktop.Tests.RealWindow;

/// <summary>The game, or the sample, as a process of its own. It has no sound device, unless it is recorded.</summary>
public sealed class GameProcess : IDisposable
{
    private readonly Process process;
    private readonly ConcurrentQueue<string> output = [];
    private readonly ConcurrentQueue<string> errors = [];
    private readonly Eventually eventually;

    private GameProcess(
        ProcessStartInfo start,
        VirtualScreen? screen,
        string? soundSettings = null,
        bool showsMessageBoxes = false
    )
    {
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        start.Environment["DISPLAY"] = screen?.Display;
        start.Environment["WAYLAND_DISPLAY"] = null;
        start.Environment["XDG_RUNTIME_DIR"] = null;
        start.Environment["ALSOFT_DRIVERS"] = soundSettings is null ? "none" : "wave";
        start.Environment["ALSOFT_CONF"] = soundSettings;
        // A message box waits for a person to close it.
        start.Environment[ErrorBox.OffVariable] = showsMessageBoxes ? null : "1";
        process = new Process { StartInfo = start, EnableRaisingEvents = true };
        eventually = new Eventually(process);
        process.OutputDataReceived += (_, line) => Keep(output, line.Data);
        process.ErrorDataReceived += (_, line) => Keep(errors, line.Data);
        process.Exited += (_, _) => eventually.Wake();
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    /// <summary>Its process id.</summary>
    public int Id => process.Id;

    public IReadOnlyCollection<string> Output => output;

    public IReadOnlyCollection<string> Errors => errors;

    /// <summary>All that it has printed, for the message of a failed test.</summary>
    public string Transcript => string.Join('\n', output.Concat(errors));

    /// <summary>How long it may go without the processor before it counts as hung.</summary>
    public TimeSpan Stall
    {
        get => eventually.Stall;
        set => eventually.Stall = value;
    }

    /// <summary>Starts the real game on a screen, or with no display at all.</summary>
    public static GameProcess Start(VirtualScreen? screen, params string[] arguments) =>
        new(Dotnet("Lumora.dll", arguments), screen);

    /// <summary>Starts the real game as <see cref="Start"/> does, but lets it show its message boxes.</summary>
    public static GameProcess StartShowingMessageBoxes(VirtualScreen screen, params string[] arguments) =>
        new(Dotnet("Lumora.dll", arguments), screen, showsMessageBoxes: true);

    /// <summary>Starts a program of the game's own, such as a packaged game, from a working directory.</summary>
    public static GameProcess StartProgram(
        VirtualScreen screen,
        string program,
        string folder,
        params string[] arguments
    ) => new(new ProcessStartInfo(program, arguments) { WorkingDirectory = folder }, screen);

    /// <summary>Starts the sample from a working directory that also comes first on its search path.</summary>
    public static GameProcess StartSampleIn(VirtualScreen screen, string folder, params string[] arguments)
    {
        var start = Dotnet("Lumora.Desktop.Tests.dll", arguments);
        start.WorkingDirectory = folder;
        start.Environment["PATH"] = $"{folder}{Path.PathSeparator}{Environment.GetEnvironmentVariable("PATH")}";
        return new(start, screen);
    }

    /// <summary>Starts the developer tools, as <c>tools.sh</c> does, with a verb and its options.</summary>
    public static GameProcess StartTools(VirtualScreen screen, params string[] arguments) =>
        new(Dotnet("Lumora.Tools.dll", arguments), screen);

    /// <summary>Starts the same host with the tests' sample scene in place of the game.</summary>
    public static GameProcess StartSample(VirtualScreen screen, params string[] arguments) =>
        new(Dotnet("Lumora.Desktop.Tests.dll", arguments), screen);

    /// <summary>Starts the sample with a sound device that writes 16-bit stereo to a wave file.</summary>
    public static GameProcess RecordSample(VirtualScreen screen, string waveFile, params string[] arguments)
    {
        string settings = Path.ChangeExtension(waveFile, "conf");
        File.WriteAllText(settings, $"sample-type=int16\nfrequency=44100\n[wave]\nfile={waveFile}\n");
        return new(Dotnet("Lumora.Desktop.Tests.dll", arguments), screen, settings);
    }

    /// <summary>One of the programs built beside the tests, which reads the content where the tests read it.</summary>
    private static ProcessStartInfo Dotnet(string assembly, string[] arguments)
    {
        // Named in one word, so that an option before it cannot take it for its value; --version takes no other option.
        string[] content = arguments is ["--version"] ? [] : [$"--content={ContentFolder.Path}"];
        return new("dotnet", [Path.Combine(AppContext.BaseDirectory, assembly), .. arguments, .. content]);
    }

    /// <summary>Waits until it ends by itself and returns its exit code.</summary>
    public int WaitForExit()
    {
        eventually.True(() => process.HasExited, () => $"The game is still running.\n{Transcript}");
        // Only the form without a time limit waits for the last lines of output.
        process.WaitForExit();
        return process.ExitCode;
    }

    /// <summary>Asks it to close and returns its exit code.</summary>
    public int Close()
    {
        process.Terminate();
        return WaitForExit();
    }

    /// <summary>Ends it at once, as a crash would, with any process of its own, such as that of a message box.</summary>
    public void Kill()
    {
        process.Kill(entireProcessTree: true);
        process.WaitForExit();
    }

    /// <summary>Waits for something that the running game should bring about.</summary>
    public void WaitUntil(Func<bool> condition, string what)
    {
        eventually.True(() => condition() || process.HasExited, () => $"Gave up waiting for {what}.\n{Transcript}");
        Assert.False(process.HasExited, $"The game ended before {what}.\n{Transcript}");
    }

    public void Dispose()
    {
        Kill();
        process.Dispose();
        eventually.Dispose();
    }

    private void Keep(ConcurrentQueue<string> lines, string? line)
    {
        if (string.IsNullOrWhiteSpace(line))
            return;
        lines.Enqueue(line);
        eventually.Wake();
    }
}
