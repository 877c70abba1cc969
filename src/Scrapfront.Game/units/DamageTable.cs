using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// The multiplier of each damage type against each armor type, loaded on first use. The load is tried once per world (the
/// game runs one world), so a second world, as in tests and tools, never reads a table left behind by the first.
/// </summary>
public static class DamageTable
{
    public static List<ArmorType> armorTypeList = new();
    public static List<DamageType> damageTypeList = new();
    public static bool init;
    private static World? loadedFor;

    public static void Init()
    {
        var world = World.HasCurrent ? World.Current : null;
        if (init && ReferenceEquals(loadedFor, world)) return;
        init = true;
        loadedFor = world;
        armorTypeList = new();
        damageTypeList = new();
        var db = DamageTableDB.LoadDB();
        if (db == null)
        {
            Log.Warning("Loading Damage Table failed");
            return;
        }
        armorTypeList = db.armorTypeList;
        damageTypeList = db.damageTypeList;
    }

    /// <summary>
    /// Multiplier of damage <paramref name="dmgID"/> against armor <paramref name="armorID"/>; negative IDs count as 0,
    /// IDs out of range (or past the end of a short modifier row) leave damage unchanged.
    /// </summary>
    public static float GetModifier(int armorID, int dmgID)
    {
        Init();
        if (armorID < 0) armorID = 0;
        if (dmgID < 0) dmgID = 0;
        if (armorID < armorTypeList.Count && dmgID < damageTypeList.Count)
        {
            var row = armorTypeList[armorID].modifiers;
            if (dmgID < row.Count) return row[dmgID];
        }
        return 1f;
    }

    public static ArmorType? GetArmorTypeInfo(int ID)
    {
        if (ID >= 0 && ID < armorTypeList.Count) return armorTypeList[ID];
        Log.Warning("ArmorType requested does not exist");
        return null;
    }

    public static DamageType? GetDamageTypeInfo(int ID)
    {
        if (ID >= 0 && ID < damageTypeList.Count) return damageTypeList[ID];
        Log.Warning("DamageType requested does not exist");
        return null;
    }

    public static List<ArmorType> GetAllArmorType() => armorTypeList;
    public static List<DamageType> GetAllDamageType() => damageTypeList;
}
