using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// The tower template database at "DB_TD/DB_Tower": the towers offered for building (the four basic towers, then the gold
/// mine), the command center template that level scenes place, and the icons of the advanced perks.
/// </summary>
public sealed class TowerDB
{
    public const string ResourcePath = GameContent.TowerDBPath;

    /// <summary>The database read from the world's resources, kept for the program run.</summary>
    public static TowerDB? instance { get => RunSlot<TowerDB>.Value; set => RunSlot<TowerDB>.Value = value; }

    public List<Tower> towerList = new();
    /// <summary>Every template by name, upgrades included.</summary>
    public Dictionary<string, Tower> templates = new();
    /// <summary>The command center each level places at the end of its paths.</summary>
    public Tower? commandTemplate;
    /// <summary>The numbers of every type and level (content/towers/tables.json).</summary>
    public TowerTables tables = new();

    public string sniper1 = "", sniper2 = "", sniper3 = "";
    public string gatling1 = "", gatling2 = "", gatling3 = "";
    public string rocket1 = "", rocket2 = "", rocket3 = "";
    public string napalm1 = "", napalm2 = "", napalm3 = "";
    public string citadel1 = "", citadel2 = "", citadel3 = "";
    public string fotress1 = "", fotress2 = "", fotress3 = "";
    public string electric1 = "", electric2 = "", electric3 = "";
    public string industrial1 = "", industrial2 = "", industrial3 = "";

    /// <summary>Names the perk icons by the painted ids.</summary>
    public void SetAdvIcons()
    {
        (sniper1, sniper2, sniper3) = Icons(_TowerType.Sniper);
        (gatling1, gatling2, gatling3) = Icons(_TowerType.Gatling);
        (rocket1, rocket2, rocket3) = Icons(_TowerType.Rocket);
        (napalm1, napalm2, napalm3) = Icons(_TowerType.Artillery);
        (citadel1, citadel2, citadel3) = Icons(_TowerType.ShockTroop);
        (fotress1, fotress2, fotress3) = Icons(_TowerType.Guardian);
        (electric1, electric2, electric3) = Icons(_TowerType.Electric);
        (industrial1, industrial2, industrial3) = Icons(_TowerType.Industrial);
    }

    private static (string, string, string) Icons(_TowerType type) =>
        (TowerLooks.PerkIcon(type, 0), TowerLooks.PerkIcon(type, 1), TowerLooks.PerkIcon(type, 2));

    public static TowerDB? Init() => instance ??= LoadDB();
    public static TowerDB? LoadDB() => Resources.Load<TowerDB>(ResourcePath);
    public static TowerDB? GetDB() => Init();
    public static List<Tower> GetList() => Init()?.towerList ?? new List<Tower>();

    /// <summary>The three perk icons of <paramref name="type"/> in perk order; three nulls for a type without perks.</summary>
    public static List<string?> GetAdvIcon(_TowerType type)
    {
        var db = Init();
        if (db == null) return new List<string?> { null, null, null };
        return type switch
        {
            _TowerType.Sniper => new() { db.sniper1, db.sniper2, db.sniper3 },
            _TowerType.Gatling => new() { db.gatling1, db.gatling2, db.gatling3 },
            _TowerType.Rocket => new() { db.rocket1, db.rocket2, db.rocket3 },
            _TowerType.Artillery => new() { db.napalm1, db.napalm2, db.napalm3 },
            _TowerType.ShockTroop => new() { db.citadel1, db.citadel2, db.citadel3 },
            _TowerType.Guardian => new() { db.fotress1, db.fotress2, db.fotress3 },
            _TowerType.Electric => new() { db.electric1, db.electric2, db.electric3 },
            _TowerType.Industrial => new() { db.industrial1, db.industrial2, db.industrial3 },
            _ => new() { null, null, null },
        };
    }
}
