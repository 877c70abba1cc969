using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// A road creeps walk from their spawn end to the command center. When the scene starts the path samples its curve into waypoints
/// about <see cref="sampleSize"/> apart, builds the table of distances to the end, finds its two spawn cut waypoints and lays tap
/// collider pieces along itself.
/// </summary>
public sealed partial class Path : Component
{
    public float dynamicOffset = 0.25f;
    public PathCurve? curve;
    public float sampleSize = 0.5f;
    /// <summary>Most waypoints a path is sampled into; a longer path (or a tiny sample size) is sampled more coarsely.</summary>
    public const int MaxWaypoints = 2048;
    public List<Transform> waypointTList = new();
    public float totalDist;
    public List<float> distToEndMapList = new();
    public float segmentSpacing = 1.5f;
    public GameObject? colliderTemplate;
    public Transform? indicatorPoint;
    public float spawnPointCutOff1 = 0.2f, spawnPointCutOff2 = 0.8f;
    public int spawnPointCutWP1 = -1, spawnPointCutWP2 = -1;
    /// <summary>A road for flying creeps (level data: drawn without a road).</summary>
    public bool flying;
    private bool built;
    [NotCloned] private Vector3[]? waypointPos, laneDir;

    protected override void Start() => BuildPath();

    /// <summary>Turns the curve into waypoints, the distance table and the collider chain (see the class summary), once.</summary>
    public void BuildPath()
    {
        if (curve == null || built) return;
        built = true;
        for (int i = 0; i < waypointTList.Count; i++) GameObject.Destroy(waypointTList[i].gameObject);
        waypointTList = new List<Transform>();
        waypointPos = laneDir = null;
        distToEndMapList = new List<float>();
        totalDist = 0;

        float len = curve.length;
        float count = MathF.Ceiling(len / sampleSize);
        int n = count <= MaxWaypoints ? (int)count : MaxWaypoints;   // NaN and infinity fall to the cap too
        if (n == MaxWaypoints && count != MaxWaypoints)
            Log.Warning($"Path {name}: a length of {len} in steps of {sampleSize} would make {count} waypoints; it is sampled into {MaxWaypoints}.");
        var colliderParent = GameObject.CreateChild("ColliderParent", transform);
        bool wasNear1 = false, wasNear2 = false;
        Vector3 prev = Vector3.Zero;
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)n;
            Vector3 p = curve.GetPointAt(t);
            bool near1 = spawnPointCutWP1 < 0 && MathF.Abs(spawnPointCutOff1 - t) < 3f / n;
            bool near2 = spawnPointCutWP2 < 0 && MathF.Abs(spawnPointCutOff2 - t) < 3f / n;

            if (i > 0 && i % 3 == 0 && colliderTemplate != null) PlaceColliderPiece(colliderParent.transform, prev, p);

            var wp = GameObject.CreateChild("wp" + i, transform);
            wp.transform.position = p;
            waypointTList.Add(wp.transform);

            if (near1 && !wasNear1) spawnPointCutWP1 = waypointTList.Count - 1;
            if (near2 && !wasNear2) spawnPointCutWP2 = waypointTList.Count - 1;
            wasNear1 = near1;
            wasNear2 = near2;
            prev = p;
        }

        for (int i = waypointTList.Count - 1; i >= 1; i--)
        {
            totalDist += Vector3.Distance(waypointTList[i].position, waypointTList[i - 1].position);
            distToEndMapList.Add(totalDist);
        }
        distToEndMapList.Reverse();

        if (curve.gameObject != gameObject) curve.gameObject.SetActive(false);
        else curve.enabled = false;
        OrientWaypoints();
    }

    private void PlaceColliderPiece(Transform parent, Vector3 from, Vector3 to)
    {
        var piece = GameObject.Instantiate(colliderTemplate!, (from + to) * 0.5f, Quaternion.Identity, parent);
        piece.transform.LookAtFlat(piece.transform.position + (to - from));
        (piece.GetComponent<PathCollider>() ?? piece.AddComponent<PathCollider>()).parentPath = this;
    }

    private void OrientWaypoints()
    {
        int last = waypointTList.Count - 1;
        for (int i = 0; i < last; i++) waypointTList[i].LookAtFlat(waypointTList[i + 1].position);
        if (last > 0) waypointTList[last].rotation = waypointTList[last - 1].rotation;
    }
}

/// <summary>Put on each tap collider piece of a path so a tap finds the path it belongs to.</summary>
public sealed class PathCollider : Component
{
    public Path? parentPath;
}
