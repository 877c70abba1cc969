using System.Numerics;

namespace Scrapfront.Game;

// The layout judged by what is drawn: the boxes props, towers and wave markers cover on screen against each other and
// against the interface at the widest and the narrowest view.
public static partial class LevelLayoutCheck
{
    /// <summary>Half the width and height of a build point's pad on screen (the pad's ellipse).</summary>
    public static readonly Vector2 PadHalf = new(0.58f, 0.42f);
    /// <summary>A wave marker in reference pixels round its centre: the skull's ring (110 across) and the countdown plate
    /// under it; its centre stands half a unit up the screen from the path's indicator.</summary>
    public const float MarkerHalfWidthPx = 55f, MarkerAbovePx = 55f, MarkerBelowPx = 105f, MarkerLift = 0.5f;
    /// <summary>How far a wave marker's drawn box may stand from where its path comes into the play area, so the player
    /// ties it to its road at a glance.</summary>
    public const float MarkerEntryReach = 3f;
    /// <summary>The share of a prop that may lie under an interface panel.</summary>
    public const float PropUnderHudShare = 0.25f;
    /// <summary>The share of a wave marker (or of a prop smaller than it) the two may have in common: more and the skull
    /// reads as part of the scenery.</summary>
    public const float MarkerOverPropShare = 0.1f;

    private static void CheckDrawn(LevelData level, DrawnBounds art, List<(List<Vector2>? samples, float half)> roads, DataErrors errors, string file)
    {
        bool boss = HasBoss(level);
        ScreenBox towers = TowerBox(art, any: true), mines = TowerBox(art, any: false);
        var points = new ScreenBox[level.buildPoints.Count];
        for (int i = 0; i < points.Length; i++)
            points[i] = PointBox(level.buildPoints[i].position, level.buildPoints[i].mineOnly ? mines : towers);

        CheckProps(level, art, points, errors, file);
        foreach (var view in LayoutView.All)
        {
            for (int i = 0; i < points.Length; i++)
                foreach (var zone in PointZones(boss))
                    if (points[i].Overlaps(view.Zone(zone, level.camera)))
                        errors.Add(file, "buildPoints[" + i + "]", "position", $"a tower on the point reaches under {zone.name} in {view.Name}",
                            "建造点 {0} 上的防御塔伸到{1}下方（{2}）", i, zone.shown, view.Shown);
        }
        CheckMarkers(level, art, roads, points, boss, errors, file);
        CheckWaits(level, art, errors, file);
    }

    /// <summary>A build point's pad with the tallest tower standing on it.</summary>
    public static ScreenBox PointBox(Vector2 position, ScreenBox tower) =>
        ScreenBox.Around(position, PadHalf.X, PadHalf.Y).Union(tower.Shift(position));

    /// <summary>What any tower (or, not <paramref name="any"/>, a gold mine) covers from its foot: the drawn boxes of the
    /// idle sprites (their full frames where the art has none) at the size towers are drawn in play.</summary>
    public static ScreenBox TowerBox(DrawnBounds art, bool any)
    {
        ScreenBox? box = null;
        foreach (var type in Enum.GetValues<_TowerType>())
        {
            if (type == _TowerType.Command || (!any && type != _TowerType.Mine)) continue;
            var size = TowerLooks.BaseSize(type);
            foreach (int lv in TowerLooks.Levels(type))
            {
                var b = (art.Of(TowerLooks.Sprite(type, lv, TowerLooks.Base)) ?? new ScreenBox(-size.X / 2, size.X / 2, 0, size.Y))
                    .Scale(TowerLooks.DrawScale(type));
                box = box?.Union(b) ?? b;
            }
        }
        return box!.Value;
    }

    /// <summary>A prop's drawn box on the screen plane, placed, scaled and mirrored as the level builds it.</summary>
    public static ScreenBox? PropBox(PropData prop, DrawnBounds art)
    {
        if (art.Of(prop.sprite) is not { } box) return null;
        if (prop.flipX) box = box.Mirror();
        return box.Scale(prop.scale).Shift(prop.position);
    }

    private static IEnumerable<HudZone> PointZones(bool boss)
    {
        foreach (var z in HudZone.Panels) yield return z;
        if (boss) yield return HudZone.BossBar;
    }

    private static IEnumerable<HudZone> MarkerZones(bool boss)
    {
        yield return HudZone.TopBand;
        yield return HudZone.BottomBand;
        yield return HudZone.AbilityTooltip;
        if (boss) yield return HudZone.BossBar;
    }

    /// <summary>No prop covers a build point's pad, none stands in front of a tower on it, and none lies mostly under the
    /// interface.</summary>
    private static void CheckProps(LevelData level, DrawnBounds art, ScreenBox[] points, DataErrors errors, string file)
    {
        for (int j = 0; j < level.props.Count; j++)
        {
            var prop = level.props[j];
            if (PropBox(prop, art) is not { } box) continue;
            string what = $"props[{j}] ({prop.sprite} at {Show(prop.position)})";
            for (int i = 0; i < points.Length; i++)
            {
                var at = level.buildPoints[i].position;
                var pad = ScreenBox.Around(at, PadHalf.X, PadHalf.Y);
                bool over = box.Overlaps(pad) || (prop.position.Y < at.Y && box.Overlaps(points[i]));
                if (over)
                    errors.Add(file, "buildPoints[" + i + "]", "position",
                        $"{what} is drawn over the point or the tower on it, {Vector2.Distance(prop.position, at):0.##} away",
                        "道具 {0} 挡住了建造点 {1} 或其上的防御塔", j, i);
            }
            foreach (var view in LayoutView.All)
                foreach (var zone in HudZone.Panels)
                    if (box.Intersect(view.Zone(zone, level.camera)).Area > PropUnderHudShare * box.Area)
                        errors.Add(file, "props[" + j + "]", "position", $"{what} lies under {zone.name} in {view.Name}",
                            "道具 {0} 位于{1}下方（{2}）", j, zone.shown, view.Shown);
        }
    }

    /// <summary>A path's wave marker on the screen plane of a view.</summary>
    public static ScreenBox MarkerBox(Vector2 indicator, LayoutView view)
    {
        float u = view.UnitsPerPixel;
        float x = indicator.X, y = indicator.Y + MarkerLift;
        return new ScreenBox(x - MarkerHalfWidthPx * u, x + MarkerHalfWidthPx * u, y - MarkerBelowPx * u, y + MarkerAbovePx * u);
    }

    /// <summary>Every wave marker stands near its path's entry and shows whole in every view, clear of the interface, of
    /// the other markers, of the build points and their towers, of the roads (creeps walk in under it) and of the props.</summary>
    private static void CheckMarkers(LevelData level, DrawnBounds art, List<(List<Vector2>? samples, float half)> roads, ScreenBox[] points,
        bool boss, DataErrors errors, string file)
    {
        var designed = LayoutView.Designed;
        for (int i = 0; i < level.paths.Count; i++)
        {
            string entry = "paths[" + i + "]";
            var indicator = level.paths[i].indicator;
            var marker = MarkerBox(indicator, designed);
            if (Entry(level.paths[i], level.camera) is { } entered && marker.DistanceTo(entered) is var far && far > MarkerEntryReach)
                errors.Add(file, entry, "indicator",
                    $"the wave marker at {Show(indicator)} stands {far:0.##} from where the path comes into view at {Show(entered)}",
                    "道路 {0} 的波次标记离道路进入视野处太远（{1}）", i, Round(far));
            foreach (var view in LayoutView.All)
            {
                var box = MarkerBox(indicator, view);
                if (!InsideView(box, level.camera, view))
                    errors.Add(file, entry, "indicator", $"the wave marker at {Show(indicator)} reaches out of {view.Name}",
                        "道路 {0} 的波次标记超出视野（{1}）", i, view.Shown);
                foreach (var zone in MarkerZones(boss))
                    if (box.Overlaps(view.Zone(zone, level.camera)))
                        errors.Add(file, entry, "indicator", $"the wave marker at {Show(indicator)} lies under {zone.name} in {view.Name}",
                            "道路 {0} 的波次标记位于{1}下方（{2}）", i, zone.shown, view.Shown);
            }
            for (int k = 0; k < i; k++)
                if (marker.Overlaps(MarkerBox(level.paths[k].indicator, designed)))
                    errors.Add(file, entry, "indicator",
                        $"the wave marker overlaps the marker of paths[{k}], {Vector2.Distance(indicator, level.paths[k].indicator):0.##} away",
                        "道路 {0} 的波次标记与道路 {1} 的重叠", i, k);
            for (int p = 0; p < points.Length; p++)
                if (marker.Overlaps(points[p]))
                    errors.Add(file, entry, "indicator",
                        $"the wave marker covers buildPoints[{p}], {Vector2.Distance(indicator, level.buildPoints[p].position):0.##} away",
                        "道路 {0} 的波次标记挡住了建造点 {1}", i, p);
            for (int k = 0; k < roads.Count; k++)
                if (roads[k].samples is { } samples && CoversRoad(marker, samples, roads[k].half))
                    errors.Add(file, entry, "indicator", $"the wave marker at {Show(indicator)} covers the road of paths[{k}]",
                        "道路 {0} 的波次标记挡住了道路 {1}", i, k);
            for (int j = 0; j < level.props.Count; j++)
                if (PropBox(level.props[j], art) is { } prop && marker.Intersect(prop).Area is var common
                    && common > MarkerOverPropShare * MathF.Min(marker.Area, prop.Area))
                    errors.Add(file, entry, "indicator", $"the wave marker at {Show(indicator)} lies over props[{j}] ({level.props[j].sprite} at "
                        + $"{Show(level.props[j].position)}), {common / MathF.Min(marker.Area, prop.Area):0%} of the smaller box",
                        "道路 {0} 的波次标记压在道具 {1} 上", i, j);
        }
    }

    /// <summary>Where a well-formed path first comes into the play area of the 16:9 view, clear of the HUD bands (a
    /// flying route may enter under a band); none for a malformed path or one never in it.</summary>
    public static Vector2? Entry(PathData path, Vector2 camera)
    {
        if (path.points.Count < 4 || (path.points.Count - 1) % 3 != 0) return null;
        float top = camera.Y + OrthographicSize - TopBand, bottom = camera.Y - OrthographicSize + BottomBand;
        foreach (var p in Sample(path.points))
            if (InView(p, camera) && p.Y < top && p.Y > bottom) return p;
        return null;
    }

    private static bool CoversRoad(ScreenBox box, List<Vector2> samples, float half)
    {
        for (int k = 1; k < samples.Count; k++)
            if (box.Reaches(samples[k - 1], samples[k], half)) return true;
        return false;
    }

    private static bool InsideView(ScreenBox box, Vector2 camera, LayoutView view)
    {
        float halfH = view.OrthographicSize, halfW = halfH * view.aspect;
        return box.left >= camera.X - halfW && box.right <= camera.X + halfW && box.bottom >= camera.Y - halfH && box.top <= camera.Y + halfH;
    }

    private static bool HasBoss(LevelData level)
    {
        foreach (var wave in level.waves)
            foreach (var sub in wave.subWaves)
                if (Enum.TryParse<_CreepType>(sub.creep, out var type) && Creep.IsBossType(type)) return true;
        return false;
    }

    private static string Show(Vector2 p) => $"({p.X:0.#}, {p.Y:0.#})";
}
