using System.Numerics;
using Scrapfront.Engine;
using Scrapfront.Game;

namespace Scrapfront.Game.Tests;

/// <summary>
/// Each advanced perk's number, read where its formula lives, measured on a real tower (or its troops) before and after
/// the tower buys it.
/// </summary>
public class PerkEffectTests
{
    private readonly TroopFixture tf = new();
    private TowerFixture f => tf.f;

    public PerkEffectTests()
    {
        Command.level = 3;
    }

    private Tower Place(string name)
    {
        var t = GameObject.Instantiate(f.db.templates[name].gameObject, Vector3.Zero, Quaternion.Identity).GetComponent<Tower>()!;
        t.built = true;
        TowerManager.AddActiveTower(t);
        f.host.Frames(2);
        return t;
    }

    private static Creep Creep(float x = 1, float z = 0, float hp = 1e6f, float sh = 0, bool flying = false) =>
        CombatFixture.Creep(x, z, hp, sh, flying);

    /// <summary>Damage one resolved hit of <paramref name="by"/> deals to <paramref name="c"/>.</summary>
    private static float Hit(Unit by, Creep c)
    {
        float before = c.hp + c.sh;
        by.AttackHitCallback(c.GetPos(), c, 1f);
        return before - c.hp - c.sh;
    }

    /// <summary>The mean over <paramref name="n"/> hits on fresh creeps of <paramref name="value"/> after each.</summary>
    private static float Mean(int n, Func<float> value)
    {
        float sum = 0;
        for (int i = 0; i < n; i++) sum += value();
        return sum / n;
    }

    private Troop Squad(_TowerType type, out Tower barracks)
    {
        barracks = tf.Place<Tower>(type, type == _TowerType.Barrack ? 1 : 3);
        return barracks.activeTroopList[0];
    }

    /// <summary>The tower a case buys its perk on and what it measures.</summary>
    private (Tower tower, Func<float> measure) Case(string name, int idx)
    {
        switch (name, idx)
        {
            case ("Sniper", 1):
            {
                var t = Place("Sniper");
                return (t, () => Mean(2000, () => Hit(t, Creep()) > 36f ? 1f : 0f));
            }
            case ("Sniper", 2): { var t = Place("Sniper"); return (t, t.GetAttackRange); }
            case ("Gatling", 0):
            {
                var t = Place("Gatling");
                return (t, () =>
                {
                    t.attackCountOnCurrentTarget = 6;
                    t.lastAttackTime = Time.time;
                    f.host.RunSeconds(6f);
                    return t.attackCountOnCurrentTarget;
                });
            }
            case ("Gatling", 1): { var t = Place("Gatling"); return (t, () => Hit(t, Creep(flying: true)) / Hit(t, Creep())); }
            case ("Gatling", 2):
            {
                var t = Place("Gatling");
                return (t, () => { t.attackCountOnCurrentTarget = 6; return Hit(t, Creep()) / 30f; });
            }
            case ("Rocket", 0):
            {
                // A ring of creeps in the splash: the share of them stunned by each hit.
                var t = Place("Rocket");
                return (t, () => Mean(100, () =>
                {
                    var ring = new List<Creep>();
                    for (int i = 0; i < 10; i++) ring.Add(Creep(20 + 0.5f * MathF.Cos(i), 0.5f * MathF.Sin(i)));
                    t.AttackHitCallback(new Vector3(20, 0, 0), ring[0], 1f);
                    int stunned = ring.Count(c => c.IsStunned());
                    foreach (var c in ring) { SpawnManager.RemoveActiveUnit(c); GameObject.Destroy(c.gameObject); }
                    return stunned / 10f;
                }));
            }
            case ("Rocket", 1): { var t = Place("Rocket"); return (t, t.GetBonusAgainstShield); }
            case ("Artillery", 0):
            {
                var t = Place("Artillery");
                return (t, () => { var c = Creep(); t.AttackHitCallback(c.GetPos(), c, 1f); return c.debuffByNaplam ? 1 : 0; });
            }
            case ("Artillery", 1):
            {
                // A creep standing in one burning patch for its whole life.
                var t = Place("Artillery");
                return (t, () =>
                {
                    var c = Creep(-6, 4, hp: 1000);
                    t.Napalm(c.GetPos());
                    f.host.RunSeconds(11f);
                    return 1000 - c.hp;
                });
            }
            case ("Electric", 0):
            case ("Electric", 1):
            {
                var t = Place("Electric");
                return (t, () =>
                {
                    var shot = ShootObject.Spawn(t.shootObject!, Vector3.Zero, Quaternion.Identity)!;
                    shot.Shoot(Creep(), null, t, -1);
                    return idx == 0 ? shot.chain : shot.chainDmgMul;
                });
            }
            case ("Electric", 2):
            {
                var t = Place("Electric");
                return (t, () => { var c = Creep(); t.AttackHitCallback(c.GetPos(), c, 1f); return c.debuffByElectric ? 1 : 0; });
            }
            case ("Industrial", 0):
            {
                var troop = Squad(_TowerType.Barrack, out _);
                var t = Place("Industrial");
                return (t, () =>
                {
                    troop.CountIndustrialTowers();
                    troop.hp = 10;
                    f.host.RunSeconds(1f);
                    return troop.hp - 10;
                });
            }
            case ("ShockTroop", 0):
            {
                var troop = Squad(_TowerType.ShockTroop, out var b);
                return (b, troop.GetBonusAgainstShield);
            }
            case ("ShockTroop", 1):
            {
                // Mean damage over base: 1 without crits; 0.75 + 0.25 × 2 with the perk.
                var troop = Squad(_TowerType.ShockTroop, out var b);
                return (b, () => Mean(2000, () => Hit(troop, Creep()) / 35f));
            }
            case ("ShockTroop", 2):
            {
                var troop = Squad(_TowerType.ShockTroop, out var b);
                return (b, () => { var near = Creep(1.9f); Hit(troop, Creep(1)); return 1e6f - near.hp; });
            }
            case ("Guardian", 0):
            {
                var troop = Squad(_TowerType.Guardian, out var b);
                return (b, () => { var c = Creep(); Hit(troop, c); return c.debuffByGuardian ? 1 : 0; });
            }
            case ("Guardian", 1):
            {
                var troop = Squad(_TowerType.Guardian, out var b);
                return (b, () => { troop.hp = 10; f.host.RunSeconds(1f); return troop.hp - 10; });
            }
            case ("Guardian", 2): { var t = tf.Place<Tower>(_TowerType.Guardian, 3); return (t, t.GetBarrackRange); }
        }
        throw new ArgumentException(name + " " + idx);
    }

    [Theory]
    [InlineData("Sniper", 1, 0.30f, 0.55f, 0.035f)]       // critical chance + 0.25
    [InlineData("Sniper", 2, 5.5f, 11f, 0.001f)]          // attack range × 2
    [InlineData("Gatling", 0, 0f, 6f, 0f)]                // 6 s without attacking: the count is reset only after 7.5 s
    [InlineData("Gatling", 1, 1f, 1.2f, 0.001f)]          // × 1.2 against flying creeps
    [InlineData("Gatling", 2, 1f, 1.6f, 0.001f)]          // × (1 + 0.1 × 6)
    [InlineData("Rocket", 0, 0f, 0.15f, 0.03f)]           // 15 % of the target and the splash stunned
    [InlineData("Rocket", 1, 0.75f, 2f, 0.001f)]          // shield multiplier
    [InlineData("Artillery", 0, 0f, 1f, 0f)]              // napalm debuff on a direct hit
    [InlineData("Artillery", 1, 80f, 336f, 0.5f)]         // 32 ticks of 2.5, plus 32 runs of damage over time of 8
    [InlineData("Electric", 0, 2f, 4f, 0f)]               // bounces
    [InlineData("Electric", 1, 1f, 0.75f, 0.001f)]        // bounce factor 0.5 → 0.375
    [InlineData("Electric", 2, 0f, 1f, 0f)]               // electric debuff on a hit
    [InlineData("Industrial", 0, 0f, 1f, 0.05f)]          // troop healing per second per tower
    [InlineData("ShockTroop", 0, 0.75f, 6f, 0.001f)]      // troops break shields like science towers
    [InlineData("ShockTroop", 1, 1f, 1.25f, 0.035f)]      // troop crits: + 0.25 chance, × 2
    [InlineData("ShockTroop", 2, 0f, 35f, 0.001f)]        // troop splash of 1.25 reaches a creep 0.9 away
    [InlineData("Guardian", 0, 0f, 1f, 0f)]               // guardian debuff on a troop's hit
    [InlineData("Guardian", 1, 1f, 2f, 0.05f)]            // regeneration per second
    [InlineData("Guardian", 2, 2.9f, 3.9f, 0.001f)]       // barracks reach
    public void A_perk_changes_the_number_its_formula_reads(string name, int idx, float without, float with, float tolerance)
    {
        var (tower, measure) = Case(name, idx);
        Assert.InRange(measure(), without - tolerance, without + tolerance);
        Assert.Equal("", tower.UpgradeAdvPerk(idx));
        Assert.InRange(measure(), with - tolerance, with + tolerance);
    }

    [Fact]
    public void Larger_fuel_reserves_shows_the_long_flames_and_still_burns_eight_seconds()
    {
        var t = Place("Artillery");
        t.UpgradeAdvPerk(2);
        var c = Creep(-6, 4, hp: 1000);
        t.Napalm(c.GetPos());
        var flames = ObjectPoolManager.instance!.poolList.Single(p => p.activeList.Count > 0).activeList[0];
        Assert.Equal("fx/napalm_long", flames.GetComponent<SpriteRenderer>()!.sprite);
        f.host.RunSeconds(11f);
        Assert.Equal(80f, 1000 - c.hp, 3);
        Assert.True(flames.activeSelf); // the long flames outlast the burning
    }

    [Fact]
    public void Two_industrial_towers_with_amped_up_double_troop_damage_and_protection_stops_at_half()
    {
        var troop = Squad(_TowerType.Barrack, out _);
        float plain = Hit(troop, Creep());
        var amped = new[] { Place("Industrial"), Place("Industrial") };
        foreach (var t in amped) t.UpgradeAdvPerk(1);
        troop.CountIndustrialTowers();
        Assert.Equal(2f * plain, Hit(troop, Creep()), 3);

        // Three protective towers: 20 % less each, at most 50 %.
        var creep = CombatFixture.CreepAttacker(10, 0, _CreepType.Melee);
        float full = troop.hp;
        creep.AttackHitCallback(troop.GetPos(), troop, 1f);
        Assert.Equal(10f * DamageTable.GetModifier(troop.armorType, creep.damageType), full - troop.hp, 3);
        for (int i = 0; i < 3; i++) Place("Industrial").UpgradeAdvPerk(2);
        troop.CountIndustrialTowers();
        full = troop.hp;
        creep.AttackHitCallback(troop.GetPos(), troop, 1f);
        Assert.Equal(5f * DamageTable.GetModifier(troop.armorType, creep.damageType), full - troop.hp, 3);
    }
}
