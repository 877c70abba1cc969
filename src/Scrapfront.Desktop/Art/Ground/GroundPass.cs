/*
 * Supplies the palette and drawing code for one ground, which Paint in GroundTheme turns into
 * sprites. Paint registers the drawing methods with the ArtBuilder as callbacks, each beside a
 * fixed pixel size, so the literal coordinates here are tied to those sizes. The methods share no
 * mutable state: each gets a canvas and layers its marks from back to front, and scattered marks
 * take their places from Hash with fixed seeds. Stones and the two patches are inherited and pick
 * up this palette.
 */
using SkiaSharp;
using static Scrapfront.Desktop.ArtKit;
using static Scrapfront.Desktop.ArtPalette;

namespace Scrapfront.Desktop;

/// <summary>
/// The fortified pass "pass": a scorched plain of charred earth, ash and smouldering embers, black rock, blast craters, and
/// the military road of big dressed flagstones with an iron-shod gutter.
/// </summary>
internal sealed class GroundPass : GroundTheme
{
    /// <summary>
    /// Paint builds the sprite ids from this, such as "ground/pass/road", so a new value renames
    /// the whole set.
    /// </summary>
    public override string name => "pass";
    protected override SKColor grass => new(0x5A, 0x48, 0x3C);
    protected override SKColor grassDark => new(0x3A, 0x2C, 0x24);
    protected override SKColor dirt => new(0x4A, 0x3C, 0x34);
    protected override SKColor road => new(0x8C, 0x80, 0x74);
    protected override SKColor stone => new(0x5C, 0x58, 0x56);
    protected override SKColor flower => HazardOrange;

    protected override void Tile(SKCanvas c, int variant)
    {
        c.Clear(grass);
        // The step of 19 gives seeds 600, 619 and 638; with the offsets used below (0–3, 9–11,
        // 50–53) no two variants share a Hash seed.
        int seed = 600 + variant * 19;
        Grain(c, seed, 280, grassDark, Shade(grass, 0.12f), new SKColor(0x7A, 0x4A, 0x30), 0.35f, 0.9f);
        Grain(c, seed + 50, 60, new SKColor(0x9A, 0x94, 0x8C), Shade(grass, -0.4f), Oil, 0.2f, 2.2f);
        using var stubble = Stroke(WithAlpha(Oil, 0.55f), 1.2f);
        for (int i = 0; i < 60; i++)
        {
            float x = Hash(seed + 9, i) * TilePx, y = Hash(seed + 10, i) * TilePx;
            // The lean depends on i and not on wx, so the copies Wrapped draws at opposite edges
            // match; radius 6 covers the 4 px height and 2 px lean.
            Wrapped(x, y, 6, (wx, wy) => c.DrawLine(wx, wy, wx + (Hash(seed + 11, i) - 0.5f) * 4, wy - 4, stubble));
        }
    }

    /// <summary>Burnt stubble.</summary>
    protected override void Tuft(SKCanvas c, int variant) => Blades(c, variant, Oil, new SKColor(0x6A, 0x50, 0x30), 1.6f);

    /// <summary>Smouldering embers in the ash.</summary>
    protected override void Accent(SKCanvas c)
    {
        Patch(c, WithAlpha(Oil, 0.6f), 43);
        for (int i = 0; i < 6; i++)
        {
            float x = 10 + Hash(641, i) * 36, y = 10 + Hash(642, i) * 20;
            Glow(c, x, y, 6, WithAlpha(HazardOrange, 0.6f), 0.2f);
            using var core = Fill(new SKColor(0xFF, 0xD0, 0x60));
            c.DrawCircle(x, y, 1.4f, core);
        }
    }

    /// <summary>A blast crater: a dark scorched hollow with a raised rim of thrown earth.</summary>
    protected override void Cobbles(SKCanvas c)
    {
        const float cx = 55, cy = 35;
        Glow(c, cx, cy, 50, WithAlpha(Oil, 0.35f), 0.3f);
        using var rim = Stroke(WithAlpha(Shade(dirt, 0.25f), 0.45f), 5);
        c.DrawOval(new SKRect(cx - 30, cy - 17, cx + 30, cy + 17), rim);
        using var hollow = new SKPaint { IsAntialias = true };
        // The gradient centre sits 3 px below the oval's, which puts the darkest point low in the
        // hollow.
        hollow.Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy + 3), 28,
            new[] { WithAlpha(Shade(dirt, -0.55f), 0.85f), WithAlpha(Shade(dirt, -0.2f), 0.5f) }, SKShaderTileMode.Clamp);
        c.DrawOval(new SKRect(cx - 26, cy - 14, cx + 26, cy + 14), hollow);
    }

    /// <summary>The military road: dressed flagstones in two courses, a darker iron-shod gutter along each edge.</summary>
    protected override void Road(SKCanvas c)
    {
        const float w = RoadW, h = RoadH, gutter = 12;
        RoadBed(c, dirt, road);
        using var joint = Stroke(WithAlpha(Shade(road, -0.6f), 0.8f), 2);
        for (int row = 0; row < 2; row++)
        {
            // The courses start at y 15 and 53 and are 37 px tall, so they fill the space between
            // the gutters, which end at 14 and begin again at 90.
            float y = gutter + 3 + row * 38;
            float off = row == 0 ? 0 : 32;
            // Slabs are 64 px, half the road's 128, so joints line up when the sprite repeats; the
            // second course is shifted by half a slab, and starting at -64 covers the left edge.
            for (float x = -64 + off; x < w + 64; x += 64)
            {
                int k = (int)(x + 64) + row * 7;
                var r = new SKRect(x + 1, y, x + 63, y + 37);
                VerticalGradient(c, r, Shade(Lerp(road, stone, Hash(671, k) * 0.3f), 0.1f), Shade(road, -0.2f), 3);
                c.DrawRoundRect(r, 3, 3, joint);
            }
        }
        foreach (float y in new[] { 2f, h - gutter - 2 })
        {
            // Running 2 px past both ends keeps the rounded corners off the sprite, so repeated
            // gutters look continuous.
            var r = new SKRect(-2, y, w + 2, y + gutter);
            VerticalGradient(c, r, Shade(stone, -0.1f), Shade(stone, -0.45f), 2);
            RivetRow(c, 8, y + gutter / 2, w - 8, y + gutter / 2, 4, 2, Iron);
        }
        using var soot = Fill(WithAlpha(Oil, 0.25f));
        c.DrawOval(new SKRect(70, 30, 110, 60), soot);
        RoadGrit(c, Oil, 40);
    }

    /// <summary>The fort's courtyard: heavy flagstones inside an iron-bound kerb.</summary>
    protected override void Plaza(SKCanvas c)
    {
        const float cx = 150, cy = 115;
        PlazaDisc(c, road, Shade(stone, -0.3f));
        c.Save();
        // The slab grid is rectangular, so this clip cuts it to the oval; Restore must come before
        // the rim, whose outer half lies beyond the clip.
        using (var clip = new SKPath()) { clip.AddOval(new SKRect(cx - 132, cy - 96, cx + 132, cy + 96)); c.ClipPath(clip, antialias: true); }
        using var joint = Stroke(WithAlpha(Shade(road, -0.6f), 0.8f), 2.5f);
        for (float y = 10; y < 230; y += 36)
        {
            // Odd rows shift by half a slab: y 46 gives 46 / 36 = 1, so 28 px, while y 82 gives 2
            // and no shift.
            float off = ((int)(y / 36) % 2) * 28;
            for (float x = -40 + off; x < 300; x += 56)
            {
                var r = new SKRect(x, y, x + 55, y + 35);
                VerticalGradient(c, r, Shade(Lerp(road, stone, Hash(681, (int)(x + y)) * 0.35f), 0.08f), Shade(road, -0.25f), 2);
                c.DrawRect(r, joint);
            }
        }
        c.Restore();
        using var rim = Stroke(WithAlpha(Shade(Iron, -0.3f), 0.95f), 6);
        c.DrawOval(new SKRect(cx - 134, cy - 98, cx + 134, cy + 98), rim);
        for (int i = 0; i < 12; i++)
        {
            float a = i / 12f * MathF.PI * 2;
            Rivet(c, cx + MathF.Cos(a) * 134, cy + MathF.Sin(a) * 98, 3.2f, Iron);
        }
    }
}
