/*
 * Replaces the shipped remote-config.json with a small text and runs the content check on a host
 * that is not started, then compares the complaints about that one file, line number included.
 */
using Lumora.Engine.Hosting;

namespace Lumora.Game.Tests.Data;

public sealed class RemoteFileCheckTests
{
    private const string File = "data/remote-config.json";

    /// <summary>
    /// Lines count from 1, and a repeated key is reported at its second place. 1e39 exceeds the
    /// range of a float, yet it must end in the ordinary range message. The download_cached_time
    /// key exists in RemoteKeys but is refused in this file.
    /// </summary>
    [Theory]
    [InlineData("{\n  \"hide_btn_next\": false\n}", null)]
    [InlineData(
        "{\n  \"time_count_down_energy\": 0\n}",
        "2: 'time_count_down_energy' must be a number from 1 to 86400, not '0'"
    )]
    [InlineData(
        "{\n  \"time_count_down_energy\": \"NaN\"\n}",
        "2: 'time_count_down_energy' must be a number from 1 to 86400, not 'NaN'"
    )]
    [InlineData(
        "{\n  \"number_need_backup\": 1e39\n}",
        "2: 'number_need_backup' must be a whole number from 0 to 100, not '1e39'"
    )]
    [InlineData(
        "{\n  \"hide_btn_next\": \"maybe\"\n}",
        "2: 'hide_btn_next' must be true, false or a whole number, not 'maybe'"
    )]
    [InlineData("{\n  \"hide_btn_nxt\": true\n}", "2: no tunable value is called 'hide_btn_nxt'")]
    [InlineData("{\n  \"download_cached_time\": 5\n}", "2: no tunable value is called 'download_cached_time'")]
    [InlineData("{\n  \"hide_btn_next\": true,\n  \"hide_btn_next\": false\n}", "3: 'hide_btn_next' is written twice")]
    [InlineData("{\n  \"hide_btn_next\": true,\n  \"show_NewLevel\":\n}", "4: not a JSON object of keys and values")]
    [InlineData("[1, 2]", "1: not a JSON object of keys and values: it holds no JSON object")]
    public void TheCheckReadsTheShippedTunableValuesAsTheGameDoes(string text, string? complaint)
    {
        using var host = new HeadlessHost(
            GameSetup.Settings() with
            {
                Files = ContentFiles.Shipped.With(File, text),
            },
            start: false
        );

        var errors = Assets
            .CheckAll()
            .Where(error => error.File == File)
            .Select(error => $"{error.Line}: {error.Message}");

        // Compared by its start, because a JSON error goes on with the parser's own words. Single
        // also demands that one mistake gives one complaint.
        if (complaint is null)
            Assert.Empty(errors);
        else
            Assert.StartsWith(complaint, Assert.Single(errors));
    }
}
