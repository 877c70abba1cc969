using System.Numerics;
using Scrapfront.Engine;
using Scrapfront.Game;

namespace Scrapfront.Game.Tests;

public class CreepGridTests
{
    /// <summary>What a search must find: every creep of the list within the radius, in list order, the destroyed ones
    /// only when asked for.</summary>
    private static List<Unit> FullScan(List<Unit> source, Vector3 pos, float radius, bool withDestroyed)
    {
        var found = new List<Unit>();
        foreach (var u in source)
            if (!Component.IsNull(u) && (withDestroyed || !u.destroyed) && Vector3.Distance(u.GetPos(), pos) <= radius)
                found.Add(u);
        return found;
    }

    private static Vector3 RandomPoint(Random r, float spread) =>
        new((float)(r.NextDouble() * 2 - 1) * spread, r.Next(4) == 0 ? 1.5f : 0f, (float)(r.NextDouble() * 2 - 1) * spread);

    private static void AssertSameAsFullScan(TowerFixture f, Random r, float spread)
    {
        var found = new List<Unit>();
        for (int q = 0; q < 60; q++)
        {
            // Radii from inside one cell to the whole field, centres on, beside and far off the field, edges hit exactly.
            var pos = RandomPoint(r, spread * (q % 4 == 0 ? 3f : 1.3f));
            float radius = q % 10 == 0 ? 0f : (float)r.NextDouble() * spread * (q % 3 == 0 ? 2f : 0.4f);
            bool withDestroyed = q % 2 == 1;
            found.Clear();
            SpawnManager.Grid.Near(pos, radius, found, withDestroyed);
            Assert.Equal(FullScan(f.sm.activeUnitList, pos, radius, withDestroyed), found);
        }
    }

    [Theory]
    [InlineData(1, 0, 5f)]
    [InlineData(2, 1, 5f)]
    [InlineData(3, 40, 3f)]
    [InlineData(4, 400, 30f)]
    [InlineData(5, 900, 400f)]
    public void A_search_finds_what_the_full_scan_finds_in_its_order(int seed, int count, float spread)
    {
        var f = new TowerFixture();
        var r = new Random(seed);
        for (int i = 0; i < count; i++)
        {
            // Crowds on one spot as well as scattered creeps, some already dead.
            var u = TowerFixture.Creep(i % 7 == 0 ? new Vector3(1, 0, 1) : RandomPoint(r, spread));
            u.destroyed = i % 11 == 0;
        }
        AssertSameAsFullScan(f, r, spread);
    }

    [Fact]
    public void Creeps_joining_leaving_and_jumping_after_the_grid_is_built_are_found_where_they_are()
    {
        var f = new TowerFixture();
        var r = new Random(9);
        var creeps = new List<Unit>();
        for (int i = 0; i < 200; i++) creeps.Add(TowerFixture.Creep(RandomPoint(r, 20f)));
        SpawnManager.Grid.Near(Vector3.Zero, 1f, new List<Unit>()); // built for this step

        for (int i = 0; i < 30; i++) TowerFixture.Creep(RandomPoint(r, 20f));
        for (int i = 0; i < 40; i += 2) SpawnManager.RemoveActiveUnit(creeps[i]);
        for (int i = 1; i < 40; i += 4)
        {
            // Put down elsewhere twice in the step: the grid looks at it once, where it is now.
            creeps[i].GetT().position = RandomPoint(r, 20f);
            SpawnManager.CreepMoved(creeps[i]);
            creeps[i].GetT().position = RandomPoint(r, 20f);
            SpawnManager.CreepMoved(creeps[i]);
        }
        GameObject.Destroy(creeps[41].gameObject);
        creeps[43].destroyed = true;
        AssertSameAsFullScan(f, r, 20f);
    }

    [Fact]
    public void The_grid_follows_the_field_from_one_fixed_step_to_the_next()
    {
        var f = new TowerFixture();
        var r = new Random(12);
        var creeps = new List<Unit>();
        for (int i = 0; i < 100; i++) creeps.Add(TowerFixture.Creep(RandomPoint(r, 10f)));
        AssertSameAsFullScan(f, r, 10f);
        foreach (var u in creeps) u.GetT().position = RandomPoint(r, 10f);
        f.host.Frames(1);
        AssertSameAsFullScan(f, r, 10f);
    }
}
