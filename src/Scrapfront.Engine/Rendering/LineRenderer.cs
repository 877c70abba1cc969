using System.Numerics;

namespace Scrapfront.Engine;

/// <summary>A polyline through world points (or points local to the object when <see cref="useWorldSpace"/> is off).</summary>
public sealed class LineRenderer : Renderer
{
    public List<Vector3> points = new(2);
    public bool useWorldSpace = true;
    /// <summary>Width in world units.</summary>
    public float width = 0.05f;
    public Vector4 color = Vector4.One;
    /// <summary>Optional atlas id stretched along the line, e.g. "fx/beam"; "" draws a plain band.</summary>
    public string texture = "";
    public bool dashed;
    /// <summary>World units a second a repeating texture moves along the line, towards its last point.</summary>
    public float flow;

    public LineRenderer() => sortingLayer = SortingLayer.Effects;

    /// <summary>Makes the line a single segment from a to b.</summary>
    public void SetPositions(Vector3 a, Vector3 b)
    {
        points.Clear();
        points.Add(a);
        points.Add(b);
    }

    /// <summary>Point i in world space.</summary>
    public Vector3 GetWorldPoint(int i) => useWorldSpace ? points[i] : transform.TransformPoint(points[i]);

    private protected override void Register(RenderRegistry registry) => registry.lines.Add(this);
    private protected override void Unregister(RenderRegistry registry) => registry.lines.Remove(this);
}
