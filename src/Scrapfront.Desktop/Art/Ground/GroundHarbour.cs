/*
 * Draws the ground art of the harbour theme: wet setts, weed, rope, an oil stain, the dock road
 * and the plaza, plus two strips for water and pier. PaintStrips registers Water and Pier as
 * callbacks, and the rest are overrides of GroundTheme hooks that share the palette properties.
 * Painters layer from the ground up, so a later call covers an earlier one. Shapes scattered along
 * the road and the water are drawn three times, one width apart, so that the picture joins up with
 * itself sideways.
 */
using SkiaSharp;
using static Scrapfront.Desktop.ArtKit;
using static Scrapfront.Desktop.ArtPalette;

namespace Scrapfront.Desktop;

/// <summary>
/// The wrecked harbour "harbour": wet blue-grey quay setts with puddles, oil stains and tar, sea-weed tufts, a sandy
/// timber-edged dock road that reads against the grey, the harbour water as a slowly moving strip and plank piers.
/// </summary>
internal sealed class GroundHarbour : GroundTheme
{
    /// <summary>
    /// Base tone for the whole depth gradient in Water, where Shade lightens or darkens it.
    /// </summary>
    private static readonly SKColor Sea = new(0x1E, 0x4E, 0x66);

    public override string name => "harbour";
    protected override SKColor grass => new(0x56, 0x60, 0x66);
    protected override SKColor grassDark => new(0x3C, 0x44, 0x4A);
    protected override SKColor dirt => new(0x4A, 0x50, 0x52);
    protected override SKColor road => new(0xC4, 0xAA, 0x7A);
    protected override SKColor stone => new(0x76, 0x7E, 0x84);
    protected override SKColor flower => new(0x5A, 0x8A, 0x5A);

    protected override void PaintStrips(ArtBuilder b, string id)
    {
        // Both strip sizes are repeated as w and h constants in Water and Pier, and the two places
        // must be changed together.
        b.Add(id + "water", 128, 128, Water);
        b.Add(id + "pier", 96, 128, Pier);
    }

    /// <summary>Quay setts in wet rows, with puddles catching the sky.</summary>
    protected override void Tile(SKCanvas c, int variant)
    {
        c.Clear(grass);
        int seed = 1100 + variant * 13;
        using var joint = Stroke(WithAlpha(grassDark, 0.8f), 2);
        for (int row = 0; row < 10; row++)
        {
            float y = row * 32;
            // Odd rows shift by 20 px, half of a 40 px sett, so upright joints do not line up from
            // row to row.
            float off = (row % 2) * 20;
            c.DrawLine(0, y, TilePx, y, joint);
            for (float x = off; x < TilePx; x += 40)
            {
                // Row times 16 plus column gives each sett its own index as long as a row holds no
                // more than 16; at x 300 in an odd row the column is 7. With Hash between 0 and 1
                // the tone varies by up to 0.15 either way.
                using var sett = Fill(WithAlpha(Shade(stone, (Hash(seed, row * 16 + (int)(x / 40)) - 0.5f) * 0.3f), 0.55f));
                c.DrawRoundRect(new SKRect(x + 2, y + 2, x + 38, y + 30), 4, 4, sett);
                c.DrawLine(x, y, x, y + 32, joint);
            }
        }
        Grain(c, seed + 3, 140, grassDark, Shade(grass, 0.2f), Oil, 0.25f, 0.8f);
        for (int i = 0; i < 3; i++)
        {
            float x = Hash(seed + 7, i) * TilePx, y = Hash(seed + 8, i) * TilePx;
            // The reach of 30 covers the puddle's half width of 26 with a little to spare;
            // widening the oval means raising it too.
            Wrapped(x, y, 30, (wx, wy) =>
            {
                using var puddle = Fill(WithAlpha(new SKColor(0x8A, 0xA8, 0xB8), 0.35f));
                c.DrawOval(new SKRect(wx - 26, wy - 10, wx + 26, wy + 10), puddle);
            });
        }
    }

    /// <summary>Sea-weed left by the tide.</summary>
    protected override void Tuft(SKCanvas c, int variant) => Blades(c, variant, new SKColor(0x2E, 0x4A, 0x34), new SKColor(0x6A, 0x8A, 0x50), 2.4f);

    /// <summary>A coil of old rope.</summary>
    protected override void Accent(SKCanvas c)
    {
        ShadowEllipse(c, 28, 24, 18, 8, 0.3f);
        // Each loop is drawn inside the last and 0.1 darker: the ovals go from 32 by 16 to 26 by
        // 12 and 20 by 8, which reads as a coil sinking to its middle.
        for (int i = 0; i < 3; i++)
        {
            using var rope = Stroke(Shade(new SKColor(0xB8, 0x9A, 0x66), -i * 0.1f), 3);
            c.DrawOval(new SKRect(12 + i * 3, 14 + i * 2, 44 - i * 3, 30 - i * 2), rope);
        }
    }

    /// <summary>An oil stain with a rainbow sheen.</summary>
    protected override void Cobbles(SKCanvas c)
    {
        Patch(c, WithAlpha(Oil, 0.28f), 53);
        using var sheen = Stroke(WithAlpha(new SKColor(0x9A, 0x6A, 0xC8), 0.35f), 2);
        // Skia measures angles clockwise from the right, so 190 plus a sweep of 100 runs over the
        // upper left to just past the top. Passing false leaves out the lines to the centre.
        c.DrawArc(new SKRect(30, 20, 80, 50), 190, 100, false, sheen);
        using var sheen2 = Stroke(WithAlpha(new SKColor(0x6A, 0xC8, 0x9A), 0.3f), 2);
        c.DrawArc(new SKRect(34, 24, 76, 46), 200, 90, false, sheen2);
    }

    /// <summary>The dock road: packed sand and shell grit between timber kerbs.</summary>
    protected override void Road(SKCanvas c)
    {
        const float w = RoadW, h = RoadH, kerb = 10;
        RoadBed(c, Shade(dirt, -0.2f), road);
        for (int i = 0; i < 26; i++)
        {
            float x = Hash(1131, i) * w, y = h * (0.22f + Hash(1132, i) * 0.56f), r = 2.5f + Hash(1133, i) * 2.5f;
            // The copies one road width to either side carry a pebble cut by one edge over to the
            // other. Size and colour depend on i alone, so the two halves match.
            for (int dx = -1; dx <= 1; dx++) Pebble(c, x + dx * w, y, r, r * 0.7f, Lerp(road, SKColors.White, 0.2f + Hash(1134, i) * 0.3f));
        }
        using var rut = Stroke(WithAlpha(Shade(road, -0.3f), 0.5f), 5);
        // The ruts overshoot both sides by 4 px, so their ends are not visible and they run on
        // across road pieces.
        c.DrawLine(-4, h * 0.4f, w + 4, h * 0.4f, rut);
        c.DrawLine(-4, h * 0.6f, w + 4, h * 0.6f, rut);
        foreach (float y in new[] { 5f, h - kerb - 5 })
        {
            VerticalGradient(c, new SKRect(-2, y, w + 2, y + kerb), Shade(Timber, 0.05f), Shade(Timber, -0.45f), 2);
            using var joint = Stroke(Shade(Timber, -0.6f), 1.5f);
            for (float x = 0; x < w; x += 32) c.DrawLine(x, y, x, y + kerb, joint);
        }
        RoadGrit(c, Shade(road, -0.5f), 40);
    }

    /// <summary>Harbour water: dark in the deep, lighter at the quay, with sparkling wavelets.</summary>
    private static void Water(SKCanvas c)
    {
        const float w = 128, h = 128;
        using (var p = new SKPaint())
        {
            // The six colours pair with the six stops in order, so both arrays must keep the same
            // length. The darkest tone sits at 0.55, about y 70 of 128. Colour changes only with
            // y, so the left and right edges agree.
            p.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h),
                new[] { Shade(Sea, 0.35f), Shade(Sea, 0.15f), Sea, Shade(Sea, -0.25f), Sea, Shade(Sea, 0.2f) },
                new[] { 0f, 0.06f, 0.3f, 0.55f, 0.85f, 1f }, SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, w, h, p);
        }
        using var foam = Stroke(WithAlpha(SKColors.White, 0.55f), 2);
        c.DrawLine(-4, 3, w + 4, 3, foam);
        using var wave = Stroke(WithAlpha(SKColors.White, 0.28f), 1.6f);
        for (int i = 0; i < 12; i++)
        {
            float x = Hash(1151, i) * w, y = h * (0.12f + Hash(1152, i) * 0.8f), len = 8 + Hash(1153, i) * 14;
            // A wavelet starting at x 120 with length 20 ends at 140, off the strip; the copy at
            // -8 shows its missing part from 0 to 12.
            for (int dx = -1; dx <= 1; dx++)
            {
                using var arc = new SKPath();
                arc.MoveTo(x + dx * w, y);
                // The control point lies 3 px up, but a quadratic curve reaches only half that
                // height, so the crest rises 1.5 px.
                arc.QuadTo(x + dx * w + len / 2, y - 3, x + dx * w + len, y);
                c.DrawPath(arc, wave);
            }
        }
    }

    /// <summary>A pier: weathered planks on dark piles.</summary>
    private static void Pier(SKCanvas c)
    {
        const float w = 96, h = 128;
        ShadowEllipse(c, w / 2, h / 2 + 8, w, h * 0.4f, 0.5f);
        using var edge = Stroke(Shade(Timber, -0.6f), 1.5f);
        for (float x = 0; x < w; x += 16)
        {
            var r = new SKRect(x, 12, x + 16, h - 12);
            // The plank's left edge, 0 to 80 in steps of 16, serves as the Hash index, giving each
            // of the six planks a fixed tone.
            VerticalGradient(c, r, Shade(new SKColor(0x9A, 0x84, 0x66), 0.1f - Hash(1161, (int)x) * 0.2f), Shade(new SKColor(0x9A, 0x84, 0x66), -0.35f), 1);
            c.DrawRect(r, edge);
        }
        // Rivets land at x 8 and 56, the middle of the first and fourth planks, on both plank ends
        // at y 12 and 116.
        foreach (float y in new[] { 12f, h - 12 })
            for (float x = 8; x < w; x += 48) Rivet(c, x, y, 5, IronDark);
    }

    /// <summary>The harbour master's yard: big granite slabs.</summary>
    protected override void Plaza(SKCanvas c)
    {
        const float cx = 150, cy = 115;
        PlazaDisc(c, Shade(stone, 0.1f), grassDark);
        using var joint = Stroke(WithAlpha(grassDark, 0.9f), 3);
        // Eight joints, 45 degrees apart, end on the same 134 by 98 oval that the rim follows. The
        // rim must come last so that its 6 px stroke hides their ends.
        for (int i = 0; i < 8; i++)
        {
            float a = i / 8f * MathF.PI * 2;
            c.DrawLine(cx, cy, cx + MathF.Cos(a) * 134, cy + MathF.Sin(a) * 98, joint);
        }
        c.DrawOval(new SKRect(cx - 70, cy - 50, cx + 70, cy + 50), joint);
        using var rim = Stroke(Shade(Timber, -0.3f), 6);
        c.DrawOval(new SKRect(cx - 134, cy - 98, cx + 134, cy + 98), rim);
    }
}
