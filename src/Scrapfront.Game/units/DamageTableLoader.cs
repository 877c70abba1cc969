namespace Scrapfront.Game;

/// <summary>Reads content/damage_table.json into a <see cref="DamageTableDB"/> and publishes it.</summary>
internal sealed class DamageTableLoader : IContentLoader
{
    public const string FileName = "damage_table.json";
    /// <summary>Largest damage multiple an armor takes from a damage type.</summary>
    public const float MaxModifier = 10f;

    public string name => "damage table";

    public void Load(DataErrors errors)
    {
        var db = Read(GameContent.PathOf(FileName), errors);
        if (db != null) GameContent.Publish(DamageTableDB.ResourcePath, db);
    }

    /// <summary>The table in the file, or null when the file cannot be read; every problem goes to <paramref name="errors"/>.</summary>
    public static DamageTableDB? Read(string path, DataErrors errors)
    {
        var root = DataReader.Open(path, errors, FileName);
        if (root == null) return null;
        var db = new DamageTableDB();
        foreach (var node in root.Objects("damageTypes"))
            db.damageTypeList.Add(new DamageType { name = node.Str("name"), desp = node.Str("desp", "") });
        foreach (var node in root.Objects("armorTypes"))
        {
            var armor = new ArmorType { name = node.Str("name"), desp = node.Str("desp", "") };
            foreach (var m in node.List("modifiers")) armor.modifiers.Add(m.AsFloat(0, MaxModifier));
            node.Check(armor.modifiers.Count == db.damageTypeList.Count, "modifiers",
                $"expected one modifier per damage type ({db.damageTypeList.Count}), found {armor.modifiers.Count}");
            db.armorTypeList.Add(armor);
        }
        root.Check(db.armorTypeList.Count > 0, "armorTypes", "no armor type");
        root.Check(db.damageTypeList.Count > 0, "damageTypes", "no damage type");
        return db;
    }
}
