namespace Lumora.Game.Gameplay.Map;

/// <summary>
/// Scrolls the map of a level: it moves one container down the screen at a steady speed, and the distance that it has
/// moved brings in the islands and the waves. The camera never moves for it.
/// </summary>
public sealed partial class MapController : Component
{
    // How far below the bottom edge an island or a tile goes before it is taken away or looped, in world units.
    private const float IslandDepth = 15;
    private const float TileHeight = 12.8f;

    /// <summary>In world units a second. Enemies and shots that drift with the ground read it.</summary>
    public float moveSpeed = 1.5f;

    /// <summary>The scrolling container. The islands are its children.</summary>
    public required Node transListIsland;

    /// <summary>The bank of clouds that a level opens in, which slides away as play starts.</summary>
    public required MoveBgStartGame moveBgStart;

    /// <summary>Holds the clouds that drift over play.</summary>
    public required Node objCloud;

    /// <summary>The background of the zone, which the map scrolls together with the islands.</summary>
    public BGMapController? bgMapController;

    /// <summary>Blows the storms of the levels that have them.</summary>
    public SpawnStorm? spawnStorm;

    private readonly List<InfoIsLandAppear> listIslandAppear = [];
    private readonly List<Node> listBg = [];
    private List<IslandData> listIsLand = [];
    private int isLandCount;
    private int currenIsland;
    private bool isIsLandPathCreating;
    private IslandData? infoIsland;
    private float distanceBonus;
    private float yCheckIsland;
    private float yCheckNewBg;
    private TypeMap typeMap;
    private Vector2 posStartListIsland;

    /// <summary>Levels flown above the clouds.</summary>
    public List<int> listLevelCloud { get; private set; } = [];

    /// <summary>Set by the flow on every change of state and by bosses; it holds the drifting clouds, never the scroll.</summary>
    public bool isStopBG { get; set; }

    /// <summary>How far the map has scrolled, in world units: the container starts at the origin.</summary>
    public float Distance => -transListIsland.Position.Y;

    public int isLandCountAppear => listIslandAppear.Count;

    /// <summary>Prepares the level that the hub has loaded.</summary>
    public void InitData()
    {
        listLevelCloud = Manager.dataPlayer.listZoneCloud;
        if (ChangesZone)
            InitModeEndless();
        posStartListIsland = transListIsland.Position;
        ReturnIslands();
        LoadLevel();
        InitBgNewZone();
        InstanceCloundStart();
        GetInfoPath();
        PoolEnemy();
        cloundController?.Init();
        spawnStorm?.Init(User.currentLevelSelect);
    }

    /// <summary>
    /// The next level of an endless run, scrolled from its start under the clouds that brought it in, which have also
    /// moved the zone on. Islands of the zone left are parked, so that the new zone's ids bring its own islands.
    /// </summary>
    public void SetupDataEndless()
    {
        transListIsland.Position = posStartListIsland;
        LoadLevel();
        ClearIslandNewZone();
        ReturnIslands();
        if (zoneCurrent != zoneBefore)
            InitPoolIslandNewZone();
        InitBgNewZone();
        GetInfoPath();
        PoolEnemy();
        spawnStorm?.Init(User.currentLevelSelect);
    }

    private void InitPoolIslandNewZone() => GameController.Instance.poolController.ParkIslands(zoneBefore, zoneCurrent);

    private void LoadLevel()
    {
        var level =
            GameController.Instance.levelController ?? throw new InvalidOperationException("no level is loaded");
        ResetCursors();
        listPath = level.listPath;
        listIsLand = level.listIsLand;
        typeMap = level.typeMap;
        waveCount = listPath.Count;
        isLandCount = listIsLand.Count;
        yCheckIsland = PlayArea.Bottom - IslandDepth;
        yCheckNewBg = yCheckIsland - TileHeight;
    }

    private void ReturnIslands()
    {
        foreach (var appear in listIslandAppear)
            GameController.Instance.poolController.ReturnIsland(appear.id, appear.isLand);
        listIslandAppear.Clear();
    }

    /// <summary>Every frame of the start, play and end of a level: islands, background, clouds and storms.</summary>
    public void UpdateMap()
    {
        UpdateIsLand();
        BGMove();
        spawnStorm?.UpdateStorm(transListIsland.Position.Y);
    }

    private void ResetCursors()
    {
        currentWave = 0;
        isWavePathCreating = false;
        currenIsland = 0;
        isIsLandPathCreating = false;
        infoIsland = null;
        infoPath = null;
        DestroyOldPath();
        isWaveEnd = false;
    }

    private void BGMove()
    {
        if (LevelController.IsTileTheme(typeMap))
            MoveBgNew();
        MoveIsland();
        cloundController?.UpdateClound();
    }

    private void MoveIsland()
    {
        float step = moveSpeed * Clock.Delta;
        transListIsland.Position -= Node.Up * step;
        bgMapController?.Scroll(step);
    }

    private void UpdateIsLand()
    {
        if (LevelController.IsTileTheme(typeMap))
            return;
        if (currenIsland < isLandCount)
        {
            if (!isIsLandPathCreating)
            {
                infoIsland = listIsLand[currenIsland];
                isIsLandPathCreating = true;
            }
            // Brought in well above the screen, so that even a tall island slides in rather than appears.
            if (infoIsland!.pos.Y - IslandDepth < Distance)
            {
                currenIsland++;
                InitIsLand(infoIsland);
                infoIsland = null;
                isIsLandPathCreating = false;
            }
        }

        for (int i = listIslandAppear.Count - 1; i >= 0; i--)
        {
            var appear = listIslandAppear[i];
            if (appear.isLand.Position.Y >= yCheckIsland)
                continue;
            GameController.Instance.poolController.ReturnIsland(appear.id, appear.isLand);
            listIslandAppear.RemoveAt(i);
        }
    }

    private void InitIsLand(IslandData island)
    {
        var node = GameController.Instance.poolController.SpawnIsland(
            island.isLandId,
            island.pos,
            transListIsland,
            typeMap
        );
        listIslandAppear.Add(new InfoIsLandAppear(node, island.isLandId));
    }

    private void ClearIslandNewZone()
    {
        foreach (var tile in listBg)
            tile.Destroy();
        listBg.Clear();
    }

    // Zones of tiles lay all their tiles out at once and loop them.
    private void InitBgNewZone()
    {
        ClearIslandNewZone();
        if (!LevelController.IsTileTheme(typeMap) || listIsLand.Count == 0)
            return;
        foreach (var tile in listIsLand)
            InitBgNew(tile);
        distanceBonus = listIsLand[^1].pos.Y - (listIsLand.Count - 1) * TileHeight;
    }

    private void InitBgNew(IslandData tile) =>
        listBg.Add(GameController.Instance.poolController.SpawnIsland(tile.isLandId, tile.pos, null, typeMap));

    private void MoveBgNew()
    {
        var step = Node.Up * (moveSpeed * Clock.Delta);
        foreach (var tile in listBg)
        {
            tile.Position -= step;
            // Tiles laid 12.8 apart close up into an endless strip.
            if (tile.Position.Y < yCheckNewBg)
                tile.Position += Vector2.Up * (distanceBonus + listBg.Count * TileHeight);
        }
    }
}
