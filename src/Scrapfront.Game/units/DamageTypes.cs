using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>A named damage or armor type.</summary>
[Copyable]
public class DAType
{
    public string name = "";
    public string desp = "";
}

[Copyable]
public class DamageType : DAType { }

/// <summary>An armor type; entry d of <see cref="modifiers"/> is the multiplier of damage type d against it.</summary>
[Copyable]
public class ArmorType : DAType
{
    public List<float> modifiers = new();
}

/// <summary>The damage table asset: armor and damage types by index (the index is the type's ID).</summary>
public class DamageTableDB
{
    public const string ResourcePath = GameContent.DamageTablePath;

    public List<ArmorType> armorTypeList = new();
    public List<DamageType> damageTypeList = new();

    public static DamageTableDB? LoadDB() => Resources.Load<DamageTableDB>(ResourcePath);

    /// <summary>Type IDs accepted while no damage table is loaded.</summary>
    public const int MaxTypeID = 63;

    /// <summary>An armor or damage type ID of a template: an index of the published damage table (when there is one).</summary>
    public static int ReadTypeID(DataNode n, string field, bool armor, int fallback = -1)
    {
        var table = LoadDB();
        int count = table == null ? MaxTypeID + 1 : armor ? table.armorTypeList.Count : table.damageTypeList.Count;
        int max = Math.Max(0, count - 1);
        return fallback < 0 ? n.Int(field, 0, max) : n.Int(field, fallback, 0, max);
    }
}
