/*
 * Paints the props of the snowy crossroads, which Paint registers with an id, a canvas size and a
 * painter using pixel coordinates fixed to that size. Each painter lays a ground shadow, then the
 * bare object, then its snow, because snow has to cover the edges it rests on. Most of that snow
 * comes from SnowCap, which takes the left and right ends and the height of the edge to cover, so
 * moving a shape means moving its cap as well. The four colour fields are the only state the
 * painters share.
 */
using SkiaSharp;
using static Scrapfront.Desktop.ArtKit;
using static Scrapfront.Desktop.ArtPalette;
using static Scrapfront.Desktop.PropKit;

namespace Scrapfront.Desktop;

/// <summary>
/// Props of the snowbound crossroads ("prop/crossroads/…"): the signpost whose four arms point down the four roads, a
/// snowed-in waystation with a lit window, snow-laden firs, a frozen lorry, striped road barriers, milestones, drifts, a
/// warning beacon and a fuel depot's tanks.
/// </summary>
internal sealed class SceneryArtCrossroads : IArtPainter
{
    private static readonly SKColor Snow = new(0xF4, 0xF8, 0xFF);
    private static readonly SKColor SnowShade = new(0xB4, 0xC4, 0xDA);
    private static readonly SKColor Fir = new(0x2E, 0x52, 0x44);
    /// <summary>
    /// The one warning red, used by the barrier, the milestone's band and the beacon, so a change
    /// here recolours all three.
    /// </summary>
    private static readonly SKColor Hazard = new(0xE8, 0x3A, 0x2A);

    public void Paint(ArtBuilder b)
    {
        b.Add("prop/crossroads/signpost", 120, 170, Signpost);
        b.Add("prop/crossroads/waystation", 200, 170, Waystation);
        b.Add("prop/crossroads/pine", 110, 190, SnowFir);
        b.Add("prop/crossroads/truck", 190, 110, FrozenLorry);
        b.Add("prop/crossroads/barrier", 130, 60, Barrier);
        b.Add("prop/crossroads/milestone", 50, 70, Milestone);
        b.Add("prop/crossroads/drift", 140, 60, Drift);
        b.Add("prop/crossroads/beacon", 50, 120, Beacon);
        b.Add("prop/crossroads/fuel", 150, 110, FuelTanks);
    }

    /// <summary>A snow cap over the top edge of a shape: a white band with a soft blue underside.</summary>
    private static void SnowCap(SKCanvas c, float x0, float x1, float y, float depth)
    {
        // The cap reaches 3 pixels past both ends and lies on both sides of y. The control points
        // are not touched by the curve: for the lorry's body, with ends 16 and 124, y 30 and depth
        // 10, the snow runs from about y 25 to y 37 at the middle. Call it after the shape it
        // covers.
        using var cap = new SKPath();
        cap.MoveTo(x0 - 3, y + depth * 0.4f);
        cap.QuadTo(x0, y - depth * 0.6f, (x0 + x1) / 2, y - depth * 0.5f);
        cap.QuadTo(x1, y - depth * 0.6f, x1 + 3, y + depth * 0.4f);
        cap.QuadTo((x0 + x1) / 2, y + depth, x0 - 3, y + depth * 0.4f);
        cap.Close();
        Solid(c, cap, Snow, SnowShade, WithAlpha(SnowShade, 0.8f));
    }

    private static void Signpost(SKCanvas c)
    {
        ShadowEllipse(c, 60, 162, 30, 6);
        VerticalGradient(c, new SKRect(55, 24, 65, 164), Shade(Timber, 0.15f), Shade(Timber, -0.45f));
        // Arms alternate right and left, 26 pixels apart; each board is 18 high, which leaves 8
        // pixels of post between them. Only a fifth of the tilt is applied, so 5 moves the outer
        // corners by a single pixel.
        var arms = new (float y, bool right, float tilt)[] { (36, true, -4), (62, false, 3), (88, true, 5), (114, false, -3) };
        foreach (var (y, right, tilt) in arms)
        {
            float x0 = right ? 60 : 8, x1 = right ? 112 : 60;
            // Both forms trace the same board, one mirrored: flat at the post's centre x 60 and
            // pointed at the outer end, with the tip at half height. They must change together.
            using var board = right ? Poly(x0, y, x1 - 10, y + tilt * 0.2f, x1, y + 9, x1 - 10, y + 18 + tilt * 0.2f, x0, y + 18)
                                    : Poly(x1, y, x0 + 10, y + tilt * 0.2f, x0, y + 9, x0 + 10, y + 18 + tilt * 0.2f, x1, y + 18);
            Solid(c, board, Shade(Ivory, -0.05f), Shade(Ivory, -0.3f), Shade(Timber, -0.6f));
            using var text = Stroke(WithAlpha(IronDark, 0.7f), 2);
            c.DrawLine(x0 + 12, y + 9, x1 - 14, y + 9, text);
            SnowCap(c, x0 + 2, x1 - 4, y, 5);
        }
        SnowCap(c, 52, 68, 22, 7);
        // Painted last so that it hides the foot of the post.
        Rock(c, 60, 160, 18, 6, SnowShade, 71);
    }

    private static void Waystation(SKCanvas c)
    {
        ShadowEllipse(c, 100, 162, 92, 9);
        using var wall = Poly(30, 84, 170, 84, 170, 162, 30, 162);
        Solid(c, wall, Shade(Timber, 0.05f), Shade(Timber, -0.35f), Shade(Timber, -0.7f));
        using var seam = Stroke(WithAlpha(Shade(Timber, -0.6f), 0.6f), 1.5f);
        for (float y = 96; y < 162; y += 12) c.DrawLine(30, y, 170, y, seam);
        LitWindow(c, 46, 102, 30, 26);
        LitWindow(c, 124, 102, 30, 26);
        Door(c, 86, 116, 28, 46);
        using var roof = Poly(14, 90, 100, 30, 186, 90);
        Solid(c, roof, Shade(Iron, 0.2f), Shade(Iron, -0.2f), IronDark);
        // A band rather than a full triangle: its inner edge climbs back to a peak at y 42, so the
        // iron roof still shows beneath it. It is 18 pixels thick at the ridge and thins to 6 at
        // the eaves, which it overhangs by 4.
        using var snowRoof = Poly(10, 88, 100, 24, 190, 88, 176, 94, 100, 42, 24, 94);
        Solid(c, snowRoof, Snow, SnowShade, WithAlpha(SnowShade, 0.9f));
        // The stovepipe follows the snow, so it stands in front of the slope with its foot over
        // the roof. The steam starts 10 pixels above its top.
        VerticalGradient(c, new SKRect(136, 34, 152, 66), Shade(Iron, 0.1f), IronDark);
        Steam(c, 146, 24, 9, 0.6f);
        using var drift = new SKPath();
        drift.MoveTo(20, 164);
        drift.QuadTo(40, 146, 70, 160);
        // The snow is heaped at the corners, up to about y 154, and sinks to about y 164 at the
        // middle, below the door's foot at y 162, so the doorway stays clear.
        drift.QuadTo(110, 170, 150, 158);
        drift.QuadTo(172, 150, 184, 164);
        drift.Close();
        Solid(c, drift, Snow, SnowShade, WithAlpha(SnowShade, 0.8f));
    }

    private static void SnowFir(SKCanvas c)
    {
        ShadowEllipse(c, 55, 182, 34, 7);
        VerticalGradient(c, new SKRect(50, 150, 60, 184), Shade(Timber, -0.1f), Shade(Timber, -0.5f));
        for (int tier = 0; tier < 4; tier++)
        {
            // Tiers start 34 apart and are 56 tall, so each overlaps the one above by 22 and,
            // being painted later, covers its lower edge. The last one ends at y 170 with a half
            // width of 46, leaving 14 pixels of trunk visible.
            float top = 12 + tier * 34, bottom = top + 56, half = 16 + tier * 10;
            using var boughs = Poly(55, top, 55 + half, bottom, 55 - half, bottom);
            Solid(c, boughs, Shade(Fir, 0.15f), Shade(Fir, -0.35f), Shade(Fir, -0.6f));
            using var load = new SKPath();
            load.MoveTo(55, top + 4);
            // The snow stops at 85 % of the half width and 6 pixels above the hem, and its lower
            // edge bows upwards, so a green rim remains on each tier.
            load.LineTo(55 + half * 0.85f, bottom - 6);
            load.QuadTo(55, bottom - 16, 55 - half * 0.85f, bottom - 6);
            load.Close();
            using var snow = Fill(WithAlpha(Snow, 0.92f));
            c.DrawPath(load, snow);
        }
    }

    private static void FrozenLorry(SKCanvas c)
    {
        ShadowEllipse(c, 95, 100, 86, 8);
        Plate(c, new SKRect(16, 30, 124, 88), new SKColor(0x6A, 0x3A, 0x2E));
        using var cab = Poly(124, 44, 160, 44, 178, 66, 178, 88, 124, 88);
        Solid(c, cab, new SKColor(0x3E, 0x5A, 0x6A), new SKColor(0x24, 0x36, 0x42), IronDark);
        using var glass = Poly(132, 50, 156, 50, 168, 64, 132, 64);
        Solid(c, glass, new SKColor(0xC8, 0xE4, 0xF4), new SKColor(0x7A, 0x9C, 0xB4), IronDark);
        Wheel(c, 42, 92, 14);
        Wheel(c, 84, 92, 14);
        Wheel(c, 152, 92, 14);
        SnowCap(c, 16, 124, 30, 10);
        SnowCap(c, 126, 160, 44, 6);
        using var icicle = Fill(WithAlpha(Snow, 0.9f));
        for (int i = 0; i < 8; i++)
        {
            // Eight icicles from x 22 to 113, all under the body's snow, which ends at 16 and 124.
            // The hash varies only their length, with 5 as the base. They start at y 34, within
            // the cap's lower edge, so no gap shows.
            float x = 22 + i * 13, l = 5 + Hash(1601, i) * 8;
            using var t = Poly(x - 2, 34, x + 2, 34, x, 34 + l);
            c.DrawPath(t, icicle);
        }
    }

    private static void Barrier(SKCanvas c)
    {
        ShadowEllipse(c, 65, 54, 56, 5);
        foreach (float x in new[] { 18f, 112f })
            VerticalGradient(c, new SKRect(x - 4, 20, x + 4, 56), Shade(Iron, 0.2f), IronDark);
        var bar = new SKRect(8, 18, 122, 32);
        using var white = Fill(Ivory);
        c.DrawRect(bar, white);
        using var red = Fill(Hazard);
        for (float x = 8; x < 122; x += 24)
        {
            // The stripe shifts 12 pixels to the right over the bar's height. It is 10 wide on a
            // step of 24, which leaves 14 pixels of white between stripes.
            using var stripe = Poly(x, 32, x + 12, 18, x + 22, 18, x + 10, 32);
            c.DrawPath(stripe, red);
        }
        using var edge = Stroke(IronDark, 1.5f);
        // Drawn after the stripes so that the frame stays unbroken over both colours.
        c.DrawRect(bar, edge);
        SnowCap(c, 8, 122, 18, 5);
    }

    private static void Milestone(SKCanvas c)
    {
        ShadowEllipse(c, 25, 64, 18, 4);
        using var stone = new SKPath();
        stone.MoveTo(10, 66);
        stone.LineTo(10, 24);
        // The curve only reaches halfway to its control point, so the stone's top is at y 15, not
        // 6. The snow cap's y of 14 depends on that.
        stone.QuadTo(25, 6, 40, 24);
        stone.LineTo(40, 66);
        stone.Close();
        Solid(c, stone, Shade(Stone, 0.2f), Shade(Stone, -0.3f), Shade(Stone, -0.6f));
        using var band = Fill(Hazard);
        c.DrawRect(10, 30, 30, 6, band);
        using var num = Stroke(WithAlpha(IronDark, 0.8f), 2);
        c.DrawLine(18, 46, 32, 46, num);
        c.DrawLine(20, 52, 30, 52, num);
        SnowCap(c, 14, 36, 14, 6);
    }

    private static void Drift(SKCanvas c)
    {
        ShadowEllipse(c, 70, 52, 62, 6, 0.25f);
        using var drift = new SKPath();
        drift.MoveTo(6, 54);
        drift.QuadTo(30, 20, 64, 26);
        drift.QuadTo(100, 10, 134, 54);
        drift.Close();
        Solid(c, drift, Snow, SnowShade, WithAlpha(SnowShade, 0.7f));
        using var crest = Stroke(WithAlpha(SKColors.White, 0.9f), 2);
        // Sweeps from the left side over the top to the upper right, so only the crest catches
        // light.
        c.DrawArc(new SKRect(40, 20, 110, 48), 200, 110, false, crest);
        Rock(c, 30, 48, 10, 6, Stone, 1611);
    }

    /// <summary>A warning beacon on a post: a red lamp glowing through the snowfall.</summary>
    private static void Beacon(SKCanvas c)
    {
        ShadowEllipse(c, 25, 114, 12, 3);
        VerticalGradient(c, new SKRect(21, 30, 29, 116), Shade(Iron, 0.2f), IronDark);
        using var stripe = Fill(Hazard);
        // Stripes at y 60, 76, 92 and 108; the last ends at y 115, just inside the post's end at
        // 116.
        for (float y = 60; y < 110; y += 16) c.DrawRect(21, y, 8, 7, stripe);
        Glow(c, 25, 22, 24, WithAlpha(Hazard, 0.6f), 0.2f);
        using var lamp = Fill(new SKColor(0xFF, 0x7A, 0x5A));
        c.DrawCircle(25, 22, 7, lamp);
        using var cage = Stroke(Brass, 1.5f);
        // With radius 8 the cage ends at y 30, exactly where the post begins, so the lamp sits on
        // it without a gap.
        c.DrawCircle(25, 22, 8, cage);
        SnowCap(c, 17, 33, 13, 4);
    }

    private static void FuelTanks(SKCanvas c)
    {
        ShadowEllipse(c, 75, 102, 68, 7);
        // Left edge and width of each tank. They span 10 to 74 and 78 to 138, and the pipe drawn
        // after the loop bridges that 4 pixel gap with fixed ends, so it must move with them.
        foreach (var (x, w) in new[] { (10f, 64f), (78f, 60f) })
        {
            var r = new SKRect(x, 40, x + w, 100);
            VerticalGradient(c, r, Shade(Brass, 0.05f), BrassDark, 12);
            using var hoop = Stroke(Shade(BrassDark, -0.3f), 2);
            c.DrawLine(x + 2, 60, x + w - 2, 60, hoop);
            c.DrawLine(x + 2, 82, x + w - 2, 82, hoop);
            RivetRow(c, x + 6, 70, x + w - 6, 70, 5, 1.8f);
            SnowCap(c, x + 2, x + w - 2, 40, 9);
        }
        using var pipe = Stroke(IronDark, 4);
        c.DrawLine(74, 66, 78, 66, pipe);
    }
}
