/*
 * Shows one zone's state and reports when its card is chosen. SetConfig comes first, since SetTurn
 * counts the plays left from the stored config; SetShipType comes last, since of these three it
 * alone refreshes the check mark. From then on a toggle change runs updateCheck, which leads to
 * OnCheck, and so OnSelect, or to OnUnCheck.
 */
using System.Globalization;
using Lumora.Game.Pvp.Ui;

namespace Lumora.Game.War;

/// <summary>
/// A zone card of the War lobby: the zone's picture and name, what a win pays, the aircraft it must be flown with and
/// the free plays left. The cards are tabs of one group, so exactly one is chosen.
/// </summary>
public sealed class War_ZoneItem : Component
{
    public required Image shipIcon;
    public required Image imgRare;
    public required Node checkImg;
    public required Text turnInfoTxt;
    public required Text coinTxt;
    public required Text medalTxt;
    public required Text zoneTxt;
    public required Image zoneBg;
    public required Toggle toggle;

    public WarZoneItemConfig config { get; private set; } = new();
    public bool isShipEnable { get; private set; }
    public bool isTurnEnable { get; private set; }
    public int idZone { get; set; }
    public int shipType { get; private set; }
    public int turn { get; private set; }

    /// <summary>Runs when this card becomes the chosen one.</summary>
    public Action<War_ZoneItem>? OnSelect { get; set; }

    protected override void OnCreate() => toggle.onChange.Add(_ => updateCheck());

    public void SetConfig(int idZone, WarZoneItemConfig config)
    {
        this.idZone = idZone;
        this.config = config;
        coinTxt.Value = "x" + Helper.Amount(config.coin);
        medalTxt.Value = "x" + Helper.Amount(config.medal);
        var backgrounds = PvpSprite.Instance.warZoneBgs;
        // An index without a background logs an error and keeps the old picture; the zone name is
        // still set.
        if (idZone >= 0 && idZone < backgrounds.Count)
            zoneBg.image = backgrounds[idZone];
        else
            Log.Error("id zone not exist");
        zoneTxt.Value = Helper.GetZoneName(idZone);
    }

    public void SetTurn(int turn)
    {
        this.turn = turn;
        // Plays beyond the limit count as none left: with maxTurn 3, turn 1 shows 2/3 and turn 5
        // shows 0/3, which clears isTurnEnable.
        int left = Math.Max(config.maxTurn - turn, 0);
        turnInfoTxt.Value = string.Create(CultureInfo.InvariantCulture, $"{left}/{config.maxTurn}");
        isTurnEnable = left > 0;
        ColourTurns();
    }

    public void SetShipType(int shipType, bool isShipEnable)
    {
        this.shipType = shipType;
        this.isShipEnable = isShipEnable;
        var ui = Manager.dataUI;
        if (isShipEnable)
        {
            shipIcon.image = ui.GetIconShip(shipType);
            int rare = User.GetCurrentRareShip(shipType);
            imgRare.image = ui.sprRareEnableShip.ElementAtOrDefault(rare) ?? ui.sprRareEnableShip[0];
        }
        else
        {
            shipIcon.image = ui.spriteShipDisable.ElementAtOrDefault(shipType) ?? ui.spriteShipDisable[0];
            imgRare.image = ui.sprRareDisableShip;
        }
        ColourTurns();
        // The flags can change while the toggle stays put, so the mark is redrawn here; on a
        // chosen card this also runs OnSelect again.
        updateCheck();
    }

    /// <summary>
    /// Grey for an aircraft not enabled wins over the turn colours, so both setters call this after
    /// changing their flag.
    /// </summary>
    private void ColourTurns()
    {
        var colours = ColorManager.Instance;
        turnInfoTxt.color =
            !isShipEnable ? colours.grey
            : isTurnEnable ? colours.green
            : colours.red;
    }

    public void updateCheck()
    {
        if (toggle.IsOn)
            OnCheck();
        else
            OnUnCheck();
    }

    public void OnCheck()
    {
        // Only the mark depends on the flags: OnSelect runs regardless, so its handler can receive
        // a card that has no plays left.
        checkImg.SetActive(isShipEnable && isTurnEnable);
        OnSelect?.Invoke(this);
    }

    public void OnUnCheck() => checkImg.SetActive(false);

    public bool IsOn() => toggle.IsOn;

    public bool IsShipEnable() => isShipEnable;

    public bool IsTurnEnable() => isTurnEnable;

    public int getShipType() => shipType;
}
