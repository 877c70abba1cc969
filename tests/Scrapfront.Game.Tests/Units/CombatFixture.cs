/*
 * Supplies attackers, targets and a spawner for tests of the shared combat code. Creep places a
 * target and enters it in the spawner's active list, while the two attacker methods return units
 * that stay out of that list.
 */
using System.Numerics;
using Scrapfront.Engine;
using Scrapfront.Game;

namespace Scrapfront.Game.Tests;

/// <summary>An attacker whose kind and perks a test sets, for the shared combat code.</summary>
internal sealed class ProbeUnit : Unit
{
    public bool science, gatling, gatlingBonus;
    public override bool IsScienceType() => science;
    public override bool IsGatling() => gatling;
    public override bool HasGatlingAttackBonus() => gatlingBonus;
}

/// <summary>A spawner whose active list the test fills with creeps standing where it puts them.</summary>
internal static class CombatFixture
{
    public static SpawnManager Spawner()
    {
        var go = new GameObject("SpawnManager");
        // Switched off while the component is added, so the countdown type is already set when the
        // spawner wakes.
        go.SetActive(false);
        var sm = go.AddComponent<SpawnManager>();
        sm.countdownType = _CountDownType.None;
        go.SetActive(true);
        return sm;
    }

    public static Creep Creep(float x, float z, float hp = 100, float sh = 0, bool flying = false, int armor = 0)
    {
        var c = UnitFixture.Make<Creep>();
        c.transform.position = new Vector3(x, 0, z);
        // Maximum and current values are set together, so the creep starts at full health and
        // shield.
        c.stats.hp = c.hp = hp;
        c.stats.sh = c.sh = sh;
        c.isFlying = flying;
        c.armorType = armor;
        // Set by hand, since no spawn routine runs here to make the creep a valid target.
        c.targetable = true;
        SpawnManager.AddActiveUnit(c);
        return c;
    }

    public static Creep CreepAttacker(float dmg, float aoe, _CreepType type)
    {
        var c = UnitFixture.Make<Creep>("creep attacker");
        c.type = type;
        // Equal minimum and maximum take the chance out of the damage roll, so tests can expect
        // exact numbers.
        c.stats.damageMin = c.stats.damageMax = dmg;
        c.stats.aoe = aoe;
        return c;
    }

    public static ProbeUnit Attacker(float dmg, float aoe = 0)
    {
        var u = UnitFixture.Make<ProbeUnit>("attacker");
        u.unitType = _UnitType.Troop;
        u.stats.damageMin = u.stats.damageMax = dmg;
        u.stats.aoe = aoe;
        return u;
    }
}
