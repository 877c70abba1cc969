/*
 * Draws the desert scenery as layered vector shapes. Paint is the entry point: it draws nothing
 * itself but hands the ArtBuilder a key, a size and a callback for each prop, and the private
 * methods do the drawing on the canvas they receive. Inside a method the order of calls is the
 * depth order, since later shapes cover earlier ones, so moving a line changes what hides what.
 * Mesa scales from its width and height, while the other painters use fixed coordinates that suit
 * only the size registered beside them. The only shared state is the set of read-only colours.
 */
using SkiaSharp;
using static Scrapfront.Desktop.ArtKit;
using static Scrapfront.Desktop.ArtPalette;
using static Scrapfront.Desktop.PropKit;

namespace Scrapfront.Desktop;

/// <summary>
/// Props of the high desert ("prop/desert/…"): flat-topped mesas banded in red and ochre with a heat haze over their tops,
/// a wind-carved rock spire, saguaro cacti, bleached bones, the half-buried wreck of a machine, the outpost's canvas tents,
/// a wind pump and sunbaked rocks.
/// </summary>
internal sealed class SceneryArtDesert : IArtPainter
{
    private static readonly SKColor Sandstone = new(0xC0, 0x6A, 0x3E);
    private static readonly SKColor Ochre = new(0xD8, 0x9A, 0x52);
    private static readonly SKColor Cactus = new(0x4E, 0x7A, 0x44);
    /// <summary>
    /// The pale cloth colour of the tent, unrelated to the SKCanvas that the painters draw on.
    /// </summary>
    private static readonly SKColor Canvas = new(0xE6, 0xD6, 0xB0);
    private static readonly SKColor Bone = new(0xF2, 0xEA, 0xD8);

    public void Paint(ArtBuilder b)
    {
        // The size appears twice, once for the builder and once for Mesa, which derives its
        // proportions from it. Change both together, or the drawing no longer fits its registered
        // area.
        b.Add("prop/desert/mesa", 300, 200, c => Mesa(c, 300, 200, 3));
        b.Add("prop/desert/mesa_small", 180, 140, c => Mesa(c, 180, 140, 2));
        b.Add("prop/desert/spire", 90, 190, Spire);
        b.Add("prop/desert/cactus", 80, 120, Saguaro);
        b.Add("prop/desert/bones", 90, 50, Bones);
        b.Add("prop/desert/wreck", 160, 90, SandWreck);
        b.Add("prop/desert/tent", 130, 100, Tent);
        b.Add("prop/desert/windpump", 90, 200, WindPump);
        b.Add("prop/desert/rocks", 110, 70, c =>
        {
            Rock(c, 40, 44, 30, 18, Sandstone, 31);
            Rock(c, 80, 52, 20, 12, Ochre, 32);
        });
    }

    /// <summary>A flat-topped mesa: banded cliffs that widen into a scree skirt, a sunlit cap and heat haze above it.</summary>
    private static void Mesa(SKCanvas c, float w, float h, int bands)
    {
        ShadowEllipse(c, w / 2, h - 10, w * 0.48f, 10, 0.4f);
        // The top 30 percent is kept free for the cap and the haze, which are both placed upwards
        // from this line; at height 200 it lies at y 60.
        float top = h * 0.3f;
        using var cliff = Poly(w * 0.04f, h - 8, w * 0.16f, h * 0.62f, w * 0.2f, top, w * 0.78f, top + 4, w * 0.84f, h * 0.6f, w * 0.97f, h - 8);
        Solid(c, cliff, Shade(Sandstone, 0.1f), Shade(Sandstone, -0.35f), Shade(Sandstone, -0.65f));
        // The bands, the side shade and the gullies are drawn wider or longer than the rock and
        // rely on this clip to end at its slanted edges.
        c.Save();
        c.ClipPath(cliff, antialias: true);
        for (int i = 0; i < bands; i++)
        {
            // Bands are spaced by share of the cliff height, so both sizes look alike. With height
            // 200 the three start near y 85, 116 and 147; a fourth or fifth would still fit, but a
            // sixth would start below the base.
            float y = top + (h - top) * (0.18f + i * 0.22f);
            using var band = Fill(WithAlpha(i % 2 == 0 ? Ochre : Shade(Sandstone, -0.3f), 0.55f));
            using var strip = new SKPath();
            strip.MoveTo(0, y);
            strip.CubicTo(w * 0.3f, y - 6, w * 0.6f, y + 6, w, y - 2);
            strip.LineTo(w, y + 10);
            // The lower edge runs back from right to left with the same control points moved down
            // by 10, which keeps the strip nearly even in thickness along its wave.
            strip.CubicTo(w * 0.6f, y + 16, w * 0.3f, y + 4, 0, y + 10);
            strip.Close();
            c.DrawPath(strip, band);
        }
        using var shade = new SKPaint { IsAntialias = true };
        // The shade stays fully transparent across the left 55 percent and then darkens to 0.4 at
        // the right edge, so the light seems to come from the left.
        shade.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(w, 0),
            new[] { WithAlpha(Oil, 0f), WithAlpha(Oil, 0f), WithAlpha(Oil, 0.4f) }, new[] { 0f, 0.55f, 1f }, SKShaderTileMode.Clamp);
        c.DrawRect(0, 0, w, h, shade);
        using var gully = Stroke(WithAlpha(Shade(Sandstone, -0.6f), 0.6f), 2);
        for (int i = 0; i < 5; i++)
        {
            // Position, slant and length take different first arguments to Hash, so the three do
            // not move in step. A value of 0.5 on the wide mesa gives x = 300 * 0.51 = 153.
            float x = w * (0.26f + Hash(811, i) * 0.5f);
            c.DrawLine(x, top + 8, x + (Hash(812, i) - 0.5f) * 10, top + (h - top) * (0.4f + Hash(813, i) * 0.4f), gully);
        }
        c.Restore();
        // The cap has to follow the Restore: it rises 8 above the cliff and overhangs both upper
        // corners, and the clip would cut those parts off.
        using var cap = Poly(w * 0.18f, top + 2, w * 0.22f, top - 8, w * 0.76f, top - 5, w * 0.8f, top + 5);
        Solid(c, cap, Shade(Ochre, 0.25f), Ochre, Shade(Sandstone, -0.6f));
        for (int i = 0; i < 3; i++)
        {
            using var haze = Stroke(WithAlpha(SKColors.White, 0.16f - i * 0.04f), 2.5f);
            using var wave = new SKPath();
            // Each higher wave is fainter, with alpha 0.16, 0.12 and 0.08. On the small mesa they
            // lie at y 26, 17 and 8, so a mesa much under 125 high would push the last one off the
            // top.
            float y = top - 16 - i * 9;
            wave.MoveTo(w * 0.22f, y);
            // Six arcs of 0.09 of the width run from 0.22 to 0.76. The control point alternates
            // between 3 above and 3 below, mirrored about each joint, so the line bends without
            // corners.
            for (int k = 1; k <= 6; k++) wave.QuadTo(w * (0.22f + (k - 0.5f) * 0.09f), y + (k % 2 == 0 ? 3 : -3), w * (0.22f + k * 0.09f), y);
            c.DrawPath(wave, haze);
        }
    }

    /// <summary>A tall wind-carved rock spire, narrowing at the waist.</summary>
    private static void Spire(SKCanvas c)
    {
        ShadowEllipse(c, 45, 182, 36, 6);
        using var spire = new SKPath();
        spire.MoveTo(12, 184);
        spire.CubicTo(20, 140, 34, 120, 30, 80);
        spire.CubicTo(26, 50, 30, 22, 46, 12);
        spire.CubicTo(62, 20, 64, 50, 58, 80);
        spire.CubicTo(54, 120, 70, 140, 80, 184);
        spire.Close();
        Solid(c, spire, Shade(Ochre, 0.1f), Shade(Sandstone, -0.35f), Shade(Sandstone, -0.7f));
        using var band = Stroke(WithAlpha(Shade(Sandstone, -0.4f), 0.6f), 3);
        // No clip is set here, so the band ends are matched to the outline by hand. The left edge
        // passes about (25.5, 130.5), for example, and the lower band starts at x 24. Move these
        // lines whenever the curves change.
        c.DrawLine(30, 70, 58, 72, band);
        c.DrawLine(24, 130, 66, 134, band);
        Rock(c, 20, 180, 10, 6, Sandstone, 33);
    }

    /// <summary>
    /// Builds the cactus from thick round-ended lines. The trunk comes last and spans x 32 to 48,
    /// so it hides the inner ends of the elbows at x 34 and 46.
    /// </summary>
    private static void Saguaro(SKCanvas c)
    {
        ShadowEllipse(c, 40, 114, 22, 4);
        void Arm(float x0, float y0, float x1, float y1, float wdt)
        {
            // Being 3 wider than the body drawn over it, this line shows as a dark outline of 1.5
            // on each side.
            using var dark = Stroke(Shade(Cactus, -0.45f), wdt + 3);
            dark.StrokeCap = SKStrokeCap.Round;
            c.DrawLine(x0, y0, x1, y1, dark);
            using var body = Stroke(Cactus, wdt);
            body.StrokeCap = SKStrokeCap.Round;
            c.DrawLine(x0, y0, x1, y1, body);
            using var lit = Stroke(WithAlpha(Shade(Cactus, 0.4f), 0.7f), wdt * 0.25f);
            lit.StrokeCap = SKStrokeCap.Round;
            c.DrawLine(x0 - wdt * 0.2f, y0, x1 - wdt * 0.2f, y1, lit);
        }
        Arm(20, 70, 20, 44, 10);
        Arm(20, 72, 34, 72, 10);
        Arm(60, 58, 60, 30, 10);
        Arm(60, 60, 46, 60, 10);
        Arm(40, 114, 40, 14, 16);
        using var flowerPaint = Fill(new SKColor(0xF4, 0xE8, 0xC0));
        c.DrawCircle(40, 12, 3, flowerPaint);
    }

    /// <summary>
    /// Draws each bone twice, a dark line of width 6 and then a pale one of width 4, which leaves
    /// an outline of 1. The backbone follows the ribs to cover their feet at y 40, and the skull
    /// follows the backbone to sit over its end.
    /// </summary>
    private static void Bones(SKCanvas c)
    {
        ShadowEllipse(c, 45, 42, 38, 5, 0.3f);
        using var rib = Stroke(Bone, 4);
        rib.StrokeCap = SKStrokeCap.Round;
        using var dark = Stroke(Shade(Bone, -0.45f), 6);
        dark.StrokeCap = SKStrokeCap.Round;
        for (int i = 0; i < 5; i++)
        {
            float x = 20 + i * 11;
            using var arc = new SKPath();
            arc.MoveTo(x, 40);
            // The tip drops by one unit per rib, so the cage gets lower towards the skull.
            arc.QuadTo(x - 8, 22, x + 4, 12 + i);
            c.DrawPath(arc, dark);
            c.DrawPath(arc, rib);
        }
        c.DrawLine(14, 40, 76, 40, dark);
        c.DrawLine(14, 40, 76, 40, rib);
        using var skull = Fill(Bone);
        c.DrawOval(new SKRect(72, 28, 88, 42), skull);
        using var eye = Fill(Shade(Bone, -0.6f));
        c.DrawCircle(80, 34, 2.5f, eye);
    }

    /// <summary>A machine hull half swallowed by a dune, its rusted plates sand-scoured.</summary>
    private static void SandWreck(SKCanvas c)
    {
        var rust = new SKColor(0x8A, 0x4A, 0x2A);
        using var hull = Poly(16, 76, 30, 36, 80, 20, 130, 30, 148, 76);
        Solid(c, hull, Shade(rust, 0.15f), Shade(rust, -0.35f), Oil);
        RivetRow(c, 36, 44, 124, 40, 7, 2.5f, Iron);
        using var hatch = Fill(Shade(Oil, 0.1f));
        c.DrawOval(new SKRect(62, 30, 90, 42), hatch);
        // The dune must come last, because it is what buries the hull. Its crest passes near (49,
        // 66.5), well above the hull's flat base at y 76.
        using var dune = new SKPath();
        dune.MoveTo(0, 90); dune.CubicTo(30, 56, 70, 70, 90, 64); dune.CubicTo(120, 58, 140, 66, 160, 90); dune.Close();
        GradientPath(c, dune, new SKColor(0xE6, 0xC8, 0x90), new SKColor(0xC0, 0x98, 0x5E));
    }

    /// <summary>
    /// Paints the whole tent in one shape, then darkens its side and lays the door, the lamp glow,
    /// the pole and the flag on top. The glow follows the door so that it lights the dark opening.
    /// </summary>
    private static void Tent(SKCanvas c)
    {
        ShadowEllipse(c, 65, 92, 60, 7);
        using var body = Poly(8, 92, 50, 20, 122, 34, 124, 92);
        Solid(c, body, Canvas, Shade(Canvas, -0.3f), Shade(Canvas, -0.65f));
        // Shares three corners with the body, so the two must be edited together. The line from
        // (50, 20) to (80, 92) becomes the edge between the lit front and the shaded side.
        using var side = Poly(50, 20, 122, 34, 124, 92, 80, 92);
        using var shade = Fill(WithAlpha(Oil, 0.18f));
        c.DrawPath(side, shade);
        using var door = Poly(34, 92, 50, 44, 62, 92);
        using var dark = Fill(Shade(Timber, -0.6f));
        c.DrawPath(door, dark);
        Glow(c, 50, 80, 14, WithAlpha(Lamplight, 0.5f));
        using var pole = Stroke(Shade(Timber, -0.2f), 3);
        c.DrawLine(50, 20, 50, 6, pole);
        using var flag = Poly(50, 6, 70, 10, 50, 15);
        using var red = Fill(new SKColor(0xB0, 0x3A, 0x2A));
        c.DrawPath(flag, red);
        using var rope = Stroke(WithAlpha(Shade(Canvas, -0.5f), 0.8f), 1.2f);
        c.DrawLine(50, 22, 4, 70, rope);
    }

    /// <summary>An iron wind pump on a timber trestle over a water trough.</summary>
    private static void WindPump(SKCanvas c)
    {
        ShadowEllipse(c, 45, 194, 34, 5);
        using var leg = Stroke(Shade(Timber, -0.3f), 4);
        c.DrawLine(24, 196, 42, 50, leg);
        c.DrawLine(66, 196, 48, 50, leg);
        using var brace = Stroke(Shade(Timber, -0.45f), 2);
        c.DrawLine(28, 160, 62, 130, brace);
        c.DrawLine(62, 160, 28, 130, brace);
        c.DrawLine(32, 110, 58, 90, brace);
        c.DrawLine(58, 110, 32, 90, brace);
        for (int i = 0; i < 12; i++)
        {
            // Twelve vanes stand 30 degrees apart, reaching from 8 to 30 units around (45, 40). As
            // y grows downwards, i = 3 points straight down, from (45, 48) to (45, 70). An even
            // count keeps the two greys alternating where the circle closes.
            float a = i / 12f * MathF.PI * 2;
            using var vane = Stroke(i % 2 == 0 ? Iron : Shade(Iron, 0.3f), 5);
            c.DrawLine(45 + MathF.Cos(a) * 8, 40 + MathF.Sin(a) * 8, 45 + MathF.Cos(a) * 30, 40 + MathF.Sin(a) * 30, vane);
        }
        Rivet(c, 45, 40, 6, Brass);
        using var tail = Poly(50, 38, 86, 30, 86, 48);
        Solid(c, tail, Shade(Iron, 0.2f), IronDark, Oil);
        // Drawn after the legs so that the trough stands in front of their feet.
        VerticalGradient(c, new SKRect(8, 178, 82, 194), Shade(Timber, -0.1f), Shade(Timber, -0.5f), 3);
        using var water = Fill(new SKColor(0x4A, 0x90, 0xA8));
        c.DrawRect(12, 180, 66, 5, water);
    }
}
