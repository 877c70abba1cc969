/*
 * Fills a new stat record for a tower from fixed numbers chosen by its type and level, and sets
 * power, gold, napalm and troop values directly on the tower. Tower.Awake calls SetupTowerStats
 * before SetupAdvPerk, so the perk step starts from these numbers; type and level must be set by
 * then. Small helpers write the shared groups of values into the record, which is handed to the
 * tower once it is complete.
 */
namespace Scrapfront.Game;

/// <summary>
/// The numbers of every tower type and level: the stats a tower gets when it is created. Costs are in
/// <see cref="TowerDefinition"/>'s cost part, texts in its text part. Template values are overridden by these.
/// </summary>
public static partial class TowerDefinition
{
    /// <summary>Gives the tower a fresh stat record, its power and its per-type values for its type and level.</summary>
    public static void SetupTowerStats(Tower tower)
    {
        // The record replaces the tower's old one at the end, so a field that no case sets keeps
        // the UStats default.
        var s = new UStats();
        int lvl = tower.level;
        // A level outside 1 to 3, such as a command center at level 0, keeps the power it already
        // has.
        if (lvl == 3) tower.power = 3;
        else if (lvl == 2) tower.power = 2;
        else if (lvl == 1) tower.power = 1;

        switch (tower.type)
        {
            case _TowerType.Arrow: Attack(s, 3.5f, 1.25f, ByLevel(lvl, 15, 30)); break;
            case _TowerType.Cannon: Attack(s, 3.5f, 1.75f, ByLevel(lvl, 10, 20)); s.aoe = 1f; break;
            case _TowerType.Science: Attack(s, 3.0f, 1.65f, ByLevel(lvl, 10, 20)); break;
            case _TowerType.Barrack:
                Attack(s, 1.0f, 1.5f, ByLevel(lvl, 8, 16));
                Troops(tower, s, ByLevel(lvl, 40, 80));
                break;
            // A level 2 mine gets cap 6 and rate 2. It sets no attack values.
            case _TowerType.Mine:
                tower.goldCap = lvl is >= 1 and <= 3 ? 3 * lvl : 0;
                tower.goldRate = lvl is >= 1 and <= 3 ? lvl : 0;
                break;
            // Level 0 gives damage 15, cap 8 and rate 8/3; level 3 gives damage 36, cap 20 and
            // rate 20/3. The cap is thus three times the rate at each level.
            case _TowerType.Command:
                if (lvl is >= 0 and <= 3)
                {
                    Attack(s, 4.0f, 1.75f, 15 + 7 * lvl);
                    tower.goldCap = 8 + 4 * lvl;
                    tower.goldRate = tower.goldCap / 3f;
                }
                break;
            // The advanced types from here on have one set of numbers and ignore the level.
            case _TowerType.Sniper: Attack(s, 5.5f, 1.75f, 35); s.critChance = 0.3f; s.critMultiplier = 2.0f; break;
            case _TowerType.Gatling: Attack(s, 3.25f, 0.75f, 30); break;
            case _TowerType.Rocket: Attack(s, 4.0f, 2.0f, 25); s.aoe = 1.25f; break;
            case _TowerType.Artillery:
                Attack(s, 3.25f, 2.0f, 25);
                s.aoe = 1.25f;
                tower.napalmDmgPerSec = 10;
                tower.napalmDotDmg = 8;
                break;
            case _TowerType.Electric: Attack(s, 2.75f, 1.65f, 20); break;
            case _TowerType.Industrial: Attack(s, 4.5f, 1.5f, 30); break;
            case _TowerType.ShockTroop: Attack(s, 3.0f, 1.25f, 35); Troops(tower, s, 80); break;
            case _TowerType.Guardian: Attack(s, 1.0f, 1.5f, 20); Troops(tower, s, 140); break;
        }

        // Both ranges are kept equal, so a tower can reach whatever it detects.
        if (s.detectRange > 0) s.attackRange = s.detectRange;
        else s.detectRange = 0;
        // Must follow the switch, which sets the maximum alone. With both ends equal the base
        // damage has no spread: a level 1 Arrow has 15 to 15.
        s.damageMin = s.damageMax;
        tower.stats = s;
    }

    /// <summary>
    /// Levels other than 1 and 2 give 0, so a basic tower of another level would do no damage.
    /// </summary>
    private static float ByLevel(int lvl, float level1, float level2) => lvl == 1 ? level1 : lvl == 2 ? level2 : 0f;

    private static void Attack(UStats s, float detectRange, float cooldown, float damage)
    {
        s.detectRange = detectRange;
        s.cooldown = cooldown;
        s.damageMax = damage;
    }

    /// <summary>
    /// Speed and hit points go into the record, but the troop duration lives on the tower and
    /// replaces its template value.
    /// </summary>
    private static void Troops(Tower tower, UStats s, float hp)
    {
        s.speed = 1.5f;
        s.hp = hp;
        tower.troopDuration = 5;
    }
}
