/*
 * Checks when the two value stores commit and what they commit, with a save medium in memory
 * instead of a file. WatchedSave passes each write on to a MemorySave and then notes the keys of
 * the commit, so a list entry stands for one successful write. The medium outlives a restart of
 * the host, which lets a test read back what the earlier run saved.
 */
using Lumora.Engine.Hosting;

namespace Lumora.Engine.Tests.Storage;

public sealed class SavesTests : IDisposable
{
    private readonly WatchedSave save = new();
    private readonly HeadlessHost host;

    public SavesTests() => host = new HeadlessHost(new AppSettings { Files = ContentFiles.Empty, Save = save });

    public void Dispose() => host.Dispose();

    [Fact]
    public void AFramesWritesToBothStoresAreOneCommitAndUnchangedValuesAreNone()
    {
        // 0.01 seconds is less than one frame, so the timer fires within the first step and its
        // write joins the two made before it.
        Timers.After(0.01f, () => Saves.Record.SetInt("Coin", 5));
        Saves.Record.SetInt("Ship", 1);
        Saves.Preferences.SetString("Language", "es");
        host.Step();
        Saves.Record.SetInt("Coin", 5);
        host.Step();

        Assert.Equal(["Coin Language Ship"], save.Commits);
    }

    [Fact]
    public void WhatIsWrittenBesideTheValuesJoinsTheirCommitAndAFailureThereLosesNothing()
    {
        host.App.Saves.Committing += () =>
        {
            // The handler writes only when the values differ, and what it sets becomes part of the
            // commit about to be made.
            if (Saves.Record.GetInt("Coin") != Saves.Preferences.GetInt("CoinQueued"))
                Saves.Preferences.SetInt("CoinQueued", Saves.Record.GetInt("Coin"));
        };
        Saves.Record.SetInt("Coin", 5);
        host.Step();
        host.App.Saves.Committing += () => throw new InvalidOperationException("beside");
        // Otherwise the host would turn the handler's exception into a failure of the test.
        host.FailOnError = false;
        Saves.Record.SetInt("Coin", 6);
        host.Step();

        Assert.Equal(["Coin CoinQueued", "Coin CoinQueued"], save.Commits);
        Assert.Contains(host.TakeErrors(), error => error.Contains("beside", StringComparison.Ordinal));
    }

    [Fact]
    public void WhatPauseAndQuitHooksWriteIsSavedWithoutAnotherFrame()
    {
        new Node("Diary").Add<Diary>();
        host.App.SetPaused(true);
        // No step was taken: pausing itself commits what the hooks wrote.
        Assert.Equal(["paused"], save.Commits);

        host.Restart();
        Assert.True(Saves.Record.GetBool("quit"));
    }

    [Fact]
    public void AValueOfAnotherTypeReadsAsTheDefaultUntilItIsReplaced()
    {
        Saves.Record.SetString("Coin", "plenty");
        Assert.Equal(2000, Saves.Record.GetInt("Coin", 2000));
        Saves.Record.SetInt("Coin", 7);
        host.Restart();
        // The int took the place of the string under the same key, so reading a string now gives
        // the default.
        Assert.Equal((7, "none"), (Saves.Record.GetInt("Coin"), Saves.Record.GetString("Coin", "none")));
    }

    [Fact]
    public void AFailedWriteIsToldOnceAndRetriedWithEverythingSince()
    {
        save.Memory.IsFull = true;
        Saves.Record.SetInt("Coin", 1);
        // Several retries may fail in this time, yet one notice is given.
        host.StepSeconds(5);
        Saves.Record.SetInt("Ship", 2);
        Assert.True(Saves.TryTakeNotice(out var notice));
        Assert.Equal(SaveNotice.WriteFailing, notice);
        Assert.False(Saves.TryTakeNotice(out _));
        Assert.Equal(1, Saves.Record.GetInt("Coin"));

        save.Memory.IsFull = false;
        host.StepSeconds(2);
        Assert.Equal(["Coin Ship"], save.Commits);
        Assert.Null(host.App.Saves.WriteFailure);
    }

    private sealed class Diary : Component
    {
        protected override void OnApplicationPause(bool paused) => Saves.Record.SetBool("paused", paused);

        protected override void OnApplicationQuit() => Saves.Record.SetBool("quit", true);
    }

    private sealed class WatchedSave : ISaveMedium
    {
        public MemorySave Memory { get; } = new();
        public List<string> Commits { get; } = [];

        public (IReadOnlyCollection<SaveEntry>, SaveNotice?) Load() => Memory.Load();

        public void Write(IReadOnlyCollection<SaveEntry> changes)
        {
            Memory.Write(changes);
            // Reached only if the write did not throw. Sorting the keys makes the text independent
            // of the order of the changes.
            Commits.Add(string.Join(' ', changes.Select(change => change.Key).Order()));
        }
    }
}
