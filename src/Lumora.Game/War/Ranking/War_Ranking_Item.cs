using System.Globalization;
using Lumora.Game.Pvp.Ui;
using Lumora.Protocol;

namespace Lumora.Game.War.Ranking;

/// <summary>
/// A row of the ranking of coins, diamonds, endless or War scores: place, avatar with its flag, name and score. What
/// it shows of another player comes from that player: a name shows as typed, an unknown country as the unknown flag,
/// and a picture that the game does not know as the first avatar.
/// </summary>
public sealed class War_Ranking_Item : Component
{
    /// <summary>Seconds before the flag is looked up, so that a fast scroll does not load every row's.</summary>
    private const float FlagDelay = 0.05f;

    // The badges of the first three places, and the plates of the player's row, of the first three and of the others.
    public required Picture rank1;
    public required Picture rank2;
    public required Picture rank3;
    public required Picture bgMe;
    public required Picture bgNormal;
    public List<Picture> spriteBGRank = [];

    public required Image bg;
    public required Text orderTxt;
    public required Image topImg;
    public required Image avatar;
    public required Text name;
    public required Text txtScore;
    public required Image imgScore;
    public required FlagLoader flagLoader;

    public string countryCode { get; private set; } = PlayfabHelper.UnknownCountry;
    public bool isMe { get; private set; }

    private string? avatarAsked;
    private IDisposable? flagCall;

    public void SetData(DataElementLeaderboard entry, bool isMe, Picture? scoreIcon)
    {
        this.isMe = isMe;
        countryCode = FlagLoader.Normalise(entry.PlayerData?.Country);

        // The server counts places from 1.
        int place = entry.RankNumber - 1;
        bool top = place is >= 0 and < 3;
        bg.image =
            isMe ? bgMe
            : top && place < spriteBGRank.Count ? spriteBGRank[place]
            : bgNormal;
        topImg.Node.SetActive(top);
        if (top)
            topImg.image = place switch
            {
                0 => rank1,
                1 => rank2,
                _ => rank3,
            };
        orderTxt.Value = top || place < 0 ? "" : (place + 1).ToString("N0", CultureInfo.InvariantCulture);

        ShowAvatar(entry.PlayerData?.Avatar);
        name.Value = isMe ? SaveData.GetUseName() : entry.PlayerData?.DisplayName ?? "";
        txtScore.Value = entry.Score.ToString("N0", CultureInfo.InvariantCulture);
        if (scoreIcon is not null)
            imgScore.image = scoreIcon;

        flagCall?.Dispose();
        flagCall = CallAfter(FlagDelay, () => flagLoader.LoadFlag(countryCode));
    }

    public void ResetFlag()
    {
        flagCall?.Dispose();
        flagLoader.LoadFlag(PlayfabHelper.UnknownCountry);
    }

    private void ShowAvatar(string? link)
    {
        avatarAsked = link;
        SpriteLoader.ShowAvatar(avatar, link, isMe, () => avatarAsked == link && Node.IsAlive);
    }
}
