/*
 * Turns the tower number file into one TowerTables object. Read opens the root node, fills the
 * settings that do not depend on a level, hands the perks and command nodes to ReadPerks and
 * ReadCommand, and then adds one ReadRow result for each type and level. Each number is read
 * together with its allowed bounds, and problems that span several values, such as a repeated
 * level or a wrong list length, go through Check on the node concerned. The methods keep no state
 * between calls.
 */
namespace Scrapfront.Game;

/// <summary>Reads content/towers/tables.json, the tower numbers by type and level, checking every value's range.</summary>
internal static class TowerTableReader
{
    public const string FileName = "tables.json";
    public const int MaxPrice = 100000;
    /// <summary>
    /// Limits are shared across unlike fields, so raising one loosens several: MaxDamage also caps
    /// healing and regeneration, MaxRange the rocket radius and bounce distance, and MaxSeconds the
    /// respawn cut. MinSeconds is the floor that keeps repeating intervals such as napalmTick and
    /// rocketCooldown above zero; 0.05 is in range and 0.02 is not.
    /// </summary>
    public const float MaxRange = 30f, MaxSeconds = 60f, MaxDamage = 100000f, MaxAoe = 10f, MaxCritMultiplier = 100f,
        MaxPower = 100f, MaxTroopHP = 1000000f, MaxGold = 100000f, MaxTroopSpeed = 50f, MaxFactor = 100f, MinSeconds = 0.05f;
    /// <summary>
    /// Also caps bounces and extraBounces. Tick counts start at 1, while bounce counts may be 0.
    /// </summary>
    public const int MaxTicks = 100;

    /// <summary>
    /// Returns null only when the root cannot be opened. After that no branch here depends on a
    /// check, so judge the data by the errors and not by a non-null result.
    /// </summary>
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
            industrialDamagePerTower = root.Float("industrialDamagePerTower", 0f, MaxFactor),
            napalmTick = root.Float("napalmTick", MinSeconds, MaxSeconds),
            napalmTicks = root.Int("napalmTicks", 1, MaxTicks),
            napalmRadius = root.Float("napalmRadius", 0f, MaxAoe),
            scienceShieldMultiplier = root.Float("scienceShieldMultiplier", 0f, MaxFactor),
            shieldMultiplier = root.Float("shieldMultiplier", 0f, MaxFactor),
            perks = ReadPerks(root.Obj("perks")),
            command = ReadCommand(root.Obj("command")),
        };
        // Two entries of the same type are accepted as long as their levels differ.
        foreach (var n in root.Objects("types"))
        {
            var type = n.Enum<_TowerType>("type");
            foreach (var r in n.Objects("levels"))
            {
                int level = r.Int("level", 0, TowerLoader.MaxLevel);
                // Add answers false when the type and level are already taken, which fails the
                // check on level. ReadRow runs first, as an argument, so the fields of a repeated
                // row are range-checked too. The same level under two types is no clash.
                r.Check(t.Add(type, level, ReadRow(r)), "level", "another row gives " + type + " at level " + level);
            }
        }
        return t;
    }

    /// <summary>The advanced perks' numbers: chances and factors, seconds, counts and distances.</summary>
    private static TowerPerkNumbers ReadPerks(DataNode p)
    {
        // Chances stop at 1, while multipliers such as flakAirMultiplier may go up to MaxFactor.
        // bounceDamage also stops at 1, so that factor alone cannot strengthen a hit, but
        // voltageBounceDamage may exceed 1.
        var perks = new TowerPerkNumbers
        {
            commandLevel = p.Int("commandLevel", 0, Command.MaxLevel),
            instantKillChance = p.Float("instantKillChance", 0f, 1f),
            instantKillCooldown = p.Float("instantKillCooldown", 0f, MaxSeconds),
            scopesCritBonus = p.Float("scopesCritBonus", 0f, 1f),
            barrelsRangeMultiplier = p.Float("barrelsRangeMultiplier", 0f, MaxFactor),
            gatlingBonusReset = p.Float("gatlingBonusReset", 0f, MaxSeconds),
            heatedBonusReset = p.Float("heatedBonusReset", 0f, MaxSeconds),
            flakAirMultiplier = p.Float("flakAirMultiplier", 0f, MaxFactor),
            laserBonusPerHit = p.Float("laserBonusPerHit", 0f, MaxFactor),
            stunChance = p.Float("stunChance", 0f, 1f),
            stunSeconds = p.Float("stunSeconds", 0f, MaxSeconds),
            piercingShieldMultiplier = p.Float("piercingShieldMultiplier", 0f, MaxFactor),
            rocketFirstMin = p.Float("rocketFirstMin", 0f, MaxSeconds),
            rocketFirstMax = p.Float("rocketFirstMax", 0f, MaxSeconds),
            rocketCooldown = p.Float("rocketCooldown", MinSeconds, MaxSeconds),
            rocketRetry = p.Float("rocketRetry", MinSeconds, MaxSeconds),
            rocketRadius = p.Float("rocketRadius", 0f, MaxRange),
            dotTicks = p.Int("dotTicks", 1, MaxTicks),
            dotInterval = p.Float("dotInterval", MinSeconds, MaxSeconds),
            fuelReserveFactor = p.Float("fuelReserveFactor", 0f, MaxFactor),
            bounces = p.Int("bounces", 0, MaxTicks),
            extraBounces = p.Int("extraBounces", 0, MaxTicks),
            bounceDistance = p.Float("bounceDistance", 0f, MaxRange),
            bounceDamage = p.Float("bounceDamage", 0f, 1f),
            voltageBounceDamage = p.Float("voltageBounceDamage", 0f, MaxFactor),
            electricDebuffSeconds = p.Float("electricDebuffSeconds", 0f, MaxSeconds),
            electricDamageTaken = p.Float("electricDamageTaken", 0f, MaxFactor),
            infusionHealPerTower = p.Float("infusionHealPerTower", 0f, MaxDamage),
            ampedDamagePerTower = p.Float("ampedDamagePerTower", 0f, MaxFactor),
            auraReductionPerTower = p.Float("auraReductionPerTower", 0f, 1f),
            auraReductionMax = p.Float("auraReductionMax", 0f, 1f),
            phasingCritBonus = p.Float("phasingCritBonus", 0f, 1f),
            phasingCritMultiplier = p.Float("phasingCritMultiplier", 0f, MaxCritMultiplier),
            volatileSplash = p.Float("volatileSplash", 0f, MaxAoe),
            guardianDebuffSeconds = p.Float("guardianDebuffSeconds", 0f, MaxSeconds),
            guardianRegen = p.Float("guardianRegen", 0f, MaxDamage),
            guardianRegenPerk = p.Float("guardianRegenPerk", 0f, MaxDamage),
            rallyRange = p.Float("rallyRange", 0f, MaxRange),
            deployRallyRange = p.Float("deployRallyRange", 0f, MaxRange),
            deployRespawnCut = p.Float("deployRespawnCut", 0f, MaxSeconds),
        };
        // Each wait has its own bounds of 0 to 60; only here, with both read, can they be
        // compared. 5 and 5 pass, 8 and 5 fail, and the complaint lands on rocketFirstMax.
        p.Check(perks.rocketFirstMin <= perks.rocketFirstMax, "rocketFirstMax", "must not be below rocketFirstMin");
        return perks;
    }

    /// <summary>The command center's raise prices and the factors of its own perks.</summary>
    private static CommandPerkNumbers ReadCommand(DataNode c) => new()
    {
        raiseCost = PerRaise(c, "raiseCost", MaxPrice),
        raisePower = Array.ConvertAll(PerRaise(c, "raisePower", (int)MaxPower), p => (float)p),
        rangeBoost = c.Float("rangeBoost", 0f, MaxFactor),
        productionBoost = c.Float("productionBoost", 0f, MaxFactor),
        weaponSuperiority = c.Float("weaponSuperiority", 0f, MaxFactor),
        advanceMining = c.Float("advanceMining", 0f, MaxFactor),
        lastDitchCooldown = c.Float("lastDitchCooldown", 0f, MaxFactor),
        lastDitchDamage = c.Float("lastDitchDamage", 0f, MaxFactor),
        advanceLogisticCut = c.Float("advanceLogisticCut", 0f, MaxSeconds),
        resourceManagementCost = c.Float("resourceManagementCost", 0f, 1f),
    };

    /// <summary>One whole number from 0 to <paramref name="max"/> for each raise of the command level.</summary>
    private static int[] PerRaise(DataNode c, string field, int max)
    {
        var list = c.List(field);
        c.Check(list.Count == Command.MaxLevel, field, "must give " + Command.MaxLevel + " numbers, one per raise (" + list.Count + ")");
        // Sized by Command.MaxLevel whatever the list holds, so the result has a slot for each
        // raise. If MaxLevel were 3, the list 50, 80 would fail the check above and fill the array
        // as 50, 80, 0; a fourth number would be ignored.
        var v = new int[Command.MaxLevel];
        for (int i = 0; i < list.Count && i < v.Length; i++) v[i] = c.InRange(field + "[" + i + "]", list[i].AsInt(), 0, max);
        return v;
    }

    /// <summary>
    /// Only power, build and sell are read without a fallback; the combat fields carry a 0 ahead of
    /// their bounds for a row that omits them. goldCap, napalmDamage and napalmDot are asked for
    /// with Has first, so absence stays null and can be told from a written 0.
    /// </summary>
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
