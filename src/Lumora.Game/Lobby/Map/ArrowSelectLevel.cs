using System.Globalization;

namespace Lumora.Game.Lobby.Map;

/// <summary>The marker on the level to play next, which looks different over a cloud level and a boss level.</summary>
public sealed class ArrowSelectLevel : Component
{
    private const int LevelsPerZone = 7;
    private const int CloudPlace = 4;

    public required Node gLvlNormal;
    public required Node gLvlCloud;
    public required Node gLvlBoss;
    public required Text txtLvl;

    public void HideAll()
    {
        gLvlNormal.SetActive(false);
        gLvlCloud.SetActive(false);
        gLvlBoss.SetActive(false);
    }

    public void Init(int lvl)
    {
        HideAll();
        txtLvl.Value = lvl.ToString(CultureInfo.InvariantCulture);
        var look = (lvl % LevelsPerZone) switch
        {
            CloudPlace => gLvlCloud,
            0 => gLvlBoss,
            _ => gLvlNormal,
        };
        look.SetActive(true);
    }
}
