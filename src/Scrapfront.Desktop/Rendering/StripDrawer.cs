using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Scrapfront.Desktop;

/// <summary>
/// Polylines as continuous triangle strips in screen pixels: corners are mitred so a road has no gaps or
/// overlaps, and the texture runs along the accumulated length, repeating every tile (cut at tile ends so it
/// works on an atlas sub-rectangle), or stretched across the whole line. Geometry collects until
/// <see cref="Flush"/> hands it to the batch; buffers grow once and are reused.
/// </summary>
internal sealed class StripDrawer
{
    private const float MiterLimit = 2.5f;

    private readonly QuadBatch batch;
    private VertexPositionColorTexture[] vertices = new VertexPositionColorTexture[1024];
    private short[] indices = new short[1536];
    private Vector2[] left = new Vector2[64], right = new Vector2[64];
    private float[] along = new float[64];
    private int vertexCount, indexCount;
    private Texture2D? texture;

    public StripDrawer(QuadBatch batch) => this.batch = batch;

    /// <summary>
    /// Adds a polyline of <paramref name="count"/> screen points. <paramref name="tile"/> is the length in pixels
    /// of one repeat of the texture (0 stretches nothing along: the middle column is used); with
    /// <paramref name="dashed"/> every other tile is left out. The repeats start <paramref name="shift"/> pixels along
    /// (0 to one tile), so a shift that grows with time makes the texture flow.
    /// </summary>
    public void Add(ReadOnlySpan<Vector2> points, float width, Texture2D tex, Rectangle src, Color color, float tile, bool dashed, float shift = 0f)
    {
        int n = points.Length;
        if (n < 2 || width <= 0f) return;
        if (texture != null && texture != tex) Flush();
        texture = tex;
        Ensure(n);
        CrossSections(points, width * 0.5f);
        float u0 = src.X / (float)tex.Width, du = src.Width / (float)tex.Width;
        float v0 = src.Y / (float)tex.Height, v1 = (src.Y + src.Height) / (float)tex.Height;
        for (int i = 0; i + 1 < n; i++)
        {
            float s0 = along[i], s1 = along[i + 1];
            if (s1 - s0 < 1e-3f) continue;
            if (tile <= 0f) { Quad(i, 0f, 1f, u0 + du * 0.5f, u0 + du * 0.5f, v0, v1, color); continue; }
            // Cut the segment where the texture repeats.
            float s = s0;
            while (s < s1 - 1e-3f)
            {
                float k = MathF.Floor((s - shift) / tile + 1e-4f);
                float end = MathF.Min(s1, (k + 1) * tile + shift);
                bool skip = dashed && ((int)k & 1) == 1;
                if (!skip)
                {
                    float fa = (s - shift) / tile - k, fb = (end - shift) / tile - k;
                    Quad(i, (s - s0) / (s1 - s0), (end - s0) / (s1 - s0), u0 + du * fa, u0 + du * MathF.Min(1f, fb), v0, v1, color);
                }
                s = end;
            }
        }
    }

    private void CrossSections(ReadOnlySpan<Vector2> p, float half)
    {
        int n = p.Length;
        along[0] = 0;
        for (int i = 0; i < n; i++)
        {
            var dIn = i > 0 ? Dir(p[i - 1], p[i]) : Dir(p[i], p[i + 1]);
            var dOut = i + 1 < n ? Dir(p[i], p[i + 1]) : dIn;
            var nIn = new Vector2(-dIn.Y, dIn.X);
            var miter = new Vector2(-(dIn.Y + dOut.Y), dIn.X + dOut.X);
            float len = miter.Length();
            miter = len < 1e-4f ? nIn : miter / len;
            float scale = half / MathF.Max(1f / MiterLimit, Vector2.Dot(miter, nIn));
            left[i] = p[i] + miter * scale;
            right[i] = p[i] - miter * scale;
            if (i > 0) along[i] = along[i - 1] + Vector2.Distance(p[i - 1], p[i]);
        }
    }

    private static Vector2 Dir(Vector2 a, Vector2 b)
    {
        var d = b - a;
        float l = d.Length();
        return l < 1e-5f ? Vector2.UnitX : d / l;
    }

    private void Quad(int i, float ta, float tb, float ua, float ub, float v0, float v1, Color color)
    {
        if (vertexCount + 4 > short.MaxValue) Flush();
        GrowBuffers(vertexCount + 4, indexCount + 6);
        var la = Vector2.Lerp(left[i], left[i + 1], ta);
        var lb = Vector2.Lerp(left[i], left[i + 1], tb);
        var ra = Vector2.Lerp(right[i], right[i + 1], ta);
        var rb = Vector2.Lerp(right[i], right[i + 1], tb);
        int b = vertexCount;
        vertices[b] = new VertexPositionColorTexture(new Vector3(la, 0), color, new Vector2(ua, v0));
        vertices[b + 1] = new VertexPositionColorTexture(new Vector3(lb, 0), color, new Vector2(ub, v0));
        vertices[b + 2] = new VertexPositionColorTexture(new Vector3(rb, 0), color, new Vector2(ub, v1));
        vertices[b + 3] = new VertexPositionColorTexture(new Vector3(ra, 0), color, new Vector2(ua, v1));
        indices[indexCount++] = (short)b; indices[indexCount++] = (short)(b + 1); indices[indexCount++] = (short)(b + 2);
        indices[indexCount++] = (short)b; indices[indexCount++] = (short)(b + 2); indices[indexCount++] = (short)(b + 3);
        vertexCount += 4;
    }

    private void Ensure(int points)
    {
        if (left.Length >= points) return;
        int n = Math.Max(points, left.Length * 2);
        left = new Vector2[n]; right = new Vector2[n]; along = new float[n];
    }

    private void GrowBuffers(int v, int ix)
    {
        if (vertices.Length < v) Array.Resize(ref vertices, Math.Max(v, vertices.Length * 2));
        if (indices.Length < ix) Array.Resize(ref indices, Math.Max(ix, indices.Length * 2));
    }

    public bool HasGeometry => indexCount > 0;

    /// <summary>Hands what was added to the batch and starts over.</summary>
    public void Flush()
    {
        if (indexCount > 0 && texture != null)
            batch.Triangles(texture, vertices.AsSpan(0, vertexCount), indices.AsSpan(0, indexCount));
        vertexCount = indexCount = 0;
    }
}
