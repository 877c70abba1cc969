/*
 * Draws the ground art of the old city theme: weedy earth, poppies, rubble, broken flagstones, the
 * paved road and the town square. Each painter is an override of a GroundTheme hook, and Tile adds
 * to the base picture where the others draw their own. Stone tones come from blending road, stone
 * and dirt with Lerp, with the amount picked by Hash from a fixed seed and an index, so each
 * stone's index should stay distinct within its loop. Rotation and clipping are wrapped in Save
 * and Restore so that they do not leak into later drawing.
 */
using SkiaSharp;
using static Scrapfront.Desktop.ArtKit;

namespace Scrapfront.Desktop;

/// <summary>
/// The old city road "oldcity": a ruined suburb gone to weeds over grey earth, broken flagstones and brick rubble, and the
/// old paved road of squared setts between kerbstones.
/// </summary>
internal sealed class GroundOldCity : GroundTheme
{
    public override string name => "oldcity";
    protected override SKColor grass => new(0x66, 0x6C, 0x4E);
    protected override SKColor grassDark => new(0x48, 0x4E, 0x36);
    protected override SKColor dirt => new(0x7A, 0x70, 0x62);
    protected override SKColor road => new(0x84, 0x7E, 0x74);
    protected override SKColor stone => new(0xA8, 0xA2, 0x96);
    protected override SKColor flower => new(0xC8, 0x3A, 0x2E);
    private static readonly SKColor brick = new(0x8E, 0x4E, 0x3A);

    protected override void Tile(SKCanvas c, int variant)
    {
        // The base paints first because the soot is meant to lie over it; the seed moves by 7 per
        // variant so that the specks differ between tiles.
        base.Tile(c, variant);
        // Ash and soot from the old fires.
        Grain(c, 200 + variant * 7, 90, Shade(dirt, -0.5f), dirt, Shade(grass, -0.3f), 0.18f, 1.8f);
    }

    /// <summary>Weeds with red poppies, growing through the cracks.</summary>
    protected override void Accent(SKCanvas c)
    {
        // The blade pattern is fixed at variant 2, as this hook gets no variant; the poppies
        // follow so that they sit in front of the leaves.
        Blades(c, 2, grassDark, Shade(grass, 0.2f), 1.8f);
        using var petal = Fill(flower);
        using var dark = Fill(Shade(flower, -0.7f));
        for (int i = 0; i < 4; i++)
        {
            float x = 12 + Hash(141, i) * 32, y = 8 + Hash(142, i) * 16;
            c.DrawCircle(x, y, 3.6f, petal);
            c.DrawCircle(x, y, 1.2f, dark);
        }
    }

    /// <summary>Brick and stone rubble.</summary>
    protected override void Stones(SKCanvas c)
    {
        ShadowEllipse(c, 28, 26, 24, 6, 0.3f);
        for (int i = 0; i < 7; i++)
        {
            float x = 8 + Hash(151, i) * 40, y = 12 + Hash(152, i) * 16, w = 7 + Hash(153, i) * 6;
            // Indexes 0, 3 and 6 become stone and the other four brick, each mixed with some dirt
            // to tie the heap together.
            var col = i % 3 == 0 ? Lerp(stone, dirt, 0.3f) : Lerp(brick, dirt, Hash(154, i) * 0.4f);
            c.Save();
            // Turns each piece about its own centre by up to 35 degrees either way. Without the
            // Save and Restore around it the turns would add up from piece to piece.
            c.RotateDegrees((Hash(155, i) - 0.5f) * 70, x, y);
            VerticalGradient(c, new SKRect(x - w / 2, y - w * 0.3f, x + w / 2, y + w * 0.3f), Shade(col, 0.2f), Shade(col, -0.35f), 1.5f);
            c.Restore();
        }
    }

    /// <summary>A patch of broken flagstones, some missing, weeds in the joints.</summary>
    protected override void Cobbles(SKCanvas c)
    {
        Patch(c, WithAlpha(dirt, 0.5f), 19);
        using var joint = Stroke(WithAlpha(Shade(dirt, -0.5f), 0.8f), 2);
        for (int gx = 0; gx < 4; gx++)
            for (int gy = 0; gy < 3; gy++)
            {
                // Numbers the 4 by 3 grid from 0 to 11; the same k with three different seeds
                // settles whether the slab exists, its tone and its crack.
                int k = gx * 3 + gy;
                // A low value leaves the slab out, so the dirt patch painted first shows through
                // as a hole.
                if (Hash(161, k) < 0.3f) continue;
                // Slabs of 20 by 16 on a pitch of 22 by 18 leave 2 px joints, and the middle row
                // shifts by 8 px to break up the grid.
                float x = 12 + gx * 22 + (gy % 2) * 8, y = 8 + gy * 18;
                var r = new SKRect(x, y, x + 20, y + 16);
                var slab = Lerp(stone, dirt, 0.45f + Hash(162, k) * 0.2f);
                VerticalGradient(c, r, WithAlpha(Shade(slab, 0.05f), 0.85f), WithAlpha(Shade(slab, -0.25f), 0.85f), 2);
                c.DrawRoundRect(r, 2, 2, joint);
                if (Hash(163, k) < 0.5f) c.DrawLine(x + 3, y + 2, x + 12, y + 13, joint);
            }
    }

    /// <summary>The old paved road: rows of squared setts in a running bond, worn smooth in the middle, between kerbstones.</summary>
    protected override void Road(SKCanvas c)
    {
        const float w = RoadW, h = RoadH, kerb = 11;
        RoadBed(c, dirt, road);
        using var joint = Stroke(WithAlpha(Shade(road, -0.55f), 0.7f), 1.6f);
        const float sett = 16;
        for (int row = 0; row < 5; row++)
        {
            float y = kerb + 2 + row * 16;
            float off = row % 2 == 0 ? 0 : sett / 2;
            // Starts a sett early and runs a sett past the end, so the half-shifted rows have no
            // bare gap at either edge.
            for (float x = -sett + off; x < w + sett; x += sett)
            {
                // Adding sett before dividing keeps the column from going negative: x -16 and x -8
                // both give 0. The stride of 20 keeps rows apart while a row has at most 20 setts.
                int k = (int)((x + sett) / sett) + row * 20;
                // The middle row is the lightest at 0.12, its neighbours get 0.07 and the outer
                // rows 0.02, which makes the worn track.
                float wear = 0.12f - MathF.Abs(row - 2) * 0.05f;
                var col = Lerp(Shade(road, wear), stone, Hash(171, k) * 0.35f);
                var r = new SKRect(x + 1, y + 1, x + sett - 1, y + 15);
                VerticalGradient(c, r, Shade(col, 0.12f), Shade(col, -0.18f), 2.5f);
                c.DrawRoundRect(r, 2.5f, 2.5f, joint);
            }
        }
        // Kerbstones, chipped, along both edges.
        foreach (float y in new[] { 2f, h - kerb - 2 })
            for (float x = 0; x < w; x += 32)
            {
                var r = new SKRect(x + 1, y, x + 31, y + kerb);
                VerticalGradient(c, r, Shade(stone, 0.15f), Shade(stone, -0.3f), 2);
                c.DrawRoundRect(r, 2, 2, joint);
            }
        using var crack = Stroke(WithAlpha(Shade(road, -0.7f), 0.6f), 1.2f);
        c.DrawLine(20, 30, 34, 46, crack);
        c.DrawLine(34, 46, 30, 60, crack);
        c.DrawLine(90, 64, 104, 70, crack);
        using var moss = Fill(WithAlpha(grassDark, 0.55f));
        // Keeps the moss at least 4 px clear of the kerb's height on both sides: y runs from 15 to
        // h - 15.
        for (int i = 0; i < 10; i++) c.DrawCircle(Hash(172, i) * w, kerb + 4 + Hash(173, i) * (h - 2 * kerb - 8), 1.6f, moss);
    }

    /// <summary>The old town square: square flagstones round a ring of darker stone, cracked.</summary>
    protected override void Plaza(SKCanvas c)
    {
        const float cx = 150, cy = 115;
        PlazaDisc(c, road, dirt);
        c.Save();
        // The square grid is cut to the oval by this clip. It must be lifted before the rim is
        // drawn, since that oval of 136 by 100 lies outside the clip and would be lost.
        using (var clip = new SKPath()) { clip.AddOval(new SKRect(cx - 134, cy - 98, cx + 134, cy + 98)); c.ClipPath(clip, antialias: true); }
        using var joint = Stroke(WithAlpha(Shade(road, -0.55f), 0.8f), 2);
        // Ten columns and ten rows cover 10 to 309 and 12 to 231, more than the clipped oval
        // needs, so no bare corner remains inside it.
        for (float x = 10; x < 290; x += 30)
            for (float y = 12; y < 220; y += 22)
            {
                // A column step adds 210 to k while y spans only 198 (12 to 210), so no two
                // flagstones share an index.
                int k = (int)(x * 7 + y);
                var r = new SKRect(x, y, x + 29, y + 21);
                VerticalGradient(c, r, Shade(Lerp(road, stone, Hash(181, k) * 0.4f), 0.1f), Shade(road, -0.2f), 2);
                c.DrawRect(r, joint);
            }
        c.Restore();
        using var ring = Stroke(WithAlpha(Shade(stone, -0.35f), 0.9f), 9);
        c.DrawOval(new SKRect(cx - 70, cy - 50, cx + 70, cy + 50), ring);
        using var rim = Stroke(WithAlpha(Shade(stone, -0.45f), 0.8f), 4);
        c.DrawOval(new SKRect(cx - 136, cy - 100, cx + 136, cy + 100), rim);
    }
}
