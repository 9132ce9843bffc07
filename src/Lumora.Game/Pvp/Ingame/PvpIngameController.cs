using Lumora.Game.Pvp.Rooms;

namespace Lumora.Game.Pvp.Ingame;

/// <summary>
/// Ties a running match to the game scene: it binds the room's events to the HUD, to itself and to the results,
/// forwards this player's score and emotions, asks before the player leaves, rides out a lost connection and serves the
/// result screens' buttons. One a game scene; the hub holds it.
/// </summary>
public sealed partial class PvpIngameController : Component
{
    /// <summary>The room client of the running match, taken at set-up.</summary>
    public ClientRoom? clientRoom { get; private set; }

    private static bool Is1vs3(ClientRoom room) => room.PlayerManager.SIZE == 4;

    private static bool Is1vs1(ClientRoom room) => room.PlayerManager.SIZE == 2;

    private static GameController Game => GameController.Instance;

    /// <summary>At the start of a match's level, after the 1vs1 HUD's own set-up.</summary>
    public void InitPvpController()
    {
        InitPvp();
        BindResultButtons();
    }

    private void InitPvp()
    {
        isConnecting = false;
        clientRoom = ClientRoom.instance;
        if (clientRoom is null)
            return;
        if (Is1vs3(clientRoom))
            InitPvp1vs3(clientRoom);
        else if (Is1vs1(clientRoom))
            InitPvp1vs1(clientRoom);
    }

    private void InitPvp1vs1(ClientRoom room)
    {
        var hud = PVP_CanvasIngame1vs1.Instance;
        hud.Show(true);
        BindShared(room);
        room.PvpOnScoreChange = hud.OnScoreChange;
        room.PvpOnHpChange = hud.OnHpChange;
        room.PvpOnEatItem = hud.OnEatItem;
        room.PvpOnDisableShield = hud.OnDisableShield;
        room.PVPOnUpdateShieldInfo = hud.OnUpdateShieldInfo;
        room.PvpOnRunEmotionFace = hud.RunEmotionFaceOpponent;
        room.PvpOnAllPlayerLoadingDone = OnAllPlayerLoadingDone;
        room.WarningOtherDisconnect = OnCheckPlayerPing;
        room.ReconnectSuccessed = OnReconnectSucessed;
        hud.exitButton.onClick.Clear();
        hud.exitButton.onClick.Add(OnExitButtonClick);
    }

    private void InitPvp1vs3(ClientRoom room)
    {
        var hud = PVP_CanvasIngame1vs1.Instance;
        hud.Show(false);
        hud.player.Node.SetActive(false);
        hud.opponent.Node.SetActive(false);
        var list = PVP_UIPlayer.Instance;
        list.Show(true);
        BindShared(room);
        room.PvpOnPlayerFail = list.OnPlayerFailed;
        room.PvpOnScoreChange = list.OnScoreChange;
        room.PvpOnHpChange = list.OnHpChange;
        room.PvpOnEatItem = list.OnEatItem;
        room.PvpOnDisableShield = list.OnDisableShield;
        // Shield counts are not shown in 1vs3.
        room.PVPOnUpdateShieldInfo = static (_, _) => { };
        // The match starts when every player has loaded, in 1vs3 as in 1vs1: left unbound, it would never start.
        room.PvpOnAllPlayerLoadingDone = OnAllPlayerLoadingDone;
        Manager.m_objectCloseStack.Push(OnExitButtonClick);
        Game.uiController.topUIPanel.SetExitClickCallback(OnExitButtonClick);
    }

    // What both kinds of match bind alike.
    private void BindShared(ClientRoom room)
    {
        room.PvpOnDisconnect = onDisconnect;
        room.PvpOnPlayerExit = onPlayerExit;
        room.PvpOnAllEndGame = onAllEndGame;
        room.PvpOnPlayerFail = onPlayerFail;
        room.PvpOnReceiveLuckyMoney = onReceiveLuckyMoney;
        room.PVPOnOtherWantRematch = onOtherWantToRematch;
        room.PVPOnAllWannaRematch = onAllWantToRematch;
        room.PVPOnOtherExitRematch = onOtherExitRematch;
        room.PvpOnAllReady = onAllReady;
    }

    /// <summary>Every player has loaded: play begins.</summary>
    public void OnAllPlayerLoadingDone()
    {
        Game.fsmController.ChangeState(GameState.InGame);
        PVP_CanvasIngame1vs1.Instance.ActiveNotiWaiting(false);
    }

    /// <summary>The opponent has gone quiet, or is heard again.</summary>
    public void OnCheckPlayerPing(bool isDisconnect) =>
        PVP_CanvasIngame1vs1.Instance.opponent.ActiveWarningDisconnect(isDisconnect);

    /// <summary>The score changed; the room hears it while the match has a room.</summary>
    public void SendScore(int score) => clientRoom?.updateScore(score);

    /// <summary>An emotion button was pressed.</summary>
    public void SendEmotionFace(int id) => clientRoom?.UpdateEmotionFace(id);

    private void onPlayerExit(int pos) { }

    private void onPlayerFail(byte pos) { }
}
