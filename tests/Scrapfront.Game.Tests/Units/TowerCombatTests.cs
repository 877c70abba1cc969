/*
 * Runs the whole attack loop of a tower, from choosing a target to the hit, on shipped content.
 * The constructor loads the content first, since the tower template comes from it, then sets out a
 * road, two stunned creeps and one built tower. RunUntilHit advances the game until a given creep
 * loses hp, so tests assert on who was hit and not on timing.
 */
using System.Numerics;
using Scrapfront.Engine;
using Scrapfront.Game;
using static Scrapfront.Game.Tests.PathFixture;

namespace Scrapfront.Game.Tests;

/// <summary>A real arrow tower from the shipped content fighting creeps that walk a road past it.</summary>
public class TowerCombatTests
{
    private readonly UnitFixture fx = new();
    private readonly Tower tower;
    private readonly Creep behind, ahead;

    public TowerCombatTests()
    {
        var errors = GameContent.LoadAll();
        Assert.False(errors.HasErrors, errors.Format());
        new GameObject("GameControl").AddComponent<GameControl>();
        CombatFixture.Spawner();
        var path = Make(0.5f, V(-30, 0), V(30, 0));
        // This creep is about 1.5 from the tower and the other about 2.9, so a tower that ranked
        // by plain distance would shoot this one first.
        behind = Walker(path, -1.2f);
        ahead = Walker(path, 1.5f);
        var template = TowerDB.GetDB()!.templates["Arrow1"];
        tower = GameObject.Instantiate(template.gameObject, V(-1, 1.5f), Quaternion.Identity).GetComponent<Tower>()!;
        tower.built = true;
    }

    /// <summary>A creep on the road, held in place by a long stun so only the ranking decides.</summary>
    private static Creep Walker(Path path, float x)
    {
        var c = CombatFixture.Creep(x, 0, hp: 1000);
        c.path = path;
        c.wpIdx = path.GetNearestWPIdxOnPath(c.GetPos()) + 1;
        c.Stun(1000);
        return c;
    }

    private void RunUntilHit(Creep c)
    {
        // The limit of 300 ends the wait with a named creep if no hit comes.
        float hp = c.hp;
        Assert.True(fx.host.RunUntil(() => c.hp < hp, 300), c.name + " was never hit");
    }

    [Fact]
    public void Default_priority_shoots_the_creep_nearest_its_destination_and_a_chosen_target_only_once()
    {
        RunUntilHit(ahead);
        Assert.Equal(1000f, behind.hp);
        Assert.Null(tower.target);

        // The choice holds for one shot, after which the default ranking returns to the creep
        // ahead.
        tower.NewTarget(behind);
        float aheadHp = ahead.hp;
        RunUntilHit(behind);
        Assert.Equal(aheadHp, ahead.hp);

        RunUntilHit(ahead);
        // One attack for each of the three awaited hits.
        Assert.Equal(3, tower.attackCount);
    }

    [Fact]
    public void Creep_shots_are_published_for_every_creep_that_attacks()
    {
        foreach (var c in CreepDB.GetList())
            if (c!.shotName.Length > 0) Assert.NotNull(Unit.FindShotTemplate(c.shotName));
    }
}
