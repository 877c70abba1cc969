/*
 * Draws the ground art of the lava theme: cracked basalt, scrub, a vent, a glassy puddle, the
 * causeway and the plaza, plus strips for flowing lava and a bridge. PaintStrips registers
 * LavaFlow and Bridge as callbacks, and the other painters are overrides of GroundTheme hooks.
 * Glows go down before the dark shapes that sit in them, so the order of calls matters in Tile and
 * Accent. In the road and the lava, scattered shapes are repeated one width to either side so that
 * the strips join end to end.
 */
using SkiaSharp;
using static Scrapfront.Desktop.ArtKit;
using static Scrapfront.Desktop.ArtPalette;

namespace Scrapfront.Desktop;

/// <summary>
/// The lava field "lava": black basalt with faint glowing cracks, ash and cinders, and a pale causeway of crushed ash stone
/// kerbed with iron so it reads against the dark; the lava itself is a strip that flows (molten core, cooling crust
/// floes, a red-hot rim), crossed by iron truss bridges.
/// </summary>
internal sealed class GroundLava : GroundTheme
{
    /// <summary>
    /// Shared by the vent in Accent and the flow in LavaFlow, so a change here alters both.
    /// </summary>
    private static readonly SKColor Molten = new(0xFF, 0x9A, 0x2A);
    private static readonly SKColor MoltenCore = new(0xFF, 0xE2, 0x7A);
    private static readonly SKColor Crust = new(0x3A, 0x1E, 0x14);

    public override string name => "lava";
    protected override SKColor grass => new(0x2C, 0x28, 0x2A);
    protected override SKColor grassDark => new(0x1A, 0x17, 0x19);
    protected override SKColor dirt => new(0x3C, 0x34, 0x32);
    protected override SKColor road => new(0xA4, 0x98, 0x88);
    protected override SKColor stone => new(0x56, 0x50, 0x50);
    protected override SKColor flower => HazardOrange;

    protected override void PaintStrips(ArtBuilder b, string id)
    {
        // LavaFlow and Bridge paint by their own w and h constants, which have to equal the sizes
        // given here.
        b.Add(id + "lava", 128, 128, LavaFlow);
        b.Add(id + "bridge", 96, 128, Bridge);
    }

    /// <summary>Basalt: dark grain, cinders and hairline cracks with a dull red glow.</summary>
    protected override void Tile(SKCanvas c, int variant)
    {
        c.Clear(grass);
        int seed = 900 + variant * 17;
        Grain(c, seed, 280, grassDark, Shade(grass, 0.15f), new SKColor(0x4A, 0x30, 0x28), 0.4f, 1f);
        using var glow = Stroke(WithAlpha(new SKColor(0xC0, 0x40, 0x18), 0.35f), 2.4f);
        using var crack = Stroke(WithAlpha(Oil, 0.8f), 1.3f);
        for (int i = 0; i < 7; i++)
        {
            float x = Hash(seed + 5, i) * TilePx, y = Hash(seed + 6, i) * TilePx;
            // The whole path is built inside the callback from wx, wy, so that each copy has the
            // same shape at a new place.
            Wrapped(x, y, 40, (wx, wy) =>
            {
                using var path = new SKPath();
                path.MoveTo(wx, wy);
                // The running point must restart at wx, wy for each copy; kept outside the
                // callback, a second copy would carry on from where the first one ended.
                float px = wx, py = wy;
                for (int k = 0; k < 4; k++)
                {
                    // With Hash between 0 and 1, a step moves -6 to 14 px across and -10 to 10 px
                    // down, so cracks tend to drift right. The index i * 4 + k gives each of the
                    // 28 steps its own value.
                    px += (Hash(seed + 7, i * 4 + k) - 0.3f) * 20; py += (Hash(seed + 8, i * 4 + k) - 0.5f) * 20;
                    path.LineTo(px, py);
                }
                // The 2.4 px glow goes first and the 1.3 px crack over it, leaving about half a
                // pixel of red on each side.
                c.DrawPath(path, glow);
                c.DrawPath(path, crack);
            });
        }
    }

    /// <summary>Ash-grey dead scrub.</summary>
    protected override void Tuft(SKCanvas c, int variant) => Blades(c, variant, Oil, new SKColor(0x6A, 0x60, 0x5A), 1.4f);

    /// <summary>A glowing vent in the rock.</summary>
    protected override void Accent(SKCanvas c)
    {
        // Halo, dark rim and molten core share the centre 28,22 and shrink in turn; drawn in
        // another order, the rim would cover the core.
        Glow(c, 28, 22, 22, WithAlpha(HazardOrange, 0.45f), 0.15f);
        using var rim = Fill(Shade(grassDark, -0.2f));
        c.DrawOval(new SKRect(16, 16, 40, 28), rim);
        using var core = Fill(Molten);
        c.DrawOval(new SKRect(21, 19, 35, 25), core);
    }

    /// <summary>A puddle of cooled black glass with a red sheen.</summary>
    protected override void Cobbles(SKCanvas c)
    {
        Patch(c, WithAlpha(Oil, 0.55f), 51);
        using var sheen = Stroke(WithAlpha(new SKColor(0xB0, 0x40, 0x20), 0.4f), 2);
        c.DrawArc(new SKRect(24, 18, 86, 52), 200, 80, false, sheen);
    }

    /// <summary>The ash causeway: pale crushed stone between dark iron kerbs.</summary>
    protected override void Road(SKCanvas c)
    {
        const float w = RoadW, h = RoadH, kerb = 9;
        RoadBed(c, Shade(dirt, -0.3f), road);
        for (int i = 0; i < 30; i++)
        {
            float x = Hash(931, i) * w, y = h * (0.2f + Hash(932, i) * 0.6f), r = 3 + Hash(933, i) * 3;
            // Three copies, one road width apart, let a stone cut by the right edge continue at
            // the left. The colour uses only i, so the parts match.
            for (int dx = -1; dx <= 1; dx++) Pebble(c, x + dx * w, y, r, r * 0.7f, Lerp(road, stone, 0.2f + Hash(934, i) * 0.4f));
        }
        foreach (float y in new[] { 6f, h - kerb - 6 })
        {
            // The kerb runs 2 px past both sides, which keeps its ends off the canvas so that no
            // seam shows between road pieces.
            VerticalGradient(c, new SKRect(-2, y, w + 2, y + kerb), Shade(Iron, -0.1f), IronDark, 2);
            RivetRow(c, 10, y + kerb / 2, w - 10, y + kerb / 2, 4, 1.8f, Iron);
        }
        RoadGrit(c, Shade(road, -0.55f), 50);
    }

    /// <summary>Molten rock: a white-hot core, orange flow and dark crust floes drifting on it, a red glow at both banks.</summary>
    private static void LavaFlow(SKCanvas c)
    {
        const float w = 128, h = 128;
        using (var p = new SKPaint())
        {
            // The seven colours and seven stops pair up and mirror around 0.5. The outer colours
            // have alpha 0, so the first and last tenth, about 13 px each, fade into whatever lies
            // under the strip and give soft banks.
            p.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h),
                new[] { WithAlpha(new SKColor(0xA0, 0x20, 0x08), 0), new SKColor(0x8A, 0x20, 0x0A), Molten, MoltenCore, Molten, new SKColor(0x8A, 0x20, 0x0A), WithAlpha(new SKColor(0xA0, 0x20, 0x08), 0) },
                new[] { 0f, 0.1f, 0.3f, 0.5f, 0.7f, 0.9f, 1f }, SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, w, h, p);
        }
        using var crust = Fill(WithAlpha(Crust, 0.85f));
        using var edge = Stroke(WithAlpha(new SKColor(0xFF, 0x60, 0x10), 0.8f), 1.5f);
        for (int i = 0; i < 7; i++)
        {
            // Centres stay between y 28 and 100 and ry is at most 8, so floes keep to the opaque
            // part of the flow and do not float on the fading banks.
            float x = Hash(941, i) * w, y = h * (0.22f + Hash(942, i) * 0.56f), rx = 7 + Hash(943, i) * 10, ry = 3 + Hash(944, i) * 5;
            // A floe at x 120 with rx 15 spans 105 to 135; the copy at -8 fills in the lost part
            // at the left edge, from 0 to 7.
            for (int dx = -1; dx <= 1; dx++)
            {
                var r = new SKRect(x + dx * w - rx, y - ry, x + dx * w + rx, y + ry);
                c.DrawOval(r, crust);
                c.DrawOval(r, edge);
            }
        }
        using var streak = Stroke(WithAlpha(MoltenCore, 0.7f), 2);
        for (int i = 0; i < 6; i++)
        {
            // Streaks keep to the middle, 0.3 to 0.7 of the height, where the gradient is
            // brightest. They come after the floes and so pass over them.
            float x = Hash(951, i) * w, y = h * (0.3f + Hash(952, i) * 0.4f), len = 14 + Hash(953, i) * 18;
            for (int dx = -1; dx <= 1; dx++) c.DrawLine(x + dx * w, y, x + dx * w + len, y, streak);
        }
    }

    /// <summary>An iron truss bridge deck: riveted plates between two girders.</summary>
    private static void Bridge(SKCanvas c)
    {
        const float w = 96, h = 128;
        ShadowEllipse(c, w / 2, h / 2 + 6, w, h * 0.42f, 0.5f);
        for (float x = 0; x < w; x += 24)
        {
            // Four 24 px plates fill the 96 px width exactly. The left edge is the Hash index, and
            // the tone stays within 0.05 of plain iron.
            Plate(c, new SKRect(x, 20, x + 24, h - 20), Shade(Iron, 0.05f - Hash(961, (int)x) * 0.1f), 1, 1.5f);
            Rivet(c, x + 4, 26, 2, Iron);
            Rivet(c, x + 4, h - 26, 2, Iron);
        }
        // The girders cover y 8 to 20 and 108 to 120, so they meet the plate ends at 20 and 108
        // without a gap.
        foreach (float y in new[] { 8f, h - 20 })
        {
            VerticalGradient(c, new SKRect(-2, y, w + 2, y + 12), Shade(Brass, -0.1f), BrassDark, 2);
            using var truss = Stroke(Shade(BrassDark, -0.3f), 2);
            // Each 24 px step draws one V, down 12 and up 12. Since 96 holds four whole steps, the
            // zigzag ends at the height where the next bridge piece begins.
            for (float x = 0; x < w; x += 24) { c.DrawLine(x, y, x + 12, y + 12, truss); c.DrawLine(x + 12, y + 12, x + 24, y, truss); }
        }
    }

    /// <summary>The fort's yard: ash flagstones inside an iron ring.</summary>
    protected override void Plaza(SKCanvas c)
    {
        const float cx = 150, cy = 115;
        PlazaDisc(c, Shade(road, -0.1f), grassDark);
        for (int ring = 1; ring <= 4; ring++)
        {
            // Outer rings need more stones to stay filled: 11, 17, 23 and 29 for rings 1 to 4, on
            // ovals from 30 by 22 to 120 by 88.
            int n = 5 + ring * 6;
            for (int i = 0; i < n; i++)
            {
                // The ring * 0.4 term turns each ring by a part of its own stone spacing, so the
                // stones do not line up in spokes.
                float a = (i + ring * 0.4f) / n * MathF.PI * 2;
                Pebble(c, cx + MathF.Cos(a) * ring * 30, cy + MathF.Sin(a) * ring * 22, 12, 8, Lerp(road, stone, Hash(971 + ring, i) * 0.5f));
            }
        }
        using var rim = Stroke(IronDark, 6);
        c.DrawOval(new SKRect(cx - 134, cy - 98, cx + 134, cy + 98), rim);
        // These rivets follow the same 134 by 98 oval as the rim, 30 degrees apart, and must be
        // drawn after it or its 6 px stroke would cover them.
        for (int i = 0; i < 12; i++)
        {
            float a = i / 12f * MathF.PI * 2;
            Rivet(c, cx + MathF.Cos(a) * 134, cy + MathF.Sin(a) * 98, 3, Iron);
        }
    }
}
