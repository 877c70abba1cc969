namespace Scrapfront.Game;

/// <summary>Reads content/towers/tables.json, the tower numbers by type and level, checking every value's range.</summary>
internal static class TowerTableReader
{
    public const string FileName = "tables.json";
    public const int MaxPrice = 100000;
    public const float MaxRange = 30f, MaxSeconds = 60f, MaxDamage = 100000f, MaxAoe = 10f, MaxCritMultiplier = 100f,
        MaxPower = 100f, MaxTroopHP = 1000000f, MaxGold = 100000f, MaxTroopSpeed = 50f;

    public static TowerTables? Read(string path, DataErrors errors)
    {
        var root = DataReader.Open(path, errors, "towers/" + FileName);
        if (root == null) return null;
        var t = new TowerTables
        {
            advPerkPrice = root.Int("advPerkPrice", 0, MaxPrice),
            modularFactor = root.Float("modularFactor", 0f, 1f),
            sellShareAfterFirstWave = root.Float("sellShareAfterFirstWave", 0f, 1f),
            goldSeconds = root.Float("goldSeconds", 0.1f, MaxSeconds),
            troopSpeed = root.Float("troopSpeed", 0f, MaxTroopSpeed),
            troopRespawn = root.Float("troopRespawn", 0f, MaxSeconds),
        };
        foreach (var n in root.Objects("types"))
        {
            var type = n.Enum<_TowerType>("type");
            foreach (var r in n.Objects("levels"))
            {
                int level = r.Int("level", 0, TowerLoader.MaxLevel);
                r.Check(t.Add(type, level, ReadRow(r)), "level", "another row gives " + type + " at level " + level);
            }
        }
        return t;
    }

    private static TowerLevelRow ReadRow(DataNode r) => new()
    {
        power = r.Float("power", 0f, MaxPower),
        build = r.Int("build", 0, MaxPrice),
        sell = r.Int("sell", 0, MaxPrice),
        range = r.Float("range", 0f, 0f, MaxRange),
        cooldown = r.Float("cooldown", 0f, 0f, MaxSeconds),
        damage = r.Float("damage", 0f, 0f, MaxDamage),
        aoe = r.Float("aoe", 0f, 0f, MaxAoe),
        critChance = r.Float("critChance", 0f, 0f, 1f),
        critMultiplier = r.Float("critMultiplier", 0f, 0f, MaxCritMultiplier),
        troopHP = r.Float("troopHP", 0f, 0f, MaxTroopHP),
        goldCap = r.Has("goldCap") ? r.Float("goldCap", 0f, MaxGold) : null,
        napalmDamage = r.Has("napalmDamage") ? r.Float("napalmDamage", 0f, MaxDamage) : null,
        napalmDot = r.Has("napalmDot") ? r.Float("napalmDot", 0f, MaxDamage) : null,
    };
}
