/*
 * Shows as many stars in each difficulty's group of three as were won there and hides the others.
 */
namespace Lumora.Game.Lobby.Map;

/// <summary>The nine stars under a level's node: three for Easy, then Normal, then Heroic.</summary>
public sealed class UIStarLevelLobby : Component, IValidated
{
    private const int StarsPerMode = 3;

    public required List<Node> listStar;

    public void Validate(ContentCheck check) => check.RequireCount(listStar, 3 * StarsPerMode, nameof(listStar));

    public void Active(bool isActive) => Node.SetActive(isActive);

    public void InitStar(int totalStarEasy, int totalStarNormal, int totalStarHeroeic)
    {
        int[] won = [totalStarEasy, totalStarNormal, totalStarHeroeic];
        // Star 4 is the second Normal star: 4 / 3 = 1 picks won[1], and 4 % 3 = 1 needs two wins.
        for (int star = 0; star < listStar.Count; star++)
            listStar[star].SetActive(star % StarsPerMode < won[star / StarsPerMode]);
    }
}
