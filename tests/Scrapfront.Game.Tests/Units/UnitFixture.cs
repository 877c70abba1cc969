using Scrapfront.Engine;
using Scrapfront.Game;

namespace Scrapfront.Game.Tests;

/// <summary>A world stepped one fixed step per frame, with units and a small damage table.</summary>
internal sealed class UnitFixture
{
    public readonly HeadlessHost host = new(seed: 7, frameTime: 0.02f);

    public UnitFixture()
    {
        host.World.MakeCurrent();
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
