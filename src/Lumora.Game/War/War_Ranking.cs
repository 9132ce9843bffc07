using Lumora.Game.Pvp.Ranking;

namespace Lumora.Game.War;

/// <summary>
/// The ranking that the War lobby opens: the server's own players by their places on the game server's board, with
/// their names, points and flags, the top or the places around the player's own.
/// </summary>
[Singleton("War/War_Ranking")]
public sealed class War_Ranking : SingletonUICanvasAutoClose<War_Ranking>
{
    public required Button btnClose;
    public required PVP_Ranking ranking;

    public TypeRank typeRank { get; private set; } = TypeRank.NONE;

    protected override void OnCreate()
    {
        base.OnCreate();
        Helper.AddListenerWithSound(btnClose, Close);
        OnBackAndroid = Close;
    }

    public void ShowRankingCoin() => Open(TypeRank.COINS);

    public void ShowRankingDiamond() => Open(TypeRank.DIAMONDS);

    public void ShowRankingEndless() => Open(TypeRank.ENDLESS);

    public void ShowRankingWarZone() => Open(TypeRank.WAR_ZONE);

    private void Open(TypeRank type)
    {
        typeRank = type;
        Show(true);
        ranking.Init();
    }

    public void Close() => Show(false);
}
