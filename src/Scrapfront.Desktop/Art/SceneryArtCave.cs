/*
 * Paints the props of the cave, registered by Paint with an id, a canvas size and a painter. Light
 * is the common theme: the crystals, the lamp and the mushrooms begin with a faint Glow, so that
 * their solid shapes cover its middle and only the spill around them shows. Crystals works in
 * fractions of the width and height it is given and serves two sizes, while the other painters use
 * pixel coordinates tied to their registered size.
 */
using SkiaSharp;
using static Scrapfront.Desktop.ArtKit;
using static Scrapfront.Desktop.ArtPalette;
using static Scrapfront.Desktop.PropKit;

namespace Scrapfront.Desktop;

/// <summary>
/// Props of the karst cave ("prop/cave/…"): glowing crystal clusters that light the rock around them, stalagmites, the
/// miners' lamps on posts and luminous mushrooms.
/// </summary>
internal sealed class SceneryArtCave : IArtPainter
{
    private static readonly SKColor Crystal = new(0x7A, 0xE8, 0xFF);
    private static readonly SKColor Amethyst = new(0xC0, 0x80, 0xFF);
    private static readonly SKColor Limestone = new(0x5A, 0x56, 0x6A);

    public void Paint(ArtBuilder b)
    {
        // The size appears twice, once for the canvas and once for the painter, and both must
        // agree or the cluster is cut off or sits off centre.
        b.Add("prop/cave/crystal_big", 200, 200, c => Crystals(c, 200, 200, Crystal, 7));
        b.Add("prop/cave/crystal", 120, 120, c => Crystals(c, 120, 120, Amethyst, 5));
        b.Add("prop/cave/stalagmite", 90, 160, Stalagmite);
        b.Add("prop/cave/lamp", 50, 110, MinerLamp);
        b.Add("prop/cave/mushrooms", 90, 60, Mushrooms);
    }

    /// <summary>A cluster of crystal prisms fanning from a rock, lit from within, with a pool of light on the floor.</summary>
    private static void Crystals(SKCanvas c, float w, float h, SKColor col, int count)
    {
        Glow(c, w / 2, h * 0.75f, w * 0.5f, WithAlpha(col, 0.35f));
        Rock(c, w / 2, h * 0.86f, w * 0.3f, h * 0.09f, Limestone, 51);
        for (int i = 0; i < count; i++)
        {
            // Runs from -0.5 at the leftmost crystal to 0.5 at the rightmost and drives spread,
            // length and tilt. The count must be at least 2, because 1 would divide zero by zero
            // and turn every coordinate into NaN.
            float t = i / (float)(count - 1) - 0.5f;
            float baseX = w / 2 + t * w * 0.45f, baseY = h * 0.86f;
            // Before the hash varies it, the length falls from 0.7 of the height at the middle to
            // 0.35 at the ends: 140 and 70 pixels on the 200 pixel canvas.
            float len = h * (0.35f + (0.5f - MathF.Abs(t)) * 0.7f) * (0.8f + Hash(1401, i) * 0.3f);
            // Canvas y grows downwards, so minus a quarter turn points up. The end crystals tilt
            // 0.55 radians, about 31 degrees, outwards.
            float a = -MathF.PI / 2 + t * 1.1f;
            float tipX = baseX + MathF.Cos(a) * len, tipY = baseY + MathF.Sin(a) * len;
            // A vector at right angles to the crystal's axis, as long as half its thickness. For
            // an upright crystal on the 200 pixel canvas it is (10, 0), so adding it moves to the
            // right side.
            float nx = -MathF.Sin(a) * w * 0.05f, ny = MathF.Cos(a) * w * 0.05f;
            float sx = baseX + MathF.Cos(a) * len * 0.8f, sy = baseY + MathF.Sin(a) * len * 0.8f;
            using var prism = Poly(baseX - nx, baseY - ny, sx - nx, sy - ny, tipX, tipY, sx + nx, sy + ny, baseX + nx, baseY + ny);
            Solid(c, prism, Shade(col, 0.5f), Shade(col, -0.2f), Shade(col, -0.6f));
            // Only the half between the axis and the right side, laid white over the prism, so the
            // crystal seems to have two faces.
            using var facet = Poly(baseX, baseY, sx, sy, tipX, tipY, sx + nx, sy + ny, baseX + nx, baseY + ny);
            using var lit = Fill(WithAlpha(SKColors.White, 0.3f));
            c.DrawPath(facet, lit);
        }
    }

    private static void Stalagmite(SKCanvas c)
    {
        ShadowEllipse(c, 45, 152, 36, 6);
        using var spire = new SKPath();
        spire.MoveTo(8, 156);
        spire.CubicTo(24, 120, 34, 70, 44, 10);
        spire.CubicTo(54, 70, 66, 120, 82, 156);
        spire.Close();
        Solid(c, spire, Shade(Limestone, 0.3f), Shade(Limestone, -0.3f), Oil);
        using var ring = Stroke(WithAlpha(Shade(Limestone, -0.45f), 0.6f), 2);
        for (int i = 0; i < 5; i++)
        {
            // The half width grows with depth to match the flare of the spire, from 4 at y 40 to
            // 28 at y 136. The arc from 0 through 180 degrees is the lower half of the oval, so
            // each ring sags as if wrapped around the front.
            float y = 40 + i * 24, half = 4 + i * 6;
            c.DrawArc(new SKRect(44 - half, y - 4, 44 + half, y + 4), 0, 180, false, ring);
        }
        using var wet = Stroke(WithAlpha(SKColors.White, 0.35f), 2);
        c.DrawLine(40, 30, 30, 130, wet);
    }

    /// <summary>A miner's lamp hanging from a timber post, throwing warm light on the floor.</summary>
    private static void MinerLamp(SKCanvas c)
    {
        Glow(c, 25, 90, 40, WithAlpha(Lamplight, 0.35f));
        ShadowEllipse(c, 25, 106, 12, 3);
        VerticalGradient(c, new SKRect(20, 14, 28, 108), Shade(Timber, 0.1f), Shade(Timber, -0.45f));
        using var arm = Stroke(Shade(Timber, -0.3f), 4);
        c.DrawLine(24, 20, 42, 20, arm);
        using var wire = Stroke(IronDark, 1.5f);
        c.DrawLine(40, 20, 40, 30, wire);
        // The halo lies over post and wire but under the cage and flame, which therefore stay
        // crisp. All three are centred on (40, 38).
        Glow(c, 40, 38, 20, WithAlpha(Lamplight, 0.7f), 0.2f);
        using var cage = Stroke(Brass, 2);
        c.DrawRoundRect(new SKRect(34, 30, 46, 46), 3, 3, cage);
        using var flame = Fill(Window);
        c.DrawCircle(40, 38, 4, flame);
    }

    private static void Mushrooms(SKCanvas c)
    {
        Glow(c, 45, 40, 40, WithAlpha(new SKColor(0x8A, 0xFF, 0xC0), 0.25f));
        // Each tuple is the x, the stem height and the cap radius. Stems stand on y 56, so the
        // tallest ends at y 24.
        foreach (var (x, hgt, r) in new[] { (22f, 22f, 10f), (46f, 32f, 14f), (70f, 18f, 9f) })
        {
            using var stem = Stroke(new SKColor(0xD8, 0xE8, 0xD0), 4);
            c.DrawLine(x, 56, x, 56 - hgt, stem);
            using var cap = new SKPaint { IsAntialias = true };
            cap.Shader = SKShader.CreateRadialGradient(new SKPoint(x, 56 - hgt), r,
                new[] { new SKColor(0xC8, 0xFF, 0xE0), new SKColor(0x4A, 0xC8, 0x9A) }, SKShaderTileMode.Clamp);
            // Starting at 180 degrees and sweeping 180 draws the upper half of the oval, which
            // gives a domed cap with a flat underside.
            c.DrawArc(new SKRect(x - r, 56 - hgt - r * 0.7f, x + r, 56 - hgt + r * 0.5f), 180, 180, true, cap);
        }
    }
}
