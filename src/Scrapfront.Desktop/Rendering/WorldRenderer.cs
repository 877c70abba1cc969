/*
 * Renders the registered world objects in two steps that must run in order each frame. Prepare
 * takes the main camera, its scale and the sorted sprites into fields and updates the ground
 * cache; Draw then paints the ground and walks the layers, using those fields through ToScreen.
 * Without a camera the sprite list stays null and Draw does nothing. Lines pass through the shared
 * strip drawer, which has to be flushed within the layer they belong to.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Scrapfront.Engine;
using Vec2 = System.Numerics.Vector2;
using Vec3 = System.Numerics.Vector3;

namespace Scrapfront.Desktop;

/// <summary>
/// Draws the world through the main camera, layer by layer (ground, roads, units, effects, world UI): in each
/// layer shapes, then lines, then sprites in sort order, then particle bursts, then world texts. The ground layer comes
/// from <see cref="GroundCache"/>'s picture.
/// </summary>
internal sealed class WorldRenderer : IDisposable
{
    private readonly DrawContext ctx;
    private readonly TextDrawer texts;
    private readonly ParticleDrawer particles;
    private readonly GroundCache ground;
    /// <summary>
    /// Created once, since converting the method to a delegate in each Prepare would allocate every
    /// frame.
    /// </summary>
    private readonly Action<SpriteRenderer> drawSprite;
    private List<SpriteRenderer>? sprites;
    private readonly char[] textBuffer = new char[128];
    private Vector2[] linePoints = new Vector2[64];
    private Camera camera = null!;
    /// <summary>
    /// Screen pixels per world unit, taken from the camera in Prepare; sizes, offsets and line
    /// widths are multiplied by it.
    /// </summary>
    private float ppu;

    public WorldRenderer(DrawContext ctx, TextDrawer texts)
    {
        this.ctx = ctx;
        this.texts = texts;
        particles = new ParticleDrawer(ctx);
        ground = new GroundCache(ctx);
        drawSprite = DrawSprite;
    }

    /// <summary>Before anything of the frame is drawn: sorts the sprites and brings the ground's picture up to date.</summary>
    public void Prepare()
    {
        var cam = Camera.main;
        // Cleared first, so a frame without a camera cannot draw the previous frame's list.
        sprites = null;
        if (cam == null) return;
        camera = cam;
        ppu = cam.pixelsPerUnit;
        sprites = RenderRegistry.SortSprites();
        // Runs after camera and ppu are set, because the DrawSprite callback handed over here
        // reads both.
        ground.Prepare(cam, sprites, GroundHasOthers(), drawSprite);
    }

    /// <summary>Whether anything but sprites stands on the ground layer (the picture then stays unused).</summary>
    private static bool GroundHasOthers()
    {
        // Being registered on the ground layer is enough; visibility is not checked.
        var shapes = RenderRegistry.Shapes;
        for (int i = 0; i < shapes.Count; i++) if (shapes[i].sortingLayer == SortingLayer.Ground) return true;
        var lines = RenderRegistry.Lines;
        for (int i = 0; i < lines.Count; i++) if (lines[i].sortingLayer == SortingLayer.Ground) return true;
        var bursts = RenderRegistry.Bursts;
        for (int i = 0; i < bursts.Count; i++) if (bursts[i].sortingLayer == SortingLayer.Ground) return true;
        var texts = RenderRegistry.Texts;
        for (int i = 0; i < texts.Count; i++) if (texts[i].sortingLayer == SortingLayer.Ground) return true;
        return false;
    }

    /// <summary>The world as <see cref="Prepare"/> found it this frame.</summary>
    public void Draw()
    {
        var sprites = this.sprites;
        if (sprites == null) return;
        var shapes = RenderRegistry.Shapes;
        var lines = RenderRegistry.Lines;
        var bursts = RenderRegistry.Bursts;
        var worldTexts = RenderRegistry.Texts;
        ground.Draw();
        ctx.Begin();
        // One index runs through the sorted sprites across the layers, starting past the ones
        // counted by the ground cache. This relies on the list being in ascending layer order.
        int s = ground.GroundCount;
        for (int layer = 0; layer < SortingLayer.Count; layer++)
        {
            for (int i = 0; i < shapes.Count; i++) if (shapes[i].sortingLayer == layer) DrawShape(shapes[i]);
            DrawLines(lines, layer);
            while (s < sprites.Count && sprites[s].sortingLayer <= layer) DrawSprite(sprites[s++]);
            for (int i = 0; i < bursts.Count; i++) if (bursts[i].sortingLayer == layer) DrawBurst(bursts[i]);
            for (int i = 0; i < worldTexts.Count; i++) if (worldTexts[i].sortingLayer == layer) DrawWorldText(worldTexts[i]);
        }
        // Sprites on layers beyond the known ones still draw, on top.
        while (s < sprites.Count) DrawSprite(sprites[s++]);
        ctx.End();
    }

    public void Dispose() => ground.Dispose();

    private Vector2 ToScreen(Vec3 p, Vec2 offset)
    {
        var v = camera.WorldToScreenPoint(p);
        // Offsets are in world units with y up while screen y grows downward, hence the minus: at
        // 50 pixels per unit, an offset of (0, 2) moves the point 100 pixels up.
        return new Vector2(v.X + offset.X * ppu, v.Y - offset.Y * ppu);
    }

    private void DrawSprite(SpriteRenderer sr)
    {
        if (!sr.visible || sr.sprite.Length == 0 || sr.color.W <= 0f) return;
        var tex = ctx.Sprite(sr.sprite, sr.grey, out var src, out _);
        var scale = sr.DrawScale;
        // A size of zero or less on an axis means the picture's natural size on that axis. A size
        // of 2 at scale 1 and 50 pixels per unit gives 100 pixels, whatever the texture's width.
        float w = (sr.size.X > 0 ? sr.size.X : src.Width / (float)ArtBuilder.PixelsPerUnit) * scale.X * ppu;
        float h = (sr.size.Y > 0 ? sr.size.Y : src.Height / (float)ArtBuilder.PixelsPerUnit) * scale.Y * ppu;
        if (w <= 0f || h <= 0f) return;
        bool flip = sr.IsFlipped;
        // The pivot is a fraction from the bottom left, the origin is in texels from the top left.
        // Flipping swaps only texture coordinates, so the pivot is mirrored here: (0.25, 0) on
        // 64x32 gives (16, 32), or (48, 32) when flipped.
        var origin = new Vector2((flip ? 1f - sr.pivot.X : sr.pivot.X) * src.Width, (1f - sr.pivot.Y) * src.Height);
        // The angle is negated because positive angles turn clockwise when y points down. The
        // scale divides by the source size, which the batch multiplies back in to reach w by h.
        ctx.batch.Draw(tex, ToScreen(sr.transform.position, sr.offset), src, DrawContext.Premultiplied(sr.color),
            -sr.rotation * Maths.Deg2Rad, origin, new Vector2(w / src.Width, h / src.Height),
            flip ? SpriteEffects.FlipHorizontally : SpriteEffects.None, 0f);
    }

    private void DrawShape(ShapeRenderer sh)
    {
        if (!sh.visible || sh.radius <= 0f || sh.color.W <= 0f) return;
        var c = ToScreen(sh.transform.position, Vec2.Zero);
        var color = DrawContext.Premultiplied(sh.color);
        float r = sh.radius * ppu;
        if (sh.kind == ShapeKind.Disc)
        {
            var tex = ctx.Sprite(RenderArt.Disc, false, out var src, out _);
            ctx.batch.Draw(tex, new Vector2(c.X, c.Y), src, color, 0f, new Vector2(src.Width / 2f, src.Height / 2f),
                new Vector2(2 * r / src.Width, 2 * r / src.Height), SpriteEffects.None, 0f);
            return;
        }
        // A ring of short soft-edged segments keeps its line width at any radius.
        int segments = Math.Clamp((int)(r / 4f), 24, 96);
        // The width has a floor of 1.5 pixels, so a thin ring does not vanish when zoomed out. The
        // segment count follows the radius: 200 pixels gives 50, while radii under 100 stay at 24.
        float width = MathF.Max(1.5f, sh.thickness * ppu);
        var prev = new Vector2(c.X + r, c.Y);
        for (int i = 1; i <= segments; i++)
        {
            // The index runs up to and including segments, so the last point comes back to the
            // start and closes the ring.
            float a = i * MathF.PI * 2f / segments;
            var next = new Vector2(c.X + MathF.Cos(a) * r, c.Y + MathF.Sin(a) * r);
            Band(RenderArt.Line, prev, next, width, color, overlap: 1f);
            prev = next;
        }
    }

    /// <summary>The layer's lines as strips, drawn between the layer's shapes and sprites.</summary>
    private void DrawLines(LiveList<LineRenderer> lines, int layer)
    {
        for (int i = 0; i < lines.Count; i++)
        {
            var lr = lines[i];
            if (lr.sortingLayer != layer || !lr.visible || lr.points.Count < 2 || lr.color.W <= 0f) continue;
            AddLine(lr);
        }
        // The strips hold geometry until flushed; left pending, these lines would reach the batch
        // after this layer's sprites and cover them.
        ctx.strips.Flush();
    }

    private void AddLine(LineRenderer lr)
    {
        int n = lr.points.Count;
        // The buffer only grows and may hold older points past n, which is why just the first n
        // are passed on.
        if (linePoints.Length < n) linePoints = new Vector2[Math.Max(n, linePoints.Length * 2)];
        for (int i = 0; i < n; i++) linePoints[i] = ToScreen(lr.GetWorldPoint(i), Vec2.Zero);
        float width = MathF.Max(1f, lr.width * ppu);
        bool textured = lr.texture.Length > 0;
        var tex = ctx.Sprite(textured ? lr.texture : RenderArt.Line, false, out var src, out _);
        // A texture repeats at its own aspect along the line; the plain band only needs a pattern for dashes.
        float tile = textured ? width * src.Width / src.Height : lr.dashed ? width * 3f : 0f;
        // The remainder keeps the shift below one tile, the range the strip drawer expects: flow 2
        // at 50 pixels per unit after 1.5 seconds is 150, and with a 40 pixel tile that leaves 30.
        float shift = lr.flow > 0f && tile > 0f ? lr.flow * ppu * Time.time % tile : 0f;
        ctx.strips.Add(new ReadOnlySpan<Vector2>(linePoints, 0, n), width, tex, src, DrawContext.Premultiplied(lr.color), tile, lr.dashed, shift);
    }

    /// <summary>One quad from a to b, the texture stretched along it and reaching <paramref name="overlap"/> px further.</summary>
    private void Band(string texture, Vector2 a, Vector2 b, float width, Color color, float overlap)
    {
        var d = b - a;
        float len = d.Length();
        // Points this close give no usable direction, so nothing is drawn.
        if (len < 0.01f) return;
        var tex = ctx.Sprite(texture, false, out var src, out _);
        // The origin is in texels and gets scaled by the batch, so its x comes to half the overlap
        // in pixels. For a length of 25 and overlap 1, the quad is 26 long and starts half a pixel
        // before a; the y origin centres the band on the line.
        ctx.batch.Draw(tex, a, src, color, MathF.Atan2(d.Y, d.X), new Vector2(overlap / 2f * src.Width / (len + overlap), src.Height / 2f),
            new Vector2((len + overlap) / src.Width, width / src.Height), SpriteEffects.None, 0f);
    }

    private void DrawBurst(ParticleBurst pb)
    {
        if (!pb.visible || !pb.isPlaying) return;
        particles.Draw(pb, ToScreen(pb.transform.position, Vec2.Zero), ppu);
    }

    private void DrawWorldText(WorldText wt)
    {
        if (!wt.visible || wt.color.W <= 0f) return;
        // The buffer is shared by the world texts; it can be refilled for the next one because the
        // layout copies the characters.
        int n = wt.CopyTo(textBuffer);
        if (n == 0) return;
        int px = UIRoot.FontPixels(wt.size, UIRoot.scale);
        var p = ToScreen(wt.transform.position, wt.offset);
        // With wrapping off, the 800 pixel width serves only to centre the text on p.X. At px 20
        // the box runs from 20 above p.Y to 8 below it, putting its middle 6 pixels above the
        // point.
        var rect = new RectangleF(p.X - 400, p.Y - px, 800, px * 1.4f);
        texts.Draw(wt, new ReadOnlySpan<char>(textBuffer, 0, n), rect, px, false, TextAlign.Center, TextVAlign.Middle, 1f,
            DrawContext.Premultiplied(wt.color), DrawContext.Premultiplied(new System.Numerics.Vector4(0, 0, 0, wt.color.W * 0.8f)));
    }
}
