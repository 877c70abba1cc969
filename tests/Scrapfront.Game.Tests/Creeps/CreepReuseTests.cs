using Scrapfront.Engine;
using Scrapfront.Game;
using static Scrapfront.Game.Tests.PathFixture;

namespace Scrapfront.Game.Tests;

public class CreepReuseTests
{
    /// <summary>A life for a creep: next to both wizards and a troop, hit, stunned, slowed, debuffed, burnt, then killed
    /// with everything around it (heads, cargo, minions included) and left to go.</summary>
    private static void Live(TraitsFixture f, Creep a, HashSet<GameObject> seen)
    {
        f.Spawn("Wizard_Shield", -10.5f);
        f.Spawn("Wizard_Rage", -9.5f);
        f.Troop(-8f);
        f.Run(1f);
        a.ApplyAttack(a.sh + a.hp * 0.3f + 1f, 1f);
        a.Stun(0.3f);
        a.Slow(1f);
        a.DebuffByNapalm();
        a.DebuffByGuardian();
        a.DebuffByElectric();
        a.ApplyDot(1f);
        f.Run(1.5f);
        for (int round = 0; round < 6; round++)
        {
            foreach (var c in f.Creeps())
            {
                seen.Add(c.gameObject);
                c.dmgImmunity = false;
                c.ApplyAttack(1e9f, 1f);
            }
            f.Run(0.5f);
        }
        f.Run(3f);
    }

    [Fact]
    public void Every_creep_template_comes_back_from_a_life_exactly_as_a_fresh_copy()
    {
        var f = new TraitsFixture();
        var differences = new List<string>();
        var templates = CreepDB.GetList();
        Assert.NotEmpty(templates);
        // Every creep that lived: heads, cargo and minions come back in the lives of their own templates.
        var seen = new HashSet<GameObject>();
        foreach (var template in templates)
        {
            if (template == null) continue;
            var a = f.Spawn(template.name, -10f);
            seen.Add(a.gameObject);
            Live(f, a, seen);
            Assert.False(a.gameObject.IsAlive, template.name + " still lives");

            var reused = GameObject.InstantiateReused(template.gameObject, V(0, 0), Maths.FromYaw(0));
            var fresh = GameObject.Instantiate(template.gameObject, V(0, 0), Maths.FromYaw(0));
            Assert.True(seen.Contains(reused), template.name + " was not reused");
            foreach (var d in TreeComparer.Differences(fresh, reused)) differences.Add(d);
            reused.SetActive(false);
            fresh.SetActive(false);
            GameObject.Destroy(reused);
            GameObject.Destroy(fresh);
            f.Run(0.1f);
        }
        Assert.True(differences.Count == 0, string.Join("\n", differences));

        // Through the spawner: an ended creep is what the next release of its template hands out.
        var walker = f.Spawn("Runner", -10f);
        seen.Add(walker.gameObject);
        walker.ApplyAttack(1e9f, 1f);
        f.Run(3f);
        Assert.Contains(f.Spawn("Runner", -5f).gameObject, seen);
    }

    [Fact]
    public void The_comparison_sees_a_field_left_as_it_was_deep_in_a_component()
    {
        var f = new TraitsFixture();
        var template = CreepDB.GetTemplate("Healer")!.gameObject;
        var a = GameObject.Instantiate(template, V(0, 0), Maths.FromYaw(0));
        var b = GameObject.Instantiate(template, V(0, 0), Maths.FromYaw(0));
        Assert.Empty(TreeComparer.Differences(a, b));
        b.GetComponent<Creep>()!.stats.speed += 1f;
        b.transform.GetChild(0).localScale *= 2f;
        var found = TreeComparer.Differences(a, b);
        Assert.Contains(found, d => d.Contains("[Creep].stats.speed"));
        Assert.Contains(found, d => d.Contains(".localScale"));
    }
}
