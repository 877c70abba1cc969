namespace Scrapfront.Game;

/// <summary>The numbers of one tower type at one level (content/towers/tables.json).</summary>
public sealed class TowerLevelRow
{
    public float power;
    public int build, sell;
    public float range, cooldown, damage, aoe, critChance, critMultiplier;
    /// <summary>Each troop's hit points; 0 for a tower without troops.</summary>
    public float troopHP;
    /// <summary>Set only where the table gives them (mines and the command center; the burning ground).</summary>
    public float? goldCap, napalmDamage, napalmDot;
}

/// <summary>The tower tables: a row per type and level, and the numbers shared by every tower.</summary>
public sealed class TowerTables
{
    public int advPerkPrice;
    /// <summary>What prices are multiplied by with the modular structure perk.</summary>
    public float modularFactor = 1f;
    /// <summary>The share of the full refund a sale pays once the first wave has started.</summary>
    public float sellShareAfterFirstWave = 1f;
    /// <summary>Seconds a mine or the command center takes to fill its gold store.</summary>
    public float goldSeconds = 1f;
    public float troopSpeed, troopRespawn;
    /// <summary>What each industrial tower adds to the troops' damage.</summary>
    public float industrialDamagePerTower;
    /// <summary>The burning ground: seconds between its burns, its burns and its radius.</summary>
    public float napalmTick, napalmRadius;
    public int napalmTicks;
    /// <summary>What hits against shields are multiplied by: a shield breaker's (before the module bonus) and any
    /// other's.</summary>
    public float scienceShieldMultiplier = 1f, shieldMultiplier = 1f;
    public TowerPerkNumbers perks = TowerPerkNumbers.None;
    public CommandPerkNumbers command = CommandPerkNumbers.None;

    private readonly TowerLevelRow?[,] rows = new TowerLevelRow?[Enum.GetValues<_TowerType>().Length, TowerLoader.MaxLevel + 1];

    /// <summary>The row of <paramref name="type"/> at <paramref name="level"/>; null where the table has none.</summary>
    public TowerLevelRow? Row(_TowerType type, int level) =>
        (int)type >= 0 && (int)type < rows.GetLength(0) && level >= 0 && level < rows.GetLength(1) ? rows[(int)type, level] : null;

    /// <summary>Adds a row; false when the type already has one at that level.</summary>
    public bool Add(_TowerType type, int level, TowerLevelRow row)
    {
        if (rows[(int)type, level] != null) return false;
        rows[(int)type, level] = row;
        return true;
    }
}
