/*
 * Shows one player's row during a match. setPlayerInfo fills in who he is and leaves score and
 * hull alone; those arrive through setScore, setFailed and SetHp. Pick-ups go to a PvpItemIcons,
 * which owns their pop and their hide timers.
 */
using Lumora.Game.Pvp.Rooms;
using Lumora.Game.Pvp.Ui;

namespace Lumora.Game.Pvp.Cards;

/// <summary>One row of the player list of a match of four: name, score, hull, pick-ups, aircraft and flag.</summary>
public sealed class PVPPlayer : Component
{
    public required Text name;
    public required Text score;

    /// <summary>Scaled across: 1 full, 0 empty.</summary>
    public required Node hp;
    public required Node Shield;
    public required Node Magnet;
    public required Node Health;
    public required Node Pow;
    public required Node LevelPlus;
    public FlagLoader? flagLoader;
    /// <summary>
    /// Handed to the icons when they are first made; a later change does not reach them.
    /// </summary>
    public Vector2 posScale = new(1.2f);
    public required ElementShipProfile elementShip;

    private PvpItemIcons? icons;
    private IDisposable? pendingFlag;

    /// <summary>
    /// Made on first use, since a field initialiser cannot read the row's nodes.
    /// </summary>
    private PvpItemIcons Icons => icons ??= new(this, Shield, Magnet, Health, Pow, LevelPlus) { posScale = posScale };

    protected override void OnStart() => Icons.HideAll();

    /// <param name="isMe">Not read: every row looks alike.</param>
    public void setPlayerInfo(PlayerInfo info, bool isMe = false)
    {
        PvpFaces.ShowName(name, info.name);
        elementShip.SetLayout(info.rare, PvpFaces.Ship(info.shipType), info.shipLevel, info.skin, 0);
        if (flagLoader is { } flag)
        {
            string code = info.countryCode;
            // Drops a flag load still waiting, so a quick refill shows only its own flag.
            pendingFlag?.Dispose();
            pendingFlag = CallAfter(PvpFaces.FlagDelay, () => flag.LoadFlag(code));
        }
    }

    public void setScore(int value) => score.Value = Helper.Amount(value);

    public void setFailed() => score.Value = LocalizePvp.failed;

    /// <summary>
    /// Only the width changes: 0.4 leaves 40% of the bar, 1.7 is held at full.
    /// </summary>
    public void SetHp(float value) => hp.LocalScale = new Vector2(PvpFaces.Fraction(value), hp.LocalScale.Y);

    /// <summary>
    /// With a time of 0 or less the icon stays until something else hides it.
    /// </summary>
    public void SetItem(TypeItem typeItem, float time) => Icons.Show(typeItem, time);

    /// <summary>
    /// A hide timer still running is harmless here: it hides the icon again, and the next shield
    /// shown cancels it.
    /// </summary>
    public void DisableShield() => Shield.SetActive(false);
}
