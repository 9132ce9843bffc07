using Lumora.Game.Pvp.Cards;
using Lumora.Game.Pvp.Rooms;

namespace Lumora.Game.Pvp.Ingame;

/// <summary>
/// The overlay of a one-against-three match: a panel for each seat, which slides to the place of its seat's standing
/// as the scores change.
/// </summary>
[Singleton("Pvp/PVP_UIPlayer")]
public sealed class PVP_UIPlayer : SingletonUICanvas<PVP_UIPlayer>
{
    // Seconds that a panel takes to slide to its new place.
    private const float SlideSeconds = 0.1f;

    // How long each kind of pick-up shows on a panel, by TypeItem: Pow, LevelPlus, Health, Shield, Magnet.
    private static readonly float[] itemSeconds = [5, 10, 2, 10, 10];

    /// <summary>Index = place on screen, the leader's first.</summary>
    public required List<PVPPlayer> players;

    /// <summary>Where each place is, in world units, as the template lays them out.</summary>
    public List<Vector2> pos { get; } = [];

    public ClientRoom? clientRoom { get; private set; }

    private ValueTween<Vector2>?[] changePosTweens = [];

    protected override void OnCreate()
    {
        base.OnCreate();
        foreach (var panel in players)
            pos.Add(panel.Node.Position);
    }

    protected override void OnStart()
    {
        clientRoom = ClientRoom.instance;
        if (clientRoom is not { } room)
        {
            foreach (var panel in players)
                panel.Node.SetActive(false);
            return;
        }
        var seats = room.PlayerManager;
        for (int i = 0; i < players.Count; i++)
        {
            bool seated = i < seats.SIZE;
            players[i].Node.SetActive(seated);
            if (!seated)
                continue;
            players[i].setPlayerInfo(seats.GetPlayerInfo(i), i == 0);
            players[i].setScore(0);
        }
        changePosTweens = new ValueTween<Vector2>?[seats.SIZE];
    }

    /// <summary>Shows the seat's current score, and slides every panel to the place of its seat's standing.</summary>
    public void OnScoreChange(byte seat, int score)
    {
        if (clientRoom is not { } room || seat >= players.Count)
            return;
        var seats = room.PlayerManager;
        players[seat].setScore(seats.GetPlayerInfo(seat).score);
        int count = Math.Min(Math.Min(seats.SIZE, players.Count), changePosTweens.Length);
        for (int i = 0; i < count; i++)
        {
            changePosTweens[i]?.Kill();
            int place = Math.Clamp(seats.GetPlayerInfo(i).order, 0, pos.Count - 1);
            changePosTweens[i] = players[i].Node.TweenMove(pos[place], SlideSeconds);
        }
    }

    public void OnHpChange(byte seat, float hp) => PanelOf(seat)?.SetHp(hp);

    /// <summary>A pick-up of one of the five kinds shows for its own time; any other kind shows nothing.</summary>
    public void OnEatItem(byte seat, int typeItem)
    {
        if (typeItem < 0 || typeItem >= itemSeconds.Length)
            return;
        PanelOf(seat)?.SetItem((TypeItem)typeItem, itemSeconds[typeItem]);
    }

    public void OnDisableShield(byte seat, int _) => PanelOf(seat)?.DisableShield();

    public void OnPlayerFailed(byte seat) => PanelOf(seat)?.setFailed();

    private PVPPlayer? PanelOf(byte seat) => seat < players.Count ? players[seat] : null;
}
