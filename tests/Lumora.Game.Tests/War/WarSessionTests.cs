/*
 * Runs the War lobby against a fake back end whose reply each test writes as JSON, or as null for
 * no reply. A test sets the body first and then opens War from the level map, because that click
 * fetches the session. The reply travels through the lobby into saved turns, gifts, cards and
 * countdown text, which the tests read back. The remaining tests call the static price, level and
 * bonus rules directly with worked numbers.
 */
using System.Text;
using Lumora.Game.Core.Dialogs;
using Lumora.Game.Online.Platform;
using Lumora.Game.Pvp.Popups;
using Lumora.Game.Tests.Lobby;
using Lumora.Game.War;

namespace Lumora.Game.Tests.War;

/// <summary>What the War lobby makes of the back end's sessions: new ones, broken ones and none at all.</summary>
public sealed class WarSessionTests : LobbyTest
{
    private readonly SessionWeb web;

    public WarSessionTests()
        : this(new SessionWeb()) { }

    /// <summary>
    /// The fake must exist before the base constructor runs, since the base takes the callback that
    /// provides it. Passing it through this second constructor lets the app and the tests share one
    /// instance.
    /// </summary>
    private WarSessionTests(SessionWeb web)
        : base(services: app => app.Provide<IServerWeb>(web))
    {
        this.web = web;
        EnterLobby(reached: 20);
    }

    private static War_Lobby Lobby => War_Lobby.Instance;

    private void OpenWar()
    {
        OpenMap();
        Host.Click(Hub.mapLoader!.btnWar);
        Host.StepSeconds(1);
    }

    [Fact]
    public void ANewSessionClearsTheTurnsAndGiftsAndDrawsANewLevelOrder()
    {
        web.Body = """{"sessionInfo":{"session":5,"remainTime":90,"infoShip":[0,1,2,3],"infoZone":[0,1,2,3]}}""";
        OpenWar();
        Assert.Equal(5, User.GetWarSessionNumber());
        // Seven entries are saved under the key followed by 0 to 6. Sorted, they must give 0 to 6
        // again, so each level occurs once whatever order was drawn.
        var order = Enumerable.Range(0, 7).Select(i => Saves.Preferences.GetInt(PreferenceKeys.lvl_war + i)).ToList();
        Assert.Equal(Enumerable.Range(0, 7), order.Order());
        User.IncreaseWarTurn(2);
        SaveData.SetClaimedWarZoneReward(0, true);

        // The countdown runs out; three seconds later the lobby asks again and finds the next session.
        web.Body = """{"sessionInfo":{"session":6,"remainTime":600,"infoShip":[0,1,2,3],"infoZone":[4,5,6,7]}}""";
        // 90 seconds of countdown and 3 of waiting make 93, so 94 seconds carry the lobby past its
        // second fetch.
        Host.StepSeconds(94);
        Assert.Equal(6, User.GetWarSessionNumber());
        Assert.Equal(0, User.GetWarTurnAllZone());
        Assert.False(SaveData.GetClaimedWarZoneReward(0));
        Assert.Equal([4, 5, 6, 7], Lobby.zoneItems.Select(card => card.idZone));
        Assert.StartsWith("Ends in 0d 00:09:", Lobby.endInTxt.Value);
    }

    [Theory]
    [InlineData("""{"sessionInfo":{"session":1,"remainTime":-50,"infoShip":[-4,999],"infoZone":[-1,99,2]}}""", 2)]
    [InlineData("""{"sessionInfo":{"session":1,"remainTime":60,"infoShip":null,"infoZone":null}}""", 4)]
    public void AHostileSessionShowsOnlyTheZonesItKnowsAndTheFirstAircraft(string body, int cardsShown)
    {
        web.Body = body;
        OpenWar();
        Assert.True(Lobby.isShow);
        Assert.Equal(cardsShown, Lobby.zoneItems.Count(card => card.Node.ActiveSelf));
        // The ids -4 and 999 name no aircraft, and a null list names none at all; in both cases
        // the cards fall back to aircraft 0.
        Assert.All(Lobby.zoneItems.Take(2), card => Assert.Equal(0, card.getShipType()));
        // A remaining time of -50 must not reach the player as a negative countdown.
        Assert.DoesNotContain("-", Lobby.endInTxt.Value);
    }

    /// <summary>
    /// The two titles tell apart a fetch that brought no bytes and one that brought an answer
    /// without a session.
    /// </summary>
    [Theory]
    [InlineData(null, "No connection")]
    [InlineData("""{"error":"busy"}""", "Could not connect.")]
    public void AFailedFetchSaysWhyAndOpensNothing(string? body, string title)
    {
        web.Body = body;
        OpenWar();
        Assert.True(Popup.Instance.isShow);
        Assert.Equal(title, Popup.Instance.title.Value);
        // Instantiated is tested first, so the lobby instance is not asked for when there is none.
        Assert.False(War_Lobby.Instantiated && Lobby.isShow);
        Host.Click(Popup.Instance.confirmButton);
        Host.StepSeconds(0.5f);
        Assert.False(Popup.Instance.isShow);
    }

    [Fact]
    public void BeforeItsLevelWarOnlyTellsWhatOpensIt()
    {
        EnterLobby(reached: 18);
        // The count starts again here, so the zero below speaks for this click alone: a locked War
        // does not even ask the back end.
        web.Asked = 0;
        OpenWar();
        Assert.NotEqual(Color.White, Hub.mapLoader!.btnWar.Node.Find("icon")!.Get<Image>()!.color);
        Assert.Equal("Win level 18 to open the War Zone.", DialogAttentionController.Instance.mess.Value);
        Assert.Equal(0, web.Asked);
        Assert.False(War_Lobby.Instantiated && Lobby.isShow);
    }

    /// <summary>
    /// From the first play past the free ones the price is 5 * (turns - free + 1): with 3 free,
    /// turn count 3 gives 5, and 9 gives 5 * 7 = 35.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 0)]
    [InlineData(3, 3, 5)]
    [InlineData(4, 3, 10)]
    [InlineData(9, 3, 35)]
    public void PaidPlaysCostFiveDiamondsMoreEachTime(int turns, int free, int price) =>
        Assert.Equal(price, War_Lobby.PlayPrice(turns, free));

    [Fact]
    public void AZonesEighthPlayRepeatsItsFirstLevel()
    {
        // A level is zone * 7 + order[turn % 7] + 1. For zone 2, turn 0 gives 14 + 3 + 1 = 18, and
        // turn 7 wraps round to the same entry.
        int[] order = [3, 0, 6, 1, 5, 2, 4];
        Assert.Equal(
            [18, 15, 21, 16, 20, 17, 19, 18],
            Enumerable.Range(0, 8).Select(turn => War_Lobby.LevelOf(2, turn, order))
        );
        // With an empty order the entry counts as 0, which leaves the zone's first level: 14 + 0 +
        // 1 = 15.
        Assert.Equal(15, War_Lobby.LevelOf(2, 5, []));
    }

    /// <summary>
    /// Both skin rows equal a tenth of the run's coins plus 1.1 times the zone's: (120 + 330) / 10
    /// = 45 and (0 + 110) / 10 = 11.
    /// </summary>
    [Theory]
    [InlineData(120, 300, true, 45)]
    [InlineData(120, 300, false, 0)]
    [InlineData(0, 100, true, 11)]
    public void ASkinsBonusIsReckonedAsEverButOnlyCreditedCoinsAreShown(int run, int zone, bool skin, int bonus) =>
        Assert.Equal(bonus, War_VictoryPanel.SkinBonusOf(run, zone, skin));

    private sealed class SessionWeb : IServerWeb
    {
        public string? Body { get; set; }
        public int Asked { get; set; }

        public Uri? Resolve(string pathAndQuery) => new("http://127.0.0.1:2268" + pathAndQuery);

        public void Get(Uri address, Action<byte[]?> onDone)
        {
            Asked++;
            byte[]? bytes = Body is null ? null : Encoding.UTF8.GetBytes(Body);
            // The bytes are taken from Body at the moment of asking, and the answer is posted
            // instead of being given inside this call. Changing Body afterwards affects the next
            // fetch, not this one.
            App.Current.Post(() => onDone(bytes));
        }

        public void Post(
            Uri address,
            string json,
            IReadOnlyDictionary<string, string> headers,
            Action<int, string?> onDone
        ) => App.Current.Post(() => onDone(0, null));
    }
}
