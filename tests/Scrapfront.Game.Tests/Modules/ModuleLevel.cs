using System.Numerics;
using Scrapfront.Engine;
using Scrapfront.Game;

namespace Scrapfront.Game.Tests;

/// <summary>
/// Level_01 loaded in a fresh world whose store holds the given module levels and slots (read when the module state
/// first loads), with plenty of gold and helpers to build on the level's own points.
/// </summary>
internal sealed class ModuleLevel : IDisposable
{
    public readonly HeadlessHost host = new(seed: 9, frameTime: 0.02f);
    private int nextPoint;

    /// <param name="levels">Module level by all number (others −1).</param>
    public ModuleLevel(ModuleSlotConfig slots, params (int allNumber, int level)[] levels)
    {
        var all = Enumerable.Repeat(-1, SaveLoad.ModuleCount).ToList();
        foreach (var (n, l) in levels) all[n] = l;
        SaveLoad.SaveModuleProgress(0, all);
        SaveLoad.SaveModuleConfig(slots);

        LevelWorld.Register(host);
        LevelWorld.Open(host, "Level_01");
        GameControl.instance!.gold = 100000;
    }

    public void Dispose() => host.Dispose();

    /// <summary>Builds build-list entry <paramref name="index"/> (0 arrow, 1 cannon, 2 science, 3 barracks, 4 mine) on the next free point.</summary>
    public Tower Build(int index)
    {
        bool mine = index == 4;
        var points = LevelInfo.instance!.buildPoints;
        BuildPoint bp;
        if (mine) bp = points.First(p => p.mineOnly && p.builtTower == null);
        else
        {
            while (points[nextPoint].mineOnly || points[nextPoint].builtTower != null) nextPoint++;
            bp = points[nextPoint];
        }
        TowerManager.InitBuild(bp);
        Assert.True(TowerManager.BuildTower(index));
        var tower = bp.builtTower!;
        host.RunSeconds(tower.buildDuration + 1f);
        return tower;
    }

    public static Unit Creep(Vector3 pos, float hp) => TowerFixture.Creep(pos, hp);
}
