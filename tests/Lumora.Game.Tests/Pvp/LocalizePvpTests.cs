/*
 * Checks that localized names which look almost alike resolve to separate keys, and that they are
 * looked up anew after the current language changes.
 */
using Lumora.Game.Pvp;

namespace Lumora.Game.Tests.Pvp;

public sealed class LocalizePvpTests : GameTest
{
    [Fact]
    public void LookAlikeNamesReadTheirOwnKeysInTheCurrentLanguage()
    {
        GameLanguage.Current = LanguageName.English;
        // The tuple holds the strings as read now, so the English texts outlive the switch to
        // Spanish below.
        var english = (
            LocalizePvp.timeout,
            LocalizePvp.timeOut,
            LocalizePvp.room_name_exits,
            LocalizePvp.Room_name_existed
        );
        Assert.Equal(4, new[] { english.Item1, english.Item2, english.Item3, english.Item4 }.Distinct().Count());

        GameLanguage.Current = LanguageName.Spanish;

        Assert.Equal(Texts.Get("time_out"), LocalizePvp.timeOut);
        Assert.NotEqual(english.Item1, LocalizePvp.timeout);
        Assert.Equal("1 vs 1", LocalizePvp.title_1vs1);
    }
}
