namespace Scrapfront.Game;

/// <summary>
/// The numbers of every tower type and level, answered from the tower tables (content/towers/tables.json): the stats a
/// tower gets when it is created. Costs are in <see cref="TowerDefinition"/>'s cost part, texts in its text part.
/// Template values are overridden by these.
/// </summary>
public static partial class TowerDefinition
{
    /// <summary>The tables of the world's tower data; without it towers get no stats and cost nothing.</summary>
    public static TowerTables? Tables => TowerDB.Init()?.tables;

    /// <summary>The advanced perks' numbers of the world's tower tables (none without them).</summary>
    public static TowerPerkNumbers Perks => TowerDB.Init()?.tables.perks ?? TowerPerkNumbers.None;

    /// <summary>The command center's own perk factors of the world's tower tables (none without them).</summary>
    public static CommandPerkNumbers CommandPerks => TowerDB.Init()?.tables.command ?? CommandPerkNumbers.None;

    /// <summary>Gives the tower a fresh stat record, its power and its per-type values for its type and level.</summary>
    public static void SetupTowerStats(Tower tower)
    {
        var s = new UStats();
        var tables = Tables;
        if (tables?.Row(tower.type, tower.level) is { } row)
        {
            tower.power = row.power;
            s.detectRange = row.range;
            s.cooldown = row.cooldown;
            s.damageMax = row.damage;
            s.aoe = row.aoe;
            s.critChance = row.critChance;
            s.critMultiplier = row.critMultiplier;
            if (row.troopHP > 0)
            {
                s.speed = tables.troopSpeed;
                s.hp = row.troopHP;
                tower.troopDuration = tables.troopRespawn;
            }
            if (row.goldCap is { } cap)
            {
                tower.goldCap = cap;
                tower.goldRate = GoldRate(cap);
            }
            if (row.napalmDamage is { } burn) tower.napalmDmgPerSec = burn;
            if (row.napalmDot is { } dot) tower.napalmDotDmg = dot;
        }

        if (s.detectRange > 0) s.attackRange = s.detectRange;
        else s.detectRange = 0;
        s.damageMin = s.damageMax;
        tower.stats = s;
    }

    /// <summary>The gold a second that fills a store of <paramref name="cap"/> in the tables' time.</summary>
    public static float GoldRate(float cap) => Tables is { } t ? cap / t.goldSeconds : 0f;
}
