using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Scrapfront.Desktop;

/// <summary>
/// The sprite batch every drawing pass goes through, texts included (it is the font's renderer too). It forwards each
/// quad to MonoGame's <see cref="SpriteBatch"/>, counts them, and hands them to a <see cref="QuadRecorder"/> when the
/// benchmark listens.
/// </summary>
internal sealed class QuadBatch : IFontStashRenderer, IDisposable
{
    private readonly SpriteBatch batch;

    /// <summary>Quads drawn since the count was last reset.</summary>
    public int quadCount;

    /// <summary>Receives every quad drawn on screen while set (the benchmark's frame dump).</summary>
    public QuadRecorder? recorder;

    /// <summary>Drawing into a picture (a render target), not on screen.</summary>
    public bool offscreen;

    public QuadBatch(GraphicsDevice device) => batch = new SpriteBatch(device);

    public GraphicsDevice GraphicsDevice => batch.GraphicsDevice;

    public void Begin(BlendState blend, SamplerState sampler) =>
        batch.Begin(SpriteSortMode.Deferred, blend, sampler, DepthStencilState.None, RasterizerState.CullNone);

    public void End() => batch.End();

    public void Draw(Texture2D tex, Vector2 position, Rectangle source, Color color, float rotation, Vector2 origin,
        Vector2 scale, SpriteEffects effects, float depth)
    {
        quadCount++;
        if (!offscreen) recorder?.Add(tex, source, position, origin, scale, rotation, color, effects, depth);
        batch.Draw(tex, position, source, color, rotation, origin, scale, effects, depth);
    }

    public void Draw(Texture2D tex, Rectangle dest, Rectangle source, Color color)
    {
        quadCount++;
        if (!offscreen) recorder?.Add(tex, source, new Vector2(dest.X, dest.Y), Vector2.Zero,
            new Vector2(dest.Width / (float)source.Width, dest.Height / (float)source.Height), 0f, color, SpriteEffects.None, 0f);
        batch.Draw(tex, dest, source, color);
    }

    /// <summary>The whole texture at <paramref name="position"/>, one texel to one pixel.</summary>
    public void Draw(Texture2D tex, Vector2 position, Color color)
    {
        quadCount++;
        if (!offscreen) recorder?.Add(tex, tex.Bounds, position, Vector2.Zero, Vector2.One, 0f, color, SpriteEffects.None, 0f);
        batch.Draw(tex, position, color);
    }

    /// <summary>A glyph from the font's texture.</summary>
    void IFontStashRenderer.Draw(Texture2D texture, Vector2 pos, Rectangle? src, Color color, float rotation, Vector2 scale, float depth) =>
        Draw(texture, pos, src ?? texture.Bounds, color, rotation, Vector2.Zero, scale, SpriteEffects.None, depth);

    public void Dispose() => batch.Dispose();
}
