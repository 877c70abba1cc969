using System.Numerics;
using Scrapfront.Engine;
using Scrapfront.Game;

namespace Scrapfront.Game.Tests;

/// <summary>
/// A level with the tower and troop templates of content/, a road along x at z = −1 and barracks built on points
/// whose default rendezvous point lies on that road.
/// </summary>
internal sealed class TroopFixture
{
    public readonly TowerFixture f = new();
    public readonly Path road;
    public readonly TroopDB troops;

    public TroopFixture()
    {
        var errors = new DataErrors();
        troops = TroopLoader.Read(GameContent.PathOf("troops", TroopLoader.FileName), errors)!;
        Assert.True(errors.Count == 0, errors.ToString());
        road = PathFixture.Make(0.5f, PathFixture.V(-10, -1), PathFixture.V(10, -1));
    }

    public HeadlessHost host => f.host;

    public BuildPoint Point(float x, float z, Vector3 rally, Path? alt = null)
    {
        var bp = f.Point(x, z);
        bp.rendezvousPath = road;
        bp.rendezvousPathAlt = alt;
        bp.rendezvousPointT = new GameObject("Rally") { transform = { position = rally } }.transform;
        return bp;
    }

    /// <summary>Builds the basic barracks at (x, 0, z) rallying at (x, 0, −1) and waits until its squad stands.</summary>
    public Tower Barracks(float x = 0, float z = 0)
    {
        TowerManager.InitBuild(Point(x, z, new Vector3(x, 0, -1)));
        Assert.True(TowerManager.BuildTower(3));
        var tower = (Tower)f.tm.activeTowerList[^1];
        host.RunSeconds(tower.buildDuration + 0.9f);
        return tower;
    }

    /// <summary>
    /// Places a ready-built tower of type <typeparamref name="T"/> (a test double answering perks) in the manager's list and
    /// lets it start (a barracks deploys its squad).
    /// </summary>
    public T Place<T>(_TowerType type, int level, float x = 0, float z = 0) where T : Tower, new()
    {
        var template = GameObject.CreateTemplate(type.ToString());
        var t = template.AddComponent<T>();
        t.type = type;
        t.level = level;
        t.built = true;
        if (Tower.IsBarrackKind(type))
            t.troopTemplate = f.db.templates[type == _TowerType.Barrack ? "Barrack1" : type.ToString()].troopTemplate;
        var point = Point(x, z, new Vector3(x, 0, -1));
        var tower = GameObject.Instantiate(template, point.GetPos(), Quaternion.Identity).GetComponent<T>()!;
        point.BuildTower(tower, false);
        TowerManager.AddActiveTower(tower);
        host.RunSeconds(1f);
        return tower;
    }

    /// <summary>A reinforcement dropped at <paramref name="anchor"/> with <paramref name="hp"/> hit points.</summary>
    public Troop Reinforcement(Vector3 anchor, float hp)
    {
        var troop = GameObject.Instantiate(troops.reinforcementTemplate!.gameObject, anchor, Quaternion.Identity).GetComponent<Troop>()!;
        troop.stats.hp = hp;
        troop.hpDepletionRate = 1f;
        troop.Init(anchor, road);
        TowerManager.AddActiveTroop(troop);
        return troop;
    }

    public static Troop Slot(List<Troop> squad, int id) => squad.Find(t => t.troopID == id)!;
}

/// <summary>A creep stand-in that troops can engage: the first troop to engage it becomes its attacker.</summary>
internal sealed class HeldCreep : Unit
{
    public Unit? attacker;

    public static HeldCreep At(Vector3 pos, float hp)
    {
        var c = new GameObject("creep") { transform = { position = pos } }.AddComponent<HeldCreep>();
        c.unitType = _UnitType.Creep;
        c.hp = hp;
        SpawnManager.AddActiveUnit(c);
        return c;
    }

    public override void SetAttacker(Unit unit) => attacker ??= unit;
    public override void ClearAttacker() => attacker = null;
    public override Unit? GetAttacker() => attacker;
}

/// <summary>A barracks holding the Guardian perk "Hazard Pay" (faster refill, longer reach).</summary>
internal sealed class HazardPayBarracks : Tower
{
    public override bool HasGuardianDeploy() => true;
}

/// <summary>An industrial tower holding the "Health Infusion" perk.</summary>
internal sealed class HealingIndustrial : Tower
{
    public override bool HasEnableHeal() => true;
}
