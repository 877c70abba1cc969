/*
 * Checks which unit a chooser picks from a list, and when a ranged creep may pick at all. The
 * priority tests call GetTargetFromList directly and compare the returned index, so the order of
 * the list matters. The ranged test goes through GetTargetsInAttackRange, which reads the
 * registered troops and sets target itself.
 */
using System.Numerics;
using Scrapfront.Engine;
using Scrapfront.Game;
using static Scrapfront.Game.Tests.CombatFixture;
using static Scrapfront.Game.Tests.PathFixture;

namespace Scrapfront.Game.Tests;

public class TargetingTests
{
    /// <summary>
    /// Constructing the fixture makes its world current before the constructor and the tests create
    /// game objects.
    /// </summary>
    private readonly UnitFixture fx = new();

    public TargetingTests() => Spawner();

    [Theory]
    //                         candidates (x, hp + sh)           expected
    [InlineData(_TgtPriority.Nearest, new[] { 3f, 1f, 1f, 2f }, new[] { 5f, 5f, 9f, 5f }, 1)]
    [InlineData(_TgtPriority.Furthest, new[] { 3f, 1f, 3f, 2f }, new[] { 5f, 5f, 9f, 5f }, 0)]
    [InlineData(_TgtPriority.Strongest, new[] { 3f, 1f, 1f, 2f }, new[] { 5f, 9f, 9f, 5f }, 1)]
    [InlineData(_TgtPriority.Weakest, new[] { 3f, 1f, 1f, 2f }, new[] { 7f, 4f, 4f, 5f }, 1)]
    public void Priorities_take_the_first_of_equal_candidates(_TgtPriority priority, float[] xs, float[] hps, int expected)
    {
        var chooser = Attacker(0);
        chooser.tgtPriority = priority;
        var list = new List<Unit>();
        // The chooser's position is passed as the origin and y is 0, so x alone is the distance.
        // Strength comes from hp here.
        for (int i = 0; i < xs.Length; i++) list.Add(Creep(xs[i], 0, hp: hps[i]));
        Assert.Equal(expected, chooser.GetTargetFromList(list, false, Vector3.Zero));
    }

    [Theory]
    [InlineData(_TgtPriority.Furthest)]
    [InlineData(_TgtPriority.Strongest)]
    public void With_nothing_to_beat_the_start_value_the_pick_is_the_random_draw(_TgtPriority priority)
    {
        var chooser = Attacker(0);
        chooser.tgtPriority = priority;
        var list = new List<Unit>();
        // Distance 0 and hp 0 cannot exceed the starting best, so no candidate replaces the random
        // first pick.
        for (int i = 0; i < 5; i++) list.Add(Creep(0, 0, hp: 0));
        var picks = new HashSet<int>();
        for (int seed = 0; seed < 20; seed++)
        {
            Rand.Seed(seed);
            int expected = Rand.Range(0, list.Count);
            // Seeding again replays the same sequence, so the chooser's draw must equal the one
            // just taken.
            Rand.Seed(seed);
            int pick = chooser.GetTargetFromList(list, false, Vector3.Zero);
            Assert.Equal(expected, pick);
            picks.Add(pick);
        }
        // Guards against seeds that all draw the same index, which a fixed pick could match.
        Assert.True(picks.Count > 1);
    }

    [Fact]
    public void Default_priority_with_the_path_picks_the_creep_nearest_its_destination()
    {
        var path = Make(0.5f, V(0, 0), V(10, 0));
        var chooser = Attacker(0);
        chooser.transform.position = V(1, 1);
        var near = Creep(1, 0);
        var ahead = Creep(6, 0);
        // Each creep heads for the waypoint after its nearest one, as if it had walked there.
        foreach (var c in new[] { near, ahead }) { c.path = path; c.wpIdx = path.GetNearestWPIdxOnPath(c.GetPos()) + 1; }
        var list = new List<Unit> { near, ahead };

        // The creep at x = 6 has 4 left to walk and the other 9, so it wins although it stands
        // farther from the chooser. Without the path, distance decides and index 0 wins.
        Assert.Equal(1, chooser.GetTargetFromList(list, true, chooser.GetPos()));
        Assert.Equal(0, chooser.GetTargetFromList(list, false, chooser.GetPos()));
        chooser.NextTargetPriority();
        Assert.Equal(_TgtPriority.Nearest, chooser.tgtPriority);
    }
}

/// <summary>
/// Kept apart from the tests above because its chooser is a creep and its candidates are troops.
/// </summary>
public class CreepRangedTargetingTests
{
    private readonly UnitFixture fx = new();

    [Fact]
    public void A_ranged_creep_picks_a_troop_in_range_only_once_it_has_walked_into_the_view()
    {
        CombatFixture.Spawner();
        new GameObject("TowerManager").AddComponent<TowerManager>();
        var troop = CombatFixture.Attacker(1);
        TowerManager.AddActiveTroop(troop);
        var gunner = CombatFixture.CreepAttacker(1, 0, _CreepType.Range);
        gunner.hasRangeAttack = true;
        gunner.stats.attackRange = 3f;
        gunner.transform.position = new Vector3(2, 0, 0);

        // The troop is already within the range of 3, so this flag is the only thing that changes
        // between the two calls.
        gunner.targetable = false;   // still outside the view
        gunner.GetTargetsInAttackRange();
        Assert.Null(gunner.target);

        gunner.targetable = true;
        gunner.GetTargetsInAttackRange();
        Assert.Same(troop, gunner.target);
    }
}
