/*
 * Rings the reach of the command tower and the active towers while the display is toggled on. Each
 * LateUpdate hands out rings afresh from index 0, one per tower that qualifies, and HideFrom
 * switches off those left over. The ring list grows on demand and is reused, so a ring belongs to
 * no particular tower from one frame to the next.
 */
using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>While switched on (the all-ranges key), a soft ring shows the reach of every standing tower.</summary>
public sealed class UIAllRanges : Component
{
    public static UIAllRanges? instance { get => SceneSlot<UIAllRanges>.Value; set => SceneSlot<UIAllRanges>.Value = value; }
    public bool showing;
    public Vector4 colorAttack = new(1f, 0.86f, 0.45f, 0.55f);
    public Vector4 colorBarrack = new(0.55f, 0.85f, 1f, 0.55f);
    public readonly List<ShapeRenderer> rings = new();

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public static void Toggle()
    {
        if (instance == null) return;
        instance.showing = !instance.showing;
        // LateUpdate returns early while the display is off, so the rings have to be hidden here
        // or they would stay on screen.
        if (!instance.showing) instance.HideFrom(0);
    }

    protected override void LateUpdate()
    {
        if (!showing || TowerManager.instance == null) return;
        var towers = TowerManager.GetActiveTowerList();
        int n = 0;
        var cmd = Tower.GetCMD();
        if (cmd != null && !IsNull(cmd)) Show(n++, cmd);
        // A skipped tower does not advance n, so the used rings stay contiguous: the command tower
        // and three towers, one of them sold, use rings 0 to 2, and HideFrom(3) clears the rest.
        for (int i = 0; i < towers.Count; i++)
            if (towers[i] is Tower t && !IsNull(t) && !t.sold && !t.IsGoldMine()) Show(n++, t);
        HideFrom(n);
    }

    private void Show(int i, Tower t)
    {
        while (rings.Count <= i)
        {
            var obj = GameObject.CreateChild("Range" + rings.Count, transform);
            var ring = obj.AddComponent<ShapeRenderer>();
            ring.kind = ShapeKind.Ring;
            ring.thickness = 0.06f;
            rings.Add(ring);
        }
        var r = rings[i];
        r.transform.position = t.GetPos();
        bool barrack = t.IsBarrackType();
        r.radius = barrack ? t.GetBarrackRange() : t.GetAttackRange();
        r.color = barrack ? colorBarrack : colorAttack;
        if (!r.gameObject.activeSelf) r.gameObject.SetActive(true);
    }

    private void HideFrom(int n)
    {
        for (int i = n; i < rings.Count; i++) if (rings[i].gameObject.activeSelf) rings[i].gameObject.SetActive(false);
    }
}
