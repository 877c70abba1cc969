using System.Numerics;
using Scrapfront.Engine;
using Scrapfront.Game;
using static Scrapfront.Game.Tests.PathFixture;

namespace Scrapfront.Game.Tests;

/// <summary>A level of the shipped content with one straight road (x from -20 to 20, a waypoint every 0.5) and one wave that
/// the creeps a test puts on the road belong to.</summary>
internal sealed class TraitsFixture
{
    public readonly HeadlessHost host = new(seed: 5, frameTime: 0.02f);
    public readonly GameControl gc;
    public readonly SpawnManager sm;
    public readonly TowerManager tm;
    public readonly Path path;

    public TraitsFixture()
    {
        host.World.MakeCurrent();
        var errors = GameContent.LoadAll();
        Assert.False(errors.HasErrors, errors.Format());
        gc = new GameObject("GameControl").AddComponent<GameControl>();
        gc.life = 100;
        path = Make(0.5f, V(-20, 0), V(20, 0));
        sm = CombatFixture.Spawner();
        sm.waveList.Add(new Wave { waveIdx = 0, spawned = true, subWaveList = new List<SubWave>() });
        sm.waveList.Add(new Wave { waveIdx = 1, subWaveList = new List<SubWave>() });
        tm = new GameObject("TowerManager").AddComponent<TowerManager>();
    }

    public Wave Wave => sm.waveList[0];

    /// <summary>A creep of <paramref name="template"/> on the road's centre line at x, heading on to the next waypoint.</summary>
    public Creep Spawn(string template, float x)
    {
        int wp = path.GetNearestWPIdxOnPath(V(x, 0)) + 1;
        var c = SpawnManager.SpawnSubUnit(CreepDB.GetTemplate(template)!, 0, path, V(x, 0), wp);
        c.pathDynamicOffset = 0;
        c.agent!.Warp(V(x, 0));
        c.agent.SetDestination(path.GetWaypoint(c.wpIdx, 0));
        return c;
    }

    /// <summary>A troop standing at (x, z), listed with the tower manager.</summary>
    public Unit Troop(float x, float z = 0, float hp = 100)
    {
        var t = UnitFixture.Make<Unit>("troop");
        t.unitType = _UnitType.Troop;
        t.transform.position = V(x, z);
        t.hp = t.stats.hp = hp;
        TowerManager.AddActiveTroop(t);
        return t;
    }

    public List<Creep> Creeps(string? name = null)
    {
        var list = new List<Creep>();
        foreach (var o in host.World.Objects)
            if (o.IsAlive && o.TryGetComponent<Creep>(out var c) && !c.destroyed && (name == null || o.name.StartsWith(name))) list.Add(c);
        return list;
    }

    public void Run(float seconds) => host.RunSeconds(seconds);
}
