/*
 * Fills one row of a four-player result list from a single call to setInfo. Ship and name pass
 * through PvpFaces first, so an undefined ship becomes the default one before rarity and layout
 * are looked up. The avatar may arrive later through the row's AvatarSlot; everything else is set
 * at once. Each call writes every element again, so a row can be refilled.
 */
using System.Globalization;
using Lumora.Game.Pvp.Results;
using Lumora.Game.Pvp.Ui;

namespace Lumora.Game.Pvp.Cards;

/// <summary>One finishing place of a match of four: who, his score, and what he won or lost.</summary>
public sealed class PVP1vs3ResultItem : Component
{
    public required Text name;
    public required Image avatar;
    public required ElementShipProfile elementShip;
    public required Text score;
    public required Text luckyScore;
    public required Text pvpPoint;
    public required Text medal;
    public required Text money;
    public required Image bg;
    public required Text moneyLabel;
    public required Image moneyIcon;
    public Node? light;

    /// <summary>
    /// Kept for the life of the row: its request counter is what lets a refill reject the picture
    /// of an earlier fill.
    /// </summary>
    private readonly AvatarSlot avatarSlot = new();

    public void setInfo(PVPResult1vs3ItemData item)
    {
        var info = item.playerInfo;
        var ship = PvpFaces.Ship(info.shipType);
        PvpFaces.ShowName(name, info.name);
        avatarSlot.Show(avatar, info);
        // The player's own rarity is looked up by ship from User; an opponent's is worked out from
        // the ship and level he sent.
        int rare = item.isMe ? User.GetCurrentRareShip((int)ship) : Helper.GetRareOldVersion((int)ship, info.shipLevel);
        elementShip.SetLayout(rare, ship, info.shipLevel, info.skin, 0);
        // FAIL_SCORE is a marker, not a result, so it is tested before the number is formatted.
        score.Value = item.score == Rooms.PlayerInfo.FAIL_SCORE ? LocalizePvp.failed : Helper.Amount(item.score);
        // Zero or less leaves the text blank; 250 reads "+250".
        luckyScore.Value =
            item.luckyScore > 0 ? string.Create(CultureInfo.InvariantCulture, $"+{item.luckyScore}") : "";
        setText(pvpPoint, item.pvpPoint);
        setText(medal, item.medal);
        setText(money, item.money);
        var pictures = PvpSprite.Instance;
        bg.image = item.isMe ? pictures.meBg : pictures.oppBg;
        light?.SetActive(item.isMe);
        bool isDiamond = item.typeMoney == TypeMoney.Diamond;
        moneyLabel.Value = isDiamond ? LocalizePvp.lb_diamonds : LocalizePvp.lb_coins;
        moneyIcon.image = isDiamond ? pictures.diamondSprite : pictures.coinSprite;
        // The sign of pvpPoint alone picks the colour for all three gains: with 0 points and 50
        // money, the money reads "+50" in red.
        var gain = item.pvpPoint > 0 ? pictures.green : pictures.red;
        setColor(gain.R, gain.G, gain.B, gain.A);
    }

    /// <summary>A gain reads "+15"; nothing and a loss read as they are: 0, −20.</summary>
    public static void setText(Text text, int number) =>
        text.Value = number > 0 ? "+" + Helper.Amount(number) : Helper.Amount(number);

    /// <summary>Colours the three gains alike.</summary>
    public void setColor(float r, float g, float b, float a) =>
        pvpPoint.color = medal.color = money.color = new Color(r, g, b, a);
}
