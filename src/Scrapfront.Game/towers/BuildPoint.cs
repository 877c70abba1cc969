using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// A place in the level where one tower can stand: the tower on it, whether it takes only gold mines, where barracks on it
/// send their troops, and its open/closed look. The static lists gather every point's flashing indicators for the tutorial.
/// </summary>
public sealed class BuildPoint : Component
{
    /// <summary>Radius of the point's tap circle; the level layout check keeps it inside the play area.</summary>
    public const float TapRadius = 0.55f;
    /// <summary>Tap height of an empty build point above the roads and routes: picking takes the highest flat top first,
    /// so a point wins over any road or flying route beneath it.</summary>
    public const float TapHeight = 0.2f;

    public static List<GameObject> allOscList => Scene.allOscList;
    public static List<GameObject> allOscList_Mine => Scene.allOscList_Mine;
    public static List<BuildPoint> goldMineList => Scene.goldMineList;

    private sealed class SceneStatics
    {
        public readonly List<GameObject> allOscList = new();
        public readonly List<GameObject> allOscList_Mine = new();
        public readonly List<BuildPoint> goldMineList = new();
    }

    private static SceneStatics Scene => World.Current.SceneState.Get<SceneStatics>();

    public bool mineOnly;
    /// <summary>Flashing indicators of this point, switched on while the tutorial asks for them.</summary>
    public List<GameObject> oscList = new();
    public Path? rendezvousPath;
    public Path? rendezvousPathAlt;
    public Transform? rendezvousPointT;
    public GameObject? baseSprite;
    public GameObject? selectIndicator;
    public Tower? builtTower;
    public Transform? animatorT;
    [NotCloned] public Animator? animator;

    protected override void Awake()
    {
        gameObject.layer = Layers.BuildPoint;
        for (int i = 0; i < oscList.Count; i++)
        {
            (mineOnly ? allOscList_Mine : allOscList).Add(oscList[i]);
            oscList[i].SetActive(false);
        }
        if (mineOnly) goldMineList.Add(this);
        if (animatorT != null) animator = animatorT.GetComponent<Animator>();
        var sg = GetComponent<SortingGroup>() ?? AddComponent<SortingGroup>();
        sg.sortingOrder = -(int)(transform.position.Z * 1000f);
        if (builtTower != null)
        {
            builtTower.buildPoint = this;
            builtTower.SetSortingGroup();
        }
    }

    protected override void OnDestroy()
    {
        for (int i = 0; i < oscList.Count; i++)
        {
            allOscList.Remove(oscList[i]);
            allOscList_Mine.Remove(oscList[i]);
        }
        goldMineList.Remove(this);
    }

    public System.Numerics.Vector3 GetPos() => transform.position;
    public System.Numerics.Quaternion GetRot() => transform.rotation;

    /// <summary>Puts <paramref name="towerInstance"/> on this point and closes it.</summary>
    public void BuildTower(Tower towerInstance, bool isBarrackUpgrade)
    {
        builtTower = towerInstance;
        towerInstance.buildPoint = this;
        if (towerInstance.IsBarrackType() && !isBarrackUpgrade && rendezvousPointT != null)
            towerInstance.MoveRendezvousPoint(rendezvousPointT.position);
        towerInstance.SetSortingGroup();
        FitTapArea(towerInstance);
        Close();
    }

    public void ClearTower()
    {
        builtTower = null;
        FitTapArea(null);
        Close();
    }

    // A standing tower is tapped anywhere on its figure, foot to top; an empty point on its flat pad.
    private void FitTapArea(Tower? tower)
    {
        var tap = GetComponent<Collider>();
        if (tap == null) return;
        tap.upright = tower != null;
        tap.height = tower != null ? MathF.Max(TapHeight, TowerLooks.FigureHeight(tower.type, tower.level) - tap.radius) : TapHeight;
    }

    public void Open()
    {
        if (selectIndicator != null) selectIndicator.SetActive(true);
        animator?.SetTrigger("Open");
    }

    public void Close()
    {
        if (selectIndicator != null) selectIndicator.SetActive(false);
        animator?.SetTrigger("Close");
    }

    public static void Flash() => SetAll(allOscList, true);
    public static void StopFlash() => SetAll(allOscList, false);
    public static void FlashMine() => SetAll(allOscList_Mine, true);
    public static void StopFlashMine() => SetAll(allOscList_Mine, false);

    private static void SetAll(List<GameObject> list, bool on)
    {
        for (int i = 0; i < list.Count; i++)
        {
            if (GameObject.IsNull(list[i])) continue;
            list[i].SetActive(on);
            if (!on && list[i].GetComponent<SpriteRenderer>() is { } r) r.color.W = 1f;
        }
    }

    public static void DisableGoldMine() => SetMineColliders(false);
    public static void EnableGoldMine() => SetMineColliders(true);

    private static void SetMineColliders(bool on)
    {
        for (int i = 0; i < goldMineList.Count; i++)
            if (goldMineList[i].GetComponent<Collider>() is { } c) c.enabled = on;
    }
}
