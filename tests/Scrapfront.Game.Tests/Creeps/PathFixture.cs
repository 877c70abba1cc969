/*
 * Turns a list of corners into a built Path for the creep tests, with V giving corners on the
 * ground at y = 0.
 */
using System.Numerics;
using Scrapfront.Engine;
using Scrapfront.Game;

namespace Scrapfront.Game.Tests;

/// <summary>Builds paths from polylines (each straight leg a bezier segment with its controls at thirds, so sampling is even).</summary>
internal static class PathFixture
{
    public static Path Make(float sampleSize, params Vector3[] corners)
    {
        var go = new GameObject("Path");
        var path = go.AddComponent<Path>();
        var curveObj = GameObject.CreateChild("Curve", go.transform);
        var curve = curveObj.AddComponent<PathCurve>();
        curve.points.Add(corners[0]);
        // A leg adds two controls and its end corner, which the next leg starts from, so three
        // corners give 1 + 2 × 3 = 7 points.
        for (int i = 1; i < corners.Length; i++)
        {
            Vector3 a = corners[i - 1], b = corners[i];
            curve.points.Add(Vector3.Lerp(a, b, 1f / 3));
            curve.points.Add(Vector3.Lerp(a, b, 2f / 3));
            curve.points.Add(b);
        }
        path.curve = curve;
        path.sampleSize = sampleSize;
        // Comes last, once the curve and sample size are in place.
        path.BuildPath();
        return path;
    }

    public static Vector3 V(float x, float z) => new(x, 0, z);
}
