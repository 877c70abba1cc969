/*
 * Carries a build point from being picked to holding a tower. InitBuild stores the point,
 * PreviewTower shows a look-alike on it with the range disc, and BuildTower charges gold,
 * instantiates the tower, registers it through AddActiveTower and lets go of the point. InitBuild
 * and Select each clear the other's state, so listeners of one event also get a null from the
 * other. CreatePreviews needs avaiTowerList filled first, because a preview and its template share
 * an index.
 */
using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

// Build point and selection (mutually exclusive), the inert previews, the range indicator and building a tower.
public sealed partial class TowerManager
{
    public const string InsufficientGold = "Insufficient gold";
    /// <summary>
    /// An upper limit: with three templates offered there are three previews, while BuildTower
    /// accepts any index of the whole offered list.
    /// </summary>
    public const int PreviewCount = 4;

    public const string PreviewPart = "Body";

    /// <summary>Look-alikes of the first four templates: no behaviour, hidden, kept under the manager, and nothing but
    /// their base picture (the "Body" child).</summary>
    private void CreatePreviews()
    {
        previewTowerList.Clear();
        for (int i = 0; i < PreviewCount && i < avaiTowerList.Count; i++)
        {
            var clone = GameObject.Instantiate(avaiTowerList[i].gameObject, transform);
            var tower = clone.GetComponent<Tower>()!;
            // The component is switched off but kept, since ShowRangeIndicator still reads its
            // position and range for the disc.
            tower.enabled = false;
            clone.transform.SetParent(transform);
            clone.SetActive(false);
            // Counts down so that a removed child cannot shift the ones still to be visited.
            for (int c = clone.transform.childCount - 1; c >= 0; c--)
            {
                var child = clone.transform.GetChild(c).gameObject;
                if (child.name != PreviewPart) GameObject.Destroy(child);
            }
            previewTowerList.Add(tower);
        }
    }

    /// <summary>The soft disc of unit diameter the level shows under a tower's range, made when the scene has none.</summary>
    private void EnsureRangeIndicator()
    {
        if (rangeIndicator != null) return;
        rangeIndicator = GameObject.CreateChild("RangeIndicator", transform);
        var disc = rangeIndicator.AddComponent<ShapeRenderer>();
        disc.kind = ShapeKind.Disc;
        disc.radius = 0.5f;
        disc.sortingLayer = SortingLayer.Roads;
        disc.color = new Vector4(0.55f, 0.85f, 1f, 0.22f);
        rangeIndicator.SetActive(false);
    }

    public static void PreviewTower(int idx)
    {
        var m = I;
        if (idx < 0 || idx >= m.previewTowerList.Count) return;
        // Must come before the new index is stored and the disc is shown: it hides the preview at
        // the old index, and its ClearSelect hides the disc.
        ClearPreview();
        m.currentPreviewIdx = idx;
        var preview = m.previewTowerList[idx];
        if (m.currentBuildPoint != null) preview.transform.position = m.currentBuildPoint.GetPos();
        preview.gameObject.SetActive(true);
        ShowRangeIndicator(preview, -1);
    }

    public static void ClearPreview()
    {
        var m = I;
        if (m.currentPreviewIdx < 0) return;
        m.previewTowerList[m.currentPreviewIdx].gameObject.SetActive(false);
        m.currentPreviewIdx = -1;
        ClearSelect();
    }

    public static void InitBuild(BuildPoint bp)
    {
        // Stored before ClearSelect, so listeners told of the null selection already find the new
        // point.
        I.currentBuildPoint = bp;
        ClearSelect();
        Scene.onBuildE?.Invoke(bp);
    }

    public static void ClearBuild()
    {
        I.currentBuildPoint = null;
        Scene.onBuildE?.Invoke(null);
    }

    public static Tower? GetCurrentTower() => I.currentTower;

    public static void Select(Tower tower)
    {
        I.currentTower = tower;
        ClearBuild();
        if (!tower.IsGoldMine() && !tower.IsBarrackType()) ShowRangeIndicator(tower, -1);
        Scene.onSelectE?.Invoke(tower);
    }

    public static void ClearSelect()
    {
        // Reads instance rather than I, which throws, so a call without a manager does nothing and
        // raises no event.
        var m = instance;
        if (m == null) return;
        m.currentTower = null;
        if (m.rangeIndicator != null) m.rangeIndicator.SetActive(false);
        Scene.onSelectE?.Invoke(null);
    }

    /// <summary>Shows the range disc at the tower; a negative <paramref name="range"/> means twice its attack range.</summary>
    public static void ShowRangeIndicator(Tower tower, float range)
    {
        var indicator = I.rangeIndicator;
        if (indicator == null) return;
        // An attack range of 3 gives 6 here, a diameter, and a disc radius of 3 below. Barracks
        // use their own range instead.
        if (range < 0) range = 2f * (tower.IsBarrackType() ? tower.GetBarrackRange() : tower.GetAttackRange());
        indicator.transform.position = tower.GetPos();
        indicator.transform.localScale = new Vector3(range, range, range);
        if (indicator.GetComponent<ShapeRenderer>() is { } disc) disc.radius = range / 2f; // discs are drawn unscaled
        indicator.SetActive(true);
    }

    public static string GetTowerName(int idx) => InList(idx) ? TowerDefinition.GetTowerName(I.avaiTowerList[idx]) : "";
    public static string GetTowerDesp(int idx) => InList(idx) ? TowerDefinition.GetTowerDesp(I.avaiTowerList[idx]) : "";

    private static bool InList(int idx) => idx >= 0 && idx < I.avaiTowerList.Count;

    /// <summary>Buys entry <paramref name="index"/> of the offered towers and builds it on the current build point.</summary>
    public static bool BuildTower(int index)
    {
        var m = I;
        var point = m.currentBuildPoint;
        if (point == null || !InList(index)) return false;
        // Noted before the gold check, so a refused attempt is recorded too; the point goes in as
        // its place in the level's list, or -1 without a level.
        ReplayRecorder.Note(ReplayOp.Build, LevelInfo.instance?.buildPoints.IndexOf(point) ?? -1, index);
        var offered = m.avaiTowerList[index];
        int cost = offered.GetCost();
        if (!GameControl.HasSufficientGold(cost))
        {
            Notice.Show(InsufficientGold);
            return false;
        }
        GameControl.SpendGold(cost);

        var template = offered;
        // The price was taken from the offered tower, so advance building yields the first upgrade
        // at the base cost.
        if (Command.HasAdvanceBuilding() && offered.upgradeTowerList.Count > 0) template = offered.upgradeTowerList[0];
        var tower = GameObject.Instantiate(template.gameObject, point.GetPos(), point.GetRot()).GetComponent<Tower>()!;
        point.BuildTower(tower, false);
        BattleStats.Built(tower);
        AudioEvents.Play(AudioEvents.TowerBuild, point.GetPos());
        AddActiveTower(tower);
        // Asked before FreeGoldMineSpent runs below; a mine covered by the walkthrough leaves the
        // command's free stuff unspent.
        bool tutorialMine = tower.IsGoldMine() && WalkthroughState.HasFreeGoldMine();
        if (!tutorialMine && Command.HasFreeStuff()) Command.SpendFreeStuff();
        if (tower.IsGoldMine())
        {
            BuildPoint.StopFlashMine();
            WalkthroughState.FreeGoldMineSpent();
        }
        else BuildPoint.StopFlash();
        ClearBuild();
        return true;
    }
}
