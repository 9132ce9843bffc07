using System.Globalization;
using Lumora.Game.Pvp.Ui;
using Lumora.Protocol;

namespace Lumora.Game.Pvp.Ranking;

/// <summary>
/// What every row of a ranking shows of a player: the place, the first three by badge and plate and the others by
/// number, the avatar with its flag, and the name. What it shows of another player comes from that player: a name shows
/// as typed, an unknown country as the unknown flag, and a picture that the game does not know as the first avatar.
/// </summary>
public abstract class RankingRow : Component
{
    /// <summary>Seconds before the flag is looked up, so that a fast scroll does not load every row's.</summary>
    private const float FlagDelay = 0.05f;

    // The badges of the first three places, and the plates of the player's row and of the others.
    public required Picture rank1;
    public required Picture rank2;
    public required Picture rank3;
    public required Picture bgMe;
    public required Picture bgNormal;

    /// <summary>The plates of the first three places; the screen's own when it has them.</summary>
    public List<Picture> spriteBGRank = [];

    public required Image bg;
    public required Text orderTxt;
    public required Image topImg;
    public required Image avatar;
    public required Text name;
    public required FlagLoader flagLoader;

    public string countryCode { get; private set; } = PlayfabHelper.UnknownCountry;
    public bool isMe { get; private set; }

    private string? avatarAsked;
    private IDisposable? flagCall;

    /// <summary>
    /// Shows the entry's place, avatar, name and, a moment later, flag, and tells the place among the first three (0
    /// to 2), or -1 for any other.
    /// </summary>
    protected int ShowPlayer(DataElementLeaderboard entry, bool isMe)
    {
        this.isMe = isMe;
        countryCode = FlagLoader.Normalise(entry.PlayerData?.Country);

        // The server counts places from 1; none is a player not yet placed.
        int place = entry.RankNumber - 1;
        bool top = place is >= 0 and < 3;
        bg.image =
            isMe ? bgMe
            : top && place < spriteBGRank.Count ? spriteBGRank[place]
            : bgNormal;
        topImg.Node.SetActive(top);
        if (top)
            topImg.image = OfPlace(place, rank1, rank2, rank3);
        orderTxt.Value = top || place < 0 ? "" : (place + 1).ToString("N0", CultureInfo.InvariantCulture);

        ShowAvatar(entry.PlayerData?.Avatar, isMe);
        name.Value = isMe ? SaveData.GetUseName() : entry.PlayerData?.DisplayName ?? "";

        flagCall?.Dispose();
        flagCall = CallAfter(FlagDelay, () => flagLoader.LoadFlag(countryCode));
        return top ? place : -1;
    }

    /// <summary>The first, second or third of three, for a place among the first three.</summary>
    protected static T OfPlace<T>(int place, T first, T second, T third) =>
        place switch
        {
            0 => first,
            1 => second,
            _ => third,
        };

    public void ResetFlag()
    {
        flagCall?.Dispose();
        flagLoader.LoadFlag(PlayfabHelper.UnknownCountry);
    }

    /// <summary>The player's own picture, or another pilot's (<see cref="SpriteLoader.ShowAvatar"/>).</summary>
    protected void ShowAvatar(string? link, bool isMe)
    {
        avatarAsked = link;
        SpriteLoader.ShowAvatar(avatar, link, isMe, () => avatarAsked == link && Node.IsAlive);
    }
}
