namespace Lumora.Game.Gameplay.Map;

/// <summary>
/// Puts the background of a zone into the scene: in the lobby that of the player's progress, in a run that of the
/// selected level. In a run the map scrolls it together with the islands.
/// </summary>
public sealed class BGMapController : Component
{
    // Beyond this mode number the runs bring their own backgrounds.
    private const GameMode LastModeWithZones = GameMode.PVP_War;

    // The campaign's later zones repeat the looks of the first twelve.
    private const int ZoneLooks = 12;

    private Node?[]? listBgIngame;
    private List<TiledSprite> scrolled = [];

    /// <summary>The background in use.</summary>
    public Node? gBG { get; private set; }

    public static Template? GetBG(int idZone) => Assets.FindTemplate(BGPath(idZone));

    public static string BGPath(int idZone) => $"11 BGZone/BGZone{idZone}";

    public static Template? GetBGHalloween() => Assets.FindTemplate("11 BGZone/BGHalloween");

    /// <summary>Moves the patterns of the background down by a distance in world units.</summary>
    public void Scroll(float distance)
    {
        foreach (var tiles in scrolled)
        {
            if (tiles.image is { } image)
                tiles.offset.Y = (tiles.offset.Y + distance / (tiles.Node.WorldScale.Y * image.Size.Y)) % 1;
        }
    }

    public void InitMapLobby()
    {
        int reached = SaveData.GetLevelReached();
        var data = Manager.dataPlayer;
        // A player past the last level keeps the last zone.
        int zone = (reached - 1 - (reached > data.MaxLevelMap ? 1 : 0)) / data.MaxLevelZone;
        Show(Create(GetBG(zone)));
    }

    public void InitMapIngame()
    {
        var mode = User.currentGameModeSelect;
        if (mode > LastModeWithZones)
            return;
        var data = Manager.dataPlayer;
        int zone = (User.currentLevelSelect - 1) / data.MaxLevelZone;
        if (zone >= ZoneLooks)
            zone -= ZoneLooks;
        switch (mode)
        {
            case GameMode.PVP_1vs1 or GameMode.Endless:
                // These runs change zone as they go, and come back to backgrounds that they have made.
                listBgIngame ??= new Node?[data.MaxLevelMap / data.MaxLevelZone];
                gBG?.SetActive(false);
                Show(zone < listBgIngame.Length ? listBgIngame[zone] ??= Create(GetBG(zone)) : Create(GetBG(zone)));
                gBG?.SetActive(true);
                break;
            case GameMode.TryShip:
                Show(Create(GetBG(0)));
                break;
            case GameMode.EventHalloween:
                Show(Create(GetBGHalloween()));
                break;
            default:
                Show(Create(GetBG(zone)));
                break;
        }
    }

    protected override void OnCreate()
    {
        if (User.currentLevelSelect != 0 || User.currentGameModeSelect == GameMode.EventHalloween)
            InitMapIngame();
        else
            InitMapLobby();
    }

    private Node? Create(Template? template) => template?.Instantiate(Node);

    private void Show(Node? background)
    {
        gBG = background;
        scrolled = background?.GetAllInChildren<TiledSprite>(includeInactive: true) ?? [];
    }
}
