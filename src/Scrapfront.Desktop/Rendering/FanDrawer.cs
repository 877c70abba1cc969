using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Scrapfront.Desktop;

/// <summary>
/// Textured triangle fans in screen pixels (radial fills), handed to the batch in their place among the quads. Its
/// vertex buffer is reused, so a fan costs no allocation.
/// </summary>
internal sealed class FanDrawer
{
    public const int MaxSegments = 64;

    private readonly QuadBatch batch;
    private readonly VertexPositionColorTexture[] vertices = new VertexPositionColorTexture[(MaxSegments + 2)];
    private readonly short[] indices = new short[MaxSegments * 3];

    public FanDrawer(QuadBatch batch)
    {
        this.batch = batch;
        for (int i = 0; i < MaxSegments; i++)
        {
            indices[i * 3] = 0;
            indices[i * 3 + 1] = (short)(i + 1);
            indices[i * 3 + 2] = (short)(i + 2);
        }
    }

    /// <summary>
    /// The part of <paramref name="source"/> mapped over <paramref name="dest"/> that a sweep of
    /// <paramref name="amount"/> (0..1) from the top covers, clockwise or not.
    /// </summary>
    public void Radial(Texture2D texture, Rectangle source, RectangleF dest, float amount, bool clockwise, Color color)
    {
        if (amount <= 0f) return;
        int segments = Math.Clamp((int)MathF.Ceiling(amount * MaxSegments), 1, MaxSegments);
        float cx = dest.X + dest.Width * 0.5f, cy = dest.Y + dest.Height * 0.5f;
        vertices[0] = Vertex(cx, cy, texture, source, dest, color);
        float sweep = amount * MathF.PI * 2f * (clockwise ? 1f : -1f);
        for (int i = 0; i <= segments; i++)
        {
            float a = -MathF.PI / 2f + sweep * i / segments;
            // Project the direction onto the rectangle's edge so the fill covers the corners.
            float dx = MathF.Cos(a), dy = MathF.Sin(a);
            float t = 1f / MathF.Max(MathF.Abs(dx), MathF.Abs(dy));
            float x = cx + dx * t * dest.Width * 0.5f, y = cy + dy * t * dest.Height * 0.5f;
            vertices[i + 1] = Vertex(x, y, texture, source, dest, color);
        }
        batch.Triangles(texture, vertices.AsSpan(0, segments + 2), indices.AsSpan(0, segments * 3));
    }

    private static VertexPositionColorTexture Vertex(float x, float y, Texture2D tex, Rectangle src, RectangleF dest, Color color)
    {
        float u = (src.X + (x - dest.X) / dest.Width * src.Width) / tex.Width;
        float v = (src.Y + (y - dest.Y) / dest.Height * src.Height) / tex.Height;
        return new VertexPositionColorTexture(new Vector3(x, y, 0), color, new Vector2(u, v));
    }
}

/// <summary>A rectangle in fractional screen pixels.</summary>
internal readonly record struct RectangleF(float X, float Y, float Width, float Height);
