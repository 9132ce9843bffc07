using Lumora.Game.Lobby.Tips;
using Lumora.Game.Online.Platform;
using Lumora.Game.Pvp.Ingame;
using Lumora.Game.Pvp.Results;
using Lumora.Game.Pvp.Rooms;
using Lumora.Game.Pvp.Session;
using Lumora.Game.Tests.Gameplay;

namespace Lumora.Game.Tests.Pvp;

/// <summary>
/// A match from the lobby into the game scene against opponents that live on this device, through the real room
/// client and the room service in its offline mode; the test stands in for the matching screen that starts it.
/// </summary>
public abstract class MatchTest() : RunTest(WithMatchLevel)
{
    /// <summary>The level that every match of these tests is played on; its second level is the campaign's.</summary>
    protected const int Level = 3;

    private const string MatchLevelFile = "templates/LevelMap_PvP/Level_3.yaml";

    // The campaign's level stands in for the match's own where the game has none yet.
    private static ContentFiles WithMatchLevel =>
        ContentFiles.Shipped.Exists(MatchLevelFile)
            ? ContentFiles.Shipped
            : ContentFiles.Shipped.With(MatchLevelFile, "extends: LevelMap/Level_3\n");

    /// <summary>The player's coins before the match took its bet.</summary>
    protected int coinsBeforeMatch;

    protected static ClientRoom Room => ClientRoom.instance!;

    protected static IRoomService Rooms => App.Current.FindService<IRoomService>()!;

    protected static PVP_CanvasIngame1vs1 Duel => PVP_CanvasIngame1vs1.Instance;

    /// <summary>From the lobby to the first frame of play, with <paramref name="players"/> seats filled by bots.</summary>
    protected void StartMatch(int players, int bet = 0)
    {
        EnterLobby(reached: 5);
        PVPRoomInfo.Set(TypeMoney.Coin, bet);
        User.AddCoin(bet, "test");
        coinsBeforeMatch = User.GetCoin();
        Rooms.OfflineMode = true;
        Rooms.Connect(ClientRoom.GameVersion, true);
        Host.StepUntil(() => Rooms.IsConnected, 5);
        bool joined = false;
        var room = ClientRoom.joinRandomRoom_Bot(
            (byte)players,
            Helper.RoomProperties(TypeMoney.Coin, 0, true, 1),
            Helper.LobbyProperties,
            () => joined = true,
            () => Assert.Fail("no room")
        );
        Assert.NotNull(room);
        Host.StepUntil(() => joined, 5);
        room.PvpOnAllReady = (level, mode) =>
        {
            PvpSettlement.ChargeAllReady(players, TypeMoney.Coin, bet);
            User.currentGameModeSelect = players == 2 ? GameMode.PVP_1vs1 : GameMode.PVP_1vs3;
            User.currentLevelSelect = level;
            User.currentModeSelect = (TypeMode)mode;
            LoadingManager.Instance.LoadLevelAsync(GameScenes.Game);
        };
        if (players == 2)
            room.EnableBot1vs1();
        else
            room.EnableFake1vs3(null);
        Host.StepUntil(() => room.IsFull(), 10);
        room.sendReady(Level, (int)TypeMode.Easy);
        // On the way, the loading screen gives one of the tips of a match.
        Host.StepUntil(() => Stage.Find<LoadingTip>() is not null, 5);
        Assert.Contains(Stage.Find<LoadingTip>()!.txtTip.Key.Key, new[] { "lb_tip_9", "lb_tip_10", "lb_tip_11" });
        Host.StepUntil(() => GameController.Find() is { State: GameState.PrepareStartGame }, 20);
    }

    /// <summary>Runs the clock out on a match in play, and waits for the result screen.</summary>
    protected void FinishOnTheClock()
    {
        Ship.parameterShip.isImperishable = true;
        Game.data.timeFinishPVP = 0.2f;
        Host.StepUntil(() => PVP_Result1vs1.Instantiated && PVP_Result1vs1.Instance.isShow, 10);
        Host.StepSeconds(0.5f);
        // A first win climbs a rank, whose reward is claimed first.
        if (PVP_RankUp.Instantiated && PVP_RankUp.Instance.isShow)
        {
            Host.Click(PVP_RankUp.Instance.claimButton);
            Host.StepUntil(() => !PVP_RankUp.Instance.isShow, 10);
            Host.StepSeconds(0.5f);
        }
    }
}
