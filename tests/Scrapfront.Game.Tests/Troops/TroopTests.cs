/*
 * Follows barracks troops through their life on a simulated level: deployment, replacement,
 * relocation, combat, healing and removal. TroopFixture supplies a straight road along x at z = −1
 * and barracks that rally on it, and the tests advance time through its headless host. Most steps
 * take effect only while frames run, so a test acts, runs a measured time and then reads the
 * state. Expected times are bracketed by a check shortly before and one shortly after the moment.
 * The squad is seen from two sides that must agree, the tower's activeTroopList and TowerManager's
 * list of active troops.
 */
using System.Numerics;
using Scrapfront.Engine;
using Scrapfront.Game;

namespace Scrapfront.Game.Tests;

public class TroopTests
{
    private readonly TroopFixture f = new();

    /// <summary>
    /// Three troops stand on a circle of radius 0.35 at 60°, 180° and 300°: slot 0 is at 0.35 × cos
    /// 60° = 0.175 and 0.35 × sin 60° = 0.3031. Four stand at radius 0.45 on the axes, in the order
    /// +x, −z, +z, −x.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 0.175f, 0.3031f)]
    [InlineData(3, 1, -0.35f, 0f)]
    [InlineData(3, 2, 0.175f, -0.3031f)]
    [InlineData(4, 0, 0.45f, 0f)]
    [InlineData(4, 1, 0f, -0.45f)]
    [InlineData(4, 2, 0f, 0.45f)]
    [InlineData(4, 3, -0.45f, 0f)]
    public void Slot_offsets_for_squads_of_three_and_four(int count, int id, float x, float z)
    {
        var troop = new GameObject("t").AddComponent<Troop>();
        troop.offsetCount = count;
        troop.troopID = id;
        var o = troop.GetOffset();
        Assert.Equal(x, o.X, 3);
        Assert.Equal(0f, o.Y);
        Assert.Equal(z, o.Z, 3);
    }

    [Fact]
    public void A_barracks_deploys_its_squad_one_by_one_at_the_default_rendezvous_point()
    {
        // The rally point is shifted to x = 0.2, away from the barracks' own x of 0, so that the
        // position check below can tell the two apart.
        TowerManager.InitBuild(f.Point(0, 0, new Vector3(0.2f, 0, -1)));
        Assert.True(TowerManager.BuildTower(3));
        var tower = (Tower)f.f.tm.activeTowerList[^1];
        // At 0.35 s after construction one troop is out; the other two follow within the next 0.6
        // s.
        f.host.RunSeconds(tower.buildDuration + 0.35f);
        Assert.Single(tower.activeTroopList);
        f.host.RunSeconds(0.6f);

        Assert.Equal(new[] { 0, 1, 2 }, tower.activeTroopList.ConvertAll(t => t.troopID));
        Assert.Equal(3, TowerManager.GetActiveTroopList().Count);
        Assert.True(tower.initialSpawnDone);
        foreach (var t in tower.activeTroopList)
        {
            Assert.True(Vector3.Distance(new Vector3(0.2f, 0, -1) + t.GetOffset(), t.GetPos()) < 0.01f);
            // The troop holds the very stats object of its tower, not an equal copy, so a change
            // to one is seen through the other.
            Assert.Same(tower.stats, t.GetStats());
            Assert.Equal(40f, t.hp);
            Assert.False(t.relocating);
        }
    }

    [Theory]
    [InlineData(false, 5f, 5f)]    // the barracks' own replacement time
    [InlineData(false, 3f, 3f)]    // with a respawn reduction of 2 s in force
    [InlineData(true, 3f, 2.5f)]   // and Hazard Pay: 5 − 2 − 0.5
    public void A_fallen_troop_is_replaced_in_its_slot_after_the_refill_time(bool hazardPay, float inForce, float expected)
    {
        var tower = hazardPay ? f.Place<HazardPayBarracks>(_TowerType.Guardian, 3) : f.Place<Tower>(_TowerType.Barrack, 1);
        // The duration is static, so its normal value of 5 s is checked before the case overwrites
        // it.
        Assert.Equal(5f, Tower.activeTroopDuration);
        Tower.activeTroopDuration = inForce;
        var fallen = TroopFixture.Slot(tower.activeTroopList, 1);
        var keptPos = TroopFixture.Slot(tower.activeTroopList, 2).GetPos();
        fallen.ApplyAttack(10000, 1);
        f.host.Frames(2);
        Assert.Equal(2, tower.activeTroopList.Count);

        // Brackets the refill: still two troops 0.1 s before the expected time, three again 0.05 s
        // after it.
        f.host.RunSeconds(expected - 0.1f);
        Assert.Equal(2, tower.activeTroopList.Count);
        f.host.RunSeconds(0.15f);
        Assert.Equal(3, tower.activeTroopList.Count);
        // The fallen troop's object may come back as the replacement (troops are reused): it must be whole again.
        var replacement = TroopFixture.Slot(tower.activeTroopList, 1);
        Assert.False(replacement.destroyed);
        Assert.Equal(replacement.GetFullHP(), replacement.hp);
        // Only the empty slot is filled; the survivors neither move nor change their IDs.
        Assert.Equal(keptPos, TroopFixture.Slot(tower.activeTroopList, 2).GetPos());
        Assert.Equal(0f, tower.troopTimer);
    }

    /// <summary>
    /// The barracks stands at the origin and the tap lies at z = −dist. The reach applies to the
    /// tap, not to the snapped point: a tap at 2.9 may end on the alternative path at z = −3.
    /// </summary>
    [Theory]
    [InlineData(2.9f, false, true, -1f)]     // exactly at the reach: snapped onto the road
    [InlineData(2.91f, false, false, 0f)]    // beyond it: refused
    [InlineData(2.9f, true, true, -3f)]      // far from the road and nearer the alternative path
    [InlineData(1.4f, true, true, -1f)]      // within two samples of the road: the alternative is not asked
    public void Rendezvous_taps_are_checked_against_the_reach_and_snapped_onto_a_path(float dist, bool alt, bool accepted, float z)
    {
        var altPath = alt ? PathFixture.Make(0.5f, PathFixture.V(-10, -3), PathFixture.V(10, -3)) : null;
        TowerManager.InitBuild(f.Point(0, 0, new Vector3(0, 0, -1), altPath));
        Assert.True(TowerManager.BuildTower(3));
        var tower = (Tower)f.f.tm.activeTowerList[^1];
        f.host.RunSeconds(2.5f);

        Assert.Equal(accepted, tower.SetRendezvousPoint(new Vector3(0, 0, -dist)));
        var r = tower.GetRendezvousPos();
        // A refused tap leaves the default rally point at z = −1 in force, so the z of that case
        // is not used.
        Assert.Equal(accepted ? z : -1f, r.Z, 3);
        Assert.Equal(0f, r.X, 3);
    }

    /// <summary>
    /// The tap at 3.3 lies between the plain reach of 2.9 and the boosted 2.9 × 1.15 = 3.335. The
    /// barracks already stands when the perk is unlocked, so the reach must be worked out at each
    /// query.
    /// </summary>
    [Fact]
    public void Range_boost_widens_the_reach()
    {
        var tower = f.Barracks();
        Assert.False(tower.SetRendezvousPoint(new Vector3(0, 0, -3.3f)));
        Command.UnlockPerk(1, 1);
        Assert.Equal(2.9f * 1.15f, tower.GetBarrackRange(), 4);
        Assert.True(tower.SetRendezvousPoint(new Vector3(0, 0, -3.3f)));
    }

    [Fact]
    public void Moving_the_rendezvous_point_hides_each_troop_for_a_fifth_of_a_second_per_unit()
    {
        var tower = f.Barracks();
        var troop = TroopFixture.Slot(tower.activeTroopList, 1);
        Assert.True(tower.SetRendezvousPoint(new Vector3(-2.5f, 0, -1)));
        // Measured before frames run, while the troop still stands at its old spot. The move is
        // 2.5 units, so it is hidden for 2.5 × 0.2 = 0.5 s, and the checks fall at 0.45 and 0.55
        // s.
        float dist = Vector3.Distance(troop.GetPos(), new Vector3(-2.5f, 0, -1) + troop.GetOffset());

        f.host.RunSeconds(dist * 0.2f - 0.05f);
        Assert.False(troop.meshObj!.activeSelf);
        Assert.True(troop.relocating);
        f.host.RunSeconds(0.1f);
        Assert.True(troop.meshObj.activeSelf);
        Assert.False(troop.relocating);
        Assert.True(Vector3.Distance(new Vector3(-2.5f, 0, -1) + troop.GetOffset(), troop.GetPos()) < 0.01f);
        // The distance left along the road is renewed by the move: the road ends at x = 10, which
        // is 12.5 from the rally point and 12.85 from this troop's slot.
        Assert.InRange(troop.distToDest, 12f, 13f);
    }

    [Fact]
    public void An_engagement_closes_in_and_ends_when_the_creep_dies()
    {
        var tower = f.Barracks();
        var creep = HeldCreep.At(new Vector3(0.9f, 0, -1), hp: 1000);
        f.host.RunSeconds(2.5f);

        var troop = tower.activeTroopList.Find(t => t.target == creep)!;
        Assert.True(troop.engaging);
        // The troop stops 0.6 short of the creep along the road and lines up with it in z.
        Assert.Equal(0.6f, MathF.Abs(troop.GetPos().X - creep.GetPos().X), 2);
        Assert.Equal(troop.GetPos().Z, creep.GetPos().Z, 2);
        Assert.True(creep.hp < 1000);

        creep.ApplyAttack(10000, 1);
        f.host.RunSeconds(2f);
        Assert.Null(troop.target);
        Assert.False(troop.engaging);
        // With its target gone the troop walks back to its own slot.
        Assert.True(Vector3.Distance(troop.GetSpot(), troop.GetPos()) < 0.05f);
    }

    [Fact]
    public void An_engagement_ends_when_the_troop_dies()
    {
        var tower = f.Barracks();
        var creep = HeldCreep.At(new Vector3(0.9f, 0, -1), hp: 1000);
        f.host.RunSeconds(1f);
        var troop = tower.activeTroopList.Find(t => t.target == creep)!;
        troop.ApplyAttack(10000, 1);
        f.host.Frames(2);
        // Taken after the troop has died, to show that a dead troop no longer shifts the creep.
        var held = creep.GetPos();
        f.host.RunSeconds(1f);

        // Read about 1 s after the death, well inside the 5 s refill time; later the pooled object
        // could be back in use as a replacement and no longer count as destroyed.
        Assert.True(troop.destroyed);
        Assert.DoesNotContain(troop, tower.activeTroopList);
        Assert.DoesNotContain<Unit>(troop, TowerManager.GetActiveTroopList());
        Assert.Equal(held, creep.GetPos());
    }

    [Fact]
    public void A_creep_put_out_of_its_troops_reach_is_let_go_and_walks_on()
    {
        // A walker never attacks, so nothing of its own ever drops the troop that engaged it: the troop must let it go.
        f.f.gc.life = 10;
        var tower = f.Barracks();
        var template = GameObject.CreateTemplate("creep");
        template.AddComponent<Creep>().type = _CreepType.Melee;
        var creep = GameObject.Instantiate(template).GetComponent<Creep>()!;
        creep.enableDynamicOffset = false;
        // Starts the creep near x = −4 with the following waypoint as its goal, so it walks into
        // the squad at x = 0.
        creep.Init(0, f.road, f.road.GetNearestWPIdxOnPath(new Vector3(-4, 0, -1)) + 1);
        SpawnManager.AddActiveUnit(creep);
        Assert.True(f.host.RunUntil(() => creep.GetAttacker() is { engaging: true }, 600));
        // Kept now, because the creep forgets its attacker once it is let go.
        var troop = (Troop)creep.GetAttacker()!;

        // Put down ahead of the squad, far out of its reach, as a jump does.
        creep.wpIdx = f.road.GetNearestWPIdxOnPath(new Vector3(6, 0, -1)) + 1;
        // The waypoint index was moved on first; with the old one the creep would turn back
        // towards the squad after the warp.
        creep.agent!.Warp(new Vector3(6, 0, -1));
        SpawnManager.CreepMoved(creep);
        f.host.RunSeconds(0.5f);

        // The link is held on both sides, and both must be cleared: a creep that still had an
        // attacker would go on standing.
        Assert.Null(troop.target);
        Assert.False(troop.engaging);
        Assert.Null(creep.GetAttacker());
        Assert.True(f.host.RunUntil(() => !creep.gameObject.IsAlive, 1000), "the creep stands held where no troop reaches");
        // One life lost, 10 to 9, shows that the creep reached the end of the road and was not
        // killed on the way.
        Assert.Equal(9, GameControl.GetLife());
    }

    /// <summary>
    /// With 10 hit points draining at 1 per second, death falls at 10 s, between the checks at 9.9
    /// and 10.1 s.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_reinforcement_depletes_to_death(bool engaged, bool selfDepletion)
    {
        var troop = f.Reinforcement(new Vector3(5, 0, -1), hp: 10);
        f.host.RunSeconds(9.9f);
        Assert.False(troop.destroyed);
        // Set only for the last moments, since the state at death decides whether it counts as
        // self-depletion.
        troop.engaging = engaged;
        f.host.RunSeconds(0.2f);
        Assert.True(troop.destroyed);
        Assert.Equal(selfDepletion, troop.deathOnSelfHpDepletion);
        Assert.DoesNotContain<Unit>(troop, TowerManager.GetActiveTroopList());
    }

    /// <summary>
    /// The squad is placed before the industrial towers, so their count of 2 has to reach troops
    /// that already stand.
    /// </summary>
    [Fact]
    public void Guardian_regeneration_and_healing_industrial_towers_never_heal_above_full()
    {
        var tower = f.Place<Tower>(_TowerType.Guardian, 3);
        f.Place<HealingIndustrial>(_TowerType.Industrial, 3, 6, 0);
        f.Place<HealingIndustrial>(_TowerType.Industrial, 3, 9, 0);
        var troop = tower.activeTroopList[0];
        float full = troop.GetFullHP();
        troop.hp = full - 10;
        f.host.RunSeconds(2f);
        Assert.Equal(2, troop.hasIndustrialBuffHeal);
        Assert.Equal(full - 4, troop.hp, 1);   // 1 regeneration + 2 healing towers, per second
        // Four seconds at 3 per second would heal 12 points where 10 were missing, so this step
        // runs into the cap.
        f.host.RunSeconds(2f);
        Assert.Equal(full, troop.hp);
    }

    [Fact]
    public void Selling_removes_the_squad_and_an_upgrade_deploys_a_fresh_one_at_the_handed_over_point()
    {
        var tower = f.Barracks();
        Assert.True(tower.SetRendezvousPoint(new Vector3(1.5f, 0, -1)));
        f.host.RunSeconds(1f);
        // A copy, because the upgrade empties the tower's own list.
        var old = new List<Troop>(tower.activeTroopList);
        tower.Upgrade(0);
        var upgraded = (Tower)TowerManager.GetActiveTowerList()[^1];
        // The troops leave the manager's list at once, but their objects are gone only after the
        // next frame.
        Assert.Empty(TowerManager.GetActiveTroopList());
        f.host.Frames(1);
        Assert.All(old, t => Assert.True(GameObject.IsNull(t.gameObject)));
        f.host.RunSeconds(upgraded.buildDuration + 0.9f);

        Assert.Equal(1.5f, upgraded.GetRendezvousPos().X, 3);
        Assert.Equal(3, upgraded.activeTroopList.Count);
        Assert.Equal(80f, upgraded.activeTroopList[0].hp);

        upgraded.Sell();
        // No frame runs between the sale and these checks, so Sell itself must empty both lists.
        Assert.Empty(upgraded.activeTroopList);
        Assert.Empty(TowerManager.GetActiveTroopList());
    }

    [Fact]
    public void Troops_remove_themselves_when_their_barracks_is_gone()
    {
        var tower = f.Barracks();
        var squad = new List<Troop>(tower.activeTroopList);
        // Destroys the object directly, without Sell, so no tower code clears the squad and the
        // troops have to notice the loss in their own updates.
        GameObject.Destroy(tower.gameObject);
        f.host.Frames(3);
        Assert.All(squad, t => Assert.True(t.destroyed));
        Assert.Empty(TowerManager.GetActiveTroopList());
    }
}
