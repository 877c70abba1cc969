/*
 * Measures what a module changes in a running level instead of reading its tables. Cases supplies
 * the type, level, figure name and expected value; Equip turns the type into slots and a catalogue
 * number, ModuleLevel stores these and opens the level, and Measure sets up the situation and
 * returns one number. The module state has to be stored before the level opens, so each case uses
 * a level of its own.
 */
using System.Numerics;
using Scrapfront.Engine;
using Scrapfront.Game;
using T = Scrapfront.Game.CommandModule._Type;

namespace Scrapfront.Game.Tests;

/// <summary>Each module's effect measured on Level_01 with the module equipped at each level (−1: not equipped).</summary>
public class ModuleEffectsInPlayTests
{
    /// <summary>The module's slot and list index: tower kinds by their value, then the ability and base lists.</summary>
    private static ModuleSlotConfig Equip(T type, bool omni, out int allNumber)
    {
        // The enum values of the tower types (1 to 8) and base types (13 to 16) double as
        // catalogue numbers, so changing them breaks this mapping.
        int t = (int)type;
        var slots = new ModuleSlotConfig();
        if (t <= 8) { allNumber = t; if (!omni) slots.towerModIdx1 = t; }
        else if (t <= 12)
        {
            // Abilities are matched one by one, so only their range of 9 to 12 matters here, not
            // their order within it. The default arm is artillery2.
            int a = type switch { T.reinforcement1 => 1, T.reinforcement2 => 2, T.artillery1 => 3, _ => 4 };
            allNumber = a + 8;
            if (!omni) slots.abilityModIdx = a;
        }
        else { allNumber = t; if (!omni) slots.baseModIdx = t - 12; }
        // The omni slot takes the catalogue number, not the list index: goldmine is 15 here but 3
        // in the base slot.
        if (omni) slots.omniModIdx = allNumber;
        return slots;
    }

    private static float Measure(ModuleLevel l, string figure)
    {
        switch (figure)
        {
            case "splash": return l.Build(1).GetSplashRadius();
            case "killGold":
            {
                var cannon = l.Build(1);
                // One hit point makes the hit below a certain kill.
                var creep = ModuleLevel.Creep(cannon.GetPos() + new Vector3(1, 0, 0), hp: 1);
                // Read after the cannon is built, so its price does not enter the difference.
                int gold = GameControl.GetGold();
                // Calling the hit directly avoids waiting for the tower to aim and fire.
                cannon.AttackHitCallback(creep.GetPos(), creep, 1f);
                return GameControl.GetGold() - gold;
            }
            case "crit": return l.Build(0).GetHitCritChance();
            case "damageFactor":
            {
                // The bonus grows with the number of arrow towers. At level 0, six towers give 6 ×
                // 2% = 12%; at level 3, 6 × 8% = 48% is capped at 40%. Dividing by the cannon's
                // own maximum leaves just the factor.
                for (int i = 0; i < 6; i++) l.Build(0);
                var cannon = l.Build(1);
                return cannon.GetDamageMax() / cannon.stats.damageMax;
            }
            case "shield": return l.Build(2).GetBonusAgainstShield();
            case "shockPeriod":
            {
                var science = l.Build(2);
                // Enough hit points to survive all the attacks, so the tower keeps a target
                // throughout.
                var target = ModuleLevel.Creep(science.GetPos() + new Vector3(1, 0, 0), hp: 1e6f);
                // Out of the tower's reach (3) but inside the shock's (4): only a shock wave touches it.
                var witness = ModuleLevel.Creep(science.GetPos() + new Vector3(-3.5f, 0, 0), hp: 1e6f);
                int attacks = 0;
                float last = science.lastAttackTime;
                l.host.RunUntil(() =>
                {
                    // A changed attack time is counted as one attack, checked as the frames run.
                    if (science.lastAttackTime != last) { attacks++; last = science.lastAttackTime; }
                    // The longest period is 12 attacks, so passing 16 without harm to the witness
                    // means that no shock comes, and the result is 0.
                    return witness.hp < 1e6f || attacks > 16;
                }, 100000);
                return witness.hp < 1e6f ? attacks : 0;
            }
            case "respawnCut":
            {
                var barracks = l.Build(3);
                return barracks.troopDuration - Tower.activeTroopDuration;
            }
            case "deathGold":
            {
                var troop = l.Build(3).activeTroopList[0];
                int gold = GameControl.GetGold();
                troop.ApplyAttack(1e6f, 1f);
                // The death is worked off as frames run, so the gold is read only afterwards.
                l.host.Frames(2);
                return GameControl.GetGold() - gold;
            }
            case "reinforcementHP":
            {
                var troop = Reinforcement(l, Vector3.Zero);
                return troop.GetFullHP() / TroopDB.LoadDB()!.reinforcementTemplate!.stats.hp;
            }
            case "reinforcementDamage":
            {
                var troop = Reinforcement(l, Vector3.Zero);
                // Equal minimum and maximum damage and no critical hits remove chance from the
                // hit.
                troop.stats.damageMin = troop.stats.damageMax = 10f;
                troop.stats.critChance = 0f;
                var creep = ModuleLevel.Creep(new Vector3(0.5f, 0, 0), hp: 1000);
                troop.AttackHitCallback(creep.GetPos(), creep, 1f);
                // Dividing by the 10 damage and the armour modifier leaves the module's factor,
                // 1.1 at level 0.
                return (1000 - creep.hp) / (10f * DamageTable.GetModifier(creep.GetArmorType(), troop.GetDamageType()));
            }
            case "deathBlast":
            {
                var troop = Reinforcement(l, Vector3.Zero);
                // The creep stands within the blast and outlives it, so the hit points it lost
                // equal the blast's damage.
                var creep = ModuleLevel.Creep(new Vector3(1.4f, 0, 0), hp: 1000);
                troop.ApplyAttack(1e6f, 1f);
                l.host.Frames(2);
                return 1000 - creep.hp;
            }
            case "raiseCost": return Command.GetUpgradeCost(0);
            case "raiseReq1": return Command.GetUpgradePowerReq(1);
            case "raiseReq2": return Command.GetUpgradePowerReq(2);
            case "buildPrice": return TowerDB.GetList()[0].GetCost();
            case "mineOutput":
            {
                l.Build(4);
                l.Build(4);
                return ((Tower)GameControl.GetCommandCenter()!).goldCap;
            }
            case "abilityCD":
            {
                for (int i = 0; i < 3; i++) l.Build(0);
                // Three towers at 1.25 seconds each give 3.75 at level 1. The caps of 5 to 20
                // seconds are not reached.
                return CommandModule.GetAbilitiesCDMod();
            }
            // A misspelt figure name fails the case instead of passing as a plausible 0.
            default: throw new ArgumentException(figure);
        }
    }

    private static Troop Reinforcement(ModuleLevel l, Vector3 at)
    {
        var template = TroopDB.LoadDB()!.reinforcementTemplate!;
        var troop = GameObject.Instantiate(template.gameObject, at, Quaternion.Identity).GetComponent<Troop>()!;
        troop.Init(at, null);
        // A hand-made troop has to be registered as active itself; one frame then passes before it
        // is measured.
        TowerManager.AddActiveTroop(troop);
        l.host.Frame();
        return troop;
    }

    public static TheoryData<T, int, string, float> Cases()
    {
        var d = new TheoryData<T, int, string, float>();
        // Adds one case for the module unequipped, listed as level −1, and one for each level from
        // 0 in the order given.
        void Row(T type, string figure, float off, params float[] on)
        {
            d.Add(type, -1, figure, off);
            for (int lvl = 0; lvl < on.Length; lvl++) d.Add(type, lvl, figure, on[lvl]);
        }
        Row(T.cannon1, "splash", 1f, 1.15f, 1.3f, 1.45f, 1.6f);
        Row(T.cannon2, "killGold", 0, 3, 4, 5, 6);
        Row(T.arrow1, "crit", 0f, 0.05f, 0.1f, 0.15f, 0.2f);
        Row(T.arrow2, "damageFactor", 1f, 1.12f, 1.24f, 1.36f, 1.4f); // six arrow towers: the cap at level 3
        // The bonus scales the tower's own 6: 6 × 1.25 = 7.5 up to 6 × 2.25 = 13.5.
        Row(T.science1, "shield", 6f, 7.5f, 9f, 10.5f, 13.5f);
        Row(T.science2, "shockPeriod", 0, 12, 10, 8, 6);
        Row(T.barrack1, "respawnCut", 0f, 0.5f, 1f, 1.5f, 2f);
        Row(T.barrack2, "deathGold", 0, 6, 12, 18, 24);
        Row(T.reinforcement1, "reinforcementHP", 1f, 1.25f, 1.5f, 1.75f, 2f);
        Row(T.reinforcement1, "reinforcementDamage", 1f, 1.1f, 1.2f, 1.3f, 1.4f);
        Row(T.reinforcement2, "deathBlast", 0, 25, 50, 75, 125);
        // The first level lowers only the tower requirement, so the price stays at 100; the later
        // ones take off 40, 60 and 80.
        Row(T.upgrade, "raiseCost", 100, 100, 60, 40, 20);
        Row(T.upgrade, "raiseReq1", 8, 7, 7, 6, 6);
        Row(T.upgrade, "raiseReq2", 12, 11, 11, 10, 9);
        Row(T.build, "buildPrice", 180, 173, 166, 159, 152);
        Row(T.goldmine, "mineOutput", 8, 10, 12, 14, 16); // two gold mines
        Row(T.abilityCD, "abilityCD", 0, 3, 3.75f, 4.5f, 6); // three towers of power 1
        return d;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void An_equipped_module_changes_its_figure_in_play(T type, int level, string figure, float expected)
    {
        var slots = Equip(type, false, out int n);
        // The slots are cleared but the number is kept, because the module is still owned at its
        // top level: owning alone must change nothing.
        if (level < 0) slots = default;
        using var l = level >= 0 ? new ModuleLevel(slots, (n, level)) : new ModuleLevel(default, (n, 3)); // off: owned, in no slot
        Assert.Equal(expected, Measure(l, figure), 3);
    }

    [Theory]
    [InlineData(T.cannon1, "splash", 1.3f)]
    [InlineData(T.reinforcement2, "deathBlast", 50f)]
    [InlineData(T.goldmine, "mineOutput", 12f)]
    public void A_module_in_the_omni_slot_works_as_in_its_own(T type, string figure, float expected)
    {
        // Level 1 is the second level, so the expected values match the second equipped value in
        // the table of cases.
        using var l = new ModuleLevel(Equip(type, true, out int n), (n, 1));
        Assert.Equal(expected, Measure(l, figure), 3);
    }
}
