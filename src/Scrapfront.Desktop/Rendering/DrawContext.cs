using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Scrapfront.Desktop;

/// <summary>What every drawing pass shares: the batch, the atlas textures, the font, and the fan and strip drawers.</summary>
internal sealed class DrawContext : IDisposable
{
    public readonly GraphicsDevice device;
    public readonly QuadBatch batch;
    public readonly AtlasTextures atlas;
    public readonly FontSystem fonts;
    public readonly FanDrawer fans;
    public readonly StripDrawer strips;

    public DrawContext(GraphicsDevice device, AtlasTextures atlas, FontSystem fonts)
    {
        this.device = device;
        this.atlas = atlas;
        this.fonts = fonts;
        batch = new QuadBatch(device);
        fans = new FanDrawer(batch);
        strips = new StripDrawer(batch);
    }

    /// <summary>Premultiplied alpha blending (how the atlas is painted), smooth sampling, no depth.</summary>
    public void Begin() => batch.Begin(BlendState.AlphaBlend, SamplerState.LinearClamp);

    public void End() => batch.End();

    /// <summary>A sprite's texture and source rectangle (the placeholder for an unknown id); grey: its desaturated twin.</summary>
    public Texture2D Sprite(string id, bool grey, out Rectangle source, out int border)
    {
        var r = grey ? atlas.Atlas.LookupGrey(id) : atlas.Atlas.Lookup(id);
        source = new Rectangle(r.x, r.y, r.width, r.height);
        border = r.border;
        return atlas.Page(r.page);
    }

    public void Dispose()
    {
        batch.Dispose();
    }

    /// <summary>Straight RGBA (0..1) to the premultiplied colour the batch blends.</summary>
    public static Color Premultiplied(System.Numerics.Vector4 c)
    {
        float a = Math.Clamp(c.W, 0f, 1f);
        return new Color(Math.Clamp(c.X, 0f, 1f) * a, Math.Clamp(c.Y, 0f, 1f) * a, Math.Clamp(c.Z, 0f, 1f) * a, a);
    }
}
