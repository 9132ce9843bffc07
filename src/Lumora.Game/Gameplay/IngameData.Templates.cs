namespace Lumora.Game.Gameplay;

// Where the templates of a run are found.
public sealed partial class IngameData
{
    /// <summary>By <see cref="TypeMap"/>.</summary>
    private static readonly string[] islandFolders =
    [
        "00 Dragon_Bay",
        "01 Dark_Desert",
        "02 Ruined_City",
        "03 Winter",
        "04 Volcanic_Eruptions",
        "05 Strom_Zone",
        "06 Halloween",
        "07 Wild_West",
        "08 Abandoned_Mine",
        "09 Atlantis",
        "10 Rice_Terraces",
        "11 Secrect_Base",
    ];

    private readonly Dictionary<TypeMap, Template[]> islands = [];

    /// <summary>The pick-ups, by <see cref="TypeItem"/>.</summary>
    public required List<Template> listItems;

    /// <summary>The floating names of the pick-ups, by <see cref="TypeItem"/>; the equipment box's is the box itself.</summary>
    public required List<Template> listTextItems;

    public Template GetAircraft(TypeAircraft typeShip) => Assets.Template(AircraftPath(typeShip));

    /// <summary>Whether the aircraft's flight model is in the game yet; one that is not can be won but not flown.</summary>
    public static bool CanFly(TypeAircraft typeShip) => Assets.HasTemplate(AircraftPath(typeShip));

    public static string AircraftPath(TypeAircraft typeShip) => $"00 Player/{typeShip}";

    public Template GetAE(TypeAE typeAE) => Assets.Template(WingGunPath(typeAE));

    public static string WingGunPath(TypeAE typeAE) => $"01 MiniShip/AE/{typeAE}";

    public Template GetSE(TypeSE typeSE) => Assets.Template(SupportPath(typeSE));

    public static string SupportPath(TypeSE typeSE) => $"01 MiniShip/SE/{typeSE}";

    public Template GetSatellite(TypeSatellite typeSatellite) => Assets.Template(SatellitePath(typeSatellite));

    public static string SatellitePath(TypeSatellite typeSatellite) => $"01 MiniShip/Satellite/{typeSatellite}";

    /// <summary>The explosions, by <see cref="TypeEffectExploision"/>. The water kinds look as the sky kinds.</summary>
    public IReadOnlyList<Template> fxExploision =>
        field ??= [.. Enum.GetValues<TypeEffectExploision>().Select(kind => Assets.Template(ExplosionPath(kind)))];

    /// <summary>The wreck that an enemy of a path leaves to travel it.</summary>
    public Template GetBattleBreak(TypeBattleBreak type) => Assets.Template($"Effects/Wrecks/{type}");

    /// <summary>The kind whose template and pool show an explosion.</summary>
    public static TypeEffectExploision ShownAs(TypeEffectExploision kind) =>
        kind switch
        {
            TypeEffectExploision.EffectE_xploision_Enemy_Water1 => TypeEffectExploision.EffectE_xploision_Enemy_Sky1,
            TypeEffectExploision.EffectE_xploision_Enemy_Water2 => TypeEffectExploision.EffectE_xploision_Enemy_Sky2,
            TypeEffectExploision.EffectE_xploision_Enemy_Water3 => TypeEffectExploision.EffectE_xploision_Enemy_Sky3,
            _ => kind,
        };

    private static string ExplosionPath(TypeEffectExploision kind) => $"Effects/Explosions/{ShownAs(kind)}";

    /// <summary>An island of a zone, by its place among the files of the zone's folder.</summary>
    public Template GetIsland(TypeMap map, int id)
    {
        if (!islands.TryGetValue(map, out var ofZone))
            islands[map] = ofZone = [.. IslandPaths(map).Select(Assets.Template)];
        return ofZone[id];
    }

    /// <summary>The resource paths of a zone's islands, in the order by which levels number them.</summary>
    public static IEnumerable<string> IslandPaths(TypeMap map) =>
        Assets
            .Files.List($"templates/10 Island/{islandFolders[(int)map]}", ".yaml")
            .Select(file => file["templates/".Length..^".yaml".Length]);

    /// <summary>The clouds that drift over a level. Here and below, zones count from 0.</summary>
    public Template GetCloudIngame(int zone) => Assets.Template(CloudIngamePath(zone));

    /// <summary>The bank of clouds that a level opens in.</summary>
    public Template GetCloudStartGame(int zone, bool isLevelCloud) =>
        Assets.Template(CloudStartPath(zone, isLevelCloud));

    /// <summary>The ground of a level that is flown above the clouds.</summary>
    public Template GetBGLevelCloud(int zone) => Assets.Template(LevelCloudGroundPath(zone));

    // The storm zone's own thunderheads and the frontier's dusty clouds are numbered after the looks that the zones
    // past the campaign name.
    public static string CloudIngamePath(int zone)
    {
        int look = zone switch
        {
            1 or 13 or 19 => 1,
            4 or 16 => 2,
            5 => 6,
            7 => 7,
            6 or 18 => 3,
            8 or 20 => 4,
            9 or 21 => 5,
            10 => 8,
            11 => 9,
            _ => 0,
        };
        return $"05 Cloud/00 CloudIngame/CloudZone{look}";
    }

    public static string CloudStartPath(int zone, bool isLevelCloud)
    {
        int look = zone switch
        {
            _ when isLevelCloud => 3,
            1 or 13 or 19 => 1,
            4 or 16 => 2,
            5 => 6,
            7 => 7,
            6 or 18 => 4,
            8 or 20 => 5,
            9 or 21 => 8,
            10 => 9,
            11 => 10,
            _ => 0,
        };
        return $"05 Cloud/01 CloudStart/CloudStartZone{look}";
    }

    public static string LevelCloudGroundPath(int zone)
    {
        int look = zone switch
        {
            1 or 5 or 13 or 17 => 6,
            2 or 6 or 10 or 14 or 18 or 22 => 1,
            4 or 16 => 2,
            7 => 7,
            _ => 0,
        };
        return $"05 Cloud/02 CloudBG/BGLevelCloundZone{look}";
    }
}
