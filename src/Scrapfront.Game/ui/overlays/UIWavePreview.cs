/*
 * Shows a panel listing the creeps of the next wave while the pointer rests on the call-wave
 * button or a spawn marker. Update decides visibility from the pointer and the game state, then
 * calls Fill if the wave index differs from the one last written. Fill merges the sub-waves by
 * creep template, writes the rows that Create built beforehand and fits the panel's height to
 * them. The marker test reads the items of UISpawnOverlay, so it depends on that overlay's current
 * state.
 */
using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// The coming wave at a glance: while the pointer is on the call-wave button or on a next-wave marker, a panel lists the
/// wave's creep kinds with their icons and counts, and marks flyers and shields. Each frame it only checks the pointer;
/// the rows are written once per wave.
/// </summary>
public sealed class UIWavePreview : Component
{
    public const int MaxRows = 6;
    public const string FlyingMark = "飞行", ShieldMark = "护盾";

    public static UIWavePreview? instance { get => SceneSlot<UIWavePreview>.Value; set => SceneSlot<UIWavePreview>.Value = value; }

    public GameObject panelObj = null!;
    public Text title = null!;
    public readonly List<(GameObject root, Image icon, Text name, Text marks)> rows = new();
    /// <summary>
    /// The wave index the rows were last written for; it survives hiding, so reopening the panel
    /// for the same wave skips Fill.
    /// </summary>
    private int shownWave = -1;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Start() => panelObj.SetActive(false);

    protected override void Update()
    {
        bool show = PointerOnWaveCall() && !GameControl.IsGameOver() && !GameControl.IsGamePaused();
        // Null covers both a pointer elsewhere and a run with no further wave, and either one
        // hides the panel.
        var wave = show ? SpawnManager.GetNextWave() : null;
        if (wave == null)
        {
            if (panelObj.activeSelf) panelObj.SetActive(false);
            return;
        }
        // Zero-based: if the current wave index is 2, the coming one is 3 and the title reads 4.
        int idx = SpawnManager.GetCurrentWaveIndex() + 1;
        if (idx != shownWave) Fill(wave, idx);
        if (!panelObj.activeSelf) panelObj.SetActive(true);
    }

    /// <summary>The pointer is on the call-wave button or on a shown next-wave marker.</summary>
    private static bool PointerOnWaveCall()
    {
        var hud = UIHUD.instance;
        var hovered = EventSystem.hoveredObject;
        if (hud != null && hovered != null && hovered == hud.buttonSpawn.rootObj) return true;
        var markers = UISpawnOverlay.instance;
        if (markers == null) return false;
        // Markers are tested by their rectangles instead of by the hovered object. A hidden item
        // keeps its old rectangle, so the activity check must come first.
        var pointer = Input.mousePosition;
        var items = markers.overlayItemList;
        for (int i = 0; i < items.Count; i++)
            if (items[i].thisObj.activeInHierarchy && items[i].rectT.rect.Contains(pointer)) return true;
        return false;
    }

    /// <summary>Writes one row per creep kind of <paramref name="wave"/>, in the order they first come.</summary>
    public void Fill(Wave wave, int index)
    {
        shownWave = index;
        title.text = "第 " + (index + 1) + " 波";
        var kinds = new List<(Creep creep, int count)>();
        foreach (var sub in wave.subWaveList)
        {
            if (sub.template == null) continue;
            // Sub-waves sharing a template add up in one row, placed where that template first
            // appeared: 5 of A, 3 of B and 4 of A give A ×9, then B ×3.
            int at = kinds.FindIndex(k => k.creep == sub.template);
            if (at < 0) kinds.Add((sub.template, sub.spawnCount));
            else kinds[at] = (kinds[at].creep, kinds[at].count + sub.spawnCount);
        }
        // Rows left over from a longer wave are switched off. Kinds beyond the number of rows are
        // not listed.
        for (int i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            bool used = i < kinds.Count;
            row.root.SetActive(used);
            if (!used) continue;
            var (creep, count) = kinds[i];
            row.icon.sprite = CreepLooks.Icon(creep.type);
            row.name.text = creep.unitName + " ×" + count;
            bool flying = creep.IsFlying(), shield = HasShield(creep);
            row.marks.text = flying && shield ? FlyingMark + " · " + ShieldMark : flying ? FlyingMark : shield ? ShieldMark : "";
        }
        var rt = panelObj.GetComponent<RectTransform>()!;
        // A base of 70 plus 52 a row: three kinds give 226, and six give 382, the height Create
        // starts with.
        rt.sizeDelta = new Vector2(rt.sizeDelta.X, 70f + 52f * Math.Min(kinds.Count, rows.Count));
    }

    private static bool HasShield(Creep creep)
    {
        // Base stats are computed into a temporary object, so the answer comes from the creep's
        // definition and not from a unit in play.
        var stats = new UStats();
        CreepDefinition.WriteBaseStats(stats, creep, 1);
        return stats.sh > 0f;
    }

    /// <summary>The panel, above the call-wave button at the bottom right of the HUD.</summary>
    public static UIWavePreview Create(Transform canvas)
    {
        var root = UIFactory.Fill(canvas, "UIWavePreview");
        var panel = UIFactory.Panel(root.transform, "Panel", UIFactory.bottomRight, new Vector2(-40f, -150f), new Vector2(520f, 382f));
        // If the panel's image took the pointer, it could replace the button as the hovered object
        // and close the preview.
        panel.raycastTarget = false;
        var rt = panel.rectTransform;
        // Fill changes the height about this pivot, so the edge it lies on stays put.
        rt.pivot = new Vector2(1f, 1f);
        var title = UIFactory.Label(rt.transform, "Title", UIFactory.topLeft, new Vector2(24f, 14f), new Vector2(472f, 40f), "",
            UITheme.large, TextAlign.Left, UITheme.brass);
        var preview = root.gameObject.AddComponent<UIWavePreview>();
        preview.panelObj = panel.gameObject;
        preview.title = title;
        for (int i = 0; i < MaxRows; i++)
        {
            // The 52 step matches the one in Fill's height; the sixth row starts at 322 and ends
            // at 370, inside the full 382.
            var row = UIFactory.Node(rt.transform, "Row" + i, UIFactory.topLeft, new Vector2(24f, 62f + 52f * i), new Vector2(472f, 48f));
            var icon = UIFactory.Picture(row.transform, "Icon", UIFactory.left, Vector2.Zero, new Vector2(44f, 44f), "");
            var name = UIFactory.Label(row.transform, "Name", UIFactory.left, new Vector2(56f, 0f), new Vector2(300f, 44f), "",
                UITheme.body, TextAlign.Left, UITheme.ivory);
            var marks = UIFactory.Label(row.transform, "Marks", UIFactory.right, Vector2.Zero, new Vector2(110f, 44f), "",
                UITheme.small, TextAlign.Right, UITheme.scrap);
            preview.rows.Add((row.gameObject, icon, name, marks));
        }
        return preview;
    }
}
