using System.Globalization;
using Lumora.Game.Pvp.Ui;
using Lumora.Protocol;

namespace Lumora.Game.Pvp.Ranking;

/// <summary>
/// A row of the leaderboard: place, avatar, flag, name, rank and points. Its values come from other players, so a
/// name is shown as typed, an unknown country shows the unknown flag and an unreadable avatar the first one.
/// </summary>
public sealed class PVPRankingItem : Component
{
    /// <summary>Seconds before the flag is looked up, so that a fast scroll does not load every row's.</summary>
    private const float FlagDelay = 0.05f;

    // The badges and glows of the first three places, and the plates of the player's row and of the others.
    public required Picture rank1;
    public required Picture rank2;
    public required Picture rank3;
    public required Picture light1;
    public required Picture light2;
    public required Picture light3;
    public required Picture bgMe;
    public required Picture bgNormal;

    public required Image bg;
    public required Text orderTxt;
    public required Image rankImg;
    public required Image avatar;
    public required Text name;
    public required Text pvpPoint;
    public required Image topImg;
    public required Image topLight;
    public required FlagLoader flagLoader;

    /// <summary>The plates of the first three places; the screen's own when it has them.</summary>
    public List<Picture> spriteBGRank = [];

    public PVPRank rank { get; private set; }
    public string countryCode { get; private set; } = PlayfabHelper.UnknownCountry;
    public bool isMe { get; private set; }

    /// <summary>What a click on the row does.</summary>
    public Action? onClick { get; set; }

    private string? avatarAsked;
    private IDisposable? flagCall;

    protected override void OnCreate() => Node.Get<Button>()?.onClick.Add(() => onClick?.Invoke());

    public void SetData(DataElementLeaderboard entry, bool isMe)
    {
        this.isMe = isMe;
        int points = isMe ? SaveData.GetPvpPoint() : entry.Score;
        rank = (PVPRank)Helper.GetRank(points);
        countryCode = FlagLoader.Normalise(entry.PlayerData?.Country);

        // The server counts places from 1; none is a player not yet placed.
        int place = entry.RankNumber - 1;
        bool top = place is >= 0 and < 3;
        bg.image =
            isMe ? bgMe
            : top && place < spriteBGRank.Count ? spriteBGRank[place]
            : bgNormal;
        topImg.Node.SetActive(top);
        topLight.Node.SetActive(top);
        if (top)
        {
            topImg.image = place switch
            {
                0 => rank1,
                1 => rank2,
                _ => rank3,
            };
            topLight.image = place switch
            {
                0 => light1,
                1 => light2,
                _ => light3,
            };
        }
        orderTxt.Value = top || place < 0 ? "" : (place + 1).ToString("N0", CultureInfo.InvariantCulture);

        updateAvatar(entry.PlayerData?.Avatar, isMe);
        rankImg.image = PvpSprite.Instance.RankSprite(rank);
        name.Value = isMe ? SaveData.GetUseName() : entry.PlayerData?.DisplayName ?? "";
        pvpPoint.Value = points.ToString("N0", CultureInfo.InvariantCulture);

        flagCall?.Dispose();
        flagCall = CallAfter(FlagDelay, () => flagLoader.LoadFlag(countryCode));
    }

    public void ResetFlag()
    {
        flagCall?.Dispose();
        flagLoader.LoadFlag(PlayfabHelper.UnknownCountry);
    }

    /// <summary>The player's own picture, or another pilot's (<see cref="SpriteLoader.ShowAvatar"/>).</summary>
    public void updateAvatar(string? link, bool isMe)
    {
        avatarAsked = link;
        SpriteLoader.ShowAvatar(avatar, link, isMe, () => avatarAsked == link && Node.IsAlive);
    }
}
