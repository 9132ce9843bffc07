/*
 * Fills a server's boards with pilots, brings a headless game to its home screen and opens the PvP
 * screens one after another. Screens that need the server are waited for with Until, while the
 * match screens are fed made-up results from Duel and Four. Shoot audits each one in both
 * languages and saves pictures if a folder is named. Every screen is closed before the next group
 * opens, since all share one stage. The server is stopped near the end, so whatever needs it must
 * come earlier.
 */
using Lumora.Desktop.Rendering;
using Lumora.Desktop.Tests.Rendering;
using Lumora.Engine.Hosting;
using Lumora.Game.Online.Platform;
using Lumora.Game.Online.Server;
using Lumora.Game.Pvp.Ranking;
using Lumora.Game.Pvp.Results;
using Lumora.Game.Pvp.Rooms;
using Lumora.Game.Pvp.Session;
using Lumora.Server;
using Lumora.Server.Accounts;
using Lumora.Server.Leaderboards;
using Lumora.Server.Settings;
using Lumora.Services;
using Microsoft.Extensions.DependencyInjection;

namespace Lumora.Desktop.Tests.Pvp;

/// <summary>
/// The PvP ranking, its profile popup and rewards, the result screens, the tie-break card, the rematch dialog and
/// the rank-up, drawn through the real renderer in both languages, against a real server with other pilots on its
/// board, and last the ranking once that server is gone. Each screen is laid out without fault; <c>LUMORA_SHOTS</c> names a folder for their pictures.
/// </summary>
public sealed class PvpResultScreensShots : IAsyncDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("lumora-pvp-shots-").FullName;
    /// <summary>
    /// Null when the variable is unset or empty, which makes Shoot audit without saving.
    /// </summary>
    private readonly string? shots = Environment.GetEnvironmentVariable("LUMORA_SHOTS") is { Length: > 0 } named
        ? named
        : null;
    /// <summary>
    /// Set while a server is running that DisposeAsync has to stop; the test clears it once it has
    /// stopped the server itself.
    /// </summary>
    private ServerHost? server;

    public async ValueTask DisposeAsync()
    {
        // The server goes first, because its data lies inside the folder that is deleted next.
        if (server is not null)
            await server.DisposeAsync();
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
            // The database may still be held for a moment; the temporary folder is left then.
        }
    }

    [Fact]
    public async Task EveryResultAndRankingScreenIsLaidOutInBothLanguages()
    {
        server = await ServerHost.StartAsync(
            new ServerLaunch
            {
                DataFolder = Path.Combine(folder, "server"),
                Overrides = new Dictionary<string, string?>
                {
                    ["urls"] = "http://127.0.0.1:0",
                    ["Lumora:SiloPort"] = "0",
                    ["Lumora:GatewayPort"] = "0",
                },
            }
        );
        var grains = server.Services.GetRequiredService<IGrainFactory>();
        foreach (var (id, name, score, avatar, country) in Pilots)
        {
            await grains.GetGrain<IAccountGrain>(id).Create("device-" + id);
            await grains
                .GetGrain<ILeaderboardGrain>(LeaderboardSettings.Name)
                .Enter(id, new BoardUpdate(score, name, avatar, country));
            // The factor sets the two boards apart: a pilot with 910 on the PvP board has 33670 on
            // the endless one.
            await grains
                .GetGrain<ILeaderboardGrain>(Lumora.Protocol.LeaderboardNames.Endless)
                .Enter(id, new BoardUpdate(score * 37, name, avatar, country));
        }
        // Taken out of the field now, as the field is set to null before the callback ends.
        var address = server.Address;
        DrawingThread.Run(capture =>
        {
            var settings = Composition.Settings();
            using var host = new HeadlessHost(
                settings with
                {
                    Boot = (App app) =>
                    {
                        // Provided before the game's own boot runs, so the address is there when
                        // the boot looks for it.
                        app.Provide(new GameServerAddress(Task.FromResult<Uri?>(address), "shots"));
                        settings.Boot?.Invoke(app);
                    },
                },
                start: false
            );
            host.Start();
            host.Step();
            // The save is prepared in a started game, and the restart then begins a run with it.
            Lumora.Tools.Saves.SaveKind.Prepare("advanced");
            host.Restart();
            new Lumora.Tools.Screens.ScreenTour(host, () => Lumora.Tools.Screens.ScreenTour.Step(host)).WaitForHome();
            Until(host, () => TarvekIO.IsLogined);
            // The player's PvP standing is set after the restart and before the ranking opens, so
            // that the screens show these values.
            Lumora.Game.Core.Managers.User.SetPvpSessionNumber(1);
            Lumora.Game.Core.Managers.SaveData.SavePvpPoint(172);
            Lumora.Game.Core.Managers.User.SetPvpReceivedGiftRank(PVPRank.Silver_2);

            host.Click("btnRanking");
            host.StepSeconds(0.3f);
            host.Click("btnPvp");
            // The board arrives from the server some frames after the click; a picture taken
            // earlier would show it still loading.
            Until(host, () => PVP_RankingReward.Instance.ranking.dataLeaderboardPVP is not null);
            Shoot(host, capture, "ranking", inMatch: false);
            // The row is found by name, so this pilot must stay in Pilots and be shown in the
            // list.
            host.Click(Stage.FindAll<PVPRankingItem>().First(row => row.name.Value == "Arjun Mehta").Node);
            // Instantiated is asked first, so Instance is not touched before the popup exists.
            Until(host, () => PVP_ProfilePopup.Instantiated && PVP_ProfilePopup.Instance.isShow);
            Shoot(host, capture, "profile", inMatch: false);
            PVP_ProfilePopup.Instance.Close();
            host.Click("rewardToggle");
            Shoot(host, capture, "rewards", inMatch: false);
            PVP_RankingReward.Instance.Show(false);

            // The rankings menu, still open under the PvP ranking, and the endless board that it opens.
            Shoot(host, capture, "rankings-menu", inMatch: false);
            host.Click("btnEndless");
            // The pattern also fails quietly while panelRanking itself is null, so it can be
            // polled from the first frame.
            Until(host, () => UIRanking.Instance.panelRanking is { board: not null });
            Shoot(host, capture, "ranking-endless", inMatch: false);
            UIRanking.Instance.Close();
            UIRanking.Instance.CloseMenu();

            // The room's stake is set before the result is shown and matches the money in Duel:
            // 2000 coins for the won match, 2 diamonds for the lost one.
            PVPRoomInfo.Set(TypeMoney.Coin, 2000);
            PVP_Result1vs1.Instance.ShowNormal(Duel(win: true));
            Shoot(host, capture, "duel-won");
            PVPRoomInfo.Set(TypeMoney.Diamond, 2);
            PVP_Result1vs1.Instance.ShowNormal(Duel(win: false));
            Shoot(host, capture, "duel-lost");
            PVP_Result1vs1.Instance.ShowFail(is1vs3: false);
            Shoot(host, capture, "duel-shot-down");
            PVP_Result1vs1.Instance.Show(false);

            // The stake matches Four, where the two losers pay 10000 each and the winners receive
            // 15000 and 5000, the same 20000.
            PVPRoomInfo.Set(TypeMoney.Coin, 10000);
            PVP_Result1vs3.Instance.ShowResult(Four());
            Shoot(host, capture, "four");
            PVP_Result1vs3.Instance.Show(false);

            PVP_LuckyCard.Instance.Show(true);
            Shoot(host, capture, "lucky-closed");
            PVP_LuckyCard.Instance.openCard(7, null);
            Shoot(host, capture, "lucky-open");
            PVP_LuckyCard.Instance.Show(false);

            // The same popup is taken through its three states without being hidden in between, so
            // each picture also shows that nothing of the last state remains in the way.
            PVP_RematchPopup.Instance.ShowWaitingOther("Nadia Ferreira", TypeMoney.Coin, 2000);
            Shoot(host, capture, "rematch-waiting");
            PVP_RematchPopup.Instance.ShowOtherPlayerWantRematch("Linh Tran", TypeMoney.Diamond, 2);
            Shoot(host, capture, "rematch-asked");
            PVP_RematchPopup.Instance.ShowOtherExit("Arjun Mehta");
            Shoot(host, capture, "rematch-gone");
            PVP_RematchPopup.Instance.Show(false);

            // The rank is set while the screen is still hidden, so it opens with the right
            // content.
            PVP_RankUp.Instance.SetRank(PVPRank.Gold_1, false);
            PVP_RankUp.Instance.Show(true);
            Shoot(host, capture, "rank-up");
            PVP_RankUp.Instance.Show(false);

            // The board when the server is gone: it says that it could not load, and the other list may be asked for.
            Task.Run(() => server.DisposeAsync().AsTask()).GetAwaiter().GetResult();
            // Tells DisposeAsync that there is no server left to stop.
            server = null;
            PVP_RankingReward.Instance.ShowRanking();
            // The expected text is looked up in the current language, which Shoot has set back to
            // English.
            Until(
                host,
                () => PVP_RankingReward.Instance.ranking.loadingTxt.Value == Texts.Get("cannot_load_data_try_again")
            );
            Assert.True(PVP_RankingReward.Instance.ranking.myRankToggle.Interactable);
            Shoot(host, capture, "ranking-unreachable", inMatch: false);
        });
    }

    /// <summary>
    /// Listed from the highest score to the lowest. Some names return in the match screens, and
    /// "Arjun Mehta" is clicked by name in the ranking.
    /// </summary>
    private static readonly (string Id, string Name, int Score, string Avatar, string Country)[] Pilots =
    [
        ("p1", "Nadia Ferreira", 910, "3", "br"),
        ("p2", "Arjun Mehta", 780, "1", "in"),
        ("p3", "Linh Tran", 640, "5", "vn"),
        ("p4", "Tomasz Wrona", 520, "2", "ru"),
        ("p5", "Ayu Lestari", 400, "4", "id"),
        ("p6", "Kofi Mensah", 300, "6", "us"),
        ("p7", "Rafael Cruz", 220, "0", "ph"),
        ("p8", "Zara Haidari", 150, "7", "pk"),
    ];

    /// <summary>
    /// Ship and level follow from the position, so the seats of a match look different: position 3
    /// gets type 3 and level 61. Both score fields hold the same value, as in a match that has
    /// ended.
    /// </summary>
    private static PlayerInfo Seat(int pos, string name, int avatar, PVPRank rank, string country, int score) =>
        new()
        {
            pos = pos,
            name = name,
            avatar = avatar,
            rank = rank,
            winRate = 0.54f,
            shipType = (TypeAircraft)(pos % 4),
            shipLevel = 40 + pos * 7,
            countryCode = country,
            score = score,
            tempScore = score,
            state = PlayerState.ENDGAME,
        };

    /// <summary>
    /// Mirrors the outcome across both sides: a win is 18450 to 12300 for 2000 coins, a loss 9120
    /// to 15990 for 2 diamonds. The money has opposite signs on the two sides.
    /// </summary>
    private static PVPResult1vs1Data Duel(bool win)
    {
        var me = Seat(0, "Pilot Marlow", 2, PVPRank.Silver_2, "us", win ? 18450 : 9120);
        var foe = Seat(1, "Nadia Ferreira", 3, PVPRank.Gold_1, "br", win ? 12300 : 15990);
        return new PVPResult1vs1Data
        {
            playerInfo = me,
            opponentInfo = foe,
            playerScore = me.score,
            opponentScore = foe.score,
            playerLuckyScore = 0,
            isPlayerWin = win,
            playerPvpPoint = win ? 5 : -3,
            opponentPvpPoint = win ? -1 : 1,
            playerMedal = win ? 1 : 0,
            opponentMedal = win ? 0 : 1,
            playerMoney = win ? 2000 : -2,
            opponentMoney = win ? -2000 : 2,
            typeMoney = win ? TypeMoney.Coin : TypeMoney.Diamond,
        };
    }

    /// <summary>
    /// Builds a finished match of four in order of place. The player comes second and the last
    /// pilot has FAIL_SCORE, so one screen shows a winner, the player's own row, a loser and a
    /// failed run.
    /// </summary>
    private static PVPResult1vs3Data Four()
    {
        var data = new PVPResult1vs3Data();
        (
            string Name,
            int Avatar,
            PVPRank Rank,
            string Country,
            int Score,
            int Points,
            int Money,
            int Medal,
            bool Me
        )[] rows =
        [
            ("Linh Tran", 5, PVPRank.Gold_3, "vn", 21400, 2, 15000, 1, false),
            ("Pilot Marlow", 2, PVPRank.Silver_2, "us", 17800, 3, 5000, 0, true),
            ("Kofi Mensah", 6, PVPRank.Bronze_1, "us", 9900, -5, -10000, 0, false),
            ("Ayu Lestari", 4, PVPRank.Silver_3, "id", PlayerInfo.FAIL_SCORE, -5, -10000, 0, false),
        ];
        // The index serves as both the place in the list and the seat's position, so the order of
        // the rows decides both.
        for (int place = 0; place < rows.Length; place++)
        {
            var row = rows[place];
            data.items[place] = new PVPResult1vs3ItemData
            {
                playerInfo = Seat(place, row.Name, row.Avatar, row.Rank, row.Country, row.Score),
                score = row.Score,
                pvpPoint = row.Points,
                money = row.Money,
                medal = row.Medal,
                typeMoney = TypeMoney.Coin,
                isMe = row.Me,
            };
        }
        return data;
    }

    /// <summary>
    /// Steps the game until the condition holds, and not at all if it holds already. The limit of
    /// 30 seconds is real time, and the short sleep leaves the server time to answer.
    /// </summary>
    private static void Until(HeadlessHost host, Func<bool> condition)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(watch.Elapsed.TotalSeconds < 30, "the server did not answer in time");
            host.Step();
            Thread.Sleep(5);
        }
    }

    /// <summary>
    /// Leaves the language at English, which the steps between two shots rely on. With inMatch
    /// true, faults that name the lobby's controller are ignored; screens opened from the lobby
    /// pass false, so there the lobby is judged too.
    /// </summary>
    private void Shoot(HeadlessHost host, OffscreenCapture capture, string name, bool inMatch = true)
    {
        foreach (string language in (string[])["en", "es"])
        {
            Texts.Language = language;
            // Gives the texts time to change language and running animations time to settle before
            // the audit.
            host.StepSeconds(0.6f);
            // The lobby stands in for the fight behind the screens of a match: its own texts are no fault of theirs.
            var faults = host.AuditLayout()
                .Where(fault => !inMatch || !fault.Contains("UIMainMenuController", StringComparison.Ordinal))
                .ToList();
            // Judged before the picture is saved, so a screen with faults fails the test and
            // leaves no picture for that language.
            Assert.True(faults.Count == 0, $"{name} ({language}):\n" + string.Join("\n", faults));
            if (shots is not null)
                capture.SaveStage(Path.Combine(shots, $"pvp-{name}-{language}.png"));
        }
        Texts.Language = "en";
    }
}
