/*
 * Turns level JSON into a LevelData, collecting problems instead of stopping at the first. Load
 * and Parse differ only in where the text comes from; both end in Checked, which calls Read for
 * the fields and then runs the layout check on the result. Read works in a fixed order, because
 * the camera gives the bounds for positions and the path list gives the valid indices for build
 * points and waves. A level with errors is still returned, so callers must look at the errors
 * before they use it.
 */
using System.Numerics;

namespace Scrapfront.Game;

/// <summary>
/// Reads a level file into <see cref="LevelData"/> and validates it: types and ranges of every field, indices of paths,
/// creep template names (when a lookup is given) and the level's layout (<see cref="LevelLayoutCheck"/>). Every problem is
/// added to the errors; the answer is null only when the file could not be read at all.
/// </summary>
public static class LevelLoader
{
    /// <summary>Loads and checks a level file; a scene that is only looked at (<paramref name="played"/> false: the
    /// showcases) skips the layout's checks of what is drawn over what. Errors name the file by
    /// <paramref name="fileName"/> (by default its own name).</summary>
    public static LevelData? Load(string path, DataErrors errors, Func<string, bool>? creepExists = null, bool played = true, string? fileName = null)
    {
        // The scene name comes from the path even when fileName gives the errors another name:
        // "levels/Level_01.json" gives "Level_01".
        return Checked(DataReader.Open(path, errors, fileName), System.IO.Path.GetFileNameWithoutExtension(path), creepExists, played);
    }

    /// <summary>Reads and checks the level file text <paramref name="json"/> as <see cref="Load"/> does a file; errors
    /// name it by <paramref name="fileName"/>, whose name without extension is the scene's.</summary>
    public static LevelData? Parse(string fileName, string json, DataErrors errors, Func<string, bool>? creepExists = null, bool played = true) =>
        Checked(DataReader.Parse(fileName, json, errors), System.IO.Path.GetFileNameWithoutExtension(fileName), creepExists, played);

    /// <summary>
    /// The common end of Load and Parse. A null root passes straight through as null; otherwise the
    /// level is returned whatever errors were added.
    /// </summary>
    private static LevelData? Checked(DataNode? root, string sceneName, Func<string, bool>? creepExists, bool played)
    {
        if (root == null) return null;
        var level = Read(root, creepExists);
        level.sceneName = sceneName;
        // Runs even when Read has reported errors, so one load shows field and layout problems
        // together; the check must cope with a partly wrong level.
        LevelLayoutCheck.Run(level, root.errors, root.file, played);
        return level;
    }

    /// <summary>
    /// Fills the level from the fields only. The scene name and the layout check are left to
    /// Checked, so a direct caller gets a level without either.
    /// </summary>
    public static LevelData Read(DataNode root, Func<string, bool>? creepExists)
    {
        var level = new LevelData { file = root.file };
        // Names the fields a level may have. A new field has to be added to this list as well as
        // read below.
        root.OnlyFields("name", "tier", "gold", "life", "firstLevel", "finalLevel", "countdownType", "skippable", "powerCapacity",
            "powerConsumed", "camera", "ground", "commandCenter", "dialogues", "paths", "buildPoints", "juggernautPoints", "waves", "props", "strips");
        level.title = root.Str("name");
        // Two numbers after the name are the allowed range, here 1 to 4. With three, as for
        // powerCapacity, the first is the default and the other two the range.
        level.tier = root.Int("tier", 1, 4);
        level.gold = root.Int("gold", 0, MaxGold);
        level.life = root.Int("life", 1, MaxLife);
        level.isFirstLevel = root.Bool("firstLevel", false);
        level.isFinalLevel = root.Bool("finalLevel", false);
        level.countdownType = root.Enum<_CountDownType>("countdownType");
        level.skippable = root.Bool("skippable", true);
        level.powerCapacity = root.Int("powerCapacity", 0, 0, MaxPower);
        level.powerConsumed = root.Int("powerConsumed", 0, 0, MaxPower);
        level.camera = root.Vec2("camera", Vector2.Zero, new Vector2(-MaxCamera), new Vector2(MaxCamera));
        // The bounds move with the camera, so the camera has to be read before any position; the
        // same min and max then limit path points, build points, stops, props and strips.
        var (min, max) = LevelLayoutCheck.Bounds(level.camera);
        level.groundTheme = root.Str("ground", "town");
        level.commandCenter = root.Vec2("commandCenter", min, max);
        ReadDialogues(root, level);

        foreach (var p in root.Objects("paths")) level.paths.Add(ReadPath(p, min, max));
        // Check reports when its condition is false. A present but empty list gives false || false
        // and is reported; an absent field gives false || true and adds no message here.
        root.Check(level.paths.Count > 0 || !root.Has("paths"), "paths", "a level needs at least one path");
        // Paths are already read at this point, so their count can serve as the upper limit for
        // the indices.
        foreach (var b in root.Objects("buildPoints")) level.buildPoints.Add(ReadBuildPoint(b, level.paths.Count, min, max));
        foreach (var j in root.ObjectsOr("juggernautPoints"))
        {
            j.OnlyFields("position", "direction");
            float direction = j.Float("direction", 1);
            j.Check(direction is 1 or -1, "direction", "must be 1 or -1 (" + direction + ")");
            // Only the sign is kept, so the level holds 1 or -1 even after an error: 0.5 is
            // reported and stored as 1, -3 is reported and stored as -1.
            level.juggernautPoints.Add(new JuggernautPointData { position = j.Vec2("position", min, max), direction = direction < 0 ? -1 : 1 });
        }
        // Comes after the paths for the same reason as the build points: sub-waves name paths by
        // index.
        foreach (var w in root.Objects("waves")) level.waves.Add(ReadWave(w, level.paths, creepExists));
        root.Check(level.waves.Count > 0 || !root.Has("waves"), "waves", "a level needs at least one wave");
        foreach (var p in root.ObjectsOr("props"))
        {
            p.OnlyFields("sprite", "position", "scale", "flipX");
            level.props.Add(new PropData
            {
                sprite = p.Str("sprite"), position = p.Vec2("position", min, max), scale = p.Float("scale", 1, 0.1f, 5f), flipX = p.Bool("flipX", false),
            });
        }
        foreach (var s in root.ObjectsOr("strips")) level.strips.Add(ReadStrip(s, min, max));
        return level;
    }

    /// <summary>
    /// Reads one strip, with its points held to the same bounds as the rest of the level. Points
    /// are kept even when their number is wrong.
    /// </summary>
    private static StripData ReadStrip(DataNode s, Vector2 min, Vector2 max)
    {
        s.OnlyFields("sprite", "points", "width", "over", "flow");
        var strip = new StripData
        {
            sprite = s.Str("sprite"), width = s.Float("width", 1.5f, 0.1f, 10f), over = s.Bool("over", false), flow = s.Float("flow", 0, 0, 10f),
        };
        var points = s.List("points");
        foreach (var pt in points) strip.points.Add(pt.AsVec2(min, max));
        // Neighbouring bezier pieces share an end point, so the first takes 4 points and each
        // further one 3 more: 4, 7 and 10 pass, while 5 fails as (5 - 1) % 3 is 1. An empty list
        // is reported too.
        s.Check(points.Count >= 4 && (points.Count - 1) % 3 == 0, "points", "a bezier strip needs 3k + 1 points (k ≥ 1), found " + points.Count);
        return strip;
    }

    private static void ReadDialogues(DataNode root, LevelData level)
    {
        var d = root.ObjOr("dialogues");
        // Dialogues are optional; without the object all four stay null.
        if (d == null) return;
        d.OnlyFields("starting", "bossStart", "levelEnd", "levelEndAllStar");
        level.startingDialogue = DialogueReader.ReadChain(d, "starting");
        level.bossStartDialogue = DialogueReader.ReadChain(d, "bossStart");
        level.levelEndDialogue = DialogueReader.ReadChain(d, "levelEnd");
        level.levelEndDialogueAllStar = DialogueReader.ReadChain(d, "levelEndAllStar");
    }

    private static PathData ReadPath(DataNode p, Vector2 min, Vector2 max)
    {
        var path = new PathData();
        p.OnlyFields("points", "sampleSize", "dynamicOffset", "cutOff1", "cutOff2", "indicator", "flying", "roadWidth");
        var points = p.List("points");
        foreach (var pt in points) path.points.Add(pt.AsVec2(min, max));
        // The same 3k + 1 rule as for strips, except that an empty list adds no message here.
        p.Check(points.Count == 0 || (points.Count >= 4 && (points.Count - 1) % 3 == 0), "points",
            "a bezier path needs 3k + 1 points (k ≥ 1), found " + points.Count);
        path.sampleSize = p.Float("sampleSize", 0.5f, MinSampleSize, MaxSampleSize);
        path.dynamicOffset = p.Float("dynamicOffset", 0.25f, 0, MaxDynamicOffset);
        path.cutOff1 = p.Float("cutOff1", 0.2f, 0, 1);
        path.cutOff2 = p.Float("cutOff2", 0.8f, 0, 1);
        // Compares the values after defaults are applied, so a file that sets only cutOff1 to 0.9
        // is reported against the default cutOff2 of 0.8. Equal values are reported as well.
        p.Check(path.cutOff1 < path.cutOff2, "cutOff2", "the cut-offs must satisfy 0 ≤ cutOff1 < cutOff2 ≤ 1");
        // The indicator defaults to the path's first point, so the points must be read first; a
        // path without points falls back to the origin.
        path.indicator = p.Vec2("indicator", path.points.Count > 0 ? path.points[0] : Vector2.Zero, min, max);
        path.flying = p.Bool("flying", false);
        path.roadWidth = p.Float("roadWidth", 1.3f, 1.2f, MaxRoadWidth);
        return path;
    }

    /// <summary>
    /// Needs only the number of paths, since it checks the indices and leaves finding the actual
    /// path to LevelBuilder.
    /// </summary>
    private static BuildPointData ReadBuildPoint(DataNode b, int pathCount, Vector2 min, Vector2 max)
    {
        b.OnlyFields("position", "mineOnly", "rendezvousPath", "rendezvousPathAlt", "rendezvousPoint");
        var bp = new BuildPointData
        {
            position = b.Vec2("position", min, max),
            mineOnly = b.Bool("mineOnly", false),
            rendezvousPath = b.Int("rendezvousPath", -1),
            rendezvousPathAlt = b.Int("rendezvousPathAlt", -1),
        };
        CheckPathIndex(b, "rendezvousPath", bp.rendezvousPath, pathCount);
        CheckPathIndex(b, "rendezvousPathAlt", bp.rendezvousPathAlt, pathCount);
        // Asking Has first keeps "not given" (null) apart from a real point at (0, 0). On null,
        // LevelBuilder takes the nearest point of the rendezvous path.
        if (b.Has("rendezvousPoint")) bp.rendezvousPoint = b.Vec2("rendezvousPoint", min, max);
        return bp;
    }

    /// <summary>Upper bounds of the level's numbers (docs/level-format.md): beyond them a level would never end, never finish
    /// releasing, or could not be drawn.</summary>
    public const int MaxGold = 100000, MaxLife = 1000, MaxPower = 1000, MaxMusicStep = 16, MaxSubWaveCount = 1000;
    public const float MaxCamera = 1000f, MinSampleSize = 0.05f, MaxSampleSize = 5f, MaxDynamicOffset = 2f, MaxRoadWidth = 6f;
    /// <summary>
    /// MaxWaveSeconds limits both the time to the next wave and a sub-wave's delay.
    /// </summary>
    public const float MaxWaveSeconds = 600f, MaxSpacingSeconds = 60f, MaxHpMultiplier = 100f;

    /// <summary>
    /// Reads the wave's sub-waves in file order and makes sure that together they release
    /// something.
    /// </summary>
    private static WaveData ReadWave(DataNode w, List<PathData> paths, Func<string, bool>? creepExists)
    {
        w.OnlyFields("subWaves", "timeToNextWave", "music");
        var wave = new WaveData
        {
            timeToNextWave = w.Float("timeToNextWave", 20, 0, MaxWaveSeconds), musicMarker = w.Int("music", -1, -1, MaxMusicStep),
        };
        int creeps = 0;
        foreach (var s in w.Objects("subWaves"))
        {
            var sub = ReadSubWave(s, paths, creepExists);
            wave.subWaves.Add(sub);
            // Only sub-waves with a creep name count. A nameless one with count 5 beside a named
            // one with count 0 leaves the total at 0, which is reported below. An unknown name
            // still counts here, as ReadSubWave reports it separately.
            if (sub.creep.Length > 0 && sub.count > 0) creeps += sub.count;
        }
        w.Check(creeps > 0 || !w.Has("subWaves"), "subWaves", "the wave releases no creep");
        return wave;
    }

    private static SubWaveData ReadSubWave(DataNode s, List<PathData> paths, Func<string, bool>? creepExists)
    {
        s.OnlyFields("creep", "delay", "count", "spacing", "path", "hpMultiplier");
        var sub = new SubWaveData
        {
            creep = s.Str("creep", ""),
            delay = s.Float("delay", 0, 0, MaxWaveSeconds),
            count = s.Int("count", 0, MaxSubWaveCount),
            spacing = s.Float("spacing", 1, 0, MaxSpacingSeconds),
            path = s.Int("path", -1),
            hpMultiplier = s.Float("hpMultiplier", 1, 0.01f, MaxHpMultiplier),
        };
        // An empty name is allowed and not looked up. Without a lookup, names go unchecked; an
        // unknown name is reported but stays in the data.
        if (sub.creep.Length > 0 && creepExists != null && !creepExists(sub.creep))
            s.Error("creep", "unknown creep template \"" + sub.creep + "\"");
        CheckPathIndex(s, "path", sub.path, paths.Count);
        return sub;
    }

    /// <summary>
    /// Accepts -1 as "no path named" and 0 up to the count less one. With two paths, -1, 0 and 1
    /// pass while 2 and -2 are reported; with none, only -1 passes. The bad index stays in the
    /// data.
    /// </summary>
    private static void CheckPathIndex(DataNode n, string field, int index, int pathCount)
    {
        n.Check(index >= -1 && index < pathCount, field, "path index " + index + " is out of range (the level has " + pathCount + " paths)");
    }
}
