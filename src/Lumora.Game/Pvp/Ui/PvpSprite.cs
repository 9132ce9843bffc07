using Lumora.Game.Data;

namespace Lumora.Game.Pvp.Ui;

/// <summary>The pictures and colours that the PvP and War screens share. Made once from its template, and kept.</summary>
[Singleton("Pvp/PvpSprite", isDontDestroy: true)]
public sealed class PvpSprite : Singleton<PvpSprite>, IValidated
{
    /// <summary>The War zones that the backgrounds must cover.</summary>
    public const int WarZones = 8;

    // The backgrounds of a reward row: any rank, and the player's own.
    public required Picture rewardItem_bgNormal;
    public required Picture rewardItem_bgCurrentRank;

    // A rank's reward strip, and the same greyed once received.
    public required Picture coin;
    public required Picture diamond;
    public required Picture gas;
    public required Picture gear;
    public required Picture medal;
    public required Picture nut;
    public required Picture coin_grey;
    public required Picture diamond_grey;
    public required Picture gas_grey;
    public required Picture gear_grey;
    public required Picture medal_grey;
    public required Picture nut_grey;

    /// <summary>By <see cref="PVPRank"/>, from Bronze III.</summary>
    public List<Picture> rankSprites = [];

    /// <summary>By War zone, from 0.</summary>
    public List<Picture> warZoneBgs = [];

    public required Picture unknownFlag;

    // The rows of the player himself and of the others.
    public required Picture meBg;
    public required Picture oppBg;

    // The currencies of a bet.
    public required Picture coinSprite;
    public required Picture diamondSprite;

    // Losses and gains.
    public Color red = Color.FromBytes(255, 69, 69);
    public Color green = Color.FromBytes(141, 255, 122);

    /// <summary>The picture of a rank; a rank that no picture stands for shows the lowest.</summary>
    public Picture RankSprite(PVPRank rank) => RankSprite((int)rank);

    public Picture RankSprite(int rank) => rankSprites[rank >= 0 && rank < rankSprites.Count ? rank : 0];

    public void Validate(ContentCheck check)
    {
        check.OneForEach<PVPRank>(rankSprites);
        check.AtLeast(WarZones, warZoneBgs);
    }
}
