using Scrapfront.Engine;
using Scrapfront.Game;

namespace Scrapfront.Game.Tests;

/// <summary>A world stepped one fixed step per frame, with units, a small damage table and the tower tables.</summary>
internal sealed class UnitFixture
{
    public readonly HeadlessHost host = new(seed: 7, frameTime: 0.02f);

    public UnitFixture()
    {
        host.World.MakeCurrent();
        PublishTowerTables();
    }

    /// <summary>Publishes a tower database holding only the tower tables of content/towers, which price and arm
    /// hand-made towers and give the advanced perks their numbers.</summary>
    public static void PublishTowerTables()
    {
        var errors = new DataErrors();
        var tables = TowerTableReader.Read(GameContent.PathOf("towers", TowerTableReader.FileName), errors);
        Assert.True(tables != null && !errors.HasErrors, errors.Format());
        GameContent.Publish(TowerDB.ResourcePath, new TowerDB { tables = tables! });
    }

    /// <summary>Publishes a table: rows are armor types, columns damage types.</summary>
    public void UseDamageTable(params float[][] rows)
    {
        var db = new DamageTableDB();
        for (int d = 0; d < rows[0].Length; d++) db.damageTypeList.Add(new DamageType { name = "d" + d });
        foreach (var row in rows) db.armorTypeList.Add(new ArmorType { modifiers = new List<float>(row) });
        GameContent.Publish(DamageTableDB.ResourcePath, db);
    }

    public static T Make<T>(string name = "unit") where T : Unit, new() => new GameObject(name).AddComponent<T>();

    public void Step(int fixedSteps = 1) => host.Frames(fixedSteps);
}
