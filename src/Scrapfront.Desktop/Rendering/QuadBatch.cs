using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Scrapfront.Desktop;

/// <summary>
/// The one batch every drawing pass goes through: sprites, texts (it is the font's renderer), lines and radial fills,
/// as textured, coloured triangles in screen pixels, kept in the order they come and drawn at <see cref="End"/> or when
/// the texture changes, so a frame of the one-page atlas is a few draw calls. A sprite's corners and texture
/// coordinates are computed as MonoGame's SpriteBatch computes them, so it draws the same pixels. Counts the quads,
/// and hands them to a <see cref="QuadRecorder"/> when the benchmark listens. Buffers grow once and are reused.
/// </summary>
internal sealed class QuadBatch : IFontStashRenderer, IDisposable
{
    // Short indices: a draw call holds at most this many vertices.
    private const int MaxVertices = short.MaxValue;

    private readonly GraphicsDevice device;
    private readonly BasicEffect effect;
    private VertexPositionColorTexture[] vertices = new VertexPositionColorTexture[4096];
    private short[] indices = new short[6144];
    private int vertexCount, indexCount;
    private Texture2D? texture;
    private BlendState blend = BlendState.AlphaBlend;
    private SamplerState sampler = SamplerState.LinearClamp;

    /// <summary>Quads drawn since the count was last reset.</summary>
    public int quadCount;

    /// <summary>Receives every quad drawn on screen while set (the benchmark's frame dump).</summary>
    public QuadRecorder? recorder;

    /// <summary>Drawing into a picture (a render target), not on screen.</summary>
    public bool offscreen;

    public QuadBatch(GraphicsDevice device)
    {
        this.device = device;
        effect = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true, LightingEnabled = false };
    }

    public GraphicsDevice GraphicsDevice => device;

    public void Begin(BlendState blendState, SamplerState samplerState)
    {
        blend = blendState;
        sampler = samplerState;
    }

    public void End() => Flush();

    public void Draw(Texture2D tex, Vector2 position, Rectangle source, Color color, float rotation, Vector2 origin,
        Vector2 scale, SpriteEffects effects, float depth)
    {
        if (!offscreen) recorder?.Add(tex, source, position, origin, scale, rotation, color, effects, depth);
        origin *= scale;
        float w = source.Width * scale.X, h = source.Height * scale.Y;
        if (rotation == 0f) { Quad(tex, position.X - origin.X, position.Y - origin.Y, w, h, source, color, effects); return; }
        float sin = (float)Math.Sin(rotation), cos = (float)Math.Cos(rotation);
        float x = position.X, y = position.Y, dx = -origin.X, dy = -origin.Y;
        Corners(tex, source, effects, color,
            new Vector2(x + dx * cos - dy * sin, y + dx * sin + dy * cos),
            new Vector2(x + (dx + w) * cos - dy * sin, y + (dx + w) * sin + dy * cos),
            new Vector2(x + dx * cos - (dy + h) * sin, y + dx * sin + (dy + h) * cos),
            new Vector2(x + (dx + w) * cos - (dy + h) * sin, y + (dx + w) * sin + (dy + h) * cos));
    }

    public void Draw(Texture2D tex, Rectangle dest, Rectangle source, Color color)
    {
        if (!offscreen) recorder?.Add(tex, source, new Vector2(dest.X, dest.Y), Vector2.Zero,
            new Vector2(dest.Width / (float)source.Width, dest.Height / (float)source.Height), 0f, color, SpriteEffects.None, 0f);
        Quad(tex, dest.X, dest.Y, dest.Width, dest.Height, source, color, SpriteEffects.None);
    }

    /// <summary>The whole texture at <paramref name="position"/>, one texel to one pixel.</summary>
    public void Draw(Texture2D tex, Vector2 position, Color color)
    {
        if (!offscreen) recorder?.Add(tex, tex.Bounds, position, Vector2.Zero, Vector2.One, 0f, color, SpriteEffects.None, 0f);
        Quad(tex, position.X, position.Y, tex.Width, tex.Height, tex.Bounds, color, SpriteEffects.None);
    }

    /// <summary>A glyph from the font's texture.</summary>
    void IFontStashRenderer.Draw(Texture2D tex, Vector2 pos, Rectangle? src, Color color, float rotation, Vector2 scale, float depth) =>
        Draw(tex, pos, src ?? tex.Bounds, color, rotation, Vector2.Zero, scale, SpriteEffects.None, depth);

    /// <summary>Triangles given in screen pixels (lines, radial fills), drawn in their place among the quads.</summary>
    public void Triangles(Texture2D tex, ReadOnlySpan<VertexPositionColorTexture> verts, ReadOnlySpan<short> idx)
    {
        if (idx.Length < 3) return;
        int b = Reserve(tex, verts.Length, idx.Length);
        verts.CopyTo(vertices.AsSpan(b));
        for (int i = 0; i < idx.Length; i++) indices[indexCount + i] = (short)(b + idx[i]);
        vertexCount += verts.Length;
        indexCount += idx.Length;
    }

    private void Quad(Texture2D tex, float x, float y, float w, float h, Rectangle source, Color color, SpriteEffects effects) =>
        Corners(tex, source, effects, color, new Vector2(x, y), new Vector2(x + w, y), new Vector2(x, y + h), new Vector2(x + w, y + h));

    private void Corners(Texture2D tex, Rectangle source, SpriteEffects effects, Color color, Vector2 tl, Vector2 tr, Vector2 bl, Vector2 br)
    {
        quadCount++;
        float tw = 1f / tex.Width, th = 1f / tex.Height;
        float u0 = source.X * tw, v0 = source.Y * th, u1 = (source.X + source.Width) * tw, v1 = (source.Y + source.Height) * th;
        if ((effects & SpriteEffects.FlipVertically) != 0) (v0, v1) = (v1, v0);
        if ((effects & SpriteEffects.FlipHorizontally) != 0) (u0, u1) = (u1, u0);
        int b = Reserve(tex, 4, 6);
        vertices[b] = new VertexPositionColorTexture(new Vector3(tl, 0f), color, new Vector2(u0, v0));
        vertices[b + 1] = new VertexPositionColorTexture(new Vector3(tr, 0f), color, new Vector2(u1, v0));
        vertices[b + 2] = new VertexPositionColorTexture(new Vector3(bl, 0f), color, new Vector2(u0, v1));
        vertices[b + 3] = new VertexPositionColorTexture(new Vector3(br, 0f), color, new Vector2(u1, v1));
        indices[indexCount] = (short)b; indices[indexCount + 1] = (short)(b + 1); indices[indexCount + 2] = (short)(b + 2);
        indices[indexCount + 3] = (short)(b + 1); indices[indexCount + 4] = (short)(b + 3); indices[indexCount + 5] = (short)(b + 2);
        vertexCount += 4;
        indexCount += 6;
    }

    /// <summary>Room for the next vertices and indices on <paramref name="tex"/>; the first new vertex's index.</summary>
    private int Reserve(Texture2D tex, int verts, int idx)
    {
        if (tex != texture || vertexCount + verts > MaxVertices) Flush();
        texture = tex;
        if (vertices.Length < vertexCount + verts) Array.Resize(ref vertices, Math.Max(vertexCount + verts, vertices.Length * 2));
        if (indices.Length < indexCount + idx) Array.Resize(ref indices, Math.Max(indexCount + idx, indices.Length * 2));
        return vertexCount;
    }

    private void Flush()
    {
        if (indexCount > 0 && texture != null)
        {
            var vp = device.Viewport;
            effect.Projection = Matrix.CreateOrthographicOffCenter(0, vp.Width, vp.Height, 0, 0, -1);
            effect.Texture = texture;
            device.BlendState = blend;
            device.SamplerStates[0] = sampler;
            device.RasterizerState = RasterizerState.CullNone;
            device.DepthStencilState = DepthStencilState.None;
            effect.CurrentTechnique.Passes[0].Apply();
            device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, vertices, 0, vertexCount, indices, 0, indexCount / 3);
        }
        vertexCount = indexCount = 0;
    }

    public void Dispose() => effect.Dispose();
}
