/*
 * Runs single creeps along short straight paths and checks walking, stopping, dying, life cost and
 * targetability. Walker builds a creep from a template and puts it on a path; the tests then
 * change its state and advance the simulation with fx.Step or RunUntil. Life and scrap live in
 * GameControl and are read through static calls, so the constructor creates one with 10 lives for
 * each test.
 */
using System.Numerics;
using Scrapfront.Engine;
using Scrapfront.Game;
using static Scrapfront.Game.Tests.PathFixture;

namespace Scrapfront.Game.Tests;

public class CreepTests
{
    private readonly UnitFixture fx = new();
    private readonly GameControl gc;

    public CreepTests()
    {
        gc = new GameObject("GameControl").AddComponent<GameControl>();
        gc.life = 10;
    }

    /// <summary>
    /// Type and lane flag are set on the template before cloning, so the clone already has them
    /// when it wakes and when Init places it on the path.
    /// </summary>
    private static Creep Walker(_CreepType type, Path path, bool lane = false)
    {
        var t = GameObject.CreateTemplate("creep");
        var c = t.AddComponent<Creep>();
        c.type = type;
        c.enableDynamicOffset = lane;
        var creep = GameObject.Instantiate(t).GetComponent<Creep>()!;
        creep.Init(0, path, 1);
        return creep;
    }

    [Fact]
    public void A_creep_walks_its_lane_to_the_end_and_costs_its_life()
    {
        var path = Make(0.5f, V(0, 0), V(6, 0), V(6, 4));
        path.dynamicOffset = 0.3f;
        var c = Walker(_CreepType.Runner, path, lane: true);
        c.lifeCost = 3;
        Assert.InRange(MathF.Abs(c.pathDynamicOffset), 0f, 0.3f);
        Assert.Single(path.GetCreepOnPath());
        float startDist = c.GetDistanceToDestination();

        fx.Step(100);
        Assert.True(c.GetDistanceToDestination() < startDist - 3f);
        Assert.Equal(1.75f, c.agent!.speed);

        Assert.True(fx.host.RunUntil(() => !c.gameObject.IsAlive, 600));
        // 10 lives less the creep's cost of 3. Reaching the end pays no scrap, and the creep
        // leaves the path's list.
        Assert.Equal(7, GameControl.GetLife());
        Assert.Equal(0, GameControl.GetScrap());
        Assert.Empty(path.GetCreepOnPath());
    }

    [Fact]
    public void A_killed_creep_pays_scrap_and_is_removed_in_the_next_frame_a_carrier_a_little_later()
    {
        var path = Make(0.5f, V(0, 0), V(10, 0));
        string? message = null;
        // The event is static and would outlive this test, so the handler is kept in a variable
        // and removed in the finally block.
        Action<string, Vector3, string> onMessage = (m, _, _) => message = m;
        GameControl.onMessageE += onMessage;
        try
        {
            // The variable is called melee but holds a Wizard_Rage, a type worth 2 scrap.
            var melee = Walker(_CreepType.Wizard_Rage, path);
            var carrier = Walker(_CreepType.Carrier, path);
            Assert.True(melee.ApplyAttack(1000, 1));
            Assert.True(carrier.ApplyAttack(1000, 1));
            fx.Step(2);
            Assert.False(melee.gameObject.IsAlive);
            Assert.True(carrier.gameObject.IsAlive);
            Assert.Equal("+2", message);
            // Both kills have paid, 2 + 2, although the carrier's object is still alive at this
            // point.
            Assert.Equal(4, GameControl.GetScrap());
            fx.Step(5);
            Assert.False(carrier.gameObject.IsAlive);
            Assert.Empty(path.GetCreepOnPath());
        }
        finally { GameControl.onMessageE -= onMessage; }
    }

    /// <summary>
    /// A life cost set on the creep is used as it is (4 in the last row); zero falls back on the
    /// type. The full hydra then costs 20, a level 2 head 1, and an ordinary creep 1.
    /// </summary>
    [Theory]
    [InlineData(_CreepType.Boss_Hydra, 2, 0, 0, 1)]
    [InlineData(_CreepType.Boss_Hydra, 0, 0, 1, 20)]
    [InlineData(_CreepType.Boss_Factory, 0, 0, 2, 20)]
    [InlineData(_CreepType.Boss_Devourer, 0, 0, 0, 5)]
    [InlineData(_CreepType.Melee, 0, 0, 2, 1)]
    [InlineData(_CreepType.Melee, 0, 4, 2, 4)]
    public void Life_cost_by_type_and_difficulty(_CreepType type, int hydraLevel, int lifeCost, int difficulty, int expected)
    {
        var c = UnitFixture.Make<Creep>();
        c.type = type;
        c.hydraLevel = hydraLevel;
        c.lifeCost = lifeCost;
        Assert.Equal(expected, c.GetLifeCost(difficulty));
    }

    [Fact]
    public void Stun_and_a_held_melee_creep_stop_while_a_runner_walks_on_with_a_target()
    {
        var path = Make(0.5f, V(0, 0), V(10, 0));
        var stunned = Walker(_CreepType.Melee, path);
        var held = Walker(_CreepType.Melee, path);
        var runner = Walker(_CreepType.Runner, path);
        runner.canBeEngaged = false;
        var troop = UnitFixture.Make<Unit>("troop");
        held.SetAttacker(troop);
        runner.target = troop;
        stunned.Stun(1f);

        // 40 steps end within the 1 s stun; the 30 further steps below go past it.
        fx.Step(40);
        // A creep starts out heading for waypoint 1, so an index still at 1 means it has not got
        // anywhere.
        Assert.Equal(1, stunned.wpIdx);
        Assert.Equal(0f, stunned.GetPos().X, 3);
        Assert.Equal(1, held.wpIdx);
        Assert.True(runner.wpIdx > 2);
        Assert.Same(troop, held.GetAttacker());

        fx.Step(30);
        Assert.True(stunned.wpIdx > 1);

        // The hold ends with the troop's object: GetAttacker then gives null and the creep moves
        // without being released explicitly.
        GameObject.Destroy(troop.gameObject);
        fx.Step(30);
        Assert.Null(held.GetAttacker());
        Assert.True(held.wpIdx > 2, "a creep walks on once the troop holding it is gone");
    }

    [Fact]
    public void An_off_screen_creep_becomes_targetable_once_inside_the_view_and_regeneration_stops_at_full()
    {
        new GameObject("Camera").AddComponent<Camera>();
        // Starts two units outside the view edge, which lies near x = −12. At a runner's speed of
        // 1.75 that takes over a second, so it is still outside after the first 20 steps.
        var path = Make(0.5f, V(-14, 0), V(0, 0));
        var c = Walker(_CreepType.Runner, path);
        c.enableHPRegen = true;
        c.hpRegenRate = 100;
        c.hp = 1;
        fx.Step(20);
        Assert.False(c.IsTargetable());
        // Exact equality shows that regeneration is capped at full hp, even at a rate of 100.
        Assert.Equal(c.GetFullHP(), c.hp);
        // Stops on the first frame the creep is targetable, so the position checked next is where
        // it crossed the edge.
        Assert.True(fx.host.RunUntil(() => c.IsTargetable(), 200));
        Assert.InRange(c.GetPos().X, -12.1f, -11.9f);
    }
}
