/*
 * Writes a player's details onto a card face; PVPCard calls SetPlayerInfo, for an opponent's
 * turning card at the moment the faces swap. Texts, rank picture and aircraft are set at once,
 * while a linked avatar and the flag come later. AvatarSlot and pendingFlag keep those late
 * results from an earlier fill off the face.
 */
using Lumora.Game.Pvp.Rooms;
using Lumora.Game.Pvp.Ui;

namespace Lumora.Game.Pvp.Cards;

/// <summary>The face of a card that shows who a player is: name, picture, rank, win rate, aircraft and flag.</summary>
public sealed class PVPCard_PlayerInfo : Component
{
    public required Node container;
    public required Text name;
    public required Image avatar;
    public required Text rank;
    public required Text winRate;
    public required Image rankImg;
    public required Text shipName;
    public FlagLoader? flagLoader;
    public required ElementShipProfile shipProfile;

    private readonly AvatarSlot avatarSlot = new();
    private IDisposable? pendingFlag;

    /// <param name="isCompetitor">Not read: both sides look alike.</param>
    public void SetPlayerInfo(PlayerInfo info, bool isCompetitor = false)
    {
        // Brought into range once, so the text, colour and sprite below agree: a rank outside the
        // list becomes 0 for all three.
        var shownRank = PvpFaces.Rank(info.rank);
        var ship = PvpFaces.Ship(info.shipType);
        PvpFaces.ShowName(name, info.name);
        rank.Value = PvpFaces.RankText(shownRank);
        rank.color = PVPRankHelper.getColor(shownRank);
        rankImg.image = PvpSprite.Instance.RankSprite(shownRank);
        winRate.Value = PvpFaces.WinRate(info.winRate);
        avatarSlot.Show(avatar, info);
        shipName.Value = PvpFaces.ShipName(ship);
        shipProfile.SetLayout(info.rare, ship, info.shipLevel, info.skin, 0);
        if (flagLoader is { } flag)
        {
            // Read now, so the delayed load uses the country of this fill even if info changes
            // meanwhile.
            string code = info.countryCode;
            // Two fills within FlagDelay load one flag, the second's.
            pendingFlag?.Dispose();
            pendingFlag = CallAfter(PvpFaces.FlagDelay, () => flag.LoadFlag(code));
        }
    }

    public void ActiveLight(bool isActive) => shipProfile.SetActiveLight(isActive);

    public void SetLayoutLevelBonus(int lvlBonus) => shipProfile.SetLayoutLevelBonus(lvlBonus);
}
