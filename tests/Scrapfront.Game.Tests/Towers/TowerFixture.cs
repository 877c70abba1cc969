/*
 * Builds the smallest level in which towers can be bought, and offers helpers for build points,
 * finished towers and creeps. The constructor loads and publishes the tower table, then creates
 * the controller and managers, and finally runs two frames so they can start. Build goes through
 * TowerManager, so it spends gold like a player's purchase.
 */
using System.Numerics;
using Scrapfront.Engine;
using Scrapfront.Game;

namespace Scrapfront.Game.Tests;

/// <summary>A level with a controller, a spawner, the tower templates of content/towers and a tower manager.</summary>
internal sealed class TowerFixture
{
    /// <summary>
    /// A fixed seed and 0.02 s frames make runs repeatable: one second is 50 frames.
    /// </summary>
    public readonly HeadlessHost host = new(seed: 11, frameTime: 0.02f);
    public readonly GameControl gc;
    public readonly SpawnManager sm;
    public readonly TowerManager tm;
    public readonly TowerDB db;

    public TowerFixture(int gold = 10000)
    {
        var errors = new DataErrors();
        db = TowerLoader.Read(GameContent.PathOf("towers", TowerLoader.FileName), errors)!;
        // Any error in the tower content fails the test here, with the messages as the reason.
        Assert.True(errors.Count == 0, errors.ToString());
        GameContent.Publish(TowerDB.ResourcePath, db);
        gc = new GameObject("GameControl").AddComponent<GameControl>();
        gc.gold = gold;
        sm = new GameObject("SpawnManager").AddComponent<SpawnManager>();
        tm = new GameObject("TowerManager").AddComponent<TowerManager>();
        host.Frames(2);
    }

    public BuildPoint Point(float x, float z) =>
        new GameObject("BuildPoint") { transform = { position = new Vector3(x, 0, z) } }.AddComponent<BuildPoint>();

    /// <summary>Builds entry <paramref name="index"/> of the build list on a new point and lets its build phase pass.</summary>
    public Tower Build(int index, float x = 0, float z = 0, bool finish = true)
    {
        TowerManager.InitBuild(Point(x, z));
        Assert.True(TowerManager.BuildTower(index));
        // The newest tower is the last one in the list.
        var tower = (Tower)tm.activeTowerList[^1];
        if (finish) host.RunSeconds(tower.buildDuration + 0.1f);
        return tower;
    }

    public static Unit Creep(Vector3 pos, float hp = 100)
    {
        var u = new GameObject("creep") { transform = { position = pos } }.AddComponent<Unit>();
        u.unitType = _UnitType.Creep;
        u.hp = hp;
        // Registers the creep among the active units; nothing else here does so.
        SpawnManager.AddActiveUnit(u);
        return u;
    }
}
