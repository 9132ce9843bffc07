/*
 * Pins how saved times, countdowns and the server's time are read and shown. The tests set or
 * advance the host's wall clock and then ask the helpers, which compare a saved text with that
 * clock or format a number of seconds. The server clock is tested apart, because it must keep
 * running while game time stands still.
 */
using Lumora.Game.Tests.Data;

namespace Lumora.Game.Tests.Core;

public sealed class CalendarTests : SaveTest
{
    /// <summary>
    /// What counts is the number of midnights between the two times, not the hours. One minute
    /// across midnight is a day, while 18:00 on the 2nd to 23:59:59 on the 8th crosses six
    /// midnights and falls short of seven. A saved time that lies ahead of the clock has not
    /// passed.
    /// </summary>
    [Theory]
    [InlineData("2026-03-03 23:59:00", "2026-03-04 00:00:00", 1, true)]
    [InlineData("2026-03-04 00:01:00", "2026-03-04 23:59:59", 1, false)]
    [InlineData("2026-03-05 10:00:00", "2026-04-05 09:00:00", 1, true)]
    [InlineData("2026-03-09 10:00:00", "2026-03-04 10:00:00", 1, false)]
    [InlineData("2026-03-02 18:00:00", "2026-03-08 23:59:59", 7, false)]
    [InlineData("2026-03-02 18:00:00", "2026-03-09 00:00:00", 7, true)]
    public void DaysAreCountedInMidnights(string saved, string now, int days, bool havePassed)
    {
        Host.WallClock.Now = SavedTime.Read(now)!.Value;
        Assert.Equal(havePassed, Helper.CheckDistanceDay(saved, days));
    }

    /// <summary>
    /// The second row is a time written month first with slashes, which the reader refuses. Three
    /// helpers read the same text, yet one warning is expected.
    /// </summary>
    [Theory]
    [InlineData("", 0)]
    [InlineData("03/04/2026 12:00:00", 1)]
    public void AnUnreadableTimeCountsAsEmptyAndIsLoggedOnce(string saved, int warnings)
    {
        Assert.True(Helper.CheckNewDay(saved));
        Assert.True(Helper.CheckDistanceDay(saved, 7));
        Assert.Equal(-1, Helper.GetSeconds(saved));
        Assert.Equal(warnings, Warnings.Count);
    }

    [Fact]
    public void SpansFollowTheLocalClock()
    {
        var sunday = new DateTime(2026, 3, 8);
        Host.WallClock.Now = sunday.AddHours(23);
        string saved = SavedTime.Now;
        // At 23:00 one hour is left until midnight, which makes 3600 seconds.
        Assert.Equal(3600, Helper.TotalTimeReset());

        // Spans are cut to whole seconds: 1.9 gives 1, where rounding would give 2.
        Host.WallClock.Advance(TimeSpan.FromSeconds(1.9));
        Assert.Equal(1, Helper.GetSeconds(saved));
        Assert.Equal(1, TimeManager.CaculateTime(Clock.Now, sunday.AddHours(23)));
    }

    /// <summary>
    /// The leading part is not padded but those after it are: 427 is 7 × 60 + 7, so "7:07". From a
    /// day on whole days are shown, so 200000 / 86400 = 2.3 becomes "2 Day".
    /// </summary>
    [Theory]
    [InlineData(-5, "-5")]
    [InlineData(59, "59")]
    [InlineData(427, "7:07")]
    [InlineData(3599, "59:59")]
    [InlineData(3605, "1:00:05")]
    [InlineData(86399, "23:59:59")]
    [InlineData(200000, "2 Day")]
    public void AnEventCountdownIsAsShortAsItCanBe(long seconds, string text) =>
        Assert.Equal(text, TimeManager.ShowTimeOnlyDay(seconds));

    [Fact]
    public void ClockTextsHaveAtLeastTwoDigitsAPart()
    {
        Assert.Equal("123:05:07", Helper.FormatTime(123, 5, 7));
        Assert.Equal("05m 07s", Helper.FormatTime(5, 7, isSpaceSpecial: true));
        Assert.Equal("01:30", Helper.FormatTimeIgnorSecond(1, 30, isSpaceSpecial: false));
    }

    /// <summary>
    /// A part that is zero is left out: 7205 s is 2 h, 0 min and 5 s, which reads "2h 05s".
    /// </summary>
    [Theory]
    [InlineData(7, "7s")]
    [InlineData(427, "7m 07s")]
    [InlineData(7205, "2h 05s")]
    [InlineData(7507, "2h 05m 07s")]
    public void CountdownsWithUnitsPadAllButTheirFirstNumber(long seconds, string text)
    {
        var label = new Node("label").Add<Text>();
        TimeManager.ShowTimeOfText(label, seconds);
        Assert.Equal(text, label.Value);

        // A day or more is left to the caller, who shows days.
        TimeManager.ShowTimeOfText(label, TimeSpan.SecondsPerDay);
        TimeManager.ShowTime(label, 90000);
        Assert.Equal(text, label.Value);
    }

    [Fact]
    public void TheServerTimeIsUnknownUntilTheServerTellsItAndThenRunsInRealTime()
    {
        var clock = ServerTime.Instance;
        var told = new DateTime(2026, 5, 1, 12, 0, 0);
        Assert.Equal(DateTime.MinValue, clock.GetTime());

        clock.SetTime(told);
        // With game time stopped, 60 steps must still move the server clock on by one second. The
        // 20 ms margin allows for frame lengths that don't add up exactly.
        Clock.Scale = 0;
        Host.Step(60);
        Assert.Equal(told.AddSeconds(1), clock.GetTime(), TimeSpan.FromMilliseconds(20));
        Assert.Equal(250, TimeManager.CaculatePing(told, told.AddSeconds(1.25)));
    }
}
