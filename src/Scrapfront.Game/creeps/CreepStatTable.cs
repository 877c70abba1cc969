/*
 * Keeps the base strength of creeps as fixed rows indexed by type number and copies one row over a
 * creep's stats. CreepDefinition.SetupUStats calls Write, then derives the detect range and
 * minimum damage and scales hit points and shield by difficulty, so the numbers here are those
 * before scaling. A type has a row in at most one of two arrays: boss rows ignore the tier, the
 * others have tier columns. The rows are built once and shared by every creep; Write only reads
 * them.
 */
namespace Scrapfront.Game;

/// <summary>The creep stat rows: fixed fields per type and hit points, shield and damage by tier 1 to 4.</summary>
internal static class CreepStatTable
{
    private sealed class Row
    {
        /// <summary>
        /// Zero in cooldown or attackRange means "not set" and keeps the template's value; speed is
        /// written whatever it is.
        /// </summary>
        public float speed, cooldown, attackRange;
        /// <summary>
        /// One value per tier at index tier - 1, so a column needs four entries. Null keeps the
        /// template's value.
        /// </summary>
        public float[]? hp, sh, damageMax;
        /// <summary>Splash radius written with the damage column (the suicider's blast keeps none).</summary>
        public float? aoe;
    }

    private sealed class BossRow
    {
        /// <summary>
        /// Written as they stand, so a zero does overwrite: the juggernaut's sh = 0 clears a shield
        /// its template sets.
        /// </summary>
        public float hp, sh, speed, cooldown, damageMax, attackRange, aoe;
    }

    private static readonly Row?[] rows = BuildRows();
    private static readonly BossRow?[] bosses = BuildBosses();

    private static Row?[] BuildRows()
    {
        var r = new Row?[22];
        // The plain and shielded rows share this array, so a change here moves both.
        float[] meleeDmg = { 5, 6.5f, 8.5f, 10 };
        float[] rangeDmg = { 2.5f, 4, 6, 8.5f };
        r[(int)_CreepType.Melee] = new Row { speed = 1.5f, cooldown = 1.5f, hp = new float[] { 65, 82, 100, 120 }, damageMax = meleeDmg };
        r[(int)_CreepType.MeleeS] = new Row { speed = 1.5f, cooldown = 1.5f, hp = new float[] { 20, 27, 35, 45 }, sh = new float[] { 50, 62, 75, 90 }, damageMax = meleeDmg };
        r[(int)_CreepType.Runner] = new Row { speed = 1.75f, hp = new float[] { 30, 39, 49, 60 } };
        r[(int)_CreepType.RunnerS] = new Row { speed = 1.75f, hp = new float[] { 10, 15, 20, 25 }, sh = new float[] { 20, 25, 35, 45 } };
        r[(int)_CreepType.Flyer] = new Row { speed = 3.5f, hp = new float[] { 15, 20, 25, 30 } };
        r[(int)_CreepType.FlyerS] = new Row { speed = 3.5f, hp = new float[] { 5, 7, 9, 11 }, sh = new float[] { 10, 14, 18, 22 } };
        r[(int)_CreepType.Range] = new Row { speed = 1.5f, cooldown = 1.75f, attackRange = 3, hp = new float[] { 40, 55, 75, 95 }, damageMax = rangeDmg };
        r[(int)_CreepType.Range_Shield] = new Row { speed = 1.5f, cooldown = 1.75f, attackRange = 3, hp = new float[] { 40, 50, 60, 80 }, sh = new float[] { 5, 10, 15, 25 }, damageMax = rangeDmg };
        var wizard = new Row { speed = 1.5f, hp = new float[] { 125, 150, 200, 250 } };
        r[(int)_CreepType.Wizard_Shield] = wizard;
        r[(int)_CreepType.Wizard_Rage] = wizard;
        r[(int)_CreepType.Suicider] = new Row { speed = 1.5f, hp = new float[] { 15, 20, 30, 45 }, damageMax = new float[] { 40, 45, 55, 70 }, aoe = 0 };
        r[(int)_CreepType.WarPlane] = new Row { speed = 1, cooldown = 1.25f, attackRange = 4, hp = new float[] { 40, 50, 60, 70 }, sh = new float[] { 20, 25, 30, 35 }, damageMax = new float[] { 6, 8, 11, 15 } };
        var disruptor = new Row { speed = 1.5f, hp = new float[] { 40, 60, 80, 100 } };
        r[(int)_CreepType.Disruptor] = disruptor;
        r[(int)_CreepType.Corrupter] = disruptor;
        r[(int)_CreepType.Carrier] = new Row { speed = 1, hp = new float[] { 40, 50, 60, 75 } };
        r[(int)_CreepType.Generator] = new Row { speed = 1.5f, hp = new float[] { 15, 20, 40, 60 } };
        r[(int)_CreepType.Healer] = new Row { speed = 1.5f, hp = new float[] { 10, 20, 40, 60 } };
        r[(int)_CreepType.Teleporter] = new Row { speed = 1.5f, hp = new float[] { 50, 60, 75, 90 } };
        return r;
    }

    private static BossRow?[] BuildBosses()
    {
        var b = new BossRow?[22];
        b[(int)_CreepType.Boss_Factory] = new BossRow { hp = 1500, sh = 500, speed = 0.5f, cooldown = 1.5f, damageMax = 50, attackRange = 4, aoe = 1.25f };
        b[(int)_CreepType.Boss_Juggernaut] = new BossRow { hp = 5500, sh = 0, speed = 0.5f, cooldown = 1, damageMax = 100, attackRange = 4, aoe = 1.5f };
        b[(int)_CreepType.Boss_Devourer] = new BossRow { hp = 3000, sh = 3000, speed = 1, cooldown = 1, damageMax = 300, attackRange = 4, aoe = 1.25f };
        return b;
    }

    /// <summary>Writes the row's fields; a tier outside 1 to 4 writes none of the tier columns.</summary>
    public static void Write(UStats s, _CreepType type, int tier)
    {
        int t = (int)type;
        // This one bound serves both arrays, so they must keep the same length.
        if (t < 0 || t >= rows.Length) return;
        var boss = bosses[t];
        if (boss != null)
        {
            s.hp = boss.hp; s.sh = boss.sh; s.speed = boss.speed; s.cooldown = boss.cooldown;
            s.damageMax = boss.damageMax; s.attackRange = boss.attackRange; s.aoe = boss.aoe;
            return;
        }
        var row = rows[t];
        // Boss_Hydra has no row in either array: the values SetupHydraLevel wrote just before, by
        // hydra level, must stay.
        if (row == null) return;
        s.speed = row.speed;
        if (row.cooldown > 0) s.cooldown = row.cooldown;
        if (row.attackRange > 0) s.attackRange = row.attackRange;
        // Speed, cooldown and range are already written by now, so an odd tier still gets those.
        if (tier < 1 || tier > 4) return;
        // Tier 3 reads index 2: a Melee gets 100 hp and 8.5 damage, and difficulty 2 then makes
        // the hp 110.
        int i = tier - 1;
        if (row.hp != null) s.hp = row.hp[i];
        if (row.sh != null) s.sh = row.sh[i];
        if (row.damageMax != null)
        {
            s.damageMax = row.damageMax[i];
            // Null and zero differ here: null keeps the template's splash radius, while the
            // suicider's 0 overwrites it.
            if (row.aoe.HasValue) s.aoe = row.aoe.Value;
        }
    }
}
