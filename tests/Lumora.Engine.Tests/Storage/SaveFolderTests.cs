/*
 * Checks how a save database on disk survives damage, crashes, write failures and full disks,
 * using a temporary folder per test. Play is one run of the game: it opens the folder, boots a
 * host, runs the given action and closes both, so that the next Play reads what reached the disk.
 * Between runs, Damage and Sql change the files behind the engine's back. The copy beside the save
 * is renewed when a run opens a good save, so it holds the state from before that run's own
 * writes.
 */
using Lumora.Engine.Hosting;
using Microsoft.Data.Sqlite;

namespace Lumora.Engine.Tests.Storage;

public sealed class SaveFolderTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("lumora-save-").FullName;

    private string SavePath => Path.Combine(folder, "save.db");

    private string CopyPath => Path.Combine(folder, "save-copy.db");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void EveryKindOfValueComesBackInItsOwnStore()
    {
        Play(() =>
        {
            Assert.Null(Notice());
            // "key" and "Key" differ in case alone, and "key" is used again in Preferences with
            // another type, so keys must be case-sensitive and the stores separate.
            Saves.Record.SetInt("key", int.MinValue);
            Saves.Record.SetFloat("Key", 0.1000001f);
            Saves.Record.SetFloat("odd", float.NaN);
            Saves.Record.SetBool("flag", true);
            // The quote and dashes would break a statement that had the key pasted into its text,
            // and the zero character would cut a value treated as a C string.
            Saves.Record.SetString("text'; --", "012\0ñ");
            Saves.Record.SetBytes("bytes", [0, 255]);
            Saves.Preferences.SetString("key", "");
        });
        Play(() =>
        {
            Assert.Equal(int.MinValue, Saves.Record.GetInt("key"));
            Assert.Equal(0.1000001f, Saves.Record.GetFloat("Key"));
            Assert.Equal(float.NaN, Saves.Record.GetFloat("odd"));
            Assert.True(Saves.Record.GetBool("flag"));
            Assert.Equal("012\0ñ", Saves.Record.GetString("text'; --"));
            Assert.Equal([0, 255], Saves.Record.GetBytes("bytes").ToArray());
            Assert.Equal("", Saves.Preferences.GetString("key", "absent"));
            Saves.Preferences.DeleteAll();
            Saves.Record.DeleteKey("flag");
        });
        Play(() =>
        {
            Assert.Empty(Saves.Preferences.Keys);
            Assert.Equal((true, false), (Saves.Record.HasKey("key"), Saves.Record.HasKey("flag")));
        });
    }

    [Theory]
    [InlineData("emptied")]
    [InlineData("cut short")]
    [InlineData("cut in half")]
    [InlineData("noise")]
    [InlineData("noise after the header")]
    [InlineData("a column more")]
    [InlineData("a view in place of the table")]
    public void ADamagedSaveIsSetAsideUntouchedAndTheCopyTakesItsPlace(string damage)
    {
        Play(() => Saves.Record.SetInt("Coin", 1));
        // Opening this run copies the save while Coin is still 1, and only then is 2 written. A
        // restored game therefore reads 1, which tells the copy from the save.
        Play(() => Saves.Record.SetInt("Coin", 2));

        // The second round damages the save that the first one restored. It shows that the copy is
        // still good after being used and that the next damaged file gets a new number instead of
        // replacing the first.
        for (var time = 1; time <= 2; time++)
        {
            var damaged = Damage(SavePath, damage);
            Play(() => Assert.Equal((SaveNotice.RestoredFromCopy, 1), (Notice(), Saves.Record.GetInt("Coin"))));
            Assert.Equal(damaged, File.ReadAllBytes(Path.Combine(folder, $"save.damaged-{time}.db")));
        }
        // No further damage was done, so the restored save opens without a notice.
        Play(() => Assert.Equal((null, 1), (Notice(), Saves.Record.GetInt("Coin"))));
    }

    [Theory]
    [InlineData("missing", "whole", SaveNotice.MissingRestoredFromCopy)]
    [InlineData("missing", "cut short", SaveNotice.MissingStartedOver)]
    [InlineData("noise", "cut short", SaveNotice.StartedOver)]
    public void WithoutAGoodSaveTheCopyTakesItsPlaceAndWithoutAGoodCopyTheGameStartsOver(
        string save,
        string copy,
        SaveNotice notice
    )
    {
        Play(() => Saves.Record.SetInt("Coin", 1));
        // A run that writes nothing still renews the copy, which now holds Coin 1.
        Play(() => { });
        var damagedCopy = copy == "whole" ? null : Damage(CopyPath, copy);
        if (save == "missing")
            File.Delete(SavePath);
        else
            Damage(SavePath, save);

        // With both files unusable the game starts empty, and GetInt gives 0 for a missing key.
        int coins = damagedCopy is null ? 1 : 0;
        Play(() => Assert.Equal((notice, coins), (Notice(), Saves.Record.GetInt("Coin"))));
        // Only what was there and damaged is kept, and the notices say so.
        Assert.Equal(save != "missing", File.Exists(Path.Combine(folder, "save.damaged-1.db")));
        // Covers both cases: with a whole copy, damagedCopy is null and no such file may exist;
        // otherwise the file must hold the damaged bytes unchanged.
        Assert.Equal(damagedCopy, ReadIfThere(Path.Combine(folder, "save-copy.damaged-1.db")));
    }

    [Fact]
    public void AJournalLeftByACrashIsRolledBack()
    {
        Play(() => Saves.Record.SetInt("Coin", 1));
        using (var connection = Connect())
        {
            // In DELETE mode SQLite keeps the old pages in a -journal file next to the database
            // until the transaction ends. The batch leaves its transaction open on purpose, so
            // that this file exists when it is copied.
            const string begin = "PRAGMA journal_mode = DELETE; PRAGMA synchronous = OFF; BEGIN; DELETE FROM entries";
            using var command = new SqliteCommand(begin, connection);
            command.ExecuteNonQuery();
            File.Copy(SavePath + "-journal", SavePath + "-kept");
        }
        // Closing the connection rolled back and removed the real journal. Putting the copy back
        // leaves the folder as a killed process would, and SQLite has to roll it back on the next
        // open.
        File.Move(SavePath + "-kept", SavePath + "-journal");

        Play(() => Assert.Equal((null, 1), (Notice(), Saves.Record.GetInt("Coin"))));
    }

    [Fact]
    public void AReadOnlySaveIsRefusedAndWorksOnceItIsWritable()
    {
        Play(() => Saves.Record.SetInt("Coin", 1));
        new FileInfo(SavePath).IsReadOnly = true;
        // The action is empty, so the exception comes from opening the save and not from a later
        // write.
        Assert.Contains("read-only", Assert.Throws<SaveException>(() => Play(() => { })).Message);

        new FileInfo(SavePath).IsReadOnly = false;
        // A null notice shows that the refused save was neither set aside nor replaced by the
        // copy.
        Play(() => Assert.Equal((null, 1), (Notice(), Saves.Record.GetInt("Coin"))));
    }

    [Fact]
    public void AMalformedValueCostsOnlyItself()
    {
        Play(() => Saves.Record.SetInt("Coin", 1));
        // 1 << 40 is 1,099,511,627,776, too large for an int, and 'many' is text in a row marked
        // as int. Both rows are skipped on loading, while Coin beside them is kept and the file
        // does not count as damaged.
        Sql("INSERT INTO entries VALUES ('Record', 'huge', 'int', 1 << 40), ('Record', 'word', 'int', 'many')");
        Play(() =>
        {
            Assert.Null(Notice());
            Assert.Equal(["Coin"], Saves.Record.Keys);
        });
    }

    [Fact]
    public void AWriteThatFailsHalfWayLeavesNothingAndGoesThroughLater()
    {
        Play(() => Saves.Record.SetInt("Coin", 100));
        // FAIL stops the statement but, unlike ABORT, keeps the changes it had already made and
        // leaves the transaction open. The writer must roll back by itself, or Coin could reach
        // the disk without Ship.
        Sql(
            "CREATE TRIGGER refuse BEFORE INSERT ON entries WHEN new.key = 'Ship' BEGIN SELECT raise(FAIL, 'full'); END"
        );
        Play(host =>
        {
            Saves.Record.SetInt("Coin", 0);
            Saves.Preferences.SetBool("Ship", true);
            host.Step();
            Assert.Equal(SaveNotice.WriteFailing, Notice());
            // A second connection sees the old value, so the failed commit left no part of itself.
            // SQLite integers arrive as long, hence 100L.
            Assert.Equal(100L, Sql("SELECT value FROM entries WHERE key = 'Coin'"));
            Sql("DROP TRIGGER refuse");
        });
        // The default of -1 tells a stored 0 from a missing Coin.
        Play(() => Assert.Equal((0, true), (Saves.Record.GetInt("Coin", -1), Saves.Preferences.GetBool("Ship"))));
    }

    [Fact]
    public void OnAFullDiskTheGameGoesOnAndSavesEverythingOnceThereIsRoomAgain()
    {
        Play(() => Saves.Record.SetInt("Coin", 1));
        Play(() => { });
        var copy = File.ReadAllBytes(CopyPath);
        // With a limit of 0 the database cannot grow, which stands in for a full disk.
        using (var save = new SaveFolder(folder) { SizeLimit = 0 })
        using (var host = new HeadlessHost(new AppSettings { Files = ContentFiles.Empty, Save = save }))
        {
            // The good copy cannot be renewed either, and stays as it was.
            Assert.Equal(copy, File.ReadAllBytes(CopyPath));
            for (var frame = 0; frame < 300; frame++)
            {
                Saves.Record.SetBytes($"log{frame}", new byte[1000]);
                Saves.Record.SetInt("Coin", 2);
                host.Step();
            }
            // Hundreds of frames with failing writes give a single notice. Meanwhile the game
            // reads its newest value, 2, from memory, and the disk still holds 1.
            Assert.Equal(SaveNotice.WriteFailing, Notice());
            Assert.Null(Notice());
            Assert.Equal(2, Saves.Record.GetInt("Coin"));
            Assert.Equal(1L, Sql("SELECT value FROM entries WHERE key = 'Coin'"));

            save.SizeLimit = null;
            // Failed writes are retried after a pause and not in each frame, so enough time has to
            // pass for the next attempt.
            host.StepSeconds(2.5f);
            Assert.Null(App.Current.Saves.WriteFailure);
        }
        Play(() =>
        {
            // 300 log entries and Coin make 301 keys, so nothing written during the failure was
            // lost.
            Assert.Equal((null, 2, 301), (Notice(), Saves.Record.GetInt("Coin"), Saves.Record.Keys.Count));
            Assert.Equal(1000, Saves.Record.GetBytes("log299").Length);
        });
    }

    [Fact]
    public void ADamagedSaveOnAFullDiskIsRefusedAndTheCopyTakesItsPlaceOnceThereIsRoom()
    {
        Play(() => Saves.Record.SetBytes("log", new byte[50_000]));
        Play(() => { });
        var copy = File.ReadAllBytes(CopyPath);
        Damage(SavePath, "noise");

        // The 50,000 bytes in the copy do not fit into 4096, so the restore fails part of the way.
        // It must leave the copy as it was and no half-written .new file behind.
        using (var save = new SaveFolder(folder) { SizeLimit = 4096 })
            Assert.Contains("cannot be opened", Assert.Throws<SaveException>(() => save.Load()).Message);
        Assert.Equal(copy, File.ReadAllBytes(CopyPath));
        Assert.False(File.Exists(SavePath + ".new"));

        Play(() =>
            Assert.Equal((SaveNotice.RestoredFromCopy, 50_000), (Notice(), Saves.Record.GetBytes("log").Length))
        );
    }

    /// <summary>
    /// Takes the notice away, so a second call returns null until there is a new one.
    /// </summary>
    private static SaveNotice? Notice() => Saves.TryTakeNotice(out var notice) ? notice : null;

    /// <summary>
    /// Returns the bytes on disk after the damage, for comparison with the file that is set aside.
    /// The two schema cases need path to be SavePath, because Sql opens that file whatever path
    /// says.
    /// </summary>
    private byte[] Damage(string path, string damage)
    {
        // These can be read, but a write fails.
        if (damage is "a column more" or "a view in place of the table")
        {
            Sql(
                damage == "a column more"
                    ? "ALTER TABLE entries ADD COLUMN note"
                    : "ALTER TABLE entries RENAME TO kept; CREATE VIEW entries AS SELECT * FROM kept"
            );
            return File.ReadAllBytes(path);
        }
        var bytes = File.ReadAllBytes(path);
        var noise = new byte[bytes.Length];
        // The fixed seed gives the same noise in each run. "cut short" keeps 50 bytes, less than
        // SQLite's 100-byte header, while the last case keeps the first 4096 and so a valid
        // header.
        new Random(1).NextBytes(noise);
        bytes = damage switch
        {
            "emptied" => [],
            "cut short" => bytes[..50],
            "cut in half" => bytes[..(bytes.Length / 2)],
            "noise" => noise,
            _ => [.. bytes[..4096], .. noise[4096..]],
        };
        File.WriteAllBytes(path, bytes);
        return bytes;
    }

    private static byte[]? ReadIfThere(string path) => File.Exists(path) ? File.ReadAllBytes(path) : null;

    private void Play(Action run) => Play(_ => run());

    /// <summary>
    /// The host is disposed before the save, in reverse order of declaration, so its last writes
    /// still find the folder open. An exception while opening passes through to the test.
    /// </summary>
    private void Play(Action<HeadlessHost> run)
    {
        using var save = new SaveFolder(folder);
        using var host = new HeadlessHost(new AppSettings { Files = ContentFiles.Empty, Save = save });
        run(host);
    }

    private SqliteConnection Connect()
    {
        // Without pooling, disposing the connection really closes the file, which the tests then
        // overwrite, move or delete.
        var connection = new SqliteConnection($"Data Source={SavePath};Pooling=false");
        connection.Open();
        return connection;
    }

    /// <summary>
    /// Returns the first column of the first row, or null for a statement without rows.
    /// </summary>
    private object? Sql(string statement)
    {
        using var connection = Connect();
        using var command = new SqliteCommand(statement, connection);
        return command.ExecuteScalar();
    }
}
