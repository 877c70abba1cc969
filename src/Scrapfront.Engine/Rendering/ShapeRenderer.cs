using System.Numerics;

namespace Scrapfront.Engine;

public enum ShapeKind { Disc, Ring }

/// <summary>A soft disc or ring lying on the ground around the object (range indicators, shadows, splash rings).</summary>
public sealed class ShapeRenderer : Renderer
{
    public ShapeKind kind;
    /// <summary>Radius in world units.</summary>
    public float radius = 1f;
    /// <summary>Ring line width in world units.</summary>
    public float thickness = 0.04f;
    public Vector4 color = Vector4.One;

    public ShapeRenderer() => sortingLayer = SortingLayer.Roads;

    private protected override void Register(RenderRegistry registry) => registry.shapes.Add(this);
    private protected override void Unregister(RenderRegistry registry) => registry.shapes.Remove(this);
}
