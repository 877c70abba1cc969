/*
 * Draws reusable scenery pieces straight onto the caller's canvas, using the fills, strokes and
 * colours of the shared art helpers. Sizes are mostly fractions of the given rectangle, radius or
 * height, so a piece scales with its arguments, while line widths are often fixed. Poly differs in
 * that it draws nothing and returns a path, which can be passed on to Solid. Nothing is kept
 * between calls. Within a piece the order runs from back to front: shadow or glow, then body, then
 * details.
 */
using SkiaSharp;
using static Scrapfront.Desktop.ArtKit;
using static Scrapfront.Desktop.ArtPalette;

namespace Scrapfront.Desktop;

/// <summary>Shapes the scenery painters share: polygons, outlined solids, windows, doors, wheels, barrels, crates, rocks,
/// foliage and flames.</summary>
internal static class PropKit
{
    public static readonly SKColor Window = new(0xFF, 0xD8, 0x80);

    /// <summary>A closed polygon through the points x0, y0, x1, y1, …</summary>
    public static SKPath Poly(params float[] xy)
    {
        // The caller owns the returned path and must dispose it. Values are read in pairs: six of
        // them make a triangle. An empty array or an odd count throws an index error, because a
        // coordinate is missing.
        var p = new SKPath();
        p.MoveTo(xy[0], xy[1]);
        for (int i = 2; i < xy.Length; i += 2) p.LineTo(xy[i], xy[i + 1]);
        p.Close();
        return p;
    }

    /// <summary>A shape with a dark outline, filled with a vertical gradient.</summary>
    public static void Solid(SKCanvas c, SKPath path, SKColor top, SKColor bottom, SKColor outline)
    {
        // The outline comes first so that the fill covers whatever part of it lies inside the
        // shape. The path still belongs to the caller.
        Outline(c, path, outline, 3);
        GradientPath(c, path, top, bottom);
    }

    /// <summary>A lit window with a frame and cross bars.</summary>
    public static void LitWindow(SKCanvas c, float x, float y, float w, float h)
    {
        // The glow is drawn first and its radius depends on the width alone: a window 20 wide gets
        // a radius of 26, which spills past the sides onto the wall.
        Glow(c, x + w / 2, y + h / 2, w * 1.3f, WithAlpha(Lamplight, 0.35f));
        var r = new SKRect(x, y, x + w, y + h);
        VerticalGradient(c, r, Window, Shade(Lamplight, -0.15f));
        using var frame = Stroke(Shade(Timber, -0.5f), 2.5f);
        c.DrawRect(r, frame);
        c.DrawLine(x + w / 2, y, x + w / 2, y + h, frame);
        c.DrawLine(x, y + h / 2, x + w, y + h / 2, frame);
    }

    /// <summary>A planked door with a brass knob.</summary>
    public static void Door(SKCanvas c, float x, float y, float w, float h)
    {
        var r = new SKRect(x, y, x + w, y + h);
        VerticalGradient(c, r, Shade(Timber, -0.1f), Shade(Timber, -0.45f), 3);
        using var plank = Stroke(Shade(Timber, -0.55f), 1.5f);
        // Draws the joints at one and two thirds of the width. With w = 30 they fall at 10 and 20;
        // the next, at 30, fails the test against 29. The margin of 1 keeps rounding from adding a
        // line on the door's edge.
        for (float px = x + w / 3; px < x + w - 1; px += w / 3) c.DrawLine(px, y + 2, px, y + h, plank);
        Rivet(c, x + w * 0.78f, y + h * 0.55f, 2.2f);
    }

    /// <summary>A spoked cart wheel with an iron tyre.</summary>
    public static void Wheel(SKCanvas c, float x, float y, float r)
    {
        using var tyre = Stroke(Shade(IronDark, 0.1f), 4);
        // The radius marks the middle of the 4-unit stroke, so the wheel reaches 2 units beyond r;
        // allow for that when standing it on the ground.
        c.DrawCircle(x, y, r, tyre);
        using var spoke = Stroke(Shade(Timber, -0.2f), 2);
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.PI / 3;
            c.DrawLine(x, y, x + MathF.Cos(a) * r, y + MathF.Sin(a) * r, spoke);
        }
        // The hub goes last to cover the point where the six spokes meet.
        Rivet(c, x, y, 3, Brass);
    }

    /// <summary>An iron-hooped timber barrel standing in the rectangle.</summary>
    public static void Barrel(SKCanvas c, float x, float y, float w, float h)
    {
        var r = new SKRect(x, y, x + w, y + h);
        using var body = new SKPaint { IsAntialias = true };
        // The gradient runs across the barrel, dark to light to dark, which makes the flat
        // rectangle look round.
        body.Shader = SKShader.CreateLinearGradient(new SKPoint(x, 0), new SKPoint(x + w, 0),
            new[] { Shade(Timber, -0.4f), Shade(Timber, 0.25f), Shade(Timber, -0.45f) }, SKShaderTileMode.Clamp);
        c.DrawRoundRect(r, w * 0.3f, 6, body);
        using var hoop = Stroke(Shade(IronDark, 0.2f), 3);
        c.DrawLine(x + 1, y + h * 0.22f, x + w - 1, y + h * 0.22f, hoop);
        c.DrawLine(x + 1, y + h * 0.78f, x + w - 1, y + h * 0.78f, hoop);
        using var top = ArtKit.Fill(Shade(Timber, -0.15f));
        // The lid rises 3 units above the given rectangle, so leave room there when stacking.
        c.DrawOval(new SKRect(x + 2, y - 3, x + w - 2, y + 5), top);
    }

    /// <summary>A braced timber crate filling the rectangle.</summary>
    public static void Crate(SKCanvas c, SKRect r)
    {
        VerticalGradient(c, r, Shade(Timber, 0.3f), Shade(Timber, -0.25f), 2);
        using var edge = Stroke(Shade(Timber, -0.6f), 2.5f);
        c.DrawRect(r, edge);
        c.DrawLine(r.Left, r.Top, r.Right, r.Bottom, edge);
    }

    /// <summary>A boulder: a lumpy shaded oval with a lit top face and a ground shadow.</summary>
    public static void Rock(SKCanvas c, float cx, float cy, float rx, float ry, SKColor col, int seed = 0)
    {
        ShadowEllipse(c, cx + rx * 0.1f, cy + ry * 0.85f, rx * 1.05f, ry * 0.35f, 0.4f);
        using var path = new SKPath();
        const int n = 9;
        for (int i = 0; i <= n; i++)
        {
            // The loop visits ten points for nine corners. At i = 9, i % n is 0, so the last point
            // takes the first one's hash and the outline meets itself. The hash varies the radius:
            // 0.5 gives k = 0.97. Another seed gives another outline.
            float a = MathF.PI * 2 * i / n, k = 0.82f + Hash(seed + 901, i % n) * 0.3f;
            float x = cx + MathF.Cos(a) * rx * k, y = cy + MathF.Sin(a) * ry * k;
            if (i == 0) path.MoveTo(x, y); else path.LineTo(x, y);
        }
        path.Close();
        Outline(c, path, Shade(col, -0.6f), 2.5f);
        using var p = new SKPaint { IsAntialias = true };
        p.Shader = SKShader.CreateRadialGradient(new SKPoint(cx - rx * 0.35f, cy - ry * 0.45f), MathF.Max(rx, ry) * 1.5f,
            new[] { Shade(col, 0.3f), col, Shade(col, -0.45f) }, new[] { 0f, 0.45f, 1f }, SKShaderTileMode.Clamp);
        c.DrawPath(path, p);
        using var crack = Stroke(WithAlpha(Shade(col, -0.55f), 0.7f), 1.5f);
        c.DrawLine(cx - rx * 0.2f, cy - ry * 0.5f, cx + rx * 0.1f, cy + ry * 0.1f, crack);
    }

    /// <summary>Leafy foliage: dark under-blobs, then lit blobs with a radial highlight.</summary>
    public static void Canopy(SKCanvas c, (float x, float y, float r)[] blobs, SKColor leaf)
    {
        using var dark = Fill(Shade(leaf, -0.45f));
        // All dark circles are drawn before any lit one; in a single pass, the rim of one blob
        // would stain its neighbour. The offset of 3 and the extra radius of 2 show 5 units of
        // shade below a blob and none at its top.
        foreach (var (x, y, r) in blobs) c.DrawCircle(x, y + 3, r + 2, dark);
        foreach (var (x, y, r) in blobs)
        {
            using var p = new SKPaint { IsAntialias = true };
            p.Shader = SKShader.CreateRadialGradient(new SKPoint(x - r * 0.35f, y - r * 0.4f), r * 1.3f,
                new[] { Shade(leaf, 0.3f), leaf, Shade(leaf, -0.3f) }, new[] { 0f, 0.55f, 1f }, SKShaderTileMode.Clamp);
            c.DrawCircle(x, y, r, p);
        }
    }

    /// <summary>A flame of the given height rising from (x, y), with its glow.</summary>
    public static void Flame(SKCanvas c, float x, float y, float h)
    {
        // With h = 40 the flame is 28 wide at its base, the bright core rises to 22, and the glow
        // has a radius of 56. The glow comes first so that it stays behind the flame.
        Glow(c, x, y - h * 0.4f, h * 1.4f, WithAlpha(HazardOrange, 0.35f));
        using var outer = new SKPath();
        outer.MoveTo(x - h * 0.35f, y);
        outer.CubicTo(x - h * 0.45f, y - h * 0.5f, x - h * 0.05f, y - h * 0.6f, x, y - h);
        outer.CubicTo(x + h * 0.1f, y - h * 0.6f, x + h * 0.45f, y - h * 0.5f, x + h * 0.35f, y);
        outer.Close();
        GradientPath(c, outer, new SKColor(0xFF, 0xE0, 0x70), HazardOrange);
        using var inner = new SKPath();
        inner.MoveTo(x - h * 0.15f, y);
        inner.QuadTo(x - h * 0.15f, y - h * 0.4f, x, y - h * 0.55f);
        inner.QuadTo(x + h * 0.15f, y - h * 0.4f, x + h * 0.15f, y);
        inner.Close();
        using var core = Fill(new SKColor(0xFF, 0xF4, 0xC8));
        c.DrawPath(inner, core);
    }

    /// <summary>A bare dead tree: a trunk forking into crooked branches.</summary>
    public static void DeadTree(SKCanvas c, float x, float baseY, float h, SKColor bark, int seed)
    {
        ShadowEllipse(c, x, baseY, h * 0.25f, h * 0.05f, 0.4f);
        using var trunk = Stroke(bark, h * 0.09f);
        c.DrawLine(x, baseY, x + h * 0.04f, baseY - h * 0.55f, trunk);
        // Starts exactly where the trunk line ends. The angle -π/2 points up because y grows
        // downward.
        Branch(c, x + h * 0.04f, baseY - h * 0.55f, -MathF.PI / 2, h * 0.42f, h * 0.065f, bark, seed, 3);
    }

    /// <summary>
    /// Draws two limbs from (x, y) and calls itself at the end of each with shorter, thinner values
    /// and one less depth. Starting at depth 3, that gives at most 2 + 4 + 8 = 14 lines.
    /// </summary>
    private static void Branch(SKCanvas c, float x, float y, float a, float len, float width, SKColor bark, int seed, int depth)
    {
        // Ends the recursion at the last level, or earlier on small trees: with h = 20 the lengths
        // are 8.4, 5.2 and 3.2, so the third level is left out.
        if (depth == 0 || len < 4) return;
        for (int i = 0; i < 2; i++)
        {
            // The first limb turns to one side and the second to the other, by at least 0.35
            // radians if the hash is not negative; a hash of 0.5 gives 0.525, about 30 degrees.
            float na = a + (i == 0 ? -1 : 1) * (0.35f + Hash(seed, depth * 2 + i) * 0.35f);
            float nx = x + MathF.Cos(na) * len, ny = y + MathF.Sin(na) * len;
            using var s = Stroke(Shade(bark, 0.05f * depth), width);
            c.DrawLine(x, y, nx, ny, s);
            // Both limbs pass on the same seed, so their own forks turn by the same angles
            // relative to each limb.
            Branch(c, nx, ny, na, len * 0.62f, width * 0.62f, bark, seed + 7, depth - 1);
        }
    }
}
