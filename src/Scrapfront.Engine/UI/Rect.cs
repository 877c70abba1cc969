using System.Numerics;

namespace Scrapfront.Engine;

/// <summary>An axis-aligned rectangle: top-left corner and size (y grows down on screen).</summary>
public readonly record struct Rect(float x, float y, float width, float height)
{
    public float xMin => x;
    public float yMin => y;
    public float xMax => x + width;
    public float yMax => y + height;
    public Vector2 position => new(x, y);
    public Vector2 size => new(width, height);
    public Vector2 center => new(x + width * 0.5f, y + height * 0.5f);

    /// <summary>True when the point lies inside (edges on the top-left inclusive, bottom-right exclusive).</summary>
    public bool Contains(Vector2 p) => p.X >= x && p.X < x + width && p.Y >= y && p.Y < y + height;

    public Rect Scaled(float s) => new(x * s, y * s, width * s, height * s);
}
