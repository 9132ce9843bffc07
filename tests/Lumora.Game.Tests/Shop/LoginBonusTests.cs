/*
 * Checks the login bonus by comparing what the player holds before and after a lobby start with
 * the table row due that day. Holdings takes the snapshot, After works out the expected one from a
 * row, and NextDay moves time on before it restarts, since payment happens as the lobby starts.
 * The saved day count picks the row, and a first and a second table follow each other. Opening the
 * panel from the login button only shows the days and must leave balances and count alone.
 */
using Lumora.Game.Shop.LoginBonus;
using Lumora.Game.Tests.Lobby;

namespace Lumora.Game.Tests.Shop;

/// <summary>The thirty-day login bonus, as the lobby pays it on each new day and shows it from the login button.</summary>
public sealed class LoginBonusTests : LobbyTest
{
    private const int Day = 86_400;

    /// <summary>
    /// Null means that no panel exists, which differs from a panel that is hidden: the back key
    /// leaves one behind, the close button does not.
    /// </summary>
    private static DailyBonusController? Panel => Hub.dailyBonusController;

    private static DataLobby Tables => Assets.Load<DataLobby>();

    /// <summary>A lobby start on a new calendar day.</summary>
    private void NextDay()
    {
        // The day has to pass before the restart, or the start would fall on a day already paid.
        AwayFor(Day);
        Restart();
        WaitForLobby();
    }

    /// <summary>
    /// The units are levels in a fixed order of wing gun, support ship and satellite. After writes
    /// to the same positions, so the two must change together.
    /// </summary>
    private static (Dictionary<TypeResource, int> Balances, int[] Units) Holdings() =>
        (
            Enum.GetValues<TypeResource>().ToDictionary(kind => kind, User.GetResource),
            [
                SaveData.GetCurrentLevelAE((int)TypeAE.LaserRod),
                SaveData.GetCurrentLevelSE((int)TypeSE.Butterfly),
                SaveData.GetCurrentLevelSatellite((int)TypeSatellite.Beetle),
            ]
        );

    /// <summary>What one day's row adds to the holdings.</summary>
    private static (Dictionary<TypeResource, int>, int[]) After(
        (Dictionary<TypeResource, int> Balances, int[] Units) before,
        ElementDailyBonusData row
    )
    {
        // Works on copies, so the snapshot passed in stays as it was.
        var balances = new Dictionary<TypeResource, int>(before.Balances);
        int[] units = [.. before.Units];
        // Null stands for a row that grants a unit instead of a balance. A new kind of balance has
        // to be added here, or it would be taken for a satellite further down.
        TypeResource? resource = row.type switch
        {
            TypeDailyBonus.COIN => TypeResource.Coin,
            TypeDailyBonus.DIAMON => TypeResource.Diamond,
            TypeDailyBonus.SHEILD => TypeResource.Shield,
            TypeDailyBonus.BOMB => TypeResource.Bomb,
            TypeDailyBonus.MATERIAL_GEAR => TypeResource.Gear,
            TypeDailyBonus.NUT => TypeResource.Nut,
            TypeDailyBonus.GAS => TypeResource.Gas,
            _ => null,
        };
        // A COIN row of quantity 500 adds 500 to the coins and leaves the units alone; an SE4 row
        // sets the second unit to level 1 and ignores the quantity.
        if (resource is { } kind)
            balances[kind] += row.quantity;
        else
            units[
                row.type switch
                {
                    TypeDailyBonus.AE4 => 0,
                    TypeDailyBonus.SE4 => 1,
                    _ => 2,
                }
            ] = 1;
        return (balances, units);
    }

    [Fact]
    public void TheFirstStartOfADayPaysTheNextDayAtOnceAndQuittingDuringTheTickLosesNothing()
    {
        RestartAtLevel(3);
        SaveData.SaveTimeLogin("");
        var before = Holdings();
        Restart();
        WaitForLobby();

        // Index 0 is the first day's row, because the count before this start is zero and becomes
        // one with the payment.
        var (balances, units) = After(before, Tables.dataDailyBonusData.listData[0]);
        Assert.True(Panel is { isShow: true });
        Assert.Equal(1, SaveData.GetDailyBonusCount());
        Assert.Equal(balances, Holdings().Balances);
        Assert.Equal(units, Holdings().Units);
        // While the lobby's own showing plays its tick, the panel cannot be closed by its button.
        Assert.False(Host.CanClick("frame/btnClose"));
        AssertLaidOutInBothLanguages();

        // Quitting within the tick's wait: the day is paid and counted, and a new start the same day pays nothing.
        Restart();
        WaitForLobby();
        Assert.Null(Panel);
        Assert.Equal(1, SaveData.GetDailyBonusCount());
        Assert.Equal(balances, Holdings().Balances);
    }

    [Fact]
    public void TheLoginButtonShowsThePaidDaysPaysNothingAndTheCloseButtonPutsThePanelAway()
    {
        RestartAtLevel(3);
        // Days one to four count as paid, so the fifth cell must be the first without a tick.
        SaveData.SaveDailyBonusCount(4);
        Restart();
        WaitForLobby();
        // Read after the restart, so that only what the button does can change it.
        var before = Holdings();
        Host.Click("btnLogin");
        Host.StepSeconds(0.5f);
        Assert.Equal(
            [true, true, true, true, false],
            Panel!.listDailyBonus.Take(5).Select(cell => cell.gSelected.ActiveSelf)
        );
        Assert.True(Host.CanClick("frame/btnClose"));
        Assert.Equal(before.Balances, Holdings().Balances);

        // The back key only hides it; its close button puts it away, and the button builds it anew.
        Back();
        Assert.False(Panel!.isShow);
        Assert.Empty(CloseStack);
        Host.Click("btnLogin");
        Host.StepSeconds(0.5f);
        Host.Click("frame/btnClose");
        Host.Step();
        // Closing by the button removes the panel from the hub, whereas the back key above left it
        // there hidden.
        Assert.Null(Panel);
        Assert.Empty(CloseStack);
        Host.Click("btnLogin");
        Host.StepSeconds(0.5f);
        Assert.True(Panel is { isShow: true });
        Assert.Equal(before.Balances, Holdings().Balances);
        Assert.Equal(4, SaveData.GetDailyBonusCount());
    }

    // Sixty days in a row: each pays its own row once, the first cycle ends with the support ship, and the day after
    // the thirtieth starts the second table from its first day.
    [Fact]
    public void EveryDayOfBothCyclesPaysItsRowOnceAndTheThirtyFirstStartsTheSecondTable()
    {
        RestartAtLevel(3);
        for (int day = 1; day <= 2 * DailyBonusController.Days; day++)
        {
            bool isFirstCycle = day <= DailyBonusController.Days;
            // Days count from one and rows from zero: day 30 gives index 29, and day 31 gives
            // index 0 of the second table.
            var row = (isFirstCycle ? Tables.dataDailyBonusData : Tables.dataDailyBonusData2).listData[
                (day - 1) % DailyBonusController.Days
            ];
            var before = Holdings();
            NextDay();
            var (balances, units) = After(before, row);
            Assert.Equal(balances, Holdings().Balances);
            Assert.Equal(units, Holdings().Units);
            // The saved count runs from 1 to 30 and returns to 1 on day 31; it does not reach 31.
            Assert.Equal((day - 1) % DailyBonusController.Days + 1, SaveData.GetDailyBonusCount());
            Assert.Same(
                isFirstCycle ? Tables.dataDailyBonusData.listData : Tables.dataDailyBonusData2.listData,
                Panel!.listDataDailyBonus
            );
            // The flag is still 0 on day 30 and turns to 1 with the payment of day 31, not at the
            // end of the first cycle.
            Assert.Equal(isFirstCycle ? 0 : 1, Saves.Preferences.GetInt(PreferenceKeys.Check30Day));
        }
    }

    [Fact]
    public void APlayerWhoOwnsTheSupportShipOfTheFirstCycleStartsOnTheSecond()
    {
        RestartAtLevel(3);
        // Owning this ship is enough to pass over the first table, although none of its days has
        // been completed.
        User.AddSE((int)TypeSE.Butterfly);
        NextDay();
        Assert.Same(Tables.dataDailyBonusData2.listData, Panel!.listDataDailyBonus);
        // The second table begins at its own first day.
        Assert.Equal(1, SaveData.GetDailyBonusCount());
    }

    [Fact]
    public void TheFirstCyclesUnitsComeInItsOrderWithTheSupportShipLast()
    {
        var days = Tables.dataDailyBonusData.listData.Select(row => row.type).ToList();
        Assert.True(days.IndexOf(TypeDailyBonus.AE4) < days.IndexOf(TypeDailyBonus.SE4));
        Assert.True(days.IndexOf(TypeDailyBonus.SL4) < days.IndexOf(TypeDailyBonus.SE4));
        // Since owning the support ship moves the player to the second table, a row granting it
        // any earlier would cut the first cycle short.
        Assert.Equal(TypeDailyBonus.SE4, days[^1]);
        // The second table pays balances only, so no unit of the first cycle is granted twice.
        Assert.DoesNotContain(
            Tables.dataDailyBonusData2.listData,
            row => row.type is TypeDailyBonus.AE4 or TypeDailyBonus.SE4 or TypeDailyBonus.SL4
        );
    }
}
