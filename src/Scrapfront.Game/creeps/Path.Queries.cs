using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>Queries on a built path: waypoints with lane offsets, distances, snapping and walking along it.</summary>
public sealed partial class Path
{
    public const int MaxWalkSteps = 100;

    /// <summary>The creeps walking this path; a creep adds itself when placed on it and removes itself when it leaves.</summary>
    [NotCloned] public List<Creep> creepOnPath = new();

    public List<Creep> GetCreepOnPath() => creepOnPath;
    public int GetCreepCount() => creepOnPath.Count;
    public void AddCreep(Creep creep) => creepOnPath.Add(creep);
    public void RemoveCreep(Creep creep) => creepOnPath.Remove(creep);

    public int GetWPCount() => waypointTList.Count;
    public float GetTotalDistance() => totalDist;
    public Vector3 GetIndicatorPoint() => indicatorPoint != null ? indicatorPoint.position : Vector3.Zero;
    public Quaternion GetWaypointDirection(int idx) => waypointTList[idx].rotation;

    /// <summary>Waypoint <paramref name="idx"/> (clamped to the last) pushed sideways by <paramref name="offset"/>; inner
    /// waypoints push along the average of their own and the previous waypoint's right axis so a lane stays parallel in a bend.</summary>
    public Vector3 GetWaypoint(int idx, float offset)
    {
        int count = waypointTList.Count;
        if (count == 0) return Vector3.Zero;
        if (idx > count - 1) idx = count - 1;
        if (waypointPos?.Length != count) CacheWaypoints();
        Vector3 pos = waypointPos![idx];
        return offset == 0 ? pos : pos + laneDir![idx] * offset;
    }

    /// <summary>Where each waypoint stands and the way its lanes push, worked out once: waypoints stand still.</summary>
    private void CacheWaypoints()
    {
        int count = waypointTList.Count;
        waypointPos = new Vector3[count];
        laneDir = new Vector3[count];
        for (int i = 0; i < count; i++)
        {
            waypointPos[i] = waypointTList[i].position;
            laneDir[i] = i > 0 && i < count - 1
                ? Vector3.Normalize(Vector3.Normalize(waypointTList[i - 1].right) + Vector3.Normalize(waypointTList[i].right))
                : Vector3.Normalize(waypointTList[i].right);
        }
    }

    public float GetDistanceToDestination(int wpIdx)
    {
        if (distToEndMapList.Count == 0) return 0;
        if (wpIdx < 0) return distToEndMapList[0];
        return wpIdx < distToEndMapList.Count ? distToEndMapList[wpIdx] : 0;
    }

    /// <summary>Distance along the path between two waypoints, both below the last one.</summary>
    public float GetDistBetweenWP(int startWP, int endWP) => MathF.Abs(distToEndMapList[startWP] - distToEndMapList[endWP]);

    /// <summary>Index of the waypoint nearest to <paramref name="point"/>, searched from 1; ties keep the lower index.</summary>
    public int GetNearestWPIdxOnPath(Vector3 point)
    {
        if (waypointTList.Count <= 1) return 0;
        int best = 1;
        float bestDist = Vector3.Distance(point, waypointTList[1].position);
        for (int i = 2; i < waypointTList.Count; i++)
        {
            float d = Vector3.Distance(point, waypointTList[i].position);
            if (d < bestDist) { bestDist = d; best = i; }
        }
        return best;
    }

    /// <summary>Snaps a point onto the line through the nearest waypoint and the one it last displaced in the scan (height 0,
    /// not clamped to the segment).</summary>
    public Vector3 GetNearestPointOnPath(Vector3 point)
    {
        if (waypointTList.Count == 0) return new Vector3(point.X, 0, point.Z);
        Vector3 a = waypointTList[0].position, b = a;
        float bestDist = Vector3.Distance(point, a);
        for (int i = 1; i < waypointTList.Count; i++)
        {
            Vector3 p = waypointTList[i].position;
            float d = Vector3.Distance(point, p);
            if (d < bestDist) { bestDist = d; b = a; a = p; }
        }

        float x, z;
        if (MathF.Abs(a.X - b.X) < 0.1f) { x = (a.X + b.X) / 2; z = point.Z; }
        else if (MathF.Abs(a.Z - b.Z) < 0.1f) { z = (a.Z + b.Z) / 2; x = point.X; }
        else
        {
            float d = (a.Z - b.Z) / (a.X - b.X);
            float e = -1 / d;
            x = (point.Z - e * point.X - (a.Z - d * a.X)) / (d - e);
            z = point.Z - e * point.X + e * x;
        }
        return new Vector3(x, 0, z);
    }

    /// <summary>
    /// Walks <paramref name="dist"/> along the path from <paramref name="point"/> (heading to waypoint <paramref name="idx"/>),
    /// forward for dist ≥ 0 and backward otherwise, never beyond the stretch strictly between the two cut waypoints.
    /// Answers (x, y, z, waypoint index to continue from).
    /// </summary>
    public Vector4 GetSpawnPoint(int idx, Vector3 point, float dist)
    {
        bool forward = dist >= 0;
        int index = forward ? idx : idx - 1;
        float remaining = MathF.Abs(dist);
        Vector3 start = point;
        for (int steps = 0; steps < MaxWalkSteps; steps++)
        {
            if (index <= spawnPointCutWP1 || index >= spawnPointCutWP2) remaining = 0;
            if (index < 0 || index >= waypointTList.Count) break;
            Vector3 wp = waypointTList[index].position;
            float d = Vector3.Distance(point, wp);
            if (remaining < d)
            {
                Vector3 r = point + (d > 0 ? (wp - point) / d : Vector3.Zero) * remaining;
                return new Vector4(r.X, 0, r.Z, forward ? index : index + 1);
            }
            remaining -= d;
            point = wp;
            index += forward ? 1 : -1;
        }
        return new Vector4(start.X, start.Y, start.Z, idx);
    }
}
