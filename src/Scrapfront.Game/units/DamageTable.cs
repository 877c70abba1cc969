using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// The multiplier of each damage type against each armor type, read from the world's resources on first use and kept in
/// the run state.
/// </summary>
public static class DamageTable
{
    private sealed class RunStatics
    {
        public List<ArmorType> armorTypeList = new();
        public List<DamageType> damageTypeList = new();
        public bool init;
    }

    private static RunStatics Run => World.Current.RunState.Get<RunStatics>();

    public static List<ArmorType> armorTypeList { get => Run.armorTypeList; set => Run.armorTypeList = value; }
    public static List<DamageType> damageTypeList { get => Run.damageTypeList; set => Run.damageTypeList = value; }
    public static bool init { get => Run.init; set => Run.init = value; }

    public static void Init()
    {
        var run = Run;
        if (run.init) return;
        run.init = true;
        run.armorTypeList = new();
        run.damageTypeList = new();
        var db = DamageTableDB.LoadDB();
        if (db == null)
        {
            Log.Warning("Loading Damage Table failed");
            return;
        }
        run.armorTypeList = db.armorTypeList;
        run.damageTypeList = db.damageTypeList;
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
        Init();
        if (ID >= 0 && ID < armorTypeList.Count) return armorTypeList[ID];
        Log.Warning("ArmorType requested does not exist");
        return null;
    }

    public static DamageType? GetDamageTypeInfo(int ID)
    {
        Init();
        if (ID >= 0 && ID < damageTypeList.Count) return damageTypeList[ID];
        Log.Warning("DamageType requested does not exist");
        return null;
    }

    public static List<ArmorType> GetAllArmorType() => armorTypeList;
    public static List<DamageType> GetAllDamageType() => damageTypeList;
}
