using System.Numerics;
using Scrapfront.Engine;
using Scrapfront.Game;

namespace Scrapfront.Game.Tests.UI;

/// <summary>
/// A small level with its interface: camera, controller, spawner, tower manager with the five offers, three
/// ordinary build points, a mine-only point and the command center, all driven by scripted clicks and keys.
/// </summary>
internal sealed class LevelUiFixture
{
    public readonly HeadlessHost host = new(frameTime: 1f / 60f);
    public readonly InputScript input;
    public readonly GameControl gc;
    public readonly List<BuildPoint> points = new();
    public readonly BuildPoint minePoint, ccPoint;
    public readonly Tower cc;

    public static readonly Vector3[] pointPositions = { new(-4, 0, 0), new(0, 0, 2), new(4, 0, 0) };

    /// <param name="store">Writes the store before the level starts (the tutorial's keys).</param>
    public LevelUiFixture(int gold = 1000, bool firstLevel = false, Action? store = null)
    {
        store?.Invoke();
        UnitFixture.PublishTowerTables();
        input = new InputScript(host);
        new GameObject("Main Camera").AddComponent<Camera>();
        gc = new GameObject("GameControl").AddComponent<GameControl>();
        gc.gold = gold;
        gc.isFirstLevel = firstLevel;
        var sm = new GameObject("SpawnManager").AddComponent<SpawnManager>();
        sm.waveList.Add(new Wave { subWaveList = new() });
        sm.waveList.Add(new Wave { subWaveList = new() });
        var tm = new GameObject("TowerManager").AddComponent<TowerManager>();
        tm.avaiTowerList = new List<Tower>
        {
            Template(_TowerType.Arrow, 1, Template(_TowerType.Arrow, 2)),
            Template(_TowerType.Cannon, 1), Template(_TowerType.Science, 1), Template(_TowerType.Barrack, 1),
            Template(_TowerType.Mine, 1),
        };
        foreach (var p in pointPositions) points.Add(Point(p, false));
        minePoint = Point(new Vector3(0, 0, -3), true);
        ccPoint = Point(new Vector3(7, 0, 3), false);
        cc = GameObject.Instantiate(Template(_TowerType.Command, 0).gameObject, ccPoint.GetPos(), Quaternion.Identity).GetComponent<Tower>()!;
        cc.built = true;
        ccPoint.BuildTower(cc, false);
        LevelUI.Build();
        host.Frames(2);
    }

    public static Tower Template(_TowerType type, int level, params Tower[] upgrades)
    {
        var go = GameObject.CreateTemplate(type + "_" + level);
        var t = go.AddComponent<Tower>();
        t.type = type;
        t.level = level;
        t.buildDuration = 0.1f;
        t.upgradeTowerList.AddRange(upgrades);
        return t;
    }

    private static BuildPoint Point(Vector3 at, bool mineOnly)
    {
        var go = new GameObject(mineOnly ? "MinePoint" : "BuildPoint");
        go.transform.position = at;
        go.layer = UIControl.layerBuildPoint;
        go.AddComponent<Collider>().radius = 0.6f;
        go.SetActive(false); // the point wakes knowing what it takes, as the level builder makes it
        var bp = go.AddComponent<BuildPoint>();
        bp.mineOnly = mineOnly;
        bp.oscList.Add(GameObject.CreateChild("Flash", go.transform));
        go.SetActive(true);
        return bp;
    }

    public void ClickWorld(Vector3 at)
    {
        input.ClickWorld(input.NextFrame, at);
        input.Frames(2);
    }

    public void ClickUI(GameObject element)
    {
        var rt = element.GetComponent<RectTransform>()!;
        input.Click(input.NextFrame, rt.rect.center);
        input.Frames(2);
    }

    public void Tap(Key key)
    {
        input.Tap(input.NextFrame, key);
        input.Frames(2);
    }

    /// <summary>Builds offer <paramref name="idx"/> on a point through the menu's two taps and lets the build finish.</summary>
    public Tower Build(BuildPoint bp, int idx)
    {
        ClickWorld(bp.GetPos());
        var button = UIBuildMenu.instance!.buildButtonList[idx].rootObj;
        ClickUI(button);
        ClickUI(button);
        host.RunSeconds(0.3f);
        return bp.builtTower!;
    }
}
