using System.Numerics;

namespace Scrapfront.Game;

// Where bosses stand still, judged by their drawn bodies: a juggernaut at each of its points, a devourer waiting its turn
// where its entrance ends. None of them may stand under the HUD's bands (or the boss bar) in any view.
public static partial class LevelLayoutCheck
{
    private static void CheckWaits(LevelData level, DrawnBounds art, DataErrors errors, string file)
    {
        foreach (var (entry, field, what, shown, index, at, body) in WaitingBosses(level, art))
            foreach (var view in LayoutView.All)
                foreach (var zone in WaitZones())
                {
                    var hud = view.Zone(zone, level.camera);
                    if (!body.Overlaps(hud)) continue;
                    float depth = MathF.Min(body.top - hud.bottom, hud.top - body.bottom);
                    errors.Add(file, entry, field, $"{what} at {Show(at)} stands under {zone.name} in {view.Name}, {depth:0.##} into it",
                        shown, index, zone.shown, view.Shown);
                }
    }

    private static IEnumerable<HudZone> WaitZones()
    {
        yield return HudZone.TopBand;
        yield return HudZone.BottomBand;
        yield return HudZone.BossBar;
    }

    /// <summary>Each place a boss of the level's waves stands still, with the box its body covers there (grown by how far
    /// off the centre line it may stand).</summary>
    private static IEnumerable<(string entry, string field, string what, string shown, int index, Vector2 at, ScreenBox body)> WaitingBosses(LevelData level, DrawnBounds art)
    {
        var devourerPaths = new HashSet<int>();
        bool juggernaut = false;
        foreach (var wave in level.waves)
            foreach (var sub in wave.subWaves)
            {
                if (CreepDB.GetTemplate(sub.creep) is not { } boss) continue;
                if (boss.type == _CreepType.Boss_Juggernaut && !juggernaut)
                {
                    juggernaut = true;
                    for (int i = 0; i < level.juggernautPoints.Count; i++)
                    {
                        var at = level.juggernautPoints[i].position;
                        yield return ("juggernautPoints[" + i + "]", "position", "the juggernaut", "巨兽在停留点 {0} 停在{1}下方（{2}）", i, at,
                            BodyBox(boss, art, at, JuggernautPoint.TriggerDistance));
                    }
                }
                if (boss.type != _CreepType.Boss_Devourer || sub.path < 0 || sub.path >= level.paths.Count || !devourerPaths.Add(sub.path))
                    continue;
                var path = level.paths[sub.path];
                if (path.points.Count < 4 || (path.points.Count - 1) % 3 != 0) continue;
                var stats = new UStats();
                CreepDefinition.WriteBaseStats(stats, boss, level.tier);
                var stop = Along(Sample(path.points), stats.speed * DevourerBoss.EntranceDelay);
                yield return ("paths[" + sub.path + "]", "points", "a devourer waiting its turn", "道路 {0} 上等待出场的吞噬者停在{1}下方（{2}）", sub.path, stop, BodyBox(boss, art, stop, path.dynamicOffset));
            }
    }

    /// <summary>The box a creep's body covers standing at <paramref name="at"/>, up to <paramref name="spread"/> off it: its
    /// drawn sprite at the size the template draws it (the full frame where the art has none).</summary>
    private static ScreenBox BodyBox(Creep creep, DrawnBounds art, Vector2 at, float spread)
    {
        var frame = CreepLooks.Size(creep.type);
        var body = creep.animatorT?.GetComponent<Scrapfront.Engine.SpriteRenderer>();
        var size = body?.size ?? frame;
        var box = (body != null ? art.Of(body.sprite) : null)?.Scale(size.Y / frame.Y) ?? new ScreenBox(-size.X / 2, size.X / 2, 0, size.Y);
        box = box.Shift(at + new Vector2(0, CreepLooks.Hover(creep.type)));
        return new ScreenBox(box.left - spread, box.right + spread, box.bottom - spread, box.top + spread);
    }

    /// <summary>The point <paramref name="distance"/> along a sampled centre line (its end when the line is shorter).</summary>
    public static Vector2 Along(List<Vector2> samples, float distance)
    {
        for (int k = 1; k < samples.Count; k++)
        {
            float step = Vector2.Distance(samples[k - 1], samples[k]);
            if (step >= distance) return Vector2.Lerp(samples[k - 1], samples[k], step > 0 ? distance / step : 0);
            distance -= step;
        }
        return samples[^1];
    }
}
