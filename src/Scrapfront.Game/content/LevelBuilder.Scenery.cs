using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

// The look of a level: ground tiles and decals, roads along the paths, scenery props.
public static partial class LevelBuilder
{
    public const float GroundTileSize = 4f;
    public const int GroundTileVariants = 3;
    public const int DecalCount = 90, PatchCount = 18;
    private static readonly string[] decals = { "tuft0", "tuft1", "tuft2", "tuft0", "tuft1", "flowers", "stones", "cobbles" };
    private static readonly string[] patches = { "patch0", "patch1" };

    /// <summary>Every sprite id the look of <paramref name="level"/> names: its ground theme's tiles, decals, road and plaza,
    /// its strips and its props (for checking that the art paints them all).</summary>
    public static IEnumerable<string> SpriteIds(LevelData level)
    {
        string theme = "ground/" + level.groundTheme + "/";
        for (int v = 0; v < GroundTileVariants; v++) yield return theme + "tile" + v;
        foreach (var d in decals.Concat(patches).Distinct()) yield return theme + d;
        yield return theme + "road";
        yield return theme + "plaza";
        foreach (var s in level.strips) yield return s.sprite;
        foreach (var p in level.props) yield return p.sprite;
    }

    internal static void BuildGround(LevelData level, Transform parent)
    {
        var ground = GameObject.CreateChild("Ground", parent);
        string theme = "ground/" + level.groundTheme + "/";
        float halfW = LevelLayoutCheck.HalfWidth + GroundTileSize, halfH = LevelLayoutCheck.OrthographicSize + GroundTileSize;
        int seed = StableSeed(level.sceneName);
        int n = 0;
        for (float x = level.camera.X - halfW; x < level.camera.X + halfW; x += GroundTileSize)
            for (float z = level.camera.Y - halfH; z < level.camera.Y + halfH; z += GroundTileSize, n++)
            {
                var tile = Sprite(ground.transform, theme + "tile" + (int)(Hash(seed, n) * GroundTileVariants), new Vector3(x, 0, z), SortingLayer.Ground);
                tile.size = new Vector2(GroundTileSize + 0.02f, GroundTileSize + 0.02f);
            }
        Scatter(level, ground.transform, theme, patches, PatchCount, 1, seed + 10);
        Scatter(level, ground.transform, theme, decals, DecalCount, 2, seed + 20);
    }

    /// <summary>Ground decals spread over the view, drawn over the tiles in <paramref name="order"/>.</summary>
    private static void Scatter(LevelData level, Transform parent, string theme, string[] kinds, int count, int order, int seed)
    {
        for (int i = 0; i < count; i++)
        {
            var at = new Vector3(level.camera.X + (Hash(seed, i) * 2 - 1) * LevelLayoutCheck.HalfWidth, 0,
                level.camera.Y + (Hash(seed + 1, i) * 2 - 1) * LevelLayoutCheck.OrthographicSize);
            var decal = Sprite(parent, theme + kinds[(int)(Hash(seed + 2, i) * kinds.Length)], at, SortingLayer.Ground);
            decal.sortingOrder = order;
            decal.flipX = Hash(seed + 3, i) < 0.5f;
        }
    }

    /// <summary>The road under a ground path: the themed road texture repeated along the curve.</summary>
    internal static void BuildRoad(LevelData level, PathData data, Transform parent)
    {
        var samples = LevelLayoutCheck.Sample(data.points, 12);
        var road = Line(parent, "Road", samples, data.roadWidth);
        road.texture = "ground/" + level.groundTheme + "/road";
    }

    /// <summary>The level's ground strips of one kind. Lines of a layer draw in the order they were made, so strips under
    /// the roads are made before them and bridge decks after.</summary>
    internal static void BuildStrips(LevelData level, Transform parent, bool over)
    {
        foreach (var s in level.strips)
        {
            if (s.over != over) continue;
            var line = Line(parent, over ? "Deck" : "Strip", LevelLayoutCheck.Sample(s.points, 12), s.width);
            line.texture = s.sprite;
            line.flow = s.flow;
        }
    }

    internal static LineRenderer Line(Transform parent, string name, List<Vector2> samples, float width)
    {
        var lr = GameObject.CreateChild(name, parent).AddComponent<LineRenderer>();
        lr.sortingLayer = SortingLayer.Roads;
        lr.width = width;
        lr.points.Clear();
        foreach (var s in samples) lr.points.Add(Ground(s));
        return lr;
    }

    internal static void BuildProps(LevelData level, Transform parent)
    {
        var props = GameObject.CreateChild("Props", parent);
        foreach (var p in level.props)
        {
            var sr = Sprite(props.transform, p.sprite, Ground(p.position), SortingLayer.Units);
            sr.flipX = p.flipX;
            sr.transform.localScale = new Vector3(p.scale, p.scale, p.scale);
        }
    }

    internal static SpriteRenderer Sprite(Transform parent, string id, Vector3 at, int layer)
    {
        var go = GameObject.CreateChild(id, parent);
        go.transform.position = at;
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = id;
        sr.sortingLayer = layer;
        if (layer == SortingLayer.Ground) sr.pivot = new Vector2(0.5f, 0.5f);
        return sr;
    }

    private static int StableSeed(string s)
    {
        int h = 17;
        foreach (char c in s) h = h * 31 + c;
        return h & 0x7fff;
    }

    /// <summary>A stable pseudo-random fraction in [0, 1) for layout (independent of the game's random source).</summary>
    private static float Hash(int seed, int i)
    {
        uint h = (uint)(seed * 374761393 + i * 668265263);
        h = (h ^ (h >> 13)) * 1274126177u;
        return ((h ^ (h >> 16)) & 0xFFFFFF) / (float)0x1000000;
    }
}
