/*
 * Turns a loaded LevelData into live scene objects. Build drives everything: it puts a LevelInfo
 * on the root, lays ground, strips and roads, fills the game control, towers and spawner, then
 * places build points, command center, juggernaut stops, props and interface. The list info.paths
 * is the shared state: BuildPath fills it in file order, and the spawner, build points and
 * juggernaut stops then look paths up in it by index or by distance. Paths must therefore exist
 * before those steps. Bad or missing path indices turn into null or a nearest path here instead of
 * throwing.
 */
using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>Builds a level scene from its data: camera, ground and roads, paths, the controller and spawner, build points,
/// the command center's place, scenery and the in-level interface.</summary>
public static partial class LevelBuilder
{
    /// <summary>Physics layer of the path colliders the in-level input taps.</summary>
    public const float PathTapRadius = 0.9f, CommandCenterTapRadius = 1f;

    /// <summary>
    /// Runs the whole construction in one pass and answers the LevelInfo that holds the data and
    /// the built objects. It does no validation of its own; LevelLoader reports bad values before
    /// this.
    /// </summary>
    public static LevelInfo Build(LevelData level)
    {
        // Ground, paths, build points and props hang below this root, while the camera,
        // GameControl, TowerManager and SpawnManager are objects of their own outside it.
        var root = new GameObject("Level");
        var info = root.AddComponent<LevelInfo>();
        info.data = level;

        var cam = new GameObject("Main Camera").AddComponent<Camera>();
        // The camera object sits at height 0 over the view's centre, the same centre BuildGround
        // spreads its tiles around.
        cam.transform.position = Ground(level.camera);
        cam.gameObject.AddComponent<ResolutionControl>();

        BuildGround(level, root.transform);
        // One template carries the tap layer and radius for the whole level; each path gets a
        // reference to this same object, so a change here reaches them all.
        var tapPiece = GameObject.CreateTemplate("PathCollider");
        tapPiece.layer = Layers.Path;
        tapPiece.AddComponent<Collider>().radius = PathTapRadius;
        BuildStrips(level, root.transform, over: false);
        // Appending in file order keeps info.paths[i] equal to level.paths[i], which the path
        // indices in waves and build points rely on. BuildPath also makes the roads, so this loop
        // has to stay between the two BuildStrips calls.
        for (int i = 0; i < level.paths.Count; i++) info.paths.Add(BuildPath(level, i, tapPiece, root.transform));
        BuildStrips(level, root.transform, over: true);

        LevelMusic.Create();
        var gc = new GameObject("GameControl").AddComponent<GameControl>();
        gc.tier = level.tier;
        gc.gold = level.gold;
        gc.life = level.life;
        gc.isFirstLevel = level.isFirstLevel;
        gc.isFinalevel = level.isFinalLevel;
        gc.startingDialogue = level.startingDialogue;
        gc.bossStartDialogue = level.bossStartDialogue;
        gc.levelEndDialogue = level.levelEndDialogue;
        gc.levelEndDialogueAllStar = level.levelEndDialogueAllStar;

        var towers = new GameObject("TowerManager").AddComponent<TowerManager>();
        towers.powerCapacity = level.powerCapacity;
        towers.powerConsumed = level.powerConsumed;
        BuildSpawner(level, info.paths);
        // Needs the finished paths, since a build point without a path index of its own searches
        // them for the nearest road.
        for (int i = 0; i < level.buildPoints.Count; i++) info.buildPoints.Add(BuildPoint(level.buildPoints[i], i, info.paths, root.transform));
        info.commandCenterPoint = CommandCenterPoint(level, root.transform);
        // The point must already stand at its final position, because the command center is
        // instantiated at exactly that place.
        PlaceCommandCenter(info.commandCenterPoint);
        BuildJuggernautPoints(level, info.paths, root.transform);
        BuildProps(level, root.transform);
        // The interface comes last, when the controller, towers, spawner and build points it may
        // refer to are in the scene.
        LevelUI.Build();
        return info;
    }

    /// <summary>
    /// Level files store ground positions as (x, z), so the vector's Y becomes the world's Z and
    /// the height is 0: (3, -2) gives (3, 0, -2).
    /// </summary>
    public static Vector3 Ground(Vector2 p) => new(p.X, 0, p.Y);

    /// <summary>
    /// Copies one path's data onto a Path with a child curve and a child indicator, lets it build
    /// itself, and adds the road for a ground path.
    /// </summary>
    private static Path BuildPath(LevelData level, int index, GameObject tapPiece, Transform parent)
    {
        var data = level.paths[index];
        var go = GameObject.CreateChild("Path_" + index, parent);
        var path = go.AddComponent<Path>();
        var curve = GameObject.CreateChild("Curve", go.transform).AddComponent<PathCurve>();
        foreach (var p in data.points) curve.points.Add(Ground(p));
        path.curve = curve;
        path.sampleSize = data.sampleSize;
        path.dynamicOffset = data.dynamicOffset;
        path.spawnPointCutOff1 = data.cutOff1;
        path.spawnPointCutOff2 = data.cutOff2;
        path.flying = data.flying;
        path.colliderTemplate = tapPiece;
        var indicator = GameObject.CreateChild("Indicator", go.transform);
        indicator.transform.position = Ground(data.indicator);
        path.indicatorPoint = indicator.transform;
        // Curve, sampling values, cut-offs, tap template and indicator are all assigned before
        // this call; a new setting that the path build depends on belongs above it.
        path.BuildPath();
        // Flying paths get no road, and NearestGroundPath and OnRoad pass over them too, so troops
        // and the juggernaut are never drawn to an invisible line.
        if (!data.flying) BuildRoad(level, data, go.transform);
        return path;
    }

    /// <summary>
    /// Translates the wave data into the spawner's Wave and SubWave objects, replacing creep names
    /// by templates and path indices by Path objects.
    /// </summary>
    private static void BuildSpawner(LevelData level, List<Path> paths)
    {
        var go = new GameObject("SpawnManager");
        // The object stays inactive while it is filled, so the spawner becomes active only with
        // its complete wave list and settings.
        go.SetActive(false);
        var sm = go.AddComponent<SpawnManager>();
        sm.countdownType = level.countdownType;
        sm.skippable = level.skippable;
        foreach (var w in level.waves)
        {
            var wave = new Wave { timeToNextWave = w.timeToNextWave, subWaveList = new List<SubWave>(w.subWaves.Count) };
            foreach (var s in w.subWaves)
            {
                // An empty creep name gives a null template. A path index outside the list gives a
                // null path, which stands for a random one: with two paths, 1 picks paths[1],
                // while -1 and 2 give null.
                wave.subWaveList.Add(new SubWave
                {
                    template = s.creep.Length > 0 ? CreepDB.GetTemplate(s.creep) : null,
                    delay = s.delay,
                    spawnCount = s.count,
                    spacing = s.spacing,
                    path = s.path >= 0 && s.path < paths.Count ? paths[s.path] : null,
                    hpMultiplier = s.hpMultiplier,
                });
            }
            // Step 0 is a real step; only negative values mean no marker. The marker object is
            // made inactive and handed to its wave.
            if (w.musicMarker >= 0)
            {
                var marker = GameObject.CreateChild("MusicProgression_" + w.musicMarker, go.transform);
                marker.SetActive(false);
                marker.AddComponent<MusicProgressionMarker>().step = w.musicMarker;
                wave.musicProgressionObject = marker;
            }
            sm.waveList.Add(wave);
        }
        go.SetActive(true);
    }

    /// <summary>A build point with its pad, its troops' paths and its default rally point on the nearest road.</summary>
    private static BuildPoint BuildPoint(BuildPointData data, int index, List<Path> paths, Transform parent)
    {
        var go = GameObject.CreateChild("BuildPoint_" + index, parent);
        // Inactive until position, paths, rally point, pad and collider are in place, so the
        // component goes active fully set up.
        go.SetActive(false);
        go.transform.position = Ground(data.position);
        var bp = go.AddComponent<BuildPoint>();
        bp.mineOnly = data.mineOnly;
        // The main path falls back to the nearest ground path, measured from the position set
        // above. The alternative has no fallback and stays null when the data names none.
        bp.rendezvousPath = PathAt(paths, data.rendezvousPath) ?? NearestGroundPath(paths, go.transform.position);
        bp.rendezvousPathAlt = PathAt(paths, data.rendezvousPathAlt);
        // A mine-only point gets no rally point, nor does any point in a level without a ground
        // path. A point given in the file is used as it is, without moving it onto the road.
        if (!data.mineOnly && bp.rendezvousPath != null)
        {
            var rally = GameObject.CreateChild("Rendezvous", go.transform);
            rally.transform.position = data.rendezvousPoint.HasValue
                ? Ground(data.rendezvousPoint.Value)
                : bp.rendezvousPath.GetNearestPointOnPath(go.transform.position);
            bp.rendezvousPointT = rally.transform;
        }
        var pad = GameObject.CreateChild("Base", go.transform);
        var sr = pad.AddComponent<SpriteRenderer>();
        sr.sprite = data.mineOnly ? "prop/build_pad_mine" : "prop/build_pad";
        sr.sortingLayer = SortingLayer.Roads;
        sr.pivot = new Vector2(0.5f, 0.5f);
        bp.baseSprite = pad;
        bp.oscList.Add(FlashIndicator(go.transform));
        var tap = go.AddComponent<Collider>();
        // The full name is needed because BuildPoint alone, inside this class, means the method of
        // that name and not the component.
        tap.radius = Scrapfront.Game.BuildPoint.TapRadius;
        tap.height = Scrapfront.Game.BuildPoint.TapHeight;
        go.SetActive(true);
        return bp;
    }

    /// <summary>The ring that pulses over a build point while the tutorial points at it (off until then).</summary>
    private static GameObject FlashIndicator(Transform point)
    {
        var ring = GameObject.CreateChild("Flash", point);
        var sr = ring.AddComponent<SpriteRenderer>();
        sr.sprite = "fx/tut_flash";
        sr.sortingLayer = SortingLayer.WorldUI;
        sr.pivot = new Vector2(0.5f, 0.5f);
        var osc = ring.AddComponent<OscImageAlpha>();
        osc.type = OscImageAlpha._Type.Sprite;
        osc.min = 0.25f;
        return ring;
    }

    /// <summary>The command center of the tower database, placed where the roads end.</summary>
    private static void PlaceCommandCenter(Transform point)
    {
        // A missing database and a missing template end the same way: a warning, and a level that
        // keeps its plaza but has no command center to tap.
        var template = TowerDB.GetDB()?.commandTemplate;
        if (template == null)
        {
            Log.Warning("No command center template; the level runs without one");
            return;
        }
        var cc = GameObject.Instantiate(template.gameObject, point.position, Quaternion.Identity).GetComponent<Tower>()!;
        // The command center stands on a build point: tapping it opens the command menu.
        var tap = point.gameObject.AddComponent<Collider>();
        tap.radius = CommandCenterTapRadius;
        tap.height = Scrapfront.Game.BuildPoint.TapHeight;
        // This build point is not added to info.buildPoints, so code that walks that list does not
        // meet the command center.
        point.gameObject.AddComponent<BuildPoint>().BuildTower(cc, false);
    }

    /// <summary>The juggernaut's stops, each put onto the centre line of the nearest road, where the juggernaut walks.</summary>
    private static void BuildJuggernautPoints(LevelData level, List<Path> paths, Transform parent)
    {
        for (int i = 0; i < level.juggernautPoints.Count; i++)
        {
            var data = level.juggernautPoints[i];
            var go = GameObject.CreateChild("JuggernautPoint_" + i, parent);
            go.transform.position = OnRoad(paths, Ground(data.position));
            go.AddComponent<JuggernautPoint>().direction = data.direction;
        }
    }

    /// <summary>The nearest point of the nearest ground path's waypoint line.</summary>
    private static Vector3 OnRoad(List<Path> paths, Vector3 point)
    {
        // Starting from the point itself means a stop keeps its given place when no ground path
        // has a segment to offer.
        Vector3 best = point;
        float bestDist = float.MaxValue;
        var p2 = new Vector2(point.X, point.Z);
        foreach (var p in paths)
        {
            if (p.flying) continue;
            // Segment k joins waypoints k - 1 and k, so a path with fewer than two waypoints
            // contributes nothing.
            for (int k = 1; k < p.GetWPCount(); k++)
            {
                Vector3 a = p.GetWaypoint(k - 1, 0), b = p.GetWaypoint(k, 0);
                // Distance is measured on the ground plane with height dropped. For the segment
                // (0, 0) to (10, 0) and the point (4, 3), the nearest place is (4, 0) at distance
                // 3. On a tie the earlier segment wins.
                var q = LevelLayoutCheck.ClosestOnSegment(p2, new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));
                float d = Vector2.Distance(p2, q);
                if (d < bestDist) { bestDist = d; best = new Vector3(q.X, 0, q.Y); }
            }
        }
        return best;
    }

    /// <summary>
    /// Null for an index outside the list, so callers can chain a fallback with ??.
    /// </summary>
    private static Path? PathAt(List<Path> paths, int index) => index >= 0 && index < paths.Count ? paths[index] : null;

    /// <summary>
    /// Compares each ground path's own nearest point with the given one and keeps the closest path;
    /// null when there is no ground path with waypoints.
    /// </summary>
    private static Path? NearestGroundPath(List<Path> paths, Vector3 point)
    {
        Path? best = null;
        float bestDist = float.MaxValue;
        foreach (var p in paths)
        {
            if (p.flying || p.GetWPCount() == 0) continue;
            float d = Vector3.Distance(p.GetNearestPointOnPath(point), point);
            if (d < bestDist) { bestDist = d; best = p; }
        }
        return best;
    }

    /// <summary>
    /// Makes the spot at the roads' end with its themed plaza sprite; PlaceCommandCenter later adds
    /// the collider and build point to this same object.
    /// </summary>
    private static Transform CommandCenterPoint(LevelData level, Transform parent)
    {
        var go = GameObject.CreateChild("CommandCenterPoint", parent);
        go.transform.position = Ground(level.commandCenter);
        var plaza = go.AddComponent<SpriteRenderer>();
        plaza.sprite = "ground/" + level.groundTheme + "/plaza";
        plaza.sortingLayer = SortingLayer.Roads;
        plaza.pivot = new Vector2(0.5f, 0.5f);
        return go.transform;
    }
}
