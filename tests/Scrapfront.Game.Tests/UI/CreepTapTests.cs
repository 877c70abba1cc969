using System.Numerics;
using Scrapfront.Engine;
using Scrapfront.Game;

namespace Scrapfront.Game.Tests.UI;

/// <summary>With a tower selected, a click on a creep in its range makes that creep the tower's target.</summary>
public class CreepTapTests
{
    private readonly HeadlessHost host = new(seed: 4, frameTime: 1f / 60f);
    private readonly InputScript input;

    public CreepTapTests()
    {
        LevelWorld.Register(host);
        LevelWorld.Open(host, "Level_01");
        GameControl.StartGame();
        input = new InputScript(host);
    }

    private void Click(Vector3 at)
    {
        input.ClickWorld(input.NextFrame, at);
        input.Frames(2);
    }

    /// <summary>A clone of a creep template standing still at <paramref name="at"/>, in the spawner's list, too tough to die.</summary>
    private static Creep CreepAt(string template, Vector3 at)
    {
        var creep = GameObject.Instantiate(CreepDB.GetTemplate(template)!.gameObject, at, Quaternion.Identity).GetComponent<Creep>()!;
        creep.targetable = true;
        creep.hp = creep.stats.hp = 1e6f;
        creep.GetComponent<NavAgent>()!.enabled = false;
        SpawnManager.AddActiveUnit(creep);
        return creep;
    }

    /// <summary>The middle of a creep's figure, where the player clicks it.</summary>
    private static Vector3 Body(Creep creep) => creep.targetPointT!.position;

    [Fact]
    public void ClickingACreepInRangeGivesTheSelectedTowerThatTarget()
    {
        var bp = LevelInfo.instance!.buildPoints.First(p => !p.mineOnly);
        GameControl.GainGold(1000);
        TowerManager.InitBuild(bp);
        TowerManager.BuildTower(0);
        host.RunSeconds(2f);
        var tower = bp.builtTower!;
        var a = CreepAt("Melee", bp.GetPos() + new Vector3(1.2f, 0, 0));
        var b = CreepAt("Runner", bp.GetPos() + new Vector3(-1.8f, 0, -0.8f));
        Assert.True(host.RunUntil(() => tower.target != null, 300));
        Assert.True(tower.target == a || tower.target == b, "the tower picks one of them by itself");
        var other = tower.target == a ? b : a;

        Click(bp.GetPos());
        Assert.Equal(_InputState.Tower, UIControl.GetState());
        float before = other.hp;
        Click(Body(other));
        Assert.Same(other, tower.target);
        Assert.Equal(_InputState.Tower, UIControl.GetState()); // the tower stays selected
        Assert.True(host.RunUntil(() => other.hp < before, 300)); // its next shot goes there

        var outOfRange = CreepAt("Melee", bp.GetPos() + new Vector3(0, 0, tower.GetAttackRange() + 1.5f));
        host.Frames(2);
        Click(Body(outOfRange));
        Assert.NotSame(outOfRange, tower.target);
        host.Frames(60);
        Assert.Equal(1e6f, outOfRange.hp);
    }
}
